using System.Numerics;
using Zidir.App.Services;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Sound;
using Zidir.Stages.Progression;

namespace Zidir.Menus.Hud;

/// <summary>
/// What the end-of-run screens share: the frame (a dimmed screen, a panel and the tinted title
/// ribbon), their buttons, the red dot of the home button, the ad gate in front of a button's
/// action, and the ways out of the battle (to the menu with its navigation set, or a retry).
/// </summary>
static class ResultScreenKit
{
    /// <summary>Makes a screen of the family under <paramref name="parent"/>: its element, its component, its widgets built by <paramref name="build"/>, hidden.</summary>
    public static T Create<T>(Transform parent, Action<T, RectTransform> build) where T : Component, new()
    {
        RectTransform root = RectTransform.Create(typeof(T).Name, parent);
        T screen = root.gameObject.AddComponent<T>();
        build(screen, root);
        root.gameObject.SetActive(false);
        return screen;
    }

    /// <summary>Where the shared parts sit, in reference pixels (1280x720), from the panel's middle.</summary>
    public static class Layout
    {
        /// <summary>The panel's middle sits this far above the screen's, keeping its buttons above the banner ad's strip at the bottom.</summary>
        public const float PanelRaise = 10f;

        public static readonly Vector2 RibbonSize = new(560f, 105f), TitleSize = new(400f, 64f);

        /// <summary>How far the ribbon's middle sits below the panel's top edge (it overhangs the edge).</summary>
        public const float RibbonBelowTop = 10f;

        /// <summary>The title sits a little above the ribbon's middle, on its face.</summary>
        public const float TitleRaise = 10f;

        public static readonly Vector2 ButtonSize = new(176f, 64f);
        public const float ButtonGap = 16f;

        /// <summary>The red dot sits on the button's top right corner.</summary>
        public static readonly Vector2 DotSize = new(34f, 34f), DotOffset = new(-6f, -6f);
    }

    /// <summary>The label size on the screens' buttons.</summary>
    const float ButtonLabel = Theme.CompactSize;

    static readonly Color DotRed = new(0.9f, 0.18f, 0.16f);

    /// <summary>
    /// The frame of a result screen under <paramref name="root"/> (which fills its parent): the
    /// dimmed screen, which takes the presses meant for the HUD, the panel of
    /// <paramref name="panelSize"/> and the ribbon in <paramref name="ribbonTint"/> with
    /// <paramref name="title"/>. Returns the panel.
    /// </summary>
    public static RectTransform Frame(RectTransform root, Vector2 panelSize, Color ribbonTint, string title)
    {
        Placement.Fill().Apply(root);
        UiBuild.Image(root, Theme.Backdrop);
        RectTransform panel = UiBuild.Panel("Panel", root.transform, Placement.Centered(Placement.Middle, panelSize, new Vector2(0f, Layout.PanelRaise)), Theme.Dialog);
        float ribbonY = panelSize.Y / 2f - Layout.RibbonBelowTop;
        Picture("Ribbon", panel.transform, Placement.Centered(Placement.Middle, Layout.RibbonSize, new Vector2(0f, ribbonY)), Sprite(ArtNames.ResultRibbon)).color = ribbonTint;
        UiBuild.Label("Title", panel.transform, Placement.Centered(Placement.Middle, Layout.TitleSize, new Vector2(0f, ribbonY + Layout.TitleRaise)),
            new TextStyle(Theme.PopupTitleSize, Theme.White, Bold: true, FitMin: Theme.FitMinSize), title);
        return panel;
    }

    /// <summary>
    /// A popup of the same family on a component of its own: <typeparamref name="T"/> on an object
    /// filling <paramref name="parent"/>, which stays active, and under it the hidden
    /// <paramref name="popup"/> with the frame; returns the component and the frame's panel.
    /// </summary>
    public static T Popup<T>(Transform parent, Vector2 panelSize, Color ribbonTint, string title, out GameObject popup, out Transform panel) where T : Component, new()
    {
        RectTransform root = RectTransform.Create(typeof(T).Name, parent);
        Placement.Fill().Apply(root);
        T owner = root.gameObject.AddComponent<T>();
        RectTransform frame = UiBuild.Rect("Popup", root.transform, Placement.Fill());
        panel = Frame(frame, panelSize, ribbonTint, title).transform;
        popup = frame.gameObject;
        popup.SetActive(false);
        return owner;
    }

