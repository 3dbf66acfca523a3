/*
 * Holds one table of expected values that theories over the fighting animals share. M builds each
 * row from a type argument, so the name and the spawner cannot disagree. Names feeds a theory with
 * plain strings, and the test turns each back into its full row through Named, which keeps test
 * cases readable and lets the delegate stay out of the theory data.
 */
using System.Numerics;
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Content.Levels;
using Vorrigan.Game.Creatures.Fighting;

namespace Vorrigan.Game.Tests.Creatures;

/// <summary>The fighting animal classes with what the design gives each: pose profile, contacts that empty a full bar, button hiding.</summary>
static class FightingMembers
{
    public sealed record Member(string Name, string Profile, int ContactsToEmpty, bool HidesByPlayerState, Func<CreatureLevel, Vector3, FightingAnimal> Spawn);

    /// <summary>
    /// The count is the full bar divided by the bite, rounded up: 1 / 0.08 is 12.5, so 13 contacts.
    /// Changing an animal's bite means changing its row.
    /// </summary>
    static Member M<T>(string profile, int contacts, bool byState) where T : FightingAnimal, new() =>
        new(typeof(T).Name, profile, contacts, byState, (l, at) => l.Fighter<T>(at));

    // Bites 0.04, 0.05, 0.06, 0.07, 0.08 and 0.1 empty a full bar in 25, 20, 17, 15, 13 and 10 contacts.
    public static readonly Member[] All =
    [
        M<LionCollision>("A", 17, true),
        M<LionessCollision>("A", 20, true),
        M<LionessCollision1>("A", 20, true),
        M<TigerCollision>("B", 20, true),
        M<CheetahCollision>("B", 20, true),
        M<HyenaCollision>("B", 25, true),
        M<HyenaCollision1>("B", 25, true),
        M<HyenaCollision2>("B", 25, true),
        M<BearCollision>("C", 10, false),
        M<HippoCollision>("C", 20, false),
        M<HippoCollision1>("C", 20, false),
        M<RhinoCollision>("C", 13, false),
        M<RhinoCollision1>("C", 20, false),
        M<BuffaloCollision1>("D", 17, true),
        M<BullCollision>("D", 17, false),
        M<CrocodileCollision1>("E", 15, true),
        M<CrocodileCollision2>("E", 15, true),
        M<ElephantCollision>("F", 20, false),
        M<GiraffeCollision1>("G", 20, false),
        M<GiraffeCollision2>("G", 20, false),
        M<GorillaCollision>("H", 20, true),
    ];

    public static IEnumerable<object[]> Names() => All.Select(m => new object[] { m.Name });

    /// <summary>
    /// Single throws when a name is missing or listed twice, so a class may have only one row.
    /// </summary>
    public static Member Named(string name) => All.Single(m => m.Name == name);
}
