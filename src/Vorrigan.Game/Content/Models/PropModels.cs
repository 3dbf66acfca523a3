using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Models;

/// <summary>Street furniture, trees and rocks: each a shared mesh standing on its origin.</summary>
public static class PropModels
{
    static Color C(uint rgb) => Color.FromHex(rgb);

    public static Mesh StreetLight => MeshCache.Get("prop.streetlight", b =>
    {
        // A stepped foot, a tapering pole, an arm curving out over the road and a lamp with its lens.
        b.Prism(Vector3.Zero, 0.26f, 0.22f, 0.2f, 8, C(0x4A4F56));
        b.Prism(new Vector3(0, 0.2f, 0), 0.16f, 0.12f, 0.5f, 8, C(0x50555C));
        b.Prism(new Vector3(0, 0.7f, 0), 0.1f, 0.07f, 5.0f, 8, C(0x3C4148));
        b.Loft([new(new Vector3(0, 5.5f, 0), 0.07f, 0.07f), new(new Vector3(0, 5.85f, 0.15f), 0.06f, 0.06f), new(new Vector3(0, 5.98f, 0.6f), 0.055f, 0.055f), new(new Vector3(0, 5.9f, 1.15f), 0.05f, 0.05f)], 5, C(0x3C4148), solid: true, side: Vector3.UnitX);
        b.Frustum(new Vector3(0, 5.68f, 1.25f), new Vector2(0.5f, 0.6f), new Vector2(0.22f, 0.3f), 0.28f, C(0x2E3238));
        b.Box(new Vector3(0, 5.66f, 1.25f), new Vector3(0.4f, 0.05f, 0.5f), Palette.LampGlow);
    });

    public static Mesh Barrier => MeshCache.Get("prop.barrier", b =>
    {
        b.Box(new Vector3(-0.9f, 0.45f, 0), new Vector3(0.12f, 0.9f, 0.3f), C(0x3A3A3A));
        b.Box(new Vector3(0.9f, 0.45f, 0), new Vector3(0.12f, 0.9f, 0.3f), C(0x3A3A3A));
        for (int i = 0; i < 5; i++)
            b.Box(new Vector3(-0.8f + i * 0.4f, 0.75f, 0), new Vector3(0.4f, 0.3f, 0.08f), i % 2 == 0 ? Palette.Warning : C(0xF5F5F0));
        b.Box(new Vector3(0, 0.12f, 0), new Vector3(2.0f, 0.1f, 0.5f), C(0x555555));
    });

    public static Mesh Cone => MeshCache.Get("prop.cone", b =>
    {
        b.Box(new Vector3(0, 0.03f, 0), new Vector3(0.55f, 0.06f, 0.55f), C(0x2A2A2A));
        b.Prism(new Vector3(0, 0.06f, 0), 0.22f, 0.03f, 0.7f, 8, Palette.Safety);
        b.Prism(new Vector3(0, 0.35f, 0), 0.14f, 0.11f, 0.12f, 8, C(0xF5F5F0));
    });

    public static Mesh Bench => MeshCache.Get("prop.bench", b =>
    {
        b.Box(new Vector3(0, 0.45f, 0), new Vector3(1.8f, 0.08f, 0.5f), C(0x9C6B3E));
        b.Box(new Vector3(0, 0.8f, -0.22f), new Vector3(1.8f, 0.4f, 0.06f), C(0x9C6B3E));
        b.Box(new Vector3(-0.75f, 0.22f, 0), new Vector3(0.08f, 0.45f, 0.45f), C(0x333333));
        b.Box(new Vector3(0.75f, 0.22f, 0), new Vector3(0.08f, 0.45f, 0.45f), C(0x333333));
    });

    public static Mesh Bin => MeshCache.Get("prop.bin", b =>
    {
        b.Prism(Vector3.Zero, 0.3f, 0.34f, 0.95f, 8, C(0x2E7D4F));
        b.Prism(new Vector3(0, 0.95f, 0), 0.36f, 0.3f, 0.1f, 8, C(0x25663F));
    });

    public static Mesh Hydrant => MeshCache.Get("prop.hydrant", b =>
    {
        b.Prism(Vector3.Zero, 0.2f, 0.17f, 0.7f, 8, C(0xD9302A));
        b.Ball(new Vector3(0, 0.75f, 0), new Vector3(0.18f), C(0xD9302A));
        b.Box(new Vector3(0, 0.45f, 0), new Vector3(0.55f, 0.12f, 0.12f), C(0xB82520));
    });

