using System.Numerics;

namespace Vorrigan.Engine.Navigation;

/// <summary>
/// A* over the grid's cells with 8 neighbours (no cutting past blocked corners), then line-of-sight
/// smoothing into the few corners an agent walks between. Its buffers are reused between searches.
/// </summary>
internal sealed class NavPathfinder
{
    static readonly int[] dxs = [1, -1, 0, 0, 1, 1, -1, -1];
    static readonly int[] dzs = [0, 0, 1, -1, 1, -1, 1, -1];
    const float Diagonal = 1.41421356f;

    // Leaning on the estimate finds near-best routes in a fraction of the cells; smoothing straightens them.
    const float Greed = 1.5f;

    /// <summary>Cells a search may close before it settles for the nearest it found.</summary>
    public int maxClosedCells = 60000;

    readonly NavGrid grid;
    readonly float[] cost;
    readonly int[] parent;
    readonly int[] stamp;
    readonly bool[] closed;
    readonly List<int> cells = new(256);
    readonly List<int> turns = new(64);
    readonly PriorityQueue<int, float> open = new(1024);
    int generation;

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        int n = grid.CellCount;
        cost = new float[n];
        parent = new int[n];
        stamp = new int[n];
        closed = new bool[n];
        // Fresh arrays this large are memory the system hands over only when first written: written
        // now, while the scene is built, so that the first long search of play does not stop for it.
        Array.Fill(cost, 0f);
        Array.Fill(parent, 0);
        Array.Fill(stamp, 0);
        Array.Fill(closed, false);
    }

    float Heuristic(int a, int b)
    {
        int ax = a % grid.width, az = a / grid.width, bx = b % grid.width, bz = b / grid.width;
        int dx = Math.Abs(ax - bx), dz = Math.Abs(az - bz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    /// <summary>
    /// Plans from <paramref name="from"/> to <paramref name="to"/> into <paramref name="corners"/>; a goal
    /// that cannot be reached is replaced by the reachable cell nearest to it. Returns the end point.
    /// </summary>
    public bool Plan(Vector3 from, Vector3 to, List<Vector3> corners, out Vector3 end)
    {
        corners.Clear();
        end = to;
        int start = grid.NearestWalkable(from), goal = grid.NearestWalkable(to);
        if (start < 0 || goal < 0) return false;
        bool goalExact = grid.IsWalkable(to);
        if (++generation == int.MaxValue) { Array.Clear(stamp); generation = 1; }
        open.Clear();
        Touch(start, 0f, -1);
        open.Enqueue(start, Heuristic(start, goal));
        int best = start;
        float bestH = Heuristic(start, goal);
        int closedCount = 0;
        while (open.TryDequeue(out int cur, out _))
        {
            if (closed[cur]) continue;
            closed[cur] = true;
            // A goal walled off from the start would otherwise flood the whole grid.
            if (++closedCount > maxClosedCells) break;
            if (cur == goal) { best = goal; break; }
            float h = Heuristic(cur, goal);
            if (h < bestH) { bestH = h; best = cur; }
            int cx = cur % grid.width, cz = cur / grid.width;
            for (int k = 0; k < 8; k++)
            {
                int nx = cx + dxs[k], nz = cz + dzs[k];
                if (!grid.IsWalkable(nx, nz)) continue;
                if (k >= 4 && (!grid.IsWalkable(nx, cz) || !grid.IsWalkable(cx, nz))) continue;
                int ni = grid.Index(nx, nz);
                float c = cost[cur] + (k >= 4 ? Diagonal : 1f);
                if (stamp[ni] == generation && (closed[ni] || c >= cost[ni])) continue;
                Touch(ni, c, cur);
                open.Enqueue(ni, c + Greed * Heuristic(ni, goal));
            }
        }
        cells.Clear();
        for (int c = best; c >= 0; c = parent[c]) cells.Add(c);
        cells.Reverse();
        end = best == goal && goalExact ? new Vector3(to.X, grid.height[goal], to.Z) : grid.Center(best);
        Smooth(from, end, corners);
        return true;
    }

    void Touch(int i, float c, int from)
    {
        stamp[i] = generation;
        cost[i] = c;
        parent[i] = from;
        closed[i] = false;
    }

    // String pulling: from each corner, go straight along the path as far as stays in plain sight.
    // Only the cells where the path turns can become corners, so only those are looked at.
    void Smooth(Vector3 from, Vector3 end, List<Vector3> corners)
    {
        turns.Clear();
        for (int i = 1; i < cells.Count - 1; i++)
        {
            int a = cells[i - 1], b = cells[i], c = cells[i + 1];
            if (b - a != c - b) turns.Add(b);
        }
        if (cells.Count > 0) turns.Add(cells[^1]);
        var anchor = from;
        int next = 0;
        while (next < turns.Count && !grid.LineWalkable(anchor, end))
        {
            int far = next;
            for (int j = next + 1; j < turns.Count && grid.LineWalkable(anchor, grid.Center(turns[j])); j++) far = j;
            var corner = grid.Center(turns[far]);
            corners.Add(corner);
            anchor = corner;
            next = far + 1;
        }
        corners.Add(end);
    }
}
