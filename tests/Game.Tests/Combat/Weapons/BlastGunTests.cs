/*
 * Tests the charged Kame Power and the flame gun as the shoot button drives them, and the sounds
 * that the templates give the wider gun family. For the charge gun, Attack opens a gate for one
 * blast while press, time and release decide how strong that blast is; a test therefore calls
 * Attack first, then presses, lets seconds pass and inspects the blasts in flight. The flame gun
 * needs only the button: it burns those inside it at a fixed interval and pays per tick. Both guns
 * are also hidden while in use, because a release that arrives then is not acted on.
 */
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Weapons;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Combat.Grenades;

namespace Zidir.Game.Tests.Combat.Weapons;

/// <summary>The Kame Power's charge and the flame gun's burn, driven by the shoot button.</summary>
public sealed class BlastGunTests : IDisposable
{
    const float ChargeTime = 1.2f;
    const float KameSpeed = 1f; // slow, so every blast of a test stays in view

    readonly BlastGunRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Replaces the template's stats and bullet speed with the test's own, so the expected numbers
    /// depend only on the constants above.
    /// </summary>
    GunKamePower Kame(float chargeTime = ChargeTime)
    {
        GunKamePower gun = rig.Held<GunKamePower>(StaticValue.GUN_ID_KAME_POWER);
        gun.baseStats = BlastGunRig.Stats<SO_GunKamePowerStats>($$"""{ "chargeTime": {{chargeTime}} }""");
        gun.bulletSpeed = KameSpeed;
        return gun;
    }

    static List<BulletKamePower> Blasts() => WeaponRig.Flying<BulletKamePower>();

    /// <summary>
    /// A single charge share scales everything: at 0.75 the damage is 20 × 0.75 = 15, and speed and
    /// size are both 0.75.
    /// </summary>
    static void AssertBlast(BulletKamePower blast, float charge)
    {
        Assert.Equal(charge, blast.percentCharge, 3);
        Assert.Equal(BlastGunRig.HeroDamage * charge, blast.attackData!.damage, 2);
        Assert.Equal(KameSpeed * charge, blast.moveSpeed, 3);
        Assert.Equal(new Vector3(charge), blast.transform.localScale, new Vector3Tolerance(1e-3f));
    }

    /// <summary>
    /// The share is the time held divided by 1.2 s, but never under a half: 0.9 / 1.2 = 0.75 and
    /// 1.1 / 1.2 = 0.9167, while 0.3 / 1.2 = 0.25 is raised to 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]      // let go at once: half a charge
    [InlineData(0.3f, 0.5f)]    // under half the charge time still gives half
    [InlineData(0.9f, 0.75f)]
    [InlineData(1.1f, 0.9167f)]
    public void A_released_charge_scales_damage_speed_and_size_by_its_share_of_the_charge_time(float held, float charge)
    {
        GunKamePower gun = Kame();
        gun.Attack(rig.Shot());

        rig.Press();
        Assert.True(gun.chargeEffect!.activeSelf);
        rig.Units.Seconds(held);
        // Neither the attack nor the press fires by itself; below a full charge the blast waits
        // for the release.
        Assert.Empty(Blasts());
        rig.Release();

        Assert.False(gun.chargeEffect.activeSelf);
        AssertBlast(Assert.Single(Blasts()), charge);
        Assert.Same(rig.Hero, Blasts()[0].attackData!.attacker);
    }

    [Fact]
    public void Holding_past_the_charge_time_releases_full_blasts_each_charge_time_each_gated_by_an_attack()
    {
        GunKamePower gun = Kame();
        gun.Attack(rig.Shot());
        rig.Press();

        // The extra 0.05 s carries the clock safely past the full charge, which fires without a
        // release.
        rig.Units.Seconds(ChargeTime + 0.05f);
        AssertBlast(Assert.Single(Blasts()), 1f);

        // At 2.45 s the second charge has already run out, at about 2.4 s, against a closed gate.
        // Its blast is lost, not saved up: the attack below doesn't set it free, and the next one
        // comes when the third charge fills at about 3.6 s.
        rig.Units.Seconds(ChargeTime); // a second full charge, but the holder has not attacked again
        Assert.Single(Blasts());

        gun.Attack(rig.Shot());
        rig.Units.Seconds(ChargeTime * 0.5f);
        Assert.Single(Blasts()); // the gate is open, the charge not yet full
        rig.Units.Seconds(ChargeTime * 0.5f);
        Assert.Equal(2, Blasts().Count);

        gun.Attack(rig.Shot());
        rig.Units.Seconds(0.3f);
        rig.Release(); // over the charge time in all, but only 0.3 s into this charge
        Assert.Equal(3, Blasts().Count);
        Assert.Single(Blasts(), b => Math.Abs(b.percentCharge - 0.5f) < 1e-3f);
        // Exact equality is intended: a full charge is exactly 1, however far the last frame
        // overshot the charge time.
        Assert.Equal(2, Blasts().Count(b => b.percentCharge == 1f));
    }

