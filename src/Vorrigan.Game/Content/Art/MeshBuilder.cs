namespace Vorrigan.Game.Content.Art;

/// <summary>
/// Assembles flat-shaded, vertex-coloured low-poly meshes from boxes, prisms and wedges. Every face
/// gets its own vertices so lighting shows the facets; triangles wind so that Cross(b - a, c - a)
/// points out of the face.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = new(256);
    readonly List<Vector3> normals = new(256);
    readonly List<Color> colors = new(256);
    readonly List<Vector2> uvs = new(256);
    readonly List<int> indices = new(384);
    Matrix4x4 frame = Matrix4x4.Identity;

    public int VertexCount => positions.Count;

    /// <summary>Shapes added after this are placed, turned and scaled by <paramref name="m"/>.</summary>
    public MeshBuilder WithFrame(Matrix4x4 m)
    {
        frame = m;
        return this;
    }

    public MeshBuilder ResetFrame() => WithFrame(Matrix4x4.Identity);

    /// <summary>A quad from four corners in order around its face.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector2 uvScale = default)
    {
        a = Vector3.Transform(a, frame); b = Vector3.Transform(b, frame);
        c = Vector3.Transform(c, frame); d = Vector3.Transform(d, frame);
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        int i = positions.Count;
        positions.Add(a); positions.Add(b); positions.Add(c); positions.Add(d);
        for (int k = 0; k < 4; k++) { normals.Add(n); colors.Add(color); }
        var s = uvScale == default ? Vector2.One : uvScale;
        uvs.Add(new Vector2(0, 0)); uvs.Add(new Vector2(0, s.Y)); uvs.Add(new Vector2(s.X, s.Y)); uvs.Add(new Vector2(s.X, 0));
        indices.Add(i); indices.Add(i + 1); indices.Add(i + 2);
        indices.Add(i); indices.Add(i + 2); indices.Add(i + 3);
        return this;
    }

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        a = Vector3.Transform(a, frame); b = Vector3.Transform(b, frame); c = Vector3.Transform(c, frame);
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        int i = positions.Count;
        positions.Add(a); positions.Add(b); positions.Add(c);
        for (int k = 0; k < 3; k++) { normals.Add(n); colors.Add(color); uvs.Add(Vector2.Zero); }
        indices.Add(i); indices.Add(i + 1); indices.Add(i + 2);
        return this;
    }

    /// <summary>An axis-aligned box around <paramref name="center"/>; <paramref name="top"/> tints the upper face.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, Color? top = null, bool bottom = true) =>
        Frustum(center - new Vector3(0, size.Y / 2, 0), new Vector2(size.X, size.Z), new Vector2(size.X, size.Z), size.Y, color, top, bottom);

    /// <summary>
    /// A box whose top face may be smaller than its base (a tapered leg, a roof, a snout), standing on
    /// <paramref name="baseCenter"/> and rising <paramref name="height"/>.
    /// </summary>
    public MeshBuilder Frustum(Vector3 baseCenter, Vector2 baseSize, Vector2 topSize, float height, Color color, Color? top = null, bool bottom = true)
    {
        float bx = baseSize.X / 2, bz = baseSize.Y / 2, tx = topSize.X / 2, tz = topSize.Y / 2;
        var o = baseCenter;
        Vector3 b0 = o + new Vector3(-bx, 0, -bz), b1 = o + new Vector3(bx, 0, -bz), b2 = o + new Vector3(bx, 0, bz), b3 = o + new Vector3(-bx, 0, bz);
        var h = new Vector3(0, height, 0);
        Vector3 t0 = o + h + new Vector3(-tx, 0, -tz), t1 = o + h + new Vector3(tx, 0, -tz), t2 = o + h + new Vector3(tx, 0, tz), t3 = o + h + new Vector3(-tx, 0, tz);
        Quad(t0, t3, t2, t1, top ?? Shade(color, 1.08f));
        if (bottom) Quad(b0, b1, b2, b3, Shade(color, 0.7f));
        Quad(b0, t0, t1, b1, Shade(color, 0.92f)); // -Z
        Quad(b2, t2, t3, b3, Shade(color, 0.92f)); // +Z
        Quad(b1, t1, t2, b2, color);               // +X
        Quad(b3, t3, t0, b0, color);               // -X
        return this;
    }

    /// <summary>A prism of <paramref name="sides"/> faces standing on <paramref name="baseCenter"/>: posts, trunks, wheels (when turned).</summary>
    public MeshBuilder Prism(Vector3 baseCenter, float radiusBase, float radiusTop, float height, int sides, Color color, Color? capColor = null)
    {
        var h = new Vector3(0, height, 0);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var b0 = baseCenter + d0 * radiusBase; var b1 = baseCenter + d1 * radiusBase;
            var t0 = baseCenter + h + d0 * radiusTop; var t1 = baseCenter + h + d1 * radiusTop;
            var side = Shade(color, 0.85f + 0.15f * MathF.Cos(a0 - 0.8f));
            if (radiusTop > 1e-4f)
            {
                Quad(b1, t1, t0, b0, side);
                Triangle(baseCenter + h, t0, t1, capColor ?? Shade(color, 1.08f));
            }
            else Triangle(b1, t0, b0, side);
            Triangle(baseCenter, b1, b0, Shade(color, 0.7f));
        }
        return this;
    }

    /// <summary>A low-poly ball (an octahedron refined once): heads, tree crowns, bushes.</summary>
    public MeshBuilder Ball(Vector3 center, Vector3 radii, Color color)
    {
        Span<Vector3> v = stackalloc Vector3[6] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        ReadOnlySpan<int> f = [2, 4, 0, 2, 0, 5, 2, 5, 1, 2, 1, 4, 3, 0, 4, 3, 5, 0, 3, 1, 5, 3, 4, 1];
        for (int i = 0; i < f.Length; i += 3)
        {
            Vector3 a = v[f[i]], b = v[f[i + 1]], c = v[f[i + 2]];
            Vector3 ab = Vector3.Normalize(a + b), bc = Vector3.Normalize(b + c), ca = Vector3.Normalize(c + a);
            Tri(a, ab, ca); Tri(ab, b, bc); Tri(ca, bc, c); Tri(ab, bc, ca);
        }
        return this;

        void Tri(Vector3 a, Vector3 b, Vector3 c)
        {
            float light = 0.82f + 0.18f * Vector3.Normalize(a + b + c).Y;
            Triangle(center + a * radii, center + b * radii, center + c * radii, Shade(color, light));
        }
    }

    public static Color Shade(Color c, float k) => new(MathF.Min(1, c.r * k), MathF.Min(1, c.g * k), MathF.Min(1, c.b * k), c.a);

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh
        {
            name = name,
            vertices = positions.ToArray(),
            normals = normals.ToArray(),
            colors = colors.ToArray(),
            uv = uvs.ToArray(),
            triangles = indices.ToArray(),
        };
        mesh.MarkChanged();
        return mesh;
    }
}
