using System.Collections.Immutable;
using System.Numerics;
using Zidir.App.Framework;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.GunSim;

/// <summary>
/// The weapon templates the catalogue names in <see cref="GunData.gunPf"/> ("GunSim/Weapon/..."):
/// one per gun family, each a weapon kind with its painted body, muzzle effect and reload hint.
/// </summary>
public static class WeaponTemplates
{
    public const string Prefix = "GunSim/Weapon/";
    public const string ReloadHint = "SWIPE TO RELOAD";

    /// <summary>How big the gun shows: at most this many world units across and <see cref="BodyHeight"/> high.</summary>
    public const float BodySize = 4.4f, BodyHeight = 2.0f;

    enum Kind { Gun, ShortGun, Flame, Lazer, Bombs, F1, Rocket, SmokeBomb }

    /// <summary>
    /// One row per family: its kind, body sprite, muzzle sprite (none for the explosives, whose
    /// fire point only marks where the blast goes), the fire point as a fraction of the body's
    /// half-width and half-height, and the blast an explosive places.
    /// </summary>
    static readonly ImmutableArray<(string family, Kind kind, string body, string? muzzle, Vector2 at, PoolType blast)> Families =
    [
        ("pistol", Kind.Gun, "Art/GunLarge/pistol", ArtNames.MuzzleFlash(0), new(1f, 0.45f), default),
        ("rifle", Kind.Gun, "Art/GunLarge/rifle", ArtNames.MuzzleFlash(1), new(1f, 0.2f), default),
        ("shotgun", Kind.ShortGun, "Art/GunLarge/shotgun", ArtNames.MuzzleFlash(2), new(1f, 0.25f), default),
        ("sniper", Kind.Gun, "Art/GunLarge/sniper", ArtNames.MuzzleFlash(1), new(1f, 0.15f), default),
        ("machine_gun", Kind.Gun, "Art/GunLarge/machine_gun", ArtNames.MuzzleFlash(2), new(1f, 0.2f), default),
        ("rocket_launcher", Kind.Rocket, "Art/GunLarge/rocket_launcher", null, new(0.5f, 0.2f), PoolType.Explosion_6), // the blast lands inside the view
        ("flamethrower", Kind.Flame, "Art/GunLarge/flamethrower", null, new(1.05f, 0.2f), default),
        ("laser", Kind.Lazer, "Art/GunLarge/laser", ArtNames.LaserBeam, new(1f, 0.2f), default),
        ("frag", Kind.F1, "Art/Grenade/frag", null, new(0f, 0f), PoolType.Explosion_2),
        ("smoke_bomb", Kind.SmokeBomb, "Art/Grenade/tet", GunSimFx.CloudSprite, new(0f, 0f), default),
        ("charge", Kind.Bombs, "Art/Bg/lab/barrel", null, new(0f, 0f), PoolType.Explosion_6),
    ];

    // The template registry is the process's: the families go into it once.
    static readonly Lazy<bool> registration = new(RegisterFamilies);

    public static IEnumerable<string> Paths => Families.Select(f => Prefix + f.family);

    public static void EnsureRegistered()
    {
        GunSimFx.EnsureRegistered();
        _ = registration.Value;
    }

    static bool RegisterFamilies()
    {
        foreach (var f in Families)
        {
            var family = f;
            if (!Templates.Exists(Prefix + family.family)) Templates.Register(Prefix + family.family, () => Build(family));
        }
        return true;
    }

    /// <summary>A fresh weapon from the template at <paramref name="path"/>; none (logged) for an unknown path.</summary>
    public static GameObject? Instantiate(string? path)
    {
        EnsureRegistered();
        Template? template = path == null ? null : Templates.Find(path);
        if (template == null)
        {
            Log.Error($"Unknown weapon template '{path}'.");
            return null;
        }
        return GameObject.Instantiate(template);
    }

