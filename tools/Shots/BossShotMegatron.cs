using Zidir.Art;
using Zidir.Combat;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Core;
using Zidir.Scenes;
using Zidir.Combat.Camera;

namespace Zidir.Shots;

/// <summary>
/// The walking robot boss's fight in the test battle, brought by the boss page's trigger
/// (the HUD's intro panel answered with FIGHT!): the frame is saved as its first cannon shot leaves, the boss
/// drawn in view and the shot in the air.
/// </summary>
sealed partial class Shooter
{
    /// <summary>The most frames from the fight's start to its first shot (the drop, the intro, the wind-up).</summary>
    const int MegatronShotLimit = 600;

    void BossMegatronFight()
    {
        host.Scenes.Load(BattleTestScene.Name);
        Frames(LandFrames);
        MegatronTemplates.EnsureRegistered();
        BattleTestPicker? picker = GameObject.FindActive<BattleTestPicker>();
        BattleTestPickerBosses? page = picker?.GetComponent<BattleTestPickerBosses>();
        Check(page != null, "the test battle has no boss page");
        if (picker == null || page == null) return;
        var boss = BringBoss(BossType.Megatron, picker) as BossMegatron;
        Check(boss != null, "the boss page did not start the walking robot's fight");
        if (boss == null) return;
        for (int i = 0; i < MegatronShotLimit && !MegatronShotInView(BattleCameraSeam.Current); i++) Frames(1);
        Shot("boss_megatron", 3, () =>
        {
            IBattleCamera view = BattleCameraSeam.Current;
            Check(boss.GetComponentInChildren<RigRenderer>() is { isActiveAndEnabled: true }, "the walking robot's rig is not drawn");
            Check(InView(view, boss.transform.position), "the walking robot is outside the view");
            Check(boss.head is { enabled: true }, "the walking robot's fight has not started");
            Check(MegatronShotInView(view), "no shot of the walking robot is in view");
        });
    }

    static bool MegatronShotInView(IBattleCamera view)
    {
        foreach (BulletBossMegatron shot in GameObject.FindAllActive<BulletBossMegatron>())
            if (InView(view, shot.transform.position)) return true;
        return false;
    }
}
