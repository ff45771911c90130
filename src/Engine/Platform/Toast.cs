using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.Platform;

/// <summary>A short message that shows for a moment and goes by itself.</summary>
public interface IToast
{
    /// <summary>Queues <paramref name="text"/>: about 2 s, or 3.5 s when <paramref name="longDuration"/>. Safe from any thread.</summary>
    void Show(string text, bool longDuration = false);
}

/// <summary>
/// Toasts as a strip near the bottom of the window, one at a time in the order asked. At most
/// <see cref="MaxWaiting"/> wait their turn (as on a phone); more are dropped with a warning.
/// </summary>
public sealed class DesktopToast : IToast, ITickingService
{
    public const float ShortSeconds = 2f, LongSeconds = 3.5f;
    public const int MaxWaiting = 5;
    const float Fade = 0.15f;

    static readonly Color Strip = new(0.08f, 0.08f, 0.1f, 0.88f);

    readonly EngineHost host;
    readonly Queue<(string Text, float Seconds)> waiting = new();
    PlatformOverlay? overlay;
    float shownFor, duration;

    public DesktopToast(EngineHost host) => this.host = host ?? throw new ArgumentNullException(nameof(host));

    /// <summary>The toast on screen, or null.</summary>
    public string? Current { get; private set; }

    public int Waiting { get { lock (waiting) return waiting.Count; } }

    public void Show(string text, bool longDuration = false)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        lock (waiting)
        {
            if (waiting.Count >= MaxWaiting)
            {
                Log.Warning($"Toast dropped, {MaxWaiting} already waiting: \"{text}\"");
                return;
            }
            waiting.Enqueue((text, longDuration ? LongSeconds : ShortSeconds));
        }
    }

    public void Tick(float unscaledDt)
    {
        if (Current != null)
        {
            shownFor += unscaledDt;
            if (shownFor < duration) return;
            Current = null;
        }
        lock (waiting)
        {
            if (!waiting.TryDequeue(out var next)) return;
            (Current, duration) = next;
        }
        shownFor = 0f;
        PlatformOverlay.Ensure(ref overlay, host, "Toast", PlatformOverlay.ToastLayer, Draw);
    }

    void Draw(IGraphics g)
    {
        if (Current is not { } text) return;
        float alpha = Math.Clamp(MathF.Min(shownFor, duration - shownFor) / Fade, 0f, 1f);
        var size = g.Size;
        float height = MathF.Max(64f, size.Y * 0.06f);
        var box = new ScreenRect(size.X * 0.08f, size.Y * 0.84f, size.X * 0.84f, height);
        g.FillRect(box.X, box.Y, box.Width, box.Height, Strip.WithAlpha(Strip.a * alpha));
        OverlayText.Centered(g, text, box, height * 0.42f, Color.white.WithAlpha(alpha));
    }
}
