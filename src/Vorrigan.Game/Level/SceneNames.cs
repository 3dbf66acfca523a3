namespace Vorrigan.Game.Level;

/// <summary>The scenes of the game, loaded by these names.</summary>
public static class SceneNames
{
    public const string Splash = "Splash", Mainmenu = "Mainmenu", InAppurchase = "InAppurchase",
        LevelSelection = "LevelSelection", Loading = "Loading", MainScene = "MainScene";
}
