using Vorrigan.Game.Level;

namespace Vorrigan.Game.Player;

/// <summary>
/// The trigger volumes the player animal passes through: water switches it to swimming, alert zones make the
/// zone's two targets look up, run-fast zones startle them into fleeing.
/// </summary>
internal sealed class PlayerZones(PlayerCollision pc)
{
    /// <summary>A creeping animal is noticed at this share of a zone's radius.</summary>
    public const float CreepNotice = 0.5f;

    // Alert and run-fast zones the creeping animal is inside but not yet noticed in.
    readonly List<GameObject> unnoticed = new(4);

    static readonly string[] AlertTags = ["AnimalAlert", "AnimalAlert1", "AnimalAlert2", "AnimalAlert3"];
    static readonly string[] RunFastTags = ["AnimalRunFast", "AnimalRunFast1", "AnimalRunFast2", "AnimalRunFast3"];

    internal void Enter(GameObject volume)
    {
        if (volume.CompareTag("isWaterTrigger")) pc.isWaterTrigger = true;
        if (IsNoticeZone(volume) && !Noticed(volume))
        {
            if (!unnoticed.Contains(volume)) unnoticed.Add(volume);
            return;
        }
        Notice(volume);
    }

    void Notice(GameObject volume)
    {
        for (int z = 0; z < AlertTags.Length; z++)
            if (volume.CompareTag(AlertTags[z])) Alert(z, true);
        for (int z = 0; z < RunFastTags.Length; z++)
            if (volume.CompareTag(RunFastTags[z])) RunFast(z);
    }

    // One flag for all water volumes: leaving any of two overlapping ones ends swimming.
    internal void Exit(GameObject volume)
    {
        if (volume.CompareTag("isWaterTrigger")) pc.isWaterTrigger = false;
        if (unnoticed.Remove(volume)) return;
        for (int z = 0; z < AlertTags.Length; z++)
            if (volume.CompareTag(AlertTags[z])) Alert(z, false);
    }

    /// <summary>Notices the zones a creeping animal has come close enough in, or all of them once it stops creeping.</summary>
    internal void Tick()
    {
        for (int i = unnoticed.Count - 1; i >= 0; i--)
        {
            var volume = unnoticed[i];
            if (!volume.IsAlive() || !volume.activeInHierarchy) { unnoticed.RemoveAt(i); continue; }
            if (!Noticed(volume)) continue;
            unnoticed.RemoveAt(i);
            Notice(volume);
        }
    }

    static bool IsNoticeZone(GameObject volume)
    {
        for (int z = 0; z < AlertTags.Length; z++)
            if (volume.CompareTag(AlertTags[z]) || volume.CompareTag(RunFastTags[z])) return true;
        return false;
    }

    // Walking, the zone's edge is where the pair notices; creeping, half as far in.
    bool Noticed(GameObject volume)
    {
        if (!pc.IsCreeping || !volume.TryGetComponent<SphereCollider>(out var sphere)) return true;
        float reach = sphere.radius * CreepNotice;
        var d = volume.transform.position - pc.transform.position;
        return d.X * d.X + d.Z * d.Z <= reach * reach;
    }

    void Alert(int zone, bool inside)
    {
        switch (zone)
        {
            case 0: pc.isAnimalAlert = inside; break;
            case 1: pc.isAnimalAlert1 = inside; break;
            case 2: pc.isAnimalAlert2 = inside; break;
            case 3: pc.isAnimalAlert3 = inside; break;
        }
        int level = pc.Game!.level_no;
        if (Roster.ZoneMarker(level, zone) < 0) return;
        for (int slot = 2 * zone; slot <= 2 * zone + 1; slot++)
        {
            var row = Roster.Of(level, slot)!;
            // A target killed and removed ends the handler here, as a missing one does, without an error.
            var target = row.ObjectIn(pc);
            if (!target.IsAlive() || target.GetComponent<Animator>() is not { } animator) return;
            bool goat = row.Who == Cast.Goat;
            if (inside)
            {
                animator.SetBool("isIdle", false);
                animator.SetBool(row.Flag, true);
                if (goat) animator.SetBool("isEating", false);
            }
            else if (goat)
            {
                // The goat goes back to grazing rather than standing.
                animator.SetBool("isIdle", false);
                animator.SetBool("isEating", true);
                animator.SetBool("isAngry", false);
            }
            else
            {
                animator.SetBool("isIdle", true);
                animator.SetBool(row.Flag, false);
            }
        }
    }

    void RunFast(int zone)
    {
        switch (zone)
        {
            case 0: pc.isPause1 = true; break;
            case 1: pc.isPause2 = true; break;
            case 2: pc.isPause3 = true; break;
            case 3: pc.isPause4 = true; break;
        }
        int level = pc.Game!.level_no;
        int marker = Roster.ZoneMarker(level, zone);
        if (marker < 0) return;
        pc.SetRunFast(2 * zone, true);
        pc.SetRunFast(2 * zone + 1, true);
        pc.prefabAlert[marker].SetActive(false);
        pc.prefabRunfast[marker].SetActive(false);
        for (int slot = 2 * zone; slot <= 2 * zone + 1; slot++)
        {
            var row = Roster.Of(level, slot)!;
            // A target killed and removed ends the handler here, as a missing one does, without an error.
            var target = row.ObjectIn(pc);
            if (!target.IsAlive() || target.GetComponent<Animator>() is not { } animator) return;
            animator.SetBool("isIdle", false);
            animator.SetBool(row.Flag, false);
            if (row.Who == Cast.Goat) animator.SetBool("isEating", false);
            animator.SetBool("isRun", true);
        }
    }
}
