/*
 * Tests how guns spend ammunition, place and aim their bullets, and light the muzzle flash.
 * WeaponRig supplies guns, shots and a holder, and gives back what the tests compare: bullets in
 * flight, the counts shown on the HUD and the events posted. For a limited gun these belong
 * together, since firing lowers the count and shows it, while an attempt with nothing left posts
 * OutOfAmmo. A gun with infinite ammunition has to leave the count, the HUD and the events alone.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Weapons;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;

namespace Zidir.Game.Tests.Combat.Weapons;

public sealed class BaseGunTests : IDisposable
{
    readonly WeaponRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_special_gun_fires_its_last_round_and_reports_out_of_ammo_on_the_next_attempt()
    {
        GunFamas famas = rig.LimitedGun<GunFamas>(StaticValue.GUN_ID_FAMAS, ammo: 1);

        famas.Attack(rig.Shot());

        Assert.Single(WeaponRig.Flying<BulletFamasGun>());
        Assert.Equal(0, famas.ammo);
        Assert.Equal([(false, 0)], rig.Hud.Shown);
        Assert.Empty(rig.Events);

        // The shot that emptied the gun posted nothing. This attempt posts the event, adds no
        // bullet and does not show the count again.
        famas.Attack(rig.Shot());

        Assert.Single(WeaponRig.Flying<BulletFamasGun>());
        Assert.Equal(0, famas.ammo);
        Assert.Equal([EventID.OutOfAmmo], rig.Events);
        Assert.Single(rig.Hud.Shown);
    }

    [Theory]
    [InlineData(5, 3, 2)]   // a full volley
    [InlineData(2, 2, 0)]   // the first two slots only
    [InlineData(1, 1, 0)]
    public void A_volley_fires_the_slots_its_rounds_cover_at_their_own_angles(int ammo, int fired, int left)
    {
        GunFamas famas = rig.LimitedGun<GunFamas>(StaticValue.GUN_ID_FAMAS, ammo);
        famas.ReleaseCrossBullets(rig.Shot(), rig.Holder.AimPoint, rig.Holder.IsFacingRight);

        List<BulletFamasGun> bullets = WeaponRig.Flying<BulletFamasGun>();
        Assert.Equal(fired, bullets.Count);
        // The slots are filled from the lowest angle up, so two rounds give 45 and 67.5 and the 90
        // degree slot stays empty. The bullets' angles are rounded against float error and sorted,
        // so the order of the list does not matter.
        float[] expected = new[] { 45f, 67.5f, 90f }[..fired];
        Assert.Equal(expected, bullets.Select(b => MathF.Round(b.transform.eulerAngles.Z, 3)).Order());
        Assert.All(bullets, b =>
        {
            Assert.Same(rig.Pools.groupBullet, b.transform.parent);
            Assert.Equal(rig.Holder.AimPoint.position, b.transform.position);
        });
        Assert.Equal(left, famas.ammo);
        // The HUD is told once per volley, with the final count, and not once per bullet.
        Assert.Equal([(false, left)], rig.Hud.Shown);
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void A_volley_at_zero_fires_nothing_and_never_goes_below_zero()
    {
        GunFamas famas = rig.LimitedGun<GunFamas>(StaticValue.GUN_ID_FAMAS, ammo: 0);

        famas.ReleaseCrossBullets(rig.Shot(), famas.transform, isFacingRight: false);
        famas.ammo = -4; // a count that went wrong elsewhere is mended, not spent further
        // A negative count takes the same path as zero: no bullet, a second OutOfAmmo, and the
        // count brought back to 0.
        famas.ReleaseBullet(rig.Shot());

        Assert.Empty(WeaponRig.Flying<BulletFamasGun>());
        Assert.Equal(0, famas.ammo);
        Assert.Equal([EventID.OutOfAmmo, EventID.OutOfAmmo], rig.Events);
        Assert.Empty(rig.Hud.Shown);
    }

    [Fact]
    public void An_infinite_gun_fires_every_time_and_spends_nothing()
    {
        GunUzi uzi = rig.Gun<GunUzi>(StaticValue.GUN_ID_UZI);
        // Zero would stop a limited gun, so firing from here shows that the count is not
        // consulted.
        uzi.ammo = 0;

        uzi.Attack(rig.Shot());
        uzi.ReleaseCrossBullets(rig.Shot(), uzi.transform, isFacingRight: true);

        // One bullet from Attack and three from the volley.
        Assert.Equal(4, WeaponRig.Flying<BulletUzi>().Count);
        Assert.Equal(0, uzi.ammo);
        Assert.Empty(rig.Hud.Shown);
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void An_uzi_shot_leaves_the_fire_point_shifted_at_most_the_jitter_and_flies_along_it()
    {
        GunUzi uzi = rig.Gun<GunUzi>(StaticValue.GUN_ID_UZI);
        uzi.bulletSpeed = 12f;
        Vector3 fire = uzi.firePoint!.position;
        AttackData shot = rig.Shot();

        // Twenty shots make it practically certain that at least two heights differ, which the
        // last check needs. They share one AttackData, and each bullet has to carry that same
        // object.
        for (int i = 0; i < 20; i++) uzi.ReleaseBullet(shot);

        List<BulletUzi> bullets = WeaponRig.Flying<BulletUzi>();
        Assert.Equal(20, bullets.Count);
        Assert.All(bullets, b =>
        {
            Assert.Equal(fire.X, b.transform.position.X, 4);
            Assert.InRange(b.transform.position.Y - fire.Y, -BaseGun.Jitter, BaseGun.Jitter);
            Assert.Same(shot, b.attackData);
            Assert.Equal(12f, b.moveSpeed);
            Assert.Null(b.transform.parent);
        });
        Assert.True(bullets.Select(b => b.transform.position.Y).Distinct().Count() > 1, "the shots spread");
    }

    [Fact]
    public void The_muzzle_flash_is_made_once_and_goes_out_after_its_time()
    {
        GunUzi uzi = rig.Gun<GunUzi>(StaticValue.GUN_ID_UZI);

        uzi.ReleaseBullet(rig.Shot());
        BaseMuzzle? flash = uzi.muzzle;
        Assert.NotNull(flash);
        Assert.True(flash.isActive && flash.gameObject.activeSelf);
        Assert.Same(uzi.muzzlePoint!.parent, flash.transform.parent);
        Assert.Equal(uzi.muzzlePoint.position, flash.transform.position);

        rig.Units.Seconds(0.12f);
        // The flash is switched off and kept, which lets the next shot light the same object
        // again.
        Assert.False(flash.isActive || flash.gameObject.activeSelf);

        uzi.ReleaseBullet(rig.Shot());
        Assert.Same(flash, uzi.muzzle);
        Assert.True(flash.isActive);
    }

    [Fact]
    public void A_gun_without_a_muzzle_template_shoots_without_a_flash()
    {
        GunUzi uzi = rig.Gun<GunUzi>(StaticValue.GUN_ID_UZI);
        uzi.muzzlePrefab = null;

        uzi.ReleaseBullet(rig.Shot());

        Assert.Null(uzi.muzzle);
        Assert.Single(WeaponRig.Flying<BulletUzi>());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_flash_that_does_not_go_out_by_time_stays_lit_until_put_out(bool laser, bool byTime)
    {
        BaseMuzzle flash = null!;
        rig.Units.Build(() =>
        {
            var obj = new GameObject("Flash");
            flash = laser ? obj.AddComponent<MuzzleLaserGun>() : obj.AddComponent<BaseMuzzle>();
            // The plain flash stays lit because its flag is off. The laser flash stays lit
            // although its flag is on, so for that type the flag alone does not put it out.
            flash.isDeactiveByTime = byTime;
        });
        flash.Active();

        // One second is far longer than the 0.12 s within which the uzi's flash goes out.
        rig.Units.Seconds(1f);
        Assert.True(flash.isActive);

        flash.Deactive();
        Assert.False(flash.isActive || flash.gameObject.activeSelf);
    }
}
