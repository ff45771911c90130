using System.Globalization;
using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.App.Framework;

/// <summary>
/// The framework's stateless helpers, offered to the games built on it. This file: the exception
/// log, canvas-group fades, UI tweens, texts and enumeration names; the others of this class hold
/// the timed calls, transforms, rendering, geometry, dates and random picks. Every text is in the
/// invariant culture, whatever the machine's locale.
/// </summary>
public static partial class FrameWorkUtility
{
    // ---- logging ----

    /// <summary>Logs an exception the framework caught and went past, as "[Exception]" and its message.</summary>
    public static void Log(Exception exception) =>
        Zidir.Engine.Core.Log.Error("[Exception]" + exception.Message);

    /// <summary>The vector as its x value, two blanks and its y value ("1.5  -2").</summary>
    public static string LogVector2(Vector2 vector) =>
        vector.X.ToString(CultureInfo.InvariantCulture) + "  " + vector.Y.ToString(CultureInfo.InvariantCulture);

    // ---- canvas groups ----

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
    /// Shows <paramref name="canvasGroup"/> opaque and touchable, or dims it to
    /// <paramref name="minAlpha"/> and lets touches through, at once. A fade still running on the
    /// group is stopped, so it cannot undo this. Nothing for no group.
    /// </summary>
    public static void IsVisible(ICanvasGroup? canvasGroup, bool isVisible, float minAlpha)
    {
        if (canvasGroup is null) return;
        Tweens.Kill(canvasGroup);
        canvasGroup.alpha = isVisible ? 1f : minAlpha;
        canvasGroup.blocksRaycasts = isVisible;
    }

    // ---- UI tweens ----

    /// <summary>
    /// Sets the width of <paramref name="rectTransform"/> to <paramref name="max"/> x
    /// <paramref name="percent"/>, its height kept: at once when <paramref name="duration"/> is 0
    /// or less (the handle is then none), else evenly over that many seconds of game time on
    /// <paramref name="host"/>, which stops it when it goes.
    /// </summary>
    public static RoutineHandle DOProgress(RectTransform rectTransform, float max, float percent, Component host, float duration)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        float width = max * percent;
        if (!(duration > 0f))
        {
            rectTransform.SetSizeWithCurrentAnchors(horizontal: true, width);
            return RoutineHandle.None;
        }
        ArgumentNullException.ThrowIfNull(host);
        return host.StartRoutine(Progress(rectTransform, rectTransform.rect.width, width, duration));
    }

    static IEnumerator<Wait> Progress(RectTransform rectTransform, float from, float to, float duration)
    {
        for (float t = 0f; t < duration;)
        {
            yield return Wait.NextFrame;
            if (!rectTransform.IsAlive) yield break;
            t += Time.deltaTime;
            rectTransform.SetSizeWithCurrentAnchors(horizontal: true, Mathf.Lerp(from, to, t / duration));
        }
    }

    /// <summary>Punch length of <see cref="DOPunchScaleEff"/>, in seconds.</summary>
    public const float PunchDuration = 0.15f;

    /// <summary>
    /// Stops the tweens of <paramref name="target"/> and punches its scale by
    /// <paramref name="punch"/> on every axis for <see cref="PunchDuration"/> s (2 vibrations,
    /// elasticity 1), eased by <paramref name="ease"/>. Nothing for a target that is gone.
    /// </summary>
    public static void DOPunchScaleEff(Transform? target, float punch, Ease ease)
    {
        if (target is null || !target.IsAlive) return;
        Tweens.Kill(target);
        target.PunchScale(new Vector3(punch), PunchDuration, vibrato: 2, elasticity: 1f).SetEase(ease);
    }

    // ---- texts ----

    /// <summary>
    /// A short text for an amount: whole billions with "B" or millions with "M" beyond 999,999,999
    /// and 999,999 (either sign), the plain number from -10,000 to 10,000, else the amount cut to
    /// whole thousands with separators ("12,000"). Cuts go toward zero.
    /// </summary>
    public static string ToString(long number)
    {
        CultureInfo inv = CultureInfo.InvariantCulture;
        if (number is < -999_999_999 or > 999_999_999) return (number / 1_000_000_000).ToString(inv) + "B";
        if (number is < -999_999 or > 999_999) return (number / 1_000_000).ToString(inv) + "M";
        if (number is >= -10_000 and <= 10_000) return number.ToString(inv);
        return (number / 1000 * 1000).ToString("N0", inv);
    }

    /// <summary>
    /// <paramref name="number"/> (1 is a whole) as a percentage with <paramref name="digits"/>
    /// decimals and no blanks: 0.125 with 1 gives "12.5%".
    /// </summary>
    public static string ToPercent(double number, int digits) =>
        number.ToString("P" + Math.Max(0, digits).ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture).Replace(" ", "", StringComparison.Ordinal);

    /// <summary>The base-2 digits of <paramref name="value"/> (a negative one in its 32-bit form), padded on the left with "0" to <paramref name="length"/>.</summary>
    public static string IntToBinaryString(int value, int length) => Convert.ToString(value, 2).PadLeft(Math.Max(0, length), '0');

    // ---- enumerations ----

    /// <summary>The member of <typeparamref name="T"/> named <paramref name="text"/>, case ignored.</summary>
    /// <exception cref="ArgumentException">No member has that name (numbers are no names).</exception>
    public static T ParseEnum<T>(string text) where T : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (string name in Enum.GetNames<T>())
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return Enum.Parse<T>(name);
        throw new ArgumentException($"'{text}' names no member of {typeof(T).Name}.", nameof(text));
    }

    /// <summary>The same as <see cref="ParseEnum{T}"/>.</summary>
    public static T ToEnum<T>(this string text) where T : struct, Enum => ParseEnum<T>(text);
}
