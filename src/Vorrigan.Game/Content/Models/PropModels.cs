using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Models;

/// <summary>Street furniture, trees and rocks: each a shared mesh standing on its origin.</summary>
public static class PropModels
{
    static Color C(uint rgb) => Color.FromHex(rgb);

    // Where the plain stand-ins take over, and where the smallest things stop being drawn at all, deep in the fog.
    // Lamps, barriers and cones topple when struck, so their lowest pieces keep the faces they stand
    // on: lying down, those show. A piece standing on another, or what never falls, leaves them out.
    const float FurnitureFar = 45, TreeFar = 55, SmallGone = 110, LampGone = 140;

    /// <summary>The street light's foot and pole, without the arm: what stands on the ground.</summary>
    public static readonly Bounds StreetLightPost = new(new Vector3(0, 3f, 0), new Vector3(0.52f, 6f, 0.52f));

    public static Mesh StreetLight => MeshCache.Get("prop.streetlight", b =>
    {
        // A stepped foot, a tapering pole, an arm curving out over the road and a lamp with its lens.
        b.Prism(Vector3.Zero, 0.26f, 0.22f, 0.2f, 6, C(0x4A4F56));
        b.Prism(new Vector3(0, 0.2f, 0), 0.16f, 0.12f, 0.5f, 6, C(0x50555C), bottom: false);
        b.Prism(new Vector3(0, 0.7f, 0), 0.1f, 0.07f, 5.0f, 6, C(0x3C4148), bottom: false);
        b.Loft([new(new Vector3(0, 5.5f, 0), 0.07f, 0.07f), new(new Vector3(0, 5.85f, 0.15f), 0.06f, 0.06f), new(new Vector3(0, 5.98f, 0.6f), 0.055f, 0.055f), new(new Vector3(0, 5.9f, 1.15f), 0.05f, 0.05f)], 5, C(0x3C4148), solid: true, side: Vector3.UnitX);
        Lamp(b);
    }, (b =>
    {
        // Foot and pole as one tapering post.
        b.Frustum(Vector3.Zero, new Vector2(0.45f, 0.45f), new Vector2(0.14f, 0.14f), 5.98f, C(0x3C4148));
        b.Box(new Vector3(0, 5.93f, 0.55f), new Vector3(0.1f, 0.1f, 1.2f), C(0x3C4148));
        Lamp(b, plain: true);
    }, FurnitureFar), (null, LampGone));

    // The lamp's hood and its glowing lens: far off, a glowing face under the hood.
    static void Lamp(MeshBuilder b, bool plain = false)
    {
        b.Frustum(new Vector3(0, 5.68f, 1.25f), new Vector2(0.5f, 0.6f), new Vector2(0.22f, 0.3f), 0.28f, C(0x2E3238));
        if (!plain) b.Box(new Vector3(0, 5.66f, 1.25f), new Vector3(0.4f, 0.05f, 0.5f), Palette.LampGlow);
        else b.Quad(new Vector3(-0.2f, 5.635f, 1.0f), new Vector3(0.2f, 5.635f, 1.0f), new Vector3(0.2f, 5.635f, 1.5f), new Vector3(-0.2f, 5.635f, 1.5f), Palette.LampGlow);
    }

    public static Mesh Barrier => MeshCache.Get("prop.barrier", b =>
    {
        Posts(b);
        for (int i = 0; i < 5; i++)
            b.Box(new Vector3(-0.8f + i * 0.4f, 0.75f, 0), new Vector3(0.4f, 0.3f, 0.08f), i % 2 == 0 ? Palette.Warning : C(0xF5F5F0));
    }, (b =>
    {
        Posts(b);
        b.Box(new Vector3(0, 0.75f, 0), new Vector3(2.0f, 0.3f, 0.08f), Palette.Warning);
    }, FurnitureFar), (null, SmallGone));

    static void Posts(MeshBuilder b)
    {
        b.Box(new Vector3(-0.9f, 0.45f, 0), new Vector3(0.12f, 0.9f, 0.3f), C(0x3A3A3A));
        b.Box(new Vector3(0.9f, 0.45f, 0), new Vector3(0.12f, 0.9f, 0.3f), C(0x3A3A3A));
        b.Box(new Vector3(0, 0.12f, 0), new Vector3(2.0f, 0.1f, 0.5f), C(0x555555));
    }

    public static Mesh Cone => MeshCache.Get("prop.cone", b =>
    {
        b.Box(new Vector3(0, 0.03f, 0), new Vector3(0.55f, 0.06f, 0.55f), C(0x2A2A2A));
        b.Prism(new Vector3(0, 0.06f, 0), 0.22f, 0.03f, 0.7f, 8, Palette.Safety, bottom: false);
        b.Prism(new Vector3(0, 0.35f, 0), 0.14f, 0.11f, 0.12f, 8, C(0xF5F5F0), bottom: false);
    }, (b =>
    {
        b.Box(new Vector3(0, 0.03f, 0), new Vector3(0.55f, 0.06f, 0.55f), C(0x2A2A2A));
        b.Prism(new Vector3(0, 0.06f, 0), 0.22f, 0, 0.73f, 4, Palette.Safety, bottom: false);
    }, FurnitureFar), (null, SmallGone));

