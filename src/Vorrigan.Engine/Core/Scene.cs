namespace Vorrigan.Engine.Core;

/// <summary>The scene that is loaded now; only its name is visible to game code.</summary>
public sealed class Scene(string name)
{
    public string name { get; } = name;
    public override string ToString() => name;
}

/// <summary>Game-facing scene changes: a load replaces the current scene after the current frame.</summary>
public static class SceneManager
{
    public static void LoadScene(string sceneName) => EngineContext.Current.Scenes.RequestLoad(sceneName);
    public static Scene GetActiveScene() => EngineContext.Current.Scenes.Active;
}
