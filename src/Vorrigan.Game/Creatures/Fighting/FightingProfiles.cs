/*
 * Holds eight pose grids, from which FightingAnimal.distCheck takes one cell at each half-second
 * check. The zone picks the row and the state picks the place in it, read by position alone, so a
 * row must keep the order player-dead, animal-dead, idle, active. The helper that builds a cell
 * also decides whether it lets the animal bite or starts a chase. Only active cells of the attack,
 * jump and run rows do either, so a check in another state turns biting off. Animal classes share
 * these objects: an edit to D changes both buffalo and bull.
 */
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The eight kinds of fighting animal: cats, pack hunters, heavy beasts, horned cattle, crocodiles, elephant, giraffes, gorilla.</summary>
public static class FightingProfiles
{
    /// <summary>
    /// A pose with no mark: distCheck copies the cell's attacking value into enemyAttack, so
    /// landing here ends biting, but Player1 is left alone. A chase already begun therefore goes
    /// on. With the default distances, an animal that took up the chase at 20 and is checked again
    /// at 30 gets the far pose, while Update still steers it towards the player. Count the cells
    /// when editing a row: one without exactly four throws while the static fields are being set
    /// up, which makes all the profiles unusable, not just that one.
    /// </summary>
    static PoseCell P(string flags) => new(new PoseFlags(flags));
    /// <summary>
    /// Used for the active cell of both the attack and the jump row, so biting opens at
    /// EnemyDistanceJump, not EnemyDistanceAttack: at distance 5, with the default limits 4 and 6,
    /// the jump cell already sets enemyAttack. BiteReach needs that flag to strike, and Contact
    /// needs it to lower the health bar. It holds until the next check, so a player who steps away
    /// can still be bitten for up to half a second. No target is set here: an animal first checked
    /// this close attacks without following until a check falls in the run zone.
    /// </summary>
    static PoseCell Attacking(string flags) => new(new PoseFlags(flags), attacking: true);
    /// <summary>
    /// Used for the active cell of the run row, where distCheck stores the player's current object
    /// in Player1 and Update then steers for it instead of startpos. With the default limits 6 and
    /// 24, a check at distance 10 starts the chase and leaves enemyAttack false, so the bite reach
    /// stays withdrawn until a check finds the player nearer than 6. No cell drops the target;
    /// distCheck clears it only at exactly EnemyDistanceRun, and then only below range1. Marking a
    /// far cell this way would start a chase from any distance beyond the notice limit.
    /// </summary>
    static PoseCell Chase(string flags) => new(new PoseFlags(flags), chase: true);

    /// <summary>Lions and lionesses: roar over a dead player.</summary>
    public static readonly FightingProfile A = new("A",
        attack: [P("+isRoaring -isIdle -isJump -isRun -isAttack"), P("+isDeath -isJump -isRun -isAttack"), P("+isIdle -isJump -isRun -isAttack"), Attacking("+isAttack -isJump -isRun")],
        jump: [P("+isRoaring -isIdle -isJump -isRun -isAttack"), P("+isDeath -isJump -isRun -isAttack"), P("+isIdle -isJump -isRun -isAttack"), Attacking("+isJump -isRun -isAttack")],
        run: [P("+isRoaring -isIdle -isJump -isRun -isAttack"), P("+isDeath -isRun -isWalk -isAttack -isJump"), P("+isIdle -isJump -isRun -isAttack"), Chase("+isRun -isWalk -isAttack -isJump")],
        far: [P("+isRoaring -isIdle -isJump -isRun -isAttack"), P("+isDeath -isWalk -isIdle"), P("+isIdle -isWalk"), P("+isWalk -isIdle")]);

