/*
 * Turns a species' measurements into the meshes of its torso, legs and tail, and into the joint
 * positions that go with them. The constructor picks the body plan and fixes the sizes and torso
 * profile, which nothing changes later, so Body, Leg and Tail can be called in any order.
 * NeckBase, TailBase and Hip are given relative to the body's pivot, while each limb or tail mesh
 * is drawn around its own joint as the origin. Joints and torso rings read the same profile, so a
 * change to it moves them together. Left is negative X, Y is up and Z points to the head.
 */
using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Models;

/// <summary>
/// Where a species' parts go and the lofts they are made of: the torso swept along its build's profile,
/// a neck rising to the head, legs that taper to paws or hooves, and the tail. The body's pivot sits at
/// <see cref="BodyHeight"/> above the ground; the parts' pivots are the joints the clips turn.
/// </summary>
public sealed partial class CreatureShape
{
    const int TorsoSides = 9, HeadSides = 7, LegSides = 5, TailSides = 5;
    static readonly Color White = Color.white;
    static readonly Color HoofColour = Color.FromHex(0x2E2824);
    static readonly Color Dark = Color.FromHex(0x16120F);
    static readonly Color Ivory = Color.FromHex(0xEDE4CC);

    readonly Species s;
    readonly BodyPlan plan;
    readonly Profile[] torso;
    readonly float length, height, width;

    public CreatureShape(Species species)
    {
        s = species;
        plan = BodyPlan.For(s.Build);
        length = s.Body.X;
        height = s.Body.Y;
        width = s.Body.Z;
        torso = plan.Torso;
        if (s.Features.HasFlag(Feature.Hump))
        {
            // The array belongs to the body plan, so it is copied before being reshaped; otherwise
            // the hump would be written into the plan itself.
            torso = (Profile[])torso.Clone();
            for (int i = 0; i < torso.Length; i++)
            {
                var p = torso[i];
                // A tent-shaped weight: 1 at a profile position of 0.3, falling to 0 at 0.12 and
                // 0.48. A section at 0.21 gets 0.5, so it grows 7% taller and rises by 0.045.
                float k = MathF.Max(0, 1 - MathF.Abs(p.Z - 0.3f) / 0.18f);
                torso[i] = p with { H = p.H * (1 + 0.14f * k), Y = p.Y + 0.09f * k };
            }
        }
        BodyHeight = Human ? s.LegLength + height / 2 : s.LegLength + height / 2;
    }

    bool Human => s.Features.HasFlag(Feature.Human);
    public bool Splayed => s.Build == Build.Croc;
    bool Columns => s.Build is Build.Elephant or Build.Hippo or Build.Rhino;

    /// <summary>Height of the body's pivot above the ground at rest.</summary>
    public float BodyHeight { get; }

    /// <summary>
    /// The texture scale shared by all coat parts. The floor of 0.6 applies to bodies shorter than
    /// about 0.67; a body 2 long gets 1.8.
    /// </summary>
    float Tile => MathF.Max(0.6f, length * 0.9f);

    // Coat parts wear the texture as painted; a sheep's face and legs are darkened to its accent.
    Color LimbTint => s.Features.HasFlag(Feature.Wool)
        ? new Color(MathF.Min(1, s.Accent.r / s.Coat.r * 1.6f), MathF.Min(1, s.Accent.g / s.Coat.g * 1.6f), MathF.Min(1, s.Accent.b / s.Coat.b * 1.6f))
        : White;

    /// <summary>
    /// A point on the torso's midline: z runs along the body as a fraction of its length, and up
    /// goes from -1 at the belly through 0 at the section's centre to 1 at the back.
    /// </summary>
    Vector3 TorsoAt(float z, float up)
    {
        var p = Profile.At(torso, z);
        return new Vector3(0, (p.Y + p.H * 0.5f * up) * height, z * length);
    }

    public Vector3 NeckBase => Human ? new Vector3(0, height / 2, 0) : TorsoAt(0.4f, 0.35f);

