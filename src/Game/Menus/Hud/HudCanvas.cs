using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation.Tables;

namespace Zidir.Menus.Hud;

/// <summary>
/// Builds the in-game HUD on its own canvas (1280x720 landscape reference): the control panel (the
/// stick, the action buttons, the hit-point bar, the ammunition and grenade counts, the clock,
/// coins and stage progress of a campaign, the survival panel, the booster marks, the onward
/// arrows), the hit and alarm screens, every panel and popup through its own <c>Create</c>, and
/// the power-up offer; then the <see cref="UIController"/> over them and the
/// <see cref="HudControls"/> that drive it. The control panel starts hidden (the run's start shows it).
/// </summary>
public static class HudCanvas
{
    /// <summary>Drawn above the battle and below the popup service's dialogs.</summary>
    public const int SortingOrder = 10;

    /// <summary>Where everything sits, in reference pixels: centres from the named corner (x right, y up).</summary>
    static class Layout
    {
        public static readonly Vector2 BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f), Top = new(0.5f, 1f);

        // The stick, from the bottom left; the press takes it within GrabRadius of its centre.
        public static readonly Vector2 Stick = new(175f, 165f);
        public const float StickBase = 230f, StickKnob = 104f, StickTravel = 80f, StickGrab = 190f;

        // The action buttons, from the bottom right: centre and side (normal; pressed is PressGrow larger).
        // Pressed, they keep clear of each other and of the banner's strip along the bottom middle
        // (jump sits above its top and left of shoot; the skill's frame reaches 10 past its side).
        public static readonly (Vector2 at, float side) Shoot = (new(-122f, 122f), 160f), Jump = (new(-282f, 172f), 120f),
            Grenade = (new(-98f, 292f), 100f), SwitchGun = (new(-218f, 300f), 90f), Skill = (new(-338f, 306f), 104f),
            AutoFire = (new(-98f, 406f), 72f);
        public const float PressGrow = 1.1f;

        // From the bottom left, above the stick.
        public static readonly (Vector2 at, float side) BoosterHp = (new(96f, 355f), 86f);

        // From the top right.
        public static readonly (Vector2 at, float side) Pause = (new(-52f, -48f), 72f);
        // All six marks together end short of the campaign strip.
        public static readonly Vector2 FirstBoosterMark = new(-114f, -48f);
        public const float BoosterMark = 40f, BoosterMarkGap = 46f;

        // The hit-point bar and what hangs under it, from the top left (top-left corners).
        // The frame ends short of the campaign strip; the fill follows the frame's well as it stretches.
        public static readonly Placement HpFrame = Placement.At(new(0f, 1f), new(344f, 56f), new(16f, -14f));
        public static readonly Placement HpFill = Placement.At(new(0f, 1f), new(292f, 22f), new(40f, -17f));
        public static readonly Placement Level = Placement.At(new(0f, 1f), new(120f, 32f), new(24f, -72f));
        public static readonly Placement AmmoPlate = Placement.At(new(0f, 1f), new(150f, 44f), new(150f, -70f));
        public static readonly Placement Infinity = Placement.Centered(Placement.Middle, new(66f, 38f));

        // The campaign strip, from the top middle: clock, stage progress, coins. It stands clear of
        // the hero's bar on its left and of the booster marks on its right.
        public static readonly Placement CampaignStrip = Placement.At(new(0.5f, 1f), new(540f, 54f), new(0f, -14f));
        public static readonly Placement Clock = Placement.Centered(new(0f, 0.5f), new(34f, 34f), new(28f, 0f));
        public static readonly Placement Time = Placement.At(new(0f, 0.5f), new(90f, 40f), new(48f, 0f));
        public static readonly Placement Track = Placement.Centered(new(0f, 0.5f), new(240f, 28f), new(262f, 0f));
        public static readonly Placement Lane = Placement.At(new(0f, 0.5f), new(UIController.MapProgressLength, 10f), new(24f, 0f));
        public static readonly Placement ProgressIcon = Placement.Centered(new(0f, 0.5f), new(30f, 36f), new(0f, 12f));
        public static readonly Placement Flag = Placement.Centered(new(1f, 0.5f), new(28f, 34f), new(-4f, 10f));
        public static readonly Placement Coin = Placement.Centered(new(1f, 0.5f), new(34f, 34f), new(-128f, 0f));
        public static readonly Placement Coins = Placement.At(new(1f, 0.5f), new(96f, 40f), new(-12f, 0f));

