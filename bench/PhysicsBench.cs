using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Physics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Zidir.Bench;

/// <summary>
/// One 0.02 s physics step of a busy scene: 300 dynamic circles raining through a field of 40
/// static boxes (two walls and 38 tilted pegs) and 200 static circle triggers, each trigger
/// counting its enters and exits. Circles that fall out at the bottom are put back at the top, so
/// the scene stays in the same busy state however many steps run. Measured through our layer
/// (body and collider sync, the library's step, transform write-back, contact dispatch to
/// components) and, as the baseline, built directly on the physics library with the same bodies,
/// shapes, materials and contact handlers. The pegs count their collisions as well.
/// <para>
/// The library allocates on its own in such a scene (it builds new vertex lists for every sensor
/// overlap test and every continuous-collision test). The "solid, discrete" world leaves out the
/// triggers and continuous collision, so that the library allocates nothing and the figure shows
/// what our layer adds.
/// </para>
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    const float Dt = 0.02f;
    const int Circles = 300, Pegs = 38, Triggers = 200;
    const float CircleRadius = 0.25f, TriggerRadius = 0.6f, Friction = 0.4f, AngularDrag = 0.05f;
    const float Left = -15f, Right = 15f, Bottom = -2f;
    const string LayerTable = """{ "layers": [ { "name": "Default", "number": 0 } ], "collisions": { "Default": ["Default"] } }""";

    readonly Layout layout = new();

    [Params("full", "solid, discrete")]
    public string Scene { get; set; } = "full";

    bool WithTriggers => Scene == "full";

    HeadlessHost host = null!;
    PhysicsWorld ours = null!;
    Rigidbody2D[] ourBodies = null!;
    int ourRespawn;

    World raw = null!;
    Body[] rawBodies = null!;
    int rawRespawn, rawContactEvents;

    /// <summary>Positions shared by both worlds, from a fixed seed.</summary>
    sealed class Layout
    {
        public readonly (float x, float y, float angle)[] pegs = new (float, float, float)[Pegs];
        public readonly Vector2[] triggers = new Vector2[Triggers];
        public readonly Vector2[] circles = new Vector2[Circles];
        public readonly Vector2[] respawns = new Vector2[512];

        public Layout()
        {
            var rng = new Random(7);
            float Range(float a, float b) => a + (float)rng.NextDouble() * (b - a);
            for (int i = 0; i < Pegs; i++) pegs[i] = (Range(Left + 1f, Right - 1f), Range(1f, 18f), Range(-0.5f, 0.5f));
            for (int i = 0; i < Triggers; i++) triggers[i] = new Vector2(Range(Left + 1f, Right - 1f), Range(0f, 20f));
            for (int i = 0; i < Circles; i++) circles[i] = new Vector2(Range(Left + 1f, Right - 1f), Range(0f, 40f));
            for (int i = 0; i < respawns.Length; i++) respawns[i] = new Vector2(Range(Left + 1f, Right - 1f), Range(22f, 40f));
        }
    }

    /// <summary>What a game script would do at least: note who came and went.</summary>
    sealed class ContactCounter : Component
    {
        public int Events;
        protected internal override void OnTriggerEnter2D(Collider2D other) => Events++;
        protected internal override void OnTriggerExit2D(Collider2D other) => Events++;
        protected internal override void OnCollisionEnter2D(Collision2D collision) => Events++;
        protected internal override void OnCollisionExit2D(Collision2D collision) => Events++;
    }

    [GlobalSetup]
    public void Setup()
    {
        Log.Console = false;
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = WithTriggers;
        BuildOurs();
        BuildRaw();
        for (int i = 0; i < 500; i++)
        {
            OurStep();
            RawStep();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = true;
    }

    void BuildOurs()
    {
        host = new HeadlessHost();
        host.Time.fixedDeltaTime = Dt;
        Physics2D.layers = Layers.Load(LayerTable, "bench-physics.json");

        Wall(Left - 0.5f);
        Wall(Right + 0.5f);
        foreach (var (x, y, angle) in layout.pegs)
        {
            var peg = new GameObject("Peg");
            peg.transform.position = new Vector3(x, y, 0f);
            peg.transform.eulerAngles = new Vector3(0f, 0f, angle * Mathf.Rad2Deg);
            peg.AddComponent<BoxCollider2D>().size = new Vector2(1.6f, 0.3f);
            peg.AddComponent<ContactCounter>();
        }
        foreach (Vector2 p in WithTriggers ? layout.triggers : [])
        {
            var zone = new GameObject("Zone");
            zone.transform.position = new Vector3(p.X, p.Y, 0f);
            var circle = zone.AddComponent<CircleCollider2D>();
            circle.radius = TriggerRadius;
            circle.isTrigger = true;
            zone.AddComponent<ContactCounter>();
        }
        ourBodies = new Rigidbody2D[Circles];
        for (int i = 0; i < Circles; i++)
        {
            var ball = new GameObject("Ball");
            ball.transform.position = new Vector3(layout.circles[i].X, layout.circles[i].Y, 0f);
            ball.AddComponent<CircleCollider2D>().radius = CircleRadius;
            var rb = ball.AddComponent<Rigidbody2D>();
            rb.useAutoMass = true;
            rb.angularDrag = AngularDrag;
            ourBodies[i] = rb;
        }
        ours = PhysicsSystem.For(host).World;

        static void Wall(float x)
        {
            var wall = new GameObject("Wall");
            wall.transform.position = new Vector3(x, 20f, 0f);
            wall.AddComponent<BoxCollider2D>().size = new Vector2(1f, 44f);
        }
    }

    void BuildRaw()
    {
        raw = new World(new AVec(0f, -9.81f));
        RawBox(Left - 0.5f, 20f, 0f, 1f, 44f);
        RawBox(Right + 0.5f, 20f, 0f, 1f, 44f);
        foreach (var (x, y, angle) in layout.pegs)
        {
            Fixture peg = RawBox(x, y, angle, 1.6f, 0.3f);
            peg.OnCollision += CountEnter;
            peg.OnSeparation += CountExit;
        }
        foreach (Vector2 p in WithTriggers ? layout.triggers : [])
        {
            Body zone = raw.CreateBody(new AVec(p.X, p.Y), 0f, BodyType.Static);
            Fixture f = zone.CreateCircle(TriggerRadius, 1f);
            f.IsSensor = true;
            f.Friction = Friction;
            f.OnCollision += CountEnter;
            f.OnSeparation += CountExit;
        }
        rawBodies = new Body[Circles];
        for (int i = 0; i < Circles; i++)
        {
            Body b = raw.CreateBody(new AVec(layout.circles[i].X, layout.circles[i].Y), 0f, BodyType.Dynamic);
            b.CreateCircle(CircleRadius, 1f).Friction = Friction;
            b.AngularDamping = AngularDrag;
            rawBodies[i] = b;
        }

        Fixture RawBox(float x, float y, float angle, float w, float h)
        {
            Body b = raw.CreateBody(new AVec(x, y), angle, BodyType.Static);
            Fixture f = b.CreateRectangle(w, h, 1f, AVec.Zero);
            f.Friction = Friction;
            return f;
        }
    }

    bool CountEnter(Fixture sender, Fixture other, Contact contact)
    {
        rawContactEvents++;
        return true;
    }

    void CountExit(Fixture sender, Fixture other, Contact contact) => rawContactEvents++;

    [Benchmark(Description = "one step, our layer")]
    public void OurStep()
    {
        for (int i = 0; i < ourBodies.Length; i++)
        {
            Rigidbody2D rb = ourBodies[i];
            if (rb.position.Y > Bottom) continue;
            rb.position = layout.respawns[ourRespawn++ & (layout.respawns.Length - 1)];
            rb.velocity = Vector2.Zero;
        }
        ours.Step(Dt);
    }

    [Benchmark(Baseline = true, Description = "one step, raw library")]
    public void RawStep()
    {
        for (int i = 0; i < rawBodies.Length; i++)
        {
            Body b = rawBodies[i];
            if (b.Position.Y > Bottom) continue;
            Vector2 p = layout.respawns[rawRespawn++ & (layout.respawns.Length - 1)];
            var ap = new AVec(p.X, p.Y);
            b.SetTransformIgnoreContacts(ref ap, b.Rotation);
            b.LinearVelocity = AVec.Zero;
        }
        raw.Step(Dt);
    }
}
