using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.Platform;

/// <summary>The camera's torch.</summary>
public interface ITorch
{
    bool IsAvailable { get; }
    bool IsOn { get; }
    void On();
    void Off();

    /// <summary>On now, off again after <paramref name="seconds"/> of real time.</summary>
    void Flash(float seconds = 0.05f);
}

/// <summary>
/// The desktop's torch: while on, the window is washed in white; when it goes off the white
/// fades out quickly, so even a 0.05 s blink is seen.
/// </summary>
public sealed class DesktopTorch : ITorch, ITickingService
{
    const float OnAlpha = 0.65f;
    const float FadeOut = 0.12f;

    readonly EngineHost host;
    PlatformOverlay? overlay;
    float offIn = -1f;

    public DesktopTorch(EngineHost host) => this.host = host ?? throw new ArgumentNullException(nameof(host));

    public bool IsAvailable => true;
    public bool IsOn { get; private set; }

    /// <summary>The white overlay's opacity now.</summary>
    public float Brightness { get; private set; }

    public void On()
    {
        IsOn = true;
        offIn = -1f;
        Brightness = OnAlpha;
        PlatformOverlay.Ensure(ref overlay, host, "Torch", PlatformOverlay.FlashLayer, Draw);
    }

    public void Off()
    {
        IsOn = false;
        offIn = -1f;
    }

    public void Flash(float seconds = 0.05f)
    {
        On();
        offIn = MathF.Max(0f, seconds);
    }

    public void Tick(float unscaledDt)
    {
        if (offIn >= 0f)
        {
            offIn -= unscaledDt;
            if (offIn <= 0f) Off();
            return;
        }
        if (!IsOn && Brightness > 0f) Brightness = MathF.Max(0f, Brightness - OnAlpha * unscaledDt / FadeOut);
    }

    void Draw(IGraphics g)
    {
        if (Brightness <= 0f) return;
        g.FillRect(0, 0, g.Size.X, g.Size.Y, Color.white.WithAlpha(Brightness));
    }
}
