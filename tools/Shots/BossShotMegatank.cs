using Zidir.Art;
using Zidir.Combat;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Engine.Core;
using Zidir.Scenes;
using Zidir.Combat.Camera;

namespace Zidir.Shots;

/// <summary>The megatank fight in the test battle, started from the boss page: the tank at its base with its cannon raised and glowing, about to fire.</summary>
sealed partial class Shooter
{
    /// <summary>Frames from the fight's start to the cannon's tell: the 3 s drive in, the 1 s arming, most of the wind-up.</summary>
    const int MegatankTellFrames = 60 * 4 + 45;

    void BossMegatankFight()
    {
        host.Scenes.Load(BattleTestScene.Name);
        Frames(LandFrames);
        MegatankTemplates.EnsureRegistered();
        BattleTestPicker? picker = GameObject.FindActive<BattleTestPicker>();
        Check(picker != null, "the battle has no picker");
        if (picker == null) return;
        var boss = BringBoss(BossType.Megatank, picker) as BossMegatank;
        Check(boss != null, "the boss page started no megatank fight");
        if (boss == null) return;
        Shot("boss_megatank", MegatankTellFrames, () =>
        {
            Check(boss.GetComponentInChildren<RigRenderer>() is { isActiveAndEnabled: true }, "the megatank's rig is not drawn");
            IBattleCamera view = BattleCameraSeam.Current;
            float x = boss.transform.position.X;
            Check(view.LeftEdgeX < x && x < view.RightEdgeX, "the megatank is outside the view");
            string? upper = boss.skeletonAnimation?.AnimationState.GetCurrent(1)?.Animation.Name;
            bool attacking = upper == boss.cannonShoot || upper == boss.gunShoot || GameObject.FindAllActive<RocketBossMegatank>().Count > 0;
            Check(attacking, $"the megatank is not attacking (its upper track plays '{upper}')");
        });
    }
}
