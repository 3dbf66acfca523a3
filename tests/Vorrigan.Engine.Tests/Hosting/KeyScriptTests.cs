/*
 * Tests key scripts, texts that press and release keys at given times, from parsing to playback.
 * KeyScript.Parse turns lines into ordered events or throws a KeyScriptException with a one-line
 * message, and Load does the same for a file. KeyScriptPlayer then feeds the events to a running
 * host, where the input state is read frame by frame.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Input;

namespace Vorrigan.Engine.Tests.Hosting;

public class KeyScriptTests
{
    [Fact]
    public void AScriptReadsTimesKeysAndDirections_IgnoringCommentsBlankLinesAndCase()
    {
        // The lines vary what the parser must accept: tabs and runs of spaces, any letter case, a
        // trailing comment and an exponent (3e0 is 3). Events with the same time keep the order of
        // their lines.
        var script = KeyScript.Parse("""
            # warm up
            0.5 down W

              1.25	down   space   # attack while running
            2 up w
            2 down UP
            3e0 up Space
            3 down escape
            """, "s.txt");
        Assert.Equal(
        [
            new KeyEvent(0.5, KeyCode.W, true), new KeyEvent(1.25, KeyCode.Space, true), new KeyEvent(2, KeyCode.W, false),
            new KeyEvent(2, KeyCode.UpArrow, true), new KeyEvent(3, KeyCode.Space, false), new KeyEvent(3, KeyCode.Escape, true),
        ], script.Events);
    }

    [Theory]
    [InlineData("1 down", "s.txt:2: expected '<seconds> down|up <KEY>', not '1 down'")]
    [InlineData("1 down W now", "s.txt:2: expected '<seconds> down|up <KEY>'")]
    [InlineData("soon down W", "s.txt:2: 'soon' is not a time in seconds")]
    [InlineData("-1 down W", "s.txt:2: '-1' is not a time in seconds")]
    [InlineData("NaN down W", "s.txt:2: 'NaN' is not a time in seconds")]
    [InlineData("1,5 down W", "s.txt:2: '1,5' is not a time in seconds")]
    [InlineData("0.5 down W", "s.txt:2: 0.5 s comes before the line above (1 s)")]
    [InlineData("1 press W", "s.txt:2: 'press' is neither down nor up")]
    [InlineData("1 down WW", "s.txt:2: 'WW' is not a key")]
    [InlineData("1 down MOUSE0", "s.txt:2: 'MOUSE0' is not a key")]
    public void ABadLineIsOneLineNamingTheSourceAndTheLine(string line, string start)
    {
        var error = Assert.Throws<KeyScriptException>(() => KeyScript.Parse("1 down A\n" + line + "\n2 up A", "s.txt"));
        Assert.StartsWith(start, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void AMissingFileIsAOneLineError()
    {
        // The folder itself does not exist either, and the random part keeps the path from ever
        // matching a real one.
        var path = Path.Combine(Path.GetTempPath(), "vorrigan-no-such-" + Guid.NewGuid().ToString("N"), "keys.txt");
        var error = Assert.Throws<KeyScriptException>(() => KeyScript.Load(path));
        Assert.StartsWith(path + ": cannot be read", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void ThePlayerHoldsKeysFromTheirTimeAndATapWithinOneFrameIsSeen()
    {
        using var host = new HeadlessHost();
        host.Load("S", _ => { });
        // At 60 frames a second, 0.505 and 0.51 both fall between the frames at 0.5 and about
        // 0.517, so P goes down and up within one frame.
        host.Host.Keys = new KeyScriptPlayer(KeyScript.Parse("0.1 down D\n0.3 up D\n0.505 down P\n0.51 up P", "s"));
        // Runs frames until the clock reaches t, then reads the key. The slack of 1e-4 absorbs
        // rounding in the summed frame times. Time only moves forward, so calls must come in
        // rising order of t.
        bool DownAt(double t, KeyCode k) { host.RunUntil(() => host.Engine.Time.unscaledTime_ >= t - 1e-4, 1f); return host.Engine.Input.GetKey(k); }

        Assert.False(DownAt(0.05, KeyCode.D));
        Assert.True(DownAt(0.1, KeyCode.D));
        Assert.True(host.Engine.Input.GetKeyDown(KeyCode.D));
        Assert.True(DownAt(0.25, KeyCode.D));
        Assert.False(DownAt(0.3, KeyCode.D));
        Assert.True(host.Engine.Input.GetKeyUp(KeyCode.D));

        host.RunUntil(() => host.Engine.Input.GetKeyDown(KeyCode.P), 1f);
        Assert.True(host.Engine.Input.GetKeyUp(KeyCode.P), "tapped: down and up in the same frame");
        Assert.InRange(host.Engine.Time.unscaledTime_, 0.5f, 0.52f);
        Assert.False(host.Engine.Input.GetKey(KeyCode.P));
        // Pressed and released flags last a single frame, so one more frame must clear them.
        host.Frame();
        Assert.False(host.Engine.Input.GetKeyDown(KeyCode.P));
        Assert.True(host.Host.Keys.Finished);
    }
}