    /// <summary>
    /// A splayed animal's tail continues the body, so it starts at the rear end at pivot height.
    /// Other tails start high on the rump; for a length of 2 that is at -0.92 - 0.04 = -0.96.
    /// </summary>
    public Vector3 TailBase => Splayed ? new Vector3(0, 0, -0.5f * length) : TorsoAt(-0.46f, 0.45f) - new Vector3(0, 0, 0.02f * length);

    /// <summary>
    /// For people, front means the shoulder. The result is relative to the body's pivot, so hips
    /// below it have a negative Y, which Leg relies on.
    /// </summary>
    public Vector3 Hip(bool front, bool left)
    {
        float side = left ? -1 : 1;
        // The shoulder offset equals the radius of the top of the arm, so the arm just touches the
        // torso: a width of 0.4 and a thickness of 0.12 put it at 0.254, with its inner edge at
        // 0.2.
        if (Human)
            return front
                ? new Vector3(side * (width / 2 + s.LegThickness * 0.45f), height * 0.4f, 0)
                : new Vector3(side * width * 0.24f, -height / 2 + 0.04f, 0);
        float z = front ? 0.3f : -0.32f;
        var p = Profile.At(torso, z);
        // Less than the torso's half width at that point, so the top of the leg starts inside the
        // body and the joint stays covered as it swings.
        float x = width / 2 * p.W * (Splayed ? 0.8f : 0.58f);
        return new Vector3(side * x, (p.Y - p.H * 0.15f) * height, z * length);
    }

    public void Body(MeshBuilder b)
    {
        if (Human) { PersonBody(b); return; }
        Span<Ring> rings = stackalloc Ring[torso.Length];
        for (int i = 0; i < torso.Length; i++)
        {
            var p = torso[i];
            // Profile widths and heights are full extents and rings take half of them. The null
            // colour leaves the ring with the loft's own.
            rings[i] = new Ring(new Vector3(0, p.Y * height, p.Z * length), p.W * width / 2, p.H * height / 2, null, plan.Square);
        }
        b.Loft(rings, TorsoSides, White, Tile, bumps: s.Features.HasFlag(Feature.Wool) ? 0.1f : 0);
        if (s.Features.HasFlag(Feature.Udder))
            b.Gem(TorsoAt(-0.22f, -0.85f) - new Vector3(0, 0.06f, 0), new Vector3(0.14f, 0.1f, 0.14f), Color.FromHex(0xF2B8C0));
        // Positions from -0.45 in steps of 0.1 stop at 0.35, giving nine ridges in each row. The
        // lambda supplies the surface point, so the ridges follow the back's curve.
        if (s.Build == Build.Croc) Scutes(b, -0.45f, 0.4f, z => TorsoAt(z, 1f), length, 0.05f, [-0.09f, 0.09f]);
    }

    /// <summary>Two rows of small ridges along a back or tail: the crocodile's armour.</summary>
    static void Scutes(MeshBuilder b, float from, float to, Func<float, Vector3> top, float scale, float size, ReadOnlySpan<float> rows)
    {
        var dark = Color.FromHex(0x3A5022);
        for (float z = from; z <= to; z += 0.1f)
            foreach (float x in rows)
            {
                var p = top(z) + new Vector3(x * scale * 0.35f, 0, 0);
                float half = size * 1.4f, w = size * 0.7f;
                var apex = p + new Vector3(0, size * 1.6f, -half * 0.4f);
                // Each ridge is two sloping faces that meet at the apex. The second lists its base
                // corners in the opposite direction, so that both faces point outward.
                b.Triangle(p + new Vector3(-w, 0, -half), p + new Vector3(-w, 0, half), apex, dark);
                b.Triangle(p + new Vector3(w, 0, half), p + new Vector3(w, 0, -half), apex, dark);
            }
    }

