using System.Collections;

namespace Vorrigan.Game.Player;

/// <summary>The player's on-screen action buttons, the level's progress flags, and eating.</summary>
public class PlayerButton : Behaviour
{
    public bool isAttack;
    public bool isSwimWalk;
    public bool isCreeping;
    public bool isWalk;
    public bool isEating;
    public GameObject[] Players = [];
    public PlayerCollision? Player;

    // Progress flags of target slots 0..7; even slots start at 1 and end at 0, odd slots the other way round.
    public int eat = 1;
    public int eat1;
    public int eat2 = 1;
    public int eat3;
    public int eat4 = 1;
    public int eat5;
    public int eat6 = 1;
    public int eat7;

    /// <summary>Carcass choice: which of the level's eatable objects the eat button consumes (1, 2 or 3).</summary>
    public int getcharacter;

    public void Start_Attack() => isAttack = true;
    public void Stop_Attack() => isAttack = false;
    public void Start_SwimWalk() => isSwimWalk = true;
    public void Stop_SwimWalk() => isSwimWalk = false;
    public void Start_Creeping() => isCreeping = true;
    public void Stop_Creeping() => isCreeping = false;
    public void Start_Walk() => isWalk = true;
    public void Stop_Walk() => isWalk = false;
    public void Start_Eating() => isEating = true;

    // Releasing the eat button keeps the flag on: the eating routine ends it.
    public void Stop_Eating() => isEating = true;

    public void Eating() { }
}
