using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.Tests.Rendering;

/// <summary>Shared set-up for drawing tests: a headless host (portrait, 720x1280) and helpers.</summary>
static class RenderKit
{
    /// <summary>A camera at (x, y) showing <paramref name="size"/> units above and below its centre.</summary>
    public static Camera2D Camera(float size = 5f, float x = 0f, float y = 0f)
    {
        var cam = new GameObject("Camera").AddComponent<Camera2D>();
        cam.orthographicSize = size;
        cam.transform.position = new Vector3(x, y, -10f);
        return cam;
    }

    public static T Add<T>(string name, Vector3 position = default) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go.AddComponent<T>();
    }

    /// <summary>A texture of one colour, <paramref name="w"/> by <paramref name="h"/> pixels.</summary>
    public static Texture2D Solid(int w, int h, Color c, string name = "solid")
    {
        var t = new Texture2D(w, h, name);
        t.Fill(c);
        return t;
    }

    public static List<DrawCall> Of(this HeadlessHost host, DrawKind kind) => host.Graphics.Calls.Where(c => c.Kind == kind).ToList();

    public static List<DrawCall> From(this HeadlessHost host, Renderer r) => host.Graphics.Calls.Where(c => c.Source == r).ToList();

    /// <summary>A unique sprite name, so tests running side by side never share one in the process-wide atlas.</summary>
    public static string UniqueName(string what) => $"Test/{what}/{Guid.NewGuid():N}";

    public static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Rect expected, Rect actual, float tolerance = 1e-3f)
    {
        Near(expected.position, actual.position, tolerance);
        Near(expected.size, actual.size, tolerance);
    }
}

/// <summary>A renderer that draws one labelled rectangle, so tests can read the draw order.</summary>
public sealed class Mark : Renderer
{
    public string label = "";

    public Mark() { }

    protected internal override void Draw(IGraphics g, in RenderView view) => g.DrawText(label, 0f, 0f, 10f, Color.white);
}

/// <summary>The same, drawn in screen space.</summary>
public sealed class ScreenMark : Renderer
{
    public string label = "";

    public ScreenMark() : base(RenderSpace.Screen) { }

    protected internal override void Draw(IGraphics g, in RenderView view) => g.DrawText(label, 0f, 0f, 10f, Color.white);
}
