namespace Vorrigan.Game.Content.Art;

/// <summary>
/// Coats painted in code, one small texture per species: u runs round a lofted part from the underside
/// over the back, v along it (repeating), so stripes wrap a tiger's flanks and fade at its belly, and
/// spots and patches tile over body, neck and legs alike. The last columns are plain white, for the parts
/// that show only their vertex colour.
/// </summary>
public static class CoatTextures
{
    const int Size = 64, CoatColumns = (int)(Size * MeshBuilder.CoatU);
    static readonly Dictionary<string, Texture2D> made = new(StringComparer.Ordinal);

    public static Texture2D For(string name, CoatPattern pattern, Color coat, Color belly, Color accent)
    {
        lock (made)
        {
            if (made.TryGetValue(name, out var t)) return t;
            t = Paint(name, pattern, coat, belly, accent);
            made[name] = t;
            return t;
        }
    }

    static Texture2D Paint(string name, CoatPattern pattern, Color coat, Color belly, Color accent)
    {
        var t = new Texture2D(Size, Size) { name = name + ".coat", filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Repeat };
        int seed = 17;
        foreach (char ch in name) seed = seed * 31 + ch;
        var cells = Cells(seed, pattern == CoatPattern.Patches ? 5 : pattern == CoatPattern.Blotches ? 4 : 7);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                if (x >= CoatColumns) { t.SetPixel(x, y, Color.white); continue; }
                float u = (x + 0.5f) / CoatColumns, v = (y + 0.5f) / Size;
                // 1 on the underside, -1 along the spine.
                float under = MathF.Cos(u * MathF.Tau);
                var c = Color.Lerp(coat, belly, SmoothStep(0.25f, 0.85f, under));
                c = Mark(pattern, c, accent, belly, u, v, under, cells, seed);
                c.a = 1;
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    static Color Mark(CoatPattern pattern, Color c, Color accent, Color belly, float u, float v, float under, Vector2[] cells, int seed)
    {
        switch (pattern)
        {
            case CoatPattern.Stripes:
            {
                // Bands across the body that wobble, narrow and stop short of the belly.
                float wobble = 0.09f * MathF.Sin(u * MathF.Tau * 3 + seed) + 0.05f * MathF.Sin(u * MathF.Tau * 7);
                float band = MathF.Sin((v * 6 + wobble) * MathF.Tau);
                float threshold = 0.35f + 0.5f * MathF.Max(0, under);
                return band > threshold && under < 0.8f ? accent : c;
            }
            case CoatPattern.Spots:
            case CoatPattern.Rosettes:
            {
                var (d1, _) = Nearest(cells, u, v);
                float r = pattern == CoatPattern.Rosettes ? 0.055f : 0.04f;
                if (under > 0.7f) return c;
                if (pattern == CoatPattern.Rosettes) return d1 < r && d1 > r * 0.45f ? accent : d1 <= r * 0.45f ? Color.Lerp(c, accent, 0.25f) : c;
                return d1 < r ? accent : c;
            }
            case CoatPattern.Patches:
            case CoatPattern.Blotches:
            {
                var (d1, d2, nearest) = NearestWithIndex(cells, u, v);
                if (pattern == CoatPattern.Patches)
                    // Giraffe-like: dark plates parted by pale lines.
                    return d2 - d1 < 0.035f ? belly : Color.Lerp(accent, c, 0.15f * (nearest % 3));
                // Cow-like: some cells dark, the rest the coat.
                return Hash(nearest * 7 + seed) % 5 < 2 && under < 0.6f ? accent : c;
            }
            case CoatPattern.Wool:
            {
                float n = 0.5f + 0.5f * MathF.Sin(u * 91 + MathF.Sin(v * 57) * 3) * MathF.Sin(v * 83 + MathF.Sin(u * 41) * 2);
                return c * (0.86f + 0.16f * n);
            }
            case CoatPattern.Scales:
            {
                float ridge = MathF.Abs(MathF.Sin(v * MathF.PI * 16)) * MathF.Abs(MathF.Sin(u * MathF.PI * 14));
                var back = under < -0.5f ? c * 0.82f : c;
                return back * (0.82f + 0.22f * ridge);
            }
            default:
                return c;
        }
    }

    /// <summary>Jittered points on a grid that tiles both ways, for spots and patches.</summary>
    static Vector2[] Cells(int seed, int n)
    {
        var rnd = new Random(seed);
        var p = new Vector2[n * n];
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
                p[i * n + j] = new Vector2((i + 0.2f + 0.6f * (float)rnd.NextDouble()) / n, (j + 0.2f + 0.6f * (float)rnd.NextDouble()) / n);
        return p;
    }

    static (float, float) Nearest(Vector2[] cells, float u, float v)
    {
        var (d1, d2, _) = NearestWithIndex(cells, u, v);
        return (d1, d2);
    }

    // Distances wrap round both ways so the pattern has no seam.
    static (float D1, float D2, int Index) NearestWithIndex(Vector2[] cells, float u, float v)
    {
        float d1 = float.MaxValue, d2 = float.MaxValue;
        int index = 0;
        for (int i = 0; i < cells.Length; i++)
        {
            float dx = MathF.Abs(cells[i].X - u), dy = MathF.Abs(cells[i].Y - v);
            dx = MathF.Min(dx, 1 - dx);
            dy = MathF.Min(dy, 1 - dy);
            float d = MathF.Sqrt(dx * dx + dy * dy);
            if (d < d1) { d2 = d1; d1 = d; index = i; }
            else if (d < d2) d2 = d;
        }
        return (d1, d2, index);
    }

    static int Hash(int x)
    {
        unchecked
        {
            uint h = (uint)x * 2654435761u;
            return (int)((h ^ (h >> 15)) & 0x7FFFFFFF);
        }
    }

    static float SmoothStep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
