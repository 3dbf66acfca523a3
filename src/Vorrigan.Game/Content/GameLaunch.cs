namespace Vorrigan.Game.Content;

/// <summary>How this process was asked to run the game: set once by the executable before the first scene.</summary>
public static class GameLaunch
{
    /// <summary>The built-in bot plays each level (a test tool and an attract mode).</summary>
    public static bool Autoplay;

    /// <summary>End the process when the level is over, after the result line.</summary>
    public static bool QuitWhenLevelEnds;

    /// <summary>Where the bot's result line goes.</summary>
    public static TextWriter ResultWriter = Console.Out;
}
