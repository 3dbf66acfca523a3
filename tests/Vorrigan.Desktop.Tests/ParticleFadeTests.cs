using Vorrigan.Desktop.Rendering;

namespace Vorrigan.Desktop.Tests;

public class ParticleFadeTests
{
    // The level camera's view is 60° high: 1.155 m high a metre away.
    const float ViewPerMetre = 1.1547f;

    [Theory]
    [InlineData(2.8f, -3f)]   // behind the camera
    [InlineData(2.8f, 0f)]    // at the lens
    [InlineData(2.8f, 2.4f)]  // a grown smoke puff spanning the view's lower half
    [InlineData(0f, 5f)]      // a puff with no size
    public void Puffs_at_the_lens_are_not_drawn(float size, float depth) =>
        Assert.Equal(0f, ParticleDraw.Shown(size, depth * ViewPerMetre));

    [Theory]
    [InlineData(2.8f, 14f)]   // the largest smoke puff down the street
    [InlineData(0.7f, 5f)]    // a wreck's fresh puff past the animal
    [InlineData(0.35f, 2f)]   // a blow's strike puff close up
    [InlineData(3.6f, 60f)]
    public void Puffs_in_the_play_show_in_full(float size, float depth) =>
        Assert.Equal(1f, ParticleDraw.Shown(size, depth * ViewPerMetre));

    [Fact]
    public void A_puff_coming_at_the_camera_only_ever_fades()
    {
        float last = 1f;
        for (float depth = 20f; depth > -1f; depth -= 0.05f)
        {
            float shown = ParticleDraw.Shown(2f, depth * ViewPerMetre);
            Assert.InRange(shown, 0f, last);
            last = shown;
        }
        Assert.Equal(0f, last);
    }
}
