using System.Globalization;
using System.Numerics;
using Zidir.Art;
using Zidir.Art.Painters;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using WarningBanner = Zidir.Menus.Hud.WarningBoss;

namespace Zidir.Menus.Hud;

/// <summary>
/// The boss bar: the boss's hit points as a red bar at the top of the screen with the boss's icon,
/// shown from the first update and kept until the scene ends; the boss warning banner; and the
/// walking robot's information panel, whose button lets its fight begin.
/// </summary>
public sealed class HudBoss : Component
{
    static class Layout
    {
        public static readonly Placement Bar = Placement.Centered(new Vector2(0.5f, 1f), HudBossArt.BarFrameSize, new Vector2(24f, -112f));
        public static readonly Placement Fill = new(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), HudBossArt.BarFillSize, new Vector2(HudBossArt.BarWellLeft, 0f));
        public static readonly Placement Icon = Placement.Centered(new Vector2(0f, 0.5f), new Vector2(HudBossArt.IconSize, HudBossArt.IconSize), new Vector2(8f, 0f));
        public static readonly Placement Caption = new(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(120f, 26f), new Vector2(HudBossArt.BarWellLeft + 10f, 0f));

        public static readonly Placement Info = Placement.Centered(Placement.Middle, new Vector2(700f, 380f));
        public static readonly Placement InfoTitle = Placement.Band(140f, 60f, 40f);
        public static readonly Placement InfoIcon = Placement.Centered(Placement.Middle, new Vector2(128f, 128f), new Vector2(-250f, 10f));
        public static readonly Placement InfoText = Placement.Centered(Placement.Middle, new Vector2(440f, 170f), new Vector2(70f, 10f));
        public static readonly Placement Fight = Placement.Centered(Placement.Middle, new Vector2(240f, 70f), new Vector2(0f, -130f));
    }

    public const string BarCaption = "BOSS";
    public const string InfoTitle = "MEGATRON";
    public const string InfoText = "A walking war machine holds the road. Jump its cannon shells, keep clear of the fist slam, and shoot the cockpit!";
    public const string FightLabel = "FIGHT!";

    /// <summary>The warning banner.</summary>
    public WarningBanner? warning;

    /// <summary>The bar's fill; its parent object is the whole bar panel.</summary>
    public Image? hpBoss;
    public Image? iconBoss;

    /// <summary>The walking robot's information panel.</summary>
    public GameObject? infoBossMegatron;

    /// <summary>The boss icons, each named by its boss id (the file name of its path).</summary>
    public Sprite[] icons = [];

    Button? btnFight;

    /// <summary>Builds the bar and the information panel (both hidden) and the banner under <paramref name="parent"/>.</summary>
    public static HudBoss Create(Transform parent)
    {
        RectTransform root = UiBuild.Rect(nameof(HudBoss), parent, Placement.Fill());
        Transform t = root.transform;

        RectTransform bar = UiBuild.Panel("BarBoss", t, Layout.Bar, new PlateStyle(SpriteAtlas.Get(HudBossArt.BarFrame), Theme.White, ImageType.Simple), raycast: false);
        Image fill = UiBuild.Image(UiBuild.Rect("HpBoss", bar.transform, Layout.Fill), new PlateStyle(SpriteAtlas.Get(HudBossArt.BarFill), Theme.White, ImageType.Filled), raycast: false);
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = (int)Image.OriginHorizontal.Left;
        Text caption = UiBuild.Label("Caption", bar.transform, Layout.Caption, Theme.HudCaption.Aligned(TextAnchor.MiddleLeft), BarCaption);
        HudLabelView.Outlined(caption, new Vector2(2f, -2f));
        Image icon = UiBuild.Picture("IconBoss", bar.transform, Layout.Icon);
        icon.gameObject.SetActive(false);
        bar.gameObject.SetActive(false);

        WarningBanner banner = WarningBanner.Create(t);

        Sprite[] icons = Array.ConvertAll(HudBossArt.BossIds.ToArray(), id => SpriteAtlas.Get(HudBossArt.BossIcon(id)));
        GameObject info = BuildInfo(t, SpriteAtlas.Get(HudBossArt.BossIcon(StaticValue.ID_BOSS_MEGATRON)), out Button fight);

        HudBoss hud = root.gameObject.AddComponent<HudBoss>();
        hud.warning = banner;
        hud.hpBoss = fill;
        hud.iconBoss = icon;
        hud.infoBossMegatron = info;
        hud.icons = icons;
        hud.btnFight = fight;
        fight.onClick.AddListener(hud.StartFightingBoss);
        return hud;
    }

    static GameObject BuildInfo(Transform parent, Sprite icon, out Button fight)
    {
        RectTransform panel = UiBuild.PopupFrame("InfoBossMegatron", parent, Theme.Backdrop, "Panel", Layout.Info, Theme.Dialog, out RectTransform frame);
        Transform p = panel.transform;
        UiBuild.Label("Title", p, Layout.InfoTitle, Theme.PopupTitle, InfoTitle);
        UiBuild.Picture("Icon", p, Layout.InfoIcon, icon);
        UiBuild.Label("Text", p, Layout.InfoText, Theme.DialogText.Aligned(TextAnchor.MiddleLeft), InfoText);
        fight = UiBuild.Button("BtnFight", p, Layout.Fight, Theme.FireButton, FightLabel);
        frame.gameObject.SetActive(false);
        return frame.gameObject;
    }

    /// <summary>Hears <c>ShowInfoBossMegatron</c>, which shows the information panel.</summary>
    public void Init() => this.RegisterListener(EventID.ShowInfoBossMegatron, (_, _) => ShowInfoBossMegatron());

    // The panel comes up with FIGHT! in focus, so Enter or the gamepad's A presses it as the pointer does.
    void ShowInfoBossMegatron()
    {
        infoBossMegatron?.SetActive(true);
        UISystem.Current.SetSelected(btnFight);
    }

    /// <summary>Plays the warning banner (the hero reached a boss).</summary>
    public void WarningBoss() => warning?.Active();

    /// <summary>Fills the bar to <paramref name="percent"/> (0..1) and shows it.</summary>
    public void UpdateHP(float percent)
    {
        if (hpBoss == null) return;
        hpBoss.fillAmount = percent;
        hpBoss.transform.parent?.gameObject.SetActive(true);
    }

    /// <summary>Shows the icon named by <paramref name="id"/> at its own size; an id no icon carries keeps the icon as it was.</summary>
    public void SetIconBoss(int id)
    {
        if (iconBoss == null) return;
        foreach (Sprite icon in icons)
        {
            if (IdOf(icon) != id) continue;
            iconBoss.sprite = icon;
            iconBoss.SetNativeSize();
            iconBoss.gameObject.SetActive(true);
            return;
        }
    }

    /// <summary>The boss id an icon is named by (the last part of its name), or null.</summary>
    public static int? IdOf(Sprite icon)
    {
        string name = icon.name;
        string file = name[(name.LastIndexOf('/') + 1)..];
        return int.TryParse(file, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : null;
    }

    /// <summary>The information panel's button: hides the panel and posts <c>ShowInfoBossDone</c>, on which the walking robot starts fighting.</summary>
    public void StartFightingBoss()
    {
        infoBossMegatron?.SetActive(false);
        this.Post(EventID.ShowInfoBossDone);
    }

    /// <summary>Hides the bar.</summary>
    public void HideUI() => hpBoss?.transform.parent?.gameObject.SetActive(false);
}
