using Zidir.Engine.Hosting;
using BenchmarkDotNet.Attributes;
using Zidir.Engine.Storage;
using Zidir.Foundation.Profile;

namespace Zidir.Bench;

/// <summary>
/// The shooter profile on a file-backed user storage in a temp folder: SaveAll after every one of
/// the 59 values changed (the Sets, which encrypt, and the flush), the Sets alone, and opening the
/// profile (key derivation, the 59 keys encrypted, every present entry decrypted and checked).
/// The 15 player records hold 2 KB JSON texts each, the size of a played-through profile.
/// </summary>
[MemoryDiagnoser]
public class ProfileBench
{
    const string Password = "abc";
    const string Salt = "s4ltS4lt";
    const int RecordChars = 2048;

    string folder = "";
    UserStorage storage = null!;
    HeadlessHost host = null!;
    RawUserProfile even = null!, odd = null!;
    bool flip;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(); // the open profile lives on it
        folder = Path.Combine(Path.GetTempPath(), "zidir-bench-profile-" + Guid.NewGuid().ToString("N"));
        storage = UserStorage.Open(folder);
        ProfileManager.Init(Password, Salt, storage.Prefs);
        even = Filled(0);
        odd = Filled(1);
        ProfileManager.UserProfile.ResetTo(even);
        ProfileManager.SaveAll();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        storage.Dispose();
        host.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>Every value differs between the two fillings, so each round changes all 59.</summary>
    static RawUserProfile Filled(int variant)
    {
        var raw = new RawUserProfile();
        int n = 0;
        foreach (var f in typeof(RawUserProfile).GetFields())
        {
            n++;
            object value = f.FieldType == typeof(int) ? 100 * n + variant
                : f.FieldType == typeof(float) ? 0.25f * n + variant
                : f.FieldType == typeof(bool) ? variant == 1
                : f.FieldType == typeof(DateTime) ? new DateTime(2024, 5, 1, 10, 30, 0).AddDays(n + variant)
                : (object)Record(n, variant);
            f.SetValue(raw, value);
        }
        return raw;
    }

    static string Record(int n, int variant)
    {
        var text = new System.Text.StringBuilder("{\"items\":[");
        for (int i = 0; text.Length < RecordChars - 40; i++)
            text.Append("{\"id\":").Append(n * 100 + i).Append(",\"level\":").Append(i % 9 + variant).Append(",\"ammo\":120},");
        text.Length--;
        return text.Append("]}").ToString();
    }

    [Benchmark]
    public bool SaveAllWithEveryValueChanged()
    {
        flip = !flip;
        ProfileManager.UserProfile.ResetTo(flip ? odd : even);
        return ProfileManager.SaveAll();
    }

    [Benchmark]
    public void SetEveryValueWithoutSaving()
    {
        flip = !flip;
        ProfileManager.UserProfile.ResetTo(flip ? odd : even);
    }

    [Benchmark]
    public UserProfile OpenProfile() => new(new DataEncryption(Password, Salt), storage.Prefs);
}
