/*
 * Watches one wheel's sideways slip each frame and moves between two states held in skiding. The
 * first frame above onSlip spawns the marks on the wheel; later frames above it detach them and
 * set them at the wheel's current position, so they stop where the slide last exceeded onSlip.
 */
namespace Vorrigan.Game.VehicleMode;

/// <summary>Leaves a skid mark behind its wheel while the wheel slides sideways.</summary>
public class SkidMarks : Behaviour
{
    public WheelCollider CorrespondingCollider;
    /// <summary>Builds one mark; the mark trails the wheel while attached to it.</summary>
    public Func<GameObject>? skidPrefab;
    /// <summary>
    /// Two thresholds keep the state from flickering: a slip of 0.05 neither starts a slide nor
    /// ends one, and only 0.01 or less allows a new mark.
    /// </summary>
    public float onSlip = 0.07f;
    public float offSlip = 0.01f;
    public bool debug;
    public bool skiding;
    public GameObject? skid;
    public GameObject? road;
    public Func<GameObject>? roadFX;

    protected override void Update()
    {
        // No ground under the wheel: nothing to mark this frame.
        if (!CorrespondingCollider.GetGroundHit(out var hit)) return;
        if (debug) Debug.Log("Sideways slip: " + hit.sidewaysSlip.ToString(System.Globalization.CultureInfo.InvariantCulture));
        float slip = MathF.Abs(hit.sidewaysSlip);
        var wheel = CorrespondingCollider.transform;
        if (slip > onSlip)
        {
            if (skiding)
            {
                LeaveBehind(skid, wheel);
                LeaveBehind(road, wheel);
                return;
            }
            // Returning before skiding is set means the spawn is tried again next frame.
            if (skidPrefab is null) return;
            skid = Spawn(skidPrefab, wheel, "skid");
            if (hit.collider.CompareTag("Road") && roadFX is not null) road = Spawn(roadFX, wheel, "road");
            skiding = true;
        }
        else if (slip <= offSlip)
        {
            skiding = false;
        }
    }

    static GameObject Spawn(Func<GameObject> template, Transform wheel, string name)
    {
        var go = template();
        go.name = name;
        go.transform.SetPositionAndRotation(wheel.position, wheel.rotation);
        go.transform.SetParent(wheel, worldPositionStays: true);
        return go;
    }

    static void LeaveBehind(GameObject? mark, Transform wheel)
    {
        // The road mark may be absent, and a mark may have been destroyed since it was spawned.
        if (!mark.IsAlive()) return;
        mark.transform.SetParent(null, worldPositionStays: true);
        mark.transform.position = wheel.position;
    }
}
