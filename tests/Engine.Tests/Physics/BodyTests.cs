/*
 * Checks rigid bodies as game code uses them: falling, forces, constraints, one-way platforms,
 * moves by transform or MovePosition, copies and scene changes. Each test builds objects with the
 * static PhysicsKit helpers, advances the world with kit.Steps, and compares positions and
 * velocities with values worked out by hand. A step is 0.02 s, so 50 steps make one second.
 * Contact logs record enter and exit events as text, which lets a test check their order and
 * number as well as the motion.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using static Zidir.Engine.Tests.Physics.PhysicsKit;

namespace Zidir.Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    readonly PhysicsKit kit = new();

    public void Dispose() => kit.Dispose();

    [Theory]
    [InlineData("circle")]
    [InlineData("box")]
    public void A_falling_body_lands_on_a_static_box_and_comes_to_rest_on_its_top(string shape)
    {
        var ground = Ground(top: 0f);
        var groundLog = Log(ground);
        var faller = Object("Faller", 0f, 5f);
        if (shape == "circle") Circle(faller, 0.5f);
        else Box(faller, 1f, 1f);
        var rb = Body(faller);

        kit.Steps(100); // 2 s: a 5 m fall takes about 1 s

        // Both shapes reach 0.5 below their centre, so either one rests at y 0.5 on ground whose
        // top is 0.
        Assert.Equal(0.5f, rb.position.Y, 0.02f);
        Assert.True(rb.velocity.Length() < 0.05f);
        Assert.Equal(rb.position.Y, faller.transform.position.Y); // the transform follows the body
        // Exactly one event: settling must not break the contact and report it again.
        Assert.Equal(["CollisionEnter:Faller"], groundLog.Events);
    }

    [Fact]
    public void Gravity_pulls_dynamic_bodies_by_their_gravity_scale()
    {
        // A round gravity makes the expected speeds simple: after 1 s a scale of 0.5 gives -5. The
        // bodies have no colliders and stand apart, so nothing but gravity acts on them.
        Physics2D.gravity = new Vector2(0f, -10f);
        var bodies = new[] { 0f, 0.5f, 1f, 2f }.Select(scale => Body(Object("B" + scale, scale * 10f, 0f), gravityScale: scale)).ToArray();

        kit.Steps(50); // 1 s

        foreach (var rb in bodies)
            Assert.Equal(-10f * rb.gravityScale, rb.velocity.Y, 1);
    }

    [Fact]
    public void A_kinematic_body_moves_by_its_velocity_ignores_gravity_and_forces_then_falls_once_dynamic()
    {
        var mover = Object("Mover", 1f, 2f);
        Box(mover, 1f, 1f);
        var rb = Body(mover, RigidbodyType2D.Kinematic);
        rb.velocity = new Vector2(2f, 1f);
        // An impulse this large would show at once if a kinematic body took it up.
        rb.AddForce(new Vector2(0f, 1000f), ForceMode2D.Impulse);

        kit.Steps(50); // 1 s

        // Start plus velocity times 1 s: x is 1 + 2 = 3 and y is 2 + 1 = 3.
        Assert.Equal(3f, rb.position.X, 3);
        Assert.Equal(3f, rb.position.Y, 3);
        Assert.Equal(new Vector2(2f, 1f), rb.velocity);
        Assert.Equal(3f, mover.transform.position.X, 3);

        // The body was moving up at 1 m/s, so the ten steps must give gravity time to turn it
        // before the sign of the velocity proves anything.
        rb.bodyType = RigidbodyType2D.Dynamic;
        kit.Steps(10);
        Assert.True(rb.velocity.Y < 0f, "falls once dynamic");
    }

    [Fact]
    public void Forces_and_impulses_change_velocity_by_the_mass()
    {
        var pushed = Object("Pushed", 0f, 0f);
        var a = Body(pushed, gravityScale: 0f);
        a.mass = 2f;
        var kicked = Object("Kicked", 5f, 0f);
        var b = Body(kicked, gravityScale: 0f);
        b.mass = 2f;

        b.AddForce(new Vector2(4f, 0f), ForceMode2D.Impulse);
        for (int i = 0; i < 50; i++)
        {
            // A force lasts for one step only, so it is applied again before each of the 50 steps.
            // The impulse above acts once and in full.
            a.AddForce(new Vector2(4f, 0f));
            kit.Steps(1);
        }

        Assert.Equal(2f, a.velocity.X, 2); // F t / m = 4 * 1 / 2
        Assert.Equal(2f, b.velocity.X, 3); // J / m
    }

    public enum Freeze { None, Rotation, PositionX }

    [Theory]
    [InlineData(Freeze.None)]
    [InlineData(Freeze.Rotation)]
    [InlineData(Freeze.PositionX)]
    public void Constraints_hold_their_axis_and_can_be_lifted_at_run_time(Freeze freeze)
    {
        var go = Object("Spinner", 0f, 10f);
        Box(go, 1f, 1f);
        var rb = Body(go);
        // Constraints are set before the velocities, so a frozen axis must also cancel speed that
        // is given to it later.
        rb.constraints = freeze switch
        {
            Freeze.Rotation => RigidbodyConstraints2D.FreezeRotation,
            Freeze.PositionX => RigidbodyConstraints2D.FreezePositionX,
            _ => RigidbodyConstraints2D.None,
        };
        rb.velocity = new Vector2(3f, 0f);
        rb.angularVelocity = 90f;

        kit.Steps(25);

        // 25 steps are 0.5 s. A free body moves 3 * 0.5 = 1.5 along x and turns about 90 * 0.5 =
        // 45 degrees, well over the 30 asked for below.
        bool xFrozen = freeze == Freeze.PositionX, rotationFrozen = freeze == Freeze.Rotation;
        Assert.Equal(xFrozen ? 0f : 1.5f, rb.position.X, 2);
        Assert.Equal(xFrozen ? 0f : 3f, rb.velocity.X, 2);
        Assert.True(rb.position.Y < 9f, "gravity still acts on y");
        if (rotationFrozen) Assert.Equal(0f, rb.rotation, 3);
        else Assert.True(rb.rotation > 30f, $"turned {rb.rotation} degrees");
        // The transform's angle is brought into the signed range of the body's rotation before
        // comparing: 315 becomes -45.
        Assert.Equal(rb.rotation, go.transform.eulerAngles.Z is var z && z > 180f ? z - 360f : z, 1);

        // Both speeds are given anew, because a frozen axis has lost its own. Ten steps are 0.2 s,
        // enough for about 0.6 along x and 18 degrees, just above the limits below.
        rb.constraints = RigidbodyConstraints2D.None;
        rb.velocity = new Vector2(3f, 0f);
        rb.angularVelocity = 90f;
        float x = rb.position.X, angle = rb.rotation;
        kit.Steps(10);
        Assert.True(rb.position.X > x + 0.5f);
        Assert.True(rb.rotation > angle + 10f);
    }

    [Fact]
    public void A_one_way_platform_lets_a_body_up_through_and_stands_it_on_top()
    {
        var platform = Object("Platform", 0f, 0f);
        Box(platform, 4f, 0.2f);
        platform.AddComponent<PlatformEffector2D>();
        var ball = Object("Ball", 0f, -1f);
        Circle(ball, 0.25f);
        var ballLog = Log(ball);
        var rb = Body(ball);
        rb.velocity = new Vector2(0f, 7f); // rises about 2.5 m

        // The peak is tracked at each step because the final position alone cannot tell whether
        // the ball ever rose above the platform.
        float highest = float.MinValue;
        for (int i = 0; i < 150; i++)
        {
            kit.Steps(1);
            highest = MathF.Max(highest, rb.position.Y);
        }

        Assert.True(highest > 1f, $"passed up through the platform (highest {highest})");
        // The platform is 0.2 high around y 0, and the ball's radius is 0.25: 0.1 + 0.25 = 0.35.
        Assert.Equal(0.35f, rb.position.Y, 0.02f); // resting on the top face at 0.1
        Assert.Equal(["CollisionEnter:Platform"], ballLog.Events); // no report while passing

        // Without the effector the same throw bounces off the underside.
        var solid = Object("Solid", 10f, 0f);
        // Stands 10 units to the side, clear of the first platform and its ball.
        Box(solid, 4f, 0.2f);
        var other = Object("Other", 10f, -1f);
        Circle(other, 0.25f);
        var otherBody = Body(other);
        otherBody.velocity = new Vector2(0f, 7f);
        kit.Steps(150);
        // The underside is at -0.1, so a ball kept below it has its centre no higher than about
        // -0.35.
        Assert.True(otherBody.position.Y < -0.3f);
    }

    [Fact]
    public void The_body_follows_a_transform_moved_by_game_code()
    {
        var go = Object("Thing", 0f, 0f);
        Circle(go, 0.5f);
        var rb = Body(go, gravityScale: 0f);
        rb.velocity = new Vector2(1f, 0f);
        kit.Steps(5);

        // Written between steps, so the next step has to take the new place and angle over before
        // it moves the body.
        go.transform.position = new Vector3(20f, 5f, 3f);
        go.transform.eulerAngles = new Vector3(0f, 0f, 90f);
        kit.Steps(1);

        Assert.Equal(20.02f, rb.position.X, 3); // moved there, then on at 1 m/s for one step
        Assert.Equal(5f, rb.position.Y, 3);
        Assert.Equal(90f, rb.rotation, 2);
        Assert.Equal(3f, go.transform.position.Z); // depth is left alone
        Assert.Equal(1f, rb.velocity.X, 3); // velocity kept

        // The collider must have moved too: a query at the new place finds it.
        var hit = Physics2D.OverlapCircle(new Vector2(20f, 5f), 0.1f);
        Assert.Same(go.GetComponent<CircleCollider2D>(), hit);
    }

    [Fact]
    public void MovePosition_carries_a_kinematic_body_to_the_target_in_one_step_and_pushes_what_is_in_the_way()
    {
        var pusher = Object("Pusher", 0f, 0.5f);
        Box(pusher, 1f, 1f);
        var rb = Body(pusher, RigidbodyType2D.Kinematic);
        // The crate's left face is at 0.7 and the pusher's right face at 0.5, so the pusher first
        // crosses a gap of 0.2 before it touches.
        var crate = Object("Crate", 1.2f, 0.5f);
        Box(crate, 1f, 1f);
        var crateBody = Body(crate, gravityScale: 0f);
        kit.Steps(1);

        for (int i = 1; i <= 10; i++)
        {
            rb.MovePosition(new Vector2(0.1f * i, 0.5f));
            kit.Steps(1);
            Assert.Equal(0.1f * i, rb.position.X, 4);
        }

        // The carrying motion ends with each step and leaves no velocity behind.
        Assert.Equal(Vector2.Zero, rb.velocity);
        // The pusher's right face ends at 1.5, which puts the crate's centre near 2; the limit of
        // 1.9 allows for a slight overlap.
        Assert.True(crateBody.position.X > 1.9f, $"the crate was pushed to {crateBody.position.X}");
    }

    [Fact]
    public void A_copy_of_a_body_gets_its_own_body_and_colliders()
    {
        var original = Object("Ball", 0f, 0f);
        Circle(original, 0.5f);
        var rb = Body(original, gravityScale: 0f);
        // One step before copying makes sure the original is already simulated, so the copy has to
        // get a body of its own and not share that one.
        kit.Steps(1);

        var copy = GameObject.Instantiate(original, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        var copyBody = copy.GetComponent<Rigidbody2D>()!;
        copyBody.velocity = new Vector2(0f, 2f);
        kit.Steps(25);

        // The original must not have moved, while the copy goes 2 * 0.5 = 1 up. The two queries
        // then show that each place holds its owner's collider.
        Assert.Equal(Vector2.Zero, rb.position);
        Assert.Equal(5f, copyBody.position.X, 3);
        Assert.Equal(1f, copyBody.position.Y, 2);
        Assert.Same(copy.GetComponent<CircleCollider2D>(), Physics2D.OverlapCircle(new Vector2(5f, 1f), 0.1f));
        Assert.Same(original.GetComponent<CircleCollider2D>(), Physics2D.OverlapCircle(Vector2.Zero, 0.1f));
    }

    [Fact]
    public void A_kept_object_keeps_its_motion_and_takes_part_in_the_next_scenes_world()
    {
        // Filled in when the second scene is built, so it is null until that scene loads.
        ContactLog? zoneLog = null;
        // The first ground lies far below, so the hero is still falling freely when the scene
        // changes.
        kit.Host.Scenes.Register(0, "First", () => new BuiltScene(() => Ground(top: -50f)));
        kit.Host.Scenes.Register(1, "Second", () => new BuiltScene(() =>
        {
            var zone = Object("Zone", 0f, -1f);
            Box(zone, 4f, 2f, trigger: true);
            zoneLog = Log(zone);
            Ground(top: -3f);
        }));
        SceneManager.Load("First");
        var hero = Object("Hero", 0f, 2f);
        Circle(hero, 0.25f);
        var rb = Body(hero);
        GameObject.DontDestroyOnLoad(hero);
        kit.Steps(10);
        float speed = rb.velocity.Y;

        SceneManager.Load("Second");
        // Compared before any further step, so the speed must have been carried over and not
        // regained by falling.
        Assert.Equal(speed, rb.velocity.Y, 4);
        kit.Steps(100);

        // The zone reaches from y -2 to 0 and the ground is at -3. The hero falls right through
        // and rests with its top at -2.5, below the zone, so one enter and one exit are due.
        Assert.Equal(["TriggerEnter:Hero", "TriggerExit:Hero"], zoneLog!.Events);
        Assert.Equal(-2.75f, rb.position.Y, 0.02f); // standing on the second scene's ground
    }
}
