/*
 * Exercises the headless host itself: how time turns into frames, when RunUntil gives up, who owns
 * the data folder, and what a failed click reports. Counter counts its Update calls, which lets
 * the tests compare the number of frames run with the time asked for.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;

namespace Vorrigan.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    sealed class Counter : Behaviour
    {
        public int updates;
        protected override void Update()
        {
            updates++;
            if (updates == 3) Debug.Log("third frame");
        }
    }

    /// <summary>
    /// A frame lasts 1/60 s and a part of a frame is rounded up: 0.01 s is 0.6 of a frame and runs
    /// 1, while 2.5 s runs exactly 150.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.01f, 1)]
    [InlineData(2.5f, 150)]
    public void SecondsRunsTheFramesThatCoverThatMuchTime(float seconds, int frames)
    {
        using var host = new HeadlessHost();
        Counter? c = null;
        host.Load("S", _ => c = new GameObject("C").AddComponent<Counter>());
        host.Seconds(seconds);
        Assert.Equal(frames, c!.updates);
        Assert.True(host.Engine.Time.realtimeSinceStartup >= seconds - 1e-4f);
    }

    [Fact]
    public void RunUntilStopsAsSoonAsTheConditionHoldsOrTheTimeIsUp()
    {
        using var host = new HeadlessHost();
        Counter? c = null;
        host.Load("S", _ => c = new GameObject("C").AddComponent<Counter>());
        Assert.True(host.RunUntil(() => c!.updates >= 10, maxSeconds: 5));
        Assert.Equal(10, c!.updates);
        Assert.False(host.RunUntil(() => false, maxSeconds: 0.5f));
        // The 10 updates from the first call stay counted, and the timeout of 0.5 s adds 30 more,
        // giving 40.
        Assert.Equal(40, c.updates);
        Assert.True(host.Log.Contains("third frame"));
    }

    [Fact]
    public void AHostCleansUpItsOwnDataFolderButNotOneItWasGiven()
    {
        string own;
        using (var host = new HeadlessHost())
        {
            own = host.DataPath;
            host.Load("S", _ => { });
            host.Frame();
            Assert.True(Directory.Exists(own));
        }
        Assert.False(Directory.Exists(own));

        // The test only picks an unused name; the host creates the folder, and it must outlive the
        // host, so the finally block deletes it.
        var given = Path.Combine(Path.GetTempPath(), "vorrigan-given-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new HeadlessHost(given)) host.Frame();
            Assert.True(Directory.Exists(given));
        }
        finally { Directory.Delete(given, recursive: true); }
    }

    [Fact]
    public void PressingAnObjectThatIsNotThereSaysWhichName()
    {
        using var host = new HeadlessHost();
        host.Load("S", _ => new GameObject("NotUi"));
        Assert.Contains("'Missing'", Assert.Throws<InvalidOperationException>(() => host.Click("Missing")).Message);
        Assert.Contains("'NotUi' is not a UI object", Assert.Throws<InvalidOperationException>(() => host.Click("NotUi")).Message);
    }
}
