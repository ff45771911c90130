/*
 * Builds the pre-run booster popup in code, fills it from the loaded player data and carries out
 * its buttons. Create lays out the widgets, hides the popup and subscribes to events through Init;
 * Open then reads the profile, coins, gun and stage each time the popup is shown. Choices are read
 * from GameData.selectingBoosters, which SetActiveBoosters turns into icons and
 * ClosePowerUpAndStartGame spends and saves. ShowAmmo sets costBuyFullAmmo and maxAmmoCount, and
 * BuyFullAmmo relies on both, so Open has to run before a refill. Booster selections and purchases
 * arrive as events, not as direct calls.
 */
using System.Globalization;
using System.Numerics;
using Zidir.App.Services;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Seams;
using Zidir.Foundation.Tables;
using Zidir.Foundation.Utilities;
using Zidir.Menus.Widgets;

namespace Zidir.Menus.Hud;

/// <summary>
/// The booster selection before a campaign stage: the stage and difficulty, the hero's level,
/// coins and gems, the grenade count, the boosters to buy and choose, the special gun's ammunition
/// and its refill. Play spends one of each chosen booster, keeps the choice for the next stage and
/// starts the run; home leaves behind an interstitial.
/// </summary>
public sealed class HudSelectBooster : Component
{
    /// <summary>
    /// Formatted with the invariant culture, so the separators don't follow the device's language:
    /// a count of 1250 reads "x1,250".
    /// </summary>
    public const string StageFormat = "STAGE {0}", LevelFormat = "Lv: {0}", CountFormat = "x{0:n0}";
    public const string NotEnoughCoins = "Not enough coins", MaxAmmo = "Gun has max ammo";
    public const string GuideText = "Tap a booster to see what it does. Chosen boosters are used when you press PLAY.";
    public const string HomePlacement = "level_back_home";

    /// <summary>The boosters of the popup, in their order on it.</summary>
    public static IReadOnlyList<BoosterType> Kinds { get; } =
        Array.AsReadOnly([BoosterType.Hp, BoosterType.Damage, BoosterType.Critical, BoosterType.Speed, BoosterType.CoinMagnet, BoosterType.Grenade]);

    /// <summary>Where everything sits, in reference pixels from the panel's middle.</summary>
    static class Layout
    {
        // Under the header (84 pixels) and clear of the banner along the bottom edge.
        public static readonly Placement Panel = Placement.Centered(Placement.Middle, new Vector2(1140f, 520f), new Vector2(0f, 4f));

        // The title row.
        static readonly Vector2 Top = new(0.5f, 1f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f);
        public static readonly Placement Stage = Placement.At(TopLeft, new Vector2(260f, 56f), new Vector2(34f, -18f));
        public static readonly Placement Difficulty = Placement.At(TopLeft, new Vector2(200f, 56f), new Vector2(290f, -18f));
        public static readonly Placement Title = Placement.Centered(Top, new Vector2(360f, 56f), new Vector2(0f, -46f));
        public static readonly Placement Gem = Placement.At(TopRight, new Vector2(170f, 44f), new Vector2(-30f, -24f));
        public static readonly Placement Coin = Placement.At(TopRight, new Vector2(190f, 44f), new Vector2(-230f, -24f));

        // The hero's card on the left.
        public static readonly Placement HeroCard = Placement.Centered(Placement.Middle, new Vector2(200f, 300f), new Vector2(-442f, 40f));
        /// <summary>
        /// A Band is given by its height from the card's middle, its own height and its side inset,
        /// so this title lies 118 above the middle, 40 high and 10 in from each side.
        /// </summary>
        public static readonly Placement HeroTitle = Placement.Band(118f, 40f, 10f);
        public static readonly Placement HeroBadge = Placement.Centered(Placement.Middle, new Vector2(90f, 90f), new Vector2(0f, 46f));
        public static readonly Placement HeroLevel = Placement.Band(-18f, 44f, 10f);
        public static readonly Placement Grenade = Placement.Centered(Placement.Middle, new Vector2(64f, 64f), new Vector2(-34f, -88f));
        public static readonly Placement GrenadeCount = Placement.Centered(Placement.Middle, new Vector2(90f, 44f), new Vector2(34f, -88f));