    public static Mesh Bench => MeshCache.Get("prop.bench", b =>
    {
        b.Box(new Vector3(0, 0.45f, 0), new Vector3(1.8f, 0.08f, 0.5f), C(0x9C6B3E));
        b.Box(new Vector3(0, 0.8f, -0.22f), new Vector3(1.8f, 0.4f, 0.06f), C(0x9C6B3E));
        b.Box(new Vector3(-0.75f, 0.22f, 0), new Vector3(0.08f, 0.45f, 0.45f), C(0x333333), bottom: false);
        b.Box(new Vector3(0.75f, 0.22f, 0), new Vector3(0.08f, 0.45f, 0.45f), C(0x333333), bottom: false);
    }, (null, SmallGone));

    public static Mesh Bin => MeshCache.Get("prop.bin", b =>
    {
        b.Prism(Vector3.Zero, 0.3f, 0.34f, 0.95f, 8, C(0x2E7D4F), bottom: false);
        b.Prism(new Vector3(0, 0.95f, 0), 0.36f, 0.3f, 0.1f, 8, C(0x25663F), bottom: false);
    }, (b =>
    {
        b.Prism(Vector3.Zero, 0.3f, 0.36f, 1.05f, 4, C(0x2E7D4F), C(0x25663F), bottom: false);
    }, FurnitureFar), (null, SmallGone));

    public static Mesh Hydrant => MeshCache.Get("prop.hydrant", b =>
    {
        b.Prism(Vector3.Zero, 0.2f, 0.17f, 0.7f, 8, C(0xD9302A), bottom: false);
        b.Ball(new Vector3(0, 0.75f, 0), new Vector3(0.18f), C(0xD9302A));
        b.Box(new Vector3(0, 0.45f, 0), new Vector3(0.55f, 0.12f, 0.12f), C(0xB82520));
    }, (b =>
    {
        b.Prism(Vector3.Zero, 0.2f, 0.17f, 0.7f, 4, C(0xD9302A), bottom: false);
        b.Gem(new Vector3(0, 0.75f, 0), new Vector3(0.18f), C(0xD9302A));
        b.Box(new Vector3(0, 0.45f, 0), new Vector3(0.55f, 0.12f, 0.12f), C(0xB82520));
    }, FurnitureFar), (null, SmallGone));

    public static Mesh Tree(int variant) => MeshCache.Get("prop.tree" + variant, b =>
    {
        if (variant == 2)
        {
            // A fir: tiers of dark cones on a short trunk.
            b.Prism(Vector3.Zero, 0.26f, 0.18f, 1.6f, 6, C(0x5E4028), bottom: false);
            for (int i = 0; i < 3; i++)
                b.Prism(new Vector3(0, 1.2f + i * 1.3f, 0), 2.0f - i * 0.5f, 0, 2.2f - i * 0.3f, 8, MeshBuilder.Shade(Palette.Fir, 1 + i * 0.07f));
            return;
        }
        float h = TrunkHeight(variant);
        b.Prism(Vector3.Zero, 0.28f, 0.2f, h, 6, Palette.Bark, bottom: false);
        var leaf = Leaf(variant);
        b.Ball(new Vector3(0, h + 1.1f, 0), new Vector3(1.9f, 1.6f, 1.9f), leaf);
        b.Ball(new Vector3(0.7f, h + 0.5f, 0.4f), new Vector3(1.2f, 1.0f, 1.2f), MeshBuilder.Shade(leaf, 1.1f));
        b.Ball(new Vector3(-0.6f, h + 1.8f, -0.3f), new Vector3(1.1f, 0.9f, 1.1f), MeshBuilder.Shade(leaf, 0.9f));
    }, (b => FarTree(b, variant, round: true), TreeFar), (b => FarTree(b, variant, round: false), 2 * TreeFar));

    // One crown on a square trunk, a ball and farther a gem; the fir one cone from its lowest tier to its tip.
    static void FarTree(MeshBuilder b, int variant, bool round)
    {
        if (variant == 2)
        {
            b.Box(new Vector3(0, 0.6f, 0), new Vector3(0.36f, 1.2f, 0.36f), C(0x5E4028), bottom: false);
            b.Prism(new Vector3(0, 1.2f, 0), 2.0f, 0, 4.8f, round ? 6 : 4, Palette.Fir);
            return;
        }
        float h = TrunkHeight(variant);
        b.Box(new Vector3(0, h / 2, 0), new Vector3(0.4f, h, 0.4f), Palette.Bark, bottom: false);
        Crown(b, new Vector3(0, h + 1.1f, 0), new Vector3(1.9f, 1.6f, 1.9f), Leaf(variant), round);
    }

    static float TrunkHeight(int variant) => 2.4f + variant * 0.5f;

    static Color Leaf(int variant) => variant % 2 == 0 ? Palette.Leaf : Palette.DarkLeaf;

    // A far crown: a ball, or a gem toned as a ball's faces are on average.
    static void Crown(MeshBuilder b, Vector3 centre, Vector3 radii, Color leaf, bool round)
    {
        if (round) b.Ball(centre, radii, leaf);
        else b.Gem(centre, radii, MeshBuilder.Shade(leaf, 0.9f));
    }

