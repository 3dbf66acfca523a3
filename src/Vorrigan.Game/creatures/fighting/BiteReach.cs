namespace Vorrigan.Game.Creatures;

/// <summary>
/// The trigger in front of a fighting animal that its lunges push into the player. The agent-driven
/// animal and the player's controller are both kinematic and raise no contacts between them, so the
/// reach's overlap starts the animal's contact instead; while the animal attacks it strikes and
/// withdraws in a cycle a little longer than the contact guard, so a player standing in reach is
/// bitten about twice a second.
/// </summary>
public sealed class BiteReach : Behaviour
{
    public const float Period = 0.56f;
    public const float StrikeTime = 0.28f;

    /// <summary>The animal this reach belongs to.</summary>
    public FightingAnimal Owner { get; private set; }

    public SphereCollider Trigger { get; private set; }

    float phase;

    internal static BiteReach Attach(FightingAnimal owner)
    {
        var go = new GameObject("BiteReach");
        go.transform.SetParent(owner.transform, false);
        go.transform.localPosition = new Vector3(0f, 0.8f, 1.4f);
        var zone = go.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        zone.radius = 1.3f;
        zone.enabled = false;
        var reach = go.AddComponent<BiteReach>();
        reach.Owner = owner;
        reach.Trigger = zone;
        return reach;
    }

    protected override void FixedUpdate()
    {
        if (!Owner.IsAlive() || !Owner.enemyAttack)
        {
            phase = 0f;
            if (Trigger.enabled) Trigger.enabled = false;
            return;
        }
        bool striking = phase < StrikeTime;
        if (Trigger.enabled != striking) Trigger.enabled = striking;
        phase += Time.fixedDeltaTime;
        if (phase >= Period) phase -= Period;
    }

    // Without a body on the animal, the reach's own object is the only one told of the overlap.
    protected override void OnTriggerEnter(Collider other)
    {
        if (Owner.IsAlive() && !Owner.TryGetComponent<Rigidbody>(out _)) Owner.Contact(other.gameObject);
    }
}
