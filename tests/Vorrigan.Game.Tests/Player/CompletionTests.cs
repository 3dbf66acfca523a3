/*
 * Checks how finished kills add up to a won level. Complete starts one slot's kill routine, and
 * the tests then let game time run, because a slot counts as done, and success is declared, only
 * about a second later. Flags reads the raw slot values, whose polarity alternates: even slots go
 * from 1 to 0 when done, odd slots from 0 to 1. Timed effects are pinned by one check just before
 * the expected moment and one just after it.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Physics;
using Vorrigan.Game.Player;
using Vorrigan.Game.Tests.Level;

namespace Vorrigan.Game.Tests.Player;

public class CompletionTests
{
    static void Complete(PlayerCollision pc, int slot)
    {
        // The position in this list is the slot number, so a changed order would finish the wrong
        // slots.
        Action[] routines =
            [pc.BoxIsTigger, pc.BoxIsTigger1, pc.BoxIsTigger2, pc.BoxIsTigger3, pc.BoxIsTigger4, pc.BoxIsTigger5, pc.BoxIsTigger6, pc.BoxIsTigger7];
        routines[slot]();
    }

    static int[] Flags(PlayerButton pb) => [pb.eat, pb.eat1, pb.eat2, pb.eat3, pb.eat4, pb.eat5, pb.eat6, pb.eat7];

    [Theory]
    [InlineData(1, 4)]
    [InlineData(3, 4)]
    [InlineData(4, 6)]
    [InlineData(5, 2)]
    [InlineData(6, 6)]
    [InlineData(7, 8)]
    public void TheLevelIsWonWhenTheLastOfItsSlotsIsDone(int level, int slots)
    {
        using var rig = LevelFixture.PlayerSide(level);
        // Slot 0 is held back: with 4 slots this finishes 3, 2 and 1, which must not win yet.
        for (int k = slots - 1; k >= 1; k--) Complete(rig.Pc, k);
        rig.Seconds(1.1f);
        Assert.Equal(0, rig.Successes);
        Assert.Equal(1, rig.Pb.eat);
        for (int k = 1; k < slots; k++) Assert.True(rig.Pb.IsDone(k), $"slot {k}");
        for (int k = slots; k < 8; k++) Assert.False(rig.Pb.IsDone(k), $"slot {k} is not this level's");

        Complete(rig.Pc, 0);
        rig.Seconds(0.9f);
        Assert.Equal(0, rig.Successes);
        rig.Seconds(0.2f);
        Assert.Equal(1, rig.Successes);
        Assert.True(rig.Gm.success_canvas);
        Assert.False(rig.Gm.timecheck);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(9)]
    public void LevelsWithoutSlotsIgnoreTheirKills(int level)
    {
        using var rig = LevelFixture.PlayerSide(level);
        for (int k = 0; k < 8; k++) Complete(rig.Pc, k);
        rig.Seconds(1.5f);
        // This is the pattern of eight unfinished slots, so none of the kills was recorded.
        Assert.Equal([1, 0, 1, 0, 1, 0, 1, 0], Flags(rig.Pb));
        Assert.Equal(0, rig.Successes);
    }

    [Fact]
    public void SixKillsWithinASecondDeclareSuccessOnce()
    {
        using var rig = LevelFixture.PlayerSide(6);
        for (int k = 0; k < 6; k++)
        {
            Complete(rig.Pc, k);
            // Eight frames between kills start the sixth routine 40 frames after the first, while
            // the earlier ones are still waiting, so several could see a complete level.
            rig.Host.Frames(8);
        }
        rig.Seconds(1.5f);
        Assert.Equal(1, rig.Successes);
    }

    [Fact]
    public void TheSuccessRoutineHandsOverToTheEndCamera()
    {
        using var rig = LevelFixture.PlayerSide(3);
        rig.Play();
        // Slots 0 to 2 are marked done directly, which leaves slot 3 as the last one.
        rig.Pb.eat = 0;
        rig.Pb.eat1 = 1;
        rig.Pb.eat2 = 0;
        Complete(rig.Pc, 3);
        // Success comes about 1 s after the kill and the hand-over about 1 s after that, so the
        // HUD is still up at 1.9 s and gone at 2.1 s.
        rig.Seconds(1.9f);
        Assert.True(rig.Gm.camButton.activeSelf);
        Assert.True(rig.Gm.Propicon[1].activeSelf);
        rig.Seconds(0.2f);
        Assert.False(rig.Gm.camButton.activeSelf);
        Assert.False(rig.Gm.Player_Buttons[0].activeSelf);
        Assert.False(rig.Gm.Player_Buttons[1].activeSelf);
        Assert.False(rig.Gm.Propicon[1].activeSelf);
        Assert.False(rig.Gm.PlayerControl.activeSelf);
        Assert.False(rig.Gm.Minimap.activeSelf);
        Assert.False(rig.Gm.PlayerCam.activeSelf);
        Assert.True(rig.EndCameraShown);
        var hud = rig.Gm.Maincanvas.transform;
        Assert.Equal(["Score1", "Timer1", "PlayerLife1", "Pause1"],
            Enumerable.Range(0, 4).Select(i => hud.GetChild(i).GetComponent<Vorrigan.Engine.Animation.Animator>()!.CurrentState?.Name));
    }

    [Fact]
    public void Level5RemovesEachHippoFourSecondsAfterItsKill()
    {
        using var rig = LevelFixture.PlayerSide(5);
        var first = rig.Animals(6);
        var second = rig.Animals(7);
        Complete(rig.Pc, 0);
        // The second kill starts 1 s later, so the first body goes between 3.95 s and 4.05 s and
        // the second only by 5.05 s.
        rig.Seconds(1f);
        Complete(rig.Pc, 1);
        rig.Seconds(0.1f);
        Assert.False(first.GetComponent<CapsuleCollider>()!.enabled);
        Assert.True(second.GetComponent<CapsuleCollider>()!.enabled);
        rig.Seconds(2.85f);
        Assert.True(first.IsAlive());
        rig.Seconds(0.1f);
        Assert.False(first.IsAlive());
        Assert.True(second.IsAlive());
        Assert.Equal(1, rig.Successes);
        rig.Seconds(1f);
        Assert.False(second.IsAlive());
    }
}
