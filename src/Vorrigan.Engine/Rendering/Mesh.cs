using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Rendering;

/// <summary>Triangles made in code; shared by every renderer that draws it.</summary>
public sealed class Mesh
{
    public string name = "Mesh";
    public Vector3[] vertices = [];
    public Vector3[] normals = [];
    public Vector2[] uv = [];
    /// <summary>Per-vertex colours multiplied with the material colour; empty means white.</summary>
    public Color[] colors = [];
    public int[] triangles = [];

    /// <summary>
    /// A plainer stand-in drawn instead while this mesh's bounding sphere is less than
    /// <see cref="lodPixels"/> pixels in radius on screen: far trees, lamps and cars cost a handful of
    /// vertices instead of hundreds. A stand-in may have one of its own.
    /// </summary>
    public Mesh? lod;
    public float lodPixels = 20f;

    /// <summary>
    /// The mesh to draw for a bounding sphere <paramref name="pixels"/> in radius on screen. A stand-in
    /// without vertices stands for "lost in the distance"; a view without distance (a map drawn straight
    /// down) passes <paramref name="keepDrawn"/> and keeps the plainest stand-in that still draws.
    /// </summary>
    public Mesh ForPixels(float pixels, bool keepDrawn = false)
    {
        var m = this;
        while (m.lod is { } plainer && pixels < m.lodPixels && !(keepDrawn && plainer.vertices.Length == 0)) m = plainer;
        return m;
    }

    /// <summary>Bumped by <see cref="MarkChanged"/> so a renderer re-uploads the mesh.</summary>
    public int Version { get; private set; }

    public Physics.Bounds bounds { get; private set; }

    public void MarkChanged()
    {
        Version++;
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0) { bounds = default; return; }
        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        bounds = Physics.Bounds.FromMinMax(min, max);
    }

    /// <summary>Face normals per vertex, for flat-shaded meshes whose triangles do not share vertices.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var fn = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += fn; n[b] += fn; n[c] += fn;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        normals = n;
    }
}
