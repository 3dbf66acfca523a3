namespace Vorrigan.Engine.Animation;

/// <summary>Maps a tween's progress 0..1 to how far along its path it is.</summary>
public static class Easing
{
    public static float Apply(Ease ease, float u)
    {
        u = u <= 0f ? 0f : u >= 1f ? 1f : u;
        float v = 1f - u;
        return ease switch
        {
            Ease.InQuad => u * u,
            Ease.OutQuad => 1f - v * v,
            Ease.InOutQuad => u < 0.5f ? 2f * u * u : 1f - 2f * v * v,
            Ease.InCubic => u * u * u,
            Ease.OutCubic => 1f - v * v * v,
            Ease.InOutCubic => u < 0.5f ? 4f * u * u * u : 1f - 4f * v * v * v,
            // Overshoots a little before settling, for panels that pop in.
            Ease.OutBack => 1f + 2.70158f * (u - 1f) * (u - 1f) * (u - 1f) + 1.70158f * (u - 1f) * (u - 1f),
            _ => u,
        };
    }
}
