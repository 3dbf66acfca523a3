/*
 * Checks the conversion of an engine mesh into flat arrays for drawing: positions, normals and
 * colours laid out per vertex, with 16-bit indices where these can address the vertices. The small
 * cases share one unit quad; the large one builds its own arrays to get past the index limit.
 */
using System.Numerics;
using Vorrigan.Desktop.Rendering;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Rendering;

namespace Vorrigan.Desktop.Tests;

public class MeshDataTests
{
    static Mesh Quad() => new()
    {
        vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)],
        uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        colors = [Color.red, Color.green, Color.blue, new Color(1, 1, 1, 0.5f)],
        triangles = [0, 1, 2, 0, 2, 3],
    };

    [Fact]
    public void A_small_mesh_keeps_its_indices_and_packs_colours_as_bytes()
    {
        var data = MeshData.From(Quad());
        Assert.Equal(4, data.VertexCount);
        Assert.Equal(2, data.TriangleCount);
        Assert.Equal(new ushort[] { 0, 1, 2, 0, 2, 3 }, data.Indices);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, data.Colors[..4]);
        // Vertex 3 starts at byte 3 * 4 = 12. Its alpha of 0.5 scales to 127.5 and is expected as
        // 128.
        Assert.Equal(new byte[] { 255, 255, 255, 128 }, data.Colors[12..16]);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), data.BoundsCentre);
    }

    [Fact]
    public void Missing_normals_come_from_the_faces_and_missing_colours_are_white()
    {
        var mesh = Quad();
        mesh.colors = [];
        var data = MeshData.From(mesh);
        // Cross(b - a, c - a) of this quad points to -Z, towards a viewer in front of it.
        Assert.Equal(new float[] { 0, 0, -1 }, data.Normals[..3]);
        Assert.All(data.Colors, b => Assert.Equal(255, b));
    }

    [Fact]
    public void A_mesh_too_big_for_short_indices_is_unrolled_into_its_triangles()
    {
        // A ushort index reaches vertex 65,535 at most, so this many vertices cannot be indexed
        // with it.
        int quads = 17000; // 68,000 vertices
        var v = new Vector3[quads * 4];
        var t = new int[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            for (int k = 0; k < 4; k++) v[q * 4 + k] = new Vector3(q, k, 0);
            int[] local = [0, 1, 2, 0, 2, 3];
            for (int k = 0; k < 6; k++) t[q * 6 + k] = q * 4 + local[k];
        }
        var data = MeshData.From(new Mesh { vertices = v, triangles = t });
        Assert.Empty(data.Indices);
        // Unrolled, each index becomes a vertex of its own: 17,000 * 6 = 102,000, and vertex i is
        // a copy of source vertex t[i].
        Assert.Equal(t.Length, data.VertexCount);
        int last = t.Length - 1;
        Assert.Equal(v[t[last]].X, data.Positions[last * 3]);
        Assert.Equal(v[t[last]].Y, data.Positions[last * 3 + 1]);
    }
}
