using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>
/// The trigger in front of a fighting animal that its lunges push into the player. The agent-driven
/// animal and the player's controller are both kinematic and raise no contacts between them, so the
/// reach's overlap starts the animal's contact instead; while the animal attacks it strikes and
/// withdraws in a cycle a little longer than the contact guard, so a player standing in reach is
/// bitten about twice a second. Each strike goes towards the player, whichever way the animal faces.
/// </summary>
public sealed class BiteReach : Behaviour
{
    public const float Period = 0.56f;
    public const float StrikeTime = 0.28f;

    /// <summary>How far past the body's edge a strike reaches.</summary>
    public const float Lunge = 2.4f;

    /// <summary>How far from the animal's centre the strike's middle lies, and at what height above its feet.</summary>
    public float ahead = 1.4f, height = 0.8f;

    /// <summary>The animal this reach belongs to.</summary>
    public FightingAnimal Owner { get; private set; }

    public SphereCollider Trigger { get; private set; }

    static readonly Vector3 ParkedBelow = new(0f, -500f, 0f);

    float phase;
    bool parked;

    internal static BiteReach Attach(FightingAnimal owner)
    {
        var go = new GameObject("BiteReach");
        go.transform.SetParent(owner.transform, false);
        var zone = go.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        zone.radius = 1.5f;
        var reach = go.AddComponent<BiteReach>();
        // The strike reaches from the animal's middle to 2.4 m past its body, so a big animal bites a
        // player anywhere from touching (or pressed into it) to the end of its lunge.
        if (owner.TryGetComponent<Collider>(out var body))
        {
            var size = body.bounds.size;
            float outer = MathF.Max(size.X, size.Z) * 0.5f + Lunge;
            zone.radius = outer * 0.5f;
            reach.ahead = outer * 0.5f;
            reach.height = size.Y * 0.5f;
        }
        reach.Owner = owner;
        reach.Trigger = zone;
        return reach;
    }

    protected override void FixedUpdate()
    {
        bool striking = Owner.IsAlive() && Owner.enemyAttack && Owner.Biting && phase < StrikeTime;
        if (striking) Aim();
        else if (!parked) Park();
        phase = Owner.IsAlive() && Owner.enemyAttack ? (phase + Time.fixedDeltaTime) % Period : 0f;
    }

    // Withdrawn, the reach waits far below the animal, where nothing is: moving it (rather than
    // switching it off and on) keeps the physics body, so the lunges allocate nothing.
    void Park()
    {
        transform.position = Owner.transform.position + ParkedBelow;
        parked = true;
    }

    void Aim()
    {
        var here = Owner.transform.position;
        var target = Owner.Player[RunState.Current.SelectedAnimal].transform.position;
        var flat = new Vector3(target.X - here.X, 0f, target.Z - here.Z);
        var towards = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Owner.transform.forward;
        transform.position = here + new Vector3(0f, height, 0f) + towards * ahead;
        parked = false;
    }

    // Without a body on the animal, the reach's own object is the only one told of the overlap.
    protected override void OnTriggerEnter(Collider other)
    {
        if (Owner.IsAlive() && !Owner.TryGetComponent<Rigidbody>(out _)) Owner.Contact(other.gameObject);
    }
}
