namespace Zidir.Engine.Content;

/// <summary>
/// The game's resources by path, from the shipped data folder (<see cref="Core.DataPaths.ContentRoot"/>).
/// A thin front to <see cref="Default"/>; see <see cref="ResourceStore"/> for the rules.
/// </summary>
public static class Resources
{
    static ResourceStore? store;

    /// <summary>
    /// The store behind the static calls, created on first use over the shipped data, which must
    /// carry its manifest (see <see cref="ResourceStore"/>). Replacing it also replaces its
    /// cache and its registered loaders.
    /// </summary>
    public static ResourceStore Default
    {
        get => Volatile.Read(ref store) ?? CreateDefault();
        set => Volatile.Write(ref store, value ?? throw new ArgumentNullException(nameof(value)));
    }

    static ResourceStore CreateDefault()
    {
        Interlocked.CompareExchange(ref store, new ResourceStore(Core.DataPaths.ContentRoot(), requireManifest: true), null);
        return Volatile.Read(ref store)!;
    }

    public static T? Load<T>(string path) where T : class => Default.Load<T>(path);

    public static bool Exists(string path) => Default.Exists(path);

    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class => Default.RegisterLoader(loader);
}
