using System.Numerics;
using System.Runtime.CompilerServices;
using Zidir.Engine.Content;
using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>A key of a clip track: at <see cref="time"/> seconds the value is <see cref="value"/>; <see cref="curve"/> leads to the next key.</summary>
public readonly record struct ClipKey<T>(float time, T value, Curve curve = default);

/// <summary>The transform values a clip can key directly (local to the parent, as the inspector shows them).</summary>
public enum TransformProperty { LocalPosition, LocalScale, LocalEulerAngles }

/// <summary>
/// A named animation for a <see cref="ClipAnimator"/>: a duration, keyed tracks and events. Tracks key
/// the owner's transform (or a child's, by "a/b" path), a property the animator binds by name (so
/// clips from data can drive anything), or a setter given here. Events at set times call a method
/// by name on the object's components (or a handler the animator registers), or a callback given
/// here. Clips are shared by every animator that plays them; they hold no per-object state.
/// Build one in code with the Add methods, or load one from data with <see cref="Load(string)"/>.
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipTrack> tracks = new();
    readonly List<ClipEvent> events = new();
    float[] eventTimes = [];

    public AnimationClip(string name, float duration, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, $"Clip '{name}' needs a duration of 0 seconds or more.");
        Name = name;
        Duration = duration;
        Loop = loop;
    }

    public string Name { get; }
    public float Duration { get; }

    /// <summary>Plays again from the start at each end; otherwise it stops at the end and holds its last values.</summary>
    public bool Loop { get; }

    internal IReadOnlyList<ClipTrack> Tracks => tracks;
    internal IReadOnlyList<ClipEvent> Events => events;
    internal float[] EventTimes => eventTimes;
    public int TrackCount => tracks.Count;
    public int EventCount => events.Count;

    // ---- tracks ----

    public AnimationClip AddLocalPosition(params ClipKey<Vector3>[] keys) => AddTransform("", TransformProperty.LocalPosition, keys);
    public AnimationClip AddLocalScale(params ClipKey<Vector3>[] keys) => AddTransform("", TransformProperty.LocalScale, keys);
    public AnimationClip AddLocalEulerAngles(params ClipKey<Vector3>[] keys) => AddTransform("", TransformProperty.LocalEulerAngles, keys);

    /// <summary>Keys a transform value of the owner ("" path) or of the descendant at <paramref name="path"/> ("panel/text").</summary>
    public AnimationClip AddTransform(string path, TransformProperty property, params ClipKey<Vector3>[] keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        var k = MakeKeys(keys, $"{property} of '{path}'");
        tracks.Add(property == TransformProperty.LocalEulerAngles
            ? new ClipTrack<Vector3, Vector3KeyMath, EulerBlend>(k, new TransformTarget(path, property))
            : new ClipTrack<Vector3, Vector3KeyMath, Vector3KeyMath>(k, new TransformTarget(path, property)));
        return this;
    }

    /// <summary>Keys the float the playing animator binds as <paramref name="property"/> (<see cref="ClipAnimator.BindFloat"/>).</summary>
    public AnimationClip AddFloat(string property, params ClipKey<float>[] keys) =>
        Add<float, FloatKeyMath, FloatKeyMath>(new NamedTarget<float>(property), keys, property);

    /// <summary>Keys a float through a setter on the owner object; with a getter, cross-fades blend from its current value.</summary>
    public AnimationClip AddFloat(Action<GameObject, float> set, Func<GameObject, float>? get, params ClipKey<float>[] keys) =>
        Add<float, FloatKeyMath, FloatKeyMath>(new SetterTarget<float>(set, get), keys, "float setter");

    public AnimationClip AddVector3(string property, params ClipKey<Vector3>[] keys) =>
        Add<Vector3, Vector3KeyMath, Vector3KeyMath>(new NamedTarget<Vector3>(property), keys, property);

    public AnimationClip AddVector3(Action<GameObject, Vector3> set, Func<GameObject, Vector3>? get, params ClipKey<Vector3>[] keys) =>
        Add<Vector3, Vector3KeyMath, Vector3KeyMath>(new SetterTarget<Vector3>(set, get), keys, "Vector3 setter");

    public AnimationClip AddColor(string property, params ClipKey<Color>[] keys) =>
        Add<Color, ColorKeyMath, ColorKeyMath>(new NamedTarget<Color>(property), keys, property);

    public AnimationClip AddColor(Action<GameObject, Color> set, Func<GameObject, Color>? get, params ClipKey<Color>[] keys) =>
        Add<Color, ColorKeyMath, ColorKeyMath>(new SetterTarget<Color>(set, get), keys, "Color setter");

    /// <summary>Frames: each name holds until the next key (a sprite's frames, bound with <see cref="ClipAnimator.BindString"/>).</summary>
    public AnimationClip AddFrames(string property, params ClipKey<string>[] keys) =>
        Add<string, StepKeyMath<string>, TakeSecond<string>>(new NamedTarget<string>(property), Stepped(keys), property);

    public AnimationClip AddFrames(Action<GameObject, string> set, params ClipKey<string>[] keys) =>
        Add<string, StepKeyMath<string>, TakeSecond<string>>(new SetterTarget<string>(set, null), Stepped(keys), "frame setter");

    static ClipKey<string>[] Stepped(ClipKey<string>[] keys) => keys.Select(k => k with { curve = Curve.Stepped }).ToArray();

    AnimationClip Add<T, TKeys, TBlend>(ClipTarget<T> target, ClipKey<T>[] keys, string what)
        where TKeys : struct, IKeyMath<T> where TBlend : struct, IKeyMath<T>
    {
        tracks.Add(new ClipTrack<T, TKeys, TBlend>(MakeKeys(keys, what), target));
        return this;
    }

    Keys<T> MakeKeys<T>(ClipKey<T>[] keys, string what)
    {
        if (keys == null || keys.Length == 0) throw new ArgumentException($"Clip '{Name}': the track {what} has no keys.", nameof(keys));
        var times = new float[keys.Length];
        var values = new T[keys.Length];
        var curves = new Curve[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            float t = keys[i].time;
            CheckTime(t, $"the track {what}, key #{i + 1}");
            if (i > 0 && t <= times[i - 1])
                throw new ArgumentException($"Clip '{Name}': the track {what}, key #{i + 1} at {t} s does not come after the key before it.", nameof(keys));
            times[i] = t;
            values[i] = keys[i].value;
            curves[i] = keys[i].curve;
        }
        return new Keys<T>(times, values, curves);
    }

    void CheckTime(float t, string what)
    {
        if (!float.IsFinite(t) || t < 0f || t > Duration + 1e-6f)
            throw new ArgumentOutOfRangeException(nameof(t), t, $"Clip '{Name}': {what} must lie within 0..{Duration} s.");
    }

    // ---- events ----

    /// <summary>
    /// At <paramref name="time"/> calls <paramref name="function"/>: the handler the animator registered
    /// under that name, else the parameterless method of that name on each of the object's components.
    /// </summary>
    public AnimationClip AddEvent(float time, string function)
    {
        ArgumentException.ThrowIfNullOrEmpty(function);
        return AddEvent(new ClipEvent(time, function, null));
    }

    /// <summary>At <paramref name="time"/> calls <paramref name="callback"/> with the animator's object.</summary>
    public AnimationClip AddEvent(float time, Action<GameObject> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return AddEvent(new ClipEvent(time, null, callback));
    }

    AnimationClip AddEvent(ClipEvent e)
    {
        CheckTime(e.Time, $"the event '{e}'");
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time) at--; // keep time order, equal times as added
        events.Insert(at, e);
        eventTimes = events.Select(x => x.Time).ToArray();
        return this;
    }

    public override string ToString() => $"Clip '{Name}' ({Duration:0.###} s{(Loop ? ", looped" : "")})";

    // ---- loading ----

    static readonly ConditionalWeakTable<ResourceStore, object> Registered = new();

    /// <summary>The clip stored at <paramref name="path"/> in the game's data, or null (logged) when missing or invalid.</summary>
    public static AnimationClip? Load(string path) => Load(Resources.Default, path);

    public static AnimationClip? Load(ResourceStore store, string path)
    {
        ArgumentNullException.ThrowIfNull(store);
        lock (Registered)
        {
            if (!Registered.TryGetValue(store, out _))
            {
                store.RegisterLoader(p => store.Load<string>(p) is string text ? ClipReader.Read(text, $"'{p}.json'", p[(p.LastIndexOf('/') + 1)..]) : null);
                Registered.Add(store, store);
            }
        }
        return store.Load<AnimationClip>(path);
    }

    /// <summary>Reads a stored clip; throws <see cref="ClipDataException"/> naming <paramref name="sourceName"/> and the entries at fault.</summary>
    public static AnimationClip Parse(string json, string sourceName, string defaultName) => ClipReader.Read(json, sourceName, defaultName);
}

