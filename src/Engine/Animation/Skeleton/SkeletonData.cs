using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Zidir.Engine.Content;
using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>
/// A rig as loaded from data/anim: its bones, slots, skins, events and animations. Shared, read
/// only: every <see cref="Skeleton"/> made from it keeps its own pose. Lengths are metres, angles
/// degrees counter-clockwise, y up; a bone points along its own x axis.
/// </summary>
public sealed class SkeletonData
{
    /// <summary>How long an animation the rig lacks plays (keying nothing) so that callers still get their callbacks.</summary>
    public const float StandInDuration = 1f;

    readonly Dictionary<string, BoneData> bonesByName;
    readonly Dictionary<string, SlotData> slotsByName;
    readonly Dictionary<string, Skin> skinsByName;
    readonly Dictionary<string, RigAnimation> animationsByName;
    readonly Dictionary<string, AnimationEvent> eventsByName;
    readonly ConcurrentDictionary<string, RigAnimation> standIns = new(StringComparer.Ordinal);

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, Skin[] skins, AnimationEvent[] events, AimData? aim)
    {
        Name = name;
        Bones = bones;
        Slots = slots;
        Aim = aim;
        bonesByName = bones.ToDictionary(b => b.Name, StringComparer.Ordinal);
        slotsByName = slots.ToDictionary(s => s.Name, StringComparer.Ordinal);
        // Every rig has a "default" skin; without one in the file it changes nothing.
        if (!skins.Any(s => s.Name == Skin.DefaultName)) skins = [new Skin(Skin.DefaultName, new()), .. skins];
        Skins = skins;
        skinsByName = skins.ToDictionary(s => s.Name, StringComparer.Ordinal);
        Events = events;
        eventsByName = events.ToDictionary(e => e.Name, StringComparer.Ordinal);
        Animations = [];
        animationsByName = new(StringComparer.Ordinal);
    }

    /// <summary>The rig's resource path ("anim/soldier"), or the source it was read from.</summary>
    public string Name { get; }

    /// <summary>Bones, parents before children; the first is the root.</summary>
    public IReadOnlyList<BoneData> Bones { get; }

    /// <summary>Slots in draw order: the first is drawn first, at the back.</summary>
    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyList<Skin> Skins { get; }

    /// <summary>The events the rig's animations may fire, with their default values.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    public IReadOnlyList<RigAnimation> Animations { get; private set; }

    /// <summary>The bone that <see cref="Skeleton.SetAimTarget"/> turns, with its limits; null when the rig has none.</summary>
    public AimData? Aim { get; }

    /// <summary>True for the stand-in made when a rig cannot be loaded.</summary>
    public bool IsPlaceholder { get; private init; }

    internal void SetAnimations(RigAnimation[] animations)
    {
        Animations = animations;
        foreach (var a in animations) animationsByName.Add(a.Name, a);
    }

    public BoneData? FindBone(string name) => bonesByName.GetValueOrDefault(name);
    public SlotData? FindSlot(string name) => slotsByName.GetValueOrDefault(name);
    public Skin? FindSkin(string name) => skinsByName.GetValueOrDefault(name);
    public RigAnimation? FindAnimation(string name) => animationsByName.GetValueOrDefault(name);
    public AnimationEvent? FindEvent(string name) => eventsByName.GetValueOrDefault(name);

    /// <summary>
    /// The named animation, or (logged once per name) an empty stand-in of <see cref="StandInDuration"/>
    /// seconds, so that a missing animation shows as a still figure and an error line, not a crash.
    /// </summary>
    internal RigAnimation AnimationOrStandIn(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (animationsByName.TryGetValue(name, out var found)) return found;
        return standIns.GetOrAdd(name, n =>
        {
            Log.Error($"Rig '{Name}' has no animation '{n}': playing a {StandInDuration:0.##} s stand-in that moves nothing.");
            return RigAnimation.StandIn(n, Bones.Count, Slots.Count);
        });
    }

    public override string ToString() => $"SkeletonData '{Name}' ({Bones.Count} bones, {Animations.Count} animations)";

    // ---- loading ----

    static readonly ConditionalWeakTable<ResourceStore, object> Registered = new();

    /// <summary>The rig at <paramref name="path"/> ("anim/soldier") from the game's data, or null (logged) when missing or invalid.</summary>
    public static SkeletonData? Load(string path) => Load(Resources.Default, path);

    /// <summary>The rig at <paramref name="path"/> in <paramref name="store"/>: read once, then cached by the store.</summary>
    public static SkeletonData? Load(ResourceStore store, string path)
    {
        ArgumentNullException.ThrowIfNull(store);
        lock (Registered)
        {
            if (!Registered.TryGetValue(store, out _))
            {
                store.RegisterLoader(p => store.Load<string>(p) is string text ? Parse(text, $"'{p}.json'", p) : null);
                Registered.Add(store, store);
            }
        }
        return store.Load<SkeletonData>(path);
    }

    /// <summary>
    /// Reads and checks a rig. Throws <see cref="RigDataException"/> naming <paramref name="sourceName"/>
    /// and every entry at fault.
    /// </summary>
    /// <param name="name">The name the rig goes by (its resource path); the source name when null.</param>
    public static SkeletonData Parse(string json, string sourceName, string? name = null) =>
        RigReader.Read(json, sourceName, name ?? sourceName);

    /// <summary>A rig with one root bone and nothing else, standing in for one that could not be loaded.</summary>
    public static SkeletonData Placeholder(string name)
    {
        var data = new SkeletonData(name, [new BoneData(0, "root", null, 0f, 0f, 0f, 0f, 1f, 1f)], [], [], [], null) { IsPlaceholder = true };
        data.SetAnimations([]);
        return data;
    }
}

