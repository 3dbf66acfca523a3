using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Rendering;

/// <summary>How a surface is drawn: shader, colour and texture. Renderers share one until asked for their own.</summary>
public sealed class Material
{
    public Material(Shader? shader) => this.shader = shader ?? Shader.Find(Shader.Lit)!;

    public Material(Material source)
    {
        shader = source.shader;
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureScale = source.mainTextureScale;
        name = source.name + " (Instance)";
        renderQueue = source.renderQueue;
        doubleSided = source.doubleSided;
    }

    public string name = "Material";
    public Shader shader;
    public Color color = Color.white;
    public Texture2D? mainTexture;
    public System.Numerics.Vector2 mainTextureScale = System.Numerics.Vector2.One;
    /// <summary>Above 2500 draws after opaque geometry with blending (water, decals).</summary>
    public int renderQueue = 2000;
    public bool doubleSided;

    public bool IsTransparent => renderQueue > 2500 || color.a < 0.999f;
}
