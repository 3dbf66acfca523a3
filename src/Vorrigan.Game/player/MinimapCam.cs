namespace Vorrigan.Game.Player;

/// <summary>Keeps the minimap camera looking straight down, turned with the animal's heading.</summary>
public class MinimapCam : Behaviour
{
    public Transform? player;
}
