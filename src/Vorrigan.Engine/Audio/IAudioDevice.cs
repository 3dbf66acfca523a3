using System.Numerics;

namespace Vorrigan.Engine.Audio;

/// <summary>Where sound goes: a real device on the desktop, or a recorder that plays nothing.</summary>
/// <remarks>Volumes passed in are the sources' own; the device multiplies them by <see cref="MasterVolume"/>.</remarks>
public interface IAudioDevice
{
    bool IsReady { get; }
    /// <summary>Starts a voice and returns its handle (never 0).</summary>
    int Play(AudioClip clip, float volume, bool loop);
    /// <summary>Plays a clip once from a point in the world.</summary>
    int PlayAt(AudioClip clip, float volume, Vector3 position) => Play(clip, volume, false);
    /// <summary>Readies a clip ahead of its first play (a device that must load sounds does it now).</summary>
    void Prepare(AudioClip clip) { }
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
    float MasterVolume { get; set; }
    /// <summary>Called once a frame to keep streams fed.</summary>
    void Update();
}
