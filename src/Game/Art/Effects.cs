using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Art;

/// <summary>
/// Plays a sequence of sprites on a <see cref="SpriteRenderer"/> (this object's unless set):
/// <see cref="framesPerSecond"/> frames a second, once or looped; a finished one-shot hides the
/// renderer. Changes nothing but the renderer's sprite and enabled flag, and allocates nothing per frame.
/// </summary>
public sealed class SpriteFlipbook : Component
{
    Sprite[] frames = [];
    float time;
    bool playing;

    public SpriteRenderer? target;
    public float framesPerSecond = 20f;
    public bool loop;

    /// <summary>Starts on the first frame and each time the object comes alive again.</summary>
    public bool playOnEnable = true;

    public bool isPlaying => playing;
    public int frameCount => frames.Length;

    /// <summary>The frames by sprite name, in order.</summary>
    public void SetFrames(IEnumerable<string> names) => frames = names.Select(SpriteAtlas.Get).ToArray();

    public void Play()
    {
        time = 0f;
        playing = frames.Length > 0;
        Show(0);
    }

    public void Stop()
    {
        playing = false;
        target ??= GetComponent<SpriteRenderer>();
        if (target != null) target.enabled = false;
    }

    protected override void Start()
    {
        if (playOnEnable && !playing) Play();
    }

    protected override void OnEnable()
    {
        if (playOnEnable && frames.Length > 0) Play();
    }

    protected override void Update()
    {
        if (!playing) return;
        time += Time.deltaTime;
        int frame = (int)(time * framesPerSecond);
        if (frame >= frames.Length)
        {
            if (!loop)
            {
                Stop();
                return;
            }
            frame %= frames.Length;
        }
        Show(frame);
    }

    void Show(int frame)
    {
        target ??= GetComponent<SpriteRenderer>();
        if (target == null || frames.Length == 0) return;
        target.sprite = frames[frame];
        target.enabled = true;
    }
}

/// <summary>Particle settings of the game's effects, applied to a system in one call.</summary>
public static class FxPresets
{
    /// <summary>Hot sparks thrown out of a blast and falling: a one-off burst.</summary>
    public static ParticleSystem ExplosionSparks(ParticleSystem ps, float radius)
    {
        ps.sprite = SpriteAtlas.Get(ArtNames.Flame);
        ps.looping = false;
        ps.duration = 0.1f;
        ps.emissionRate = 0f;
        ps.burstCount = 26;
        ps.shape = ParticleShape.Circle;
        ps.shapeRadius = radius * 0.25f;
        ps.startSpeed = new FloatRange(radius * 4f, radius * 10f);
        ps.startLifetime = new FloatRange(0.3f, 0.65f);
        ps.startSize = new FloatRange(radius * 0.08f, radius * 0.18f);
        ps.startColor = Color.FromBytes(255, 214, 110);
        ps.gravityModifier = 0.6f;
        ps.sizeOverLifetime = LifetimeCurve.Shrink;
        ps.colorOverLifetime = new ColorOverLifetime(Color.white, Color.FromBytes(255, 110, 40, 0));
        ps.simulationSpace = ParticleSpace.World;
        ps.maxParticles = 64;
        ps.sortingLayerName = SortingLayers.Effect;
        return ps;
    }

    /// <summary>Green sparkles rising around a healed unit: a one-off burst.</summary>
    public static ParticleSystem HealSparkle(ParticleSystem ps)
    {
        ps.sprite = SpriteAtlas.Get(ArtNames.Spark);
        ps.playOnAwake = false;
        ps.looping = false;
        ps.duration = 0.4f;
        ps.emissionRate = 40f;
        ps.burstCount = 10;
        ps.shape = ParticleShape.Circle;
        ps.shapeRadius = 0.45f;
        ps.startSpeed = new FloatRange(0.6f, 1.6f);
        ps.startLifetime = new FloatRange(0.5f, 0.9f);
        ps.startSize = new FloatRange(0.1f, 0.22f);
        ps.startColor = Color.FromBytes(120, 255, 140);
        ps.gravityModifier = -0.15f;
        ps.sizeOverLifetime = LifetimeCurve.Shrink;
        ps.colorOverLifetime = new ColorOverLifetime(Color.white, Color.FromBytes(60, 255, 90, 0));
        ps.simulationSpace = ParticleSpace.World;
        ps.maxParticles = 48;
        ps.sortingLayerName = SortingLayers.Effect;
        return ps;
    }

