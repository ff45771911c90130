/*
 * Checks generated sound by measuring it, since exact waveforms would be brittle to compare. Tones
 * are added to a SynthBuffer, optionally filtered or distorted, and then judged by peak, RMS level
 * and the number of upward zero crossings. Finished clips from the presets and the music generator
 * are first copied into arrays and go through the same measures. Generated sound must also be
 * repeatable, which the tests check by building it twice and comparing samples.
 */
using Zidir.Engine.Audio;

namespace Zidir.Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// The array needs room for samples x channels, because the clip's sample count is per channel.
    /// </summary>
    static float[] Samples(AudioClip clip)
    {
        var s = new float[clip.samples * clip.channels];
        clip.GetData(s, 0);
        return s;
    }

    /// <summary>
    /// The level of a sound over the span. The sum is kept in a double so that long spans lose
    /// little precision. An empty span would give NaN, so callers pass at least one sample.
    /// </summary>
    static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += v * v;
        return (float)Math.Sqrt(sum / s.Length);
    }

    /// <summary>
    /// Counts steps from below zero to zero or above, which is once per period for a plain wave, so
    /// over one second the count is close to the frequency. A wave that starts at exactly 0 gets no
    /// count for its first period.
    /// </summary>
    static int UpwardCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }

    /// <summary>
    /// No attack, decay or release and a sustain of 1, so the level stays full for the whole length
    /// and measurements see only the waveform.
    /// </summary>
    static Tone Held(Waveform wave, float hz, float seconds) => new(wave, hz, seconds, new Envelope(0f, 0f, 1f, 0f));

    /// <summary>
    /// The sample count is seconds x rate, rounded: 0.0125 s at 8000 Hz gives 100 samples.
    /// </summary>
    [Theory]
    [InlineData(0.35f, 44100)]
    [InlineData(1.6f, 22050)]
    [InlineData(0.0125f, 8000)]
    public void A_clip_has_the_asked_length_and_sample_rate(float seconds, int rate)
    {
        var clip = new SynthBuffer(seconds, rate).Add(Tone.Hit(Waveform.Square, 300f, seconds)).ToClip("c");
        Assert.Equal((int)Math.Round(seconds * rate), clip.samples);
        Assert.Equal((rate, 1), (clip.frequency, clip.channels));
        Assert.Equal(seconds, clip.length, 3);
    }

    /// <summary>
    /// The two crossings of slack on either side of 440 allow for periods cut off at the ends of
    /// the buffer.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillators_sound_at_their_frequency_within_full_scale(Waveform wave)
    {
        using var b = new SynthBuffer(1f, 44100).Add(Held(wave, 440f, 1f));
        Assert.InRange(b.Peak(), 0.9f, 1.0001f);
        Assert.InRange(UpwardCrossings(b.Samples), 438, 442);
    }

    /// <summary>
    /// In independent random samples about one neighbouring pair in four goes from negative to
    /// positive. The 22050 samples here then give around 5500 crossings, while a dull, low-pitched
    /// noise would fall below 5000.
    /// </summary>
    [Fact]
    public void Noise_is_full_band_centred_and_within_full_scale()
    {
        using var b = new SynthBuffer(0.5f, 44100).Add(Held(Waveform.Noise, 0f, 0.5f));
        Assert.InRange(b.Peak(), 0.9f, 1f);
        Assert.InRange(b.Samples.ToArray().Average(), -0.02, 0.02);
        Assert.InRange(UpwardCrossings(b.Samples), 5000, 16000);
    }

    /// <summary>
    /// 4410 samples are 0.1 s. The last window tells the shape of the glide: falling by equal
    /// ratios it averages about 214 Hz, some 21 crossings, while a straight-line fall would average
    /// 230 Hz, about 23.
    /// </summary>
    [Fact]
    public void A_pitch_sweep_glides_from_its_start_to_its_end_frequency()
    {
        using var b = new SynthBuffer(1f, 44100).Add(Held(Waveform.Sine, 800f, 1f) with { EndFrequency = 200f });
        ReadOnlySpan<float> s = b.Samples;
        int first = UpwardCrossings(s[..4410]), last = UpwardCrossings(s[^4410..]);
        Assert.InRange(first, 70, 80);  // ~800 Hz over the first 0.1 s, falling
        Assert.InRange(last, 19, 22);   // ~200 Hz at the end
    }

    /// <summary>
    /// The envelope has attack 0.1, decay 0.1, sustain 0.5 and release 0.2, and gate is the time at
    /// which the release starts. In the last row the gate falls a fifth into the decay, at 0.5 +
    /// 0.5 x 0.8² = 0.82. At 0.15 the release is 0.03 of 0.2 through, which leaves 0.85² of that
    /// level.
    /// </summary>
    [Theory]
    [InlineData(0.00f, 0.5f, 0.0f)]
    [InlineData(0.05f, 0.5f, 0.5f)]     // half way up the attack
    [InlineData(0.10f, 0.5f, 1.0f)]     // top of the attack
    [InlineData(0.15f, 0.5f, 0.625f)]   // decay falls fast first: 0.5 + 0.5 x 0.5²
    [InlineData(0.30f, 0.5f, 0.5f)]     // sustain
    [InlineData(0.60f, 0.5f, 0.125f)]   // half way through the release: 0.5 x 0.5²
    [InlineData(0.80f, 0.5f, 0.0f)]     // after the release
    [InlineData(0.15f, 0.12f, 0.59245f)]  // released during the decay: from its level at the gate, 0.82 x 0.85²
    public void An_adsr_envelope_rises_falls_holds_and_releases(float t, float gate, float expected)
    {
        var env = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(expected, env.Level(t, gate), 4);
    }

    [Theory]
    [InlineData(true, 100f, 0.8f, 1.01f)]
    [InlineData(true, 8000f, 0f, 0.1f)]
    [InlineData(false, 100f, 0f, 0.2f)]
    [InlineData(false, 8000f, 0.85f, 1.01f)]
    public void Filters_pass_their_band_and_cut_the_other(bool lowPass, float hz, float minGain, float maxGain)
    {
        // Dry and wet start out identical, so the ratio of their levels is the filter's gain
        // alone.
        using var dry = new SynthBuffer(0.5f, 44100).Add(Held(Waveform.Sine, hz, 0.5f));
        using var wet = new SynthBuffer(0.5f, 44100).Add(Held(Waveform.Sine, hz, 0.5f));
        if (lowPass) wet.LowPass(600f);
        else wet.HighPass(1500f);
        // Skips the first 2205 samples, 0.05 s, so that the filter's settling does not count.
        float gain = Rms(wet.Samples[2205..]) / Rms(dry.Samples[2205..]);
        Assert.InRange(gain, minGain, maxGain);
    }

    /// <summary>
    /// The steps build on one buffer, so their order matters. RMS rising by 30% while the peak
    /// stays at or below 1 means the wave got fuller and not just louder. The crush then leaves
    /// three levels, and samples 4 to 7 form one held block.
    /// </summary>
    [Fact]
    public void Distortion_thickens_a_sound_without_passing_full_scale_and_crushing_keeps_few_levels()
    {
        using var b = new SynthBuffer(0.2f, 22050).Add(Held(Waveform.Sine, 200f, 0.2f) with { Gain = 0.9f });
        float before = Rms(b.Samples);
        b.Distort(6f);
        Assert.True(Rms(b.Samples) > before * 1.3f);
        Assert.InRange(b.Peak(), 0.9f, 1f);

        b.BitCrush(2, 4);
        Assert.Equal(new[] { -1f, 0f, 1f }, b.Samples.ToArray().Distinct().Order());
        Assert.Equal(1f, b.Peak());
        Assert.Equal(b.Samples[4], b.Samples[7]); // held for 4 samples
    }

    /// <summary>
    /// Mixing does not clip, so a gain of 3 really goes past full scale and gives Normalize
    /// something to bring down. A silent buffer has peak 0, and scaling by target over peak would
    /// divide by zero.
    /// </summary>
    [Fact]
    public void Normalising_sets_the_peak_and_keeps_silence_silent()
    {
        using var loud = new SynthBuffer(0.1f, 8000).Add(Held(Waveform.Saw, 100f, 0.1f) with { Gain = 3f }).Add(Held(Waveform.Sine, 330f, 0.1f));
        Assert.True(loud.Peak() > 1f);
        Assert.Equal(0.7f, loud.Normalize(0.7f).Peak(), 5);

        using var silent = new SynthBuffer(0.1f, 8000).Normalize();
        Assert.Equal(0f, silent.Peak());
    }

    /// <summary>
    /// The tone starts at sample 640 of 800 and lasts 400, so 240 samples run over the end. With
    /// Wrap they land at the start, where the first 200 are measured. Without it they are cut off.
    /// </summary>
    [Fact]
    public void Wrapped_sound_past_the_end_carries_on_at_the_start()
    {
        var tone = Tone.Hit(Waveform.Sine, 500f, 0.05f);
        using var wrapped = new SynthBuffer(0.1f, 8000) { Wrap = true }.Add(tone, 0.08f);
        using var cut = new SynthBuffer(0.1f, 8000).Add(tone, 0.08f);
        Assert.True(Rms(wrapped.Samples[..200]) > 0.05f);
        Assert.Equal(0f, SynthPeak(cut.Samples[..200]));
    }

    /// <summary>
    /// A filter starting from rest would distort the first samples, and the loop would click at
    /// each repeat. Samples one period apart, 20 here, must therefore match at the start, at the
    /// end and across the seam.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Filters_on_a_loop_run_as_if_it_had_always_been_looping(bool lowPass)
    {
        // 400 Hz at 8 kHz: 20 samples a period, 40 periods in the buffer, so the input loops perfectly.
        using var b = new SynthBuffer(0.1f, 8000) { Wrap = true }.Add(Held(Waveform.Sine, 400f, 0.1f));
        if (lowPass) b.LowPass(600f);
        else b.HighPass(600f);
        ReadOnlySpan<float> s = b.Samples;
        Assert.Equal(s[20], s[0], 3);          // no start-up transient...
        Assert.Equal(s[^21], s[^1], 3);
        Assert.Equal(s[19], s[^1], 3);         // ...so the end leads into the start like any period into the next
    }

    /// <summary>
    /// Measures any stretch of samples, such as the tail of a clip, where the buffer's own Peak
    /// covers the whole buffer. An empty span gives 0.
    /// </summary>
    static float SynthPeak(ReadOnlySpan<float> s)
    {
        float p = 0;
        foreach (float v in s) p = Math.Max(p, Math.Abs(v));
        return p;
    }

    /// <summary>
    /// Reads the names from AudioPresets, so a preset added to that list is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> PresetNames()
    {
        var data = new TheoryData<string>();
        foreach (string n in AudioPresets.Names) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(PresetNames))]
    public void Every_preset_is_registered_loud_and_within_full_scale(string name)
    {
        AudioClip clip = AudioClips.Get(name)!;
        Assert.Equal(name, clip.name);
        float[] s = Samples(clip);
        Assert.All(s, v => Assert.True(float.IsFinite(v)));
        Assert.InRange(SynthPeak(s), 0.7f, 1f);
        if (name != AudioPresets.MusicName) Assert.InRange(Math.Abs(s[0]), 0f, 0.05f); // effects start without a click
    }

    /// <summary>
    /// The first tenth of the clip must have more than eight times the RMS level of the last tenth.
    /// </summary>
    [Theory]
    [InlineData(AudioPresets.PistolName)]
    [InlineData(AudioPresets.RifleName)]
    [InlineData(AudioPresets.ShotgunName)]
    [InlineData(AudioPresets.ExplosionName)]
    [InlineData(AudioPresets.HitName)]
    public void Shots_and_blasts_hit_hard_and_die_away(string name)
    {
        float[] s = Samples(AudioClips.Get(name)!);
        int window = s.Length / 10;
        Assert.True(Rms(s.AsSpan(0, window)) > 8f * Rms(s.AsSpan(s.Length - window)));
        Assert.InRange(SynthPeak(s.AsSpan(s.Length - 20)), 0f, 0.02f); // fades out: no click at the end either
    }

    /// <summary>
    /// The two clips have different names, so equal samples also show that the name does not affect
    /// the sound.
    /// </summary>
    [Fact]
    public void Presets_are_the_same_every_time()
    {
        Assert.Equal(Samples(AudioPresets.Shotgun("a")), Samples(AudioPresets.Shotgun("b")));
    }

    /// <summary>
    /// The expected length is bars x 4 beats x 60 / tempo: 4 bars at 120 give 16 x 0.5 = 8 s, and 1
    /// bar at 150 gives 1.6 s. A sample too many or too few would make the loop drift from its
    /// beat.
    /// </summary>
    [Theory]
    [InlineData(1, 120f, 4, 8.0)]
    [InlineData(7, 97f, 2, 4.948453608)]
    [InlineData(42, 150f, 1, 1.6)]
    [InlineData(1234, 84f, 3, 8.571428571)]
    [InlineData(9, 60f, 2, 8.0)]
    public void A_music_loop_lasts_its_bars_to_the_sample_and_joins_without_a_click(int seed, float tempo, int bars, double seconds)
    {
        AudioClip clip = MusicLoop.Generate("loop", seed, tempo, bars, 22050);
        Assert.Equal((int)Math.Round(seconds * 22050), clip.samples);
        float[] s = Samples(clip);
        Assert.InRange(SynthPeak(s), 0.5f, 1f);

        // The seam (last sample to first) is no bigger a step than nine in ten steps of the music itself.
        float seam = Math.Abs(s[0] - s[^1]);
        // Sorting the step sizes makes the entry nine tenths of the way along a limit scaled to
        // this piece, so loud and quiet music are judged alike.
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        float usual = steps[(int)(steps.Length * 0.9)];
        Assert.True(seam <= usual, $"seam step {seam}, 90% of steps below {usual}");
    }

    /// <summary>
    /// The name, tempo and bars stay the same, so the seed alone accounts for the difference.
    /// </summary>
    [Fact]
    public void A_music_loop_is_the_same_for_a_seed_and_differs_between_seeds()
    {
        float[] a = Samples(MusicLoop.Generate("a", 5, 110f, 2));
        float[] again = Samples(MusicLoop.Generate("a", 5, 110f, 2));
        float[] other = Samples(MusicLoop.Generate("a", 6, 110f, 2));
        Assert.Equal(a, again);
        Assert.NotEqual(a, other);
    }
}
