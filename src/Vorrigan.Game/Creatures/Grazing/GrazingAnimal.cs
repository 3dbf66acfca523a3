using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>
/// Domestic or grazing animal: grazes where it stands, runs straight away from the player while its
/// run-fast flag is up, and changes gait crossing water. The player side alarms, kills and pauses it.
/// </summary>
public abstract class GrazingAnimal : Behaviour
{
    public const string WaterTag = "WaterTrigger";

    public Animator m_animator;
    public GameObject[] Player = [];
    NavMeshAgent _agent;
    public float EnemyDistanceRun = 24f;
    PlayerCollision? playercol;
    GameManager? game;
    public GameObject HealthBar;
    AlertWatch watch;

    /// <summary>This class's row of the family.</summary>
    public abstract GrazingKind Kind { get; }

    /// <summary>The life image under the class's own field name.</summary>
    public abstract Image LifeImage { get; }

    protected override void Start()
    {
        m_animator = GetComponent<Animator>()!;
        _agent = GetComponent<NavMeshAgent>()!;
        playercol = FindObjectOfType<PlayerCollision>();
        game = FindObjectOfType<GameManager>();
        Kind.StartingPose.Apply(m_animator);
    }

    protected override void Update()
    {
        if (playercol is null || _agent is null || HoldStill.Apply(game, _agent, m_animator)) return;
        var player = Player[RunState.Current.SelectedAnimal];
        var seen = player.transform.position;
        watch.Apply(transform, m_animator, seen, AlertWatch.Alerted(playercol, Kind.RunFast, transform.position, seen, EnemyDistanceRun));
        if (!TargetFlags.RunFast(playercol, Kind.RunFast)) return;
        _agent.SetDestination(Flight.Away(transform.position, player.transform.position));
    }

    protected override void OnTriggerEnter(Collider other) => Crossing(other.gameObject, entering: true);

    protected override void OnTriggerExit(Collider other) => Crossing(other.gameObject, entering: false);

    /// <summary>Entering or leaving a volume: only creature water volumes change the gait.</summary>
    internal void Crossing(GameObject volume, bool entering)
    {
        if (volume.CompareTag(WaterTag)) (entering ? Kind.IntoWater : Kind.OutOfWater).Apply(m_animator);
    }
}
