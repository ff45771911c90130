using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Scenes;

/// <summary>
/// A showcase of the painted art on the first map: the hero running, shielded, and striking with each
/// melee weapon under its swoosh, the comic words, a stunned rifleman, the three enemy kinds, the
/// boss and the tank on the desert ground under its sky, the guns in a row, a gun firing and an
/// explosion going off again and again, each labelled.
/// </summary>
public sealed class ArtDemoScene : Scene
{
    public const string Name = "ArtDemo";

    /// <summary>The walking surface, in world units.</summary>
    public const float GroundY = -2.7f;

    const float LabelSize = 17f;

    protected override void Build()
    {
        Screen.orientation = ScreenOrientation.Landscape;
        ArtLibrary.EnsurePainted();
        Palette map = Palette.Desert;

        var cam = new GameObject("Main Camera").AddComponent<Camera2D>();
        cam.orthographicSize = 4.5f;
        cam.transform.position = new Vector3(0f, 0f, -10f);
        cam.backgroundColor = map.skyHorizon;
        MapBackground.Build(map, GroundY);

        Prop(map, "rock", -2.45f, -20);
        Prop(map, "cactus", 7.5f, -20);

        Rig("Hero", RigLooks.Hero, "anim/soldier", "", "run", -6.4f, faceLeft: false, order: 6, label: "hero");
        Rig("Rifleman", RigLooks.Soldier(SoldierLook.Rifleman), "anim/soldier", "desert", "idle", -4.6f, faceLeft: true, order: 5, label: "rifleman");
        Rig("Grenadier", RigLooks.Soldier(SoldierLook.Grenadier), "anim/soldier", "desert", "idle", -3.2f, faceLeft: true, order: 4, label: "grenadier");
        var heavy = Rig("Heavy", RigLooks.Soldier(SoldierLook.Heavy), "anim/soldier", "desert", "idle", -1.5f, faceLeft: true, order: 3, label: "heavy gunner", scale: 1.1f);
        Rig("Boss", RigLooks.Boss, "anim/boss", "", "idle", 0.9f, faceLeft: true, order: 2, label: "boss");
        Rig("Tank", RigLooks.Tank, "anim/tank", "desert", "move", 4.4f, faceLeft: true, order: 1, label: "tank");

        // The heavy gunner keeps firing: a flash looping on his muzzle bone.
        var flash = new GameObject("Muzzle Flash");
        flash.AddComponent<BoneFollower>().SetBone(heavy, "muzzle");
        Flipbook(flash, looping: true, order: 8);

        var blast = new GameObject("Explosion");
        blast.transform.position = new Vector3(6.9f, GroundY + 1.1f, 0f);
        var boom = blast.AddComponent<ExplosionEffect>();
        boom.radius = 1.1f;
        boom.replayInterval = 1.4f;
        Label("explosion", 6.9f, GroundY - 0.45f);

        // A grenade on its way and tracers flying from the heavy gunner toward the hero.
        Flying("Grenade", ArtNames.Grenade(GrenadeKind.Frag), new Vector3(-3.0f, GroundY + 1.3f, 0f), new Vector2(-1.8f, 3f), 1.25f, spin: 400f, gravity: 6f, scale: 2f);
        for (int i = 0; i < 2; i++)
            Flying("Tracer", ArtNames.Tracer, new Vector3(-2.4f - i * 1.6f, GroundY + 1.17f, 0f), new Vector2(-14f, 0f), 0.3f, spin: 0f, gravity: 0f, scale: 1f, flip: true, delay: i * 0.15f);

        GunRow(3.1f);
        StrikeRow(0.2f);
        Words(1.55f);
        Sticker(ArtNames.ImmortalMarker, new Vector3(-6.4f, GroundY + 0.85f, 0f), 0.95f, 7);
        Sticker(ArtNames.StunMarker, new Vector3(-4.6f, GroundY + 1.78f, 0f), 1f, 7);
        Counter(ItemIcon.Coin, "12,500", 4.3f);
        Counter(ItemIcon.Gem, "320", 6.6f);
        Label("ZIDIR  -  ART OF MAP 1: DESERT", -7.7f, 4.3f, 20f, TextAnchor.UpperLeft, map.sun);
    }

