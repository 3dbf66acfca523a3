using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.Effects;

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
    ParticleEmitter? smoke;

    /// <summary>Seconds a wreck keeps smoking.</summary>
    public const float SmokesFor = 9f;

    public bool IsWrecked => wrecked;

    // The smoke a wreck gives off is made with the vehicle, so a wreck in play makes nothing new.
    protected override void Start()
    {
        if (topples) return;
        smoke = gameObject.AddComponent<ParticleEmitter>();
        smoke.burst = Bursts.Smoulder;
        smoke.interval = 0.16f;
        smoke.offset = new Vector3(0f, 1.3f, 0.8f);
        smoke.enabled = false;
    }

    // Dust and bits for street furniture going over; sparks, a black cloud and bits for a vehicle,
    // which then smokes for a while and shakes the camera.
    void Burst(Vector3 away)
    {
        var particles = EngineContext.Current.Rendering.Particles;
        var here = transform.position;
        var feel = Feel.Current;
        if (topples)
        {
            particles.Emit(Bursts.Dust, here + new Vector3(0f, 0.2f, 0f), Vector3.UnitY);
            particles.Emit(Bursts.Debris, here + new Vector3(0f, 0.6f, 0f), away + Vector3.UnitY);
            feel.Puff(Bursts.Dust, here + away * 2.5f, 0.55f);
            feel.Shake(0.12f);
            return;
        }
        particles.Emit(Bursts.Sparks, here + new Vector3(0f, 0.9f, 0f) - away * 1.2f, Vector3.UnitY - away);
        particles.Emit(Bursts.Smoke, here + new Vector3(0f, 1.2f, 0f), Vector3.UnitY);
        particles.Emit(Bursts.Debris, here + new Vector3(0f, 0.8f, 0f), away + Vector3.UnitY);
        smoke?.Play(SmokesFor);
        feel.Shake(0.4f);
        feel.HitStop(0.05f);
    }

    public void Strike(Vector3 from)
    {
        if (wrecked) return;
        wrecked = true;
        var away = (transform.position - from).Flat().normalized;
        if (away == Vector3.Zero) away = transform.forward;
        AudioSource.PlayClipAtPoint(topples ? Sounds.Thud : Sounds.Crash, transform.position, 0.9f);
        Burst(away);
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
