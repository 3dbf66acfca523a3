/*
 * Ends levels in the main scene and checks what the player can still do afterwards. Play loads and
 * starts a level and leaves its GameManager in gm, so it has to run before anything else uses that
 * field. One theory holds and taps keys through a win, a fail and a skip offer. The other test
 * wins the last level with prepared records, checks the totals on the closing panel and goes back
 * to the menu.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Content;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Player;
using Vorrigan.Game.Tests.Menus;

namespace Vorrigan.Game.Tests.Level;

/// <summary>The end of a level in the real level scene: only the panel shown takes keys, and the last level ends the game.</summary>
public sealed class EndPanelTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case has its own
    /// host, and Dispose releases it.
    /// </summary>
    readonly HeadlessHost host = new(ads: TestAds.NeverFilling());
    GameManager gm = null!;

    public void Dispose() => host.Dispose();

    void Play(int level)
    {
        GameScenes.Register(host.Engine);
        // Stored before the load, so that the scene starts with this level number.
        Prefs.SetInt("Level", level);
        host.Load(SceneNames.MainScene);
        host.Seconds(2.2f);
        gm = EngineObject.FindObjectOfType<GameManager>()!;
        using (host.Engine.MakeCurrent()) gm.StartOk();
        host.Seconds(0.5f);
        Assert.True(gm.timecheck);
    }

    Vector3 PlayerAt() => EngineObject.FindObjectOfType<PlayerCollision>()!.transform.position;

    public static TheoryData<string> Endings => new() { "success", "fail", "skip" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void PauseAttackAndTheStickDoNothingUnderAnEndPanel(string ending)
    {
        Play(0);
        // The player is running and attacking when the level ends, and keeps the keys down.
        host.HoldKey(KeyCode.Space);
        host.HoldKey(KeyCode.W);
        host.Seconds(0.5f);
        using (host.Engine.MakeCurrent())
        {
            switch (ending)
            {
                // A win is called directly. The other two endings are time-outs, as 0.5 is below
                // the one second at which the clock ends a level; with skip at 2 the time-out
                // brings up the skip panel instead of the fail panel.
                case "success": EngineObject.FindObjectOfType<PlayerCollision>()!.SuccessSequence(); break;
                case "skip": GameManager.skip = 2; gm.timer = 0.5f; break;
                default: gm.timer = 0.5f; break;
            }
        }
        var panel = ending switch { "success" => gm.Success, "skip" => gm.Skip, _ => gm.Fail };
        // Between the end and its panel no HUD control takes the focus.
        Assert.True(host.RunUntil(() =>
        {
            Assert.True(panel.activeSelf || host.Engine.UI.Focused is null, $"{(host.Engine.UI.Focused as Component)?.name} has the focus before the panel");
            return panel.activeSelf;
        }, 3f));
        // Attack mashed as the panel comes up does not press its first button.
        host.ReleaseKey(KeyCode.Space);
        host.TapKey(KeyCode.Space);
        host.TapKey(KeyCode.JoystickButton0);
        Assert.True(panel.activeSelf);
        // Space goes down again and W was never released, so both are held while the following
        // checks run.
        host.HoldKey(KeyCode.Space);
        host.Seconds(0.5f);
        // The count and the position are taken after the panel has settled, so later differences
        // can only come from input or play that continued beneath it.
        int skipBefore = GameManager.skip;
        var at = PlayerAt();

        host.Seconds(1f);
        // Both pause inputs are tried, keyboard and gamepad; neither may open the pause panel.
        host.TapKey(KeyCode.P);
        host.TapKey(KeyCode.JoystickButton7);
        host.Seconds(0.5f);

        Assert.False(gm.Pause.activeSelf);
        Assert.True(panel.activeSelf);
        Assert.True(((Component)host.Engine.UI.Focused!).transform.IsChildOf(panel.transform), "the focus is not on the panel");
        Assert.False(gm.timecheck);
        Assert.False(gm.PlayButton!.isAttack);
        Assert.True(Vector3.Distance(at, PlayerAt()) < 0.01f, $"the animal moved from {at} to {PlayerAt()}");
        // A changed count would mean that the ending had been handled a second time.
        Assert.Equal(skipBefore, GameManager.skip);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Fact]
    public void WinningTheLastLevelShowsTheClosingPanelAndBackLeadsToTheMainMenu()
    {
        // These records are written before the level is played, so the closing panel has to
        // combine them with the new win. Index 3 is the fourth level, with a best time of 100
        // seconds.
        Prefs.SetInt("SavedLevel", 9);
        Prefs.SetInt("TotalScore", 5400);
        LevelRecords.Record(3, 100f, 240f);
        Play(9);
        // Play has already run half a second, so the win comes at about 10.5 seconds and the total
        // is about 110.5.
        host.Seconds(10f);
        using (host.Engine.MakeCurrent()) EngineObject.FindObjectOfType<PlayerCollision>()!.SuccessSequence();
        Assert.True(host.RunUntil(() => gm.End!.activeSelf, 3f));
        Assert.False(gm.Success.activeSelf);
        Assert.Null(GameObject.Find("NextButton"));

        var text = GameObject.Find("End")!.GetComponent<Vorrigan.Game.Content.UI.CityCleared>()!.message!.text;
        // The 5400 coins stored beforehand plus 600 for this win.
        Assert.Contains("Coins: 6000", text);
        // Level 4's earlier best and this win's 10.5 s or so on the clock; two stars and three.
        float total = Vorrigan.Game.Content.UI.CityCleared.TotalBestTime();
        Assert.InRange(total, 110f, 112f);
        Assert.Contains($"Total time: {LevelRecords.Format(total)}", text);
        Assert.Contains("Stars: 5 of 30", text);
        Assert.Contains("Levels won: 2 of 10", text);

        host.Frame();
        Assert.Equal("MainmenuButton", (host.Engine.UI.Focused as Component)?.name);
        // Escape acts as the back key on this panel and must lead to the main menu.
        host.TapKey(KeyCode.Escape);
        Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.name == SceneNames.Mainmenu, 1f));
        // Level 9 is the last, so winning it must not move the saved level any further.
        Assert.Equal(9, Prefs.GetInt("SavedLevel"));
    }
}
