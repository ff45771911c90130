using Zidir.Engine.Core;

namespace Zidir.Engine.Storage;

/// <summary>Ties the user's storage to a host: it becomes that host's current storage and is flushed and closed at a clean quit.</summary>
public static class StorageLifetime
{
    public static UserStorage OpenFor(EngineHost host, string folder) => Attach(host, UserStorage.Open(folder));

    public static UserStorage Attach(EngineHost host, UserStorage storage)
    {
        UserStorage.Attach(host, storage);
        host.Quitting += storage.Dispose;
        return storage;
    }
}
