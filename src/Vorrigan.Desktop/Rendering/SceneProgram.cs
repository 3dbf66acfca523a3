using System.Numerics;
using Raylib_cs;

namespace Vorrigan.Desktop.Rendering;

/// <summary>A compiled scene shader with its uniform locations looked up once.</summary>
public sealed unsafe class SceneProgram : IDisposable
{
    readonly int uvScale, fogColor, fogRange, lightDir, lightColor, ambient;
    /// <summary>
    /// NaN equals nothing, itself included, so the first SetUvScale call gets past the equality
    /// check and uploads.
    /// </summary>
    Vector2 lastUvScale = new(float.NaN);

    public SceneProgram(bool lit, bool textured)
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.Vertex(lit, textured), ShaderSources.Fragment(textured));
        Lit = lit;
        Textured = textured;
        // Instanced draws feed the model matrix through the location raylib keeps for matModel.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        uvScale = Raylib.GetShaderLocation(Shader, "uvScale");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
    }

    public Shader Shader { get; }
    public bool Lit { get; }
    /// <summary>Whether it samples the bound texture; a plain program draws vertex and tint colours alone.</summary>
    public bool Textured { get; }
    /// <summary>
    /// The id alone proves little, because raylib falls back to its default shader when compiling
    /// fails. That one has no instanceTransform attribute, so its location is -1.
    /// </summary>
    public bool IsValid => Shader.Id != 0 && Shader.Locs[(int)ShaderLocationIndex.MatrixModel] >= 0;

    public void SetFrame(in SceneLighting l)
    {
        Raylib.SetShaderValue(Shader, fogColor, l.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogRange, l.FogRange, ShaderUniformDataType.Vec2);
        if (!Lit) return;
        Raylib.SetShaderValue(Shader, lightDir, l.LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, l.LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, l.Ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>The texture's repeat for the next draws; the program must be the one in use.</summary>
    public void SetUvScale(Vector2 scale)
    {
        if (scale == lastUvScale) return;
        lastUvScale = scale;
        Rlgl.SetUniform(uvScale, &scale, (int)ShaderUniformDataType.Vec2, 1);
    }

    public void Dispose()
    {
        // The material's maps are raylib's; the shader is ours and unloaded on its own.
        Raylib.UnloadShader(Shader);
    }
}
