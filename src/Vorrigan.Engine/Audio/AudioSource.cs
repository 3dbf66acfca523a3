using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Audio;

/// <summary>Plays a clip from its object, once or looping, at its volume times the listener volume.</summary>
public sealed class AudioSource : Behaviour
{
    int voice;
    float volumeValue = 1f;

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;
    public bool mute;

    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Mathf.Clamp01(value);
            if (voice != 0) Device.SetVolume(voice, mute ? 0 : volumeValue);
        }
    }

    static IAudioDevice Device => EngineContext.Current.Audio;

    public bool isPlaying => voice != 0 && Device.IsPlaying(voice);

    public void Play()
    {
        if (clip is null) return;
        Stop();
        voice = Device.Play(clip, mute ? 0 : volumeValue, loop);
    }

    public void Stop()
    {
        if (voice != 0) Device.Stop(voice);
        voice = 0;
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || mute) return;
        Device.Play(oneShot, volumeValue * volumeScale, false);
    }

    /// <summary>Plays a clip once at a point in the world.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) return;
        Device.Play(clip, Mathf.Clamp01(volume), false);
    }

    protected override void Start()
    {
        if (playOnAwake) Play();
    }

    protected override void OnDisable() => Stop();
}

/// <summary>The ear of the scene; its static volume scales every sound.</summary>
public sealed class AudioListener : Behaviour
{
    public static float volume
    {
        get => EngineContext.Current.Audio.MasterVolume;
        set => EngineContext.Current.Audio.MasterVolume = Mathf.Clamp01(value);
    }
}
