using Vorrigan.Game.Player;

namespace Vorrigan.Game.Level;

/// <summary>
/// The target creatures pause holds still, per level, and the pause and resume steps over them: the
/// grazers and townspeople of each level's roster, with the pose style the roster gives them. Levels
/// whose targets are heavy animals (or that have none) hold nothing; slot k belongs to target pair k / 2.
/// </summary>
public static class PauseSlots
{
    static readonly PauseSlot[]?[] Levels = FromRosters();

    static PauseSlot[]?[] FromRosters()
    {
        var levels = new PauseSlot[]?[LevelTable.Rows.Length];
        for (int level = 0; level < levels.Length; level++)
        {
            int n = Roster.SlotCount(level);
            var slots = new PauseSlot[n];
            for (int k = 0; k < n && slots is not null; k++)
            {
                var row = Roster.Of(level, k)!;
                if (row.Kind == TargetKind.Heavy) slots = null;
                else slots[k] = new PauseSlot(row.IsCivilian, row.Index, row.Pause);
            }
            levels[level] = n == 0 ? null : slots;
        }
        return levels;
    }

    /// <summary>The level's slots in slot order, or null for a level whose targets are not frozen.</summary>
    public static PauseSlot[]? For(int level) => (uint)level < (uint)Levels.Length ? Levels[level] : null;

    /// <summary>
    /// Pause (resume false) or resume the level: isPause is raised in every level, so that no wild
    /// animal chases or bites during a pause; the targets still in play are posed for the situation,
    /// the run-fast flags of a running pair cleared (or raised) and their agents switched.
    /// </summary>
    public static void Apply(int level, PlayerCollision pc, PlayerButton pb, bool resume)
    {
        pc.isPause = !resume;
        var slots = For(level);
        if (slots is null) return;
        int pairs = slots.Length / 2;
        var situation = SituationOf(pc, pairs, out int pair);
        for (int k = 0; k < slots.Length; k++)
        {
            if (!TargetFlags.InPlay(pb, k)) continue;
            if (situation != PausePoses.Situation.Calm && k / 2 != pair) continue;
            if (situation == PausePoses.Situation.Run) TargetFlags.SetRunFast(pc, k, resume);
            if (Creature(pc, slots[k]) is { } creature && creature.TryGetComponent<Animator>(out var animator))
                PausePoses.Apply(animator, slots[k].Style, situation, resume);
        }
        for (int k = 0; k < slots.Length; k++)
            if (TargetFlags.InPlay(pb, k) && Creature(pc, slots[k]) is { } creature && creature.TryGetComponent<NavMeshAgent>(out var agent))
                agent.enabled = resume;
    }

    public static PausePoses.Situation SituationOf(PlayerCollision pc, int pairs, out int pair)
    {
        for (pair = 0; pair < pairs; pair++)
            if (TargetFlags.Running(pc, pair)) return PausePoses.Situation.Run;
        for (pair = 0; pair < pairs; pair++)
            if (TargetFlags.Alerted(pc, pair)) return PausePoses.Situation.Alert;
        pair = -1;
        return PausePoses.Situation.Calm;
    }

    // A killed target is destroyed a moment before its progress flag flips, so a pause in between
    // finds its slot in play and its creature gone: skip it rather than leave the pause half done.
    static GameObject? Creature(PlayerCollision pc, PauseSlot slot)
    {
        var list = slot.Character ? pc.Characters : pc.Animals;
        var go = (uint)slot.Index < (uint)list.Length ? list[slot.Index] : null;
        return go.IsAlive() ? go : null;
    }
}
