/*
 * Checks that a scene change asked for inside Update waits until the frame is over, and that
 * asking for an unregistered name leaves the running scene alone. Menu builds a scene in which
 * Leaver requests its target during frame 2, while Watcher writes to the same list. The order of
 * entries in that shared list shows what still ran after the request.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;

namespace Vorrigan.Engine.Tests.Core;

public class SceneTests
{
    sealed class Leaver : Behaviour
    {
        public static int Visits; // a process-wide counter, as the game's screen controllers keep
        public string Target = "";
        public List<string> Calls = null!;
        protected override void Update()
        {
            // The first frame counts as 1, so the request falls in the second and is made once per
            // scene instance.
            if (Time.frameCount != 2) return;
            Visits++;
            SceneManager.LoadScene(Target);
            Calls.Add($"after call, scene {SceneManager.GetActiveScene().name}");
        }
        protected override void OnDestroy() => Calls.Add("menu destroyed");
    }

    sealed class Watcher : Behaviour
    {
        public List<string> Calls = null!;
        protected override void Update() => Calls.Add($"watcher frame {Time.frameCount}");
    }

    static HeadlessHost Menu(List<string> calls, string target)
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("Level", _ => new GameObject("LevelRoot"));
        host.Load("Menu", _ =>
        {
            var l = new GameObject("menu").AddComponent<Leaver>();
            l.Target = target;
            l.Calls = calls;
            new GameObject("watcher").AddComponent<Watcher>().Calls = calls;
        });
        return host;
    }

    [Fact]
    public void LoadSceneTakesEffectAfterTheFrameAndTheRestOfTheFrameRuns()
    {
        var calls = new List<string>();
        using var host = Menu(calls, "Level");
        // The static counter outlives a host and other tests raise it too, so only the difference
        // from this starting value is meaningful.
        int visits = Leaver.Visits;
        host.Frames(2);
        Assert.Equal(["watcher frame 1", "after call, scene Menu", "watcher frame 2"], calls);
        Assert.Equal("Menu", host.Engine.Scenes.Active.name);

        host.Frame();
        Assert.Equal("Level", host.Engine.Scenes.Active.name);
        Assert.Equal("menu destroyed", calls[^1]);
        // GameObject.Find is static and takes no engine, so the host's engine has to be current
        // for the lookup.
        using (host.Engine.MakeCurrent())
        {
            Assert.NotNull(GameObject.Find("LevelRoot"));
            Assert.Null(GameObject.Find("watcher"));
        }
        Assert.Equal(visits + 1, Leaver.Visits);
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndTheCurrentSceneStays()
    {
        var calls = new List<string>();
        using var host = Menu(calls, "Nowhere");
        host.Frames(4);

        Assert.Equal("Menu", host.Engine.Scenes.Active.name);
        // Frame 4 is two frames after the failed request, so the old scene is still being updated.
        Assert.Equal("watcher frame 4", calls[^1]);
        Assert.Equal(1, host.Log.CountContaining("'Nowhere'"));
        Assert.Equal(0, host.Engine.ExceptionCount);
    }
}
