using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.Art;

/// <summary>
/// The game's one look: the interface palette, the font sizes and the named styles every screen
/// and popup is built in, over the plates of <see cref="ThemeArt"/>; the focus ring; and the one
/// call that plays the interface's click.
/// </summary>
public static class Theme
{
    // ---- the palette ----

    public static readonly Color Gold = new(1f, 0.82f, 0.25f);
    public static readonly Color Pale = new(0.92f, 0.94f, 0.97f);
    public static readonly Color White = Color.white;
    public static readonly Color Blue = new(0.2f, 0.5f, 0.85f);
    public static readonly Color Red = new(0.82f, 0.2f, 0.16f);
    public static readonly Color Green = new(0.22f, 0.72f, 0.38f);
    public static readonly Color Slate = new(0.4f, 0.44f, 0.52f);
    public static readonly Color Orange = new(0.95f, 0.6f, 0.15f);

    /// <summary>The gun simulator's screen behind everything.</summary>
    public static readonly Color Night = Color.FromBytes(18, 22, 30);

    /// <summary>The gun simulator's panels, headers and unlit controls.</summary>
    public static readonly Color Steel = Color.FromBytes(34, 40, 54);

    /// <summary>The firing screen's header.</summary>
    public static readonly Color HeaderSteel = Color.FromBytes(33, 41, 56);

    /// <summary>The inside of a gun list cell.</summary>
    public static readonly Color Well = new(0.08f, 0.1f, 0.14f, 0.85f);

    /// <summary>The shade over a locked gun's picture.</summary>
    public static readonly Color LockShade = new(0f, 0f, 0f, 0.62f);

    /// <summary>The screen under a popup.</summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    /// <summary>The screen under the busy overlay.</summary>
    public static readonly Color SoftDim = new(0f, 0f, 0f, 0.55f);

    /// <summary>The full-screen loading overlay.</summary>
    public static readonly Color Dusk = new(0.05f, 0.06f, 0.09f);

    // The popup service's dialogs.
    public static readonly Color DialogPanel = new(0.13f, 0.16f, 0.22f);
    public static readonly Color Yes = new(0.22f, 0.66f, 0.32f);
    public static readonly Color No = new(0.78f, 0.26f, 0.24f);
    public static readonly Color Ok = Blue;
    public static readonly Color Cell = new(0.22f, 0.26f, 0.34f);
    public static readonly Color Toast = new(0.05f, 0.06f, 0.08f, 0.85f);

    // ---- font sizes (pixels per line) ----

    public const float CaptionSize = 22f, SmallSize = 24f, DialogSize = 26f, LabelSize = 28f, CompactSize = 30f;
    public const float BodySize = 32f, EmphasisSize = 34f, ButtonSize = 36f, DialogTitleSize = 38f, LargeSize = 40f;
    public const float ScreenTitleSize = 44f, PopupTitleSize = 48f, DisplaySize = 64f;

    /// <summary>The smallest a dialog's fitted text shrinks to.</summary>
    public const float FitMinSize = 14f;

    // ---- texts ----

    /// <summary>A screen's title.</summary>
    public static readonly TextStyle ScreenTitle = new(ScreenTitleSize, Gold, Bold: true);

    /// <summary>A popup's title.</summary>
    public static readonly TextStyle PopupTitle = new(PopupTitleSize, Gold, Bold: true);

    /// <summary>Running text.</summary>
    public static readonly TextStyle Body = new(BodySize, Pale);

    /// <summary>A name or a row's label.</summary>
    public static readonly TextStyle Strong = new(BodySize, Pale, Bold: true);

    /// <summary>A figure or a name that stands out.</summary>
    public static readonly TextStyle Highlight = new(EmphasisSize, Gold, Bold: true);

    /// <summary>A small note beside a figure.</summary>
    public static readonly TextStyle Caption = new(SmallSize, Pale);

    /// <summary>The label on a button's plate.</summary>
    public static readonly TextStyle OnPlate = new(ButtonSize, White, Bold: true);

    /// <summary>A dialog's title, shrunk to fit.</summary>
    public static readonly TextStyle DialogTitle = new(LargeSize, Gold, Bold: true, FitMin: FitMinSize);

    /// <summary>A dialog's message, shrunk to fit.</summary>
    public static readonly TextStyle DialogText = new(CompactSize, Pale, FitMin: FitMinSize);

