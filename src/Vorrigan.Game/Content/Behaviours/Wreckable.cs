using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Behaviours;

/// <summary>
/// How a prop or vehicle shows that the animal hit it: vehicles crumple and tilt, street furniture is
/// let go and topples over. The counting and sinking are the player's own; this is only what it looks like.
/// </summary>
public sealed class Wreckable : Behaviour
{
    public bool topples;
    public Transform? model;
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
        if (model is not null)
        {
            // Crumpled: squashed, nose down on the struck side.
            model.localScale = new Vector3(1.06f, 0.72f, 0.9f);
            model.localRotation = Rotations.Euler(6, 0, 8 * MathF.Sign(Vector3.Dot(away, transform.right)));
        }
    }
}
