using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Physics;

namespace Vorrigan.Engine.Navigation;

/// <summary>The navigation grid of the current scene and the agents walking on it.</summary>
public sealed class NavigationSystem
{
    const float CornerReach = 0.15f;

    readonly EngineContext engine;
    readonly List<NavMeshAgent> agents = new();
    readonly List<Collider> scratch = new();
    readonly Dictionary<long, int> buckets = new();
    int[] nextInBucket = new int[64];
    float bucketSize = 1f;
    NavPathfinder? finder;
    int budgetFrame = -1, plansThisFrame;
    double clock;

    internal NavigationSystem(EngineContext engine) => this.engine = engine;

    /// <summary>The baked grid, or null when the scene has no ground.</summary>
    public NavGrid? Grid { get; private set; }

    public float cellSize = 0.5f;

    /// <summary>How far agents keep from obstacles; the usual agent radius.</summary>
    public float clearance = 0.5f;

    /// <summary>Paths planned per frame at most; the other agents wait a frame, walking their old path.</summary>
    public int pathBudgetPerFrame = 8;

    /// <summary>A destination moved less than this from the planned one keeps the path and only moves its end.</summary>
    public float reuseDistance = 1f;

    /// <summary>
    /// Shortest time between two plans of one agent whose destination keeps moving beyond reach of
    /// the cheap fixes (a fleeing creature's flight point); meanwhile it walks its last path.
    /// </summary>
    public float replanInterval = 0.25f;

    /// <summary>How strongly agents that overlap push apart, in metres per second per metre of overlap.</summary>
    public float separation = 6f;

    /// <summary>Paths planned since the engine started, for the benchmark.</summary>
    internal long PlansMade { get; private set; }

    internal void Add(NavMeshAgent a) { if (!agents.Contains(a)) agents.Add(a); }
    internal void Remove(NavMeshAgent a) => agents.Remove(a);

    internal void Bake()
    {
        engine.Lifecycle.CollectLive(scratch);
        Grid = NavGridBaker.Bake(scratch, cellSize, clearance);
        scratch.Clear();
        finder = Grid is null ? null : new NavPathfinder(Grid);
        foreach (var a in agents)
        {
            a.snapKey = long.MinValue;
            if (a.hasPath) a.destinationChanged = true;
        }
    }

