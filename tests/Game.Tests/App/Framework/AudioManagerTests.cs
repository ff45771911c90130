/*
 * Checks how AudioManager starts, mutes, pauses, overlaps and recycles sounds, by looking at the
 * voices that a headless audio device reports. A test builds a manager with Manager or Standard,
 * usually calls OnInit, makes its play calls and then reads Voices, which steps a frame before it
 * looks. Background music started by OnInit shows up in that list too, so tests about other sounds
 * filter the voices by clip. Failures are read from the shared log capture, because the manager
 * reports them as error lines.
 */
using Zidir.App.Framework;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.App.Framework;

[Collection(GameStateCollection.Name)]
public sealed class AudioManagerTests : IDisposable
{
    readonly AppRig rig = new();
    readonly LogCapture log = new();
    /// <summary>
    /// The lengths matter: win and otherWin (0.1 s) are over after 10 frames of 1/60 s, about 0.17
    /// s, while click (1 s) is still sounding when a test looks again 0.1 s later.
    /// </summary>
    readonly AudioClip music = Clip("test/music", 4f), click = Clip("test/click", 1f), win = Clip("test/win", 0.1f), otherWin = Clip("test/win2", 0.1f);

    public void Dispose()
    {
        // Released in the reverse order of creation, so the log capture ends before the host goes.
        log.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// A silent clip with 8000 samples for each second at a rate of 8000; 0.1 s gives 800 samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(8000 * seconds)], 1, 8000);

    /// <summary>
    /// Builds a manager with its own music source, a template for pooled sources and the given clip
    /// table, and leaves it uninitialised so that a test can change settings before OnInit.
    /// </summary>
    AudioManager Manager(params (AudioType type, AudioClip clip)[] table)
    {
        AudioManager m = null!;
        rig.Build(() =>
        {
            m = new GameObject("Audio").AddComponent<AudioManager>();
            var musicObject = new GameObject("Music");
            musicObject.transform.SetParent(m.transform);
            m.musicSource = musicObject.AddComponent<AudioSource>();
            var template = new GameObject("Source template");
            // Switched off before its source is added, so the template itself is not an active
            // source in the scene.
            template.SetActive(false);
            template.transform.SetParent(m.transform);
            m.audioPrefab = template.AddComponent<AudioSource>();
            m.audioAsset = new AudioAsset();
            // Entries go in as given, duplicates included, since the order decides which clip of a
            // repeated type is used.
            foreach (var (type, clip) in table) m.audioAsset.audioDataSet.Add(new AudioData { audioType = type, audioClip = clip });
        });
        return m;
    }

    AudioManager Standard() => Manager((AudioType.BG_MUSIC, music), (AudioType.CLICK, click), (AudioType.WIN, win));

    /// <summary>
    /// The device's voices after one more frame, so that calls made just before are reflected. Two
    /// reads in a row are two frames apart from the state before them, not one.
    /// </summary>
    AudioVoice[] Voices()
    {
        rig.Frame(1 / 60f);
        return ((NullAudioDevice)AudioSystem.Of(rig.Host).Device).Voices;
    }

    /// <summary>
    /// The 10 frames give the music a position of its own. Had the second OnInit restarted it, the
    /// one frame inside Voices would leave the position near 0.017 s, below playedFor.
    /// </summary>
    [Fact]
    public void Init_twice_starts_the_background_music_once_at_half_volume_looping()
    {
        var m = Standard();
        m.OnInit();
        rig.Frames(10, 1 / 60f);
        float playedFor = m.musicSource!.time;
        m.OnInit();
        var voices = Voices();

        var voice = Assert.Single(voices);
        Assert.Same(music, voice.Clip);
        Assert.Equal(0.5f, voice.Volume);
        Assert.True(voice.Loop);
        Assert.True(m.musicSource.time > playedFor); // not started again
        Assert.True(m.isInit);
    }

    /// <summary>
    /// Covers the play methods and GetSource without OnInit: the calls are ignored without an
    /// exception and no source is handed out.
    /// </summary>
    [Fact]
    public void Nothing_plays_before_init()
    {
        var m = Standard();
        m.PlayMusic(AudioType.BG_MUSIC, 1f, true);
        m.PlaySound(AudioType.CLICK);
        m.PlayOnceShot(AudioType.CLICK);
        m.PlayOnceShot(click);

        Assert.Empty(Voices());
        Assert.Null(m.GetSource());
    }

    /// <summary>
    /// PlayMusic with an unlisted type writes two different error lines. The filter ":LOSE" matches
    /// both, so Take(1) also checks that the "Missing" line comes first. The empty voice list at
    /// the end shows that the music begun by OnInit has stopped.
    /// </summary>
    [Fact]
    public void A_missing_audio_type_logs_and_plays_nothing_and_music_of_it_stops_the_music()
    {
        var m = Standard();
        m.OnInit();
        m.PlaySound(AudioType.Hit);
        Assert.Single(log.Lines(LogLevel.Error, "Missing audio type :Hit"));

        m.PlayMusic(AudioType.LOSE, 1f, true);
        Assert.Equal(["Missing audio type :LOSE"], log.Lines(LogLevel.Error, ":LOSE").Take(1));
        Assert.Single(log.Lines(LogLevel.Error, "Miss AudioType :LOSE"));
        Assert.Empty(Voices());
    }

    [Fact]
    public void A_missing_win_clip_names_WIN()
    {
        var m = Manager((AudioType.BG_MUSIC, music));
        m.OnInit();
        m.PlayOnceShot(AudioType.WIN);
        Assert.Single(log.Lines(LogLevel.Error, "Missing audio type :WIN"));
    }

    /// <summary>
    /// Both WIN clips are in the table, so a lookup in which the later entry replaced the earlier
    /// one would play otherWin and fail both assertions.
    /// </summary>
    [Fact]
    public void The_first_clip_of_a_type_listed_twice_is_used()
    {
        var m = Manager((AudioType.BG_MUSIC, music), (AudioType.WIN, win), (AudioType.WIN, otherWin));
        m.OnInit();
        m.PlayOnceShot(AudioType.WIN);
        Assert.Contains(Voices(), v => v.OneShot && ReferenceEquals(v.Clip, win));
        Assert.DoesNotContain(Voices(), v => ReferenceEquals(v.Clip, otherWin));
    }

    /// <summary>
    /// Muted music still has a voice in the device's list. Switching music on therefore unmutes
    /// that voice, and no new start is needed.
    /// </summary>
    [Fact]
    public void Music_switched_off_before_init_starts_muted()
    {
        var m = Standard();
        m.SetMusic(false);
        m.OnInit();
        var voice = Assert.Single(Voices());
        Assert.True(voice.Muted);
        m.SetMusic(true);
        Assert.False(Assert.Single(Voices()).Muted);
    }

    /// <summary>
    /// The second click comes 0.1 s into the first, which lasts 1 s, so both sound together. Two
    /// voices with one distinct source show that the second call neither cut the first short nor
    /// took another source.
    /// </summary>
    [Fact]
    public void Two_quick_clicks_overlap_on_the_one_shot_source()
    {
        var m = Standard();
        m.OnInit();
        m.PlayOnceShot(AudioType.CLICK);
        rig.Frame(0.1f);
        m.PlayOnceShot(AudioType.CLICK);

        var clicks = Voices().Where(v => ReferenceEquals(v.Clip, click)).ToArray();
        Assert.Equal(2, clicks.Length);
        Assert.All(clicks, v => Assert.True(v.OneShot));
        Assert.Single(clicks.Select(v => v.Source).Distinct());
    }

    /// <summary>
    /// Switching sound off pauses the click already playing, and the two calls made meanwhile leave
    /// no voice behind. Exactly one click voice after switching on again proves that those calls
    /// were dropped, not queued.
    /// </summary>
    [Fact]
    public void Sound_switched_off_plays_nothing_and_switched_on_resumes_without_replaying()
    {
        var m = Standard();
        m.OnInit();
        m.PlayOnceShot(AudioType.CLICK);
        m.SetSound(false);
        m.PlayOnceShot(AudioType.CLICK);
        m.PlaySound(AudioType.CLICK);
        var paused = Voices().Where(v => ReferenceEquals(v.Clip, click)).ToArray();
        Assert.True(Assert.Single(paused).Paused);

        m.SetSound(true);
        var resumed = Voices().Where(v => ReferenceEquals(v.Clip, click)).ToArray();
        Assert.False(Assert.Single(resumed).Paused);
    }

    /// <summary>
    /// Three overlapping sounds need three sources, parented to the manager, and soundSource points
    /// at the latest. Once they end, the next GetSource takes all three back and hands one out
    /// again, leaving one in use and two inactive in the pool.
    /// </summary>
    [Fact]
    public void Pooled_sources_are_made_when_none_is_free_and_recycled_at_the_first_get_after_they_stop()
    {
        var m = Standard();
        m.OnInit();
        m.PlaySound(AudioType.WIN);
        m.PlaySound(AudioType.WIN);
        m.PlaySound(AudioType.WIN);
        var pool = m.audioSourcePool!;
        var sources = pool.inuse.ToList();
        Assert.Equal(3, sources.Distinct().Count());
        Assert.All(sources, s => Assert.Same(m.transform, s.transform.parent));
        Assert.Same(sources[2], m.soundSource);

        rig.Frames(10, 1 / 60f); // the 0.1 s clips have ended
        Assert.Equal(3, pool.inuse.Count); // nothing is recycled until a source is asked for

        AudioSource again = m.GetSource()!;
        Assert.Contains(again, sources);
        Assert.Single(pool.inuse);
        Assert.Equal(2, pool.pool.Count);
        Assert.All(pool.pool, s => Assert.False(s.gameObject.activeSelf));
        Assert.Equal(2, pool.nodePool.Count);
    }

    /// <summary>
    /// After recycling, soundSource still refers to a source whose object is inactive. The one-shot
    /// must then move to a source on the manager's own object, or the click would be asked of an
    /// inactive one.
    /// </summary>
    [Fact]
    public void A_one_shot_after_the_last_pooled_source_went_back_plays_on_the_managers_own_source()
    {
        var m = Standard();
        m.OnInit();
        m.PlaySound(AudioType.WIN);
        m.PlaySound(AudioType.WIN);
        AudioSource pooled = m.soundSource!;
        rig.Frames(10, 1 / 60f);
        AudioSource handedOut = m.GetSource()!; // recycles both finished sources and hands out the older one
        Assert.NotSame(pooled, handedOut);
        Assert.False(pooled.gameObject.activeSelf);
        Assert.Same(pooled, m.soundSource);

        m.PlayOnceShot(AudioType.CLICK);
        Assert.Same(m.gameObject, m.soundSource!.gameObject);
        Assert.Contains(Voices(), v => v.OneShot && ReferenceEquals(v.Clip, click));
    }

    /// <summary>
    /// The template is removed before OnInit, so the pool has nothing to copy. The exception ends
    /// up in the log and does not reach the caller of PlaySound.
    /// </summary>
    [Fact]
    public void A_failure_while_starting_a_sound_is_logged_and_nothing_plays()
    {
        var m = Standard();
        m.audioPrefab = null;
        m.OnInit();
        m.PlaySound(AudioType.WIN);
        Assert.Single(log.Lines(LogLevel.Error, "[Exception]The pool of AudioSource has no template"));
        Assert.DoesNotContain(Voices(), v => ReferenceEquals(v.Clip, win));
    }

    /// <summary>
    /// Reads the real table from the data folder beside the test binaries. InitDic has to run
    /// before dicClips is consulted, and the loop covers each enum member, so adding an AudioType
    /// without a clip fails here by name.
    /// </summary>
    [Fact]
    public void The_shipped_clip_table_names_a_registered_clip_for_every_audio_type()
    {
        var store = new Zidir.Engine.Content.ResourceStore(Path.Combine(AppContext.BaseDirectory, "data"));
        AudioAsset asset = store.Load<AudioAsset>(AudioAsset.DefaultPath)!;
        Assert.NotNull(asset);
        asset.InitDic();
        foreach (AudioType type in Enum.GetValues<AudioType>())
            Assert.True(asset.dicClips.TryGetValue(type, out var clip) && clip != null, $"no clip for {type}");
    }
}
