namespace Vorrigan.Game.Player;

/// <summary>Follow camera: keeps behind and above the player animal, smoothing position and turn.</summary>
public class PlayerCamera : Behaviour
{
    public Transform? target;
    public float distance = 3f;
    public float height = 3f;
    public float damping = 5f;
    public bool smoothRotation = true;
    public bool followBehind = true;
    public float rotationDamping = 10f;
    public Transform? Obstruction;
    internal float zoomSpeed = 2f;
}
