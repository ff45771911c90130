using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Stages.Map.Triggers;

/// <summary>Switches the campaign's side spawning on or off when the hero passes, then switches itself off.</summary>
public class TriggerPointActiveAutoSpawn : Component
{
    public bool isActiveAutoSpawn = true;
    public BoxCollider2D? sensor;

    protected override void Awake() => sensor ??= GetComponent<BoxCollider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!TriggerRules.IsHero(other)) return;
        if (TriggerRules.Campaign is { } campaign) campaign.IsAllowSpawnSideEnemy = isActiveAutoSpawn;
        gameObject.SetActive(false);
    }
}
