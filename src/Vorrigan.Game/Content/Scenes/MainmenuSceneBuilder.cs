/*
 * Builds the main menu's objects and wires them to one Mainmenu component. That component is
 * created first, because the buttons take its methods as their handlers; its fields then receive
 * the buttons, panels and settings screen. A second object carries a LevelSelection with a grid
 * shrunk to nothing, there for the reset. Build returns the finished menu so that a caller can
 * carry on from it, as BuildWithSettingsOpen does.
 */
using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.UI;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>
/// The main menu: the nine buttons start hidden and unpressable and the menu brings them in; the
/// rate-us and exit panels and the frame for the medium-rectangle ad start hidden.
/// </summary>
public static class MainmenuSceneBuilder
{
    /// <summary>
    /// Relies on Build having assigned settings before it returns.
    /// </summary>
    public static void BuildWithSettingsOpen(Scene scene) => Build(scene).settings!.Open();

    public static Mainmenu Build(Scene scene)
    {
        var canvas = Ui.Canvas("Canvas");
        var c = canvas.transform;
        Backdrop.Add(c);
        Backdrop.Title(c, -80, 110);
        var go = new GameObject("Mainmenu");
        var menu = go.AddComponent<Mainmenu>();
        MenuAudio.Add(go);
        menu.Clicksound = Sounds.Click;

        menu.PlayButton = Hidden(Ui.Button(c, "PlayButton", "PLAY", Ui.Centre, new Vector2(0, -20), new Vector2(360, 130), Ui.Leaf, menu.Play, Icons.Play, 56));
        menu.PlayButton.GetComponent<Button>()!.focusFirst = true;
        // The pulse is attached but switched off, so the button keeps still until the animator is
        // enabled.
        var pulse = menu.PlayButton.AddComponent<Animator>();
        pulse.controller = UiPulse.Controller;
        pulse.enabled = false;

        // Offsets count from the anchor: positive x leads inwards from the left edge, negative x
        // from the right. Both columns use rows at 60, -40 and -140; steps of 100 between buttons
        // 84 high leave gaps of 16.
        var left = new Vector2(0, 0.5f);
        menu.MoreButton = Hidden(Ui.Button(c, "MoreButton", "More games", left, new Vector2(190, 60), new Vector2(300, 84), Ui.Sky, menu.Moregames, Icons.Star, 28));
        menu.RateusButton = Hidden(Ui.Button(c, "RateusButton", "Rate us", left, new Vector2(190, -40), new Vector2(300, 84), Ui.Sun, menu.Rateus, Icons.Star, 28));
        menu.ShareButton = Hidden(Ui.Button(c, "ShareButton", "Share", left, new Vector2(190, -140), new Vector2(300, 84), Color.FromHex(0x8A4FC8), menu.Share, Icons.Share, 28));

        var right = new Vector2(1, 0.5f);
        menu.FbButton = Hidden(Social(c, "FbButton", "f", new Vector2(-200, 60), Color.FromHex(0x3B5998), menu.Facebook));
        menu.TwitterButton = Hidden(Social(c, "TwitterButton", "t", new Vector2(-200, -40), Color.FromHex(0x1DA1F2), menu.Twitter));
        menu.YoutubeButton = Hidden(Ui.RoundButton(c, "YoutubeButton", Icons.Play, right, new Vector2(-200, -140), 84, Color.FromHex(0xE62117), menu.Youtube));

        menu.ResetButton = Hidden(Ui.Button(c, "ResetButton", "Reset progress", Ui.BottomLeft, new Vector2(170, 60), new Vector2(280, 70), Color.FromHex(0x6B6F7A), menu.Reset, Icons.Restart, 24));
        menu.ExitButton = Hidden(Ui.Button(c, "ExitButton", "Exit", Ui.BottomRight, new Vector2(-380, 60), new Vector2(200, 70), Ui.Berry, menu.RateusExit, Icons.Exit, 28));
        LevelSelectionSceneBuilder.SoundButtons(c, menu.SoundPlay, menu.SoundStop);
        // Must come before the gear button, whose handler is a method of this very object. The
        // gear does not go through Hidden, unlike the buttons above.
        menu.settings = SettingsScreenBuilder.Build();
        Ui.RoundButton(c, "SettingsButton", Icons.Gear, Ui.TopRight, new Vector2(-70, -70), 84, Ui.Sun, menu.settings.Open);

        var grey = Color.FromHex(0x6B6F7A);
        menu.MrecPanel = Panels.AdFrame(c, menu.HideMrecAds);
        // "Rate now" runs the same handler as the menu's own Rate us button, so a change to Rateus
        // reaches both.
        menu.RateUs = Panels.Side(c, "RateUs", "Enjoying Vorrigan?", "Give the city a five-star rampage!", Icons.Star, out _,
            ("Rate now", Ui.Sun, menu.Rateus, Icons.Star), ("No thanks", grey, menu.RateusNo, Icons.Exit));
        menu.Exit = Panels.Side(c, "Exit", "Leaving already?", "The city will miss you.", Icons.Paw, out _,
            ("Yes", Ui.Berry, menu.Yes, Icons.Exit), ("No", Ui.Leaf, menu.No, Icons.Play));
        menu.ResetConfirm = Panels.Side(c, "ResetConfirm", "Reset progress?", "Every level but the first locks again. Coins, animals and best times stay.", Icons.Restart, out _,
            ("Keep progress", Ui.Leaf, menu.KeepProgress, Icons.Play), ("Start over", Ui.Berry, menu.StartOver, Icons.Restart)); // the safe answer takes the focus
        // Escape and pad B decline each question: no rating, no leaving, no reset.
        Panels.Declines(menu.RateUs, "NothanksButton");
        Panels.Declines(menu.Exit, "NoButton");
        Panels.Declines(menu.ResetConfirm, "KeepprogressButton");
        // The exit flow's questions come up on Escape; an Enter pressed straight after must not open the
        // store or quit, so their declines take the focus (the reset question has its safe answer first).
        FocusFirst(menu.RateUs, "NothanksButton");
        FocusFirst(menu.Exit, "NoButton");

        // Reset relocks the level grid of a level-selection component; the menu carries a hidden one.
        var grid = new GameObject("LevelGrid");
        var sel = grid.AddComponent<LevelSelection>();
        var hiddenCanvas = Ui.Canvas("GridCanvas", -10);
        sel.Container = LevelSelectionSceneBuilder.Grid(hiddenCanvas.transform, null, out var icons);
        // Scaled to zero rather than deactivated: nothing of it shows, yet the grid's objects stay
        // active for the component.
        sel.Container.transform.localScale = Vector3.Zero;
        sel.LevelIcon = icons;
        sel.levellock = LevelIcons.Locked;
        sel.totallevel = LevelSelectionSceneBuilder.Levels;
        sel.Clicksound = Sounds.Click;
        // No music here: the menu's own source already plays the tune, and a second one would
        // sound over it.
        MenuAudio.Add(grid, music: false);
        return menu;
    }

    /// <summary>
    /// Finds the button by object name, which follows its caption: "No thanks" becomes
    /// "NothanksButton". Reword a caption and the name must change here and in the Declines calls
    /// too, or the lookup finds nothing and the build throws.
    /// </summary>
    static void FocusFirst(GameObject panel, string buttonName) =>
        panel.transform.FindDescendant(buttonName)!.GetComponent<Button>()!.focusFirst = true;

    /// <summary>
    /// Switches off two things, and both must be undone to bring a button in: activating the object
    /// alone shows a button whose component is still disabled.
    /// </summary>
    static GameObject Hidden(Button b)
    {
        b.enabled = false;
        b.gameObject.SetActive(false);
        return b.gameObject;
    }

    /// <summary>
    /// The button gets an empty caption and the letter is added separately at size 46. Its 84 by 84
    /// size and right-edge anchor line it up with the round YouTube button below.
    /// </summary>
    static Button Social(Transform c, string name, string letter, Vector2 offset, Color color, Action onClick)
    {
        var b = Ui.Button(c, name, "", new Vector2(1, 0.5f), offset, new Vector2(84, 84), color, onClick);
        Ui.Caption(b.transform, letter, 46, Color.white);
        return b;
    }
}
