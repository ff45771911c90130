/*
 * Exercises RewardUtils.Receive, which books a list of rewards into the player's records and
 * returns what was really granted. The constructor fills small static tables and empty records,
 * and records five kinds of events. Each test then calls Receive and compares the returned list,
 * the records in GameData and, where order matters, the events. GameData is static, so the class
 * joins the game-state collection, whose tests xUnit does not run in parallel with one another.
 */
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Records;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Tables;

namespace Zidir.Game.Tests.Foundation.Rewards;

[Collection(GameStateCollection.Name)]
public sealed class RewardUtilsTests : IDisposable
{
    readonly ShooterState state = new();

    public RewardUtilsTests()
    {
        // Only posts under these five ids are recorded, so the event checks below say nothing
        // about others.
        state.Listen(EventID.ReceiveCoin, EventID.ReceiveGem, EventID.ReceiveMedal, EventID.ReceiveStamina, EventID.ReceiveExp);
        // Gun 7 has four upgrade entries, which goes with the top level of 4 that the cap test
        // expects.
        GameData.staticGunData = _StaticGunData.Ordered(
        [
            new(1, new StaticGunData { id = 1, upgradeInfo = new int[10] }),
            new(7, new StaticGunData { id = 7, upgradeInfo = new int[4] }),
        ]);
        GameData.staticGrenadeData = new _StaticGrenadeData { [501] = new StaticGrenadeData { id = 501 } };
        GameData.staticMeleeWeaponData = new _StaticMeleeWeaponData { [602] = new StaticMeleeWeaponData { id = 602, upgradeInfo = new int[5] } };
        GameData.staticRankData = [new StaticRankData { level = 1, exp = 0 }, new StaticRankData { level = 2, exp = 1000 }];
        // Gun 1 alone has a gem value. That decides what an owned gun turns into: gems for gun 1,
        // two more levels for gun 7.
        GameData.gunValueGem = new() { [1] = 90 };
        // The records are static, so fresh ones are needed for each test to start with no guns and
        // no gems.
        ShooterState.NewRewardRecords();
    }

    public void Dispose() => state.Dispose();

    static RewardData R(RewardType type, int value) => new(type, value);

    [Fact]
    public void An_owned_gun_is_granted_as_its_gems_and_the_list_given_stays_as_it_was()
    {
        GameData.playerGuns![1] = new PlayerGunData(1, 2, 0, false);
        var table = new List<RewardData> { R(RewardType.Coin, 100), R(RewardType.GunM4, 1) };

        // Coin 100 passes through; GunM4 stands for gun 1, which is owned and worth 90 gems, so
        // Gem 90 takes its place in the result.
        var granted = RewardUtils.Receive(table);

        Assert.Equal([(RewardType.Coin, 100), (RewardType.Gem, 90)], granted.Select(r => (r.type, r.value)));
        Assert.Equal([(RewardType.Coin, 100), (RewardType.GunM4, 1)], table.Select(r => (r.type, r.value)));
        // Coin 100 stands in both lists, so this holds only if the granted entries are new objects
        // and not the ones from the table.
        Assert.DoesNotContain(granted, r => table.Contains(r));
        Assert.Equal((100, 90), (GameData.playerResources!.coin, GameData.playerResources.gem));
        // The gun was paid out in gems, so its level stays at 2.
        Assert.Equal(2, GameData.playerGuns[1].level);
        Assert.Equal([(EventID.ReceiveCoin, (object?)100), (EventID.ReceiveGem, 90)], state.Events.Select(e => (e.id, e.param)));
    }

    [Fact]
    public void A_gun_not_owned_is_added_at_level_one_and_granted_as_itself()
    {
        var granted = RewardUtils.Receive([R(RewardType.GunM4, 1)]);

        Assert.Equal((1, true), (GameData.playerGuns![1].level, GameData.playerGuns[1].isNew));
        Assert.Equal(RewardType.GunM4, Assert.Single(granted).type);
        Assert.Equal(0, GameData.playerResources!.gem);
    }

    [Fact]
    public void An_owned_gun_without_a_gem_value_rises_two_levels_capped_and_is_logged()
    {
        GameData.playerGuns![7] = new PlayerGunData(7, 3, 0, false);
        using var log = new LogCapture();

        var granted = RewardUtils.Receive([R(RewardType.GunSniperRifle, 1)]);

        // Level 3 plus two would be 5, but the gun's four upgrade entries stop it at 4.
        Assert.Equal(4, GameData.playerGuns[7].level);
        Assert.Equal(RewardType.GunSniperRifle, Assert.Single(granted).type);
        Assert.NotEmpty(log.Lines(LogLevel.Warning, "Gun 7 is owned and has no gem value"));
        Assert.Equal(0, GameData.playerResources!.gem);
    }

    [Fact]
    public void Each_kind_goes_to_its_own_record_in_list_order()
    {
        var granted = RewardUtils.Receive(
        [
            R(RewardType.Stamina, 4), R(RewardType.Medal, 6), R(RewardType.TournamentTicket, 2), R(RewardType.Exp, 1500),
            R(RewardType.BoosterCoinMagnet, 3), R(RewardType.BoosterCritical, 1), R(RewardType.GrenadeTet, 5),
            R(RewardType.MeleeWeaponGuitar, 5), R(RewardType.GrenadeF1, 2),
        ]);

        var resources = GameData.playerResources!;
        Assert.Equal((4, 6, 2), (resources.stamina, resources.medal, resources.tournamentTicket));
        // Level 2 begins at 1000, so 1500 reaches it, and exp keeps the whole 1500 instead of the
        // 500 left over.
        Assert.Equal((2, 1500), (GameData.playerProfile!.level, GameData.playerProfile.exp));
        Assert.Equal(3, GameData.playerBoosters!.GetQuantityHave(BoosterType.CoinMagnet));
        Assert.Equal(1, GameData.playerBoosters.GetQuantityHave(BoosterType.Critical));
        Assert.Equal(5, GameData.playerGrenades!.GetQuantityHave(501));
        // The static table knows grenade 501 only, and no record appears under 500; the GrenadeF1
        // reward still counts among the nine granted below.
        Assert.False(GameData.playerGrenades.ContainsKey(500));
        // The guitar reward carries the value 5, yet the weapon comes in at level 1: the value is
        // not taken as a level.
        Assert.Equal(1, GameData.playerMeleeWeapons![602].level);
        Assert.Equal(9, granted.Count);
        // Stamina, medal and exp stand in this order in the list; the ticket between them and the
        // boosters and weapons after them post none of the five recorded events.
        Assert.Equal([EventID.ReceiveStamina, EventID.ReceiveMedal, EventID.ReceiveExp], state.Events.Select(e => e.id));
        Assert.Single(state.Popup.Shown);
    }

    [Fact]
    public void A_reward_of_an_unknown_kind_is_skipped_and_logged_and_the_rest_are_granted()
    {
        using var log = new LogCapture();

        // Neither the undefined enum value nor the null entry may stop the loop, or the coins
        // behind them would be lost.
        var granted = RewardUtils.Receive([R((RewardType)999, 5), null!, R(RewardType.Coin, 7)]);

        Assert.Equal(RewardType.Coin, Assert.Single(granted).type);
        Assert.Equal(7, GameData.playerResources!.coin);
        Assert.NotEmpty(log.Lines(LogLevel.Warning, "unknown kind 999"));
        Assert.Empty(RewardUtils.Receive(null));
    }
}
