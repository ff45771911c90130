using Zidir.Art;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>Pooled audio sources: one is free again once it has stopped playing.</summary>
public sealed class AudioSourcePool : PoolPolling<AudioSource>
{
    public AudioSourcePool(AudioSource? prefab) : base(prefab) { }

    public override bool IsActive(AudioSource element) => element.isPlaying;

    public AudioSource GetSource() => Get();
}

/// <summary>
/// The framework's persistent sound service: one looping music track on <see cref="musicSource"/>,
/// overlapping one-shots on one source of the manager's own object, and full sounds on pooled
/// sources made from <see cref="audioPrefab"/>. Clips are looked up by <see cref="AudioType"/> in
/// <see cref="audioAsset"/>. Nothing plays before <see cref="OnInit"/>; music and sounds each have
/// a switch (not stored between runs).
/// </summary>
public class AudioManager : MonoSingleton<AudioManager>
{
    public AudioSource? audioPrefab;
    public AudioSourcePool? audioSourcePool;
    public AudioAsset? audioAsset;
    public AudioSource? soundSource;
    public AudioSource? musicSource;
    public bool isMusicOn = true;
    public bool isSoundOn = true;
    public bool isInit;

    // The one-shot source on the manager's own object.
    AudioSource? oneShotSource;

    /// <summary>Kept across loads; the interface's click (<see cref="Theme.Click"/>) plays through this service from now on.</summary>
    public override void Initiate()
    {
        DontDestroyOnLoad(gameObject);
        Theme.UseClick(static () => Registered?.PlayOnceShot(AudioType.CLICK));
    }

    /// <summary>Once only: builds the source pool and the clip table, then starts the background music at half volume, looping.</summary>
    public void OnInit()
    {
        if (isInit) return;
        isInit = true;
        audioSourcePool = new AudioSourcePool(audioPrefab);
        audioAsset?.InitDic();
        PlayMusic(AudioType.BG_MUSIC, 0.5f, true);
    }

    public void PlayMusic(AudioType type, float volume, bool isLoop)
    {
        if (!isInit) return;
        if (musicSource == null || !musicSource.IsAlive)
        {
            Log.Error($"AudioManager '{name}' has no music source; cannot play {type}.");
            return;
        }
        AudioClip? clip = GetClip(type);
        if (clip == null)
        {
            musicSource.Stop();
            Log.Error($"Miss AudioType :{type}");
            return;
        }
        musicSource.volume = volume;
        musicSource.loop = isLoop;
        musicSource.clip = clip;
        musicSource.mute = !isMusicOn;
        musicSource.Play();
    }

    public void PauseMusic()
    {
        if (musicSource != null) musicSource.mute = true;
    }

    public void UnPauseMusic()
    {
        if (musicSource != null) musicSource.mute = false;
    }

    public void SetMusic(bool isOn)
    {
        isMusicOn = isOn;
        if (musicSource != null) musicSource.mute = !isOn;
    }

    public void PlaySound(AudioType type)
    {
        if (!isInit || !isSoundOn) return;
        try
        {
            PlaySound(GetClip(type));
        }
        catch (Exception e)
        {
            FrameWorkUtility.Log(e);
        }
    }

    /// <summary>Plays <paramref name="clip"/> once on a pooled source put under the manager's object.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (!isInit || !isSoundOn || clip == null) return;
        try
        {
            AudioSource source = audioSourcePool!.Get();
            source.transform.SetParent(transform);
            soundSource = source;
            source.clip = clip;
            source.loop = false;
            source.Play();
        }
        catch (Exception e)
        {
            FrameWorkUtility.Log(e);
        }
    }

    public void PlayOnceShot(AudioType type)
    {
        if (!isInit || !isSoundOn) return;
        try
        {
            PlayOnce(GetClip(type));
        }
        catch (Exception e)
        {
            FrameWorkUtility.Log(e);
        }
    }

    public void PlayOnceShot(AudioClip? clip)
    {
        if (!isInit || !isSoundOn) return;
        try
        {
            PlayOnce(clip);
        }
        catch (Exception e)
        {
            FrameWorkUtility.Log(e);
        }
    }

    // Over whatever the sound source plays. A pooled source that went back to its pool (stopped and
    // deactivated) cannot play; the manager's own one-shot source takes over then.
    void PlayOnce(AudioClip? clip)
    {
        if (soundSource == null || !soundSource.isActiveAndEnabled)
            soundSource = oneShotSource is { IsAlive: true } own ? own : oneShotSource = AddComponent<AudioSource>();
        if (clip != null) soundSource.PlayOneShot(clip);
    }

    public void StopSound() => soundSource?.Stop();

    public void PauseSound() => soundSource?.Pause();

    public void UnPauseSound() => soundSource?.UnPause();

    public void SetSound(bool isOn)
    {
        isSoundOn = isOn;
        if (soundSource == null) return;
        if (isOn) soundSource.UnPause();
        else soundSource.Pause();
    }

    /// <summary>A source from the pool; none before <see cref="OnInit"/>.</summary>
    public AudioSource? GetSource() => audioSourcePool?.Get();

    /// <summary>The clip of <paramref name="type"/>; none (logged) when the table lacks it.</summary>
    public AudioClip? GetClip(AudioType type)
    {
        if (audioAsset == null)
        {
            Log.Error($"Missing audio type :{type}");
            return null;
        }
        return audioAsset.GetClip(type);
    }
}
