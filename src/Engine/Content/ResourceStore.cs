using System.Collections.Concurrent;
using Zidir.Engine.Core;

namespace Zidir.Engine.Content;

/// <summary>
/// Loads resources from one data root by resource path (no extension). Strings are the text of
/// "path.json" or else "path.txt"; types with a registered loader come from that loader; any
/// other type is read from "path.json" with <see cref="Json.Options"/>. Each (path, type) is
/// loaded once and cached, failures included: a missing, unreadable or refused resource gives
/// null and one log line. Safe to use from several threads.
/// </summary>
public sealed class ResourceStore
{
    static readonly string[] TextExtensions = [".json", ".txt"];
    static readonly string[] JsonExtensions = [".json"];

    readonly ConcurrentDictionary<(string path, Type type), Lazy<object?>> cache = new();
    readonly ConcurrentDictionary<Type, Func<string, object?>> loaders = new();

    /// <param name="root">The data folder; resource paths are relative to it.</param>
    public ResourceStore(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        // Object templates are registered in code; they are served by path like the files.
        RegisterLoader(Templates.Find);
        RegisterLoader(Audio.AudioClips.Find);
    }

    /// <summary>The full path of the data folder, ending in a directory separator.</summary>
    public string Root { get; }

    /// <summary>
    /// The resource of type <typeparamref name="T"/> at <paramref name="path"/>, or null (logged
    /// once) when it is missing, malformed or the path is refused. Repeated calls return the
    /// same instance.
    /// </summary>
    public T? Load<T>(string path) where T : class
    {
        var entry = cache.GetOrAdd((path ?? "", typeof(T)),
            key => new Lazy<object?>(() => LoadUncached(key.path, key.type), LazyThreadSafetyMode.ExecutionAndPublication));
        return entry.Value as T;
    }

    /// <summary>True when "path.json" or "path.txt" exists under the root with exactly this name.</summary>
    public bool Exists(string path)
        => ResourcePath.Problem(path) is null && FindFile(path, TextExtensions) is not null;

    /// <summary>
    /// Serves <typeparamref name="T"/> by path from <paramref name="loader"/> (templates, sprites,
    /// clips), which returns null for a path it does not know. Replaces an earlier loader for the
    /// same type and forgets what was cached for it.
    /// </summary>
    public void RegisterLoader<T>(Func<string, T?> loader) where T : class
    {
        ArgumentNullException.ThrowIfNull(loader);
        loaders[typeof(T)] = path => loader(path);
        foreach (var key in cache.Keys)
            if (key.type == typeof(T)) cache.TryRemove(key, out _);
    }

    object? LoadUncached(string path, Type type)
    {
        if (ResourcePath.Problem(path) is string problem)
        {
            Log.Error($"Resource path '{path}' refused: {problem}");
            return null;
        }
        if (loaders.TryGetValue(type, out var loader)) return FromLoader(loader, path, type);
        return type == typeof(string) ? ReadText(path) : ReadJson(path, type);
    }

    static object? FromLoader(Func<string, object?> loader, string path, Type type)
    {
        object? value;
        try
        {
            value = loader(path);
        }
        catch (Exception e)
        {
            Log.Error($"Resource '{path}' ({type.Name}) failed to load: {e.GetType().Name}: {e.Message}");
            return null;
        }
        if (value is null) Log.Error($"Resource '{path}' ({type.Name}) not found");
        return value;
    }

    string? ReadText(string path)
    {
        string? file = FindFile(path, TextExtensions);
        if (file is null)
        {
            Log.Error($"Resource '{path}' not found (no {path}.json or {path}.txt in {Root})");
            return null;
        }
        return ReadFile(path, file);
    }

    object? ReadJson(string path, Type type)
    {
        string? file = FindFile(path, JsonExtensions);
        if (file is null)
        {
            Log.Error($"Resource '{path}' ({type.Name}) not found (no {path}.json in {Root})");
            return null;
        }
        string? text = ReadFile(path, file);
        if (text is null) return null;
        return JsonReaders.Read(type, text, $"'{path}.json'");
    }

    string? FindFile(string path, string[] extensions)
    {
        foreach (string ext in extensions)
            if (ResourcePath.FindExact(Root, path + ext) is string file) return file;
        return null;
    }

    static string? ReadFile(string path, string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resource '{path}' cannot be read: {e.Message}");
            return null;
        }
    }
}

/// <summary>Calls <see cref="Json.TryDeserialize{T}"/> for a type known only at run time.</summary>
static class JsonReaders
{
    static readonly ConcurrentDictionary<Type, Func<string, string, object?>> ByType = new();

    public static object? Read(Type type, string text, string sourceName)
        => ByType.GetOrAdd(type, Make)(text, sourceName);

    static Func<string, string, object?> Make(Type type)
        => (Func<string, string, object?>)Delegate.CreateDelegate(typeof(Func<string, string, object?>),
            typeof(JsonReaders).GetMethod(nameof(ReadAs), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
                .MakeGenericMethod(type));

    static object? ReadAs<T>(string text, string sourceName) where T : class
        => Json.TryDeserialize<T>(text, sourceName, out T? value) ? value : null;
}
