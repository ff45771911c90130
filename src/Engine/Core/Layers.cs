using System.Collections.Concurrent;
using Zidir.Engine.Content;

namespace Zidir.Engine.Core;

/// <summary>
/// The physics layer table: up to 32 layers by name and number, and which layers collide.
/// Read from data/physics.json, which lists the layers as <c>{"name","number"}</c> and, per layer
/// name, the names it collides with. The matrix is symmetric: a pair listed on one side only
/// collides and is reported as a warning. Faulty entries are logged and left out.
/// </summary>
public sealed class Layers
{
    /// <summary>Layer numbers run from 0 to <c>Count - 1</c>.</summary>
    public const int Count = 32;

    /// <summary>The resource path of the shipped table.</summary>
    public const string ResourcePath = "physics";

    static readonly Lazy<Layers> DefaultTable = new(LoadDefault);

    readonly string[] names = new string[Count];
    readonly Dictionary<string, int> numbers = new(StringComparer.Ordinal);
    readonly int[] masks = new int[Count];
    readonly ConcurrentDictionary<string, byte> reported = new(StringComparer.Ordinal);
    readonly string source;

    Layers(string source)
    {
        this.source = source;
        Array.Fill(names, "");
    }

    /// <summary>The game's table from data/physics.json, loaded on first use; the single "Default" layer if it cannot be read.</summary>
    public static Layers Default => DefaultTable.Value;

    /// <summary>
    /// Builds a table from the JSON text of a physics file. Malformed JSON or a file without a
    /// single valid layer gives the built-in single "Default" layer, with an error logged.
    /// </summary>
    public static Layers Load(string json, string sourceName = "physics.json")
    {
        if (!Json.TryDeserialize(json, sourceName, out PhysicsFile? file) || file is null)
            return Fallback(sourceName, "it cannot be read");
        var table = new Layers(sourceName);
        table.AddLayers(file.layers ?? []);
        if (table.numbers.Count == 0) return Fallback(sourceName, "it defines no valid layer");
        table.AddCollisions(file.collisions ?? []);
        return table;
    }

    /// <summary>The number of the layer called <paramref name="name"/>, or -1 (logged once per name).</summary>
    public int NameToLayer(string name)
    {
        if (name != null && numbers.TryGetValue(name, out int number)) return number;
        ReportUnknown(name);
        return -1;
    }

    /// <summary>The name of layer <paramref name="layer"/>, or "" when no layer has that number.</summary>
    public string LayerToName(int layer) => IsInRange(layer) ? names[layer] : "";

    /// <summary>The bit mask of the named layers; unknown names are logged once and left out.</summary>
    public int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string name in layerNames)
        {
            int number = NameToLayer(name);
            if (number >= 0) mask |= 1 << number;
        }
        return mask;
    }

    /// <summary>Whether bodies on layers <paramref name="a"/> and <paramref name="b"/> touch; false for numbers out of range.</summary>
    public bool Collides(int a, int b) => IsInRange(a) && IsInRange(b) && (masks[a] & (1 << b)) != 0;

    /// <summary>The bit mask of every layer that <paramref name="layer"/> collides with; 0 for numbers out of range.</summary>
    public int CollisionMaskOf(int layer) => IsInRange(layer) ? masks[layer] : 0;

    /// <summary>The built-in table: layer 0 "Default", colliding with itself.</summary>
    internal static Layers Fallback()
    {
        var table = new Layers("built-in layers");
        table.Define("Default", 0);
        table.masks[0] = 1;
        return table;
    }

    static Layers Fallback(string sourceName, string why)
    {
        Log.Error($"Physics layers from {sourceName} not used because {why}; only the layer 'Default' exists");
        return Fallback();
    }

    static Layers LoadDefault()
    {
        string? text = Resources.Load<string>(ResourcePath);
        if (text is null)
        {
            Log.Error($"Physics layers: no '{ResourcePath}' table in the data folder; only the layer 'Default' exists");
            return Fallback();
        }
        return Load(text, ResourcePath + ".json");
    }

    static bool IsInRange(int layer) => (uint)layer < Count;

    void Define(string name, int number)
    {
        names[number] = name;
        numbers[name] = number;
    }

    void AddLayers(List<LayerEntry?> entries)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            LayerEntry? entry = entries[i];
            string label = $"{source}: layer entry #{i + 1}";
            if (entry is null || string.IsNullOrWhiteSpace(entry.name))
            {
                Log.Error($"{label} has no name; ignored");
                continue;
            }
            label = $"{source}: layer '{entry.name}'";
            if (entry.number is not int number)
                Log.Error($"{label} has no number; ignored");
            else if (!IsInRange(number))
                Log.Error($"{label} has number {number}, outside 0..{Count - 1}; ignored");
            else if (numbers.ContainsKey(entry.name))
                Log.Error($"{label} is defined twice; the entry with number {number} is ignored");
            else if (names[number].Length > 0)
                Log.Error($"{label} has number {number}, already taken by '{names[number]}'; ignored");
            else
                Define(entry.name, number);
        }
    }

    void AddCollisions(Dictionary<string, List<string?>?> collisions)
    {
        var listed = new bool[Count, Count];
        foreach (var (name, others) in collisions)
        {
            if (!numbers.TryGetValue(name, out int a))
            {
                Log.Error($"{source}: collisions name the unknown layer '{name}'; its list is ignored");
                continue;
            }
            foreach (string? other in others ?? [])
            {
                if (other is null || !numbers.TryGetValue(other, out int b))
                {
                    Log.Error($"{source}: layer '{name}' collides with the unknown layer '{other}'; ignored");
                    continue;
                }
                listed[a, b] = true;
                masks[a] |= 1 << b;
                masks[b] |= 1 << a;
            }
        }
        for (int a = 0; a < Count; a++)
            for (int b = a + 1; b < Count; b++)
                if (listed[a, b] != listed[b, a])
                {
                    var (from, to) = listed[a, b] ? (a, b) : (b, a);
                    Log.Warning($"{source}: layer '{names[from]}' collides with '{names[to]}' but '{names[to]}' does not list '{names[from]}'; they collide");
                }
    }

    void ReportUnknown(string? name)
    {
        if (reported.TryAdd(name ?? "", 0))
            Log.Error($"Physics layer '{name}' is not defined in {source}");
    }

    // The file's shape: {"layers":[{"name":"Default","number":0},...],"collisions":{"Default":["Default",...],...}}
    sealed class PhysicsFile
    {
        public List<LayerEntry?>? layers { get; set; }
        public Dictionary<string, List<string?>?>? collisions { get; set; }
    }

    sealed class LayerEntry
    {
        public string? name { get; set; }
        public int? number { get; set; }
    }
}
