using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Rewards;
using Zidir.Menus.Hud;
using Zidir.Scenes;

namespace Zidir.Shots;

/// <summary>The win screen of a stage won on Hard over the test battle: two stars landed, the badge, five rewards and the video offer.</summary>
sealed partial class Shooter
{
    /// <summary>Frames for the battle to settle, then for the stars to land.</summary>
    const int WinSettleFrames = 60, WinLandFrames = 110;

    void WinScreen()
    {
        host.Scenes.Load(BattleTestScene.Name);
        Frames(WinSettleFrames);
        HudWin win = UIController.Exists && UIController.Instance.hudWin is { IsAlive: true } hud ? hud : HudWin.Create(UiBuild.Canvas("ShotHud", 10).transform);
        GameData.currentStage = new StageData("1.4", Difficulty.Hard);
        win.random = OfferingDraw();
        List<RewardData> rewards =
        [
            new(RewardType.Coin, 2500), new(RewardType.Gem, 10), new(RewardType.Exp, 150),
            new(RewardType.BoosterHp, 1), new(RewardType.GunM4, 1),
        ];
        win.Open(rewards);
        Shot("win", WinLandFrames, () =>
        {
            Check(win.gameObject.activeInHierarchy, "the win screen is not showing");
            Check(win.stars[0].activeSelf && win.stars[1].activeSelf && !win.stars[2].activeSelf, "a win on Hard does not show stars 0 and 1 only");
            Check(win.stars.Take(2).All(s => MathF.Abs(s.transform.localScale.X - 1f) < 0.01f), "the stars have not landed");
            Check(win.difficultyIcons[(int)Difficulty.Hard].activeSelf, "the Hard badge is not showing");
            Check(win.rewardCells.All(c => c.gameObject.activeSelf && c.icon is { enabled: true, sprite: not null }), "a reward cell has no picture");
            Check(win.btnWatchAds is { gameObject.activeSelf: true }, "the video offer is not showing");
            foreach (Button b in new[] { win.btnHome!, win.btnSelectStage!, win.btnRetry!, win.btnNextStage! })
                Check(ClearOfSides(b) && !Overlaps(RectOf(b), HouseAdNetwork.BannerRect(host.Screen.ReferenceSize)), $"the win screen's {b.gameObject.name} touches the window's side or lies under the banner ({RectOf(b)})");
        });
    }

    /// <summary>A seeded source whose first draw from 1 to 100 shows the video offer.</summary>
    static Rng OfferingDraw()
    {
        for (int seed = 1; ; seed++)
            if (new Rng(seed).Range(1, 101) <= HudWin.DoubleRewardChance) return new Rng(seed);
    }
}
