using System.Numerics;
using Vorrigan.Engine.Rendering;

namespace Vorrigan.Desktop.Diagnostics;

/// <summary>Small flat-shaded shapes for the renderer's own test and benchmark scenes.</summary>
public static class Primitives
{
    /// <summary>A unit cube centred on the origin, each face with its own vertices and a full texture.</summary>
    public static Mesh Box()
    {
        var v = new List<Vector3>();
        var uv = new List<Vector2>();
        var t = new List<int>();
        // Each face as its corners, wound so that Cross(b - a, c - a) points out.
        Vector3[][] faces =
        [
            [new(-1, -1, -1), new(-1, 1, -1), new(1, 1, -1), new(1, -1, -1)],
            [new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1), new(-1, -1, 1)],
            [new(1, -1, -1), new(1, 1, -1), new(1, 1, 1), new(1, -1, 1)],
            [new(-1, -1, 1), new(-1, 1, 1), new(-1, 1, -1), new(-1, -1, -1)],
            [new(-1, 1, -1), new(-1, 1, 1), new(1, 1, 1), new(1, 1, -1)],
            [new(-1, -1, 1), new(-1, -1, -1), new(1, -1, -1), new(1, -1, 1)],
        ];
        foreach (var f in faces)
        {
            int i = v.Count;
            foreach (var p in f) v.Add(p * 0.5f);
            uv.AddRange([new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
            t.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
        }
        return Finish("Box", v, uv, t);
    }

    /// <summary>A ball of <paramref name="rings"/> bands and <paramref name="sides"/> sides, radius 0.5.</summary>
    public static Mesh Ball(int rings = 6, int sides = 10)
    {
        var v = new List<Vector3>();
        var uv = new List<Vector2>();
        var t = new List<int>();
        Vector3 At(int r, int s)
        {
            float lat = MathF.PI * r / rings - MathF.PI / 2, lon = 2 * MathF.PI * s / sides;
            return new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon)) * 0.5f;
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < sides; s++)
            {
                Vector3 a = At(r, s), b = At(r + 1, s), c = At(r + 1, s + 1), d = At(r, s + 1);
                int i = v.Count;
                v.AddRange([a, b, c, d]);
                uv.AddRange([new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
                // Seen from outside the ball these run clockwise.
                t.AddRange([i, i + 2, i + 1, i, i + 3, i + 2]);
            }
        return Finish("Ball", v, uv, t);
    }

    static Mesh Finish(string name, List<Vector3> v, List<Vector2> uv, List<int> t)
    {
        var mesh = new Mesh { name = name, vertices = v.ToArray(), uv = uv.ToArray(), triangles = t.ToArray() };
        mesh.RecalculateNormals();
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>A two-colour checker, for telling a textured surface from a plain one.</summary>
    public static Texture2D Checker(int size, int cells, Engine.Core.Color a, Engine.Core.Color b)
    {
        var tex = new Texture2D(size, size) { name = "Checker" };
        int cell = Math.Max(1, size / cells);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                tex.SetPixel(x, y, ((x / cell + y / cell) & 1) == 0 ? a : b);
        tex.Apply();
        return tex;
    }
}