    /// <summary>Tiger, cheetah and hyenas.</summary>
    public static readonly FightingProfile B = new("B",
        attack: [P("+isIdle -isJump -isRun -isAttack"), P("+isDeath -isJump -isRun -isAttack"), P("+isIdle -isJump -isRun -isAttack"), Attacking("+isAttack -isJump -isRun")],
        jump: [P("+isIdle -isJump -isRun -isAttack"), P("+isDeath -isJump -isRun -isAttack"), P("+isIdle -isJump -isRun -isAttack"), Attacking("+isJump -isRun -isAttack")],
        run: [P("+isIdle -isJump -isRun -isAttack"), P("+isDeath -isRun -isWalk -isAttack -isJump"), P("+isIdle -isJump -isRun -isAttack"), Chase("+isRun -isWalk -isAttack -isJump")],
        far: [P("+isIdle -isJump -isRun -isAttack"), P("+isDeath -isWalk -isIdle"), P("+isIdle -isWalk"), P("+isWalk -isIdle")]);

    /// <summary>Bear, hippos and rhinos: they charge into the jump zone too.</summary>
    public static readonly FightingProfile C = new("C",
        attack: [P("+isIdle -isWalk -isRun -isAttack"), P("+isDeath -isIdle -isWalk -isRun -isAttack"), P("+isIdle -isWalk -isRun -isAttack"), Attacking("+isAttack -isIdle -isWalk -isRun")],
        jump: [P("+isIdle -isWalk -isRun -isAttack"), P("+isDeath -isIdle -isWalk -isRun -isAttack"), P("+isIdle -isWalk -isRun -isAttack"), Attacking("+isAttack -isIdle -isWalk -isRun")],
        run: [P("+isIdle -isWalk -isRun -isAttack"), P("+isDeath -isIdle -isWalk -isRun -isAttack"), P("+isIdle -isWalk -isRun -isAttack"), Chase("+isRun -isWalk -isAttack -isIdle")],
        far: [P("+isIdle -isWalk -isRun -isAttack"), P("+isDeath -isIdle -isWalk -isRun -isAttack"), P("+isIdle -isWalk -isRun -isAttack"), P("+isWalk -isIdle -isRun -isAttack")]);

    /// <summary>Buffalo and bull: a running charge, chewing when the player is far.</summary>
    public static readonly FightingProfile D = new("D",
        attack: [P("+isIdle -isAttackRun -isRun -isAttack"), P("+isDeath -isAttackRun -isRun -isAttack"), P("+isIdle -isAttackRun -isRun -isAttack"), Attacking("+isAttack -isAttackRun -isRun -isIdle")],
        jump: [P("+isIdle -isAttackRun -isRun -isAttack"), P("+isDeath -isAttackRun -isRun -isAttack"), P("+isIdle -isAttackRun -isRun -isAttack"), Attacking("+isAttackRun -isRun -isAttack -isIdle")],
        run: [P("+isIdle -isMastticate -isRun -isAttack -isAttackRun"), P("+isDeath -isRun -isAttack -isMastticate -isAttackRun"), P("+isIdle -isMastticate -isRun -isAttack -isAttackRun"), Chase("+isRun -isAttack -isAttackRun -isIdle -isMastticate")],
        far: [P("+isIdle -isMastticate -isRun -isAttack -isAttackRun"), P("+isDeath -isMastticate -isIdle"), P("+isIdle -isMastticate"), P("+isMastticate -isIdle")]);

    /// <summary>Crocodiles: they lie idle when the player is far, whatever their idle flag.</summary>
    public static readonly FightingProfile E = new("E",
        attack: [P("+isIdle -isRun -isAttack"), P("+isDeath -isRun -isAttack"), P("+isIdle -isRun -isAttack"), Attacking("+isAttack -isRun -isIdle")],
        jump: [P("+isIdle -isRun -isAttack"), P("+isDeath -isRun -isAttack"), P("+isIdle -isRun -isAttack"), Attacking("+isRun -isAttack -isIdle")],
        run: [P("+isIdle -isRun -isAttack"), P("+isDeath -isRun -isAttack"), P("+isIdle -isRun -isAttack"), Chase("+isRun -isAttack -isIdle")],
        far: [P("+isIdle -isRun -isAttack"), P("+isDeath -isIdle"), P("+isIdle -isRun -isAttack"), P("+isIdle -isRun -isAttack")]);