    [Fact]
    public void A_charge_time_of_zero_is_a_full_charge()
    {
        // Dividing by a charge time of 0 would give 0 / 0, which is NaN, so this case needs an
        // answer of its own.
        GunKamePower gun = Kame(chargeTime: 0f);
        gun.Attack(rig.Shot());

        rig.Press();
        rig.Release();

        AssertBlast(Assert.Single(Blasts()), 1f);
        Assert.Equal(1f, GunKamePower.ReleaseCharge(0f, 0f));
        // A negative charge time also counts as full, where a plain division would give -0.4.
        Assert.Equal(1f, GunKamePower.ReleaseCharge(0.4f, -1f));
    }

    [Fact]
    public void A_release_while_the_gun_is_hidden_is_ignored_and_the_charge_goes_on_when_it_is_shown()
    {
        GunKamePower gun = Kame();
        gun.Attack(rig.Shot());
        rig.Press();
        rig.Units.Seconds(0.3f);

        gun.gameObject.SetActive(false);
        rig.Release();
        // The release went unheard, so the gun still believes the button is down.
        Assert.True(gun.isCharging);
        rig.Units.Seconds(2f); // a hidden gun does not charge
        Assert.Empty(Blasts());

        gun.gameObject.SetActive(true);
        // Only shown time counts: 0.3 + 0.6 = 0.9 s, and 0.9 / 1.2 = 0.75. Had the 2 hidden
        // seconds counted, a full blast would have left by itself.
        rig.Units.Seconds(0.6f);
        rig.Release();

        AssertBlast(Assert.Single(Blasts()), 0.75f);
    }

    [Fact]
    public void A_limited_kame_power_fires_its_last_round_and_then_reports_out_of_ammo()
    {
        GunKamePower gun = Kame();
        gun.isInfinityAmmo = false;
        gun.ammo = 1;

        // The first pass spends the only round; the second has an open gate and a full press and
        // release, yet yields just the event.
        for (int i = 0; i < 2; i++)
        {
            gun.Attack(rig.Shot());
            rig.Press();
            rig.Release();
        }

        Assert.Single(Blasts());
        Assert.Equal(0, gun.ammo);
        Assert.Equal([EventID.OutOfAmmo], rig.Events);
    }

    // ---- flame ----

    GunFlame FlameGun(int ammo)
    {
        GunFlame gun = rig.Held<GunFlame>(StaticValue.GUN_ID_FLAME);
        // The interval is written into the stats here but reaches the flame only when it is lit,
        // so a test can still see the default before pressing.
        gun.baseStats = BlastGunRig.Stats<SO_GunFlameStats>("""{ "timeApplyDamage": 0.15 }""");
        gun.isInfinityAmmo = false;
        gun.ammo = ammo;
        return gun;
    }

    [Fact]
    public void A_flame_hurts_every_enemy_inside_once_a_tick_and_spends_one_round_a_tick()
    {
        GunFlame gun = FlameGun(ammo: 10);
        BlastTarget[] inside = [rig.Enemy(1.2f), rig.Enemy(2.1f), rig.Enemy(2.9f)];
        BlastTarget beyond = rig.Enemy(5f);
        Assert.Equal(Flame.DefaultTimeApplyDamage, gun.flame!.timeApplyDamage);

        rig.Press();
        Assert.True(gun.flame.isActive && gun.flame.gameObject.activeSelf);
        Assert.Equal(0.15f, gun.flame.timeApplyDamage); // read from the asset when first lit
        rig.Units.Seconds(0.1f);
        Assert.All(inside, e => Assert.Empty(e.damages)); // the first tick comes a full interval in

        rig.Units.Seconds(0.35f); // 0.45 s lit: three ticks
        Assert.All(inside, e => Assert.Equal([20f, 20f, 20f], e.damages));
        Assert.Empty(beyond.damages);
        // Nine hits were dealt but only three rounds spent, because a tick costs one round however
        // many it burns.
        Assert.Equal(7, gun.ammo);

        rig.Release();
        rig.Units.Seconds(0.5f);
        Assert.False(gun.flame.isActive || gun.flame.gameObject.activeSelf);
        // Putting the flame out must also clear its victims, or they would still be listed when it
        // is lit again.
        Assert.Empty(gun.flame.victims);
        Assert.All(inside, e => Assert.Equal(3, e.damages.Count));
        Assert.Equal(7, gun.ammo);
    }

