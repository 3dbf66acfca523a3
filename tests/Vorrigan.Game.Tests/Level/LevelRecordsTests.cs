/*
 * Checks the star rule and the stored records by calling LevelRecords directly, then follows them
 * through the real scenes. WinLevel0 plays level 0 to a win of a chosen length and Panel reads
 * what the success panel then shows. The long test uses one host throughout, so its second win,
 * the reset and the level selection badges all work on the records left by the steps before.
 * OtherKeys gathers the remaining save keys to prove that records share none of them.
 */
using System.Reflection;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Content;
using Vorrigan.Game.Content.Behaviours;
using Vorrigan.Game.Content.UI;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Tests.Ads;

namespace Vorrigan.Game.Tests.Level;

/// <summary>Best times and stars: the rule, what the store keeps, what the panels show, and that a reset keeps them.</summary>
public class LevelRecordsTests
{
    /// <summary>
    /// Both limits belong to the better rating. On a 180-second clock 60 still earns three stars
    /// and 120 still earns two, while any later win gets one; zero is left for a level without a
    /// record.
    /// </summary>
    [Theory]
    [InlineData(0f, 3)]
    [InlineData(60f, 3)]      // a third of a 3-minute clock
    [InlineData(60.1f, 2)]
    [InlineData(120f, 2)]
    [InlineData(120.1f, 1)]
    [InlineData(179f, 1)]
    public void StarsGoByTheShareOfTheClockTheWinTook(float time, int stars) =>
        Assert.Equal(stars, LevelRecords.StarsFor(time, 180f));

    [Fact]
    public void TheStoreKeepsTheFastestWinAndTheBestRatingUnderKeysNoOtherUses()
    {
        using var host = new HeadlessHost();
        using var _ = host.Engine.MakeCurrent();
        // A level never won reads as time 0 and no stars, and Format shows that 0 as dashes, not
        // as a time of 0:00.
        Assert.Equal((0f, 0), (LevelRecords.BestTime(4), LevelRecords.Stars(4)));
        Assert.Equal("--:--", LevelRecords.Format(LevelRecords.BestTime(4)));

        // Record returns the stars of this win, not the stored best. With a 270-second clock the
        // limits are 90 and 180, so 100 gives two, 200 gives one and 65.2 gives three.
        Assert.Equal(2, LevelRecords.Record(4, 100f, 270f));
        Assert.Equal(1, LevelRecords.Record(4, 200f, 270f));   // slower and worse: nothing improves
        Assert.Equal((100f, 2), (LevelRecords.BestTime(4), LevelRecords.Stars(4)));
        Assert.Equal(3, LevelRecords.Record(4, 65.2f, 270f));
        Assert.Equal((65.2f, 3), (LevelRecords.BestTime(4), LevelRecords.Stars(4)));
        // Part seconds round up: 65.2 becomes 66, shown as 1:06.
        Assert.Equal("1:06", LevelRecords.Format(65.2f));
        Assert.Equal(0, LevelRecords.Stars(5));
        // The total takes each level's best rating once, so three wins on level 4 add up to 3, not
        // 2 + 1 + 3.
        Assert.Equal(3, LevelRecords.TotalStars());

        var others = OtherKeys();
        for (int level = 0; level < 10; level++)
        {
            Assert.DoesNotContain(SaveKeys.BestTime(level), others);
            Assert.DoesNotContain(SaveKeys.Stars(level), others);
        }
    }

    // Every other key the game names, with the numbers its composite keys are built from.
    static HashSet<string> OtherKeys()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        // Reflection picks up constants as well as static fields, so a key added to SaveKeys as a
        // string or string array is covered without touching this test. Keys made by methods have
        // to be added by hand below.
        foreach (var f in typeof(SaveKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (f.GetValue(null) is string s) keys.Add(s);
            else if (f.GetValue(null) is string[] a) keys.UnionWith(a);
        }
        for (int t = 0; t < 3; t++)
            for (int n = 0; n < 40; n++)
            {
                // RingOwned takes its numbers the other way round. RingId does not depend on t,
                // and the set drops its repeats.
                keys.Add(SaveKeys.Minutes(t, n)); keys.Add(SaveKeys.Seconds(t, n)); keys.Add(SaveKeys.RingId(n));
                keys.Add(SaveKeys.VehicleColor(t, n)); keys.Add(SaveKeys.Owned(t, n)); keys.Add(SaveKeys.RingOwned(n, t));
            }
        return keys;
    }

