namespace Vorrigan.Game.Level;

/// <summary>
/// How one party ends a level: the wait before the presentation, the action buttons it hides, and whether
/// it also takes the camera button and the counter icon away.
/// </summary>
public readonly record struct LevelEnding(float Delay, ButtonHiding Buttons, bool ClearsCamButtonAndIcon)
{
    /// <summary>The clock ran out.</summary>
    public static readonly LevelEnding TimeOut = new(0f, ButtonHiding.All, true);

    /// <summary>The last target fell.</summary>
    public static readonly LevelEnding Won = new(1f, ButtonHiding.AttackAndWalk, true);

    /// <summary>The last carcass was eaten.</summary>
    public static readonly LevelEnding WonByEating = new(0.5f, ButtonHiding.All, false);

    /// <summary>The player was killed, or a civilian escaped; the creature's own hiding rule applies.</summary>
    public static LevelEnding Lost(ButtonHiding buttons) => new(0.5f, buttons, false);
}
