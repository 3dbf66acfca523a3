/*
 * Places the camera first and aims it second: each late update eases it towards a point in the
 * target's local space, then turns it to the target from where it now stands.
 */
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

    protected override void LateUpdate()
    {
        if (target is null) return;
        float dt = Time.deltaTime;
        var wanted = target.TransformPoint(new Vector3(0f, height, followBehind ? -distance : distance));
        // At damping 5 and a 0.02 s frame this closes a tenth of the gap; the clamp keeps a long
        // frame from overshooting.
        transform.position = Vector3.Lerp(transform.position, wanted, Mathf.Clamp01(dt * damping));
        var look = target.position - transform.position;
        if (look.LengthSquared() < 1e-12f) return;
        var facing = Quaternion.LookRotation(look, target.up);
        transform.rotation = smoothRotation
            ? Quaternion.Slerp(transform.rotation, facing, Mathf.Clamp01(dt * rotationDamping))
            : facing;
    }
}
