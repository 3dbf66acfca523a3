using Vorrigan.Game.Content.Scenes;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Content;

/// <summary>Registers the builders of every scene of the game with an engine.</summary>
public static class GameScenes
{
    public const string Start = SceneNames.Splash;

    public static void Register(EngineContext engine)
    {
        engine.Scenes.Register(Start, SplashSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.Mainmenu, scene => MainmenuSceneBuilder.Build(scene));
        engine.Scenes.Register(SceneNames.InAppurchase, ShopSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.LevelSelection, LevelSelectionSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.Loading, LoadingSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.MainScene, LevelSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.Settings, MainmenuSceneBuilder.BuildWithSettingsOpen);
    }
}