        // The boosters: two rows of three cells, centred when no special gun is equipped.
        public static readonly Placement Boosters = Placement.Centered(Placement.Middle, new Vector2(576f, 300f), new Vector2(-52f, 45f));
        /// <summary>
        /// Three steps of 192 and two of 150 fill the 576 by 300 area exactly. With cells of 172 by
        /// 140 that leaves gaps of 20 across and 10 down, so the steps, the cell size and the area
        /// have to change together.
        /// </summary>
        public const float CellStepX = 192f, CellStepY = 150f;
        public static readonly Vector2 CellSize = new(172f, 140f);

        // The booster's name and description, or the guide line, under the boosters.
        public static readonly Placement Info = Placement.Centered(Placement.Middle, new Vector2(600f, 80f), new Vector2(-52f, -205f));
        public static readonly Placement InfoName = Placement.At(new Vector2(0.5f, 1f), new Vector2(570f, 32f), new Vector2(0f, -5f));
        public static readonly Placement InfoDescription = Placement.At(new Vector2(0.5f, 0f), new Vector2(570f, 38f), new Vector2(0f, 6f));
        public static readonly Placement InfoGuide = Placement.Fill(20f, 6f, 20f, 6f);

        // The special gun on the right.
        public static readonly Placement Ammo = Placement.Centered(Placement.Middle, new Vector2(230f, 300f), new Vector2(428f, 40f));
        public static readonly Placement AmmoTitle = Placement.Band(118f, 40f, 10f);
        public static readonly Placement GunHolder = Placement.Centered(Placement.Middle, new Vector2(200f, 100f), new Vector2(0f, 44f));
        public static readonly Placement AmmoCount = Placement.Band(-26f, 40f, 10f);
        public static readonly Placement Refill = Placement.Centered(Placement.Middle, new Vector2(190f, 58f), new Vector2(0f, -92f));
        public static readonly Placement RefillCoin = Placement.Centered(new Vector2(0f, 0.5f), new Vector2(38f, 38f), new Vector2(26f, 0f));
        /// <summary>
        /// The left inset of 46 keeps the price clear of the coin, whose right edge is at 26 + 38 /
        /// 2 = 45.
        /// </summary>
        public static readonly Placement RefillPrice = Placement.Fill(46f, 0f, 12f, 0f);
        public static readonly Placement NoGun = Placement.Band(0f, 120f, 16f);

        // The bottom row: home, the chosen boosters, play.
        static readonly Vector2 Bottom = new(0.5f, 0f);
        /// <summary>
        /// Home and Play share the x of the hero card (-442) and of the gun card (428), so each
        /// button stands under its card; move them in pairs.
        /// </summary>
        public static readonly Placement Home = Placement.Centered(Bottom, new Vector2(170f, 62f), new Vector2(-442f, 56f));
        public static readonly Placement Play = Placement.Centered(Bottom, new Vector2(230f, 72f), new Vector2(428f, 58f));
        /// <summary>
        /// Measured from the panel's bottom edge, 260 below its middle, so the strip's middle is at
        /// -130 and it spans -158 to -102. That just fits between the lower booster cells, which
        /// end at -100, and the info box, which starts at -165.
        /// </summary>
        public static readonly Placement Chosen = Placement.Centered(Bottom, new Vector2(560f, 56f), new Vector2(-52f, 130f));
        public static readonly Vector2 ChosenIcon = new(52f, 52f);
        /// <summary>
        /// A step of 64 leaves 12 between icons 52 wide. SetActiveBoosters computes the icon
        /// positions from these constants.
        /// </summary>
        public const float ChosenStep = 64f, ChosenLabelWidth = 150f;
    }

