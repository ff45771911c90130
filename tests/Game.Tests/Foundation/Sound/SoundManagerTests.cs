/*
 * Runs the real SoundManager on a headless host, whose silent audio device lets tests read which
 * voices are playing and how loud. The constructor creates a manager and steps one frame, because
 * start-up work is done in the first frame and not in Create. By then the manager has replaced the
 * recording sound seam that ShooterState installed. Tests that create another manager must step a
 * frame as well before they look at it.
 */
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Seams;
using Zidir.Foundation.Sound;

namespace Zidir.Game.Tests.Foundation.Sound;

[Collection("GameState")]
public sealed class SoundManagerTests : IDisposable
{
    readonly ShooterState state = new();
    readonly SoundManager sound;

    public SoundManagerTests()
    {
        sound = SoundManager.Create();
        state.Host.Step(1 / 60f);
    }

    public void Dispose()
    {
        state.Dispose();
    }

    /// <summary>
    /// The cast relies on the headless host using the silent device; with another device it would
    /// throw.
    /// </summary>
    NullAudioDevice Device => (NullAudioDevice)AudioSystem.Of(state.Host).Device;

    [Fact]
    public void Every_music_track_and_named_effect_is_made_and_mapped()
    {
        Assert.Equal(8, sound.musicDictionary.Count);
        Assert.All(ShooterSounds.EffectNames, n => Assert.NotNull(sound.GetAudioClip(n)));
        Assert.NotNull(sound.sfxButtonClick);
        Assert.Same(sound, SoundSeam.Current);
    }

    [Fact]
    public void PlayMusic_of_the_playing_track_does_not_restart_it_but_PlayMusicFromBeginning_does()
    {
        sound.PlayMusic(StaticValue.SOUND_MUSIC_MENU, 0);
        // Half a second moves the playing position off zero; without it a restart could not be
        // told from no restart.
        state.Host.RunFor(0.5f);
        float before = sound.audioMusic!.time;
        sound.PlayMusic(StaticValue.SOUND_MUSIC_MENU, 0);
        Assert.Equal(before, sound.audioMusic.time);
        sound.PlayMusicFromBeginning(StaticValue.SOUND_MUSIC_MENU, 0);
        Assert.True(sound.audioMusic.time < before);
        Assert.True(sound.audioMusic.loop);
    }

    [Fact]
    public void After_StopMusic_nothing_counts_as_playing_and_unknown_names_change_nothing()
    {
        sound.PlayMusic(StaticValue.SOUND_MUSIC_BOSS, 0);
        Assert.True(sound.IsPlayingMusic(StaticValue.SOUND_MUSIC_BOSS));
        // An unknown name must neither stop the boss track nor count as the current one.
        sound.PlayMusic("no_such_track", 0);
        Assert.True(sound.IsPlayingMusic(StaticValue.SOUND_MUSIC_BOSS));
        sound.StopMusic();
        Assert.False(sound.IsPlayingMusic(StaticValue.SOUND_MUSIC_BOSS));
    }

    [Fact]
    public void An_effect_plays_once_at_the_effect_sources_volume()
    {
        sound.AdjustSoundVolume(0.5f);
        sound.PlaySfx(StaticValue.SOUND_SFX_SHOW_DIALOG, 0);
        state.Host.Step(1 / 60f);
        var voice = Assert.Single(Device.Playing, v => v.Clip.name == StaticValue.SOUND_SFX_SHOW_DIALOG);
        Assert.True(voice.OneShot);
        // The effect was asked for at 0 decibels, a gain of 1, so the source volume of 0.5 is left
        // as it is.
        Assert.Equal(0.5f, voice.EffectiveVolume, 3);
    }

    [Fact]
    public void Volumes_start_from_the_profile()
    {
        // The constructor's manager has to be gone first, and a frame must pass for that;
        // otherwise the fresh one would be the second and destroy itself.
        GameObject.Destroy(sound.gameObject);
        state.Host.Step(1 / 60f);
        // The profile is changed before Create, so that the new manager finds these volumes at
        // start-up.
        state.Profile.musicVolume.Set(0.25f);
        state.Profile.soundVolume.Set(0.75f);
        var fresh = SoundManager.Create();
        state.Host.Step(1 / 60f);
        Assert.Equal(0.25f, fresh.audioMusic!.volume);
        Assert.Equal(0.75f, fresh.audioSfx!.volume);
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_leaves_the_first_as_Instance()
    {
        var second = SoundManager.Create();
        state.Host.Step(1 / 60f);
        Assert.Same(sound, SoundManager.Instance);
        Assert.False(second.IsAlive);
        Assert.True(sound.IsAlive);
    }

    [Fact]
    public void A_clip_listed_twice_keeps_the_first_and_the_rest_still_load()
    {
        var logged = new List<string>();
        // A named local function, so that the same handler can be taken off the log again in the
        // finally block.
        void Hook(LogLevel l, string m) { if (l == LogLevel.Warning) logged.Add(m); }
        Log.Written += Hook;
        try
        {
            var first = ShooterSounds.Click!;
            // The twin shares only the name with the first clip, which is enough to collide
            // because clips are looked up by name.
            var twin = new AudioClip(first.name, new float[10], 1, 44100);
            var m = SoundManager.Create();
            // The list has to be set between Create and the next frame, when it is read. This
            // manager is a second one beside the constructor's, so it is asked directly and not
            // through Instance.
            m.sfxClips = [first, twin, AudioClips.Get(StaticValue.SOUND_SFX_WARNING)];
            state.Host.Step(1 / 60f);
            Assert.Same(first, m.GetAudioClip(first.name));
            Assert.NotNull(m.GetAudioClip(StaticValue.SOUND_SFX_WARNING));
        }
        finally { Log.Written -= Hook; }
        Assert.Contains(logged, l => l.Contains("Duplicate effect clip"));
    }
}
