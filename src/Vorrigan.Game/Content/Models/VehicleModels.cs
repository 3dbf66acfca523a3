using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Models;

public enum VehicleKind { Car, Bus, Truck, Taxi, Van }

/// <summary>Cars, buses and trucks with wheels; one shared mesh per kind and paint.</summary>
public static class VehicleModels
{
    static Color C(uint rgb) => Color.FromHex(rgb);

    static readonly Color[] paints = [C(0xD93A3A), C(0x2F6FD6), C(0xF2C230), C(0x3DAA5C), C(0xEDEDED), C(0x2A2A30), C(0xE07A2C), C(0x8A4FC8)];

    public static int PaintCount => paints.Length;

    /// <summary>Length, width and height of the body, for colliders.</summary>
    public static Vector3 Size(VehicleKind kind) => kind switch
    {
        VehicleKind.Bus => new Vector3(2.6f, 3.2f, 10.5f),
        VehicleKind.Truck => new Vector3(2.5f, 3.4f, 8f),
        VehicleKind.Van => new Vector3(2.1f, 2.3f, 5f),
        _ => new Vector3(1.9f, 1.5f, 4.2f),
    };

    public static Mesh Mesh(VehicleKind kind, int paint) => MeshCache.Get($"vehicle.{kind}.{paint}", b =>
    {
        var body = kind == VehicleKind.Taxi ? C(0xF2C230) : paints[paint % paints.Length];
        var glass = C(0x9FC7E0);
        var s = Size(kind);
        switch (kind)
        {
            case VehicleKind.Bus:
                b.Box(new Vector3(0, 1.85f, 0), new Vector3(s.X, 2.5f, s.Z), body);
                b.Box(new Vector3(0, 2.3f, 0), new Vector3(s.X + 0.04f, 0.8f, s.Z - 1f), glass, bottom: false);
                b.Box(new Vector3(0, 2.2f, s.Z / 2 - 0.02f), new Vector3(s.X - 0.3f, 1.2f, 0.08f), glass, bottom: false);
                b.Box(new Vector3(0, 1.0f, 0), new Vector3(s.X + 0.03f, 0.25f, s.Z + 0.02f), C(0xF5F5F0), bottom: false);
                break;
            case VehicleKind.Truck:
                b.Box(new Vector3(0, 1.4f, s.Z / 2 - 1.2f), new Vector3(s.X, 2.0f, 2.4f), body);
                b.Box(new Vector3(0, 1.85f, s.Z / 2 - 0.05f), new Vector3(s.X - 0.3f, 0.8f, 0.1f), glass, bottom: false);
                b.Box(new Vector3(0, 2.0f, -1.2f), new Vector3(s.X, 2.8f, s.Z - 2.6f), C(0xE6E2D8));
                b.Box(new Vector3(0, 0.65f, -0.2f), new Vector3(s.X - 0.4f, 0.3f, s.Z - 0.4f), C(0x333333));
                break;
            default:
                float h = kind == VehicleKind.Van ? 1.4f : 0.7f;
                b.Box(new Vector3(0, 0.35f + h / 2 + 0.15f, 0), new Vector3(s.X, h, s.Z), body);
                var cabin = kind == VehicleKind.Van ? new Vector3(s.X - 0.1f, 0.6f, s.Z * 0.55f) : new Vector3(s.X - 0.2f, 0.6f, s.Z * 0.5f);
                float cabinY = 0.5f + h + 0.3f;
                b.Box(new Vector3(0, cabinY, -0.2f), cabin, body);
                b.Box(new Vector3(0, cabinY, -0.2f), cabin + new Vector3(0.04f, -0.12f, -0.2f), glass, bottom: false);
                b.Box(new Vector3(0, 0.75f, s.Z / 2 + 0.01f), new Vector3(s.X - 0.3f, 0.2f, 0.06f), C(0xFFF6C8), bottom: false);
                b.Box(new Vector3(0, 0.75f, -s.Z / 2 - 0.01f), new Vector3(s.X - 0.3f, 0.15f, 0.06f), C(0xC81E1E), bottom: false);
                if (kind == VehicleKind.Taxi) b.Box(new Vector3(0, cabinY + 0.4f, -0.2f), new Vector3(0.6f, 0.2f, 0.3f), C(0x222222));
                break;
        }
        float wx = s.X / 2 - 0.15f, wz = s.Z / 2 - (kind == VehicleKind.Bus ? 1.8f : 0.9f), r = kind is VehicleKind.Bus or VehicleKind.Truck ? 0.55f : 0.4f;
        foreach (var (x, z) in new[] { (-wx, wz), (wx, wz), (-wx, -wz), (wx, -wz) })
        {
            b.WithFrame(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(x + (x < 0 ? 0.15f : -0.15f), r, z));
            b.Prism(new Vector3(0, -0.15f, 0), r, r, 0.3f, 8, C(0x1C1C1C), C(0x9A9A9A));
            b.ResetFrame();
        }
    });
}
