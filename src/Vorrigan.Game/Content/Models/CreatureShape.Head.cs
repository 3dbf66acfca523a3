/*
 * Builds the head of a creature: neck, skull, face, ears, horns and extras such as manes, trunks
 * and tusks. Head is the entry point: it calls HeadFrame to store the neck end, head centre and
 * head axes in fields, then lofts the neck and skull and hands the builder to Face, Ears, Horns
 * and HeadFeatures. Those place their details through HeadAt, which reads the stored frame, so
 * none of them may run before HeadFrame. People leave early for PersonHead, which takes its
 * positions from its own rings. Coordinates start at the base of the neck, with Y up and Z
 * forward.
 */
using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Models;

public sealed partial class CreatureShape
{
    /// <summary>
    /// Written together by HeadFrame and only read afterwards. headDir points out through the nose
    /// and headUp through the crown; both are unit length, so multiplying by a head dimension gives
    /// a true distance.
    /// </summary>
    Vector3 neckEnd, headCentre, headDir, headUp;

    /// <summary>
    /// Turns the neck and head angles into positions. Both angles are in degrees and stay in the YZ
    /// plane, so the head is symmetrical about X = 0.
    /// </summary>
    void HeadFrame()
    {
        float rise = s.NeckRise * Mathf.Deg2Rad, tilt = plan.HeadTilt * Mathf.Deg2Rad;
        var dir = new Vector3(0, MathF.Sin(rise), MathF.Cos(rise));
        neckEnd = dir * s.NeckLength;
        // A positive tilt lowers the nose while a positive neck rise lifts the neck. At a tilt of
        // 30 headDir is (0, -0.5, 0.87) and headUp is (0, 0.87, 0.5), still at right angles to
        // each other.
        headDir = new Vector3(0, -MathF.Sin(tilt), MathF.Cos(tilt));
        headUp = new Vector3(0, MathF.Cos(tilt), MathF.Sin(tilt));
        // The centre lies a little ahead of and above the neck's end, so the back of the skull
        // overlaps the neck. For a head 0.5 long and 0.4 high the shift is 0.16 along headDir and
        // 0.048 along headUp.
        headCentre = neckEnd + headDir * (s.Head.Z * 0.32f) + headUp * (s.Head.Y * 0.12f);
    }

    /// <summary>A point on the head: <paramref name="z"/> along its profile, round it by <paramref name="side"/> and <paramref name="up"/> (−1..1).</summary>
    Vector3 HeadAt(float z, float side, float up)
    {
        // The profile holds fractions of the head's size, with W and H as full extents, hence the
        // halving below. With a head 0.4 high, Y of 0 and H of 0.8, an up of 1 lands 0.16 above
        // the centre line. Values slightly beyond 1 are used on purpose to sit just outside the
        // surface.
        var p = Profile.At(plan.Head, z);
        return headCentre + headDir * (z * s.Head.Z) + headUp * (p.Y * s.Head.Y + up * p.H * s.Head.Y / 2) + Vector3.UnitX * (side * p.W * s.Head.X / 2);
    }