    public static Mesh Tree(int variant) => MeshCache.Get("prop.tree" + variant, b =>
    {
        float h = 2.4f + variant * 0.5f;
        if (variant == 2)
        {
            // A fir: tiers of dark cones on a short trunk.
            b.Prism(Vector3.Zero, 0.26f, 0.18f, 1.6f, 6, C(0x5E4028));
            for (int i = 0; i < 3; i++)
                b.Prism(new Vector3(0, 1.2f + i * 1.3f, 0), 2.0f - i * 0.5f, 0, 2.2f - i * 0.3f, 8, MeshBuilder.Shade(Palette.Fir, 1 + i * 0.07f));
            return;
        }
        b.Prism(Vector3.Zero, 0.28f, 0.2f, h, 6, Palette.Bark);
        var leaf = variant % 2 == 0 ? Palette.Leaf : Palette.DarkLeaf;
        b.Ball(new Vector3(0, h + 1.1f, 0), new Vector3(1.9f, 1.6f, 1.9f), leaf);
        b.Ball(new Vector3(0.7f, h + 0.5f, 0.4f), new Vector3(1.2f, 1.0f, 1.2f), MeshBuilder.Shade(leaf, 1.1f));
        b.Ball(new Vector3(-0.6f, h + 1.8f, -0.3f), new Vector3(1.1f, 0.9f, 1.1f), MeshBuilder.Shade(leaf, 0.9f));
    });

    public static Mesh Acacia => MeshCache.Get("prop.acacia", b =>
    {
        b.Prism(Vector3.Zero, 0.3f, 0.18f, 3.6f, 6, C(0x7A5A3A));
        b.Box(new Vector3(0.6f, 3.6f, 0), new Vector3(1.4f, 0.2f, 0.2f), C(0x7A5A3A));
        b.Ball(new Vector3(0, 4.3f, 0), new Vector3(3.6f, 0.7f, 3.2f), C(0x6E9A3A));
        b.Ball(new Vector3(1.4f, 4.0f, 0.6f), new Vector3(1.8f, 0.5f, 1.6f), C(0x7FA844));
    });

    public static Mesh Rock(int variant) => MeshCache.Get("prop.rock" + variant, b =>
    {
        float s = 0.8f + variant * 0.6f;
        b.Ball(new Vector3(0, s * 0.35f, 0), new Vector3(s, s * 0.7f, s * 0.85f), C(0x8C8A84));
        b.Ball(new Vector3(s * 0.5f, s * 0.2f, s * 0.3f), new Vector3(s * 0.6f, s * 0.45f, s * 0.5f), C(0x9A9890));
    });

    public static Mesh GrassTuft => MeshCache.Get("prop.grass", b =>
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * 1.3f;
            b.WithFrame(Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateRotationZ(0.15f * (i - 2)));
            b.Frustum(Vector3.Zero, new Vector2(0.12f, 0.05f), new Vector2(0.01f, 0.01f), 0.9f + 0.15f * i, i % 2 == 0 ? C(0xB8B44A) : C(0xA2A840));
        }
        b.ResetFrame();
    });

    public static Mesh Reed => MeshCache.Get("prop.reed", b =>
    {
        for (int i = 0; i < 4; i++)
            b.Prism(new Vector3(0.15f * i - 0.2f, 0, 0.1f * (i % 2)), 0.04f, 0.01f, 1.4f + 0.2f * i, 4, C(0x5E8A3A));
    });

    public static Mesh FenceSection => MeshCache.Get("prop.fence", b =>
    {
        for (int i = 0; i < 3; i++) b.Box(new Vector3(-2 + i * 2, 0.6f, 0), new Vector3(0.15f, 1.2f, 0.15f), C(0x8A6440));
        b.Box(new Vector3(0, 0.95f, 0), new Vector3(4.2f, 0.12f, 0.06f), C(0xA07A50));
        b.Box(new Vector3(0, 0.5f, 0), new Vector3(4.2f, 0.12f, 0.06f), C(0xA07A50));
    });

    public static Mesh Bush => MeshCache.Get("prop.bush", b =>
    {
        b.Ball(new Vector3(0, 0.5f, 0), new Vector3(1.0f, 0.7f, 1.0f), C(0x4A8C3A));
        b.Ball(new Vector3(0.5f, 0.4f, 0.3f), new Vector3(0.6f, 0.5f, 0.6f), C(0x58A044));
    });

    /// <summary>A floating diamond that marks where a target pair grazes or stands.</summary>
    public static Mesh Marker(bool alert) => MeshCache.Get(alert ? "prop.marker.alert" : "prop.marker.run", b =>
    {
        var c = alert ? C(0xFFD23F) : C(0xFF5A36);
        b.Frustum(Vector3.Zero, new Vector2(0.02f, 0.02f), new Vector2(0.9f, 0.9f), 0.9f, c);
        b.Frustum(new Vector3(0, 0.9f, 0), new Vector2(0.9f, 0.9f), new Vector2(0.02f, 0.02f), 0.9f, c);
    });
}
