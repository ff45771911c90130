/*
 * Drives an enemy's walking, turning, jumping and line of fire through real physics frames. Walker
 * builds the scene and an enemy with probe points, PatrolRight starts a patrol leg on it, and
 * CloseIn sets it after a hero with a crate in the way. The tests then step frames or call the
 * check directly, and read the flags, velocity and facing it leaves behind. Scene boxes are built
 * before the enemy, and state is set after its activation, which resets several of these fields.
 */
using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Combat.Units;

/// <summary>
/// The enemy's probes against real colliders: ground on the "Ground" layer below y = -0.5, walls
/// on "Obstacle" (the patrol mask holds both) and low crates on "Water" (the jump mask).
/// </summary>
public sealed class EnemyMovementTests : IDisposable
{
    readonly EnemyRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A NaN coordinate leaves that box out. The enemy's root stands at the origin, so the x values
    /// are also distances ahead of it.
    /// </summary>
    RigEnemy Walker(bool ground = true, float wallX = float.NaN, float crateX = float.NaN)
    {
        rig.Units.Build(() =>
        {
            if (ground) Box("Ground", new Vector2(0f, -1f), new Vector2(40f, 1f));
            if (!float.IsNaN(wallX)) Box("Obstacle", new Vector2(wallX, 1f), new Vector2(0.2f, 2f));
            if (!float.IsNaN(crateX)) Box("Water", new Vector2(crateX, 0f), new Vector2(0.2f, 0.6f));
        });
        RigEnemy enemy = rig.Enemy<RigEnemy>(setUp: e =>
        {
            var points = new GameObject("Points");
            // The probes hang under one group, so turning that group by 180 degrees about Y
            // carries them to the other side: the front probe goes from x = 0.5 to -0.5.
            points.transform.SetParent(e.transform, false);
            e.groupTransformPoints = points.transform;
            e.frontCheckPoint = Point(points.transform, new Vector3(0.5f, 0f, 0f));
            // The ground's top is at -1 + 0.5 = -0.5, so this probe sits 0.1 inside it, ahead of
            // the front probe.
            e.groundCheckPoint = Point(points.transform, new Vector3(0.7f, -0.6f, 0f));
            e.layerMaskCheckObstacle = LayerMask.GetMask("Ground", "Obstacle");
            e.layerMaskCheckJump = LayerMask.GetMask("Water");
            e.moveForce = new Vector2(0.5f, 0f);
            e.jumpForce = new Vector2(0f, 4f);
        });
        rig.Units.Frame();
        return enemy;
    }

    static void Box(string layer, Vector2 at, Vector2 size)
    {
        var obj = new GameObject(layer) { layer = LayerMask.NameToLayer(layer) };
        obj.transform.position = new Vector3(at.X, at.Y, 0f);
        obj.AddComponent<BoxCollider2D>().size = size;
    }

    static Transform Point(Transform parent, Vector3 at)
    {
        var obj = new GameObject("Probe");
        obj.transform.SetParent(parent, false);
        obj.transform.localPosition = at;
        return obj.transform;
    }

    /// <summary>Faces right toward a destination 3 ahead and walks one patrol frame.</summary>
    static void PatrolRight(EnemyRig rig, RigEnemy enemy)
    {
        enemy.SwitchState(EnemyState.Patrol);
        enemy.SetDestinationMove(3f, 0f);
        rig.Units.Frame();
    }

    [Theory]
    [InlineData(true, float.NaN, false)]
    [InlineData(false, float.NaN, true)]   // no ground ahead
    [InlineData(true, 0.6f, true)]         // a wall ahead
    public void A_patrol_turns_back_at_a_wall_or_at_the_end_of_its_ground(bool ground, float wallX, bool blocked)
    {
        // A wall centred on 0.6 and 0.2 wide has its near face at 0.5, exactly where the front
        // probe stands.
        RigEnemy enemy = Walker(ground, wallX);
        PatrolRight(rig, enemy);

        Assert.Equal(blocked, enemy.isNotAllowMoveForward);
        // The blocked frame only moves the destination behind the enemy. Facing and the probe
        // group follow in the next frame, hence the second Frame before they are checked.
        Assert.Equal(blocked, enemy.destinationMove.X < 0f);
        rig.Units.Frame();
        Assert.Equal(!blocked, enemy.IsFacingRight);
        Assert.Equal(blocked ? 180f : 0f, enemy.groupTransformPoints!.localEulerAngles.Y, 1);
    }

    [Fact]
    public void A_blocked_runner_stops_running_and_walks_back()
    {
        RigEnemy enemy = Walker(ground: false);
        enemy.isRunning = true;
        PatrolRight(rig, enemy);
        Assert.False(enemy.isRunning);
    }

