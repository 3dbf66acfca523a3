/*
 * Times a fixed simulation step by driving the engine's subsystems by hand instead of running
 * whole frames. Build fills a city scene and leaves its moving parts in the static city field; Run
 * then loops over city.Step, navigation, physics and event dispatch in that order. Timestamps
 * split each step into a navigation-and-controller part and a physics part. Allocation is split
 * too, into the physics library's share and the rest. Steps before WarmupSteps run in full but are
 * not recorded.
 */
using System.Diagnostics;
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Navigation;
using Vorrigan.Engine.Physics;

namespace Vorrigan.Bench;

/// <summary>
/// A synthetic city block: 150 static buildings, 60 agents re-targeting every frame, 40 dynamic
/// bodies and one controller moving every step. Prints the cost of a fixed step (physics,
/// navigation, events and the controller's move) and what it allocates.
/// </summary>
public static class PhysicsBench
{
    const int WarmupSteps = 2000, MeasuredSteps = 4000;

    /// <summary>
    /// Moves the controller round a circle and nudges every agent's goal each step. Called straight
    /// from the loop rather than as a FixedUpdate, so the figures hold our layer's work only.
    /// </summary>
    sealed class Driver
    {
        public CharacterController player = null!;
        public NavMeshAgent[] agents = [];
        public Vector3[] goals = [];
        public Rigidbody[] crates = [];
        float angle;
        int step;

        public void Step()
        {
            float dt = Time.deltaTime;
            // Speed 5 turning at 0.4 radians a second traces a circle of radius 5 / 0.4 = 12.5.
            angle += dt * 0.4f;
            var v = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 5f;
            // On the ground a small downward speed keeps the controller pressed to the floor so it
            // goes on reporting contact; in the air it falls at a constant 9.81.
            player.Move((v + new Vector3(0, player.isGrounded ? -1f : -9.81f, 0)) * dt);
            step++;
            for (int i = 0; i < agents.Length; i++)
            {
                // Most frames the goal drifts a little; now and then it jumps across the city.
                if ((step + i * 37) % 400 == 0) goals[i] = RandomStreet();
                else goals[i] += new Vector3(MathF.Sin(step * 0.05f + i), 0, MathF.Cos(step * 0.05f + i)) * 0.02f;
                agents[i].SetDestination(goals[i]);
            }
            if (step % 50 == 0)
            {
                // Crates take turns, one every 50 steps: step 50 kicks crate 1, and step 2000
                // gives 40 % 40, which is crate 0.
                var c = crates[step / 50 % crates.Length];
                c.velocity = new Vector3(Rng.Range(-4f, 4f), 4f, Rng.Range(-4f, 4f));
            }
        }
    }

    static Driver city = null!;

    /// <summary>
    /// A whole-number draw k gives 10k + 5, midway between building centres, which sit at multiples
    /// of 10.
    /// </summary>
    static Vector3 RandomStreet() => new(Rng.Range(-8, 8) * 10f + 5f, 0, Rng.Range(-8, 8) * 10f + 5f);

    static void Build(Scene _)
    {
        var ground = new GameObject("Ground").AddComponent<BoxCollider>();
        // Half the slab's thickness below zero, so its top face is at height 0.
        ground.transform.position = new Vector3(0, -0.5f, 0);
        ground.size = new Vector3(180, 1, 180);
        int built = 0;
        for (int gx = -7; gx <= 7 && built < 150; gx++)
            for (int gz = -7; gz <= 7 && built < 150; gz++)
            {
                // Leaves gaps in the grid. It drops 33 of the 225 cells, so the cap of 150 is what
                // ends the loops, partway through the column gx = 4.
                if ((gx + gz * 3) % 7 == 0) continue;
                var b = new GameObject($"Building{built++}").AddComponent<BoxCollider>();
                // Addition binds tighter than &, so the mask applies to the whole sum and yields 0
                // to 7 even for negative cells. Heights run from 6 to 20: gx 1, gz 0 gives 7 and
                // so 20.
                float h = 6f + (gx * 7 + gz * 13 & 7) * 2f;
                b.transform.position = new Vector3(gx * 10f, h / 2, gz * 10f);
                b.size = new Vector3(6, h, 6);
                b.isNavObstacle = true;
            }
        // Run reads this field after loading, so the scene must be built before the first Step.
        var driver = city = new Driver();
        var player = new GameObject("Player");
        player.transform.position = new Vector3(5, 0, 0);
        driver.player = player.AddComponent<CharacterController>();
        driver.player.center = new Vector3(0, 1, 0);
        driver.agents = new NavMeshAgent[60];
        driver.goals = new Vector3[60];
        for (int i = 0; i < 60; i++)
        {
            var go = new GameObject($"Agent{i}");
            // Fills 15 columns by 4 rows of street crossings: agent 0 starts at (-65, -15) and
            // agent 59 at (75, 15).
            go.transform.position = new Vector3((i % 15 - 7) * 10f + 5f, 0, (i / 15 - 2) * 10f + 5f);
            go.AddComponent<CapsuleCollider>().center = new Vector3(0, 1, 0);
            // Kinematic, so the agent's own movement places the body and the solver does not push
            // it about.
            go.AddComponent<Rigidbody>().isKinematic = true;
            driver.agents[i] = go.AddComponent<NavMeshAgent>();
            driver.goals[i] = RandomStreet();
        }
        driver.crates = new Rigidbody[40];
        for (int i = 0; i < 40; i++)
        {
            var c = new GameObject($"Crate{i}").AddComponent<BoxCollider>();
            // Eight columns by five rows, dropped from heights 1, 2 and 3 in turn.
            c.transform.position = new Vector3((i % 8 - 4) * 10f + 5f, 1 + i % 3, (i / 8 - 2) * 10f + 5f);
            driver.crates[i] = c.gameObject.AddComponent<Rigidbody>();
        }
        var zone = new GameObject("Zone").AddComponent<BoxCollider>();
        zone.size = new Vector3(20, 4, 20);
        // A trigger reports overlaps without blocking, which gives DispatchEvents something to
        // deliver.
        zone.isTrigger = true;
    }