    /// <summary>A button of the screens' look in <paramref name="tint"/>.</summary>
    public static Button Action(string name, Transform parent, in Placement at, Color tint, string label, Action onClick) =>
        UiBuild.Button(name, parent, at, Theme.DialogButton(tint).Sized(ButtonLabel), label, onClick);

    /// <summary>
    /// Placements for <paramref name="count"/> buttons of <see cref="Layout.ButtonSize"/> side by
    /// side, centred on the panel's middle, their middles <paramref name="y"/> above it.
    /// </summary>
    public static Placement[] Row(int count, float y, Vector2? size = null)
    {
        Vector2 s = size ?? Layout.ButtonSize;
        var row = new Placement[count];
        float left = -(count * s.X + (count - 1) * Layout.ButtonGap) / 2f + s.X / 2f;
        for (int i = 0; i < count; i++) row[i] = Placement.Centered(Placement.Middle, s, new Vector2(left + i * (s.X + Layout.ButtonGap), y));
        return row;
    }

    /// <summary>The red dot on <paramref name="button"/>'s corner; returns its text, whose parent object is the dot.</summary>
    public static Text RedDot(Button button)
    {
        RectTransform dot = UiBuild.Panel("Noti", button.transform, new Placement(Vector2.One, Vector2.One, Placement.Middle, Layout.DotSize, Layout.DotOffset),
            new PlateStyle(ThemeArt.Button, DotRed), raycast: false);
        return UiBuild.Label("TextNoti", dot.transform, Placement.Fill(), new TextStyle(Theme.CaptionSize, Theme.White, Bold: true), "!");
    }

    /// <summary>Shows the dot (the parent of <paramref name="text"/>) exactly when a daily quest or an achievement is ready to claim.</summary>
    public static void SetNotification(Text? text)
    {
        if (text?.transform.parent is not { } dot) return;
        int ready = (GameData.playerDailyQuests?.GetNumberReadyQuest() ?? 0) + (GameData.playerAchievements?.GetNumberReadyAchievement() ?? 0);
        dot.gameObject.SetActive(ready > 0);
    }

    /// <summary>
    /// Runs <paramref name="done"/> behind the interstitial <paramref name="placement"/>: when the
    /// ad closes, or at once when none shows (or no ads service runs).
    /// </summary>
    public static void Gate(string placement, Action done)
    {
        if (AdsManager.instance is { } ads) ads.ShowAdUnit(done, placement);
        else done();
    }

    /// <summary>Shows a rewarded video; <paramref name="reward"/> runs only when it was watched to its reward.</summary>
    public static void Rewarded(string placement, Action reward) => AdsManager.instance?.ShowRewardVideo(reward, placement);

    public static void Click() => SoundManager.Instance?.PlaySfxClick();

    /// <summary>Back to the menu, which opens on <paramref name="menu"/>; the world map, when given, opens as <paramref name="map"/> says.</summary>
    public static void ToMenu(MainMenuNavigation menu, WorldMapNavigation? map = null)
    {
        MainMenu.navigation = menu;
        if (map is { } m) MapChooser.navigation = m;
        UIController.Instance.BackToMainMenu();
    }

    /// <summary>The sprite painted under <paramref name="name"/>, or none.</summary>
    public static Sprite? Sprite(string name) => Engine.Content.Resources.Load<Sprite>(name);

    /// <summary>A picture of <paramref name="sprite"/>, switched off when there is none (an image without a sprite paints a plain box).</summary>
    public static Image Picture(string name, Transform parent, in Placement at, Sprite? sprite)
    {
        Image image = UiBuild.Picture(name, parent, at, sprite);
        image.enabled = sprite != null;
        return image;
    }
}
