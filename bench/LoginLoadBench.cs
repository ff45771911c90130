using Zidir.Engine.Hosting;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Microsoft.Data.Sqlite;
using Zidir.Engine.Content;
using Zidir.Engine.Storage;
using Zidir.Foundation;
using Zidir.Foundation.Loading;
using Zidir.Foundation.Profile;

namespace Zidir.Bench;

/// <summary>
/// What the data-loading scene does before its first frame: every static table and lookup map
/// read from data/ and parsed, then the fourteen player records read from the profile (or seeded),
/// repaired, and the store flushed to its file. The profile is opened beforehand, as the start-up
/// root does. Shared by the cold-start and the steady-state runs below.
/// </summary>
public abstract class LoginLoadBase
{
    const string Password = "abc";
    const string Salt = "s4ltS4lt";

    protected string DataRoot { get; } = FindData();
    string folder = "";
    UserStorage? storage;
    HeadlessHost? host;

    /// <summary>A new player's first start: nothing loaded, an empty profile file.</summary>
    protected void PrepareFirstStart()
    {
        Resources.Default = new ResourceStore(DataRoot);
        OpenProfile();
    }

    /// <summary>A returning player with a full profile, in a process that has not loaded any table yet.</summary>
    protected void PrepareReturningPlayer()
    {
        PrepareFirstStart();
        var p = ProfileManager.UserProfile;
        p.playerGunData.Set(Resources.Load<string>("JSON/TMP/max_gun_data"));
        p.playerGrenadeData.Set(Resources.Load<string>("JSON/TMP/max_grenade_data"));
        p.playerMeleeWeaponData.Set(Resources.Load<string>("JSON/TMP/max_melee_weapon_data"));
        p.playerZidirData.Set(Resources.Load<string>("JSON/TMP/max_zidir_data"));
        p.playerCampaignStageProgessData.Set(Resources.Load<string>("JSON/TMP/max_campaign_progress"));
        p.playerCampaignRewardProgessData.Set(Resources.Load<string>("JSON/TMP/max_campaign_reward_progress"));
        p.playerResourcesData.Set(Resources.Load<string>("JSON/TMP/max_resources_data"));
        p.playerBoosterData.Set(Resources.Load<string>("JSON/TMP/max_booster_data"));
        ProfileManager.SaveAll();
        Resources.Default = new ResourceStore(DataRoot);
    }

    protected void CloseProfile()
    {
        storage?.Dispose();
        storage = null;
        // The game's tables, records and open profile live on the host: a new host is a new process.
        host?.Dispose();
        host = null;
        SqliteConnection.ClearAllPools();
        if (folder.Length > 0 && Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        folder = "";
    }

    void OpenProfile()
    {
        CloseProfile();
        host = new HeadlessHost();
        folder = Path.Combine(Path.GetTempPath(), "zidir-bench-login-" + Guid.NewGuid().ToString("N"));
        storage = UserStorage.Open(folder);
        ProfileManager.Init(Password, Salt, storage.Prefs);
        ProfileManager.SaveAll();
    }

    static string FindData()
    {
        for (string? dir = AppContext.BaseDirectory; dir != null; dir = Path.GetDirectoryName(dir.TrimEnd(Path.DirectorySeparatorChar)))
        {
            string candidate = Path.Combine(dir, "data");
            if (Directory.Exists(Path.Combine(candidate, "JSON", "Static Data"))) return candidate;
        }
        throw new DirectoryNotFoundException("No data folder with JSON/Static Data above " + AppContext.BaseDirectory);
    }
}

/// <summary>
/// The first load of a process: each launch is a new process and measures its one load, with
/// the loader, the JSON readers and the record types not yet compiled.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1)]
[MemoryDiagnoser]
public class LoginLoadColdStartBench : LoginLoadBase
{
    [IterationSetup(Target = nameof(FirstStartInANewProcess))]
    public void SetupFirstStart() => PrepareFirstStart();

    [IterationSetup(Target = nameof(ReturningPlayerInANewProcess))]
    public void SetupReturning() => PrepareReturningPlayer();

    [IterationCleanup]
    public void Cleanup() => CloseProfile();

    [Benchmark]
    public void FirstStartInANewProcess() => GameDataLoader.Load();

    [Benchmark]
    public void ReturningPlayerInANewProcess() => GameDataLoader.Load();
}

/// <summary>
/// The same loads once the code is compiled: a first visit that reads every file (fresh resource
/// cache), and a second visit of the scene, which keeps the tables and reads the records again.
/// </summary>
[MemoryDiagnoser]
public class LoginLoadBench : LoginLoadBase
{
    [IterationSetup(Target = nameof(FirstStart))]
    public void SetupFirstStart() => PrepareFirstStart();

    [IterationSetup(Target = nameof(ReturningPlayerFirstVisit))]
    public void SetupReturning() => PrepareReturningPlayer();

    [IterationCleanup(Targets = [nameof(FirstStart), nameof(ReturningPlayerFirstVisit)])]
    public void Cleanup() => CloseProfile();

    [GlobalSetup(Target = nameof(SecondVisit))]
    public void SetupSecondVisit()
    {
        PrepareReturningPlayer();
        GameDataLoader.Load();
    }

    [GlobalCleanup(Target = nameof(SecondVisit))]
    public void CleanupSecondVisit() => CloseProfile();

    [Benchmark]
    public void FirstStart() => GameDataLoader.Load();

    [Benchmark]
    public void ReturningPlayerFirstVisit() => GameDataLoader.Load();

    /// <summary>The settings panel's restore: tables kept, every record read again from the profile.</summary>
    [Benchmark]
    public void SecondVisit() => GameDataLoader.Load();
}