    static readonly Color PanelTint = new(0.11f, 0.13f, 0.19f, 0.97f);
    static readonly Color CardTint = new(0.16f, 0.19f, 0.27f);
    static readonly Color InfoTint = new(0.06f, 0.08f, 0.12f, 0.8f);

    /// <summary>
    /// This and the widget references below stay null until Create has built them, which is why the
    /// methods test each one before use. The popup is a child of the component's own object: hiding
    /// it leaves the component's object active.
    /// </summary>
    public GameObject? popup;
    public RectTransform? rectTransBoosters;
    public Text? textCoin, textGem, textBoosterName, textBoosterDescription, textIntroduce, textStageNameId, textDifficulty;
    public Color colorDifficultyNormal = new(0.4f, 0.9f, 0.42f);
    public Color colorDifficultyHard = new(1f, 0.6f, 0.18f);
    public Color colorDifficultyCrazy = new(1f, 0.3f, 0.3f);
    public Image? imgGun;
    public Text? textPriceAmmo, textCurrentAmmo, textMaxAmmo;
    public Button? btnBuyFullAmmo;
    public GameObject? labelNoSpecialGun;
    public Color colorFullAmmo = new(0.4f, 0.9f, 0.42f);
    /// <summary>
    /// The price of filling the gun, worked out by ShowAmmo and set to 0 by BuyFullAmmo. Zero or
    /// less means there is nothing to buy.
    /// </summary>
    public int costBuyFullAmmo;
    /// <summary>
    /// The gun's capacity at its current level, stored by ShowAmmo because BuyFullAmmo writes this
    /// number back as the new ammunition.
    /// </summary>
    public int maxAmmoCount;
    public Text? textZidirLevel, textGrenadeQuantity;
    /// <summary>
    /// One icon for each entry of Kinds, named with the number of its BoosterType.
    /// SetActiveBoosters reads the type back from that name, so renaming an icon detaches it from
    /// its booster.
    /// </summary>
    public GameObject[] selectedBoosters = [];
    public BoosterButton[] boosterButtons = [];

    /// <summary>Builds the panel (hidden) under <paramref name="parent"/>.</summary>
    public static HudSelectBooster Create(Transform parent)
    {
        RectTransform root = UiBuild.Rect(nameof(HudSelectBooster), parent, Placement.Fill());
        HudSelectBooster hud = root.gameObject.AddComponent<HudSelectBooster>();
        RectTransform panel = UiBuild.PopupFrame("Popup", root.transform, Theme.Backdrop, "Panel", Layout.Panel, new PlateStyle(ThemeArt.Panel, PanelTint), out RectTransform popup);
        hud.popup = popup.gameObject;
        Transform t = panel.transform;
        hud.BuildTitle(t);
        hud.BuildHero(t);
        hud.BuildBoosters(t);
        hud.BuildInfo(t);
        hud.BuildAmmo(t);
        hud.BuildBottom(t);
        // Hidden only after the whole tree is built, so the popup stays out of sight until Open.
        popup.gameObject.SetActive(false);
        hud.Init();
        return hud;
    }

    void BuildTitle(Transform t)
    {
        textStageNameId = UiBuild.Label("Stage", t, Layout.Stage, Theme.Highlight.Aligned(TextAnchor.MiddleLeft));
        textDifficulty = UiBuild.Label("Difficulty", t, Layout.Difficulty, Theme.Strong.Aligned(TextAnchor.MiddleLeft));
        UiBuild.Label("Title", t, Layout.Title, Theme.PopupTitle.Sized(Theme.LargeSize), "BOOSTERS");
        textCoin = CurrencyFigure.Build("Coin", t, Layout.Coin, GameResourcesUtils.GetRewardImage(RewardType.Coin));
        textGem = CurrencyFigure.Build("Gem", t, Layout.Gem, GameResourcesUtils.GetRewardImage(RewardType.Gem));
    }

