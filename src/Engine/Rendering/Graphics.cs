using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>
/// The drawing surface of a frame, in the scene's reference pixels (origin top left, y down).
/// The window's backend draws for real; the headless backend records the calls.
/// </summary>
public interface IGraphics
{
    /// <summary>The reference size the frame is drawn at.</summary>
    Vector2 Size { get; }

    void Clear(Color color);
    void FillRect(float x, float y, float width, float height, Color color);
    void FillGradient(float x, float y, float width, float height, Color top, Color bottom);
    void DrawText(string text, float x, float y, float size, Color color);
    Vector2 MeasureText(string text, float size);
}

/// <summary>Something drawn each frame, in order of <see cref="sortingLayer"/>, then <see cref="sortingOrder"/>.</summary>
public abstract class Renderer : Component
{
    public int sortingLayer;
    public int sortingOrder;

    protected internal abstract void Draw(IGraphics g);
}
