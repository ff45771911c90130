using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.Menus.Hud;

/// <summary>
/// The look of one in-game action button: normal, pressed, enabled and disabled. The look is the
/// button's own image: a square of <see cref="sizeNormal"/> or <see cref="sizePress"/> pixels,
/// its alpha and its sprite. The button itself is a hold button (the pointer on its square, or the
/// keys of its action), so a disabled button takes neither.
/// </summary>
public sealed class ButtonActionIngame : Component
{
    public const float NormalAlpha = 0.6f, PressedAlpha = 1f, DisabledAlpha = 0.4f;

    public HoldButton? button;
    public Image? image;
    /// <summary>The disabled look; none keeps the normal sprite.</summary>
    public Sprite? sprDisable;
    public Sprite? sprNormal;
    public float sizeNormal = 100f, sizePress = 110f;
    public bool isDisabled;

    /// <summary>The look at rest (the pointer let go).</summary>
    public void Normal()
    {
        SetSize(sizeNormal);
        if (isDisabled)
        {
            SetAlpha(DisabledAlpha);
            return;
        }
        if (image != null) image.sprite = sprNormal;
        SetAlpha(NormalAlpha);
    }

    /// <summary>The look while held down.</summary>
    public void Press()
    {
        SetSize(sizePress);
        SetAlpha(PressedAlpha);
    }

    public void Enable()
    {
        isDisabled = false;
        if (button != null) button.enabled = true;
        Normal();
    }

    public void Disable()
    {
        isDisabled = true;
        if (button != null) button.enabled = false;
        if (image != null && sprDisable != null) image.sprite = sprDisable;
        SetSize(sizeNormal);
        SetAlpha(DisabledAlpha);
    }

    void SetSize(float side)
    {
        if (image?.rectTransform is { } rt) rt.sizeDelta = new Vector2(side, side);
    }

    void SetAlpha(float alpha)
    {
        if (image != null) image.color = image.color with { a = alpha };
    }
}
