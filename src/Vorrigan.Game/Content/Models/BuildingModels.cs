using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Models;

/// <summary>Blocks of flats and offices: boxes whose walls tile the facade texture one window per bay and storey.</summary>
public static class BuildingModels
{
    public const float Storey = 3f;
    public const float Bay = 4f;

    static Color C(uint rgb) => Color.FromHex(rgb);

    static readonly Color[] tints =
    [
        C(0xF2E6D0), C(0xE8C9A8), C(0xCFE0EA), C(0xE6D3E8), C(0xD8E8C8), C(0xF0D0C0), C(0xDADADA),
        C(0xF4DCA0), C(0xC9D8F0), C(0xE8B8A0),
    ];

    static readonly Color[] awnings = [C(0xD8433A), C(0x2F7FB5), C(0x3E9A5A), C(0xE0A030), C(0x7A4FA8)];
    static readonly Color[] roofs = [C(0xB5523A), C(0x6A6E78), C(0x9A4A34), C(0x50545E)];

    // Flat details sample a plain patch of the facade texture, the wall between windows.
    static readonly Vector2 Wall = new(0.04f, 0.04f);

    public static int TintCount => tints.Length;

    /// <summary>
    /// A block of <paramref name="storeys"/> floors whose walls tile the facade texture one window per bay
    /// and storey. The face towards <paramref name="street"/> (+1 north, −1 south) has the door, and on
    /// taller blocks a shop with an awning; low blocks get a pitched roof, tall ones a flat roof with a
    /// parapet and plant on it. Corner pilasters and a cornice frame the walls. Far off the block keeps its
    /// walls, roof, shop and door but none of the trim.
    /// </summary>
    public static Mesh Block(float width, float depth, int storeys, int tint, int street = 1) => MeshCache.Get($"building.{width}x{depth}x{storeys}.{tint}.{street}",
        (b, plain) => Block(b, width, depth, storeys, tint, street, plain), PlainBeyond);

    const float PlainBeyond = 90;

    static void Block(MeshBuilder b, float width, float depth, int storeys, int tint, int street, bool plain)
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

        b.SolidUv = Wall;
        var trim = MeshBuilder.Shade(c, 0.78f);
        if (!plain)
        {
            foreach (var (px, pz) in new[] { (-x, -z), (x, -z), (x, z), (-x, z) })
                b.Box(new Vector3(px, h / 2, pz), new Vector3(0.5f, h, 0.5f), trim, bottom: false);
            // A plinth along the foot of the walls.
            b.Box(new Vector3(0, 0.3f, 0), new Vector3(width + 0.2f, 0.6f, depth + 0.2f), MeshBuilder.Shade(c, 0.65f), bottom: false);
        }

