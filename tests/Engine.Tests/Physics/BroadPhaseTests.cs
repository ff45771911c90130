using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using static Zidir.Engine.Tests.Physics.PhysicsKit;

namespace Zidir.Engine.Tests.Physics;

/// <summary>
/// The broad phase behind the contacts: colliders moved by their transforms every step (bullets)
/// meet what they cross at the same steps as a plain geometric test says, never pair with
/// colliders of a layer they do not touch, and do not leave the tree on every step.
/// </summary>
public sealed class BroadPhaseTests : IDisposable
{
    const float BulletWidth = 0.3f, BulletHeight = 0.1f, Move = 0.25f, StartX = -3f;

    readonly PhysicsKit kit = new();

    public void Dispose() => kit.Dispose();

    static GameObject Bullet(string name, float x, float y = 0f)
    {
        var go = Object(name, x, y, "Hero"); // Hero does not touch Hero: two bullets never meet
        Body(go, RigidbodyType2D.Kinematic, gravityScale: 0f);
        Box(go, BulletWidth, BulletHeight, trigger: true);
        return go;
    }

    /// <summary>Moves the bullets by their transforms, one step at a time, and notes at which step each of the target's events came.</summary>
    List<string> Fly(ContactLog target, int steps, params GameObject[] bullets)
    {
        var timeline = new List<string>();
        for (int step = 1; step <= steps; step++)
        {
            foreach (GameObject b in bullets) b.transform.position += new Vector3(Move, 0f, 0f);
            int before = target.Events.Count;
            kit.Steps(1);
            for (int i = before; i < target.Events.Count; i++) timeline.Add($"{step}:{target.Events[i]}");
        }
        return timeline;
    }

    /// <summary>The steps at which a bullet from <see cref="StartX"/> first overlaps, then first no longer overlaps, a box of half width <paramref name="half"/> at the origin.</summary>
    static (int enter, int exit) Expected(float half)
    {
        int enter = 0, exit = 0;
        for (int step = 1; exit == 0; step++)
        {
            float x = StartX + step * Move;
            bool overlaps = MathF.Abs(x) < half + BulletWidth / 2f;
            if (overlaps && enter == 0) enter = step;
            if (!overlaps && enter != 0) exit = step;
        }
        return (enter, exit);
    }

    [Theory]
    [InlineData(true, 1f)] // a trigger zone without a body
    [InlineData(false, 1f)] // a solid wall without a body
    [InlineData(false, 0.05f)] // a thin wall, narrower than one step's move: the bullet passes it without touching
    public void A_bullet_moved_by_its_transform_meets_what_it_crosses_at_the_steps_its_place_says(bool targetIsTrigger, float width)
    {
        var target = Object("Target", 0f, 0f);
        Box(target, width, 2f, trigger: targetIsTrigger);
        ContactLog log = Log(target);
        GameObject bullet = Bullet("Bullet", StartX);
        kit.Steps(1);

        List<string> timeline = Fly(log, 40, bullet);

        (int enter, int exit) = Expected(width / 2f);
        bool touches = Enumerable.Range(1, 40).Any(s => MathF.Abs(StartX + s * Move) < width / 2f + BulletWidth / 2f);
        Assert.Equal(touches ? [$"{enter}:TriggerEnter:Bullet", $"{exit}:TriggerExit:Bullet"] : [], timeline);
    }