    public void Head(MeshBuilder b)
    {
        HeadFrame();
        if (Human) { PersonHead(b); return; }
        // The neck runs from inside the chest to inside the back of the head.
        float n0 = MathF.Min(width, height) * 0.3f, n1 = MathF.Min(s.Head.X, s.Head.Y) * 0.4f;
        // A head set straight on the chest has almost no neck, and normalising a zero vector gives
        // NaN, so the neck then points straight forward.
        var dir = s.NeckLength > 1e-3f ? Vector3.Normalize(neckEnd) : Vector3.UnitZ;
        // The first ring sits behind the origin and the last one inside the skull, which hides
        // both ends of the neck when the head turns. The radius eases from n0 at the chest to n1
        // at the head.
        Span<Ring> neck =
        [
            new(-dir * n0, n0 * 0.9f, n0 * 0.9f),
            new(dir * (s.NeckLength * 0.1f), n0, n0 * 1.05f),
            new(dir * (s.NeckLength * 0.55f), (n0 + n1) / 2, (n0 + n1) / 2 * 1.05f),
            new(neckEnd, n1, n1 * 1.05f),
            new(headCentre - headDir * (s.Head.Z * 0.2f), n1 * 0.9f, n1),
        ];
        // LimbTint is white except on woolly species, so the neck and skull normally show the coat
        // exactly as the torso does. Passing the same Tile keeps the texture's scale equal across
        // the joint.
        b.Loft(neck, HeadSides, LimbTint, Tile);

        var profile = plan.Head;
        Span<Ring> head = stackalloc Ring[profile.Length];
        for (int i = 0; i < profile.Length; i++)
        {
            var p = profile[i];
            // Uses the same formula as HeadAt without the side and up offsets, so details placed
            // by HeadAt stay on this surface. Change both together.
            head[i] = new Ring(headCentre + headDir * (p.Z * s.Head.Z) + headUp * (p.Y * s.Head.Y), p.W * s.Head.X / 2, p.H * s.Head.Y / 2, null, plan.HeadSquare);
        }
        b.Loft(head, HeadSides, LimbTint, Tile);

        Face(b);
        Ears(b);
        Horns(b);
        HeadFeatures(b);
    }

    void Face(MeshBuilder b)
    {
        // Builds that carry their eyes high get them near the crown and further back; the others
        // have them on the sides, with long-faced grazers' eyes set slightly behind the middle.
        bool onTop = s.Build is Build.Croc or Build.Hippo;
        float eyeZ = onTop ? -0.18f : s.Build is Build.Horse or Build.Giraffe or Build.Cattle ? -0.05f : 0.08f;
        // The floor keeps small animals' eyes visible: a head 0.3 high would give 0.0225 and is
        // raised to 0.025.
        float eye = MathF.Max(0.025f, s.Head.Y * (onTop ? 0.09f : 0.075f));
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            b.Gem(HeadAt(eyeZ, side * (onTop ? 0.5f : 0.78f), onTop ? 0.95f : 0.6f), new Vector3(eye * 0.7f, eye, eye), Dark);
        // The profile at 0.5 is the front end of the face. The nose goes halfway between that
        // section's centre and its top, because H is a full height and a quarter of it is half the
        // way up.
        var tip = Profile.At(plan.Head, 0.5f);
        var nose = headCentre + headDir * (0.5f * s.Head.Z) + headUp * (tip.Y * s.Head.Y + tip.H * s.Head.Y * 0.25f);
        switch (s.Build)
        {
            case Build.Cat or Build.Dog or Build.Hyena or Build.Bear:
                b.Gem(nose + headDir * 0.02f, new Vector3(s.Head.X * 0.12f, s.Head.Y * 0.07f, s.Head.X * 0.08f), Dark);
                break;
            case Build.Pig:
                // The snout: a flat pink disc with two nostrils.
                b.WithFrame(Matrix4x4.CreateRotationX(MathF.PI / 2 - plan.HeadTilt * Mathf.Deg2Rad) * Matrix4x4.CreateTranslation(headCentre + headDir * (0.5f * s.Head.Z) + headUp * (tip.Y * s.Head.Y)));
                b.Prism(new Vector3(0, -0.02f, 0), tip.W * s.Head.X * 0.55f, tip.W * s.Head.X * 0.5f, 0.07f, 8, s.Accent);
                // The nostrils below are already given in head coordinates, so the snout's frame
                // has to be dropped before they are added.
                b.ResetFrame();
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    b.Gem(headCentre + headDir * (0.5f * s.Head.Z + 0.055f) + headUp * (tip.Y * s.Head.Y) + Vector3.UnitX * side * 0.045f, new Vector3(0.02f, 0.03f, 0.01f), Color.FromHex(0x8C3A4C));
                break;
            case Build.Croc:
                // Steps of 0.07 from 0 up to 0.48 stop at 0.42, which gives seven teeth on each
                // side.
                Teeth(b, 0.0f, 0.48f, 0.12f);
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    b.Gem(HeadAt(0.46f, side * 0.35f, 0.9f), new Vector3(0.025f), Dark);
                break;
            case Build.Ape:
                // A heavy brow over a pale, flat muzzle.
                Tube(b, [HeadAt(0.12f, -0.85f, 0.55f), HeadAt(0.2f, 0, 0.75f), HeadAt(0.12f, 0.85f, 0.55f)], s.Head.Y * 0.1f, s.Head.Y * 0.1f, MeshBuilder.Shade(s.Coat, 1.3f), 5, 1, Vector3.UnitY);
                b.Gem(HeadAt(0.42f, 0, -0.15f), new Vector3(s.Head.X * 0.3f, s.Head.Y * 0.22f, s.Head.Z * 0.12f), s.Accent);
                break;
            case Build.Hippo:
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    b.Gem(HeadAt(0.42f, side * 0.45f, 0.92f), new Vector3(0.05f, 0.04f, 0.05f), MeshBuilder.Shade(s.Coat, 0.6f));
                break;
            case Build.Horse or Build.Giraffe or Build.Cattle or Build.Rhino:
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                    b.Gem(HeadAt(0.47f, side * 0.45f, 0.2f), new Vector3(s.Head.X * 0.06f, s.Head.Y * 0.06f, 0.015f), Dark);
                break;
        }
    }