    /// <summary>
    /// Plans a path over the grid outside any agent (a bot, a tool), into <paramref name="corners"/>;
    /// false when the scene has no grid or no path. Not counted against the agents' budget.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        return finder is not null && finder.Plan(from, to, corners, out _);
    }

    internal void Clear()
    {
        agents.Clear();
        Grid = null;
        finder = null;
    }

    internal void FixedStep(float dt)
    {
        if (engine.Time.frameCount != budgetFrame)
        {
            budgetFrame = engine.Time.frameCount;
            plansThisFrame = 0;
        }
        clock += dt;
        Bucket();
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (a.destinationChanged) Replan(a);
            Steer(a, i, dt);
        }
    }

    void Replan(NavMeshAgent a)
    {
        var dest = a.destination;
        var grid = Grid;
        int goal = grid is null ? -1 : Snap(a, grid, dest);
        bool exact = grid is not null && grid.IsWalkable(dest);
        if (a.hasPath && a.corners.Count > 0)
        {
            // A goal off the walkable cells that snaps where it did before would be planned the same way again.
            if (grid is not null && !exact && goal == a.plannedCell) { Kept(a); return; }
            var end = grid is null || exact ? dest : grid.Center(goal);
            if (Flat(end - a.plannedFor) < reuseDistance && TryMoveEnd(a, end)) { a.plannedCell = goal; Kept(a); return; }
            // Walk the old path a little longer rather than planning again every step.
            if (clock - a.plannedAt < replanInterval) return;
        }
        if (plansThisFrame >= pathBudgetPerFrame)
        {
            a.pathPending = true;
            return;
        }
        plansThisFrame++;
        PlansMade++;
        a.destinationChanged = false;
        a.pathPending = false;
        a.corner = 0;
        a.plannedAt = clock;
        a.plannedCell = goal;
        if (finder is null)
        {
            a.corners.Clear();
            a.corners.Add(dest);
            a.plannedFor = dest;
            a.hasPath = true;
            return;
        }
        a.hasPath = finder.Plan(a.transform.position, dest, a.corners, out var planned);
        a.plannedFor = planned;
    }

    static void Kept(NavMeshAgent a)
    {
        a.destinationChanged = false;
        a.pathPending = false;
    }

    static int Snap(NavMeshAgent a, NavGrid grid, Vector3 dest)
    {
        var (x, z) = grid.CellOf(dest);
        long key = (long)x << 32 | (uint)z;
        if (key != a.snapKey)
        {
            a.snapKey = key;
            a.snapCell = grid.NearestWalkable(dest);
        }
        return a.snapCell;
    }

    // The end moved a little: keep the corners if the last leg still runs in the open.
    bool TryMoveEnd(NavMeshAgent a, Vector3 dest)
    {
        var grid = Grid;
        var from = a.corners.Count > 1 && a.corner < a.corners.Count - 1 ? a.corners[^2] : a.transform.position;
        if (grid is not null)
        {
            if (!grid.IsWalkable(dest) || !grid.LineWalkable(from, dest)) return false;
            dest.Y = grid.HeightAt(dest, dest.Y);
        }
        a.corners[^1] = dest;
        a.plannedFor = dest;
        return true;
    }

    static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    void Steer(NavMeshAgent a, int index, float dt)
    {
        var t = a.transform;
        var pos = t.position;
        var desired = Vector3.Zero;
        float remaining = 0f;
        var push = Separation(a, index, pos);
        if (a.hasPath && a.corners.Count > 0)
        {
            while (a.corner < a.corners.Count - 1 && Flat(a.corners[a.corner] - pos) < CornerReach) a.corner++;
            var target = a.corners[a.corner];
            var to = new Vector3(target.X - pos.X, 0, target.Z - pos.Z);
            float dist = to.Length();
            remaining = dist;
            for (int i = a.corner; i < a.corners.Count - 1; i++) remaining += Flat(a.corners[i + 1] - a.corners[i]);
            bool last = a.corner == a.corners.Count - 1;
            // Someone already stands at the end: near enough is arrived, rather than shoving for the spot.
            float arrive = push == Vector3.Zero ? MathF.Max(a.stoppingDistance, 0.02f) : MathF.Max(a.stoppingDistance, a.radius * 2f);
            if (!a.isStopped && !(last && remaining <= arrive) && dist > 1e-5f)
            {
                float s = a.speed;
                if (a.autoBraking && last)
                {
                    float brake = a.speed * a.speed / (2f * MathF.Max(a.acceleration, 0.01f));
                    if (remaining < brake) s *= MathF.Max(remaining / brake, 0.1f);
                }
                desired = to / dist * MathF.Min(s, remaining / dt);
            }
        }
        a.remainingDistance = remaining;
        a.velocity = Vector3.MoveTowards(a.velocity, desired, MathF.Max(a.acceleration, 0f) * dt * (desired == Vector3.Zero ? 4f : 1f));
        var step = (a.velocity + push) * dt;
        if (step == Vector3.Zero) return;
        Apply(a, pos, step, dt);
    }

    // Agents bucketed by where they stood at the start of the step, so each looks only at its neighbours.
    void Bucket()
    {
        buckets.Clear();
        float widest = 0f;
        for (int i = 0; i < agents.Count; i++) widest = MathF.Max(widest, agents[i].radius);
        // Wide enough that two agents touching are never more than one bucket apart, whatever a step moves them.
        bucketSize = MathF.Max(2f * widest + 0.5f, 0.5f);
        if (nextInBucket.Length < agents.Count) nextInBucket = new int[Math.Max(agents.Count, nextInBucket.Length * 2)];
        for (int i = 0; i < agents.Count; i++)
        {
            var p = agents[i].transform.position;
            long key = BucketKey(Cell(p.X), Cell(p.Z));
            nextInBucket[i] = buckets.TryGetValue(key, out int head) ? head : -1;
            buckets[key] = i;
        }
    }

    int Cell(float v) => (int)MathF.Floor(v / bucketSize);

    static long BucketKey(int x, int z) => (long)x << 32 | (uint)z;

    Vector3 Separation(NavMeshAgent a, int index, Vector3 pos)
    {
        var push = Vector3.Zero;
        int bx = Cell(pos.X), bz = Cell(pos.Z);
        for (int ox = -1; ox <= 1; ox++)
            for (int oz = -1; oz <= 1; oz++)
            {
                if (!buckets.TryGetValue(BucketKey(bx + ox, bz + oz), out int j)) continue;
                for (; j >= 0; j = nextInBucket[j])
                    if (j != index) push += Push(a, index, agents[j], j, pos);
            }
        return push;
    }

    Vector3 Push(NavMeshAgent a, int index, NavMeshAgent o, int j, Vector3 pos)
    {
        var d = pos - o.transform.position;
        d.Y = 0;
        float min = a.radius + o.radius;
        float sq = d.LengthSquared();
        if (sq >= min * min) return Vector3.Zero;
        float len = MathF.Sqrt(sq);
        // Exactly on top of each other: part along a direction fixed by their order.
        var dir = len > 1e-4f ? d / len : (index < j ? Vector3.UnitX : -Vector3.UnitX);
        return dir * ((min - len) * separation);
    }

    void Apply(NavMeshAgent a, Vector3 pos, Vector3 step, float dt)
    {
        var grid = Grid;
        var next = pos + new Vector3(step.X, 0, step.Z);
        if (grid is not null && !grid.IsWalkable(next) && grid.IsWalkable(pos))
        {
            // Slide along the blocked edge rather than stepping off the walkable cells.
            var alongX = new Vector3(next.X, pos.Y, pos.Z);
            var alongZ = new Vector3(pos.X, pos.Y, next.Z);
            next = grid.IsWalkable(alongX) ? alongX : grid.IsWalkable(alongZ) ? alongZ : pos;
        }
        if (grid is not null) next.Y = grid.HeightAt(next, pos.Y);
        if (!a.body.IsAlive()) a.body = a.GetComponent<Rigidbody>();
        var rb = a.body;
        if (rb.IsAlive() && rb.isActiveAndEnabled)
        {
            var c = rb.constraints;
            next = BodySync.Mask(next - pos, c) + pos;
            if ((c & RigidbodyConstraints.FreezePosition) == RigidbodyConstraints.FreezePosition) a.velocity = Vector3.Zero;
        }
        var moved = next - pos;
        Turn(a, moved, dt);
        if (rb.IsAlive() && rb.isActiveAndEnabled)
        {
            if (rb.isKinematic) rb.MovePosition(next);
            else
            {
                var v = moved / dt;
                rb.velocity = BodySync.Mask(new Vector3(v.X, rb.velocity.Y, v.Z), rb.constraints);
            }
            return;
        }
        a.transform.position = next;
    }

    static void Turn(NavMeshAgent a, Vector3 moved, float dt)
    {
        if (!a.updateRotation) return;
        var flat = new Vector3(moved.X, 0, moved.Z);
        if (flat.LengthSquared() < 1e-8f || a.velocity.LengthSquared() < 1e-4f) return;
        var t = a.transform;
        var want = Rotations.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        t.rotation = Rotations.RotateTowards(t.rotation, want, a.angularSpeed * dt);
    }
}
