using Vorrigan.Game.Content.UI;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>A screen with one message in the game's dialog panel and an OK button that quits; for a start that cannot go on.</summary>
public static class NoticeSceneBuilder
{
    public const string Name = "Notice";

    public static Action<Scene> For(string title, string message) => scene =>
    {
        var canvas = Ui.Canvas("Canvas");
        Backdrop.Add(canvas.transform);
        var panel = Panels.Side(canvas.transform, Name, title, message, Icons.Paw, out _, ("OK", Ui.Leaf, Application.Quit, Icons.Exit));
        panel.SetActive(true);
    };
}
