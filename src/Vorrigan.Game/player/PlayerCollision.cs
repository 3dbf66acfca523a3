/*
 * Keeps the player animal's state in public fields that other components can read and write
 * directly, with no check on the combinations they set. PlayerLocomotion and PlayerButton each
 * have a field of this type, which makes this the meeting point between moving, the action buttons
 * and contacts.
 */
using System.Collections;

namespace Vorrigan.Game.Player;

/// <summary>The player animal's knowledge of the level's cast, its shared state flags, its blows and its zones.</summary>
public class PlayerCollision : Behaviour
{
    public Animator? m_animator;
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
    public bool enemyEat;
    public bool enemyEat1;
    /// <summary>
    /// The object arrays start empty rather than null: looping over one is harmless before it is
    /// filled, but indexing it throws.
    /// </summary>
    public GameObject[] Animals = [];
    public GameObject[] Characters = [];
    public GameObject[] EatAnimals = [];
    public GameObject[] EatCharacters = [];
    public GameObject[] EatCharacters1 = [];
    /// <summary>
    /// PlayerButton points back through its Player field; both links are nullable and start null.
    /// </summary>
    public PlayerButton? PlayButton;
    public GameObject[] prefabAlert = [];
    public GameObject[] prefabRunfast = [];
    public GameObject[] Eatprefab = [];
    public int hit1;
    /// <summary>
    /// Separate from PlayerButton's eat, which starts at 1 where this starts at 0.
    /// </summary>
    public int eat;
    public int eat1;
    public int hitenemy;
    public int hitplayer;
    public bool hitprop;
    public bool hithuman;
    public bool hitcar;
    internal bool alreadyHit;
    internal float force = 300f;
    public float speed = 10f;
    public GameObject? cameraRotate;

    public void BoxIsTigger() { }
    public void BoxIsTigger1() { }
    public void BoxIsTigger2() { }
    public void BoxIsTigger3() { }
    public void BoxIsTigger4() { }
    public void BoxIsTigger5() { }
    public void BoxIsTigger6() { }
    public void BoxIsTigger7() { }
    public void Success() { }
}
