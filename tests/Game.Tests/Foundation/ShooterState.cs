using Zidir.Engine.Audio;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Storage;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Seams;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Foundation;

/// <summary>
/// A fresh shooter process for one test: a headless host (which holds the game's class-level
/// state), the profile open on its own store, the sound and popup seams recorded, and optionally a
/// data folder of the test's own, which is process-wide and put back on dispose. Frames are 1/60 s
/// unless a test says otherwise.
/// </summary>
sealed class ShooterState : HostRig, IDisposable
{
    public const string Password = "abc";
    public const string Salt = "s4ltS4lt";

    readonly ResourceStore previousResources = Resources.Default;
    readonly UserStorage storage;

    public RecordingSound Sound { get; } = new();
    public RecordingPopup Popup { get; } = new();

    /// <summary>Every event heard by <see cref="Listen"/>, with its parameter, in order.</summary>
    public List<(EventID id, object? param, Component sender)> Events { get; } = [];

    /// <summary>Bus posts and seam calls in one order, to check what comes before what.</summary>
    public List<string> Timeline { get; } = [];

    public ShooterState(string? dataRoot = null, UserStorage? storage = null) : base(HeadlessHost.DefaultFrame)
    {
        if (dataRoot != null) Resources.Default = new ResourceStore(dataRoot);
        this.storage = storage ?? UserStorage.InMemory();
        ProfileManager.Init(Password, Salt, this.storage.Prefs);
        ProfileManager.SaveAll();
        Sound.Timeline = Timeline;
        Popup.Timeline = Timeline;
        SoundSeam.Current = Sound;
        PopupSeam.Current = Popup;
        // The battle's own payload types, as the scenes' start-up registers them.
        Zidir.Combat.CombatPayloads.Register();
        Zidir.Enemies.EnemyPayloads.Register();
    }

    public UserProfile Profile => ProfileManager.UserProfile;

    /// <summary>Empty records of everything a reward can go into: resources, profile, guns, grenades, melee weapons, boosters.</summary>
    public static void NewRewardRecords()
    {
        GameData.playerResources = new Zidir.Foundation.Records._PlayerResourcesData();
        GameData.playerProfile = new Zidir.Foundation.Records._PlayerProfile();
        GameData.playerGuns = new Zidir.Foundation.Records._PlayerGunData();
        GameData.playerGrenades = new Zidir.Foundation.Records._PlayerGrenadeData();
        GameData.playerMeleeWeapons = new Zidir.Foundation.Records._PlayerMeleeWeaponData();
        GameData.playerBoosters = new Zidir.Foundation.Records._PlayerBoosterData();
    }

    public KeyValueStore Store => storage.Prefs;

    /// <summary>Records every post of <paramref name="ids"/> on the current scene's bus.</summary>
    public void Listen(params EventID[] ids)
    {
        var owner = new GameObject("Listener").AddComponent<Probe>();
        foreach (EventID id in ids)
            EventDispatcher.Instance.RegisterListener(id, owner, (sender, param) =>
            {
                Events.Add((id, param, sender));
                Timeline.Add($"post {id} {param}");
            });
    }

    public void Dispose()
    {
        Resources.Default = previousResources;
        Host.Dispose();
        storage.Dispose();
    }
}

sealed class RecordingSound : ISoundSeam
{
    public List<string> Played { get; } = [];
    public List<string>? Timeline { get; set; }

    /// <summary>The clips handed over (a gun's shot, a death cry), by name, apart from the named effects.</summary>
    public List<string> PlayedClips { get; } = [];

    public void PlaySfx(string sfxName, float decibel)
    {
        Played.Add(sfxName);
        Timeline?.Add($"sfx {sfxName}");
    }

    public void PlaySfx(AudioClip? clip, float decibel)
    {
        if (clip != null) PlayedClips.Add(clip.name);
    }

    public AudioClip? GetAudioClip(string soundName) => null;
}

sealed class RecordingPopup : IPopupSeam
{
    public List<(List<RewardData> rewards, string? content)> Shown { get; } = [];
    public List<string>? Timeline { get; set; }

    /// <summary>Runs when the dialog is asked for, to look at the state at that moment.</summary>
    public Action? OnShow { get; set; }

    public void ShowReward(List<RewardData> rewards, string? content, Action? yesCallback)
    {
        Shown.Add((rewards, content));
        Timeline?.Add($"reward dialog {string.Join(", ", rewards)}");
        OnShow?.Invoke();
    }
}
