namespace Vorrigan.Game.Level;

/// <summary>
/// The four sliding groups of the heads-up display, children of its root in this order, and the animator
/// states that slide each group (and the camera button) in or out.
/// </summary>
public static class HudGroups
{
    public const int Score = 0, Timer = 1, PlayerLife = 2, Pause = 3;

    public static readonly string[] Shown = ["Score", "Timer", "PlayerLife", "Pause"];
    public static readonly string[] Hidden = ["Score1", "Timer1", "PlayerLife1", "Pause1"];

    public const string CamShown = "Cam", CamHidden = "Cam1";
}
