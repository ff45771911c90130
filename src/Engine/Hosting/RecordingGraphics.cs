using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.Hosting;

public enum DrawKind { Clear, Rect, Gradient, Text }

/// <summary>One recorded draw call.</summary>
public readonly record struct DrawCall(DrawKind Kind, string? Text, float X, float Y, float Width, float Height, Color Color);

/// <summary>Records the draw calls of one frame so tests can check what would be on screen.</summary>
public sealed class RecordingGraphics : IGraphics
{
    readonly List<DrawCall> calls = new(256);

    public Vector2 Size { get; private set; }
    public IReadOnlyList<DrawCall> Calls => calls;

    internal void Begin(Vector2 size)
    {
        Size = size;
        calls.Clear();
    }

    public void Clear(Color color) => calls.Add(new DrawCall(DrawKind.Clear, null, 0, 0, Size.X, Size.Y, color));

    public void FillRect(float x, float y, float width, float height, Color color) =>
        calls.Add(new DrawCall(DrawKind.Rect, null, x, y, width, height, color));

    public void FillGradient(float x, float y, float width, float height, Color top, Color bottom) =>
        calls.Add(new DrawCall(DrawKind.Gradient, null, x, y, width, height, top));

    public void DrawText(string text, float x, float y, float size, Color color)
    {
        Vector2 m = MeasureText(text, size);
        calls.Add(new DrawCall(DrawKind.Text, text, x, y, m.X, m.Y, color));
    }

    /// <summary>An estimate matching the window's default font closely enough for layout.</summary>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.55f, size);
}
