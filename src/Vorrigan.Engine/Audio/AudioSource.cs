using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Audio;

/// <summary>Plays a clip from its object, once or looping, at its volume times its group's in the mix and the listener volume.</summary>
public sealed class AudioSource : Behaviour
{
    int voice;
    float volumeValue = 1f;
    bool muted, warnedOff;

    public AudioClip? clip;
    public bool loop;
    /// <summary>Start playing when the source first runs, and again each time it is switched back on.</summary>
    public bool playOnAwake;
    /// <summary>The mixer group whose volume this source follows.</summary>
    public AudioGroup group;

    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Mathf.Clamp01(value);
            UpdateVoiceVolume();
        }
    }

    public bool mute
    {
        get => muted;
        set
        {
            muted = value;
            UpdateVoiceVolume();
        }
    }

    IAudioDevice Device => gameObject.context.Audio;
    AudioMix Mix => gameObject.context.State<AudioMix>();

    public bool isPlaying => voice != 0 && Device.IsPlaying(voice);

    float Heard(float volume) => muted ? 0f : Mathf.Clamp01(volume) * Mix.Of(group);

    void UpdateVoiceVolume()
    {
        if (voice != 0) Device.SetVolume(voice, Heard(volumeValue));
    }

    internal void RefreshVolume() => UpdateVoiceVolume();

    /// <summary>Starts the clip from the beginning; a source that is switched off plays nothing.</summary>
    public void Play()
    {
        if (clip is null || !CanPlay()) return;
        Stop();
        voice = Device.Play(clip, Heard(volumeValue), loop);
        Mix.Started(this);
    }

    public void Stop()
    {
        if (voice == 0) return;
        Device.Stop(voice);
        voice = 0;
        Mix.Stopped(this);
    }

    /// <summary>Plays another clip once over whatever this source is playing.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || muted || !CanPlay()) return;
        Device.Play(oneShot, Heard(volumeValue * volumeScale), false);
    }

    bool CanPlay()
    {
        if (isActiveAndEnabled) return true;
        if (!warnedOff) gameObject.context.Log.Warning($"Cannot play the switched-off audio source on '{name}'.");
        warnedOff = true;
        return false;
    }

    /// <summary>Plays a clip once at a point in the world, at the given volume times the effects' in the mix and the listener volume.</summary>
    /// <remarks>Sounds are not quietened with distance: the game plays its interface clicks from its controllers' positions.</remarks>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) return;
        var engine = EngineContext.Current;
        engine.Audio.PlayAt(clip, Mathf.Clamp01(volume) * engine.State<AudioMix>().Of(AudioGroup.Effects), position);
    }

    protected override void Start()
    {
        if (playOnAwake) Play();
    }

    protected override void OnEnable()
    {
        // The first time, Start plays it, after the scene has wired the clip.
        if (playOnAwake && started) Play();
    }

    protected override void OnDisable() => Stop();
    protected override void OnDestroy() => Stop();
}
