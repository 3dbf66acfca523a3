/*
 * Feeds a timed key script to the host and reads the run back from the text PlayTrace writes after
 * presented frames. The first test parses those lines into fields keyed by time and compares
 * samples around each key press; the second asks for a single line outside a level.
 */
using System.Globalization;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Tests.Play;

/// <summary>A key script played into the real level scene, watched through the trace lines.</summary>
public class ReplayAndTraceTests
{
    /// <summary>
    /// Skip(1) drops the leading word, so "trace t=0.50 left=25" becomes t → 0.50 and left → 25.
    /// </summary>
    static Dictionary<string, string> Fields(string line) =>
        line.Split(' ').Skip(1).Select(w => w.Split('=')).ToDictionary(p => p[0], p => p[1]);

    static float F(Dictionary<string, string> f, string key) => float.Parse(f[key], CultureInfo.InvariantCulture);

    [Fact]
    public void AScriptRunsTheAnimalAndPausesTheLevel_TheTraceSaysSoEveryHalfSecond()
    {
        using var level = new KeyedLevel(0);
        var output = new StringWriter();
        var trace = new PlayTrace(output);
        level.Host.Host.FramePresented += _ => trace.AfterFrame();
        // D is down from second 3 to 4 and P is tapped at 4.5, so the samples at 3.00, 4.00 and
        // 5.00 bracket the run and the pause.
        level.Host.Host.Keys = new KeyScriptPlayer(KeyScript.Parse("3 down D\n4 up D\n4.5 down P\n4.55 up P", "keys"));
        level.WaitForMission();
        // Keeps the mission panel up long enough for the 2.50 sample to show it, yet lets Begin
        // come before the 3.00 sample and the first key.
        level.Host.Seconds(0.6f);
        level.Begin();
        level.Host.RunUntil(() => level.Host.Engine.Time.unscaledTime_ >= 6f, 7f);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(lines, l => Assert.Matches(@"^trace t=\d+\.\d\d scene=MainScene x=-?\d+\.\d\d z=-?\d+\.\d\d heading=\d+ life=[01]\.\d\d left=\d+ clock=\d+\.\d panel=[a-z]+$", l));
        var at = lines.Select(Fields).ToDictionary(f => f["t"]);
        // Twelve samples, 0.50 to 6.00, with none missing or extra; a repeated time would already
        // have thrown in ToDictionary.
        Assert.Equal(Enumerable.Range(1, 12).Select(i => (i * 0.5).ToString("0.00", CultureInfo.InvariantCulture)), at.Keys);

        Assert.Equal("mission", at["2.50"]["panel"]);
        Assert.Equal("none", at["3.00"]["panel"]);
        Assert.Equal("25", at["3.00"]["left"]);
        Assert.True(F(at["4.00"], "x") - F(at["3.00"], "x") > 8f, "a second of D runs east");
        Assert.Equal(F(at["3.00"], "z"), F(at["4.00"], "z"), 1);
        Assert.Equal("90", at["4.00"]["heading"]);
        Assert.Equal("1.00", at["4.00"]["life"]);
        Assert.Equal("pause", at["5.00"]["panel"]);
        Assert.Equal(at["5.00"]["clock"], at["6.00"]["clock"]);
        Assert.True(F(at["3.00"], "clock") > F(at["4.00"], "clock"), "the clock ran before the pause");
    }

    [Fact]
    public void OutsideALevelTheTraceHasOnlyTheSceneAndTheTime()
    {
        using var level = new KeyedLevel(0);
        level.Host.Load("Mainmenu");
        level.Host.Frame();
        using var _ = level.Host.Engine.MakeCurrent();
        // The time is the argument passed in, not the engine's clock, so 1.5 appears as 1.50
        // however long the host has run.
        Assert.Equal("trace t=1.50 scene=Mainmenu x=- z=- heading=- life=- left=- clock=- panel=none", PlayTrace.Line(1.5));
    }
}
