using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;

namespace Zidir.Stages.Map.Triggers;

/// <summary>
/// An air raid: when the hero passes, one bomber comes in at the camera's left or right air spawn
/// point, at the stage's enemy level in a campaign (its own <see cref="levelInNormal"/> elsewhere).
/// </summary>
public class TriggerPointBomber : Component
{
    public EnemyBomber? bomberPrefab;
    public int levelInNormal = 1;
    public bool isFromLeft;
    public BoxCollider2D? sensor;

    protected override void Awake() => sensor ??= GetComponent<BoxCollider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!TriggerRules.IsHero(other)) return;
        if (sensor != null) sensor.enabled = false;
        Spawn();
    }

    /// <summary>The bomber of this raid, registered; null (logged) when no bomber can be had.</summary>
    public EnemyBomber? Spawn()
    {
        BaseEnemy? taken = bomberPrefab != null ? bomberPrefab.GetFromPool() : EnemyKinds.Get(EnemyKinds.Bomber).Unit.Take();
        if (taken is not EnemyBomber bomber || TriggerRules.Camera is not { } camera)
        {
            Log.Warning($"{this}: no bomber or no battle camera; the raid is skipped.");
            return null;
        }
        Vector3 at = (isFromLeft ? camera.pointAirSpawnLeft : camera.pointAirSpawnRight).position;
        bomber.isFromLeft = isFromLeft;
        int level = TriggerRules.IsCampaign ? TriggerRules.StageLevel() : levelInNormal;
        bomber.Active(bomberPrefab?.id ?? EnemyKinds.Bomber, level, new Vector2(at.X, at.Y));
        TriggerRules.Register(bomber);
        return bomber;
    }
}
