/*
 * Acts as the hub of the player animal: it looks up the level's creatures at start, holds flags
 * that the buttons, blows and eating share, and passes engine callbacks on to two helpers.
 * Controller contacts go to PlayerImpacts and triggers to PlayerZones. A kill queues its slot
 * through CompleteSlot; a second later the per-frame Tick calls SlotDone, which marks the slot on
 * PlayerButton and declares the win once the needed slots are done. Start has to run before blows
 * land, because they use the Game, PlayButton and cast references it fills.
 */
using System.Collections;
using Vorrigan.Game.Creatures.Civilians;
using Vorrigan.Game.Creatures.Fighting;
using Vorrigan.Game.Creatures.Grazing;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Player;

/// <summary>The player animal's knowledge of the level's cast, its shared state flags, its blows and its zones.</summary>
public class PlayerCollision : Behaviour
{
    public Animator? m_animator;
    /// <summary>
    /// While set, IsCreeping is false whatever the button says, the swim button returns after a
    /// meal instead of the creep button, and a level with a water entry eats that one.
    /// </summary>
    public bool isWaterTrigger;
    public bool isRunFast;
    public bool isRunFast1;
    public bool isRunFast2;
    public bool isRunFast3;
    public bool isRunFast4;
    public bool isRunFast5;
    public bool isRunFast6;
    public bool isRunFast7;
    public bool isEatingAfter;
    /// <summary>
    /// Gate for the eat button: PlayerButton.Eating does nothing while this is false.
    /// </summary>
    public bool isEating;
    public bool isDeath;
    public bool isPause;
    public bool isPause1;
    public bool isPause2;
    public bool isPause3;
    public bool isPause4;
    public bool isAnimalAlert;
    public bool isAnimalAlert1;
    public bool isAnimalAlert2;
    public bool isAnimalAlert3;
    public bool enemyDeath;
    /// <summary>
    /// Set by killing a hippo; other heavy kills, and civilians in slots above 0, set enemyEat1
    /// instead. Either one brings the attack and walk buttons back after a meal.
    /// </summary>
    public bool enemyEat;
    public bool enemyEat1;
    /// <summary>
    /// Shares its indices with EatAnimals: eating hides entry i here and shows entry i there, with
    /// i taken from EatingRows. Both arrays therefore need an entry for each index the level can
    /// reach, such as 7 on land and 4 in water for level 5.
    /// </summary>
    public GameObject[] Animals = [];
    public GameObject[] Characters = [];
    public GameObject[] EatAnimals = [];
    public GameObject[] EatCharacters = [];
    public GameObject[] EatCharacters1 = [];
    public GameManager? Game;
    public GazelleCollision? Gazelle;
    public CheetahCollision? Cheetah;
    public Civilian_Male? Male;
    public Civilian_Female? Female;
    public Civilian_Male1? Male1;
    public Civilian_Female1? Female1;
    public Civilian_Male2? Male2;
    public Civilian_Female2? Female2;
    public Civilian_Male3? Male3;
    public Civilian_Female3? Female3;
    public BuffaloCollision? Buffalo;
    public BuffaloCollision1? Buffalo1;
    public LionCollision? Lion;
    public LionessCollision? Lioness;
    public LionessCollision1? Lioness1;
    public GorillaCollision? Gorilla;
    public GorillaCollision1? Gorilla1;
    public HyenaCollision? Hyena;
    public HyenaCollision1? Hyena1;
    public HyenaCollision2? Hyena2;
    public TigerCollision? Tiger;
    public ZebraCollision? Zebra;
    public GiraffeCollision? Giraffe;
    public GiraffeCollision1? Giraffe1;
    public GiraffeCollision2? Giraffe2;
    public CrocodileCollision? Crocodile;
    public CrocodileCollision1? Crocodile1;
    public CrocodileCollision2? Crocodile2;
    public ElephantCollision? Elephant;
    public BearCollision? Bear;
    public RhinoCollision? Rhino;
    public RhinoCollision1? Rhino1;
    public HippoCollision? Hippo;
    public HippoCollision1? Hippo1;
    public BullCollision? Bull;
    public SheepCollision? Sheep;
    public PigCollision? Pig;
    public PigCollision1? Pig1;
    public PigCollision2? Pig2;
    public PigCollision3? Pig3;
    public CowCollision? Cow;
    public GoatCollision? Goat;
    public GoatCollision1? Goat1;
    public CowCollision1? Cow1;
    public PlayerButton? PlayButton;
    public GameObject[] prefabAlert = [];
    public GameObject[] prefabRunfast = [];
    public GameObject[] Eatprefab = [];
    public int hit1;
    /// <summary>
    /// Not the progress that wins a level: SlotDone and eating mark and read the fields of the same
    /// names on PlayerButton.
    /// </summary>
    public int eat;
    public int eat1;
    public int hitenemy;
    public int hitplayer;
    /// <summary>
    /// Raised by vehicle blows as well as prop blows; the queue lowers it 0.5 s after a vehicle and
    /// 2 s after a prop.
    /// </summary>
    public bool hitprop;
    /// <summary>
    /// Stays true for one second after a civilian is killed, until the queued HumanDone lowers it.
    /// </summary>
    public bool hithuman;
    public bool hitcar;
    internal bool alreadyHit => Impacts.Latched;
    internal float force = 300f;
    /// <summary>
    /// Units per second by which a struck vehicle or prop sinks: at 10 and a 0.02 s frame, one blow
    /// lowers it by 0.2.
    /// </summary>
    public float speed = 10f;
    public GameObject? cameraRotate;

