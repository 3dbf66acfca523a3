using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Core;
using Vorrigan.Game.Content.UI;

namespace Vorrigan.Game.Tests.Support;

/// <summary>Small pieces the level-scene fixtures build from: UI objects, hidden objects, HUD animators.</summary>
public static class SceneBits
{
    /// <summary>A HUD animator that knows the slide states and plays none of them.</summary>
    public static readonly AnimatorController HudController = MakeHudController();

    public static GameObject Ui(string name, GameObject? parent)
    {
        var go = new GameObject(name, isUi: true);
        if (parent is not null) go.transform.SetParent(parent.transform, false);
        return go;
    }

    public static GameObject Inactive(GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    public static GameObject Animated(GameObject go)
    {
        go.AddComponent<Animator>().controller = HudController;
        return go;
    }

    static AnimatorController MakeHudController()
    {
        var c = new AnimatorController("Hud");
        c.State("Rest", null);
        foreach (var s in new[] { "Score", "Score1", "Timer", "Timer1", "PlayerLife", "PlayerLife1", "Pause", "Pause1", "Cam", "Cam1" })
            c.State(s, null);
        return c;
    }
}