    public static int Run()
    {
        using var host = new HeadlessHost();
        host.Backend.FrameTime = EngineTime.FixedStep;
        host.Load("City", Build);
        host.Frames(5);
        var e = host.Engine;
        // Stays current for the rest of the method, because city.Step reaches the engine through
        // statics such as Time.deltaTime.
        using var scope = e.MakeCurrent();
        var total = new double[MeasuredSteps];
        var physics = new double[MeasuredSteps];
        var nav = new double[MeasuredSteps];
        long ours = 0;
        long libraryBefore = 0;
        var sw = new Stopwatch();
        for (int i = 0; i < WarmupSteps + MeasuredSteps; i++)
        {
            bool measuring = i >= WarmupSteps;
            if (i == WarmupSteps) libraryBefore = e.Physics.LibraryAllocatedBytes;
            e.Time.BeginFrame(EngineTime.FixedStep);
            // Both counters are read after BeginFrame, so its cost stays out of the per-step
            // figures.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long lib = e.Physics.LibraryAllocatedBytes;
            e.Time.inFixedStep = true;
            long t0 = Stopwatch.GetTimestamp();
            city.Step();
            e.Navigation.FixedStep(EngineTime.FixedStep);
            long t1 = Stopwatch.GetTimestamp();
            e.Physics.Step(EngineTime.FixedStep);
            e.Physics.DispatchEvents();
            long t2 = Stopwatch.GetTimestamp();
            e.Time.inFixedStep = false;
            if (!measuring) continue;
            // The thread's counter includes what the library allocated, so the library's growth
            // over the same step is taken off.
            ours += GC.GetAllocatedBytesForCurrentThread() - bytes - (e.Physics.LibraryAllocatedBytes - lib);
            int k = i - WarmupSteps;
            // The total is the sum of the two parts below, as all three share the same timestamps.
            total[k] = Ms(t2 - t0);
            nav[k] = Ms(t1 - t0);
            physics[k] = Ms(t2 - t1);
        }
        long library = e.Physics.LibraryAllocatedBytes - libraryBefore;
        var driver = city;
        int walking = 0;
        // A check that the agents were really moving at the last step, without which the
        // navigation cost would mean little.
        foreach (var a in driver.agents) if (a.velocity.Length() > 0.5f) walking++;
        Console.WriteLine($"physics.step.median: {Median(total):F3} ms");
        Console.WriteLine($"physics.step.p95: {Percentile(total, 0.95):F3} ms");
        Console.WriteLine($"physics.solver.median: {Median(physics):F3} ms");
        Console.WriteLine($"physics.solver.p95: {Percentile(physics, 0.95):F3} ms");
        Console.WriteLine($"physics.navigation_and_controller.median: {Median(nav):F3} ms");
        Console.WriteLine($"physics.navigation_and_controller.p95: {Percentile(nav, 0.95):F3} ms");
        Console.WriteLine($"physics.step.alloc: {(double)ours / MeasuredSteps:F1} B");
        Console.WriteLine($"physics.library.alloc: {(double)library / MeasuredSteps:F1} B");
        Console.WriteLine($"physics.agents.walking: {walking} count");
        Console.WriteLine($"physics.plans.total: {e.Navigation.PlansMade} count");
        Console.WriteLine($"physics.exceptions: {e.ExceptionCount} count");
        return e.ExceptionCount == 0 ? 0 : 1;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    static double Median(double[] v) => Percentile(v, 0.5);

    /// <summary>
    /// Sorts a copy, so the caller's step order survives. For 4000 values q = 0.5 picks index 2000;
    /// the Min keeps q = 1 inside the array.
    /// </summary>
    static double Percentile(double[] v, double q)
    {
        var s = (double[])v.Clone();
        Array.Sort(s);
        return s[(int)Math.Min(s.Length - 1, q * s.Length)];
    }
}
