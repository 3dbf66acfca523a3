using Vorrigan.Game.Creatures.Civilians;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Player;

/// <summary>The mission targets of every level by slot (where each is kept, how it dies, how a pause holds it), the slots each level needs, and its zones' markers.</summary>
internal static class Roster
{
    const PoseStyle G = PoseStyle.G, I = PoseStyle.I, E = PoseStyle.E, A = PoseStyle.A;

    static RosterRow Grazing(Cast who, int animal, string flag, PoseStyle pause) => new(TargetKind.Grazing, who, false, animal, flag, pause);
    static RosterRow Civilian(Cast who, int character) => new(TargetKind.Civilian, who, true, character, "isIdle1", I);
    // Heavy targets fight back and are never held by a pause.
    static RosterRow Heavy(Cast who, int animal) => new(TargetKind.Heavy, who, false, animal, "", I);

    static readonly RosterRow[][] Slots =
    [
        [],
        [
            Grazing(Cast.Pig, 0, "isEating", G), Grazing(Cast.Pig1, 1, "isEating", G),
            Grazing(Cast.Pig2, 2, "isEating", G), Grazing(Cast.Pig3, 3, "isEating", G),
        ],
        [Heavy(Cast.Rhino, 4), Heavy(Cast.Rhino1, 5)],
        [Civilian(Cast.Male, 0), Civilian(Cast.Female, 1), Civilian(Cast.Male1, 2), Civilian(Cast.Female1, 3)],
        [
            Civilian(Cast.Male, 4), Civilian(Cast.Female, 5), Civilian(Cast.Male1, 6), Civilian(Cast.Female1, 7),
            Grazing(Cast.Goat, 4, "isAngry", A), Grazing(Cast.Cow1, 5, "isIdle1", I),
        ],
        [Heavy(Cast.Hippo, 6), Heavy(Cast.Hippo1, 7)],
        [
            Grazing(Cast.Pig, 6, "isEating", E), Grazing(Cast.Cow, 7, "isIdle1", I), Grazing(Cast.Sheep, 8, "isIdle1", I),
            Grazing(Cast.Pig3, 9, "isEating", E), Grazing(Cast.Goat, 10, "isAngry", A), Grazing(Cast.Cow1, 11, "isIdle1", I),
        ],
        [
            Civilian(Cast.Male, 8), Civilian(Cast.Female, 9), Civilian(Cast.Male1, 10), Civilian(Cast.Female1, 11),
            Civilian(Cast.Male2, 12), Civilian(Cast.Female2, 13), Civilian(Cast.Male3, 14), Civilian(Cast.Female3, 15),
        ],
        [Heavy(Cast.Rhino, 14), Heavy(Cast.Hippo, 15), Heavy(Cast.Rhino1, 16), Heavy(Cast.Hippo1, 17)],
        [],
    ];

    // Slots 0 .. n-1 must all be done; the heavy animals of levels 2 and 8 do not count.
    static readonly int[] SlotsForSuccess = [0, 4, 0, 4, 6, 2, 6, 8, 0, 0];

    // Marker index of each zone that acts in the level; levels without an entry have no acting zones.
    static readonly int[][] ZoneMarkers = [[], [0, 1], [], [2, 3], [4, 5, 6], [], [7, 8, 9], [10, 11, 12, 13], [], []];

    /// <summary>The tag a level's creature carries as the target of slot k.</summary>
    internal static string Tag(int slot) => slot == 0 ? "Enemy" : "Enemy" + slot;

    /// <summary>The number of target slots the level has.</summary>
    internal static int SlotCount(int level) => level >= 0 && level < Slots.Length ? Slots[level].Length : 0;

    /// <summary>The number of zones that act in the level.</summary>
    internal static int ZoneCount(int level) => level >= 0 && level < ZoneMarkers.Length ? ZoneMarkers[level].Length : 0;

    /// <summary>The target of slot k in the level, or null when there is none.</summary>
    internal static RosterRow? Of(int level, int slot) =>
        level >= 0 && level < Slots.Length && slot >= 0 && slot < Slots[level].Length ? Slots[level][slot] : null;

    internal static int SlotsNeeded(int level) => level >= 0 && level < SlotsForSuccess.Length ? SlotsForSuccess[level] : 0;

    /// <summary>The marker index of zone z in the level, or -1 when the zone does not act there.</summary>
    internal static int ZoneMarker(int level, int zone) =>
        level >= 0 && level < ZoneMarkers.Length && zone >= 0 && zone < ZoneMarkers[level].Length ? ZoneMarkers[level][zone] : -1;
}
