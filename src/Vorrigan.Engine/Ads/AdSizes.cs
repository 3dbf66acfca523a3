using System.Numerics;

namespace Vorrigan.Engine.Ads;

/// <summary>
/// Where the house ads sit, in canvas units of the 1280×720 reference canvas (720 units tall, as a
/// landscape phone is 360 points tall): screens lay their own controls out round these.
/// </summary>
public static class AdSizes
{
    /// <summary>A 320×50-point phone banner, centred at the top or bottom edge.</summary>
    public static readonly Vector2 Banner = new(640, 100);
}