    public static Mesh Acacia => MeshCache.Get("prop.acacia", b =>
    {
        b.Prism(Vector3.Zero, 0.3f, 0.18f, 3.6f, 6, C(0x7A5A3A), bottom: false);
        b.Box(new Vector3(0.6f, 3.6f, 0), new Vector3(1.4f, 0.2f, 0.2f), C(0x7A5A3A));
        b.Ball(new Vector3(0, 4.3f, 0), new Vector3(3.6f, 0.7f, 3.2f), C(0x6E9A3A));
        b.Ball(new Vector3(1.4f, 4.0f, 0.6f), new Vector3(1.8f, 0.5f, 1.6f), C(0x7FA844));
    }, (b => FarAcacia(b, round: true), TreeFar), (b => FarAcacia(b, round: false), 2 * TreeFar));

    static void FarAcacia(MeshBuilder b, bool round)
    {
        b.Box(new Vector3(0, 1.8f, 0), new Vector3(0.4f, 3.6f, 0.4f), C(0x7A5A3A), bottom: false);
        Crown(b, new Vector3(0, 4.3f, 0), new Vector3(3.6f, 0.7f, 3.2f), C(0x6E9A3A), round);
    }

    public static Mesh Rock(int variant) => MeshCache.Get("prop.rock" + variant, (b, plain) => Rock(b, variant, plain), FurnitureFar);

    // Two stones, gems far off.
    static void Rock(MeshBuilder b, int variant, bool plain)
    {
        float s = 0.8f + variant * 0.6f;
        Crown(b, new Vector3(0, s * 0.35f, 0), new Vector3(s, s * 0.7f, s * 0.85f), C(0x8C8A84), round: !plain);
        Crown(b, new Vector3(s * 0.5f, s * 0.2f, s * 0.3f), new Vector3(s * 0.6f, s * 0.45f, s * 0.5f), C(0x9A9890), round: !plain);
    }

    public static Mesh GrassTuft => MeshCache.Get("prop.grass", b => Blades(b, every: 1), (b => Blades(b, every: 4), FurnitureFar), (null, SmallGone));

    // Five blades, or far off the outermost two.
    static void Blades(MeshBuilder b, int every)
    {
        for (int i = 0; i < 5; i += every)
        {
            float a = i * 1.3f;
            b.WithFrame(Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateRotationZ(0.15f * (i - 2)));
            b.Frustum(Vector3.Zero, new Vector2(0.12f, 0.05f), new Vector2(0.01f, 0.01f), 0.9f + 0.15f * i, i % 2 == 0 ? C(0xB8B44A) : C(0xA2A840), bottom: false);
        }
        b.ResetFrame();
    }

    public static Mesh Reed => MeshCache.Get("prop.reed", b => Stems(b, every: 1), (b => Stems(b, every: 3), FurnitureFar), (null, SmallGone));

    // Four stems, or far off the outermost two, three-sided.
    static void Stems(MeshBuilder b, int every)
    {
        for (int i = 0; i < 4; i += every)
            b.Prism(new Vector3(0.15f * i - 0.2f, 0, 0.1f * (i % 2)), 0.04f, 0.01f, 1.4f + 0.2f * i, every == 1 ? 4 : 3, C(0x5E8A3A), bottom: false);
    }

    public static Mesh FenceSection => MeshCache.Get("prop.fence", b =>
    {
        for (int i = 0; i < 3; i++) b.Box(new Vector3(-2 + i * 2, 0.6f, 0), new Vector3(0.15f, 1.2f, 0.15f), C(0x8A6440), bottom: false);
        b.Box(new Vector3(0, 0.95f, 0), new Vector3(4.2f, 0.12f, 0.06f), C(0xA07A50));
        b.Box(new Vector3(0, 0.5f, 0), new Vector3(4.2f, 0.12f, 0.06f), C(0xA07A50));
    });

    public static Mesh Bush => MeshCache.Get("prop.bush", Shrub, FurnitureFar);

    static void Shrub(MeshBuilder b, bool plain)
    {
        Crown(b, new Vector3(0, 0.5f, 0), new Vector3(1.0f, 0.7f, 1.0f), C(0x4A8C3A), round: !plain);
        Crown(b, new Vector3(0.5f, 0.4f, 0.3f), new Vector3(0.6f, 0.5f, 0.6f), C(0x58A044), round: !plain);
    }

    /// <summary>A floating diamond that marks where a target pair grazes or stands.</summary>
    public static Mesh Marker(bool alert) => MeshCache.Get(alert ? "prop.marker.alert" : "prop.marker.run", b =>
    {
        var c = alert ? C(0xFFD23F) : C(0xFF5A36);
        b.Frustum(Vector3.Zero, new Vector2(0.02f, 0.02f), new Vector2(0.9f, 0.9f), 0.9f, c);
        b.Frustum(new Vector3(0, 0.9f, 0), new Vector2(0.9f, 0.9f), new Vector2(0.02f, 0.02f), 0.9f, c);
    });
}
