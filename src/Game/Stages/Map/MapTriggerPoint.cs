using Zidir.Engine.Core;

namespace Zidir.Stages.Map;

public enum MapTriggerPointType
{
    EnterZone = 0,
    LockZone = 1,
    LoadNextEnemyPack = 2,
}

/// <summary>An invisible box that, touched by the hero, enters a zone, locks it or releases the next pack of enemies; it acts once.</summary>
public class MapTriggerPoint : Component
{
    public MapTriggerPointType triggerType;
    public Zone? mainZone;
    public int nextZoneId;
}
