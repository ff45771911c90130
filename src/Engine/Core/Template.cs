using System.Collections.Concurrent;
using System.Numerics;

namespace Zidir.Engine.Core;

/// <summary>
/// An object template: a factory registered in code under a resource path. Each
/// <see cref="GameObject.Instantiate(Template, Transform?)"/> builds a fresh object; its components
/// wake only once the whole object is built and placed.
/// </summary>
public sealed class Template
{
    readonly Func<GameObject> build;

    public Template(string path, Func<GameObject> build)
    {
        this.path = path;
        this.build = build;
    }

    public string path { get; }

    internal GameObject Create(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        using var scope = EngineHost.Current.Scenes.BeginBuild();
        GameObject go = build();
        if (parent != null) go.transform.SetParent(parent, false);
        if (position is { } p) go.transform.position = p;
        if (rotation is { } r) go.transform.rotation = r;
        return go;
    }

    public override string ToString() => $"Template({path})";
}

/// <summary>Templates by resource path. Registered once at start-up; shared by every host.</summary>
public static class Templates
{
    static readonly ConcurrentDictionary<string, Template> ByPath = new(StringComparer.Ordinal);

    public static Template Register(string path, Func<GameObject> build)
    {
        var t = new Template(path, build);
        ByPath[path] = t;
        return t;
    }

    /// <summary>The template at that path, or null with a log line when none is registered.</summary>
    public static Template? Get(string path)
    {
        if (ByPath.TryGetValue(path, out var t)) return t;
        Log.Error($"Missing template '{path}'.");
        return null;
    }

    /// <summary>The template at that path, or null without a log line.</summary>
    public static Template? Find(string path) => ByPath.TryGetValue(path, out var t) ? t : null;

    public static bool Exists(string path) => ByPath.ContainsKey(path);

    public static IEnumerable<string> Paths => ByPath.Keys;
}
