using Vorrigan.Engine.Core;

namespace Vorrigan.Game.Content;

/// <summary>Registers the builders of every scene of the game with an engine.</summary>
public static class GameScenes
{
    public const string Start = "Splash";

    public static void Register(EngineContext engine)
    {
        engine.Scenes.Register(Start, _ => { });
    }
}