        int seed = (int)(width * 7 + depth * 13 + storeys * 31 + tint * 17);
        float face = street * (z + 0.02f);
        if (storeys >= 4)
        {
            // Shop front: a dark window band, an awning in the shop's colour and the entrance beside it.
            var awning = awnings[seed % awnings.Length];
            b.Box(new Vector3(0, 1.6f, face), new Vector3(width * 0.7f, 2.0f, 0.1f), C(0x3A4A58), bottom: false);
            b.WithFrame(Matrix4x4.CreateRotationX(street * -0.35f) * Matrix4x4.CreateTranslation(0, 3.0f, street * (z + 0.6f)));
            b.Box(Vector3.Zero, new Vector3(width * 0.72f, 0.12f, 1.3f), awning);
            b.ResetFrame();
            if (!plain)
                for (int i = 0; i < 5; i++)
                    b.Box(new Vector3(-width * 0.36f + (i + 0.5f) * width * 0.72f / 5, 2.78f, street * (z + 1.22f)), new Vector3(width * 0.72f / 10, 0.3f, 0.05f), MeshBuilder.Shade(awning, 1.25f), bottom: false);
            Door(b, new Vector3(width * 0.42f - 1.2f, 0, face), street, plain);
            // Cornice, parapet and what stands on a flat roof.
            b.Box(new Vector3(0, h + 0.1f, 0), new Vector3(width + 0.5f, 0.3f, depth + 0.5f), trim);
            var parapet = MeshBuilder.Shade(c, 0.7f);
            if (plain)
            {
                // The parapet as one block whose top is the roof.
                b.Box(new Vector3(0, h + 0.55f, 0), new Vector3(width, 0.7f, depth), parapet, C(0x8C8A86), bottom: false);
                b.Box(new Vector3(width * 0.18f, h + 0.9f, -depth * 0.1f), new Vector3(width * 0.25f, 1.8f, depth * 0.22f), C(0x9A9894), bottom: false);
                b.SolidUv = null;
                return;
            }
            b.Box(new Vector3(0, h + 0.55f, -z + 0.15f), new Vector3(width, 0.7f, 0.3f), parapet);
            b.Box(new Vector3(0, h + 0.55f, z - 0.15f), new Vector3(width, 0.7f, 0.3f), parapet);
            b.Box(new Vector3(-x + 0.15f, h + 0.55f, 0), new Vector3(0.3f, 0.7f, depth - 0.6f), parapet);
            b.Box(new Vector3(x - 0.15f, h + 0.55f, 0), new Vector3(0.3f, 0.7f, depth - 0.6f), parapet);
            b.Box(new Vector3(0, h + 0.02f, 0), new Vector3(width - 0.6f, 0.04f, depth - 0.6f), C(0x8C8A86), bottom: false);
            b.Box(new Vector3(width * 0.18f, h + 0.9f, -depth * 0.1f), new Vector3(width * 0.25f, 1.8f, depth * 0.22f), C(0x9A9894));
            if (storeys >= 6) b.Prism(new Vector3(-width * 0.22f, h, depth * 0.18f), 1.1f, 1.1f, 2.4f, 8, C(0x7A6A5A), C(0x6A5A4A));
        }
        else
        {
            Door(b, new Vector3(0, 0, face), street, plain);
            // A hipped roof of tiles or slate.
            var roof = roofs[seed % roofs.Length];
            b.Box(new Vector3(0, h + 0.08f, 0), new Vector3(width + 0.4f, 0.16f, depth + 0.4f), trim);
            float ridge = MathF.Min(width, depth) * 0.35f;
            b.Frustum(new Vector3(0, h + 0.16f, 0), new Vector2(width + 0.8f, depth + 0.8f), new Vector2(MathF.Max(0.4f, width - depth * 0.9f), MathF.Max(0.4f, depth - width * 0.9f)), ridge, roof, MeshBuilder.Shade(roof, 1.05f), bottom: !plain);
            if (!plain) b.Box(new Vector3(x * 0.5f, h + ridge * 0.8f, -z * 0.3f), new Vector3(0.7f, ridge * 0.9f, 0.7f), C(0x8A4A3A));
        }
        b.SolidUv = null;
    }

    /// <summary>A door in a frame, with a step and a lamp over it; plain, the frame and door alone.</summary>
    static void Door(MeshBuilder b, Vector3 at, int street, bool plain)
    {
        b.Box(at + new Vector3(0, 1.25f, 0), new Vector3(1.9f, 2.6f, 0.12f), C(0xEDE6D8), bottom: false);
        b.Box(at + new Vector3(0, 1.15f, street * 0.04f), new Vector3(1.4f, 2.3f, 0.1f), C(0x5A3A24), bottom: false);
        if (plain) return;
        b.Box(at + new Vector3(0.45f, 1.1f, street * 0.1f), new Vector3(0.1f, 0.1f, 0.06f), C(0xD4AF37), bottom: false);
        b.Box(at + new Vector3(0, 0.1f, street * 0.45f), new Vector3(2.2f, 0.2f, 0.9f), C(0xB8B2A6));
        b.Gem(at + new Vector3(0, 2.85f, street * 0.18f), new Vector3(0.14f), C(0xFFF0B0));
    }

    public static Mesh Church => MeshCache.Get("building.church", b =>
    {
        var stone = Palette.Stone;
        var roof = Palette.RoofTile;
        b.Box(new Vector3(0, 5, -4), new Vector3(14, 10, 22), stone);
        b.Frustum(new Vector3(0, 10, -4), new Vector2(15, 23), new Vector2(0.6f, 23), 6, roof, roof);
        // Transepts make the cross that reads from above.
        b.Box(new Vector3(0, 4.5f, -8), new Vector3(24, 9, 7), stone);
        b.Frustum(new Vector3(0, 9, -8), new Vector2(25, 8), new Vector2(25, 0.6f), 4.5f, roof, roof);
        b.Box(new Vector3(0, 9, 9), new Vector3(6, 18, 6), stone);
        b.Box(new Vector3(0, 18.3f, 9), new Vector3(6.6f, 0.6f, 6.6f), Color.FromHex(0xC8C0B0));
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            b.Box(new Vector3(side * 3.02f, 15.5f, 9), new Vector3(0.1f, 2.6f, 1.4f), Color.FromHex(0x2A2A30), bottom: false);
        b.Box(new Vector3(0, 15.5f, 12.02f), new Vector3(1.4f, 2.6f, 0.1f), Color.FromHex(0x2A2A30), bottom: false);
        b.Frustum(new Vector3(0, 18, 9), new Vector2(6.4f, 6.4f), new Vector2(0.2f, 0.2f), 10, roof);
        b.Box(new Vector3(0, 29.5f, 9), new Vector3(0.3f, 3, 0.3f), Color.FromHex(0xD4AF37));
        b.Box(new Vector3(0, 30.2f, 9), new Vector3(1.6f, 0.3f, 0.3f), Color.FromHex(0xD4AF37));
        b.Box(new Vector3(0, 2.5f, 12.02f), new Vector3(3.8f, 5.0f, 0.12f), Color.FromHex(0xC8C0B0), bottom: false);
        b.Box(new Vector3(0, 2.2f, 12.06f), new Vector3(3, 4.4f, 0.1f), Color.FromHex(0x5A3A22), bottom: false);
        b.Box(new Vector3(0, 0.2f, 13f), new Vector3(5, 0.4f, 2), Color.FromHex(0xB8B2A6));
        b.Box(new Vector3(0, 13, 12.02f), new Vector3(2.2f, 2.2f, 0.1f), Color.FromHex(0x3A6FA8), bottom: false);
        for (int i = 0; i < 4; i++)
        {
            b.Box(new Vector3(7.02f, 5, -12 + i * 5), new Vector3(0.1f, 4, 1.6f), Color.FromHex(0x3A6FA8), bottom: false);
            b.Box(new Vector3(-7.02f, 5, -12 + i * 5), new Vector3(0.1f, 4, 1.6f), Color.FromHex(0x3A6FA8), bottom: false);
        }
    });

    public static Mesh Barn => MeshCache.Get("building.barn", b =>
    {
        var red = Palette.BarnRed;
        b.Box(new Vector3(0, 3.5f, 0), new Vector3(12, 7, 18), red);
        b.Frustum(new Vector3(0, 7, 0), new Vector2(13, 18.5f), new Vector2(1, 18.5f), 4, Color.FromHex(0x4A4A4A), Color.FromHex(0x4A4A4A));
        b.Box(new Vector3(0, 2.5f, 9.02f), new Vector3(5, 5, 0.1f), Color.FromHex(0xF2ECE0), bottom: false);
        b.Box(new Vector3(0, 2.5f, 9.05f), new Vector3(4.4f, 4.4f, 0.1f), Color.FromHex(0x7A221D), bottom: false);
        // The white cross-brace on the doors and a hayloft door above them.
        b.WithFrame(Matrix4x4.CreateRotationZ(0.78f) * Matrix4x4.CreateTranslation(0, 2.5f, 9.1f));
        b.Box(Vector3.Zero, new Vector3(6f, 0.3f, 0.06f), Color.FromHex(0xF2ECE0), bottom: false);
        b.WithFrame(Matrix4x4.CreateRotationZ(-0.78f) * Matrix4x4.CreateTranslation(0, 2.5f, 9.1f));
        b.Box(Vector3.Zero, new Vector3(6f, 0.3f, 0.06f), Color.FromHex(0xF2ECE0), bottom: false);
        b.ResetFrame();
        b.Box(new Vector3(0, 7.6f, 9.3f), new Vector3(2.2f, 1.8f, 0.1f), Color.FromHex(0xF2ECE0), bottom: false);
        b.Box(new Vector3(0, 7.6f, 9.34f), new Vector3(1.8f, 1.4f, 0.1f), Color.FromHex(0x3A1A14), bottom: false);
        // White corner boards and eaves, and a row of small windows down each long side: an 18 m wall of
        // plain red read as a slab.
        var white = Color.FromHex(0xF2ECE0);
        foreach (var (x, z) in new[] { (-6f, -9f), (6f, -9f), (6f, 9f), (-6f, 9f) })
            b.Box(new Vector3(x, 3.5f, z), new Vector3(0.4f, 7, 0.4f), white, bottom: false);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(side * 6.02f, 6.8f, 0), new Vector3(0.1f, 0.4f, 18), white, bottom: false);
            for (int i = -1; i <= 1; i++)
            {
                b.Box(new Vector3(side * 6.03f, 4.2f, i * 5.5f), new Vector3(0.1f, 1.5f, 1.5f), white, bottom: false);
                b.Box(new Vector3(side * 6.07f, 4.2f, i * 5.5f), new Vector3(0.1f, 1.1f, 1.1f), Color.FromHex(0x3A1A14), bottom: false);
            }
        }
    });

    public static Mesh Silo => MeshCache.Get("building.silo", b =>
    {
        b.Prism(Vector3.Zero, 3, 3, 14, 10, Color.FromHex(0xC9CCD0));
        b.Prism(new Vector3(0, 14, 0), 3.1f, 0.3f, 2.5f, 10, Color.FromHex(0x8E9499));
    });
}
