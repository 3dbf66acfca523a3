/*
 * Assembles the level's display and hands back a Hud whose fields point at the finished objects;
 * LevelSceneBuilder.Wire then copies most of them to the GameManager. Build fills the HUD canvas
 * first, through Slide, Counters, Minimap and Controls, then takes its buttons out of focus
 * navigation, and last calls Panels, which makes a second canvas. The Hud is the state the helpers
 * share: each writes its own fields and returns nothing. Menu clicks run GameManager methods,
 * while the action buttons report press and release to PlayerButton.
 */
using Vorrigan.Game.Content.Behaviours;
using Vorrigan.Game.Content.UI;
using Vorrigan.Game.Level;
using Vorrigan.Game.Player;
using Vorrigan.Game.Settings;
using Vorrigan.Game.Content.Effects;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>
/// Builds the level's heads-up display: coins, clock, health bar and pause button (the four children
/// of the HUD root, in that order, each sliding in and out), the target counter, the round minimap,
/// the joystick and the action buttons; and the mission, end-of-level and pause panels.
/// </summary>
public static class HudBuilder
{
    /// <summary>
    /// Both arguments are used only for their methods, which become button handlers, so they must
    /// exist but need not be set up: LevelSceneBuilder fills game.Levels and game.Player after this
    /// returns.
    /// </summary>
    public static Hud Build(GameManager game, PlayerButton buttons)
    {
        var hud = new Hud();
        var canvas = Ui.Canvas("HUD", 10);
        var c = canvas.transform;
        // Only coins, clock, health and pause go under this root. The counters, minimap, camera
        // button and controls hang on the canvas itself, so hiding Maincanvas leaves them showing;
        // each has its own Hud field.
        var root = Ui.Fill(c, "Maincanvas");
        hud.Maincanvas = root;
        var r = root.transform;

        var coins = Slide(Ui.Panel(r, "Score", Ui.TopLeft, new Vector2(140, -50), new Vector2(230, 64), Ui.Shadow, 32), HudGroups.Shown[HudGroups.Score], HudGroups.Hidden[HudGroups.Score], new Vector2(0, 160));
        Ui.Icon(coins.transform, "CoinIcon", Icons.Coin, new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(50, 50));
        hud.Score = Ui.Label(coins.transform, "ScoreText", "0", 34, Color.white, Ui.Centre, new Vector2(24, 0), new Vector2(150, 52));

        // The 32 is half the panel's height of 64, which puts its top edge at BelowBanner. It
        // slides 260 up, against 160 for the coins, because it rests lower on the screen.
        var clock = Slide(Ui.Panel(r, "Timer", Ui.Top, new Vector2(0, BelowBanner - 32), new Vector2(220, 64), Ui.Shadow, 32), HudGroups.Shown[HudGroups.Timer], HudGroups.Hidden[HudGroups.Timer], new Vector2(0, 260));
        Ui.Icon(clock.transform, "ClockIcon", Icons.Clock, new Vector2(0, 0.5f), new Vector2(34, 0), new Vector2(46, 46));
        hud.Clock = Ui.Label(clock.transform, "TimerText", " 00 : 00", 34, Color.white, Ui.Centre, new Vector2(22, 0), new Vector2(160, 52));

        var life = Slide(Ui.Rect(r, "PlayerLife", Ui.TopLeft, new Vector2(200, -128), new Vector2(340, 40)), HudGroups.Shown[HudGroups.PlayerLife], HudGroups.Hidden[HudGroups.PlayerLife], new Vector2(-500, 0));
        Ui.Icon(life.transform, "Heart", Icons.Heart, new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(44, 44));
        var frame = Ui.Panel(life.transform, "Frame", new Vector2(0, 0.5f), new Vector2(190, 0), new Vector2(280, 30), Ui.Shadow, 15);
        // The fill is inset by 4 and its corner radius is 11, the frame's 15 less 4, so the two
        // outlines stay parallel.
        var fill = Ui.Panel(Ui.Fill(frame.transform, "Fill", 4), Ui.Berry, 11);
        // A filled image shows the share given by fillAmount, from 0 to 1, so health shortens the
        // bar without squashing its rounded end.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 1;
        hud.PlayerLife = fill;

        var pause = Slide(Ui.RoundButton(r, "Pause", Icons.Pause, Ui.TopRight, new Vector2(-60, -50), 80, Ui.Sky, game.PauseManu).gameObject, HudGroups.Shown[HudGroups.Pause], HudGroups.Hidden[HudGroups.Pause], new Vector2(200, 0));
        BoundKeys.Bind(pause.GetComponent<Button>()!, GameAction.Pause);
        // Back pauses too, as it resumes through the same flag on the Resume button in Panels.
        pause.GetComponent<Button>()!.cancel = true;

        Counters(c, hud);
        Minimap(c, hud);
        var cam = Ui.RoundButton(c, "CamButton", Icons.Camera, Ui.TopRight, new Vector2(-60, -330), 70, Color.FromHex(0x6B6F7A), game.BuffaloCamera);
        BoundKeys.Bind(cam, GameAction.Camera);
        // The camera button has its own pair of slide names, since it is not one of the four
        // children of the HUD root.
        hud.CamButton = Slide(cam.gameObject, HudGroups.CamShown, HudGroups.CamHidden, new Vector2(200, 0));
        Controls(c, hud, buttons);
        // The HUD's buttons are played by their own keys; the focus is for menus and panels only.
        foreach (var b in canvas.GetComponentsInChildren<Button>(includeInactive: true)) b.navigable = false;
        // The loop above searches only the HUD canvas, so panel buttons keep their navigation. A
        // new HUD button has to be added before that loop, or the focus could land on it.
        Panels(hud, game);
        return hud;
    }

