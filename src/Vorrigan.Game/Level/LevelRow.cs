namespace Vorrigan.Game.Level;

/// <summary>
/// One level's set-up: clock in seconds, which counter it runs (the HUD icon index, -1 for none),
/// the counter's start, whether the icon is up while the level is built, and the mission sentence.
/// </summary>
public readonly record struct LevelRow(float Clock, int Icon, int Target, bool IconShownAtBuild, string Mission)
{
    public const int Props = 0, Humans = 1, Vehicles = 2, NoCounter = -1;
}
