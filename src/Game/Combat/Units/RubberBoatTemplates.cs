using System.Collections.Immutable;
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Animation;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Sound;
using Rider = global::Zidir.Combat.Hero.Zidir;
using Zidir.Combat.Camera;
using static Zidir.Combat.Units.TemplateBuilder;

namespace Zidir.Combat.Units;

/// <summary>
/// The rubber boat's template <see cref="StaticValue.PATH_RUBBER_BOAT_PREFAB"/> (registered once per
/// process), its clips and sounds, and the two set-ups a boat stage makes: the racing boat the hero
/// rides from the start (<see cref="Ride"/>) and a stretch of water to float on (<see cref="LayWater"/>).
/// <para>
/// The boat: a dynamic body on layer "Zidir" held on its water line (no gravity, its height frozen:
/// it only ever drives sideways, and its leaps are its body's animation) with one trigger box about
/// hull and rider for contacts and the hits meant for him (a single collider, so each contact counts
/// once). Its "Body" child
/// carries the painted hull, the <see cref="RubberBoat.anim"/> that bobs, leaps and rocks it, and the
/// seat; the three splashes sit at the stern and under the hull.
/// </para>
/// </summary>
public static class RubberBoatTemplates
{
    public const string Path = StaticValue.PATH_RUBBER_BOAT_PREFAB;
    public const string LayerName = "Zidir";
    public const string WaterLayerName = "Water";

    public const string SoundMove = "sfx_boat_move";
    public const string SoundJump = "sfx_boat_jump";

    /// <summary>The trigger about hull and rider.</summary>
    public static readonly Vector2 ContactSize = new(2.4f, 1.9f), ContactOffset = new(0f, 0.8f);

    /// <summary>The seat on the floor board, a little aft of the middle.</summary>
    public static readonly Vector3 SeatPosition = new(-0.15f, 0.18f, 0f);

    /// <summary>The boat's source plays the engine under the whole ride: kept below the guns.</summary>
    public const float EngineVolume = 0.45f;

    public const float JumpSeconds = 0.9f, JumpHeight = 1.6f, KnockBackSeconds = 0.45f;

    static readonly ImmutableArray<(string name, Func<string, AudioClip> make)> Clips =
    [
        // An outboard engine's purr: a low saw warbling between two close pitches, made to loop.
        (SoundMove, name => ShooterSounds.Notes(name, Waveform.Saw, 0.06f, 62f, 70f, 64f, 72f, 62f, 70f, 64f, 72f)),
        // The hull leaving the water: a rising hiss.
        (SoundJump, name => ShooterSounds.Sweep(name, Waveform.Noise, 0.35f, 700f, 3200f, lowPass: 3500f)),
    ];

    static readonly Lazy<bool> sounds = new(static () =>
    {
        foreach (var (name, make) in Clips) AudioClips.Register(name, make);
        return true;
    });

    static readonly Lazy<bool> registration = new(static () =>
    {
        if (!Templates.Exists(Path)) Templates.Register(Path, Build);
        return true;
    });

    public static IReadOnlyList<string> SoundNames { get; } = Clips.Select(c => c.name).ToImmutableArray();

    public static void EnsureRegistered() => _ = registration.Value;

    public static AudioClip? Sound(string name)
    {
        _ = sounds.Value;
        return AudioClips.Get(name);
    }

    /// <summary>A new boat from the template at <paramref name="position"/>, waiting for a rider.</summary>
    public static RubberBoat Create(Vector2 position, bool autoMove, Transform? parent = null)
    {
        EnsureRegistered();
        GameObject obj = Component.Instantiate(Templates.Get(Path)!, new Vector3(position.X, position.Y, 0f), Quaternion.Identity, parent);
        RubberBoat boat = obj.GetComponent<RubberBoat>()!;
        boat.autoMove = autoMove;
        return boat;
    }

    /// <summary>
    /// The racing boat: a boat at <paramref name="position"/> becomes the battle's player unit and is
    /// registered, <paramref name="hero"/> is seated, and the camera follows the boat.
    /// </summary>
    public static RubberBoat Ride(GameController root, Rider hero, Vector2 position, bool autoMove = true, Transform? parent = null)
    {
        RubberBoat boat = Create(position, autoMove, parent);
        root.Player = boat;
        root.AddUnit(boat.gameObject, boat);
        boat.GetIn(hero);
        BattleCameraSeam.Current.SetTarget(boat.transform);
        return boat;
    }

