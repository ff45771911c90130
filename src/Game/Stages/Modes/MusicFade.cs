using Zidir.Engine.Core;
using Zidir.Foundation.Sound;

namespace Zidir.Stages.Modes;

/// <summary>
/// The music's fade before a change of tune (the stage's end, a boss's entrance): the music
/// source's volume falls by <see cref="Step"/> every <see cref="StepSeconds"/> of game time until
/// it is silent, then the volume is put back and the next tune is started.
/// </summary>
public static class MusicFade
{
    public const float Step = 0.2f, StepSeconds = 0.2f;

    /// <summary>The fade as a routine; <paramref name="then"/> starts the next tune (nothing happens without a sound manager).</summary>
    public static IEnumerator<Wait> Run(Action<SoundManager> then)
    {
        if (SoundManager.Instance is not { audioMusic: { } source } sound) yield break;
        float volume = source.volume;
        while (source.volume > 0f)
        {
            source.volume = Math.Max(0f, source.volume - Step);
            yield return Wait.Seconds(StepSeconds);
        }
        source.volume = volume;
        then(sound);
    }

    /// <summary>Stops the music and plays the tune <paramref name="musicName"/> once through the effect channel.</summary>
    public static void PlayOnceAfterMusic(SoundManager sound, string musicName)
    {
        sound.StopMusic();
        sound.PlaySfx(sound.musicDictionary.GetValueOrDefault(musicName), 0f);
    }
}