/// <summary>A clip file that cannot be used; the message names the file and each entry at fault.</summary>
public sealed class ClipDataException(string message) : Exception(message);

/// <summary>An event of a clip: a function name or a callback.</summary>
internal sealed record ClipEvent(float Time, string? Function, Action<GameObject>? Callback)
{
    public override string ToString() => Function ?? "callback";
}

// ---- tracks and what they drive ----

/// <summary>Blends Euler angles the short way round on each axis.</summary>
internal struct EulerBlend : IKeyMath<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => new(
        a.X + Mathf.DeltaAngle(a.X, b.X) * t, a.Y + Mathf.DeltaAngle(a.Y, b.Y) * t, a.Z + Mathf.DeltaAngle(a.Z, b.Z) * t);
}

/// <summary>Values that cannot blend switch to the new one at once.</summary>
internal struct TakeSecond<T> : IKeyMath<T>
{
    public static T Lerp(T a, T b, float t) => b;
}

internal abstract class ClipTrack
{
    /// <summary>Connects the track to what it drives on one animator's object; null (logged) when it cannot.</summary>
    public abstract ClipBinding? Bind(ClipAnimator animator);
}

/// <summary>A track connected to one object.</summary>
internal abstract class ClipBinding
{
    /// <summary>Remembers the value now, for a cross-fade to blend from.</summary>
    public abstract void Capture();

