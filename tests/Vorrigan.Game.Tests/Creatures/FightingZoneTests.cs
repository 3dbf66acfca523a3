/*
 * Pins down where a lion's distance zones begin and end, and when it starts, keeps or gives up a
 * chase. Lion builds a level with the lion at the origin, and At puts the player on the X axis, so
 * the argument is the distance between them. Tests of the zones alone call distCheck directly.
 * Tests of the agent's destination run whole frames, in which the lion both checks the distance
 * and steers.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Creatures.Fighting;

namespace Vorrigan.Game.Tests.Creatures;

public class FightingZoneTests
{
    /// <summary>
    /// The level comes back with the lion because the caller has to dispose it; the tests do so
    /// with "using var _ = level".
    /// </summary>
    static (CreatureLevel level, LionCollision lion) Lion()
    {
        var level = new CreatureLevel();
        var lion = level.Fighter<LionCollision>(Vector3.Zero);
        return (level, lion);
    }

    static void At(CreatureLevel level, float d) => level.Player.transform.position = new Vector3(d, 0f, 0f);

    /// <summary>
    /// The comparisons are strict: 3.99 is still an attack, while exactly 4 is already a jump and
    /// exactly 6 a run. Past 24 the lion only walks.
    /// </summary>
    [Theory]
    [InlineData(3.99f, "isAttack", true)]
    [InlineData(4f, "isJump", true)]     // the attack limit belongs to the jump zone
    [InlineData(6f, "isRun", false)]     // the jump limit belongs to the run zone
    [InlineData(24.01f, "isWalk", false)]
    public void EachLimitBelongsToTheZoneBeyondIt(float d, string pose, bool attacking)
    {
        var (level, lion) = Lion();
        using var _ = level;
        At(level, d);
        lion.distCheck();
        Assert.True(CreatureLevel.Bool(lion, pose));
        Assert.Equal(attacking, lion.enemyAttack);
    }

    /// <summary>
    /// At exactly 24 neither the run zone nor the far zone applies, so pose and attack flag stay as
    /// they were. The chase target is cleared only if the distance is less than range1: 24 &lt; 25
    /// drops it, 24 &lt; 24 does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(24, true)]
    [InlineData(25, false)]
    public void ExactlyAtTheRunLimitOnlyAChaseIsDroppedAndOnlyBelowRange1(int range1, bool chaseKept)
    {
        var (level, lion) = Lion();
        using var _ = level;
        lion.range1 = range1;
        // Two checks build the state to be kept: distance 10 sets the chase target, then distance
        // 2 raises the attack flag and pose.
        At(level, 10f);
        lion.distCheck();
        At(level, 2f);
        lion.distCheck();
        Assert.True(lion.enemyAttack);

        At(level, 24f);
        lion.distCheck();
        Assert.Equal(chaseKept, lion.Player1[0] == level.Player);
        Assert.True(lion.enemyAttack);
        Assert.True(CreatureLevel.Bool(lion, "isAttack"));
    }

    [Fact]
    public void OverlappingLimitsResolveToTheNearestZoneThatHolds()
    {
        var (level, lion) = Lion();
        using var _ = level;
        lion.EnemyDistanceAttack = 10f;   // beyond the jump limit
        // Eight is beyond the jump limit of 6 but within the widened attack limit of 10 and the
        // run limit of 24. The attack pose shows that the nearer zone is tested first.
        At(level, 8f);
        lion.distCheck();
        Assert.True(CreatureLevel.Bool(lion, "isAttack"));
    }

    [Fact]
    public void AChaseOutlastsThePlayerRunningBeyondTheRunLimit()
    {
        var (level, lion) = Lion();
        using var _ = level;
        At(level, 10f);
        level.Frame();
        Assert.Same(level.Player, lion.Player1[0]);

        // At 40 the pose falls back to walking, but the chase target stays set, so the destination
        // still follows the player.
        At(level, 40f);
        level.Seconds(0.6f);
        Assert.True(CreatureLevel.Bool(lion, "isWalk"));
        Assert.Same(level.Player, lion.Player1[0]);
        Assert.Equal(level.Player.transform.position, CreatureLevel.Destination(lion));
    }

    [Fact]
    public void AHitAnimalBacksAwayFromThePlayer()
    {
        var (level, lion) = Lion();
        using var _ = level;
        // About 8.5 units away, the player is in the run zone, so the first frame starts the chase
        // that the hit then interrupts.
        level.Player.transform.position = new Vector3(3f, 0f, 8f);
        level.Frame();
        lion.playerHit = true;
        level.Frame();
        var p = lion.transform.position;
        // The retreat point is the player's position mirrored through the lion. From the origin, a
        // player at (3, 0, 8) would send it to (-3, 0, -8).
        Assert.Equal(p + (p - level.Player.transform.position), CreatureLevel.Destination(lion));
        lion.playerHit = false;
        level.Frame();
        Assert.Equal(level.Player.transform.position, CreatureLevel.Destination(lion));
    }

    [Fact]
    public void WithoutAChaseTheAnimalWalksHomeAndThenLeavesItsAgentAlone()
    {
        using var level = new CreatureLevel();
        // Sixty units is past the run limit, and the player is put there before the lion exists,
        // so no chase can begin in the first frame.
        At(level, 60f);
        var lion = level.Fighter<LionCollision>(new Vector3(3f, 0f, 3f));
        level.Frame();
        Assert.Equal(new Vector3(3f, 0f, 3f), lion.startpos);
        // The first frame has stored startpos, so moving the lion now gives it a way home to walk.
        lion.transform.position = new Vector3(9f, 0f, 9f);
        level.Frame();
        Assert.Equal(lion.startpos, CreatureLevel.Destination(lion));

        // Heading home already: even a blow does not send it elsewhere.
        lion.playerHit = true;
        level.Frames(3);
        Assert.Equal(lion.startpos, CreatureLevel.Destination(lion));
    }

    [Fact]
    public void WhilePausedNoDestinationIsSetButPosesStillChange()
    {
        var (level, lion) = Lion();
        using var _ = level;
        At(level, 10f);
        level.Frames(2);
        Assert.Equal(new Vector3(10f, 0f, 0f), CreatureLevel.Destination(lion));
        level.Pc.isPause = true;
        // The player moves while paused, so the old destination (10, 0, 0) shows that steering
        // stopped, and the attack pose shows that the distance check did not.
        At(level, 2f);
        level.Seconds(0.6f);
        Assert.Equal(new Vector3(10f, 0f, 0f), CreatureLevel.Destination(lion));
        Assert.True(lion.enemyAttack);
        Assert.True(CreatureLevel.Bool(lion, "isAttack"));

        level.Pc.isPause = false;
        level.Frame();
        Assert.Equal(level.Player.transform.position, CreatureLevel.Destination(lion));
    }

    [Fact]
    public void TheSelectedAnimalIsTheOneWatchedAndChased()
    {
        using var level = new CreatureLevel(animal: 2);
        var lion = level.Fighter<LionCollision>(Vector3.Zero);
        // The unselected animal stands in attack range and the selected one in the run zone. If
        // the lion measured to the wrong one, enemyAttack would be true. The chase target is
        // stored under the index of the selected animal.
        level.Gm.Player[0].transform.position = new Vector3(2f, 0f, 0f);
        level.Gm.Player[2].transform.position = new Vector3(10f, 0f, 0f);
        level.Frame();
        Assert.Same(level.Gm.Player[2], lion.Player1[2]);
        Assert.Null(lion.Player1[0]);
        Assert.False(lion.enemyAttack);
    }
}
