/*
 * Checks that the animal chosen by InAppurchase.count decides how far a full stick moves the
 * player in each physics step.
 */
using System.Numerics;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Player;
using Vorrigan.Game.Content.Models;

namespace Vorrigan.Game.Tests.Player;

public class SpeedTableTests
{
    [Theory]
    [InlineData(0, 0.25f)]
    [InlineData(1, 0.4f)]
    [InlineData(2, 0.55f)]
    [InlineData(3, 0f)]
    public void AFullStickMovesTheAnimalsSpeedEveryPhysicsStep(int animal, float perStep)
    {
        using var rig = new PlayerRig(r =>
        {
            // The choice is made before the mover is added, so the mover starts with it in place.
            InAppurchase.count = animal;
            r.Animal.AddComponent<PlayerMovement>();
        });
        rig.Stick = new Vector2(1f, 0f);
        rig.Host.Frames(2);
        float x = rig.Animal.transform.position.X;
        rig.Host.Frames(5);
        // One step a frame makes five steps: animal 2 covers 5 * 0.55 = 2.75, and animal 3 stays
        // put while "isRun" is on.
        Assert.Equal(5 * perStep, rig.Animal.transform.position.X - x, 4);
        Assert.True(rig["isRun"], "the animator runs even when the animal cannot");
    }
}
