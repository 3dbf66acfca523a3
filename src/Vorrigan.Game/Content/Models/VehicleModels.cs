using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Models;

public enum VehicleKind { Car, Bus, Truck, Taxi, Van }

/// <summary>
/// Cars, buses, trucks, taxis and vans: bodywork from side outlines (bonnet, cabin, boot), glass, lights
/// and bumpers as one shared mesh per kind and paint, four round wheels as their own parts so they can
/// turn, and a wrecked body for each (crumpled, sooted, its glass gone dark) that replaces the whole one.
/// </summary>
public static partial class VehicleModels
{
    static Color C(uint rgb) => Color.FromHex(rgb);

    static readonly Color[] paints = [C(0xD93A3A), C(0x2F6FD6), C(0xF2C230), C(0x3DAA5C), C(0xEDEDED), C(0x2A2A30), C(0xE07A2C), C(0x8A4FC8)];

    public static int PaintCount => paints.Length;

    /// <summary>Width, height and length of the body, for colliders.</summary>
    public static Vector3 Size(VehicleKind kind) => kind switch
    {
        VehicleKind.Bus => new Vector3(2.6f, 3.2f, 10.5f),
        VehicleKind.Truck => new Vector3(2.5f, 3.4f, 8f),
        VehicleKind.Van => new Vector3(2.1f, 2.3f, 5f),
        _ => new Vector3(1.9f, 1.5f, 4.2f),
    };

    public static float WheelRadius(VehicleKind kind) => kind switch
    {
        VehicleKind.Bus or VehicleKind.Truck => 0.52f,
        VehicleKind.Van => 0.4f,
        _ => 0.36f,
    };

    /// <summary>Where the four wheels' hubs sit: front left, front right, back left, back right.</summary>
    public static Vector3[] WheelPlaces(VehicleKind kind)
    {
        var s = Size(kind);
        float r = WheelRadius(kind), x = s.X / 2 - 0.17f;
        var (front, back) = kind switch
        {
            VehicleKind.Bus => (3.5f, -3.3f),
            VehicleKind.Truck => (2.95f, -2.7f),
            VehicleKind.Van => (1.65f, -1.6f),
            _ => (1.33f, -1.33f),
        };
        return [new(-x, r, front), new(x, r, front), new(-x, r, back), new(x, r, back)];
    }

    // Past this a vehicle is a plain shell on dark axle blocks.
    const float PlainBeyond = 45;

    public static Mesh Mesh(VehicleKind kind, int paint) =>
        MeshCache.Get($"vehicle.{kind}.{paint}", (b, plain) => Body(b, kind, Paint(kind, paint), wrecked: false, plain), PlainBeyond);

    /// <summary>The same vehicle after the animal has been at it.</summary>
    public static Mesh Wrecked(VehicleKind kind, int paint) =>
        MeshCache.Get($"vehicle.{kind}.{paint}.wrecked", (b, plain) => Body(b, kind, Paint(kind, paint), wrecked: true, plain), PlainBeyond);

    /// <summary>
    /// A parked vehicle's body with its wheels in the same mesh, whole or wrecked: wheels that never turn
    /// need not be parts of their own, and a street of parked cars costs a quarter of the draws.
    /// </summary>
    public static Mesh Parked(VehicleKind kind, int paint, bool wrecked) =>
        MeshCache.Get($"vehicle.{kind}.{paint}.parked{(wrecked ? ".wrecked" : "")}", (b, plain) => Parked(b, kind, paint, wrecked, plain), PlainBeyond);

    static void Parked(MeshBuilder b, VehicleKind kind, int paint, bool wrecked, bool plain)
    {
        Body(b, kind, Paint(kind, paint), wrecked, plain);
        var places = WheelPlaces(kind);
        float drop = wrecked ? -0.05f : 0;
        if (plain)
        {
            // One dark block through each pair of wheels shows as a wheel on either flank.
            float r = WheelRadius(kind);
            for (int i = 0; i < places.Length; i += 2)
                b.Box(new Vector3(0, places[i].Y + drop, places[i].Z), new Vector3(Size(kind).X, 2 * r, 2 * r), C(0x1C1C1E), bottom: false);
            return;
        }
        foreach (var hub in places)
        {
            // A wreck's wheels splay outward on their burst tyres.
            var splay = wrecked ? Matrix4x4.CreateRotationZ(hub.X < 0 ? 0.3f : -0.3f) : Matrix4x4.Identity;
            b.WithFrame(splay * Matrix4x4.CreateTranslation(hub + new Vector3(0, drop, 0)));
            WheelShape(b, kind);
        }
        b.ResetFrame();
    }

    public static Mesh Wheel(VehicleKind kind) => MeshCache.Get($"vehicle.wheel.{WheelRadius(kind)}", (b, plain) => WheelShape(b, kind, plain), PlainBeyond);

    // A tyre round the X axis with hubs on both faces, so either side of the vehicle shows one; plain, a
    // six-sided tyre alone.
    static void WheelShape(MeshBuilder b, VehicleKind kind, bool plain = false)
    {
        float r = WheelRadius(kind), w = 0.28f;
        var outer = b.Frame;
        b.WithFrame(Matrix4x4.CreateRotationZ(MathF.PI / 2) * outer);
        if (plain) b.Prism(new Vector3(0, -w / 2 - 0.03f, 0), r, r, w + 0.06f, 6, C(0x1C1C1E), C(0x26262A));
        else
        {
            b.Prism(new Vector3(0, -w / 2, 0), r, r, w, 10, C(0x1C1C1E), C(0x26262A));
            b.Prism(new Vector3(0, w / 2, 0), r * 0.55f, r * 0.45f, 0.03f, 8, C(0xB8BCC2), C(0xD0D4DA), bottom: false);
            b.Prism(new Vector3(0, -w / 2 - 0.03f, 0), r * 0.45f, r * 0.55f, 0.03f, 8, C(0xB8BCC2), C(0xD0D4DA));
        }
        b.WithFrame(outer);
    }

    static Color Paint(VehicleKind kind, int paint) => kind == VehicleKind.Taxi ? C(0xF2C230) : paints[paint % paints.Length];

    /// <summary>
    /// Adds the vehicle's model under <paramref name="owner"/>: a "Model" child with the body and, for a
    /// vehicle that drives, four wheel children that turn. Returns the model and its wheels (none when
    /// parked) and the body to show once wrecked.
    /// </summary>
    public static (GameObject Model, Transform[] Wheels, Mesh Wrecked) Build(Transform owner, VehicleKind kind, int paint, bool drives = true)
    {
        if (!drives)
        {
            var parked = Parts.Piece(owner, "Model", Vector3.Zero, Parked(kind, paint, wrecked: false));
            parked.GetComponent<MeshRenderer>()!.castBlobShadow = true;
            return (parked, [], Parked(kind, paint, wrecked: true));
        }
        var model = Parts.Piece(owner, "Model", Vector3.Zero, Mesh(kind, paint));
        model.GetComponent<MeshRenderer>()!.castBlobShadow = true;
        var places = WheelPlaces(kind);
        var wheels = new Transform[places.Length];
        var wheel = Wheel(kind);
        for (int i = 0; i < places.Length; i++) wheels[i] = Parts.Piece(model.transform, "Wheel", places[i], wheel).transform;
        return (model, wheels, Wrecked(kind, paint));
    }
}
