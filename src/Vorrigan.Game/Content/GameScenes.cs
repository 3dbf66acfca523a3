/*
 * Binds each scene name to a builder wrapped by WithScreenshots. Registering builds nothing yet:
 * the scene's builder runs, and the screenshot object is added, only when the wrapper is invoked.
 */
using Vorrigan.Game.Content.Scenes;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Content;

/// <summary>Registers the builders of every scene of the game with an engine.</summary>
public static class GameScenes
{
    public const string Start = SceneNames.Splash;

    public static void Register(EngineContext engine)
    {
        engine.Scenes.Register(Start, WithScreenshots(SplashSceneBuilder.Build));
        engine.Scenes.Register(SceneNames.Mainmenu, WithScreenshots(scene => MainmenuSceneBuilder.Build(scene)));
        engine.Scenes.Register(SceneNames.InAppurchase, WithScreenshots(ShopSceneBuilder.Build));
        engine.Scenes.Register(SceneNames.LevelSelection, WithScreenshots(LevelSelectionSceneBuilder.Build));
        engine.Scenes.Register(SceneNames.Loading, WithScreenshots(LoadingSceneBuilder.Build));
        engine.Scenes.Register(SceneNames.MainScene, WithScreenshots(LevelSceneBuilder.Build));
        // Shares its builder class with the main menu, so a change there can touch both scenes.
        engine.Scenes.Register(SceneNames.Settings, WithScreenshots(MainmenuSceneBuilder.BuildWithSettingsOpen));
    }

    /// <summary>Every scene takes a screenshot on T.</summary>
    static Action<Scene> WithScreenshots(Action<Scene> build) => scene =>
    {
        // The scene's own builder goes first; if it throws, no screenshot object is made.
        build(scene);
        new GameObject("Screenshot").AddComponent<TakeScreenshotURP>();
    };
}
