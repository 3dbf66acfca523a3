/*
 * Times the lion's bites on a player who stands at a chosen offset. Standoff builds ground, player
 * and lion with the lion at the origin, and each test then lets the level run and reads the life
 * bar and the attack flag. Together the tests separate three things: being in reach, being in the
 * wider attack zone, and being willing to attack.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Physics;
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Creatures.Fighting;

namespace Vorrigan.Game.Tests.Creatures;

/// <summary>Bites through the real physics: an agent-driven animal and the player's controller.</summary>
public class BiteReachTests
{
    /// <summary>
    /// The gap runs along the lion's Z axis, negative being behind it, and side along X. The caller
    /// has to dispose the returned level.
    /// </summary>
    static (CreatureLevel level, LionCollision lion) Standoff(float gap, bool body = true, float side = 0f)
    {
        var level = new CreatureLevel();
        var ground = new GameObject("Terrain");
        ground.AddComponent<BoxCollider>().size = new Vector3(100f, 1f, 100f);
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        level.Player.transform.position = new Vector3(side, 0f, gap);
        var controller = level.Player.AddComponent<CharacterController>();
        controller.center = new Vector3(0f, 1f, 0f);
        var lion = level.Fighter<LionCollision>(Vector3.Zero);
        if (!body) EngineObject.Destroy(lion.GetComponent<Rigidbody>());
        var capsule = lion.gameObject.AddComponent<CapsuleCollider>();
        // Centre 0.6 with height 1.2 makes the capsule span 0 to 1.2, so it stands on the ground.
        capsule.center = new Vector3(0f, 0.6f, 0f);
        capsule.radius = 0.5f;
        capsule.height = 1.2f;
        return (level, lion);
    }

    [Theory]
    [InlineData(true, 0f, 2f)]
    [InlineData(false, 0f, 2f)]    // no body on the animal: the reach tells it itself
    [InlineData(true, 0f, -2f)]    // behind the animal
    [InlineData(true, 1.6f, 1.2f)] // to one side
    public void APlayerStandingInReachIsBittenAboutTwiceASecond(bool body, float side, float gap)
    {
        var (level, lion) = Standoff(gap, body, side);
        using var _ = level;
        level.Seconds(3f);
        int bites = (int)MathF.Round((1f - level.Life) / 0.06f);
        // Three seconds at about one bite per half second gives 5 or 6, depending on when the
        // first lands; six bites of 0.06 leave the bar at 0.64.
        Assert.InRange(bites, 5, 6);
        Assert.Equal(0, level.Level.Host.Engine.ExceptionCount);
    }

    [Fact]
    public void APlayerOutOfReachIsNotBitten()
    {
        // At 3.9 the lion is already attacking but its bite falls short, which is why the flag is
        // asserted true while life stays full.
        var (level, lion) = Standoff(3.9f);
        using var _ = level;
        level.Seconds(2f);
        Assert.True(lion.enemyAttack);
        Assert.Equal(1f, level.Life);
    }

    [Fact]
    public void AnAnimalThatDoesNotAttackDoesNotLungeAtAPlayerInReach()
    {
        var (level, lion) = Standoff(2f);
        using var _ = level;
        lion.enemyIdle = true;
        level.Seconds(2f);
        Assert.False(lion.enemyAttack);
        Assert.Equal(1f, level.Life);
    }
}
