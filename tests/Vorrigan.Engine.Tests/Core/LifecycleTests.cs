using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;

namespace Vorrigan.Engine.Tests.Core;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        public static readonly List<string> Calls = new();
        public string Label = "";
        protected override void Awake() => Calls.Add($"{Label}.Awake");
        protected override void Start() => Calls.Add($"{Label}.Start");
        protected override void Update() => Calls.Add($"{Label}.Update");
    }

    [Fact]
    public void EveryAwakeOfASceneRunsBeforeAnyStart()
    {
        using var engine = new EngineContext(new EngineOptions { EchoLogToStderr = false });
        Recorder.Calls.Clear();
        engine.Scenes.Register("S", _ =>
        {
            new GameObject("a").AddComponent<Recorder>().Label = "a";
            new GameObject("b").AddComponent<Recorder>().Label = "b";
        });
        engine.Scenes.LoadNow("S");
        new GameHost(engine, new HeadlessBackend()).Frame();
        Assert.Equal(["a.Awake", "b.Awake", "a.Start", "b.Start", "a.Update", "b.Update"], Recorder.Calls);
    }
}
