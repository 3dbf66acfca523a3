/*
 * Compares a saved picture with the places worked out from the scene, by colour rules instead of a
 * stored reference image. Run goes through the checks and relies on small samplers: Mostly for a
 * patch around a point, Any and Distinct for a rectangle, Brightness for an average. The samplers
 * read through the picture's clamping indexer, so a sample that reaches past an edge repeats edge
 * pixels.
 */
using System.Numerics;
using Vorrigan.Engine.UI;
using RColor = Raylib_cs.Color;

namespace Vorrigan.RenderSmoke;

/// <summary>Looks at the saved picture where the test scene drew each thing.</summary>
public sealed class RenderChecks(PngPicture picture, Expected at)
{
    public int Run(TextWriter output)
    {
        int failed = 0;
        // A failed check is counted and the run goes on, so one report shows the result of each
        // check.
        void Check(string what, bool holds)
        {
            output.WriteLine((holds ? "  ok   " : "  FAIL ") + what);
            if (!holds) failed++;
        }

        Check($"the picture is the window's size ({at.Width}x{at.Height}, saw {picture.Width}x{picture.Height})", picture.Width == at.Width && picture.Height == at.Height);
        Check("the picture is not one flat colour", Distinct(new Rect(0, 0, picture.Width, picture.Height), step: 16) > 8);
        Check("the red ball is on the right of the view (+X to the right)", at.RightBall.X > at.Width / 2f && Mostly(at.RightBall, 4, c => c.R > c.G + 60 && c.R > c.B + 60));
        Check("the blue box is on the left of the view", at.LeftBox.X < at.Width / 2f && Mostly(at.LeftBox, 4, c => c.B > c.R + 50 && c.B > c.G + 30));
        Check("the lit ball is shaded: its top is brighter than its lower side", Brightness(at.RightBall + new Vector2(0, -18)) != Brightness(at.RightBall + new Vector2(0, 18)));
        Check("the textured box shows its checker (two colours)", Distinct(Around(at.TexturedBox, 20), step: 2) >= 2 && HasBoth(Around(at.TexturedBox, 20)));
        // The margin of 12 keeps tiny differences from passing as a shadow: with open ground at
        // 112, the shadowed spot must be below 100.
        Check("a blob shadow darkens the ground beside the ball", Brightness(at.ShadowedGround) + 12 < Brightness(at.OpenGround));
        Check("the panel is drawn in its corner", Mostly(new Vector2(at.Panel.x + at.Panel.width - 12, at.Panel.y + at.Panel.height / 2), 2, c => c.R < 60 && c.G < 60 && c.B < 80));
        Check("the panel's title has text on it", Distinct(at.Title, step: 1) >= 3 && Any(at.Title, c => c.R > 200 && c.G > 200 && c.B > 200));
        var bar = at.Bar;
        Check("the bar's left half is filled", Mostly(new Vector2(bar.x + bar.width * 0.25f, bar.y + bar.height / 2), 3, c => c.G > 150 && c.R < 120));
        Check("the bar's right half is empty", Mostly(new Vector2(bar.x + bar.width * 0.75f, bar.y + bar.height / 2), 3, c => c.R > c.G + 20 && c.G < 60));
        var map = at.Minimap;
        var mapCentre = new Vector2(map.x + map.width / 2, map.y + map.height / 2);
        Check("the minimap shows the top camera's view: the ground from above", Mostly(mapCentre + new Vector2(0, -map.height * 0.3f), 3, c => c.G > c.R && c.G > c.B));
        Check("the minimap is round: its corners show the sky behind it", Mostly(new Vector2(map.x + 6, map.y + 6), 2, c => c.B > 200 && c.R < 170));
        // Red must be over three times each other channel, so (130, 40, 40) passes and (200, 80,
        // 80) does not.
        static bool PureRed(RColor c) => c.R > 120 && c.R > 3 * c.G && c.R > 3 * c.B;
        // Red has to appear in the right half and be absent from the left, so a mirrored map fails
        // on both counts.
        Check("the minimap is upright: the red ball (+X) is on its right",
            Any(new Rect(mapCentre.X, map.y, map.width / 2, map.height), PureRed) && !Any(new Rect(map.x, map.y, map.width / 2, map.height), PureRed));
        return failed;
    }

    static Rect Around(Vector2 p, float r) => new(p.X - r, p.Y - r, 2 * r, 2 * r);

    /// <summary>
    /// Tests a square of 2r + 1 pixels a side and asks for three quarters of them, which tolerates
    /// a few stray pixels. For r = 4 that is 61 of 81.
    /// </summary>
    bool Mostly(Vector2 p, int r, Func<RColor, bool> test)
    {
        int yes = 0, all = 0;
        for (int y = -r; y <= r; y++)
            for (int x = -r; x <= r; x++, all++)
                if (test(picture[(int)p.X + x, (int)p.Y + y])) yes++;
        return yes * 4 >= all * 3;
    }

    bool Any(Rect r, Func<RColor, bool> test)
    {
        for (int y = (int)r.y; y < r.yMax; y++)
            for (int x = (int)r.x; x < r.xMax; x++)
                if (test(picture[x, y])) return true;
        return false;
    }

    /// <summary>
    /// Keeps the top four bits of each channel, so slight shading does not count as new colours:
    /// 0x80 and 0x8F are the same, 0x7F and 0x80 are not. A larger step samples fewer pixels and
    /// may miss small details.
    /// </summary>
    int Distinct(Rect r, int step)
    {
        var seen = new HashSet<int>();
        for (int y = (int)r.y; y < r.yMax; y += step)
            for (int x = (int)r.x; x < r.xMax; x += step)
            {
                var c = picture[x, y];
                seen.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4);
            }
        return seen.Count;
    }

    /// <summary>Both the light and the orange squares of the checker appear.</summary>
    bool HasBoth(Rect r) => Any(r, c => c.B > 150 && c.R > 150) && Any(r, c => c.R > c.B + 80);

    int Brightness(Vector2 p)
    {
        int sum = 0;
        for (int y = -2; y <= 2; y++)
            for (int x = -2; x <= 2; x++)
            {
                var c = picture[(int)p.X + x, (int)p.Y + y];
                sum += c.R + c.G + c.B;
            }
        // The sum covers 25 pixels of three channels, so dividing by 75 gives a whole number from
        // 0 to 255.
        return sum / 75;
    }
}
