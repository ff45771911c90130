/*
 * Builds a hidden result screen and, when a run's figures arrive, fills it, pays the coins and
 * shows it. Create hands Build to ResultScreenKit, and Build lays out the table through Row and
 * Cell, keeping the labels that Open later writes. Each call of Open credits the total again, so
 * it belongs to the end of a run and must not be used to refresh the screen.
 */
using System.Globalization;
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Utilities;
using Zidir.Stages;

namespace Zidir.Menus.Hud;

/// <summary>
/// The survival (and tournament) result table: kills and scores by kind, the best combo, the time
/// score, the run's total and the season's, and the coins the total pays, which it credits.
/// </summary>
public sealed class HudSurvivalResult : Component
{
    /// <summary>Where everything sits, in reference pixels, from the panel's middle.</summary>
    static class Layout
    {
        public static readonly Vector2 Panel = new(760f, 540f);

        /// <summary>The table's columns: the row's name, the count and the score, by their middles' x.</summary>
        public const float NameX = -170f, CountX = 90f, ScoreX = 230f;
        public static readonly Vector2 NameCell = new(300f, 44f), FigureCell = new(150f, 44f);

        /// <summary>
        /// The five rows have their middles at 136, 94, 52, 10 and -32, and the last ends just
        /// above the rule at -58. A sixth would be centred at -74, across the rule, so adding one
        /// means moving everything below it.
        /// </summary>
        public const float HeaderY = 176f, FirstRowY = 136f, RowStep = 42f;
        public const float TotalY = -88f, SeasonY = -126f, CoinsY = -162f;
        public static readonly Placement Rule = Placement.Band(-58f, 3f, 60f);
        /// <summary>
        /// The icon's middle is at x = 230 - 100 = 130 and its right edge at 154, just short of the
        /// score cell, which starts at 230 - 75 = 155.
        /// </summary>
        public static readonly Placement Coin = Placement.Centered(Placement.Middle, new Vector2(48f, 48f), new Vector2(ScoreX - 100f, CoinsY));
        public static readonly Placement MainMenu = Placement.Centered(Placement.Middle, new Vector2(260f, 64f), new Vector2(0f, -222f));
    }

    static readonly Color Shade = new(1f, 1f, 1f, 0.06f);

    public Text? soldierKill, vehicleKill, bossKill, comboKill;
    /// <summary>
    /// Filled in by Build and written by Open. The time row has a score but no count, so it has no
    /// partner among the fields above.
    /// </summary>
    public Text? soldierScore, vehicleScore, bossScore, comboKillScore, timeScore, totalScore, seasonScore, coinReward;

    public Button? btnMainMenu;

    /// <summary>Builds the screen (hidden) under <paramref name="parent"/>, the HUD's canvas.</summary>
    public static HudSurvivalResult Create(Transform parent) => ResultScreenKit.Create<HudSurvivalResult>(parent, static (hud, root) => hud.Build(root));

    void Build(RectTransform root)
    {
        Transform panel = ResultScreenKit.Frame(root, Layout.Panel, Theme.Blue, "SURVIVAL RESULT").transform;
        TextStyle head = Theme.Caption.Coloured(Theme.Gold);
        Cell(panel, Layout.CountX, Layout.HeaderY, Layout.FigureCell, head, "KILLS");
        Cell(panel, Layout.ScoreX, Layout.HeaderY, Layout.FigureCell, head, "SCORE");

        // The index sets both the height of a row and its striping, so the order of these calls is
        // the order on screen.
        int row = 0;
        (soldierKill, soldierScore) = Row(panel, row++, "Soldiers", counted: true);
        (vehicleKill, vehicleScore) = Row(panel, row++, "Vehicles", counted: true);
        (bossKill, bossScore) = Row(panel, row++, "Bosses", counted: true);
        (comboKill, comboKillScore) = Row(panel, row++, "Best combo", counted: true);
        (_, timeScore) = Row(panel, row, "Time", counted: false);

        UiBuild.Panel("Rule", panel, Layout.Rule, PlateStyle.Flat(Theme.Gold.WithAlpha(0.6f)), raycast: false);
        Cell(panel, Layout.NameX, Layout.TotalY, Layout.NameCell, Theme.Strong.Sized(Theme.LargeSize).Aligned(TextAnchor.MiddleLeft), "TOTAL");
        totalScore = Cell(panel, Layout.ScoreX, Layout.TotalY, Layout.FigureCell, Theme.Highlight.Sized(Theme.LargeSize).Aligned(TextAnchor.MiddleRight));
        Cell(panel, Layout.NameX, Layout.SeasonY, Layout.NameCell, Theme.Body.Aligned(TextAnchor.MiddleLeft), "Season score");
        seasonScore = Cell(panel, Layout.ScoreX, Layout.SeasonY, Layout.FigureCell, Theme.Strong.Aligned(TextAnchor.MiddleRight));
        Cell(panel, Layout.NameX, Layout.CoinsY, Layout.NameCell, Theme.Body.Aligned(TextAnchor.MiddleLeft), "Coins earned");
        ResultScreenKit.Picture("Coin", panel, Layout.Coin, GameResourcesUtils.GetRewardImage(RewardType.Coin));
        coinReward = Cell(panel, Layout.ScoreX, Layout.CoinsY, Layout.FigureCell, Theme.Highlight.Aligned(TextAnchor.MiddleRight));

        btnMainMenu = ResultScreenKit.Action("BtnMainMenu", panel, Layout.MainMenu, Theme.Green, "MAIN MENU", MainMenu);
    }

