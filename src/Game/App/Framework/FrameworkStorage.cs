using Zidir.Engine.Core;
using Zidir.Engine.Storage;

namespace Zidir.App.Framework;

/// <summary>
/// The user's storage as the framework and the services reach it: the settings store and the
/// save-game store of <see cref="UserStorage.Current"/>. With no storage open the calls log one
/// error and work on nothing (reads give their defaults, writes are dropped).
/// </summary>
public static class FrameworkStorage
{
    // Whether this host has already said that no storage is open.
    static readonly HostSlot<bool> reported = new();

    public static KeyValueStore? Prefs => Storage?.Prefs;

    public static SaveStore? Saves => Storage?.Saves;

    static UserStorage? Storage
    {
        get
        {
            UserStorage? s = UserStorage.Current;
            if (EngineHost.CurrentOrNull is not { } host) return s;
            if (s == null && !reported[host])
            {
                reported[host] = true;
                Log.Error("No user storage is open: settings and saved data are not read or kept.");
            }
            else if (s != null) reported[host] = false;
            return s;
        }
    }
}
