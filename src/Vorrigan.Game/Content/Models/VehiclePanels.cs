using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Models;

public static partial class VehicleModels
{
    /// <summary>
    /// Draws a vehicle's body pieces through one bend: none for a whole vehicle; for a wreck the front
    /// crumples back, the roof sags and every panel is knocked a little out of true.
    /// </summary>
    sealed class Panels(MeshBuilder b, bool wrecked, float length)
    {
        Vector2 Bend(Vector2 p)
        {
            if (!wrecked) return p;
            float nose = length / 2 - 0.9f;
            if (p.X > nose) p = new Vector2(nose + (p.X - nose) * 0.55f, p.Y - (p.X - nose) * 0.12f);
            if (p.Y > 1.0f) p.Y -= (p.Y - 1.0f) * 0.28f;
            p += new Vector2(0.04f * MathF.Sin(p.Y * 9.1f + p.X * 2.3f), 0.05f * MathF.Sin(p.X * 6.7f + 1.3f));
            return p;
        }

        Vector3 Bend(Vector3 p)
        {
            var q = Bend(new Vector2(p.Z, p.Y));
            return new Vector3(p.X, q.Y, q.X);
        }

        public void Extrude(ReadOnlySpan<Vector2> outline, float halfWidth, Color colour)
        {
            Span<Vector2> bent = stackalloc Vector2[outline.Length];
            for (int i = 0; i < outline.Length; i++) bent[i] = Bend(outline[i]);
            b.Extrude(bent, halfWidth, colour);
        }

        /// <summary>A flat quad turned to face <paramref name="outward"/>.</summary>
        void Facing(Vector3 a, Vector3 c1, Vector3 c2, Vector3 d, Vector3 outward, Color colour)
        {
            a = Bend(a); c1 = Bend(c1); c2 = Bend(c2); d = Bend(d);
            if (Vector3.Dot(Vector3.Cross(c1 - a, c2 - a), outward) >= 0) b.Quad(a, c1, c2, d, colour);
            else b.Quad(a, d, c2, c1, colour);
        }

        /// <summary>A window or stripe on both flanks (or the right only), given by its outline's corners (z, y).</summary>
        public void Pane(float halfWidth, ReadOnlySpan<Vector2> corners, Color colour, bool onlyRight = false)
        {
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            {
                if (onlyRight && side < 0) continue;
                float x = side * (halfWidth + 0.012f);
                Facing(new(x, corners[0].Y, corners[0].X), new(x, corners[1].Y, corners[1].X), new(x, corners[2].Y, corners[2].X), new(x, corners[3].Y, corners[3].X), Vector3.UnitX * side, colour);
            }
        }

        public void Side(float halfWidth, float y0, float y1, float z0, float z1, Color colour, bool onlyRight = false) =>
            Pane(halfWidth, [new(z0, y0), new(z0, y1), new(z1, y1), new(z1, y0)], colour, onlyRight);

        public void Front(float z, float y0, float y1, float halfWidth, Color colour, float slope = 0) =>
            Facing(new(-halfWidth, y0, z + 0.012f), new(halfWidth, y0, z + 0.012f), new(halfWidth, y1, z + 0.012f - slope), new(-halfWidth, y1, z + 0.012f - slope), Vector3.UnitZ, colour);

        public void Back(float z, float y0, float y1, float halfWidth, Color colour) =>
            Facing(new(-halfWidth, y0, z - 0.012f), new(halfWidth, y0, z - 0.012f), new(halfWidth, y1, z - 0.012f), new(-halfWidth, y1, z - 0.012f), -Vector3.UnitZ, colour);

        /// <summary>Glass lying on a sloped face between (z0, y0) and (z1, y1): windscreens and rear windows.</summary>
        public void Slope(float z0, float y0, float z1, float y1, float halfWidth, Color colour)
        {
            var along = Vector2.Normalize(new Vector2(z1 - z0, y1 - y0));
            // Out of the body: away from its middle.
            var normal = new Vector2(along.Y, -along.X);
            if (Vector2.Dot(normal, new Vector2((z0 + z1) / 2, (y0 + y1) / 2 - 0.8f)) < 0) normal = -normal;
            var inset = along * 0.06f;
            var lift = normal * 0.012f;
            Vector2 p0 = new Vector2(z0, y0) + inset + lift, p1 = new Vector2(z1, y1) - inset + lift;
            Facing(new(-halfWidth, p0.Y, p0.X), new(halfWidth, p0.Y, p0.X), new(halfWidth, p1.Y, p1.X), new(-halfWidth, p1.Y, p1.X), new Vector3(0, normal.Y, normal.X), colour);
        }

        public void Box(Vector3 centre, Vector3 size, Color colour) => b.Box(Bend(centre), size, colour);

        public void Bumper(float z, float halfWidth, float y) =>
            b.Box(Bend(new Vector3(0, y - 0.09f, z)) + new Vector3(0, 0.09f, 0), new Vector3(halfWidth * 2 + 0.04f, 0.18f, 0.14f), wrecked ? Soot : Trim);

        /// <summary>A dark half-disc behind a wheel on the flank.</summary>
        public void Arch(Vector3 hub, float r, float side)
        {
            var c = C(0x141416);
            const int n = 6;
            for (int i = 0; i < n; i++)
            {
                float a0 = MathF.PI * i / n, a1 = MathF.PI * (i + 1) / n;
                var p0 = hub + new Vector3(0, MathF.Sin(a0) * r, MathF.Cos(a0) * r);
                var p1 = hub + new Vector3(0, MathF.Sin(a1) * r, MathF.Cos(a1) * r);
                var centre = hub - new Vector3(0, r * 0.15f, 0);
                if (side > 0) b.Triangle(Bend(centre), Bend(p1), Bend(p0), c);
                else b.Triangle(Bend(centre), Bend(p0), Bend(p1), c);
            }
        }
    }
}
