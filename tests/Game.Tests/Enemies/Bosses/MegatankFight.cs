using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Combat;
using Zidir.Game.Tests.Foundation;
using Zidir.Combat.Camera;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>
/// A megatank fight: the frame's battle (root, boss-bar HUD, slow-motion camera, watched posts), the
/// megatank from its template at level 1 (the shipped record), spawned as its trigger does at x
/// <see cref="SpawnX"/> with its base at x <see cref="BaseX"/> on the ground line y 0, and a hero
/// that records the hits and knock-downs it takes.
/// </summary>
sealed class MegatankFight : IDisposable
{
    public const float SpawnX = 12f, BaseX = 6f;

    readonly FrameRig frame = new();
    readonly Probe poster;

    public MegatankFight()
    {
        MegatankTemplates.EnsureRegistered();
        frame.Units.Build(() => { });
        poster = new GameObject("Rocket Outcome").AddComponent<Probe>();
        foreach (EventID id in new[] { EventID.FinalBossStart })
            poster.RegisterListener(id, (_, p) => frame.Posts.Add((id, p)));
    }

    public FrameRig Frame => frame;
    public BossHud Hud => frame.Hud;
    public BossMegatank Boss { get; private set; } = null!;
    public MegatankHero Hero { get; private set; } = null!;

    /// <summary>The hero at <paramref name="heroX"/> and the tank spawned; one frame run (the entrance has begun).</summary>
    public BossMegatank Spawn(float heroX = 0f)
    {
        Hero = frame.Units.Unit<MegatankHero>("Hero", tag: StaticValue.TAG_PLAYER);
        Hero.gameObject.layer = LayerMask.NameToLayer("Zidir");
        Rigidbody2D body = Hero.gameObject.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        BoxCollider2D box = Hero.gameObject.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.6f, 1.6f);
        box.offset = new Vector2(0f, 0.8f);
        Hero.Active(0, 1, new Vector2(heroX, 0f));
        frame.Battle.AddUnit(Hero.gameObject, Hero);
        frame.Battle.Player = Hero;
        // The view between the hero and the base, so the tank's shots start on screen.
        Transform view = GameObject.FindActive<CameraFollow>()!.transform;
        view.position = view.position with { X = (heroX + BaseX) * 0.5f };
        frame.Units.Build(() => Boss = (BossMegatank)BaseBoss.Spawn(BossTypes.Get(BossType.Megatank).Template!, StaticValue.ID_BOSS_MEGATANK, 1,
            new Vector2(SpawnX, 0f), new Vector2(BaseX, 0f), null, Hero)!);
        frame.Units.Frame();
        return Boss;
    }

    /// <summary>Spawned and driven in: the cannon is armed (its first shot comes 1 s later).</summary>
    public BossMegatank AtBase(float heroX = 0f)
    {
        Spawn(heroX);
        Seconds(BossMegatank.EntranceSeconds + 0.05f);
        return Boss;
    }

    public void Post(EventID id) => poster.Post(id);

    public void Frames(int n) => frame.Units.Frames(n);

    public void Seconds(float s) => frame.Units.Seconds(s);

    public SkeletonState Anim => Boss.skeletonAnimation!.AnimationState;

    /// <summary>What <paramref name="track"/> plays; null for nothing or the empty animation.</summary>
    public string? Playing(int track) =>
        Anim.GetCurrent(track)?.Animation is { } a && !ReferenceEquals(a, RigAnimation.Empty) ? a.Name : null;

    /// <summary>Leaves the boss at <paramref name="fraction"/> of its hit points (no hit, so no bar report or blink).</summary>
    public void SetHp(float fraction) => Boss.stats.hp = Boss.stats.maxHp * fraction;

    public int Count(EventID id) => frame.Count(id);

    public void Dispose() => frame.Dispose();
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
