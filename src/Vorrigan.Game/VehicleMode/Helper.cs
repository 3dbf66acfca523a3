/*
 * Begin removes the marker in the garage; elsewhere it looks up the parking place after a short
 * delay and sets Started, which lets Update work. Update then measures the distance each frame and
 * either turns the marker or hides its mesh.
 */
using System.Collections;

namespace Vorrigan.Game.VehicleMode;

/// <summary>A guide marker that turns towards the parking place and hides for good on arrival.</summary>
public class Helper : Behaviour
{
    public const string PlaceTag = "ParkPlace";
    public const float StartDelay = 0.02f;

    GameObject? Target;
    public float DistanceToHide;
    bool Started;

    protected override void Start() => StartCoroutine(Begin());

    IEnumerator Begin()
    {
        if (SceneManager.GetActiveScene().name == "Garage")
        {
            Destroy(gameObject);
            yield break;
        }
        yield return new WaitForSeconds(StartDelay);
        Started = true;
        Target = GameObject.FindWithTag(PlaceTag);
    }

    protected override void Update()
    {
        if (!Started) return;
        var e = transform.eulerAngles;
        // Drops tilt and roll but keeps the heading, even when there is no place to point at.
        transform.eulerAngles = new Vector3(0f, e.Y, 0f);
        if (!Target.IsAlive()) return;
        var place = Target.transform.position;
        if (Vector3.Distance(place, transform.position) <= DistanceToHide)
        {
            var mesh = GetComponentInChildren<MeshRenderer>();
            // Nothing turns the mesh on again, so driving away does not bring the marker back.
            if (mesh is not null) mesh.enabled = false;
        }
        else transform.LookAt(place);
    }
}
