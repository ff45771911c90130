using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>Collects the live renderers of a frame and draws them in sorting order.</summary>
public sealed class RenderQueue
{
    Renderer[] buffer = new Renderer[64];
    int count;
    readonly Comparison<Renderer> order = Compare;

    internal void Add(Renderer r)
    {
        if (count == buffer.Length) Array.Resize(ref buffer, count * 2);
        buffer[count++] = r;
    }

    /// <summary>Draws what was added, lowest layer and order first; equal keys keep their registration order.</summary>
    internal void Flush(IGraphics g, EngineHost host)
    {
        // Insertion sort: stable, allocation free and fast on the nearly sorted lists of a frame.
        for (int i = 1; i < count; i++)
        {
            Renderer x = buffer[i];
            int j = i - 1;
            while (j >= 0 && order(buffer[j], x) > 0) { buffer[j + 1] = buffer[j]; j--; }
            buffer[j + 1] = x;
        }
        for (int i = 0; i < count; i++)
        {
            Renderer r = buffer[i];
            try { r.Draw(g); }
            catch (Exception e) { host.ReportException(e, r); }
            buffer[i] = null!;
        }
        count = 0;
    }

    static int Compare(Renderer a, Renderer b)
    {
        int c = a.sortingLayer.CompareTo(b.sortingLayer);
        return c != 0 ? c : a.sortingOrder.CompareTo(b.sortingOrder);
    }
}
