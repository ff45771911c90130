using System.Globalization;
using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation;

namespace Zidir.Menus.Widgets;

/// <summary>
/// A short "+N" or "-N" that rises from a currency figure and fades. Texts come from
/// <see cref="Header.poolTextChange"/>; one goes back to the pool when its rise ends.
/// </summary>
public sealed class ResourcesChangeText : Component
{
    /// <summary>How far the text rises and how long the rise lasts (game time), in reference pixels and seconds.</summary>
    public const float RiseDistance = 40f, RiseSeconds = 0.9f;

    /// <summary>The fade starts this far into the rise.</summary>
    public const float FadeDelay = 0.35f;

    static readonly Vector2 Size = new(220f, 44f);

    public static readonly Color ReceiveColor = new(0f, 1f, 0f, 1f);
    public static readonly Color ConsumeColor = new(1f, 0f, 0f, 1f);

    public Text? content;
    public RectTransform? rectTransform;

    /// <summary>A hidden floating text under <paramref name="parent"/>.</summary>
    public static ResourcesChangeText Create(Transform parent)
    {
        RectTransform rt = UiBuild.Rect(nameof(ResourcesChangeText), parent, Placement.Centered(Placement.Middle, Size));
        Text text = UiBuild.Text(rt, new TextStyle(30f, ReceiveColor, Bold: true));
        var change = rt.gameObject.AddComponent<ResourcesChangeText>();
        change.content = text;
        change.rectTransform = rt;
        rt.gameObject.SetActive(false);
        return change;
    }

    /// <summary>
    /// A text of <paramref name="value"/> from <see cref="Header.poolTextChange"/> (a text destroyed
    /// with an earlier scene counts as missing), else a new one, shown at <paramref name="position"/>
    /// (reference pixels on the screen) under <paramref name="parent"/>.
    /// </summary>
    public static ResourcesChangeText Float(bool isReceive, int value, Vector2 position, Transform parent)
    {
        ResourcesChangeText? text = null;
        while (Header.poolTextChange.New() is { } stored)
        {
            if (!stored.IsAlive) continue;
            text = stored;
            break;
        }
        text ??= Create(parent);
        text.Active(isReceive, value, position, parent);
        return text;
    }

    /// <summary>The figure's change in green (received) or red (spent), "n0", at <paramref name="position"/> under <paramref name="parent"/>; then it rises.</summary>
    public void Active(bool isReceive, int value, Vector2 position, Transform parent)
    {
        Text text = content!;
        RectTransform rt = rectTransform!;
        text.color = isReceive ? ReceiveColor : ConsumeColor;
        text.text = string.Format(CultureInfo.InvariantCulture, isReceive ? "+{0:n0}" : "-{0:n0}", value);
        transform.SetParent(parent, false);
        transform.SetAsLastSibling();
        rt.MovePivotTo(position);
        transform.localPosition = transform.localPosition with { Z = 0f };
        transform.localScale = Vector3.One;
        gameObject.SetActive(true);
        Rise(rt, text);
    }

    void Rise(RectTransform rt, Text text)
    {
        Tweens.Kill(rt);
        Tweens.Kill(text);
        rt.AnchorPosY(rt.anchoredPosition.Y + RiseDistance, RiseSeconds).SetEase(Ease.OutQuad).OnComplete(Deactive);
        text.Fade(0f, RiseSeconds - FadeDelay).SetDelay(FadeDelay);
    }

    /// <summary>Hides the text and stores it back into the pool (once per showing).</summary>
    public void Deactive()
    {
        if (!gameObject.activeSelf) return;
        gameObject.SetActive(false);
        Header.poolTextChange.Store(this);
    }
}
