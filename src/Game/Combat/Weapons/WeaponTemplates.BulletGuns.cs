/*
 * Builds the templates for nine bullet guns, each with its own projectile and tinted muzzle flash.
 * RegisterBulletGuns first adds the bullets and then calls AddBulletGun per gun, which registers a
 * flash and a gun under paths made from the gun's id. When a gun's builder runs, BuildGun makes
 * the common object, and the shot sounds, tint and own flash are laid over it. Several guns share
 * a painted picture, so their tints tell them apart.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Combat.Weapons;

public static partial class WeaponTemplates
{
    /// <summary>
    /// Each key is used once to register a bullet and once as the bulletPath of its gun, so both
    /// entries must name the same constant.
    /// </summary>
    public const string PATH_BULLET_M4 = "Projectile/bullet_m4";
    public const string PATH_BULLET_SCAR_H = "Projectile/bullet_scar_h";
    public const string PATH_BULLET_AWP = "Projectile/bullet_awp";
    public const string PATH_BULLET_P100 = "Projectile/bullet_p100";
    public const string PATH_BULLET_BULLPUP = "Projectile/bullet_bullpup";
    public const string PATH_BULLET_SNIPER_RIFLE = "Projectile/bullet_sniper_rifle";
    public const string PATH_BULLET_TESLA_MINI = "Projectile/bullet_tesla_mini";
    public const string PATH_BULLET_SPREAD = "Projectile/bullet_spread";
    public const string PATH_BULLET_SPLIT = "Projectile/bullet_split";

    /// <summary>The name of the child that carries a bullet's picture.</summary>
    public const string BulletSpriteChild = "Sprite";

    /// <summary>The muzzle flash of one gun, tinted and sized to the gun.</summary>
    public static string MuzzlePath(int gunId) => PATH_MUZZLE + "_" + gunId;

    /// <summary>How a bullet gun looks: the painted kind its picture takes, a tint of it, and its flash.</summary>
    readonly record struct GunLook(GunKind Kind, Color Tint, Color FlashTint, float FlashScale);

    /// <summary>
    /// Called from Register before the beam and blast guns, so on a shared path the entry made here
    /// would win.
    /// </summary>
    static partial void RegisterBulletGuns()
    {
        Add(PATH_BULLET_M4, static () => BuildLookedBullet<BulletMachineGunM4>("Bullet M4", ArtNames.Bullet, new Color(1f, 0.95f, 0.7f), 1f));
        Add(PATH_BULLET_SCAR_H, static () => BuildLookedBullet<BulletScarHGun>("Bullet Scar-H", ArtNames.Bullet, new Color(1f, 0.6f, 0.3f), 1.35f));
        Add(PATH_BULLET_AWP, static () => BuildLookedBullet<BulletAWP>("Bullet AWP", ArtNames.Tracer, new Color(1f, 1f, 0.85f), 1.4f));
        Add(PATH_BULLET_P100, static () => BuildLookedBullet<BulletP100>("Bullet P100", ArtNames.Spark, new Color(1f, 0.85f, 0.3f), 0.6f));
        Add(PATH_BULLET_BULLPUP, static () => BuildLookedBullet<BulletBullpup>("Bullet Bullpup", ArtNames.Bullet, new Color(0.75f, 1f, 0.55f), 1.1f));
        Add(PATH_BULLET_SNIPER_RIFLE, static () => BuildLookedBullet<BulletSniperRifle>("Bullet Sniper Rifle", ArtNames.Tracer, new Color(0.7f, 0.9f, 1f), 1.2f));
        Add(PATH_BULLET_TESLA_MINI, static () => BuildLookedBullet<BulletTeslaMini>("Bullet Tesla Mini", ArtNames.Spark, new Color(0.5f, 0.85f, 1f), 0.9f));
        Add(PATH_BULLET_SPREAD, static () => BuildLookedBullet<BulletSpreadGun>("Bullet Spread", ArtNames.Bullet, new Color(1f, 0.45f, 0.35f), 0.9f));
        // Has its own builder because this bullet also needs a picture for its pieces and a point
        // to release them from.
        Add(PATH_BULLET_SPLIT, BuildSplitBullet);

        // Each call below makes two entries, a flash and a gun. The look's first colour tints the
        // gun's picture and the second its flash, while the bullet's colour was set above.
        AddBulletGun<GunM4>(StaticValue.GUN_ID_M4, "M4", GunType.Rifle, PATH_BULLET_M4, new(GunKind.Rifle, Color.white, new Color(1f, 0.9f, 0.6f), 1f));
        AddBulletGun<GunScarH>(StaticValue.GUN_ID_SCAR_H, "Scar-H", GunType.Rifle, PATH_BULLET_SCAR_H, new(GunKind.MachineGun, Color.white, new Color(1f, 0.6f, 0.3f), 1.3f));
        AddBulletGun<GunAWP>(StaticValue.GUN_ID_AWP, "AWP", GunType.Rifle, PATH_BULLET_AWP, new(GunKind.Sniper, Color.white, Color.white, 1.5f));
        AddBulletGun<GunP100>(StaticValue.GUN_ID_P100, "P100", GunType.Pistol, PATH_BULLET_P100, new(GunKind.Pistol, Color.white, new Color(1f, 0.85f, 0.3f), 0.7f));
        // Takes the same GunKind.Rifle picture as the M4, so the sandy tint is what sets it apart;
        // the Sniper Rifle and the AWP share a picture in the same way.
        AddBulletGun<GunBullpup>(StaticValue.GUN_ID_BULLPUP, "Bullpup", GunType.Rifle, PATH_BULLET_BULLPUP, new(GunKind.Rifle, new Color(0.85f, 0.75f, 0.55f), new Color(0.8f, 1f, 0.6f), 1f));
        AddBulletGun<GunSniperRifle>(StaticValue.GUN_ID_SNIPER_RIFLE, "Sniper Rifle", GunType.Rifle, PATH_BULLET_SNIPER_RIFLE, new(GunKind.Sniper, new Color(0.65f, 0.8f, 0.65f), new Color(0.75f, 0.9f, 1f), 1.4f));
        AddBulletGun<GunTeslaMini>(StaticValue.GUN_ID_TESLA_MINI, "Tesla Mini", GunType.Rifle, PATH_BULLET_TESLA_MINI, new(GunKind.Laser, new Color(0.55f, 0.9f, 1f), new Color(0.45f, 0.8f, 1f), 1f));
        AddBulletGun<GunSpread>(StaticValue.GUN_ID_SPREAD, "Spread", GunType.Rifle, PATH_BULLET_SPREAD, new(GunKind.Shotgun, new Color(1f, 0.7f, 0.45f), new Color(1f, 0.5f, 0.35f), 1.6f));
        AddBulletGun<GunSplit>(StaticValue.GUN_ID_SPLIT, "Split", GunType.Rifle, PATH_BULLET_SPLIT, new(GunKind.RocketLauncher, new Color(1f, 0.6f, 0.9f), new Color(1f, 0.5f, 0.95f), 1.2f));
    }

    /// <summary>A bullet gun under "Gun/gun_{id}", with its own flash and shot sound.</summary>
    static void AddBulletGun<T>(int id, string name, GunType type, string bulletPath, GunLook look) where T : BaseGun, new()
    {
        // Worked out once and captured by the gun's builder, so the flash is registered and looked
        // up under the same key. An id of 7 would give "Projectile/muzzle_flash_7".
        string muzzlePath = MuzzlePath(id);
        Add(muzzlePath, () => BuildTintedMuzzle(look.FlashTint, look.FlashScale));
        Add(GunPath(id), () =>
        {
            // BuildGun comes first, since it assigns the shared flash that is replaced below and
            // adds the BaseGun that WithShotSound looks for.
            GameObject obj = WithShotSound(BuildGun<T>(id, name, look.Kind, type, bulletPath), id);
            if (obj.GetComponent<SpriteRenderer>() is { } picture) picture.color = look.Tint;
            // Replaces the shared flash with this gun's own. The lookup happens when the gun is
            // built, not when it is registered.
            obj.GetComponent<BaseGun>()!.muzzlePrefab = Templates.Find(muzzlePath);
            return obj;
        });
    }

    /// <summary>Gives a gun template its shot sounds (the bullet guns' recipes, by id).</summary>
    internal static GameObject WithShotSound(GameObject gun, int id)
    {
        // An object without a BaseGun passes through unchanged. The same object is returned, so
        // the call can wrap a builder in a single expression.
        if (gun.GetComponent<BaseGun>() is { } weapon) weapon.attackSounds = BulletGunSounds.For(id);
        return gun;
    }

    /// <summary>
    /// Same picture as the shared flash from BuildMuzzle, but coloured and scaled per gun. A scale
    /// of 1.5 enlarges the whole object, and the flash is handed over inactive.
    /// </summary>
    static GameObject BuildTintedMuzzle(Color tint, float scale)
    {
        var obj = new GameObject("Muzzle");
        SpriteRenderer flash = obj.AddComponent<SpriteRenderer>();
        flash.sprite = SpriteAtlas.Get(ArtNames.MuzzleFlash(0));
        flash.color = tint;
        obj.transform.localScale = new Vector3(scale, scale, 1f);
        obj.AddComponent<BaseMuzzle>();
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// A bullet whose picture sits on a child (so it can be sized and spun without touching the
    /// trigger box), tinted and scaled.
    /// </summary>
    static GameObject BuildLookedBullet<T>(string name, string sprite, Color tint, float scale) where T : BaseBullet, new()
    {
        var obj = new GameObject(name);
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
        // The box keeps its 0.3 by 0.1 size whatever the scale, because only the child is scaled:
        // the Scar-H bullet is drawn at 1.35 but hits like one drawn at 1.
        box.size = BulletSize;
        box.isTrigger = true;
        // Made under the BulletSpriteChild name because BuildSplitBullet finds the picture again
        // by that name.
        Transform look = Child(obj, BulletSpriteChild, Vector3.Zero);
        look.localScale = new Vector3(scale, scale, 1f);
        SpriteRenderer picture = look.gameObject.AddComponent<SpriteRenderer>();
        picture.sprite = SpriteAtlas.Get(sprite);
        picture.color = tint;
        T bullet = obj.AddComponent<T>();
        // The picture is on a child, not on the bullet's own object, so this bullet is given a
        // direct reference to it.
        if (bullet is BulletP100 p100) p100.sprRenderer = picture;
        return obj;
    }

    /// <summary>The Split gun's bullet: a magenta slug that bursts into spark-shaped pieces from its nose.</summary>
    static GameObject BuildSplitBullet()
    {
        GameObject obj = BuildLookedBullet<BulletSplitGun>("Bullet Split", ArtNames.Bullet, new Color(1f, 0.5f, 0.95f), 1f);
        BulletSplitGun bullet = obj.GetComponent<BulletSplitGun>()!;
        // Looks the child up by name; if none has that name, the field is simply left null.
        bullet.sprRenderer = obj.transform.Find(BulletSpriteChild)?.gameObject.GetComponent<SpriteRenderer>();
        bullet.sprBulletSub = SpriteAtlas.Get(ArtNames.Spark);
        // Half of the 0.3 box length, so the point sits on the bullet's front edge and moves and
        // turns with it.
        bullet.splitPoint = Child(obj, "Split Point", new Vector3(0.15f, 0f, 0f));
        return obj;
    }
}
