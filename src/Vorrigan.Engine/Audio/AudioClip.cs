namespace Vorrigan.Engine.Audio;

/// <summary>Sound as PCM samples made in code, mono or interleaved stereo, in −1..1.</summary>
public sealed class AudioClip(string name, float[] samples, int frequency = 44100, int channels = 1)
{
    public string name { get; } = name;
    public float[] samples { get; } = samples;
    public int frequency { get; } = frequency;
    public int channels { get; } = channels;
    public float length => samples.Length / (float)(frequency * channels);
}
