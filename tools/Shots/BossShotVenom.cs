using Zidir.Enemies;
using Zidir.Combat;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Projectiles;
using Zidir.Engine.Core;
using Zidir.Scenes;
using Zidir.Combat.Camera;

namespace Zidir.Shots;

/// <summary>
/// The venom boss's fight in a fresh test battle, started from its boss page as its trigger would: a shot
/// of the laser sweeping the ground, and one of a poison volley in the air.
/// </summary>
sealed partial class Shooter
{
    /// <summary>Frames for the hero to land in a fresh test battle; the most frames before the sweep and the volley must show.</summary>
    const int VenomLandFrames = 90, VenomLaserLimit = 600, VenomVolleyLimit = 600;

    /// <summary>How far from the mouth a poison bullet must be to count as flying.</summary>
    const float VenomBulletOut = 1.5f;

    void BossVenomFight()
    {
        host.Scenes.Load(BattleTestScene.Name);
        Frames(VenomLandFrames);
        if (GameObject.FindActive<BattleTestPicker>() is not { } picker)
        {
            faults.Add("boss_venom: the test battle has no picker");
            return;
        }
        EnemyTemplates.RegisterAll();
        if (BringBoss(BossType.Venom, picker) is not BossVenom boss)
        {
            faults.Add("boss_venom: the fight did not start");
            return;
        }
        ShotWhen("boss_venom", 60, VenomLaserLimit,
            () => boss.isScanningLaser && boss.laser is { gameObject.activeInHierarchy: true } && boss.GetComponentInChildren<Art.RigRenderer>() is { isActiveAndEnabled: true },
            "the venom boss's laser is not sweeping");
        ShotWhen("boss_venom_volley", 1, VenomVolleyLimit, () => VolleyInView(boss), "no poison bullet of the venom boss is in view");
    }

    static bool VolleyInView(BossVenom boss)
    {
        if (boss.isDead || boss.laser == null) return false;
        System.Numerics.Vector3 mouth = boss.laser.transform.position;
        foreach (BulletPoisonBossVenom bullet in GameObject.FindAllActive<BulletPoisonBossVenom>())
            if (InView(BattleCameraSeam.Current, bullet.transform.position) && System.Numerics.Vector3.Distance(bullet.transform.position, mouth) > VenomBulletOut) return true;
        return false;
    }
}