    /// <summary>The elephant.</summary>
    public static readonly FightingProfile F = new("F",
        attack: [P("+isIdle -isWalk -isRun -isAttack -isAttackRun"), P("+isDeath -isIdle -isWalk -isRun -isAttack -isAttackRun"), P("+isIdle -isWalk -isRun -isAttack -isAttackRun"), Attacking("+isAttack -isIdle -isWalk -isRun -isAttackRun")],
        jump: [P("+isIdle -isWalk -isRun -isAttack -isAttackRun"), P("+isDeath -isIdle -isWalk -isRun -isAttack -isAttackRun"), P("+isIdle -isWalk -isRun -isAttack -isAttackRun"), Attacking("+isAttackRun -isIdle -isWalk -isRun -isAttack")],
        run: [P("+isIdle -isWalk -isRun -isAttack -isAttackRun"), P("+isDeath -isIdle -isWalk -isRun -isAttack -isAttackRun"), P("+isIdle -isWalk -isRun -isAttack -isAttackRun"), Chase("+isRun -isWalk -isAttack -isIdle -isAttackRun")],
        far: [P("+isIdle -isWalk -isRun -isAttack -isAttackRun"), P("+isDeath -isIdle -isWalk -isRun -isAttack -isAttackRun"), P("+isIdle -isWalk -isRun -isAttack -isAttackRun"), P("+isWalk -isIdle -isRun -isAttack -isAttackRun")]);

    /// <summary>Giraffes: they drink unless fighting.</summary>
    public static readonly FightingProfile G = new("G",
        attack: [P("+isDrinking -isAttack -isRun -isEating -isWalk"), P("+isDeath -isDrinking -isEating -isRun -isAttack -isWalk"), P("+isDrinking -isEating -isRun -isAttack -isWalk"), Attacking("+isAttack -isDrinking -isEating -isRun -isWalk")],
        jump: [P("+isDrinking -isAttack -isRun -isEating -isWalk"), P("+isDeath -isDrinking -isEating -isRun -isAttack -isWalk"), P("+isDrinking -isEating -isRun -isAttack -isWalk"), Attacking("+isAttack -isDrinking -isEating -isRun -isWalk")],
        run: [P("+isDrinking -isAttack -isRun -isEating -isWalk"), P("+isDeath -isDrinking -isEating -isRun -isAttack -isWalk"), P("+isDrinking -isEating -isRun -isAttack -isWalk"), Chase("+isRun -isAttack -isDrinking -isEating -isWalk")],
        far: [P("+isDrinking -isAttack -isRun -isEating -isWalk"), P("+isDeath -isDrinking -isEating -isRun -isAttack -isWalk"), P("+isDrinking -isEating -isRun -isAttack -isWalk"), P("+isDrinking -isAttack -isEating -isRun")]);

    /// <summary>The gorilla: it boxes.</summary>
    public static readonly FightingProfile H = new("H",
        attack: [P("+isIdle -isJump -isRun -isAttackBox"), P("+isDeath -isJump -isRun -isAttackBox"), P("+isIdle -isJump -isRun -isAttackBox"), Attacking("+isAttackBox -isJump -isRun")],
        jump: [P("+isIdle -isJump -isRun -isAttackBox"), P("+isDeath -isJump -isRun -isAttackBox"), P("+isIdle -isJump -isRun -isAttackBox"), Attacking("+isJump -isRun -isAttackBox")],
        run: [P("+isIdle -isJump -isRun -isAttackBox"), P("+isDeath -isRun -isWalk -isAttackBox -isJump"), P("+isIdle -isJump -isRun -isAttackBox"), Chase("+isRun -isWalk -isAttackBox -isJump")],
        far: [P("+isIdle -isJump -isRun -isAttackBox"), P("+isDeath -isWalk -isIdle"), P("+isIdle -isWalk"), P("+isWalk -isIdle")]);
}