    [Fact]
    public void Bullets_flying_together_never_pair_with_each_other_and_each_meets_the_target_once()
    {
        var target = Object("Target", 0f, 0f);
        Box(target, 1f, 2f);
        ContactLog targetLog = Log(target);
        var bullets = Enumerable.Range(0, 20).Select(i => Bullet($"Bullet {i}", StartX + (i % 4) * 0.05f, (i % 5) * 0.02f)).ToArray();
        var bulletLogs = bullets.Select(Log).ToArray();
        kit.Steps(1);

        Fly(targetLog, 40, bullets);

        Assert.All(bulletLogs, l => Assert.Equal(["TriggerEnter:Target", "TriggerExit:Target"], l.Events));
        Assert.Equal(20, targetLog.Events.Count(e => e.StartsWith("TriggerEnter:", StringComparison.Ordinal)));
        Assert.Equal(20, targetLog.Events.Count(e => e.StartsWith("TriggerExit:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_bullet_switched_off_inside_several_targets_leaves_each_once()
    {
        var targets = Enumerable.Range(0, 3).Select(i =>
        {
            var t = Object($"Target {i}", 0.2f * i, 0f);
            Box(t, 1f, 2f, trigger: true);
            return Log(t);
        }).ToArray();
        GameObject bullet = Bullet("Bullet", 0.2f);
        kit.Steps(2);
        Assert.All(targets, t => Assert.Equal(["TriggerEnter:Bullet"], t.Events));

        bullet.SetActive(false);
        kit.Steps(2);

        Assert.All(targets, t => Assert.Equal(["TriggerEnter:Bullet", "TriggerExit:Bullet"], t.Events));
    }

    [Fact]
    public void A_collider_moved_steadily_by_its_transform_stays_in_its_stretched_box_for_several_steps()
    {
        var mover = Object("Mover", StartX, 0f);
        Box(mover, BulletWidth, BulletHeight, trigger: true);
        kit.Steps(1);
        LayeredBroadPhase broadPhase = PhysicsSystem.For(kit.Host).World.BroadPhase;
        broadPhase.TakeReinsertions();

        for (int i = 0; i < 60; i++)
        {
            mover.transform.position += new Vector3(Move, 0f, 0f);
            kit.Steps(1);
        }

        // Without the stretch the box (0.1 m of margin) is left on every step of 0.25 m.
        Assert.InRange(broadPhase.TakeReinsertions(), 1, 60 / 4);
    }

    [Fact]
    public void A_collider_placed_once_keeps_a_box_that_hugs_it()
    {
        var placed = Object("Placed", 0f, 0f);
        BoxCollider2D box = Box(placed, 1f, 1f);
        kit.Steps(1);
        placed.transform.position = new Vector3(1.5f, 0f, 0f); // one jump, no motion that goes on
        kit.Steps(1);

        PhysicsSystem.For(kit.Host).World.BroadPhase.GetFatAABB(box.fixture!.Proxies[0].ProxyId, out var fat);

        // The box from x = 1 to 2, grown by the shape's skin and the tree's margin only.
        float grown = nkast.Aether.Physics2D.Settings.PolygonRadius + nkast.Aether.Physics2D.Settings.AABBExtension;
        Assert.Equal(1f - grown, fat.LowerBound.X, 3);
        Assert.Equal(2f + grown, fat.UpperBound.X, 3);
    }

    [Theory]
    [InlineData("Default", "Ground", 3f)] // the nearer wall's layer is searched first
    [InlineData("Ground", "Default", 3f)] // the farther wall's layer is searched first
    public void A_ray_reports_the_nearest_wall_whichever_layer_holds_it(string nearLayer, string farLayer, float nearX)
    {
        Box(Object("Near", nearX, 0f, nearLayer), 0.5f, 2f);
        Box(Object("Far", nearX + 2f, 0f, farLayer), 0.5f, 2f);
        kit.Steps(1);

        RaycastHit2D hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f, ~0);

        Assert.Equal("Near", hit.collider!.name);
        Assert.Equal(nearX - 0.25f, hit.distance, 3);
    }

    [Fact]
    public void A_bullet_moved_to_a_layer_that_touches_the_target_enters_it_at_the_next_step()
    {
        var target = Object("Target", 0f, 0f);
        Box(target, 1f, 2f, trigger: true);
        ContactLog log = Log(target);
        GameObject bullet = Bullet("Bullet", 0f);
        bullet.layer = Layer("Ghost");
        kit.Steps(3);
        Assert.Empty(log.Events);

        bullet.layer = Layer("Hero");
        kit.Steps(1);

        Assert.Equal(["TriggerEnter:Bullet"], log.Events);
    }

    [Fact]
    public void A_bullet_moved_inside_a_target_to_a_layer_that_ignores_it_leaves_it_at_the_next_step()
    {
        var target = Object("Target", 0f, 0f);
        Box(target, 1f, 2f, trigger: true);
        ContactLog log = Log(target);
        GameObject bullet = Bullet("Bullet", 0f);
        kit.Steps(3);
        Assert.Equal(["TriggerEnter:Bullet"], log.Events);

        bullet.layer = Layer("Ghost");
        kit.Steps(1);

        Assert.Equal(["TriggerEnter:Bullet", "TriggerExit:Bullet"], log.Events);
    }
}