    void BuildHero(Transform t)
    {
        RectTransform card = UiBuild.Panel("Hero", t, Layout.HeroCard, new PlateStyle(ThemeArt.Cell, CardTint), raycast: false);
        Transform c = card.transform;
        UiBuild.Label("Title", c, Layout.HeroTitle, Theme.Caption, "HERO");
        UiBuild.Picture("Badge", c, Layout.HeroBadge, GameResourcesUtils.GetRewardImage(RewardType.Exp));
        textZidirLevel = UiBuild.Label("Level", c, Layout.HeroLevel, Theme.Highlight);
        UiBuild.Picture("Grenade", c, Layout.Grenade, BoosterButton.IconOf(BoosterType.Grenade));
        textGrenadeQuantity = UiBuild.Label("GrenadeCount", c, Layout.GrenadeCount, Theme.Strong.Aligned(TextAnchor.MiddleLeft));
    }

    /// <summary>
    /// Creates one button per entry of Kinds and fills the grid row by row, from the upper left.
    /// </summary>
    void BuildBoosters(Transform t)
    {
        rectTransBoosters = UiBuild.Rect("Boosters", t, Layout.Boosters);
        var buttons = new BoosterButton[Kinds.Count];
        for (int i = 0; i < Kinds.Count; i++)
        {
            // The column is i % 3 and the row changes at i = 3. Index 0 lands at (-192, 75), index
            // 4 at (0, -75) and index 5 at (192, -75). Only two rows are handled: a seventh kind
            // would fall on the place of index 3.
            var at = new Vector2((i % 3 - 1) * Layout.CellStepX, (i < 3 ? 0.5f : -0.5f) * Layout.CellStepY);
            buttons[i] = BoosterButton.Create(Kinds[i], rectTransBoosters.transform, Placement.Centered(Placement.Middle, Layout.CellSize, at));
        }
        boosterButtons = buttons;
    }

    void BuildInfo(Transform t)
    {
        RectTransform info = UiBuild.Panel("Info", t, Layout.Info, new PlateStyle(ThemeArt.Cell, InfoTint), raycast: false);
        Transform i = info.transform;
        textBoosterName = UiBuild.Label("Name", i, Layout.InfoName, Theme.Highlight.Sized(Theme.LabelSize));
        textBoosterDescription = UiBuild.Label("Description", i, Layout.InfoDescription, Theme.Caption.Sized(Theme.CaptionSize) with { FitMin = 14f });
        // The guide fills the same box as the name and the description, so the two must not show
        // together; ShowGuideText switches between them.
        textIntroduce = UiBuild.Label("Guide", i, Layout.InfoGuide, Theme.Caption.Sized(Theme.CaptionSize) with { FitMin = 14f }, GuideText);
    }

    void BuildAmmo(Transform t)
    {
        RectTransform area = UiBuild.Panel("Ammo", t, Layout.Ammo, new PlateStyle(ThemeArt.Cell, CardTint), raycast: false);
        Transform a = area.transform;
        UiBuild.Label("Title", a, Layout.AmmoTitle, Theme.Caption, "SPECIAL GUN");
        RectTransform holder = UiBuild.Rect("GunHolder", a, Layout.GunHolder);
        // Starts at the holder's size; ShowAmmo later resizes it to the sprite. The extra holder
        // object lets Open hide the gun's area through the picture's parent.
        imgGun = UiBuild.Picture("Gun", holder.transform, Placement.Centered(Placement.Middle, Layout.GunHolder.Size));
        RectTransform count = UiBuild.Rect("AmmoCount", a, Layout.AmmoCount);
        // The current count takes the left half and ends 10 before the middle, the maximum starts
        // 10 after it, and the slash between them is 16 wide. That leaves 2 on each side however
        // many digits the numbers have.
        textCurrentAmmo = UiBuild.Label("Current", count.transform, new Placement(Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(-10f, 0f)),
            Theme.Strong.Aligned(TextAnchor.MiddleRight));
        textMaxAmmo = UiBuild.Label("Max", count.transform, new Placement(new Vector2(0.5f, 0f), Vector2.One, new Vector2(0f, 0.5f), new Vector2(-14f, 0f), new Vector2(10f, 0f)),
            Theme.Strong.Aligned(TextAnchor.MiddleLeft));
        UiBuild.Label("Slash", count.transform, Placement.Centered(Placement.Middle, new Vector2(16f, 40f)), Theme.Strong, "/");
        // The button has no text of its own, because the coin and the price are added as its
        // children below.
        btnBuyFullAmmo = UiBuild.Button("Refill", a, Layout.Refill, Theme.OfferButton, "", BuyFullAmmo);
        UiBuild.Picture("Coin", btnBuyFullAmmo.transform, Layout.RefillCoin, GameResourcesUtils.GetRewardImage(RewardType.Coin));
        textPriceAmmo = UiBuild.Label("Price", btnBuyFullAmmo.transform, Layout.RefillPrice, new TextStyle(Theme.LabelSize, Theme.White, Bold: true));
        Text noGun = UiBuild.Label("NoSpecialGun", a, Layout.NoGun, Theme.Caption, "No special gun equipped");
        // Its parent is the gun card itself, and Open reaches the card through this label. Putting
        // the label inside another object would change what Open hides.
        labelNoSpecialGun = noGun.gameObject;
        labelNoSpecialGun.SetActive(false);
    }

