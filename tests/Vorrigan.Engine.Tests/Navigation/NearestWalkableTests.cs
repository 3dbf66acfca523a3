/*
 * Checks that NavGrid.NearestWalkable returns the walkable cell whose centre lies closest to a
 * point once that point is clamped to the grid's edges, and -1 when no cell is walkable. Each test
 * loads a scene of box colliders into a headless host and reads the grid from the engine's
 * navigation afterwards. BruteDistance supplies the independent answer by scanning the cells, and
 * the tests compare distances with it.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Navigation;
using Vorrigan.Engine.Physics;

namespace Vorrigan.Engine.Tests.Navigation;

public class NearestWalkableTests
{
    // A 40 m square of ground from (-20, -20) with a 10 m block at its centre and a 6 × 8 m block in
    // its north-east corner, baked at 0.5 m cells with the usual 0.5 m clearance.
    static NavGrid Grid(HeadlessHost host)
    {
        host.Load("S", _ =>
        {
            // Centred half a metre down and 1 m thick, so the ground's top is at y = 0 and the
            // obstacles stand on it.
            Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), obstacle: false);
            Box(new Vector3(0, 2, 0), new Vector3(10, 4, 10), obstacle: true);
            Box(new Vector3(17, 2, 16), new Vector3(6, 4, 8), obstacle: true);
        });
        return host.Engine.Navigation.Grid!;
    }

    static void Box(Vector3 at, Vector3 size, bool obstacle)
    {
        var box = new GameObject("Box").AddComponent<BoxCollider>();
        box.transform.position = at;
        box.size = size;
        box.isNavObstacle = obstacle;
    }

    // Every walkable cell looked at: the nearest centre to the point brought onto the grid.
    static float BruteDistance(NavGrid g, Vector3 p)
    {
        // Without this clamp a far point would be measured from outside the grid, which can favour
        // a different cell: x = -30 becomes -20.
        float x = Math.Clamp(p.X, g.originX, g.originX + g.width * g.cellSize);
        float z = Math.Clamp(p.Z, g.originZ, g.originZ + g.depth * g.cellSize);
        float best = float.MaxValue;
        for (int i = 0; i < g.CellCount; i++)
        {
            if (!g.walkable[i]) continue;
            var c = g.Center(i);
            best = MathF.Min(best, MathF.Sqrt((c.X - x) * (c.X - x) + (c.Z - z) * (c.Z - z)));
        }
        return best;
    }

    /// <summary>
    /// In the last case the clamped corner (20, 20) is inside the block. Its west face at x = 14 is
    /// 6 m away and its south face at z = 12 is 8 m, so the cell lies to the west.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Cases => new()
    {
        // case, point x, z, then where the found cell's centre must be (x, z), within half a cell
        { "open ground: its own cell", 10.1f, -10.1f, 10.25f, -10.25f },
        { "inside the centre block: its nearest face", 0.4f, 5.2f, 0.25f, 6.25f },
        { "10 m off the west edge", -30f, 8.1f, -19.75f, 8.25f },
        { "150 m off the south-west corner", -170f, -170f, -19.75f, -19.75f },
        { "150 m off the north-east corner, where a block stands", 170f, 170f, 13.25f, 19.75f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheNearestWalkableCellIsFoundFromThePointBroughtOntoTheGrid(string _, float x, float z, float ex, float ez)
    {
        using var host = new HeadlessHost();
        var g = Grid(host);
        var p = new Vector3(x, 0, z);
        int cell = g.NearestWalkable(p);
        // Must come before Center and the walkable lookup, since -1 is not a cell index.
        Assert.True(cell >= 0);
        var c = g.Center(cell);
        Assert.True(g.walkable[cell]);
        float cx = Math.Clamp(x, g.originX, g.originX + g.width * g.cellSize), cz = Math.Clamp(z, g.originZ, g.originZ + g.depth * g.cellSize);
        Assert.Equal(BruteDistance(g, p), MathF.Sqrt((c.X - cx) * (c.X - cx) + (c.Z - cz) * (c.Z - cz)), 3);
        // Centres are one cell apart, so half a cell either way admits no neighbour.
        Assert.InRange(c.X, ex - g.cellSize / 2, ex + g.cellSize / 2);
        Assert.InRange(c.Z, ez - g.cellSize / 2, ez + g.cellSize / 2);
    }

    [Fact]
    public void ManyPointsOnAndOffTheGridFindACellAsNearAsAnyOther()
    {
        using var host = new HeadlessHost();
        var g = Grid(host);
        var random = new Random(7);
        for (int i = 0; i < 300; i++)
        {
            // Points span -60 to 60 on both axes, so about one in nine falls on the 40 m grid.
            var p = new Vector3(random.NextSingle() * 120 - 60, 0, random.NextSingle() * 120 - 60);
            int cell = g.NearestWalkable(p);
            var c = g.Center(cell);
            float x = Math.Clamp(p.X, -20, 20), z = Math.Clamp(p.Z, -20, 20);
            // Distances are compared because two cells can be equally near.
            Assert.Equal(BruteDistance(g, p), MathF.Sqrt((c.X - x) * (c.X - x) + (c.Z - z) * (c.Z - z)), 3);
        }
    }

    [Fact]
    public void AGridWithNoWalkableCellFindsNone()
    {
        using var host = new HeadlessHost();
        host.Load("S", _ =>
        {
            Box(new Vector3(0, -0.5f, 0), new Vector3(8, 1, 8), obstacle: false);
            // Same footprint as the ground, so nothing stays walkable.
            Box(new Vector3(0, 2, 0), new Vector3(8, 4, 8), obstacle: true);
        });
        var g = host.Engine.Navigation.Grid!;
        Assert.Equal(-1, g.NearestWalkable(new Vector3(0, 0, 0)));
        Assert.Equal(-1, g.NearestWalkable(new Vector3(500, 0, -500)));
    }
}
