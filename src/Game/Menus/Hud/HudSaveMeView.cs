using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.Menus.Hud;

/// <summary>
/// Builds the save-me offer: a dimmed battle under a panel with the title, the countdown in its
/// stopwatch, the stage progress bar with the hero's head riding on it toward the finish flag,
/// the gem and video revive buttons and the decline button. The offer starts hidden.
/// </summary>
static class HudSaveMeView
{
    /// <summary>The countdown's number pops in from this scale over this many seconds of game time.</summary>
    public const float CountPopScale = 1.6f, CountPopSeconds = 0.35f;

    /// <summary>Where everything sits, in reference pixels, from the panel's middle.</summary>
    static class Layout
    {
        public static readonly Vector2 Panel = new(800f, 540f);

        /// <summary>The panel stands a little above the middle, clear of a banner along the screen's bottom.</summary>
        public static readonly Vector2 PanelAt = new(0f, 40f);
        public static readonly Placement Stopwatch = Placement.Centered(Placement.Middle, new Vector2(150f, 161f), new Vector2(0f, 112f));

        /// <summary>The number sits in the stopwatch's face, a little below the picture's middle.</summary>
        public static readonly Placement Count = Placement.Centered(Placement.Middle, new Vector2(110f, 100f), new Vector2(0f, -10f));

        public static readonly Placement Caption = Placement.Band(12f, 36f, 150f);
        public static readonly Placement Bar = Placement.Centered(Placement.Middle, new Vector2(512f, 36f), new Vector2(0f, -46f));

        /// <summary>The head's track: <see cref="HudSaveMe.ProgressWidth"/> long, from where the painted fill begins.</summary>
        public static readonly Placement Track = new(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(HudSaveMe.ProgressWidth, 0f), new Vector2(6f, 0f));
        public static readonly Placement Head = Placement.Centered(new Vector2(0f, 0.5f), new Vector2(72f, 72f), new Vector2(0f, 4f));
        public static readonly Placement Flag = Placement.Centered(new Vector2(1f, 0.5f), new Vector2(56f, 66f), new Vector2(18f, 26f));

        public static readonly Placement Gem = Placement.Centered(Placement.Middle, new Vector2(280f, 92f), new Vector2(-160f, -148f));
        public static readonly Placement Video = Gem.Moved(new Vector2(160f, -148f));
        public static readonly Placement Close = Placement.Centered(Placement.Middle, new Vector2(240f, 56f), new Vector2(0f, -232f));
    }

    public static HudSaveMe Build(Transform parent)
    {
        RectTransform panel = HudPopupKit.Frame(nameof(HudSaveMe), parent, Layout.Panel, Layout.PanelAt, out RectTransform root);
        HudSaveMe offer = root.gameObject.AddComponent<HudSaveMe>();
        Transform t = panel.transform;
        HudPopupKit.Title(t, Layout.Panel.Y, "SAVE ME!");

        Image watch = UiBuild.Picture("Stopwatch", t, Layout.Stopwatch, SpriteAtlas.Get(ArtNames.SaveMeStopwatch));
        offer.textCountDown = UiBuild.Label("TextCountDown", watch.transform, Layout.Count, Theme.PopupTitle.Coloured(Theme.White).Sized(Theme.DisplaySize));
        HudPop pop = offer.textCountDown.gameObject.AddComponent<HudPop>();
        pop.from = CountPopScale;
        pop.seconds = CountPopSeconds;

        UiBuild.Label("Caption", t, Layout.Caption, Theme.Caption, "STAGE PROGRESS");
        RectTransform bar = UiBuild.Rect("Progress", t, Layout.Bar);
        UiBuild.FullImage("Groove", bar.transform, new PlateStyle(SpriteAtlas.Get(ArtNames.SaveMeBarGroove), Theme.White, ImageType.Simple), raycast: false);
        Image fill = UiBuild.FullImage("Fill", bar.transform, new PlateStyle(SpriteAtlas.Get(ArtNames.SaveMeBarFill), Theme.White, ImageType.Filled), raycast: false);
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        offer.progress = fill;
        UiBuild.Picture("Flag", bar.transform, Layout.Flag, SpriteAtlas.Get(ArtNames.SaveMeFlag));
        RectTransform track = UiBuild.Rect("Track", bar.transform, Layout.Track);
        offer.head = UiBuild.Picture("Head", track.transform, Layout.Head, SpriteAtlas.Get(ArtNames.SaveMeHead)).rectTransform;

        offer.btnReviveByGem = HudPopupKit.IconButton("BtnReviveByGem", t, Layout.Gem, Theme.Yes, ArtNames.Item(ItemIcon.Gem), "", offer.ReviveByGem, playsClick: false, out Text price);
        offer.textPrice = price;
        offer.btnWatchAds = HudPopupKit.IconButton("BtnWatchAds", t, Layout.Video, Theme.Ok, ArtNames.SaveMeVideo, "FREE", offer.WatchAdsToRevive, playsClick: false, out _);
        offer.btnClose = UiBuild.Button("BtnClose", t, Layout.Close, Theme.DialogButton(Theme.Slate), "NO, THANKS", offer.Close);

        root.gameObject.SetActive(false);
        return offer;
    }
}
