using Zidir.Tests.Shared;
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using static Zidir.Engine.Tests.Physics.PhysicsKit;

namespace Zidir.Engine.Tests.Physics;

/// <summary>Counts contact callbacks without allocating, so that it does not spoil the measurement.</summary>
public sealed class ContactCounter : Component
{
    public int Enters, Exits;
    protected internal override void OnTriggerEnter2D(Collider2D other) => Enters++;
    protected internal override void OnTriggerExit2D(Collider2D other) => Exits++;
    protected internal override void OnCollisionEnter2D(Collision2D collision) => Enters += collision.contactCount > 0 ? 1 : 100;
    protected internal override void OnCollisionExit2D(Collision2D collision) => Exits++;
}

public sealed class AllocationTests : IDisposable
{
    readonly PhysicsKit kit = new();

    public void Dispose() => kit.Dispose();

    static long Allocated(Action run)
    {
        run(); // warm: buffers grow and code is compiled
        run();
        return AllocationCheck.Quietest(run);
    }

    [Fact]
    public void Warm_queries_into_caller_buffers_allocate_nothing()
    {
        for (int i = 0; i < 20; i++)
        {
            Box(Object("Box" + i, i, 0f), 0.5f, 0.5f, trigger: i % 3 == 0);
            Circle(Object("Ball" + i, i, 2f), 0.3f);
        }
        kit.Steps(1);
        var hits = new RaycastHit2D[4];
        var found = new Collider2D[4];
        int mask = LayerMask.GetMask("Default");
        int seen = 0;

        long bytes = Allocated(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                if (Physics2D.Raycast(new Vector2(-1f, 0f), Vector2.UnitX, 30f, mask)) seen++;
                seen += Physics2D.RaycastNonAlloc(new Vector2(-1f, 2f), Vector2.UnitX, hits, 30f, mask);
                if (Physics2D.Linecast(new Vector2(-1f, 0f), new Vector2(30f, 2f), mask)) seen++;
                seen += Physics2D.LinecastNonAlloc(new Vector2(-1f, 0f), new Vector2(30f, 0f), hits, mask);
                if (Physics2D.OverlapCircle(new Vector2(i % 20, 1f), 1.5f, mask) != null) seen++;
                seen += Physics2D.OverlapCircleNonAlloc(new Vector2(i % 20, 1f), 2f, found, mask);
            }
        });

        Assert.Equal(0, bytes);
        Assert.True(seen > 600);
    }

    [Fact]
    public void A_warm_step_with_contacts_allocates_nothing()
    {
        // The scene keeps to what the physics library itself handles without allocating: kinematic
        // movers through triggers and walls without bodies (pairs tracked by our layer), and
        // dynamic bodies colliding with each other.
        var counter = new List<ContactCounter>();
        var movers = new List<Rigidbody2D>();
        for (int i = 0; i < 4; i++)
        {
            var zone = Object("Zone" + i, 0f, i * 3f);
            Box(zone, 2f, 2f, trigger: i % 2 == 0);
            counter.Add(zone.AddComponent<ContactCounter>());
            var mover = Object("Mover" + i, -5f, i * 3f);
            Circle(mover, 0.3f, trigger: true);
            movers.Add(Body(mover, RigidbodyType2D.Kinematic));
            counter.Add(mover.AddComponent<ContactCounter>());
        }
        var balls = new List<Rigidbody2D>();
        for (int i = 0; i < 2; i++)
        {
            var ball = Object("Ball" + i, 0f, 30f);
            Circle(ball, 0.5f);
            balls.Add(Body(ball, gravityScale: 0f));
            counter.Add(ball.AddComponent<ContactCounter>());
        }
        PhysicsWorld world = PhysicsSystem.For(kit.Host).World;

        long bytes = Allocated(() =>
        {
            for (int i = 0; i < movers.Count; i++)
            {
                movers[i].position = new Vector2(-5f, i * 3f);
                movers[i].velocity = new Vector2(10f, 0f);
            }
            for (int i = 0; i < balls.Count; i++)
            {
                float side = i == 0 ? -1f : 1f;
                balls[i].position = new Vector2(2f * side, 30f);
                balls[i].velocity = new Vector2(-4f * side, 0f);
            }
            for (int step = 0; step < 60; step++) world.Step(Dt);
        });

        Assert.Equal(0, bytes);
        // Each of the three rounds: four movers through their zones and one collision, both sides hearing each.
        Assert.Equal(3 * (4 + 1) * 2, counter.Sum(c => c.Enters));
        Assert.True(counter.Sum(c => c.Exits) >= 2 * (4 + 1) * 2, "and left them");
        Assert.True(counter.All(c => c.Enters < 100), "collision enters carry contact points");
    }

    [Theory]
    [InlineData("box", true)]
    [InlineData("box", false)]
    [InlineData("circle", true)]
    public void A_pooled_bullet_coming_back_into_play_allocates_nothing(string shape, bool bulletIsTrigger)
    {
        // A bullet as the pools use it: switched on at the muzzle, launched into the target, switched
        // off there, and the same again, round after round. One of the two is a trigger.
        var target = Object("Target", 4f, 0f);
        Box(target, 4f, 2f, trigger: !bulletIsTrigger);
        var targetCounter = target.AddComponent<ContactCounter>();
        var bullet = Object("Bullet", 0f, 0f);
        Rigidbody2D rb = Body(bullet, RigidbodyType2D.Kinematic, gravityScale: 0f);
        if (shape == "box") Box(bullet, 0.6f, 0.12f, trigger: bulletIsTrigger);
        else Circle(bullet, 0.1f, trigger: bulletIsTrigger);
        var bulletCounter = bullet.AddComponent<ContactCounter>();
        PhysicsWorld world = PhysicsSystem.For(kit.Host).World;
        bullet.SetActive(false);

        long bytes = Allocated(() =>
        {
            bullet.SetActive(true);
            rb.position = Vector2.Zero;
            rb.velocity = new Vector2(20f, 0f);
            for (int step = 0; step < 10; step++) world.Step(Dt); // ends inside the target
            bullet.SetActive(false);
            world.Step(Dt);
        });

        Assert.Equal(0, bytes);
        Assert.Equal(3, targetCounter.Enters); // three rounds
        Assert.Equal(3, targetCounter.Exits);
        Assert.Equal(3, bulletCounter.Enters);
        Assert.Equal(0, bulletCounter.Exits); // switched off, it hears none
    }
}
