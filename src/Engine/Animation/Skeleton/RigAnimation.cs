using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>
/// One animation of a rig: key poses for bones (rotation added to the setup rotation, translation
/// added to the setup position, scale multiplying the setup scale), slot attachment and colour keys,
/// and events at set times.
/// </summary>
public sealed class RigAnimation
{
    /// <summary>The animation of an emptied track: keys nothing, lasts no time.</summary>
    public static RigAnimation Empty { get; } = new("<empty>", 0f, [], [], []);

    internal readonly BoneTimeline?[] bones;
    internal readonly SlotTimeline?[] slots;
    internal readonly AnimationEvent[] events;
    internal readonly float[] eventTimes;

    internal RigAnimation(string name, float duration, BoneTimeline?[] bones, SlotTimeline?[] slots, AnimationEvent[] events)
    {
        Name = name;
        Duration = duration;
        this.bones = bones;
        this.slots = slots;
        this.events = events;
        eventTimes = events.Select(e => e.Time).ToArray();
    }

    internal static RigAnimation StandIn(string name, int boneCount, int slotCount) =>
        new(name, SkeletonData.StandInDuration, new BoneTimeline?[boneCount], new SlotTimeline?[slotCount], []) { IsStandIn = true };

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>True for the stand-in played when a rig lacks the asked animation.</summary>
    public bool IsStandIn { get; private init; }

    /// <summary>Whether this animation keys anything of the bone (by index in its rig).</summary>
    public bool KeysBone(int boneIndex) => boneIndex < bones.Length && bones[boneIndex] != null;

    public override string ToString() => $"{Name} ({Duration:0.###} s)";

    // ---- sampling (the value the animation gives, before mixing) ----

    internal bool TryRotation(int bone, BoneData setup, float time, out float value)
    {
        var k = bone < bones.Length ? bones[bone]?.Rotate : null;
        value = k == null ? 0f : setup.Rotation + k.Sample<FloatKeyMath>(time);
        return k != null;
    }

    internal bool TryTranslation(int bone, BoneData setup, float time, out Vector2 value)
    {
        var k = bone < bones.Length ? bones[bone]?.Translate : null;
        value = k == null ? default : new Vector2(setup.X, setup.Y) + k.Sample<Vector2KeyMath>(time);
        return k != null;
    }

    internal bool TryScale(int bone, BoneData setup, float time, out Vector2 value)
    {
        var k = bone < bones.Length ? bones[bone]?.Scale : null;
        value = k == null ? default : new Vector2(setup.ScaleX, setup.ScaleY) * k.Sample<Vector2KeyMath>(time);
        return k != null;
    }

    internal bool TryAttachment(int slot, float time, out string? value)
    {
        var k = slot < slots.Length ? slots[slot]?.Attachment : null;
        value = k?.Sample<StepKeyMath<string?>>(time);
        return k != null;
    }

    internal bool TryColor(int slot, float time, out Color value)
    {
        var k = slot < slots.Length ? slots[slot]?.Color : null;
        value = k == null ? Color.white : k.Sample<ColorKeyMath>(time);
        return k != null;
    }
}

internal sealed class BoneTimeline
{
    public Keys<float>? Rotate;
    public Keys<Vector2>? Translate;
    public Keys<Vector2>? Scale;
}

internal sealed class SlotTimeline
{
    public Keys<string?>? Attachment;
    public Keys<Color>? Color;
}
