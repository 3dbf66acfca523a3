namespace Vorrigan.Game.Creatures;

/// <summary>Steering shared by everything that runs from the player.</summary>
public static class Flight
{
    /// <summary>The point as far beyond <paramref name="self"/> as <paramref name="threat"/> is on the other side.</summary>
    public static Vector3 Away(Vector3 self, Vector3 threat) => self + (self - threat);
}
