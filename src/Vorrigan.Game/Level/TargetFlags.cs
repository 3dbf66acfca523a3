using Vorrigan.Game.Player;

namespace Vorrigan.Game.Level;

/// <summary>The player side's per-slot and per-pair flags, by number.</summary>
public static class TargetFlags
{
    /// <summary>Slot k is still in play while its progress flag holds its start: 1 for even k, 0 for odd k.</summary>
    public static bool InPlay(PlayerButton pb, int slot) => Progress(pb, slot) == (slot % 2 == 0 ? 1 : 0);

    public static int Progress(PlayerButton pb, int slot) => slot switch
    {
        0 => pb.eat, 1 => pb.eat1, 2 => pb.eat2, 3 => pb.eat3,
        4 => pb.eat4, 5 => pb.eat5, 6 => pb.eat6, 7 => pb.eat7,
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };

    public static bool Running(PlayerCollision pc, int pair) => pair switch
    {
        0 => pc.isPause1, 1 => pc.isPause2, 2 => pc.isPause3, 3 => pc.isPause4,
        _ => throw new ArgumentOutOfRangeException(nameof(pair)),
    };

    public static bool Alerted(PlayerCollision pc, int pair) => pair switch
    {
        0 => pc.isAnimalAlert, 1 => pc.isAnimalAlert1, 2 => pc.isAnimalAlert2, 3 => pc.isAnimalAlert3,
        _ => throw new ArgumentOutOfRangeException(nameof(pair)),
    };

    /// <summary>The player's run-fast flag of target slot k: the slot's creature flees while it is up.</summary>
    public static bool RunFast(PlayerCollision pc, int slot) => slot switch
    {
        0 => pc.isRunFast, 1 => pc.isRunFast1, 2 => pc.isRunFast2, 3 => pc.isRunFast3,
        4 => pc.isRunFast4, 5 => pc.isRunFast5, 6 => pc.isRunFast6, 7 => pc.isRunFast7,
        _ => throw new ArgumentOutOfRangeException(nameof(slot)),
    };

    public static void SetRunFast(PlayerCollision pc, int slot, bool value)
    {
        switch (slot)
        {
            case 0: pc.isRunFast = value; break;
            case 1: pc.isRunFast1 = value; break;
            case 2: pc.isRunFast2 = value; break;
            case 3: pc.isRunFast3 = value; break;
            case 4: pc.isRunFast4 = value; break;
            case 5: pc.isRunFast5 = value; break;
            case 6: pc.isRunFast6 = value; break;
            case 7: pc.isRunFast7 = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }
}
