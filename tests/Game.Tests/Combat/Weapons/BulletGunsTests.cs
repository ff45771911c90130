/*
 * Fires every bullet gun in a headless battle and checks what comes out: projectile kind, angles,
 * jitter, cross volleys, rounds spent, stuns, split damage, sounds, looks and allocations. A test
 * takes a gun from the WeaponRig by id, calls Attack, ReleaseBullet or ReleaseCrossBullets, then
 * reads the active bullets, the gun's ammunition, and the display updates and events the rig
 * recorded. The Guns table drives the tests that cover the whole family. Bullets are found by
 * searching the scene, so a test that counts twice has to allow for those still in play.
 */
using Zidir.Combat.Effects;
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Weapons;
using Zidir.Engine.Audio;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Stats;
using Zidir.Game.Tests.Combat.Projectiles;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Combat.Weapons;

public sealed class BulletGunsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row has a rig of
    /// its own with its own recorded lists.
    /// </summary>
    readonly WeaponRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>Every bullet gun: its kind, its projectile, bullets per shot, whether its shots jitter and whether it has the cross volley.</summary>
    public static TheoryData<int, Type, Type, int, bool, bool> Guns => new()
    {
        { StaticValue.GUN_ID_UZI, typeof(GunUzi), typeof(BulletUzi), 1, true, true },
        { StaticValue.GUN_ID_M4, typeof(GunM4), typeof(BulletMachineGunM4), 1, true, true },
        { StaticValue.GUN_ID_SCAR_H, typeof(GunScarH), typeof(BulletScarHGun), 1, false, true },
        { StaticValue.GUN_ID_AWP, typeof(GunAWP), typeof(BulletAWP), 1, false, false },
        { StaticValue.GUN_ID_P100, typeof(GunP100), typeof(BulletP100), 1, true, true },
        { StaticValue.GUN_ID_BULLPUP, typeof(GunBullpup), typeof(BulletBullpup), 1, true, true },
        { StaticValue.GUN_ID_SNIPER_RIFLE, typeof(GunSniperRifle), typeof(BulletSniperRifle), 1, false, false },
        { StaticValue.GUN_ID_TESLA_MINI, typeof(GunTeslaMini), typeof(BulletTeslaMini), 1, false, false },
        { StaticValue.GUN_ID_SPREAD, typeof(GunSpread), typeof(BulletSpreadGun), 5, false, false },
        { StaticValue.GUN_ID_FAMAS, typeof(GunFamas), typeof(BulletFamasGun), 1, false, true },
        { StaticValue.GUN_ID_SPLIT, typeof(GunSplit), typeof(BulletSplitGun), 1, false, false },
    };

    /// <summary>
    /// Takes the first column of Guns, so a gun added to that table also joins the tests that need
    /// only an id.
    /// </summary>
    public static TheoryData<int> GunIds => new(Guns.Select(row => (int)row[0]));

    /// <summary>
    /// Init is not called here, so no level is chosen and the bullet speed is given by hand.
    /// </summary>
    BaseGun GunOf(int id)
    {
        BaseGun gun = rig.Gun<BaseGun>(id);
        gun.bulletSpeed = 10f;
        return gun;
    }

    static List<BaseBullet> InPlay() => GameObject.FindAllActive<BaseBullet>();

    [Theory]
    [MemberData(nameof(Guns))]
    public void Each_gun_fires_its_own_projectile_and_jitters_and_crosses_as_its_kind_does(int id, Type gunType, Type bulletType, int perShot, bool jitter, bool cross)
    {
        BaseGun gun = GunOf(id);
        Assert.IsType(gunType, gun);
        Assert.Equal(id, gun.id);
        AttackData shot = rig.Shot();

        // Twelve shots give jitter a fair chance to show: one bullet off the line is enough to
        // prove it, while a steady gun must keep all of them on it. The spread gun leaves 12 * 5 =
        // 60 bullets.
        for (int i = 0; i < 12; i++) gun.ReleaseBullet(shot);

        List<BaseBullet> bullets = InPlay();
        Assert.Equal(12 * perShot, bullets.Count);
        Assert.All(bullets, b =>
        {
            Assert.IsType(bulletType, b);
            Assert.Same(shot, b.attackData);
            Assert.Equal(StaticValue.TAG_BULLET_ZIDIR, b.tag);
        });
        float fireY = gun.firePoint!.position.Y;
        float[] offsets = bullets.Select(b => b.transform.position.Y - fireY).ToArray();
        // This bound holds for steady guns too, since an offset of 0 lies inside it; the next
        // check tells the two kinds apart.
        Assert.All(offsets, dy => Assert.InRange(dy, -BaseGun.Jitter, BaseGun.Jitter));
        Assert.Equal(jitter, offsets.Any(dy => MathF.Abs(dy) > 1e-4f));
        Assert.NotNull(gun.muzzle);
        Assert.True(gun.muzzle.isActive);

        // The search counts every active bullet, so the first twelve shots must be cleared or they
        // would be added to the cross volley's count.
        foreach (BaseBullet b in bullets) b.Deactive();
        gun.ReleaseCrossBullets(shot, rig.Holder.AimPoint, rig.Holder.IsFacingRight);
        Assert.Equal(cross ? gun.numberCrossBullet : 0, InPlay().Count);
    }

    [Theory]
    [MemberData(nameof(GunIds))]
    public void Each_gun_shows_its_own_flash_and_sounds_its_own_shot(int id)
    {
        BaseGun gun = GunOf(id);

        // Single fails on an empty list as well as on two clips, so a gun must have exactly one
        // shot sound.
        AudioClip clip = Assert.Single(gun.attackSounds)!;
        Assert.NotNull(clip);
        Assert.Equal(BulletGunSounds.ClipName(id), clip.name);
        Assert.NotNull(gun.muzzlePrefab);
        Assert.NotNull(gun.bulletPrefab);
    }

    [Fact]
    public void No_two_guns_share_a_shot_sound_or_a_look()
    {
        // Arrays compare by reference in a set, so the samples are kept in a list and compared
        // value by value. The looks are tuples, which compare by content and can use a set.
        var sounds = new List<float[]>();
        var looks = new HashSet<(string?, Color)>();
        foreach (int id in GunIds)
        {
            BaseGun gun = GunOf(id);
            AudioClip clip = gun.attackSounds[0]!;
            var samples = new float[clip.samples * clip.channels];
            clip.GetData(samples, 0);
            Assert.DoesNotContain(sounds, other => other.AsSpan().SequenceEqual(samples));
            sounds.Add(samples);
            SpriteRenderer picture = gun.gameObject.GetComponent<SpriteRenderer>()!;
            // Add returns false for a pair already seen. Two guns may share a sprite name if their
            // colours differ, or the reverse.
            Assert.True(looks.Add((picture.sprite?.name, picture.color)), $"gun {id} looks like another");
        }
    }

    [Theory]
    [InlineData(StaticValue.GUN_ID_M4)]
    [InlineData(StaticValue.GUN_ID_SCAR_H)]
    [InlineData(StaticValue.GUN_ID_P100)]
    [InlineData(StaticValue.GUN_ID_BULLPUP)]
    public void A_short_cross_volley_fires_the_slots_its_rounds_cover_at_their_own_angles(int id)
    {
        // Two rounds are fewer than the volley has slots, so the volley is cut short.
        BaseGun gun = rig.LimitedGun<BaseGun>(id, ammo: 2);

        gun.ReleaseCrossBullets(rig.Shot(), rig.Holder.AimPoint, rig.Holder.IsFacingRight);

        // The holder's aim point is turned 45 degrees, which gives the first angle; the second
        // lies 22.5 degrees further. The angles are sorted because the order of the scene search
        // is not part of the check.
        Assert.Equal([45f, 67.5f], InPlay().Select(b => MathF.Round(b.transform.eulerAngles.Z, 3)).Order());
        Assert.All(InPlay(), b => Assert.Same(rig.Pools.groupBullet, b.transform.parent));
        Assert.Equal(0, gun.ammo);
        // Using up the last round raises no OutOfAmmo by itself; in the spread test below the
        // event comes with the next attack on an empty gun.
        Assert.Empty(rig.Events);
    }

    /// <summary>
    /// The rows show a cost of three rounds that stops at zero: 5 leaves 2, and 2 leaves 0 rather
    /// than -1.
    /// </summary>
    [Theory]
    [InlineData(StaticValue.GUN_ID_SPREAD, 5, 2)]
    [InlineData(StaticValue.GUN_ID_SPLIT, 5, 2)]
    [InlineData(StaticValue.GUN_ID_SPLIT, 2, 0)]
    [InlineData(StaticValue.GUN_ID_AWP, 2, 0)]
    public void A_cross_volley_of_a_kind_without_one_spends_its_rounds_and_fires_nothing(int id, int ammo, int left)
    {
        BaseGun gun = rig.LimitedGun<BaseGun>(id, ammo);

        gun.ReleaseCrossBullets(rig.Shot(), rig.Holder.AimPoint, rig.Holder.IsFacingRight);

        Assert.Empty(InPlay());
        Assert.Equal(left, gun.ammo);
        // Exactly one display update is expected, marked as not a normal gun and carrying the
        // rounds left.
        Assert.Equal([(false, left)], rig.Hud.Shown);
    }

    [Fact]
    public void A_spread_shot_costs_one_round_and_fires_a_fan_of_five_with_one_packet()
    {
        GunSpread spread = rig.LimitedGun<GunSpread>(StaticValue.GUN_ID_SPREAD, ammo: 1);
        AttackData shot = rig.Shot();

        spread.Attack(shot);

        List<BulletSpreadGun> fan = WeaponRig.Flying<BulletSpreadGun>();
        // Angles below zero may be read back as 340 or 350, so they are made signed before
        // sorting.
        Assert.Equal([-20f, -10f, 0f, 10f, 20f], fan.Select(b => MathF.Round(Signed(b.transform.eulerAngles.Z), 3)).Order());
        Assert.All(fan, b =>
        {
            Assert.Same(shot, b.attackData);
            // No frame runs after the shot, so the bullets have not moved and still stand exactly
            // at the fire point.
            Assert.Equal(spread.firePoint!.position, b.transform.position);
            Assert.Null(b.transform.parent);
        });
        Assert.Equal(0, spread.ammo);
        Assert.Equal([(false, 0)], rig.Hud.Shown);

        // The gun is now empty: this attack must add no bullets to the five still in play and must
        // raise OutOfAmmo once.
        spread.Attack(rig.Shot());

        Assert.Equal(5, WeaponRig.Flying<BulletSpreadGun>().Count);
        Assert.Equal([EventID.OutOfAmmo], rig.Events);
    }

    /// <summary>
    /// Maps an angle from 0 to 360 onto -180 to 180: 340 becomes -20, 10 stays 10, and 180 itself
    /// stays 180.
    /// </summary>
    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>
    /// The draw runs from 0 to 1 and the chance is a percentage held between 0 and 100: 250 counts
    /// as 1, -20 as 0. The comparison includes its limit, so a draw of 0.5 stuns at 50 and 0.51
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 100f, true)]
    [InlineData(0.5f, 250f, true)]
    [InlineData(0.5f, 50f, true)]
    [InlineData(0.51f, 50f, false)]
    [InlineData(0f, 0f, true)]     // the draw includes 0, so even no chance stuns on exactly 0
    [InlineData(0f, -20f, true)]
    [InlineData(1e-6f, 0f, false)]
    public void A_tesla_mini_stuns_when_its_draw_is_within_the_clamped_chance(float draw, float chance, bool stuns) =>
        Assert.Equal(stuns, GunTeslaMini.IsStun(draw, chance));

    [Fact]
    public void A_sure_tesla_mini_stun_joins_the_packets_debuffs_with_the_assets_duration()
    {
        GunTeslaMini tesla = rig.Gun<GunTeslaMini>(StaticValue.GUN_ID_TESLA_MINI);
        // The record is set directly, so the stun figures do not depend on any asset file.
        tesla.baseStats = Json.Deserialize<SO_GunTeslaMiniStats>("""{ "stunChance": 100, "stunDuration": 1.5 }""");
        var burn = new DebuffData(DebuffType.Burn, 2f, 5f);
        // The two packets cover both ways a stun can join: one has no debuff list and must be
        // given one, the other has a list whose burn must stay in front.
        AttackData bare = rig.Shot(), withBurn = new(rig.Hero, 10f, 0f, false, WeaponType.NormalGun, 0, [burn]);

        tesla.ReleaseBullet(bare);
        tesla.ReleaseBullet(withBurn);

        DebuffData stun = Assert.Single(bare.debuffs!);
        Assert.Equal((DebuffType.Stun, 1.5f, 0f), (stun.type, stun.duration, stun.damage));
        Assert.Equal([DebuffType.Burn, DebuffType.Stun], withBurn.debuffs!.Select(d => d.type));
        Assert.Equal(2, WeaponRig.Flying<BulletTeslaMini>().Count);

        tesla.baseStats = Json.Deserialize<SO_GunTeslaMiniStats>("""{ "stunChance": -5, "stunDuration": 1.5 }""");
        AttackData unlucky = rig.Shot();
        tesla.ReleaseBullet(unlucky); // only a draw of exactly 0 stuns now: one in sixteen million
        // A shot without a stun leaves the list null; no empty one is made for it.
        Assert.Null(unlucky.debuffs);
    }

    [Fact]
    public void A_split_shot_leaves_the_fire_point_as_a_main_bullet_carrying_the_assets_split_damage()
    {
        GunSplit split = rig.LimitedGun<GunSplit>(StaticValue.GUN_ID_SPLIT, ammo: 3);
        // The value 4 differs from the packet's damage of 10, so the check on splitDamage shows
        // which of the two the bullet was given.
        split.baseStats = Json.Deserialize<SO_GunSplitStats>("""{ "damageSplit": 4 }""");
        AttackData shot = rig.Shot();

        split.ReleaseBullet(shot);

        BulletSplitGun bullet = Assert.Single(WeaponRig.Flying<BulletSplitGun>());
        Assert.True(bullet.isSplit);
        Assert.Equal(4f, bullet.splitDamage);
        Assert.Null(bullet.firstHitUnit);
        Assert.Same(shot, bullet.attackData);
        Assert.Same(rig.Pools.groupBullet, bullet.transform.parent);
        Assert.Equal(split.firePoint!.position, bullet.transform.position);
        // ReleaseBullet spends the round itself, 3 down to 2, without going through Attack.
        Assert.Equal(2, split.ammo);
    }

    [Theory]
    [MemberData(nameof(GunIds))]
    public void Steady_firing_of_a_warm_gun_allocates_nothing(int id)
    {
        EffectsSeam.Current = EffectsSeam.StandIn;
        BaseGun gun = GunOf(id);
        gun.bulletSpeed = 40f;
        // At a chance of 50 the run holds both stunning and plain shots, so both paths are
        // measured.
        if (gun is GunTeslaMini) gun.baseStats = Json.Deserialize<SO_GunTeslaMiniStats>("""{ "stunChance": 50, "stunDuration": 1 }""");
        if (gun is GunSplit) gun.baseStats = Json.Deserialize<SO_GunSplitStats>("""{ "damageSplit": 3 }""");
        // CountingEnemy keeps its hits as a number; the rig's TargetEnemy adds each packet to a
        // list, whose growth would show up as allocated bytes.
        CountingEnemy target = null!;
        rig.Units.Build(() =>
        {
            var obj = new GameObject("Target") { tag = StaticValue.TAG_ENEMY, layer = StaticValue.LAYER_BODY_ENEMY };
            // With its box the target spans x 3.5 to 4.5 and y -1.5 to 1.5, in front of a gun at
            // the origin. The ground's top lies at y -2.5, clear below it.
            obj.transform.position = new Vector3(4f, 0f, 0f);
            obj.AddComponent<Zidir.Engine.Physics.BoxCollider2D>().size = new Vector2(1f, 3f);
            target = obj.AddComponent<CountingEnemy>();
            // The ground ends what flies down (split pieces): there is no bottom test.
            var ground = new GameObject("Ground") { layer = StaticValue.LAYER_GROUND };
            ground.transform.position = new Vector3(0f, -3f, 0f);
            ground.AddComponent<Zidir.Engine.Physics.BoxCollider2D>().size = new Vector2(40f, 1f);
        });
        rig.Root.AddUnit(target.gameObject, target);
        // The hero makes a packet per shot; a kept packet with its debuffs cleared stands in for that.
        AttackData shot = new(rig.Hero, 10f, 0f, false, WeaponType.NormalGun, id, new List<DebuffData>(4));
        // One round is 30 attacks with three frames after each, and a cross volley before attacks
        // 0, 10 and 20, followed by 40 frames for the bullets to finish: 130 frames in all.
        void Fire()
        {
            for (int i = 0; i < 30; i++)
            {
                // The same packet serves every shot, so its damage and debuffs are reset each
                // time. Clear keeps the list's capacity, so adding a stun afterwards does not
                // allocate; without it the stuns would pile up and the list would grow.
                shot.damage = 10f;
                shot.debuffs!.Clear();
                if (i % 10 == 0) gun.ReleaseCrossBullets(shot, rig.Holder.AimPoint, true);
                gun.Attack(shot);
                rig.Units.Frames(3);
            }
            rig.Units.Frames(40); // everything lands or leaves the view
        }
        Fire(); // warm: pools, bullets and contact lists grow
        Fire();

        int before = target.hits;
        // The quietest of five rounds: a round in which the physics library grows a buffer of its own is not ours.
        long bytes = AllocationCheck.Quietest(Fire, rounds: 5);

        Assert.Equal(0, bytes);
        // Guards the zero above: a gun that fired nothing, or missed, would also allocate nothing.
        Assert.True(target.hits - before >= 30, "the shots reach the target");
    }
}