    static SkeletonAnimator Rig(string name, RigLook look, string rig, string skin, string animation, float x, bool faceLeft, int order, string label, float scale = 1f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, GroundY, 0f);
        go.transform.localScale = new Vector3(scale, scale, 1f);
        SkeletonAnimator animator = RigRenderer.AddRig(go, rig, look, order);
        animator.Skeleton.FlipX = faceLeft;
        if (skin.Length > 0) animator.Skeleton.SetSkin(skin);
        animator.AnimationState.SetAnimation(0, animation, true);
        Label(label, x, GroundY - 0.45f);
        return animator;
    }

    static void Prop(Palette map, string prop, float x, int order)
    {
        var go = new GameObject(prop);
        go.transform.position = new Vector3(x, GroundY - 0.06f, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteAtlas.Get(ArtNames.Prop(map, prop));
        sr.sortingOrder = order;
    }

    static SpriteFlipbook Flipbook(GameObject go, bool looping, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingLayerName = SortingLayers.Effect;
        sr.sortingOrder = order;
        var book = go.AddComponent<SpriteFlipbook>();
        book.loop = looping;
        book.framesPerSecond = 18f;
        book.SetFrames(Enumerable.Range(0, ArtNames.MuzzleFlashFrames).Select(ArtNames.MuzzleFlash));
        return book;
    }

    /// <summary>Every gun in a row across the top, each with its name; the machine gun fires.</summary>
    static void GunRow(float y)
    {
        // The firing gun goes last, so its flash has room.
        GunKind[] guns = Enum.GetValues<GunKind>().OrderBy(g => g == GunKind.MachineGun).ToArray();
        const float left = -7.3f, step = 1.55f;
        const float scale = 1.35f;
        for (int i = 0; i < guns.Length; i++)
        {
            float x = left + i * step;
            var go = new GameObject(guns[i].ToString());
            go.transform.position = new Vector3(x, y + 0.05f, 0f);
            go.transform.localScale = new Vector3(scale, scale, 1f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = SpriteAtlas.Get(ArtNames.Gun(guns[i]));
            sr.sortingLayerName = SortingLayers.Foreground;
            sr.sortingOrder = 1;
            Label(Spaced(guns[i].ToString()), x, y - 0.38f, 15f);
            if (guns[i] == GunKind.MachineGun)
            {
                Vector2 muzzle = GunArt.Muzzle(guns[i]);
                var flash = new GameObject("Rack Flash");
                flash.transform.position = new Vector3(x + muzzle.X * scale, y + 0.05f + muzzle.Y * scale, 0f);
                flash.transform.localScale = new Vector3(scale, scale, 1f);
                Flipbook(flash, looping: true, order: 2).framesPerSecond = 12f;
            }
        }
    }

    /// <summary>The hero striking with each melee weapon, the swoosh on his effect bone, the weapons beside him.</summary>
    static void StrikeRow(float y)
    {
        (string strike, MeleeKind weapon, GunKind gun)[] strikes =
            [(HeroRig.Knife, MeleeKind.Knife, GunKind.Uzi), (HeroRig.Pan, MeleeKind.Pan, GunKind.Famas), (HeroRig.Guitar, MeleeKind.Guitar, GunKind.Pistol)];
        for (int i = 0; i < strikes.Length; i++)
        {
            var (strike, weapon, gun) = strikes[i];
            float x = -6.6f + i * 2.1f;
            var go = new GameObject("Striker " + weapon);
            go.transform.position = new Vector3(x, y, 0f);
            go.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
            SkeletonAnimator animator = RigRenderer.AddRig(go, HeroRig.Path, RigLooks.Hero, 6);
            var renderer = go.GetComponent<RigRenderer>()!;
            animator.AnimationState.SetAnimation(HeroRig.TrackBody, gun == GunKind.Pistol ? HeroRig.IdlePistol : HeroRig.IdleRifle, true);
            float duration = animator.SkeletonData.FindAnimation(strike)?.Duration ?? 0.5f;
            animator.AnimationState.SetAnimation(HeroRig.TrackUpperBody, strike, true).TimeScale = 0.5f;
            renderer.SetLayerSprite(HeroRig.GunLayer, ArtNames.Gun(gun));
            renderer.SetLayerSprite(HeroRig.MeleeLayer, ArtNames.MeleeWeapon(weapon));

            // The swoosh keeps time with the strike.
            var wind = new GameObject("WindBlade " + weapon);
            wind.AddComponent<BoneFollower>().SetBone(animator, HeroRig.EffectWindBone);
            SkeletonAnimator blade = RigRenderer.AddRig(wind, WindBladeRig.Path, RigLooks.WindBlade, 7);
            float slash = blade.SkeletonData.FindAnimation(WindBladeRig.AnimAttack)?.Duration ?? 0.25f;
            blade.AnimationState.SetAnimation(0, WindBladeRig.AnimAttack, true).TimeScale = 0.5f * slash / duration;

            Sticker(ArtNames.MeleeWeapon(weapon), new Vector3(x + 0.75f, y + 0.3f, 0f), 1.2f, 6);
            Label(Spaced(weapon.ToString()) + " / " + Spaced(gun.ToString()), x + 0.3f, y - 0.3f, 15f);
        }
    }

    /// <summary>The battle's comic words, right of the strikers.</summary>
    static void Words(float y)
    {
        ComicWord[] words = Enum.GetValues<ComicWord>();
        for (int i = 0; i < words.Length; i++) Sticker(ArtNames.Word(words[i]), new Vector3(2.7f + i * 1.95f, y, 0f), 1f, 9);
    }

    /// <summary>One painted picture on the effect layer.</summary>
    static void Sticker(string sprite, Vector3 at, float scale, int order)
    {
        var go = new GameObject(sprite);
        go.transform.position = at;
        go.transform.localScale = new Vector3(scale, scale, 1f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteAtlas.Get(sprite);
        sr.sortingLayerName = SortingLayers.Effect;
        sr.sortingOrder = order;
    }

    /// <summary>A picture thrown from <paramref name="from"/> and spinning, back at its start every <paramref name="span"/> seconds.</summary>
    static void Flying(string name, string sprite, Vector3 from, Vector2 velocity, float span, float spin, float gravity, float scale, bool flip = false, float delay = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = from;
        go.transform.localScale = new Vector3(scale, scale, 1f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteAtlas.Get(sprite);
        sr.flipX = flip;
        sr.sortingLayerName = SortingLayers.Effect;
        var drift = go.AddComponent<Drift>();
        drift.velocity = velocity;
        drift.span = span;
        drift.spin = spin;
        drift.gravity = gravity;
        drift.time = -delay;
    }

    /// <summary>A HUD-style counter at the top right: an item icon and its amount.</summary>
    static void Counter(ItemIcon icon, string amount, float x)
    {
        var go = new GameObject(icon + " Counter");
        go.transform.position = new Vector3(x, 4.05f, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteAtlas.Get(ArtNames.Item(icon));
        sr.sortingLayerName = SortingLayers.UI;
        Label(amount, x + 0.32f, 4.05f, 22f, TextAnchor.MiddleLeft, Palette.Ui.gold);
    }

    /// <summary>"MachineGun" as "machine gun".</summary>
    static string Spaced(string name) => string.Concat(name.Select((ch, i) => i > 0 && char.IsUpper(ch) ? " " + char.ToLowerInvariant(ch) : char.ToLowerInvariant(ch).ToString()));

    static void Label(string text, float x, float y, float size = LabelSize, TextAnchor anchor = TextAnchor.MiddleCenter, Color? color = null)
    {
        var go = new GameObject("Label " + text);
        go.transform.position = new Vector3(x, y, 0f);
        var t = go.AddComponent<TextRenderer>();
        t.text = text;
        t.sizeUnit = TextSizeUnit.Pixels;
        t.fontSize = size;
        t.color = color ?? Color.white;
        t.outlineWidth = 1.5f;
        t.outlineColor = Palette.Ui.ink;
        t.alignment = anchor;
        t.sortingLayerName = SortingLayers.UI;
    }
}

/// <summary>Throws its object from where it began (a velocity, a spin, a pull down), starting over every <see cref="span"/> seconds.</summary>
public sealed class Drift : Component
{
    public Vector2 velocity;

    /// <summary>Degrees per second, anticlockwise.</summary>
    public float spin;

    /// <summary>World units per second squared, downward.</summary>
    public float gravity;

    public float span = 1f;

    /// <summary>Seconds into the current run; below zero the object waits at its start.</summary>
    public float time;

    Vector3 start;

    protected override void Start() => start = transform.position;

    protected override void Update()
    {
        time += Time.deltaTime;
        if (time >= span) time -= span;
        float t = MathF.Max(time, 0f);
        transform.position = start + new Vector3(velocity.X * t, velocity.Y * t - 0.5f * gravity * t * t, 0f);
        transform.eulerAngles = new Vector3(0f, 0f, spin * t);
    }
}