    (Text? count, Text score) Row(Transform panel, int index, string name, bool counted)
    {
        // Rows run downwards from the first: index 2 is at 136 - 2 * 42 = 52.
        float y = Layout.FirstRowY - index * Layout.RowStep;
        // Even rows, here the first, third and fifth, get a faint band. It is 38 high in a step of
        // 42, and is created before the row's texts so that it lies behind them.
        if (index % 2 == 0) UiBuild.Panel("Stripe" + index, panel, Placement.Band(y, Layout.RowStep - 4f, 40f), PlateStyle.Flat(Shade), raycast: false);
        Cell(panel, Layout.NameX, y, Layout.NameCell, Theme.Body.Aligned(TextAnchor.MiddleLeft), name);
        // Null tells the caller that the row has no count; the time row discards it.
        Text? count = counted ? Cell(panel, Layout.CountX, y, Layout.FigureCell, Theme.Strong.Aligned(TextAnchor.MiddleRight)) : null;
        return (count, Cell(panel, Layout.ScoreX, y, Layout.FigureCell, Theme.Strong.Aligned(TextAnchor.MiddleRight)));
    }

    /// <summary>
    /// The position is the cell's middle, not its edge. Each label gets the same object name, so
    /// cells are reached through the returned references and not by name.
    /// </summary>
    static Text Cell(Transform panel, float x, float y, Vector2 size, in TextStyle style, string text = "") =>
        UiBuild.Label("Cell", panel, Placement.Centered(Placement.Middle, size, new Vector2(x, y)), style, text);

    /// <summary>
    /// Fills the table from <paramref name="data"/> (the season score read from the tournament
    /// entry, which already holds this run), credits the total as coins and shows the screen.
    /// </summary>
    public void Open(SurvivalResultData data)
    {
        // Checked before anything is written or credited, so a null result leaves the screen and
        // the coins untouched.
        ArgumentNullException.ThrowIfNull(data);
        Set(soldierKill, data.soldierKill);
        Set(vehicleKill, data.vehicleKill);
        Set(bossKill, data.bossKill);
        Set(comboKill, data.highestComboKill);
        Set(soldierScore, data.soldierScore);
        Set(vehicleScore, data.vehicleScore);
        Set(bossScore, data.bossScore);
        Set(comboKillScore, data.highestComboKill);
        Set(timeScore, data.timeScore);
        Set(totalScore, data.totalScore);
        Set(seasonScore, GameData.playerTournamentData.score);
        // The total is paid one coin for one point: a score of 12500 shows and credits 12,500
        // coins.
        Set(coinReward, data.totalScore);
        GameData.playerResources?.ReceiveCoin(data.totalScore);
        // Activated last, so the screen appears with its figures already in place.
        gameObject.SetActive(true);
    }

    static void Set(Text? text, int value)
    {
        // Whole numbers with invariant thousands separators, such as "12,500" for 12500. A label
        // that hasn't been built is skipped.
        if (text != null) text.text = value.ToString("n0", CultureInfo.InvariantCulture);
    }

    /// <summary>The main menu button.</summary>
    public void MainMenu()
    {
        ResultScreenKit.Click();
        // The coins were credited in Open, so leaving has nothing left to pay out.
        UIController.Instance.BackToMainMenu();
    }
}
