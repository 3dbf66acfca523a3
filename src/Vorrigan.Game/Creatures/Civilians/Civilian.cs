using System.Collections;
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Creatures.Civilians;

/// <summary>
/// A person of the city: stands until alarmed, then runs straight away from the player; one that gets
/// into the church has escaped, and the level is lost.
/// </summary>
public abstract class Civilian : Behaviour
{
    public const string ChurchTag = "Church";

    public Animator m_animator;
    public GameObject[] Player = [];
    NavMeshAgent _agent;
    public float EnemyDistanceRun = 24f;
    PlayerCollision? playercol;
    GameManager? Game;
    public GameObject HealthBar;
    AlertWatch watch;

    /// <summary>The target slot, 0..7, of the player's run-fast flag it flees on.</summary>
    public abstract int RunFast { get; }

    /// <summary>The life image under the class's own field name.</summary>
    public abstract Image LifeImage { get; }

    /// <summary>The body left in its place when the player kills it.</summary>
    public abstract GameObject EatingObject { get; }

    protected override void Start()
    {
        m_animator = GetComponent<Animator>()!;
        _agent = GetComponent<NavMeshAgent>()!;
        playercol = FindObjectOfType<PlayerCollision>();
        Game = FindObjectOfType<GameManager>();
    }

    protected override void Update()
    {
        if (playercol is null || _agent is null || HoldStill.Apply(Game, _agent, m_animator)) return;
        var player = Player[RunState.Current.SelectedAnimal];
        var seen = player.transform.position;
        watch.Apply(transform, m_animator, seen, AlertWatch.Alerted(playercol, RunFast, transform.position, seen, EnemyDistanceRun));
        if (!TargetFlags.RunFast(playercol, RunFast)) return;
        _agent.SetDestination(Flight.Away(transform.position, player.transform.position));
    }

    protected override void OnTriggerEnter(Collider other) => Entered(other.gameObject);

    /// <summary>Entering a volume: the church means it escaped.</summary>
    internal void Entered(GameObject volume)
    {
        if (!volume.CompareTag(ChurchTag) || Game is null) return;
        LevelEnd.Request(Game, won: false);
        StartCoroutine(Success());
    }

    /// <summary>The end-of-level presentation after an escape.</summary>
    public IEnumerator Success() => LevelEnd.PresentAfter(Game!, LevelEnding.Lost(ButtonHiding.AttackWalkCreep), playercol, playercol?.cameraRotate);
}
