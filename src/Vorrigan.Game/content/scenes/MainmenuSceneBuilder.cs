/*
 * Builds the main menu's objects in code and wires them both ways: each button gets a Mainmenu
 * method as its action, and the menu gets the created objects in its fields. The Mainmenu
 * component therefore has to exist before the first button is made. Buttons pass through Hidden,
 * while Dialog and MrecFrame return panels already switched off, so nothing of these shows until
 * the menu activates it. A second, invisible level grid is set up at the end for resetting
 * progress.
 */
using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.UI;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>
/// The main menu: the nine buttons start hidden and unpressable and the menu brings them in; the
/// rate-us and exit panels and the frame for the medium-rectangle ad start hidden.
/// </summary>
public static class MainmenuSceneBuilder
{
    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("Canvas");
        var c = canvas.transform;
        Backdrop.Add(c);
        Backdrop.Title(c, -80, 110);
        var go = new GameObject("Mainmenu");
        var menu = go.AddComponent<Mainmenu>();
        MenuAudio.Add(go);
        menu.Clicksound = Sounds.Click;

        // Hidden returns the button's GameObject, which is what the menu's fields hold, not the
        // Button component.
        menu.PlayButton = Hidden(Ui.Button(c, "PlayButton", "PLAY", Ui.Centre, new Vector2(0, -20), new Vector2(360, 130), Ui.Leaf, menu.Play, Icons.Play, 56));
        var pulse = menu.PlayButton.AddComponent<Animator>();
        pulse.controller = UiPulse.Controller;
        // The pulse is only prepared here; it does not run until the animator is enabled.
        pulse.enabled = false;

        // Anchor at the middle of the left edge, so the positive x offsets below move the buttons
        // inwards.
        var left = new Vector2(0, 0.5f);
        menu.MoreButton = Hidden(Ui.Button(c, "MoreButton", "More games", left, new Vector2(190, 60), new Vector2(300, 84), Ui.Sky, menu.Moregames, Icons.Star, 28));
        menu.RateusButton = Hidden(Ui.Button(c, "RateusButton", "Rate us", left, new Vector2(190, -40), new Vector2(300, 84), Ui.Sun, menu.Rateus, Icons.Star, 28));
        menu.ShareButton = Hidden(Ui.Button(c, "ShareButton", "Share", left, new Vector2(190, -140), new Vector2(300, 84), Color.FromHex(0x8A4FC8), menu.Share, Icons.Share, 28));

        // Anchor at the middle of the right edge; offsets from it have to be negative in x to stay
        // on the screen.
        var right = new Vector2(1, 0.5f);
        menu.FbButton = Hidden(Social(c, "FbButton", "f", new Vector2(-200, 60), Color.FromHex(0x3B5998), menu.Facebook));
        menu.TwitterButton = Hidden(Social(c, "TwitterButton", "t", new Vector2(-200, -40), Color.FromHex(0x1DA1F2), menu.Twitter));
        menu.YoutubeButton = Hidden(Ui.RoundButton(c, "YoutubeButton", Icons.Play, right, new Vector2(-200, -140), 84, Color.FromHex(0xE62117), menu.Youtube));

        menu.ResetButton = Hidden(Ui.Button(c, "ResetButton", "Reset progress", Ui.BottomLeft, new Vector2(170, 60), new Vector2(280, 70), Color.FromHex(0x6B6F7A), menu.Reset, Icons.Restart, 24));
        menu.ExitButton = Hidden(Ui.Button(c, "ExitButton", "Exit", Ui.BottomRight, new Vector2(-380, 60), new Vector2(200, 70), Ui.Berry, menu.RateusExit, Icons.Exit, 28));
        LevelSelectionSceneBuilder.SoundButtons(c, menu.SoundPlay, menu.SoundStop);

        // The "Rate now" button runs the same menu.Rateus as the menu's own "Rate us" button.
        menu.RateUs = Dialog(c, "RateUs", "Enjoying Vorrigan?", "Give the city a five-star rampage!",
            ("Rate now", Ui.Sun, menu.Rateus), ("No thanks", Color.FromHex(0x6B6F7A), menu.RateusNo));
        menu.Exit = Dialog(c, "Exit", "Leaving already?", "The city will miss you.",
            ("Yes", Ui.Berry, menu.Yes), ("No", Ui.Leaf, menu.No));
        // The frame's close button calls back into the menu, which has to hide the ad as well as
        // this frame.
        menu.MrecPanel = MrecFrame(c, menu.HideMrecAds);

