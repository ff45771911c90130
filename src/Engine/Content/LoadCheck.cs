using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Zidir.Engine.Content;

/// <summary>
/// A record read from data/ that is checked as it loads: every stored number finite and inside
/// its <see cref="RangeAttribute"/>, every list inside its <see cref="CountAttribute"/>, every
/// enumeration value defined, no text or list missing, then the record's own rules
/// (<see cref="Check"/>). A file holding such a record, or a table of them, that fails is not
/// loaded. Where the data folder carries a <see cref="DataManifest"/> every stored field must be
/// in the file (but those marked <see cref="OptionalAttribute"/>) and no other.
/// </summary>
public interface ICheckedData
{
    /// <summary>Rules across fields (ids known, a minimum under its maximum); the per-field rules run first.</summary>
    void Check(LoadCheck check) { }
}

/// <summary>The closed range of a stored number; on a list or a point, of each of its numbers.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;
    public double Max { get; } = max;
}

/// <summary>How many entries a stored list or array may hold.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CountAttribute(int min, int max) : Attribute
{
    public int Min { get; } = min;
    public int Max { get; } = max;
}

/// <summary>A stored field a file may leave out (it then keeps its initial value).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OptionalAttribute : Attribute;

/// <summary>
/// The faults of one file, each "file: field 'name' problem". One shared helper for every kind
/// of checked file: <see cref="Record"/> walks a record's stored fields by their attributes,
/// <see cref="Value"/> and <see cref="Known"/> serve the records' own rules.
/// </summary>
public sealed class LoadCheck
{
    static readonly ConcurrentDictionary<Type, MemberInfo[]> FieldsByType = new();

    readonly List<string> faults = [];
    string prefix = "";

    public LoadCheck(string file) => File = file;

    /// <summary>The file's name as the faults give it ("Scriptable Object/Gun/Uzi/gun_uzi_lv1.json").</summary>
    public string File { get; }

    public IReadOnlyList<string> Faults => faults;

    public bool Passed => faults.Count == 0;

    /// <summary>Adds "file: field 'prefix.field' problem".</summary>
    public void Fault(string field, string problem) => faults.Add($"{File}: field '{prefix}{field}' {problem}");

    /// <summary>A fault unless <paramref name="value"/> is finite and from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Value(string field, double value, double min, double max)
    {
        if (!double.IsFinite(value)) Fault(field, $"is {Text(value)}, not a finite number");
        else if (value < min || value > max) Fault(field, $"is {Text(value)}, outside {Text(min)} to {Text(max)}");
    }

    /// <summary>A fault unless <paramref name="id"/> is one of <paramref name="known"/>.</summary>
    public void Known(string field, int id, IReadOnlyCollection<int> known, string what)
    {
        if (!known.Contains(id)) Fault(field, $"is {Text(id)}, not a {what} the game knows ({string.Join(", ", known.Order())})");
    }

    /// <summary>
    /// Every check of <paramref name="value"/> as read from a file: a checked record, or a list or
    /// dictionary of them (each entry named by its index or key), then the table's own rules when
    /// the collection is a checked record itself.
    /// </summary>
    public void Loaded(object value)
    {
        switch (value)
        {
            case IDictionary map:
                foreach (DictionaryEntry entry in map)
                    if (entry.Value is ICheckedData row) Within($"[{entry.Key}].", () => Record(row));
                if (value is ICheckedData table) table.Check(this);
                break;
            case IList list:
                for (int i = 0; i < list.Count; i++)
                    if (list[i] is ICheckedData row) Within($"[{Text(i)}].", () => Record(row));
                if (value is ICheckedData rows) rows.Check(this);
                break;
            case ICheckedData record:
                Record(record);
                break;
        }
    }

    /// <summary>The per-field rules of <paramref name="record"/>'s stored fields, then its own <see cref="ICheckedData.Check"/>.</summary>
    public void Record(ICheckedData record)
    {
        foreach (MemberInfo member in StoredFields(record.GetType()))
            Member(member.Name, member, ValueOf(member, record));
        record.Check(this);
    }

