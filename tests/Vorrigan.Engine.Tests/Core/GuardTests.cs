/*
 * Checks how the engine contains exceptions thrown by components: the failing call ends, other
 * components and later frames go on, and the log reports each failing method on each object once.
 * Faulty throws on purpose and counts how far it got, while Counter stands beside it and shows
 * that nothing else lost a step.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;

namespace Vorrigan.Engine.Tests.Core;

public class GuardTests
{
    sealed class Faulty : Behaviour
    {
        public int Reached, Updates;
        public bool FailInStart;
        protected override void Start()
        {
            if (FailInStart) throw new InvalidOperationException("start broke");
        }
        protected override void Update()
        {
            Updates++;
            // The call on null throws a NullReferenceException, so Updates rises every frame while
            // Reached stays at 0.
            GameObject missing = null!;
            missing.SetActive(true); // a missing scene reference
            Reached++;
        }
    }

    sealed class Counter : Behaviour
    {
        public int Updates, LateUpdates;
        protected override void Update() => Updates++;
        protected override void LateUpdate() => LateUpdates++;
    }

    [Fact]
    public void AnExceptionEndsOnlyThatStepAndIsLoggedOnceWithItsNames()
    {
        using var host = new HeadlessHost();
        Counter before = null!, after = null!;
        Faulty faulty = null!;
        host.Load("S", _ =>
        {
            // One counter is created before the faulty component and one after it, to show that
            // the exception stops neither.
            before = new GameObject("first").AddComponent<Counter>();
            faulty = new GameObject("Lion 3").AddComponent<Faulty>();
            after = new GameObject("last").AddComponent<Counter>();
        });
        host.Frames(10);

        Assert.Equal(10, faulty.Updates);
        Assert.Equal(0, faulty.Reached);
        Assert.Equal(10, before.Updates);
        Assert.Equal(10, after.Updates);
        Assert.Equal(10, after.LateUpdates);
        // Every exception is counted, but the log takes only the first of the ten, which keeps a
        // fault in each frame from flooding it.
        Assert.Equal(10, host.Engine.ExceptionCount);
        Assert.Equal(1, host.Log.Count(LogLevel.Exception));
        Assert.True(host.Log.Contains("NullReferenceException in Faulty.Update on 'Lion 3'"));
        Assert.Contains("Faulty.Update", File.ReadAllText(Path.Combine(host.DataPath, host.Engine.Options.LogFileName)));
    }

    [Fact]
    public void EachCallSiteIsReportedOnItsOwnAndAFailedStartStillLeadsToUpdates()
    {
        using var host = new HeadlessHost();
        Faulty faulty = null!;
        host.Load("S", _ =>
        {
            faulty = new GameObject("x").AddComponent<Faulty>();
            // Setting this after AddComponent is early enough, because Start runs only once the
            // frames begin.
            faulty.FailInStart = true;
            new GameObject("y").AddComponent<Faulty>();
        });
        host.Frames(3);

        Assert.Equal(3, faulty.Updates);
        // A report is told apart by method and by object: x has one for Start and one for Update,
        // and y has its own for the same Update.
        Assert.Equal(1, host.Log.CountContaining("Faulty.Start on 'x'"));
        Assert.Equal(1, host.Log.CountContaining("Faulty.Update on 'x'"));
        Assert.Equal(1, host.Log.CountContaining("Faulty.Update on 'y'"));
    }
}
