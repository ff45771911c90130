using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>The drawing state of one host: its live cameras and the screen-effect gate.</summary>
internal sealed class RenderSystem : IEngineSystem
{
    readonly List<Camera2D> cameras = new();
    bool warnedNoCamera;

    public static RenderSystem Of(EngineHost host) => host.GetOrAddSystem(static () => new RenderSystem());

    public static RenderSystem? OfCurrent() => EngineHost.CurrentOrNull is { } h ? Of(h) : null;

    /// <summary>Whether full-screen filters may draw on this host.</summary>
    public bool EffectsSupported { get; set; } = true;

    /// <summary>The first camera that came alive and is still live.</summary>
    public Camera2D? Main => cameras.Count > 0 ? cameras[0] : null;

    public void Add(Camera2D c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    public void Remove(Camera2D c) => cameras.Remove(c);

    /// <summary>Logs once per host that world renderers had no camera to be drawn through.</summary>
    public void NoCamera(Renderer r)
    {
        if (warnedNoCamera) return;
        warnedNoCamera = true;
        Log.Warning($"Nothing in world space is drawn: there is no live Camera2D ({r} is waiting for one).");
    }

    public void CameraFound() => warnedNoCamera = false;
}