    /// <summary>White teeth along both sides of a long jaw.</summary>
    void Teeth(MeshBuilder b, float from, float to, float size)
    {
        for (float z = from; z <= to; z += 0.07f)
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            {
                var p = HeadAt(z, side * 0.98f, -0.2f);
                float w = size * 0.25f;
                // Two triangles with opposite winding make the tooth visible from both sides.
                // Their tips are 0.02 apart in X, which gives it a little thickness. A size of
                // 0.12 makes a tooth 0.06 wide and 0.06 long.
                b.Triangle(p + headDir * w, p - headDir * w, p - headUp * size * 0.5f + Vector3.UnitX * side * 0.01f, Ivory);
                b.Triangle(p - headDir * w, p + headDir * w, p - headUp * size * 0.5f - Vector3.UnitX * side * 0.01f, Ivory);
            }
    }

    /// <summary>A tapering tube along <paramref name="path"/>: horns, tusks, ears, trunks and beards.</summary>
    static void Tube(MeshBuilder b, ReadOnlySpan<Vector3> path, float r0, float r1, Color colour, int sides = 5, float flat = 1, Vector3? across = null, bool solid = true)
    {
        // One ring for each path point plus one to close the tip. The path needs at least two
        // points, because the closing ring is placed along the last segment.
        Span<Ring> rings = stackalloc Ring[path.Length + 1];
        for (int i = 0; i < path.Length; i++)
        {
            float f = path.Length == 1 ? 0 : i / (float)(path.Length - 1);
            // The radius runs evenly by point number, not by distance. Four points from 0.05 to
            // 0.02 get 0.05, 0.04, 0.03 and 0.02. The flat factor scales only the second radius,
            // which turns a round horn into a thin ear.
            float r = r0 + (r1 - r0) * f;
            rings[i] = new Ring(path[i], r, r * flat);
        }
        // The closing ring lies 5% of the last segment beyond the end, so the tube finishes in a
        // small point instead of an open hole.
        var end = path[^1] + (path[^1] - path[^2]) * 0.05f;
        rings[^1] = new Ring(end, 0.005f, 0.005f);
        b.Loft(rings, sides, colour, solid: solid, side: across);
    }

