using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Content.UI;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>The start scene: the title over the city at dusk for five seconds, then the main menu.</summary>
public static class SplashSceneBuilder
{
    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("Canvas");
        Backdrop.Add(canvas.transform);
        Backdrop.Title(canvas.transform, -220, 140);
        Ui.Icon(canvas.transform, "Paw", Icons.Paw, Ui.Centre, new Vector2(0, -40), new Vector2(120, 120), Ui.Sun);
        Ui.Label(canvas.transform, "Hint", "Loading the city…", 26, Ui.Cream, Ui.Bottom, new Vector2(0, 60), new Vector2(600, 40), bold: false);
        ModelWarmUp.Start();
        var controller = new GameObject("SplashScreen");
        controller.AddComponent<SplashScreen>();
    }
}
