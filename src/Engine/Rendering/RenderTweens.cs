using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>
/// Tween shortcuts for the drawing components, each one call to the tween library's
/// <see cref="Tweens.To{T}(object, Func{object, T}, Action{object, T}, T, float, TweenMath{T})"/> with
/// the component as target: they stop when it is destroyed, and <c>Tweens.Kill(component)</c> ends them.
/// <c>Fade</c> tweens the alpha alone; <c>Tint</c> the whole colour.
/// </summary>
public static class RenderTweens
{
    public static Tween Fade(this SpriteRenderer r, float to, float duration) =>
        Tweens.To(r, static t => ((SpriteRenderer)t).color.a, static (t, a) => ((SpriteRenderer)t).color = ((SpriteRenderer)t).color.WithAlpha(a), to, duration);

    public static Tween Tint(this SpriteRenderer r, Color to, float duration) =>
        Tweens.To(r, static t => ((SpriteRenderer)t).color, static (t, c) => ((SpriteRenderer)t).color = c, to, duration);

    public static Tween Fade(this TextRenderer r, float to, float duration) =>
        Tweens.To(r, static t => ((TextRenderer)t).color.a, static (t, a) => ((TextRenderer)t).color = ((TextRenderer)t).color.WithAlpha(a), to, duration);

    public static Tween Tint(this TextRenderer r, Color to, float duration) =>
        Tweens.To(r, static t => ((TextRenderer)t).color, static (t, c) => ((TextRenderer)t).color = c, to, duration);

    public static Tween Fade(this ShapeRenderer r, float to, float duration) =>
        Tweens.To(r, static t => ((ShapeRenderer)t).color.a, static (t, a) => ((ShapeRenderer)t).color = ((ShapeRenderer)t).color.WithAlpha(a), to, duration);

    public static Tween Tint(this ShapeRenderer r, Color to, float duration) =>
        Tweens.To(r, static t => ((ShapeRenderer)t).color, static (t, c) => ((ShapeRenderer)t).color = c, to, duration);

    /// <summary>Fades both ends of the line to the same alpha.</summary>
    public static Tween Fade(this LineRenderer r, float to, float duration) =>
        Tweens.To(r, static t => ((LineRenderer)t).startColor.a, static (t, a) =>
        {
            var line = (LineRenderer)t;
            line.startColor = line.startColor.WithAlpha(a);
            line.endColor = line.endColor.WithAlpha(a);
        }, to, duration);

    /// <summary>Tweens the overlay's alpha: a flash to 1 and back, or a fade to black.</summary>
    public static Tween Fade(this ScreenOverlay o, float to, float duration) =>
        Tweens.To(o, static t => ((ScreenOverlay)t).alpha, static (t, a) => ((ScreenOverlay)t).alpha = a, to, duration);

    public static Tween Tint(this ScreenOverlay o, Color to, float duration) =>
        Tweens.To(o, static t => ((ScreenOverlay)t).color, static (t, c) => ((ScreenOverlay)t).color = c, to, duration);

    /// <summary>Zooms by tweening the half height of the view.</summary>
    public static Tween OrthoSize(this Camera2D cam, float to, float duration) =>
        Tweens.To(cam, static t => ((Camera2D)t).orthographicSize, static (t, s) => ((Camera2D)t).orthographicSize = s, to, duration);

    /// <summary>Tweens a screen filter's strength (0..1), to bring weather in or out gently.</summary>
    public static Tween Intensity(this ScreenFilter f, float to, float duration) =>
        Tweens.To(f, static t => ((ScreenFilter)t).intensity, static (t, k) => ((ScreenFilter)t).intensity = k, to, duration);
}
