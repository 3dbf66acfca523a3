/*
 * Tests the sound synthesis by measuring the samples it produces instead of comparing them with
 * stored audio. Crossings counts sign changes and serves as a rough pitch and brightness meter for
 * the tone, sweep and noise tests. The remaining tests check envelope gain at chosen times, the
 * lengths and limits of combined clips, and the pitch of numbered notes.
 */
using Vorrigan.Engine.Audio;

namespace Vorrigan.Engine.Tests.Audio;

public class ClipSynthTests
{
    static int Crossings(float[] s)
    {
        int n = 0;
        // Zero counts as positive, so a pass through an exact zero sample is counted once, not
        // twice. Arrays with fewer than two samples give 0.
        for (int i = 1; i < s.Length; i++) if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        return n;
    }

    [Theory]
    [InlineData(Wave.Sine)]
    [InlineData(Wave.Square)]
    [InlineData(Wave.Triangle)]
    [InlineData(Wave.Saw)]
    public void ATonePlaysItsPitchForItsLengthWithinFullScale(Wave wave)
    {
        var clip = ClipSynth.Tone("A", 440, 0.5f, wave, volume: 0.8f);
        Assert.Equal(0.5f, clip.length, 3);
        Assert.Equal(ClipSynth.DefaultRate, clip.frequency);
        Assert.InRange(Crossings(clip.samples), 430, 450); // two crossings a cycle, 220 cycles
        Assert.All(clip.samples, v => Assert.InRange(v, -0.8f, 0.8f));
        // The range check alone would accept silence; this demands a peak near the requested 0.8.
        Assert.True(clip.samples.Max() > 0.7f);
    }

    [Fact]
    public void ASweepRisesInPitch()
    {
        var clip = ClipSynth.Sweep("Rise", 200, 800, 1f);
        // A steady rise from 200 to 800 Hz passes 500 Hz here, so the expected ratio is 650 / 350,
        // about 1.86. The float cast below matters, since integer division would cut that to 1.
        int half = clip.samples.Length / 2;
        // about 350 Hz on average in the first half, 650 Hz in the second
        Assert.InRange(Crossings(clip.samples[half..]) / (float)Crossings(clip.samples[..half]), 1.7f, 2f);
    }

    [Theory]
    [InlineData(0f, 0f)]     // starts from silence
    [InlineData(0.05f, 0.5f)] // half way up the attack
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)] // half way down the decay to 0.5
    [InlineData(0.5f, 0.5f)]  // sustain
    [InlineData(0.95f, 0.25f)] // half way through the release
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    public void AnEnvelopeRisesFallsHoldsAndFadesOut(float t, float gain)
    {
        // On a 1 second sound the attack ends at 0.1, the decay at 0.3, and the release starts at
        // 0.9. At 0.2 the gain is 1 - 0.5 * 0.5 = 0.75.
        var env = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.1f);
        Assert.Equal(gain, env.Gain(t, 1f), 4);
    }

    [Fact]
    public void NoiseIsRepeatableBySeedAndSmoothingDarkensIt()
    {
        var a = ClipSynth.Noise("Crash", 0.3f, seed: 7);
        var b = ClipSynth.Noise("Crash", 0.3f, seed: 7);
        var c = ClipSynth.Noise("Crash", 0.3f, seed: 8);
        var dark = ClipSynth.Noise("Rumble", 0.3f, smoothing: 0.9f, seed: 7);
        Assert.Equal(a.samples, b.samples);
        Assert.NotEqual(a.samples, c.samples);
        // Smoothing removes fast changes, so the sign flips far less often.
        Assert.True(Crossings(dark.samples) < Crossings(a.samples) / 3);
        Assert.All(dark.samples, v => Assert.InRange(v, -1f, 1f));
    }

    [Fact]
    public void MixesLastAsLongAsTheLongestAndSequencesAsLongAsAll()
    {
        var low = ClipSynth.Tone("Low", 110, 1f, volume: 0.9f);
        var high = ClipSynth.Tone("High", 880, 0.5f, volume: 0.9f);
        var mix = ClipSynth.Mix("Chord", low, high);
        var seq = ClipSynth.Sequence("Tune", high, low);
        Assert.Equal(low.samples.Length, mix.samples.Length);
        // Two tones at 0.9 could add up to 1.8, so Mix has to keep the sum within full scale.
        Assert.All(mix.samples, v => Assert.InRange(v, -1f, 1f));
        Assert.Equal(low.samples.Length + high.samples.Length, seq.samples.Length);
        // The second clip begins directly after the first, with no gap or overlap.
        Assert.Equal(low.samples[10], seq.samples[high.samples.Length + 10]);

        var other = new AudioClip("Other", new float[100], 44100);
        // Mixing needs one common sample rate, and 44100 differs from that of low.
        Assert.Throws<ArgumentException>(() => ClipSynth.Mix("Bad", low, other));
    }

    [Fact]
    public void NoteNumbersGiveEqualTemperedPitches()
    {
        Assert.Equal(440f, ClipSynth.NoteHz(69), 3);
        Assert.Equal(880f, ClipSynth.NoteHz(81), 3);
        // Twelve notes double the pitch; note 60 is nine below 69, so 440 * 2^(-9/12) is about
        // 261.63.
        Assert.Equal(261.63f, ClipSynth.NoteHz(60), 1);
    }
}
