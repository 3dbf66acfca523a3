namespace Vorrigan.Engine.Rendering;

/// <summary>A shader by name; the renderer knows how to draw each of the names it offers.</summary>
public sealed class Shader
{
    static readonly Dictionary<string, Shader> known = new(StringComparer.Ordinal);

    /// <summary>Lit by the sun and ambient light, with fog.</summary>
    public const string Lit = "Standard";

    static Shader()
    {
        foreach (var n in new[] { Lit, "Unlit/Texture", "Unlit/Color", "Mobile/Diffuse", "Water", "Sprites/Default" })
            known[n] = new Shader(n);
    }

    Shader(string name) => this.name = name;

    public string name { get; }

    /// <summary>The shader of that name, or null when the renderer has none.</summary>
    public static Shader? Find(string name) => known.GetValueOrDefault(name);

    public bool IsLit => name is Lit or "Mobile/Diffuse" or "Water";

    public override string ToString() => name;
}
