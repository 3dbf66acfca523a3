using Vorrigan.Game.Level;
using Vorrigan.Game.Settings;

namespace Vorrigan.Game.Player;

/// <summary>
/// The chase camera, for players who choose it in the settings: it orbits the animal at the follow
/// camera's distance, turned by a mouse drag that starts off the controls or by the right stick, and
/// while the animal runs and the player leaves the orbit alone it swings round behind it, so the way
/// ahead is in view. The stick then moves the animal relative to this camera.
/// </summary>
[ExecutionOrder(10)]
public class ChaseCamera : Behaviour
{
    /// <summary>Orbit angles in degrees: yaw 0 looks along +z, pitch above the horizon.</summary>
    public float yaw, pitch;
    public float minPitch = 8f, maxPitch = 70f;
    /// <summary>Degrees per pixel of mouse drag, and per second of full right stick.</summary>
    public float dragSpeed = 0.3f, stickSpeed = 150f;
    /// <summary>How soon after the last orbit, and how fast, the camera swings behind a running animal.</summary>
    public float followDelay = 1.5f, followRate = 1f;
    /// <summary>An animal running more than this many degrees away from the view's direction (towards the camera) is left to do so.</summary>
    public float followWithin = 120f;

    PlayerCamera? follow;
    GameManager? game;
    float lastOrbit = float.NegativeInfinity;
    bool dragging, placed;
    Vector3 lastTarget;

    /// <summary>True when the player has chosen the chase camera.</summary>
    public static bool Chosen => GameSettings.Current.Camera == CameraMode.Chase;

    /// <summary>True while this camera places the view and the stick follows it.</summary>
    public bool Engaged => Chosen && isActiveAndEnabled && follow?.target is not null;

    protected override void Awake() => follow = GetComponent<PlayerCamera>();

    protected override void Start() => game = FindObjectOfType<GameManager>();

    protected override void LateUpdate()
    {
        if (!Engaged) { placed = false; return; }
        var target = follow!.target!;
        float dt = Time.deltaTime;
        if (!placed)
        {
            // Behind the animal as it stands, as high as the follow camera looks down.
            var model = target.childCount > 0 ? target.GetChild(0) : target;
            yaw = model.rotation.Yaw();
            pitch = Mathf.Clamp(MathF.Atan2(follow.height, follow.distance) * Mathf.Rad2Deg, minPitch, maxPitch);
            lastTarget = target.position;
            placed = true;
        }
        // Like every control, the orbit listens only while the level is played, not under a panel.
        if (LevelPlay.InPlay(game))
        {
            Orbit(dt);
            SwingBehind(target, dt);
        }

        float radius = MathF.Sqrt(follow.distance * follow.distance + follow.height * follow.height);
        var rotation = Quaternion.Euler(pitch, yaw, 0f);
        var position = target.position + Vector3.Transform(new Vector3(0f, 0f, -radius), rotation);
        transform.position = position;
        transform.rotation = Quaternion.LookRotation(target.position - position);
    }

    void Orbit(float dt)
    {
        var input = EngineContext.Current.Input;
        bool left = input.GetKey(KeyCode.Mouse0), right = input.GetKey(KeyCode.Mouse1);
        // A left drag orbits only when it starts on the scene, not on the joystick or a button.
        if (input.GetKeyDown(KeyCode.Mouse0)) dragging = EngineContext.Current.UI.Raycast(input.MousePosition) is null;
        if (!left) dragging = false;
        var turn = Vector2.Zero;
        if ((dragging && left) || right) turn += input.MouseDelta * dragSpeed;
        turn += input.GamepadRightStick * (stickSpeed * dt);
        if (turn == Vector2.Zero) return;
        yaw = Mathf.DeltaAngle(0f, yaw + turn.X);
        pitch = Mathf.Clamp(pitch - turn.Y, minPitch, maxPitch);
        lastOrbit = Time.time;
    }

    void SwingBehind(Transform target, float dt)
    {
        var moved = target.position - lastTarget;
        lastTarget = target.position;
        if (Time.time - lastOrbit < followDelay || moved.X * moved.X + moved.Z * moved.Z < 1e-6f) return;
        var model = target.childCount > 0 ? target.GetChild(0) : target;
        float heading = model.rotation.Yaw();
        if (MathF.Abs(Mathf.DeltaAngle(yaw, heading)) > followWithin) return;
        yaw = Mathf.LerpAngle(yaw, heading, followRate * dt);
    }

    /// <summary>The stick's deflection turned from this camera's frame into world axes (x east, y north).</summary>
    public Vector2 ToWorld(Vector2 stick) => StickFrame.ToWorld(stick, yaw);
}
