/*
 * Loads the main scene for each listed level and measures where its carcasses lie. Each must be at
 * least 60 units from the level's start point and at most 15 from the nearest fighting animal,
 * both measured along the ground.
 */
using System.Numerics;
using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Content;
using Vorrigan.Game.Content.Levels;
using Vorrigan.Game.Creatures.Fighting;
using Vorrigan.Game.Tests.Ads;

namespace Vorrigan.Game.Tests.Level;

/// <summary>A carcass is a shortcut only the eating animal may take, so it lies where reaching it costs something.</summary>
public class CarcassPlacementTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void EveryCarcassLiesFarFromTheStartAndBesideTheLevelsWildAnimals(int level)
    {
        using var host = new HeadlessHost(ads: new ScriptedAdNetwork());
        GameScenes.Register(host.Engine);
        using (host.Engine.MakeCurrent()) Prefs.SetInt("Level", level);
        host.Load("MainScene");
        host.Seconds(0.5f);
        // The searches below are static calls that name no host, so its engine stays current for
        // the rest of the test.
        using var _ = host.Engine.MakeCurrent();
        var start = StartPoints.Position(level);
        var fighters = EngineObject.FindObjectsOfType<FightingAnimal>();
        // Carcasses are recognised by an Animator and a name beginning with "Carcass"; one lacking
        // either would go unmeasured. The NotEmpty check keeps the loop from passing on nothing.
        var carcasses = EngineObject.FindObjectsOfType<Animator>().Where(a => a.gameObject.name.StartsWith("Carcass")).ToList();
        Assert.NotEmpty(carcasses);
        foreach (var c in carcasses)
        {
            var at = c.transform.position;
            float fromStart = Flat(at - start).Length();
            // Min throws on an empty array, so a level without fighting animals fails here too.
            float nearestWild = fighters.Min(f => Flat(f.transform.position - at).Length());
            Assert.True(fromStart >= 60f, $"{c.gameObject.name} lies {fromStart:F0} m from the start");
            Assert.True(nearestWild <= 15f, $"{c.gameObject.name} lies {nearestWild:F0} m from the nearest wild animal");
        }
    }

    /// <summary>
    /// Dropping the height keeps slopes from adding to the distance.
    /// </summary>
    static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