        // Reset relocks the level grid of a level-selection component; the menu carries a hidden one.
        var grid = new GameObject("LevelGrid");
        var sel = grid.AddComponent<LevelSelection>();
        var hiddenCanvas = Ui.Canvas("GridCanvas", -10);
        // Grid returns the container and hands out the icons separately; the component needs both,
        // along with the padlock and the level count.
        sel.Container = LevelSelectionSceneBuilder.Grid(hiddenCanvas.transform, null, out var icons);
        // Zero scale makes the grid invisible while its objects stay active, unlike the panels
        // above, which are deactivated.
        sel.Container.transform.localScale = Vector3.Zero;
        sel.LevelIcon = icons;
        sel.levellock = Icons.Padlock;
        sel.totallevel = LevelSelectionSceneBuilder.Levels;
        sel.Clicksound = Sounds.Click;
        // Music is turned off for this object because the menu object has already been given its
        // own MenuAudio.
        MenuAudio.Add(grid, music: false);
    }

    /// <summary>
    /// Switches off both the component and its object, so showing a button takes two steps:
    /// activating the object alone leaves it unpressable.
    /// </summary>
    static GameObject Hidden(Button b)
    {
        b.enabled = false;
        b.gameObject.SetActive(false);
        return b.gameObject;
    }

    static Button Social(Transform c, string name, string letter, Vector2 offset, Color color, Action onClick)
    {
        // The button is made with an empty caption, and the letter is added on its own at size 46
        // in white.
        var b = Ui.Button(c, name, "", new Vector2(1, 0.5f), offset, new Vector2(84, 84), color, onClick);
        Ui.Caption(b.transform, letter, 46, Color.white);
        return b;
    }

    /// <summary>A centred dialog panel, hidden, with a title, a line of text and buttons in a row.</summary>
    public static GameObject Dialog(Transform canvas, string name, string title, string text, params (string caption, Color color, Action action)[] buttons)
    {
        // The full-size shade is the parent of the whole dialog, so switching this one object
        // shows or hides the dimming, the box and the buttons together.
        var shade = Ui.Fill(canvas, name);
        Ui.Panel(shade, new Color(0, 0, 0, 0.45f));
        var box = Ui.Panel(shade.transform, "Box", Ui.Centre, new Vector2(0, 150), new Vector2(640, 300), Ui.Cream, 28);
        Ui.Label(box.transform, "Title", title, 46, Ui.Ink, Ui.Top, new Vector2(0, -55), new Vector2(580, 60));
        Ui.Label(box.transform, "Text", text, 28, Ui.Ink, Ui.Centre, new Vector2(0, 10), new Vector2(580, 70), bold: false);
        // Centres the row whatever the number of buttons. Two buttons give a total of 2 * 240 + 30
        // = 510, which puts their centres at -255 + 120 = -135 and at 135.
        float w = 240, gap = 30, total = buttons.Length * w + (buttons.Length - 1) * gap;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (caption, color, action) = buttons[i];
            // The object name is the caption without spaces plus "Button": "Rate now" becomes
            // "RatenowButton".
            Ui.Button(box.transform, caption.Replace(" ", "") + "Button", caption, Ui.Bottom, new Vector2(-total / 2 + w / 2 + i * (w + gap), 60), new Vector2(w, 80), color, action);
        }
        shade.SetActive(false);
        return shade;
    }

    /// <summary>The frame the medium-rectangle ad sits in, with a button that hides both.</summary>
    public static GameObject MrecFrame(Transform canvas, Action hide)
    {
        var frame = Ui.Panel(canvas, "MrecPanel", Ui.Centre, new Vector2(0, -150), new Vector2(340, 290), new Color(0.1f, 0.1f, 0.14f, 0.85f), 14);
        Ui.Label(frame.transform, "Label", "Advertisement", 18, Ui.Cream, Ui.Top, new Vector2(0, -14), new Vector2(300, 24), bold: false);
        // Anchored to the frame's top right corner and parented to it, so it is hidden and shown
        // with the frame.
        Ui.RoundButton(frame.transform, "MrecClose", Icons.Exit, Ui.TopRight, new Vector2(-6, -6), 44, Ui.Berry, hide);
        frame.SetActive(false);
        return frame;
    }
}
