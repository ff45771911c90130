using Zidir.Engine.Core;
using Zidir.Engine.Storage;

namespace Zidir.Foundation.Profile;

/// <summary>
/// Owns the one <see cref="UserProfile"/> of the process (of each host), the cipher it is built with and the
/// key-value store it lives in (the user storage's settings unless one is given). Entries reach
/// the disk only at <see cref="SaveAll"/> (or when the storage flushes at a clean quit). A change
/// that touches several records and profile values runs in <see cref="Change"/>, which writes
/// all of it in one transaction. Main thread only.
/// </summary>
public static class ProfileManager
{
    /// <summary>What one host has open.</summary>
    sealed class Opened
    {
        public UserProfile? userProfile;
        public DataEncryption? dataEncryption;
        public KeyValueStore? store;
        // How many Change calls are under way: while any is, SaveAll waits for the outermost to end.
        public int changing;
    }

    static readonly HostSlot<Opened> opened = new(static () => new Opened());

    static UserProfile? userProfile { get => opened.Value.userProfile; set => opened.Value.userProfile = value; }
    static DataEncryption? dataEncryption { get => opened.Value.dataEncryption; set => opened.Value.dataEncryption = value; }
    static KeyValueStore? store { get => opened.Value.store; set => opened.Value.store = value; }

    /// <summary>The open profile.</summary>
    /// <exception cref="InvalidOperationException">The profile has not been opened with <see cref="Init(string, string)"/>.</exception>
    public static UserProfile UserProfile =>
        userProfile ?? throw new InvalidOperationException("The profile is not open: ProfileManager.Init must run first.");

    /// <summary>True once the profile has been opened.</summary>
    public static bool IsOpen => userProfile != null;

    /// <summary>Opens the profile in the user storage's settings; a profile already open is kept.</summary>
    public static void Init(string password, string saltKey) =>
        Init(password, saltKey, UserStorage.Current?.Prefs
            ?? throw new InvalidOperationException("The profile cannot open: no user storage is open."));

    /// <summary>Opens the profile in <paramref name="keyValueStore"/>; a profile already open is kept.</summary>
    public static void Init(string password, string saltKey, KeyValueStore keyValueStore)
    {
        ArgumentNullException.ThrowIfNull(keyValueStore);
        if (userProfile is null)
        {
            dataEncryption = new DataEncryption(password, saltKey);
            store = keyValueStore;
        }
        Load();
    }

    /// <summary>Builds the profile unless it is open: reads every present entry, writes every missing one with its default (not flushed).</summary>
    public static void Load()
    {
        if (userProfile is not null) return;
        if (dataEncryption is null || store is null)
            throw new InvalidOperationException("The profile cannot load before ProfileManager.Init.");
        userProfile = new UserProfile(dataEncryption, store);
    }

    /// <summary>Restores the open profile from a plain copy (<see cref="UserProfile.ResetTo"/>); not flushed.</summary>
    public static void Load(RawUserProfile? newData) => UserProfile.ResetTo(newData);

    /// <summary>
    /// Writes every pending change of the store to disk; false when that failed (logged by the
    /// store). Inside a <see cref="Change"/> it writes nothing and returns true: the change writes
    /// when it ends.
    /// </summary>
    public static bool SaveAll() => opened.Value.changing > 0 || ((store ?? UserStorage.Current?.Prefs)?.Save() ?? false);

    /// <summary>
    /// Runs <paramref name="change"/> as one change of the player's records and profile: the
    /// saves it makes (every record's Save, <see cref="SaveAll"/>) wait, and when it ends all it
    /// changed is written in one transaction, so a crash keeps all of it or none. A change inside
    /// another is part of the outer one, which writes. A change that throws writes nothing (what
    /// it changed in memory is written by the next save). Returns what the write returned (true
    /// for an inner change).
    /// </summary>
    public static bool Change(Action change)
    {
        ArgumentNullException.ThrowIfNull(change);
        Opened o = opened.Value;
        o.changing++;
        try
        {
            change();
        }
        finally
        {
            o.changing--;
        }
        return SaveAll();
    }

    /// <summary>
    /// Wipes the profile: deletes its own entries (other parts' keys such as "Noads", "user_consent",
    /// "show_rate" and "done_ads" stay) and returns every value to its default in memory, writing
    /// nothing back. A later Set of any value writes its entry again. Not flushed.
    /// </summary>
    public static void DeleteAll()
    {
        if (userProfile is null)
        {
            Log.Warning("ProfileManager.DeleteAll: no profile is open; nothing deleted.");
            return;
        }
        foreach (IProfileValue value in userProfile.Values) value.DeleteEntry();
    }

    /// <summary>Forgets the profile, cipher and store (tests; a fresh process).</summary>
    internal static void Reset() => opened.Value = new Opened();
}
