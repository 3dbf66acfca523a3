namespace Vorrigan.Game.Level;

/// <summary>A HUD counter's number as text, made once per value so counting down allocates nothing.</summary>
public static class CountText
{
    static readonly string?[] cache = new string?[1000];

    public static string Of(int n) =>
        (uint)n < (uint)cache.Length ? cache[n] ??= n.ToString(System.Globalization.CultureInfo.InvariantCulture) : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