    void BuildBottom(Transform t)
    {
        UiBuild.Button("Home", t, Layout.Home, Theme.CloseButton, "HOME", Home);
        UiBuild.Button("Play", t, Layout.Play, Theme.OfferButton.Sized(Theme.LargeSize), "PLAY", ClosePowerUpAndStartGame);
        RectTransform strip = UiBuild.Rect("Chosen", t, Layout.Chosen);
        UiBuild.Label("Label", strip.transform, Placement.At(new Vector2(0f, 0.5f), new Vector2(Layout.ChosenLabelWidth, 40f)), Theme.Caption.Aligned(TextAnchor.MiddleLeft), "CHOSEN:");
        var icons = new List<GameObject>();
        foreach (BoosterType kind in Kinds)
        {
            // The enum's number becomes the object's name, written with the invariant culture so
            // that SetActiveBoosters can parse it back. The position given here is provisional: it
            // is set again whenever the icon is shown.
            Image icon = UiBuild.Picture(((int)kind).ToString(CultureInfo.InvariantCulture), strip.transform,
                Placement.Centered(new Vector2(0f, 0.5f), Layout.ChosenIcon), BoosterButton.IconOf(kind));
            // Added while the icon is being built and hidden at once, so the pop-in belongs to the
            // moment when SetActiveBoosters activates the icon.
            icon.gameObject.AddComponent<PopIn>();
            icon.gameObject.SetActive(false);
            icons.Add(icon.gameObject);
        }
        selectedBoosters = icons.ToArray();
    }

    // What the popup hears from its making on.
    void Init()
    {
        this.Listen<StaticBoosterData>(EventID.SelectBooster, (_, data) => OnSelectBooster(data));
        this.Listen<int>(EventID.ConsumeCoin, (_, value) => OnConsumeCoin(value));
        // The payload is nullable, and an event without a booster type is ignored.
        this.Listen<BoosterType?>(EventID.BuyBooster, (_, type) => { if (type is { } t) OnBuyBooster(t); });
    }

    static UserProfile Profile => ProfileManager.UserProfile;

    /// <summary>
    /// Read afresh from the player's resources on each use, so a check made after a purchase sees
    /// the new balance. Without loaded resources it counts as 0.
    /// </summary>
    static int Coins => GameData.playerResources?.coin ?? 0;

