using System.Collections.Immutable;
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;

namespace Zidir.GunSim;

/// <summary>
/// The pooled effects of the gun simulator's weapons ("GunSim/Fx/..."): the bullet (a tracer that
/// walls take back), the smoke puff, the flame jet, and the grenade's and the rocket's blasts. Each
/// one starts its animation afresh every time the pool hands it out (particles and blasts replay
/// when their object comes alive). Also the smoke bomb's cloud picture, a smoke puff drawn so small
/// that the bomb's 500-fold scale spreads it over the whole view.
/// </summary>
public static class GunSimFx
{
    public const string Prefix = "GunSim/Fx/";
    public const string BulletPath = Prefix + "Bullet", SmokePath = Prefix + "SmokeFx", FlamePath = Prefix + "Flame";
    public const string GrenadeBlastPath = Prefix + "Explosion_2", RocketBlastPath = Prefix + "Explosion_6";

    /// <summary>The smoke bomb's cloud sprite.</summary>
    public const string CloudSprite = Prefix + "SmokeCloud";

    /// <summary>The physics layer bullets fly on (it touches the walls' layer).</summary>
    public const string BulletLayer = "Bullet Zidir";

    /// <summary>The cloud's width in world units once scaled by <see cref="SmokeBomb.CloudScale"/>: wider than the view's diagonal.</summary>
    public const float CloudWorldSize = 26f;

    public const float GrenadeBlastRadius = 1.5f, RocketBlastRadius = 2.4f;

    static readonly ImmutableArray<(string path, Func<GameObject> build)> Table =
    [
        (BulletPath, BuildBullet),
        (SmokePath, BuildSmoke),
        (FlamePath, BuildFlame),
        (GrenadeBlastPath, () => BuildBlast("Explosion_2", GrenadeBlastRadius)),
        (RocketBlastPath, () => BuildBlast("Explosion_6", RocketBlastRadius)),
    ];

    public static IEnumerable<string> Paths => Table.Select(r => r.path);

    /// <summary>Registers the effect templates (once) and, when the art is painted, the cloud sprite.</summary>
    public static void EnsureRegistered()
    {
        foreach (var (path, build) in Table)
            if (!Templates.Exists(path)) Templates.Register(path, build);
        if (!SpriteAtlas.Contains(CloudSprite) && SpriteAtlas.TryGet(ArtNames.Smoke, out Sprite puff) && puff.texture != null && !puff.isPlaceholder)
        {
            float ppu = puff.width * SmokeBomb.CloudScale / CloudWorldSize;
            SpriteAtlas.Register(new Sprite(CloudSprite, puff.texture, puff.rect, ppu, puff.pivot));
        }
    }

    static GameObject BuildBullet()
    {
        var go = new GameObject("Bullet") { tag = Wall.BulletTag };
        int layer = Layers.Default.NameToLayer(BulletLayer);
        if (layer >= 0) go.layer = layer;
        SpriteRenderer art = go.AddComponent<SpriteRenderer>();
        art.sortingLayerName = SortingLayers.Effect;
        Vector2 size = new(0.6f, 0.12f);
        if (SpriteAtlas.TryGet(ArtNames.Tracer, out Sprite tracer))
        {
            art.sprite = tracer;
            size = tracer.size;
        }
        Rigidbody2D body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.gravityScale = 0f;
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        go.AddComponent<Bullet>();
        return go;
    }

    static GameObject BuildSmoke()
    {
        var go = new GameObject("SmokeFx");
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.sprite = SpriteAtlas.TryGet(ArtNames.Smoke, out Sprite s) ? s : null;
        ps.looping = false;
        ps.duration = 0.15f;
        ps.emissionRate = 20f;
        ps.burstCount = 4;
        ps.shape = ParticleShape.Circle;
        ps.shapeRadius = 0.08f;
        ps.startSpeed = new FloatRange(0.2f, 0.6f);
        ps.startLifetime = new FloatRange(0.8f, 1.4f);
        ps.startSize = new FloatRange(0.25f, 0.45f);
        ps.startRotation = new FloatRange(0f, 360f);
        ps.rotationSpeed = new FloatRange(-30f, 30f);
        ps.startColor = Color.FromBytes(200, 196, 190, 170);
        ps.gravityModifier = -0.03f;
        ps.sizeOverLifetime = new LifetimeCurve(0.6f, 2.2f);
        ps.colorOverLifetime = ColorOverLifetime.FadeOut;
        ps.simulationSpace = ParticleSpace.World;
        ps.maxParticles = 12;
        ps.sortingLayerName = SortingLayers.Effect;
        return go;
    }

    /// <summary>A short jet of fire along the object's up axis; the flame thrower turns it along its barrel.</summary>
    static GameObject BuildFlame()
    {
        var go = new GameObject("Flame");
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.sprite = SpriteAtlas.TryGet(ArtNames.Flame, out Sprite s) ? s : null;
        ps.looping = false;
        ps.duration = 0.2f;
        ps.emissionRate = 90f;
        ps.burstCount = 6;
        ps.shape = ParticleShape.Cone;
        ps.shapeRadius = 0.06f;
        ps.shapeAngle = 18f;
        ps.startSpeed = new FloatRange(1.5f, 3.5f);
        ps.startLifetime = new FloatRange(0.35f, 0.6f);
        ps.startSize = new FloatRange(0.35f, 0.6f);
        ps.startRotation = new FloatRange(0f, 360f);
        ps.rotationSpeed = new FloatRange(-120f, 120f);
        ps.startColor = Color.white;
        ps.sizeOverLifetime = new LifetimeCurve(0.6f, 2.4f);
        ps.colorOverLifetime = new ColorOverLifetime(Color.white, Color.FromBytes(255, 90, 30, 0));
        ps.simulationSpace = ParticleSpace.World;
        ps.maxParticles = 40;
        ps.sortingLayerName = SortingLayers.Effect;
        ps.sortingOrder = 1;
        return go;
    }

    static GameObject BuildBlast(string name, float radius)
    {
        var go = new GameObject(name);
        go.AddComponent<ExplosionEffect>().radius = radius;
        return go;
    }
}
