using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.Hosting;

/// <summary>
/// The windowed host: a resizable window shaped for the scene's orientation, 60 frames per second,
/// drawing letterboxed at the reference size. Minimising or losing focus pauses the application;
/// the close button quits cleanly.
/// </summary>
public sealed class RaylibHost : EngineHost, IReferenceMapping
{
    readonly RaylibBackend backend;
    bool? lastPaused;
    bool? lastFocused;
    bool firstFrameShown;

    /// <summary>The line logged once, when the window shows its first drawn frame.</summary>
    public const string FirstFrameLine = "First frame shown.";

    public RaylibHost(string title)
    {
        Time.maximumDeltaTime = 1f / 3f;
        backend = new RaylibBackend(title, WindowSize(Screen.Orientation), Screen.targetFrameRate);
        RaylibAudio.Attach(this);
        RaylibInput.Attach(this, backend);
        Screen.OrientationChanged += o => backend.Resize(WindowSize(o));
    }

    /// <summary>Where the last frame is saved as PNG when the run ends (null: nowhere).</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>
    /// When set, every frame counts this many seconds whatever it really took, so a scripted run
    /// (screenshots) sees the same moments on any machine. Null: frames count their real time.
    /// </summary>
    public float? FixedFrameTime { get; set; }

    /// <summary>Runs frames until the window closes, the game quits or <paramref name="maxFrames"/> have run.</summary>
    public void Run(int? maxFrames = null)
    {
        int frames = 0;
        while (!QuitRequested && !backend.CloseRequested && (maxFrames == null || frames < maxFrames))
        {
            bool last = maxFrames != null && frames == maxFrames - 1;
            backend.ScreenshotPath = last ? ScreenshotPath : null;
            Step(FixedFrameTime ?? backend.FrameTime);
            backend.WaitForNextFrame();
            frames++;
        }
        if (ScreenshotPath != null && (maxFrames == null || frames < maxFrames))
        {
            // Ended before the last counted frame: draw the state once more and save that.
            backend.ScreenshotPath = ScreenshotPath;
            Render();
        }
    }

    protected override void PollInput()
    {
        backend.PollWindow();
        Screen.width = backend.Width;
        Screen.height = backend.Height;
        bool focused = backend.Focused;
        bool paused = backend.Minimized || !focused;
        if (lastFocused is { } f && f != focused) RaiseApplicationFocus(focused);
        if (lastPaused is { } p && p != paused) RaiseApplicationPause(paused);
        lastFocused = focused;
        lastPaused = paused;
    }

    protected override void Render()
    {
        backend.BeginFrame(Screen.ReferenceSize);
        DrawRenderers(backend);
        backend.EndFrame();
        if (firstFrameShown) return;
        firstFrameShown = true;
        Log.Info(FirstFrameLine);
    }

    /// <summary>Draws the current state once more without stepping (benchmarks time the draw alone).</summary>
    internal void DrawFrame() => Render();

    /// <summary>A window pixel (mouse position) as a reference pixel of the scene; outside 0..size on the black bars.</summary>
    public Vector2 WindowToReference(Vector2 windowPixel) => backend.Fit(Screen.ReferenceSize).WindowToReference(windowPixel);

    public Vector2 ReferenceToWindow(Vector2 referencePixel) => backend.Fit(Screen.ReferenceSize).ReferenceToWindow(referencePixel);

    public override void Dispose()
    {
        base.Dispose();
        backend.Dispose();
    }

    static Vector2 WindowSize(ScreenOrientation o) => o == ScreenOrientation.Portrait ? new Vector2(540, 960) : new Vector2(1280, 720);
}
