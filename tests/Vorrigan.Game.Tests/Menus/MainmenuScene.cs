/*
 * Builds a stand-alone main-menu scene whose buttons call the Mainmenu methods, so a test can
 * click by name and follow the effect. The constructor loads the scene through the host, and the
 * build callback fills Menu and, on request, Grid. Tests then run WaitUntilReady before they
 * expect a button to respond.
 */
using Vorrigan.Engine.Audio;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Tests.Menus;

/// <summary>A main-menu scene as the game builds it: nine buttons inactive and disabled, the exit panels, an MREC backdrop.</summary>
sealed class MainmenuScene
{
    /// <summary>
    /// PlayButton has to stay first: the staging test skips one name to get the buttons that appear
    /// before it.
    /// </summary>
    public static readonly string[] ButtonNames =
        ["PlayButton", "ExitButton", "ShareButton", "MoreButton", "TwitterButton", "YoutubeButton", "ResetButton", "FbButton", "RateusButton"];

    public Mainmenu Menu = null!;
    /// <summary>
    /// Stays null when the scene is built with a grid count of 0, the case in which a reset has no
    /// grid to work on.
    /// </summary>
    public LevelSelection? Grid;

    /// <summary>Loads the menu; with <paramref name="grid"/> the scene also carries a level grid for the reset.</summary>
    public MainmenuScene(HeadlessHost host, int grid = 0)
    {
        host.Load("Mainmenu", _ =>
        {
            var ui = new MenuUi();
            Mainmenu m = null!;
            var go = new GameObject("Menu");
            go.AddComponent<AudioSource>();
            m = go.AddComponent<Mainmenu>();
            m.Clicksound = new AudioClip("click", new float[441]);
            // The buttons start inactive and disabled because Mainmenu itself shows them first and
            // enables them later; the tests time both steps.
            m.PlayButton = ui.Button("PlayButton", () => m.Play(), active: false, enabled: false, animator: true).gameObject;
            m.ExitButton = ui.Button("ExitButton", () => m.RateusExit(), active: false, enabled: false).gameObject;
            m.ShareButton = ui.Button("ShareButton", () => m.Share(), active: false, enabled: false).gameObject;
            m.MoreButton = ui.Button("MoreButton", () => m.Moregames(), active: false, enabled: false).gameObject;
            m.TwitterButton = ui.Button("TwitterButton", () => m.Twitter(), active: false, enabled: false).gameObject;
            m.YoutubeButton = ui.Button("YoutubeButton", () => m.Youtube(), active: false, enabled: false).gameObject;
            m.ResetButton = ui.Button("ResetButton", () => m.Reset(), active: false, enabled: false).gameObject;
            m.FbButton = ui.Button("FbButton", () => m.Facebook(), active: false, enabled: false).gameObject;
            m.RateusButton = ui.Button("RateusButton", () => m.Rateus(), active: false, enabled: false).gameObject;
            // The question panels are built active, unlike MrecPanel below. The tests find RateUs
            // hidden later although nothing here hides it, so that is left to Mainmenu.
            m.RateUs = ui.Panel("RateUsPanel");
            ui.Button("RateusNo", () => m.RateusNo(), m.RateUs);
            m.Exit = ui.Panel("ExitPanel");
            ui.Button("Yes", () => m.Yes(), m.Exit);
            ui.Button("No", () => m.No(), m.Exit);
            m.ResetConfirm = ui.Panel("ResetConfirm");
            ui.Button("StartoverButton", () => m.StartOver(), m.ResetConfirm);
            ui.Button("KeepprogressButton", () => m.KeepProgress(), m.ResetConfirm);
            m.MrecPanel = ui.Panel("MrecPanel", active: false);
            ui.Button("HideMrec", () => m.HideMrecAds(), m.MrecPanel);
            // The grid shares this MenuUi, so its buttons take the next free cells and do not
            // cover the menu's own.
            if (grid > 0) Grid = LevelGridScene.Build(ui, grid);
            Menu = m;
        });
    }

    /// <summary>Runs past the two-second fill-in so the menu takes presses.</summary>
    public static void WaitUntilReady(HeadlessHost host) => host.Seconds(2.1f);
}
