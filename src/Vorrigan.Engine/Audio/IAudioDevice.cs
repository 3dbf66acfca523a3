using Vorrigan.Engine.Audio;

namespace Vorrigan.Engine.Audio;

/// <summary>Where sound goes: a real device on the desktop, or a recorder that plays nothing.</summary>
public interface IAudioDevice
{
    bool IsReady { get; }
    /// <summary>Starts a voice and returns its handle.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
    float MasterVolume { get; set; }
    /// <summary>Called once a frame to keep streams fed.</summary>
    void Update();
}

/// <summary>Plays nothing and remembers what was played, at what volume, for tests and silent runs.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public readonly record struct Played(string Clip, float Volume, bool Loop, float MasterVolume);

    readonly Dictionary<int, (AudioClip clip, double until, bool loop)> voices = new();
    int next;
    double clock;

    public List<Played> History { get; } = new();
    public bool IsReady => false;
    public float MasterVolume { get; set; } = 1f;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        History.Add(new Played(clip.name, volume, loop, MasterVolume));
        voices[++next] = (clip, clock + clip.length, loop);
        return next;
    }

    public void Stop(int voice) => voices.Remove(voice);
    public void SetVolume(int voice, float volume) { }
    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && (v.loop || v.until > clock);

    /// <summary>Lets recorded one-shots run out as if they had played.</summary>
    public void Advance(double seconds) => clock += seconds;

    public void Update() { }
}
