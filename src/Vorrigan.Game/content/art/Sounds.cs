/*
 * Computes the sound effects and the menu tune as sample arrays instead of loading them. Each
 * property builds its clip on first use and keeps it in a static field, so later reads return the
 * same clip. Effects pass a wave function of time and a random source to Make, while the tune has
 * its own mixing loop in MakeMusic.
 */
namespace Vorrigan.Game.Content.Art;

/// <summary>The game's sounds, synthesised once: clicks, roars, crashes, footsteps and the menu tune.</summary>
public static class Sounds
{
    const int Rate = 22050;
    static AudioClip? click, roar, crash, thud, coin, music, bite, step;

    public static AudioClip Click => click ??= Make("Click", 0.06f, (t, r) => MathF.Sin(t * 2200 * MathF.Tau) * Decay(t, 60) * 0.6f);

    /// <summary>
    /// Two notes in one clip: the pitch steps from 988 to 1319 Hz after 0.08 seconds.
    /// </summary>
    public static AudioClip Coin => coin ??= Make("Coin", 0.35f, (t, r) => MathF.Sin(t * (t < 0.08f ? 988 : 1319) * MathF.Tau) * Decay(t, 9) * 0.5f);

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

    /// <summary>
    /// The phase is 90t - 120t², so the heard pitch is its slope, 90 - 240t: it falls from 90 Hz to
    /// 18 Hz at 0.3 seconds.
    /// </summary>
    public static AudioClip Thud => thud ??= Make("Thud", 0.3f, (t, r) => MathF.Sin(t * (90 - 120 * t) * MathF.Tau) * Decay(t, 14) * 0.9f);

    /// <summary>A cheerful eight-bar loop for the menus.</summary>
    public static AudioClip Music => music ??= MakeMusic();

    static float Decay(float t, float k) => MathF.Exp(-t * k);

    /// <summary>
    /// Rises from 0 to 1 during the attack, then falls in a straight line to 0 at length. For the
    /// roar (0.08, 1.1) the value at 0.59 seconds is 1 - 0.51 / 1.02 = 0.5.
    /// </summary>
    static float Envelope(float t, float attack, float length) =>
        t < attack ? t / attack : MathF.Max(0, 1 - (t - attack) / (length - attack));

    static float Noise(Random r) => (float)(r.NextDouble() * 2 - 1);

    static AudioClip Make(string name, float seconds, Func<float, Random, float> wave)
    {
        // A fixed seed makes the noise repeatable from run to run; names of equal length, such as
        // Roar and Bite, draw the same sequence.
        var r = new Random(name.Length * 31);
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(wave(i / (float)Rate, r), -1, 1);
        return new AudioClip(name, samples, Rate);
    }

    static AudioClip MakeMusic()
    {
        // C major: a walking bass and a plucked melody over it, 120 beats a minute.
        int[] melody = [72, 76, 79, 76, 74, 77, 81, 77, 72, 76, 79, 84, 83, 79, 74, 71];
        int[] bass = [48, 48, 53, 53, 48, 48, 55, 55];
        const float beat = 0.5f;
        float length = melody.Length * beat;
        var samples = new float[(int)(length * Rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            int n = (int)(t / beat);
            // Time since the current beat began; it restarts at 0 on each beat, which plucks the
            // lead again.
            float tn = t - n * beat;
            float m = Hz(melody[n % melody.Length]);
            // Each bass note lasts two beats: beat 5 gives index 2, which is note 53.
            float b = Hz(bass[(n / 2) % bass.Length]);
            float lead = (MathF.Sin(t * m * MathF.Tau) + 0.3f * MathF.Sin(t * m * 2 * MathF.Tau)) * Decay(tn, 5);
            float low = MathF.Sin(t * b * MathF.Tau) * (0.6f + 0.4f * Decay(tn, 3));
            // Needs no clamp: the lead peaks below 1.3 * 0.22 and the bass at 0.18, together under
            // 0.47.
            samples[i] = (lead * 0.22f + low * 0.18f);
        }
        return new AudioClip("MenuMusic", samples, Rate);
    }

    /// <summary>
    /// Equal temperament: 12 steps double the pitch, so 69 gives 440 Hz and 81 gives 880 Hz.
    /// </summary>
    static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);
}
