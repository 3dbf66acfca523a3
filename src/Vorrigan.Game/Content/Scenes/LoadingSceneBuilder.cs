/*
 * Lays out the loading screen and attaches the two components that run it. Build reads the saved
 * level once for the heading, the tip and the rehearsal, so the three agree. Loading receives the
 * bar and the percentage label; LoadingRehearsal, on the same object, warms the level up in its
 * second Update.
 */
using Vorrigan.Game.Content.UI;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>Between level selection and the level: a progress bar that fills from 1% to 100%.</summary>
public static class LoadingSceneBuilder
{
    static readonly string[] tips =
    [
        "Hold the attack button and charge: every blow counts.",
        "Civilians run for the church. Cut them off from the north!",
        "Lions and rhinos bite back. Keep moving to stay alive.",
        "The camera button changes how far behind you the camera sits.",
        "Win levels to earn coins, and spend them on faster animals.",
    ];

    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("Canvas");
        Backdrop.Add(canvas.transform);
        Backdrop.Title(canvas.transform, -120);
        var frame = Ui.Panel(canvas.transform, "BarFrame", Ui.Centre, new Vector2(0, -90), new Vector2(760, 46), Ui.Shadow, 23);
        var fillGo = Ui.Fill(frame.transform, "Fill", 6);
        var fill = Ui.Panel(fillGo, Ui.Sun, 17);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        var label = Ui.Label(canvas.transform, "Percent", "0%", 34, Color.white, Ui.Centre, new Vector2(0, -150), new Vector2(300, 50));
        int level = SaveKeys.ReadLevel();
        Ui.Label(canvas.transform, "Level", $"Level {level + 1}", 44, Ui.Cream, Ui.Centre, new Vector2(0, 10), new Vector2(600, 60));
        // Levels count from zero, and the remainder keeps the index within the tips: level 7,
        // headed "Level 8", gives 7 % 5 = 2, the lions and rhinos.
        Ui.Label(canvas.transform, "Tip", tips[level % tips.Length], 26, Ui.Cream, Ui.Bottom, new Vector2(0, 70), new Vector2(1000, 40), bold: false);
        var controller = new GameObject("Loading");
        var loading = controller.AddComponent<Loading>();
        loading.Fill = fill;
        loading.text = label;
        // Setting the level after AddComponent is early enough: the component first reads it in
        // its second Update.
        controller.AddComponent<LoadingRehearsal>().level = level;
    }
}
