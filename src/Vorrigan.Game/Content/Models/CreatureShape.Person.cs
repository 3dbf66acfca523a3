/*
 * Builds the meshes for human species, standing in for the animal torso, head and legs. Body, Head
 * and Leg test the Human flag and pass the builder to PersonBody, PersonHead and PersonLimb, so
 * callers treat people and animals alike. The proportions come from the same species fields, read
 * differently: the coat colour is the shirt, the belly colour the trousers or skirt, and the
 * accent the skin. Each part is drawn around its own joint, with Y up and the face towards
 * positive Z.
 */
using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Models;

/// <summary>Townspeople: a shirt and trousers (or skirt) torso, a head with hair and a face, arms and legs.</summary>
public sealed partial class CreatureShape
{
    /// <summary>
    /// Hair picks from this list by a remainder of its length, so adding, removing or reordering
    /// colours can change the hair of existing people.
    /// </summary>
    static readonly Color[] hairs = [Color.FromHex(0x2A1E16), Color.FromHex(0x5A3A22), Color.FromHex(0xC89A4A), Color.FromHex(0x1A1A1A), Color.FromHex(0x8A4A2A)];
    static readonly Color Shoe = Color.FromHex(0x241E1A);

    Color Hair
    {
        get
        {
            int h = 0;
            foreach (char c in s.Name) h = h * 7 + c;
            return hairs[h % hairs.Length];
        }
    }

    /// <summary>
    /// Also decides the clothing: PersonBody gives anyone with this flag a skirt.
    /// </summary>
    bool LongHair => s.Features.HasFlag(Feature.LongHair);

    void PersonBody(MeshBuilder b)
    {
        // Half sizes, because rings take radii. A person's body length is the depth from chest to
        // back and the width runs across the shoulders.
        float w = width / 2, d = length / 2, y0 = -height / 2;
        Color shirt = s.Coat, legs = s.Belly;
        // Rings run from hem to neck and carry their own colours. The hem hangs below the torso,
        // by 0.16 and flared for a skirt or by 0.03 for trousers: with a height of 0.6 it lies at
        // -0.46 or -0.33. Trousers and shirt meet in the 0.03 between the second and third rings,
        // which keeps the change of colour narrow. The last ring closes the top at the neck.
        Span<Ring> torsoRings =
        [
            new(new Vector3(0, y0 - (LongHair ? 0.16f : 0.03f), 0), LongHair ? w * 1.15f : w * 0.85f, LongHair ? d * 1.25f : d * 0.85f, legs),
            new(new Vector3(0, y0 + 0.07f, 0), w * 0.92f, d * 0.9f, legs),
            new(new Vector3(0, y0 + 0.1f, 0), w * 0.9f, d * 0.88f, shirt),
            new(new Vector3(0, 0, 0), w * 0.84f, d * 0.8f, shirt),
            new(new Vector3(0, height * 0.3f, 0.01f), w, d * 0.92f, shirt),
            new(new Vector3(0, height * 0.45f, 0), w * 0.96f, d * 0.8f, shirt),
            new(new Vector3(0, height * 0.5f, 0), w * 0.55f, d * 0.5f, shirt),
            new(new Vector3(0, height * 0.52f, 0), 0.02f, 0.02f, shirt),
        ];
        b.Loft(torsoRings, 8, Color.white, solid: true, side: Vector3.UnitX);
    }

