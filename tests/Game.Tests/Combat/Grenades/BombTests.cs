/*
 * Drops bombs in a small physics scene and checks where they burst, whom they hurt and which pool
 * takes them back. GrenadeRig supplies the scene, the enemies and the recorded effects and sounds,
 * and each test drives it by hand, either calling the burst directly or stepping frames until
 * gravity brings a bomb down.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Grenades;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Combat.Grenades;

public sealed class BombTests : IDisposable
{
    readonly GrenadeRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The enemies' boxes are 1 wide, so the blast meets their near side first: the one at 2.8
    /// begins at 2.3, inside 2.5, and the one at 3.2 begins at 2.7, outside.
    /// </summary>
    [Fact]
    public void A_support_bomb_deals_its_flat_damage_within_two_and_a_half_and_ends_with_a_bomb_burst()
    {
        BlastTarget near = rig.Enemy(0f, 0f);
        BlastTarget edge = rig.Enemy(2.8f, 0f);
        BlastTarget outside = rig.Enemy(3.2f, 0f);
        BombSupportSurvival bomb = rig.SupportBomb<BombSupportSurvival>();
        bomb.Active(new Vector2(0f, 0f), 65f, null);

        bomb.Explode();

        Assert.Equal([65f], near.damages);
        Assert.Equal([65f], edge.damages);
        Assert.Empty(outside.damages);
        Assert.Equal(EffectObjectName.ExplosionBomb, rig.Effects.Particles.Single().effect);
        Assert.Equal((1, BaseGrenade.SfxExplosive), (rig.Sound.played, rig.Sound.last));
        Assert.False(bomb.gameObject.activeSelf);
        Assert.Same(bomb, rig.Pools.poolBombSupportSurvival.New());
    }

    [Fact]
    public void The_skill_bomb_passes_an_upstairs_platform_and_the_survival_bomb_bursts_on_it()
    {
        // The platform's top is at 2.15 and the floor's at 0. With a 0.2 circle the two bursts
        // should come near 2.35 and 0.2, which the ranges below tell apart.
        rig.Box(0f, 2f, new Vector2(6f, 0.3f), StaticValue.LAYER_GROUND, BombSupportSkill.TagGroundUpstairs);
        rig.Box(0f, -0.5f, new Vector2(20f, 1f), StaticValue.LAYER_GROUND);
        BombSupportSkill skill = rig.SupportBomb<BombSupportSkill>();
        BombSupportSurvival survival = rig.SupportBomb<BombSupportSurvival>();
        skill.Active(new Vector2(-1f, 4f), 50f, null);
        survival.Active(new Vector2(1f, 4f), 50f, null);

        float skillBurstY = float.NaN, survivalBurstY = float.NaN;
        // NaN marks a bomb that has not burst. If the 180 frames run out it stays NaN and fails
        // the range check.
        for (int i = 0; i < 180 && (float.IsNaN(skillBurstY) || float.IsNaN(survivalBurstY)); i++)
        {
            rig.Units.Frame();
            if (float.IsNaN(skillBurstY) && !skill.gameObject.activeSelf) skillBurstY = skill.transform.position.Y;
            if (float.IsNaN(survivalBurstY) && !survival.gameObject.activeSelf) survivalBurstY = survival.transform.position.Y;
        }

        Assert.InRange(survivalBurstY, 1.5f, 2.6f);
        Assert.InRange(skillBurstY, -0.5f, 0.5f);
        Assert.Same(skill, rig.Pools.poolBombSupportSkill.New());
    }

    [Fact]
    public void The_bombers_bomb_is_pushed_and_spun_as_it_leaves_and_bursts_as_a_bomb_into_its_pool()
    {
        Bomb bomb = null!;
        rig.Units.Build(() =>
        {
            var obj = new GameObject("Bomb");
            // Without gravity, any velocity seen after the frame comes from the throw itself.
            obj.AddComponent<Rigidbody2D>().gravityScale = 0f;
            obj.AddComponent<CircleCollider2D>().isTrigger = true;
            bomb = obj.AddComponent<Bomb>();
        });
        var release = new GameObject("Release").transform;

        bomb.Active(new AttackData(null, 5f, 1f, false, WeaponType.None, 0, null), release, 0f, null);
        rig.Units.Frame();

        Assert.NotEqual(Vector2.Zero, bomb.rigid!.velocity);
        Assert.True(bomb.rigid.angularVelocity > 0f);
        bomb.SpawnHitEffect();
        bomb.Deactive();
        Assert.Equal(EffectObjectName.ExplosionBomb, rig.Effects.Particles.Single().effect);
        Assert.Same(bomb, rig.Pools.poolBulletBomb.New());
    }
}
