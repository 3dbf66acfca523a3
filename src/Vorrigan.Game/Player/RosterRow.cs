using Vorrigan.Game.Level;

namespace Vorrigan.Game.Player;

/// <summary>
/// One mission target of a level: its kind, its controller, its object (an entry of the civilians' or the
/// animals' array), the animator flag that is its look-up pose and is lowered when it dies, and how a
/// pause holds it still.
/// </summary>
internal sealed record RosterRow(TargetKind Kind, Cast Who, bool IsCivilian, int Index, string Flag, PoseStyle Pause)
{
    public GameObject ObjectIn(PlayerCollision pc) => IsCivilian ? pc.Characters[Index] : pc.Animals[Index];
}
