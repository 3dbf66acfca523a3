namespace Vorrigan.Game.Player;

/// <summary>Orbit camera steered by dragging and pinching, while dragging is allowed.</summary>
public class CameraMove : Behaviour
{
    public Transform? target;
    public float distance = 1.5f;
    public int cameraSpeed = 5;
    public float xSpeed = 175f;
    public float ySpeed = 75f;
    public float pinchSpeed;
    internal float lastDist, curDist;
    public int yMinLimit = 10;
    public int yMaxLimit = 80;
    public float minDistance = 0.5f;
    public float maxDistance = 1.5f;
    internal float x, y;
    internal Touch touch;
    public bool canDrag;
}
