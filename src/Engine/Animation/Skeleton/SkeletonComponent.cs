using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>
/// What the world and UI skeleton components share: a rig, its <see cref="Skeleton"/> and
/// <see cref="SkeletonState"/>, stepped once a frame in the component's Update by the game's
/// (scaled) time, or by real time with <see cref="unscaledTime"/>. They draw nothing; a renderer
/// reads <see cref="Skeleton"/>.
/// <para>
/// The skeleton is made when first needed, from the rig given to <see cref="Initialize(SkeletonData)"/>
/// or else from <see cref="skeletonDataPath"/>. A copy of the object makes its own skeleton (same
/// rig, skin, colour and facing, no animation playing); callbacks belong to the instance they were
/// added on.
/// </para>
/// </summary>
public abstract class SkeletonComponent : Component, ISkeletonRoot
{
    /// <summary>The rig's resource path ("anim/soldier"), read when the skeleton is first needed.</summary>
    public string skeletonDataPath = "";

    /// <summary>Speed of this skeleton's animations on top of the game's time scale.</summary>
    public float timeScale = 1f;

    /// <summary>Runs on real time: goes on while the game is paused or slowed (menus).</summary>
    public bool unscaledTime;

    SkeletonData? data;
    Skeleton? skeleton;
    SkeletonState? state;

    /// <summary>The posed figure: bones, slots, skin, colour, facing, aim.</summary>
    public Skeleton Skeleton
    {
        get
        {
            Ensure();
            return skeleton!;
        }
    }

    /// <summary>The tracks that play the rig's animations on <see cref="Skeleton"/>.</summary>
    public SkeletonState AnimationState
    {
        get
        {
            Ensure();
            return state!;
        }
    }

    public SkeletonData SkeletonData => Skeleton.Data;

    /// <summary>True once this component has its own skeleton.</summary>
    public bool IsInitialized => skeleton != null && skeleton.owner == this;

    /// <summary>Starts over with <paramref name="rig"/>: a fresh skeleton and animation state (listeners on the old state are dropped).</summary>
    public void Initialize(SkeletonData rig)
    {
        ArgumentNullException.ThrowIfNull(rig);
        data = rig;
        skeleton = null;
        state = null;
        Ensure();
    }

    /// <summary>Starts over with the rig at <paramref name="path"/> (a logged stand-in when it cannot be loaded).</summary>
    public void Initialize(string path)
    {
        skeletonDataPath = path ?? "";
        data = null;
        skeleton = null;
        state = null;
        Ensure();
    }

    void Ensure()
    {
        if (skeleton != null && skeleton.owner == this) return;
        Skeleton? original = skeleton; // set when this component is a copy of another
        SkeletonState? originalState = state;
        data ??= LoadRig();
        var made = new Skeleton(data) { owner = this, root = this };
        if (original != null)
        {
            made.SetSkin(original.Skin);
            made.Color = original.Color;
            made.FlipX = original.FlipX;
        }
        skeleton = made;
        state = new SkeletonState(made);
        if (originalState != null)
        {
            state.TimeScale = originalState.TimeScale;
            state.DefaultMix = originalState.DefaultMix;
        }
    }

    SkeletonData LoadRig()
    {
        if (string.IsNullOrEmpty(skeletonDataPath))
        {
            Log.Error($"{this} has no rig: set skeletonDataPath or call Initialize. It shows a stand-in with one bone.");
            return SkeletonData.Placeholder(name);
        }
        return SkeletonData.Load(skeletonDataPath) ?? SkeletonData.Placeholder(skeletonDataPath);
    }

    protected internal override void Update()
    {
        if (!IsInitialized && data == null && string.IsNullOrEmpty(skeletonDataPath)) return; // not given a rig yet
        TimeState time = host.Time;
        float dt = unscaledTime ? time.unscaledDeltaTime : time.deltaTime;
        AnimationState.Update(dt * timeScale);
    }

    Matrix3x2 ISkeletonRoot.RootToWorld => RootToWorld;
    float ISkeletonRoot.RootZ => RootZ;

    /// <summary>Skeleton space to this component's space (the world, or the canvas in reference pixels).</summary>
    protected abstract Matrix3x2 RootToWorld { get; }

    protected abstract float RootZ { get; }
}

/// <summary>
/// A skeleton in the world: its root is the object's transform (position, rotation, scale, parents),
/// so bone world positions are in world units (metres).
/// </summary>
public sealed class SkeletonAnimator : SkeletonComponent
{
    protected override Matrix3x2 RootToWorld
    {
        get
        {
            Matrix4x4 m = transform.localToWorldMatrix;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    protected override float RootZ => transform.localToWorldMatrix.M43;
}

/// <summary>
/// A skeleton shown on a canvas (menus, HUD labels): the same skeleton and tracks, placed in the
/// canvas's reference pixels. Bone world values are canvas reference pixels, origin top left, y down:
/// the skeleton's root stands at <see cref="referencePosition"/> and one metre of the rig is
/// <see cref="pixelsPerUnit"/> pixels.
/// </summary>
public sealed class SkeletonGraphic : SkeletonComponent
{
    public Vector2 referencePosition;
    public float pixelsPerUnit = 100f;

    protected override Matrix3x2 RootToWorld =>
        Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit) * Matrix3x2.CreateTranslation(referencePosition);

    protected override float RootZ => 0f;
}
