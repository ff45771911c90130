using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Weapons;
using Zidir.Foundation.Events;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Combat.Weapons;

public sealed class BeamTeslaTests : IDisposable
{
    readonly BeamRig rig = new();

    public void Dispose() => rig.Dispose();

    static Tesla Beam(GunTesla gun) => gun.tesla!;

    [Fact]
    public void Holding_the_button_strikes_the_enemy_in_aim_once_per_tick_and_spends_a_round_per_tick()
    {
        GunTesla gun = rig.Tesla(ammo: 20, tick: 0.1f);
        TargetEnemy enemy = rig.Enemy(4f);

        gun.Attack(rig.Weapons.Shot());   // the holder's attack rate drives nothing
        rig.Frames(3);
        Assert.Empty(enemy.hits);

        rig.Shoot(true);
        rig.Frames(31);                   // a little over half a second

        Assert.True(Beam(gun).gameObject.activeSelf);
        Assert.Same(enemy, Beam(gun).victim);
        Assert.InRange(enemy.hits.Count, 4, 5);
        Assert.Equal(20 - enemy.hits.Count, gun.ammo);
        Assert.Equal(rig.Hero.packets, enemy.hits);   // a fresh packet for every tick
        Assert.Equal(enemy.hits.Count, enemy.hits.Distinct().Count());

        rig.Shoot(false);
        int dealt = enemy.hits.Count;
        rig.Frames(30);
        Assert.False(Beam(gun).gameObject.activeSelf);
        Assert.Equal(dealt, enemy.hits.Count);
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void A_wall_before_the_enemy_ends_the_bolt_and_nobody_is_hurt_nor_a_round_spent()
    {
        GunTesla gun = rig.Tesla(ammo: 5);
        TargetEnemy enemy = rig.Enemy(6f);
        rig.Wall(3f);

        gun.ActiveTesla(true);
        rig.Frames(30);

        Assert.Empty(enemy.hits);
        Assert.Equal(5, gun.ammo);
        Assert.Null(Beam(gun).victim);
        Vector3 end = Beam(gun).lineRenderer!.GetPosition(Beam(gun).lineRenderer!.positionCount - 1);
        Assert.Equal(2.75f, end.X, 3);   // the wall's near face
    }

    [Fact]
    public void With_nothing_in_aim_the_bolt_reaches_the_camera_edge_it_aims_at()
    {
        GunTesla gun = rig.Tesla();
        gun.ActiveTesla(true);
        rig.Frame();
        Vector3 origin = Beam(gun).transform.position;
        Assert.Equal(rig.Camera.RightEdgeX, Beam(gun).endPoint!.position.X, 3);

        rig.Camera.RightEdgeX = 6f;
        rig.Frames(4);   // the bolt is aimed again every 0.05 s
        Assert.Equal(6f, Beam(gun).endPoint!.position.X, 3);

        // Aiming up, the reach is the distance to the top edge, along the beam's own axis.
        rig.Hero.aimUp = true;
        rig.Frames(4);
        Assert.Equal(origin.X + (rig.Camera.TopEdgeY - origin.Y), Beam(gun).endPoint!.position.X, 3);

        // Aiming down counts only in the air; on the ground the beam reaches the edge it faces.
        rig.Hero.aimUp = false;
        rig.Hero.aimDown = true;
        rig.Frames(4);
        Assert.Equal(6f, Beam(gun).endPoint!.position.X, 3);
        rig.Hero.grounded = false;
        rig.Frames(4);
        Assert.Equal(origin.X + (origin.Y - rig.Camera.BottomEdgeY), Beam(gun).endPoint!.position.X, 3);

        // Without a bounded view (no battle camera) the bolt keeps to its own range.
        rig.Camera.BottomEdgeY = float.NegativeInfinity;
        rig.Frames(4);
        Assert.Equal(origin.X + Beam(gun).range, Beam(gun).endPoint!.position.X, 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]   // only three chain beams exist
    public void The_chain_reaches_the_enemies_nearest_the_struck_one_ahead_and_on_screen(int numberEnemyChain, int chained)
    {
        GunTesla gun = rig.Tesla(chain: numberEnemyChain);
        TargetEnemy struck = rig.Enemy(3f);
        TargetEnemy a = rig.Enemy(4.5f, 2f);    // 2.5 from the struck enemy
        TargetEnemy b = rig.Enemy(6f, 0f);      // 3, behind the struck one on the beam
        TargetEnemy c = rig.Enemy(3f, -4f);     // 4
        TargetEnemy d = rig.Enemy(8f, 2f);      // 5.4
        TargetEnemy behind = rig.Enemy(0f, 1f); // 3.2 but behind the hero
        TargetEnemy off = rig.Enemy(3f, 5.7f);  // 2.7 but beyond the top edge by more than 0.5
        TargetEnemy dead = rig.Enemy(3.5f, 1f); // 1.1 but dead
        dead.isDead = true;

        gun.ActiveTesla(true);
        rig.Frames(13);   // two ticks

        TargetEnemy[] expected = new[] { a, b, c }[..chained];
        TeslaSub[] lit = Beam(gun).subs.Where(s => s.gameObject.activeSelf).ToArray();
        Assert.Equal(expected, lit.Select(s => s.victim));
        Assert.All(lit, s =>
        {
            // Each chain beam leaps from the struck enemy to its own.
            Vector3[] bolt = BeamRig.Points(s.lineRenderer!);
            Assert.Equal(struck.BodyCenterPoint.position, bolt[0]);
            Assert.Equal(s.victim!.BodyCenterPoint.position, bolt[^1]);
        });
        Assert.Equal(2, struck.hits.Count);
        foreach (TargetEnemy e in expected) Assert.Equal(struck.hits, e.hits);   // the same packet as the struck one's
        foreach (TargetEnemy e in new[] { a, b, c, d, behind, off, dead }.Except(expected)) Assert.Empty(e.hits);
        Assert.Equal(48, gun.ammo);   // one round per tick, however many are struck
    }

    [Fact]
    public void A_chained_enemy_that_dies_loses_its_beam_and_no_longer_takes_damage()
    {
        GunTesla gun = rig.Tesla(chain: 3);
        rig.Enemy(3f);
        TargetEnemy chained = rig.Enemy(4f, 2f);
        gun.ActiveTesla(true);
        rig.Frames(7);
        Assert.Single(chained.hits);

        chained.isDead = true;
        rig.Frames(12);

        Assert.Single(chained.hits);
        Assert.All(Beam(gun).subs, s => Assert.False(s.gameObject.activeSelf));
    }

    [Fact]
    public void The_shoot_button_with_no_rounds_reports_out_of_ammo_and_leaves_the_beam_off_and_its_release_is_silent()
    {
        GunTesla gun = rig.Tesla(ammo: 0);

        rig.Shoot(true);
        Assert.Equal([EventID.OutOfAmmo], rig.Events);
        Assert.False(Beam(gun).gameObject.activeSelf);

        rig.Shoot(false);
        Assert.Equal([EventID.OutOfAmmo], rig.Events);
        Assert.False(Beam(gun).gameObject.activeSelf);
    }

    [Fact]
    public void The_tick_that_spends_the_last_round_strikes_and_the_tick_at_0_rounds_still_strikes_and_reports_as_the_flame_does()
    {
        GunTesla gun = rig.Tesla(ammo: 1);
        TargetEnemy enemy = rig.Enemy(3f);
        gun.ActiveTesla(true);

        rig.Frames(7);
        Assert.Single(enemy.hits);
        Assert.Equal(0, gun.ammo);
        Assert.Empty(rig.Events);

        rig.Frames(6);
        Assert.Equal(2, enemy.hits.Count);
        Assert.Equal(0, gun.ammo);
        Assert.Equal([EventID.OutOfAmmo], rig.Events);
    }

    [Fact]
    public void Putting_the_gun_away_switches_the_beam_off_and_taking_it_out_while_firing_switches_it_on()
    {
        GunTesla gun = rig.Tesla();
        gun.ActiveTesla(true);
        rig.Frame();

        gun.gameObject.SetActive(false);
        Assert.False(Beam(gun).gameObject.activeSelf);

        rig.Hero.firing = true;
        gun.gameObject.SetActive(true);
        rig.Frame(); // lit on its first frame back, once the fire point under it is in play
        Assert.True(Beam(gun).gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_warm_tesla_striking_a_chain_allocates_nothing_per_frame()
    {
        GunTesla gun = rig.Tesla(ammo: 10_000, tick: 0.05f, chain: 3);
        TargetEnemy struck = rig.Enemy(3f);
        TargetEnemy[] chained = [rig.Enemy(4f, 2f), rig.Enemy(5f, -2f), rig.Enemy(6f, 1f)];
        rig.Hero.reusedPacket = rig.Weapons.Shot();
        gun.ActiveTesla(true);
        rig.Frames(30);   // warm: the lines grow to their point counts, the hit lists to their size
        struck.hits.Capacity = 1000;
        foreach (TargetEnemy e in chained) e.hits.Capacity = 1000;
        rig.Weapons.Hud.Shown.Capacity = 1000;   // the recording HUD's own list

        int before = struck.hits.Count;
        long bytes = AllocationCheck.Quietest(() => rig.Frames(60));

        Assert.Equal(0, bytes);
        Assert.True(struck.hits.Count - before >= 20, "the beam kept striking while measured");
        Assert.All(chained, e => Assert.NotEmpty(e.hits));
    }
}
