using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Behaviours;

/// <summary>
/// How a prop or vehicle shows that the animal hit it: vehicles swap to their wrecked body and tip onto
/// their splayed wheels, street furniture is let go and topples over. The counting and sinking are the player's own; this is only what it looks like.
/// </summary>
public sealed class Wreckable : Behaviour
{
    public bool topples;
    public Transform? model;
    /// <summary>The crumpled body shown once wrecked; without one the model is squashed instead.</summary>
    public Mesh? wreckedMesh;
    public Transform[] wheels = [];
    bool wrecked;

    public bool IsWrecked => wrecked;

    public void Strike(Vector3 from)
    {
        if (wrecked) return;
        wrecked = true;
        var away = (transform.position - from).Flat().normalized;
        if (away == Vector3.Zero) away = transform.forward;
        AudioSource.PlayClipAtPoint(topples ? Sounds.Thud : Sounds.Crash, transform.position, 0.9f);
        if (topples && GetComponent<Rigidbody>() is { } body)
        {
            body.constraints = RigidbodyConstraints.None;
            body.isKinematic = false;
            body.AddForce(away * 6f + Vector3.UnitY * 1.5f, ForceMode.VelocityChange);
            body.angularVelocity = Vector3.Cross(Vector3.UnitY, away) * 3f;
            return;
        }
        if (model is null) return;
        float side = MathF.Sign(Vector3.Dot(away, transform.right));
        if (wreckedMesh is not null && model.GetComponent<MeshFilter>() is { } filter)
        {
            filter.sharedMesh = wreckedMesh;
            // Tipped away from the blow, nose down, sunk on its burst tyres.
            model.localRotation = Rotations.Euler(5, 0, -11 * side);
            model.localPosition = new Vector3(0, -0.12f, 0);
            for (int i = 0; i < wheels.Length; i++)
                wheels[i].localRotation = Rotations.Euler(0, i % 2 == 0 ? 12 : -12, wheels[i].localPosition.X < 0 ? 18 : -18);
            return;
        }
        // Crumpled: squashed, nose down on the struck side.
        model.localScale = new Vector3(1.06f, 0.72f, 0.9f);
        model.localRotation = Rotations.Euler(6, 0, 8 * side);
    }
}
