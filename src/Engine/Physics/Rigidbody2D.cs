using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Zidir.Engine.Core;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Zidir.Engine.Physics;

/// <summary>
/// Puts its object under the physics: colliders on the object and its children (down to the next
/// body) move with it. Dynamic bodies feel gravity, forces and contacts; kinematic bodies move by
/// their velocity alone; static bodies stay put. After each fixed step the transform follows the
/// body; when game code moves the transform, the body follows it at the next step.
/// Angles are in degrees and angular velocities in degrees per second.
/// </summary>
public sealed class Rigidbody2D : Component
{
    RigidbodyType2D bodyType_ = RigidbodyType2D.Dynamic;
    bool simulated_ = true;
    float gravityScale_ = 1f, drag_, angularDrag_ = 0.05f, mass_ = 1f;
    bool useAutoMass_;
    RigidbodyConstraints2D constraints_;
    Vector2 keptVelocity;
    float keptAngularVelocity;
    BodyLink? link_;

    /// <summary>This component's place in a physics world. A copy made by Instantiate starts with a fresh one.</summary>
    internal BodyLink link => link_ is { } l && l.owner == this ? l : link_ = new BodyLink(this);

    internal sealed class BodyLink(Rigidbody2D owner)
    {
        public readonly Rigidbody2D owner = owner;
        public readonly Transform transform = owner.transform;
        public Body? body;
        public PhysicsWorld? world;
        public int slot = -1;
        public bool pulledIn;
        public readonly List<Collider2D> attached = new();
        public Pose2D pose;
        public TransformWatch watch;
        public AVec writtenPosition;
        public float writtenAngle;
        public bool moving;
        public Vector2 moveTarget;
        public AVec velocityBeforeMove, frozenAt;
    }

    internal Body? body => link.body;
    internal PhysicsWorld? world => link.world;
    internal int slot { get => link.slot; set => link.slot = value; }
    internal bool pulledIn { get => link.pulledIn; set => link.pulledIn = value; }
    internal List<Collider2D> attached => link.attached;
    internal Pose2D pose => link.pose;

    // ---- settings ----

    public RigidbodyType2D bodyType
    {
        get => bodyType_;
        set
        {
            if (bodyType_ == value) return;
            bodyType_ = value;
            if (link.body == null) return;
            link.world!.ChangeBodyType(this, ToLibrary(value));
            ApplyGravityFlag();
            ApplyMass();
        }
    }

