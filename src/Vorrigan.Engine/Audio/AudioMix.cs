namespace Vorrigan.Engine.Audio;

/// <summary>
/// One engine's mix: a master volume and a volume per group, multiplied into every voice. Changing it
/// reaches the voices already playing, so a slider is heard as it moves.
/// </summary>
public sealed class AudioMix
{
    readonly float[] groups = [1f, 1f];
    readonly List<AudioSource> playing = new();

    public float Master { get; private set; } = 1f;

    public float Of(AudioGroup group) => Master * groups[(int)group];

    public void Set(float master, float music, float effects)
    {
        Master = Math.Clamp(master, 0f, 1f);
        groups[(int)AudioGroup.Music] = Math.Clamp(music, 0f, 1f);
        groups[(int)AudioGroup.Effects] = Math.Clamp(effects, 0f, 1f);
        for (int i = 0; i < playing.Count; i++) playing[i].RefreshVolume();
    }

    internal void Started(AudioSource source)
    {
        if (!playing.Contains(source)) playing.Add(source);
    }

    internal void Stopped(AudioSource source) => playing.Remove(source);
}
