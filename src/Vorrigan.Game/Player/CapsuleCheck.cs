/*
 * Turns contacts into flags, sorted by the other object's tag. Trigger volumes set the water and
 * running flags, while controller hits and physics collisions share one handler that stops the
 * listed animals. That handler works through Animals in array order, so the order of the entries
 * matters.
 */
using Vorrigan.Game.Creatures.Fighting;
using Vorrigan.Game.Creatures.Grazing;

namespace Vorrigan.Game.Player;

/// <summary>Watches its object's contacts: touching a target stops the level's first four animals.</summary>
public class CapsuleCheck : Behaviour
{
    internal Animator? m_animator;
    public bool isWaterTrigger;
    public bool isRunFast;
    public bool isEatingAfter;
    public bool isEating;
    public bool isDeath;
    public GameObject[] Animals = [];
    internal GazelleCollision? Gazelle;
    internal CheetahCollision? Cheetah;
    internal LionCollision? Lion;
    internal LionessCollision? Lioness;
    internal GorillaCollision? Gorilla;
    internal HyenaCollision? Hyena;
    internal TigerCollision? Tiger;
    internal PlayerButton? PlayButton;
    public GameObject[] prefab1 = [];
    public GameObject[] Eatprefab = [];
    public int hit1, hitenemy, hitplayer;

    protected override void Start()
    {
        // Without a child the animator lookup is skipped, because GetChild(0) needs one.
        if (transform.childCount > 0) m_animator = transform.GetChild(0).GetComponent<Animator>();
        Gazelle = FindObjectOfType<GazelleCollision>();
        Cheetah = FindObjectOfType<CheetahCollision>();
        Lion = FindObjectOfType<LionCollision>();
        Lioness = FindObjectOfType<LionessCollision>();
        Gorilla = FindObjectOfType<GorillaCollision>();
        Hyena = FindObjectOfType<HyenaCollision>();
        Tiger = FindObjectOfType<TigerCollision>();
        PlayButton = FindObjectOfType<PlayerButton>();
    }

    protected override void OnTriggerEnter(Collider other) => Entered(other.gameObject);
    protected override void OnTriggerExit(Collider other) => Left(other.gameObject);
    protected override void OnControllerColliderHit(ControllerColliderHit hit) => Touched(hit.gameObject);
    protected override void OnCollisionEnter(Collision collision) => Touched(collision.gameObject);

    internal void Entered(GameObject volume)
    {
        if (volume.CompareTag("WaterTrigger")) isWaterTrigger = true;
        if (volume.CompareTag("AnimalRunFast")) isRunFast = true;
    }

    internal void Left(GameObject volume)
    {
        // Only the water flag follows the volume; isRunFast outlasts the exit and is cleared in
        // Touched.
        if (volume.CompareTag("WaterTrigger")) isWaterTrigger = false;
    }

    internal void Touched(GameObject other)
    {
        if (!other.CompareTag("Enemy")) return;
        isRunFast = false;
        for (int i = 0; i < 4; i++)
        {
            // The first missing, dead or agentless entry ends the whole method, not just this
            // step. With three good entries, agents 0 to 2 are disabled, i = 3 returns, and
            // isDeath is left as it was.
            if (i >= Animals.Length || !Animals[i].IsAlive() || Animals[i].GetComponent<NavMeshAgent>() is not { } agent) return;
            agent.enabled = false;
        }
        // Reached only once all four agents are disabled; repeated contacts just set the same
        // values again.
        isDeath = true;
    }
}
