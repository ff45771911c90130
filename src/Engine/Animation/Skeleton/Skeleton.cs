using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>Where a skeleton's root lies in the world: the skeleton's object, or a canvas for a UI skeleton.</summary>
internal interface ISkeletonRoot
{
    Matrix3x2 RootToWorld { get; }
    float RootZ { get; }
}

/// <summary>
/// The posed figure of one rig instance: bones, slots, skin, colour and facing. A
/// <see cref="SkeletonState"/> poses it from its animations; a renderer reads the bones' world
/// transforms and the slots in <see cref="DrawOrder"/>. Usable without a scene: the root transform
/// is <see cref="RootToWorld"/>, set by hand or by the skeleton's component.
/// </summary>
public sealed class Skeleton
{
    readonly Bone[] bones;
    readonly Slot[] slots;
    readonly Dictionary<string, Bone> bonesByName;
    readonly Dictionary<string, Slot> slotsByName;
    Matrix3x2 rootToWorld = Matrix3x2.Identity;
    float rootZ;
    bool flipX, worldDirty = true, hasAimTarget;
    Vector2 aimTarget;

    /// <summary>The component this skeleton belongs to (a copied component finds another's here and makes its own).</summary>
    internal object? owner;
    internal ISkeletonRoot? root;

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        bones = new Bone[data.Bones.Count];
        for (int i = 0; i < bones.Length; i++)
        {
            BoneData b = data.Bones[i];
            bones[i] = new Bone(b, this, b.Parent == null ? null : bones[b.Parent.Index]);
        }
        slots = new Slot[data.Slots.Count];
        for (int i = 0; i < slots.Length; i++) slots[i] = new Slot(data.Slots[i], this, bones[data.Slots[i].Bone.Index]);
        bonesByName = bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        slotsByName = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        AimBone = data.Aim == null ? null : bones[data.Aim.Bone.Index];
        Skin = data.FindSkin(Skin.DefaultName);
    }

    public SkeletonData Data { get; }

    /// <summary>Bones in rig order: parents before children, the root first.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    public Bone RootBone => bones[0];

    /// <summary>Slots in rig order.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>Slots in the order to draw them: the first at the back.</summary>
    public IReadOnlyList<Slot> DrawOrder => slots;

    public Bone? FindBone(string name) => bonesByName.GetValueOrDefault(name);
    public Slot? FindSlot(string name) => slotsByName.GetValueOrDefault(name);

    // ---- skin ----

    /// <summary>The skin in use; the rig's "default" skin (no replacements unless the rig gives some) at first.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>
    /// Puts on the named skin. Null or empty puts on the default skin. An unknown name is logged and
    /// changes nothing; returns whether the skin was found.
    /// </summary>
    public bool SetSkin(string? name)
    {
        if (string.IsNullOrEmpty(name)) name = Skin.DefaultName;
        Skin? skin = Data.FindSkin(name);
        if (skin == null)
        {
            Log.Error($"Rig '{Data.Name}' has no skin '{name}' (skins: {string.Join(", ", Data.Skins.Select(s => s.Name))}).");
            return false;
        }
        Skin = skin;
        return true;
    }

    public void SetSkin(Skin? skin) => Skin = skin ?? Data.FindSkin(Skin.DefaultName);

    // ---- colour ----

    /// <summary>The colour every slot is tinted with (white at first); alpha fades the whole figure.</summary>
    public Color Color { get; set; } = Color.white;

    public float R { get => Color.r; set => Color = Color with { r = value }; }
    public float G { get => Color.g; set => Color = Color with { g = value }; }
    public float B { get => Color.b; set => Color = Color with { b = value }; }
    public float A { get => Color.a; set => Color = Color with { a = value }; }

    // ---- facing and root ----

    /// <summary>Mirrors the figure on x about its root (it faces left when true).</summary>
    public bool FlipX
    {
        get => flipX;
        set
        {
            if (flipX == value) return;
            flipX = value;
            worldDirty = true;
        }
    }

    /// <summary>Skeleton space to world space. Set by the skeleton's component when it has one.</summary>
    public Matrix3x2 RootToWorld
    {
        get => root?.RootToWorld ?? rootToWorld;
        set
        {
            if (root != null) throw new InvalidOperationException($"The skeleton of '{root}' takes its root from its component.");
            rootToWorld = value;
        }
    }

    /// <summary>The z the bones' world positions carry (the skeleton object's world z).</summary>
    public float RootZ
    {
        get => root?.RootZ ?? rootZ;
        set
        {
            if (root != null) throw new InvalidOperationException($"The skeleton of '{root}' takes its root from its component.");
            rootZ = value;
        }
    }

    /// <summary>A world point in skeleton space (mirroring included).</summary>
    public Vector2 WorldToSkeleton(Vector2 world) =>
        Matrix3x2.Invert(RootToWorld, out Matrix3x2 inv) ? Vector2.Transform(world, inv) : Vector2.Zero;

    // ---- aim ----

    /// <summary>The bone <see cref="SetAimTarget"/> turns (the rig's aim bone), or null.</summary>
    public Bone? AimBone { get; }

    public bool HasAimTarget => hasAimTarget;
    public Vector2 AimTarget => aimTarget;

    /// <summary>
    /// Turns the aim bone toward <paramref name="worldPoint"/> from now on, within the rig's limits,
    /// on top of whatever the animations do to it. Logged and ignored when the rig has no aim bone.
    /// </summary>
    public void SetAimTarget(Vector2 worldPoint)
    {
        if (AimBone == null)
        {
            Log.Error($"Rig '{Data.Name}' has no aim bone to turn toward {worldPoint}.");
            return;
        }
        aimTarget = worldPoint;
        hasAimTarget = true;
        worldDirty = true;
    }

    /// <summary>Leaves the aim bone to the animations again.</summary>
    public void ClearAimTarget()
    {
        if (!hasAimTarget) return;
        hasAimTarget = false;
        worldDirty = true;
    }

    // ---- pose ----

    /// <summary>Puts every bone and slot back to the rig's setup pose (slots keep their own base colour).</summary>
    public void SetToSetupPose()
    {
        for (int i = 0; i < bones.Length; i++) bones[i].SetToSetupPose();
        for (int i = 0; i < slots.Length; i++) slots[i].SetToSetupPose();
        worldDirty = true;
    }

    internal void MarkPoseChanged() => worldDirty = true;

    /// <summary>Works out the skeleton-space transforms now (they are otherwise worked out when first read).</summary>
    public void UpdateWorldTransform()
    {
        worldDirty = true;
        EnsureWorld();
    }

    internal void EnsureWorld()
    {
        if (!worldDirty) return;
        worldDirty = false;
        var flip = Matrix3x2.CreateScale(flipX ? -1f : 1f, 1f);
        Bone? aim = hasAimTarget ? AimBone : null;
        for (int i = 0; i < bones.Length; i++)
        {
            Bone b = bones[i];
            b.aimOffset = b == aim ? AimOffset(b, flip) : 0f;
            Matrix3x2 local = Matrix3x2.CreateScale(b.ScaleX, b.ScaleY)
                              * Matrix3x2.CreateRotation((b.Rotation + b.aimOffset) * Mathf.Deg2Rad)
                              * Matrix3x2.CreateTranslation(b.X, b.Y);
            b.skeletonMatrix = local * (b.Parent?.skeletonMatrix ?? flip);
        }
    }

    /// <summary>
    /// The turn that points the aim bone's x axis at the target, worked out in the unmirrored figure so
    /// that the limits mean the same facing either way, and clamped to them.
    /// </summary>
    float AimOffset(Bone b, Matrix3x2 flip)
    {
        AimData limits = Data.Aim!;
        Vector2 target = WorldToSkeleton(aimTarget);
        if (flipX) target.X = -target.X;
        Matrix3x2 parent = b.Parent!.skeletonMatrix * flip; // unmirrored
        Vector2 origin = Vector2.Transform(new Vector2(b.X, b.Y), parent);
        Vector2 to = target - origin;
        if (to.LengthSquared() < 1e-12f) return 0f;
        float wanted = MathF.Atan2(to.Y, to.X) * Mathf.Rad2Deg;
        float parentAngle = MathF.Atan2(parent.M12, parent.M11) * Mathf.Rad2Deg;
        float offset = Mathf.DeltaAngle(b.Data.Rotation, wanted - parentAngle);
        return Mathf.Clamp(offset, limits.Min, limits.Max);
    }

    public override string ToString() => $"Skeleton '{Data.Name}'";
}
