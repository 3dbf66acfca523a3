/*
 * Checks the grazing animals: their starting pose, the flag that makes them flee, the point they
 * flee to and their gait in water. The Members table holds what is expected of each type, and one
 * theory runs through it by name. Two further tests follow a single pig over several frames and a
 * mixed group that reacts to one flag. Flight is read from the agent's destination, which should
 * be the player's position mirrored through the animal.
 */
using System.Numerics;
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Content.Levels;
using Vorrigan.Game.Creatures.Grazing;

namespace Vorrigan.Game.Tests.Creatures;

public class GrazingTests
{
    /// <summary>
    /// Each On/Off pair names the bool that must be set and the one that must be cleared at the
    /// start or on entering water; leaving water swaps the water pair. RunFast is the slot, 0 to 7,
    /// that Raise turns into a flag of the player controller.
    /// </summary>
    internal sealed record Member(string Name, string StartOn, string StartOff, int RunFast, string WaterOn, string WaterOff, Func<CreatureLevel, Vector3, GrazingAnimal> Spawn);

    /// <summary>
    /// The lambda captures T, so animals of different types fit into one table and are spawned
    /// through the same delegate.
    /// </summary>
    static Member M<T>(string startOn, string startOff, int runFast, string waterOn, string waterOff) where T : GrazingAnimal, new() =>
        new(typeof(T).Name, startOn, startOff, runFast, waterOn, waterOff, (l, at) => l.Grazer<T>(at));

    // Cow 1 and the gazelle graze from the start like the rest of the herd; the buffalo crosses water
    // like the cattle, and the giraffe wades through it at a walk.
    static readonly Member[] Members =
    [
        M<PigCollision>("isEating", "isIdle", 0, "isJump", "isGallop"),
        M<PigCollision1>("isEating", "isIdle", 1, "isJump", "isGallop"),
        M<PigCollision2>("isEating", "isIdle", 2, "isJump", "isGallop"),
        M<PigCollision3>("isEating", "isIdle", 3, "isJump", "isGallop"),
        M<BuffaloCollision>("isEating", "isIdle", 0, "isJump", "isGallop"),
        M<CowCollision>("isEating", "isIdle", 1, "isJump", "isGallop"),
        M<CowCollision1>("isEating", "isIdle", 5, "isJump", "isGallop"),
        M<CrocodileCollision>("isEating", "isIdle", 0, "isSwimTail", "isRun"),
        M<GazelleCollision>("isEating", "isIdle", 0, "isRunWithJump", "isRunFast"),
        M<GiraffeCollision>("isDrinking", "isEating", 1, "isWalk", "isRun"),
        M<GoatCollision>("isEating", "isIdle", 4, "isJump", "isGallop"),
        M<GoatCollision1>("isEating", "isIdle", 1, "isJump", "isGallop"),
        M<GorillaCollision1>("isEat", "isIdle", 0, "isJump", "isRun"),
        M<SheepCollision>("isEating", "isIdle", 2, "isJump", "isGallop"),
        M<ZebraCollision>("isEating", "isIdle", 0, "isJump", "isGallop"),
    ];

    /// <summary>
    /// Only the name is handed to the theory, which keeps the internal Member record out of a
    /// public method's signature. The test finds the row again with Single, so names must be
    /// unique.
    /// </summary>
    public static IEnumerable<object[]> Names() => Members.Select(m => new object[] { m.Name });

