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
    internal PlayerButton? PlayButton;
    public GameObject[] prefab1 = [];
    public GameObject[] Eatprefab = [];
    public int hit1, hitenemy, hitplayer;
}
