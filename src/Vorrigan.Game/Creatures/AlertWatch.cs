using Vorrigan.Game.Level;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Creatures;

/// <summary>
/// A grazing animal or person whose pair the player has alarmed, and who has not yet fled, stands with
/// its head up and turns to keep the player in sight.
/// </summary>
public struct AlertWatch
{
    const float TurnSpeed = 220f;

    bool shown;

    /// <summary>Whether the creature of target slot <paramref name="slot"/> is on the alert; a creeping player is noticed half as far off.</summary>
    public static bool Alerted(PlayerCollision pc, int slot, Vector3 self, Vector3 player, float noticeDistance)
    {
        if ((uint)slot >= 8u || !TargetFlags.Alerted(pc, slot / 2) || TargetFlags.RunFast(pc, slot)) return false;
        float d = pc.IsCreeping ? noticeDistance * PlayerZones.CreepNotice : noticeDistance;
        return Vector3.DistanceSquared(self, player) < d * d;
    }

    public void Apply(Transform self, Animator? animator, Vector3 player, bool alert)
    {
        if (alert != shown)
        {
            animator?.SetBool("isAlert", alert);
            shown = alert;
        }
        if (!alert) return;
        var flat = new Vector3(player.X - self.position.X, 0f, player.Z - self.position.Z);
        if (flat.LengthSquared() < 1e-4f) return;
        self.rotation = Rotations.RotateTowards(self.rotation, Rotations.LookRotation(Vector3.Normalize(flat)), TurnSpeed * Time.deltaTime);
    }
}
