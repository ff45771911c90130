using System.Numerics;
using Zidir.Art;
using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Scenes;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Shots;

/// <summary>
/// A boss fight started from the boss page with the hero well inside the map: the megatank driven
/// in and fighting, its whole body in the view the camera is locked on, the hero in view and drawn in front.
/// </summary>
sealed partial class Shooter
{
    /// <summary>Where the hero has walked to before the fight, and the frames from its start: the 3 s drive in and 2 s of fight.</summary>
    const float FramedHeroX = 12f;
    const int FramedFrames = 60 * 5;

    void BossFramedFight()
    {
        host.Scenes.Load(BattleTestScene.Name);
        Frames(LandFrames);
        MegatankTemplates.EnsureRegistered();
        BattleTestPicker? picker = GameObject.FindActive<BattleTestPicker>();
        ZidirUnit? hero = ZidirUnit.instance;
        Check(picker != null && hero != null, "the battle has no picker or no hero");
        if (picker == null || hero == null) return;
        hero.transform.position = new Vector3(FramedHeroX, BattleTestScene.GroundY + 0.1f, 0f);
        Frames(60);
        BaseBoss? boss = BringBoss(BossType.Megatank, picker);
        Check(boss != null, "the boss page started no megatank fight");
        if (boss == null) return;
        Shot("boss_framed", FramedFrames, () =>
        {
            IBattleCamera view = BattleCameraSeam.Current;
            foreach (BoxCollider2D body in boss.GetComponentsInChildren<BoxCollider2D>())
            {
                if (!body.enabled || body.gameObject.layer != StaticValue.LAYER_BODY_ENEMY) continue;
                Vector2 half = Vector2.Abs(body.size) / 2f;
                Vector3 a = body.transform.TransformPoint(new Vector3(body.offset - half, 0f));
                Vector3 b = body.transform.TransformPoint(new Vector3(body.offset + half, 0f));
                bool inside = MathF.Min(a.X, b.X) >= view.LeftEdgeX && MathF.Max(a.X, b.X) <= view.RightEdgeX
                    && MathF.Min(a.Y, b.Y) >= view.BottomEdgeY && MathF.Max(a.Y, b.Y) <= view.TopEdgeY;
                Check(inside, $"the megatank's {body.gameObject.name} reaches out of the view");
            }
            float x = hero.transform.position.X;
            Check(view.LeftEdgeX < x && x < view.RightEdgeX, "the hero is outside the view");
            RigRenderer? heroRig = hero.GetComponentInChildren<RigRenderer>(), bossRig = boss.GetComponentInChildren<RigRenderer>();
            Check(heroRig != null && bossRig != null && bossRig.sortingOrder < heroRig.sortingOrder, "the megatank is drawn over the hero");
        });
    }
}