    void Ears(MeshBuilder b)
    {
        var style = plan.Ears;
        if (style == EarStyle.None) return;
        float hyH = s.Head.Y, hxW = s.Head.X;
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            var x = Vector3.UnitX * side;
            switch (style)
            {
                case EarStyle.Fan:
                {
                    // Big flat ears hanging from the sides of the head, thin edge forward.
                    var top = HeadAt(-0.2f, side * 0.85f, 0.6f);
                    // Five rings hang the ear from its root to 1.15 head heights below it, widest
                    // at the third. The second radius stays at 0.05 or less, which keeps the ear
                    // flat.
                    Span<Ring> ear =
                    [
                        new(top + new Vector3(0, 0.08f, -0.02f), 0.05f, 0.02f),
                        new(top + x * 0.12f + new Vector3(0, -0.1f, -0.15f), hyH * 0.5f, 0.05f),
                        new(top + x * 0.2f + new Vector3(0, -0.5f * hyH, -0.22f), hyH * 0.58f, 0.05f),
                        new(top + x * 0.18f + new Vector3(0, -0.95f * hyH, -0.12f), hyH * 0.25f, 0.04f),
                        new(top + x * 0.12f + new Vector3(0, -1.15f * hyH, -0.05f), 0.02f, 0.02f),
                    ];
                    b.Loft(ear, 6, MeshBuilder.Shade(LimbTint, 0.86f), Tile, side: Vector3.UnitZ);
                    break;
                }
                case EarStyle.Side:
                {
                    var at = HeadAt(-0.3f, side * 0.9f, 0.5f);
                    Tube(b, [at, at + x * hxW * 0.35f + new Vector3(0, 0.02f, -0.03f)], hyH * 0.14f, hyH * 0.1f, MeshBuilder.Shade(s.Coat, 0.95f), 4, 0.4f, Vector3.UnitZ);
                    break;
                }
                case EarStyle.Floppy:
                {
                    var at = HeadAt(-0.25f, side * 0.6f, 0.85f);
                    // The tip moves outward and forward along headDir and drops only 0.02, so the
                    // flap folds over towards the face.
                    Tube(b, [at, at + x * hxW * 0.2f + headDir * hxW * 0.28f + new Vector3(0, -0.02f, 0)], hyH * 0.2f, hyH * 0.16f, MeshBuilder.Shade(s.Accent, 1.05f), 4, 0.3f, Vector3.UnitY);
                    break;
                }
                default:
                {
                    // This branch serves the round, pointed and tall styles. On a head 0.3 high,
                    // round ears are 0.066 long, pointed ones 0.126 and tall ones 0.165.
                    float len = style switch { EarStyle.Round => 0.22f, EarStyle.Pointed => 0.42f, _ => 0.55f } * hyH;
                    float r = style == EarStyle.Round ? hyH * 0.13f : hyH * 0.12f;
                    var at = HeadAt(-0.28f, side * 0.62f, 0.82f);
                    // The tip leans outward by 35% of the length; tall ears also lean back by as
                    // much, the others by only 10%. The tube's first point is then sunk half a
                    // radius into the skull so that no gap shows at the root.
                    var tip = at + new Vector3(side * len * 0.35f, len, style == EarStyle.Tall ? -len * 0.35f : -len * 0.1f);
                    // Round ears keep their width to a blunt top; pointed ones taper.
                    Tube(b, [at - new Vector3(0, r * 0.5f, 0), (at + tip) / 2, tip], r, style == EarStyle.Round ? r * 1.1f : r * 0.5f, MeshBuilder.Shade(s.Coat, 0.9f), 4, 0.45f, Vector3.UnitX);
                    break;
                }
            }
        }
    }

    void Horns(MeshBuilder b)
    {
        float w = s.Head.X, h = s.Head.Y, l = s.Head.Z;
        // Rhino horns stand on the midline and must be built once, so they are finished here
        // before the loop that runs once for each side. The None style also leaves here.
        switch (s.Horns)
        {
            case HornStyle.Rhino:
            {
                var front = HeadAt(0.36f, 0, 0.9f);
                Tube(b, [front, front + new Vector3(0, 0.3f, 0.08f), front + new Vector3(0, 0.55f, -0.04f)], 0.13f, 0.05f, s.Accent, 6);
                var back = HeadAt(0.1f, 0, 0.95f);
                Tube(b, [back, back + new Vector3(0, 0.2f, -0.02f)], 0.09f, 0.04f, s.Accent, 5);
                return;
            }
            case HornStyle.None:
                return;
        }
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            // The shared root for paired horns. The offsets from it follow the part's own axes and
            // not headDir, so tilting the head moves the roots without leaning the horns.
            var at = HeadAt(-0.28f, side * 0.5f, 0.8f);
            var x = Vector3.UnitX * side;
            switch (s.Horns)
            {
                case HornStyle.Cattle:
                    Tube(b, [at, at + x * w * 0.3f + new Vector3(0, 0.02f, 0), at + x * w * 0.48f + new Vector3(0, h * 0.3f, l * 0.06f), at + x * w * 0.45f + new Vector3(0, h * 0.55f, l * 0.1f)], 0.05f, 0.02f, Ivory, 5);
                    break;
                // This style starts close to the midline, at a side of 0.1, so the thick bases of
                // the two horns meet over the brow.
                case HornStyle.Buffalo:
                    // A heavy boss over the brow, sweeping down and out, then up.
                    Tube(b, [HeadAt(-0.28f, side * 0.1f, 1f), at + x * w * 0.25f, at + x * w * 0.55f + new Vector3(0, -h * 0.3f, 0), at + x * w * 0.8f + new Vector3(0, -h * 0.1f, l * 0.05f), at + x * w * 0.8f + new Vector3(0, h * 0.35f, l * 0.1f)], 0.1f, 0.03f, Color.FromHex(0x4A4540), 6);
                    break;
                case HornStyle.Goat:
                    Tube(b, [at, at + new Vector3(side * 0.02f, h * 0.45f, -l * 0.15f), at + new Vector3(side * 0.05f, h * 0.6f, -l * 0.45f), at + new Vector3(side * 0.07f, h * 0.35f, -l * 0.65f)], 0.035f, 0.012f, Color.FromHex(0x6A5A48), 5);
                    break;
                case HornStyle.Gazelle:
                    Tube(b, [at, at + new Vector3(side * 0.02f, h * 0.7f, -l * 0.2f), at + new Vector3(side * 0.04f, h * 1.3f, -l * 0.4f), at + new Vector3(side * 0.03f, h * 1.6f, -l * 0.35f)], 0.025f, 0.01f, Color.FromHex(0x2E2620), 5);
                    break;
            }
        }
    }

    void HeadFeatures(MeshBuilder b)
    {
        // The features are separate flags and may be combined. Each block adds its own geometry
        // and does not depend on the others.
        var f = s.Features;
        float w = s.Head.X, h = s.Head.Y, l = s.Head.Z;
        if (f.HasFlag(Feature.Mane))
        {
            // A ruff framing the face, running down onto the chest.
            var back = headCentre + headDir * (-0.45f * l);
            // These radii are fractions of the full head width and height, so 0.95 makes the ruff
            // nearly twice as wide as the skull. The front ring narrows to 0.55, just ahead of the
            // centre, which leaves the face clear.
            Span<Ring> ruff =
            [
                new(back - headDir * 0.12f, w * 0.35f, h * 0.35f),
                new(back, w * 0.95f, h * 1.0f),
                new(headCentre - headDir * (0.12f * l) + headUp * (0.05f * h), w * 0.88f, h * 0.92f),
                new(headCentre + headDir * (0.02f * l) + headUp * (0.05f * h), w * 0.55f, h * 0.58f),
            ];
            b.Loft(ruff, 9, s.Accent, solid: true, bumps: 0.12f);
            // Starts within the ruff, passes halfway to the neck's base and ends at 0.02 wide
            // below it, so the hair hangs down the chest and closes.
            Span<Ring> chest =
            [
                new(back + headUp * (0.2f * h), w * 0.6f, h * 0.5f),
                new(Vector3.Lerp(back, Vector3.Zero, 0.5f) + new Vector3(0, -0.1f, 0), w * 0.7f, h * 0.55f),
                new(new Vector3(0, -height * 0.42f, 0.02f), w * 0.55f, h * 0.35f),
                new(new Vector3(0, -height * 0.55f, -0.05f), 0.02f, 0.02f),
            ];
            b.Loft(chest, 8, MeshBuilder.Shade(s.Accent, 1.1f), solid: true, bumps: 0.1f);
        }
        if (f.HasFlag(Feature.Crest))
        {
            // A short upright mane along the back of the neck.
            var dir = Vector3.Normalize(neckEnd);
            var back = Vector3.Cross(dir, Vector3.UnitX);
            float n1 = MathF.Min(s.Head.X, s.Head.Y) * 0.4f, n0 = MathF.Min(width, height) * 0.3f;
            Span<Vector3> path = [dir * (s.NeckLength * 0.05f) - back * n0 * 0.9f, dir * (s.NeckLength * 0.55f) - back * (n0 + n1) * 0.5f, neckEnd - back * n1 * 1.05f, HeadAt(-0.35f, 0, 0.95f)];
            Tube(b, path, 0.05f, 0.035f, s.Accent, 4, 2.2f, Vector3.UnitX);
        }
        if (f.HasFlag(Feature.Ossicones))
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            {
                var at = HeadAt(-0.3f, side * 0.35f, 0.85f);
                Tube(b, [at, at + new Vector3(side * 0.02f, 0.16f, -0.02f)], 0.028f, 0.024f, MeshBuilder.Shade(s.Accent, 0.8f), 4);
                // The knob is centred just past the end of the stalk, at 0.17 against 0.16, and
                // covers its tip.
                b.Gem(at + new Vector3(side * 0.02f, 0.17f, -0.02f), new Vector3(0.04f), Dark);
            }
        if (f.HasFlag(Feature.Beard))
        {
            var chin = HeadAt(0.3f, 0, -0.9f);
            Tube(b, [chin, chin + new Vector3(0, -0.12f, -0.03f)], 0.035f, 0.015f, s.Accent, 4);
        }
        if (f.HasFlag(Feature.Trunk))
        {
            // The trunk hangs from the end of the face and curls forward at its tip.
            var tip = HeadAt(0.46f, 0, 0);
            float k = h;
            // The first point lies inside the face so the root is hidden. Lengths scale with head
            // height while the forward offsets are fixed; the last two points swing forward to
            // form the curl.
            Span<Vector3> path = [tip - headDir * 0.1f, tip + new Vector3(0, -0.25f * k, 0.08f), tip + new Vector3(0, -0.65f * k, 0.14f), tip + new Vector3(0, -1.0f * k, 0.12f), tip + new Vector3(0, -1.25f * k, 0.22f), tip + new Vector3(0, -1.32f * k, 0.36f)];
            Span<Ring> trunk = stackalloc Ring[path.Length];
            for (int i = 0; i < path.Length; i++)
            {
                // The radius falls from 25% of the head's width at the root to 11% at the tip, in
                // five steps of 2.8%.
                float r = w * (0.25f - 0.14f * i / (path.Length - 1f));
                trunk[i] = new Ring(path[i], r, r);
            }
            b.Loft(trunk, 7, LimbTint, Tile);
        }
        if (f.HasFlag(Feature.Tusks))
        {
            if (s.Build == Build.Hippo)
            {
                // The hippo's lower jaw hangs a little open below its wide muzzle, tusks showing.
                Span<Ring> jaw =
                [
                    new(HeadAt(-0.05f, 0, -0.9f), w * 0.3f, h * 0.12f),
                    new(HeadAt(0.2f, 0, -1.05f), w * 0.42f, h * 0.16f, null),
                    new(HeadAt(0.45f, 0, -1.05f) - headUp * 0.05f, w * 0.45f, h * 0.16f),
                    new(HeadAt(0.52f, 0, -1.0f) - headUp * 0.05f, w * 0.2f, h * 0.08f),
                ];
                b.Loft(jaw, 8, s.Belly, solid: true);
                foreach (float side in (ReadOnlySpan<float>)[-1, 1])
                {
                    var at = HeadAt(0.45f, side * 0.75f, -1.1f);
                    Tube(b, [at, at + new Vector3(side * 0.01f, 0.17f, 0.03f)], 0.045f, 0.02f, Ivory, 4);
                }
                // Leaves the whole method so that the long tusks below are not added as well. That
                // works because tusks come last: a feature added after this block would be skipped
                // for hippos.
                return;
            }
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            {
                // The tusk starts beside the lower jaw, dips to 0.3 head heights below its root,
                // then rises again to 0.12 below as it reaches forward.
                var at = HeadAt(0.3f, side * 0.55f, -0.6f);
                Tube(b, [at, at + new Vector3(side * 0.03f, -0.25f * h, 0.2f), at + new Vector3(side * 0.06f, -0.3f * h, 0.5f), at + new Vector3(side * 0.06f, -0.12f * h, 0.72f)], 0.07f, 0.025f, Ivory, 5);
            }
        }
    }
}