    /// <summary>
    /// Slot 0 is the flag without a number, and slots 1 to 7 carry theirs. Any other slot changes
    /// nothing and raises no error, so a wrong RunFast value would show up as a missing flight.
    /// </summary>
    static void Raise(CreatureLevel level, int slot, bool up)
    {
        var pc = level.Pc;
        switch (slot)
        {
            case 0: pc.isRunFast = up; break;
            case 1: pc.isRunFast1 = up; break;
            case 2: pc.isRunFast2 = up; break;
            case 3: pc.isRunFast3 = up; break;
            case 4: pc.isRunFast4 = up; break;
            case 5: pc.isRunFast5 = up; break;
            case 6: pc.isRunFast6 = up; break;
            case 7: pc.isRunFast7 = up; break;
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EachMemberStartsInItsPoseFleesOnItsOwnFlagAndChangesGaitInWater(string name)
    {
        var m = Members.Single(x => x.Name == name);
        using var level = new CreatureLevel();
        // The player stands off the origin so that a flight can be told from no flight: from the
        // origin the animal would head for (-4, 0, -3), not stay at zero.
        level.Player.transform.position = new Vector3(4f, 0f, 3f);
        var animal = m.Spawn(level, Vector3.Zero);
        // Everything is cleared and StartOff alone is raised, so the first frame must both set one
        // bool and clear the other to pass.
        CreatureLevel.SetAll(animal, false);
        animal.GetComponent<Engine.Animation.Animator>()!.SetBool(m.StartOff, true);
        level.Frame();
        Assert.True(CreatureLevel.Bool(animal, m.StartOn) && !CreatureLevel.Bool(animal, m.StartOff), "starting pose");

        // All eight flags are tried on every animal, so the test also fails when it reacts to a
        // flag that belongs to others.
        for (int slot = 0; slot < 8; slot++)
        {
            // The destination is reset for each slot; otherwise the flight from an earlier flag
            // could pass for a reaction to this one.
            animal.GetComponent<Engine.Navigation.NavMeshAgent>()!.destination = Vector3.Zero;
            Raise(level, slot, true);
            level.Frame();
            Raise(level, slot, false);
            var p = animal.transform.position;
            bool fled = CreatureLevel.Destination(animal) == p + (p - level.Player.transform.position);
            Assert.True(fled == (slot == m.RunFast), $"flag {slot}");
        }

        // The bools are set up as for the start pose, this time with the land gait on, so that
        // entering water has to change both.
        CreatureLevel.SetAll(animal, false);
        animal.GetComponent<Engine.Animation.Animator>()!.SetBool(m.WaterOff, true);
        var water = CreatureLevel.Volume("WaterTrigger");
        animal.Crossing(CreatureLevel.Volume("isWaterTrigger"), entering: true);
        Assert.True(CreatureLevel.Bool(animal, m.WaterOff), "the player's water volume is not the creatures'");
        animal.Crossing(water, entering: true);
        Assert.True(CreatureLevel.Bool(animal, m.WaterOn) && !CreatureLevel.Bool(animal, m.WaterOff), "into water");
        animal.Crossing(water, entering: false);
        Assert.True(!CreatureLevel.Bool(animal, m.WaterOn) && CreatureLevel.Bool(animal, m.WaterOff), "out of water");
    }

    [Fact]
    public void AFleeingAnimalRunsStraightAwayFromThePlayerEveryFrameAndKeepsItsLastDestinationWhenCalm()
    {
        using var level = new CreatureLevel();
        var pig = level.Grazer<PigCollision>(new Vector3(10f, 0f, 10f));
        // The player is 3 and 4 units off on X and Z, so the pig's first flight point from its
        // starting place is (7, 0, 6).
        level.Player.transform.position = new Vector3(13f, 0f, 14f);
        level.Frame();
        var calm = CreatureLevel.Destination(pig);

        level.Pc.isRunFast = true;
        level.Frame();
        var p = pig.transform.position;
        Assert.Equal(p + (p - level.Player.transform.position), CreatureLevel.Destination(pig));
        level.Player.transform.position = new Vector3(10f, 0f, 12f);   // the player follows
        level.Frame();
        // The position is read again because the pig may have moved during the frame, and the
        // expected point depends on where it is now.
        p = pig.transform.position;
        Assert.Equal(p + (p - level.Player.transform.position), CreatureLevel.Destination(pig));

        level.Pc.isRunFast = false;
        var last = CreatureLevel.Destination(pig);
        // Moving the player after the flag is lowered would change the destination if the pig were
        // still fleeing.
        level.Player.transform.position = new Vector3(0f, 0f, 0f);
        level.Frames(3);
        Assert.Equal(last, CreatureLevel.Destination(pig));
        // Without this the test could pass with a pig that never reacted, since its destination
        // would also stay the same.
        Assert.NotEqual(calm, last);
    }

    [Fact]
    public void ARaisedSharedFlagMovesEveryWatcherInTheSameFrame()
    {
        using var level = new CreatureLevel();
        // The animals stand on different sides of the player, so each needs its own flight point;
        // the pig's, from (-10, 0, 0), is (-20, 0, 20).
        level.Player.transform.position = new Vector3(0f, 0f, -20f);
        var pig = level.Grazer<PigCollision>(new Vector3(-10f, 0f, 0f));
        var zebra = level.Grazer<ZebraCollision>(new Vector3(10f, 0f, 0f));
        var croc = level.Grazer<CrocodileCollision>(new Vector3(0f, 0f, 10f));
        var cow = level.Grazer<CowCollision>(new Vector3(0f, 0f, 20f));
        level.Frame();

        level.Pc.isRunFast = true;
        level.Frame();
        foreach (GrazingAnimal watcher in new GrazingAnimal[] { pig, zebra, croc })
        {
            var p = watcher.transform.position;
            Assert.Equal(p + (p - level.Player.transform.position), CreatureLevel.Destination(watcher));
        }
        // The cow listens to slot 1, not slot 0, so it serves as the control and its destination
        // stays at zero.
        Assert.Equal(new Vector3(0f, 0f, 0f), CreatureLevel.Destination(cow));
    }
}
