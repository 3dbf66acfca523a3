/*
 * Holds the pose tables that PlayerMovement1 reads from the top down, stopping at the first row
 * whose flags are all held. Row order is therefore the priority: rows with two flags must stand
 * above the single-flag row they contain, and the None row must stay last as the fallback. A row
 * changes only the animator parameters it lists, and the others keep their values.
 */
using Vorrigan.Game.Creatures;

namespace Vorrigan.Game.Player;

[Flags]
internal enum PoseFlags
{
    /// <summary>
    /// Each flag is a separate bit, so a set of them adds up without clashes: Water with Creep is
    /// 9.
    /// </summary>
    None = 0, Water = 1, Attack = 2, SwimWalk = 4, Creep = 8, Walk = 16, Eat = 32, Death = 64,
}

/// <summary>One pose rule: when every flag in <see cref="When"/> holds, fire the trigger, raise On, lower Off.</summary>
internal sealed record PoseRow(PoseFlags When, string? Trigger, string[] On, string[] Off);

/// <summary>The animation rules of the swimming mover, first match wins, moving and still stick apart.</summary>
internal static class SwimPoses
{
    /// <summary>
    /// Shared by the death rows, which raise isDeath and lower these, so it must not contain
    /// isDeath itself.
    /// </summary>
    static readonly string[] DeathList =
        ["isRun", "isSwimTail", "isSwimLeg", "isIdle", "isSwimAttack", "isAttack", "isWalk", "isCreeping"];

    const PoseFlags W = PoseFlags.Water, A = PoseFlags.Attack, S = PoseFlags.SwimWalk, C = PoseFlags.Creep,
        K = PoseFlags.Walk, E = PoseFlags.Eat, D = PoseFlags.Death;

    /// <summary>
    /// With Water, Creep and Death held (73), the Water and Creep row (9) is reached before the
    /// Water and Death row (65) and wins. Eat has no row here, so holding it while moving changes
    /// nothing.
    /// </summary>
    internal static readonly PoseRow[] Moving =
    [
        new(W | A, "isSwimTrigger", ["isSwimAttack"], ["isSwimTail", "isSwimLeg", "isIdle", "isRun"]),
        new(W | S, null, ["isSwimLeg"], ["isSwimTail", "isIdle"]),
        new(W | C, null, ["isCreeping"], ["isSwimTail", "isIdle", "isRun"]),
        new(W | D, null, ["isDeath"], DeathList),
        new(W, null, ["isSwimTail"], ["isSwimLeg", "isIdle", "isRun", "isSwimAttack", "isCreeping"]),
        new(A, null, ["isAttack"], ["isSwimTail", "isIdle", "isRun"]),
        new(C, null, ["isCreeping"], ["isSwimTail", "isIdle", "isRun"]),
        new(K, null, ["isWalk"], ["isIdle", "isRun"]),
        new(D, null, ["isDeath"], DeathList),
        new(PoseFlags.None, null, ["isRun"], ["isSwimTail", "isSwimLeg", "isIdle", "isSwimAttack", "isAttack", "isWalk", "isCreeping"]),
    ];

    /// <summary>
    /// Eat has rows only in this table, below creeping and above death. The fallback rows lower
    /// isEating, which ends the eating pose once the button is released and the stick is still.
    /// </summary>
    internal static readonly PoseRow[] Still =
    [
        new(W | A, null, ["isSwimAttack"], ["isIdle"]),
        new(W | S, null, ["isSwimLeg"], ["isIdle", "isSwimTail"]),
        new(W | C, null, ["isCreeping"], ["isSwimTail", "isIdle", "isRun"]),
        new(W | E, null, ["isEating"], ["isSwimTail", "isIdle", "isRun"]),
        new(W | D, null, ["isDeath"], DeathList),
        new(W, null, ["isIdle"], ["isSwimAttack", "isSwimTail", "isRun", "isSwimLeg", "isCreeping", "isWalk", "isEating"]),
        new(A, null, ["isAttack"], ["isIdle", "isRun"]),
        new(C, null, ["isCreeping"], ["isSwimTail", "isIdle", "isRun"]),
        new(K, null, ["isWalk"], ["isRun", "isIdle"]),
        new(E, null, ["isEating"], ["isIdle", "isRun"]),
        new(D, null, ["isDeath"], DeathList),
        new(PoseFlags.None, null, ["isIdle"], ["isAttack", "isRun", "isSwimLeg", "isCreeping", "isWalk", "isEating"]),
    ];
}
