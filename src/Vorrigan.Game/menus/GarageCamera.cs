namespace Vorrigan.Game.Menus;

/// <summary>A garage camera that looks at its target and travels between fixed stops.</summary>
public class GarageCamera : Behaviour
{
    public Transform? target;
    public Vector3[] camPosition = [];
    public float cameraMoveSpeed = 1f;
    public int targetPosition;

    public void NextTarget() { }
    public void DeActivateTarget() { }
    public void GoTarget(int number) { }
    public void SetTarget(Transform t) => target = t;
}
