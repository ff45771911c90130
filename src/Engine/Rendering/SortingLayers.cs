using System.Collections.Concurrent;
using Zidir.Engine.Core;

namespace Zidir.Engine.Rendering;

/// <summary>
/// The named sorting layers, lowest first. A renderer draws above every renderer of a lower layer
/// and, within its layer, in order of <see cref="Renderer.sortingOrder"/>.
/// </summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Foreground = "Foreground";
    public const string Effect = "Effect";
    public const string UI = "UI";
    public const string Overlay = "Overlay";

    static readonly string[] names = [Background, Default, Foreground, Effect, UI, Overlay];
    static readonly ConcurrentDictionary<string, byte> warned = new(StringComparer.Ordinal);

    public static int Count => names.Length;

    /// <summary>The layers' names, lowest first.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>The position of the layer <paramref name="name"/> (its draw rank), or -1 when there is none.</summary>
    public static int IndexOf(string name) => Array.IndexOf(names, name);

    public static string NameOf(int index) => (uint)index < (uint)names.Length ? names[index] : $"#{index}";

    /// <summary>The index of <paramref name="name"/>; an unknown name logs once and gives the default layer.</summary>
    internal static int Resolve(string name)
    {
        int i = IndexOf(name);
        if (i >= 0) return i;
        if (warned.TryAdd(name ?? "", 0))
            Log.Warning($"Unknown sorting layer '{name}'; using '{Default}'. Known layers: {string.Join(", ", names)}.");
        return IndexOf(Default);
    }
}
