using Vorrigan.Game.Player;

namespace Vorrigan.Game.Creatures;

/// <summary>Reads the player's run-fast flag of a target slot, 0..7 (isRunFast, isRunFast1 … isRunFast7).</summary>
public static class RunFastFlags
{
    public static bool Get(PlayerCollision pc, int slot) => slot switch
    {
        0 => pc.isRunFast,
        1 => pc.isRunFast1,
        2 => pc.isRunFast2,
        3 => pc.isRunFast3,
        4 => pc.isRunFast4,
        5 => pc.isRunFast5,
        6 => pc.isRunFast6,
        7 => pc.isRunFast7,
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };
}
