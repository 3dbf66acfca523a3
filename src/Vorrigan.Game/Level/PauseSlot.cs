namespace Vorrigan.Game.Level;

/// <summary>A target slot's creature: an entry of the player's Characters (else Animals) array, and its pose style.</summary>
public readonly record struct PauseSlot(bool Character, int Index, PoseStyle Style);
