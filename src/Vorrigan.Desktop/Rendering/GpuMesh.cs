using Raylib_cs;

namespace Vorrigan.Desktop.Rendering;

/// <summary>One engine mesh uploaded to the GPU at one version.</summary>
public sealed unsafe class GpuMesh : IDisposable
{
    Raylib_cs.Mesh mesh;

    public GpuMesh(MeshData data, int version)
    {
        Version = version;
        LocalCentre = data.BoundsCentre;
        LocalRadius = data.BoundsRadius;
        LocalExtents = data.BoundsExtents;
        mesh = new Raylib_cs.Mesh { VertexCount = data.VertexCount, TriangleCount = data.TriangleCount };
        mesh.Vertices = Copy(data.Positions);
        mesh.Normals = Copy(data.Normals);
        mesh.TexCoords = Copy(data.TexCoords);
        mesh.Colors = Copy(data.Colors);
        if (data.Indices.Length > 0) mesh.Indices = Copy(data.Indices);
        Raylib.UploadMesh(ref mesh, false);
    }

    public int Version { get; }
    /// <summary>A sphere around the vertices in the mesh's own space, for culling.</summary>
    public System.Numerics.Vector3 LocalCentre { get; }
    public float LocalRadius { get; }
    public System.Numerics.Vector3 LocalExtents { get; }
    public Raylib_cs.Mesh Mesh => mesh;
    /// <summary>The instance buffer the mesh's vertex array reads its per-instance matrices from now.</summary>
    public uint InstanceBuffer;
    public bool IsEmpty => mesh.VertexCount == 0;

    // raylib frees these with its own allocator when the mesh is unloaded.
    static T* Copy<T>(T[] source) where T : unmanaged
    {
        if (source.Length == 0) return null;
        var p = (T*)Raylib.MemAlloc((uint)(source.Length * sizeof(T)));
        source.AsSpan().CopyTo(new Span<T>(p, source.Length));
        return p;
    }

    public void Dispose()
    {
        if (mesh.VaoId != 0 || mesh.Vertices != null) Raylib.UnloadMesh(mesh);
        mesh = default;
    }
}
