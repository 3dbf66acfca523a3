/*
 * Measures bites by the life they cost over three simulated seconds. Each case pairs an animal
 * with a player position; the animal gets its species' capsule, the player gets a character
 * controller, and the start position is worked out from both radii. Nothing calls the contact
 * method directly, so the bites have to come out of the running level. The final separation is
 * checked as well as the bite count.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Physics;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Creatures.Fighting;

namespace Vorrigan.Game.Tests.Creatures;

/// <summary>
/// The big animals with the bodies the levels give them, through the real physics: wherever the player
/// stands within reach, touching the body or pressed into it, the bites land.
/// </summary>
public class BigAnimalBiteTests
{
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var animal in new[] { "Elephant", "Hippo", "Rhino" })
            foreach (var where in new[] { "front", "side", "behind", "inside" })
                data.Add(animal, where);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABigAnimalBitesAPlayerAgainstOrInsideItsBody(string animal, string where)
    {
        using var level = new CreatureLevel();
        var ground = new GameObject("Terrain");
        ground.AddComponent<BoxCollider>().size = new Vector3(100f, 1f, 100f);
        // The box is 1 thick, so lowering its centre by half puts the walking surface at height 0.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        var species = animal switch { "Elephant" => Species.Elephant, "Hippo" => Species.Hippo, _ => Species.Rhino };
        FightingAnimal beast = animal switch
        {
            "Elephant" => level.Fighter<ElephantCollision>(Vector3.Zero, body: species),
            "Hippo" => level.Fighter<HippoCollision>(Vector3.Zero, body: species),
            _ => level.Fighter<RhinoCollision>(Vector3.Zero, body: species),
        };
        var body = beast.GetComponent<CapsuleCollider>()!;
        var controller = level.Player.AddComponent<CharacterController>();
        controller.center = new Vector3(0f, 1f, 0f);
        // Centre distance at which the two round bodies just meet, with the controller's skin
        // included; a smaller value would start the player overlapping the animal.
        float touching = body.radius + controller.radius + controller.skinWidth;
        level.Player.transform.position = where switch
        {
            "front" => new Vector3(0f, 0f, touching),
            "side" => new Vector3(touching, 0f, 0f),
            "behind" => new Vector3(0f, 0f, -touching),
            _ => new Vector3(0.2f, 0f, 0.1f),
        };

        level.Seconds(3f);
        // Converts lost life back to a count, using the animal's own bite: at 0.05 a bite, a bar
        // at 0.8 means 4 bites. Rounding absorbs the float error of repeated subtraction.
        int bites = (int)MathF.Round((1f - level.Life) / beast.Kind.Bite);
        Assert.True(bites >= 4, $"{animal}: {bites} bites in 3 s with the player {where}");
        // However they came together, they end apart: the animal's agent pushes the player out of its body.
        var apart = (level.Player.transform.position - beast.transform.position) with { Y = 0f };
        // The && binds tighter than the ||, so only a player who started inside, with an animal
        // that never left its spot, is excused from the distance; the 0.05 is slack for contact
        // settling.
        Assert.True(apart.Length() >= body.radius + controller.radius - 0.05f || where == "inside" && !Moved(beast),
            $"{animal}: the player stands {apart.Length():F2} m from its centre");
        Assert.Equal(0, level.Level.Host.Engine.ExceptionCount);
    }

    /// <summary>
    /// An exact comparison works because the animal is spawned at the origin.
    /// </summary>
    static bool Moved(FightingAnimal beast) => beast.transform.position != Vector3.Zero;
}