        // The survival panel, from the top middle.
        public static readonly Placement WaveStrip = Placement.At(new(0.5f, 1f), new(420f, 54f), new(0f, -14f));
        public static readonly Placement WaveLabel = Placement.At(new(0f, 0.5f), new(110f, 40f), new(16f, 0f));
        public static readonly Placement Wave = Placement.At(new(0f, 0.5f), new(60f, 40f), new(120f, 0f));
        public static readonly Placement Score = Placement.At(new(1f, 0.5f), new(200f, 40f), new(-16f, 0f));
        // The notice line under the next-wave button, which sits under the boss bar.
        public static readonly Placement Notice = Placement.Centered(new(0.5f, 1f), new(500f, 60f), new(0f, -240f));
        public static readonly Placement WaveComplete = Placement.Centered(new(0.5f, 0.6f), new(700f, 90f));
        public static readonly Placement NextWave = Placement.Centered(new(0.5f, 1f), new(200f, 54f), new(0f, -172f));
        // The support row folds out above its toggle, clear of the stick and of the notice line.
        public static readonly Placement SupportToggle = Placement.Centered(new(0f, 0.5f), new(150f, 54f), new(95f, 40f));
        public static readonly Placement SupportRow = Placement.At(new(0f, 0.5f), new(360f, 100f), new(20f, 130f));

        // The onward arrows, from the right and left middles: inside the button column and the HP
        // booster, above the skill, below the combo counter.
        public static readonly Placement ArrowRight = Placement.Centered(new(1f, 0.5f), new(160f, 96f), new(-330f, 90f));
        public static readonly Placement ArrowLeft = Placement.Centered(new(0f, 0.5f), new(160f, 96f), new(330f, 90f));

        // The power-up offer, from the middle of its panel.
        public static readonly Placement Offer = Placement.At(Placement.Middle, new(640f, 420f));
        public static readonly Placement OfferTitle = Placement.Band(160f, 60f, 30f), OfferText = Placement.Band(105f, 40f, 30f);
        public const float CellSide = 140f, CellGap = 170f, CellY = -5f;
        public static readonly Placement CellCount = Placement.At(new(1f, 0f), new(70f, 34f), new(-8f, 6f));
        public static readonly Placement GrenadeInfo = Placement.At(new(0f, 1f), new(80f, 30f), new(8f, -6f));
        public static readonly Placement Free = Placement.At(Placement.Middle, new(260f, 76f), new(0f, -150f));
        public static readonly Placement Close = Placement.Centered(new(1f, 1f), new(64f, 64f), new(-14f, -14f));

