using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>
/// Emits, moves and draws particles: a burst at the start of each cycle plus a steady rate while
/// playing, for <see cref="duration"/> seconds, again and again when <see cref="looping"/>. Each
/// particle gets a start colour, speed, size, turn and lifetime, falls with
/// <see cref="gravityModifier"/> times 9.81 units/s², and changes size and colour over its life.
/// Particles live in a fixed pool of <see cref="maxParticles"/>: nothing is allocated per frame,
/// and when the pool is full new particles are not emitted.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public const float Gravity = 9.81f;

    /// <summary>The shortest cycle; shorter durations count as this.</summary>
    const float MinCycle = 0.01f;

    struct Particle
    {
        public Vector2 position, velocity;
        public float age, lifetime, size, rotation, spin;
        public Color color;
    }

    static int seeds;

    Particle[] pool = new Particle[1000];
    int alive;
    float cycleTime, emitDebt;
    bool playing, emitting;
    uint random = (uint)Interlocked.Increment(ref seeds) * 2654435761u | 1u;

    // ---- main ----

    /// <summary>The length of one emission cycle in seconds.</summary>
    public float duration = 5f;

    public bool looping = true;

    /// <summary>Starts playing each time the object comes alive.</summary>
    public bool playOnAwake = true;

    public FloatRange startLifetime = 5f;

    /// <summary>Units per second along the emission direction.</summary>
    public FloatRange startSpeed = 5f;

    /// <summary>World units across.</summary>
    public FloatRange startSize = 1f;

    /// <summary>Degrees, anticlockwise.</summary>
    public FloatRange startRotation = 0f;

    /// <summary>Degrees per second, anticlockwise.</summary>
    public FloatRange rotationSpeed = 0f;

    public Color startColor = Color.white;
    public float gravityModifier;
    public ParticleSpace simulationSpace = ParticleSpace.Local;

    /// <summary>Run on real time, not game time (keeps going while the game is paused).</summary>
    public bool useUnscaledTime;

    // ---- emission ----

    /// <summary>Particles per second while playing.</summary>
    public float emissionRate = 10f;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int burstCount;

    // ---- shape ----

    public ParticleShape shape = ParticleShape.Cone;
    public float shapeRadius = 1f;

    /// <summary>The cone's half angle in degrees.</summary>
    public float shapeAngle = 25f;

    // ---- over lifetime ----

    public LifetimeCurve sizeOverLifetime = LifetimeCurve.One;

    /// <summary>Multiplies the start colour.</summary>
    public ColorOverLifetime colorOverLifetime = ColorOverLifetime.White;

    /// <summary>The picture of one particle; null draws a soft round dot.</summary>
    public Sprite? sprite;

    // ---- state ----

    /// <summary>The pool's size. Changing it drops the live particles above the new size.</summary>
    public int maxParticles
    {
        get => pool.Length;
        set
        {
            int n = Math.Max(0, value);
            if (n == pool.Length) return;
            Array.Resize(ref pool, n);
            alive = Math.Min(alive, n);
        }
    }

    /// <summary>Seeds the system's own random source, so a run repeats exactly.</summary>
    public uint randomSeed
    {
        set => random = value == 0 ? 1u : value;
    }

    public int particleCount => alive;

    /// <summary>True from Play until it has stopped emitting and its last particle has died.</summary>
    public bool isPlaying => playing;

    public bool isEmitting => emitting;
    public bool isStopped => !playing && alive == 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    // ---- control ----

    /// <summary>Starts a new cycle (its burst included) unless it is emitting already; live particles stay.</summary>
    public void Play()
    {
        if (emitting) return;
        playing = emitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
        Burst();
    }

    /// <summary>Stops emitting; the live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) Clear();
        if (alive == 0) playing = false;
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => alive = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not (as many as the pool has room for).</summary>
    public void Emit(int count)
    {
        if (!IsAlive) return;
        Vector3 p = transform.position;
        Vector3 up = transform.up;
        var origin = new Vector2(p.X, p.Y);
        var dir = new Vector2(up.X, up.Y);
        if (dir.LengthSquared() < 1e-12f) dir = Vector2.UnitY;
        else dir = Vector2.Normalize(dir);
        for (int i = 0; i < count && alive < pool.Length; i++) Spawn(origin, dir);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Clear();
        playing = emitting = false;
    }

    protected internal override void Update()
    {
        TimeState clock = host.Time;
        float dt = useUnscaledTime ? clock.unscaledDeltaTime : clock.deltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (emitting) Advance(dt);
        if (!emitting && alive == 0) playing = false;
    }

    void Simulate(float dt)
    {
        Vector2 fall = new(0f, -Gravity * gravityModifier * dt);
        for (int i = 0; i < alive;)
        {
            ref Particle q = ref pool[i];
            q.age += dt;
            if (q.age >= q.lifetime)
            {
                q = pool[--alive];
                continue;
            }
            q.velocity += fall;
            q.position += q.velocity * dt;
            q.rotation += q.spin * dt;
            i++;
        }
    }

    void Advance(float dt)
    {
        float d = MathF.Max(duration, MinCycle);
        float left = dt;
        while (left > 0f)
        {
            float step = MathF.Min(left, d - cycleTime);
            emitDebt += emissionRate * step;
            if (emitDebt >= 1f)
            {
                int n = (int)emitDebt;
                emitDebt -= n;
                Emit(n);
            }
            cycleTime += step;
            left -= step;
            if (cycleTime < d) break;
            if (!looping)
            {
                emitting = false;
                break;
            }
            cycleTime = 0f;
            Burst();
        }
    }

    void Burst()
    {
        if (burstCount > 0) Emit(burstCount);
    }

    void Spawn(Vector2 origin, Vector2 up)
    {
        Vector2 offset, direction;
        if (shape == ParticleShape.Circle)
        {
            float a = Next() * MathF.Tau;
            float r = shapeRadius * MathF.Sqrt(Next());
            direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
            offset = direction * r;
        }
        else
        {
            var across = new Vector2(up.Y, -up.X);
            offset = across * ((Next() * 2f - 1f) * shapeRadius);
            float a = (Next() * 2f - 1f) * shapeAngle * Mathf.Deg2Rad;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            direction = new Vector2(up.X * c - up.Y * s, up.X * s + up.Y * c);
        }
        ref Particle q = ref pool[alive++];
        q.position = (simulationSpace == ParticleSpace.World ? origin : Vector2.Zero) + offset;
        q.velocity = direction * startSpeed.At(Next());
        q.age = 0f;
        q.lifetime = MathF.Max(startLifetime.At(Next()), 1e-4f);
        q.size = startSize.At(Next());
        q.rotation = startRotation.At(Next());
        q.spin = rotationSpeed.At(Next());
        q.color = startColor;
    }

    /// <summary>A float in [0, 1) from the system's own xorshift source.</summary>
    float Next()
    {
        uint x = random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        random = x;
        return (x >> 8) * (1f / (1 << 24));
    }

    protected internal override void Draw(IGraphics g, in RenderView view)
    {
        if (alive == 0) return;
        Sprite s = sprite ?? BuiltinSprites.SoftDot;
        float aspect = s.width > 0 ? s.height / (float)s.width : 1f;
        Vector2 pivot = new(s.pivot.X, 1f - s.pivot.Y);
        Vector2 shift = Vector2.Zero;
        if (simulationSpace == ParticleSpace.Local)
        {
            Vector3 p = transform.position;
            shift = new Vector2(p.X, p.Y);
        }
        float ppu = view.pixelsPerUnit;
        for (int i = 0; i < alive; i++)
        {
            ref Particle q = ref pool[i];
            float t = q.age / q.lifetime;
            float px = q.size * sizeOverLifetime.Evaluate(t) * ppu;
            if (px <= 0f) continue;
            Color c = q.color * colorOverLifetime.Evaluate(t);
            if (c.a <= 0f) continue;
            Vector2 at = view.WorldToScreen(q.position + shift);
            if (!view.MayShow(at, px * (1f + aspect))) continue;
            g.DrawSprite(s, at, new Vector2(px, px * aspect), pivot, view.rotation - q.rotation, c);
        }
    }
}
