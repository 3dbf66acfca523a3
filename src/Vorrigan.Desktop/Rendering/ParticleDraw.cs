using System.Numerics;
using Raylib_cs;
using Vorrigan.Engine.Rendering;
using EngineMesh = Vorrigan.Engine.Rendering.Mesh;

namespace Vorrigan.Desktop.Rendering;

/// <summary>
/// The engine's live particles as soft round spots turned to the camera: one gradient texture, one
/// octagon, one instanced draw after the see-through surfaces, without depth writes.
/// </summary>
public sealed class ParticleDraw : IDisposable
{
    readonly GpuMesh quad;
    Raylib_cs.Texture2D soft;

    public ParticleDraw(SceneProgram unlit)
    {
        quad = new GpuMesh(MeshData.From(Octagon()), 0);
        soft = BlobShadows.RadialTexture(32, 0.25f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        Batch = new DrawBatch(new BatchKey(quad, unlit, null, Vector2.One, true, true, 3100));
    }

    public DrawBatch Batch { get; }
    public Raylib_cs.Texture2D Texture => soft;

    /// <summary>
    /// Fills the batch with the pool's particles facing a camera at <paramref name="eye"/> turned by
    /// <paramref name="view"/>, whose view is 2 × <paramref name="tanHalfFov"/> high a metre away;
    /// false when none shows.
    /// </summary>
    public bool Queue(ParticlePool pool, Vector3 eye, Quaternion view, float tanHalfFov)
    {
        Batch.Count = 0;
        var live = pool.Live;
        var right = Vector3.Transform(Vector3.UnitX, view);
        var up = Vector3.Transform(Vector3.UnitY, view);
        var forward = Vector3.Transform(Vector3.UnitZ, view);
        for (int i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            float s = p.Size;
            var tint = p.Tint;
            tint.a *= Shown(s, Vector3.Dot(p.position - eye, forward) * 2f * tanHalfFov);
            if (tint.a < 1f / 255f) continue;
            var r = right * s;
            var u = up * s;
            var m = new Matrix4x4(
                r.X, r.Y, r.Z, 0,
                u.X, u.Y, u.Z, 0,
                forward.X, forward.Y, forward.Z, 0,
                p.position.X, p.position.Y, p.position.Z, 1);
            Batch.Add(m, tint);
        }
        return Batch.Count > 0;
    }

    /// <summary>
    /// How much of a puff <paramref name="size"/> across shows where the view is
    /// <paramref name="viewHeight"/> high: all while it spans under a fifth of the view, nothing once it
    /// spans two fifths. Smoke from a wreck under the chase camera would otherwise lay grey sheets over the play,
    /// each a blend over much of the window; what thins out is only what stands close to the lens.
    /// </summary>
    public static float Shown(float size, float viewHeight)
    {
        const float Full = 0.2f, Gone = 0.4f;
        if (viewHeight <= 0f || size <= 0f) return 0f;
        return Math.Clamp((Gone - size / viewHeight) / (Gone - Full), 0f, 1f);
    }

    /// <summary>
    /// An octagon round the soft spot instead of a square: a puff's corners are clear and near the camera
    /// a puff is a blend over much of the window, so the third of the square they take is worth cutting.
    /// The texture's rim lies on the octagon's edges, so the spot fades out just inside them.
    /// </summary>
    static EngineMesh Octagon()
    {
        const int Sides = 8;
        const float Apothem = 0.45f;
        float corner = Apothem / MathF.Cos(MathF.PI / Sides);
        var vertices = new Vector3[Sides];
        var uv = new Vector2[Sides];
        var normals = new Vector3[Sides];
        for (int i = 0; i < Sides; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / Sides;
            vertices[i] = new Vector3(MathF.Cos(a) * corner, MathF.Sin(a) * corner, 0);
            uv[i] = new Vector2(0.5f + vertices[i].X * 0.5f / Apothem, 0.5f + vertices[i].Y * 0.5f / Apothem);
            normals[i] = -Vector3.UnitZ;
        }
        var triangles = new int[(Sides - 2) * 3];
        for (int i = 0; i < Sides - 2; i++) (triangles[i * 3], triangles[i * 3 + 1], triangles[i * 3 + 2]) = (0, i + 1, i + 2);
        return new EngineMesh { name = "Particle", vertices = vertices, normals = normals, uv = uv, triangles = triangles };
    }

    public void Dispose()
    {
        Batch.Dispose();
        quad.Dispose();
        if (soft.Id != 0) Raylib.UnloadTexture(soft);
        soft = default;
    }
}