        public const float NumberSize = 28f, SmallNumber = 24f, CooldownSize = 34f;
    }

    static readonly Color Strip = new(0.05f, 0.06f, 0.09f, 0.62f);
    static readonly TextStyle Number = new(Layout.NumberSize, Color.white, Bold: true);
    static readonly TextStyle SmallNumber = new(Layout.SmallNumber, Color.white, Bold: true, Align: TextAnchor.LowerRight);

    /// <summary>The HUD, its canvas and every panel; the controller wakes at once and installs itself.</summary>
    public static UIController Build()
    {
        Canvas canvas = UiBuild.Canvas("HUD Canvas", SortingOrder);
        Transform root = canvas.transform;
        var hud = canvas.gameObject.AddComponent<UIController>();
        HudControls controls = canvas.gameObject.AddComponent<HudControls>();
        controls.hud = hud;

        hud.takeDamageScreen = Screen(root, "TakeDamageScreen");
        hud.alarmRedScreen = Screen(root, "AlarmRedScreen");

        RectTransform panel = UiBuild.Rect("PanelIngameUI", root, Placement.Fill());
        hud.panelIngameUI = panel.gameObject;
        Controls(hud, controls, panel.transform);
        HeroInfo(hud, panel.transform);
        Boosters(hud, panel.transform);
        hud.modeCampaignUI = Campaign(hud, panel.transform);
        hud.arrowGoRight = Arrow(panel.transform, "ArrowGoRight", Layout.ArrowRight, ArtNames.HudArrowGo);
        hud.arrowGoLeft = Arrow(panel.transform, "ArrowGoLeft", Layout.ArrowLeft, ArtNames.HudArrowGoLeft);
        hud.modeSurvivalUI = Survival(root);

        hud.hudComboKill = HudComboKill.Create(root);
        hud.missionStart = LabelMissionStart.Create(root);
        hud.hudBoss = HudBoss.Create(root);
        hud.hudGunDrop = HudGunDrop.Create(root);
        hud.hudSelectBooster = HudSelectBooster.Create(root);
        hud.hudSurvivalGuide = HudSurvivalGuide.Create(root);
        hud.hudPause = HudPause.Create(root);
        hud.hudSaveMe = HudSaveMe.Create(root);
        hud.hudWin = HudWin.Create(root);
        hud.hudLose = HudLose.Create(root);
        hud.hudSurvivalResult = HudSurvivalResult.Create(root);
        PowerUpOffer(hud, root);

        panel.gameObject.SetActive(false);
        return hud;
    }

    static Sprite Art(string name) => SpriteAtlas.Get(name);

    // ---- the controls ----

    static void Controls(UIController hud, HudControls controls, Transform panel)
    {
        Joystick(panel);
        controls.shoot = Action(panel, "BtnShoot", Layout.BottomRight, Layout.Shoot, ArtNames.HudShoot, HudControls.ShootAction);
        controls.jump = Action(panel, "BtnJump", Layout.BottomRight, Layout.Jump, ArtNames.HudJump, HudControls.JumpAction);
        controls.grenade = hud.buttonThrowGrenade = Action(panel, "BtnGrenade", Layout.BottomRight, Layout.Grenade, ArtNames.HudGrenade, HudControls.GrenadeAction);
        controls.switchGun = hud.buttonSwitchGun = Action(panel, "BtnSwitchGun", Layout.BottomRight, Layout.SwitchGun, ArtNames.HudSwitchGun, HudControls.SwitchGunAction);
        controls.boosterHp = hud.buttonUseBoosterHP = Action(panel, "BtnBoosterHP", Layout.BottomLeft, Layout.BoosterHp, ArtNames.HudBoosterHp, HudControls.BoosterAction);

        // The grenade's count in its corner, and its cooldown: the grenade sweeping back in, with the seconds left.
        Transform grenade = hud.buttonThrowGrenade.transform;
        hud.imageCooldownGrenade = Filled(grenade, "CooldownGrenade", Art(ArtNames.HudGrenade), Layout.Grenade.side);
        hud.imageCooldownGrenade.gameObject.SetActive(false);
        hud.textCooldownGrenade = UiBuild.Label("TextCooldownGrenade", grenade, Placement.Fill(), Number.Sized(Layout.CooldownSize), "");
        hud.textCooldownGrenade.gameObject.SetActive(false);
        hud.textNumberOfGrenade = UiBuild.Label("TextNumberOfGrenade", grenade, Placement.Fill(0f, 0f, -6f, -4f), SmallNumber, "x0");
        hud.textRemainingBoosterHP = UiBuild.Label("TextRemainingBoosterHP", hud.buttonUseBoosterHP.transform, Placement.Fill(0f, 0f, -6f, -4f), SmallNumber, "");

        // The skill: its frame, its icon dimmed behind, the icon again filling as the cooldown runs, the seconds left.
        RectTransform skill = UiBuild.Rect("BtnActiveSkill", panel, Placement.Centered(Layout.BottomRight, new(Layout.Skill.side, Layout.Skill.side), Layout.Skill.at));
        hud.imgSkillBackground = UiBuild.Picture("ImgSkillBackground", skill.transform, Placement.Fill(8f, 8f, 8f, 8f));
        hud.imgSkillBackground.color = new Color(0.3f, 0.3f, 0.36f, 0.85f);
        hud.imgSkillBackground.gameObject.SetActive(false);
        hud.imageActiveSkill = Filled(skill.transform, "ImgSkill", null, Layout.Skill.side - 16f);
        UiBuild.Picture("Frame", skill.transform, Placement.Fill(-10f, -10f, -10f, -10f), Art(ArtNames.HudSkillFrame));
        hud.textCooldownSkill = UiBuild.Label("TextCooldownSkill", skill.transform, Placement.Fill(), Number.Sized(Layout.CooldownSize), "");
        hud.textCooldownSkill.gameObject.SetActive(false);
        controls.skill = hud.btnActiveSkill = Hold(skill, HudControls.SkillAction);
        // Hidden until the hero's set-up names its learned skill (SetSkillIcon).
        skill.gameObject.SetActive(false);

        // Auto fire: a switch between its two looks.
        RectTransform auto = UiBuild.Rect("BtnAutoFire", panel, Placement.Centered(Layout.BottomRight, new(Layout.AutoFire.side, Layout.AutoFire.side), Layout.AutoFire.at));
        hud.sprAutoFireOff = Art(ArtNames.HudAutoFireOff);
        hud.sprAutoFireOn = Art(ArtNames.HudAutoFireOn);
        hud.imageAutoFire = UiBuild.Picture("Image", auto.transform, Placement.Fill(), hud.sprAutoFireOff);
        controls.autoFire = hud.btnAutoFire = Hold(auto, HudControls.AutoFireAction);

        RectTransform pause = UiBuild.Rect("BtnPause", panel, Placement.Centered(Layout.TopRight, new(Layout.Pause.side, Layout.Pause.side), Layout.Pause.at));
        UiBuild.Picture("Image", pause.transform, Placement.Fill(), Art(ArtNames.HudPause));
        controls.pause = Hold(pause, HudControls.PauseAction);
    }

    /// <summary>An action button: the hold button on a square, its image the button's look.</summary>
    static ButtonActionIngame Action(Transform parent, string name, Vector2 corner, (Vector2 at, float side) where, string sprite, string action)
    {
        RectTransform rt = UiBuild.Rect(name, parent, Placement.Centered(corner, new(where.side, where.side), where.at));
        Image image = UiBuild.Picture("Image", rt.transform, Placement.Centered(Placement.Middle, new(where.side, where.side)), Art(sprite));
        var look = rt.gameObject.AddComponent<ButtonActionIngame>();
        look.button = Hold(rt, action);
        look.image = image;
        look.sprNormal = image.sprite;
        look.sizeNormal = where.side;
        look.sizePress = where.side * Layout.PressGrow;
        look.Normal();
        return look;
    }

    /// <summary>A hold button on a round control: the pointer takes it inside the circle its square holds; the keys of <paramref name="action"/> hold it too.</summary>
    static HoldButton Hold(RectTransform rt, string action)
    {
        var button = rt.gameObject.AddComponent<HoldButton>();
        button.action = action;
        button.HitTest = p =>
        {
            Rect r = rt.screenRect;
            return Vector2.Distance(p, r.center) <= r.width * 0.5f;
        };
        return button;
    }

    static Image Filled(Transform parent, string name, Sprite? sprite, float side)
    {
        Image image = UiBuild.Picture(name, parent, Placement.Centered(Placement.Middle, new(side, side)), sprite);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = (int)Image.Origin360.Top;
        image.fillAmount = 1f;
        return image;
    }

    static void Joystick(Transform panel)
    {
        RectTransform area = UiBuild.Rect("Joystick", panel, Placement.Centered(Layout.BottomLeft, new(Layout.StickBase, Layout.StickBase), Layout.Stick));
        UiBuild.Picture("Base", area.transform, Placement.Fill(), Art(ArtNames.HudJoystickBase)).color = Color.white.WithAlpha(0.8f);
        Image knob = UiBuild.Picture("Knob", area.transform, Placement.Centered(Placement.Middle, new(Layout.StickKnob, Layout.StickKnob)), Art(ArtNames.HudJoystickKnob));
        var stick = area.gameObject.AddComponent<VirtualJoystick>();
        stick.radius = Layout.StickTravel;
        stick.feedsAxes = true;
        stick.HitTest = p => Vector2.Distance(p, area.screenRect.center) <= Layout.StickGrab;
        var view = area.gameObject.AddComponent<HudJoystickView>();
        view.stick = stick;
        view.knob = knob.rectTransform;
    }

    // ---- the hero's bar, level and ammunition ----

    static void HeroInfo(UIController hud, Transform panel)
    {
        RectTransform frame = UiBuild.Rect("HpFrame", panel, Layout.HpFrame);
        UiBuild.Picture("Frame", frame.transform, Placement.Fill(), Art(ArtNames.HudHpFrame)).preserveAspect = false;
        hud.hpPlayer = UiBuild.Picture("HpPlayer", frame.transform, Layout.HpFill, Art(ArtNames.HudHpFill));
        hud.hpPlayer.preserveAspect = false;
        hud.hpPlayer.type = ImageType.Filled;
        hud.hpPlayer.fillMethod = FillMethod.Horizontal;
        hud.hpPlayer.fillAmount = 1f;
        hud.textLevelZidir = UiBuild.Label("TextLevelZidir", panel, Layout.Level, Number.Aligned(TextAnchor.MiddleLeft), "Lv: 1");

        RectTransform ammo = UiBuild.Panel("Ammo", panel, Layout.AmmoPlate, new PlateStyle(ThemeArt.Button, Strip), raycast: false);
        hud.infinityAmmoSymbol = UiBuild.Picture("InfinityAmmoSymbol", ammo.transform, Layout.Infinity, Art(ArtNames.HudInfinity)).gameObject;
        hud.textSpecialGunAmmo = UiBuild.Label("TextSpecialGunAmmo", ammo.transform, Placement.Fill(), Number, "");
        hud.textSpecialGunAmmo.gameObject.SetActive(false);
    }

    /// <summary>One mark per booster kind, named by its number, in a row from the pause button leftwards; hidden until a run's boosters show them.</summary>
    static void Boosters(UIController hud, Transform panel)
    {
        (BoosterType kind, string sprite)[] marks =
        [
            (BoosterType.Hp, ArtNames.Item(ItemIcon.BoosterHp)),
            (BoosterType.Grenade, ArtNames.Grenade(GrenadeKind.Frag)),
            (BoosterType.Damage, ArtNames.Item(ItemIcon.BoosterDamage)),
            (BoosterType.CoinMagnet, ArtNames.Item(ItemIcon.BoosterCoinMagnet)),
            (BoosterType.Speed, ArtNames.Item(ItemIcon.BoosterSpeed)),
            (BoosterType.Critical, ArtNames.Item(ItemIcon.BoosterCritical)),
        ];
        var icons = new GameObject[marks.Length];
        for (int i = 0; i < marks.Length; i++)
        {
            Vector2 at = Layout.FirstBoosterMark - new Vector2(i * Layout.BoosterMarkGap, 0f);
            string name = ((int)marks[i].kind).ToString(System.Globalization.CultureInfo.InvariantCulture);
            icons[i] = UiBuild.Picture(name, panel, Placement.Centered(Layout.TopRight, new(Layout.BoosterMark, Layout.BoosterMark), at), Art(marks[i].sprite)).gameObject;
            icons[i].SetActive(false);
        }
        hud.activeBoosters = icons;
    }

    // ---- the campaign strip ----

    static GameObject Campaign(UIController hud, Transform panel)
    {
        RectTransform strip = UiBuild.Panel("ModeCampaignUI", panel, Layout.CampaignStrip, new PlateStyle(ThemeArt.Button, Strip), raycast: false);
        Transform t = strip.transform;
        UiBuild.Picture("Clock", t, Layout.Clock, Art(ArtNames.HudClock));
        hud.textGameTime = UiBuild.Label("TextGameTime", t, Layout.Time, Number.Aligned(TextAnchor.MiddleLeft), "00:00");
        RectTransform track = UiBuild.Rect("MapProgress", t, Layout.Track);
        UiBuild.Picture("Track", track.transform, Placement.Fill(), Art(ArtNames.HudProgressTrack)).preserveAspect = false;
        UiBuild.Picture("Flag", track.transform, Layout.Flag, Art(ArtNames.HudProgressFlag));
        RectTransform lane = UiBuild.Rect("Lane", track.transform, Layout.Lane);
        hud.iconZidirMapProgress = UiBuild.Picture("IconZidir", lane.transform, Layout.ProgressIcon, Art(ArtNames.HudProgressIcon)).rectTransform;
        UiBuild.Picture("Coin", t, Layout.Coin, Art(ArtNames.Item(ItemIcon.Coin)));
        hud.textCoinCollected = UiBuild.Label("TextCoinCollected", t, Layout.Coins, Number.Aligned(TextAnchor.MiddleRight), "0");
        return strip.gameObject;
    }

    static GameObject Arrow(Transform panel, string name, in Placement at, string sprite)
    {
        Image arrow = UiBuild.Picture(name, panel, at, Art(sprite));
        UiBuild.Label("Go", arrow.transform, Placement.Fill(0f, 0f, 0f, 6f), Theme.Highlight.Coloured(Palette.Ui.ink), "GO");
        arrow.gameObject.SetActive(false);
        return arrow.gameObject;
    }

    // ---- survival ----

    static UIModeSurvival Survival(Transform root)
    {
        RectTransform panel = UiBuild.Rect("ModeSurvivalUI", root, Placement.Fill());
        var ui = panel.gameObject.AddComponent<UIModeSurvival>();
        RectTransform strip = UiBuild.Panel("Wave", panel.transform, Layout.WaveStrip, new PlateStyle(ThemeArt.Button, Strip), raycast: false);
        UiBuild.Label("WaveLabel", strip.transform, Layout.WaveLabel, Theme.Highlight.Aligned(TextAnchor.MiddleLeft), "WAVE");
        ui.textWave = UiBuild.Label("TextWave", strip.transform, Layout.Wave, Number.Aligned(TextAnchor.MiddleLeft), "");
        ui.textScore = UiBuild.Label("TextScore", strip.transform, Layout.Score, Number.Aligned(TextAnchor.MiddleRight), "");
        ui.textNotice = UiBuild.Label("TextNotice", panel.transform, Layout.Notice, Theme.Highlight.Sized(Theme.LargeSize), "");
        Text complete = UiBuild.Label("LabelWaveComplete", panel.transform, Layout.WaveComplete, Theme.PopupTitle.Sized(Theme.DisplaySize), "WAVE COMPLETE!");
        ui.labelWaveComplete = complete.gameObject;
        ui.labelWaveComplete.SetActive(false);
        UiBuild.Button("BtnNextWave", panel.transform, Layout.NextWave, Theme.OfferButton.Sized(Theme.SmallSize), "NEXT WAVE", ui.NextWave, playsClick: true);
        UiBuild.Button("BtnSupport", panel.transform, Layout.SupportToggle, Theme.PrimaryButton.Sized(Theme.SmallSize), "SUPPORT", ui.ToggleShowGroupSupport, playsClick: true);
        ui.groupSupportItems = UiBuild.Panel("GroupSupportItems", panel.transform, Layout.SupportRow, new PlateStyle(ThemeArt.Button, Strip), raycast: false).gameObject;
        ui.groupSupportItems.SetActive(false);
        panel.gameObject.SetActive(false);
        return ui;
    }

    // ---- screens and the offer ----

    static Image Screen(Transform root, string name)
    {
        Image screen = UiBuild.FullImage(name, root, new PlateStyle(Art(ArtNames.HudDamageScreen), Color.white, ImageType.Simple), raycast: false);
        screen.gameObject.SetActive(false);
        return screen;
    }

    static void PowerUpOffer(UIController hud, Transform root)
    {
        RectTransform panel = UiBuild.PopupFrame("PopupRewards", root, Theme.Backdrop, "Panel", Layout.Offer, Theme.Dialog, out RectTransform popup);
        Transform t = panel.transform;
        UiBuild.Label("Title", t, Layout.OfferTitle, Theme.DialogTitle.Sized(Theme.PopupTitleSize), "POWER UP!");
        UiBuild.Label("Text", t, Layout.OfferText, Theme.DialogText.Sized(Theme.DialogSize), "Watch a video for a free bundle");
        (string sprite, string name)[] bundle =
        [
            (ArtNames.RewardGrenade(GrenadeKind.Frag), "Grenade"),
            (ArtNames.Item(ItemIcon.BoosterHp), "BoosterHp"),
            (ArtNames.Item(ItemIcon.BoosterCoinMagnet), "BoosterCoinMagnet"),
        ];
        for (int i = 0; i < bundle.Length; i++)
        {
            var at = new Vector2((i - 1) * Layout.CellGap, Layout.CellY);
            RectTransform cell = UiBuild.Panel(bundle[i].name, t, Placement.At(Placement.Middle, new(Layout.CellSide, Layout.CellSide), at), Theme.RewardCell, raycast: false);
            UiBuild.Picture("Icon", cell.transform, i == 0 ? Placement.Fill(6f, 2f, 6f, 10f) : Placement.Fill(18f, 14f, 18f, 22f), Art(bundle[i].sprite));
            UiBuild.Label("Count", cell.transform, Layout.CellCount, SmallNumber, "x1");
            if (i == 0) hud.grenadeInfo = UiBuild.Label("GrenadeInfo", cell.transform, Layout.GrenadeInfo, SmallNumber.Aligned(TextAnchor.UpperLeft).Coloured(Theme.Gold), "");
        }
        UiBuild.Button("BtnFree", t, Layout.Free, Theme.OfferButton, "FREE", hud.OnBtnFreeClick);
        UiBuild.Button("BtnClose", t, Layout.Close, Theme.CloseButton, "X", hud.OnBtnCloseRewardClick);
        hud.popupRewards = popup.gameObject;
        popup.gameObject.SetActive(false);
    }
}

/// <summary>Draws the stick: its centre follows its place on the canvas, its knob the stick's direction.</summary>
public sealed class HudJoystickView : Component
{
    public VirtualJoystick? stick;
    public RectTransform? knob;
    RectTransform? area;

    protected override void Start()
    {
        area = gameObject.GetComponent<RectTransform>();
        Follow();
    }

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        if (stick == null || knob == null || area == null) return;
        stick.center = area.screenRect.center;
        Vector2 offset = stick.KnobOffset;
        knob.anchoredPosition = new Vector2(offset.X, -offset.Y);
    }
}
