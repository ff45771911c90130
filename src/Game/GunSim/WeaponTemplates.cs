using System.Numerics;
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

    /// <summary>How big the gun shows: world units across its longest side.</summary>
    public const float BodySize = 4.4f;

    enum Kind { Gun, Lazer, Explosive }

    // Family, kind, body sprite, muzzle sprite, muzzle point (fraction of the body's half-width, half-height).
    static readonly (string family, Kind kind, string body, string muzzle, Vector2 at)[] Families =
    [
        ("pistol", Kind.Gun, "Art/Gun/pistol", ArtNames.MuzzleFlash(0), new(1f, 0.45f)),
        ("rifle", Kind.Gun, "Art/Gun/rifle", ArtNames.MuzzleFlash(1), new(1f, 0.2f)),
        ("shotgun", Kind.Gun, "Art/Gun/shotgun", ArtNames.MuzzleFlash(2), new(1f, 0.25f)),
        ("sniper", Kind.Gun, "Art/Gun/sniper", ArtNames.MuzzleFlash(1), new(1f, 0.15f)),
        ("machine_gun", Kind.Gun, "Art/Gun/machine_gun", ArtNames.MuzzleFlash(2), new(1f, 0.2f)),
        ("rocket_launcher", Kind.Explosive, "Art/Gun/rocket_launcher", ArtNames.Explosion(3), new(1.2f, 0.2f)),
        ("flamethrower", Kind.Gun, "Art/Gun/flamethrower", ArtNames.Flame, new(1.1f, 0.2f)),
        ("laser", Kind.Lazer, "Art/Gun/laser", ArtNames.LaserBeam, new(1f, 0.2f)),
        ("frag", Kind.Explosive, "Art/Grenade/frag", ArtNames.Explosion(2), new(0f, 0f)),
        ("smoke_bomb", Kind.Explosive, "Art/Grenade/tet", ArtNames.Smoke, new(0f, 0f)),
    ];

    static bool registered;

    public static IEnumerable<string> Paths => Families.Select(f => Prefix + f.family);

    public static void EnsureRegistered()
    {
        if (registered) return;
        registered = true;
        foreach (var f in Families)
        {
            var family = f;
            if (!Templates.Exists(Prefix + family.family)) Templates.Register(Prefix + family.family, () => Build(family));
        }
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

    static GameObject Build((string family, Kind kind, string body, string muzzle, Vector2 at) f)
    {
        var root = new GameObject("Weapon " + f.family);
        Weapon weapon = f.kind switch
        {
            Kind.Lazer => root.AddComponent<Lazer>(),
            Kind.Gun => root.AddComponent<Gun>(),
            _ => root.AddComponent<Weapon>(),
        };

        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        SpriteRenderer bodyArt = body.AddComponent<SpriteRenderer>();
        bodyArt.sortingOrder = 10;
        float scale = 1f;
        Vector2 half = new(1f, 0.5f);
        if (SpriteAtlas.TryGet(f.body, out Sprite bodySprite))
        {
            bodyArt.sprite = bodySprite;
            Vector2 size = bodySprite.size;
            scale = BodySize / MathF.Max(0.01f, MathF.Max(size.X, size.Y));
            if (f.kind == Kind.Explosive && f.at == Vector2.Zero) scale *= 0.45f;
            half = size * scale / 2f;
        }
        body.transform.localScale = new Vector3(scale, scale, 1f);
        weapon.gunBody = body.transform;

        var fire = new GameObject("Fire");
        fire.transform.SetParent(root.transform, false);
        fire.transform.localPosition = new Vector3(half.X * f.at.X, half.Y * f.at.Y, 0f);
        SpriteRenderer fireArt = fire.AddComponent<SpriteRenderer>();
        fireArt.sortingOrder = 11;
        if (SpriteAtlas.TryGet(f.muzzle, out Sprite muzzle)) fireArt.sprite = muzzle;
        weapon.objFire = fire;

        var hint = new GameObject("Reload");
        hint.transform.SetParent(root.transform, false);
        hint.transform.localPosition = new Vector3(0f, -half.Y - 0.6f, 0f);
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
}
