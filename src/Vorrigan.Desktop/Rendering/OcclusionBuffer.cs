using System.Numerics;

namespace Vorrigan.Desktop.Rendering;

/// <summary>
/// A coarse picture of a perspective view holding, in each cell, how near the solid boxes it has been
/// given are: boxes that lie inside big opaque things (a building's walls and roof). Whatever lies wholly
/// behind them need not be sent at all, which in a street between tall blocks is most of the city. A
/// cell counts as covered only where a box covers all of it, at the farthest depth the box shows across
/// it, so nothing that shows at all is ever taken for hidden.
/// </summary>
public sealed class OcclusionBuffer
{
    public const int Columns = 64, Rows = 36;
    /// <summary>A thing whose outline spans more cells than this is drawn without asking: most of it shows.</summary>
    const int MaxTestedCells = 300;

    // One over camera-space depth, which is linear across the screen on a flat face; 0 where nothing covers.
    readonly float[] cells = new float[Columns * Rows];
    readonly float[] corners = new float[(Columns + 1) * (Rows + 1)];
    Matrix4x4 view;
    float scaleX, scaleY, near;
    bool empty = true;

    /// <summary>Whether any box has been given since <see cref="Begin"/>.</summary>
    public bool Covers => !empty;

    /// <summary>Starts a view: world to camera space (+Z forward), the projection's focal scales and its near distance.</summary>
    public void Begin(in Matrix4x4 view, float scaleX, float scaleY, float near)
    {
        this.view = view;
        this.scaleX = scaleX;
        this.scaleY = scaleY;
        this.near = near;
        if (!empty) Array.Clear(cells);
        empty = true;
    }

    /// <summary>Covers the cells that the box from <paramref name="min"/> to <paramref name="max"/> in the space of <paramref name="world"/> fills.</summary>
    public void AddBox(in Matrix4x4 world, Vector3 min, Vector3 max)
    {
        var toCamera = world * view;
        if (!Matrix4x4.Invert(toCamera, out var toBox)) return;
        // A ray from the eye through a point of the screen, in the box's own space: the eye, and a
        // direction that moves linearly with the point. Its parameter is camera-space depth.
        var eye = toBox.Translation;
        // Seen from inside, walls that face outwards draw nothing: the box hides nothing then.
        if (Vector3.Clamp(eye, min - new Vector3(near), max + new Vector3(near)) == eye) return;
        if (!CellRange(toCamera, min, max, out int c0, out int r0, out int c1, out int r1)) return;
        var alongX = new Vector3(toBox.M11, toBox.M12, toBox.M13) / scaleX;
        var alongY = new Vector3(toBox.M21, toBox.M22, toBox.M23) / scaleY;
        var ahead = new Vector3(toBox.M31, toBox.M32, toBox.M33);
        for (int r = r0; r <= r1 + 1; r++)
        {
            float y = -1f + 2f * r / Rows;
            for (int c = c0; c <= c1 + 1; c++)
            {
                float x = -1f + 2f * c / Columns;
                corners[r * (Columns + 1) + c] = EntryInverseDepth(eye, alongX * x + alongY * y + ahead, min, max);
            }
        }
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
            {
                int k = r * (Columns + 1) + c;
                // The face is convex, so all four corners inside means the whole cell is; the farthest of
                // them is the farthest the box shows across the cell.
                float v = MathF.Min(MathF.Min(corners[k], corners[k + 1]), MathF.Min(corners[k + Columns + 1], corners[k + Columns + 2]));
                ref float cell = ref cells[r * Columns + c];
                if (v > cell) cell = v;
            }
        empty = false;
    }

