namespace Vorrigan.Game.Level;

/// <summary>How a kind of target creature is held still at pause and let go at resume.</summary>
public enum PoseStyle { G, I, E, A }
