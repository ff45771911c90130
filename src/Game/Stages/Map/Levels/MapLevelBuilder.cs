using Zidir.Engine.Core;

namespace Zidir.Stages.Map;

/// <summary>Makes a level's scene objects from its file.</summary>
public static class MapLevelBuilder
{
    public static Map Build(MapLevel level) => new GameObject("Map " + level.stageNameId).AddComponent<Map>();
}
