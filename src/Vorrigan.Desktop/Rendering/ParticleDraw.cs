using System.Numerics;
using Raylib_cs;
using Vorrigan.Engine.Rendering;
using EngineMesh = Vorrigan.Engine.Rendering.Mesh;

namespace Vorrigan.Desktop.Rendering;

/// <summary>
/// The engine's live particles as soft round quads turned to the camera: one gradient texture, one
/// quad, one instanced draw after the see-through surfaces, without depth writes.
/// </summary>
public sealed class ParticleDraw : IDisposable
{
    readonly GpuMesh quad;
    Raylib_cs.Texture2D soft;

    public ParticleDraw(SceneProgram unlit)
    {
        quad = new GpuMesh(MeshData.From(Quad()), 0);
        soft = BlobShadows.RadialTexture(32, 0.25f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        Batch = new DrawBatch(new BatchKey(quad, unlit, null, Vector2.One, true, true, 3100));
    }

    public DrawBatch Batch { get; }
    public Raylib_cs.Texture2D Texture => soft;

    /// <summary>Fills the batch with the pool's particles facing a camera turned by <paramref name="view"/>; false when there are none.</summary>
    public bool Queue(ParticlePool pool, Quaternion view)
    {
        Batch.Count = 0;
        var live = pool.Live;
        if (live.Length == 0) return false;
        var right = Vector3.Transform(Vector3.UnitX, view);
        var up = Vector3.Transform(Vector3.UnitY, view);
        var forward = Vector3.Transform(Vector3.UnitZ, view);
        for (int i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            float s = p.Size;
            var r = right * s;
            var u = up * s;
            var m = new Matrix4x4(
                r.X, r.Y, r.Z, 0,
                u.X, u.Y, u.Z, 0,
                forward.X, forward.Y, forward.Z, 0,
                p.position.X, p.position.Y, p.position.Z, 1);
            Batch.Add(m, p.Tint);
        }
        return true;
    }

    static EngineMesh Quad() => new()
    {
        name = "Particle",
        vertices = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
        normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        triangles = [0, 1, 2, 0, 2, 3],
    };

    public void Dispose()
    {
        Batch.Dispose();
        quad.Dispose();
        if (soft.Id != 0) Raylib.UnloadTexture(soft);
        soft = default;
    }
}
