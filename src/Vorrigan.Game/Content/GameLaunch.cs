namespace Vorrigan.Game.Content;

/// <summary>How this engine was asked to run the game: set by the executable (or a tool) before the first scene.</summary>
public static class GameLaunch
{
    sealed class Switches
    {
        public bool Autoplay, QuitWhenLevelEnds, WarmUp;
        public TextWriter ResultWriter = Console.Out;
    }

    static Switches Current => EngineContext.Current.State<Switches>();

    /// <summary>The built-in bot plays each level (a test tool and an attract mode).</summary>
    public static bool Autoplay { get => Current.Autoplay; set => Current.Autoplay = value; }

    /// <summary>End the process when the level is over, after the result line.</summary>
    public static bool QuitWhenLevelEnds { get => Current.QuitWhenLevelEnds; set => Current.QuitWhenLevelEnds = value; }

    /// <summary>Rehearse each level off screen the first time its loading screen shows or it is built, so its first play runs smooth (tests leave it off).</summary>
    public static bool WarmUp { get => Current.WarmUp; set => Current.WarmUp = value; }

    /// <summary>Where the bot's result line goes.</summary>
    public static TextWriter ResultWriter { get => Current.ResultWriter; set => Current.ResultWriter = value; }
}
