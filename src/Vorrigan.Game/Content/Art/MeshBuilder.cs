namespace Vorrigan.Game.Content.Art;

/// <summary>
/// Assembles vertex-coloured low-poly meshes: flat-shaded boxes, prisms and wedges whose faces get their
/// own vertices so lighting shows the facets, and smooth lofts (rings swept along a path) for bodies,
/// limbs and horns. Triangles wind so that Cross(b - a, c - a) points out of the face.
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

    /// <summary>
    /// Where flat shapes sample a coat texture: a texel of its plain white column, so that eyes, horns and
    /// hooves on a textured creature show their own vertex colour. Null keeps the shapes' own UVs.
    /// </summary>
    public Vector2? SolidUv { get; set; }

    /// <summary>The placement shapes are added with now.</summary>
    public Matrix4x4 Frame => frame;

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
        if (SolidUv is { } solid) { for (int k = 0; k < 4; k++) uvs.Add(solid); }
        else { uvs.Add(new Vector2(0, 0)); uvs.Add(new Vector2(0, s.Y)); uvs.Add(new Vector2(s.X, s.Y)); uvs.Add(new Vector2(s.X, 0)); }
        indices.Add(i); indices.Add(i + 1); indices.Add(i + 2);
        indices.Add(i); indices.Add(i + 2); indices.Add(i + 3);
        return this;
    }

    /// <summary>Another mesh's triangles as they are, placed by the frame.</summary>
    public MeshBuilder Append(Mesh mesh)
    {
        int first = positions.Count;
        for (int i = 0; i < mesh.vertices.Length; i++)
        {
            positions.Add(Vector3.Transform(mesh.vertices[i], frame));
            var n = i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], frame) : Vector3.UnitY;
            normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            colors.Add(i < mesh.colors.Length ? mesh.colors[i] : Color.white);
            uvs.Add(i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero);
        }
        foreach (int t in mesh.triangles) indices.Add(first + t);
        return this;
    }

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        a = Vector3.Transform(a, frame); b = Vector3.Transform(b, frame); c = Vector3.Transform(c, frame);
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        int i = positions.Count;
        positions.Add(a); positions.Add(b); positions.Add(c);
        for (int k = 0; k < 3; k++) { normals.Add(n); colors.Add(color); uvs.Add(SolidUv ?? Vector2.Zero); }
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

    /// <summary>
    /// A prism of <paramref name="sides"/> faces standing on <paramref name="baseCenter"/>: posts, trunks, wheels
    /// (when turned). Its caps are fans round one shared centre; <paramref name="bottom"/> false leaves out
    /// the base where it stands on something.
    /// </summary>
    public MeshBuilder Prism(Vector3 baseCenter, float radiusBase, float radiusTop, float height, int sides, Color color, Color? capColor = null, bool bottom = true)
    {
        var h = new Vector3(0, height, 0);
        bool pointed = radiusTop <= 1e-4f;
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides;
            Vector3 d0 = Around(i, sides), d1 = Around(i + 1, sides);
            var b0 = baseCenter + d0 * radiusBase; var b1 = baseCenter + d1 * radiusBase;
            var t0 = baseCenter + h + d0 * radiusTop; var t1 = baseCenter + h + d1 * radiusTop;
            var side = Shade(color, 0.85f + 0.15f * MathF.Cos(a0 - 0.8f));
            if (pointed) Triangle(b1, t0, b0, side);
            else Quad(b1, t1, t0, b0, side);
        }
        if (!pointed) Fan(baseCenter + h, radiusTop, sides, up: true, capColor ?? Shade(color, 1.08f));
        if (bottom) Fan(baseCenter, radiusBase, sides, up: false, Shade(color, 0.7f));
        return this;
    }

    static Vector3 Around(int i, int sides)
    {
        float a = MathF.Tau * i / sides;
        return new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
    }

    // A flat cap of one colour: its triangles share the centre and rim, as they share the normal.
    void Fan(Vector3 centre, float radius, int sides, bool up, Color color)
    {
        int start = positions.Count;
        for (int i = 0; i <= sides; i++)
            positions.Add(Vector3.Transform(i == 0 ? centre : centre + Around(i - 1, sides) * radius, frame));
        for (int i = 0; i < sides; i++)
        {
            int a = start + 1 + i, b = start + 1 + (i + 1) % sides;
            indices.Add(start);
            if (up) { indices.Add(a); indices.Add(b); }
            else { indices.Add(b); indices.Add(a); }
        }
        var n = Vector3.Cross(positions[indices[^2]] - positions[start], positions[indices[^1]] - positions[start]);
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        for (int i = 0; i <= sides; i++) { normals.Add(n); colors.Add(color); uvs.Add(SolidUv ?? Vector2.Zero); }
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

    /// <summary>
    /// A smooth tube through <paramref name="rings"/>, each ring facing along the path: bodies, necks, legs,
    /// tails, trunks and horns. Around the ring the texture's u runs from the underside (0) over the top
    /// (half of <see cref="CoatU"/>) and back; along it v runs one repeat per <paramref name="tile"/> metres.
    /// A <paramref name="solid"/> loft samples the plain column instead. Sections lie across
    /// <paramref name="side"/> (default +X), so paths should not run along it.
    /// </summary>
    public MeshBuilder Loft(ReadOnlySpan<Ring> rings, int sides, Color color, float tile = 1f, bool solid = false, Vector3? side = null, float bumps = 0)
    {
        if (rings.Length < 2) return this;
        var across = side ?? Vector3.UnitX;
        int start = positions.Count, firstIndex = indices.Count, perRing = sides + 1;
        float along = 0;
        for (int i = 0; i < rings.Length; i++)
        {
            var r = rings[i];
            var prev = rings[Math.Max(0, i - 1)].Centre;
            var next = rings[Math.Min(rings.Length - 1, i + 1)].Centre;
            var tangent = next - prev;
            tangent = tangent.LengthSquared() > 1e-10f ? Vector3.Normalize(tangent) : Vector3.UnitZ;
            var up = Vector3.Cross(tangent, across);
            up = up.LengthSquared() > 1e-8f ? Vector3.Normalize(up) : Vector3.UnitY;
            var sideways = Vector3.Normalize(Vector3.Cross(up, tangent));
            if (i > 0) along += Vector3.Distance(rings[i - 1].Centre, r.Centre);
            float exponent = 1f - 0.7f * Math.Clamp(r.Square, 0, 1);
            var c = r.Colour is { } rc ? color * rc : color;
            c.a = 1;
            for (int j = 0; j <= sides; j++)
            {
                // From the underside round by the +X side, over the top and back.
                float a = -MathF.PI / 2 + MathF.Tau * j / sides;
                float ca = MathF.Cos(a), sa = MathF.Sin(a);
                ca = MathF.CopySign(MathF.Pow(MathF.Abs(ca), exponent), ca);
                sa = MathF.CopySign(MathF.Pow(MathF.Abs(sa), exponent), sa);
                // Bumps make a lumpy surface (wool) without more rings; the seam keeps one radius.
                int jj = j % sides;
                float k = 1 + bumps * MathF.Sin(jj * 2.7f + i * 1.9f) * MathF.Sin(jj * 1.3f + i * 3.1f + 0.5f);
                positions.Add(Vector3.Transform(r.Centre + sideways * (ca * r.Width * k) + up * (sa * r.Height * k), frame));
                normals.Add(Vector3.Zero);
                colors.Add(c);
                uvs.Add(solid ? SolidTexel : new Vector2(CoatU * j / sides, along / tile));
            }
        }
        for (int i = 0; i + 1 < rings.Length; i++)
            for (int j = 0; j < sides; j++)
            {
                int a = start + i * perRing + j, b = a + 1, c = a + perRing + 1, d = a + perRing;
                // Wind each quad so it faces away from the tube's axis.
                var mid = Vector3.Transform((rings[i].Centre + rings[i + 1].Centre) / 2, frame);
                var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                if (n.LengthSquared() < 1e-14f) n = Vector3.Cross(positions[c] - positions[a], positions[d] - positions[a]);
                bool outward = Vector3.Dot(n, positions[a] + positions[c] - 2 * mid) >= 0;
                if (outward) { indices.Add(a); indices.Add(b); indices.Add(c); indices.Add(a); indices.Add(c); indices.Add(d); }
                else { indices.Add(a); indices.Add(c); indices.Add(b); indices.Add(a); indices.Add(d); indices.Add(c); }
            }
        SmoothNormals(start, firstIndex, perRing);
        return this;
    }

    /// <summary>The width of the coat's pattern in u; the rest of the texture is a plain white column.</summary>
    public const float CoatU = 0.875f;

    /// <summary>A texel of the coat texture's plain column.</summary>
    public static readonly Vector2 SolidTexel = new(0.9375f, 0.5f);

    // Shared-vertex normals from the faces around each vertex; the seam's two copies agree.
    void SmoothNormals(int start, int firstIndex, int perRing)
    {
        for (int i = firstIndex; i + 2 < indices.Count; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += n; normals[b] += n; normals[c] += n;
        }
        for (int v = start; v < positions.Count; v += perRing)
        {
            var seam = normals[v] + normals[v + perRing - 1];
            normals[v] = normals[v + perRing - 1] = seam;
        }
        for (int v = start; v < positions.Count; v++)
            normals[v] = normals[v].LengthSquared() > 1e-16f ? Vector3.Normalize(normals[v]) : Vector3.UnitY;
    }

    /// <summary>
    /// A convex side outline (z forward, y up, in order round the outline as seen from +X) pushed out to
    /// <paramref name="halfWidth"/> each side: car bodies, cabins, bus fronts. The flat sides are
    /// <paramref name="color"/>; the faces round the outline shade by how much they face up.
    /// </summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float halfWidth, Color color, float x = 0)
    {
        int n = outline.Length;
        Span<Vector3> right = stackalloc Vector3[n], left = stackalloc Vector3[n];
        for (int i = 0; i < n; i++)
        {
            right[i] = new Vector3(x + halfWidth, outline[i].Y, outline[i].X);
            left[i] = new Vector3(x - halfWidth, outline[i].Y, outline[i].X);
        }
        // Which way the outline runs decides which order faces the outside.
        float area = 0;
        for (int i = 0; i < n; i++) { var a = outline[i]; var b = outline[(i + 1) % n]; area += a.X * b.Y - b.X * a.Y; }
        bool ccw = area > 0;
        for (int i = 1; i + 1 < n; i++)
        {
            if (ccw) { Triangle(right[0], right[i + 1], right[i], color); Triangle(left[0], left[i], left[i + 1], Shade(color, 0.95f)); }
            else { Triangle(right[0], right[i], right[i + 1], color); Triangle(left[0], left[i + 1], left[i], Shade(color, 0.95f)); }
        }
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var edge = outline[j] - outline[i];
            float up = edge.LengthSquared() > 0 ? MathF.Abs(edge.X) / edge.Length() : 0;
            var c = Shade(color, 0.88f + 0.17f * up);
            if (ccw) Quad(right[i], right[j], left[j], left[i], c);
            else Quad(left[i], left[j], right[j], right[i], c);
        }
        return this;
    }

    /// <summary>A small eight-faced gem: eyes, nostrils, buttons, lamps.</summary>
    public MeshBuilder Gem(Vector3 center, Vector3 radii, Color color)
    {
        Span<Vector3> v = stackalloc Vector3[6] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        ReadOnlySpan<int> f = [2, 4, 0, 2, 0, 5, 2, 5, 1, 2, 1, 4, 3, 0, 4, 3, 5, 0, 3, 1, 5, 3, 4, 1];
        for (int i = 0; i < f.Length; i += 3)
            Triangle(center + v[f[i]] * radii, center + v[f[i + 1]] * radii, center + v[f[i + 2]] * radii, color);
        return this;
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
