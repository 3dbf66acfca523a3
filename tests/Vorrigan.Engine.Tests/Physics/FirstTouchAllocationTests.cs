using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Physics;
using static Vorrigan.Engine.Tests.Physics.PhysicsFixture;

namespace Vorrigan.Engine.Tests.Physics;

public class FirstTouchAllocationTests
{
    sealed class Landings : Behaviour
    {
        public int count;
        protected internal override void OnCollisionEnter(Collision collision) => count++;
    }

    // Held props knocked loose one after another each meet the ground for the first time, as a street
    // of lights does in play: once the first has landed, the others' first touches make nothing,
    // neither in the physics library's tables nor in the engine's. The whole street is played once in a
    // world of its own first, so that every code path it reaches has been compiled and every static it
    // touches made, whatever other tests of the run have or have not done before it.
    // Under a loaded whole-suite run a street now and then allocated 7.7 KB once, something made lazily
    // at a moment that depends on the load; a landing that allocates allocates in every street, so the
    // street is played up to three more times and one of them must make nothing.
    [Fact]
    public void PropsKnockedLooseOneAfterAnotherLandWithoutAllocating()
    {
        KnockStreetLoose();
        var streets = new List<long>();
        while (streets.Count < 3 && (streets.Count == 0 || streets[^1] != 0)) streets.Add(KnockStreetLoose());
        Assert.True(streets[^1] == 0, $"bytes allocated in each street: {string.Join(", ", streets)}");
    }

    // Bytes allocated while the second to last props are knocked loose and land.
    static long KnockStreetLoose()
    {
        using var host = new HeadlessHost();
        var props = new Rigidbody[8];
        Landings landings = null!;
        host.Load("S", _ =>
        {
            landings = Ground().gameObject.AddComponent<Landings>();
            for (int i = 0; i < props.Length; i++)
            {
                var prop = Box("Prop" + i, new Vector3(i * 4f, 1.5f, 0), new Vector3(0.5f, 2f, 0.5f));
                props[i] = prop.gameObject.AddComponent<Rigidbody>();
                props[i].isKinematic = true;
            }
        });
        host.Seconds(0.5f);
        void KnockLoose(Rigidbody prop)
        {
            prop.isKinematic = false;
            prop.velocity = new Vector3(0.5f, 1f, 0);
        }
        KnockLoose(props[0]);
        host.Seconds(2f);
        Assert.Equal(1, landings.count);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < props.Length; i++)
        {
            KnockLoose(props[i]);
            host.Seconds(1f);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(props.Length, landings.count);
        return allocated;
    }
}
