using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>
/// Collects the live renderers of a frame and draws them: the frame is cleared to the main
/// camera's background, world renderers are drawn through that camera, then screen renderers on
/// top. Each group goes by sorting layer, then sorting order, then the order the renderers came
/// alive in. Allocation free once its buffers have grown to the frame's size.
/// </summary>
public sealed class RenderQueue
{
    const int SeqBits = 24;
    const int MaxLayer = 127;

    Renderer[] buffer = new Renderer[64];
    ulong[] keys = new ulong[64];
    int count;

    /// <summary>How many renderers the last frame drew (or tried to).</summary>
    public int LastCount { get; private set; }

    internal void Add(Renderer r)
    {
        if (count == buffer.Length)
        {
            Array.Resize(ref buffer, count * 2);
            Array.Resize(ref keys, count * 2);
        }
        buffer[count++] = r;
    }

    /// <summary>
    /// The sort key: screen after world, then layer, then order, then the position in the live list
    /// (which keeps the order renderers came alive in), so equal keys never swap.
    /// </summary>
    internal static ulong Key(Renderer r, int seq)
    {
        ulong space = r.space == RenderSpace.Screen ? 1UL : 0UL;
        ulong layer = (ulong)Math.Clamp(r.sortingLayer, 0, MaxLayer);
        ulong order = (uint)(r.sortingOrder ^ int.MinValue);
        return space << 63 | layer << 56 | order << SeqBits | (uint)seq;
    }

    /// <summary>Draws what was added, in order, onto <paramref name="g"/>.</summary>
    internal void Flush(IGraphics g, EngineHost host)
    {
        int n = count;
        if (n > 1 << SeqBits) n = 1 << SeqBits;
        for (int i = 0; i < n; i++) keys[i] = Key(buffer[i], i);
        Array.Sort(keys, buffer, 0, n);

        RenderSystem system = RenderSystem.Of(host);
        Camera2D? camera = system.Main;
        RenderView world = camera != null ? camera.View(g.Size) : default;
        RenderView screen = RenderView.Screen(g.Size);
        var scope = g as IRendererScope;

        if (camera != null)
        {
            system.CameraFound();
            g.Clear(camera.backgroundColor);
        }
        for (int i = 0; i < n; i++)
        {
            Renderer r = buffer[i];
            bool inWorld = r.space == RenderSpace.World;
            if (inWorld && camera == null) { system.NoCamera(r); continue; }
            scope?.BeginRenderer(r);
            try { r.Draw(g, inWorld ? world : screen); }
            catch (Exception e) { host.ReportException(e, r); }
        }
        scope?.BeginRenderer(null);
        Array.Clear(buffer, 0, count);
        LastCount = n;
        count = 0;
    }
}
