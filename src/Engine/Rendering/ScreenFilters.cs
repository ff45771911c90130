using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>
/// A full-screen effect drawn over the world and under the UI (the "Effect" layer), animated from
/// the clock alone. It has two gates: <see cref="effectsSupported"/> for the whole host, read when
/// the filter is created into <see cref="allowShow"/> (an unsupported filter switches itself off at
/// once), and its own <see cref="Show"/>. It draws only while enabled and supported.
/// </summary>
public abstract class ScreenFilter : Renderer
{
    protected ScreenFilter() : base(RenderSpace.Screen, SortingLayers.Effect) { }

    /// <summary>Whether the current host can show screen effects (true unless turned off).</summary>
    public static bool effectsSupported
    {
        get => RenderSystem.OfCurrent()?.EffectsSupported ?? false;
        set => RenderSystem.Of(EngineHost.Current).EffectsSupported = value;
    }

    /// <summary>Whether this filter may ever show: the support gate as it was when the filter was created.</summary>
    public bool allowShow { get; private set; }

    /// <summary>How strong the effect is, 0..1.</summary>
    public float intensity = 1f;

    /// <summary>Shows the filter when <paramref name="isShow"/> and it is allowed to; hides it otherwise.</summary>
    public void Show(bool isShow) => enabled = allowShow && isShow;

    protected internal override void Awake()
    {
        allowShow = RenderSystem.Of(host).EffectsSupported;
        if (!allowShow) enabled = false;
    }

    protected internal sealed override void Draw(IGraphics g, in RenderView view)
    {
        if (!RenderSystem.Of(host).EffectsSupported) return;
        float k = Mathf.Clamp01(intensity);
        if (k <= 0f) return;
        DrawEffect(g, view.screenSize, host.Time.unscaledTime, k);
    }

    /// <summary>Draws the effect over a screen of <paramref name="size"/> pixels at <paramref name="time"/> seconds.</summary>
    protected abstract void DrawEffect(IGraphics g, Vector2 size, double time, float strength);

    /// <summary>A repeatable number in [0, 1) for item <paramref name="i"/> and property <paramref name="salt"/>.</summary>
    protected static float Hash(int i, int salt)
    {
        uint h = (uint)i * 0x9E3779B1u ^ (uint)salt * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) * (1f / (1 << 24));
    }

    /// <summary><paramref name="v"/> wrapped into [0, <paramref name="span"/>).</summary>
    protected static float Wrap(double v, float span) => (float)(v - Math.Floor(v / span) * span);

    protected static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

/// <summary>Slanted streaks of rain falling fast over a darkened screen.</summary>
public sealed class RainFilter : ScreenFilter
{
    public const int MaxDrops = 160;

    public Color dropColor = new(0.78f, 0.84f, 0.95f, 0.6f);
    public Color tint = new(0.06f, 0.08f, 0.14f, 0.25f);

    /// <summary>The wind's lean of the streaks, in degrees from vertical (positive leans right going down).</summary>
    public float angle = 12f;

    protected override void DrawEffect(IGraphics g, Vector2 size, double time, float strength)
    {
        g.FillRect(0f, 0f, size.X, size.Y, tint.WithAlpha(tint.a * strength));
        float scale = MathF.Min(size.X, size.Y) / 720f;
        float lean = MathF.Tan(angle * Mathf.Deg2Rad);
        float drift = MathF.Abs(lean) * size.Y;
        int n = (int)(MaxDrops * strength);
        for (int i = 0; i < n; i++)
        {
            float speed = Lerp(1500f, 2300f, Hash(i, 1)) * scale;
            float length = Lerp(40f, 90f, Hash(i, 2)) * scale;
            float travel = size.Y + length;
            float y = Wrap(Hash(i, 3) * travel + time * speed, travel) - length;
            float x = Hash(i, 4) * (size.X + drift) - (lean > 0f ? drift : 0f) + lean * y;
            var from = new Vector2(x, y);
            var to = new Vector2(x + lean * length, y + length);
            Color c = dropColor.WithAlpha(dropColor.a * Lerp(0.5f, 1f, Hash(i, 5)) * strength);
            g.DrawLine(from, to, Lerp(1.5f, 3f, Hash(i, 6)) * scale, c);
        }
    }
}