    /// <summary>
    /// Wins level 0 in the given number of seconds and returns its controller with the success
    /// panel up. The engine is current only inside this method, so callers make it current again
    /// before reading the panel.
    /// </summary>
    static GameManager WinLevel0(HeadlessHost host, float seconds)
    {
        using (host.Engine.MakeCurrent()) Prefs.SetInt("Level", 0);
        host.Load("MainScene");
        host.Seconds(2.2f);
        using var _ = host.Engine.MakeCurrent();
        var gm = EngineObject.FindObjectOfType<GameManager>()!;
        gm.StartOk();
        host.Seconds(0.5f);
        // The clock counts down, so a win in 50 seconds means 180 - 50 = 130 left. It is set after
        // the half second of play and right before the request, so no frame's time slips into the
        // result.
        gm.timer = LevelTable.Rows[0].Clock - seconds;
        LevelEnd.Request(gm, won: true);
        host.Seconds(1.5f);
        Assert.True(gm.Success.activeSelf);
        return gm;
    }

    static (string text, int lit) Panel(GameManager gm)
    {
        var record = gm.Success.GetComponent<SuccessRecord>()!;
        // Unlit stars are in the array too, so a star counts as lit by its alpha and not by being
        // there.
        int lit = record.stars.stars.Count(s => s.color.a > 0.9f);
        return (record.message.text, lit);
    }

    [Fact]
    public void TheSuccessPanelShowsTheTimeTheBestAndTheStarsAndLevelSelectionShowsThemAfterAReset()
    {
        using var host = new HeadlessHost(ads: new ScriptedAdNetwork());
        GameScenes.Register(host.Engine);

        // 50 is within the first 60 of 180 seconds, hence three stars, and with no earlier record
        // it is a new best.
        var gm = WinLevel0(host, 50f);
        using (host.Engine.MakeCurrent())
        {
            var (text, lit) = Panel(gm);
            Assert.Contains("Time 0:50", text);
            Assert.Contains("Best 0:50  New best!", text);
            Assert.Equal(3, lit);
        }

        // A slower second win: its own two stars on the panel, the first win's best kept.
        gm = WinLevel0(host, 100f);
        using (host.Engine.MakeCurrent())
        {
            var (text, lit) = Panel(gm);
            Assert.Contains("Time 1:40", text);
            Assert.Contains("Best 0:50", text);
            Assert.DoesNotContain("New best", text);
            Assert.Equal(2, lit);
            Assert.Equal(3, LevelRecords.Stars(0));
        }

        host.Load("LevelSelection");
        host.Frames(3);
        using (host.Engine.MakeCurrent())
        {
            // The reset clears the progress but must leave the record keys alone.
            EngineObject.FindObjectOfType<LevelSelection>()!.Reset();
            Assert.Equal(0, Prefs.GetInt(SaveKeys.SavedLevel));
            Assert.Equal((50f, 3), (LevelRecords.BestTime(0), LevelRecords.Stars(0)));
        }
        // Loaded again so that the badges are built from what the store holds after the reset.
        host.Load("LevelSelection");
        host.Frames(3);
        using (host.Engine.MakeCurrent())
        {
            var badges = EngineObject.FindObjectsOfType<LevelRecordBadge>();
            var first = badges.Single(b => b.level == 0);
            Assert.Equal("Best 0:50", first.best.text);
            Assert.Equal(3, first.stars.stars.Count(s => s.color.a > 0.9f));
            var second = badges.Single(b => b.level == 1);
            // Level 1 was never won: its badge stays blank and does not show the dashes Format
            // gives for 0.
            Assert.Equal("", second.best.text);
            Assert.Equal(0, second.stars.stars.Count(s => s.color.a > 0.9f));
        }
    }
}
