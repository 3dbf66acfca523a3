using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Creatures.Civilians;
using Vorrigan.Game.Creatures.Grazing;
using Vorrigan.Game.Creatures.Fighting;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Content.Levels;

/// <summary>Where one mission target stands when the level begins, and which way it faces.</summary>
public readonly record struct Place(Vector3 At, float Yaw);

/// <summary>
/// A level's mission targets, made from its roster: the roster says which creature each slot holds and
/// where the player's arrays keep it; the cast only says where each stands. A target the eat button can
/// reach is made eatable.
/// </summary>
public static class Targets
{
    public static void Add(LevelCast cast, params Place[] places)
    {
        int slots = Roster.SlotCount(cast.Level);
        if (places.Length != slots)
            throw new InvalidOperationException($"Level {cast.Level + 1} has {slots} targets in its roster; its cast places {places.Length}.");
        var eatable = new HashSet<int>(EatingRows.Indices(cast.Level));
        for (int k = 0; k < slots; k++)
        {
            var row = Roster.Of(cast.Level, k)!;
            var creature = Make(cast, row.Who, places[k], k);
            if (!row.IsCivilian && eatable.Contains(row.Index)) Eatables.Add(cast, creature);
        }
    }

    // The look and the family of each creature a roster can name.
    static Component Make(LevelCast c, Cast who, Place p, int slot) => who switch
    {
        Cast.Male => Spawn.Civilian<Civilian_Male>(c, 0, p.At, p.Yaw, slot),
        Cast.Female => Spawn.Civilian<Civilian_Female>(c, 1, p.At, p.Yaw, slot),
        Cast.Male1 => Spawn.Civilian<Civilian_Male1>(c, 2, p.At, p.Yaw, slot),
        Cast.Female1 => Spawn.Civilian<Civilian_Female1>(c, 3, p.At, p.Yaw, slot),
        Cast.Male2 => Spawn.Civilian<Civilian_Male2>(c, 4, p.At, p.Yaw, slot),
        Cast.Female2 => Spawn.Civilian<Civilian_Female2>(c, 5, p.At, p.Yaw, slot),
        Cast.Male3 => Spawn.Civilian<Civilian_Male3>(c, 6, p.At, p.Yaw, slot),
        Cast.Female3 => Spawn.Civilian<Civilian_Female3>(c, 7, p.At, p.Yaw, slot),
        Cast.Rhino => Spawn.Fighting<RhinoCollision>(c, Species.Rhino, p.At, p.Yaw, slot: slot),
        Cast.Rhino1 => Spawn.Fighting<RhinoCollision1>(c, Species.Rhino, p.At, p.Yaw, slot: slot),
        Cast.Hippo => Spawn.Fighting<HippoCollision>(c, Species.Hippo, p.At, p.Yaw, slot: slot),
        Cast.Hippo1 => Spawn.Fighting<HippoCollision1>(c, Species.Hippo, p.At, p.Yaw, slot: slot),
        Cast.Pig => Spawn.Grazing<PigCollision>(c, Species.Pig, p.At, p.Yaw, slot: slot),
        Cast.Pig1 => Spawn.Grazing<PigCollision1>(c, Species.Pig, p.At, p.Yaw, slot: slot),
        Cast.Pig2 => Spawn.Grazing<PigCollision2>(c, Species.Pig, p.At, p.Yaw, slot: slot),
        Cast.Pig3 => Spawn.Grazing<PigCollision3>(c, Species.Pig, p.At, p.Yaw, slot: slot),
        Cast.Cow => Spawn.Grazing<CowCollision>(c, Species.Cow, p.At, p.Yaw, slot: slot),
        Cast.Cow1 => Spawn.Grazing<CowCollision1>(c, Species.Cow, p.At, p.Yaw, slot: slot),
        Cast.Sheep => Spawn.Grazing<SheepCollision>(c, Species.Sheep, p.At, p.Yaw, slot: slot),
        Cast.Goat => Spawn.Grazing<GoatCollision>(c, Species.Goat, p.At, p.Yaw, slot: slot),
        _ => throw new ArgumentOutOfRangeException(nameof(who), who, "No creature is made for this roster entry."),
    };
}
