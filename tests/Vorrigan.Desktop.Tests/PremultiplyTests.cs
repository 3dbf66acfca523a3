using Vorrigan.Desktop.Rendering;
using Xunit;

namespace Vorrigan.Desktop.Tests;

public class PremultiplyTests
{
    // Pixels are RGBA bytes with red lowest.
    [Theory]
    [InlineData(0xFF3080F0u, 0xFF3080F0u)] // opaque: unchanged
    [InlineData(0x00FFFFFFu, 0x00000000u)] // fully clear: no colour left to bleed into its neighbours
    [InlineData(0x80FF8040u, 0x80804020u)] // half clear: colour halved, alpha kept
    public void Colour_is_scaled_by_alpha(uint straight, uint premultiplied) =>
        Assert.Equal(premultiplied, GpuTexture.Premultiply([straight])[0]);
}
