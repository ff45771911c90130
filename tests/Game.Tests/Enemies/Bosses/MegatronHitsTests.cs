using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Tests.Shared;
using Rig = Zidir.Art.Bosses.MegatronRig;
using Zidir.Combat.Camera;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The walking robot boss taking hits: its damage skins, its foot, its death, and a warm fight that allocates nothing.</summary>
public sealed class MegatronHitsTests : IDisposable
{
    readonly MegatronFightRig rig = new();

    public void Dispose() => rig.Dispose();

    static AttackData Hit(float damage) => new(null, damage, 0f, false, WeaponType.NormalGun, 1, null);

    static string SkinOf(BaseEnemy boss) => boss.skeletonAnimation!.Skeleton.Skin!.Name;

    [Fact]
    public void Its_skin_shows_the_damage_below_a_half_and_a_quarter_but_not_at_them()
    {
        BossMegatron boss = rig.Fighting(1);
        string plain = SkinOf(boss);
        // Each hit as a share of the full hit points, the fraction it leaves and the skin it leaves on.
        (float share, float fraction, string skin)[] steps =
        [
            (0.25f, 0.75f, plain),
            (0.25f, 0.5f, plain),        // exactly a half: unchanged
            (0.1f, 0.4f, Rig.Skin50),
            (0.15f, 0.25f, Rig.Skin50),  // exactly a quarter: unchanged
            (0.05f, 0.2f, Rig.Skin25),
        ];
        float full = boss.stats.maxHp;
        foreach (var (share, fraction, skin) in steps)
        {
            boss.TakeDamage(Hit(share * full));
            Assert.Equal(fraction, boss.HpPercent, 5);
            Assert.Equal(skin, SkinOf(boss));
        }
    }

    [Fact]
    public void A_shot_on_the_foot_reaches_the_boss_at_80_percent_and_a_bare_number_does_nothing()
    {
        BossMegatron boss = rig.Fighting(1);
        Collider2D footBox = boss.foot!;
        Assert.Equal(StaticValue.TAG_ENEMY_BODY_PART, footBox.gameObject.tag);
        BaseUnit? found = BaseBullet.FindVictim(footBox);
        BossMegatronFoot foot = Assert.IsType<BossMegatronFoot>(found);
        Assert.Same(boss, BaseBullet.FindVictim(boss.head!));

        float full = boss.stats.maxHp;
        AttackData packet = Hit(100f);
        foot.TakeDamage(packet);
        Assert.Equal(full - 80f, boss.stats.hp);
        Assert.Equal(80f, packet.damage);
        foot.TakeDamage(100f);
        Assert.Equal(full - 80f, boss.stats.hp);

        foot.gameObject.SetActive(false);
        Assert.Null(rig.Arms.Root.GetUnit(foot.gameObject));
    }

    [Fact]
    public void A_hit_for_exactly_the_remaining_hp_ends_the_fight_once_and_it_leaves_after_its_fall()
    {
        BossMegatron boss = rig.Fighting(1);
        rig.Arms.Units.Build(() => new GameObject("Camera").AddComponent<CameraFollow>());   // the real slow motion
        rig.Posts.Clear();
        boss.TakeDamage(Hit(boss.stats.maxHp - 1000f));
        boss.TakeDamage(Hit(1000f));
        boss.TakeDamage(Hit(1000f));

        Assert.True(boss.isDead);
        Assert.Equal(0f, rig.Hud.BossHp[^1]);
        Assert.Equal([EventID.FinalBossDie, EventID.UnitDie], rig.PostedIds);
        Assert.Equal(StaticValue.ID_BOSS_MEGATRON, rig.Posts[0].param);
        Assert.Equal(SlowMotion.SlowTimeScale, Time.timeScale);
        Assert.Equal(Rig.DieAnimationNames[0], MegatronFightRig.Playing(boss, 0));

        // Dead: the intro's close, a shot event and the jump's completion do nothing; the fall ends it.
        rig.Arms.Root.Post(EventID.ShowInfoBossDone);
        MegatronFightRig.Anim(boss).RaiseEvent(0, Rig.EventShoot);
        Assert.Empty(rig.Shots());
        Assert.DoesNotContain(EventID.FinalBossStart, rig.PostedIds);
        rig.Seconds(3.3f);   // real time: the slow motion still shows
        Assert.Equal(2, rig.Posts.Count);
        rig.Seconds(0.4f);
        Assert.Equal([EventID.FinalBossDie, EventID.UnitDie, EventID.FinishStage], rig.PostedIds);
        Assert.Equal(BaseEnemy.BossFinishStageDelay, rig.Posts[^1].param);
        rig.Seconds(2.5f);
        Assert.False(boss.gameObject.activeSelf, "its fall ended and it left");
        Assert.Null(rig.Arms.Root.GetUnit(boss.gameObject));
        Assert.Equal(1, rig.Count(EventID.FinalBossDie));
        Assert.Equal(1, rig.Count(EventID.UnitDie));
    }

    [Fact]
    public void A_warm_fight_allocates_nothing_per_frame()
    {
        BossMegatron boss = rig.Fighting();
        rig.Seconds(30f);   // every attack has run and its shots, packets and effects are made
        Assert.False(boss.isDead);
        Assert.Equal(0, AllocationCheck.Quietest(() => rig.Frames(30), rounds: 5));
    }
}
