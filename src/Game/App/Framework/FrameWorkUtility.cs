using System.Globalization;
using Zidir.Engine.Animation;

namespace Zidir.App.Framework;

/// <summary>The framework's stateless helpers: the exception log, canvas-group fades and number texts.</summary>
public static class FrameWorkUtility
{
    /// <summary>Logs an exception the framework caught and went past, as "[Exception]" and its message.</summary>
    public static void Log(Exception exception) =>
        Zidir.Engine.Core.Log.Error("[Exception]" + exception.Message);

    /// <summary>
    /// Stops any fade running on <paramref name="canvasGroup"/>, fades it to opaque (active) or
    /// invisible over <paramref name="fadeTime"/> seconds (at once for 0 or less) and sets at once
    /// whether it takes touches.
    /// </summary>
    public static void SetActive(ICanvasGroup canvasGroup, bool isActive, float fadeTime)
    {
        ArgumentNullException.ThrowIfNull(canvasGroup);
        Tweens.Kill(canvasGroup);
        canvasGroup.blocksRaycasts = isActive;
        float alpha = isActive ? 1f : 0f;
        if (fadeTime > 0f && float.IsFinite(fadeTime))
            Tweens.To(canvasGroup, static g => ((ICanvasGroup)g).alpha, static (g, a) => ((ICanvasGroup)g).alpha = a, alpha, fadeTime);
        else
            canvasGroup.alpha = alpha;
    }

    /// <summary>
    /// A short text for an amount: whole billions with "B" or millions with "M" beyond 999,999,999
    /// and 999,999 (either sign), the plain number from -10,000 to 10,000, else the amount cut to
    /// whole thousands with separators ("12,000"). Cuts go toward zero; invariant culture.
    /// </summary>
    public static string ToString(long number)
    {
        CultureInfo inv = CultureInfo.InvariantCulture;
        if (number is < -999_999_999 or > 999_999_999) return (number / 1_000_000_000).ToString(inv) + "B";
        if (number is < -999_999 or > 999_999) return (number / 1_000_000).ToString(inv) + "M";
        if (number is >= -10_000 and <= 10_000) return number.ToString(inv);
        return (number / 1000 * 1000).ToString("N0", inv);
    }

    /// <summary>The angle's remainder by 360 (with the angle's sign), less 360 when above 180.</summary>
    public static float WrapAngle(float angle)
    {
        float r = angle % 360f;
        return r > 180f ? r - 360f : r;
    }
}
