namespace Vorrigan.Engine.Audio;

/// <summary>
/// How loud a synthesised sound is over its length: rises over <see cref="Attack"/> seconds, falls over
/// <see cref="Decay"/> to <see cref="Sustain"/>, and fades out over the last <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full volume throughout, with 5 ms ramps so the ends do not click.</summary>
    public static readonly Envelope Flat = new(0.005f, 0f, 1f, 0.005f);

    /// <summary>A struck sound: instant rise, then a fall to silence over the whole length.</summary>
    public static Envelope Pluck(float decaySeconds) => new(0.002f, decaySeconds, 0f, 0.005f);

    public float Gain(float t, float length)
    {
        if (t < 0f || t >= length) return 0f;
        float g;
        if (Attack > 0f && t < Attack) g = t / Attack;
        else if (Decay > 0f && t < Attack + Decay) g = 1f - (1f - Sustain) * ((t - Attack) / Decay);
        else g = Decay > 0f || Attack > 0f ? Sustain : 1f;
        float tail = length - t;
        if (Release > 0f && tail < Release) g *= tail / Release;
        return g;
    }
}
