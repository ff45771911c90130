using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>Which point of a text block sits on its position.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>What a text's font size is measured in.</summary>
public enum TextSizeUnit
{
    /// <summary>World units per line: the text zooms with the camera and scales with its object.</summary>
    World,

    /// <summary>Screen pixels per line, whatever the camera and the object's scale.</summary>
    Pixels,
}

/// <summary>Text placed in the world at its object's position (drawn upright), with an optional outline.</summary>
public sealed class TextRenderer : Renderer
{
    public string text = "";

    /// <summary>The line height, in <see cref="sizeUnit"/>.</summary>
    public float fontSize = 0.5f;

    public TextSizeUnit sizeUnit = TextSizeUnit.World;
    public Color color = Color.white;

    /// <summary>The outline's width in screen pixels; 0 draws none.</summary>
    public float outlineWidth;

    public Color outlineColor = Color.black;
    public TextAnchor alignment = TextAnchor.MiddleCenter;

    /// <summary>The outline is the text drawn four times, shifted diagonally by the outline's width (each copy covers two sides).</summary>
    static readonly Vector2[] Around = [new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)];

    /// <summary>The size of one line in screen pixels under <paramref name="view"/>.</summary>
    public float PixelSize(in RenderView view) =>
        sizeUnit == TextSizeUnit.Pixels ? fontSize : fontSize * view.pixelsPerUnit * Pose2D.Of(transform).scale.Y;

    protected internal override void Draw(IGraphics g, in RenderView view)
    {
        string t = text;
        if (string.IsNullOrEmpty(t) || color.a <= 0f) return;
        float px = PixelSize(view);
        if (!(px >= 1f)) return;
        Vector2 at = view.WorldToScreen(transform.position);
        Vector2 m = g.MeasureText(t, px);
        if (!view.MayShow(at, m.X + m.Y + outlineWidth)) return;
        int a = (int)alignment;
        Vector2 corner = at - new Vector2(m.X * (a % 3) * 0.5f, m.Y * (a / 3) * 0.5f);

        if (outlineWidth > 0f && outlineColor.a > 0f)
        {
            Color oc = outlineColor.WithAlpha(outlineColor.a * color.a);
            for (int i = 0; i < Around.Length; i++)
            {
                Vector2 o = corner + Around[i] * outlineWidth;
                g.DrawText(t, o.X, o.Y, px, oc);
            }
        }
        g.DrawText(t, corner.X, corner.Y, px, color);
    }
}
