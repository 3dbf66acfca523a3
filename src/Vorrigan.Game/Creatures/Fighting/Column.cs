namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>What a fighting animal's pose is chosen by before distance: first that holds, in this order.</summary>
public enum Column { PlayerDead, AnimalDead, Idle, Active }
