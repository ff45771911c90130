using System.Globalization;
using Zidir.Combat;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Stages.Modes;

namespace Zidir.Stages.Map;

public enum MapTriggerPointType
{
    EnterZone = 0,
    LockZone = 1,
    LoadNextEnemyPack = 2,
}

/// <summary>
/// An invisible box that, touched by the hero, enters a zone, locks it or releases the next pack
/// of enemies. A pack trigger's object is named by the pack's zone id; an entry trigger's zone is
/// its parent's. The hero's touch then switches it off, so it acts at most once; nothing else uses it up.
/// </summary>
public class MapTriggerPoint : Component
{
    public MapTriggerPointType triggerType;
    public Zone? mainZone;
    public int nextZoneId;

    protected override void Start()
    {
        switch (triggerType)
        {
            case MapTriggerPointType.LoadNextEnemyPack:
                if (int.TryParse(gameObject.name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int pack)) nextZoneId = pack;
                else Log.Error($"Pack trigger '{gameObject.name}' is not named by a zone id; it releases zone {nextZoneId}.");
                break;
            case MapTriggerPointType.EnterZone:
                mainZone = transform.parent?.gameObject.GetComponent<Zone>();
                break;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Only the hero's contact counts: an enemy walking through (its body meets the sensors'
        // layer) must not use up the trigger that releases the next zone's enemies.
        if (other.transform.root.gameObject.tag != StaticValue.TAG_PLAYER) return;
        Act();
        gameObject.SetActive(false);
    }

    static CampaignModeController? Campaign =>
        GameController.Exists ? GameController.Instance.modeController as CampaignModeController : null;

    void Act()
    {
        switch (triggerType)
        {
            case MapTriggerPointType.EnterZone:
                if (mainZone != null) this.Post(EventID.EnterZone, mainZone.id);
                break;
            case MapTriggerPointType.LockZone:
                Campaign?.Map?.LockCurrentZone();
                break;
            case MapTriggerPointType.LoadNextEnemyPack:
                Campaign?.CreateEnemyInZone(nextZoneId);
                break;
        }
    }
}
