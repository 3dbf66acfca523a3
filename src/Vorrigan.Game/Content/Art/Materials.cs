namespace Vorrigan.Game.Content.Art;

/// <summary>The few materials the whole world shares, so the renderer can batch by mesh.</summary>
public static class Materials
{
    static Material? vertexLit, unlit, water, facade;

    /// <summary>Lit, coloured by the mesh's vertex colours: creatures, props, vehicles, terrain.</summary>
    public static Material VertexLit => vertexLit ??= new Material(Shader.Find(Shader.Lit)) { name = "VertexLit" };

    /// <summary>Coloured by the mesh's vertex colours and never shaded: signs and bars that must read at any angle.</summary>
    public static Material Unlit => unlit ??= new Material(Shader.Find("Unlit/Color")) { name = "Unlit" };

    /// <summary>See-through blue for rivers and ponds.</summary>
    public static Material Water => water ??= new Material(Shader.Find("Water")) { name = "Water", color = Palette.Water, renderQueue = 3000 };


    static readonly Dictionary<string, Material> textured = new(StringComparer.Ordinal);

    /// <summary>Lit and textured (a creature's coat), one material per name so its parts batch together.</summary>
    public static Material Textured(string name, Texture2D texture)
    {
        lock (textured)
        {
            if (!textured.TryGetValue(name, out var m))
                textured[name] = m = new Material(Shader.Find(Shader.Lit)) { name = name, mainTexture = texture };
            return m;
        }
    }

    /// <summary>The buildings' walls, shared until a level gives a building a look of its own.</summary>
    public static Material Facade => facade ??= new Material(Shader.Find(Shader.Lit)) { name = "Facade", mainTexture = Textures.FacadeDay };
}
