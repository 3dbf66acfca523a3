using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>What one fighting animal class changes in the family: its poses, its bite and its extras.</summary>
/// <param name="Bite">Taken from the player's health-bar fill by one attacking contact.</param>
/// <param name="IdleAtCreation">Starts in its idle pose before the first distance check.</param>
/// <param name="CountsHits">Counts attacking contacts in hitplayer and logs the count on every contact.</param>
public sealed record FightingKind(FightingProfile Profile, float Bite, ButtonHiding Hiding, bool IdleAtCreation = false, bool CountsHits = false);