    /// <summary>Shorthand for <see cref="bodyType"/> Kinematic (true) or Dynamic (false).</summary>
    public bool isKinematic
    {
        get => bodyType_ == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>When false the body and its colliders leave the simulation: contacts end, queries miss them.</summary>
    public bool simulated
    {
        get => simulated_;
        set
        {
            if (simulated_ == value) return;
            simulated_ = value;
            RefreshSimulation();
        }
    }

    /// <summary>How strongly gravity pulls this body: 1 is the world's gravity, 0 none.</summary>
    public float gravityScale
    {
        get => gravityScale_;
        set
        {
            gravityScale_ = value;
            ApplyGravityFlag();
        }
    }

    /// <summary>Linear damping, per second.</summary>
    public float drag
    {
        get => drag_;
        set
        {
            drag_ = MathF.Max(0f, value);
            if (link.body != null) link.body.LinearDamping = drag_;
        }
    }

    /// <summary>Angular damping, per second.</summary>
    public float angularDrag
    {
        get => angularDrag_;
        set
        {
            angularDrag_ = MathF.Max(0f, value);
            if (link.body != null) link.body.AngularDamping = angularDrag_;
        }
    }

    /// <summary>The mass in kilograms: the set value, or the colliders' area (density 1) when <see cref="useAutoMass"/> is on.</summary>
    public float mass
    {
        get => useAutoMass_ && link.body != null && bodyType_ == RigidbodyType2D.Dynamic ? link.body.Mass : mass_;
        set
        {
            mass_ = MathF.Max(value, 1e-4f);
            ApplyMass();
        }
    }

    public bool useAutoMass
    {
        get => useAutoMass_;
        set
        {
            useAutoMass_ = value;
            ApplyMass();
        }
    }

    public RigidbodyConstraints2D constraints
    {
        get => constraints_;
        set
        {
            bool rotationWas = freezeRotation;
            constraints_ = value;
            if (freezeRotation) keptAngularVelocity = 0f;
            if (link.body != null && rotationWas != freezeRotation)
            {
                link.body.FixedRotation = freezeRotation; // also stops the turning
                ApplyMass();
            }
        }
    }

    public bool freezeRotation
    {
        get => (constraints_ & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? constraints_ | RigidbodyConstraints2D.FreezeRotation : constraints_ & ~RigidbodyConstraints2D.FreezeRotation;
    }

    // ---- state ----

    /// <summary>Linear velocity in m/s.</summary>
    public Vector2 velocity
    {
        get => link.body != null ? link.body.LinearVelocity.ToNumerics() : keptVelocity;
        set
        {
            if (link.body != null) link.body.LinearVelocity = value.ToAether();
            else keptVelocity = value;
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise positive; always 0 while rotation is frozen.</summary>
    public float angularVelocity
    {
        get => link.body != null ? link.body.AngularVelocity * Mathf.Rad2Deg : keptAngularVelocity;
        set
        {
            if (freezeRotation) value = 0f;
            if (link.body != null) link.body.AngularVelocity = value * Mathf.Deg2Rad;
            else keptAngularVelocity = value;
        }
    }

    /// <summary>The body's position; setting it moves the body and its transform at once.</summary>
    public Vector2 position
    {
        get
        {
            if (link.body is { Enabled: true } b) return b.Position.ToNumerics();
            Vector3 p = transform.position;
            return new Vector2(p.X, p.Y);
        }
        set => MoveTo(value, null);
    }

    /// <summary>The body's turn about z in degrees; setting it turns the body and its transform at once.</summary>
    public float rotation
    {
        get => link.body is { Enabled: true } b ? b.Rotation * Mathf.Rad2Deg : Pose2D.Of(transform).angle * Mathf.Rad2Deg;
        set => MoveTo(position, value * Mathf.Deg2Rad);
    }

    /// <summary>Moves the body to <paramref name="target"/> over the next fixed step, through its contacts.</summary>
    public void MovePosition(Vector2 target)
    {
        if (link.body == null)
        {
            position = target;
            return;
        }
        link.moving = true;
        link.moveTarget = target;
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        Body? b = ActiveDynamicBody;
        if (b == null) return;
        AVec f = force.ToAether();
        if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(ref f);
        else
        {
            AVec center = b.WorldCenter;
            b.ApplyForce(ref f, ref center);
        }
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        Body? b = ActiveDynamicBody;
        if (b == null) return;
        if (mode == ForceMode2D.Impulse) b.ApplyAngularImpulse(torque);
        else b.ApplyTorque(torque);
    }

    Body? ActiveDynamicBody =>
        link.body is { Enabled: true } b && bodyType_ == RigidbodyType2D.Dynamic ? b : null;

    // ---- lifecycle ----

    protected internal override void OnEnable() => PhysicsSystem.For(host).World.AddBody(this);

    protected internal override void OnDisable() => RefreshSimulation();

    protected internal override void OnDestroy() => link.world?.RemoveBody(this);

    // ---- the world's side ----

    internal Body EnsureBody(PhysicsWorld w)
    {
        if (link.body != null && link.world == w && link.body.World == w.Aether) return link.body;
        if (link.body != null) ForgetWorld();
        Pose2D p = Pose2D.Of(transform);
        Body b = w.Aether.CreateBody(p.position.ToAether(), p.angle, ToLibrary(bodyType_));
        b.Tag = this;
        b.LinearDamping = drag_;
        b.AngularDamping = angularDrag_;
        b.FixedRotation = freezeRotation;
        b.IgnoreGravity = gravityScale_ != 1f;
        b.LinearVelocity = keptVelocity.ToAether();
        b.AngularVelocity = keptAngularVelocity * Mathf.Deg2Rad;
        b.Enabled = false;
        link.body = b;
        link.world = w;
        link.pose = p;
        link.watch.Store(transform);
        link.writtenPosition = b.Position;
        link.writtenAngle = b.Rotation;
        w.RegisterBody(this);
        ApplyMass();
        return b;
    }

    /// <summary>The world is going or this body left it: keep the motion for the next world.</summary>
    internal void ForgetWorld()
    {
        if (link.body != null)
        {
            keptVelocity = link.body.LinearVelocity.ToNumerics();
            keptAngularVelocity = link.body.AngularVelocity * Mathf.Rad2Deg;
        }
        link.body = null;
        link.world = null;
        link.slot = -1;
        link.pulledIn = false;
        link.moving = false;
        link.attached.Clear();
    }

    internal void RefreshSimulation()
    {
        Body? b = link.body;
        if (b == null || link.world == null || link.world.IsDisposed) return;
        bool wanted = isActiveAndEnabled && simulated_;
        if (b.Enabled == wanted) return;
        if (!wanted)
        {
            link.world.DisableBody(this);
            return;
        }
        SyncFromTransform();
        b.Enabled = true;
        b.Awake = true;
        link.world.NoteMoved();
    }

    internal void ApplyGravityFlag()
    {
        if (link.body != null) link.body.IgnoreGravity = gravityScale_ != 1f;
    }

    /// <summary>Sets the body's mass from the colliders, then to the set mass unless auto mass is on (inertia scaled alike).</summary>
    internal void ApplyMass()
    {
        Body? b = link.body;
        if (b == null || bodyType_ != RigidbodyType2D.Dynamic || b.World == null || b.World.IsLocked) return;
        b.ResetMassData();
        if (useAutoMass_) return;
        float autoMass = b.Mass, inertia = b.Inertia;
        b.Mass = mass_;
        if (!freezeRotation && inertia > 0f && autoMass > 0f) b.Inertia = inertia * (mass_ / autoMass);
    }

    /// <summary>Takes over a move of the transform made by game code since the last step.</summary>
    internal void SyncFromTransform()
    {
        BodyLink l = link;
        Body? b = l.body;
        if (b == null || !l.watch.Changed(l.transform, out Vector3 p, out Quaternion r)) return;
        l.watch.Store(p, r);
        float angle = Pose2D.AngleOf(r, out Quaternion tilt);
        l.pose = new Pose2D(new Vector2(p.X, p.Y), angle, tilt);
        var ap = new AVec(p.X, p.Y);
        if (b.Position != ap || b.Rotation != angle)
        {
            PhysicsWorld.Teleport(b, ap, angle);
            l.world?.NoteMoved();
        }
        l.writtenPosition = b.Position;
        l.writtenAngle = b.Rotation;
    }

    /// <summary>Before a step: follow the transform, start a MovePosition, hold frozen axes, apply the gravity scale.</summary>
    internal void BeforeStep(float dt)
    {
        BodyLink l = link;
        Body? b = l.body;
        if (b == null || !b.Enabled) return;
        SyncFromTransform();
        if (bodyType_ == RigidbodyType2D.Static)
        {
            if (l.moving) FinishMove(snap: true);
            return;
        }
        if (l.moving)
        {
            l.velocityBeforeMove = b.LinearVelocity;
            b.LinearVelocity = (l.moveTarget.ToAether() - b.Position) / dt;
        }
        if ((constraints_ & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            l.frozenAt = l.moving ? l.moveTarget.ToAether() : b.Position;
            if (!l.moving) b.LinearVelocity = Hold(b.LinearVelocity, AVec.Zero);
        }
        if (bodyType_ == RigidbodyType2D.Dynamic && gravityScale_ != 1f && gravityScale_ != 0f)
        {
            AVec force = (l.world!.Gravity * (gravityScale_ * b.Mass)).ToAether();
            AVec center = b.WorldCenter;
            b.ApplyForce(ref force, ref center);
        }
    }

    /// <summary>After a step: end a MovePosition, put frozen axes back, write the transform.</summary>
    internal void AfterStep()
    {
        BodyLink l = link;
        Body? b = l.body;
        if (b == null || !b.Enabled || bodyType_ == RigidbodyType2D.Static) return;
        if (l.moving) FinishMove(snap: bodyType_ == RigidbodyType2D.Kinematic);
        if ((constraints_ & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            AVec p = b.Position, held = Hold(p, l.frozenAt);
            if (held != p) b.SetTransformIgnoreContacts(ref held, b.Rotation);
            b.LinearVelocity = Hold(b.LinearVelocity, AVec.Zero);
        }
        WriteTransform(l, b);
    }

    void FinishMove(bool snap)
    {
        Body b = link.body!;
        link.moving = false;
        if (snap)
        {
            AVec target = link.moveTarget.ToAether();
            b.SetTransformIgnoreContacts(ref target, b.Rotation);
            link.world?.NoteMoved();
        }
        if (bodyType_ != RigidbodyType2D.Static) b.LinearVelocity = link.velocityBeforeMove;
    }

    /// <summary>Replaces the frozen components of <paramref name="v"/> by those of <paramref name="frozen"/>.</summary>
    AVec Hold(AVec v, AVec frozen) => new(
        (constraints_ & RigidbodyConstraints2D.FreezePositionX) != 0 ? frozen.X : v.X,
        (constraints_ & RigidbodyConstraints2D.FreezePositionY) != 0 ? frozen.Y : v.Y);

    void WriteTransform(BodyLink l, Body b)
    {
        AVec bp = b.Position;
        float angle = b.Rotation;
        bool turned = angle != l.writtenAngle;
        if (bp == l.writtenPosition && !turned) return;
        Transform t = l.transform;
        if (t.parent == null)
        {
            // A root: write the local values and remember them as written (no matrix needed).
            var p = new Vector3(bp.X, bp.Y, t.localPosition.Z);
            t.localPosition = p;
            if (turned) t.localRotation = Pose2D.Rotation(angle, l.pose.tilt);
            l.watch.Store(p, t.localRotation);
        }
        else
        {
            t.position = new Vector3(bp.X, bp.Y, t.position.Z);
            if (turned) t.rotation = Pose2D.Rotation(angle, l.pose.tilt);
            l.watch.Store(t);
        }
        l.writtenPosition = bp;
        l.writtenAngle = angle;
        l.pose = new Pose2D(new Vector2(bp.X, bp.Y), angle, l.pose.tilt);
    }

    void MoveTo(Vector2 p, float? angle)
    {
        Transform t = transform;
        Vector3 now = t.position;
        t.position = new Vector3(p.X, p.Y, now.Z);
        if (angle is float a) t.rotation = Pose2D.Rotation(a, Pose2D.Of(t).tilt);
        SyncFromTransform();
    }

    static BodyType ToLibrary(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
