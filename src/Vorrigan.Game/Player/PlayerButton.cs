using System.Collections;
using Vorrigan.Game.Creatures.Civilians;
using Vorrigan.Game.Level;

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
    public GameManager? Game;
    public GetCharacter? Getcharacter;
    public Civilian_Male? Male;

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

    protected override void Start()
    {
        Player = FindObjectOfType<PlayerCollision>();
        Game = FindObjectOfType<GameManager>();
        Getcharacter = FindObjectOfType<GetCharacter>();
        Male = FindObjectOfType<Civilian_Male>();
    }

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

    /// <summary>True once target slot k is done: even slots read 0, odd slots 1.</summary>
    public bool IsDone(int slot) => Flag(slot) == DoneValue(slot);

    /// <summary>Sets slot k's progress flag to its done value; repeating it is harmless.</summary>
    public void MarkDone(int slot)
    {
        int done = DoneValue(slot);
        switch (slot)
        {
            case 0: eat = done; break;
            case 1: eat1 = done; break;
            case 2: eat2 = done; break;
            case 3: eat3 = done; break;
            case 4: eat4 = done; break;
            case 5: eat5 = done; break;
            case 6: eat6 = done; break;
            case 7: eat7 = done; break;
        }
    }

    static int DoneValue(int slot) => slot % 2 == 0 ? 0 : 1;

    int Flag(int slot) => TargetFlags.Progress(this, slot);

    /// <summary>The eat button's click: swaps the chosen eatable object for its being-eaten counterpart.</summary>
    public void Eating()
    {
        if (Player is null || Game is null || !Player.isEating) return;
        bool water = Player.isWaterTrigger;
        int level = Game.level_no;
        int i = EatingRows.Index(level, getcharacter, water);
        if (i < 0) return;
        Player.EatAnimals[i].SetActive(true);
        Player.Animals[i].SetActive(false);
        if (EatingRows.EndsAtOnce(level))
        {
            if (level == 0 && !water) Debug.Log("OK : ");
            SuccessSequence();
            return;
        }
        Destroy(Player.Animals[i]);
        StartCoroutine(Digest(level));
    }

    // Eating routines A and B: the carcass goes, its slot is done, and the level may be won.
    IEnumerator Digest(int level)
    {
        yield return new WaitForSeconds(1f);
        int choice = getcharacter;
        int slot = EatingRows.SlotOf(level, choice);
        if (slot < 0) yield break;
        Player!.EatAnimals[EatingRows.Index(level, choice, Player.isWaterTrigger)].SetActive(false);
        MarkDone(slot);

        var buttons = Game!.Player_Buttons;
        buttons[ActionButton.Eat].SetActive(false);
        if (Player.enemyEat || Player.enemyEat1)
        {
            buttons[ActionButton.Attack].SetActive(true);
            buttons[ActionButton.Walk].SetActive(true);
            buttons[Player.isWaterTrigger ? ActionButton.Swim : ActionButton.Creep].SetActive(true);
        }

        bool won = eat == 0 && eat1 == 1 && (!EatingRows.UsesThirdCarcass(level) || eat2 == 0);
        if (won) SuccessSequence();
        else isEating = false;
    }

    void SuccessSequence()
    {
        LevelEnd.Request(Game!, won: true);
        StartCoroutine(LevelEnd.PresentAfter(Game!, LevelEnding.WonByEating, Player, Player!.cameraRotate));
    }
}