    public void Open()
    {
        popup?.SetActive(true);
        int gunId = Profile.gunSpecialId.data;
        // An id of -1 stands for no special gun equipped.
        bool hasGun = gunId != -1;
        if (!hasGun)
        {
            // Only x changes, from -52 to 0: the gun card on the right is about to be hidden, so
            // the grid moves to the panel's middle and keeps its height.
            if (rectTransBoosters != null) rectTransBoosters.anchoredPosition = rectTransBoosters.anchoredPosition with { X = 0f };
            // The label's parent is the whole gun card, so this hides the title, the counts and
            // the refill button with it.
            labelNoSpecialGun?.transform.parent?.gameObject.SetActive(false);
        }
        if (textCoin != null) textCoin.text = CurrencyFigure.Format(Coins);
        if (textGem != null) textGem.text = CurrencyFigure.Format(GameData.playerResources?.gem ?? 0);
        // Comparing with true turns a missing table into false, so a missing table and an unknown
        // hero both give level 0 and the text "Lv: 0".
        int heroLevel = GameData.playerZidirs?.TryGetValue(Profile.zidirId.data, out var hero) == true ? hero.level : 0;
        if (textZidirLevel != null) textZidirLevel.text = string.Format(CultureInfo.InvariantCulture, LevelFormat, heroLevel);
        ShowGrenadeCount(Profile.grenadeId.data);
        if (hasGun) ShowAmmo(gunId);
        else
        {
            labelNoSpecialGun?.SetActive(true);
            imgGun?.transform.parent?.gameObject.SetActive(false);
        }
        // The selection can hold boosters kept from an earlier stage, so the strip is rebuilt on
        // opening and doesn't wait for a tap.
        SetActiveBoosters();
        ShowGuideText(true);
        ShowStage();
    }

    void ShowGrenadeCount(int grenadeId)
    {
        if (textGrenadeQuantity != null)
            textGrenadeQuantity.text = string.Format(CultureInfo.InvariantCulture, CountFormat, GameData.playerGrenades?.GetQuantityHave(grenadeId) ?? 0);
    }

    /// <summary>
    /// Fills the gun card and sets the two numbers BuyFullAmmo works from. Missing player data
    /// counts as level 1 with no ammunition, and missing gun tables as a capacity or price of 0.
    /// </summary>
    void ShowAmmo(int gunId)
    {
        labelNoSpecialGun?.SetActive(false);
        if (imgGun != null)
        {
            imgGun.sprite = GameResourcesUtils.GetGunImage(gunId);
            imgGun.SetNativeSize();
        }
        int level = GameData.playerGuns?.GetGunLevel(gunId) ?? 1;
        int ammo = GameData.playerGuns?.GetGunAmmo(gunId) ?? 0;
        maxAmmoCount = GameData.staticGunData?.GetBaseStats(gunId, level)?.Ammo ?? 0;
        int price = GameData.staticGunData?.GetData(gunId)?.ammoPrice ?? 0;
        // The price is per missing round: at 5 coins a round, a gun holding 40 of 100 costs 5 * 60
        // = 300. A full gun gives 0, and Math.Max keeps the cost from going negative if the gun
        // holds more than its capacity.
        costBuyFullAmmo = Math.Max(0, price * (maxAmmoCount - ammo));
        if (textMaxAmmo != null) textMaxAmmo.text = CurrencyFigure.Format(maxAmmoCount);
        if (textCurrentAmmo != null)
        {
            textCurrentAmmo.text = CurrencyFigure.Format(ammo);
            textCurrentAmmo.color = ammo >= maxAmmoCount ? colorFullAmmo : StaticValue.colorNotEnoughMoney;
        }
        if (textPriceAmmo != null) textPriceAmmo.text = CurrencyFigure.Format(costBuyFullAmmo);
        SetAmmoPriceColor();
        // This reflects the balance at the moment of opening. Coins can go on boosters afterwards,
        // so BuyFullAmmo checks the balance again itself.
        if (btnBuyFullAmmo != null) btnBuyFullAmmo.interactable = Coins >= costBuyFullAmmo;
    }

    /// <summary>
    /// Uses the same comparison as the refill button, and is run again after each coin change and
    /// after the refill, when a cost of 0 brings the colour back to white.
    /// </summary>
    void SetAmmoPriceColor()
    {
        if (textPriceAmmo != null) textPriceAmmo.color = Coins >= costBuyFullAmmo ? Theme.White : StaticValue.colorNotEnoughMoney;
    }

