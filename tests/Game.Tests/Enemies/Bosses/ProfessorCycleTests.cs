/*
 * Follows the professor's attack cycle on a ProfessorFight, from the entrance through two volley
 * phases and a hop to the beam sweep and the flight home. Tests call Arrive first, then use Until
 * to run the fight up to a state, and raise animation completions and events by hand where a step
 * waits on them. Track 1 carries the boss's pulse tell and the satellites' glow and shot, so
 * completing it moves the attack on. Flight, beam and allocation tests take single stretches of
 * the same cycle.
 */
using System.Numerics;
using Zidir.Art.Bosses;
using Zidir.Enemies;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Enemies.Bosses;

/// <summary>The professor's attack cycle with satellites left: the entrance, two volley phases with a hop between, the flight over the hero and the sweep.</summary>
public sealed class ProfessorCycleTests : IDisposable
{
    readonly ProfessorFight fight = new();

    public void Dispose() => fight.Dispose();

    BossProfessor Boss => fight.Boss;

    [Fact]
    public void It_cannot_be_hit_until_its_entrance_ends_then_the_fight_starts_with_the_ring_turning_clockwise()
    {
        // Boss and satellites are all untouchable during the entrance, and the start event is held
        // back until it ends.
        Assert.False(Boss.bodyCollider!.enabled);
        Assert.All(Boss.satellites, s => Assert.False(s.bodyCollider!.enabled));
        Assert.Equal(0, fight.Count(EventID.FinalBossStart));

        fight.Arrive();

        Assert.Equal(1, fight.Count(EventID.FinalBossStart));
        Assert.True(Vector2.Distance(ProfessorFight.Base, fight.BossAt) < 1e-3f);
        Assert.True(Boss.bodyCollider.enabled);
        Assert.False(Boss.isImmortal);
        Assert.All(Boss.satellites, s =>
        {
            Assert.True(s.bodyCollider!.enabled);
            Assert.Equal(fight.Record.SatelliteHp, s.hp);
        });
        Assert.Equal(ProfessorRig.ExtendSub, ProfessorFight.Playing(Boss, BossProfessor.TrackSub));
        Assert.True(Boss.flagRotate && Boss.isRotateRight);

        float before = Boss.groupSatellite!.localEulerAngles.Z;
        fight.Seconds(0.5f);
        // Clockwise turning lowers the Z angle, and the angle can wrap past zero. From 10 to 350
        // the difference is -340, which the two remainders turn into 20 degrees travelled.
        float turned = ((before - Boss.groupSatellite.localEulerAngles.Z) % 360f + 360f) % 360f;
        // Two degrees either way leave room for the time being cut into whole frames.
        Assert.InRange(turned, fight.Record.RotateSpeed * 0.5f - 2f, fight.Record.RotateSpeed * 0.5f + 2f);
    }

    [Fact]
    public void A_volley_glows_each_satellite_then_fires_one_outward_bullet_from_the_pool_with_the_boss_packet()
    {
        fight.Arrive();
        fight.Until(() => Boss.flagShoot, "the first volley phase");
        fight.Units.Frame();
        BossProfessorSatellite satellite = Boss.satellites[0];
        Assert.True(satellite.isShooting);
        Assert.Equal(ProfessorRig.SatellitePreShoot, ProfessorFight.Playing(satellite, 1));

        // A shot already in the pool is the one fired.
        BulletBossProfessor stored = null!;
        // The bullet is made from the boss's own prefab and stored inactive, so finding it active
        // after the shot proves that the pool was used instead of a new instance.
        fight.Units.Build(() => stored = Component.Instantiate(Boss.bulletSatellitePrefab!).GetComponent<BulletBossProfessor>()!);
        stored.gameObject.SetActive(false);
        EnemyPools.Instance.poolBulletBossProfessor.Store(stored);

        // Ending the glow starts the shoot animation, but the bullet leaves only on that
        // animation's event, so both must be raised in this order.
        ProfessorFight.Anim(satellite).RaiseComplete(1);
        Assert.Equal(ProfessorRig.SatelliteShoot, ProfessorFight.Playing(satellite, 1));
        ProfessorFight.Anim(satellite).RaiseEvent(1, ProfessorRig.SatelliteEventShoot);

        Assert.True(stored.gameObject.activeSelf);
        Assert.Same(Boss, stored.attackData!.attacker);
        Assert.Equal(fight.Record.Damage, stored.attackData.damage);
        Assert.Equal(fight.Record.BulletSpeed, stored.moveSpeed);
        Vector3 outward = Vector3.Normalize(satellite.transform.position - Boss.transform.position);
        // The bullet travels along its local X axis, so turning the unit X vector by its rotation
        // gives its heading. A dot product above 0.99 keeps it within about 8 degrees of straight
        // outward.
        Vector3 heading = Vector3.Transform(Vector3.UnitX, stored.transform.rotation);
        Assert.True(Vector3.Dot(outward, heading) > 0.99f, $"the shot heads {heading}, outward is {outward}");

        // The satellite stays marked as shooting until the shoot animation completes, not merely
        // until the bullet is out.
        ProfessorFight.Anim(satellite).RaiseComplete(1);
        Assert.False(satellite.isShooting);
    }