/// <summary>A rig file that cannot be used; the message names the file and each entry at fault.</summary>
public sealed class RigDataException(string message) : Exception(message);

/// <summary>The setup pose of one bone. Rotation in degrees, position and length in metres, relative to the parent.</summary>
public sealed class BoneData(int index, string name, BoneData? parent, float x, float y, float rotation, float length, float scaleX, float scaleY)
{
    public int Index { get; } = index;
    public string Name { get; } = name;
    public BoneData? Parent { get; } = parent;
    public float X { get; } = x;
    public float Y { get; } = y;
    public float Rotation { get; } = rotation;
    public float Length { get; } = length;
    public float ScaleX { get; } = scaleX;
    public float ScaleY { get; } = scaleY;

    public override string ToString() => Name;
}

/// <summary>A place to draw an attachment, carried by a bone, with its setup attachment and colour.</summary>
public sealed class SlotData(int index, string name, BoneData bone, string? attachment, Color color)
{
    /// <summary>The slot's place in the draw order (0 is drawn first, at the back).</summary>
    public int Index { get; } = index;
    public string Name { get; } = name;
    public BoneData Bone { get; } = bone;

    /// <summary>The attachment shown in the setup pose; null shows nothing.</summary>
    public string? Attachment { get; } = attachment;
    public Color Color { get; } = color;

    public override string ToString() => Name;
}

/// <summary>
/// A set of attachment replacements: for a slot showing attachment "torso", a skin may show
/// "torso_desert" instead (or nothing). What a skin does not name shows as it is.
/// </summary>
public sealed class Skin
{
    public const string DefaultName = "default";

    readonly Dictionary<(int slot, string key), string?> map;

    internal Skin(string name, Dictionary<(int slot, string key), string?> map)
    {
        Name = name;
        this.map = map;
    }

    public string Name { get; }

    /// <summary>How many replacements the skin holds.</summary>
    public int Count => map.Count;

    /// <summary>The attachment this skin shows in <paramref name="slotIndex"/> in place of <paramref name="key"/>.</summary>
    public bool TryGetAttachment(int slotIndex, string key, out string? attachment) => map.TryGetValue((slotIndex, key), out attachment);

    public override string ToString() => $"Skin '{Name}'";
}

/// <summary>
/// The bone that aiming turns toward a world point, and how far: <see cref="Min"/> to <see cref="Max"/>
/// degrees from its setup rotation (positive is up while the figure faces right).
/// </summary>
public sealed class AimData(BoneData bone, float min, float max)
{
    public BoneData Bone { get; } = bone;
    public float Min { get; } = min;
    public float Max { get; } = max;
}

/// <summary>An event an animation fires at <see cref="Time"/>, with its values.</summary>
public sealed class AnimationEvent(string name, float time, int intValue, float floatValue, string? stringValue)
{
    public string Name { get; } = name;

    /// <summary>Seconds into the animation (0 for a rig's event definition or one raised by hand).</summary>
    public float Time { get; } = time;
    public int Int { get; } = intValue;
    public float Float { get; } = floatValue;
    public string? String { get; } = stringValue;

    public override string ToString() => $"{Name}@{Time:0.###}";
}
