/*
 * Drives a pooled bomber through its crossing, bomb drop, shooting down, wreck and reuse, checking
 * positions, events, effects and pools. An AirRig made for each test supplies the battle, the
 * frame stepping and the records of what was posted, played and spawned. The Bomber helper spawns
 * the unit on a chosen side, and the tests then either let time run or raise an animation's
 * completion by hand. That completion matters: the upper track's releases the bomb, and the body
 * track's turns a dead bomber into a falling wreck.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Combat;
using Zidir.Combat.Grenades;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Enemies.Projectiles;
using Zidir.Tests.Shared;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Enemies.Kinds;

public sealed class AirBomberTests : IDisposable
{
    readonly AirRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Spawns a bomber with its side set through the spawn callback, then runs one frame. The
    /// returned unit has therefore already been updated once, so tests that need an exact position
    /// read or set it afterwards.
    /// </summary>
    EnemyBomber Bomber(bool fromLeft, float x, float y = 4f)
    {
        EnemyBomber bomber = rig.Spawn<EnemyBomber>(EnemyKinds.Bomber, new Vector2(x, y), b => b.isFromLeft = fromLeft);
        rig.Frames(1);
        return bomber;
    }

    /// <summary>
    /// The bomber's stat record with its projectile fields; a record of another type fails the cast
    /// and so the test.
    /// </summary>
    static SO_EnemyHasProjectileStats Record(EnemyBomber b) => (SO_EnemyHasProjectileStats)b.baseStats!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_crosses_from_its_side_at_its_move_speed_facing_its_way_with_its_engine_on(bool fromLeft)
    {
        EnemyBomber b = Bomber(fromLeft, fromLeft ? -8f : 8f);
        // Read after the spawn frame, so the distance covers just the one second that follows.
        float x = b.transform.position.X;

        rig.Seconds(1f);

        float moved = b.transform.position.X - x;
        Assert.Equal((fromLeft ? 1f : -1f) * b.stats.moveSpeed, moved, 1);
        Assert.Equal(4f, b.transform.position.Y, 3);
        Assert.Equal(fromLeft, b.IsFacingRight);
        Assert.Equal(RigidbodyType2D.Kinematic, b.Rigid!.bodyType);
        Assert.NotNull(b.soundMove);
        Assert.Same(b.soundMove, b.audioMove!.clip);
        Assert.True(b.audioMove.loop);
    }

    /// <summary>
    /// The cut lies at 12 on the far side: 11.9 stays and 12.1 goes, mirrored for a bomber from the
    /// right. In the last row 12.1 is the side it enters from, so it must stay.
    /// </summary>
    [Theory]
    [InlineData(true, 11.9f, false, true)]
    [InlineData(true, 12.1f, false, false)]
    [InlineData(true, 12.1f, true, false)]   // the wreck too
    [InlineData(false, -11.9f, false, true)]
    [InlineData(false, -12.1f, false, false)]
    [InlineData(false, 12.1f, false, true)]  // entering from the right, still to come
    public void It_is_put_away_two_units_past_the_far_edge_of_the_view(bool fromLeft, float x, bool dead, bool stays)
    {
        EnemyBomber b = Bomber(fromLeft, x);
        if (dead) b.TakeDamage(10_000f);
        // The spawn frame has already moved it, so the position is set again and the speed zeroed.
        // Otherwise the next frame's flight would blur a margin of just 0.1.
        b.transform.position = new Vector3(x, 4f, 0f);
        b.stats.moveSpeed = 0f;

        rig.Frames(1);

        Assert.Equal(stays, b.gameObject.activeSelf);
        Assert.Equal(stays ? 0 : 1, EnemyPools.Instance.poolEnemyBomber.Count);
        // A bomber put away must also let go of its engine clip.
        if (!stays) Assert.Null(b.audioMove!.clip);
    }

    [Fact]
    public void At_each_interval_its_bay_opens_at_triple_speed_and_when_open_a_bomb_with_the_records_blast_drops()
    {
        EnemyBomber b = Bomber(true, -8f);
        // Stops 0.1 seconds short of the interval to show the bay still shut. The loop then ends
        // on the frame lastTimeAttack leaves zero, so the opening animation is inspected as it
        // starts; 30 frames cap the wait.
        rig.Seconds(b.stats.AttackRate - 0.1f);
        Assert.Equal("", AirRig.Playing(b, BaseEnemy.TrackUpper));
        for (int i = 0; i < 30 && b.lastTimeAttack == 0f; i++) rig.Frames(1);
        Assert.Equal(EnemyRigs.Bomber.ThrowGrenade, AirRig.Playing(b, BaseEnemy.TrackUpper));
        Assert.Equal(EnemyBomber.ThrowTimeScale, b.skeletonAnimation!.AnimationState.GetCurrent(BaseEnemy.TrackUpper)!.TimeScale);
        Assert.Empty(GameObject.FindAllActive<Bomb>());

        // No bomb exists while the bay opens; completing the upper track is what drops it.
        b.skeletonAnimation.AnimationState.RaiseComplete(BaseEnemy.TrackUpper);

        Bomb bomb = Assert.Single(GameObject.FindAllActive<Bomb>());
        Assert.Same(b, bomb.attackData!.attacker);
        Assert.Equal((Record(b).ProjectileDamage, Record(b).ProjectileDamageRadius, -1), (bomb.attackData.damage, bomb.attackData.radiusDealDamage, bomb.attackData.weaponId));
        // The bomb is given no speed of its own, yet it must still reach a hero below the bay, as
        // the next test checks.
        Assert.Equal(0f, bomb.moveSpeed);
        Assert.Equal(StaticValue.TAG_BULLET_ENEMY, bomb.tag);
        Assert.Same(PoolingController.Instance.groupBullet, bomb.transform.parent);
        Assert.Equal(b.bombReleasePoint!.position.X, bomb.transform.position.X, 3);
    }

    [Fact]
    public void Its_bomb_reaches_the_hero_below_the_bay()
    {
        EnemyBomber b = Bomber(true, -8f);
        // Standing still keeps the bay above the hero for the whole wait; at its normal speed the
        // bomber would have flown on before the drop.
        b.stats.moveSpeed = 0f;
        Vector3 bay = b.bombReleasePoint!.position;
        HeroTarget hero = rig.Arms.Hero(bay.X, bay.Y - 0.6f, boxSize: 1.5f);

        // The bay's animation plays out on its own (mixing out to empty) and drops the bomb at its end.
        rig.Seconds(b.stats.AttackRate + 0.5f);

        AttackData hit = Assert.Single(hero.hits);
        Assert.Same(b, hit.attacker);
        Assert.Equal(Record(b).ProjectileDamage, hero.damages[0]);
    }

    [Fact]
    public void Shot_down_it_explodes_posts_the_flying_kill_once_and_its_played_death_sends_the_wreck_tumbling()
    {
        EnemyBomber b = Bomber(true, -8f);
        var hit = new AttackData(null, 10_000f, 0f, false, WeaponType.NormalGun, 1, null);

        // The same lethal packet twice: the second meets a corpse, and the single UnitDie and
        // single flying kill below show that it counts for nothing.
        b.TakeDamage(hit);
        b.TakeDamage(hit);

        Assert.Equal([EventID.UnitDie], rig.Enemies.PostedIds);
        Assert.Equal(1, rig.flyingKills);
        Assert.Contains(rig.Arms.Effects.Particles, e => e.effect == EffectObjectName.ExplosionBomb);
        Assert.Equal(StaticValue.SOUND_SFX_EXPLOSIVE, rig.Arms.Sound.last);
        Assert.Equal(EnemyRigs.Bomber.DieAnimationNames[0], AirRig.Playing(b, BaseEnemy.TrackBody));
        // The body stays kinematic while the death animation plays and becomes dynamic, with a
        // spin and a push, once that animation completes.
        Assert.Equal(RigidbodyType2D.Kinematic, b.Rigid!.bodyType);

        b.skeletonAnimation!.AnimationState.RaiseComplete(BaseEnemy.TrackBody);
        rig.Frames(1);

        Assert.True(b.gameObject.activeSelf);   // the wreck falls on
        Assert.Equal(RigidbodyType2D.Dynamic, b.Rigid.bodyType);
        Assert.NotEqual(0f, b.Rigid.angularVelocity);
        Assert.True(b.Rigid.velocity.Length() > 1f);
    }

    [Fact]
    public void Its_wreck_explodes_on_the_ground_and_is_put_away()
    {
        rig.Ground(0f);
        EnemyBomber b = Bomber(true, -8f, y: 1.5f);
        b.TakeDamage(10_000f);
        b.skeletonAnimation!.AnimationState.RaiseComplete(BaseEnemy.TrackBody);
        // Must come after the completion above, because that is what pushes and spins the wreck.
        b.Rigid!.velocity = Vector2.Zero;   // straight down, whichever way it was pushed
        b.Rigid.angularVelocity = 0f;
        // Being shot down has already set off one explosion, so the count is taken here and the
        // ground impact must add exactly one more.
        int blasts = rig.Arms.Effects.Particles.Count(e => e.effect == EffectObjectName.ExplosionBomb);

        for (int i = 0; i < 120 && b.gameObject.activeSelf; i++)
        {
            rig.Frames(1);
            // Cancels any upward speed, so the wreck keeps heading for the ground within the 120
            // frames allowed.
            if (b.Rigid.velocity.Y > 0f) b.Rigid.velocity = Vector2.Zero;
        }

        Assert.False(b.gameObject.activeSelf);
        Assert.Equal(blasts + 1, rig.Arms.Effects.Particles.Count(e => e.effect == EffectObjectName.ExplosionBomb));
        Assert.Same(b, EnemyPools.Instance.poolEnemyBomber.New());
    }

    [Fact]
    public void A_pooled_bomber_comes_back_level_kinematic_facing_its_new_side_with_its_engine_on()
    {
        EnemyBomber b = Bomber(true, -8f);
        b.TakeDamage(10_000f);
        b.skeletonAnimation!.AnimationState.RaiseComplete(BaseEnemy.TrackBody);
        // Five frames of tumbling disturb the rotation and body type, giving the reset something
        // to undo.
        rig.Frames(5);
        b.Deactive();

        var again = (EnemyBomber)b.GetFromPool()!;
        Assert.Same(b, again);
        // The new side is set before Active, and no frame runs afterwards, so the checks below see
        // what activation alone restored.
        again.isFromLeft = false;
        again.Active(EnemyKinds.Bomber, 1, new Vector2(8f, 4f));

        Assert.False(again.isDead);
        Assert.Equal(RigidbodyType2D.Kinematic, again.Rigid!.bodyType);
        Assert.Equal(Quaternion.Identity, again.transform.rotation);
        Assert.False(again.IsFacingRight);
        Assert.Same(again.soundMove, again.audioMove!.clip);
    }

    [Fact]
    public void Crossing_and_dropping_names_nothing_its_rig_lacks_and_warm_it_allocates_nothing_between_drops()
    {
        EnemyBomber b = Bomber(true, -9f);
        // A slow crossing from x = -9 keeps the bomber in view through the warm-up and the
        // measurement.
        b.stats.moveSpeed = 0.5f;
        // Runs past the first attack before measuring, so one-time allocations are not counted
        // against the steady flight.
        rig.Seconds(b.stats.AttackRate + 0.3f);
        rig.Frames(20);

        long bytes = AllocationCheck.Quietest(() => rig.Frames(20));

        // The bomber is killed before the missing names are read, so the names used by its death
        // are checked as well.
        b.TakeDamage(10_000f);
        rig.Seconds(1.2f);
        Assert.Empty(rig.MissingNames());
        Assert.Equal(0, bytes);
    }
}