    [Fact]
    public void After_a_volley_at_its_base_it_hops_aside_fires_again_then_flies_over_the_hero_and_sweeps_back_home()
    {
        fight.Arrive();
        fight.Until(() => Boss.flagShoot, "the first volley phase");
        fight.Until(() => !Boss.flagShoot, "the end of the first volley phase", limit: 400);
        Assert.Equal(ProfessorRig.NarrowSub, ProfessorFight.Playing(Boss, BossProfessor.TrackSub));
        Assert.False(Boss.flagRotate);

        fight.Until(() => !Boss.isAtBase, "the hop");
        // Measured once isAtBase has dropped, with the hop complete. The offset is kept because
        // the later flight over the hero must hold the same height.
        Vector2 hop = fight.BossAt - ProfessorFight.Base;
        Assert.InRange(MathF.Abs(hop.X), BossProfessor.HopMinX - 1e-3f, BossProfessor.HopMaxX + 1e-3f);
        Assert.InRange(hop.Y, BossProfessor.HopMinUp - 1e-3f, BossProfessor.HopMaxUp + 1e-3f);
        Assert.True(Boss.flagRotate);
        // The ring's direction tells the two places apart: clockwise at the base, the other way
        // after the hop, and clockwise again once home.
        Assert.False(Boss.isRotateRight);

        fight.Until(() => Boss.flagShoot, "the second volley phase");
        fight.Until(() => Boss.flagPulse || ProfessorFight.Playing(Boss, 1) == ProfessorRig.Pulse, "the sweep's tell", limit: 2000);
        fight.Units.Frame();
        Assert.Equal(ProfessorRig.Pulse, ProfessorFight.Playing(Boss, 1));
        // The boss lines up with the hero's x but keeps the hop's height, and the beam stays off
        // until the tell completes.
        Assert.Equal(fight.Hero.transform.position.X, Boss.transform.position.X, 3);
        Assert.Equal(ProfessorFight.Base.Y + hop.Y, Boss.transform.position.Y, 3);
        Assert.False(Boss.energyPulse!.gameObject.activeSelf);

        ProfessorFight.Anim(Boss).RaiseComplete(1);
        Assert.True(Boss.energyPulse.gameObject.activeSelf);
        Assert.Same(Boss.soundPulse, Boss.GetComponent<Engine.Audio.AudioSource>()!.clip);

        // The hero stands under the beam for the second before the first leg: hurt every 0.3 s.
        fight.Hero.damages.Clear();
        // Hits at 0.3, 0.6 and 0.9 s make three; the next would come at 1.2 s. Stopping at 0.95 s
        // also stays short of the first leg at 1 s, when the beam starts to move.
        fight.Seconds(0.95f);
        Assert.Equal([fight.Record.EnergyPulseDamage, fight.Record.EnergyPulseDamage, fight.Record.EnergyPulseDamage], fight.Hero.damages);

        // The sweep goes left and comes back, so its end position says nothing of how far it went.
        // The wait's condition therefore records the smallest x as it polls; as farX starts at 0,
        // only a turning point left of 0 is caught.
        float startX = Boss.transform.position.X;
        float farX = 0f;
        fight.Until(() =>
        {
            farX = MathF.Min(farX, Boss.transform.position.X);
            return !Boss.energyPulse.gameObject.activeSelf;
        }, "the sweep");
        Assert.Equal(startX - BossProfessor.SweepDistance, farX, 2);
        Assert.Equal(startX, Boss.transform.position.X, 2);
        Assert.Null(Boss.GetComponent<Engine.Audio.AudioSource>()!.clip);
        // Switching the beam off must also empty its victim list and clear the sound clip, so that
        // neither lasts into the flight home.
        Assert.Empty(Boss.energyPulse.pulseVictims);

        fight.Until(() => Boss.isAtBase, "the flight home");
        Assert.True(Vector2.Distance(ProfessorFight.Base, fight.BossAt) < 1e-3f);
        Assert.True(Boss.flagRotate && Boss.isRotateRight);
    }

    [Fact]
    public void A_hop_stays_within_its_bounds_and_a_flight_over_the_hero_stops_at_the_side_limit()
    {
        fight.Arrive();
        // Six fixed seeds try different hop offsets while keeping each run repeatable. The boss is
        // put back at its base every time, and a speed of 200 covers up to 20 units in the 0.1 s
        // left after the delay.
        for (int seed = 1; seed <= 6; seed++)
        {
            Boss.random = new Rng(seed);
            Boss.transform.position = new Vector3(ProfessorFight.Base.X, ProfessorFight.Base.Y, 0f);
            Boss.stats.moveSpeed = 200f;
            Boss.Hop();
            fight.Seconds(BossProfessor.FlightDelay + 0.1f);
            Vector2 hop = fight.BossAt - ProfessorFight.Base;
            Assert.InRange(MathF.Abs(hop.X), BossProfessor.HopMinX, BossProfessor.HopMaxX);
            Assert.InRange(hop.Y, BossProfessor.HopMinUp, BossProfessor.HopMaxUp);
        }

        fight.Hero.transform.position = new Vector3(ProfessorFight.Base.X - 20f, 0f, 0f);
        bool arrived = false;
        // The hero is 20 units left of the base, but the boss may go only SideReach from it. The
        // limit is measured from the base, not from where the last hop ended.
        Boss.FlyOverTarget(BossProfessor.FlightDelay, () => arrived = true);
        fight.Until(() => arrived, "the flight over the hero");
        Assert.Equal(ProfessorFight.Base.X - BossProfessor.SideReach, Boss.transform.position.X, 3);
    }