    static GameObject Build((string family, Kind kind, string body, string? muzzle, Vector2 at, PoolType blast) f)
    {
        var root = new GameObject("Weapon " + f.family);
        Weapon weapon = f.kind switch
        {
            Kind.Gun => root.AddComponent<Gun>(),
            Kind.ShortGun => root.AddComponent<ShortGun>(),
            Kind.Flame => root.AddComponent<FlameGunSound>(),
            Kind.Lazer => root.AddComponent<Lazer>(),
            Kind.F1 => root.AddComponent<F1>(),
            Kind.Rocket => root.AddComponent<Rocket>(),
            Kind.SmokeBomb => root.AddComponent<SmokeBomb>(),
            _ => root.AddComponent<Bombs>(),
        };
        bool thrown = f.at == Vector2.Zero;

        // The body recoils about the weapon's origin; its picture is centred there (the painted guns
        // have their pivot at the grip, for the soldiers who hold them).
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        var picture = new GameObject("Picture");
        picture.transform.SetParent(body.transform, false);
        SpriteRenderer bodyArt = picture.AddComponent<SpriteRenderer>();
        bodyArt.sortingOrder = 10;
        float scale = 1f;
        Vector2 half = new(1f, 0.5f);
        if (SpriteAtlas.TryGet(f.body, out Sprite bodySprite))
        {
            bodyArt.sprite = bodySprite;
            Vector2 size = bodySprite.size;
            scale = MathF.Min(BodySize / MathF.Max(0.01f, size.X), BodyHeight / MathF.Max(0.01f, size.Y));
            if (thrown) scale *= 0.45f;
            half = size * scale / 2f;
            Vector2 centre = (bodySprite.pivot - new Vector2(0.5f, 0.5f)) * size * scale;
            picture.transform.localPosition = new Vector3(centre.X, centre.Y, 0f);
        }
        picture.transform.localScale = new Vector3(scale, scale, 1f);
        weapon.gunBody = body.transform;

        Vector3 point = new(half.X * f.at.X, half.Y * f.at.Y, 0f);
        if (f.kind is Kind.Gun or Kind.ShortGun or Kind.Flame or Kind.Lazer && PaintedGun(f.body) is { } painted)
        {
            // The painted guns know where their muzzle lies from the grip; the picture is moved to centre it.
            Vector2 muzzle = GunArt.Muzzle(painted) * scale;
            point = picture.transform.localPosition + new Vector3(muzzle.X, muzzle.Y, 0f);
        }
        weapon.objFire = f.kind switch
        {
            Kind.Flame => FlameOriginal(root.transform, point),
            Kind.ShortGun => MuzzleReplay(root.transform, point),
            Kind.SmokeBomb => Cloud(root.transform),
            _ => Muzzle(root.transform, point, f.muzzle),
        };
        if (weapon is Bombs bombs) bombs.poolType = f.blast;
        if (weapon is FlameGunSound flame) flame.firePf = Templates.Find(GunSimFx.FlamePath);
        if (weapon is Gun gun and not Lazer)
        {
            gun.shooTf = Point(root.transform, "ShootPoint", point);
            gun.tfSmoke = Point(root.transform, "SmokePoint", point + new Vector3(0.15f, 0.05f, 0f));
            if (weapon is not FlameGunSound) gun.bulletPf = Templates.Find(GunSimFx.BulletPath);
        }

        var hint = new GameObject("Reload");
        hint.transform.SetParent(root.transform, false);
        hint.transform.localPosition = new Vector3(0f, half.Y + 0.45f, 0f); // over the emptied ammunition row
        TextRenderer text = hint.AddComponent<TextRenderer>();
        text.text = ReloadHint;
        text.fontSize = 0.4f;
        text.color = new Color(1f, 0.85f, 0.3f);
        text.outlineWidth = 2f;
        text.sortingOrder = 12;
        hint.SetActive(false);
        weapon.objReload = hint;
        weapon.tfText = hint.transform;
        return root;
    }

    static GunKind? PaintedGun(string body)
    {
        foreach (GunKind kind in Enum.GetValues<GunKind>())
            if (ArtNames.GunLarge(kind) == body) return kind;
        return null;
    }

    static Transform Point(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go.transform;
    }

    /// <summary>The muzzle flash pulsed by scale; without a sprite, a bare marker of the fire point (the explosives' blast place).</summary>
    static GameObject Muzzle(Transform parent, Vector3 at, string? sprite)
    {
        GameObject fire = Point(parent, "Fire", at).gameObject;
        if (sprite == null) return fire;
        SpriteRenderer art = fire.AddComponent<SpriteRenderer>();
        art.sortingOrder = 11;
        if (SpriteAtlas.TryGet(sprite, out Sprite s)) art.sprite = s;
        return fire;
    }

    /// <summary>The shotgun's blast: the muzzle-flash frames played once each time it is switched on; off until the first shot.</summary>
    static GameObject MuzzleReplay(Transform parent, Vector3 at)
    {
        GameObject fire = Point(parent, "Fire", at).gameObject;
        SpriteRenderer art = fire.AddComponent<SpriteRenderer>();
        art.sortingOrder = 11;
        art.enabled = false;
        SpriteFlipbook book = fire.AddComponent<SpriteFlipbook>();
        book.framesPerSecond = 30f;
        book.SetFrames(Enumerable.Range(0, ArtNames.MuzzleFlashFrames).Select(ArtNames.MuzzleFlash));
        fire.transform.localScale = new Vector3(1.4f, 1.4f, 1f);
        fire.SetActive(false);
        return fire;
    }

    /// <summary>The flame thrower's own copy of the flame, kept off: the shots throw pooled copies of the same template.</summary>
    static GameObject FlameOriginal(Transform parent, Vector3 at)
    {
        Template? template = Templates.Find(GunSimFx.FlamePath);
        GameObject fire = template != null ? GameObject.Instantiate(template, parent) : new GameObject("Flame");
        fire.transform.localPosition = at;
        fire.SetActive(false);
        return fire;
    }

    /// <summary>The smoke bomb's cloud: clear until the first throw; set-up spreads it over the view.</summary>
    static GameObject Cloud(Transform parent)
    {
        GameObject cloud = Point(parent, "Cloud", Vector3.Zero).gameObject;
        SpriteRenderer art = cloud.AddComponent<SpriteRenderer>();
        art.sortingLayerName = SortingLayers.Effect;
        art.sortingOrder = 20;
        art.color = Color.white.WithAlpha(0f);
        if (SpriteAtlas.TryGet(GunSimFx.CloudSprite, out Sprite s)) art.sprite = s;
        return cloud;
    }
}