    [Fact]
    public void Walking_pushes_toward_the_facing_side_and_never_runs_past_the_move_speed()
    {
        RigEnemy enemy = Walker();
        enemy.SwitchState(EnemyState.Patrol);
        enemy.SetDestinationMove(30f, 0f);
        float top = 0f;
        for (int i = 0; i < 60; i++)
        {
            rig.Units.Frame();
            top = MathF.Max(top, enemy.Rigid!.velocity.X);
        }
        Assert.True(enemy.transform.position.X > 1f);
        // The ceiling leaves room for one push of moveForce.X beyond the move speed, plus a
        // rounding margin: 2 + 0.5 + 0.01 = 2.51. The floor of 1 shows that the enemy really got
        // going.
        Assert.InRange(top, 1f, enemy.stats.moveSpeed + 0.5f + 0.01f);
    }

    [Fact]
    public void The_line_of_fire_is_open_only_without_a_wall_between()
    {
        // The wall lies between the enemy and the hero at x = 4, but behind the enemy when the
        // target is at x = -4. The flag is checked after its own call each time, without a frame
        // in between.
        RigEnemy enemy = Walker(wallX: 2f);
        enemy.SetTarget(rig.Hero(new Vector2(4f, 0f)));
        enemy.CheckAllowAttackTarget();
        Assert.False(enemy.isAllowAttackTarget);
        enemy.target = rig.Hero(new Vector2(-4f, 0f));
        enemy.CheckAllowAttackTarget();
        Assert.True(enemy.isAllowAttackTarget);
    }

    /// <summary>
    /// The default crate spans x 0.52 to 0.72 and y -0.3 to 0.3, just ahead of the front probe at
    /// its height. canJump and flagGetCloseToTarget are set only after Walker, because activation
    /// clears both.
    /// </summary>
    RigEnemy CloseIn(bool canJump, float heroX = 5f, float crateX = 0.62f)
    {
        RigEnemy enemy = Walker(crateX: crateX);
        enemy.SetTarget(rig.Hero(new Vector2(heroX, 0f)));
        rig.Units.Frame();
        enemy.canJump = canJump;
        enemy.flagGetCloseToTarget = true;
        enemy.GetCloseToTarget();
        return enemy;
    }

    [Fact]
    public void Closing_in_jumps_a_low_obstacle_once_until_the_jump_lock_ends()
    {
        RigEnemy enemy = CloseIn(canJump: true);
        Assert.True(enemy.flagJumpPassObstacle);
        rig.Units.Frame();
        // The upward speed is sampled a frame after the jump. A second impulse from the repeated
        // call would lift it above this value.
        float climb = enemy.Rigid!.velocity.Y;
        Assert.True(climb > 1f);
        enemy.GetCloseToTarget();
        rig.Units.Frame();
        Assert.True(enemy.Rigid.velocity.Y <= climb + 0.01f);   // no second impulse while the lock holds

        rig.Units.Seconds(0.55f);
        Assert.False(enemy.flagJumpPassObstacle);
    }

    [Fact]
    public void Closing_in_stops_at_an_obstacle_it_may_not_jump()
    {
        RigEnemy enemy = CloseIn(canJump: false);
        Assert.False(enemy.flagJumpPassObstacle);
        Assert.False(enemy.flagMove);
    }

    [Theory]
    [InlineData(0.2f, false)]    // within 0.3 of the target: stops
    [InlineData(-5f, true)]      // on open ground: runs again
    public void Closing_in_stops_right_at_the_target_and_runs_again_otherwise(float heroX, bool moving)
    {
        RigEnemy enemy = rig.Enemy();
        enemy.SetTarget(rig.Hero(new Vector2(heroX, 0f)));
        enemy.flagGetCloseToTarget = true;
        // The flag starts opposite to the expected result, so the test passes only if
        // GetCloseToTarget writes it.
        enemy.flagMove = !moving;
        enemy.GetCloseToTarget();
        Assert.Equal(moving, enemy.flagMove);
    }

    [Fact]
    public void A_patrolling_enemy_allocates_nothing_per_frame_once_warm()
    {
        RigEnemy enemy = Walker();
        enemy.SwitchState(EnemyState.Patrol);
        enemy.SetDestinationMove(30f, 0f);
        // The first 30 frames absorb one-time allocations before the measured ones. The state
        // check afterwards shows that the enemy was still patrolling, so the measurement covers
        // walking and not idling.
        rig.Units.Frames(30);
        Assert.Equal(0, AllocationCheck.Quietest(() => rig.Units.Frames(30)));
        Assert.Equal(EnemyState.Patrol, enemy.state);
    }
}