    // ---- plates and panels ----

    /// <summary>The gun simulator's plate in <paramref name="tint"/>.</summary>
    public static PlateStyle Plate(Color tint) => new(ThemeArt.Plate, tint);

    /// <summary>A gun simulator panel or an unlit control.</summary>
    public static PlateStyle Panel => Plate(Steel);

    /// <summary>The dimmed screen under a popup, which takes the presses.</summary>
    public static PlateStyle Backdrop => PlateStyle.Flat(Dim);

    /// <summary>The popup service's dialog frame.</summary>
    public static PlateStyle Dialog => new(ThemeArt.Panel, DialogPanel);

    /// <summary>The toast's strip.</summary>
    public static PlateStyle ToastStrip => new(ThemeArt.Button, Toast);

    /// <summary>A reward cell's frame.</summary>
    public static PlateStyle RewardCell => new(ThemeArt.Cell, Cell);

    // ---- buttons ----

    /// <summary>The gun simulator's main action.</summary>
    public static ButtonStyle PrimaryButton => new(Plate(Blue), OnPlate);

    /// <summary>Fire, and the way into the firing screen.</summary>
    public static ButtonStyle FireButton => new(Plate(Red), OnPlate);

    /// <summary>An offer: unlock, get it, remove ads, replay.</summary>
    public static ButtonStyle OfferButton => new(Plate(Green), OnPlate);

    /// <summary>Closing a popup.</summary>
    public static ButtonStyle CloseButton => new(Plate(Slate), OnPlate);

    /// <summary>The gold plate with a dark label (rate us).</summary>
    public static ButtonStyle GoldButton => new(Plate(Gold), OnPlate.Coloured(Steel));

    /// <summary>A dialog's answer in <paramref name="tint"/> (<see cref="Yes"/>, <see cref="No"/>, <see cref="Ok"/>).</summary>
    public static ButtonStyle DialogButton(Color tint) => new(new PlateStyle(ThemeArt.Button, tint), new TextStyle(DialogSize, White, Bold: true));

    /// <summary>The launcher's big buttons in <paramref name="tint"/>.</summary>
    public static ButtonStyle LauncherButton(Color tint) => new(new PlateStyle(ThemeArt.Button, tint), new TextStyle(LargeSize, White, Bold: true));

    // ---- the focus ----

    /// <summary>The ring round the control the keyboard has reached: the same on a button, a switch or a list's cell.</summary>
    public static readonly FocusRingStyle FocusRing = new(Gold, 4f, 4f);

    /// <summary>Dresses the current host's keyboard focus in <see cref="FocusRing"/>.</summary>
    public static void UseFocusRing() => UISystem.Current.focusRing = FocusRing;

    // ---- the click ----

    /// <summary>Plays the interface's click through what <see cref="UseClick"/> installed on this host; nothing before.</summary>
    public static void Click() => UI.PlayClick();

    /// <summary>Makes <paramref name="play"/> the current host's click (the sound service installs it).</summary>
    public static void UseClick(Action play) => UISystem.Current.clickSound = play;

    // ---- the battle HUD's banners, boss bar and combo counter ----

    public const float BannerSize = 72f, ComboSize = 56f;

    /// <summary>A banner's big words (MISSION START, WARNING).</summary>
    public static readonly TextStyle BannerWords = new(BannerSize, White, Bold: true);

    /// <summary>The line under a banner's words.</summary>
    public static readonly TextStyle BannerLine = new(CompactSize, White, Bold: true);

    /// <summary>The combo counter's count.</summary>
    public static readonly TextStyle ComboCount = new(ComboSize, White, Bold: true);

    /// <summary>A small bold caption on a HUD plate (COMBO, BOSS).</summary>
    public static readonly TextStyle HudCaption = new(CaptionSize, Pale, Bold: true);

    /// <summary>The outline round the HUD's big words.</summary>
    public static readonly Color HudInk = new(0.06f, 0.05f, 0.08f, 0.9f);

    /// <summary>The mission-start ribbon's tint, the wave-complete ribbon's, the warning words'.</summary>
    public static readonly Color MissionRibbon = new(0.95f, 0.72f, 0.2f), WaveRibbon = new(0.3f, 0.78f, 0.36f), WarningWords = new(1f, 0.3f, 0.24f);
}
