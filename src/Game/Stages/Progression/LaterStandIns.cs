using Zidir.Engine.Core;

namespace Zidir.Stages.Progression;

// Stand-ins for what later parts of the game build: the gameplay tutorial, the achievement and
// daily-quest trackers. Each does nothing harmful; the part that builds the real one replaces it.

/// <summary>The gameplay tutorial holder (stand-in: shows no step).</summary>
public class TutorialGamePlayController
{
    public virtual void ShowTutorialActionIngame() { }
    public virtual void ShowTutorialBooster() { }
    public virtual void ShowTutorialRecommendUpgradeWeapon() { }
    public virtual void ShowTutorialRecommendUpgradeCharacter() { }
}

/// <summary>The achievement counters of the run (stand-in: nothing to save).</summary>
public class AchievementTracker
{
    static readonly HostSlot<AchievementTracker> instance = new(static () => new AchievementTracker());

    public static AchievementTracker Instance { get => instance.Value; set => instance.Value = value; }

    public virtual void Save() { }
}

/// <summary>The daily-quest counters of the run (stand-in: nothing to save).</summary>
public class DailyQuestTracker
{
    static readonly HostSlot<DailyQuestTracker> instance = new(static () => new DailyQuestTracker());

    public static DailyQuestTracker Instance { get => instance.Value; set => instance.Value = value; }

    public virtual void Save() { }
}
