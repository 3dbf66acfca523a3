namespace Vorrigan.Game.Player;

/// <summary>
/// Runs after the follow and chase cameras and keeps the animal in a view a player is at ease with:
/// a wall between them lifts the camera over it, or, when that is not enough, brings it closer;
/// thin things in the line of sight fade; the distance changes by at most a tenth a frame and the
/// direction by a few degrees; and while the mission panel is up the camera looks at the animal from
/// the front with the animal standing below the panel. Each frame starts again from the follow or
/// chase camera's own pose, so their smoothing is not disturbed by what is done here.
/// </summary>
[ExecutionOrder(100)]
public class CameraFraming : Behaviour
{
    /// <summary>What the camera must not see the animal through: buildings and their like.</summary>
    public int wallMask;
    /// <summary>What fades when it stands in the line of sight.</summary>
    public int seeThroughMask = LayerMask.Everything;
    /// <summary>Layers whose models never fade.</summary>
    public int creatureMask;
    /// <summary>The mission panel's box; while it is up, the animal is framed below it.</summary>
    public RectTransform? missionBox;

    public float minDistance = 3.5f;
    /// <summary>The largest change of distance from one frame to the next: nearer or further by this fraction.</summary>
    public float maxStep = 0.1f;
    /// <summary>The largest turn of the view direction from one frame to the next, in degrees.</summary>
    public float maxTurn = 6f;
    public float missionDistance = 9f, missionElevation = 10f;
    /// <summary>The point looked past is this high above the animal's feet.</summary>
    public float focusHeight = 0.8f;

    const float Margin = 0.5f, CraneTop = 80f, SightWidth = 0.6f, MissionSide = 35f;
    const int CraneSteps = 6;

    PlayerCamera follow;
    CameraRestore restore;
    Camera view;
    readonly LineOfSightFader fader = new();
    readonly Vector3[] sight = new Vector3[3];
    readonly Vector2[] corners = new Vector2[4];
    Vector3 lastDirection;
    float lastDistance, missionBlend;

    public LineOfSightFader Fader => fader;

    /// <summary>The camera's distance from the point it frames, after this frame's framing.</summary>
    public float Distance => lastDistance;

    protected override void Awake()
    {
        follow = GetComponent<PlayerCamera>()!;
        view = GetComponent<Camera>()!;
        restore = GetComponent<CameraRestore>() ?? gameObject.AddComponent<CameraRestore>();
    }

    protected override void LateUpdate()
    {
        if (follow.target is not { } target) return;
        float dt = Time.deltaTime;
        if (!restore.Saved)
        {
            // The first frame starts where the follow camera is going, not across the map.
            transform.position = target.TransformPoint(new Vector3(0f, follow.height, follow.followBehind ? -follow.distance : follow.distance));
            transform.rotation = Quaternion.LookRotation(target.position - transform.position);
        }
        var rawPosition = transform.position;
        var rawRotation = transform.rotation;
        restore.Save(rawPosition, rawRotation);

        var focus = target.position + new Vector3(0f, focusHeight, 0f);
        bool mission = missionBox is not null && missionBox.gameObject.activeInHierarchy;
        missionBlend = Mathf.MoveTowards(missionBlend, mission ? 1f : 0f, dt * 2.5f);
        float blend = Mathf.SmoothStep(0f, 1f, missionBlend);
        var wanted = blend > 0f ? Vector3.Lerp(rawPosition, MissionPosition(target, focus), blend) : rawPosition;

        var offset = wanted - focus;
        float distance = MathF.Max(offset.Length(), minDistance);
        var direction = offset.LengthSquared() > 1e-8f ? Vector3.Normalize(offset) : -Vector3.UnitZ;
        ClearOfWalls(focus, ref direction, ref distance);
        if (lastDistance > 0f)
        {
            distance = Math.Clamp(distance, lastDistance / (1f + maxStep), lastDistance * (1f + maxStep));
            direction = TurnTowards(lastDirection, direction, maxTurn);
        }
        lastDistance = distance;
        lastDirection = direction;
        var position = focus + direction * distance;

        var rotation = Vector3.DistanceSquared(position, rawPosition) > 1e-6f
            ? Quaternion.LookRotation(target.position - position)
            : rawRotation;
        if (blend > 0f) rotation = Quaternion.Slerp(rotation, MissionRotation(position, focus), blend);
        transform.position = position;
        transform.rotation = rotation;

        var across = Vector3.Cross(Vector3.UnitY, direction);
        across = across.LengthSquared() > 1e-8f ? Vector3.Normalize(across) * SightWidth : Vector3.Zero;
        sight[0] = focus;
        sight[1] = focus + across;
        sight[2] = focus - across;
        fader.Step(position, sight, seeThroughMask & ~wallMask, creatureMask, dt);
    }

