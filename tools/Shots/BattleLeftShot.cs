using Zidir.Combat.Projectiles;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Shots;

/// <summary>The test battle's hero turned to the left with the shoot button held: his gun and his shots point left.</summary>
sealed partial class Shooter
{
    const int LeftTurnFrames = 90;

    void BattleLeft()
    {
        if (ZidirUnit.instance is not { } hero)
        {
            faults.Add("battle_left: the battle has no hero");
            return;
        }
        hero.Post(EventID.ClickButtonShoot, false);
        // The shots fired to the right leave the view first.
        Frames(LeftTurnFrames);
        // As the stick pushed left and let go would leave him.
        hero.SetLookDir(false);
        hero.Post(EventID.ClickButtonShoot, true);
        Shot("battle_left", FiringFrames, () =>
        {
            Check(!hero.IsFacingRight, "battle_left: the hero does not face left");
            float x = hero.transform.position.X;
            int left = 0, other = 0;
            foreach (BaseBullet bullet in GameObject.FindAllActive<BaseBullet>())
            {
                if (!bullet.CompareTag(StaticValue.TAG_BULLET_ZIDIR)) continue;
                if (bullet.transform.position.X < x && bullet.transform.right.X < -0.9f) left++;
                else other++;
            }
            Check(left > 0, "battle_left: no shot of the hero's flies to the left");
            Check(other == 0, $"battle_left: {other} shots of the hero's fly elsewhere than left");
        });
        hero.Post(EventID.ClickButtonShoot, false);
        Frames(10);
        hero.SetLookDir(true);
    }
}
