/*
 * Checks what the controller has set up once the level scene has run its first frame, and what
 * changes when the mission panel appears and StartOk is pressed. Each test builds its own
 * LevelFixture, whose constructor writes the chosen level, animal and coins before loading the
 * scene, so the assertions can follow at once. The fixture also plants placeholder texts, which
 * reveal whether the controller has written to a label.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Level;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Tests.Level;

/// <summary>
/// Time moves only through f.Host, so a value read before the next Frame or Seconds call was set by
/// the build or by the press itself.
/// </summary>
public class LevelStartTests
{
    // level, clock, counter icon (-1 none), target, icon up while built, mission
    public static TheoryData<int, float, int, int, bool, string> Table => new()
    {
        { 0, 180, 0, 25, true, "Attack the City and destroy Off Road Accessories like Street Light, Barriers etc" },
        { 1, 180, -1, 0, false, "Attack the Animals and kill them" },
        { 2, 180, 2, 10, false, "Attack the City and destroy Vehicles" },
        { 3, 240, 1, 4, true, "Attack the City and kill Citizens" },
        { 4, 270, 1, 4, true, "Attack the City kill Citizens and Animals" },
        { 5, 210, 2, 15, false, "Attack the City and destroy Vehicles" },
        { 6, 210, -1, 0, false, "Attack the City and kill Domestic Animals" },
        { 7, 240, 1, 8, true, "Attack the Civilians and Kill them" },
        { 8, 360, 0, 40, true, "Attack the City and destroy Off Road Accessories like Street Light, Barriers etc" },
        { 9, 360, 2, 30, false, "Attack the City and destroy Vehicles" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void EachLevelIsBuiltFromItsRow(int level, float clock, int icon, int target, bool iconAtBuild, string mission)
    {
        // Animal 1 is not the default, so the position check below also shows that the selected
        // animal, and not the first, is moved to the start point.
        using var f = new LevelFixture(level, animal: 1);
        var gm = f.Gm;
        Assert.Equal(level, gm.level_no);
        Assert.Equal(clock, gm.timer);
        Assert.Equal(mission, gm.Ins_text.text);
        int[] counters = [gm.destroy_no_prop, gm.destroy_no_human, gm.destroy_no_car];
        Text[] texts = [gm.DestroyNo_Prop, gm.DestroyNo_Human, gm.DestroyNo_Car];
        // Only the row's own counter may be set. Level 3 has icon 1 and target 4, so the human
        // counter is 4 with text "4" and the other two are 0 and blank. Icon -1 matches no index,
        // so levels 1 and 6 expect all three to be blank.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i == icon ? target : 0, counters[i]);
            // The fixture blanked these texts before start-up, so an empty one means that the
            // controller did not write even a "0" there.
            Assert.Equal(i == icon ? target.ToString() : "", texts[i].text);
            Assert.Equal(i == icon && iconAtBuild, f.IconShown(i));
        }
        // The slots are child objects in level order, and the level's own must be the only one
        // switched on.
        for (int i = 0; i < 10; i++) Assert.Equal(i == level, gm.Levels.transform.GetChild(i).gameObject.activeSelf);
        Assert.Equal(gm.PlayerCols[level].transform.position, gm.Player[1].transform.position);

        // The mission panel hides the icon again; the clock's start shows the level's own icon only.
        f.Host.Seconds(2.1f);
        Assert.True(gm.Instruction.activeSelf);
        for (int i = 0; i < 3; i++) Assert.False(f.IconShown(i));
        gm.StartOk();
        for (int i = 0; i < 3; i++) Assert.Equal(i == icon, f.IconShown(i));
    }

    [Fact]
    public void TheSelectedAnimalIsTheOnlyOneActiveAndEverythingPointsAtIt()
    {
        // The last animal is chosen, so code that fell back on index 0 would fail here.
        using var f = new LevelFixture(3, animal: 2);
        var gm = f.Gm;
        Assert.Equal([false, false, true], Array.ConvertAll(gm.Player, p => p.activeSelf));
        var animal = gm.Player[2].transform;
        // Same compares references: the map and the camera must hold this very transform, or they
        // would follow an inactive animal.
        Assert.Same(animal, gm.Minimap.GetComponent<MapCanvasController>()!.playerTransform);
        Assert.Same(animal, gm.PlayerCam.GetComponent<PlayerCamera>()!.target);
        Assert.Same(gm.Player[2].GetComponent<PlayerCollision>(), gm.playercol);
        Assert.Same(f.Pb, gm.PlayButton);
        // The action buttons stay hidden until StartOk.
        Assert.All(gm.Player_Buttons, b => Assert.False(b.activeSelf));
    }

    [Fact]
    public void StartUpShowsTheSavedCoinsAndUndoesAStoppedTimeScale()
    {
        using var f = new LevelFixture(0, totalScore: 4200);
        // The fixture saved 4200 before the scene loaded; start-up has to put it both in the label
        // and in the running total.
        Assert.Equal("4200", f.Gm.score.text);
        Assert.Equal(4200, f.Gm.totalscore);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1f, f.Gm.audio.volume);
    }

    [Fact]
    public void TheMissionPanelComesAfterTwoSecondsAndTheClockWaitsForItsButton()
    {
        using var f = new LevelFixture(2);
        var gm = f.Gm;
        // 1.9 and then 0.2 more seconds bracket the two-second wait: nothing is up just before it,
        // and the panel is up just after.
        f.Host.Seconds(1.9f);
        Assert.False(gm.Instruction.activeSelf);
        Assert.False(gm.Maincanvas.activeSelf);
        Assert.False(gm.Minimap.activeSelf);
        Assert.False(gm.PlayerControl.activeSelf);
        Assert.False(gm.camButton.activeSelf);
        f.Host.Seconds(0.2f);
        Assert.True(gm.Instruction.activeSelf);

        // Waiting must cost no time: after five seconds the clock still reads 180, and the
        // fixture's "scene clock" text shows that the label has not been written.
        f.Host.Seconds(5f);
        Assert.Equal(180f, gm.timer);
        Assert.Equal("scene clock", gm.Timer_.text);
        Assert.False(gm.timecheck);

        gm.StartOk();
        Assert.False(gm.Instruction.activeSelf);
        // Checked before any frame runs, so StartOk itself has to switch all of these on.
        foreach (var shown in new[] { gm.Maincanvas, gm.PlayerControl, gm.PlayerCam, gm.Minimap, gm.camButton, gm.Player_Buttons[0], gm.Player_Buttons[1] })
            Assert.True(shown.activeSelf, shown.name);
        // The third action button is not part of this level's start and stays hidden.
        Assert.False(gm.Player_Buttons[2].activeSelf);
        // The clock goes down in the frame update, so it takes one frame after the press to fall
        // below 180.
        f.Host.Frame();
        Assert.True(gm.timer < 180f);
    }
}
