using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Models;

/// <summary>Blocks of flats and offices: boxes whose walls tile the facade texture one window per bay and storey.</summary>
public static class BuildingModels
{
    public const float Storey = 3f;
    public const float Bay = 4f;

    static readonly Color[] tints =
    [
        Color.FromHex(0xF2E6D0), Color.FromHex(0xE8C9A8), Color.FromHex(0xCFE0EA), Color.FromHex(0xE6D3E8),
        Color.FromHex(0xD8E8C8), Color.FromHex(0xF0D0C0), Color.FromHex(0xDADADA),
    ];

    public static int TintCount => tints.Length;

    public static Mesh Block(float width, float depth, int storeys, int tint) => MeshCache.Get($"building.{width}x{depth}x{storeys}.{tint}", b =>
    {
        float h = storeys * Storey, x = width / 2, z = depth / 2;
        var c = tints[tint % tints.Length];
        Vector3 b0 = new(-x, 0, -z), b1 = new(x, 0, -z), b2 = new(x, 0, z), b3 = new(-x, 0, z);
        var up = new Vector3(0, h, 0);
        var bays = new Vector2(width / Bay, storeys);
        var baysSide = new Vector2(depth / Bay, storeys);
        b.Quad(b0, b0 + up, b1 + up, b1, MeshBuilder.Shade(c, 0.92f), bays);
        b.Quad(b2, b2 + up, b3 + up, b3, MeshBuilder.Shade(c, 0.92f), bays);
        b.Quad(b1, b1 + up, b2 + up, b2, c, baysSide);
        b.Quad(b3, b3 + up, b0 + up, b0, c, baysSide);
        // The roof samples a plain corner of the texture.
        b.Quad(b0 + up, b3 + up, b2 + up, b1 + up, new Color(0.62f, 0.6f, 0.58f), new Vector2(0.01f, 0.01f));
        // A parapet and a rooftop box keep the skyline from looking like bare crates.
        b.Box(new Vector3(0, h + 0.25f, -z + 0.15f), new Vector3(width, 0.5f, 0.3f), new Color(0.55f, 0.53f, 0.5f));
        b.Box(new Vector3(0, h + 0.25f, z - 0.15f), new Vector3(width, 0.5f, 0.3f), new Color(0.55f, 0.53f, 0.5f));
        b.Box(new Vector3(width * 0.2f, h + 0.8f, 0), new Vector3(width * 0.25f, 1.6f, depth * 0.25f), new Color(0.6f, 0.58f, 0.56f));
    });

    public static Mesh Church => MeshCache.Get("building.church", b =>
    {
        var stone = Color.FromHex(0xE8E0D0);
        var roof = Color.FromHex(0x8C3B2E);
        b.Box(new Vector3(0, 5, -4), new Vector3(14, 10, 22), stone);
        b.Frustum(new Vector3(0, 10, -4), new Vector2(15, 23), new Vector2(0.6f, 23), 6, roof, roof);
        b.Box(new Vector3(0, 9, 9), new Vector3(6, 18, 6), stone);
        b.Frustum(new Vector3(0, 18, 9), new Vector2(6.4f, 6.4f), new Vector2(0.2f, 0.2f), 10, roof);
        b.Box(new Vector3(0, 29.5f, 9), new Vector3(0.3f, 3, 0.3f), Color.FromHex(0xD4AF37));
        b.Box(new Vector3(0, 30.2f, 9), new Vector3(1.6f, 0.3f, 0.3f), Color.FromHex(0xD4AF37));
        b.Box(new Vector3(0, 2.2f, 12.02f), new Vector3(3, 4.4f, 0.1f), Color.FromHex(0x5A3A22), bottom: false);
        b.Box(new Vector3(0, 13, 12.02f), new Vector3(2.2f, 2.2f, 0.1f), Color.FromHex(0x3A6FA8), bottom: false);
        for (int i = 0; i < 4; i++)
        {
            b.Box(new Vector3(7.02f, 5, -12 + i * 5), new Vector3(0.1f, 4, 1.6f), Color.FromHex(0x3A6FA8), bottom: false);
            b.Box(new Vector3(-7.02f, 5, -12 + i * 5), new Vector3(0.1f, 4, 1.6f), Color.FromHex(0x3A6FA8), bottom: false);
        }
    });

    public static Mesh Barn => MeshCache.Get("building.barn", b =>
    {
        var red = Color.FromHex(0xA8322B);
        b.Box(new Vector3(0, 3.5f, 0), new Vector3(12, 7, 18), red);
        b.Frustum(new Vector3(0, 7, 0), new Vector2(13, 18.5f), new Vector2(1, 18.5f), 4, Color.FromHex(0x4A4A4A), Color.FromHex(0x4A4A4A));
        b.Box(new Vector3(0, 2.5f, 9.02f), new Vector3(5, 5, 0.1f), Color.FromHex(0xF2ECE0), bottom: false);
        b.Box(new Vector3(0, 2.5f, 9.05f), new Vector3(4.4f, 4.4f, 0.1f), Color.FromHex(0x7A221D), bottom: false);
    });

    public static Mesh Silo => MeshCache.Get("building.silo", b =>
    {
        b.Prism(Vector3.Zero, 3, 3, 14, 10, Color.FromHex(0xC9CCD0));
        b.Prism(new Vector3(0, 14, 0), 3.1f, 0.3f, 2.5f, 10, Color.FromHex(0x8E9499));
    });
}
