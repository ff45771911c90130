using System.Runtime.CompilerServices;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Zidir.Engine.Content;
using Zidir.Engine.Core;

namespace Zidir.Enemies;

/// <summary>
/// Reads a template file (the enemy kinds' and the bosses') by resource path into its record. The
/// record's own part is one field whose declared type lists its kinds of part with
/// <see cref="JsonDerivedTypeAttribute"/>; the key <see cref="PartKey"/> names the kind. A file is
/// refused, with one line per fault naming the file and the field, when it is missing or malformed,
/// lacks a field or carries one the record does not have (a misspelt name would silently read as
/// its default), holds a number that is not finite (or, for a record that declares its ranges, is
/// outside them: the shared <see cref="LoadCheck"/>), a null, an empty name in a list, or a layer
/// name (in a field whose name holds "Mask") that data/physics.json does not define.
/// </summary>
public static class TemplateRecordFiles
{
    /// <summary>The JSON key that names the kind of a record's part.</summary>
    public const string PartKey = "part";

    static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// The record <paramref name="read"/> gives for <paramref name="key"/>, read once per data folder:
    /// its faults are logged as errors the first time and the verdict is kept (a folder's files never
    /// change under it), so a faulty file is reported once however often it is asked for.
    /// </summary>
    public static T? LoadOnce<T>(string key, Func<List<string>, T?> read) where T : class =>
        Verdicts<T>.PerStore.GetValue(Resources.Default, static _ => new ConcurrentDictionary<string, Lazy<T?>>(StringComparer.Ordinal))
            .GetOrAdd(key, _ => new Lazy<T?>(() =>
            {
                var problems = new List<string>();
                T? data = read(problems);
                foreach (string problem in problems) Log.Error(problem);
                return data;
            })).Value;

    // Each data folder's verdicts on the records of one type, by key.
    static class Verdicts<T> where T : class
    {
        public static readonly ConditionalWeakTable<ResourceStore, ConcurrentDictionary<string, Lazy<T?>>> PerStore = new();
    }

    /// <summary>The record at <paramref name="path"/>, or null; each fault is added to <paramref name="problems"/>.</summary>
    public static T? Read<T>(string path, string partField, List<string> problems) where T : class
    {
        string file = path + ".json";
        int before = problems.Count;
        if (!Resources.Exists(path) || Resources.Load<string>(path) is not string text)
        {
            problems.Add($"{file}: missing");
            return null;
        }
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: ReadOptions) as JsonObject;
        }
        catch (JsonException e)
        {
            problems.Add($"{file}: malformed JSON at line {(e.LineNumber ?? -1) + 1}: {e.Message}");
            return null;
        }
        if (root is null)
        {
            problems.Add($"{file}: holds no object");
            return null;
        }
        Members(file, "", root, typeof(T), problems);
        Dictionary<string, Type> partTypes = PartTypesOf(typeof(T).GetField(partField)!.FieldType);
        if (root[partField] is JsonObject part)
        {
            string? name = part[PartKey] is JsonValue v && v.TryGetValue(out string? s) ? s : null;
            if (name is null || !partTypes.TryGetValue(name, out Type? partType))
                problems.Add($"{file}: field '{partField}.{PartKey}' is \"{name}\", not one of {string.Join(", ", partTypes.Keys.Order(StringComparer.Ordinal))}");
            else Members(file, partField + ".", part, partType, problems, PartKey);
        }
        if (problems.Count > before) return null;

        T? data;
        try
        {
            data = JsonSerializer.Deserialize<T>(text, Json.Options);
        }
        catch (JsonException e)
        {
            problems.Add($"{file}: field '{e.Path?.TrimStart('$', '.')}' is malformed: {e.Message}");
            return null;
        }
        if (data is null)
        {
            problems.Add($"{file}: holds null");
            return null;
        }
        bool ranged = data is ICheckedData;
        if (data is ICheckedData checkedData)
        {
            var check = new LoadCheck(file);
            check.Record(checkedData);
            problems.AddRange(check.Faults);
        }
        Values(file, "", data, partField, ranged, problems);
        if (typeof(T).GetField(partField)!.GetValue(data) is { } partData) Values(file, partField + ".", partData, null, ranged, problems);
        return problems.Count > before ? null : data;
    }

    /// <summary>The stored fields of a template record, base class first.</summary>
    public static IEnumerable<FieldInfo> FieldsOf(Type record) =>
        record.GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(f => Depth(f.DeclaringType!)).ThenBy(f => f.MetadataToken);

    // The kinds of part a part type lists, by name; read at each file (a template is read once per build).
    static Dictionary<string, Type> PartTypesOf(Type partBase) => partBase
        .GetCustomAttributes<JsonDerivedTypeAttribute>()
        .ToDictionary(a => (string)a.TypeDiscriminator!, a => a.DerivedType, StringComparer.Ordinal);

    static int Depth(Type t)
    {
        int depth = 0;
        for (Type? b = t.BaseType; b is not null; b = b.BaseType) depth++;
        return depth;
    }

    static void Members(string file, string prefix, JsonObject obj, Type record, List<string> problems, string? extra = null)
    {
        var names = FieldsOf(record).Select(f => f.Name).ToHashSet(StringComparer.Ordinal);
        foreach (string name in names)
            if (!obj.ContainsKey(name)) problems.Add($"{file}: field '{prefix}{name}' missing");
        foreach (var (key, _) in obj)
            if (!names.Contains(key) && key != extra) problems.Add($"{file}: field '{prefix}{key}' is not a field of {record.Name}");
    }

    // A record that declares its ranges (ICheckedData) has its numbers, nulls and counts, its part's
    // too, checked by the shared load check; any other has its numbers checked for being finite and
    // its fields for null here. Then the names: no empty name in a list, every mask's name a layer.
    static void Values(string file, string prefix, object record, string? partField, bool ranged, List<string> problems)
    {
        foreach (FieldInfo f in FieldsOf(record.GetType()))
        {
            string field = prefix + f.Name;
            object? value = f.GetValue(record);
            if (ranged && value is not List<string>) continue;
            switch (value)
            {
                case null when f.Name != partField:
                    problems.Add($"{file}: field '{field}' is null");
                    break;
                case float x when !float.IsFinite(x):
                    problems.Add(string.Create(CultureInfo.InvariantCulture, $"{file}: field '{field}' is {x}, not a finite number"));
                    break;
                case Vector2 v when !float.IsFinite(v.X) || !float.IsFinite(v.Y):
                    problems.Add($"{file}: field '{field}' is {v.ToString("G", CultureInfo.InvariantCulture)}, not a finite point");
                    break;
                case List<float> numbers:
                    for (int i = 0; i < numbers.Count; i++)
                        if (!float.IsFinite(numbers[i])) problems.Add(string.Create(CultureInfo.InvariantCulture, $"{file}: field '{field}' is {numbers[i]} at {i}, not a finite number"));
                    break;
                case List<string> list:
                    for (int i = 0; i < list.Count; i++)
                        if (string.IsNullOrEmpty(list[i])) problems.Add($"{file}: field '{field}' has an empty name at {i}");
                        else if (f.Name.Contains("Mask", StringComparison.Ordinal) && !IsLayer(list[i]))
                            problems.Add($"{file}: field '{field}' names \"{list[i]}\", which is not a layer of data/physics.json");
                    break;
            }
        }
    }

    static bool IsLayer(string name)
    {
        for (int layer = 0; layer < Layers.Count; layer++)
            if (Layers.Default.LayerToName(layer) == name) return true;
        return false;
    }
}
