using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.Menus.Hud;

/// <summary>
/// What the HUD's popups (save-me, pause) are built from besides the UI kit: the popup frame over
/// the battle, its title, and a themed button with an icon on its left and a label beside it.
/// </summary>
static class HudPopupKit
{
    /// <summary>The icon's size and its inset from the button's left edge, in reference pixels.</summary>
    const float IconSize = 56f, IconInset = 18f;

    /// <summary>The popup's title under the panel's top edge.</summary>
    const float TitleHeight = 64f, TitleTop = 48f, TitleInset = 24f;

    /// <summary>The HUD's popup panel, <paramref name="at"/> from the screen's middle, on a dimmed backdrop that takes the presses meant for the battle.</summary>
    public static RectTransform Frame(string name, Transform parent, Vector2 size, Vector2 at, out RectTransform root) =>
        UiBuild.PopupFrame(name, parent, Theme.Backdrop, "Panel", Placement.At(Placement.Middle, size, at), Theme.Dialog, out root);

    /// <summary>A title across the top of <paramref name="panel"/> (<paramref name="panelHeight"/> tall).</summary>
    public static Text Title(Transform panel, float panelHeight, string text) =>
        UiBuild.Label("Title", panel, Placement.Band(panelHeight * 0.5f - TitleTop, TitleHeight, TitleInset), Theme.PopupTitle, text);

    /// <summary>
    /// A button in <paramref name="tint"/> with <paramref name="icon"/> on its left and its label
    /// filling the rest; the label is returned too, for a price that changes. With
    /// <paramref name="playsClick"/> the button plays the click before <paramref name="onClick"/>.
    /// </summary>
    public static Button IconButton(string name, Transform parent, in Placement at, Color tint, string icon, string label, Action onClick, bool playsClick, out Text text)
    {
        Button button = UiBuild.Button(name, parent, at, Theme.DialogButton(tint).Sized(Theme.ButtonSize), label, onClick, playsClick);
        text = button.GetComponentInChildren<Text>(includeInactive: true)!;
        Placement.Fill(left: IconInset + IconSize, right: IconInset).Apply(text.rectTransform);
        Sprite sprite = SpriteAtlas.Get(icon);
        UiBuild.Picture(UiBuild.IconName, button.transform, Placement.At(new Vector2(0f, 0.5f), new Vector2(IconSize, IconSize), new Vector2(IconInset, 0f)), sprite);
        return button;
    }
}
