/*
 * Builds the bodywork of each vehicle kind, called from the mesh makers in the other half of this
 * class for whole, wrecked and parked vehicles. Body extrudes one or two side outlines to the
 * vehicle's width, then lays glass, stripes, lamps and bumpers over them through a Panels wrapper
 * that knows whether the vehicle is wrecked. Outline points are (z, y) in metres with the front at
 * positive z, and each runs from the front's lower edge up over the roof to the rear's lower edge.
 * Sizes and wheel places come from the other half, so outlines must be kept in step with them.
 */
using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Models;

public static partial class VehicleModels
{
    /// <summary>
    /// These call only the method C and do not read the paints array: the order in which static
    /// fields initialise across the files of a partial class is not defined.
    /// </summary>
    static readonly Color Glass = C(0x9FC7E0), DarkGlass = C(0x2A2E33), Trim = C(0x3A3C42), Chrome = C(0xC8CCD2);
    static readonly Color HeadLamp = C(0xFFF6C8), TailLamp = C(0xD8261E), Soot = C(0x2A2624);

    /// <summary>
    /// The body of a vehicle: whole, or crumpled, sooted and dark-windowed when wrecked. A
    /// <paramref name="plain"/> body, for far off, keeps the shell, its paint and glass but no lamps,
    /// bumpers, arches or single panes.
    /// </summary>
    static void Body(MeshBuilder b, VehicleKind kind, Color paint, bool wrecked, bool plain = false)
    {
        var v = new Panels(b, wrecked, Size(kind).Z);
        // A wreck keeps 45% of its paint, so differently painted wrecks can still be told apart.
        var body = wrecked ? Color.Lerp(paint, Soot, 0.55f) : paint;
        var glass = wrecked ? DarkGlass : Glass;
        var s = Size(kind);
        // Half the width: the body is symmetric about x = 0, and insets such as w - 0.2 are taken
        // from each side.
        float w = s.X / 2;
        switch (kind)
        {
            case VehicleKind.Bus:
            {
                v.Extrude([new(5.15f, 0.38f), new(5.27f, 1.0f), new(5.2f, 3.0f), new(5.0f, 3.18f), new(-5.1f, 3.18f), new(-5.25f, 3.0f), new(-5.25f, 0.38f)], w, body);
                // A pale band along the skirt and a window strip split into panes.
                v.Side(w, 0.55f, 0.85f, -5.2f, 5.2f, C(0xF5F5F0));
                v.Front(5.25f, 1.45f, 2.85f, w - 0.2f, glass);
                // One centimetre behind the rear wall at -5.25, so that glass and wall do not
                // share a plane.
                v.Back(-5.26f, 2.0f, 2.8f, w - 0.3f, glass);
                if (plain)
                {
                    // A single strip replaces the separate panes and the door; the break then
                    // leads to the early return ahead of the arches.
                    v.Side(w, 1.7f, 2.75f, -4.7f, 4.8f, glass);
                    break;
                }
                // Panes of 1.2 m with 0.16 m of body between them: seven, starting at -4.7 and
                // ending with the one at 3.46, since the next start, 4.82, is past the limit.
                for (float z = -4.7f; z < 3.6f; z += 1.36f) v.Side(w, 1.7f, 2.75f, z, z + 1.2f, glass);
                v.Side(w, 0.7f, 2.75f, 3.75f, 4.8f, glass, onlyRight: true);   // the door
                Lamps(v, 5.28f, -5.27f, 0.85f, w - 0.35f, wrecked);
                v.Bumper(5.3f, w, 0.45f);
                v.Bumper(-5.3f, w, 0.45f);
                // Rests on the roof: its centre at 3.28 less half its height of 0.2 gives 3.18,
                // the outline's top.
                v.Box(new Vector3(0, 3.28f, -1f), new Vector3(1.6f, 0.2f, 2.4f), wrecked ? Soot : C(0xD8D8D8));
                break;
            }
            case VehicleKind.Truck:
            {
                // The cab in front, the cargo box behind, a dark chassis under both.
                v.Extrude([new(4.0f, 0.5f), new(4.05f, 1.25f), new(3.92f, 2.5f), new(3.62f, 2.78f), new(2.2f, 2.78f), new(2.1f, 0.5f)], w, body);
                // The cab's face leans back 0.13 m between heights 1.25 and 2.5, which is about
                // 0.1 m over this pane's 0.95 m; hence the slope.
                v.Front(4.02f, 1.5f, 2.45f, w - 0.2f, glass, slope: 0.1f);
                v.Side(w, 1.55f, 2.45f, 2.5f, 3.6f, glass);
                v.Box(new Vector3(0, 0.7f, -0.9f), new Vector3(s.X - 0.5f, 0.35f, s.Z - 2.4f), Trim);
                var box = wrecked ? Color.Lerp(C(0xE6E2D8), Soot, 0.5f) : C(0xE6E2D8);
                v.Extrude([new(1.95f, 0.95f), new(1.95f, 3.4f), new(-3.95f, 3.4f), new(-3.95f, 0.95f)], w, box);
                // The cargo box is pale whatever the paint, so this stripe carries the vehicle's
                // colour onto it.
                v.Side(w, 2.4f, 2.8f, -3.7f, 1.7f, wrecked ? Soot : paint);
                if (plain) break;
                // The lamp height suits both ends: the tail lamps, centred at 1.10 m, must land on
                // the cargo box, whose underside is at 0.95 m.
                Lamps(v, 4.07f, -3.97f, 1.05f, w - 0.25f, wrecked);
                v.Bumper(4.1f, w, 0.55f);
                break;
            }
            case VehicleKind.Van:
            {
                v.Extrude([new(2.4f, 0.32f), new(2.5f, 0.85f), new(2.25f, 1.12f), new(1.45f, 1.95f), new(1.2f, 2.28f), new(-2.42f, 2.28f), new(-2.5f, 2.1f), new(-2.5f, 0.32f)], w, body);
                // Repeats the two outline points that bound the windscreen; move them together.
                v.Slope(2.25f, 1.12f, 1.45f, 1.95f, w - 0.15f, glass);
                v.Side(w, 1.25f, 1.95f, 0.55f, 1.55f, glass);
                v.Side(w, 0.45f, 0.6f, -2.4f, 2.3f, wrecked ? Soot : C(0xF5F5F0));
                if (plain) break;
                Lamps(v, 2.52f, -2.52f, 0.72f, w - 0.3f, wrecked);
                v.Bumper(2.55f, w, 0.38f);
                v.Bumper(-2.55f, w, 0.38f);
                break;
            }
            // Car and Taxi share this shape, and a kind added without its own case would land here
            // too, as it would in Size, WheelRadius and WheelPlaces.
            default:
            {
                // Bonnet, windscreen, roof, rear window and boot: a saloon.
                v.Extrude([new(2.0f, 0.3f), new(2.12f, 0.62f), new(1.95f, 0.86f), new(0.7f, 0.97f), new(-1.75f, 0.97f), new(-2.08f, 0.86f), new(-2.1f, 0.36f), new(-1.95f, 0.3f)], w, body);
                // The cabin starts at 0.92 m, below the 0.97 m top of the lower body, so no gap
                // opens between them.
                v.Extrude([new(0.78f, 0.92f), new(0.05f, 1.45f), new(-1.0f, 1.47f), new(-1.62f, 0.92f)], w - 0.1f, body);
                if (plain) v.Pane(w - 0.1f, [new(0.62f, 1.0f), new(0.13f, 1.36f), new(-0.95f, 1.38f), new(-1.42f, 1.0f)], glass);
                else
                {
                    // Two panes with a 0.1 m pillar between -0.4 and -0.5; the plain body spans
                    // both with one.
                    v.Pane(w - 0.1f, [new(0.62f, 1.0f), new(0.13f, 1.36f), new(-0.4f, 1.37f), new(-0.4f, 1.0f)], glass);
                    v.Pane(w - 0.1f, [new(-0.5f, 1.0f), new(-0.5f, 1.38f), new(-0.95f, 1.38f), new(-1.42f, 1.0f)], glass);
                }
                v.Slope(0.78f, 0.92f, 0.05f, 1.45f, w - 0.22f, glass);
                v.Slope(-1.0f, 1.47f, -1.62f, 0.92f, w - 0.25f, glass);
                if (kind == VehicleKind.Taxi)
                {
                    v.Box(new Vector3(0, 1.58f, -0.45f), new Vector3(0.7f, 0.22f, 0.32f), wrecked ? Soot : C(0x222222));
                    // Smaller than the dark box in width and height but 0.02 m deeper, so it shows
                    // 1 cm proud at the front and back only.
                    v.Box(new Vector3(0, 1.58f, -0.45f), new Vector3(0.5f, 0.12f, 0.34f), wrecked ? Soot : C(0xFFE27A));
                    v.Side(w + 0.001f, 0.62f, 0.74f, -1.8f, 1.8f, wrecked ? Soot : C(0x1E1E1E));
                }
                // Placed after the taxi's sign and stripe, so a taxi still reads as one from far
                // off.
                if (plain) break;
                Lamps(v, 2.13f, -2.11f, 0.68f, w - 0.3f, wrecked);
                v.Box(new Vector3(0, 0.55f, 2.13f), new Vector3(0.9f, 0.16f, 0.04f), Trim);
                v.Bumper(2.16f, w, 0.36f);
                v.Bumper(-2.14f, w, 0.36f);
                break;
            }
        }
        // Dark wheel arches so the wheels sit in the body rather than on it.
        if (plain) return;
        // The hub's sign picks the flank, while the arch itself goes just outside the body at w +
        // 0.004. It is 0.07 m larger than the wheel, which leaves a dark rim showing round the
        // tyre.
        foreach (var hub in WheelPlaces(kind))
        {
            float r = WheelRadius(kind) + 0.07f;
            float side = MathF.Sign(hub.X);
            v.Arch(new Vector3(side * (w + 0.004f), hub.Y, hub.Z), r, side);
        }
    }

    /// <summary>
    /// Front and back are the z of the lamps' centres; x is their distance from the middle,
    /// mirrored to both sides. Wrecked lamps keep their shape and only go dark.
    /// </summary>
    static void Lamps(Panels v, float front, float back, float y, float x, bool wrecked)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            v.Box(new Vector3(side * x, y, front), new Vector3(0.34f, 0.16f, 0.05f), wrecked ? Trim : HeadLamp);
            v.Box(new Vector3(side * x, y + 0.05f, back), new Vector3(0.3f, 0.18f, 0.05f), wrecked ? Soot : TailLamp);
        }
    }
}