    PlayerImpacts? impacts;
    PlayerZones? zones;

    /// <summary>
    /// Built on first use, so a caller that arrives before Start gets the same helper that Start
    /// then keeps, with its latch and queue intact.
    /// </summary>
    internal PlayerImpacts Impacts => impacts ??= new PlayerImpacts(this);
    internal PlayerZones Zones => zones ??= new PlayerZones(this);

    /// <summary>Holding the creep button on land: the animal goes slow and low, and is noticed late.</summary>
    public bool IsCreeping => PlayButton is { isCreeping: true } && !isWaterTrigger;

    protected override void Start()
    {
        // Starts true and is lowered by each kill.
        enemyDeath = true;
        // Made now, not at the first blow or zone of play.
        impacts ??= new PlayerImpacts(this);
        zones ??= new PlayerZones(this);
        // The animator is expected on the first child; with no children the field keeps the value
        // it had.
        if (transform.childCount > 0) m_animator = transform.GetChild(0).GetComponent<Animator>();
        Game = FindObjectOfType<GameManager>();
        FindCast();
        PlayButton = FindObjectOfType<PlayerButton>();
    }

    /// <summary>
    /// Runs once, from Start, so a creature created later is not picked up here. Blows reach their
    /// target through these references by way of ControllerOf, so a Cast value used in the roster
    /// needs both its field filled here and its case there.
    /// </summary>
    void FindCast()
    {
        Gazelle = FindObjectOfType<GazelleCollision>();
        Cheetah = FindObjectOfType<CheetahCollision>();
        Male = FindObjectOfType<Civilian_Male>();
        Female = FindObjectOfType<Civilian_Female>();
        Male1 = FindObjectOfType<Civilian_Male1>();
        Female1 = FindObjectOfType<Civilian_Female1>();
        Male2 = FindObjectOfType<Civilian_Male2>();
        Female2 = FindObjectOfType<Civilian_Female2>();
        Male3 = FindObjectOfType<Civilian_Male3>();
        Female3 = FindObjectOfType<Civilian_Female3>();
        Buffalo = FindObjectOfType<BuffaloCollision>();
        Buffalo1 = FindObjectOfType<BuffaloCollision1>();
        Lion = FindObjectOfType<LionCollision>();
        Lioness = FindObjectOfType<LionessCollision>();
        Lioness1 = FindObjectOfType<LionessCollision1>();
        Gorilla = FindObjectOfType<GorillaCollision>();
        Gorilla1 = FindObjectOfType<GorillaCollision1>();
        Hyena = FindObjectOfType<HyenaCollision>();
        Hyena1 = FindObjectOfType<HyenaCollision1>();
        Hyena2 = FindObjectOfType<HyenaCollision2>();
        Tiger = FindObjectOfType<TigerCollision>();
        Zebra = FindObjectOfType<ZebraCollision>();
        Giraffe = FindObjectOfType<GiraffeCollision>();
        Giraffe1 = FindObjectOfType<GiraffeCollision1>();
        Giraffe2 = FindObjectOfType<GiraffeCollision2>();
        Crocodile = FindObjectOfType<CrocodileCollision>();
        Crocodile1 = FindObjectOfType<CrocodileCollision1>();
        Crocodile2 = FindObjectOfType<CrocodileCollision2>();
        Elephant = FindObjectOfType<ElephantCollision>();
        Bear = FindObjectOfType<BearCollision>();
        Rhino = FindObjectOfType<RhinoCollision>();
        Rhino1 = FindObjectOfType<RhinoCollision1>();
        Hippo = FindObjectOfType<HippoCollision>();
        Hippo1 = FindObjectOfType<HippoCollision1>();
        Bull = FindObjectOfType<BullCollision>();
        Sheep = FindObjectOfType<SheepCollision>();
        Pig = FindObjectOfType<PigCollision>();
        Pig1 = FindObjectOfType<PigCollision1>();
        Pig2 = FindObjectOfType<PigCollision2>();
        Pig3 = FindObjectOfType<PigCollision3>();
        Cow = FindObjectOfType<CowCollision>();
        Goat = FindObjectOfType<GoatCollision>();
        Goat1 = FindObjectOfType<GoatCollision1>();
        Cow1 = FindObjectOfType<CowCollision1>();
    }

