/*
 * Test support for the physics tests: a headless host with a fixed frame time, static builders for
 * objects, colliders and bodies, and a component that writes down the contact callbacks it gets.
 * Constructing a `PhysicsKit` installs the layer table in the static `Physics2D.layers`, so create
 * the kit before calling a builder that takes a layer name. A test then builds its objects, calls
 * `Steps`, and reads the queries or the `ContactLog`. Dispose the kit at the end to dispose its
 * host.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Tests.Shared;

namespace Zidir.Engine.Tests.Physics;

/// <summary>Records the contact callbacks its object receives as "Kind:otherName".</summary>
public sealed class ContactLog : Component
{
    /// <summary>
    /// Entries stand in the order the callbacks arrived, so a test can compare the whole list to
    /// check both order and count.
    /// </summary>
    public readonly List<string> Events = new();
    public Action<ContactLog, Collider2D>? OnTriggerEnter;
    public Action<ContactLog, Collision2D>? OnCollisionEnter;

    /// <summary>Copies of what the last collision enter reported (the engine reuses its report).</summary>
    public Collider2D? LastOther;
    /// <summary>
    /// Written by a collision enter only; trigger callbacks and exits leave it and the other `Last`
    /// fields as they were.
    /// </summary>
    public GameObject? LastRoot;
    public Vector2 LastNormal, LastPoint, LastRelativeVelocity;
    public int LastContactCount;

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        // The entry is added before the delegate runs, so a handler that reads `Events` already
        // finds its own callback there.
        Events.Add("TriggerEnter:" + other.name);
        OnTriggerEnter?.Invoke(this, other);
    }

    protected internal override void OnTriggerExit2D(Collider2D other) => Events.Add("TriggerExit:" + other.name);

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Events.Add("CollisionEnter:" + collision.collider.name);
        LastOther = collision.collider;
        LastRoot = collision.rootObject;
        LastContactCount = collision.contactCount;
        LastRelativeVelocity = collision.relativeVelocity;
        if (collision.contactCount > 0)
        {
            // With no contacts there is nothing to index, so the normal and point keep the values
            // of an earlier collision, or zero; check `LastContactCount` before trusting them.
            LastNormal = collision.GetContact(0).normal;
            LastPoint = collision.GetContact(0).point;
        }
        OnCollisionEnter?.Invoke(this, collision);
    }

    protected internal override void OnCollisionExit2D(Collision2D collision) => Events.Add("CollisionExit:" + collision.collider.name);
}

/// <summary>A headless host stepping exactly one 0.02 s physics step per frame, and builders for test worlds.</summary>
public sealed class PhysicsKit : HostRig, IDisposable
{
    public const float Dt = 0.02f;

    /// <summary>Default (0), Ignore Raycast (2), Hero (8), Ground (10) and Ghost (11), which touches nothing.</summary>
    public const string LayerTable = """
        {
          "layers": [
            { "name": "Default", "number": 0 },
            { "name": "Ignore Raycast", "number": 2 },
            { "name": "Hero", "number": 8 },
            { "name": "Ground", "number": 10 },
            { "name": "Ghost", "number": 11 }
          ],
          "collisions": {
            "Default": ["Default", "Hero", "Ground", "Ignore Raycast"],
            "Ignore Raycast": ["Default", "Hero"],
            "Hero": ["Default", "Ground", "Ignore Raycast"],
            "Ground": ["Default", "Hero"],
            "Ghost": []
          }
        }
        """;

    public PhysicsKit() : base(Dt)
    {
        // The fixed step equals the frame time given to the base constructor. A longer frame would
        // run several steps and a shorter one would skip some, and tests that count steps would
        // drift.
        Host.Time.fixedDeltaTime = Dt;
        Physics2D.layers = Layers.Load(LayerTable, "physics-kit.json");
    }

    public void Dispose() => Host.Dispose();

    public static int Layer(string name) => LayerMask.NameToLayer(name);

    /// <summary>Runs <paramref name="frames"/> frames of one physics step each.</summary>
    public void Steps(int frames = 1) => Frames(frames);

    public static GameObject Object(string name, float x, float y, string layer = "Default", Transform? parent = null)
    {
        var go = new GameObject(name) { layer = Layer(layer) };
        // The parent is set before the local position, so x and y are relative to the parent when
        // there is one and world coordinates otherwise.
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(x, y, 0f);
        return go;
    }

    public static BoxCollider2D Box(GameObject go, float width, float height, bool trigger = false)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, height);
        box.isTrigger = trigger;
        return box;
    }

    public static CircleCollider2D Circle(GameObject go, float radius, bool trigger = false)
    {
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        circle.isTrigger = trigger;
        return circle;
    }

    public static Rigidbody2D Body(GameObject go, RigidbodyType2D type = RigidbodyType2D.Dynamic, float gravityScale = 1f)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        rb.gravityScale = gravityScale;
        return rb;
    }

    public static ContactLog Log(GameObject go) => go.AddComponent<ContactLog>();

    /// <summary>A static box with its top face at <paramref name="top"/>.</summary>
    public static GameObject Ground(float top = 0f, float width = 20f, string layer = "Default", string name = "Ground")
    {
        // The box is 1 high and centred on its object, so the centre lies half a unit under the
        // top: top 0 gives centre -0.5 and faces at -1 and 0.
        var go = Object(name, 0f, top - 0.5f, layer);
        Box(go, width, 1f);
        return go;
    }
}

/// <summary>A scene whose objects are made by a delegate.</summary>
public sealed class BuiltScene(Action build) : Scene
{
    protected internal override void Build() => build();
}