    [Fact]
    public void A_new_flight_replaces_the_running_one()
    {
        fight.Arrive();
        int firsts = 0, seconds = 0;
        float arrivedX = float.NaN;
        Boss.Fly(new Vector2(-4f, 3f), 0f, () => firsts++);
        fight.Seconds(0.5f);
        // The second flight starts while the first is under way, and must drop its callback as
        // well as its target. The x is noted on arrival because the boss may have moved on by the
        // time it is checked.
        Boss.Fly(new Vector2(4f, 3f), 0f, () =>
        {
            seconds++;
            arrivedX = Boss.transform.position.X;
        });
        fight.Until(() => seconds == 1, "the second flight");
        // Four more seconds give the first flight's callback time to show up if it were still
        // pending.
        fight.Seconds(4f);
        Assert.Equal(0, firsts);
        Assert.Equal(4f, arrivedX, 3);
    }

    [Fact]
    public void The_beam_hurts_the_hero_only_while_he_stands_in_it_and_forgets_him_when_it_goes_out()
    {
        fight.Arrive();
        fight.Until(() => ProfessorFight.Playing(Boss, 1) == ProfessorRig.Pulse, "the sweep's tell", limit: 3000);
        ProfessorFight.Anim(Boss).RaiseComplete(1);
        fight.Seconds(0.1f);
        Assert.Equal([fight.Hero], Boss.energyPulse!.pulseVictims);

        // He steps out of the beam: he is no longer a victim and takes no more hits.
        fight.Hero.transform.position = new Vector3(Boss.transform.position.X + 4f, 0f, 0f);
        fight.Seconds(0.1f);
        Assert.Empty(Boss.energyPulse.pulseVictims);
        fight.Hero.damages.Clear();
        // Longer than two 0.3 s hit intervals, so silence means that he is no longer being hurt.
        // The waits so far add up to 0.9 s, within the second before the beam moves, so he stays 4
        // units clear of it.
        fight.Seconds(0.7f);
        Assert.Empty(fight.Hero.damages);

        // Back in; then the beam goes out with him still under it.
        fight.Hero.transform.position = new Vector3(Boss.transform.position.X, 0f, 0f);
        fight.Seconds(0.1f);
        Assert.Single(Boss.energyPulse.pulseVictims);
        // The beam is switched off directly, with the hero still inside, so the list is emptied by
        // the switch and not by his leaving.
        Boss.energyPulse.Active(false);
        Assert.Empty(Boss.energyPulse.pulseVictims);
    }

    [Fact]
    public void A_whole_cycle_names_only_animations_its_rigs_have()
    {
        using var log = new LogCapture();
        fight.Arrive();
        fight.Until(() => Boss.energyPulse!.gameObject.activeSelf || ProfessorFight.Playing(Boss, 1) == ProfessorRig.Pulse, "the sweep's tell", limit: 3000);
        ProfessorFight.Anim(Boss).RaiseComplete(1);
        fight.Destroy(0);
        fight.Until(() => Boss.isAtBase, "the flight home");
        // A request for an animation that the rig lacks is logged with this text, so an empty
        // result means that no such request was logged during the capture.
        Assert.Empty(log.All("has no animation"));
    }

    [Fact]
    public void Once_warm_a_volley_phase_and_a_sweep_allocate_nothing_per_frame()
    {
        fight.Arrive();
        fight.Until(() => Boss.flagShoot, "the first volley phase");
        // The warm-up lets first-use allocations happen before measuring. Five rounds of 20 frames
        // are then run and the quietest counts, so one stray allocation does not fail the test.
        fight.Seconds(1.2f);
        Assert.Equal(0, AllocationCheck.Quietest(() => fight.Units.Frames(20), rounds: 5));

        fight.Until(() => ProfessorFight.Playing(Boss, 1) == ProfessorRig.Pulse, "the sweep's tell", limit: 3000);
        ProfessorFight.Anim(Boss).RaiseComplete(1);
        // Measuring starts 0.7 s into the beam, so the rounds take in both the end of its standing
        // second and the start of the first leg.
        fight.Seconds(0.7f);
        Assert.Equal(0, AllocationCheck.Quietest(() => fight.Units.Frames(20), rounds: 5));
    }
}
