using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Game.Content.Levels;
using Vorrigan.Game.Player;
using Vorrigan.Game.Tests.Support;

namespace Vorrigan.Game.Tests.Content;

/// <summary>
/// Each level's cast as its builder makes it, read the way play reads it: the creature the player finds
/// for each roster slot is the one standing where the roster looks, carrying the slot's tag; every carcass
/// the eat button can reach is there with its remains; every zone the roster names has its markers.
/// </summary>
public class LevelWiringTests
{
    [Theory]
    [MemberData(nameof(EveryLevel.Indices), MemberType = typeof(EveryLevel))]
    public void EverySlotHoldsTheCreatureTheRosterNames(int level)
    {
        using var host = new HeadlessHost();
        using var _ = host.Engine.MakeCurrent();
        var players = new[] { new GameObject("Player") };
        var cast = new LevelCast(level, new GameObject("Level" + level).transform, players);
        LevelCasts.Build(cast);
        var pc = players[0].AddComponent<PlayerCollision>();
        cast.WireInto(pc);
        host.Frame();

        string at = $"level {level + 1}";
        for (int k = 0; k < Roster.SlotCount(level); k++)
        {
            var row = Roster.Of(level, k)!;
            var found = pc.ControllerOf(row.Who);
            Assert.True(found is not null, $"{at} slot {k}: no {row.Who} in the level");
            var placed = row.ObjectIn(pc);
            Assert.True(placed == found!.gameObject, $"{at} slot {k}: the roster's {row.Who} is not where the roster looks ({placed?.name ?? "nothing"} is)");
            Assert.True(placed!.CompareTag(Roster.Tag(k)), $"{at} slot {k}: {placed.name} is tagged {placed.tag}");
        }
        foreach (int i in EatingRows.Indices(level))
        {
            Assert.True(cast.Animals[i] is not null, $"{at}: nothing to eat at eatable {i}");
            Assert.True(cast.EatAnimals[i] is not null, $"{at}: eatable {i} leaves no remains");
        }
        for (int z = 0; z < Roster.ZoneCount(level); z++)
        {
            int marker = Roster.ZoneMarker(level, z);
            Assert.True(cast.PrefabAlert[marker] is not null && cast.PrefabRunfast[marker] is not null, $"{at} zone {z}: marker {marker} missing");
        }
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Fact]
    public void ACastThatPlacesOtherThanItsRostersTargetsIsRefusedNamingTheLevel()
    {
        using var host = new HeadlessHost();
        var cast = new LevelCast(1, new GameObject("Level1").transform, [new GameObject("Player")]);
        var refused = Assert.Throws<InvalidOperationException>(() => Targets.Add(cast, new Place(Vector3.Zero, 0)));
        Assert.Equal("Level 2 has 4 targets in its roster; its cast places 1.", refused.Message);
        Assert.All(cast.Animals, a => Assert.Null(a));
    }
}
