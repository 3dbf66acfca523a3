using Vorrigan.Desktop.Rendering;

namespace Vorrigan.Desktop.Tests;

public class ParticleFadeTests
{
    [Theory]
    [InlineData(-3f, 1f)]   // behind the camera
    [InlineData(0.5f, 1f)]  // wrapped round it
    [InlineData(2.8f, 2.8f)] // a grown smoke puff one width off
    [InlineData(5f, 0f)]    // a puff with no size
    public void Puffs_at_the_lens_are_not_drawn(float depth, float size) =>
        Assert.Equal(0f, ParticleDraw.NearFade(depth, size));

    [Theory]
    [InlineData(8f, 2.8f)]  // the largest smoke puff at the chase camera's distance
    [InlineData(3f, 0.35f)] // a blow's strike puff close up
    [InlineData(60f, 3.6f)]
    public void Puffs_in_the_play_show_in_full(float depth, float size) =>
        Assert.Equal(1f, ParticleDraw.NearFade(depth, size));

    [Fact]
    public void A_puff_coming_at_the_camera_only_ever_fades()
    {
        float last = 1f;
        for (float depth = 10f; depth > -1f; depth -= 0.05f)
        {
            float shown = ParticleDraw.NearFade(depth, 2f);
            Assert.InRange(shown, 0f, last);
            last = shown;
        }
        Assert.Equal(0f, last);
    }
}
