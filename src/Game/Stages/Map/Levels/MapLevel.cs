namespace Zidir.Stages.Map;

/// <summary>A campaign level as data/Map/ stores it.</summary>
public sealed class MapLevel
{
    public string stageNameId = "";
}