    public void Leg(MeshBuilder b, bool front, bool left)
    {
        if (Human) { PersonLimb(b, front); return; }
        // The height of the hip above the ground: with the pivot at 1.1 and the hip 0.1 below it,
        // the leg is 1.0 long. Feet drawn at -len therefore stand on the ground.
        float len = BodyHeight + Hip(front, left).Y;
        float t = s.LegThickness * 0.62f;
        // Hooves are dark; the heavy animals' round feet show a pale band of toenails.
        var foot = plan.Hooves ? HoofColour : Columns ? Color.FromHex(0xD8D0C0) : (Color?)null;
        if (Splayed)
        {
            float side = left ? -1 : 1;
            // The leg goes out sideways as it descends, mirrored by side. Its last two rings share
            // one height, which makes a flat sole.
            Span<Ring> c =
            [
                new(new Vector3(0, 0.05f, 0), t * 1.3f, t * 1.3f),
                new(new Vector3(side * 0.14f, -0.04f, 0), t * 1.2f, t * 1.1f),
                new(new Vector3(side * 0.24f, -len * 0.45f, 0.04f), t * 0.95f, t * 0.9f),
                new(new Vector3(side * 0.32f, -len * 0.85f, 0.16f), t * 0.8f, t * 0.75f),
                new(new Vector3(side * 0.32f, -len, 0.16f), t * 1.1f, t * 0.5f),
                new(new Vector3(side * 0.32f, -len, 0.17f), 0.01f, 0.01f),
            ];
            b.Loft(c, LegSides, White, Tile, side: Vector3.UnitZ);
            return;
        }
        // Blends the knee towards the full radius. At 1 it is 0.62 of t; at 0.88 it is 0.88 * 0.62
        // + 0.12, about 0.67, so heavy animals get straighter legs.
        float k = Columns ? 0.88f : 1f;
        // An ape walks on its knuckles: its arms are the heavier pair.
        float th = front ? (s.Build == Build.Ape ? 1.35f : 1f) : plan.Thigh;
        // Hoofed legs end slender; paws stay thick to the foot.
        float lower = Columns ? 0.8f : plan.Hooves ? 0.5f : 0.66f;
        // Hind legs move forward at the thigh and back at the middle to form a hock, while front
        // legs stay almost straight. Only the last three rings carry the foot colour.
        Span<Ring> r =
        [
            new(new Vector3(0, t * 0.6f, 0), t * th, t * th * 1.2f),
            new(new Vector3(0, -len * 0.18f, front ? 0.01f : 0.04f * len), t * (0.85f * th), t * th * 1.05f),
            new(new Vector3(0, -len * 0.48f, front ? 0 : -0.07f * len), t * (k * 0.62f + (1 - k)), t * (k * 0.66f + (1 - k))),
            new(new Vector3(0, -len * 0.8f, front ? 0.01f * len : -0.02f * len), t * lower, t * (lower + 0.04f)),
            new(new Vector3(0, -len * 0.94f, 0.1f * t), t * (lower + 0.08f), t * (lower + 0.2f), foot),
            new(new Vector3(0, -len, 0.1f * t), t * (lower + 0.08f), t * (lower + 0.25f), foot),
            new(new Vector3(0, -len, 0.1f * t), 0.01f, 0.01f, foot),
        ];
        b.Loft(r, LegSides, LimbTint, Tile);
    }

