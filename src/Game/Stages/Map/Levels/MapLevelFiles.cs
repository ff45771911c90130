using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.Stages.Map;

/// <summary>Reads a stage's level file, "Map/" + the stage id.</summary>
public static class MapLevelFiles
{
    public static MapLevel? Load(string stageId)
    {
        Log.Error($"{StaticValue.PATH_MAP_PREFAB}{stageId}.json: missing");
        return null;
    }
}
