/*
 * Tests the booster popup shown before a stage, where coins buy boosters, grenades or ammunition
 * and the chosen boosters are spent on Play. BoosterPopupRig loads the shipped tables, fills the
 * static GameData and profile, then creates and opens the popup and clears its recordings. The two
 * test classes press the popup's buttons through the rig and read stock, coins, texts, saved data
 * and the posts in order. Anything the popup reads on opening, such as mode, stage or held
 * grenades, must be set after the rig is built and before its Open is called.
 */
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Loading;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Tables;
using Zidir.Game.Tests.Foundation;
using Zidir.Menus.Hud;
using Zidir.Menus.Widgets;

namespace Zidir.Game.Tests.Menus.Hud;

/// <summary>
/// The booster popup on the shipped tables and a player of the test's making: coins, the boosters
/// held and chosen, the equipped grenade and special gun. The popup is made and opened as the HUD
/// does at a campaign stage's start.
/// </summary>
sealed class BoosterPopupRig : IDisposable
{
    public ShooterState State { get; } = new();
    public HudSelectBooster Hud { get; private set; } = null!;

    /// <summary>
    /// The special gun that the ammunition tests equip; the popup opens without one unless a test
    /// asks for it.
    /// </summary>
    public const int Laser = StaticValue.GUN_ID_LASER;

    public BoosterPopupRig()
    {
        // The tables are loaded before the popup exists, and the campaign mode and stage 1.1 are
        // only defaults, which a test may replace before calling Open.
        GameDataLoader.Load();
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData("1.1", Difficulty.Normal);
        // Only ids listened for here are recorded, so an empty Posted list speaks for these events
        // and no others.
        State.Listen(EventID.SelectBooster, EventID.BuyBooster, EventID.BuyGrenade, EventID.BuyAmmo, EventID.SelectBoosterDone,
                     EventID.ConsumeCoin, EventID.CompleteStep);
    }


    /// <summary>Sets the player up (in memory, as loaded), then makes and opens the popup.</summary>
    public HudSelectBooster Open(int coins, (BoosterType type, int count)[]? stock = null, BoosterType[]? chosen = null,
                                 int? specialGun = null, int gunAmmo = 0, int grenadeId = StaticValue.GRENADE_ID_F1)
    {
        GameData.playerResources!.coin = coins;
        // Stock and choice are emptied first, so a test holds exactly what it passes in; null for
        // either means none.
        GameData.playerBoosters!.Clear();
        foreach (var (type, count) in stock ?? []) GameData.playerBoosters[type] = count;
        GameData.selectingBoosters!.Clear();
        // The order of the chosen boosters is kept, and the Play test sees it again in the saved
        // list.
        GameData.selectingBoosters.AddRange(chosen ?? []);
        State.Profile.grenadeId.Set(grenadeId);
        // A special gun id of -1 stands for no special gun equipped.
        State.Profile.gunSpecialId.Set(specialGun ?? -1);
        if (specialGun is { } id)
        {
            GameData.playerGuns!.ReceiveNewGun(id);
            // Set after the gun is received, so gunAmmo decides the count whatever receiving the
            // gun gave it.
            GameData.playerGuns.SetGunAmmo(id, gunAmmo);
        }
        State.Build(() =>
        {
            Canvas canvas = UiBuild.Canvas("Hud");
            Hud = HudSelectBooster.Create(canvas.transform);
        });
        Hud.Open();
        // Events, timeline and sounds from the setup and opening are dropped, so tests see only
        // what their own presses cause.
        State.Events.Clear();
        State.Timeline.Clear();
        State.Sound.Played.Clear();
        return Hud;
    }

    /// <summary>
    /// Single throws unless exactly one button has the type, so a missing or doubled button fails
    /// the test at once.
    /// </summary>
    public BoosterButton Button(BoosterType type) => Hud.boosterButtons.Single(b => b.type == type);

    /// <summary>
    /// Prices come from the loaded table, so most expectations are built from the price and follow
    /// a change in the table.
    /// </summary>
    public static int Price(BoosterType type) => GameData.staticBoosterData!.GetData(type)!.price;