    /// <summary>
    /// With a wall in the way, the camera rises in steps towards looking straight down until the view
    /// is clear; if it never is, it takes the clearest and comes in front of the wall.
    /// </summary>
    void ClearOfWalls(Vector3 focus, ref Vector3 direction, ref float distance)
    {
        if (!Physics.Raycast(focus, direction, out var hit, distance + Margin, wallMask)) return;
        float best = hit.distance;
        var bestDirection = direction;
        var flat = new Vector3(direction.X, 0f, direction.Z);
        flat = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : -Vector3.UnitZ;
        float from = MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) * Mathf.Rad2Deg;
        for (int k = 1; k <= CraneSteps; k++)
        {
            float e = (from + (CraneTop - from) * k / CraneSteps) * Mathf.Deg2Rad;
            var d = flat * MathF.Cos(e) + Vector3.UnitY * MathF.Sin(e);
            if (!Physics.Raycast(focus, d, out hit, distance + Margin, wallMask))
            {
                direction = d;
                return;
            }
            if (hit.distance > best) (best, bestDirection) = (hit.distance, d);
        }
        direction = bestDirection;
        distance = MathF.Max(best - Margin, 1f);
    }

    /// <summary>In front of the animal and a little to one side, a little above it, looking back at it.</summary>
    Vector3 MissionPosition(Transform target, Vector3 focus)
    {
        var model = target.childCount > 0 ? target.GetChild(0) : target;
        var ahead = Vector3.Transform(model.forward, Quaternion.Euler(0f, MissionSide, 0f)) with { Y = 0f };
        ahead = ahead.LengthSquared() > 1e-8f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        float e = missionElevation * Mathf.Deg2Rad;
        return focus + (ahead * MathF.Cos(e) + Vector3.UnitY * MathF.Sin(e)) * missionDistance;
    }

    /// <summary>Looking at the animal, tilted up so that it stands in the middle of the strip below the panel.</summary>
    Quaternion MissionRotation(Vector3 position, Vector3 focus)
    {
        var look = Quaternion.LookRotation(focus - position);
        if (missionBox is null) return look;
        missionBox.GetCanvasCorners(corners);
        float k = missionBox.canvas?.scaleFactor ?? 1f;
        float bottom = MathF.Min(MathF.Min(corners[0].Y, corners[1].Y), MathF.Min(corners[2].Y, corners[3].Y)) * k;
        float height = MathF.Max(1f, EngineContext.Current.Input.ScreenHeight * view.rect.W);
        float below = 1f - Math.Clamp(bottom, 0f, height) / height;   // the strip's middle, 0 (centre) .. 1 (bottom edge)
        float tilt = MathF.Atan(below * MathF.Tan(view.fieldOfView * 0.5f * Mathf.Deg2Rad)) * Mathf.Rad2Deg;
        return look * Quaternion.Euler(-tilt, 0f, 0f);
    }

    static Vector3 TurnTowards(Vector3 from, Vector3 to, float maxDegrees)
    {
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        float angle = MathF.Acos(dot) * Mathf.Rad2Deg;
        if (angle <= maxDegrees || angle < 1e-3f) return to;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f) axis = Vector3.UnitY;
        return Vector3.Normalize(Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxDegrees * Mathf.Deg2Rad)));
    }
}
