using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Combat.Weapons;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Scenes;
using ZidirUnit = Zidir.Combat.Hero.Zidir;
using Zidir.Combat.Camera;

namespace Zidir.Shots;

/// <summary>
/// One shot of the test battle per weapon family: the gun equipped through the picker (its records
/// written as a player's, the hero made again, a special gun in hand), the shoot button held, and the
/// frame saved once the family's projectile or beam is out and in view.
/// </summary>
sealed partial class Shooter
{
    /// <summary>A family's shot: its name, the gun that stands for it, and what must be on screen.</summary>
    sealed record WeaponFamily(string shot, int gunId, string what, Func<ZidirUnit, IBattleCamera, bool> showing);

    static readonly WeaponFamily[] Families =
    [
        new("battle_bullets", StaticValue.GUN_ID_M4, "no M4 bullet is in view", (_, view) => AnyInView<BulletMachineGunM4>(view)),
        new("battle_tesla", StaticValue.GUN_ID_TESLA, "the Tesla bolt is not showing",
            (hero, view) => hero.specialGun is GunTesla { tesla: { gameObject.activeInHierarchy: true } bolt } && InView(view, bolt.transform.position)),
        new("battle_laser", StaticValue.GUN_ID_LASER, "the laser beam is not showing",
            (hero, view) => hero.specialGun is GunLaser { laser: { gameObject.activeInHierarchy: true } beam } && InView(view, beam.transform.position)),
        new("battle_flame", StaticValue.GUN_ID_FLAME, "the flame is not burning",
            (hero, view) => hero.specialGun is GunFlame { flame: { isActive: true, gameObject.activeInHierarchy: true } flame } && InView(view, flame.transform.position)),
        new("battle_fireball", StaticValue.GUN_ID_FIRE_BALL, "no fireball is in view", (_, view) => AnyInView<FireBall>(view)),
        new("battle_rocket", StaticValue.GUN_ID_ROCKET_CHASER, "no rocket is in view", (_, view) => AnyInView<BulletRocketChaser>(view)),
        new("battle_shotgun", StaticValue.GUN_ID_SHOTGUN, "no shotgun blast is in view", (_, view) => AnyInView<BulletShotgun>(view)),
    ];

    /// <summary>Frames for the new hero to take up his guns; the most frames of firing before the family's look must show.</summary>
    const int RearmFrames = 30, FamilyFiringLimit = 120;

    /// <summary>Frames of firing before the first look: the family's projectile or beam well out of the muzzle.</summary>
    const int FamilyFiringFrames = 14;

    void BattleFamilies()
    {
        if (GameObject.FindActive<BattleTestPicker>() is not { } picker)
        {
            faults.Add("the test battle has no picker");
            return;
        }
        foreach (WeaponFamily family in Families)
        {
            BattleTestPickerGuns.Pick(picker, family.gunId);
            Frames(RearmFrames);
            if (ZidirUnit.instance is not { } hero)
            {
                faults.Add($"{family.shot}: no hero after the pick");
                continue;
            }
            // A special gun picked is already in hand.
            Check(hero.currentWeapon is BaseGun { id: var held } && held == family.gunId, $"{family.shot}: gun {family.gunId} is not in the hero's hand");
            hero.Post(EventID.ClickButtonShoot, true);
            ShotWhen(family.shot, FamilyFiringFrames, FamilyFiringLimit, () => family.showing(hero, BattleCameraSeam.Current), family.what);
            hero.Post(EventID.ClickButtonShoot, false);
            Frames(30);
        }
    }

    /// <summary>Runs at least <paramref name="frames"/> frames and on until <paramref name="showing"/> holds (a fault after <paramref name="limit"/>), then saves the next frame.</summary>
    void ShotWhen(string name, int frames, int limit, Func<bool> showing, string fault)
    {
        Frames(frames - 1);
        for (int i = frames; i < limit && !showing(); i++) Frames(1);
        Shot(name, 1, () => Check(showing(), $"{name}: {fault}"));
    }

    static bool AnyInView<T>(IBattleCamera view) where T : BaseBullet
    {
        foreach (T bullet in GameObject.FindAllActive<T>())
            if (bullet.CompareTag(StaticValue.TAG_BULLET_ZIDIR) && InView(view, bullet.transform.position)) return true;
        return false;
    }

    static bool InView(IBattleCamera view, Vector3 at) =>
        view.LeftEdgeX < at.X && at.X < view.RightEdgeX && view.BottomEdgeY < at.Y && at.Y < view.TopEdgeY;
}
