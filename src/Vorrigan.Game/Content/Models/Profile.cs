namespace Vorrigan.Game.Content.Models;

/// <summary>
/// One ring of a body or head profile, in fractions of the part's size: <see cref="Z"/> along its length
/// (−0.5 back to 0.5 front), half-width and half-height, and a lift of its centre.
/// </summary>
public readonly record struct Profile(float Z, float W, float H, float Y = 0)
{
    /// <summary>The ring <paramref name="z"/> of the way along a profile, between its two nearest rings.</summary>
    public static Profile At(ReadOnlySpan<Profile> rings, float z)
    {
        if (z <= rings[0].Z) return rings[0];
        for (int i = 1; i < rings.Length; i++)
        {
            if (z > rings[i].Z) continue;
            var a = rings[i - 1];
            var b = rings[i];
            float t = (z - a.Z) / MathF.Max(1e-5f, b.Z - a.Z);
            return new Profile(z, a.W + (b.W - a.W) * t, a.H + (b.H - a.H) * t, a.Y + (b.Y - a.Y) * t);
        }
        return rings[^1];
    }
}
