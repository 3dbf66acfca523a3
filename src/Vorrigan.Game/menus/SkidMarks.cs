namespace Vorrigan.Game.Menus;

/// <summary>Leaves a skid mark behind its wheel while the wheel slides sideways.</summary>
public class SkidMarks : Behaviour
{
    public WheelCollider CorrespondingCollider;
    /// <summary>Builds one mark; the mark trails the wheel while attached to it.</summary>
    public Func<GameObject>? skidPrefab;
    /// <summary>
    /// A slip between the two limits changes nothing, which stops flicker: 0.08 starts a skid, 0.05
    /// keeps it, 0.01 ends it.
    /// </summary>
    public float onSlip = 0.07f;
    public float offSlip = 0.01f;
    public bool debug;
    public bool skiding;
    public GameObject? skid;
    public GameObject? road;
    public Func<GameObject>? roadFX;
}