/// <summary>A grey haze thickening towards the bottom, with slow puffs of smoke drifting across it.</summary>
public sealed class FogSmokeFilter : ScreenFilter
{
    public const int Puffs = 14;

    public Color fogTop = new(0.72f, 0.75f, 0.78f, 0.18f);
    public Color fogBottom = new(0.66f, 0.68f, 0.72f, 0.45f);
    public Color smokeColor = new(0.82f, 0.84f, 0.86f, 0.22f);

    /// <summary>How fast the smoke drifts, in screen widths per minute.</summary>
    public float driftSpeed = 4f;

    protected override void DrawEffect(IGraphics g, Vector2 size, double time, float strength)
    {
        g.FillGradient(0f, 0f, size.X, size.Y, fogTop.WithAlpha(fogTop.a * strength), fogBottom.WithAlpha(fogBottom.a * strength));
        Sprite puff = BuiltinSprites.SoftDot;
        for (int i = 0; i < Puffs; i++)
        {
            float radius = Lerp(0.35f, 0.6f, Hash(i, 1)) * size.X;
            float span = size.X + 2f * radius;
            float speed = driftSpeed * size.X / 60f * Lerp(0.5f, 1.5f, Hash(i, 2));
            float x = Wrap(Hash(i, 3) * span + time * speed, span) - radius;
            float phase = Hash(i, 4) * MathF.Tau;
            float y = Lerp(0.15f, 1f, Hash(i, 5)) * size.Y + MathF.Sin((float)(time * 0.2 % 1000.0) + phase) * 30f;
            float breathe = 0.8f + 0.2f * MathF.Sin((float)(time * 0.5 % 1000.0) + phase);
            Color c = smokeColor.WithAlpha(smokeColor.a * Lerp(0.5f, 1f, Hash(i, 6)) * breathe * strength);
            g.DrawSprite(puff, new Vector2(x, y), new Vector2(2f * radius, 1.4f * radius), new Vector2(0.5f, 0.5f), 0f, c);
        }
    }
}

/// <summary>Soft flakes drifting down and swaying from side to side over a faint cold tint.</summary>
public sealed class SnowFilter : ScreenFilter
{
    public const int MaxFlakes = 180;

    public Color flakeColor = new(1f, 1f, 1f, 0.9f);
    public Color tint = new(0.85f, 0.9f, 1f, 0.07f);

    protected override void DrawEffect(IGraphics g, Vector2 size, double time, float strength)
    {
        g.FillRect(0f, 0f, size.X, size.Y, tint.WithAlpha(tint.a * strength));
        Sprite flake = BuiltinSprites.SoftDot;
        float scale = MathF.Min(size.X, size.Y) / 720f;
        int n = (int)(MaxFlakes * strength);
        for (int i = 0; i < n; i++)
        {
            float near = Hash(i, 1);
            float radius = Lerp(2f, 7f, near) * scale;
            float fall = Lerp(50f, 140f, near) * scale;
            float travel = size.Y + 4f * radius;
            float y = Wrap(Hash(i, 2) * travel + time * fall, travel) - 2f * radius;
            float sway = Lerp(10f, 40f, Hash(i, 3)) * scale;
            float freq = Lerp(0.5f, 1.5f, Hash(i, 4));
            float x = Hash(i, 5) * size.X + MathF.Sin((float)(time * freq % 10000.0) + Hash(i, 6) * MathF.Tau) * sway;
            Color c = flakeColor.WithAlpha(flakeColor.a * Lerp(0.6f, 1f, near) * strength);
            float d = 4f * radius; // the dot fades to its edge: draw it twice the flake's size
            g.DrawSprite(flake, new Vector2(x, y), new Vector2(d, d), new Vector2(0.5f, 0.5f), 0f, c);
        }
    }
}
