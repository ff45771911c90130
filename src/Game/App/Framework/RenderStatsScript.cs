using System.Globalization;
using System.Text;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.App.Framework;

/// <summary>
/// A red overlay of the frame time, the frame rate and the counters switched on, one a line:
/// "Frame Time: 16.7 ms", "FPS: 60", then "Draw Calls: n" (the renderers the render queue drew last
/// frame), "System Memory: n MB" (the process's working set) and "GC Memory: n MB" (the managed
/// heap). Our renderer keeps no set-pass, vertex or triangle counts: those options have no counter
/// and their lines never show.
/// </summary>
public sealed class RenderStatsScript : Renderer
{
    const double BytesPerMegabyte = 1_048_576d;

    static readonly Color Red = new(1f, 0f, 0f, 1f);
    static readonly Rect Box = new(10f, 10f, 300f, 360f);

    public bool setPassCall;
    public bool drawCall;
    public bool vertices;
    public bool triangles;
    public bool memory;
    public bool GC;

    /// <summary>The smoothed frame time in seconds (as <see cref="FPSDisplay"/> smooths it).</summary>
    public float deltaTime;

    /// <summary>The overlay's text, rebuilt every frame.</summary>
    public string statsText = "";

    readonly StringBuilder lines = new(160);

    public RenderStatsScript() : base(RenderSpace.Screen, SortingLayers.Overlay) => sortingOrder = short.MaxValue;

    protected override void Update()
    {
        deltaTime += (Time.unscaledDeltaTime - deltaTime) * FPSDisplay.Smoothing;
        CultureInfo inv = CultureInfo.InvariantCulture;
        lines.Clear();
        lines.Append(inv, $"Frame Time: {deltaTime * 1000f:0.0} ms");
        lines.Append('\n').Append(inv, $"FPS: {1f / deltaTime:0.}");
        if (setPassCall && Counter(Count.SetPassCalls) is { } setPass) lines.Append('\n').Append(inv, $"SetPass Calls: {setPass}");
        if (drawCall && Counter(Count.DrawCalls) is { } draws) lines.Append('\n').Append(inv, $"Draw Calls: {draws}");
        if (vertices && Counter(Count.Vertices) is { } verts) lines.Append('\n').Append(inv, $"Vertices: {verts / 1000d:n0} K");
        if (triangles && Counter(Count.Triangles) is { } tris) lines.Append('\n').Append(inv, $"Triangles: {tris / 1000d:n0} K");
        if (memory && Counter(Count.SystemMemory) is { } system) lines.Append('\n').Append(inv, $"System Memory: {(long)(system / BytesPerMegabyte)} MB");
        if (GC && Counter(Count.GcMemory) is { } managed) lines.Append('\n').Append(inv, $"GC Memory: {(long)(managed / BytesPerMegabyte)} MB");
        statsText = lines.ToString();
    }

    enum Count { SetPassCalls, DrawCalls, Vertices, Triangles, SystemMemory, GcMemory }

    /// <summary>
    /// The counter's latest sample, or null when this engine keeps no such counter. Our counters are
    /// read as they stand, so there is nothing to start when enabled or stop when disabled.
    /// </summary>
    static long? Counter(Count count) =>
        count switch
        {
            Count.DrawCalls => EngineHost.Current.RenderQueue.LastCount,
            Count.SystemMemory => Environment.WorkingSet,
            Count.GcMemory => System.GC.GetTotalMemory(false),
            _ => null,
        };

    protected override void Draw(IGraphics g, in RenderView view)
    {
        float h = MathF.Floor(view.screenSize.Y);
        g.DrawText(statsText, Box.x, Box.y, MathF.Floor(2f * h / 120f), Red);
    }
}
