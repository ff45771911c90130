using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.Hosting;

/// <summary>
/// A host without a window or audio device: frames are stepped by hand (tests, benchmarks) or at
/// a fixed 1/60 s (<c>--headless</c> runs). Drawing is recorded, not done.
/// </summary>
public sealed class HeadlessHost : EngineHost, IReferenceMapping
{
    public const float DefaultFrame = 1f / 60f;

    public HeadlessHost()
    {
        Screen.OrientationChanged += _ => ApplyReference();
        ApplyReference();
    }

    /// <summary>What the last frame drew.</summary>
    public RecordingGraphics Graphics { get; } = new();

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds each.</summary>
    public void Run(int frames, float dt = DefaultFrame)
    {
        for (int i = 0; i < frames && !QuitRequested; i++) Step(dt);
    }

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float dt = DefaultFrame)
    {
        int frames = (int)MathF.Round(seconds / dt);
        Run(frames, dt);
    }

    protected override void Render()
    {
        Graphics.Begin(Screen.ReferenceSize);
        DrawRenderers(Graphics);
    }

    /// <summary>Records the current state once more without stepping (tests and benchmarks time the draw alone).</summary>
    internal void DrawFrame() => Render();

    /// <summary>Without a window, window pixels are reference pixels.</summary>
    public System.Numerics.Vector2 WindowToReference(System.Numerics.Vector2 windowPixel) => windowPixel;

    public System.Numerics.Vector2 ReferenceToWindow(System.Numerics.Vector2 referencePixel) => referencePixel;

    void ApplyReference()
    {
        Screen.width = (int)Screen.ReferenceSize.X;
        Screen.height = (int)Screen.ReferenceSize.Y;
    }
}
