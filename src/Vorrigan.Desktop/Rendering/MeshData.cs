/*
 * Converts an engine mesh in one pass through From, which picks normals, decides between indexed
 * and unrolled layout, has Fill write the vertex arrays and then measures the bounds. Fill takes a
 * function from output slot to source vertex, so the same loop serves both layouts. The engine
 * mesh is only read, and the result holds no reference to it.
 */
using System.Numerics;
using Vorrigan.Engine.Rendering;

namespace Vorrigan.Desktop.Rendering;

/// <summary>
/// An engine mesh laid out as the GPU takes it: flat float arrays, RGBA bytes and 16-bit indices.
/// Meshes too big for 16-bit indices are unrolled into plain triangles instead.
/// </summary>
public sealed class MeshData
{
    public float[] Positions = [];
    public float[] Normals = [];
    public float[] TexCoords = [];
    public byte[] Colors = [];
    /// <summary>Empty when the triangles are unrolled.</summary>
    public ushort[] Indices = [];
    public int VertexCount;
    public int TriangleCount;
    public Vector3 BoundsCentre;
    public float BoundsRadius;
    public Vector3 BoundsExtents;

    public static MeshData From(Mesh mesh)
    {
        var tris = mesh.triangles;
        int triangleCount = tris.Length / 3;
        // Normals are used only when there is one per vertex. Any other count would be misread or
        // overrun by Fill, so they are rebuilt from the faces.
        var normals = mesh.normals.Length == mesh.vertices.Length ? mesh.normals : FaceNormals(mesh);
        var data = new MeshData { TriangleCount = triangleCount };
        // At most 65535 vertices means a highest index of 65534, so the ushort cast below loses
        // nothing. Above that, each triangle corner becomes its own vertex and Indices stays
        // empty.
        if (mesh.vertices.Length <= ushort.MaxValue)
        {
            data.Fill(mesh, normals, mesh.vertices.Length, i => i);
            data.Indices = new ushort[triangleCount * 3];
            for (int i = 0; i < data.Indices.Length; i++) data.Indices[i] = (ushort)tris[i];
        }
        else data.Fill(mesh, normals, triangleCount * 3, i => tris[i]);
        if (mesh.vertices.Length > 0)
        {
            Vector3 min = mesh.vertices[0], max = min;
            foreach (var v in mesh.vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
            // The sphere encloses the bounding box: corners (0,0,0) and (2,4,4) give centre
            // (1,2,2) and radius 3. An empty mesh keeps zero bounds.
            data.BoundsCentre = (min + max) * 0.5f;
            data.BoundsRadius = (max - min).Length() * 0.5f;
            data.BoundsExtents = (max - min) * 0.5f;
        }
        return data;
    }

    void Fill(Mesh mesh, Vector3[] normals, int count, Func<int, int> source)
    {
        VertexCount = count;
        Positions = new float[count * 3];
        Normals = new float[count * 3];
        TexCoords = new float[count * 2];
        Colors = new byte[count * 4];
        // UVs and colours also count only when there is one per vertex; otherwise UVs stay zero
        // and colours become opaque white.
        bool hasUv = mesh.uv.Length == mesh.vertices.Length, hasColor = mesh.colors.Length == mesh.vertices.Length;
        for (int i = 0; i < count; i++)
        {
            int s = source(i);
            var p = mesh.vertices[s];
            var n = normals[s];
            Positions[i * 3] = p.X; Positions[i * 3 + 1] = p.Y; Positions[i * 3 + 2] = p.Z;
            Normals[i * 3] = n.X; Normals[i * 3 + 1] = n.Y; Normals[i * 3 + 2] = n.Z;
            if (hasUv) { TexCoords[i * 2] = mesh.uv[s].X; TexCoords[i * 2 + 1] = mesh.uv[s].Y; }
            uint c = hasColor ? mesh.colors[s].ToRgba32() : 0xFFFFFFFFu;
            Colors[i * 4] = (byte)c; Colors[i * 4 + 1] = (byte)(c >> 8); Colors[i * 4 + 2] = (byte)(c >> 16); Colors[i * 4 + 3] = (byte)(c >> 24);
        }
    }

    /// <summary>Normals from the faces for meshes made without any.</summary>
    static Vector3[] FaceNormals(Mesh mesh)
    {
        var n = new Vector3[mesh.vertices.Length];
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            // The cross product is left unnormalised: its length is twice the triangle's area, so
            // larger faces weigh more in a shared vertex's normal.
            var fn = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            n[t[i]] += fn; n[t[i + 1]] += fn; n[t[i + 2]] += fn;
        }
        // Vertices without a usable face sum to zero, which Normalize would turn into NaN, so they
        // point up instead.
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }
}