    /// <summary>Runs <paramref name="check"/> with <paramref name="name"/> before each field it names ("[500]." for a row).</summary>
    public void Within(string name, Action check)
    {
        string outer = prefix;
        prefix = outer + name;
        try { check(); }
        finally { prefix = outer; }
    }

    /// <summary>
    /// The stored fields and auto-properties of <paramref name="type"/>, base class first, as the
    /// JSON rules read them (public, or marked <see cref="JsonIncludeAttribute"/>, not ignored).
    /// </summary>
    public static IReadOnlyList<MemberInfo> StoredFields(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        for (Type? c = t; c is not null && c != typeof(object); c = c.BaseType) chain.Insert(0, c);
        var members = new List<MemberInfo>();
        foreach (Type c in chain)
        {
            const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (FieldInfo f in c.GetFields(Declared).OrderBy(f => f.MetadataToken))
            {
                if (f.IsDefined(typeof(JsonIgnoreAttribute))) continue;
                bool backing = f.Name.StartsWith('<');
                if (!backing && (f.IsPublic || f.IsDefined(typeof(JsonIncludeAttribute)))) members.Add(f);
            }
            foreach (PropertyInfo p in c.GetProperties(Declared).OrderBy(p => p.MetadataToken))
                if (p.GetIndexParameters().Length == 0 && p.GetMethod?.IsPublic == true && p.SetMethod?.IsPublic == true && !p.IsDefined(typeof(JsonIgnoreAttribute)))
                    members.Add(p);
        }
        return members.ToArray();
    });

    static object? ValueOf(MemberInfo member, object record) => member switch
    {
        FieldInfo f => f.GetValue(record),
        PropertyInfo p => p.GetValue(record),
        _ => null,
    };

    void Member(string field, MemberInfo member, object? value)
    {
        var range = member.GetCustomAttribute<RangeAttribute>();
        var count = member.GetCustomAttribute<CountAttribute>();
        switch (value)
        {
            case null:
                Type declared = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
                if (declared == typeof(string) || typeof(IEnumerable).IsAssignableFrom(declared)) Fault(field, "is missing (null)");
                break;
            case string:
                break;
            case ICheckedData nested:
                Within(field + ".", () => Record(nested));
                break;
            case IDictionary map:
                if (count is not null) Count(field, map.Count, count);
                foreach (DictionaryEntry entry in map)
                    Element($"{field}[{entry.Key}]", entry.Value, range);
                break;
            case IEnumerable items:
                int n = 0;
                foreach (object? item in items) Element($"{field}[{Text(n++)}]", item, range);
                if (count is not null) Count(field, n, count);
                break;
            default:
                Element(field, value, range);
                break;
        }
    }

    void Count(string field, int n, CountAttribute count)
    {
        if (n < count.Min || n > count.Max) Fault(field, $"holds {Text(n)} entries, outside {Text(count.Min)} to {Text(count.Max)}");
    }

    void Element(string field, object? value, RangeAttribute? range)
    {
        switch (value)
        {
            case null:
                Fault(field, "is empty (null)");
                break;
            case ICheckedData nested:
                Within(field + ".", () => Record(nested));
                break;
            case Enum e:
                if (!Enum.IsDefined(e.GetType(), e)) Fault(field, $"is {Convert.ToInt64(e, CultureInfo.InvariantCulture)}, not a {e.GetType().Name}");
                break;
            case float x: Number(field, x, range); break;
            case double x: Number(field, x, range); break;
            case int x: Number(field, x, range); break;
            case long x: Number(field, x, range); break;
            case Vector2 v:
                Number(field + ".x", v.X, range);
                Number(field + ".y", v.Y, range);
                break;
        }
    }

    void Number(string field, double value, RangeAttribute? range)
    {
        if (range is not null) Value(field, value, range.Min, range.Max);
        else if (!double.IsFinite(value)) Fault(field, $"is {Text(value)}, not a finite number");
    }

    static string Text(double value) => value.ToString("G", CultureInfo.InvariantCulture);
    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