    /// <summary>Dark smoke rolling up out of a blast and thinning away.</summary>
    public static ParticleSystem ExplosionSmoke(ParticleSystem ps, float radius)
    {
        ps.sprite = SpriteAtlas.Get(ArtNames.Smoke);
        ps.looping = false;
        ps.duration = 0.1f;
        ps.emissionRate = 0f;
        ps.burstCount = 9;
        ps.shape = ParticleShape.Circle;
        ps.shapeRadius = radius * 0.45f;
        ps.startSpeed = new FloatRange(radius * 0.5f, radius * 1.4f);
        ps.startLifetime = new FloatRange(0.9f, 1.5f);
        ps.startSize = new FloatRange(radius * 0.7f, radius * 1.2f);
        ps.startRotation = new FloatRange(0f, 360f);
        ps.rotationSpeed = new FloatRange(-40f, 40f);
        ps.startColor = Color.FromBytes(74, 68, 66, 220);
        ps.gravityModifier = -0.04f;
        ps.sizeOverLifetime = new LifetimeCurve(0.6f, 1.7f);
        ps.colorOverLifetime = new ColorOverLifetime(Color.white, Color.FromBytes(150, 146, 140, 0));
        ps.simulationSpace = ParticleSpace.World;
        ps.maxParticles = 24;
        ps.sortingLayerName = SortingLayers.Effect;
        return ps;
    }

    /// <summary>A ring of pressure spreading from a blast.</summary>
    public static ParticleSystem Shockwave(ParticleSystem ps, float radius)
    {
        ps.sprite = SpriteAtlas.Get(ArtNames.Shockwave);
        ps.looping = false;
        ps.duration = 0.1f;
        ps.emissionRate = 0f;
        ps.burstCount = 1;
        ps.shapeRadius = 0f;
        ps.startSpeed = 0f;
        ps.startLifetime = 0.35f;
        ps.startSize = radius * 2.6f;
        ps.startColor = Color.FromBytes(255, 240, 200, 200);
        ps.sizeOverLifetime = new LifetimeCurve(0.25f, 1f);
        ps.colorOverLifetime = ColorOverLifetime.FadeOut;
        ps.simulationSpace = ParticleSpace.World;
        ps.maxParticles = 2;
        ps.sortingLayerName = SortingLayers.Effect;
        return ps;
    }
}

/// <summary>
/// A blast: the fireball frames, a shock ring, sparks and rolling smoke, made as children of this
/// object on its first frame (set <see cref="radius"/> before then). It goes off on its first frame
/// and whenever <see cref="Play"/> is called; with <see cref="replayInterval"/> above 0 it goes off
/// again every that many seconds (a showcase, a burning wreck).
/// </summary>
public sealed class ExplosionEffect : Component
{
    /// <summary>The blast's radius in world units (the fireball frames are painted 2 units across).</summary>
    public float radius = 1f;

    public float replayInterval;

    SpriteFlipbook? fireball;
    ParticleSystem? sparks, smoke, ring;
    float sinceStart;

    protected override void Start()
    {
        Build();
        Play();
    }

    void Build()
    {
        var fire = new GameObject("Fireball");
        fire.transform.SetParent(transform, false);
        fire.transform.localScale = new Vector3(radius, radius, 1f);
        var sr = fire.AddComponent<SpriteRenderer>();
        sr.sortingLayerName = SortingLayers.Effect;
        sr.sortingOrder = 2;
        sr.enabled = false;
        fireball = fire.AddComponent<SpriteFlipbook>();
        fireball.playOnEnable = false;
        fireball.framesPerSecond = 12f;
        fireball.SetFrames(Enumerable.Range(0, ArtNames.ExplosionFrames).Select(ArtNames.Explosion));
        smoke = Child("Smoke", 0, FxPresets.ExplosionSmoke);
        ring = Child("Shockwave", 1, FxPresets.Shockwave);
        sparks = Child("Sparks", 3, FxPresets.ExplosionSparks);
    }

    ParticleSystem Child(string name, int order, Func<ParticleSystem, float, ParticleSystem> preset)
    {
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        preset(ps, radius);
        ps.sortingOrder = order;
        ps.randomSeed = (uint)(name.Length * 7919 + order + 1);
        return ps;
    }

    protected override void OnEnable()
    {
        if (fireball != null) Play();
    }

    /// <summary>Sets the blast off now (again, when it is still going).</summary>
    public void Play()
    {
        sinceStart = 0f;
        fireball?.Play();
        smoke?.Play();
        ring?.Play();
        sparks?.Play();
    }

    protected override void Update()
    {
        if (replayInterval <= 0f) return;
        sinceStart += Time.deltaTime;
        if (sinceStart >= replayInterval) Play();
    }
}
