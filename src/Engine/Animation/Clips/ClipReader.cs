/*
 * Parses a clip's JSON into nullable definition classes, checks it, and builds an AnimationClip
 * from it. Read first turns each track into typed keys and a stored add action, and each event
 * into a time and function name. Faults go into one shared list, and the helpers return
 * placeholder values so the scan can carry on. The clip is created, and the stored actions run on
 * it, only when that list is empty. Building waits until then because the duration may default to
 * the latest time found.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zidir.Engine.Content;
using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

// The stored form of a clip. A track names a property: "localPosition", "localScale" or
// "localEulerAngles" (with an optional child "path"), or any name the animator binds, with its
// "type" (float, vector3, color or frames). Events call a function by name.

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class ClipFile
{
    public string? name;
    /// <summary>
    /// Null means the length is taken from the latest key or event, whereas a stored 0 is kept and
    /// checked against those times.
    /// </summary>
    public float? duration;
    public bool loop;
    public List<ClipTrackDef>? tracks;
    public List<ClipEventDef>? events;
}

/// <summary>
/// An unknown member name raises a JsonException, so a misspelt field is reported instead of being
/// silently dropped.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class ClipTrackDef
{
    public string? property;
    public string? path;
    public string? type;
    public List<ClipKeyDef>? keys;
}

/// <summary>
/// One shape serves every track type. The track's type decides which fields are read, and the
/// others are ignored.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class ClipKeyDef
{
    public float? time;
    /// <summary>
    /// Nullable so that Float can report a missing value and Vec can fill in a missing axis.
    /// </summary>
    public float? value, x, y, z;
    public string? color, name, curve;
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed class ClipEventDef
{
    public float? time;
    public string? function;
}

/// <summary>Turns a stored clip into an <see cref="AnimationClip"/>, reporting every entry at fault together.</summary>
internal static class ClipReader
{
    /// <summary>
    /// Matching is case-sensitive: "localposition" misses here and is handled as a named property,
    /// which must state its type.
    /// </summary>
    static readonly Dictionary<string, TransformProperty> TransformNames = new(StringComparer.Ordinal)
    {
        ["localPosition"] = TransformProperty.LocalPosition,
        ["localScale"] = TransformProperty.LocalScale,
        ["localEulerAngles"] = TransformProperty.LocalEulerAngles,
    };

    public static AnimationClip Read(string json, string source, string defaultName)
    {
        ClipFile? file;
        try
        {
            file = Json.Deserialize<ClipFile>(json);
        }
        catch (JsonException e)
        {
            throw new ClipDataException(Json.DescribeError(e, source));
        }
        // The JSON text "null" deserializes without an exception, so it needs its own check.
        if (file == null) throw new ClipDataException($"Clip {source} holds null instead of a clip.");

        var p = new List<string>();
        // Latest valid time seen so far, raised by Time for keys and events alike.
        float last = 0f;
        float Time(float? t, string at)
        {
            // A bad time yields 0 and leaves the running maximum alone, so it cannot stretch the
            // default duration.
            if (t is not float v) { p.Add($"{at} has no time"); return 0f; }
            if (!float.IsFinite(v) || v < 0f) { p.Add($"{at}: time {F(v)} is not a number of seconds, 0 or more"); return 0f; }
            last = Math.Max(last, v);
            return v;
        }

        // First pass: read every key so the duration can default to the last time.
        var tracks = new List<Action<AnimationClip>>();
        for (int i = 0; i < (file.tracks?.Count ?? 0); i++)
        {
            ClipTrackDef? t = file.tracks![i];
            string at = $"track #{i + 1}";
            if (t == null) { p.Add($"{at} is null"); continue; }
            if (string.IsNullOrEmpty(t.property)) { p.Add($"{at} names no property"); continue; }
            at = $"track '{t.property}'{(string.IsNullOrEmpty(t.path) ? "" : $" of '{t.path}'")}";
            if (t.keys == null || t.keys.Count == 0) { p.Add($"{at} has no keys"); continue; }
            // Both arrays run parallel to the track's keys; the conversions below pair them by
            // index.
            var times = new float[t.keys.Count];
            var curves = new Curve[t.keys.Count];
            for (int k = 0; k < t.keys.Count; k++)
            {
                string kat = $"{at}, key #{k + 1}";
                ClipKeyDef? key = t.keys[k];
                if (key == null) { p.Add($"{kat} is null"); continue; }
                times[k] = Time(key.time, kat);
                // Equal times fail as well: 0, 0.5, 0.5 reports the third key. Keys.Find divides
                // by the gap between neighbouring times, so that gap must not be zero.
                if (k > 0 && times[k] <= times[k - 1]) p.Add($"{kat}: time {F(times[k])} does not come after the previous key's {F(times[k - 1])}");
                // A missing or empty curve parses as linear.
                if (!Curve.TryParse(key.curve, out curves[k])) p.Add($"{kat}: curve '{key.curve}' is not linear, stepped or an ease name");
            }
            // The value readers dereference each key, so a track with a null key, already reported
            // above, stops here.
            if (t.keys.Any(k => k == null)) continue;

            if (TransformNames.TryGetValue(t.property, out var tp))
            {
                if (t.type != null && t.type != "vector3") p.Add($"{at}: a transform property is a vector3, not '{t.type}'");
                // An axis left out takes the neutral value: a key with only x = 2 gives scale (2,
                // 1, 1) but position (2, 0, 0).
                float missing = tp == TransformProperty.LocalScale ? 1f : 0f;
                // ToArray runs the conversion now; a lazy query would add its faults after the
                // list had been checked.
                var keys = t.keys.Select((k, n) => new ClipKey<Vector3>(times[n], Vec(k, missing, $"{at}, key #{n + 1}", p), curves[n])).ToArray();
                string path = t.path ?? "";
                tracks.Add(c => c.AddTransform(path, tp, keys));
                continue;
            }
            if (t.path != null) p.Add($"{at}: only transform properties take a path");
            string prop = t.property;
            switch (t.type)
            {
                case "float":
                    var floats = t.keys.Select((k, n) => new ClipKey<float>(times[n], Float(k, $"{at}, key #{n + 1}", p), curves[n])).ToArray();
                    tracks.Add(c => c.AddFloat(prop, floats));
                    break;
                case "vector3":
                    var vectors = t.keys.Select((k, n) => new ClipKey<Vector3>(times[n], Vec(k, 0f, $"{at}, key #{n + 1}", p), curves[n])).ToArray();
                    tracks.Add(c => c.AddVector3(prop, vectors));
                    break;
                case "color":
                    var colors = t.keys.Select((k, n) => new ClipKey<Color>(times[n], ColorOf(k, $"{at}, key #{n + 1}", p), curves[n])).ToArray();
                    tracks.Add(c => c.AddColor(prop, colors));
                    break;
                case "frames":
                    // Frame names cannot be blended, so each key is stepped whatever valid curve
                    // it states.
                    var frames = t.keys.Select((k, n) => new ClipKey<string>(times[n], FrameOf(k, $"{at}, key #{n + 1}", p), Curve.Stepped)).ToArray();
                    tracks.Add(c => c.AddFrames(prop, frames));
                    break;
                default:
                    // A missing type lands here too.
                    p.Add($"{at}: type '{t.type}' is not float, vector3, color or frames");
                    break;
            }
        }

        var events = new List<(float time, string function)>();
        for (int i = 0; i < (file.events?.Count ?? 0); i++)
        {
            ClipEventDef? e = file.events![i];
            string at = $"event #{i + 1}";
            if (e == null) { p.Add($"{at} is null"); continue; }
            if (string.IsNullOrEmpty(e.function)) { p.Add($"{at} names no function"); continue; }
            // Time also raises the maximum, so an event after the last key lengthens a clip with
            // no stored duration.
            events.Add((Time(e.time, $"event '{e.function}'"), e.function));
        }

        // Keys ending at 1.5 and an event at 2 give 2; no keys or events give 0.
        float duration = file.duration ?? last;
        if (file.duration is float d)
        {
            if (!float.IsFinite(d) || d < 0f) p.Add($"duration {F(d)} is not a number of seconds, 0 or more");
            else if (last > d + 1e-6f) p.Add($"a key or event at {F(last)} s lies past the duration {F(d)} s");
        }
        string name = string.IsNullOrEmpty(file.name) ? defaultName : file.name;
        if (string.IsNullOrEmpty(name)) p.Add("the clip has no name");

        // The count covers every fault, but only the first 40 are listed.
        if (p.Count > 0)
            throw new ClipDataException($"Clip {source} has {p.Count} problem{(p.Count == 1 ? "" : "s")}:\n{string.Join("\n", p.Take(40).Select(s => "  - " + s))}");

        var clip = new AnimationClip(name, duration, file.loop);
        foreach (var add in tracks) add(clip);
        foreach (var (time, function) in events) clip.AddEvent(time, function);
        return clip;
    }

    static float Float(ClipKeyDef k, string at, List<string> p)
    {
        if (k.value is not float v) { p.Add($"{at} has no value"); return 0f; }
        if (!float.IsFinite(v)) p.Add($"{at}: value {F(v)} is not a finite number");
        return v;
    }

    static Vector3 Vec(ClipKeyDef k, float missing, string at, List<string> p)
    {
        // One axis is enough; a key with none is a fault.
        if (k.x == null && k.y == null && k.z == null) p.Add($"{at} has none of x, y, z");
        var v = new Vector3(k.x ?? missing, k.y ?? missing, k.z ?? missing);
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) p.Add($"{at}: x, y and z must be finite numbers");
        return v;
    }

    static Color ColorOf(ClipKeyDef k, string at, List<string> p)
    {
        if (k.color != null && Color.TryParse(k.color, out Color c)) return c;
        p.Add(k.color == null ? $"{at} has no color" : $"{at}: '{k.color}' is not a colour (\"#RRGGBB\", \"#RRGGBBAA\" or a basic colour name)");
        return Color.white;
    }

    static string FrameOf(ClipKeyDef k, string at, List<string> p)
    {
        if (!string.IsNullOrEmpty(k.name)) return k.name;
        p.Add($"{at} has no frame name");
        return "";
    }

    /// <summary>
    /// The invariant culture keeps a decimal point in messages whatever the system locale.
    /// </summary>
    static string F(float v) => v.ToString("0.######", CultureInfo.InvariantCulture);
}
