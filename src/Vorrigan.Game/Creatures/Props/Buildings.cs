using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Props;

/// <summary>A city building that takes the level's look when the level scene starts.</summary>
public class Buildings : Behaviour
{
    public const string UnlitShader = "Unlit/Texture";

#pragma warning disable CS0169 // part of the component's scene layout, unused by its code
    Material? SphereMaterial;
#pragma warning restore CS0169
    public Texture2D? SampleTexture;
    GameManager? game;

    // Per level number: whether the replacement texture and the unlit shader apply.
    static readonly (bool texture, bool unlit)[] Looks =
    [
        (false, false), (false, true), (false, false), (true, true), (false, false),
        (true, false), (false, false), (true, true), (false, true), (true, true),
    ];

    protected override void Start()
    {
        game = FindObjectOfType<GameManager>();
        if (game is null) return;
        int level = game.level_no;
        if ((uint)level >= (uint)Looks.Length) return;
        var (texture, unlit) = Looks[level];
        if (!texture && !unlit) return;
        var material = GetComponent<MeshRenderer>()!.material;
        if (texture) material.mainTexture = SampleTexture;
        if (unlit && Shader.Find(UnlitShader) is { } shader) material.shader = shader;
    }
}