    void ShowStage()
    {
        bool campaign = GameData.mode == GameMode.Campaign;
        textStageNameId?.gameObject.SetActive(campaign);
        textDifficulty?.gameObject.SetActive(campaign);
        // Outside the campaign the stage and difficulty labels are hidden, and leaving here also
        // skips the booster tutorial below.
        if (!campaign) return;
        StageData stage = GameData.currentStage ?? new StageData();
        if (textStageNameId != null) textStageNameId.text = string.Format(CultureInfo.InvariantCulture, StageFormat, stage.id);
        if (textDifficulty != null)
        {
            textDifficulty.text = stage.difficulty.ToString();
            textDifficulty.color = stage.difficulty switch
            {
                Difficulty.Hard => colorDifficultyHard,
                Difficulty.Crazy => colorDifficultyCrazy,
                _ => colorDifficultyNormal,
            };
        }
        // Shown only when the tutorial data is loaded and its booster step is still open; a
        // missing table compares as null and not as false. It also needs a profile without a
        // special gun, the case in which Open centres the booster grid.
        if (GameData.playerTutorials?.IsCompletedStep(TutorialType.Booster) == false && Profile.gunSpecialId.data == -1 && UIController.Exists)
            UIController.Instance.TutorialGamePlay.ShowTutorialBooster();
    }

    public void Close() => popup?.SetActive(false);

