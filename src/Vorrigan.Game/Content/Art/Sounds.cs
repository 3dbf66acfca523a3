namespace Vorrigan.Game.Content.Art;

/// <summary>The game's sounds, synthesised once: clicks, roars, crashes, blows, footsteps and the menu tune.</summary>
public static class Sounds
{
    static AudioClip? click, roar, crash, thud, music, bite, step, hit, pop;

    public static AudioClip Click => click ??= Make("Click", 0.06f, (t, r) => MathF.Sin(t * 2200 * MathF.Tau) * Decay(t, 60) * 0.6f);

    public static AudioClip Roar => roar ??= Make("Roar", 1.1f, (t, r) =>
    {
        float f = 95 + 40 * MathF.Sin(t * 7);
        float growl = MathF.Sin(t * f * MathF.Tau) + 0.5f * MathF.Sin(t * f * 2.02f * MathF.Tau);
        return (growl * 0.5f + Noise(r) * 0.35f) * Envelope(t, 0.08f, 1.1f) * 0.7f;
    });

    public static AudioClip Bite => bite ??= Make("Bite", 0.25f, (t, r) => (Noise(r) * 0.6f + MathF.Sin(t * 180 * MathF.Tau) * 0.4f) * Decay(t, 18) * 0.8f);

    public static AudioClip Crash => crash ??= Make("Crash", 0.7f, (t, r) =>
        (Noise(r) * 0.8f + MathF.Sin(t * 70 * MathF.Tau) * 0.5f) * Decay(t, 5) * 0.8f);

    public static AudioClip Step => step ??= Make("Step", 0.09f, (t, r) => (Noise(r) * 0.5f + MathF.Sin(t * 60 * MathF.Tau) * 0.5f) * Decay(t, 45) * 0.35f);

    public static AudioClip Thud => thud ??= Make("Thud", 0.3f, (t, r) => MathF.Sin(t * (90 - 120 * t) * MathF.Tau) * Decay(t, 14) * 0.9f);

    /// <summary>A blow landing: a short punch with a slap of noise on top.</summary>
    public static AudioClip Hit => hit ??= Make("Hit", 0.18f, (t, r) =>
        (MathF.Sin(t * (160 - 300 * t) * MathF.Tau) * 0.8f + Noise(r) * 0.5f * Decay(t, 60)) * Decay(t, 22) * 0.9f);

    /// <summary>A target counted: a bright rising blip.</summary>
    public static AudioClip Pop => pop ??= Make("Pop", 0.14f, (t, r) => MathF.Sin(t * (880 + 2400 * t) * MathF.Tau) * Decay(t, 26) * 0.5f);

    /// <summary>
    /// Makes the level's sounds now and hands them to the device, so that the first roar or crash of
    /// play neither synthesises nor loads anything.
    /// </summary>
    public static void Prepare(IAudioDevice device)
    {
        device.Prepare(Click);
        device.Prepare(Roar);
        device.Prepare(Bite);
        device.Prepare(Crash);
        device.Prepare(Step);
        device.Prepare(Thud);
        device.Prepare(Hit);
        device.Prepare(Pop);
    }

    /// <summary>A cheerful eight-bar loop for the menus.</summary>
    public static AudioClip Music => music ??= MakeMusic();

    static float Decay(float t, float k) => MathF.Exp(-t * k);

    static float Envelope(float t, float attack, float length) =>
        t < attack ? t / attack : MathF.Max(0, 1 - (t - attack) / (length - attack));

    static float Noise(Random r) => (float)(r.NextDouble() * 2 - 1);

    // Each clip draws its noise from its own seed, so the same sound comes out every run.
    static AudioClip Make(string name, float seconds, Func<float, Random, float> wave)
    {
        var r = new Random(name.Length * 31);
        return ClipSynth.Make(name, seconds, t => wave(t, r));
    }

    static AudioClip MakeMusic()
    {
        // C major: a walking bass and a plucked melody over it, 120 beats a minute.
        int[] melody = [72, 76, 79, 76, 74, 77, 81, 77, 72, 76, 79, 84, 83, 79, 74, 71];
        int[] bass = [48, 48, 53, 53, 48, 48, 55, 55];
        const float beat = 0.5f;
        float length = melody.Length * beat;
        return ClipSynth.Make("MenuMusic", length, t =>
        {
            int n = (int)(t / beat);
            float tn = t - n * beat;
            float m = ClipSynth.NoteHz(melody[n % melody.Length]);
            float b = ClipSynth.NoteHz(bass[(n / 2) % bass.Length]);
            float lead = (MathF.Sin(t * m * MathF.Tau) + 0.3f * MathF.Sin(t * m * 2 * MathF.Tau)) * Decay(tn, 5);
            float low = MathF.Sin(t * b * MathF.Tau) * (0.6f + 0.4f * Decay(tn, 3));
            return lead * 0.22f + low * 0.18f;
        });
    }
}
