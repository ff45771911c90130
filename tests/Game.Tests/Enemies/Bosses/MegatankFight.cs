using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Combat;
using Zidir.Combat.Camera;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>
/// A megatank fight: the frame's battle (bare root with the slow-motion camera, boss-bar HUD, the
/// frame's watched posts and the fight's start), the megatank at level 1 (the shipped record),
/// spawned as its trigger does at x <see cref="SpawnX"/> with its base at x <see cref="BaseX"/> on
/// the ground line y 0, and a hero that records the hits and knock-downs it takes.
/// </summary>
sealed class MegatankFight() : BossFight<BossMegatank>(FightWorld.Bare(followCamera: true), BossType.Megatank,
    [.. FrameRig.Watched, EventID.FinalBossStart])
{
    public const float SpawnX = 12f, BaseX = 6f;

    public BossMegatank Boss { get; private set; } = null!;
    public MegatankHero Hero { get; private set; } = null!;

    /// <summary>The hero at <paramref name="heroX"/> and the tank spawned; one frame run (the entrance has begun).</summary>
    public BossMegatank Spawn(float heroX = 0f)
    {
        Hero = StandIn<MegatankHero>(new Vector2(heroX, 0f), box: new Vector2(0.6f, 1.6f), boxOffset: new Vector2(0f, 0.8f),
            body: RigidbodyType2D.Dynamic, activate: true);
        // The view between the hero and the base, so the tank's shots start on screen.
        Transform view = GameObject.FindActive<CameraFollow>()!.transform;
        view.position = view.position with { X = (heroX + BaseX) * 0.5f };
        Boss = SpawnBoss(Hero, new Vector2(SpawnX, 0f), new Vector2(BaseX, 0f));
        Frame();
        return Boss;
    }

    /// <summary>Spawned and driven in: the cannon is armed (its first shot comes 1 s later).</summary>
    public BossMegatank AtBase(float heroX = 0f)
    {
        Spawn(heroX);
        Seconds(BossMegatank.EntranceSeconds + 0.05f);
        return Boss;
    }

    public new SkeletonState Anim => BossFight<BossMegatank>.Anim(Boss);

    /// <summary>What <paramref name="track"/> plays; null for nothing or the empty animation.</summary>
    public string? Playing(int track) =>
        Anim.GetCurrent(track)?.Animation is { } a && !ReferenceEquals(a, RigAnimation.Empty) ? a.Name : null;

    /// <summary>Leaves the boss at <paramref name="fraction"/> of its hit points (no hit, so no bar report or blink).</summary>
    public void SetHp(float fraction) => SetHp(Boss, fraction);
}

/// <summary>The hero stand-in: records each hit's packet and each knock-down.</summary>
sealed class MegatankHero : BaseUnit
{
    public List<(float damage, float radius, BaseUnit? attacker)> Hits { get; } = [];
    public List<float> Falls { get; } = [];

    public override void LoadStatAsset() => baseStats = UnitRig.Record(hp: 100000f);

    public override void TakeDamage(AttackData attackData) => Hits.Add((attackData.damage, attackData.radiusDealDamage, attackData.attacker));

    public override void FallBackward(float duration) => Falls.Add(duration);
}