    /// <summary>
    /// The top of the clock's row, just under the banner's strip: the banner takes the top centre, so
    /// the clock and the counter sit below it while coins, health, pause and the map keep the corners beside it.
    /// </summary>
    static readonly float BelowBanner = -(AdSizes.Banner.Y + 12);

    /// <summary>
    /// Adds the animator that slides an object between its resting place and that place plus the
    /// offset away. Returns the same object, so calls can wrap its creation.
    /// </summary>
    static GameObject Slide(GameObject go, string shown, string hidden, Vector2 away)
    {
        var anim = go.AddComponent<Animator>();
        // The resting place is read here, once, so the object must already be positioned when
        // Slide is called.
        anim.controller = HudSlides.Controller(shown, hidden, ((RectTransform)go.transform).anchoredPosition, away);
        return go;
    }

    static void Counters(Transform c, Hud hud)
    {
        // This order sets the index used throughout: 0 props, 1 people, 2 vehicles. Propicon and
        // the three text fields below follow it, so change them together.
        Sprite[] icons = [Icons.Prop, Icons.Human, Icons.Vehicle];
        var texts = new Text[3];
        for (int i = 0; i < 3; i++)
        {
            // All three counters lie on the same spot, so only one at a time can be read. With
            // centred panels the clock ends 110 right of the middle and the counter starts at 210
            // - 85 = 125, a gap of 15.
            var p = Ui.Panel(c, "Propicon" + i, Ui.Top, new Vector2(210, BelowBanner - 32), new Vector2(170, 56), Ui.Shadow, 28);
            Ui.Icon(p.transform, "Icon", icons[i], new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(46, 46));
            texts[i] = Ui.Label(p.transform, "Count", "0", 32, Ui.Sun, Ui.Centre, new Vector2(22, 0), new Vector2(100, 48));
            p.AddComponent<CounterPop>().counter = texts[i];
            hud.Propicon[i] = p;
        }
        hud.DestroyNoProp = texts[0];
        hud.DestroyNoHuman = texts[1];
        hud.DestroyNoCar = texts[2];
    }

    /// <summary>
    /// Has to run before the player animals are built: their minimap cameras take MinimapView and
    /// the radarDistance and scale of the controller made here.
    /// </summary>
    static void Minimap(Transform c, Hud hud)
    {
        var map = Ui.Rect(c, "Minimap", Ui.TopRight, new Vector2(-130, -200), new Vector2(190, 190));
        // Radius 95 is half the side of 190, which makes the square panel a circle; resize both
        // together.
        var ring = Ui.Panel(map, new Color(0.1f, 0.12f, 0.16f, 0.85f), 95);
        ring.raycastTarget = false;
        var inner = Ui.Fill(map.transform, "InnerMap", 8);
        // The city as the minimap camera sees it from above, cut to the round map.
        var view = inner.AddComponent<RawImage>();
        view.texture = hud.MinimapView;
        view.circular = true;
        inner.AddComponent<InnerMap>();
        var group = Ui.Fill(inner.transform, "MarkerGroup");
        group.AddComponent<MarkerGroup>();
        var arrow = Ui.Icon(map.transform, "MapArrow", Icons.Arrow, Ui.Centre, Vector2.Zero, new Vector2(26, 26));
        arrow.gameObject.AddComponent<MapArrow>();
        var ctl = map.AddComponent<MapCanvasController>();
        // The map shows 60 m around the animal and pins what lies up to 120 m away to its rim.
        ctl.radarDistance = 60;
        ctl.maxRadarDistance = 120;
        ctl.hideOutOfRadius = false;
        hud.Minimap = map;
        hud.Map = ctl;
    }

