using System.Numerics;

namespace Vorrigan.Engine.Audio;

/// <summary>Plays nothing and remembers what was played, at what volume, for tests and silent runs.</summary>
/// <remarks>Voices run out after their clip's length of frame time, so "is it still playing" reads as it would with sound.</remarks>
public sealed class RecordingAudioDevice : IAudioDevice
{
    /// <summary>One start of a clip: the source's volume, and the listener volume at that moment.</summary>
    public readonly record struct Played(string Clip, float Volume, bool Loop, float MasterVolume)
    {
        /// <summary>Where a clip played at a point was played; null for a source's own sound.</summary>
        public Vector3? Position { get; init; }
        /// <summary>What the player would have heard: the source's volume times the listener's.</summary>
        public float Heard => Volume * MasterVolume;
    }

    sealed class Voice
    {
        public AudioClip Clip = null!;
        public double Until;
        public bool Loop;
        public float Volume;
    }

    // Room for a busy moment's sounds from the start, and finished voices kept for the next sound, so
    // that playing makes no new objects.
    const int Room = 32;
    readonly Dictionary<int, Voice> voices = new(Room);
    readonly Stack<Voice> spare = new(Room);
    readonly List<int> finished = new(Room);
    int next;
    double clock;
    float master = 1f;

    public List<Played> History { get; } = new(256);

    public RecordingAudioDevice()
    {
        for (int i = 0; i < Room; i++) spare.Push(new Voice());
    }

    /// <summary>Whether plays are added to <see cref="History"/>; a long silent run (the benchmark) keeps none.</summary>
    public bool KeepsHistory { get; set; } = true;
    public bool IsReady => false;

    public float MasterVolume
    {
        get => master;
        set => master = Math.Clamp(value, 0f, 1f);
    }

    public int Play(AudioClip clip, float volume, bool loop) => Start(clip, volume, loop, null);

    public int PlayAt(AudioClip clip, float volume, Vector3 position) => Start(clip, volume, false, position);

    int Start(AudioClip clip, float volume, bool loop, Vector3? position)
    {
        if (KeepsHistory) History.Add(new Played(clip.name, volume, loop, master) { Position = position });
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.Clip = clip;
        v.Until = clock + clip.length;
        v.Loop = loop;
        v.Volume = volume;
        voices[++next] = v;
        return next;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v)) spare.Push(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && (v.Loop || v.Until > clock);

    /// <summary>The volume a playing voice would be heard at now, listener volume included; 0 once it stopped.</summary>
    public float HeardVolume(int voice) => IsPlaying(voice) ? voices[voice].Volume * master : 0f;

    /// <summary>The volume the newest playing voice of a clip would be heard at now; 0 when none plays.</summary>
    public float HeardVolumeOf(string clipName)
    {
        int newest = 0;
        foreach (var (id, v) in voices)
            if (v.Clip.name == clipName && IsPlaying(id) && id > newest) newest = id;
        return HeardVolume(newest);
    }

    /// <summary>Whether any voice of a clip with this name is playing now.</summary>
    public bool IsPlayingClip(string clipName)
    {
        foreach (var (id, v) in voices)
            if (v.Clip.name == clipName && IsPlaying(id)) return true;
        return false;
    }

    /// <summary>How many times a clip with this name was started.</summary>
    public int CountPlayed(string clipName)
    {
        int n = 0;
        foreach (var p in History) if (p.Clip == clipName) n++;
        return n;
    }

    /// <summary>Lets recorded one-shots run out as if they had played.</summary>
    public void Advance(double seconds)
    {
        clock += seconds;
        // Finished one-shots go back to the spares at once, so the next sound reuses one.
        finished.Clear();
        foreach (var (id, v) in voices)
            if (!v.Loop && v.Until <= clock) finished.Add(id);
        foreach (var id in finished) Stop(id);
    }

    public void Update() { }
}