    public void Tail(MeshBuilder b)
    {
        float n = s.TailLength, r = MathF.Max(0.03f, height * 0.055f);
        // The species' own tail style wins, then the tuft feature, then the default of the body
        // plan.
        var style = s.Tail ?? (s.Features.HasFlag(Feature.TailTuft) ? TailStyle.Tufted : plan.Tail);
        switch (style)
        {
            case TailStyle.Ridged:
            {
                var p = Profile.At(torso, -0.52f);
                float w0 = p.W * width / 2, h0 = p.H * height / 2;
                Span<Ring> c = stackalloc Ring[6];
                for (int i = 0; i < 6; i++)
                {
                    float f = i / 5f;
                    // Starts from the torso's size at its rear end so there is no step at the
                    // joint, then narrows to 5% of the width and 15% of the height.
                    c[i] = new Ring(new Vector3(0, -0.02f * f, -n * f), MathF.Max(0.01f, w0 * (1 - f * 0.95f)), MathF.Max(0.01f, h0 * (1 - f * 0.85f)), null, 0.4f);
                }
                b.Loft(c, TailSides + 1, White, Tile);
                // The lambda repeats the top edge of the rings above, half height plus droop.
                // Change both together or the ridges will float or sink.
                Scutes(b, 0.05f, 0.9f, f => new Vector3(0, h0 * (1 - f * 0.85f) - 0.02f * f, -n * f), 1f, 0.045f, [0f]);
                return;
            }
            case TailStyle.Curly:
            {
                Span<Ring> c = stackalloc Ring[6];
                for (int i = 0; i < 6; i++)
                {
                    // Six rings cover 0.9 of a turn, 64.8 degrees apart, while drifting down and
                    // back to form a corkscrew. Its size is fixed and ignores the tail length.
                    float a = i / 5f * MathF.Tau * 0.9f;
                    c[i] = new Ring(new Vector3(MathF.Sin(a) * 0.05f, 0.05f * MathF.Cos(a) - 0.02f * i, -0.04f - 0.025f * i), 0.025f, 0.025f);
                }
                b.Loft(c, 4, White, Tile);
                return;
            }
        }
        // Hanging tails: a curve down and back, thickest where the style says.
        Vector3[] path = style switch
        {
            TailStyle.Long => [new(0, 0.02f, 0), new(0, -0.12f * n, -0.3f * n), new(0, -0.45f * n, -0.55f * n), new(0, -0.72f * n, -0.62f * n), new(0, -0.86f * n, -0.52f * n)],
            TailStyle.Bushy => [new(0, 0.02f, 0), new(0, -0.18f * n, -0.3f * n), new(0, -0.5f * n, -0.5f * n), new(0, -0.82f * n, -0.58f * n), new(0, -0.95f * n, -0.58f * n)],
            TailStyle.Stub => [new(0, 0, 0), new(0, 0.08f * n, -0.5f * n), new(0, -0.1f * n, -n), new(0, -0.15f * n, -1.05f * n)],
            _ => [new(0, 0, 0), new(0, -0.25f * n, -0.18f * n), new(0, -0.6f * n, -0.24f * n), new(0, -0.9f * n, -0.24f * n), new(0, -0.95f * n, -0.24f * n)],
        };
        // Multiples of r, one for each path point. Every style needs as many entries here as in
        // its path: four for the stub and five for the others.
        ReadOnlySpan<float> girth = style switch
        {
            TailStyle.Bushy => [0.8f, 1.9f, 2.4f, 1.8f, 0.3f],
            TailStyle.Stub => [1.3f, 1.2f, 0.8f, 0.2f],
            TailStyle.Long => [1.1f, 0.95f, 0.85f, 0.8f, 0.5f],
            _ => [0.9f, 0.7f, 0.6f, 0.5f, 0.2f],
        };
        Span<Ring> rings = stackalloc Ring[path.Length];
        for (int i = 0; i < path.Length; i++) rings[i] = new Ring(path[i], r * girth[i], r * girth[i]);
        b.Loft(rings, TailSides, White, Tile);
        if (style == TailStyle.Tufted)
        {
            // The tuft starts at the last point but one, so it swallows the tail's thin tip. With
            // a length of 1 the tip is 0.05 lower, and the tuft reaches 0.22.
            var end = path[^2];
            Span<Ring> tuft = [new(end, r * 0.6f, r * 0.6f), new(end + new Vector3(0, -0.08f, 0), r * 2.2f, r * 2.2f), new(end + new Vector3(0, -0.22f, 0), 0.01f, 0.01f)];
            b.Loft(tuft, TailSides, s.Accent, solid: true);
        }
    }
}
