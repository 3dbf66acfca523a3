using System.Numerics;
using Vorrigan.Desktop.Rendering;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;

namespace Vorrigan.Desktop.Tests;

public class BlobShadowFootprintTests
{
    static readonly Vector3 Car = new(0.9f, 0.7f, 2.2f), Pole = new(0.1f, 3f, 0.1f);

    public static TheoryData<string, Matrix4x4, Vector3, float, float, Vector2> Cases => new()
    {
        // name, placement, half sizes, long half axis, short half axis, direction of the long one (x, z)
        { "car along the street", Matrix4x4.Identity, Car, 2.2f, 0.9f, Vector2.UnitY },
        { "car across it", Matrix4x4.CreateRotationY(MathF.PI / 2), Car, 2.2f, 0.9f, Vector2.UnitX },
        { "car parked askew", Matrix4x4.CreateRotationY(MathF.PI / 6), Car, 2.2f, 0.9f, new(MathF.Sin(MathF.PI / 6), MathF.Cos(MathF.PI / 6)) },
        { "car twice the size", Matrix4x4.CreateScale(2f), Car, 4.4f, 1.8f, Vector2.UnitY },
        { "toppled pole", Matrix4x4.CreateRotationX(MathF.PI / 2), Pole, 3f, 0.5f, Vector2.UnitY },
        { "pole toppled sideways", Matrix4x4.CreateRotationZ(MathF.PI / 2), Pole, 3f, 0.5f, Vector2.UnitX },
        { "narrow animal", Matrix4x4.CreateRotationY(MathF.PI / 2), new(0.2f, 0.4f, 0.9f), 0.9f, 0.45f, Vector2.UnitX },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_shadow_covers_what_the_model_covers_seen_from_above(string name, Matrix4x4 world, Vector3 extents, float major, float minor, Vector2 along)
    {
        var (gotMajor, gotMinor, angle) = BlobShadows.Footprint(world, extents);
        Assert.True(MathF.Abs(gotMajor - major) < 1e-3f, $"{name}: long half axis {gotMajor}");
        Assert.True(MathF.Abs(gotMinor - minor) < 1e-3f, $"{name}: short half axis {gotMinor}");
        // An ellipse's axis points either way.
        float alignment = MathF.Abs(Vector2.Dot(new Vector2(MathF.Cos(angle), MathF.Sin(angle)), Vector2.Normalize(along)));
        Assert.True(alignment > 0.999f, $"{name}: long axis at {angle} rad");

        // The drawn quad's long side lies along the same line, its rim the spread past the model's.
        var at = new Vector3(5, 0.04f, -3);
        var spot = BlobShadows.Spot(world, extents, at);
        var end = Vector3.Transform(new Vector3(0.5f, 0, 0), spot) - at;
        var side = Vector3.Transform(new Vector3(0, 0, 0.5f), spot) - at;
        var dir = Vector2.Normalize(along);
        Assert.True(Vector2.Distance(MathF.Abs(Vector2.Dot(new Vector2(end.X, end.Z), dir)) * dir, new Vector2(end.X, end.Z)) < 1e-3f, $"{name}: quad's long side {end}");
        Assert.Equal(major * BlobShadows.Spread / 2, end.Length(), 1e-3f);
        Assert.Equal(minor * BlobShadows.Spread / 2, side.Length(), 1e-3f);
        Assert.Equal(0f, end.Y, 1e-5f);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.02f)]  // a post thinner than the thinnest spot drawn
    public void A_standing_post_casts_a_small_spot_not_one_as_wide_as_it_is_tall(float halfThickness)
    {
        var (major, minor, _) = BlobShadows.Footprint(Matrix4x4.Identity, new Vector3(halfThickness, 3f, halfThickness));
        Assert.Equal(0.1f, major, 1e-4f);
        Assert.Equal(0.1f, minor, 1e-4f);
    }

    public static TheoryData<string, Vector3, Vector3, Vector3, float, Vector3> Placements => new()
    {
        // name, model's place under its object, box centre and half sizes, the model's tilt about x (degrees), where the spot lies
        // A lamp whose arm reaches 1.5 m over the road: the pole's box puts the spot at its foot, the whole mesh's beside it.
        { "lamp post by its pole", Vector3.Zero, new(0, 3, 0), new(0.26f, 3, 0.26f), 0, new(2, 0.04f, 3) },
        { "lamp post by its whole mesh", Vector3.Zero, new(0, 3, 0.62f), new(0.3f, 3, 0.88f), 0, new(2.62f, 0.04f, 3) },
        // A wreck tipped up on two wheels dips below its origin; the spot stays on the ground it stood on.
        { "tipped wreck", Vector3.Zero, new(0, 0.7f, 0), new(0.9f, 0.7f, 2.2f), 20, new(2, 0.04f, 3.2394f) },
        // A part well above its object's origin (a bird's body in flight) throws its spot under its own bottom.
        { "high above its origin", new(0, 4, 0), new(0, 0, 0), new(0.2f, 0.2f, 0.4f), 0, new(2, 3.84f, 3) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_spot_lies_under_the_box_it_is_given_on_the_ground_the_model_stands_on(string name, Vector3 modelAt, Vector3 centre, Vector3 extents, float tilt, Vector3 expected)
    {
        using var host = new HeadlessHost(width: 64, height: 64);
        Transform model = null!;
        host.Load("Shadow", _ =>
        {
            var thing = new GameObject("Thing");
            thing.transform.position = new Vector3(2, 0, 3);
            thing.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
            var look = new GameObject("Model");
            look.transform.SetParent(thing.transform, false);
            look.transform.localPosition = modelAt;
            look.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180);
            model = look.transform;
        });
        using var _ = host.Engine.MakeCurrent();
        var spot = BlobShadows.Placement(model.localToWorldMatrix, centre, extents, model);
        Assert.True(Vector3.Distance(spot.Translation, expected) < 1e-3f, $"{name}: spot at {spot.Translation}");
    }
}
