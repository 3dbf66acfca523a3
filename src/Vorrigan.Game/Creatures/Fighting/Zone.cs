namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>How near the player is, nearest first.</summary>
public enum Zone { Attack, Jump, Run, Far }
