using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.Engine.UI;

/// <summary>
/// Tween shortcuts for the UI, each one call to
/// <see cref="Tweens.To{T}(object, Func{object, T}, Action{object, T}, T, float, TweenMath{T})"/> with
/// the component as target: they stop when it is destroyed, and <c>Tweens.Kill(component)</c> ends them.
/// Tweens run in game time unless set to unscaled (<c>SetUpdate(true)</c>), as menus shown while
/// paused need.
/// </summary>
public static class UITweens
{
    public static Tween AnchorPos(this RectTransform rt, Vector2 to, float duration) =>
        Tweens.To(rt, static t => ((RectTransform)t).anchoredPosition, static (t, v) => ((RectTransform)t).anchoredPosition = v, to, duration);

    public static Tween AnchorPosX(this RectTransform rt, float to, float duration) =>
        Tweens.To(rt, static t => ((RectTransform)t).anchoredPosition.X, static (t, x) => ((RectTransform)t).anchoredPosition.X = x, to, duration);

    public static Tween AnchorPosY(this RectTransform rt, float to, float duration) =>
        Tweens.To(rt, static t => ((RectTransform)t).anchoredPosition.Y, static (t, y) => ((RectTransform)t).anchoredPosition.Y = y, to, duration);

    /// <summary>Tweens the width part of <see cref="RectTransform.sizeDelta"/> (the width itself when both anchors share an x).</summary>
    public static Tween SizeDeltaX(this RectTransform rt, float to, float duration) =>
        Tweens.To(rt, static t => ((RectTransform)t).sizeDelta.X, static (t, w) => ((RectTransform)t).sizeDelta.X = w, to, duration);

    public static Tween SizeDelta(this RectTransform rt, Vector2 to, float duration) =>
        Tweens.To(rt, static t => ((RectTransform)t).sizeDelta, static (t, v) => ((RectTransform)t).sizeDelta = v, to, duration);

    public static Tween Fill(this Image image, float to, float duration) =>
        Tweens.To(image, static t => ((Image)t).fillAmount, static (t, f) => ((Image)t).fillAmount = f, to, duration);

    /// <summary>Tweens the whole colour of an image or a text.</summary>
    public static Tween Tint(this Graphic graphic, Color to, float duration) =>
        Tweens.To(graphic, static t => ((Graphic)t).color, static (t, c) => ((Graphic)t).color = c, to, duration);

    /// <summary>Tweens the alpha of an image or a text alone.</summary>
    public static Tween Fade(this Graphic graphic, float to, float duration) =>
        Tweens.To(graphic, static t => ((Graphic)t).alpha, static (t, a) => ((Graphic)t).alpha = a, to, duration);

    public static Tween Fade(this CanvasGroup group, float to, float duration) =>
        Tweens.To(group, static t => ((CanvasGroup)t).alpha, static (t, a) => ((CanvasGroup)t).alpha = a, to, duration);
}
