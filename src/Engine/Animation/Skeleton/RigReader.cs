/*
 * Parses a rig's JSON into a RigFile and builds from it the SkeletonData that skeletons and
 * animations run on. Read goes through the sections in dependency order: bones, then the slots
 * that hang on them, then skins, events and aim, and last the animations, which refer to bones,
 * slots and events by name. The section readers share one list of problems and put a harmless
 * value in place of a bad entry, so that checking can go on. Any recorded problem makes Read throw
 * at the end, so those substitutes never reach a caller.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Zidir.Engine.Content;
using Zidir.Engine.Core;

namespace Zidir.Engine.Animation;

/// <summary>
/// Turns the stored form of a rig into <see cref="SkeletonData"/>, checking every entry. All problems
/// are gathered and reported together, each naming the entry at fault.
/// </summary>
internal static class RigReader
{
    /// <summary>
    /// Caps the lines listed in the error, not the checking: with 43 problems the message gives the
    /// total of 43, lists the first 40 and ends with "(and 3 more)".
    /// </summary>
    const int MaxReported = 40;

    /// <summary>
    /// Returns a complete skeleton or throws RigDataException. The source appears only in error
    /// messages, while the name becomes the name of the skeleton data.
    /// </summary>
    public static SkeletonData Read(string json, string source, string name)
    {
        RigFile? file;
        try
        {
            file = Json.Deserialize<RigFile>(json);
        }
        catch (JsonException e)
        {
            // Malformed JSON stops the read at once, since there is no RigFile to check. Wrapping
            // the exception gives callers the same type as for bad values.
            throw new RigDataException(Json.DescribeError(e, source));
        }
        // The JSON literal null parses without an exception and yields no object, so it needs its
        // own test.
        if (file == null) throw new RigDataException($"Rig {source} holds null instead of a rig.");

        var p = new List<string>();
        BoneData[] bones = ReadBones(file.bones, p);
        var bonesByName = new Dictionary<string, BoneData>(StringComparer.Ordinal);
        // Duplicates have been reported but are still in the array, so TryAdd is needed here: Add
        // would throw on the second one and lose the gathered problems. The first entry of a name
        // wins, as it also does for slots and events below. Ordinal comparison makes names
        // case-sensitive.
        foreach (var b in bones) bonesByName.TryAdd(b.Name, b);
        SlotData[] slots = ReadSlots(file.slots, bonesByName, p);
        var slotsByName = new Dictionary<string, SlotData>(StringComparer.Ordinal);
        foreach (var s in slots) slotsByName.TryAdd(s.Name, s);
        Skin[] skins = ReadSkins(file.skins, slotsByName, p);
        AnimationEvent[] events = ReadEvents(file.events, p);
        var eventsByName = new Dictionary<string, AnimationEvent>(StringComparer.Ordinal);
        foreach (var e in events) eventsByName.TryAdd(e.Name, e);
        AimData? aim = ReadAim(file.aim, bonesByName, p);
        RigAnimation[] animations = ReadAnimations(file.animations, bones, bonesByName, slots, slotsByName, eventsByName, p);

        // This must stay ahead of building the SkeletonData, because the arrays may hold
        // substitutes for broken entries once anything is in the list.
        if (p.Count > 0)
        {
            var lines = p.Take(MaxReported).Select(s => "  - " + s);
            string more = p.Count > MaxReported ? $"\n  (and {p.Count - MaxReported} more)" : "";
            throw new RigDataException($"Rig {source} has {p.Count} problem{(p.Count == 1 ? "" : "s")}:\n{string.Join("\n", lines)}{more}");
        }

        var data = new SkeletonData(name, bones, slots, skins, events, aim);
        data.SetAnimations(animations);
        return data;
    }

    // ---- bones ----

    static BoneData[] ReadBones(List<RigBone>? list, List<string> p)
    {
        if (list == null || list.Count == 0)
        {
            p.Add("\"bones\" is missing or empty: a rig needs at least its root bone");
            // A lone root lets the remaining sections be checked, and ReadSlots relies on there
            // being at least one bone to fall back on.
            return [new BoneData(0, "root", null, 0f, 0f, 0f, 0f, 1f, 1f)];
        }
        var result = new List<BoneData>(list.Count);
        var byName = new Dictionary<string, BoneData>(StringComparer.Ordinal);
        for (int i = 0; i < list.Count; i++)
        {
            RigBone? b = list[i];
            string at = $"bone #{i + 1}";
            if (b == null) { p.Add($"{at} is null"); continue; }
            string boneName = b.name ?? "";
            if (boneName.Length == 0) p.Add($"{at} has no name");
            else
            {
                at = $"bone '{boneName}'";
                if (byName.ContainsKey(boneName)) p.Add($"{at} is defined twice");
            }

            BoneData? parent = null;
            // Tests the bones accepted so far rather than i, so when the list opens with a null
            // entry the next real bone is still treated as the root.
            if (result.Count == 0)
            {
                if (!string.IsNullOrEmpty(b.parent)) p.Add($"{at} is the first bone, the root, and cannot have a parent ('{b.parent}')");
            }
            else if (string.IsNullOrEmpty(b.parent)) p.Add($"{at} has no parent: only the first bone may be the root");
            else if (!byName.TryGetValue(b.parent, out parent)) p.Add($"{at}: parent '{b.parent}' is not a bone listed before it");
            // Hangs a bone with a missing or unknown parent on the root, so that a null parent
            // marks the root alone, which is what ReadAim tests for.
            if (result.Count > 0) parent ??= result[0];

            Finite(p, at, ("x", b.x), ("y", b.y), ("rotation", b.rotation), ("length", b.length), ("scaleX", b.scaleX), ("scaleY", b.scaleY));
            if (b.length < 0f) p.Add($"{at}: length {F(b.length)} is negative");

            // The index is the position in the result, not in the list, because null entries are
            // skipped. Timelines are stored by this index, so it has to match the bone array. An
            // unnamed bone gets its list number as a name, such as "#3".
            var data = new BoneData(result.Count, boneName.Length == 0 ? $"#{i + 1}" : boneName, parent, b.x, b.y, b.rotation, b.length, b.scaleX, b.scaleY);
            result.Add(data);
            // Registered only after its own parent lookup, so a bone can't name itself or a later
            // bone as parent. This rules out cycles and guarantees that parents precede their
            // children in the array.
            byName.TryAdd(data.Name, data);
        }
        // Reached when every entry in the list was null; the result must still hold a bone.
        if (result.Count == 0) result.Add(new BoneData(0, "root", null, 0f, 0f, 0f, 0f, 1f, 1f));
        return result.ToArray();
    }

    // ---- slots ----

    static SlotData[] ReadSlots(List<RigSlot>? list, Dictionary<string, BoneData> bones, List<string> p)
    {
        if (list == null) return [];
        var result = new List<SlotData>(list.Count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < list.Count; i++)
        {
            RigSlot? s = list[i];
            string at = $"slot #{i + 1}";
            if (s == null) { p.Add($"{at} is null"); continue; }
            if (string.IsNullOrEmpty(s.name)) p.Add($"{at} has no name");
            else
            {
                at = $"slot '{s.name}'";
                if (!names.Add(s.name)) p.Add($"{at} is defined twice");
            }
            BoneData? bone = null;
            if (string.IsNullOrEmpty(s.bone)) p.Add($"{at} names no bone");
            else if (!bones.TryGetValue(s.bone, out bone)) p.Add($"{at}: bone '{s.bone}' does not exist");
            Color color = ParseColor(s.color, $"{at}: color", p);
            if (s.attachment is { Length: 0 }) p.Add($"{at}: attachment is an empty name (leave it out or null for none)");
            // The fallback bone is used only when a problem has already been recorded for this
            // slot, so which one it is doesn't matter. First() can't fail, as ReadBones returns at
            // least one bone.
            result.Add(new SlotData(result.Count, s.name ?? $"#{i + 1}", bone ?? bones.Values.First(), s.attachment, color));
        }
        return result.ToArray();
    }

    // ---- skins ----

    static Skin[] ReadSkins(List<RigSkin>? list, Dictionary<string, SlotData> slots, List<string> p)
    {
        if (list == null) return [];
        var result = new List<Skin>(list.Count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < list.Count; i++)
        {
            RigSkin? s = list[i];
            string at = $"skin #{i + 1}";
            if (s == null) { p.Add($"{at} is null"); continue; }
            if (string.IsNullOrEmpty(s.name)) p.Add($"{at} has no name");
            else
            {
                at = $"skin '{s.name}'";
                if (!names.Add(s.name)) p.Add($"{at} is defined twice");
            }
            // Maps a slot index and the attachment shown without the skin to the one shown with
            // it. A null value is a real entry meaning that nothing is shown, which differs from
            // having no entry.
            var map = new Dictionary<(int, string), string?>();
            if (s.attachments != null)
            {
                foreach (var (slotName, replacements) in s.attachments)
                {
                    if (!slots.TryGetValue(slotName, out var slot)) { p.Add($"{at}: slot '{slotName}' does not exist"); continue; }
                    if (replacements == null) { p.Add($"{at}, slot '{slotName}': the replacements are null"); continue; }
                    foreach (var (key, shown) in replacements)
                    {
                        if (key.Length == 0) p.Add($"{at}, slot '{slotName}': a replacement has an empty attachment name");
                        else if (shown is { Length: 0 }) p.Add($"{at}, slot '{slotName}': '{key}' is replaced by an empty name (use null for none)");
                        else map[(slot.Index, key)] = shown;
                    }
                }
            }
            result.Add(new Skin(s.name ?? $"#{i + 1}", map));
        }
        return result.ToArray();
    }

    // ---- events and aim ----

    static AnimationEvent[] ReadEvents(List<RigEvent>? list, List<string> p)
    {
        if (list == null) return [];
        var result = new List<AnimationEvent>(list.Count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < list.Count; i++)
        {
            RigEvent? e = list[i];
            string at = $"event #{i + 1}";
            if (e == null) { p.Add($"{at} is null"); continue; }
            if (string.IsNullOrEmpty(e.name)) { p.Add($"{at} has no name"); continue; }
            if (!names.Add(e.name)) p.Add($"event '{e.name}' is defined twice");
            Finite(p, $"event '{e.name}'", ("float", e.@float));
            // The definition holds only default values, so its time is 0; each firing in an
            // animation becomes a new AnimationEvent with its own time.
            result.Add(new AnimationEvent(e.name, 0f, e.@int, e.@float, e.@string));
        }
        return result.ToArray();
    }

    /// <summary>
    /// Returns null both for a rig without aim and for an unusable bone name, but the second also
    /// records a problem. Equal limits are accepted, as are exactly -180 and 180. NaN passes both
    /// range comparisons, so the Finite check is what catches it.
    /// </summary>
    static AimData? ReadAim(RigAim? aim, Dictionary<string, BoneData> bones, List<string> p)
    {
        if (aim == null) return null;
        BoneData? bone = null;
        if (string.IsNullOrEmpty(aim.bone)) p.Add("aim names no bone");
        else if (!bones.TryGetValue(aim.bone, out bone)) p.Add($"aim: bone '{aim.bone}' does not exist");
        else if (bone.Parent == null) p.Add($"aim: bone '{aim.bone}' is the root; the aim bone needs a parent to turn against");
        Finite(p, "aim", ("min", aim.min), ("max", aim.max));
        if (aim.min > aim.max) p.Add($"aim: min {F(aim.min)} is above max {F(aim.max)}");
        if (aim.min < -180f || aim.max > 180f) p.Add("aim: min and max must lie within -180..180 degrees");
        return bone == null ? null : new AimData(bone, aim.min, aim.max);
    }

    // ---- animations ----

    static RigAnimation[] ReadAnimations(List<RigAnimationDef>? list, BoneData[] bones, Dictionary<string, BoneData> bonesByName,
        SlotData[] slots, Dictionary<string, SlotData> slotsByName, Dictionary<string, AnimationEvent> events, List<string> p)
    {
        if (list == null) return [];
        var result = new List<RigAnimation>(list.Count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < list.Count; i++)
        {
            RigAnimationDef? a = list[i];
            string at = $"animation #{i + 1}";
            if (a == null) { p.Add($"{at} is null"); continue; }
            if (string.IsNullOrEmpty(a.name)) p.Add($"{at} has no name");
            else
            {
                at = $"animation '{a.name}'";
                if (!names.Add(a.name)) p.Add($"{at} is defined twice");
            }

            // One reader per animation, so that LastTime starts again from 0 and isn't carried
            // over from the previous one.
            var reader = new AnimationReader(p);
            // Has one place per bone of the rig, found by bone index; a place left null means the
            // animation does not key that bone. The slot array below works the same way.
            var boneLines = new BoneTimeline?[bones.Length];
            if (a.bones != null)
            {
                foreach (var (boneName, t) in a.bones)
                {
                    if (!bonesByName.TryGetValue(boneName, out var bone)) { p.Add($"{at}: bone '{boneName}' does not exist"); continue; }
                    if (t == null) { p.Add($"{at}, bone '{boneName}': the timeline is null"); continue; }
                    string where = $"{at}, bone '{boneName}'";
                    // Missing axes default to what leaves the setup pose unchanged: 0 for
                    // translation, which is added, and 1 for scale, which multiplies. A scale key
                    // with only x = 2 therefore reads as (2, 1).
                    boneLines[bone.Index] = new BoneTimeline
                    {
                        Rotate = reader.Floats(t.rotate, $"{where}, rotate"),
                        Translate = reader.Pairs(t.translate, $"{where}, translate", 0f),
                        Scale = reader.Pairs(t.scale, $"{where}, scale", 1f),
                    };
                }
            }
            var slotLines = new SlotTimeline?[slots.Length];
            if (a.slots != null)
            {
                foreach (var (slotName, t) in a.slots)
                {
                    if (!slotsByName.TryGetValue(slotName, out var slot)) { p.Add($"{at}: slot '{slotName}' does not exist"); continue; }
                    if (t == null) { p.Add($"{at}, slot '{slotName}': the timeline is null"); continue; }
                    string where = $"{at}, slot '{slotName}'";
                    slotLines[slot.Index] = new SlotTimeline
                    {
                        Attachment = reader.Attachments(t.attachment, $"{where}, attachment"),
                        Color = reader.Colors(t.color, $"{where}, color"),
                    };
                }
            }
            var fired = new List<AnimationEvent>();
            if (a.events != null)
            {
                for (int k = 0; k < a.events.Count; k++)
                {
                    RigEventKey? e = a.events[k];
                    string where = $"{at}, event #{k + 1}";
                    if (e == null) { p.Add($"{where} is null"); continue; }
                    if (string.IsNullOrEmpty(e.name)) { p.Add($"{where} has no name"); continue; }
                    where = $"{at}, event '{e.name}'";
                    if (!events.TryGetValue(e.name, out var def)) { p.Add($"{where} is not one of the rig's events (list it under \"events\")"); continue; }
                    // Going through the reader makes events count towards LastTime, so an event
                    // after the last key lengthens a default duration.
                    float time = reader.Time(e.time, where);
                    // A left-out float is checked as 0 because the rig's default, which is used in
                    // its place, was already checked in ReadEvents.
                    Finite(p, where, ("float", e.@float ?? 0f));
                    // Falls back value by value: a key that sets only int keeps the float and
                    // string of the rig's event. An explicit 0 counts as set.
                    fired.Add(new AnimationEvent(def.Name, time, e.@int ?? def.Int, e.@float ?? def.Float, e.@string ?? def.String));
                }
            }

            // Must come after all keys and events are read, since LastTime is only final then.
            // With keys up to 0.5 s and an event at 0.8 s, a left-out duration becomes 0.8.
            float duration = a.duration ?? reader.LastTime;
            if (a.duration is float d)
            {
                // The small margin in the second test keeps float rounding from rejecting a key
                // placed right at the end.
                if (!float.IsFinite(d) || d < 0f) p.Add($"{at}: duration {F(d)} is not a number of seconds, 0 or more");
                else if (reader.LastTime > d + 1e-6f) p.Add($"{at}: a key or event at {F(reader.LastTime)} s lies past its duration {F(d)} s");
            }
            // Events need not be listed in time order, unlike keys. The sort is stable, so events
            // at the same time keep their order in the file.
            result.Add(new RigAnimation(a.name ?? $"#{i + 1}", float.IsFinite(duration) ? Math.Max(duration, 0f) : 0f,
                boneLines, slotLines, fired.OrderBy(e => e.Time).ToArray()));
        }
        return result.ToArray();
    }

    /// <summary>Reads the key lists of one animation, tracking the latest time seen.</summary>
    sealed class AnimationReader(List<string> p)
    {
        public float LastTime { get; private set; }

        /// <summary>
        /// Checks a time and advances LastTime. A missing or invalid time is reported, reads as 0
        /// and leaves LastTime alone, so it can't distort the duration checks.
        /// </summary>
        public float Time(float? time, string where)
        {
            if (time is not float t) { p.Add($"{where} has no time"); return 0f; }
            if (!float.IsFinite(t) || t < 0f) { p.Add($"{where}: time {F(t)} is not a number of seconds, 0 or more"); return 0f; }
            LastTime = Math.Max(LastTime, t);
            return t;
        }

        public Keys<float>? Floats(List<RigKey>? keys, string where) => Build(keys, where, (k, at) =>
        {
            if (k.x != null || k.y != null) p.Add($"{at}: rotate keys take \"angle\", not x or y");
            // Still hands back the curve, so that a bad curve name on the same key is reported in
            // the same run.
            if (k.angle is not float v) { p.Add($"{at} has no angle"); return (0f, k.curve); }
            Finite(p, at, ("angle", v));
            return (v, k.curve);
        });

        /// <summary>
        /// One axis may be left out and takes the given missing value, but a key with neither is an
        /// error.
        /// </summary>
        public Keys<Vector2>? Pairs(List<RigKey>? keys, string where, float missing) => Build(keys, where, (k, at) =>
        {
            if (k.angle != null) p.Add($"{at}: translate and scale keys take x and y, not \"angle\"");
            if (k.x == null && k.y == null) p.Add($"{at} has neither x nor y");
            var v = new Vector2(k.x ?? missing, k.y ?? missing);
            Finite(p, at, ("x", v.X), ("y", v.Y));
            return (v, k.curve);
        });

        public Keys<string?>? Attachments(List<RigAttachmentKey>? keys, string where)
        {
            if (keys == null) return null;
            return Make(keys, where, k => k.time, (k, at) =>
            {
                if (k.name is { Length: 0 }) p.Add($"{at}: empty attachment name (use null for none)");
                // Names can't be blended, so the curve is fixed: an attachment holds until the
                // next key. A null name is a valid key that shows nothing.
                return (k.name, "stepped");
            });
        }

        public Keys<Color>? Colors(List<RigColorKey>? keys, string where)
        {
            if (keys == null) return null;
            // A colour key must state its colour, whereas a slot that leaves it out is white.
            return Make(keys, where, k => k.time, (k, at) => (ParseColor(k.color, $"{at}: color", p, required: true), k.curve));
        }

        /// <summary>
        /// A left-out list gives null, meaning not keyed, while an empty list reaches Make and is
        /// an error.
        /// </summary>
        Keys<T>? Build<T>(List<RigKey>? keys, string where, Func<RigKey, string, (T, string?)> value) =>
            keys == null ? null : Make(keys, where, k => k.time, value);

        /// <summary>
        /// Builds three parallel arrays, one place per key, and leaves the meaning of a key's value
        /// to the read callback. The callback also returns the curve text, so curve names are
        /// parsed in one place for all kinds of key.
        /// </summary>
        Keys<T>? Make<TKey, T>(List<TKey> keys, string where, Func<TKey, float?> timeOf, Func<TKey, string, (T value, string? curve)> read)
            where TKey : class
        {
            if (keys.Count == 0) { p.Add($"{where} has no keys"); return null; }
            var times = new float[keys.Count];
            var values = new T[keys.Count];
            var curves = new Curve[keys.Count];
            for (int i = 0; i < keys.Count; i++)
            {
                string at = $"{where} key #{i + 1}";
                TKey? k = keys[i];
                if (k == null) { p.Add($"{at} is null"); continue; }
                times[i] = Time(timeOf(k), at);
                // Times must rise strictly: 0, 0.5, 0.5 is reported at key #3.
                if (i > 0 && times[i] <= times[i - 1]) p.Add($"{at}: time {F(times[i])} does not come after the previous key's {F(times[i - 1])}");
                (values[i], string? curve) = read(k, at);
                if (!Curve.TryParse(curve, out curves[i]))
                    p.Add($"{at}: curve '{curve}' is not linear, stepped or an ease name ({string.Join(", ", Enum.GetNames<Ease>())})");
            }
            return new Keys<T>(times, values, curves);
        }
    }

    // ---- values ----

    static Color ParseColor(string? text, string where, List<string> p, bool required = false)
    {
        if (text == null)
        {
            if (required) p.Add($"{where} is missing");
            return Color.white;
        }
        if (Color.TryParse(text, out Color c)) return c;
        p.Add($"{where} '{text}' is not a colour (\"#RRGGBB\", \"#RRGGBBAA\" or a basic colour name)");
        return Color.white;
    }

    /// <summary>
    /// Records one problem for each value that is NaN or infinite and changes nothing, so callers
    /// carry on with the value as it is.
    /// </summary>
    static void Finite(List<string> p, string where, params (string name, float value)[] values)
    {
        foreach (var (n, v) in values)
            if (!float.IsFinite(v)) p.Add($"{where}: {n} is {F(v)}, not a finite number");
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine, as in the JSON. At
    /// most six decimals are shown, without trailing zeros: 1.50 prints as 1.5.
    /// </summary>
    static string F(float v) => v.ToString("0.######", CultureInfo.InvariantCulture);
}