    /// <summary>
    /// Only the joystick sits under PlayerControl. The action buttons go on the canvas and are
    /// reached one by one through PlayerButtons, at the index its ActionButton constant gives.
    /// </summary>
    static void Controls(Transform c, Hud hud, PlayerButton pb)
    {
        var control = Ui.Fill(c, "PlayerControl");
        hud.PlayerControl = control;
        var stick = Ui.Rect(control.transform, "Fixed Joystick", Ui.BottomLeft, new Vector2(190, 190), new Vector2(240, 240));
        // Round panels are plain shapes, as the buttons are: a software rasteriser fills them for about half what a sprite costs.
        Ui.Panel(stick, new Color(1, 1, 1, 0.22f), 120);
        var handle = Ui.Rect(stick.transform, "Handle", Ui.Centre, Vector2.Zero, new Vector2(110, 110));
        var handleImg = Ui.Panel(handle, new Color(1, 1, 1, 0.75f), 55);
        // The handle lets touches through to the stick below it, which carries the Joystick
        // component.
        handleImg.raycastTarget = false;
        var joystick = stick.AddComponent<Joystick>();
        joystick.background = (RectTransform)stick.transform;
        joystick.handle = (RectTransform)handle.transform;
        joystick.deadZone = 0.08f;

        hud.PlayerButtons[ActionButton.Attack] = Hold(c, "AttackButton", Icons.Claw, new Vector2(-140, 150), 150, Ui.Berry, pb.Start_Attack, pb.Stop_Attack, GameAction.Attack);
        hud.PlayerButtons[ActionButton.Walk] = Hold(c, "WalkButton", Icons.Walk, new Vector2(-300, 110), 100, Ui.Sky, pb.Start_Walk, pb.Stop_Walk, GameAction.Walk);
        hud.PlayerButtons[ActionButton.Creep] = Hold(c, "CreepButton", Icons.Creep, new Vector2(-140, 320), 100, Color.FromHex(0x8A4FC8), pb.Start_Creeping, pb.Stop_Creeping, GameAction.Creep);
        // Swim takes the same place and size as Creep, so the two must not be shown together.
        hud.PlayerButtons[ActionButton.Swim] = Hold(c, "SwimButton", Icons.Swim, new Vector2(-140, 320), 100, Color.FromHex(0x2AA6A0), pb.Start_SwimWalk, pb.Stop_SwimWalk, GameAction.SwimWalk);
        hud.PlayerButtons[ActionButton.Eat] = Hold(c, "EatButton", Icons.Eat, new Vector2(-300, 260), 100, Ui.Leaf, pb.Start_Eating, pb.Stop_Eating, GameAction.Eat);
        var eat = hud.PlayerButtons[ActionButton.Eat].GetComponent<Button>()!;
        // Eat also listens for the click, so a full tap runs Eating besides Start_Eating and
        // Stop_Eating.
        eat.onClick.AddListener(pb.Eating);
    }

    static GameObject Hold(Transform c, string name, Sprite icon, Vector2 offset, float size, Color color, Action press, Action release, GameAction action)
    {
        // No click handler is given: the action begins on press and ends on release, so it lasts
        // as long as the button is held.
        var b = Ui.RoundButton(c, name, icon, Ui.BottomRight, offset, size, color, null);
        b.onPress.AddListener(press);
        b.onRelease.AddListener(release);
        BoundKeys.Bind(b, action);
        return b.gameObject;
    }

