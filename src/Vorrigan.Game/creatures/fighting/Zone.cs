namespace Vorrigan.Game.Creatures;

/// <summary>How near the player is, nearest first.</summary>
public enum Zone { Attack, Jump, Run, Far }
