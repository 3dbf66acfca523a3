using System.Numerics;
using Raylib_cs;

namespace Vorrigan.Desktop.Rendering;

/// <summary>
/// Instanced draws of queued batches without raylib's set-up per call, which binds and unbinds the shader
/// and textures and makes and deletes an instance buffer every time: here a batch keeps its instance buffer
/// and sends it again only when its instances changed, and the shader and texture are bound only when
/// they change from one draw to the next. Begin and End bracket a view's draws.
/// </summary>
public sealed unsafe class InstancedDraw
{
    const int RlFloat = 0x1406, MatrixBytes = 64, UniformInt = 4;
    Matrix4x4 viewProjection;
    SceneProgram? program;
    uint texture;

    /// <summary>Starts a view's draws with the view and projection raylib holds now.</summary>
    public void Begin()
    {
        viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        program = null;
        texture = 0;
    }

    /// <summary>Draws a batch that has instances and a mesh with vertices, with its key's program; a plain program ignores the texture.</summary>
    public void Draw(DrawBatch batch, uint textureId)
    {
        var mesh = batch.Key.Mesh;
        var with = batch.Key.Program;
        Use(with);
        if (with.Textured)
        {
            if (textureId != texture)
            {
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(textureId);
                texture = textureId;
            }
            with.SetUvScale(batch.Key.UvScale);
        }
        var m = mesh.Mesh;
        Rlgl.EnableVertexArray(m.VaoId);
        bool fresh = batch.Send();
        if (fresh || mesh.InstanceBuffer != batch.Buffer) Attach(batch, mesh, with);
        if (m.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, m.TriangleCount * 3, null, batch.Count);
        else Rlgl.DrawVertexArrayInstanced(0, m.VertexCount, batch.Count);
    }

    /// <summary>Leaves the state raylib's own drawing expects.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        program = null;
    }

    void Use(SceneProgram next)
    {
        if (next == program) return;
        program = next;
        var shader = next.Shader;
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], viewProjection);
        int unit = 0;
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &unit, UniformInt, 1);
    }

    /// <summary>Points the mesh's per-instance matrix attribute at the batch's buffer, one row a slot.</summary>
    static void Attach(DrawBatch batch, GpuMesh mesh, SceneProgram with)
    {
        Rlgl.EnableVertexBuffer(batch.Buffer);
        uint first = (uint)with.Shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        for (uint i = 0; i < 4; i++)
        {
            Rlgl.EnableVertexAttribute(first + i);
            Rlgl.SetVertexAttribute(first + i, 4, RlFloat, false, MatrixBytes, (int)(i * 16));
            Rlgl.SetVertexAttributeDivisor(first + i, 1);
        }
        mesh.InstanceBuffer = batch.Buffer;
    }
}
