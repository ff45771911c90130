using System.Globalization;
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Tables;
using Zidir.Foundation.Utilities;

namespace Zidir.Menus.Widgets;

/// <summary>
/// The header bar of the shooter's screens: the rank's icon, name, level and experience bar on the
/// left, coins, gems and medals on the right. It follows the records' currency and experience
/// events from its start on, and floats a "+N" or "-N" from a currency's figure at every change.
/// </summary>
public sealed class Header : Component
{
    /// <summary>The experience bar's width in reference pixels: never below the minimum, full at the top rank.</summary>
    public const float BarMin = 15f, BarMax = 147f;

    public const string LevelFormat = "RANK LEVEL: {0}";

    /// <summary>Where everything sits, in reference pixels: the bar across the top of the screen.</summary>
    static class Layout
    {
        public const float Height = 84f;
        public const float BarHeight = 12f;

        public static readonly Placement Bar = new(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, Height), Vector2.Zero);
        public static readonly Placement Trim = new(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 3f), Vector2.Zero);

        static readonly Vector2 TopLeft = new(0f, 1f);
        public static readonly Placement RankIcon = Placement.At(TopLeft, new Vector2(68f, 68f), new Vector2(14f, -8f));
        public static readonly Placement RankName = Placement.At(TopLeft, new Vector2(330f, 34f), new Vector2(92f, -8f));
        public static readonly Placement BarFrame = Placement.At(TopLeft, new Vector2(BarMax + 8f, BarHeight + 8f), new Vector2(92f, -48f));
        public static readonly Placement BarFill = Placement.At(new Vector2(0f, 0.5f), new Vector2(BarMax, BarHeight), new Vector2(4f, 0f));
        public static readonly Placement Level = Placement.At(TopLeft, new Vector2(190f, 28f), new Vector2(260f, -44f));

        static readonly Vector2 Right = new(1f, 0.5f);
        static readonly Vector2 FigureSize = new(178f, 44f);
        public static readonly Placement Medal = Placement.At(Right, FigureSize, new Vector2(-18f, 2f));
        public static readonly Placement Gem = Medal.Moved(new Vector2(-218f, 2f));
        public static readonly Placement Coin = Medal.Moved(new Vector2(-418f, 2f));
    }

    static readonly Color BarTint = new(0.06f, 0.08f, 0.12f, 0.96f);
    static readonly Color BarFrameTint = new(0f, 0f, 0f, 0.7f);
    static readonly Color TrimTint = new(1f, 0.82f, 0.25f, 0.75f);
    static readonly Color ExpTint = new(0.36f, 0.85f, 0.36f);

    static readonly HostSlot<ObjectPooling<ResourcesChangeText>> pool = new(static () => new ObjectPooling<ResourcesChangeText>(InitialPool));

    /// <summary>The room the pool of floating texts is made with.</summary>
    public const int InitialPool = 8;

    /// <summary>The floating texts of every header and of the booster popup, per host.</summary>
    public static ObjectPooling<ResourcesChangeText> poolTextChange => pool.Value;

    public Text? rankName;
    public Image? rankIcon;
    public Text? level;
    public RectTransform? levelBar;
    public Text? coin, gem, medal;

    /// <summary>Builds the header across the top of <paramref name="parent"/> (a canvas or a screen).</summary>
    public static Header Create(Transform parent)
    {
        RectTransform bar = UiBuild.Panel(nameof(Header), parent, Layout.Bar, PlateStyle.Flat(BarTint), raycast: false);
        Transform t = bar.transform;
        UiBuild.Panel("Trim", t, Layout.Trim, PlateStyle.Flat(TrimTint), raycast: false);
        Image icon = UiBuild.Picture("RankIcon", t, Layout.RankIcon);
        Text name = UiBuild.Label("RankName", t, Layout.RankName, new TextStyle(Theme.LabelSize, Theme.Gold, Bold: true, Align: TextAnchor.MiddleLeft, FitMin: 16f));
        RectTransform frame = UiBuild.Panel("LevelBarFrame", t, Layout.BarFrame, PlateStyle.Flat(BarFrameTint), raycast: false);
        RectTransform fill = UiBuild.Panel("LevelBar", frame.transform, Layout.BarFill, PlateStyle.Flat(ExpTint), raycast: false);
        Text lv = UiBuild.Label("Level", t, Layout.Level, new TextStyle(Theme.CaptionSize, Theme.Pale, Align: TextAnchor.MiddleLeft));

        Header header = bar.gameObject.AddComponent<Header>();
        header.rankIcon = icon;
        header.rankName = name;
        header.levelBar = fill;
        header.level = lv;
        header.coin = CurrencyFigure.Build("Coin", t, Layout.Coin, GameResourcesUtils.GetRewardImage(RewardType.Coin));
        header.gem = CurrencyFigure.Build("Gem", t, Layout.Gem, GameResourcesUtils.GetRewardImage(RewardType.Gem));
        header.medal = CurrencyFigure.Build("Medal", t, Layout.Medal, GameResourcesUtils.GetRewardImage(RewardType.Medal));
        return header;
    }

    protected override void Start()
    {
        this.Listen<int>(EventID.ReceiveExp, (_, _) => UpdatePlayerInfo());
        this.Listen<int>(EventID.ReceiveCoin, (_, v) => ChangeValueCoin(true, v));
        this.Listen<int>(EventID.ReceiveGem, (_, v) => ChangeValueGem(true, v));
        this.Listen<int>(EventID.ReceiveMedal, (_, v) => ChangeValueMedal(true, v));
        this.Listen<int>(EventID.ConsumeCoin, (_, v) => ChangeValueCoin(false, v));
        this.Listen<int>(EventID.ConsumeGem, (_, v) => ChangeValueGem(false, v));
        this.Listen<int>(EventID.ConsumeMedal, (_, v) => ChangeValueMedal(false, v));
        FillData();
    }

    public void FillData()
    {
        UpdateCoinText();
        UpdateGemText();
        UpdateMedalText();
        UpdatePlayerInfo();
    }

    public void UpdateCoinText() => Show(coin, GameData.playerResources?.coin ?? 0);
    public void UpdateGemText() => Show(gem, GameData.playerResources?.gem ?? 0);
    public void UpdateMedalText() => Show(medal, GameData.playerResources?.medal ?? 0);

    /// <summary>The rank's level, name, icon and experience bar from the profile record.</summary>
    public void UpdatePlayerInfo()
    {
        if (GameData.playerProfile is not { } profile) return;
        int lv = profile.level;
        if (level != null) level.text = string.Format(CultureInfo.InvariantCulture, LevelFormat, lv);
        _StaticRankData? table = GameData.staticRankData;
        if (rankName != null) rankName.text = (table?.GetRankName(lv) ?? "").ToUpperInvariant();
        if (rankIcon != null) rankIcon.sprite = GameResourcesUtils.GetRankImage(lv);
        if (levelBar != null) levelBar.sizeDelta = levelBar.sizeDelta with { X = BarWidth(lv, profile.exp, table) };
    }

    /// <summary>
    /// The experience bar's width: below the top rank the experience over the next level's
    /// threshold (in floating point) of the full width, between <see cref="BarMin"/> and
    /// <see cref="BarMax"/>; at the top rank, or when the next level has no threshold, full.
    /// </summary>
    public static float BarWidth(int level, int exp, _StaticRankData? table)
    {
        if (table == null || level >= table.Count) return BarMax;
        int next = table.GetExpOfLevel(level + 1);
        if (next <= 0) return BarMax;
        return Math.Clamp((float)exp / next * BarMax, BarMin, BarMax);
    }

    public void ChangeValueCoin(bool isReceive, int value)
    {
        UpdateCoinText();
        FloatFrom(coin, isReceive, value);
    }

    public void ChangeValueGem(bool isReceive, int value)
    {
        UpdateGemText();
        FloatFrom(gem, isReceive, value);
    }

    public void ChangeValueMedal(bool isReceive, int value)
    {
        UpdateMedalText();
        FloatFrom(medal, isReceive, value);
    }

    void FloatFrom(Text? figure, bool isReceive, int value)
    {
        if (figure == null) return;
        ResourcesChangeText.Float(isReceive, value, CurrencyFigure.ScreenPoint(figure), transform);
    }

    static void Show(Text? text, int amount)
    {
        if (text != null) text.text = CurrencyFigure.Format(amount);
    }
}
