/*
 * Drives a NavMeshAgent from two sphere checks made each frame, which pick patrol, chase or
 * attack. Patrol keeps its destination in walkPoint, valid only while walkPointSet is true. Attack
 * holds the agent in place and uses alreadyAttack with a delayed ResetAttack as its cooldown.
 */
namespace Vorrigan.Game.Creatures.Standalone;

/// <summary>A patrolling guard: wanders between random ground points, chases "Player2" on sight, stops and faces it in reach.</summary>
public class AICheck : Behaviour
{
    public const string TargetName = "Player2";
    public const float WalkPointReached = 1f;
    public const float GroundProbe = 2f;

    public GameObject Player1;
    public Transform? Player;
    public NavMeshAgent _agent;
    public LayerMask whatIsGround;
    public LayerMask whatIsPlayer;
    public Vector3 walkPoint;
    bool walkPointSet;
    public float walkPointRange;
    public float timeBetweenAttacks;
    bool alreadyAttack;
    public float sightRange;
    public float attackRange;
    public bool playerInsightRange;
    public bool playerInAttackRange;

    protected override void Awake()
    {
        Player = GameObject.Find(TargetName)?.transform;
        _agent = GetComponent<NavMeshAgent>()!;
    }

    protected override void Update()
    {
        var here = transform.position;
        playerInsightRange = Physics.CheckSphere(here, sightRange, whatIsPlayer);
        playerInAttackRange = Physics.CheckSphere(here, attackRange, whatIsPlayer);
        if (!playerInsightRange && !playerInAttackRange) Patroling();
        else if (playerInsightRange && !playerInAttackRange) ChasePlayer();
        else if (playerInsightRange && playerInAttackRange) AttackPlayer();
    }

    void Patroling()
    {
        if (!walkPointSet) SearchWalkPoint();
        if (walkPointSet) _agent.SetDestination(walkPoint);
        // Dropping the flag within 1 unit of the point makes the next patrol frame search for a
        // new one.
        if (Vector3.Distance(transform.position, walkPoint) < WalkPointReached) walkPointSet = false;
    }

    void SearchWalkPoint()
    {
        float z = Rng.Range(-walkPointRange, walkPointRange);
        float x = Rng.Range(-walkPointRange, walkPointRange);
        var here = transform.position;
        // With walkPointRange 10 the candidate lies up to 10 units away on X and Z, at the guard's
        // own height.
        walkPoint = new Vector3(here.X + x, here.Y, here.Z + z);
        // Accepts the candidate only if ground lies within 2 units below it; otherwise the flag
        // stays false and the next patrol frame tries another.
        if (Physics.Raycast(walkPoint, -transform.up, GroundProbe, whatIsGround)) walkPointSet = true;
    }

    void ChasePlayer() => _agent.SetDestination(Player!.position);

    void AttackPlayer()
    {
        // Targeting its own position cancels the chase path, so the agent stops.
        _agent.SetDestination(transform.position);
        transform.LookAt(Player!);
        if (alreadyAttack) return;
        // Raised before scheduling the reset, so later frames return early and only one reset is
        // pending per interval.
        alreadyAttack = true;
        Invoke(nameof(ResetAttack), timeBetweenAttacks);
    }

    void ResetAttack() => alreadyAttack = false;

    /// <summary>Whether an attack happened less than the attack interval ago.</summary>
    internal bool AttackCooling => alreadyAttack;

    /// <summary>Whether a patrol destination is chosen.</summary>
    internal bool HasWalkPoint => walkPointSet;
}
