/*
 * Runs the music fade on a real SoundManager and checks volume and tune at chosen times. The
 * constructor starts the map tune at volume 0.6, and each test passes the fade a different action
 * for its end.
 */
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Sound;
using Zidir.Game.Tests.Foundation;
using Zidir.Stages.Modes;

namespace Zidir.Game.Tests.Stages.Modes;

public sealed class MusicFadeTests : IDisposable
{
    readonly ShooterState state = new();
    readonly SoundManager sound;
    readonly Probe owner;

    public MusicFadeTests()
    {
        sound = SoundManager.Create();
        owner = new GameObject("Owner").AddComponent<Probe>();
        state.Frame();
        sound.audioMusic!.volume = 0.6f;
        sound.PlayMusicFromBeginning(StaticValue.SOUND_MUSIC_MAP_1, 0f);
    }

    public void Dispose() => state.Dispose();

    [Fact]
    public void The_music_falls_by_a_fifth_every_fifth_of_a_second_then_the_next_tune_comes_at_the_old_volume()
    {
        owner.StartRoutine(MusicFade.Run(s => s.PlayMusic(StaticValue.SOUND_MUSIC_BOSS, 0f)));
        // The first step is taken as the routine starts, before any time passes: 0.6 to 0.4. The
        // next, at 0.2 seconds, leaves 0.2.
        Assert.Equal(0.4f, sound.audioMusic!.volume, 3);
        state.Seconds(0.25f);
        Assert.Equal(0.2f, sound.audioMusic.volume, 3);
        Assert.True(sound.IsPlayingMusic(StaticValue.SOUND_MUSIC_MAP_1));

        state.Seconds(0.8f);

        Assert.True(sound.IsPlayingMusic(StaticValue.SOUND_MUSIC_BOSS));
        Assert.Equal(0.6f, sound.audioMusic.volume, 3);
    }

    [Fact]
    public void A_stage_end_stops_the_music_at_the_end_of_the_fade()
    {
        owner.StartRoutine(MusicFade.Run(s => MusicFade.PlayOnceAfterMusic(s, StaticValue.SOUND_MUSIC_WIN)));
        state.Seconds(0.3f);
        // Midway the old clip is still loaded; it is cleared only once the fade is over, and the
        // volume returns to 0.6 even though no music follows.
        Assert.NotNull(sound.audioMusic!.clip);

        state.Seconds(0.8f);

        Assert.Null(sound.audioMusic.clip);
        Assert.False(sound.audioMusic.isPlaying);
        Assert.Equal(0.6f, sound.audioMusic.volume, 3);
    }
}
