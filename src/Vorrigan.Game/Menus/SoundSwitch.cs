namespace Vorrigan.Game.Menus;

/// <summary>The menus' sound on/off: the whole game's listener volume, not saved.</summary>
internal static class SoundSwitch
{
    public static void On() => AudioListener.volume = 1f;

    public static void Off()
    {
        if (AudioListener.volume > 0f) AudioListener.volume = 0f;
    }
}
