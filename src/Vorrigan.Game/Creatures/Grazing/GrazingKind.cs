using Vorrigan.Game.Creatures;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Creatures.Grazing;

/// <summary>What one grazing animal class changes in the family.</summary>
/// <param name="StartingPose">Set when the scene starts.</param>
/// <param name="RunFast">The target slot, 0..7, of the player's run-fast flag it flees on.</param>
/// <param name="IntoWater">Gait set on entering a creature water volume.</param>
/// <param name="OutOfWater">Gait set on leaving it.</param>
public sealed record GrazingKind(PoseFlags StartingPose, int RunFast, PoseFlags IntoWater, PoseFlags OutOfWater)
{
    /// <summary>The common row: grazes, jumps into water and gallops out.</summary>
    public static GrazingKind Grazer(int runFast) => new(Grazing, runFast, Jumping, Galloping);

    public static readonly PoseFlags Grazing = new("-isIdle +isEating");
    public static readonly PoseFlags Jumping = new("+isJump -isGallop");
    public static readonly PoseFlags Galloping = new("-isJump +isGallop");
}
