using System.Diagnostics;
using Raylib_cs;
using Vorrigan.Engine.Audio;

namespace Vorrigan.Desktop.Devices;

/// <summary>
/// Plays the engine's clips on the sound card. Each clip is loaded once; each voice is an alias of it
/// with its own position and volume, reused when finished. Without a device every call still keeps
/// time, so sources report playing for as long as their clip lasts and the game runs silently.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    sealed class Voice { public AudioClip Clip = null!; public Sound Sound; public bool Loop; }

    readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioClip, Stack<Sound>> idle = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> finished = new();
    readonly List<Sound> aliases = new();
    // Voices that finished, kept for the next sound so that playing one makes no new objects.
    readonly Stack<Voice> spare = new();
    readonly RecordingAudioDevice silent = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    double lastUpdate;
    float master = 1f;
    bool suspended;
    int next;

    public RaylibAudioDevice()
    {
        // A true answer only means that opening is worth trying; raylib is still asked below
        // whether it worked. Returning here leaves IsReady false, which sends playback to the
        // silent device.
        if (!MightHaveSound()) { Status = "No sound device found: the game runs silently."; return; }
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        Status = IsReady ? "Sound device ready." : "The sound device could not be opened: the game runs silently.";
    }

    public bool IsReady { get; }
    /// <summary>One line for the log about the device.</summary>
    public string Status { get; }

    public float MasterVolume
    {
        get => master;
        set
        {
            master = Math.Clamp(value, 0f, 1f);
            silent.MasterVolume = master;
            if (IsReady && !suspended) Raylib.SetMasterVolume(master);
        }
    }

    /// <summary>Silences the device without touching the game's volume (while the window is minimised).</summary>
    public bool Suspended
    {
        get => suspended;
        set
        {
            if (suspended == value) return;
            suspended = value;
            if (IsReady) Raylib.SetMasterVolume(suspended ? 0f : master);
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!IsReady) return silent.Play(clip, volume, loop);
        if (clip.samples.Length == 0) return 0;
        var sound = Take(clip);
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.Clip = clip;
        v.Sound = sound;
        v.Loop = loop;
        voices[++next] = v;
        return next;
    }

    public void Stop(int voice)
    {
        if (!IsReady) { silent.Stop(voice); return; }
        // An id that is unknown, already stopped or already finished ends here. This also keeps
        // one Sound from entering the idle pool twice, where two voices could then share it.
        if (!voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Sound);
        Give(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (IsReady && voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.Sound, Math.Clamp(volume, 0f, 1f));
    }

    public bool IsPlaying(int voice) => IsReady ? voices.ContainsKey(voice) : silent.IsPlaying(voice);

    public void Update()
    {
        double now = clock.Elapsed.TotalSeconds;
        silent.Advance(now - lastUpdate);
        lastUpdate = now;
        if (!IsReady) return;
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            // Loops are restarted from here, so the gap before a repeat depends on how often
            // Update runs. Finished ids are only collected, and removed after the loop, so the
            // dictionary does not change while it is being walked.
            if (Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Raylib.PlaySound(v.Sound);
            else finished.Add(id);
        }
        foreach (var id in finished)
        {
            voices.Remove(id, out var v);
            Give(v!);
        }
    }

    Sound Take(AudioClip clip)
    {
        // Prefers an idle Sound, then the clip's first load, then a new alias. Three overlapping
        // plays of one clip use the source and two aliases; once they end, a fourth play pops one
        // of the three and loads nothing.
        if (idle.TryGetValue(clip, out var pool) && pool.Count > 0) return pool.Pop();
        if (!sounds.TryGetValue(clip, out var source))
        {
            sounds[clip] = source = Load(clip);
            return source;
        }
        var alias = Raylib.LoadSoundAlias(source);
        aliases.Add(alias);
        return alias;
    }

    void Give(Voice v)
    {
        if (!idle.TryGetValue(v.Clip, out var pool)) idle[v.Clip] = pool = new Stack<Sound>();
        pool.Push(v.Sound);
        v.Clip = null!;
        spare.Push(v);
    }

    /// <summary>Loads a clip onto the sound card ahead of its first play, so that play only starts it.</summary>
    public void Prepare(AudioClip clip)
    {
        if (!IsReady || clip.samples.Length == 0 || sounds.ContainsKey(clip)) return;
        var source = Load(clip);
        sounds[clip] = source;
        // The loaded sound itself is the first voice, as Take would have made it.
        if (!idle.TryGetValue(clip, out var pool)) idle[clip] = pool = new Stack<Sound>();
        pool.Push(source);
    }

    static Sound Load(AudioClip clip)
    {
        var pcm = PcmConverter.ToPcm16(clip.samples);
        fixed (short* data = pcm)
        {
            // raylib counts frames here, not single samples: 44100 interleaved stereo samples make
            // 22050. The pinned array is needed only during the call, because raylib copies the
            // data into its own buffer.
            var wave = new Raylib_cs.Wave
            {
                SampleCount = (uint)(pcm.Length / Math.Max(1, clip.channels)),
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)Math.Max(1, clip.channels),
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>Opening audio on a machine with none makes the sound library print errors; skip it there.</summary>
    static bool MightHaveSound()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var v in voices.Values) Raylib.StopSound(v.Sound);
        voices.Clear();
        // Aliases share the sample data of their source, so they are unloaded before the sources,
        // and both before the device closes.
        foreach (var a in aliases) Raylib.UnloadSoundAlias(a);
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        aliases.Clear();
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
