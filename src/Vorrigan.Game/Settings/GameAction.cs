namespace Vorrigan.Game.Settings;

/// <summary>What a player can bind to a key and a pad button; moving stays on WASD, the arrows and the left stick.</summary>
public enum GameAction { Attack, Walk, Creep, SwimWalk, Eat, Camera, Pause }
