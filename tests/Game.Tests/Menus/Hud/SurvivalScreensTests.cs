/*
 * Opens the survival result, the start guide and the gun-drop popup, and checks the texts they
 * show and the coins, sounds and events that follow. The test framework makes a new instance for
 * each case, so the rig is fresh each time and Dispose ends it. Where events are asserted, Listen
 * has to come before the action that posts them.
 */
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Tables;
using Zidir.Stages;

namespace Zidir.Game.Tests.Menus.Hud;

public sealed class SurvivalScreensTests : IDisposable
{
    readonly ResultRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_result_shows_the_run_in_thousands_with_the_season_so_far_and_pays_the_total_as_coins()
    {
        rig.State.Listen(EventID.ReceiveCoin);
        GameData.playerResources!.ReceiveCoin(500);
        // Listening began before the 500 coins were paid in, so their event is dropped here and
        // the last assertion sees the payout alone.
        rig.State.Events.Clear();
        GameData.playerTournamentData.score = 40_250; // already holding this run
        var run = new SurvivalResultData
        {
            numberWave = 6, soldierKill = 1200, soldierScore = 12_000, vehicleKill = 14, vehicleScore = 2_800,
            bossKill = 1, bossScore = 5_000, timeScore = 1_450, highestComboKill = 23, totalScore = 21_250,
        };

        rig.Survival.Open(run);

        var s = rig.Survival;
        Assert.True(s.gameObject.activeSelf);
        // The total is 12,000 + 2,800 + 5,000 + 1,450 = 21,250. The combo of 23 fills two figures
        // but adds nothing to it.
        Assert.Equal(["1,200", "14", "1", "23", "12,000", "2,800", "5,000", "23", "1,450", "21,250", "40,250", "21,250"],
            new[] { s.soldierKill, s.vehicleKill, s.bossKill, s.comboKill, s.soldierScore, s.vehicleScore, s.bossScore, s.comboKillScore, s.timeScore, s.totalScore, s.seasonScore, s.coinReward }.Select(t => t!.text));
        // 500 held before plus the 21,250 paid out.
        Assert.Equal(21_750, GameData.playerResources.coin);
        Assert.Equal([(EventID.ReceiveCoin, (object?)21_250)], rig.State.Events.Select(e => (e.id, e.param)));
    }

    [Fact]
    public void A_run_scoring_nothing_shows_0_coins_and_credits_nothing()
    {
        rig.State.Listen(EventID.ReceiveCoin);

        rig.Survival.Open(new SurvivalResultData());

        Assert.Equal("0", rig.Survival.coinReward!.text);
        Assert.Equal(0, GameData.playerResources!.coin);
        Assert.Empty(rig.State.Events);
    }

    [Fact]
    public void The_guides_start_button_closes_it_and_starts_the_first_wave()
    {
        rig.State.Listen(EventID.StartFirstWave);
        rig.Guide.Open();
        Assert.True(rig.Guide.popup!.activeSelf);

        rig.Guide.btnStart!.onClick.Invoke();

        Assert.False(rig.Guide.popup.activeSelf);
        Assert.Equal(["sfx " + StaticValue.SOUND_SFX_START_MISSION, "post StartFirstWave "], rig.State.Timeline);
    }

    [Theory]
    [InlineData(1, "M4 CARBINE")]
    [InlineData(42, "")]
    public void The_gun_drop_names_the_gun_upper_cased_or_nothing_for_an_id_the_table_lacks(int gunId, string name)
    {
        // The table holds gun 1 alone, so id 42 has no row and must give an empty name while the
        // popup still opens.
        GameData.staticGunData = _StaticGunData.Ordered([new(1, new StaticGunData { id = 1, gunName = "M4 Carbine" })]);

        rig.GunDrop.Open(gunId);

        Assert.True(rig.GunDrop.popup!.activeSelf);
        Assert.Equal(name, rig.GunDrop.gunName!.text);
        Assert.Contains(StaticValue.SOUND_SFX_SHOW_DIALOG, rig.State.Sound.Played);
        rig.GunDrop.Close();
        Assert.False(rig.GunDrop.popup.activeSelf);
    }
}
