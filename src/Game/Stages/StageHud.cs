using System.Collections.Generic;
using Zidir.Engine.Core;
using Zidir.Foundation.Rewards;
using Zidir.Stages.Progression;

namespace Zidir.Stages;

/// <summary>
/// What the stage code asks of the in-game HUD beyond the battle's HUD interfaces: the mission
/// label, the clock, the coins, the stage progress, the onward arrows, the boss warning, the result
/// screens and the gameplay tutorial holder. The HUD implements it and installs itself in
/// <see cref="StageHudSeam.Current"/>.
/// </summary>
public interface IStageHud
{
    void ShowMissionStart();

    /// <summary>The coins picked up in the stage, "n0".</summary>
    void UpdateCoinCollectedText(int value);

    /// <summary>The clock, "{0:00}:{1:00}"; a negative second shows as 0.</summary>
    void UpdateGameTime(int min, int second);

    /// <summary>The hero's progress along the stage (0 to 1), toward which the HUD's icon moves every frame.</summary>
    void UpdateMapProgress(float percent);

    /// <summary>Shows the onward arrow to the right or the left; both hide 3 s of game time later.</summary>
    void ShowArrowGo(bool isRight);

    /// <summary>The boss warning banner; <c>WarningBossDone</c> is posted when it ends.</summary>
    void WarningBoss();

    /// <summary>The win screen with the run's rewards.</summary>
    void OpenHudWin(List<RewardData> rewards);

    /// <summary>The lose screen.</summary>
    void OpenHudLose();

    /// <summary>The gameplay tutorial holder.</summary>
    TutorialGamePlayController TutorialGamePlay { get; }
}

/// <summary>The stage code's way to the HUD; a stand-in that does nothing until a HUD installs itself.</summary>
public static class StageHudSeam
{
    static readonly HostSlot<IStageHud> current = new(static () => new NoStageHud());

    public static IStageHud Current { get => current.Value; set => current.Value = value ?? new NoStageHud(); }

    /// <summary>Every operation does nothing; a test's recording HUD overrides the ones it watches.</summary>
    public class NoStageHud : IStageHud
    {
        readonly TutorialGamePlayController tutorial = new();

        public virtual void ShowMissionStart() { }
        public virtual void UpdateCoinCollectedText(int value) { }
        public virtual void UpdateGameTime(int min, int second) { }
        public virtual void UpdateMapProgress(float percent) { }
        public virtual void ShowArrowGo(bool isRight) { }
        public virtual void WarningBoss() { }
        public virtual void OpenHudWin(List<RewardData> rewards) { }
        public virtual void OpenHudLose() { }
        public virtual TutorialGamePlayController TutorialGamePlay => tutorial;
    }
}
