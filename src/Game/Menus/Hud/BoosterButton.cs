using System.Globalization;
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Seams;
using Zidir.Foundation.Sound;
using Zidir.Foundation.Tables;
using Zidir.Foundation.Utilities;
using Zidir.Menus.Widgets;

namespace Zidir.Menus.Hud;

/// <summary>
/// One booster of the booster popup: a tap selects or unselects it (when some are held) and shows
/// its name and description; its buy button adds one for coins. The grenade booster buys a grenade
/// instead and is never selected.
/// </summary>
public sealed class BoosterButton : Component
{
    /// <summary>Where everything sits in the cell, in reference pixels from its middle.</summary>
    static class Layout
    {
        public static readonly Vector2 Cell = new(172f, 158f);
        public static readonly Placement Icon = Placement.Centered(Placement.Middle, new Vector2(72f, 72f), new Vector2(0f, 20f));
        public static readonly Placement Remaining = Placement.At(new Vector2(1f, 1f), new Vector2(70f, 32f), new Vector2(-8f, -6f));
        public static readonly Placement EquipHolder = Placement.At(new Vector2(0f, 1f), new Vector2(40f, 40f), new Vector2(6f, -6f));
        public static readonly Placement Buy = Placement.Centered(new Vector2(0.5f, 0f), new Vector2(140f, 40f), new Vector2(0f, 26f));
        public static readonly Placement BuyCoin = Placement.Centered(new Vector2(0f, 0.5f), new Vector2(34f, 34f), new Vector2(22f, 0f));
        public static readonly Placement Price = Placement.Fill(38f, 0f, 10f, 0f);
        public const float HighlightGrow = 10f;
    }

    static readonly Color CellTint = new(0.17f, 0.21f, 0.29f);
    static readonly Color HighlightTint = new(1f, 0.82f, 0.25f);
    static readonly Color BuyTint = new(0.2f, 0.62f, 0.3f);

    public BoosterType type = BoosterType.None;
    public Button? selectButton;
    public Text? textPrice, textRemaining;
    public GameObject? highlight;
    public Image? labelEquip;
    public Sprite? sprEquip, sprUnequip;
    public StaticBoosterData data = new();

    /// <summary>Builds the booster's cell at <paramref name="at"/> in <paramref name="parent"/> and loads it.</summary>
    public static BoosterButton Create(BoosterType type, Transform parent, in Placement at)
    {
        RectTransform cell = UiBuild.Rect("Booster" + type, parent, at);
        Transform t = cell.transform;
        RectTransform glow = UiBuild.Panel("Highlight", t, Placement.Fill(-Layout.HighlightGrow, -Layout.HighlightGrow, -Layout.HighlightGrow, -Layout.HighlightGrow),
            new PlateStyle(ThemeArt.Cell, HighlightTint), raycast: false);
        RectTransform plate = UiBuild.Panel("Select", t, Placement.Fill(), new PlateStyle(ThemeArt.Cell, CellTint));
        var select = plate.gameObject.AddComponent<Button>();
        select.targetGraphic = plate.GetComponent<Image>();
        UiBuild.Picture("Icon", plate.transform, Layout.Icon, IconOf(type));
        Text remaining = UiBuild.Label("Remaining", plate.transform, Layout.Remaining, new TextStyle(Theme.SmallSize, Theme.White, Bold: true, Align: TextAnchor.MiddleRight));
        RectTransform holder = UiBuild.Rect("EquipHolder", plate.transform, Layout.EquipHolder);
        Image label = UiBuild.Picture("LabelEquip", holder.transform, Placement.Centered(Placement.Middle, new Vector2(40f, 40f)));

        Button buy = UiBuild.Button("Buy", t, Layout.Buy, new ButtonStyle(new PlateStyle(ThemeArt.Button, BuyTint), default), "");
        UiBuild.Picture("Coin", buy.transform, Layout.BuyCoin, GameResourcesUtils.GetRewardImage(RewardType.Coin));
        Text price = UiBuild.Label("Price", buy.transform, Layout.Price, new TextStyle(Theme.LabelSize, Theme.White, Bold: true));

        var button = cell.gameObject.AddComponent<BoosterButton>();
        button.type = type;
        button.selectButton = select;
        button.textRemaining = remaining;
        button.textPrice = price;
        button.highlight = glow.gameObject;
        button.labelEquip = label;
        button.sprEquip = Resources.Load<Sprite>(ArtNames.BoosterEquipLabel);
        button.sprUnequip = Resources.Load<Sprite>(ArtNames.BoosterUnequipLabel);
        select.onClick.AddListener(button.Select);
        buy.onClick.AddListener(button.Buy);
        button.Init();
        return button;
    }