    public static int Coins => GameData.playerResources!.coin;

    /// <summary>
    /// Counts boosters only; grenades bought here are kept in playerGrenades and must be checked
    /// there.
    /// </summary>
    public static int Stock(BoosterType type) => GameData.playerBoosters!.GetQuantityHave(type);

    public static List<BoosterType> Chosen => GameData.selectingBoosters!;

    /// <summary>
    /// Ids in the order they were posted, which several tests compare as a whole sequence.
    /// </summary>
    public List<EventID> Posted => State.Events.Select(e => e.id).ToList();

    /// <summary>
    /// Null as long as no toast text exists, so comparing it with a message also fails when no
    /// toast was raised.
    /// </summary>
    public string? Toast => Popup.Instance.textToastContent?.text;

    /// <summary>The icons of the chosen boosters that show, by kind.</summary>
    public List<BoosterType> ShownChosen => Hud.selectedBoosters.Where(i => i.activeSelf).Select(i => (BoosterType)int.Parse(i.name)).ToList();

    public void Dispose() => State.Dispose();

}

public sealed class HudSelectBoosterTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one starts with its own rig
    /// and Dispose ends it.
    /// </summary>
    readonly BoosterPopupRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The colour shared by prices the coins can't cover and by a remaining count of zero.
    /// </summary>
    static readonly Color Short = StaticValue.colorNotEnoughMoney;

    [Theory]
    [InlineData(BoosterType.Hp)]
    [InlineData(BoosterType.Grenade)]
    public void Buying_with_one_coin_too_few_changes_nothing_and_posts_nothing(BoosterType type)
    {
        int price = BoosterPopupRig.Price(type);
        // One coin below the price is the nearest failing amount, so this catches a comparison
        // that is off by one.
        rig.Open(coins: price - 1);
        // The F1 count is noted as well, since buying the grenade booster adds to the grenades and
        // would not show in the booster stock.
        int grenades = GameData.playerGrenades!.GetQuantityHave(StaticValue.GRENADE_ID_F1);

        rig.Button(type).Buy();

        Assert.Equal(price - 1, BoosterPopupRig.Coins);
        Assert.Equal(0, BoosterPopupRig.Stock(type));
        Assert.Equal(grenades, GameData.playerGrenades.GetQuantityHave(StaticValue.GRENADE_ID_F1));
        Assert.Empty(BoosterPopupRig.Chosen);
        Assert.Empty(rig.Posted);
        Assert.DoesNotContain(StaticValue.SOUND_SFX_PURCHASE_SUCCESS, rig.State.Sound.Played);
        Assert.Equal(Short, rig.Button(type).textPrice!.color);
    }

    [Fact]
    public void Buying_selects_a_booster_once_saves_before_the_sound_and_floats_the_spent_coins_over_the_popup()
    {
        int price = BoosterPopupRig.Price(BoosterType.Speed);
        // Pays for two purchases with 10 coins over, which is the remainder checked in the coins,
        // the saved data and the popup's text.
        rig.Open(coins: 2 * price + 10, chosen: []);
        BoosterButton speed = rig.Button(BoosterType.Speed);

        speed.Buy();
        speed.Buy();

        Assert.Equal(2, BoosterPopupRig.Stock(BoosterType.Speed));
        // Buying selects a booster, but a second purchase neither adds it twice nor lets it go,
        // unlike a second tap on Select.
        Assert.Equal([BoosterType.Speed], BoosterPopupRig.Chosen);
        Assert.Equal(10, BoosterPopupRig.Coins);
        Assert.True(speed.highlight!.activeSelf);
        Assert.Equal("2", speed.textRemaining!.text);
        Assert.Contains("\"Speed\":2", rig.State.Profile.playerBoosterData.data);
        Assert.Contains("\"coin\":10", rig.State.Profile.playerResourcesData.data);
        // Each purchase: the coins spent (saved and announced), then the sound, then the purchase.
        Assert.Equal(
            [$"post ConsumeCoin {price}", $"sfx {StaticValue.SOUND_SFX_PURCHASE_SUCCESS}", "post BuyBooster Speed",
             $"post ConsumeCoin {price}", $"sfx {StaticValue.SOUND_SFX_PURCHASE_SUCCESS}", "post BuyBooster Speed"],
            rig.State.Timeline.Where(l => !l.StartsWith("post SelectBooster", StringComparison.Ordinal)));
        // The popup shows what is left, a red "-400" rises from it, and the prices it no longer covers turn red.
        Assert.Equal("10", rig.Hud.textCoin!.text);
        // Only active texts are counted here: one rising figure for each of the two purchases.
        var rising = rig.Hud.GetComponentsInChildren<ResourcesChangeText>().Where(t => t.gameObject.activeSelf).ToList();
        Assert.Equal(2, rising.Count);
        // The slice [1..] drops the leading sign, so what is compared is the formatted price and
        // the colour.
        Assert.All(rising, t => Assert.Equal((CurrencyFigure.Format(price), ResourcesChangeText.ConsumeColor), (t.content!.text[1..], t.content.color)));
        Assert.All(rig.Hud.boosterButtons, b => Assert.Equal(Short, b.textPrice!.color));
        Assert.Equal([BoosterType.Speed], rig.ShownChosen);
        // Coins spent once the popup has closed float nothing over the battle.
        rig.Hud.ClosePowerUpAndStartGame();
        // Spends coins after the popup has closed: the coin text still follows from 10 to 5, but
        // no new figure may rise.
        GameData.playerResources!.ConsumeCoin(5);
        // Inactive objects are included, so a count of 2 means that no third text was made, not
        // merely that it is hidden.
        Assert.Equal(2, rig.Hud.GetComponentsInChildren<ResourcesChangeText>(includeInactive: true).Length);
        Assert.Equal("5", rig.Hud.textCoin.text);
    }

    [Fact]
    public void A_tap_on_a_booster_with_none_held_shows_its_name_but_does_not_choose_it()
    {
        // Hp is held once and Damage not at all, which gives one booster for each branch of
        // Select. The introduction text shows until the first tap replaces it with a name and
        // description.
        rig.Open(coins: 0, stock: [(BoosterType.Hp, 1)]);
        Assert.True(rig.Hud.textIntroduce!.gameObject.activeSelf);

        rig.Button(BoosterType.Damage).Select();

        Assert.Empty(BoosterPopupRig.Chosen);
        Assert.False(rig.Hud.textIntroduce.gameObject.activeSelf);
        Assert.True(rig.Hud.textBoosterName!.gameObject.activeSelf);
        Assert.Equal("DAMAGE", rig.Hud.textBoosterName.text);
        Assert.Equal(GameData.staticBoosterData!.GetData(BoosterType.Damage)!.description, rig.Hud.textBoosterDescription!.text);
        // SelectBooster is posted even though nothing was chosen, so the event means that a button
        // was tapped, not that the choice changed.
        Assert.Equal([EventID.SelectBooster], rig.Posted);
        // A booster held is chosen by a tap and let go by the next one.
        BoosterButton hp = rig.Button(BoosterType.Hp);
        // The first tap adds the held booster, lights it and swaps the label to the unequip
        // sprite; the second undoes all three. Neither tap uses up stock.
        hp.Select();
        Assert.Equal([BoosterType.Hp], BoosterPopupRig.Chosen);
        Assert.Equal([BoosterType.Hp], rig.ShownChosen);
        Assert.True(hp.highlight!.activeSelf);
        Assert.Same(hp.sprUnequip, hp.labelEquip!.sprite);
        hp.Select();
        Assert.Equal((0, false), (BoosterPopupRig.Chosen.Count, hp.highlight.activeSelf));
        Assert.Same(hp.sprEquip, hp.labelEquip.sprite);
        Assert.Empty(rig.ShownChosen);
    }

    /// <summary>
    /// The purchase adds an F1 grenade in both rows, while the quantity text follows the equipped
    /// kind: 3 + 1 gives "x4" with the F1, and the other grenade, removed from the player below,
    /// stays at "x0".
    /// </summary>
    [Theory]
    [InlineData(StaticValue.GRENADE_ID_F1, "x4")]
    [InlineData(StaticValue.GRENADE_ID_TET_HOLIDAY, "x0")]
    public void The_grenade_booster_is_never_chosen_and_buys_an_F1_grenade_counted_when_the_F1_is_equipped(int equipped, string shown)
    {
        // Written before Open so that the popup loads a stock of 3 F1 grenades.
        GameData.playerGrenades![StaticValue.GRENADE_ID_F1] = new Zidir.Foundation.Records.PlayerGrenadeData(StaticValue.GRENADE_ID_F1, 1, 3);
        GameData.playerGrenades.Remove(StaticValue.GRENADE_ID_TET_HOLIDAY);
        int price = BoosterPopupRig.Price(BoosterType.Grenade);
        rig.Open(coins: price, grenadeId: equipped);
        BoosterButton grenade = rig.Button(BoosterType.Grenade);
        // The label's parent carries the whole equip control; it is hidden here because this
        // booster can't be chosen.
        Assert.False(grenade.labelEquip!.transform.parent!.gameObject.activeSelf);

        grenade.Select();
        grenade.Buy();

        Assert.Empty(BoosterPopupRig.Chosen);
        Assert.Equal(4, GameData.playerGrenades.GetQuantityHave(StaticValue.GRENADE_ID_F1));
        Assert.Equal(0, BoosterPopupRig.Coins);
        // The order shows the steps of the purchase: the tap, the grenade added, the coins spent,
        // and last the general BuyBooster post with the booster type as its parameter.
        Assert.Equal([EventID.SelectBooster, EventID.BuyGrenade, EventID.ConsumeCoin, EventID.BuyBooster], rig.Posted);
        Assert.Equal(BoosterType.Grenade, rig.State.Events.Last().param);
        Assert.Equal(shown, rig.Hud.textGrenadeQuantity!.text);
        Assert.Equal("GRENADE", rig.Hud.textBoosterName!.text);
    }

    [Fact]
    public void A_chosen_booster_with_none_left_is_dropped_when_the_popup_loads()
    {
        // Damage is listed with a count of 0 and placed first among the chosen, so loading has to
        // remove it and still keep Hp behind it.
        rig.Open(coins: 0, stock: [(BoosterType.Hp, 1), (BoosterType.Damage, 0)], chosen: [BoosterType.Damage, BoosterType.Hp]);

        Assert.Equal([BoosterType.Hp], BoosterPopupRig.Chosen);
        Assert.Equal([BoosterType.Hp], rig.ShownChosen);
        BoosterButton damage = rig.Button(BoosterType.Damage);
        Assert.Equal(("0", Short), (damage.textRemaining!.text, damage.textRemaining.color));
        // With none left the equip control is hidden, while the held Hp keeps its own.
        Assert.False(damage.labelEquip!.transform.parent!.gameObject.activeSelf);
        Assert.True(rig.Button(BoosterType.Hp).labelEquip!.transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void Play_spends_one_of_each_chosen_booster_keeps_the_choice_and_starts_the_stage_once()
    {
        rig.Open(coins: 0, stock: [(BoosterType.Hp, 2), (BoosterType.Speed, 1), (BoosterType.Damage, 3)], chosen: [BoosterType.Hp, BoosterType.Speed]);

        rig.Hud.ClosePowerUpAndStartGame();

        Assert.False(rig.Hud.popup!.activeSelf);
        // One of each chosen booster is used: Hp goes from 2 to 1 and Speed from 1 to 0. Damage
        // was not chosen and stays at 3.
        Assert.Equal((1, 0, 3), (BoosterPopupRig.Stock(BoosterType.Hp), BoosterPopupRig.Stock(BoosterType.Speed), BoosterPopupRig.Stock(BoosterType.Damage)));
        Assert.Equal([EventID.SelectBoosterDone], rig.Posted);
        Assert.Contains(StaticValue.SOUND_SFX_START_MISSION, rig.State.Sound.Played);
        // The choice is saved as the numbers of Hp and Speed, in the order chosen. Speed stays in
        // it although its stock is now 0; the loading step tested above drops such entries when
        // the popup next opens.
        Assert.Equal("[0,4]", rig.State.Profile.playerSelectingBooster.data);
        Assert.Contains("\"Speed\":0", rig.State.Profile.playerBoosterData.data);
    }

    [Fact]
    public void Play_in_the_tutorial_of_the_first_stage_completes_the_booster_step()
    {
        rig.Open(coins: 0);
        // The flag is raised after opening and is read when Play is pressed; the stage is the
        // rig's default 1.1 on Normal.
        GameData.isShowingTutorial = true;

        rig.Hud.ClosePowerUpAndStartGame();

        // The step is completed after SelectBoosterDone, so listeners hear that the selection is
        // over first.
        Assert.Equal([EventID.SelectBoosterDone, EventID.CompleteStep], rig.Posted);
        Assert.Equal(TutorialType.Booster, rig.State.Events[1].param);
    }

    [Fact]
    public void The_opened_popup_shows_the_stage_the_hero_and_the_prices_it_can_pay()
    {
        // Replaces the rig's default stage and has to come before Open, which fills in the texts.
        GameData.currentStage = new StageData("1.4", Difficulty.Crazy);
        rig.Open(coins: 400, stock: [(BoosterType.Hp, 3)]);

        Assert.Equal(("STAGE 1.4", "Crazy"), (rig.Hud.textStageNameId!.text, rig.Hud.textDifficulty!.text));
        Assert.Equal(rig.Hud.colorDifficultyCrazy, rig.Hud.textDifficulty.color);
        Assert.Equal(("400", "Lv: 1"), (rig.Hud.textCoin!.text, rig.Hud.textZidirLevel!.text));
        // A price of exactly 400 counts as affordable, so the comparison below includes equality.
        foreach (BoosterButton b in rig.Hud.boosterButtons)
            Assert.True((BoosterPopupRig.Price(b.type) <= 400 ? Theme.White : Short) == b.textPrice!.color, $"{b.type}'s price colour");
        Assert.Equal(("3", Theme.White), (rig.Button(BoosterType.Hp).textRemaining!.text, rig.Button(BoosterType.Hp).textRemaining!.color));
        // The grenade button leaves its remaining text empty, since grenades are counted in the
        // popup's separate quantity text.
        Assert.Equal("", rig.Button(BoosterType.Grenade).textRemaining!.text);
    }

    [Fact]
    public void In_survival_the_stage_texts_are_hidden()
    {
        // Overrides the campaign mode set by the rig before the popup is created and opened.
        GameData.mode = GameMode.Survival;
        rig.Open(coins: 0);

        Assert.False(rig.Hud.textStageNameId!.gameObject.activeSelf);
        Assert.False(rig.Hud.textDifficulty!.gameObject.activeSelf);
    }
}

/// <summary>The special gun's ammunition on the popup and its refill for coins.</summary>
public sealed class AmmunitionRefillTests : IDisposable
{
    readonly BoosterPopupRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The full load is taken from the gun's level 1 stats, which is the cap the popup uses for the
    /// gun the rig has just handed out.
    /// </summary>
    static int Max => GameData.staticGunData!.GetBaseStats(BoosterPopupRig.Laser, 1)!.Ammo;
    /// <summary>
    /// Price of a single round; a refill costs this times the rounds missing, so a full gun costs
    /// 0.
    /// </summary>
    static int PerRound => GameData.staticGunData!.GetData(BoosterPopupRig.Laser)!.ammoPrice;

    [Fact]
    public void Without_a_special_gun_the_boosters_are_centred_and_the_ammunition_area_is_hidden()
    {
        rig.Open(coins: 0);

        // An x of 0 is the centred place; with a special gun equipped the boosters move aside to
        // make room, as the next test checks.
        Assert.Equal(0f, rig.Hud.rectTransBoosters!.anchoredPosition.X);
        Assert.False(rig.Hud.labelNoSpecialGun!.transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void A_gun_at_full_ammunition_costs_nothing_and_the_refill_answers_with_the_max_ammo_toast()
    {
        // Coins are plentiful, so the refusal can only come from the full gun, and it must answer
        // with its own toast and spend nothing.
        rig.Open(coins: 5000, specialGun: BoosterPopupRig.Laser, gunAmmo: Max);

        Assert.NotEqual(0f, rig.Hud.rectTransBoosters!.anchoredPosition.X);
        Assert.Equal(("0", rig.Hud.colorFullAmmo), (rig.Hud.textPriceAmmo!.text, rig.Hud.textCurrentAmmo!.color));
        rig.Hud.BuyFullAmmo();

        Assert.Equal("GUN HAS MAX AMMO", rig.Toast);
        Assert.Equal(5000, BoosterPopupRig.Coins);
        Assert.Empty(rig.Posted);
    }

    [Fact]
    public void The_refill_checks_the_coins_when_pressed_and_answers_a_shortage_with_the_toast()
    {
        // The gun starts with 10 rounds, so the cost covers Max less 10.
        int cost = PerRound * (Max - 10);
        int speed = BoosterPopupRig.Price(BoosterType.Speed);
        // Enough for the refill on opening, but one coin short once Speed is bought: cost + speed
        // - 1 less speed leaves cost - 1.
        rig.Open(coins: cost + speed - 1, specialGun: BoosterPopupRig.Laser, gunAmmo: 10);
        Assert.True(rig.Hud.btnBuyFullAmmo!.interactable);
        Assert.Equal((CurrencyFigure.Format(cost), Theme.White), (rig.Hud.textPriceAmmo!.text, rig.Hud.textPriceAmmo.color));
        Assert.Equal(StaticValue.colorNotEnoughMoney, rig.Hud.textCurrentAmmo!.color);

        // Coins spent on a booster after opening leave too few for the refill.
        rig.Button(BoosterType.Speed).Buy();
        Assert.Equal(StaticValue.colorNotEnoughMoney, rig.Hud.textPriceAmmo.color);
        // Forgets the posts of the booster purchase, so the empty list at the end concerns the
        // refill alone.
        rig.State.Events.Clear();
        rig.Hud.BuyFullAmmo();

        Assert.Equal("NOT ENOUGH COINS", rig.Toast);
        Assert.Equal(cost - 1, BoosterPopupRig.Coins);
        Assert.Equal(10, GameData.playerGuns!.GetGunAmmo(BoosterPopupRig.Laser));
        Assert.Empty(rig.Posted);
    }

    [Fact]
    public void A_refill_with_coins_enough_fills_the_gun_saves_then_sounds_and_posts_BuyAmmo()
    {
        int cost = PerRound * (Max - 10);
        // Seven coins over the cost make the remainder easy to recognise and show that only the
        // cost is taken.
        rig.Open(coins: cost + 7, specialGun: BoosterPopupRig.Laser, gunAmmo: 10);

        rig.Hud.BuyFullAmmo();

        Assert.Equal(7, BoosterPopupRig.Coins);
        Assert.Equal(Max, GameData.playerGuns!.GetGunAmmo(BoosterPopupRig.Laser));
        Assert.Contains($"\"ammo\":{Max}", rig.State.Profile.playerGunData.data);
        // The order is the same as for a booster: coins spent, then the sound, then the purchase
        // post. BuyAmmo carries no parameter text, which is why its entry ends in a space.
        Assert.Equal([$"post ConsumeCoin {cost}", $"sfx {StaticValue.SOUND_SFX_PURCHASE_SUCCESS}", "post BuyAmmo "], rig.State.Timeline);
        // The popup works the cost out again after the refill, and that new 0 is what sends the
        // second press to the full-gun toast.
        Assert.Equal((0, "0", CurrencyFigure.Format(Max)), (rig.Hud.costBuyFullAmmo, rig.Hud.textPriceAmmo!.text, rig.Hud.textCurrentAmmo!.text));
        Assert.Equal(rig.Hud.colorFullAmmo, rig.Hud.textCurrentAmmo.color);
        // A second press finds nothing to fill.
        rig.Hud.BuyFullAmmo();
        Assert.Equal("GUN HAS MAX AMMO", rig.Toast);
    }
}
