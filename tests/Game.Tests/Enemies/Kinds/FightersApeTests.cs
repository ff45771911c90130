/*
 * Exercises the monkey enemy in a FightersRig: its blows, its choice of animation and the place of
 * its health bar. HeroTarget records each hit and its damage, so the blow tests count entries
 * there after stepping frames. A blow begins when the rig's frames raise flagAttack, and it ends
 * when the test raises completion on the upper track. Random choices are fixed by swapping
 * ape.random for a scripted draw before calling the animation method directly.
 */
using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Core;
using Zidir.Game.Tests.Combat.Units;
using Zidir.Game.Tests.Enemies.Projectiles;

namespace Zidir.Game.Tests.Enemies.Kinds;

public sealed class FightersApeTests : IDisposable
{
    readonly FightersRig rig = new();

    public void Dispose() => rig.Dispose();

    EnemyMonkey Ape() => rig.Spawn<EnemyMonkey>(EnemyKinds.Monkey);

    [Fact]
    public void Its_arm_hits_a_hero_it_touches_once_per_blow_and_never_outside_one()
    {
        EnemyMonkey ape = Ape();
        // Within its reach and under its arm from the start; the first blow waits the attack interval.
        HeroTarget hero = rig.Hero(-0.5f);
        rig.Frames(2);
        Assert.False(ape.flagAttack);
        Assert.False(ape.colliderArm!.enabled);
        Assert.Empty(hero.hits);

        rig.Until(() => ape.flagAttack, "the first blow");
        Assert.True(ape.colliderArm.enabled);
        // Ten frames of contact must still leave one damage entry, since a blow counts a given
        // hero only once however long they overlap.
        rig.Frames(10);
        Assert.Equal([ape.stats.damage], hero.damages);
        Assert.Same(ape, hero.hits[0].attacker);

        // Completion alone closes the blow: the flag and the collider are read before another
        // frame runs. The hero stays within reach for the next ten frames, so a collider left on
        // would show as an extra hit.
        FightersRig.State(ape).RaiseComplete(BaseEnemy.TrackUpper);
        Assert.False(ape.flagAttack);
        Assert.False(ape.colliderArm.enabled);
        rig.Frames(10);
        Assert.Single(hero.hits);

        // The limit is per blow, not per hero, so the same hero is hit again and the total becomes
        // two.
        rig.Until(() => ape.flagAttack, "the second blow");
        rig.Frames(2);
        Assert.Equal(2, hero.hits.Count);
    }

    [Fact]
    public void Its_arm_reaches_past_the_longest_close_range_it_stops_at()
    {
        EnemyMonkey ape = Ape();
        // The edges are the offset minus and plus half the width. With an offset of 1 and a width
        // of 1.2, for instance, the arm would cover 0.4 to 1.6, and both range limits must lie
        // inside that span.
        var arm = (Zidir.Engine.Physics.BoxCollider2D)ape.colliderArm!;
        Assert.True(arm.offset.X - arm.size.X / 2f <= EnemyMonkey.MinBlowRange, "the arm starts within the shortest range");
        Assert.True(arm.offset.X + arm.size.X / 2f >= EnemyMonkey.MaxBlowRange, "the arm ends beyond the longest range");
    }

    [Fact]
    public void A_dead_apes_arm_hits_nothing()
    {
        EnemyMonkey ape = Ape();
        HeroTarget hero = rig.Hero(-0.5f);
        rig.Until(() => ape.flagAttack, "a blow");
        rig.Frames(2);
        ape.TakeDamage(EnemyRig.Hit(ape.stats.hp));
        // The blow's completion is never raised, so the ape dies in mid-blow. A new hero placed in
        // reach proves that the arm is off, whereas the first one might be spared merely for
        // having been hit already.
        HeroTarget second = rig.Hero(-0.4f);
        rig.Frames(5);
        Assert.Empty(second.hits);
        Assert.Single(hero.hits);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_blow_is_a_punch_or_a_smash_at_even_odds(int draw, bool smash)
    {
        EnemyMonkey ape = Ape();
        // Draw 0 selects the punch and draw 1 the smash.
        ape.random = new Rng(new ScriptedRandom(draw));
        ape.PlayAnimationMeleeAttack();
        Assert.Equal(smash ? ape.smash : ape.punch, FightersRig.Playing(ape, BaseEnemy.TrackUpper));
    }

    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, 1, false)]
    public void Without_a_target_it_idles_or_roars_at_even_odds(bool hasTarget, int draw, bool roar)
    {
        EnemyMonkey ape = Ape();
        if (hasTarget) ape.target = rig.Hero(-30f);
        // The body track is emptied first because an ape already idling keeps its animation, which
        // would hide the effect of the draw.
        FightersRig.State(ape).SetEmptyAnimation(BaseEnemy.TrackBody, 0f);
        ape.random = new Rng(new ScriptedRandom(draw));
        ape.PlayAnimationIdle();
        Assert.Equal(roar ? ape.idleRoar : ape.idleNormal, FightersRig.Playing(ape, BaseEnemy.TrackBody));

        // Already idling: nothing changes, whatever the draw.
        ape.random = new Rng(new ScriptedRandom(roar ? 0 : 1));
        ape.PlayAnimationIdle();
        Assert.Equal(roar ? ape.idleRoar : ape.idleNormal, FightersRig.Playing(ape, BaseEnemy.TrackBody));
    }

    [Theory]
    [InlineData(-3f)]
    [InlineData(3f)]
    public void Its_health_bar_sits_over_the_side_it_faces(float heroX)
    {
        EnemyMonkey ape = Ape();
        rig.Hero(heroX);
        rig.Frames(3);
        // A hero at -3 turns the ape left and selects the left anchor; one at 3 selects the right.
        Transform anchor = heroX < 0f ? ape.healthBarLeft! : ape.healthBarRight!;
        // The bar's parent is the transform compared with the anchor, to three decimals.
        Vector3 bar = ape.healthBar!.transform.parent!.position;
        Assert.Equal(anchor.position.X, bar.X, 3);
        Assert.Equal(anchor.position.Y, bar.Y, 3);
    }
}
