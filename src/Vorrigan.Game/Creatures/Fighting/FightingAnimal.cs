using System.Collections;
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Level;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>
/// Wild animal that notices the player by distance, chases it with its agent, bites its health bar on
/// contact, ends the level when the bar is empty, and backs away while the player's blow lands.
/// </summary>
public abstract class FightingAnimal : Behaviour
{
    public const float CheckInterval = 0.5f;
    public const float ContactGuard = 0.5f;

    public Animator m_animator;
    public GameObject[] Player = [];
    public GameObject?[] Player1 = [];
    internal NavMeshAgent _agent;
    public float EnemyDistanceRun = 24f;
    public float EnemyDistanceJump = 6f;
    public float EnemyDistanceAttack = 4f;
    public int range;
    public int range1;
    public Vector3 startpos;
    private protected PlayerCollision? playercol;
    private protected GameManager? Game;
    public int hitplayer;
    public bool enemyDeath;
    public bool playerDeath;
    public bool enemyIdle;
    public bool enemyAttack;
    public bool playerHit;
    // Contacts come about twice a second in a fight: the guard is a deadline, not a routine made each time.
    double guardUntil = double.NegativeInfinity;
    bool alreadyHit => Time.timeAsDouble < guardUntil - 1e-6;
    public GameObject HealthBar;
    public GameObject cameraRotate;

    /// <summary>This class's row of the family: profile, bite, button hiding, extras.</summary>
    public abstract FightingKind Kind { get; }

    /// <summary>The life image under the class's own field name.</summary>
    public abstract Image LifeImage { get; }

    /// <summary>The trigger this animal lunges with; made at creation.</summary>
    public BiteReach? Reach { get; private set; }

    protected override void Awake()
    {
        m_animator = GetComponent<Animator>()!;
        _agent = GetComponent<NavMeshAgent>()!;
        playercol = FindObjectOfType<PlayerCollision>();
        Game = FindObjectOfType<GameManager>();
        if (Kind.IdleAtCreation) m_animator?.SetBool("isIdle", true);
        OnCreated();
        Reach = BiteReach.Attach(this);
    }

    /// <summary>Class-specific creation step (the hyenas find their pack).</summary>
    private protected virtual void OnCreated() { }

    protected override void Start()
    {
        InvokeRepeating(nameof(distCheck), 0f, CheckInterval);
        startpos = transform.position;
    }

    /// <summary>Chooses zone and state, then poses the animal from its profile.</summary>
    public void distCheck()
    {
        if (playercol is null) return;
        int index = RunState.Current.SelectedAnimal;
        var player = Player[index];
        float d = Vector3.Distance(transform.position, player.transform.position);
        Zone zone;
        if (d < EnemyDistanceAttack) zone = Zone.Attack;
        else if (d < EnemyDistanceJump) zone = Zone.Jump;
        else if (d < EnemyDistanceRun) zone = Zone.Run;
        else if (d > EnemyDistanceRun) zone = Zone.Far;
        else
        {
            // Exactly on the notice limit: a chase may be given up, nothing else changes.
            if (d < range1) Player1[index] = null;
            return;
        }

        var column = playercol.isDeath ? Column.PlayerDead : enemyDeath ? Column.AnimalDead : enemyIdle ? Column.Idle : Column.Active;
        var cell = Kind.Profile[zone, column];
        enemyAttack = cell.Attacking;
        if (cell.Chase) Player1[index] = player;
        cell.Pose.Apply(m_animator);
    }

    protected override void Update()
    {
        if (playercol is null || _agent is null) return;
        if (HoldStill.Apply(Game, _agent, m_animator)) return;
        int index = RunState.Current.SelectedAnimal;
        var target = Player1[index];
        if (target.IsAlive())
        {
            if (playerDeath || playercol.isPause || enemyDeath) return;
            if (playerHit) Retreat(index);
            else _agent.SetDestination(target.transform.position);
            return;
        }
        if (Vector3.DistanceSquared(_agent.destination, startpos) < 1e-4f) return;
        if (playerDeath || playercol.isPause || enemyDeath) return;
        if (playerHit) Retreat(index);
        else _agent.SetDestination(startpos);
    }

    void Retreat(int index) =>
        _agent.SetDestination(Flight.Away(transform.position, Player[index].transform.position));

    protected override void OnCollisionEnter(Collision collision) => Contact(collision.gameObject);

    protected override void OnTriggerEnter(Collider other) => Contact(other.gameObject);

    /// <summary>A contact starting with <paramref name="other"/>: bites the player while attacking, at most once per guard.</summary>
    internal void Contact(GameObject other)
    {
        if (alreadyHit || !other.CompareTag("Player") || !Biting) return;
        guardUntil = Time.timeAsDouble + ContactGuard;
        if (enemyAttack && Game is not null)
        {
            var life = Game.playerLife;
            float f = life.fillAmount;
            if (f >= 0f) life.fillAmount = f - Kind.Bite;
            if (life.fillAmount == 0f) Kill();
            if (Kind.CountsHits) hitplayer++;
        }
        if (Kind.CountsHits) Debug.Log(HitLine(hitplayer));
    }

    // The count's lines made once, so that a bite in the middle of a fight builds no string.
    static readonly string[] hitLines = HitLines(64);

    static string[] HitLines(int count)
    {
        var lines = new string[count];
        for (int i = 0; i < count; i++) lines[i] = "HitPlayer: " + i;
        return lines;
    }

    static string HitLine(int hits) => (uint)hits < (uint)hitLines.Length ? hitLines[hits] : "HitPlayer: " + hits;

    /// <summary>Bites count only while the level is played and not paused.</summary>
    internal bool Biting => LevelPlay.InPlay(Game) && playercol is not { isPause: true };

    void Kill()
    {
        playercol!.isDeath = true;
        Victorious();
        StopPack();
        LevelEnd.Request(Game!, won: false);
        StartCoroutine(Success());
    }

    /// <summary>Marks this animal as having killed the player and holds it where it stands.</summary>
    internal void Victorious()
    {
        playerDeath = true;
        enemyIdle = true;
        if (_agent is not null)
        {
            _agent.speed = 0f;
            _agent.enabled = false;
        }
        if (TryGetComponent<Rigidbody>(out var body)) body.constraints = RigidbodyConstraints.FreezeAll;
    }

    /// <summary>Class-specific kill step (the hyenas stop their living siblings).</summary>
    private protected virtual void StopPack() { }

    /// <summary>The end-of-level presentation after this animal's kill.</summary>
    public IEnumerator Success() => LevelEnd.PresentAfter(Game!, LevelEnding.Lost(Kind.Hiding), playercol, cameraRotate);
}
