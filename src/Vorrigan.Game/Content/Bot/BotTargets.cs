/*
 * Gathers the level's possible targets once, in the constructor, and leaves Nearest to test on
 * each call which of them still count. Levels with a counted tag are searched by that tag; the
 * others draw on the player's arrays, which must therefore be filled beforehand.
 */
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Content.Bot;

/// <summary>What the bot hunts in a level: the mission's props, vehicles or roster targets, as lists made once.</summary>
public sealed class BotTargets
{
    readonly List<GameObject> candidates = new(128);
    readonly string? countedTag;

    public BotTargets(int level, PlayerCollision player)
    {
        // Levels count from 0 here, so 8 is the ninth; null sends the level to the player's
        // arrays.
        countedTag = level switch { 0 or 8 => "LightEnemy", 2 or 5 or 9 => "CarEnemy", _ => null };
        if (countedTag is not null)
            candidates.AddRange(GameObject.FindGameObjectsWithTag(countedTag));
        else
        {
            foreach (var go in player.Animals) if (go.IsAlive() && IsSlotTag(go.tag)) candidates.Add(go);
            foreach (var go in player.Characters) if (go.IsAlive() && IsSlotTag(go.tag)) candidates.Add(go);
        }
    }

    static bool IsSlotTag(string tag) => tag.StartsWith("Enemy", StringComparison.Ordinal);

    /// <summary>The nearest target still to take, or null when none is left.</summary>
    public GameObject? Nearest(Vector3 from)
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var go = candidates[i];
            if (!StillToTake(go)) continue;
            float d = Vector3.DistanceSquared(go.transform.position, from);
            // Squared distances keep the order without a root: 3 and 4 away compare as 9 and 16.
            // On a tie the earlier candidate stays.
            if (d < bestDistance) { bestDistance = d; best = go; }
        }
        return best;
    }

    bool StillToTake(GameObject go)
    {
        if (!go.IsAlive() || !go.activeInHierarchy) return false;
        // A tagged target drops out once its tag changes, even while its object stays active.
        if (countedTag is not null) return go.CompareTag(countedTag);
        var anim = go.GetComponent<Animator>();
        return anim is null || !anim.GetBool("isDeath");
    }
}