    /// <summary>
    /// Water from <paramref name="fromX"/> to <paramref name="toX"/> with its surface at
    /// <paramref name="surfaceY"/>: painted tiles side by side and a solid box on layer "Water" under
    /// the surface, which the hero (layer "Zidir") stands on when he gets out. Put a boat's pivot on the surface.
    /// </summary>
    public static GameObject LayWater(float fromX, float toX, float surfaceY, Transform? parent = null)
    {
        var water = new GameObject("Water") { layer = Layers.Default.NameToLayer(WaterLayerName) };
        water.transform.SetParent(parent, false);
        water.transform.position = new Vector3(fromX, surfaceY, 0f);
        float width = MathF.Max(toX - fromX, 0f);
        BoxCollider2D box = water.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, 1f);
        box.offset = new Vector2(width * 0.5f, -0.5f);
        int tiles = (int)MathF.Ceiling(width / ArtNames.WaterTileWidth);
        Sprite? tile = SpriteAtlas.Get(ArtNames.WaterTile);
        for (int i = 0; i < tiles; i++)
        {
            var piece = new GameObject("Tile");
            piece.transform.SetParent(water.transform, false);
            piece.transform.localPosition = new Vector3((i + 0.5f) * ArtNames.WaterTileWidth, 0f, 0f);
            SpriteRenderer r = piece.AddComponent<SpriteRenderer>();
            r.sprite = tile;
            r.sortingLayerName = SortingLayers.Foreground;
        }
        return water;
    }

    static GameObject Build()
    {
        var obj = new GameObject("Rubber Boat") { tag = StaticValue.TAG_NONE };
        obj.layer = Layers.Default.NameToLayer(LayerName);
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.constraints = RigidbodyConstraints2D.FreezeRotation | RigidbodyConstraints2D.FreezePositionY;
        body.gravityScale = 0f;
        BoxCollider2D contact = obj.AddComponent<BoxCollider2D>();
        contact.isTrigger = true;
        contact.size = ContactSize;
        contact.offset = ContactOffset;
        obj.AddComponent<AudioSource>().volume = EngineVolume;

        var hullObject = new GameObject("Body");
        hullObject.transform.SetParent(obj.transform, false);
        SpriteRenderer sprite = hullObject.AddComponent<SpriteRenderer>();
        sprite.sprite = SpriteAtlas.Get(ArtNames.RubberBoat);
        sprite.sortingOrder = 5; // in front of the rider's legs
        ClipAnimator anim = hullObject.AddComponent<ClipAnimator>();

        RubberBoat boat = obj.AddComponent<RubberBoat>();
        boat.anim = anim;
        foreach (AnimationClip clip in BoatClips(boat)) anim.AddClip(clip);
        boat.spawnHeroPosition = Child(hullObject.transform, "Seat", SeatPosition);
        boat.bodyCenterPoint = Child(obj.transform, "Body Center", new Vector3(0f, 0.8f, 0f));
        boat.aimPoint = boat.bodyCenterPoint;
        boat.moveSplash = MoveSplash(Child(obj.transform, "Move Splash", new Vector3(-1.15f, 0f, 0f)));
        boat.dropSplash = DropSplash(Child(obj.transform, "Drop Splash", new Vector3(0f, 0f, 0f)));
        boat.jumpSplash = JumpSplash(Child(obj.transform, "Jump Splash", new Vector3(-0.6f, 0f, 0f)));
        boat.soundMove = Sound(SoundMove);
        boat.soundJump = Sound(SoundJump);
        return obj;
    }

    /// <summary>Idle and move bob the hull; the jump leaps it and lands on the water (its event); the knock-back rocks it back.</summary>
    static AnimationClip[] BoatClips(RubberBoat boat)
    {
        Curve outQuad = Curve.Eased(Ease.OutQuad), inQuad = Curve.Eased(Ease.InQuad), sine = Curve.Eased(Ease.InOutSine);
        var idle = new AnimationClip(boat.idleAnimName, 2f, loop: true)
            .AddLocalPosition(new(0f, Vector3.Zero, sine), new(1f, new Vector3(0f, 0.03f, 0f), sine), new(2f, Vector3.Zero))
            .AddLocalEulerAngles(new(0f, Vector3.Zero, sine), new(1f, new Vector3(0f, 0f, 1f), sine), new(2f, Vector3.Zero));
        var move = new AnimationClip(boat.moveAnimName, 0.5f, loop: true)
            .AddLocalPosition(new(0f, Vector3.Zero, sine), new(0.25f, new Vector3(0f, 0.05f, 0f), sine), new(0.5f, Vector3.Zero))
            .AddLocalEulerAngles(new(0f, new Vector3(0f, 0f, 2f), sine), new(0.25f, new Vector3(0f, 0f, 3.5f), sine), new(0.5f, new Vector3(0f, 0f, 2f)));
        float top = JumpSeconds * 0.45f;
        var jump = new AnimationClip(boat.jumpAnimName, JumpSeconds)
            .AddLocalPosition(new(0f, Vector3.Zero, outQuad), new(top, new Vector3(0f, JumpHeight, 0f), inQuad), new(JumpSeconds, Vector3.Zero))
            .AddLocalEulerAngles(new(0f, Vector3.Zero), new(top * 0.5f, new Vector3(0f, 0f, 10f), sine), new(JumpSeconds * 0.8f, new Vector3(0f, 0f, -6f), sine), new(JumpSeconds, Vector3.Zero))
            .AddEvent(JumpSeconds, RubberBoat.EventTriggerWater);
        var knockBack = new AnimationClip(boat.knockBackAnimName, KnockBackSeconds)
            .AddLocalPosition(new(0f, Vector3.Zero, outQuad), new(0.12f, new Vector3(-0.2f, 0.08f, 0f), sine), new(KnockBackSeconds, Vector3.Zero))
            .AddLocalEulerAngles(new(0f, Vector3.Zero, outQuad), new(0.12f, new Vector3(0f, 0f, 12f), sine), new(0.3f, new Vector3(0f, 0f, -5f), sine), new(KnockBackSeconds, Vector3.Zero));
        return [idle, move, jump, knockBack];
    }

    /// <summary>The wake: foam and spray thrown back and up from the stern while under way.</summary>
    static ParticleSystem MoveSplash(Transform at)
    {
        at.localEulerAngles = new Vector3(0f, 0f, 55f); // up and back
        ParticleSystem ps = Splash(at, ArtNames.WaterFoam);
        ps.looping = true;
        ps.emissionRate = 28f;
        ps.shape = ParticleShape.Cone;
        ps.shapeRadius = 0.12f;
        ps.shapeAngle = 25f;
        ps.startSpeed = new FloatRange(1.2f, 2.6f);
        ps.startLifetime = new FloatRange(0.35f, 0.6f);
        ps.startSize = new FloatRange(0.25f, 0.5f);
        ps.gravityModifier = 0.5f;
        ps.maxParticles = 40;
        return ps;
    }

    /// <summary>The landing: a crown of drops around the hull.</summary>
    static ParticleSystem DropSplash(Transform at)
    {
        ParticleSystem ps = Splash(at, ArtNames.WaterDrop);
        ps.looping = false;
        ps.duration = 0.1f;
        ps.emissionRate = 0f;
        ps.burstCount = 30;
        ps.shape = ParticleShape.Cone;
        ps.shapeRadius = 1.1f;
        ps.shapeAngle = 35f;
        ps.startSpeed = new FloatRange(2.5f, 5.5f);
        ps.startLifetime = new FloatRange(0.5f, 0.85f);
        ps.startSize = new FloatRange(0.12f, 0.22f);
        ps.gravityModifier = 1.2f;
        ps.maxParticles = 40;
        return ps;
    }

    /// <summary>The take-off: a burst of foam and drops from under the stern.</summary>
    static ParticleSystem JumpSplash(Transform at)
    {
        ParticleSystem ps = Splash(at, ArtNames.WaterFoam);
        ps.looping = false;
        ps.duration = 0.15f;
        ps.emissionRate = 0f;
        ps.burstCount = 16;
        ps.shape = ParticleShape.Cone;
        ps.shapeRadius = 0.5f;
        ps.shapeAngle = 40f;
        ps.startSpeed = new FloatRange(1.5f, 3.5f);
        ps.startLifetime = new FloatRange(0.4f, 0.7f);
        ps.startSize = new FloatRange(0.3f, 0.6f);
        ps.gravityModifier = 0.9f;
        ps.maxParticles = 24;
        return ps;
    }

    static ParticleSystem Splash(Transform at, string sprite)
    {
        ParticleSystem ps = at.gameObject.AddComponent<ParticleSystem>();
        ps.sprite = SpriteAtlas.Get(sprite);
        ps.playOnAwake = false;
        ps.startColor = Color.white;
        ps.sizeOverLifetime = new LifetimeCurve(1f, 0.4f);
        ps.colorOverLifetime = new ColorOverLifetime(Color.white, Color.white.WithAlpha(0f));
        ps.simulationSpace = ParticleSpace.World;
        ps.sortingLayerName = SortingLayers.Effect;
        return ps;
    }

}
