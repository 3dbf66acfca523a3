using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Physics;

namespace Vorrigan.Engine.Navigation;

/// <summary>
/// Bakes the navigation grid of a scene: the ground is every static solid collider that is not an
/// obstacle; obstacles (static solid colliders flagged so) block the cells they stand on, widened by
/// the agents' clearance.
/// </summary>
internal static class NavGridBaker
{
    const int MaxCellsPerSide = 1024;
    // Kerbs and pavements raise the ground; anything taller on it is a prop agents walk past.
    const float MaxGroundRise = 0.4f;

    public static NavGrid? Bake(List<Collider> colliders, float cellSize, float clearance)
    {
        bool any = false;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var c in colliders)
        {
            if (!IsGround(c)) continue;
            var b = c.bounds;
            minX = MathF.Min(minX, b.min.X); minZ = MathF.Min(minZ, b.min.Z);
            maxX = MathF.Max(maxX, b.max.X); maxZ = MathF.Max(maxZ, b.max.Z);
            any = true;
        }
        if (!any) return null;
        float span = MathF.Max(maxX - minX, maxZ - minZ);
        cellSize = MathF.Max(cellSize, span / MaxCellsPerSide);
        int w = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cellSize));
        int d = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cellSize));
        var grid = new NavGrid(minX, minZ, w, d, cellSize);
        var h = grid.height;
        Array.Fill(h, float.NaN);
        // First the lowest top in each cell is the base ground, then low rises on it lift the cell.
        foreach (var c in colliders) if (IsGround(c)) Raster(grid, c, pass: 0);
        foreach (var c in colliders) if (IsGround(c)) Raster(grid, c, pass: 1);
        for (int i = 0; i < h.Length; i++) grid.walkable[i] = !float.IsNaN(h[i]);
        foreach (var c in colliders) if (IsObstacle(c)) Block(grid, c, clearance);
        return grid;
    }

    static bool IsStaticSolid(Collider c) =>
        !c.isTrigger && c is not CharacterController && c.attachedRigidbody is null;

    static bool IsGround(Collider c) => IsStaticSolid(c) && !c.isNavObstacle;
    static bool IsObstacle(Collider c) => IsStaticSolid(c) && c.isNavObstacle;

    static void Raster(NavGrid g, Collider c, int pass)
    {
        var b = c.bounds;
        var field = c as HeightFieldCollider;
        ForCells(g, b.min.X, b.min.Z, b.max.X, b.max.Z, (i, p) =>
        {
            if (!Covers(c, p, 0f)) return;
            float top = field?.SampleHeight(p) ?? b.max.Y;
            ref float h = ref g.height[i];
            if (pass == 0) { if (float.IsNaN(h) || top < h) h = top; }
            else if (top > h && top <= h + MaxGroundRise) h = top;
        });
    }

    static void Block(NavGrid g, Collider c, float clearance)
    {
        var b = c.bounds;
        ForCells(g, b.min.X - clearance, b.min.Z - clearance, b.max.X + clearance, b.max.Z + clearance, (i, p) =>
        {
            if (Covers(c, p, clearance)) g.walkable[i] = false;
        });
    }

    static void ForCells(NavGrid g, float x0, float z0, float x1, float z1, Action<int, Vector3> visit)
    {
        var (ax, az) = g.CellOf(new Vector3(x0, 0, z0));
        var (bx, bz) = g.CellOf(new Vector3(x1, 0, z1));
        ax = Math.Max(ax, 0); az = Math.Max(az, 0);
        bx = Math.Min(bx, g.width - 1); bz = Math.Min(bz, g.depth - 1);
        for (int z = az; z <= bz; z++)
            for (int x = ax; x <= bx; x++)
            {
                int i = g.Index(x, z);
                visit(i, new Vector3(g.originX + (x + 0.5f) * g.cellSize, 0, g.originZ + (z + 0.5f) * g.cellSize));
            }
    }

    /// <summary>Whether a cell centre lies on the collider's footprint, widened by a margin.</summary>
    static bool Covers(Collider c, Vector3 p, float margin)
    {
        // An unturned box and a terrain cover their whole bounds, which the cell walk already keeps to.
        if (c is HeightFieldCollider || (c is BoxCollider && c.transform.rotation == Quaternion.Identity)) return true;
        if (c is BoxCollider box)
        {
            var t = box.transform;
            var centre = t.TransformPoint(box.center);
            var local = Vector3.Transform(p - centre, Quaternion.Conjugate(t.rotation));
            var half = box.size * Vector3.Abs(t.lossyScale) * 0.5f;
            // Footprint in the box's own frame: a yawed box's X and Z axes stay in the ground plane.
            var flat = new Vector2(local.X, local.Z);
            return MathF.Abs(flat.X) <= half.X + margin && MathF.Abs(flat.Y) <= half.Z + margin
                || Projected(box, p, margin);
        }
        var b = c.bounds;
        float r = MathF.Max(b.extents.X, b.extents.Z) + margin;
        var dxz = new Vector2(p.X - b.center.X, p.Z - b.center.Z);
        return dxz.LengthSquared() <= r * r;
    }

    // A tilted box: fall back to its world bounds so nothing under it is missed.
    static bool Projected(BoxCollider box, Vector3 p, float margin)
    {
        var up = Vector3.Transform(Vector3.UnitY, box.transform.rotation);
        if (up.Y > 0.999f) return false;
        var b = box.bounds;
        return p.X >= b.min.X - margin && p.X <= b.max.X + margin && p.Z >= b.min.Z - margin && p.Z <= b.max.Z + margin;
    }
}
