using System.Numerics;

namespace Vorrigan.Engine.Physics;

/// <summary>
/// Ground shaped by a grid of heights, for terrain with hills: <see cref="samplesX"/> × <see cref="samplesZ"/>
/// heights (row by row along X, rows along Z) spread over <see cref="size"/> from the object's position
/// towards +X and +Z, each scaled by <c>size.Y</c>. Always static and never turned.
/// </summary>
public sealed class HeightFieldCollider : Collider
{
    public Vector3 size = new(100, 1, 100);
    public int samplesX = 2, samplesZ = 2;
    public float[] heights = new float[4];

    float Height(int x, int z) => heights[Math.Clamp(z, 0, samplesZ - 1) * samplesX + Math.Clamp(x, 0, samplesX - 1)] * size.Y;

    /// <summary>The world height of the surface above or below a point, interpolated as the triangles lie.</summary>
    public float SampleHeight(Vector3 world)
    {
        var o = transform.position;
        float fx = Math.Clamp((world.X - o.X) / size.X, 0f, 1f) * (samplesX - 1);
        float fz = Math.Clamp((world.Z - o.Z) / size.Z, 0f, 1f) * (samplesZ - 1);
        int x = Math.Min((int)fx, samplesX - 2), z = Math.Min((int)fz, samplesZ - 2);
        float u = fx - x, v = fz - z;
        float h00 = Height(x, z), h10 = Height(x + 1, z), h01 = Height(x, z + 1), h11 = Height(x + 1, z + 1);
        // Each cell is split along its (0,0)–(1,1) diagonal, as the collision triangles are.
        float h = u >= v ? h00 + (h10 - h00) * u + (h11 - h10) * v : h00 + (h11 - h01) * u + (h01 - h00) * v;
        return o.Y + h;
    }

    internal bool IsValid => samplesX >= 2 && samplesZ >= 2 && heights.Length >= samplesX * samplesZ && size.X > 0 && size.Z > 0;

    public override Bounds bounds
    {
        get
        {
            float lo = 0, hi = 0;
            if (IsValid)
            {
                lo = float.MaxValue; hi = float.MinValue;
                for (int i = 0; i < samplesX * samplesZ; i++)
                {
                    lo = MathF.Min(lo, heights[i] * size.Y);
                    hi = MathF.Max(hi, heights[i] * size.Y);
                }
            }
            var o = transform.position;
            return Bounds.FromMinMax(new Vector3(o.X, o.Y + lo, o.Z), new Vector3(o.X + size.X, o.Y + hi, o.Z + size.Z));
        }
    }

    /// <summary>The surface's vertices (relative to the object) and triangle indices.</summary>
    internal (Vector3[] vertices, int[] indices) Triangulate()
    {
        var v = new Vector3[samplesX * samplesZ];
        for (int z = 0; z < samplesZ; z++)
            for (int x = 0; x < samplesX; x++)
                v[z * samplesX + x] = new Vector3(size.X * x / (samplesX - 1), Height(x, z), size.Z * z / (samplesZ - 1));
        var idx = new int[(samplesX - 1) * (samplesZ - 1) * 6];
        int k = 0;
        for (int z = 0; z < samplesZ - 1; z++)
            for (int x = 0; x < samplesX - 1; x++)
            {
                int a = z * samplesX + x, b = a + 1, c = a + samplesX, d = c + 1;
                // Wound so the faces look up.
                idx[k++] = a; idx[k++] = d; idx[k++] = b;
                idx[k++] = a; idx[k++] = c; idx[k++] = d;
            }
        return (v, idx);
    }
}