    /// <summary>Sets the value at <paramref name="time"/>; below weight 1, blended from the captured value.</summary>
    public abstract void Apply(float time, float weight);
}

internal abstract class ClipTarget<T>
{
    /// <summary>The getter (may be null) and setter on this animator's object, or false (logged).</summary>
    public abstract bool TryBind(ClipAnimator animator, out Func<T>? get, out Action<T>? set);
}

internal sealed class ClipTrack<T, TKeys, TBlend>(Keys<T> keys, ClipTarget<T> target) : ClipTrack
    where TKeys : struct, IKeyMath<T> where TBlend : struct, IKeyMath<T>
{
    public override ClipBinding? Bind(ClipAnimator animator) =>
        target.TryBind(animator, out var get, out var set) ? new Binding(keys, get, set!) : null;

    sealed class Binding(Keys<T> keys, Func<T>? get, Action<T> set) : ClipBinding
    {
        T captured = default!;
        bool hasCaptured;

        public override void Capture()
        {
            hasCaptured = get != null;
            if (hasCaptured) captured = get!();
        }

        public override void Apply(float time, float weight)
        {
            T value = keys.Sample<TKeys>(time);
            if (weight < 1f && hasCaptured) value = TBlend.Lerp(captured, value, weight);
            set(value);
        }
    }
}

internal sealed class TransformTarget(string path, TransformProperty property) : ClipTarget<Vector3>
{
    public override bool TryBind(ClipAnimator animator, out Func<Vector3>? get, out Action<Vector3>? set)
    {
        Transform? t = path.Length == 0 ? animator.transform : animator.transform.Find(path);
        if (t == null)
        {
            animator.ReportOnce($"path:{path}", $"{animator}: no child at '{path}' for a clip to animate.");
            get = null;
            set = null;
            return false;
        }
        switch (property)
        {
            case TransformProperty.LocalPosition:
                get = () => t.localPosition;
                set = v => t.localPosition = v;
                break;
            case TransformProperty.LocalScale:
                get = () => t.localScale;
                set = v => t.localScale = v;
                break;
            default:
                get = () => t.localEulerAngles;
                set = v => t.localEulerAngles = v;
                break;
        }
        return true;
    }
}

internal sealed class NamedTarget<T>(string name) : ClipTarget<T>
{
    public override bool TryBind(ClipAnimator animator, out Func<T>? get, out Action<T>? set) => animator.TryGetProperty(name, out get, out set);
}

internal sealed class SetterTarget<T>(Action<GameObject, T> setter, Func<GameObject, T>? getter) : ClipTarget<T>
{
    readonly Action<GameObject, T> setter = setter ?? throw new ArgumentNullException(nameof(setter));

    public override bool TryBind(ClipAnimator animator, out Func<T>? get, out Action<T>? set)
    {
        GameObject go = animator.gameObject;
        get = getter == null ? null : () => getter(go);
        set = v => setter(go, v);
        return true;
    }
}
