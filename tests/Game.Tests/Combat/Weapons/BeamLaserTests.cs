/*
 * Tests the laser gun in a headless battle: whom its beam burns, what a tick costs, where the beam
 * ends, and how its noise line, muzzle flash and ammunition behave. A test sets ammunition and
 * tick length through the rig, places enemies or walls along the X axis, lights the beam by the
 * shoot button or by ActiveLaser, and then steps frames of 1/60 s. Frame counts are chosen to land
 * just after a tick: at 0.1 s per tick, 7 frames (0.117 s) hold one and 13 frames (0.217 s) hold
 * two. Results are read from the enemies' hit lists, the gun's ammo and the rig's recorded events.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Weapons;
using Zidir.Foundation.Events;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Combat.Weapons;

public sealed class BeamLaserTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per test case, so no battle state passes from one
    /// test to another.
    /// </summary>
    readonly BeamRig rig = new();

    public void Dispose() => rig.Dispose();

    static LaserByGun Beam(GunLaser gun) => gun.laser!;

    [Fact]
    public void A_tick_burns_the_first_three_units_on_the_beam_each_with_its_own_packet_for_one_round()
    {
        GunLaser gun = rig.Laser(ammo: 10, tick: 0.1f);
        TargetEnemy[] near = [rig.Enemy(2f), rig.Enemy(4f), rig.Enemy(6f)];
        TargetEnemy fourth = rig.Enemy(8f);

        rig.Shoot(true);
        rig.Frames(7);   // one tick

        Assert.True(Beam(gun).gameObject.activeSelf);
        Assert.All(near, e => Assert.Single(e.hits));
        Assert.Empty(fourth.hits);
        // The three packets must differ from one another, so the gun has to ask its holder for a
        // packet per unit, not per tick.
        Assert.Equal(3, near.Select(e => e.hits[0]).Distinct().Count());
        Assert.Equal(9, gun.ammo);

        rig.Frames(6);   // the next tick
        Assert.All(near, e => Assert.Equal(2, e.hits.Count));
        Assert.Equal(8, gun.ammo);

        rig.Shoot(false);
        rig.Frames(20);
        Assert.False(Beam(gun).gameObject.activeSelf);
        Assert.All(near, e => Assert.Equal(2, e.hits.Count));
        // Letting go with rounds left must not raise OutOfAmmo.
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void A_wall_ends_the_beam_so_a_unit_behind_it_is_spared_and_the_wall_alone_still_costs_a_round()
    {
        GunLaser gun = rig.Laser(ammo: 5, tick: 0.1f);
        rig.Wall(3f);
        TargetEnemy behind = rig.Enemy(5f);

        gun.ActiveLaser(true);
        rig.Frames(7);

        // The wall is centred at 3 and 0.5 wide, so its near face is at 3 - 0.25 = 2.75.
        Assert.Equal(2.75f, Beam(gun).hitPoint.X, 3);
        Assert.Equal(Beam(gun).hitPoint, Beam(gun).laserRender!.GetPosition(1));
        Assert.Empty(behind.hits);
        Assert.Equal(4, gun.ammo);
    }

    [Fact]
    public void A_tick_that_finds_nothing_costs_nothing_and_a_unit_out_of_the_screen_is_not_burnt()
    {
        GunLaser gun = rig.Laser(ammo: 5, tick: 0.1f);
        gun.ActiveLaser(true);
        // Two tick lengths pass with nothing on the beam, and the ammunition must stay at 5.
        rig.Frames(13);
        Assert.Equal(5, gun.ammo);
        // With nothing hit, the beam ends at its full range from its own position.
        Assert.Equal(Beam(gun).transform.position.X + Beam(gun).laserRange, Beam(gun).hitPoint.X, 3);

        rig.Camera.RightEdgeX = 6f;
        TargetEnemy outside = rig.Enemy(7f);   // on the beam, but 1 beyond the edge
        rig.Frames(7);
        Assert.Empty(outside.hits);
        Assert.Equal(4, gun.ammo);             // the cast found it: the round is spent
    }

    [Theory]
    [InlineData(10)]
    [InlineData(4)]
    [InlineData(16)]
    public void The_noise_line_runs_from_the_gun_to_the_beams_end_with_its_inner_points_jittered_along_the_way(int noiseCount)
    {
        GunLaser gun = rig.Laser();
        Beam(gun).noiseCount = noiseCount;
        rig.Wall(5f);
        gun.ActiveLaser(true);
        // One frame has to run before hitPoint is read, since the distance below is measured from
        // it.
        rig.Frame();

        LaserByGun laser = Beam(gun);
        Vector3 origin = laser.transform.position;
        float distance = laser.hitPoint.X - origin.X;
        var seen = new HashSet<float>();
        for (int frame = 0; frame < 5; frame++)
        {
            rig.Frame();
            Vector3[] noise = BeamRig.Points(laser.laserNoise!);
            // A count of n means n stretches, hence n + 1 points: the two ends are fixed and n - 1
            // inner points move.
            Assert.Equal(noiseCount + 1, noise.Length);
            Assert.Equal(origin, noise[0]);
            Assert.Equal(laser.hitPoint, noise[^1]);
            for (int i = 1; i < noiseCount; i++)
            {
                // Inner points are evenly spaced along X and only Y is jittered, within
                // noiseRandomOffset to either side.
                Assert.Equal(origin.X + distance / noiseCount * i, noise[i].X, 1e-3);
                Assert.InRange(noise[i].Y - origin.Y, -laser.noiseRandomOffset - 1e-4f, laser.noiseRandomOffset + 1e-4f);
                seen.Add(noise[i].Y);
            }
        }
        // A line that kept its shape over the five frames would give at most noiseCount - 1
        // different heights, so exceeding noiseCount proves that the jitter is drawn anew.
        Assert.True(seen.Count > noiseCount, "the inner points flicker from frame to frame");
    }

    [Fact]
    public void The_shoot_button_with_no_rounds_reports_out_of_ammo_keeps_the_beam_and_flash_off_and_its_release_is_silent()
    {
        GunLaser gun = rig.Laser(ammo: 0);

        rig.Shoot(true);
        Assert.Equal([EventID.OutOfAmmo], rig.Events);
        Assert.False(Beam(gun).gameObject.activeSelf);
        Assert.False(gun.muzzle!.isActive);

        rig.Shoot(false);
        // The list still holds the single event from the press, so the release added none.
        Assert.Equal([EventID.OutOfAmmo], rig.Events);
    }

    [Fact]
    public void The_flash_stays_lit_while_the_beam_burns_and_goes_out_with_it_or_with_the_gun()
    {
        GunLaser gun = rig.Laser();
        gun.ActiveLaser(true);
        rig.Frames(30);
        Assert.IsType<MuzzleLaserGun>(gun.muzzle);
        Assert.True(gun.muzzle!.isActive);

        gun.ActiveLaser(false);
        Assert.False(gun.muzzle.isActive);

        gun.ActiveLaser(true);
        gun.gameObject.SetActive(false);
        // activeSelf is the beam's own flag, so hiding the gun must switch the beam off itself and
        // not merely hide it along with its parent.
        Assert.False(Beam(gun).gameObject.activeSelf);
        Assert.False(gun.muzzle.isActive);
    }

    [Fact]
    public void The_last_round_burns_and_the_tick_at_0_rounds_still_burns_and_reports_as_the_flame_does()
    {
        GunLaser gun = rig.Laser(ammo: 1, tick: 0.1f);
        TargetEnemy enemy = rig.Enemy(3f);
        gun.ActiveLaser(true);

        rig.Frames(7);
        Assert.Single(enemy.hits);
        Assert.Equal(0, gun.ammo);
        Assert.Empty(rig.Events);

        rig.Frames(6);
        Assert.Equal(2, enemy.hits.Count);
        // The second tick finds 0 rounds: it still hurts the enemy, leaves the count at 0 instead
        // of -1, and raises the event that the first tick did not.
        Assert.Equal(0, gun.ammo);
        Assert.Equal([EventID.OutOfAmmo], rig.Events);
    }

    [Fact]
    public void A_warm_laser_burning_three_units_allocates_nothing_per_frame()
    {
        GunLaser gun = rig.Laser(ammo: 10_000, tick: 0.05f);
        TargetEnemy[] targets = [rig.Enemy(2f), rig.Enemy(4f), rig.Enemy(6f)];
        // The hero would otherwise create a packet per request, and those allocations would be
        // counted against the gun.
        rig.Hero.reusedPacket = rig.Weapons.Shot();
        gun.ActiveLaser(true);
        rig.Frames(30);
        // Room is reserved up front because a growing hit list would allocate inside the measured
        // frames.
        foreach (TargetEnemy e in targets) e.hits.Capacity = 1000;
        rig.Weapons.Hud.Shown.Capacity = 1000;   // the recording HUD's own list

        int before = targets[0].hits.Count;
        long bytes = AllocationCheck.Quietest(() => rig.Frames(60));

        Assert.Equal(0, bytes);
        // Zero bytes would prove nothing if the beam had gone out; 60 frames are 1 s, or about 20
        // ticks of 0.05 s.
        Assert.True(targets[0].hits.Count - before >= 20, "the beam kept burning while measured");
    }
}
