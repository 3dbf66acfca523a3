namespace Vorrigan.Game.Player;

/// <summary>
/// Keeps the animal in sight of the end-of-level camera as it circles: whatever comes between them,
/// a building too, fades while it is in the way.
/// </summary>
public class OrbitSight : Behaviour
{
    /// <summary>Layers whose models never fade.</summary>
    public int creatureMask;
    public float focusHeight = 0.8f;

    readonly LineOfSightFader fader = new();
    readonly Vector3[] sight = new Vector3[1];
    CameraRotate? orbit;

    public LineOfSightFader Fader => fader;

    protected override void Awake() => orbit = GetComponent<CameraRotate>();

    protected override void LateUpdate()
    {
        if (orbit?.target is not { } target) return;
        sight[0] = target.position + new Vector3(0f, focusHeight, 0f);
        fader.Step(transform.position, sight, LayerMask.Everything, creatureMask, Time.deltaTime);
    }
}
