using Zidir.Art;
using Zidir.Combat;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Scenes;
using Zidir.Combat.Camera;

namespace Zidir.Shots;

/// <summary>
/// The professor's fight, started from the test battle's boss page as its trigger would (early,
/// before any ad is up): one shot
/// mid-volley (the lab in view, its satellites glowing and their bullets out) and one of the
/// energy-pulse sweep (the beam down to the ground).
/// </summary>
sealed partial class Shooter
{
    /// <summary>Frames of the entrance (half a second's wait, three seconds' flight), then into the first volley phase.</summary>
    const int ProfessorArriveFrames = 220, ProfessorVolleyFrames = 100;

    /// <summary>The most frames to wait for the sweep, and the frames of the beam before its shot.</summary>
    const int ProfessorSweepLimit = 3000, ProfessorBeamFrames = 40;

    void BossShotProfessor()
    {
        host.Scenes.Load(BattleTestScene.Name);
        Frames(LandFrames);
        if (GameObject.FindActive<BattleTestPicker>() is not { } picker)
        {
            faults.Add("the test battle has no picker");
            return;
        }
        if (BringBoss(BossType.Professor, picker) is not BossProfessor boss)
        {
            faults.Add("the boss page did not start the professor's fight");
            return;
        }
        Frames(ProfessorArriveFrames);
        Shot("boss_professor", ProfessorVolleyFrames, () =>
        {
            IBattleCamera view = BattleCameraSeam.Current;
            Check(boss.GetComponentInChildren<RigRenderer>() is { isActiveAndEnabled: true }, "the professor's rig is not drawn");
            Check(InView(view, boss.transform.position), "the professor is outside the view");
            Check(boss.flagShoot, "the professor is not in a volley phase");
            Check(ProfessorShotsInView(view) > 0, "no satellite bullet is in view");
        });
        for (int i = 0; i < ProfessorSweepLimit && boss.energyPulse is { gameObject.activeInHierarchy: false }; i++) Frames(1);
        Shot("boss_professor_sweep", ProfessorBeamFrames, () =>
        {
            Check(boss.energyPulse is { gameObject.activeInHierarchy: true }, "the professor's beam is not on");
            Check(InView(BattleCameraSeam.Current, boss.transform.position), "the professor is outside the view");
        });
    }

    static int ProfessorShotsInView(IBattleCamera view)
    {
        int count = 0;
        foreach (BulletBossProfessor bullet in GameObject.FindAllActive<BulletBossProfessor>())
            if (bullet.CompareTag(StaticValue.TAG_BULLET_ENEMY) && InView(view, bullet.transform.position)) count++;
        return count;
    }
}