    /// <summary>True when the sphere lies wholly behind the boxes given so far.</summary>
    public bool Hides(Vector3 centre, float radius)
    {
        if (empty) return false;
        var p = Vector3.Transform(centre, view);
        float nearest = p.Z - radius;
        if (nearest <= near) return false;
        // The sphere's outline on screen, widened to what its bounding box could reach.
        float x0 = scaleX * Lower(p.X - radius, nearest, p.Z + radius), x1 = scaleX * Upper(p.X + radius, nearest, p.Z + radius);
        float y0 = scaleY * Lower(p.Y - radius, nearest, p.Z + radius), y1 = scaleY * Upper(p.Y + radius, nearest, p.Z + radius);
        int c0 = Cell(x0, Columns), c1 = Cell(x1, Columns), r0 = Cell(y0, Rows), r1 = Cell(y1, Rows);
        if ((c1 - c0 + 1) * (r1 - r0 + 1) > MaxTestedCells) return false;
        float need = 1f / nearest;
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
                if (cells[r * Columns + c] <= need) return false;
        return true;
    }

    // Bounds on x / z for x within a range and z within [zNear, zFar], both depths positive.
    static float Lower(float x, float zNear, float zFar) => x < 0 ? x / zNear : x / zFar;
    static float Upper(float x, float zNear, float zFar) => x > 0 ? x / zNear : x / zFar;

    static int Cell(float ndc, int count) => Math.Clamp((int)MathF.Floor((ndc + 1f) * 0.5f * count), 0, count - 1);

    /// <summary>
    /// The cells the box reaches on screen: the bounds of its corners before the near plane and of the
    /// points where its edges cross that plane. False when it is off screen or wholly behind the eye.
    /// </summary>
    bool CellRange(in Matrix4x4 toCamera, Vector3 min, Vector3 max, out int c0, out int r0, out int c1, out int r1)
    {
        c0 = r0 = c1 = r1 = 0;
        Span<Vector3> p = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
            p[i] = Vector3.Transform(new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z), toCamera);
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            if (p[i].Z > near) Reach(p[i], ref low, ref high);
            // The three edges leaving this corner towards a corner with one more coordinate at its max.
            for (int axis = 1; axis < 8; axis <<= 1)
            {
                if ((i & axis) != 0) continue;
                var a = p[i];
                var b = p[i | axis];
                if ((a.Z > near) == (b.Z > near)) continue;
                Reach(Vector3.Lerp(a, b, (near - a.Z) / (b.Z - a.Z)) with { Z = near }, ref low, ref high);
            }
        }
        if (low.X > high.X || high.X < -1f || low.X > 1f || high.Y < -1f || low.Y > 1f) return false;
        c0 = Cell(low.X, Columns); c1 = Cell(high.X, Columns);
        r0 = Cell(low.Y, Rows); r1 = Cell(high.Y, Rows);
        return true;
    }

    void Reach(Vector3 p, ref Vector2 low, ref Vector2 high)
    {
        var screen = new Vector2(scaleX * p.X / p.Z, scaleY * p.Y / p.Z);
        low = Vector2.Min(low, screen);
        high = Vector2.Max(high, screen);
    }

    /// <summary>One over the depth where the ray enters the box (no nearer than the near plane), or 0 when it misses.</summary>
    float EntryInverseDepth(Vector3 eye, Vector3 direction, Vector3 min, Vector3 max)
    {
        float enter = near, leave = float.MaxValue;
        if (!Slab(eye.X, direction.X, min.X, max.X, ref enter, ref leave)
            || !Slab(eye.Y, direction.Y, min.Y, max.Y, ref enter, ref leave)
            || !Slab(eye.Z, direction.Z, min.Z, max.Z, ref enter, ref leave)) return 0f;
        return 1f / enter;
    }

    static bool Slab(float from, float step, float min, float max, ref float enter, ref float leave)
    {
        if (MathF.Abs(step) < 1e-9f) return from >= min && from <= max;
        float a = (min - from) / step, b = (max - from) / step;
        if (a > b) (a, b) = (b, a);
        enter = MathF.Max(enter, a);
        leave = MathF.Min(leave, b);
        return enter <= leave;
    }
}
