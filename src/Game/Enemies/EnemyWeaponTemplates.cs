/*
 * Builds the enemies' guns, knife, grenade and projectiles as game objects in code and gives
 * Templates one builder per path. A call to EnsureRegistered runs Register through a Lazy, and
 * Register lists every path with its builder by way of Add. Bullet<T> and Gun<T> do the work that
 * projectiles and guns have in common, and BuildRocket and BuildAwp take their results and add
 * homing or a sight line. Guns do not hold their projectile or flash directly: they look both up
 * in Templates by path while being built, so those paths must be registered by then.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Enemies.Projectiles;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Enemies;

/// <summary>
/// The templates of the enemies' weapon parts and projectiles: the four gun parts with their
/// muzzle flash, the knife part, the hand grenade and the eleven projectile kinds, each a painted
/// picture of the shared art tinted its own colour. Registered once per process; call
/// <see cref="EnsureRegistered"/> before asking <c>Templates</c>.
/// </summary>
public static class EnemyWeaponTemplates
{
    /// <summary>
    /// Each path is the key its builder is added under, and Gun&lt;T&gt; looks up its flash and
    /// projectile by the same constants, so refer to the constant rather than retyping the string.
    /// </summary>
    public const string PATH_GUN_RIFLE = "Enemy Weapon/gun_enemy_rifle";
    public const string PATH_GUN_PISTOL = "Enemy Weapon/gun_enemy_pistol";
    public const string PATH_GUN_AWP = "Enemy Weapon/gun_enemy_awp";
    public const string PATH_GUN_BAZOOKA = "Enemy Weapon/gun_enemy_bazooka";
    public const string PATH_KNIFE = "Enemy Weapon/knife_enemy";
    public const string PATH_GRENADE = "Enemy Weapon/grenade_enemy";
    public const string PATH_MUZZLE = "Enemy Weapon/muzzle_flash_enemy";

    /// <summary>
    /// Of these projectiles, the pistol, rifle, sniper and bazooka ones are tied to a gun in
    /// Register; the others are only registered here, for code that asks for them by path.
    /// </summary>
    public const string PATH_BULLET_PISTOL = "Enemy Projectile/bullet_pistol";
    public const string PATH_BULLET_RIFLE = "Enemy Projectile/bullet_rifle";
    public const string PATH_BULLET_SNIPER = "Enemy Projectile/bullet_sniper";
    public const string PATH_BULLET_BAZOOKA = "Enemy Projectile/bullet_bazooka";
    public const string PATH_BULLET_SPIDER = "Enemy Projectile/bullet_spider";
    public const string PATH_BULLET_TANK = "Enemy Projectile/bullet_tank";
    public const string PATH_BULLET_TANK_CANNON = "Enemy Projectile/bullet_tank_cannon";
    public const string PATH_BULLET_PLASMA = "Enemy Projectile/bullet_plasma";
    public const string PATH_BULLET_BOSS_MEGATRON = "Enemy Projectile/bullet_boss_megatron";
    public const string PATH_BULLET_BOSS_PROFESSOR = "Enemy Projectile/bullet_boss_professor";
    public const string PATH_BULLET_POISON_BOSS_VENOM = "Enemy Projectile/bullet_poison_boss_venom";

    /// <summary>The bazooka rocket's homing: how fast it turns and how long it flies straight first.</summary>
    public const float RocketTurnSpeed = 3f, RocketDelayBeforeChase = 0.25f;
    /// <summary>The sight line's reach and width.</summary>
    public const float LaserRange = 12f, LaserWidth = 0.04f;
    /// <summary>
    /// Used twice in BuildGrenade, as the collider's radius and as the depth of the ground check
    /// point, so changing it keeps the two in step.
    /// </summary>
    public const float GrenadeRadius = 0.15f;

    /// <summary>
    /// Shared by everything Bullet&lt;T&gt; builds, the rocket included; the tank cannon shell has
    /// its own circle instead.
    /// </summary>
    static readonly Vector2 BulletBox = new(0.3f, 0.1f);
    static readonly Color RifleTint = new(1f, 0.72f, 0.45f, 1f);
    static readonly Color PistolTint = new(1f, 0.9f, 0.6f, 1f);
    static readonly Color SniperTint = new(1f, 0.35f, 0.3f, 1f);
    static readonly Color TankTint = new(0.75f, 0.8f, 0.6f, 1f);
    static readonly Color SpiderTint = new(0.55f, 1f, 0.35f, 1f);
    static readonly Color PlasmaTint = new(0.35f, 0.85f, 1f, 1f);
    static readonly Color MegatronTint = new(1f, 0.55f, 0.2f, 1f);
    static readonly Color ProfessorTint = new(0.8f, 0.45f, 1f, 1f);
    static readonly Color VenomTint = new(0.7f, 0.95f, 0.2f, 1f);
    static readonly Color MuzzleTint = new(1f, 0.75f, 0.55f, 1f);
    static readonly Color GrenadeTint = new(0.7f, 0.75f, 0.55f, 1f);
    static readonly Color LaserColour = new(1f, 0.1f, 0.1f, 0.7f);

    /// <summary>
    /// Lazy runs Register on the first read of Value and keeps the result, even with several
    /// threads asking. If Register throws, the exception is kept too and later reads throw it
    /// again.
    /// </summary>
    static readonly Lazy<bool> registration = new(Register);

    /// <summary>
    /// Reading Value is what sets off the registration; the bool itself means nothing and is
    /// discarded.
    /// </summary>
    public static void EnsureRegistered() => _ = registration.Value;

    static bool Register()
    {
        // The flash and projectiles go in ahead of the guns, because Gun<T> finds them by path.
        // Keep a new projectile above the gun that fires it.
        Add(PATH_MUZZLE, BuildMuzzle);
        Add(PATH_BULLET_PISTOL, static () => Bullet<BulletPistol>("Bullet Pistol", ArtNames.Bullet, PistolTint));
        Add(PATH_BULLET_RIFLE, static () => Bullet<BulletRifle>("Bullet Rifle", ArtNames.Tracer, RifleTint));
        Add(PATH_BULLET_SNIPER, static () => Bullet<BulletSniper>("Bullet Sniper", ArtNames.Tracer, SniperTint));
        Add(PATH_BULLET_BAZOOKA, BuildRocket);
        Add(PATH_BULLET_SPIDER, static () => Bullet<BulletSpider>("Bullet Spider", ArtNames.EnemyOrb, SpiderTint));
        Add(PATH_BULLET_TANK, static () => Bullet<BulletTank>("Bullet Tank", ArtNames.Rocket, TankTint));
        Add(PATH_BULLET_TANK_CANNON, BuildShell);
        Add(PATH_BULLET_PLASMA, static () => Bullet<BulletPlasma>("Bullet Plasma", ArtNames.EnemyOrb, PlasmaTint));
        Add(PATH_BULLET_BOSS_MEGATRON, static () => Bullet<BulletBossMegatron>("Bullet Boss Megatron", ArtNames.EnemyOrb, MegatronTint));
        Add(PATH_BULLET_BOSS_PROFESSOR, static () => Bullet<BulletBossProfessor>("Bullet Boss Professor", ArtNames.EnemyOrb, ProfessorTint));
        Add(PATH_BULLET_POISON_BOSS_VENOM, static () => Bullet<BulletPoisonBossVenom>("Bullet Poison Boss Venom", ArtNames.EnemyOrb, VenomTint));
        Add(PATH_GUN_RIFLE, static () => Gun<GunEnemyRifle>("Gun Enemy Rifle", GunKind.Rifle, PATH_BULLET_RIFLE, EnemyWeaponSounds.Rifle));
        Add(PATH_GUN_PISTOL, static () => Gun<GunEnemyPistol>("Gun Enemy Pistol", GunKind.Pistol, PATH_BULLET_PISTOL, EnemyWeaponSounds.Pistol));
        Add(PATH_GUN_AWP, BuildAwp);
        Add(PATH_GUN_BAZOOKA, static () => Gun<GunEnemyBazooka>("Gun Enemy Bazooka", GunKind.RocketLauncher, PATH_BULLET_BAZOOKA, EnemyWeaponSounds.Bazooka));
        Add(PATH_KNIFE, BuildKnife);
        Add(PATH_GRENADE, BuildGrenade);
        // Lazy needs a value to hold, so Register returns one.
        return true;
    }

    /// <summary>
    /// An earlier registration wins: if "Enemy Weapon/knife_enemy" is already taken when Register
    /// gets here, BuildKnife is dropped and the existing template stays.
    /// </summary>
    static void Add(string path, Func<GameObject> build)
    {
        if (!Templates.Exists(path)) Templates.Register(path, build);
    }

    /// <summary>A projectile with a tinted picture, a kinematic body and a trigger box; its tag and layer come from its shooter.</summary>
    static GameObject Bullet<T>(string name, string sprite, Color tint) where T : BaseBullet, new()
    {
        var obj = new GameObject(name);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteAtlas.Get(sprite);
        renderer.color = tint;
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        // Kinematic with zero gravity, so the projectile does not fall; its movement is left to
        // its own script.
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        BoxCollider2D box = obj.AddComponent<BoxCollider2D>();
        box.size = BulletBox;
        box.isTrigger = true;
        obj.AddComponent<T>();
        return obj;
    }

    /// <summary>
    /// Starts from the common projectile and sets the homing on top: 0.25 of straight flight, then
    /// turning at rate 3. White is passed as the tint, where the other bullets get a colour.
    /// </summary>
    static GameObject BuildRocket()
    {
        GameObject obj = Bullet<BulletBazooka>("Bullet Bazooka", ArtNames.Rocket, Color.white);
        // The null-forgiving mark holds because Bullet<BulletBazooka> has just added this
        // component.
        BulletBazooka rocket = obj.GetComponent<BulletBazooka>()!;
        rocket.turnSpeed = RocketTurnSpeed;
        rocket.delayBeforeChase = RocketDelayBeforeChase;
        return obj;
    }

    /// <summary>The shell: a falling body (its arc is the physics') with a trigger circle that bursts over the hero's layer. Its own flight speed is 0.</summary>
    static GameObject BuildShell()
    {
        var obj = new GameObject("Bullet Tank Cannon");
        obj.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(ArtNames.CannonShell);
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        // Gravity is on here, unlike in Bullet<T>, which is why the shell is built separately.
        body.gravityScale = 1f;
        CircleCollider2D circle = obj.AddComponent<CircleCollider2D>();
        circle.radius = 0.12f;
        circle.isTrigger = true;
        BulletTankCannon shell = obj.AddComponent<BulletTankCannon>();
        shell.layerVictim = LayerMask.GetMask("Zidir");
        shell.soundExplode = EnemyWeaponSounds.Get(EnemyWeaponSounds.TankCannonExplode);
        return obj;
    }

    /// <summary>
    /// One flash template serves all four guns, since Gun&lt;T&gt; points each of them at
    /// PATH_MUZZLE.
    /// </summary>
    static GameObject BuildMuzzle()
    {
        var obj = new GameObject("Muzzle Enemy");
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteAtlas.Get(ArtNames.MuzzleFlash(1));
        renderer.color = MuzzleTint;
        obj.AddComponent<BaseMuzzle>();
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A hidden gun part with its painted gun, fire and muzzle points, its projectile, the flash and its shot sound.</summary>
    static GameObject Gun<T>(string name, GunKind look, string bulletPath, string sound) where T : BaseGunEnemy, new()
    {
        var obj = new GameObject(name);
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteAtlas.Get(ArtNames.Gun(look));
        T gun = obj.AddComponent<T>();
        gun.spr = renderer;
        // Both points are children of the gun and so move with it; the flash sits 0.05 further
        // along the barrel than the point the shot leaves from.
        gun.firePoint = Child(obj, "Fire Point", new Vector3(0.45f, 0.05f, 0f));
        gun.muzzlePoint = Child(obj, "Muzzle Point", new Vector3(0.5f, 0.05f, 0f));
        // Looked up when the gun is built; a path with nothing registered gives null, so a wrong
        // path is not caught at compile time.
        gun.bulletPrefab = Templates.Find(bulletPath);
        gun.muzzlePrefab = Templates.Find(PATH_MUZZLE);
        gun.soundShoot = EnemyWeaponSounds.Get(sound);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The sniper rifle, with its red sight line (hidden until the sniper shows it) stopped by ground, obstacles and the hero.</summary>
    static GameObject BuildAwp()
    {
        GameObject obj = Gun<GunEnemyAWP>("Gun Enemy AWP", GunKind.Sniper, PATH_BULLET_SNIPER, EnemyWeaponSounds.Sniper);
        GunEnemyAWP gun = obj.GetComponent<GunEnemyAWP>()!;
        // Same offset as the gun's muzzle point, so the line begins at the end of the barrel; move
        // both together.
        Transform sight = Child(obj, "Laser Aim", new Vector3(0.5f, 0.05f, 0f));
        LineRenderer line = sight.gameObject.AddComponent<LineRenderer>();
        // Two positions, the line's start and its end.
        line.positionCount = 2;
        line.startColor = LaserColour;
        line.endColor = LaserColour.WithAlpha(0.2f);
        SniperLaser laser = sight.gameObject.AddComponent<SniperLaser>();
        laser.laserRender = line;
        laser.collisionMask = LayerMask.GetMask("Ground", "Obstacle", "Zidir");
        laser.laserRange = LaserRange;
        laser.laserWidth = LaserWidth;
        gun.laserAim = laser;
        // The gun is already inactive, but the sight needs its own switch, or activating the gun
        // would show the line at once.
        sight.gameObject.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Only the picture and the melee script are set: no collider, tint or sound.
    /// </summary>
    static GameObject BuildKnife()
    {
        var obj = new GameObject("Knife Enemy");
        obj.AddComponent<SpriteRenderer>().sprite = SpriteAtlas.Get(ArtNames.MeleeWeapon(MeleeKind.Knife));
        obj.AddComponent<BaseMeleeWeaponEnemy>();
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The hand grenade: a small falling body on the enemies' bullet layer that bursts over the hero's layer.</summary>
    static GameObject BuildGrenade()
    {
        // Tag and layer are fixed here, whereas a bullet gets its own from its shooter.
        var obj = new GameObject("Grenade Enemy") { tag = StaticValue.TAG_BULLET_ENEMY, layer = StaticValue.LAYER_BULLET_ENEMY };
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteAtlas.Get(ArtNames.Grenade(GrenadeKind.Frag));
        renderer.color = GrenadeTint;
        obj.AddComponent<Rigidbody2D>().gravityScale = 1f;
        // isTrigger is left unset, unlike on the bullets and the shell.
        obj.AddComponent<CircleCollider2D>().radius = GrenadeRadius;
        BaseGrenadeEnemy grenade = obj.AddComponent<BaseGrenadeEnemy>();
        // Placed at the bottom edge of the circle: radius 0.15 gives a local position of (0,
        // -0.15, 0).
        grenade.groundCheck = Child(obj, "Ground Check", new Vector3(0f, -GrenadeRadius, 0f));
        grenade.layerVictim = LayerMask.GetMask("Zidir");
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Takes the parent as a GameObject and passes on its transform; the position is relative to
    /// that parent.
    /// </summary>
    static Transform Child(GameObject parent, string name, Vector3 localPosition) => TemplateBuilder.Child(parent.transform, name, localPosition);
}