    [Fact]
    public void A_flame_with_nobody_inside_spends_nothing_and_one_that_leaves_stops_burning()
    {
        GunFlame gun = FlameGun(ammo: 10);
        rig.Press();
        rig.Units.Seconds(0.5f);
        Assert.Equal(10, gun.ammo);

        BlastTarget enemy = rig.Enemy(1.5f);
        // 0.16 s is just over one interval of 0.15 s, which leaves room for a single tick.
        rig.Units.Seconds(0.16f);
        Assert.Single(enemy.damages);
        // Moving the enemy to x = 8 takes it out of the flame, which must drop it from its victims
        // without being put out.
        enemy.transform.position = new Vector3(8f, 0f, 0f);
        rig.Units.Seconds(0.5f);

        Assert.Single(enemy.damages);
        Assert.Empty(gun.flame!.victims);
        Assert.Equal(9, gun.ammo);
    }

    [Fact]
    public void A_flame_without_ammunition_does_not_light_and_reports_out_of_ammo()
    {
        GunFlame gun = FlameGun(ammo: 0);
        BlastTarget enemy = rig.Enemy(1.5f);

        rig.Press();
        rig.Units.Seconds(0.5f);

        Assert.False(gun.flame!.isActive);
        Assert.Empty(enemy.damages);
        // One event in half a second: the refusal is reported on the press and not repeated at the
        // tick interval.
        Assert.Equal([EventID.OutOfAmmo], rig.Events);
        Assert.Equal(0, gun.ammo);
    }

    [Fact]
    public void A_flame_lit_before_its_gun_was_hidden_burns_on_when_shown_until_released_while_shown()
    {
        GunFlame gun = FlameGun(ammo: 10);
        rig.Press();
        gun.gameObject.SetActive(false);
        // The hidden gun doesn't hear this release, so the flame keeps its lit state and needs a
        // second release once it is shown.
        rig.Release();
        gun.gameObject.SetActive(true);

        Assert.True(gun.flame!.isActive);
        rig.Release();
        Assert.False(gun.flame.isActive);
    }
}

/// <summary>Compares vectors within a tolerance on each axis.</summary>
sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) =>
        Math.Abs(a.X - b.X) <= tolerance && Math.Abs(a.Y - b.Y) <= tolerance && Math.Abs(a.Z - b.Z) <= tolerance;

    /// <summary>
    /// Two vectors can be equal within the tolerance and still differ in their bits, so they must
    /// share a hash code; a constant is the simple way to guarantee that.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}

/// <summary>What the templates give each gun of the family to be heard by.</summary>
public sealed class BlastGunSoundTests : IDisposable
{
    readonly BlastGunRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Each_gun_sounds_its_own_clip_the_flame_roars_in_a_loop_and_the_charge_hums()
    {
        GunKamePower kame = rig.Held<GunKamePower>(StaticValue.GUN_ID_KAME_POWER);
        GunFlame flame = rig.Held<GunFlame>(StaticValue.GUN_ID_FLAME);
        // The flame is left out of this list because it has no attack sound; its roar and the
        // charge hum are added to the clips separately.
        BaseGun[] shooters =
        [
            kame,
            rig.Held<GunFireBall>(StaticValue.GUN_ID_FIRE_BALL),
            rig.Held<GunRocketChaser>(StaticValue.GUN_ID_ROCKET_CHASER),
            rig.Held<Shotgun>(StaticValue.GUN_ID_SHOTGUN),
        ];

        // Assert.Single also returns the element, so this both demands exactly one attack sound
        // per gun and collects it.
        var clips = shooters.Select(g => Assert.Single(g.attackSounds)).ToList();
        clips.Add(flame.flame!.soundFire);
        clips.Add(kame.audioSourceCharge!.clip);
        Assert.All(clips, c => Assert.True(c != null && c.length > 0f));
        // The six clips are compared by name, so two guns sharing a sound would make the distinct
        // count fall short.
        Assert.Equal(clips.Count, clips.Select(c => c!.name).Distinct().Count());
        Assert.True(flame.flame.aud!.loop);
        // The audio source must already hold the roar as its clip, not just have it listed on the
        // flame.
        Assert.Same(flame.flame.soundFire, flame.flame.aud.clip);
        Assert.Empty(flame.attackSounds); // the flame is heard through its roar alone
    }
}
