using Zidir.Enemies;
using Zidir.Art;
using Zidir.Art.Bosses;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Bosses.Projectiles;
using Zidir.Engine.Core;
using Zidir.Scenes;

namespace Zidir.Shots;

/// <summary>The submarine boss's fight from the BattleTest BOSSES page: the hero on the boat, the boss surfaced with its rack raised and a salvo in the air.</summary>
sealed partial class Shooter
{
    /// <summary>Frames for the hero to land, then for the boss's rise (4 s), its arming and the first rockets.</summary>
    const int BossSubmarineLandFrames = 90, BossSubmarineFightFrames = 60 * 6;

    void BossSubmarineFight()
    {
        host.Scenes.Load(BattleTestScene.Name);
        Frames(BossSubmarineLandFrames);
        BattleTestPicker? picker = GameObject.FindActive<BattleTestPicker>();
        Check(picker != null, "the battle has no picker");
        if (picker == null) return;
        EnemyTemplates.RegisterAll();
        BossSubmarine? boss = BringBoss(BossType.Submarine, picker) as BossSubmarine;
        Check(boss != null, "the BOSSES page started no submarine");
        if (boss == null) return;
        Shot("boss_submarine", BossSubmarineFightFrames, () =>
        {
            Check(boss.GetComponentInChildren<RigRenderer>() is { isActiveAndEnabled: true }, "the submarine's rig is not drawn");
            Check(boss.bodyCollider is { gameObject.activeSelf: true }, "the submarine has not surfaced");
            string? playing = boss.skeletonAnimation?.AnimationState.GetCurrent(0)?.Animation.Name;
            Check(playing is SubmarineRig.ShootRocket or SubmarineRig.IdleToRocket, $"the submarine is not firing its salvo (it plays '{playing}')");
            Check(GameObject.FindAllActive<RocketBossSubmarine>().Count > 0, "no rocket of the submarine's is in the air");
        });
    }
}
