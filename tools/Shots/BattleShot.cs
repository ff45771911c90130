using Zidir.Art;
using Zidir.Combat;
using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using Zidir.Scenes;
using ZidirUnit = Zidir.Combat.Hero.Zidir;
using Zidir.Combat.Camera;

namespace Zidir.Shots;

/// <summary>The test battle: the hero on the ground with the shoot button held, aiming and firing at the targets.</summary>
sealed partial class Shooter
{
    /// <summary>Frames for the hero to land and the battle to start, and then of firing before the shot.</summary>
    const int LandFrames = 90, FiringFrames = 20;

    void Battle()
    {
        host.Scenes.Load(BattleTestScene.Name);
        Frames(LandFrames);
        ZidirUnit? hero = ZidirUnit.instance;
        Check(hero != null, "the battle has no hero");
        if (hero == null) return;
        // The HUD's shoot button, held.
        hero.Post(EventID.ClickButtonShoot, true);
        Shot("battle", FiringFrames, () =>
        {
            Check(hero.isGrounded, "the hero is not standing on the ground");
            Check(hero.GetComponentInChildren<RigRenderer>() is { isActiveAndEnabled: true }, "the hero's rig is not drawn");
            IBattleCamera view = BattleCameraSeam.Current;
            float x = hero.transform.position.X;
            Check(view.LeftEdgeX < x && x < view.RightEdgeX, "the hero is outside the view");
            string? aiming = hero.skeletonAnimation?.AnimationState.GetCurrent(2)?.Animation.Name;
            Check(aiming == hero.aim, $"the hero is not aiming (his aim track plays '{aiming}')");
            Check(hero.isFiring, "the shoot button is not held");
            Check(HeroBulletsInFlight() > 0, "no bullet of the hero's is in the air");
        });
        hero.Post(EventID.ClickButtonShoot, false);
    }

    /// <summary>The hero's projectiles alive in the scene (straight shots fly at its top, cross shots under the bullet group).</summary>
    static int HeroBulletsInFlight()
    {
        int count = 0;
        foreach (BaseBullet bullet in GameObject.FindAllActive<BaseBullet>())
            if (bullet.CompareTag(Foundation.StaticValue.TAG_BULLET_ZIDIR)) count++;
        return count;
    }
}
