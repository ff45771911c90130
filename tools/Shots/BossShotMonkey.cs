using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Combat;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Scenes;
using Zidir.Combat.Camera;

namespace Zidir.Shots;

/// <summary>The ape boss fight in the test battle, started from the boss page: the ape at its base with both fists raised and glowing, about to slam the ground.</summary>
sealed partial class Shooter
{
    /// <summary>Frames from the fight's start to the first slam's tell (the entrance and appear, two throws, the arming): about 7 s, at most 10 s.</summary>
    const int MonkeySlamFrames = 60 * 6, MonkeySlamLimit = 60 * 10;

    /// <summary>Seconds into the slam while the fists are up and glowing.</summary>
    const float MonkeyGlowFrom = 0.35f, MonkeyGlowTo = 0.8f;

    void BossMonkeyFight()
    {
        host.Scenes.Load(BattleTestScene.Name);
        Frames(LandFrames);
        MonkeyTemplates.EnsureRegistered();
        BattleTestPicker? picker = GameObject.FindActive<BattleTestPicker>();
        Check(picker != null, "the battle has no picker");
        if (picker == null) return;
        var boss = BringBoss(BossType.Monkey, picker) as BossMonkey;
        Check(boss != null, "the boss page started no ape fight");
        if (boss == null) return;
        bool Tell()
        {
            var slam = boss.skeletonAnimation?.AnimationState.GetCurrent(0);
            return slam?.Animation.Name == MonkeyRig.GroundSlam && slam.TrackTime is >= MonkeyGlowFrom and <= MonkeyGlowTo;
        }
        ShotWhen("boss_monkey", MonkeySlamFrames, MonkeySlamLimit, () =>
        {
            if (!Tell()) return false;
            IBattleCamera view = BattleCameraSeam.Current;
            float x = boss.transform.position.X;
            return boss.GetComponentInChildren<RigRenderer>() is { isActiveAndEnabled: true } && view.LeftEdgeX < x && x < view.RightEdgeX;
        }, "the ape is not drawn in view with its fists raised for a slam");
    }
}
