/*
 * Checks how Mesh.ForPixels walks the lod links, choosing by size on screen, and how keepDrawn
 * stops it before a mesh with nothing to draw.
 */
using Vorrigan.Engine.Rendering;
using Xunit;

namespace Vorrigan.Engine.Tests.Rendering;

public class MeshLodTests
{
    // A detailed mesh, a plain stand-in below 40 px and a speck below 8 px.
    static Mesh Chain()
    {
        // Built from the last link back, since each mesh refers to the next.
        var speck = new Mesh { name = "speck" };
        var plain = new Mesh { name = "plain", lod = speck, lodPixels = 8 };
        return new Mesh { name = "detailed", lod = plain, lodPixels = 40 };
    }

    /// <summary>
    /// The limit itself keeps the finer mesh: 40 draws detailed, 39.9 plain.
    /// </summary>
    [Theory]
    [InlineData(400f, "detailed")]
    [InlineData(40f, "detailed")]
    [InlineData(39.9f, "plain")]
    [InlineData(8f, "plain")]
    [InlineData(7.9f, "speck")]
    [InlineData(0f, "speck")]
    public void The_mesh_drawn_follows_its_size_on_screen_down_the_chain(float pixels, string drawn) =>
        Assert.Equal(drawn, Chain().ForPixels(pixels).name);

    [Fact]
    public void A_mesh_without_a_stand_in_is_always_drawn_itself()
    {
        // The high limit shows that lodPixels has no effect without a lod.
        var mesh = new Mesh { name = "only", lodPixels = 1000 };
        Assert.Same(mesh, mesh.ForPixels(0));
    }

    [Theory]
    [InlineData(400f, "detailed")]
    [InlineData(20f, "plain")]
    [InlineData(0f, "plain")]
    public void A_view_without_distance_keeps_the_last_stand_in_that_draws(float pixels, string drawn)
    {
        var gone = new Mesh { name = "gone" };
        // One vertex sets this apart from the empty "gone", so keepDrawn stops here.
        var plain = new Mesh { name = "plain", vertices = [System.Numerics.Vector3.Zero], lod = gone, lodPixels = 8 };
        var chain = new Mesh { name = "detailed", lod = plain, lodPixels = 40 };
        Assert.Equal(drawn, chain.ForPixels(pixels, keepDrawn: true).name);
        // Without keepDrawn, the same chain goes on to the empty mesh below 8 px.
        Assert.Equal(pixels < 8 ? "gone" : drawn, chain.ForPixels(pixels).name);
    }
}
