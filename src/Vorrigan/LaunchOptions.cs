using System.Globalization;
using Vorrigan.Game.Content.Models;

namespace Vorrigan;

/// <summary>The command line of the game, parsed in one place.</summary>
public sealed class LaunchOptions
{
    public string? Scene { get; private set; }
    public int? Level { get; private set; }
    public int? Animal { get; private set; }
    public bool NoAds { get; private set; }
    public string? DataDir { get; private set; }
    public (int Width, int Height)? Window { get; private set; }
    public bool Fullscreen { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Autoplay { get; private set; }
    public bool ShowHelp { get; private set; }

    public const string Help = """
        Vorrigan — a wild animal loose in the city.

        Usage: Vorrigan [options]
          --scene NAME        start in this scene (Splash, Mainmenu, InAppurchase, LevelSelection, Loading, MainScene)
          --level N           start straight in level N (0-9)
          --animal K          with --level: play animal K (0-2)
          --no-ads            use an ad network that never fills
          --data-dir DIR      keep saves, screenshots and the log in DIR
          --window WxH        window size, for example 1280x720
          --fullscreen        start in full screen
          --headless          run without a window
          --frames N          exit after N frames
          --screenshot PATH   save the last frame as PNG before exiting
          --autoplay          let the built-in bot play the level
          --help              show this text
        """;

    /// <summary>The options, or null after writing why the command line is wrong.</summary>
    public static LaunchOptions? Parse(string[] args, TextWriter errors)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Length) return args[++i];
                errors.WriteLine($"{a} needs a value.");
                return null;
            }
            int? NextInt(int min, int max)
            {
                var v = Next();
                if (v is null) return null;
                if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max) return n;
                errors.WriteLine($"{a} takes a number from {min} to {max}, not '{v}'.");
                return null;
            }
            switch (a)
            {
                case "--scene": if ((o.Scene = Next()) is null) return null; break;
                case "--level": if ((o.Level = NextInt(0, 9)) is null) return null; break;
                case "--animal": if ((o.Animal = NextInt(0, 2)) is null) return null; break;
                case "--no-ads": o.NoAds = true; break;
                case "--data-dir": if ((o.DataDir = Next()) is null) return null; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--headless": o.Headless = true; break;
                case "--frames": if ((o.Frames = NextInt(1, int.MaxValue)) is null) return null; break;
                case "--screenshot": if ((o.Screenshot = Next()) is null) return null; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--help" or "-h": o.ShowHelp = true; break;
                case "--window":
                    var size = Next();
                    if (size is null) return null;
                    var parts = size.Split('x');
                    if (parts.Length != 2 || !int.TryParse(parts[0], out int w) || !int.TryParse(parts[1], out int h) || w < 320 || h < 240 || w > 8192 || h > 8192)
                    {
                        errors.WriteLine($"--window takes WIDTHxHEIGHT such as 1280x720, not '{size}'.");
                        return null;
                    }
                    o.Window = (w, h);
                    break;
                default:
                    errors.WriteLine($"Unknown option '{a}'. Try --help.");
                    return null;
            }
        }
        return o;
    }
}
