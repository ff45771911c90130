using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.UI;

/// <summary>A component of the UI toolkit: it lives on an object with a <see cref="RectTransform"/> (added when missing).</summary>
public abstract class UIBehaviour : Component
{
    RectTransform? rt;

    public RectTransform rectTransform =>
        rt is { IsAlive: true } r && r.gameObject == gameObject ? r : rt = GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    protected internal override void Awake() => _ = rectTransform;
}

/// <summary>
/// How a graphic is to be drawn this time: where (screen pixels), at what scale, in what colour
/// (<see cref="color"/> is the graphic's colour with <see cref="tint"/> applied; <see cref="tint"/>
/// is the transition tint with the canvas groups' alpha, for parts drawn in colours of their own).
/// </summary>
public readonly record struct GraphicDraw(Rect rect, Vector2 scale, Color color, Color tint, bool isEffect)
{
    /// <summary>The mirroring asked for by negative scales.</summary>
    public SpriteFlip flip => (scale.X < 0f ? SpriteFlip.X : SpriteFlip.None) | (scale.Y < 0f ? SpriteFlip.Y : SpriteFlip.None);
}

/// <summary>
/// Something drawn on a canvas: an image, a text. Its <see cref="color"/> is multiplied by the
/// transition tint of a selectable using it and by the alpha of the canvas groups above it. With
/// <see cref="raycastTarget"/> it takes the pointer (when it is the top-most such graphic under
/// it), even when fully transparent.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    public Color color = Color.white;

    /// <summary>Whether the pointer hits this graphic (the hit goes to the handlers on it or above it).</summary>
    public bool raycastTarget = true;

    /// <summary>Set by a selectable's colour transition.</summary>
    internal Color stateTint = Color.white;

    /// <summary>Set by a toggle for its check mark (0 hidden, 1 shown).</summary>
    internal float visibility = 1f;

    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    /// <summary>The transition tint with the groups' alpha (and a toggle's visibility) folded into its alpha.</summary>
    internal Color Tint(float groupAlpha) => stateTint.WithAlpha(stateTint.a * groupAlpha * visibility);

    /// <summary>Draws the effects (shadow, outline) on this object under the graphic, then the graphic.</summary>
    internal void Render(IGraphics g, Rect rect, Vector2 scale, float groupAlpha, List<Shadow> effects)
    {
        Color tint = Tint(groupAlpha);
        Color c = color * tint;
        for (int i = 0; i < effects.Count; i++)
        {
            Shadow e = effects[i];
            Color ec = e.effectColor;
            ec = ec.WithAlpha(ec.a * (e.useGraphicAlpha ? c.a : groupAlpha * visibility));
            if (ec.a <= 0f) continue;
            int copies = e.Copies;
            for (int k = 0; k < copies; k++)
            {
                Vector2 d = e.Offset(k);
                var shifted = new Rect(rect.x + d.X * MathF.Abs(scale.X), rect.y - d.Y * MathF.Abs(scale.Y), rect.width, rect.height);
                DrawContent(g, new GraphicDraw(shifted, scale, ec, ec, true));
            }
        }
        if (tint.a > 0f) DrawContent(g, new GraphicDraw(rect, scale, c, tint, false));
    }

    /// <summary>
    /// Draws the graphic into <see cref="GraphicDraw.rect"/> (screen pixels). For an effect's copy
    /// (<see cref="GraphicDraw.isEffect"/>) everything is drawn in the given colour.
    /// </summary>
    protected abstract void DrawContent(IGraphics g, in GraphicDraw d);

    /// <summary>Whether everything the graphic draws lies inside its rectangle (so it can be skipped when the rectangle is clipped away).</summary>
    protected internal virtual bool staysInRect => true;

    /// <summary>True when the pointer at <paramref name="screen"/> hits the graphic drawn in <paramref name="rect"/>.</summary>
    protected internal virtual bool Raycast(Vector2 screen, Rect rect) => rect.Contains(screen);
}

/// <summary>A drop shadow under the graphic on the same object: one copy, <see cref="effectDistance"/> away (y up).</summary>
public class Shadow : Component
{
    public Color effectColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>The offset in pixels, y up: (1, -1) is right and down.</summary>
    public Vector2 effectDistance = new(1f, -1f);

    /// <summary>Fade with the graphic's own alpha (else only with the canvas groups').</summary>
    public bool useGraphicAlpha = true;

    internal virtual int Copies => 1;

    internal virtual Vector2 Offset(int copy) => effectDistance;
}

/// <summary>An outline round the graphic: four copies shifted diagonally by <see cref="Shadow.effectDistance"/>.</summary>
public sealed class Outline : Shadow
{
    internal override int Copies => 4;

    internal override Vector2 Offset(int copy) => copy switch
    {
        0 => effectDistance,
        1 => new Vector2(-effectDistance.X, effectDistance.Y),
        2 => new Vector2(effectDistance.X, -effectDistance.Y),
        _ => -effectDistance,
    };
}
