/*
 * Builds the templates for the charge, flame, fireball, rocket and shotgun guns, together with
 * their projectiles and muzzle flashes. RegisterBlastGuns hands one builder per path to Add. The
 * gun builders go through Special, which takes the common gun from BuildGun and replaces its flash
 * and sounds, and then attach whatever children the gun needs. Projectiles start from Shot and
 * flashes from Muzzle. Guns refer to projectiles and flashes by path through Templates.Find, so a
 * path used by a gun must also be registered.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Combat.Weapons;

public static partial class WeaponTemplates
{
    /// <summary>
    /// These constants are lookup keys used twice: once in RegisterBlastGuns to register the
    /// builder, and once by the gun that passes the key to Special. A key used by a gun but not
    /// registered leaves the lookup without its builder.
    /// </summary>
    public const string PATH_BULLET_KAME_POWER = "Projectile/bullet_kame_power";
    public const string PATH_BULLET_FIRE_BALL = "Projectile/bullet_fire_ball";
    public const string PATH_BULLET_ROCKET_CHASER = "Projectile/bullet_rocket_chaser";
    public const string PATH_BULLET_SHOTGUN = "Projectile/bullet_shotgun";
    public const string PATH_MUZZLE_KAME_POWER = "Projectile/muzzle_kame_power";
    public const string PATH_MUZZLE_FIRE_BALL = "Projectile/muzzle_fire_ball";
    public const string PATH_MUZZLE_ROCKET = "Projectile/muzzle_rocket";
    public const string PATH_MUZZLE_SHOTGUN = "Projectile/muzzle_shotgun";

    /// <summary>The flame's reach ahead of the fire point and its height.</summary>
    public static readonly Vector2 FlameSize = new(2.6f, 0.7f);
    /// <summary>Where a rocket waits before it chases, from the gun: above and a little ahead.</summary>
    public static readonly Vector3 RocketReadyOffset = new(0.3f, 0.9f, 0f);

    /// <summary>
    /// Colour of the flame's core only. The two outer tongues carry their own redder colours, with
    /// alpha falling from 0.95 here to 0.85 and then 0.7 towards the tip.
    /// </summary>
    static readonly Color FlameOrange = new(1f, 0.62f, 0.22f, 0.95f);
    static readonly Color KameTint = new(0.62f, 0.82f, 1f, 1f);
    static readonly Color FireBallTint = new(1f, 0.58f, 0.42f, 1f);

    /// <summary>
    /// Runs last of the three partial registrations in Register. Add keeps the first builder for a
    /// path, so an entry here has no effect if an earlier step already took the same path.
    /// </summary>
    static partial void RegisterBlastGuns()
    {
        // Comes before the gun entries because their builders fetch clips through
        // BlastGunSounds.Clip.
        BlastGunSounds.EnsureRegistered();
        Add(PATH_MUZZLE_KAME_POWER, static () => Muzzle<BaseMuzzle>("Muzzle Kame Power", ArtNames.ChargeShot, 0.5f, Color.white));
        Add(PATH_MUZZLE_FIRE_BALL, BuildFireBallMuzzle);
        Add(PATH_MUZZLE_ROCKET, static () => Muzzle<BaseMuzzle>("Muzzle Rocket", ArtNames.Smoke, 0.7f, new Color(0.8f, 0.78f, 0.74f, 0.9f)));
        Add(PATH_MUZZLE_SHOTGUN, static () => Muzzle<BaseMuzzle>("Muzzle Shotgun", ArtNames.MuzzleFlash(1), 1.6f, Color.white));
        Add(PATH_BULLET_KAME_POWER, static () => Shot<BulletKamePower>("Bullet Kame Power", ArtNames.ChargeShot, radius: 0.3f).gameObject);
        Add(PATH_BULLET_FIRE_BALL, static () => Shot<FireBall>("Fire Ball", ArtNames.FireBall, radius: 0.22f).gameObject);
        // The rocket and the shotgun blast have named builders because they replace the round
        // trigger with a box and add child pictures; the two shots above need only what Shot gives
        // them.
        Add(PATH_BULLET_ROCKET_CHASER, BuildRocket);
        Add(PATH_BULLET_SHOTGUN, BuildShotgunBlast);
        Add(GunPath(StaticValue.GUN_ID_KAME_POWER), BuildKamePower);
        Add(GunPath(StaticValue.GUN_ID_FLAME), BuildFlameGun);
        Add(GunPath(StaticValue.GUN_ID_FIRE_BALL), static () =>
            Special<GunFireBall>(StaticValue.GUN_ID_FIRE_BALL, "Fire Ball", GunKind.Flamethrower, PATH_BULLET_FIRE_BALL, PATH_MUZZLE_FIRE_BALL, BlastGunSounds.FireBallShot, FireBallTint).gameObject);
        Add(GunPath(StaticValue.GUN_ID_ROCKET_CHASER), BuildRocketChaser);
        Add(GunPath(StaticValue.GUN_ID_SHOTGUN), static () =>
            Special<Shotgun>(StaticValue.GUN_ID_SHOTGUN, "Shotgun", GunKind.Shotgun, PATH_BULLET_SHOTGUN, PATH_MUZZLE_SHOTGUN, BlastGunSounds.ShotgunBlast, Color.white).gameObject);
    }

    /// <summary>A gun of the family: its look (tinted), its projectile (none for the flame), its flash and its one attack sound.</summary>
    static T Special<T>(int id, string name, GunKind look, string? bulletPath, string? muzzlePath, string? sound, Color tint) where T : BaseGun, new()
    {
        // BuildGun needs a non-null path, so a gun without a projectile passes an empty one. The
        // whole family is registered as GunType.Rifle, whatever its picture.
        GameObject obj = BuildGun<T>(id, name, look, GunType.Rifle, bulletPath ?? "");
        T gun = obj.GetComponent<T>()!;
        // Only the renderer on the gun's root is tinted; children added later by the caller keep
        // their own colours.
        if (obj.GetComponent<SpriteRenderer>() is { } picture) picture.color = tint;
        // BuildGun has already assigned the shared flash, so this must run after it. A null path
        // clears that flash instead of leaving the shared one in place.
        gun.muzzlePrefab = muzzlePath == null ? null : Templates.Find(muzzlePath);
        // Without a sound the gun gets an empty set, not null.
        gun.attackSounds = sound == null ? [] : [BlastGunSounds.Clip(sound)];
        return gun;
    }

    /// <summary>
    /// Adds two children to the common gun: a glow for the charge-up and a separate audio source
    /// for its hum. Both are handed to the gun's fields, which is how the gun reaches them.
    /// </summary>
    static GameObject BuildKamePower()
    {
        GunKamePower gun = Special<GunKamePower>(StaticValue.GUN_ID_KAME_POWER, "Kame Power", GunKind.Laser, PATH_BULLET_KAME_POWER, PATH_MUZZLE_KAME_POWER, BlastGunSounds.KamePowerShot, KameTint);
        // The fire point sits at (0.45, 0.05), so the glow lands at (0.57, 0.05), just ahead of
        // the muzzle point at x 0.5.
        GameObject charge = Child(gun.gameObject, "Charge Effect", gun.firePoint!.localPosition + new Vector3(0.12f, 0f, 0f)).gameObject;
        charge.transform.localScale = new Vector3(0.45f);
        charge.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(ArtNames.ChargeShot);
        // Starts hidden; the gun holds the reference through chargeEffect and can switch it on.
        charge.SetActive(false);
        gun.chargeEffect = charge;
        // A source of its own keeps the hum apart from the one BuildGun put on the gun's root, so
        // each has its own clip and playback.
        AudioSource hum = Child(gun.gameObject, "Charge Sound", Vector3.Zero).gameObject.AddComponent<AudioSource>();
        hum.clip = BlastGunSounds.Clip(BlastGunSounds.KamePowerCharge);
        gun.audioSourceCharge = hum;
        return gun.gameObject;
    }

    /// <summary>The flame gun with its flame child at the fire point: a trigger reaching ahead, a looping roar, a core and two outer tongues.</summary>
    static GameObject BuildFlameGun()
    {
        // The three nulls mean no projectile, no flash and no attack sound: the flame child built
        // below has its own trigger and its own roar.
        GunFlame gun = Special<GunFlame>(StaticValue.GUN_ID_FLAME, "Flame", GunKind.Flamethrower, null, null, null, Color.white);
        GameObject obj = Child(gun.gameObject, "Flame", gun.firePoint!.localPosition).gameObject;
        // The tag and layer are set on the flame itself, because Child is given only a parent, a
        // name and a position.
        obj.tag = StaticValue.TAG_BULLET_ZIDIR;
        obj.layer = StaticValue.LAYER_BULLET_ZIDIR;
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        // Kinematic and without gravity, so physics does not pull the flame away from the gun it
        // hangs on.
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
        box.size = FlameSize;
        // A box is centred on its offset, so half the width moves its back edge to the fire point.
        // With a width of 2.6 it spans x 0 to 2.6 and y -0.35 to 0.35 in the flame's own space.
        box.offset = new Vector2(FlameSize.X * 0.5f, 0f);
        box.isTrigger = true;
        AudioSource roar = obj.AddComponent<AudioSource>();
        roar.loop = true;
        roar.clip = BlastGunSounds.Clip(BlastGunSounds.FlameRoar);
        Flame flame = obj.AddComponent<Flame>();
        flame.gun = gun;
        flame.aud = roar;
        flame.col = box;
        flame.soundFire = roar.clip;
        // FlameTongue returns its object inactive, so the core is switched on here and shows
        // whenever the flame does. The two outer tongues stay off and are handed to the Flame
        // component.
        FlameTongue(obj, "Flame Core", new Vector3(0.7f, 0f, 0f), new Vector2(2.2f, 0.85f), FlameOrange).SetActive(true);
        flame.subFlame1 = FlameTongue(obj, "Sub Flame 1", new Vector3(1.5f, 0.04f, 0f), new Vector2(2.4f, 1.15f), new Color(1f, 0.5f, 0.16f, 0.85f));
        flame.subFlame2 = FlameTongue(obj, "Sub Flame 2", new Vector3(2.2f, 0.08f, 0f), new Vector2(2.6f, 1.45f), new Color(0.95f, 0.33f, 0.12f, 0.7f));
        // Deactivating the parent hides the core as well, although the core is active itself;
        // showing the flame again needs only this one object switched on.
        obj.SetActive(false);
        gun.flame = flame;
        return gun.gameObject;
    }

    /// <summary>
    /// Makes one picture-only piece of the flame, without a collider, so resizing a tongue never
    /// changes the flame's reach. It comes back inactive, and the caller decides whether to show
    /// it.
    /// </summary>
    static GameObject FlameTongue(GameObject flame, string name, Vector3 at, Vector2 scale, Color color)
    {
        GameObject tongue = Child(flame, name, at).gameObject;
        tongue.transform.localScale = new Vector3(scale.X, scale.Y, 1f);
        SpriteRenderer sprite = tongue.AddComponent<SpriteRenderer>();
        sprite.sprite = SpriteAtlas.Get(ArtNames.Flame);
        sprite.color = color;
        tongue.SetActive(false);
        return tongue;
    }

    static GameObject BuildRocketChaser()
    {
        GunRocketChaser gun = Special<GunRocketChaser>(StaticValue.GUN_ID_ROCKET_CHASER, "Rocket Chaser", GunKind.RocketLauncher, PATH_BULLET_ROCKET_CHASER, PATH_MUZZLE_ROCKET, BlastGunSounds.RocketWhoosh, Color.white);
        // Being a child of the gun, the waiting point follows the gun as it moves and turns.
        gun.rocketReadyPosition = Child(gun.gameObject, "Rocket Ready Position", RocketReadyOffset);
        return gun.gameObject;
    }

    /// <summary>The rocket: the hero's bullet tag and layer of its own, a smoke puff trailing it, and the enemies' bodies, vehicles and obstacles as the victims of its burst.</summary>
    static GameObject BuildRocket()
    {
        // A radius of 0 makes Shot skip its circle; the slim box below fits the long rocket
        // better.
        BulletRocketChaser rocket = Shot<BulletRocketChaser>("Bullet Rocket Chaser", ArtNames.Rocket, radius: 0f);
        GameObject obj = rocket.gameObject;
        obj.tag = StaticValue.TAG_BULLET_ZIDIR;
        obj.layer = StaticValue.LAYER_BULLET_ZIDIR;
        BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.45f, 0.14f);
        box.isTrigger = true;
        // The mask is built from layer names, so renaming one of these layers means changing it
        // here too.
        rocket.layerVictim = LayerMask.GetMask("Body Enemy", "Vehicle Enemy", "Obstacle");
        // The box reaches back only to x -0.225, so the puff is centred well behind it. It has no
        // collider and adds nothing to the hit area.
        GameObject trail = Child(obj, "Smoke Trail", new Vector3(-0.5f, 0f, 0f)).gameObject;
        trail.transform.localScale = new Vector3(0.55f, 0.35f, 1f);
        SpriteRenderer smoke = trail.AddComponent<SpriteRenderer>();
        smoke.sprite = SpriteAtlas.Get(ArtNames.Smoke);
        smoke.color = new Color(0.85f, 0.83f, 0.8f, 0.7f);
        return obj;
    }

    /// <summary>The shotgun's blast: a spread of five pellets around a hot streak, one tall trigger over them all.</summary>
    static GameObject BuildShotgunBlast()
    {
        // The spark on the root is the hot streak. Radius 0 leaves out the round trigger in favour
        // of the box below.
        BulletShotgun blast = Shot<BulletShotgun>("Bullet Shotgun", ArtNames.Spark, radius: 0f);
        GameObject obj = blast.gameObject;
        obj.transform.localScale = Vector3.One;
        obj.GetComponent<SpriteRenderer>()!.color = new Color(1f, 0.9f, 0.55f, 0.9f);
        BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
        // The box covers y -0.375 to 0.375 and x -0.25 to 0.25, which takes in the outermost
        // pellet centres at (-0.1, 0.3) and (-0.1, -0.3). Widening the spread means enlarging the
        // box too.
        box.size = new Vector2(0.5f, 0.75f);
        box.isTrigger = true;
        (float x, float y)[] pellets = [(0.1f, 0f), (0f, 0.16f), (0f, -0.16f), (-0.1f, 0.3f), (-0.1f, -0.3f)];
        // Fat, hot pellets: the blast must not read as a row of plain bullets.
        foreach (var (x, y) in pellets)
        {
            // Pellets are pictures without colliders; contacts come through the one box on the
            // root.
            Transform pellet = Child(obj, "Pellet", new Vector3(x, y, 0f));
            pellet.localScale = new Vector3(1.5f, 1.5f, 1f);
            SpriteRenderer picture = pellet.gameObject.AddComponent<SpriteRenderer>();
            picture.sprite = SpriteAtlas.Get(ArtNames.Bullet);
            picture.color = new Color(1f, 0.55f, 0.2f);
        }
        return obj;
    }

    static GameObject BuildFireBallMuzzle()
    {
        GameObject obj = Muzzle<BaseMuzzle>("Muzzle Fire Ball", ArtNames.FireBall, 0.6f, new Color(1f, 0.85f, 0.6f, 0.9f));
        BaseMuzzle muzzle = obj.GetComponent<BaseMuzzle>()!;
        // Set only for this flash; the others made by Muzzle keep the component's own default.
        muzzle.timeDeactive = 0.15f;
        // The animation event component needs a reference to the muzzle on the same object, so the
        // muzzle has to exist first.
        obj.AddComponent<EventAnimMuzzleFireBall>().mainMuzzle = muzzle;
        return obj;
    }

    /// <summary>
    /// Common builder for this family's flashes, with the picture on the root and the scale on the
    /// whole object. The result is inactive, so whoever uses the flash must activate it.
    /// </summary>
    static GameObject Muzzle<T>(string name, string sprite, float scale, Color color) where T : BaseMuzzle, new()
    {
        var obj = new GameObject(name);
        obj.transform.localScale = new Vector3(scale, scale, 1f);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteAtlas.Get(sprite);
        renderer.color = color;
        obj.AddComponent<T>();
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A projectile of its own picture on a kinematic body, with a round trigger of <paramref name="radius"/> (none at 0: the caller adds its own).</summary>
    static T Shot<T>(string name, string sprite, float radius) where T : BaseBullet, new()
    {
        var obj = new GameObject(name);
        obj.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(sprite);
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        // A kinematic body is not driven by gravity or collisions, so the projectile's motion has
        // to come from its own code.
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        if (radius > 0f)
        {
            CircleCollider2D circle = obj.AddComponent<CircleCollider2D>();
            circle.radius = radius;
            circle.isTrigger = true;
        }
        // Returns the component, not the object, so callers can set the projectile's fields
        // directly and take gameObject when they register it.
        return obj.AddComponent<T>();
    }
}
