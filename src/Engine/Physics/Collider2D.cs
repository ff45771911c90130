using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Physics;

/// <summary>
/// A 2D collision shape on an object. It belongs to the nearest <see cref="Rigidbody2D"/> on its
/// object or a parent; without one it is static and follows its transform. The object's layer and
/// the layer table's collision matrix decide what it touches. A trigger reports overlaps
/// (<c>OnTriggerEnter2D/Exit2D</c>) instead of colliding. Shapes scale with the transform
/// (a circle by the larger axis). Disabling the collider, or deactivating or destroying its
/// object, ends its contacts.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>The smallest extent a shape is given, so that a zero size or scale stays a valid shape.</summary>
    internal const float MinExtent = 1e-4f;

    bool isTrigger_;
    Vector2 offset_;
    ColliderLink? link_;

    /// <summary>This component's place in a physics world. A copy made by Instantiate starts with a fresh one.</summary>
    internal ColliderLink link => link_ is { } l && l.owner == this ? l : link_ = new ColliderLink(this);

    internal sealed class ColliderLink(Collider2D owner)
    {
        public readonly Collider2D owner = owner;
        public readonly GameObject gameObject = owner.gameObject;
        public PhysicsWorld? world;
        public int id, slot = -1;
        public Fixture? fixture;
        public Body? body, proxy;
        public Rigidbody2D? rigidbody;
        public int appliedLayer = int.MinValue;
        public Transform? appliedParent;
        public Affine2 key;
        /// <summary>The fixture's shape fits the present size and offset, placed by <see cref="key"/>.</summary>
        public bool shaped;
        public Pose2D proxyPose;
        public TransformWatch watch;
        /// <summary>The kinematic trigger pairs this collider is in (see <see cref="KinematicTriggerPairs"/>).</summary>
        public List<KinematicTriggerPairs.Candidate>? kinematicPairs;
        /// <summary>The pairs' keys, in the same order: whether a pair is known is a look along this short list.</summary>
        public List<long>? kinematicKeys;
    }

    internal PhysicsWorld? world { get => link.world; set => link.world = value; }
    internal int id { get => link.id; set => link.id = value; }
    internal int slot { get => link.slot; set => link.slot = value; }
    internal Fixture? fixture { get => link.fixture; set => link.fixture = value; }
    internal Body? body { get => link.body; set => link.body = value; }
    internal Body? proxy { get => link.proxy; set => link.proxy = value; }
    internal Rigidbody2D? rigidbody { get => link.rigidbody; set => link.rigidbody = value; }
    internal int appliedLayer { get => link.appliedLayer; set => link.appliedLayer = value; }
    internal Transform? appliedParent { get => link.appliedParent; set => link.appliedParent = value; }
    internal Affine2 key { get => link.key; set => link.key = value; }
    internal bool shaped { get => link.shaped; set => link.shaped = value; }
    internal Pose2D proxyPose { get => link.proxyPose; set => link.proxyPose = value; }
    internal ref TransformWatch watch => ref link.watch;

    /// <summary>A trigger reports overlaps and does not collide. Changing it ends the current contacts.</summary>
    public bool isTrigger
    {
        get => isTrigger_;
        set
        {
            if (isTrigger_ == value) return;
            isTrigger_ = value;
            link.world?.RefreshTrigger(this);
        }
    }

    /// <summary>
    /// Colliders that share a group other than 0 never touch each other (loot lying side by side),
    /// whatever their layers; 0, the default, is no group. Contacts already made keep going.
    /// </summary>
    public int contactGroup { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 offset
    {
        get => offset_;
        set
        {
            if (offset_ == value) return;
            offset_ = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with, if any.</summary>
    public Rigidbody2D? attachedRigidbody => link.slot >= 0 ? link.rigidbody : FindRigidbody();

    /// <summary>Size, radius or offset changed: the shape is made again now if live, else when the collider comes back.</summary>
    protected void ShapeChanged()
    {
        link.shaped = false;
        link.world?.RefreshShape(this);
    }

    internal Rigidbody2D? FindRigidbody() => gameObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>A new shape for this collider (density 1); <see cref="Reshape"/> gives it its size.</summary>
    internal abstract Shape NewShape();

    /// <summary>Fits <paramref name="shape"/> to this collider, placed by <paramref name="toBody"/> in its body's frame.</summary>
    internal abstract void Reshape(Shape shape, in Affine2 toBody);

    internal void ForgetWorld()
    {
        link.world = null;
        link.id = 0;
        link.slot = -1;
        link.fixture = null;
        link.body = link.proxy = null;
        link.rigidbody = null;
        link.appliedLayer = int.MinValue;
    }

    protected internal override void OnEnable() => PhysicsSystem.For(host).World.AddCollider(this);

    protected internal override void OnDisable() => link.world?.RemoveCollider(this);

    protected internal override void OnDestroy() => link.world?.ForgetCollider(this);
}
