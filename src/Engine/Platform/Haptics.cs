using System.Numerics;

namespace Zidir.Engine.Platform;

public enum HapticStrength { Light, Medium, Heavy }

/// <summary>Short vibrations with preset strengths and one global switch.</summary>
public interface IHaptics
{
    /// <summary>Off: <see cref="Vibrate"/> does nothing.</summary>
    bool Enabled { get; set; }

    void Vibrate(HapticStrength strength);

    /// <summary>Where a device cannot vibrate, the picture shakes instead: add this offset (reference pixels) to the view.</summary>
    Vector2 ScreenOffset { get; }
}

/// <summary>
/// The desktop's vibration: the view shakes for a moment, by a few pixels that grow with the
/// strength and die away. The camera (or host) adds <see cref="ScreenOffset"/> when drawing.
/// </summary>
public sealed class DesktopHaptics : IHaptics, ITickingService
{
    public const float Duration = 0.15f;

    // Peak offset in reference pixels per strength.
    static readonly float[] Amplitude = [3f, 7f, 12f];

    float amplitude, left;
    float elapsed;

    public bool Enabled { get; set; } = true;

    public Vector2 ScreenOffset { get; private set; }

    public void Vibrate(HapticStrength strength)
    {
        if (!Enabled) return;
        int i = Math.Clamp((int)strength, 0, Amplitude.Length - 1);
        // A new pulse never weakens one still running.
        amplitude = left > 0f ? MathF.Max(amplitude * left / Duration, Amplitude[i]) : Amplitude[i];
        left = Duration;
        elapsed = 0f;
    }

    public void Tick(float unscaledDt)
    {
        if (left <= 0f || !Enabled)
        {
            left = 0f;
            ScreenOffset = Vector2.Zero;
            return;
        }
        elapsed += unscaledDt;
        left -= unscaledDt;
        if (left <= 0f)
        {
            ScreenOffset = Vector2.Zero;
            return;
        }
        float a = amplitude * left / Duration;
        ScreenOffset = new Vector2(a * MathF.Sin(elapsed * 95f), a * MathF.Cos(elapsed * 73f));
    }
}