    /// <summary>The controller found at start-up for a mission target, or null.</summary>
    internal Behaviour? ControllerOf(Cast who) => who switch
    {
        Cast.Male => Male,
        Cast.Female => Female,
        Cast.Male1 => Male1,
        Cast.Female1 => Female1,
        Cast.Male2 => Male2,
        Cast.Female2 => Female2,
        Cast.Male3 => Male3,
        Cast.Female3 => Female3,
        Cast.Rhino => Rhino,
        Cast.Rhino1 => Rhino1,
        Cast.Hippo => Hippo,
        Cast.Hippo1 => Hippo1,
        Cast.Pig => Pig,
        Cast.Pig1 => Pig1,
        Cast.Pig2 => Pig2,
        Cast.Pig3 => Pig3,
        Cast.Cow => Cow,
        Cast.Cow1 => Cow1,
        Cast.Sheep => Sheep,
        Cast.Goat => Goat,
        _ => null,
    };

    /// <summary>Raises or lowers the run-fast flag of target slot k.</summary>
    internal void SetRunFast(int slot, bool value)
    {
        // The unsigned cast turns a negative slot into a huge number, so one comparison drops both
        // -1 and 8 and lets only 0 to 7 through.
        if ((uint)slot < 8u) TargetFlags.SetRunFast(this, slot, value);
    }

    /// <summary>
    /// Drives the queue of deadlines; without it kills would never count and the hit flags would
    /// stay raised.
    /// </summary>
    protected override void Update() => Impacts.Tick();

    protected override void OnControllerColliderHit(ControllerColliderHit hit) => Impacts.Contact(hit.gameObject);
    protected override void OnTriggerEnter(Collider other) => Zones.Enter(other.gameObject);
    protected override void OnTriggerExit(Collider other) => Zones.Exit(other.gameObject);

    // Zones entered while creeping are noticed only once the animal is close enough or stands up.
    protected override void FixedUpdate() => zones?.Tick();

    /// <summary>
    /// Parameterless entry points, one per slot, that join the same one-second queue as a kill; a
    /// slot the level does not need is dropped later, in SlotDone.
    /// </summary>
    public void BoxIsTigger() => CompleteSlot(0);
    public void BoxIsTigger1() => CompleteSlot(1);
    public void BoxIsTigger2() => CompleteSlot(2);
    public void BoxIsTigger3() => CompleteSlot(3);
    public void BoxIsTigger4() => CompleteSlot(4);
    public void BoxIsTigger5() => CompleteSlot(5);
    public void BoxIsTigger6() => CompleteSlot(6);
    public void BoxIsTigger7() => CompleteSlot(7);

    /// <summary>Starts the completion of target slot k: it counts a second later.</summary>
    internal void CompleteSlot(int slot) => Impacts.Complete(slot);

    // Each completion re-reads every flag, so the last one declares success.
    internal void SlotDone(int slot)
    {
        int level = Game!.level_no;
        // With two slots needed, slots 0 and 1 pass and slot 2 is ignored. A level needing none
        // leaves here at once and is won by other means, such as its vehicle count.
        int needed = Roster.SlotsNeeded(level);
        if (slot >= needed) return;
        PlayButton!.MarkDone(slot);
        // Heavy targets that count are the river's hippos: their bodies go.
        if (Roster.Of(level, slot) is { Kind: TargetKind.Heavy } row)
        {
            var body = row.ObjectIn(this);
            // The collider goes off now so the carcass stops blocking, while the body itself stays
            // for three more seconds, about four after the kill.
            body.GetComponent<CapsuleCollider>()!.enabled = false;
            // This adds to the queue that is being run at this moment, which works because RunAt
            // takes its own entry out before calling SlotDone.
            Impacts.RemoveBody(body);
        }
        // Kill order does not matter: with two slots needed, finishing slot 1 first finds slot 0's
        // flag still 1 and returns, and finishing slot 0 then finds both done.
        for (int k = 0; k < needed; k++)
            if (!PlayButton.IsDone(k)) return;
        SuccessSequence();
    }

    /// <summary>Declares the level won and starts this component's success routine.</summary>
    internal void SuccessSequence()
    {
        // Reached from SlotDone, and from PlayerImpacts when the vehicle or prop count runs out.
        // Eating has its own routine in PlayerButton, which presents a different ending.
        LevelEnd.Request(Game!, won: true);
        StartCoroutine(Success());
    }

    internal IEnumerator Success() => LevelEnd.PresentAfter(Game!, LevelEnding.Won, this, cameraRotate);
}
