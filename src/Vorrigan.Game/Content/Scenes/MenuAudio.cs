using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>The audio source a screen controller takes at start: the menu tune, looping.</summary>
public static class MenuAudio
{
    public static AudioSource Add(GameObject controller, bool music = true)
    {
        var src = controller.AddComponent<AudioSource>();
        if (music)
        {
            src.clip = Sounds.Music;
            src.loop = true;
            src.group = AudioGroup.Music;
            src.playOnAwake = true;
        }
        return src;
    }
}
