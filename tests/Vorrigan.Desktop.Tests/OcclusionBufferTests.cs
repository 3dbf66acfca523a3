using System.Numerics;
using Vorrigan.Desktop.Rendering;
using Xunit;

namespace Vorrigan.Desktop.Tests;

public class OcclusionBufferTests
{
    // A camera at the origin looking down +Z with a 60° view, 16:9.
    static OcclusionBuffer View()
    {
        var projection = ViewMath.Perspective(60f, 16f / 9f, 0.3f, 500f);
        var buffer = new OcclusionBuffer();
        buffer.Begin(Matrix4x4.Identity, projection.M11, projection.M22, 0.3f);
        return buffer;
    }

    static void Wall(OcclusionBuffer b, Vector3 centre, Vector3 size) =>
        b.AddBox(Matrix4x4.CreateTranslation(centre), -size / 2, size / 2);

    [Theory]
    [InlineData(0f, 0f, 30f, 1f, true)]     // straight behind the wall
    [InlineData(0f, 0f, 12f, 1f, false)]    // in front of it
    [InlineData(0f, 0f, 20.5f, 1f, true)]   // inside it, behind its front face
    [InlineData(0f, 0f, 18.5f, 1f, false)]  // reaching out of its front face
    [InlineData(0f, 22f, 60f, 1.5f, false)] // peeking over its top, far off
    [InlineData(16f, 0f, 30f, 1f, false)]   // half beside it
    [InlineData(0f, 0f, 30f, 14f, false)]   // larger than what hides it
    public void A_sphere_is_hidden_only_when_wholly_behind_a_box(float x, float y, float z, float radius, bool hidden)
    {
        var b = View();
        Wall(b, new Vector3(0, 0, 20), new Vector3(20, 14, 2));
        Assert.Equal(hidden, b.Hides(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void A_gap_between_two_boxes_lets_what_lies_in_it_be_seen()
    {
        var b = View();
        Wall(b, new Vector3(-6, 0, 20), new Vector3(10, 14, 2));
        Wall(b, new Vector3(6, 0, 20), new Vector3(10, 14, 2));
        // The gap between them is 2 m wide at 20 m.
        Assert.False(b.Hides(new Vector3(0, 0, 40), 0.5f));
        Assert.True(b.Hides(new Vector3(-6, 0, 40), 0.5f));
    }

    [Fact]
    public void A_box_reaching_behind_the_eye_still_hides_what_is_behind_its_far_part()
    {
        // A long block along the left of the street, from behind the camera to far ahead.
        var b = View();
        Wall(b, new Vector3(-8, 0, 30), new Vector3(6, 20, 80));
        Assert.True(b.Hides(new Vector3(-20, 0, 30), 1f));
        Assert.False(b.Hides(new Vector3(0, 0, 30), 1f));
    }

    [Fact]
    public void A_box_the_eye_is_inside_hides_nothing()
    {
        // Its walls face outwards, so from within they are not drawn.
        var b = View();
        Wall(b, new Vector3(0, 0, 5), new Vector3(10, 10, 20));
        Assert.False(b.Hides(new Vector3(0, 0, 40), 1f));
    }

    [Fact]
    public void A_turned_box_hides_by_its_own_shape_and_a_fresh_view_forgets_it()
    {
        var b = View();
        // Turned 45° about the vertical: its nearest edge points at the camera. The sphere at 14 m across
        // would be behind the box's axis-aligned bounds, not behind the box.
        b.AddBox(Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, 0, 20), new Vector3(-4, -6, -4), new Vector3(4, 6, 4));
        Assert.True(b.Hides(new Vector3(0, 0, 40), 1f));
        Assert.False(b.Hides(new Vector3(14f, 0, 40), 1f));
        b.Begin(Matrix4x4.Identity, 1f, 1f, 0.3f);
        Assert.False(b.Hides(new Vector3(0, 0, 40), 1f));
    }
}
