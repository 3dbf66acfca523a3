using System.Numerics;

namespace Vorrigan.Engine.Navigation;

/// <summary>
/// Walkable cells over the ground in the XZ plane with the ground height of each, as baked from a
/// scene; answers cell look-ups, nearest walkable cells and straight-line walkability.
/// </summary>
public sealed class NavGrid
{
    public readonly float cellSize;
    public readonly float originX, originZ;
    public readonly int width, depth;
    internal readonly bool[] walkable;
    internal readonly float[] height;

    internal NavGrid(float originX, float originZ, int width, int depth, float cellSize)
    {
        this.originX = originX;
        this.originZ = originZ;
        this.width = width;
        this.depth = depth;
        this.cellSize = cellSize;
        walkable = new bool[width * depth];
        height = new float[width * depth];
    }

    public int CellCount => width * depth;

    public bool InBounds(int x, int z) => (uint)x < (uint)width && (uint)z < (uint)depth;

    public int Index(int x, int z) => z * width + x;

    public (int x, int z) CellOf(Vector3 p) =>
        ((int)MathF.Floor((p.X - originX) / cellSize), (int)MathF.Floor((p.Z - originZ) / cellSize));

    public Vector3 Center(int index)
    {
        int x = index % width, z = index / width;
        return new Vector3(originX + (x + 0.5f) * cellSize, height[index], originZ + (z + 0.5f) * cellSize);
    }

    public bool IsWalkable(int x, int z) => InBounds(x, z) && walkable[Index(x, z)];

    public bool IsWalkable(Vector3 p)
    {
        var (x, z) = CellOf(p);
        return IsWalkable(x, z);
    }

    /// <summary>Ground height under a point, or <paramref name="fallback"/> off the walkable cells.</summary>
    public float HeightAt(Vector3 p, float fallback)
    {
        var (x, z) = CellOf(p);
        if (!IsWalkable(x, z)) return fallback;
        // Blend between the four nearest cell centres so slopes read smooth; unwalkable ones count as this cell.
        float fx = (p.X - originX) / cellSize - 0.5f, fz = (p.Z - originZ) / cellSize - 0.5f;
        int x0 = (int)MathF.Floor(fx), z0 = (int)MathF.Floor(fz);
        float u = fx - x0, v = fz - z0;
        float own = height[Index(x, z)];
        float h00 = Sample(x0, z0, own), h10 = Sample(x0 + 1, z0, own), h01 = Sample(x0, z0 + 1, own), h11 = Sample(x0 + 1, z0 + 1, own);
        return (h00 * (1 - u) + h10 * u) * (1 - v) + (h01 * (1 - u) + h11 * u) * v;
    }

    float Sample(int x, int z, float fallback) => IsWalkable(x, z) ? height[Index(x, z)] : fallback;

    /// <summary>
    /// The walkable cell nearest to a point, searched in growing rings; -1 when there is none. A point
    /// off the grid is measured from its nearest point on the grid, so the search starts and stops there.
    /// </summary>
    public int NearestWalkable(Vector3 p, int maxRings = 400)
    {
        p.X = Math.Clamp(p.X, originX, originX + width * cellSize);
        p.Z = Math.Clamp(p.Z, originZ, originZ + depth * cellSize);
        var (cx, cz) = CellOf(p);
        cx = Math.Clamp(cx, 0, width - 1);
        cz = Math.Clamp(cz, 0, depth - 1);
        if (walkable[Index(cx, cz)]) return Index(cx, cz);
        // Past the farthest edge a ring holds no cells at all.
        int rings = Math.Min(maxRings, Math.Max(Math.Max(cx, width - 1 - cx), Math.Max(cz, depth - 1 - cz)));
        int best = -1;
        float bestDist = float.MaxValue;
        for (int r = 1; r <= rings; r++)
        {
            int x0 = Math.Max(cx - r, 0), x1 = Math.Min(cx + r, width - 1);
            int z0 = Math.Max(cz - r, 0), z1 = Math.Min(cz + r, depth - 1);
            for (int z = z0; z <= z1; z++)
            {
                if (z == cz - r || z == cz + r)
                    for (int x = x0; x <= x1; x++) Consider(x, z, p, ref best, ref bestDist);
                else
                {
                    if (cx - r >= 0) Consider(cx - r, z, p, ref best, ref bestDist);
                    if (cx + r < width) Consider(cx + r, z, p, ref best, ref bestDist);
                }
            }
            // Every centre in the next ring is at least r + ½ cells from the point, which lies in the middle cell.
            float reach = (r + 0.5f) * cellSize;
            if (best >= 0 && bestDist <= reach * reach) break;
        }
        return best;
    }

    void Consider(int x, int z, Vector3 p, ref int best, ref float bestDist)
    {
        int i = Index(x, z);
        if (!walkable[i]) return;
        float dx = originX + (x + 0.5f) * cellSize - p.X, dz = originZ + (z + 0.5f) * cellSize - p.Z;
        float d = dx * dx + dz * dz;
        if (d < bestDist) { bestDist = d; best = i; }
    }

    /// <summary>Whether every cell the segment a→b passes over is walkable.</summary>
    public bool LineWalkable(Vector3 a, Vector3 b)
    {
        float ax = (a.X - originX) / cellSize, az = (a.Z - originZ) / cellSize;
        float bx = (b.X - originX) / cellSize, bz = (b.Z - originZ) / cellSize;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int ex = (int)MathF.Floor(bx), ez = (int)MathF.Floor(bz);
        if (!IsWalkable(x, z)) return false;
        float dx = bx - ax, dz = bz - az;
        int sx = Math.Sign(dx), sz = Math.Sign(dz);
        float tdx = sx != 0 ? MathF.Abs(1f / dx) : float.MaxValue;
        float tdz = sz != 0 ? MathF.Abs(1f / dz) : float.MaxValue;
        float tx = sx > 0 ? (x + 1 - ax) * tdx : sx < 0 ? (ax - x) * tdx : float.MaxValue;
        float tz = sz > 0 ? (z + 1 - az) * tdz : sz < 0 ? (az - z) * tdz : float.MaxValue;
        int guard = Math.Abs(ex - x) + Math.Abs(ez - z) + 2;
        while ((x != ex || z != ez) && guard-- > 0)
        {
            // Through a corner exactly: both neighbours must be open, as the path search demands.
            if (MathF.Abs(tx - tz) < 1e-6f)
            {
                if (!IsWalkable(x + sx, z) || !IsWalkable(x, z + sz)) return false;
                x += sx; z += sz; tx += tdx; tz += tdz;
            }
            else if (tx < tz) { x += sx; tx += tdx; }
            else { z += sz; tz += tdz; }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }
}
