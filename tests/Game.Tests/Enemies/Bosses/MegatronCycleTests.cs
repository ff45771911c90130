/*
 * Each test scripts a fight through MegatronFightRig: it queues the boss's draws, runs game time,
 * and raises skeleton events and completions by hand so that every step can be asserted in
 * between. The draws are taken in queue order, so the arguments of Fighting read as the plot of
 * the fight: the number of shots, then the next attack, then that attack's own draws. An armed
 * action needs about a second to become ready, hence the waits of 1.05 seconds between series. The
 * jump tests rely on time alone, adding up crouch, flight, hover and drop.
 */
using System.Numerics;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Animation;
using Zidir.Engine.Physics;
using Rig = Zidir.Art.Bosses.MegatronRig;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>
/// The walking robot boss's attack cycle: its shooting and smash series driven through the
/// skeleton's events and completions, the jump and landing in time. Level 1: shot 80, smash 250,
/// landing 300; the hero stands at x 6.
/// </summary>
public sealed class MegatronCycleTests : IDisposable
{
    /// <summary>
    /// The same value picks a different attack depending on the series that has just ended: 1 after
    /// shooting arms a smash, 1 after a landing arms a shooting series, and 0 after shooting or
    /// smashing arms a jump.
    /// </summary>
    const int Shoot = 1, Smash = 1, Jump = 0;   // the even-odds draws after a shooting series
    /// <summary>
    /// Queued draws are clamped into the range asked for, so int.MaxValue always becomes the top
    /// end. 1 &lt;&lt; 23 gives no offset: with the hero at x 3 the boss lands at x 3.
    /// </summary>
    const int OffsetLeft = 0, OffsetNone = 1 << 23, OffsetRight = int.MaxValue;

    readonly MegatronFightRig rig = new();

    public void Dispose() => rig.Dispose();

    SkeletonState Anim(BossMegatron boss) => MegatronFightRig.Anim(boss);

    static string? Playing(BossMegatron boss, int track) => MegatronFightRig.Playing(boss, track);

    /// <summary>Through its shooting series of one shot (the draws given) to the next armed action.</summary>
    void OneShot(BossMegatron boss)
    {
        // The wait passes the arming delay, so the wind-up is playing. The first completion ends
        // the wind-up and starts the shot, the second ends the shot. No shoot event is raised and
        // no time passes in between, so no bullet flies and the hero's hits stay empty for the
        // caller's asserts.
        rig.Seconds(1.05f);
        Anim(boss).RaiseComplete(0);
        Anim(boss).RaiseComplete(0);
    }

    [Fact]
    public void A_series_of_two_shots_prepares_and_fires_twice_before_it_picks_the_next_attack()
    {
        // Two shots, then a smash series of one strike.
        BossMegatron boss = rig.Fighting(2, Smash, 1);
        rig.Seconds(1.05f);
        Assert.Equal(2, boss.totalBulletShoot);
        Assert.Equal(Rig.IdleToShoot, Playing(boss, 0));
        Assert.False(boss.flagShoot);

        // Each round ends the wind-up, releases the bullet by its event and ends the shot. Only
        // one frame runs between the rounds, so the first bullet is still flying when the second
        // is counted and Shots() gives 2.
        for (int shot = 1; shot <= 2; shot++)
        {
            Anim(boss).RaiseComplete(0);
            Assert.Equal(Rig.Shoot, Playing(boss, 0));
            Anim(boss).RaiseEvent(0, Rig.EventShoot);
            Assert.Equal(shot, rig.Shots().Count);
            Anim(boss).RaiseComplete(0);
            Assert.Equal(shot, boss.countShoot);
            if (shot == 1)
            {
                Assert.True(boss.flagShoot);   // another prepare and shot
                rig.Frame();
                Assert.Equal(Rig.IdleToShoot, Playing(boss, 0));
            }
        }
        Assert.NotNull(boss.muzzle);
        Assert.All(rig.Shots(), s => Assert.Equal(80f, s.attackData!.damage));
        Assert.All(rig.Shots(), s => Assert.Same(boss, s.attackData!.attacker));
        Assert.False(boss.isReadyAttack);   // the smash series is armed
        Assert.Equal(1, boss.totalSmash);
        rig.Seconds(1.05f);
        Assert.True(boss.flagSmash);
    }

