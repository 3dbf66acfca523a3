namespace Vorrigan.Engine.Audio;

/// <summary>Makes PCM clips in code: tones, sweeps, noise bursts and mixes, shaped by envelopes.</summary>
/// <remarks>Output is mono in −1..1; noise is seeded so the same call always gives the same clip.</remarks>
public static class ClipSynth
{
    public const int DefaultRate = 22050;

    /// <summary>Any sound from a function of time in seconds.</summary>
    public static AudioClip Make(string name, float seconds, Func<float, float> wave, int rate = DefaultRate)
    {
        var samples = new float[Math.Max(1, (int)(seconds * rate))];
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(wave(i / (float)rate), -1f, 1f);
        return new AudioClip(name, samples, rate);
    }

    public static AudioClip Tone(string name, float hz, float seconds, Wave wave = Wave.Sine, float volume = 1f, Envelope? envelope = null, int rate = DefaultRate) =>
        Sweep(name, hz, hz, seconds, wave, volume, envelope, rate);

    /// <summary>A tone whose pitch glides from one frequency to another over its length.</summary>
    public static AudioClip Sweep(string name, float fromHz, float toHz, float seconds, Wave wave = Wave.Sine, float volume = 1f, Envelope? envelope = null, int rate = DefaultRate)
    {
        var env = envelope ?? Envelope.Flat;
        var samples = new float[Math.Max(1, (int)(seconds * rate))];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            float hz = fromHz + (toHz - fromHz) * (t / seconds);
            phase += hz / rate;
            samples[i] = Math.Clamp(Shape(wave, (float)(phase - Math.Floor(phase))) * volume * env.Gain(t, seconds), -1f, 1f);
        }
        return new AudioClip(name, samples, rate);
    }

    /// <summary>
    /// White noise, darkened by <paramref name="smoothing"/> (0 keeps it bright, towards 1 it rumbles):
    /// crashes, bites, footsteps and wind.
    /// </summary>
    public static AudioClip Noise(string name, float seconds, float volume = 1f, Envelope? envelope = null, float smoothing = 0f, int seed = 1, int rate = DefaultRate)
    {
        var env = envelope ?? Envelope.Flat;
        var random = new Random(seed);
        var samples = new float[Math.Max(1, (int)(seconds * rate))];
        float k = Math.Clamp(smoothing, 0f, 0.99f), y = 0f;
        // Smoothing loses loudness; make some of it back so a dark rumble is not near silent.
        float makeUp = 1f / MathF.Sqrt((1f - k) / (1f + k));
        for (int i = 0; i < samples.Length; i++)
        {
            float white = (float)(random.NextDouble() * 2 - 1);
            y = k * y + (1f - k) * white;
            samples[i] = Math.Clamp(y * makeUp * volume * env.Gain(i / (float)rate, seconds), -1f, 1f);
        }
        return new AudioClip(name, samples, rate);
    }

    /// <summary>Clips played together from the start; the result is as long as the longest.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        int rate = clips.Length > 0 ? clips[0].frequency : DefaultRate, length = 1;
        foreach (var c in clips) { CheckSameRate(c, rate); length = Math.Max(length, c.samples.Length); }
        var samples = new float[length];
        foreach (var c in clips)
            for (int i = 0; i < c.samples.Length; i++) samples[i] += c.samples[i];
        for (int i = 0; i < length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, samples, rate);
    }

    /// <summary>Clips one after another.</summary>
    public static AudioClip Sequence(string name, params AudioClip[] clips)
    {
        int rate = clips.Length > 0 ? clips[0].frequency : DefaultRate, length = 0;
        foreach (var c in clips) { CheckSameRate(c, rate); length += c.samples.Length; }
        var samples = new float[Math.Max(1, length)];
        int at = 0;
        foreach (var c in clips) { c.samples.CopyTo(samples, at); at += c.samples.Length; }
        return new AudioClip(name, samples, rate);
    }

    /// <summary>The frequency of a MIDI note number (69 is A at 440 Hz).</summary>
    public static float NoteHz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    static float Shape(Wave wave, float phase) => wave switch
    {
        Wave.Square => phase < 0.5f ? 1f : -1f,
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Wave.Saw => 2f * phase - 1f,
        _ => MathF.Sin(phase * MathF.Tau),
    };

    static void CheckSameRate(AudioClip c, int rate)
    {
        if (c.frequency != rate || c.channels != 1)
            throw new ArgumentException($"Clip '{c.name}' is {c.frequency} Hz with {c.channels} channels; mixing needs mono clips at {rate} Hz.");
    }
}
