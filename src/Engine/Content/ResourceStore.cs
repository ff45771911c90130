using System.Collections.Concurrent;
using Zidir.Engine.Core;

namespace Zidir.Engine.Content;

/// <summary>
/// Loads resources from one data root by resource path (no extension). Strings are the text of
/// "path.json" or else "path.txt"; types with a registered loader come from that loader; any
/// other type is read from "path.json" with <see cref="Json.Options"/>. Each (path, type) is
/// loaded once and cached, failures included: a missing, unreadable or refused resource gives
/// null and one log line. Safe to use from several threads.
/// <para>
/// When the root carries a <see cref="DataManifest"/> (the shipped data always does: see
/// <see cref="Resources.Default"/>), every file read is held to it: a file that is not the shipped
/// one is reported once by name and is not loaded, and <see cref="ICheckedData"/> records must
/// list every stored field. A root without one (a test's own folder) is read as it is written.
/// Either way an <see cref="ICheckedData"/> record, or a table of them, whose values break their
/// ranges is reported field by field (<see cref="LoadCheck"/>) and is not loaded.
/// </para>
/// </summary>
public sealed class ResourceStore
{
    static readonly string[] TextExtensions = [".json", ".txt"];
    static readonly string[] JsonExtensions = [".json"];

    readonly ConcurrentDictionary<(string path, Type type), Lazy<object?>> cache = new();
    readonly ConcurrentDictionary<Type, Func<string, object?>> loaders = new();
    // The verdict on each file read (null when it is the shipped one), so a mismatch is reported once.
    readonly ConcurrentDictionary<string, Lazy<string?>> verdicts = new(StringComparer.Ordinal);
    readonly DataManifest? manifest;
    readonly string? manifestProblem;

    /// <param name="root">The data folder; resource paths are relative to it.</param>
    /// <param name="requireManifest">
    /// True for the shipped data: without a readable manifest at the root no file of it loads
    /// (logged once). False: a root without a manifest is read unchecked.
    /// </param>
    public ResourceStore(string root, bool requireManifest = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        (manifest, manifestProblem) = ReadManifest(Root, requireManifest);
        if (manifestProblem is not null) Log.Error(manifestProblem);
        // Object templates are registered in code; they are served by path like the files.
        RegisterLoader(Templates.Find);
        RegisterLoader(Audio.AudioClips.Find);
    }

    /// <summary>The full path of the data folder, ending in a directory separator.</summary>
    public string Root { get; }

    /// <summary>Whether every file read is held to the data folder's manifest.</summary>
    public bool IsChecked => manifest is not null || manifestProblem is not null;

    /// <summary>The resource of <paramref name="type"/> at <paramref name="path"/>, as <see cref="Load{T}"/> gives it.</summary>
    public object? Load(Type type, string path)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsValueType) throw new ArgumentException($"{type.Name} is not a class.", nameof(type));
        var entry = cache.GetOrAdd((path ?? "", type),
            key => new Lazy<object?>(() => LoadUncached(key.path, key.type), LazyThreadSafetyMode.ExecutionAndPublication));
        return entry.Value;
    }

    static (DataManifest?, string?) ReadManifest(string root, bool required)
    {
        string file = Path.Combine(root, DataManifest.FileName);
        if (!File.Exists(file))
            return (null, required ? $"The data folder {root} has no {DataManifest.FileName}; none of its files is known as shipped, so none loads." : null);
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"The data manifest {file} cannot be read ({e.Message}); none of the folder's files loads.");
        }
        return DataManifest.Parse(text, out string? problem) is { } read
            ? (read, null)
            : (null, $"The data manifest {file} is malformed: {problem}; none of the folder's files loads.");
    }

    /// <summary>
    /// The resource of type <typeparamref name="T"/> at <paramref name="path"/>, or null (logged
    /// once) when it is missing, malformed or the path is refused. Repeated calls return the
    /// same instance.
    /// </summary>
    public T? Load<T>(string path) where T : class => Load(typeof(T), path) as T;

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
        object? value = JsonReaders.Read(type, text, $"'{path}.json'", IsChecked ? Json.StrictOptions : Json.Options);
        if (value is null) return null;
        var check = new LoadCheck(path + ".json");
        check.Loaded(value);
        if (check.Passed) return value;
        foreach (string fault in check.Faults) Log.Error(fault);
        Log.Error($"Resource '{path}' ({type.Name}) is not loaded: {check.Faults.Count} value(s) out of range.");
        return null;
    }

    string? FindFile(string path, string[] extensions)
    {
        foreach (string ext in extensions)
            if (ResourcePath.FindExact(Root, path + ext) is string file) return file;
        return null;
    }

    string? ReadFile(string path, string file)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resource '{path}' cannot be read: {e.Message}");
            return null;
        }
        if (IsChecked)
        {
            string relative = file[Root.Length..].Replace(Path.DirectorySeparatorChar, '/');
            string? why = verdicts.GetOrAdd(relative, r => new Lazy<string?>(() => Verdict(r, bytes))).Value;
            if (why is not null) return null;
        }
        return new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true).ReadToEnd();
    }

    // Null when the file is the shipped one; else the reason, logged here once for the file.
    string? Verdict(string relative, byte[] bytes)
    {
        string? why = manifest is null ? "the data folder has no readable manifest" : manifest.Mismatch(relative, bytes);
        if (why is not null) Log.Error($"Data file {relative} is not the shipped file ({why}); it is not loaded.");
        return why;
    }
}

/// <summary>Calls <see cref="Json.TryDeserialize{T}"/> for a type known only at run time.</summary>
static class JsonReaders
{
    static readonly ConcurrentDictionary<Type, Func<string, string, System.Text.Json.JsonSerializerOptions, object?>> ByType = new();

    public static object? Read(Type type, string text, string sourceName, System.Text.Json.JsonSerializerOptions options)
        => ByType.GetOrAdd(type, Make)(text, sourceName, options);

    static Func<string, string, System.Text.Json.JsonSerializerOptions, object?> Make(Type type)
        => (Func<string, string, System.Text.Json.JsonSerializerOptions, object?>)Delegate.CreateDelegate(typeof(Func<string, string, System.Text.Json.JsonSerializerOptions, object?>),
            typeof(JsonReaders).GetMethod(nameof(ReadAs), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
                .MakeGenericMethod(type));

    static object? ReadAs<T>(string text, string sourceName, System.Text.Json.JsonSerializerOptions options) where T : class
        => Json.TryDeserialize<T>(text, sourceName, options, out T? value) ? value : null;
}