    [Fact]
    public void Its_shots_leave_toward_the_hero_and_reach_him()
    {
        BossMegatron boss = rig.Fighting(1, Smash, 1);
        rig.Seconds(1.05f);
        Anim(boss).RaiseComplete(0);
        Anim(boss).RaiseEvent(0, Rig.EventShoot);
        BulletBossMegatronOf(rig.Shots().Single(), out Vector3 velocityDirection);
        // The direction has length 1, so an X above 0.8 keeps the shot within about 37 degrees of
        // level, on the hero's side.
        Assert.True(velocityDirection.X > 0.8f && velocityDirection.Y < 0f, $"the shot leaves forward and down toward the hero's body ({velocityDirection})");
        rig.Seconds(2f);
        Assert.Contains(80f, rig.Hero.hits);
    }

    /// <summary>
    /// The aim is read from the rotation alone: the bullet's local x axis, turned by it, is the way
    /// it heads.
    /// </summary>
    static void BulletBossMegatronOf(Zidir.Enemies.Projectiles.BulletBossMegatron shot, out Vector3 right) =>
        right = Vector3.Transform(Vector3.UnitX, shot.transform.rotation);

    [Fact]
    public void A_smash_series_walks_up_without_turning_then_strikes_and_each_new_contact_hurts()
    {
        // One shot, a smash series of two strikes, then the jump that the last assert waits for.
        BossMegatron boss = rig.Fighting(1, Smash, 2, Jump);
        OneShot(boss);
        rig.Seconds(1.05f);
        Assert.True(boss.flagSmash);
        Assert.Equal(Rig.Move, Playing(boss, 0));
        Assert.True(boss.Rigid!.velocity.X > 0f);
        Assert.True(boss.IsFacingRight);

        rig.Hero.transform.position = new Vector3(-6f, 0.7f, 0f);   // the hero slips behind it
        rig.Frames(10);
        Assert.True(boss.IsFacingRight, "a pending smash keeps its side");
        Assert.True(boss.Rigid.velocity.X > 0f);
        Assert.Empty(rig.Hero.hits);

        Vector3 inFront = boss.transform.position + new Vector3(3f, 0.7f, 0f);
        rig.Hero.transform.position = inFront;   // within reach, where the fist comes down
        rig.Frame();
        Assert.False(boss.flagSmash);
        Assert.True(boss.IsSmashing);
        Assert.Equal(Rig.MeleeAttack, Playing(boss, 1));
        Assert.Equal(0f, boss.Rigid.velocity.X);

        rig.Frames(2);
        Assert.Single(rig.Hero.hits);   // a hero already under the fist is reached
        // Lifting the hero by 5 takes him out of reach, and the two frames let the contact end.
        // Without them his return would not count as a new contact.
        rig.Hero.transform.position = inFront + new Vector3(0f, 5f, 0f);
        rig.Frames(2);
        rig.Hero.transform.position = inFront;
        rig.Frames(2);
        Assert.Equal(2, rig.Hero.hits.Count);   // every new contact hurts again
        Assert.All(rig.Hero.hits, h => Assert.Equal(250f, h));

        Anim(boss).RaiseComplete(1);
        Assert.False(boss.IsSmashing);
        Assert.True(boss.flagSmash, "the second strike of the series");
        // While the hero is out of reach the second strike stays pending. It begins on the first
        // frame that finds him back in front.
        rig.Hero.transform.position = inFront + new Vector3(0f, 5f, 0f);
        rig.Frames(2);
        rig.Hero.transform.position = inFront;
        Assert.Equal(2, rig.Hero.hits.Count);   // no strike playing: no harm

        rig.Frame();
        Assert.Equal(Rig.MeleeAttack, Playing(boss, 1));
        rig.Frames(2);
        Assert.Equal(3, rig.Hero.hits.Count);
        Anim(boss).RaiseComplete(1);
        Assert.Equal(2, boss.countSmash);
        Assert.False(boss.isReadyAttack);
        rig.Seconds(1.05f);
        Assert.Equal(Rig.JumpAttack, Playing(boss, 1));   // the series ended in the jump
    }

