namespace Vorrigan.Game.Content.Art;

/// <summary>
/// One cross-section of a lofted shape: an ellipse around <see cref="Centre"/>, <see cref="Width"/> to
/// each side and <see cref="Height"/> up and down; <see cref="Square"/> from 0 (round) towards 1 (boxy).
/// A ring with a colour tints its part of the surface (hooves, a muzzle).
/// </summary>
public readonly record struct Ring(Vector3 Centre, float Width, float Height, Color? Colour = null, float Square = 0);
