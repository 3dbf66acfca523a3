using Vorrigan.Game.Content.Scenes;

namespace Vorrigan.Game.Content;

/// <summary>Registers the builders of every scene of the game with an engine.</summary>
public static class GameScenes
{
    public const string Start = "Splash";

    public static void Register(EngineContext engine)
    {
        engine.Scenes.Register(Start, SplashSceneBuilder.Build);
        engine.Scenes.Register("Mainmenu", MainmenuSceneBuilder.Build);
        engine.Scenes.Register("InAppurchase", ShopSceneBuilder.Build);
        engine.Scenes.Register("LevelSelection", LevelSelectionSceneBuilder.Build);
        engine.Scenes.Register("Loading", LoadingSceneBuilder.Build);
        engine.Scenes.Register("MainScene", LevelSceneBuilder.Build);
    }
}
