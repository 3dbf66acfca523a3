using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Audio;

/// <summary>The ear of the scene; its static volume scales every sound.</summary>
public sealed class AudioListener : Behaviour
{
    public static float volume
    {
        get => EngineContext.Current.Audio.MasterVolume;
        set => EngineContext.Current.Audio.MasterVolume = Mathf.Clamp01(value);
    }
}