    /// <summary>The picture of a booster kind (the grenade booster shows the F1 grenade).</summary>
    public static Sprite? IconOf(BoosterType type) => GameResourcesUtils.GetRewardImage(type switch
    {
        BoosterType.Hp => RewardType.BoosterHp,
        BoosterType.Grenade => RewardType.GrenadeF1,
        BoosterType.Damage => RewardType.BoosterDamage,
        BoosterType.CoinMagnet => RewardType.BoosterCoinMagnet,
        BoosterType.Speed => RewardType.BoosterSpeed,
        _ => RewardType.BoosterCritical,
    });

    // What the cell does when it is made: its table row, the price colour following the coins, the first load.
    void Init()
    {
        data = GameData.staticBoosterData?.GetData(type) ?? new StaticBoosterData { type = type };
        this.Listen<int>(EventID.ConsumeCoin, (_, _) => SetPriceTextColor());
        Load();
    }

    static int Coins => GameData.playerResources?.coin ?? 0;

    static Chosen Selection => new(GameData.selectingBoosters);

    /// <summary>Shows the stock, the price and the selection; a selected kind with no stock left is dropped from the selection.</summary>
    public void Load()
    {
        int count = GameData.playerBoosters?.GetQuantityHave(type) ?? 0;
        if (type == BoosterType.Grenade)
        {
            // Never chosen: it shows no count and no select label.
            if (textRemaining != null) textRemaining.text = "";
            labelEquip?.transform.parent?.gameObject.SetActive(false);
        }
        else
        {
            if (textRemaining != null)
            {
                textRemaining.text = count.ToString(CultureInfo.InvariantCulture);
                textRemaining.color = count > 0 ? Theme.White : StaticValue.colorNotEnoughMoney;
            }
            labelEquip?.transform.parent?.gameObject.SetActive(count > 0);
            if (count <= 0) Selection.Remove(type);
        }
        if (textPrice != null) textPrice.text = CurrencyFigure.Format(data.price);
        SetPriceTextColor();
        Highlight();
    }

    public void SetPriceTextColor()
    {
        if (textPrice != null) textPrice.color = Coins >= data.price ? Theme.White : StaticValue.colorNotEnoughMoney;
    }

    public void Highlight()
    {
        bool selected = Selection.Contains(type);
        highlight?.SetActive(selected);
        if (labelEquip == null) return;
        labelEquip.sprite = selected ? sprUnequip : sprEquip;
        labelEquip.SetNativeSize();
    }

    /// <summary>The tap on the booster: selects or unselects a held kind, and always shows its name and description.</summary>
    public void Select()
    {
        SoundManager.Instance?.PlaySfxClick();
        if (type != BoosterType.Grenade && (GameData.playerBoosters?.GetQuantityHave(type) ?? 0) > 0)
        {
            Chosen selection = Selection;
            if (selection.Contains(type)) selection.Remove(type);
            else selection.Add(type);
            Highlight();
        }
        this.Post(EventID.SelectBooster, data);
        if (GameData.isShowingTutorial && type == BoosterType.CoinMagnet) this.Post(EventID.SubStepSelectBooster);
    }

    /// <summary>The buy button: with coins enough, one more booster (selected at once) or one more F1 grenade.</summary>
    public void Buy()
    {
        if (GameData.playerResources is not { } resources || resources.coin < data.price)
        {
            SoundManager.Instance?.PlaySfxClick();
            return;
        }
        if (type == BoosterType.Grenade)
        {
            GameData.playerGrenades?.Receive(StaticValue.GRENADE_ID_F1, 1);
            this.Post(EventID.BuyGrenade);
        }
        else
        {
            GameData.playerBoosters?.Receive(type, 1);
            Chosen selection = Selection;
            if (!selection.Contains(type)) selection.Add(type);
        }
        Load();
        resources.ConsumeCoin(data.price);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_PURCHASE_SUCCESS, 0f);
        this.Post(EventID.BuyBooster, type);
        if (GameData.isShowingTutorial && type == BoosterType.CoinMagnet) this.Post(EventID.SubStepBuyBooster);
    }

    // The chosen boosters, or nothing to change when the record is not loaded.
    readonly struct Chosen(List<BoosterType>? list)
    {
        public bool Contains(BoosterType t) => list?.Contains(t) ?? false;
        public void Add(BoosterType t) => list?.Add(t);
        public void Remove(BoosterType t) => list?.Remove(t);
    }
}
