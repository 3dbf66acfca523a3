using System.CommandLine;
using System.CommandLine.Invocation;
using System.Globalization;
using Vorrigan.Game.Content.Models;

namespace Vorrigan;

/// <summary>
/// The command line of the game. Each option is declared once, in <see cref="Declare"/>, with the words a
/// person reads in the help and what it sets; System.CommandLine gives the help, the version, shell
/// completion ("[suggest]") and the parse. Every refusal is one line.
/// </summary>
public sealed class LaunchOptions
{
    public string? Scene { get; private set; }
    /// <summary>The level's index (0-9); people type and read 1-10.</summary>
    public int? LevelIndex { get; private set; }
    /// <summary>The animal's index in the shop (0-2).</summary>
    public int? AnimalIndex { get; private set; }
    public bool NoAds { get; private set; }
    public string? DataDir { get; private set; }
    public (int Width, int Height)? Window { get; private set; }
    public bool Fullscreen { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Autoplay { get; private set; }
    public string? WriteIcon { get; private set; }
    /// <summary>A file of key events to replay at game times.</summary>
    public string? InputScript { get; private set; }
    public bool Trace { get; private set; }

    /// <summary>The arguments as given, for the start-up log.</summary>
    public IReadOnlyList<string> Given { get; private set; } = [];

    /// <summary>Set when the command line asks for help, the version or completions instead of a run.</summary>
    ParseResult? answer;

    public bool AnswersItself => answer is not null;

    /// <summary>Prints the help, version or completions that were asked for.</summary>
    public int Answer(TextWriter output) => answer!.Invoke(new InvocationConfiguration { Output = output, Error = output });

    /// <summary>The names people use for the animals, as the shop shows them: "wolf", "panther", "tiger".</summary>
    public static readonly string[] AnimalNames = Array.ConvertAll(PlayerAnimals.All, a => a.DisplayName[(a.DisplayName.LastIndexOf(' ') + 1)..].ToLowerInvariant());

    static readonly Parser parser = new();

    /// <summary>The options, or null after writing in one line why the command line is wrong.</summary>
    public static LaunchOptions? Parse(string[] args, TextWriter errors)
    {
        var result = parser.Root.Parse(args);
        var options = new LaunchOptions { Given = args };
        if (result.Errors.Count > 0)
        {
            errors.WriteLine(parser.Explain(result));
            return null;
        }
        if (result.Action is not null and not ParseErrorAction)
        {
            options.answer = result;
            return options;
        }
        foreach (var read in parser.Readers)
        {
            if (read(result, options) is { } error)
            {
                errors.WriteLine(error);
                return null;
            }
        }
        return options;
    }

    /// <summary>Every option of the game: name, value name, help text, what a good value is and what it sets.</summary>
    static void Declare(Parser p)
    {
        p.Value("--scene", "NAME", "start in this scene (Splash, Mainmenu, Settings, InAppurchase, LevelSelection, Loading, MainScene)", "a scene name",
            (o, s) => (o.Scene = s) is not null, "Splash", "Mainmenu", "Settings", "InAppurchase", "LevelSelection", "Loading", "MainScene");
        p.Value("--level", "N", "start straight in level N (1-10)", "a level from 1 to 10",
            (o, s) => (o.LevelIndex = Number(s, 1, 10) - 1) is not null);
        p.Value("--animal", "ANIMAL", $"with --level: play this animal ({string.Join(", ", AnimalNames)}, or 1-{AnimalNames.Length})",
            $"{string.Join(", ", AnimalNames)} or a number from 1 to {AnimalNames.Length}",
            (o, s) => (o.AnimalIndex = Animal(s)) is not null, AnimalNames);
        p.Flag("--no-ads", "use an ad network that never fills", o => o.NoAds = true);
        p.Value("--data-dir", "DIR", "keep saves, settings, screenshots and the log in DIR", "a folder",
            (o, s) => (o.DataDir = s) is not null);
        p.Value("--window", "WxH", "window size for this run, for example 1280x720 (else the settings' size)", "WIDTHxHEIGHT such as 1280x720",
            (o, s) => (o.Window = Size(s)) is not null);
        p.Flag("--fullscreen", "start in full screen for this run (else as the settings say)", o => o.Fullscreen = true);
        p.Flag("--headless", "run without a window", o => o.Headless = true);
        p.Value("--frames", "N", "exit after N frames", "a number of frames from 1 up",
            (o, s) => (o.Frames = Number(s, 1, int.MaxValue)) is not null);
        p.Value("--screenshot", "PATH", "save the last frame as PNG before exiting", "a file path",
            (o, s) => (o.Screenshot = s) is not null);
        p.Flag("--autoplay", "let the built-in bot play the level", o => o.Autoplay = true);
        p.Value("--write-icon", "PATH", "write the game's icon as a 256x256 PNG and exit (for packaging)", "a file path",
            (o, s) => (o.WriteIcon = s) is not null);
        p.Value("--input", "FILE", "replay keys from FILE: lines '<seconds> down KEY' or '<seconds> up KEY' at game times, # for comments", "a file",
            (o, s) => (o.InputScript = s) is not null);
        p.Flag("--trace", "every half second of game time print 'trace t= scene= x= z= heading= life= left= clock= panel='", o => o.Trace = true);
    }

    static int? Number(string text, int min, int max) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max ? n : null;

    static int? Animal(string text)
    {
        int named = Array.FindIndex(AnimalNames, n => n.Equals(text, StringComparison.OrdinalIgnoreCase));
        return named >= 0 ? named : Number(text, 1, AnimalNames.Length) - 1;
    }

    static (int, int)? Size(string text)
    {
        var parts = text.Split('x');
        if (parts.Length != 2 || Number(parts[0], 320, 8192) is not { } w || Number(parts[1], 240, 8192) is not { } h) return null;
        return (w, h);
    }

    /// <summary>The root command and, per option, how its value is read into the options.</summary>
    sealed class Parser
    {
        public readonly RootCommand Root = new("Vorrigan — a wild animal loose in the city.");
        /// <summary>Each returns null, or the one-line reason the option's value is refused.</summary>
        public readonly List<Func<ParseResult, LaunchOptions, string?>> Readers = new();

        public Parser() => Declare(this);

        public void Flag(string name, string description, Action<LaunchOptions> set)
        {
            var option = new Option<bool>(name) { Description = description };
            Root.Options.Add(option);
            Readers.Add((r, o) =>
            {
                if (r.GetValue(option)) set(o);
                return null;
            });
        }

        public void Value(string name, string valueName, string description, string expected, Func<LaunchOptions, string, bool> set, params string[] completions)
        {
            var option = new Option<string>(name) { Description = description, HelpName = valueName };
            if (completions.Length > 0) option.CompletionSources.Add(completions);
            Root.Options.Add(option);
            Readers.Add((r, o) => r.GetResult(option) is null || r.GetValue(option) is not { } text || set(o, text)
                ? null
                : $"{name} takes {expected}, not '{text}'.");
        }

        /// <summary>The first error in one line; a mistyped option gets the nearest real one.</summary>
        public string Explain(ParseResult result)
        {
            if (result.UnmatchedTokens.Count > 0)
            {
                string token = result.UnmatchedTokens[0];
                return Nearest(token) is { } near
                    ? $"Unknown option '{token}'. Did you mean {near}? Try --help."
                    : $"Unknown option '{token}'. Try --help.";
            }
            return result.Errors[0].Message.ReplaceLineEndings(" ");
        }

        string? Nearest(string token)
        {
            string? best = null;
            int bestDistance = int.MaxValue;
            foreach (var option in Root.Options)
            {
                int d = Distance(token, option.Name);
                if (d < bestDistance) (best, bestDistance) = (option.Name, d);
            }
            // Only a near miss is a suggestion; anything further is a different word.
            return bestDistance <= Math.Max(2, token.Length / 3) ? best : null;
        }

        static int Distance(string a, string b)
        {
            var row = new int[b.Length + 1];
            for (int j = 0; j <= b.Length; j++) row[j] = j;
            for (int i = 1; i <= a.Length; i++)
            {
                int diagonal = row[0];
                row[0] = i;
                for (int j = 1; j <= b.Length; j++)
                {
                    int above = row[j];
                    row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                    diagonal = above;
                }
            }
            return row[b.Length];
        }
    }
}
