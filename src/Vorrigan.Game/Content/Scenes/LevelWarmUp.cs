using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>
/// Work done while the level is built rather than in its first minutes of play: every sound made and
/// handed to the sound device.
/// </summary>
public static class LevelWarmUp
{
    public static void Run() => Sounds.Prepare(EngineContext.Current.Audio);
}
