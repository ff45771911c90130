using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Seams;

namespace Zidir.Foundation.Sound;

/// <summary>
/// The shooter's music and sound effects by name. One instance lives from the shooter's first scene
/// on: a looping music source, a one-shot effect source and two name-to-clip maps built from its clip
/// lists. A copy placed in a later scene destroys itself when it starts.
/// </summary>
public sealed class SoundManager : Component, ISoundSeam
{
    static readonly ComponentSlot<SoundManager> instance = new();

    /// <summary>The live sound manager of this host, or none.</summary>
    public static SoundManager? Instance => instance.Live;

    public AudioSource? audioMusic;
    public AudioSource? audioSfx;
    public AudioClip? sfxButtonClick;
    public AudioClip?[] musicClips = [];
    public AudioClip?[] sfxClips = [];
    public readonly Dictionary<string, AudioClip> sfxDictionary = new(StringComparer.Ordinal);
    public readonly Dictionary<string, AudioClip> musicDictionary = new(StringComparer.Ordinal);
    public object? audioMixer;
    public string musicParameterName = "musicVolume";
    public string sfxParameterName = "sfxVolume";

    /// <summary>Builds the sound manager's object: two sources, a listener and the synthesised clips.</summary>
    public static SoundManager Create()
    {
        var go = new GameObject("SoundManager");
        var music = go.AddComponent<AudioSource>();
        music.loop = true;
        var sfx = go.AddComponent<AudioSource>();
        go.AddComponent<AudioListener>();
        var manager = go.AddComponent<SoundManager>();
        manager.audioMusic = music;
        manager.audioSfx = sfx;
        manager.sfxButtonClick = ShooterSounds.Click;
        manager.musicClips = ShooterSounds.MusicClips();
        manager.sfxClips = ShooterSounds.EffectClips();
        return manager;
    }

    protected override void Start()
    {
        if (Instance == null)
        {
            instance.Set(this);
            SoundSeam.Current = this;
            DontDestroyOnLoad(gameObject);
        }
        else Destroy(gameObject);

        Fill(musicClips, musicDictionary, "music");
        Fill(sfxClips, sfxDictionary, "effect");
        if (audioMusic != null) audioMusic.volume = ProfileManager.UserProfile.musicVolume.data;
        if (audioSfx != null) audioSfx.volume = ProfileManager.UserProfile.soundVolume.data;
    }

    protected override void OnDestroy()
    {
        if (instance.Held != this) return;
        instance.Release(this);
        if (SoundSeam.Current == this) SoundSeam.Current = SoundSeam.StandIn;
    }

    // A name listed twice keeps its first clip; the rest of the list still loads.
    static void Fill(AudioClip?[] clips, Dictionary<string, AudioClip> map, string kind)
    {
        foreach (var clip in clips)
        {
            if (clip == null) continue;
            if (!map.TryAdd(clip.name, clip)) Log.Warning($"Duplicate {kind} clip '{clip.name}' ignored; the first one is kept.");
        }
    }

    public void PlaySfx(string sfxName, float decibel)
    {
        if (sfxDictionary.TryGetValue(sfxName, out var clip)) PlaySfx(clip, decibel);
    }

    public void PlaySfx(AudioClip? clip, float decibel)
    {
        if (clip != null) audioSfx?.PlayOneShot(clip);
    }

    public void PlaySfxClick() => PlaySfx(sfxButtonClick, 0f);

    public void StopSfx() => audioSfx?.Stop();

    public void PlayMusic(string musicName, float decibel)
    {
        if (audioMusic == null || !musicDictionary.TryGetValue(musicName, out var clip) || audioMusic.clip == clip) return;
        Restart(clip);
    }

    public void PlayMusicFromBeginning(string musicName, float decibel)
    {
        if (audioMusic != null && musicDictionary.TryGetValue(musicName, out var clip)) Restart(clip);
    }

    void Restart(AudioClip clip)
    {
        audioMusic!.clip = clip;
        audioMusic.loop = true;
        audioMusic.Play();
    }

    /// <summary>True while the music source holds the named clip, playing or not.</summary>
    public bool IsPlayingMusic(string musicName) => audioMusic?.clip?.name == musicName;

    public void StopMusic()
    {
        if (audioMusic == null || !audioMusic.isPlaying) return;
        audioMusic.Stop();
        audioMusic.clip = null;
    }

    public AudioClip? GetAudioClip(string soundName) => sfxDictionary.GetValueOrDefault(soundName);

    public void AdjustSoundVolume(float vol)
    {
        if (audioSfx != null) audioSfx.volume = Mathf.Clamp01(vol);
    }

    public void AdjustMusicVolume(float vol)
    {
        if (audioMusic != null) audioMusic.volume = Mathf.Clamp01(vol);
    }

    public void SetMute(bool isMute)
    {
        if (audioMusic != null) audioMusic.mute = isMute;
        if (audioSfx != null) audioSfx.mute = isMute;
    }

}
