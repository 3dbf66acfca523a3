namespace Vorrigan.Game.Player;

/// <summary>The parts of a target's controller that the player's blows read and write.</summary>
internal static class TargetParts
{
    internal static Image? Life(Behaviour controller) => null;
    internal static GameObject? HealthBar(Behaviour controller) => null;
    internal static GameObject? Corpse(Behaviour controller) => null;
    internal static void SetDead(Behaviour controller) { }
    internal static void SetHit(Behaviour controller, bool value) { }
}
