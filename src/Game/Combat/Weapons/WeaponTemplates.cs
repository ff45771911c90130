/*
 * Registers weapon templates by path and holds the builders that the other weapon families reuse.
 * EnsureRegistered reads a lazy value whose factory is Register; that adds the shared flash, the
 * Uzi, the Famas, the melee weapons and the grenades, then calls three partial methods for the
 * remaining guns. Every entry goes through Add, which keeps the first builder given for a path.
 * BuildGun gives each gun its common parts, and callers then adjust flash, colour and sounds.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Combat.Grenades;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Combat.Weapons;

/// <summary>
/// The battle's weapon templates, under the paths <c>GameResourcesUtils</c> asks for: the guns
/// ("Gun/gun_{id}") with their bullets and muzzle flash, and the melee weapons
/// ("Melee Weapon/melee_weapon_{id}"). Registered once per process.
/// </summary>
public static partial class WeaponTemplates
{
    public const string PATH_BULLET_UZI = "Projectile/bullet_uzi";
    public const string PATH_BULLET_FAMAS = "Projectile/bullet_famas";
    /// <summary>
    /// The flash BuildGun gives a gun by default, and also the prefix from which MuzzlePath makes
    /// the per-gun keys.
    /// </summary>
    public const string PATH_MUZZLE = "Projectile/muzzle_flash";

    /// <summary>The size of a bullet's trigger box.</summary>
    static readonly Vector2 BulletSize = new(0.3f, 0.1f);

    /// <summary>
    /// The bool carries no meaning; Lazy is used to run Register once. In its default mode, threads
    /// arriving together wait for that single run, and an exception thrown by Register is kept and
    /// thrown again on later reads.
    /// </summary>
    static readonly Lazy<bool> registration = new(Register);

    /// <summary>
    /// Must be called before a weapon path is looked up. Repeated calls only read the finished
    /// value.
    /// </summary>
    public static void EnsureRegistered() => _ = registration.Value;

    public static string GunPath(int id) => StaticValue.PATH_GUN_PREFAB + "gun_" + id;

    public static string GrenadePath(int id) => StaticValue.PATH_GRENADE_PREFAB + "grenade_" + id;

    public static string MeleeWeaponPath(int id) => StaticValue.PATH_MELEE_WEAPON_PREFAB + "melee_weapon_" + id;

    static bool Register()
    {
        Add(PATH_MUZZLE, BuildMuzzle);
        Add(PATH_BULLET_UZI, static () => BuildBullet<BulletUzi>("Bullet Uzi"));
        Add(PATH_BULLET_FAMAS, static () => BuildBullet<BulletFamasGun>("Bullet Famas"));
        // BuildGun assigns no attack sounds, so WithShotSound adds them by id around it.
        Add(GunPath(StaticValue.GUN_ID_UZI), static () => WithShotSound(BuildGun<GunUzi>(StaticValue.GUN_ID_UZI, "Uzi", GunKind.Uzi, GunType.Pistol, PATH_BULLET_UZI), StaticValue.GUN_ID_UZI));
        Add(GunPath(StaticValue.GUN_ID_FAMAS), static () => WithShotSound(BuildGun<GunFamas>(StaticValue.GUN_ID_FAMAS, "Famas", GunKind.Famas, GunType.Rifle, PATH_BULLET_FAMAS), StaticValue.GUN_ID_FAMAS));
        Add(MeleeWeaponPath(StaticValue.MELEE_WEAPON_ID_KNIFE), static () => BuildMelee<Knife>(StaticValue.MELEE_WEAPON_ID_KNIFE, "Knife", MeleeWeaponType.Knife, MeleeKind.Knife));
        Add(MeleeWeaponPath(StaticValue.MELEE_WEAPON_ID_PAN), static () => BuildMelee<Pan>(StaticValue.MELEE_WEAPON_ID_PAN, "Pan", MeleeWeaponType.Pan, MeleeKind.Pan));
        Add(MeleeWeaponPath(StaticValue.MELEE_WEAPON_ID_GUITAR), static () => BuildMelee<Guitar>(StaticValue.MELEE_WEAPON_ID_GUITAR, "Guitar", MeleeWeaponType.Guitar, MeleeKind.Guitar));
        Add(GrenadePath(StaticValue.GRENADE_ID_F1), static () => GrenadeBuild.Grenade(StaticValue.GRENADE_ID_F1, "F1", GrenadeKind.Frag));
        Add(GrenadePath(StaticValue.GRENADE_ID_TET_HOLIDAY), static () => GrenadeBuild.Grenade(StaticValue.GRENADE_ID_TET_HOLIDAY, "Tet", GrenadeKind.Tet));
        // The order of these three matters only if two of them use the same path, in which case
        // the earlier one wins.
        RegisterBulletGuns();
        RegisterBeamGuns();
        RegisterBlastGuns();
        return true;
    }

    /// <summary>The plain bullet guns beyond the Uzi and the Famas, with their bullets.</summary>
    static partial void RegisterBulletGuns();

    /// <summary>The beam guns and their pieces.</summary>
    static partial void RegisterBeamGuns();

    /// <summary>The charge, flame, fireball, rocket and shotgun guns with their projectiles.</summary>
    static partial void RegisterBlastGuns();

    /// <summary>
    /// A path that is already taken is skipped without a message, so a second builder for it never
    /// runs. To change a template, edit its first registration.
    /// </summary>
    internal static void Add(string path, Func<GameObject> build)
    {
        if (!Templates.Exists(path)) Templates.Register(path, build);
    }

    /// <summary>
    /// Makes the parts common to guns: picture, audio source, fire and muzzle points, and the gun
    /// component wired to them. It sets the shared flash and no sounds, so overrides must come
    /// after this call.
    /// </summary>
    internal static GameObject BuildGun<T>(int id, string name, GunKind look, GunType type, string bulletPath) where T : BaseGun, new()
    {
        var obj = new GameObject(name);
        obj.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(ArtNames.Gun(look));
        AudioSource source = obj.AddComponent<AudioSource>();
        // The fire point is 0.05 behind the muzzle point at the same height. Other builders read
        // its position to place a charge glow or a flame.
        Transform firePoint = Child(obj, "Fire Point", new Vector3(0.45f, 0.05f, 0f));
        Transform muzzlePoint = Child(obj, "Muzzle Point", new Vector3(0.5f, 0.05f, 0f));
        T gun = obj.AddComponent<T>();
        gun.id = id;
        gun.equipmentName = name;
        gun.gunType = type;
        gun.audioSource = source;
        gun.firePoint = firePoint;
        gun.muzzlePoint = muzzlePoint;
        // The path is resolved while the gun is being built; Special passes an empty one for a gun
        // without a projectile.
        gun.bulletPrefab = Templates.Find(bulletPath);
        gun.muzzlePrefab = Templates.Find(PATH_MUZZLE);
        return obj;
    }

    /// <summary>
    /// Plain bullet with its picture on the root, so scaling the object would scale the trigger box
    /// as well. BuildLookedBullet puts the picture on a child to avoid that.
    /// </summary>
    internal static GameObject BuildBullet<T>(string name) where T : BaseBullet, new()
    {
        var obj = new GameObject(name);
        obj.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(ArtNames.Bullet);
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
        box.size = BulletSize;
        box.isTrigger = true;
        obj.AddComponent<T>();
        return obj;
    }

    static GameObject BuildMuzzle()
    {
        var obj = new GameObject("Muzzle");
        obj.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(ArtNames.MuzzleFlash(0));
        obj.AddComponent<BaseMuzzle>();
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Makes a melee weapon with a single strike sound and its swoosh. The type selects the sound
    /// and the look selects the picture, so the two arguments have to agree.
    /// </summary>
    static GameObject BuildMelee<T>(int id, string name, MeleeWeaponType type, MeleeKind look) where T : BaseMeleeWeapon, new()
    {
        var obj = new GameObject(name);
        obj.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(ArtNames.MeleeWeapon(look));
        T weapon = obj.AddComponent<T>();
        weapon.id = id;
        weapon.equipmentName = name;
        weapon.type = type;
        // Types other than Pan and Guitar fall to the knife's sound, so a new type needs its own
        // case here to sound different.
        weapon.attackSounds = [CombatSounds.Get(type switch
        {
            MeleeWeaponType.Pan => CombatSounds.PanStrike,
            MeleeWeaponType.Guitar => CombatSounds.GuitarStrike,
            _ => CombatSounds.KnifeStrike,
        })];
        weapon.windEffect = BuildWindBlade(obj.transform);
        return obj;
    }

    /// <summary>The strike's swoosh under the weapon, hidden until a strike shows it.</summary>
    static WindBlade BuildWindBlade(Transform parent)
    {
        var obj = new GameObject("Wind Blade");
        // False keeps the local placement, so the swoosh sits at the weapon's origin and moves
        // with it.
        obj.transform.SetParent(parent, false);
        WindBlade blade = obj.AddComponent<WindBlade>();
        blade.skeletonAnimation = RigRenderer.AddRig(obj, WindBladeRig.Path, RigLooks.WindBlade);
        // WindBlade.Active(true) switches the object on again and starts the attack animation; the
        // blade hides itself when that animation completes.
        obj.SetActive(false);
        return blade;
    }

    /// <summary>
    /// Lets the builders pass a GameObject as parent, where TemplateBuilder wants its transform.
    /// </summary>
    static Transform Child(GameObject parent, string name, Vector3 localPosition) => TemplateBuilder.Child(parent.transform, name, localPosition);
}