    static void Panels(Hud hud, GameManager g)
    {
        var canvas = Ui.Canvas("Panels", 20);
        var c = canvas.transform;
        var grey = Color.FromHex(0x6B6F7A);
        // UI.Panels is qualified because plain Panels in this class means this method.
        hud.MrecPanel = UI.Panels.AdFrame(c, g.HideMrecAds);
        hud.Instruction = Mission(c, g, out hud.MissionText);
        hud.Success = UI.Panels.Side(c, "Success", "Level complete!", "+600 coins", Icons.Star, out var record,
            ("Next", Ui.Leaf, g.Nextlevel, Icons.Next), ("Restart", Ui.Sky, g.Restart, Icons.Restart), ("Home", grey, g.Home, Icons.Home));
        Record(hud.Success, g, record);
        // The message starts empty and its Text goes to CityCleared below. There is no Next
        // button, as this panel closes the last level.
        hud.End = UI.Panels.Side(c, "End", "The city is yours!", "", Icons.Star, out var summary,
            ("Main menu", Ui.Leaf, g.Home, Icons.Home), ("Play again", Ui.Sky, g.Restart, Icons.Restart));
        hud.End.AddComponent<CityCleared>().message = summary;
        // Buttons are looked up by caption without spaces plus "Button", so "Main menu" gives
        // "MainmenuButton". Changing a caption means changing its lookup, here and for No, OK and
        // Resume below.
        UI.Panels.Declines(hud.End, "MainmenuButton");
        hud.Fail = UI.Panels.Side(c, "Fail", "Level failed", "The city got the better of you this time.", Icons.Heart, out _,
            ("Restart", Ui.Sky, g.Restart, Icons.Restart), ("Home", grey, g.Home, Icons.Home), ("Rate us", Ui.Sun, g.Rateus, Icons.Star));
        hud.Skip = UI.Panels.Side(c, "Skip", "Stuck here?", "Skip this level and go on to the next one.", Icons.Next, out _,
            ("Skip", Ui.Sun, g.Skiplevel, Icons.Next), ("Restart", Ui.Sky, g.Restart, Icons.Restart), ("Home", grey, g.Home, Icons.Home));
        hud.Video = UI.Panels.Side(c, "Video", "Skip the level", "Watch a short video and the next level is yours.", Icons.Video, out _,
            ("Watch", Ui.Sun, g.WatchVideo, Icons.Video), ("No", grey, g.VideoNotWatched, Icons.Exit));
        UI.Panels.Declines(hud.Video, "NoButton");
        // OK calls VideoNotWatch, a different method from VideoNotWatched on the No button above.
        hud.VideoNot = UI.Panels.Side(c, "VideoNot", "No video right now", "Try again in a little while.", Icons.Video, out _,
            ("OK", Ui.Sky, g.VideoNotWatch, Icons.Play));
        UI.Panels.Declines(hud.VideoNot, "OKButton");
        // Built before the pause panel, whose Settings button needs its Open method.
        var settings = SettingsScreenBuilder.Build();
        hud.Pause = UI.Panels.Side(c, "Pause", "Paused", "Catch your breath.", Icons.Pause, out _,
            ("Resume", Ui.Leaf, g.Resume, Icons.Play), ("Settings", Ui.Sun, settings.Open, Icons.Gear), ("Restart", Ui.Sky, g.Restart, Icons.Restart), ("Home", grey, g.Home, Icons.Home));
        // The pause keys resume, and back (Escape, pad B) resumes too.
        var resume = hud.Pause.transform.FindDescendant("ResumeButton")!.GetComponent<Button>()!;
        BoundKeys.Bind(resume, GameAction.Pause);
        resume.cancel = true;
    }


    /// <summary>The mission panel, in the middle of the screen: no ad shows with it.</summary>
    static GameObject Mission(Transform c, GameManager g, out Text text)
    {
        var shade = Ui.Fill(c, "Instruction");
        Ui.Panel(shade, new Color(0, 0, 0, 0.35f));
        // LevelSceneBuilder finds this object by the name "Box" and gives it to the camera
        // framing, so the name must stay.
        var box = Ui.Panel(shade.transform, "Box", Ui.Centre, new Vector2(0, 40), new Vector2(780, 340), Ui.Cream, 28);
        Ui.Label(box.transform, "Title", "Mission", 54, Ui.Ink, Ui.Top, new Vector2(0, -55), new Vector2(700, 70));
        // Left empty here; the GameManager receives this Text as Ins_text.
        text = Ui.Label(box.transform, "Text", "", 32, Ui.Ink, Ui.Centre, new Vector2(0, 10), new Vector2(700, 110), bold: false);
        Ui.Button(box.transform, "GOButton", "GO!", Ui.Bottom, new Vector2(0, 60), new Vector2(240, 84), Ui.Leaf, g.StartOk, Icons.Play, 36);
        shade.SetActive(false);
        return shade;
    }

    // The win's time and the best in the card's message, its stars under the title.
    static void Record(GameObject success, GameManager g, Text message)
    {
        // The message is a child of the card, so its parent is where the stars belong, while the
        // component goes on the whole panel.
        var card = message.transform.parent!;
        var r = success.AddComponent<SuccessRecord>();
        r.game = g;
        r.message = message;
        r.stars = StarRow.Add(card, Ui.Top, new Vector2(0, -122), 50);
    }
}