    void PersonHead(MeshBuilder b)
    {
        float hw = s.Head.X / 2, hd = s.Head.Z / 2, hh = s.Head.Y;
        var skin = s.Accent;
        // The first two rings are the neck, starting below the joint so that its end is buried in
        // the torso. The skull starts at 0.08, and every height above that adds a share of the
        // head's height.
        Span<Ring> head =
        [
            new(new Vector3(0, -0.03f, 0), 0.05f, 0.05f),
            new(new Vector3(0, 0.06f, 0), 0.055f, 0.055f),
            new(new Vector3(0, 0.08f, 0.01f), hw * 0.62f, hd * 0.66f),
            new(new Vector3(0, 0.08f + hh * 0.25f, 0.01f), hw * 0.92f, hd * 0.98f),
            new(new Vector3(0, 0.08f + hh * 0.55f, 0), hw, hd),
            new(new Vector3(0, 0.08f + hh * 0.85f, 0), hw * 0.82f, hd * 0.85f),
            new(new Vector3(0, 0.08f + hh * 1.02f, 0), hw * 0.3f, hd * 0.3f),
        ];
        b.Loft(head, 8, skin, solid: true, side: Vector3.UnitX);
        // Hair: a cap over the crown, falling to the shoulders on long-haired people.
        var hair = Hair;
        float top = 0.08f + hh;
        // Each ring is wider than the skull at about the same height, or skin would show through
        // the hair. The crown also has to clear it: with a head 0.25 high the skull ends at 0.335
        // and the cap at 0.345.
        Span<Ring> cap =
        [
            new(new Vector3(0, 0.08f + hh * 0.5f, -0.015f), hw * 1.04f, hd * 1.02f),
            new(new Vector3(0, 0.08f + hh * 0.62f, -0.01f), hw * 1.08f, hd * 1.06f),
            new(new Vector3(0, 0.08f + hh * 0.9f, -0.005f), hw * 0.9f, hd * 0.92f),
            new(new Vector3(0, top + 0.015f, 0), hw * 0.3f, hd * 0.3f),
        ];
        b.Loft(cap, 8, hair, solid: true, side: Vector3.UnitX);
        if (LongHair)
        {
            // Shifts further back as it descends, leaving the face free, and ends slightly below
            // the neck joint.
            Span<Ring> fall =
            [
                new(new Vector3(0, 0.08f + hh * 0.95f, -hd * 0.3f), hw * 0.8f, hd * 0.6f),
                new(new Vector3(0, 0.08f + hh * 0.5f, -hd * 0.55f), hw * 1.02f, hd * 0.55f),
                new(new Vector3(0, 0.02f, -hd * 0.75f), hw * 1.0f, hd * 0.4f),
                new(new Vector3(0, -0.05f, -hd * 0.8f), hw * 0.6f, hd * 0.2f),
            ];
            b.Loft(fall, 6, hair, solid: true, side: Vector3.UnitX);
        }
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            b.Gem(new Vector3(side * hw * 0.38f, 0.08f + hh * 0.5f, hd * 0.95f), new Vector3(0.018f, 0.022f, 0.012f), Dark);
        b.Gem(new Vector3(0, 0.08f + hh * 0.36f, hd * 1.02f), new Vector3(0.018f, 0.03f, 0.022f), MeshBuilder.Shade(skin, 0.88f));
    }

    /// <summary>
    /// Leg passes its front flag as arm, so the front pair of limbs become arms and the back pair
    /// legs.
    /// </summary>
    void PersonLimb(MeshBuilder b, bool arm)
    {
        float t = s.LegThickness / 2;
        if (arm)
        {
            // Arms are measured from the torso's height, not the leg length, so they keep their
            // proportion to the body.
            float len = height * 0.92f;
            // The sleeve ends and the skin begins between 40% and 45% of the length. The last two
            // rings share one position, which closes the hand with a flat end.
            Span<Ring> a =
            [
                new(new Vector3(0, 0.05f, 0), t * 0.9f, t * 0.9f, s.Coat),
                new(new Vector3(0, -len * 0.4f, 0), t * 0.82f, t * 0.82f, s.Coat),
                new(new Vector3(0, -len * 0.45f, 0), t * 0.68f, t * 0.68f, s.Accent),
                new(new Vector3(0, -len * 0.85f, 0.01f), t * 0.58f, t * 0.58f, s.Accent),
                new(new Vector3(0, -len * 0.95f, 0.01f), t * 0.72f, t * 0.6f, s.Accent),
                new(new Vector3(0, -len * 0.95f, 0.01f), 0.01f, 0.01f, s.Accent),
            ];
            b.Loft(a, 6, Color.white, solid: true);
            return;
        }
        // The hip's height is the same on both sides, so the left one serves for either leg. The
        // sum comes to the species' leg length plus 0.04: 0.8 gives 0.84.
        float legLen = BodyHeight + Hip(false, true).Y;
        // The shoe rings are shifted forward and are deeper than they are wide, so the toes point
        // ahead.
        Span<Ring> l =
        [
            new(new Vector3(0, 0.04f, 0), t * 1.15f, t * 1.15f, s.Belly),
            new(new Vector3(0, -legLen * 0.45f, 0.01f), t * 0.9f, t * 0.95f, s.Belly),
            new(new Vector3(0, -legLen * 0.9f, 0), t * 0.7f, t * 0.72f, s.Belly),
            new(new Vector3(0, -legLen * 0.93f, 0.04f), t * 0.8f, t * 1.2f, Shoe),
            new(new Vector3(0, -legLen + 0.03f, 0.04f), t * 0.85f, t * 1.5f, Shoe),
            new(new Vector3(0, -legLen + 0.03f, 0.04f), 0.01f, 0.01f, Shoe),
        ];
        b.Loft(l, 6, Color.white, solid: true);
    }
}
