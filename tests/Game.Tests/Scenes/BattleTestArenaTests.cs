/*
 * Starts real boss fights through the rig and checks the view, the camera lock, the draw order and
 * the clean-up afterwards. The constructor loads the battle, lets it run for a second, registers
 * the enemy templates and adds a listener that sets entered when a boss's entrance ends. Each test
 * then starts its bosses with StartBoss and advances time in steps of Dt, so all waiting is
 * counted in frames. IsBody and Bounds measure the bosses, and ObjectCount measures what the
 * fights leave behind.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Enemies.Bosses;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Foundation;
using Zidir.Scenes;
using Zidir.Tests.Shared;
using static Zidir.Game.Tests.Scenes.BattleTestFights;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// The boss fights of the test battle as a player meets them, headless with the real bosses, hero,
/// ground and camera: the fight framed in the view, the hero drawn over the boss, and a long run of
/// fights that leaves nothing behind.
/// </summary>
public sealed class BattleTestArenaTests : IDisposable
{
    const float Dt = 1f / 60f;

    /// <summary>Where the hero has walked to before he starts a fight: well inside the map, away from its left end.</summary>
    const float HeroX = 12f;

    readonly FrontDoorRig rig = new();
    bool entered;

    public BattleTestArenaTests()
    {
        rig.Load(BattleTestScene.Name);
        rig.Seconds(1f, Dt);
        Zidir.Enemies.EnemyTemplates.RegisterAll();
        // Registered before a test can start a boss, so the event cannot be missed. xunit makes a
        // new instance for each case, so entered starts out false.
        new GameObject("Entrance Listener").AddComponent<Probe>().RegisterListener(EventID.FinalBossStart, (_, _) => entered = true);
    }

    public void Dispose() => rig.Dispose();

    static ZidirUnit Hero => ZidirUnit.instance ?? throw new InvalidOperationException("no hero in the scene");

    public static TheoryData<BossType> Bosses => new(BossTypes.All);

    /// <summary>Puts the hero at <paramref name="x"/> on the ground and lets the camera catch up with him.</summary>
    void WalkHeroTo(float x)
    {
        // Placed 0.1 above the ground, so that he settles onto it during the second that follows.
        Hero.transform.position = new Vector3(x, BattleTestScene.GroundY + 0.1f, 0f);
        rig.Seconds(1f, Dt);
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void Every_boss_is_fully_in_view_two_seconds_after_its_entrance(BossType type)
    {
        WalkHeroTo(HeroX);
        BaseBoss boss = rig.StartBoss(type, Dt);
        // One frame per turn, at most 1800 frames or 30 seconds, so an entrance that never ends
        // fails the next check instead of hanging.
        for (int frame = 0; !entered && frame < 30 * 60; frame++) rig.Seconds(Dt, Dt);
        Assert.True(entered, $"{type}'s entrance ends");
        rig.Seconds(2f, Dt);

        IBattleCamera view = BattleCameraSeam.Current;
        List<Collider2D> bodies = [.. boss.GetComponentsInChildren<Collider2D>().Where(IsBody)];
        // Without this check a boss with no matching collider would pass the loop below untested.
        Assert.NotEmpty(bodies);
        foreach (Collider2D body in bodies)
        {
            (Vector2 min, Vector2 max) = Bounds(body);
            string where = $"{type} {body.gameObject.name} [{min.X:F1}, {max.X:F1}] x [{min.Y:F1}, {max.Y:F1}] in view [{view.LeftEdgeX:F1}, {view.RightEdgeX:F1}] x [{view.BottomEdgeY:F1}, {view.TopEdgeY:F1}]";
            Assert.True(min.X >= view.LeftEdgeX && max.X <= view.RightEdgeX && min.Y >= view.BottomEdgeY && max.Y <= view.TopEdgeY, where);
        }
        float heroX = GameController.Instance.Player!.transform.position.X;
        Assert.InRange(heroX, view.LeftEdgeX, view.RightEdgeX);
    }

    [Fact]
    public void The_camera_is_locked_between_the_lock_walls_while_the_fight_lasts_and_let_go_after()
    {
        WalkHeroTo(HeroX);
        // The margins are read before the fight, because the end of the test expects exactly these
        // values back.
        CameraFollow camera = CameraFollow.Instance;
        (float left, float right) = (camera.marginLeft, camera.marginRight);
        Assert.Equal((BattleTestScene.MapLeft - 1f, BattleTestScene.MapRight + 1f), (left, right)); // the map's margins, at its walls
        BaseBoss boss = rig.StartBoss(BossType.Megatank, Dt);
        rig.Seconds(1f, Dt);

        BattleTestArena span = Fights.span;
        // The margins lie half a wall's thickness outside the span: with a thickness of 1 and a
        // span from 10 to 30 they would be 9.5 and 30.5.
        Assert.Equal((span.left - BattleTestArena.WallThickness / 2f, span.right + BattleTestArena.WallThickness / 2f), (camera.marginLeft, camera.marginRight), new Tolerance());
        float locked = camera.transform.position.X;
        Hero.transform.position = new Vector3(span.left + 0.5f, BattleTestScene.GroundY + 0.1f, 0f);
        rig.Seconds(0.5f, Dt);
        Assert.Equal(locked, camera.transform.position.X, 2); // the hero moves, the view stays on the arena

        // Ten times the boss's hp, to finish it in one hit; a single frame later the margins must
        // be back.
        boss.TakeDamage(boss.stats.hp * 10f);
        rig.Seconds(Dt, Dt);
        Assert.Equal((left, right), (camera.marginLeft, camera.marginRight));

        // The walls went with the fight: after the finish, the hero walks back out of the arena.
        rig.Host.StepUntil(() => Hero.skeletonAnimation!.AnimationState.GetCurrent(0)?.Animation.Name == Hero.victory, "the victory pose", Dt, 600);
        rig.Seconds(3f, Dt);
        rig.App.Keys.Press(Zidir.Engine.Input.Key.A);
        rig.Seconds(1.5f, Dt);
        rig.App.Keys.Release(Zidir.Engine.Input.Key.A);
        // He was put 0.5 inside the left end of the span, so passing 1 beyond it means he has
        // crossed the place of the wall.
        Assert.True(Hero.transform.position.X < span.left - 1f, $"the hero at {Hero.transform.position.X} is still held in the arena [{span.left}, {span.right}]");
    }

    sealed class Tolerance : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;
        /// <summary>
        /// Values the comparer calls equal must share a hash code, and two values within the
        /// tolerance could hash differently; a constant keeps that rule.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void The_hero_is_drawn_in_front_of_every_boss(BossType type)
    {
        BaseBoss boss = rig.StartBoss(type, Dt);
        // The hero's first rig renderer is the reference. The layer decides first and the order
        // only within the same layer: a part at the hero's layer and order fails, since it must be
        // strictly behind.
        RigRenderer hero = Hero.GetComponentsInChildren<RigRenderer>().First();
        // The boss's own parts: its minions (soldiers, drawn among the other enemies) are not the boss.
        foreach (RigRenderer part in boss.GetComponentsInChildren<RigRenderer>(true).Where(r => r.GetComponentInParent<Zidir.Combat.Units.BaseEnemy>() == boss))
            Assert.True(part.sortingLayer < hero.sortingLayer || part.sortingLayer == hero.sortingLayer && part.sortingOrder < hero.sortingOrder,
                $"{type} {part.gameObject.name} at {part.sortingLayer}/{part.sortingOrder}, hero at {hero.sortingLayer}/{hero.sortingOrder}");
    }

    [Fact]
    public void Forty_boss_fights_in_a_row_leave_no_objects_behind()
    {
        int afterTen = 0;
        for (int fight = 1; fight <= 40; fight++)
        {
            // Goes round the list starting at index 1: with five bosses, fights 1 to 5 would use
            // 1, 2, 3, 4, 0.
            BossType type = BossTypes.All[fight % BossTypes.All.Count];
            BaseBoss boss = rig.StartBoss(type, Dt);
            rig.Seconds(1f, Dt);
            boss.TakeDamage(boss.stats.hp * 10f);
            // Waits up to 1200 frames, 20 seconds, until the boss is no longer alive or its object
            // is switched off; either counts as gone.
            for (int frame = 0; boss.IsAlive && boss.gameObject.activeSelf && frame < 20 * 60; frame++) rig.Seconds(Dt, Dt);
            Assert.False(boss.IsAlive && boss.gameObject.activeSelf, $"fight {fight} ({type}): the boss leaves after its death");
            rig.Seconds(3f, Dt);
            // Ends a boat ride still going on after the fight, so that the next one does not start
            // with the hero riding.
            if (Fights.GetComponent<BattleTestPickerBoat>() is { isRiding: true } rides) rides.Land();
            rig.Seconds(Dt, Dt);
            // Counting from the tenth fight leaves out whatever the first ten create and keep. One
            // object left by each of the other thirty would add 30, well over the 5 allowed.
            if (fight == 10) afterTen = ObjectCount();
        }
        Assert.InRange(ObjectCount(), afterTen - 5, afterTen + 5);
    }

    static int ObjectCount()
    {
        int count = 0;
        void Walk(Transform t)
        {
            count++;
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        // Includes the scene for objects kept across loads, where leftovers would not show in the
        // active scene. Walk does not ask whether an object is active, so switched-off children
        // count too.
        foreach (Scene scene in new[] { SceneManager.GetActiveScene(), EngineHost.Current.Scenes.dontDestroyOnLoadScene })
            foreach (GameObject root in scene.GetRootGameObjects()) Walk(root.transform);
        return count;
    }

    /// <summary>
    /// Only enabled colliders on the three enemy layers must be in view; those on other layers may
    /// reach outside it.
    /// </summary>
    static bool IsBody(Collider2D c) =>
        c.enabled && c.gameObject.activeInHierarchy
        && (c.gameObject.layer == StaticValue.LAYER_BODY_ENEMY || c.gameObject.layer == StaticValue.LAYER_FOOT_ENEMY || c.gameObject.layer == StaticValue.LAYER_VEHICLE_ENEMY);

    /// <summary>The world box around a box or circle collider.</summary>
    static (Vector2 min, Vector2 max) Bounds(Collider2D c)
    {
        // Half the size in the collider's own space. Any other kind of collider gets zero and is
        // measured as a single point at its offset.
        Vector2 half = c switch
        {
            BoxCollider2D b => Vector2.Abs(b.size) / 2f,
            CircleCollider2D r => new Vector2(r.radius),
            _ => Vector2.Zero,
        };
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            // Bit 0 of i picks the x side and bit 1 the y side: 0 is lower left, 1 lower right, 2
            // upper left, 3 upper right. All four are needed because a rotation can make any of
            // them the outermost. A circle is measured by its square, so turned by 45 degrees a
            // radius of 1 reaches about 1.41.
            Vector2 local = c.offset + new Vector2((i & 1) == 0 ? -half.X : half.X, (i >> 1) == 0 ? -half.Y : half.Y);
            Vector3 w = c.transform.TransformPoint(new Vector3(local, 0f));
            min = Vector2.Min(min, new Vector2(w.X, w.Y));
            max = Vector2.Max(max, new Vector2(w.X, w.Y));
        }
        return (min, max);
    }
}
