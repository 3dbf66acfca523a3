namespace Vorrigan.Game.Level;

/// <summary>The scenes of the game, loaded by these names.</summary>
public static class SceneNames
{
    public const string Splash = "Splash", Mainmenu = "Mainmenu", InAppurchase = "InAppurchase",
        LevelSelection = "LevelSelection", Loading = "Loading", MainScene = "MainScene";
    /// <summary>The main menu with its settings screen open (a way straight in, and the screenshot).</summary>
    public const string Settings = "Settings";
}