    /// <summary>The play button: the power-up timer starts, one of each chosen booster is spent, the choice is kept and the run begins.</summary>
    public void ClosePowerUpAndStartGame()
    {
        if (UIController.Exists) UIController.Instance.StartCount();
        Close();
        // Each entry of the selection costs one from the stock. If either the selection or the
        // stock isn't loaded, nothing is spent and the run still starts.
        if (GameData.selectingBoosters is { } chosen && GameData.playerBoosters is { } stock)
            foreach (BoosterType type in chosen) stock.Consume(type, 1);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_START_MISSION, 0f);
        // The list is saved as it stands and not cleared, which is how the choice comes back for
        // the next stage. Saving comes before the event, so the selection is stored by the time
        // listeners start the run.
        GameData.selectingBoosters?.Save();
        this.Post(EventID.SelectBoosterDone);
        // Completes the booster step only if a tutorial is showing on stage "1.1", and after
        // SelectBoosterDone has been posted.
        if (GameData.isShowingTutorial && GameData.currentStage?.id == "1.1") this.Post(EventID.CompleteStep, TutorialType.Booster);
    }

    /// <summary>The home button: back to the menu behind the "level_back_home" interstitial.</summary>
    public void Home()
    {
        // Kept as a local function because it serves twice: as the callback handed to the ad, and
        // as the direct way out when there is no ads manager.
        static void Leave()
        {
            if (UIController.Exists) UIController.Instance.BackToMainMenu();
        }
        if (AdsManager.instance is { } ads) ads.ShowAdUnit(Leave, HomePlacement);
        else Leave();
    }

    /// <summary>
    /// The refill: with the gun full, the "max ammo" toast; with too few coins at this moment, the
    /// shortage toast; otherwise the coins are spent, the gun filled (both saved) and the purchase sounds.
    /// </summary>
    public void BuyFullAmmo()
    {
        if (costBuyFullAmmo <= 0)
        {
            Popup.Instance.ShowToastMessage(MaxAmmo, ToastLength.Normal);
            return;
        }
        // Missing resources are treated like too few coins, so nothing below runs without a
        // balance to take the price from.
        if (GameData.playerResources is not { } resources || resources.coin < costBuyFullAmmo)
        {
            Popup.Instance.ShowToastMessage(NotEnoughCoins, ToastLength.Normal);
            return;
        }
        resources.ConsumeCoin(costBuyFullAmmo);
        // Writes the capacity found by ShowAmmo to the gun now in the profile. The two match as
        // long as the equipped gun doesn't change while the popup is open.
        GameData.playerGuns?.SetGunAmmo(Profile.gunSpecialId.data, maxAmmoCount);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_PURCHASE_SUCCESS, 0f);
        if (textCurrentAmmo != null)
        {
            textCurrentAmmo.text = CurrencyFigure.Format(maxAmmoCount);
            textCurrentAmmo.color = colorFullAmmo;
        }
        // Zeroed so that a second tap ends in the "max ammo" toast and doesn't charge again. It
        // has to happen before SetAmmoPriceColor, which compares the coins with this value.
        costBuyFullAmmo = 0;
        if (textPriceAmmo != null) textPriceAmmo.text = CurrencyFigure.Format(0);
        SetAmmoPriceColor();
        this.Post(EventID.BuyAmmo);
    }

    /// <summary>
    /// Replaces the guide with the booster's name and description, then redraws the strip from the
    /// current selection. The data given here decides only the texts, not which icons appear.
    /// </summary>
    public void OnSelectBooster(StaticBoosterData data)
    {
        ShowGuideText(false);
        if (textBoosterName != null) textBoosterName.text = data.boosterName;
        if (textBoosterDescription != null) textBoosterDescription.text = data.description;
        SetActiveBoosters();
    }

    public void OnBuyBooster(BoosterType type)
    {
        // The count on the hero card is that of the equipped grenade, so a purchase refreshes it
        // only when that grenade is the F1.
        if (type == BoosterType.Grenade && Profile.grenadeId.data == StaticValue.GRENADE_ID_F1) ShowGrenadeCount(StaticValue.GRENADE_ID_F1);
        // A purchase also shows the booster's details. If the table has no entry, a blank record
        // carrying just the type keeps the handler from receiving null.
        OnSelectBooster(GameData.staticBoosterData?.GetData(type) ?? new StaticBoosterData { type = type });
    }

    /// <summary>
    /// The coins after a purchase, a red "-N" rising from them over the popup (none once it has
    /// closed), and the refill's price in the shortage colour when they no longer cover it.
    /// </summary>
    public void OnConsumeCoin(int value)
    {
        if (textCoin == null) return;
        // The balance is read again and not reduced by value, so the label can't drift from the
        // real amount; value only feeds the floating figure.
        textCoin.text = CurrencyFigure.Format(Coins);
        SetAmmoPriceColor();
        if (popup is { activeSelf: true } shown) ResourcesChangeText.Float(false, value, CurrencyFigure.ScreenPoint(textCoin), shown.transform);
    }

    /// <summary>Shows the icons of the chosen boosters, in the order chosen; an icon that appears plays its pop-in.</summary>
    public void SetActiveBoosters()
    {
        List<BoosterType>? chosen = GameData.selectingBoosters;
        foreach (GameObject icon in selectedBoosters)
        {
            // An icon whose name isn't a number is left as it is.
            if (!int.TryParse(icon.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)) continue;
            // The index in the selection decides the place, so removing an earlier booster moves
            // the later ones left. No selection, or a type not in it, gives -1 and hides the icon.
            int at = chosen?.IndexOf((BoosterType)number) ?? -1;
            if (at < 0)
            {
                icon.SetActive(false);
                continue;
            }
            if (icon.GetComponent<RectTransform>() is { } rt)
                rt.anchoredPosition = new Vector2(Layout.ChosenLabelWidth - 40f + Layout.ChosenIcon.X * 0.5f + at * Layout.ChosenStep, 0f);
            // An icon already on show has just been moved and stops here, so its pop-in doesn't
            // play again at each change of the selection.
            if (icon.activeSelf) continue;
            icon.SetActive(false);
            icon.SetActive(true);
        }
    }

    /// <summary>
    /// The guide and the booster's two texts share one box, so they are always switched in opposite
    /// directions.
    /// </summary>
    public void ShowGuideText(bool isShow)
    {
        textIntroduce?.gameObject.SetActive(isShow);
        textBoosterName?.gameObject.SetActive(!isShow);
        textBoosterDescription?.gameObject.SetActive(!isShow);
    }

    public void SetQuestInfo() { }
}
