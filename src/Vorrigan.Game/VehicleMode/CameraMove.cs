/*
 * Keeps a camera on a sphere around the object tagged "Player". Scroll, drag and pinch change the
 * distance and two angles, and Update then rebuilds position and rotation from them. Until the
 * target is found, or while canDrag is off, the camera does not move at all; DragCamera flips that
 * switch.
 */
using System.Collections;

namespace Vorrigan.Game.VehicleMode;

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
    /// <summary>
    /// In degrees: x is the turn about the up axis and y the tilt, so Begin fills each from the
    /// Euler angle of the other letter.
    /// </summary>
    internal float x, y;
    internal Touch touch;
    public bool canDrag;

    protected override void Start() => StartCoroutine(Begin());

    IEnumerator Begin()
    {
        var start = transform.eulerAngles;
        x = start.Y;
        y = start.X;
        if (GetComponent<Rigidbody>() is { } body) body.constraints |= RigidbodyConstraints.FreezeRotation;
        yield return new WaitForSeconds(0.3f);
        target = GameObject.FindWithTag("Player")?.transform;
    }

    protected override void Update()
    {
        if (!canDrag || target is null || GetComponent<Camera>() is null) return;

        // The scroll step grows with the distance: an axis value of 0.1 at distance 1 gives 1.1.
        // The clamp also catches what the last pinch added.
        distance = Mathf.Clamp(distance + Input.GetAxis("Mouse ScrollWheel") * distance, minDistance, maxDistance);

        int fingers = Input.touchCount;
        if (fingers == 1 && Input.GetTouch(0).phase == TouchPhase.Moved)
        {
            touch = Input.GetTouch(0);
            // With xSpeed at 175, a 10 pixel drag turns the camera 10 * 175 * 0.02 = 35 degrees.
            x += touch.deltaPosition.X * xSpeed * 0.02f;
            y -= touch.deltaPosition.Y * ySpeed * 0.02f;
        }
        if (fingers > 1)
        {
            var a = Input.GetTouch(0);
            var b = Input.GetTouch(1);
            if (a.phase == TouchPhase.Moved || b.phase == TouchPhase.Moved)
            {
                curDist = Vector2.Distance(a.position, b.position);
                // Only the direction of the pinch decides the sign; its clamp waits for the next frame.
                distance += Vector2.Distance(a.deltaPosition, b.deltaPosition) * pinchSpeed / (curDist > lastDist ? 10f : -10f);
                lastDist = curDist;
            }
        }
        if (fingers == 2)
        {
            x += Input.GetAxis("Mouse X") * xSpeed * 0.02f;
            y -= Input.GetAxis("Mouse Y") * ySpeed * 0.02f;
        }

        y = ClampAngle(y, yMinLimit, yMaxLimit);
        var rotation = Quaternion.Euler(y, x, 0f);
        var position = Vector3.Transform(new Vector3(0f, 0f, -distance), rotation) + target.position;
        // The speed is clamped to 0..1, so the default 5 becomes 1 and the camera lands on its
        // place in the same frame.
        transform.position = Vector3.Lerp(transform.position, position, Mathf.Clamp01(cameraSpeed));
        transform.rotation = rotation;
    }

    static float ClampAngle(float angle, float min, float max)
    {
        // Takes off one full turn before limiting: 400 becomes 40 and stays 40 between 10 and 80,
        // where a plain clamp would give 80.
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Mathf.Clamp(angle, min, max);
    }
}