    /// <summary>
    /// The camera's left edge is at x -10, so the landing point is held at -10 + 2 = -8. The hero
    /// stands on the edge itself, and even the rightmost offset must not carry the landing past
    /// that limit.
    /// </summary>
    [Theory]
    [InlineData(OffsetLeft)]
    [InlineData(OffsetNone)]
    [InlineData(OffsetRight)]
    public void With_the_hero_at_the_left_edge_it_lands_two_inside_the_edge_whatever_the_offset(int offset)
    {
        rig.Hero.transform.position = new Vector3(-10f, 0.7f, 0f);
        BossMegatron boss = rig.Fighting(1, Jump, offset, Shoot, 1);
        OneShot(boss);
        rig.Seconds(1.05f + 0.7f);   // the crouch, the jets lit and the take-off
        // A kinematic body is not pulled by gravity, so the jump can hold its height. The landing
        // must make it dynamic again.
        Assert.Equal(RigidbodyType2D.Kinematic, boss.Rigid!.bodyType);
        Assert.True(boss.effectTrailFire!.activeSelf);
        rig.Seconds(2f);              // at the top, over the landing point
        Assert.Equal(-8f, boss.transform.position.X, 3);
        Assert.Equal(8f, boss.transform.position.Y, 2);
        Assert.False(boss.effectTrailFire.activeSelf);
        Assert.True(boss.effectWarningPoint!.activeSelf);
        Assert.Equal(new Vector3(-8f, 0f, 0f), boss.effectWarningPoint.transform.position);
        Assert.True(boss.colliderCheckGround!.gameObject.activeSelf);

        // The rest of the hover and the drop take 1.25 seconds together, with 0.05 to spare for
        // whole frames.
        rig.Seconds(0.85f + 0.4f + 0.05f);
        Assert.Equal(-8f, boss.transform.position.X, 2);
        Assert.Equal(0f, boss.transform.position.Y, 1);
        Assert.False(boss.effectWarningPoint.activeSelf);
        Assert.False(boss.colliderCheckGround.gameObject.activeSelf);
        Assert.Equal(RigidbodyType2D.Dynamic, boss.Rigid.bodyType);
        // The hero at -10 is two units from the landing at -8, out of its reach.
        Assert.Empty(rig.Hero.hits);
        rig.Seconds(1.05f);
        Assert.Equal(Rig.IdleToShoot, Playing(boss, 0));   // the landing armed a shooting series
    }

    [Fact]
    public void A_landing_on_the_hero_hits_him_once_and_knocks_him_down()
    {
        rig.Hero.transform.position = new Vector3(3f, 0.7f, 0f);
        BossMegatron boss = rig.Fighting(1, Jump, OffsetNone, Smash, 1);
        OneShot(boss);
        // The sum is 5.5 seconds and leaves half a second after the landing. A repeated hit would
        // show in the lists, while the next attack, a second away, cannot add one of its own.
        rig.Seconds(1.05f + 0.7f + 2f + 0.85f + 0.4f + 0.5f);
        Assert.Equal(3f, boss.transform.position.X, 2);
        Assert.Equal([300f], rig.Hero.hits);
        Assert.Equal([BossMegatron.LandingFallBackSeconds], rig.Hero.falls);
    }

    [Fact]
    public void Killed_at_the_top_of_its_jump_it_leaves_no_marker_behind_and_falls()
    {
        // Nothing is queued after the offset, because the boss dies before a landing could choose
        // another attack.
        BossMegatron boss = rig.Fighting(1, Jump, OffsetNone);
        OneShot(boss);
        // The top is reached by 2 seconds and the drop has not begun at 2.1, so the marker is
        // still showing when the boss dies.
        rig.Seconds(1.05f + 0.7f + 2.1f);
        Assert.True(boss.effectWarningPoint!.activeSelf);
        boss.TakeDamage(new Zidir.Combat.AttackData(null, boss.stats.hp, 0f, false, Zidir.Combat.WeaponType.NormalGun, 1, null));
        Assert.True(boss.isDead);
        Assert.False(boss.effectWarningPoint.activeSelf);
        Assert.False(boss.colliderCheckGround!.gameObject.activeSelf);
        Assert.Equal(RigidbodyType2D.Dynamic, boss.Rigid!.bodyType);
        rig.Seconds(1.5f);
        // The top is at y 8, so a height under 7 shows that gravity has taken hold of the body
        // again.
        Assert.True(boss.transform.position.Y < 7f, "it falls");
        Assert.Empty(rig.Hero.hits);
    }
}
