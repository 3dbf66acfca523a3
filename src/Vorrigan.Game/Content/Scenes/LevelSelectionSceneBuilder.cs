/*
 * Builds the level selection screen: backdrop, title, level grid, sound buttons and a way back to
 * the menu. Build creates the LevelSelection controller first, because the grid's and the other
 * buttons' handlers call its methods, then gives it the grid, icons and sounds. Grid can also be
 * called alone, without a controller.
 */
using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.Behaviours;
using Vorrigan.Game.Content.UI;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>The grid of ten level buttons with each level's stars and best time; locked levels show a padlock.</summary>
public static class LevelSelectionSceneBuilder
{
    public static int Levels => LevelTable.Rows.Length;

    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("Canvas");
        Backdrop.Add(canvas.transform);
        Ui.Label(canvas.transform, "Title", "Choose a level", 64, Ui.Sun, Ui.Top, new Vector2(0, -70), new Vector2(900, 90));
        var controllerGo = new GameObject("LevelSelection");
        var sel = controllerGo.AddComponent<LevelSelection>();
        MenuAudio.Add(controllerGo);
        sel.Container = Grid(canvas.transform, sel, out var icons);
        sel.LevelIcon = icons;
        sel.levellock = LevelIcons.Locked;
        sel.totallevel = Levels;
        sel.Clicksound = Sounds.Click;
        SoundButtons(canvas.transform, sel.SoundPlay, sel.SoundStop);
        Ui.BackToMenu(canvas.transform, sel.Home);
    }

    /// <summary>The level grid: child i is level i's button, playable unless the screen locks it.</summary>
    public static GameObject Grid(Transform canvas, LevelSelection? sel, out Sprite[] icons)
    {
        // The size holds five columns and two rows of 220 each; an eleventh level would fall below
        // it.
        var grid = Ui.Rect(canvas, "Container", Ui.Centre, new Vector2(0, -30), new Vector2(1100, 440));
        icons = new Sprite[Levels];
        for (int i = 0; i < Levels; i++)
        {
            icons[i] = LevelIcons.For(i);
            int col = i % 5, row = i / 5;
            // Level 7, for example, has column 2 and row 1, so it sits at x = -440 + 440 = 0 and y
            // = 105 - 220 = -115.
            var go = Ui.Rect(grid.transform, "Level" + i, Ui.Centre, new Vector2(-440 + col * 220, 105 - row * 220), new Vector2(180, 180));
            // The icon is a round badge: the radius gives the keyboard's focus ring its shape.
            Ui.Panel(go, Color.white, 90, icons[i]);
            var button = go.AddComponent<Button>();
            // The handler needs its own copy: a for loop has one shared i, so every button would
            // otherwise pass the final count.
            int level = i;
            // With no controller the buttons are drawn but start nothing.
            if (sel is not null) button.onClick.AddListener(() => sel.PlayLevel(level));
            var anim = go.AddComponent<Animator>();
            anim.controller = UiPulse.Controller;
            // Only the first level's pulse runs from the start; the others have their animator
            // ready but switched off.
            anim.enabled = i == 0;
            Ui.Label(go.transform, "Number", (i + 1).ToString(), 44, Color.white, Ui.Bottom, new Vector2(0, 30), new Vector2(120, 56));
            LevelRecordBadge.Add(go, i);
        }
        return grid;
    }

    public static void SoundButtons(Transform canvas, Action on, Action off)
    {
        Ui.RoundButton(canvas, "SoundOn", Icons.Sound, Ui.BottomRight, new Vector2(-170, 70), 84, Ui.Leaf, on);
        Ui.RoundButton(canvas, "SoundOff", Icons.Mute, Ui.BottomRight, new Vector2(-70, 70), 84, Ui.Berry, off);
    }
}
