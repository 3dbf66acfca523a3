/*
 * Checks what the eat button does once a choice is stored in getcharacter. Some level and choice
 * pairs swap the live object for its eaten version and win at once; others consume a carcass and
 * mark its slot about a second later, which wins only if the level's other required slots are
 * done. Each test sets the choice and any water or kill flags first, because Eating reads the
 * state as it stands when called, then runs time and checks objects, buttons and success. Even
 * slots read 0 when done and odd slots read 1.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Game.Player;
using Vorrigan.Game.Tests.Level;

namespace Vorrigan.Game.Tests.Player;

public class EatingTests
{
    /// <summary>
    /// Each row gives the level, the choice, whether the animal is in water, and the index that
    /// both Animals and EatAnimals share. Water can change the target: on level 5, choice 1 leads
    /// to index 4 in water and 7 on land.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false, 0)]
    [InlineData(0, 0, true, 0)]
    [InlineData(1, 1, false, 1)]
    [InlineData(2, 3, true, 2)]
    [InlineData(5, 1, true, 4)]
    [InlineData(5, 1, false, 7)]
    public void ImmediateRowsSwapTheObjectAndWinAtOnce(int level, int choice, bool water, int index)
    {
        using var rig = LevelFixture.PlayerSide(level);
        rig.Play();
        rig.Pb.getcharacter = choice;
        rig.Pc.isWaterTrigger = water;
        rig.Pb.Eating();
        Assert.True(rig.Pc.EatAnimals[index].activeSelf);
        Assert.False(rig.Pc.Animals[index].activeSelf);
        // The live object is only hidden here, whereas a carcass row destroys it.
        Assert.True(rig.Pc.Animals[index].IsAlive());
        // The log line is expected only for level 0 on land.
        Assert.Equal(level == 0 && !water, rig.Host.Log.Contains("OK : "));
        Assert.True(rig.Gm.success_canvas);
        Assert.False(rig.Gm.timecheck);

        // The success panel flag is set at once, but the controls stay until about half a second
        // has passed: present at 0.4 s, gone at 0.6 s.
        rig.Seconds(0.4f);
        Assert.True(rig.Gm.PlayerControl.activeSelf);
        rig.Seconds(0.2f);
        Assert.Equal(1, rig.Successes);
        Assert.All(rig.Gm.Player_Buttons, b => Assert.False(b.activeSelf));
        Assert.False(rig.Gm.PlayerControl.activeSelf);
        Assert.False(rig.Gm.Minimap.activeSelf);
        Assert.False(rig.Gm.PlayerCam.activeSelf);
        Assert.True(rig.Gm.camButton.activeSelf, "eating keeps the camera button");
        Assert.True(rig.EndCameraShown);
    }

    /// <summary>
    /// In these rows the slot is the choice minus one, while the object index runs on from level to
    /// level: level 9's choice 3 is object 16 and slot 2.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3, 0)]
    [InlineData(3, 2, 4, 1)]
    [InlineData(4, 1, 5, 0)]
    [InlineData(4, 2, 6, 1)]
    [InlineData(6, 1, 8, 0)]
    [InlineData(6, 2, 9, 1)]
    [InlineData(7, 1, 10, 0)]
    [InlineData(7, 2, 11, 1)]
    [InlineData(8, 1, 12, 0)]
    [InlineData(8, 2, 13, 1)]
    [InlineData(9, 1, 14, 0)]
    [InlineData(9, 2, 15, 1)]
    [InlineData(9, 3, 16, 2)]
    public void CarcassRowsEatTheChosenObjectAndMarkItsSlotASecondLater(int level, int choice, int index, int slot)
    {
        using var rig = LevelFixture.PlayerSide(level);
        rig.Play();
        rig.Pb.getcharacter = choice;
        rig.Pb.Start_Eating();
        // The button is released before Eating runs, to show that the release does not end the
        // eating state; the finished meal does that about a second later.
        rig.Pb.Stop_Eating();
        rig.Pb.Eating();
        Assert.True(rig.Pc.EatAnimals[index].activeSelf);
        // The live object is checked for destruction only after a frame has run.
        rig.Host.Frame();
        Assert.False(rig.Pc.Animals[index].IsAlive());
        Assert.False(rig.Pb.IsDone(slot));
        Assert.True(rig.Pb.isEating, "releasing the eat button keeps eating on");

        rig.Seconds(1.02f);
        Assert.False(rig.Pc.EatAnimals[index].activeSelf);
        Assert.True(rig.Pb.IsDone(slot));
        Assert.False(rig.Gm.Player_Buttons[4].activeSelf);
        Assert.False(rig.Pb.isEating);
        // One carcass is not enough here, because the other slots are still open.
        Assert.Equal(0, rig.Successes);
    }

    /// <summary>
    /// Level 4 is tried below and above its listed choices 1 and 2, and level 3 just above them.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(4, 4)]
    [InlineData(3, 3)]
    public void AChoiceTheLevelDoesNotListDoesNothing(int level, int choice)
    {
        using var rig = LevelFixture.PlayerSide(level);
        rig.Pb.getcharacter = choice;
        rig.Pb.Eating();
        rig.Seconds(1.5f);
        Assert.All(rig.Pc.EatAnimals, e => Assert.False(e.activeSelf));
        Assert.All(rig.Pc.Animals, a => Assert.True(a.activeSelf));
        Assert.Equal(0, rig.Successes);
    }

    /// <summary>
    /// Choice 1 is a working row on each of these levels, so only the cleared isEating flag on the
    /// player can stop it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(9)]
    public void AnAnimalThatDoesNotEatIgnoresTheButton(int level)
    {
        using var rig = LevelFixture.PlayerSide(level);
        rig.Pc.isEating = false;
        rig.Pb.getcharacter = 1;
        rig.Pb.Eating();
        rig.Seconds(1.5f);
        Assert.All(rig.Pc.EatAnimals, e => Assert.False(e.activeSelf));
        Assert.All(rig.Pc.Animals, a => Assert.True(a.activeSelf));
        Assert.Equal(0, rig.Successes);
    }

    [Fact]
    public void EatingTheFirstCarcassWinsOnceTheSecondSlotIsDoneWhateverTheOthers()
    {
        using var rig = LevelFixture.PlayerSide(3);
        rig.Play();
        // Slot 1 is odd, so 1 means done. Slots 2 and 3 stay open, and the win must come without
        // them.
        rig.Pb.eat1 = 1;
        rig.Pb.getcharacter = 1;
        rig.Pb.Start_Eating();
        rig.Pb.Eating();
        rig.Seconds(0.9f);
        Assert.Equal(0, rig.Successes);
        rig.Seconds(0.2f);
        Assert.Equal(0, rig.Pb.eat);
        Assert.Equal(1, rig.Successes);
        Assert.True(rig.Pb.isEating, "a won level keeps the eating pose");
        rig.Seconds(0.6f);
        Assert.True(rig.EndCameraShown);
    }

    /// <summary>
    /// The rows are both earlier slots done, slot 1 still open, and slot 0 still open. Since eat is
    /// done at 0 and eat1 at 1, only the pair 1, 0 wins.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    public void TheThirdCarcassWinsOnlyWithTheFirstTwoEaten(int eat1, int eat, int successes)
    {
        using var rig = LevelFixture.PlayerSide(9);
        rig.Pb.eat = eat;
        rig.Pb.eat1 = eat1;
        rig.Pb.getcharacter = 3;
        rig.Pb.Start_Eating();
        rig.Pb.Eating();
        rig.Seconds(1.1f);
        // The third carcass is recorded in each row, whether or not it wins.
        Assert.Equal(0, rig.Pb.eat2);
        Assert.Equal(successes, rig.Successes);
        // The eating state ends only when the level goes on; a win keeps it.
        Assert.Equal(successes == 0, !rig.Pb.isEating);
    }

    /// <summary>
    /// The expected array follows the button indexes. Buttons 0 and 1 return after either kind of
    /// kill, then button 2 on land or button 3 in water, and button 4 is off in each case.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, new[] { false, false, false, false, false })]
    [InlineData(true, false, false, new[] { true, true, true, false, false })]
    [InlineData(false, true, true, new[] { true, true, false, true, false })]
    public void AfterEatingTheActionButtonsReturnOnlyOnceAHeavyOrCivilianWasKilled(
        bool hippoKilled, bool otherKilled, bool water, bool[] shown)
    {
        using var rig = LevelFixture.PlayerSide(4);
        rig.Pc.enemyEat = hippoKilled;
        rig.Pc.enemyEat1 = otherKilled;
        rig.Pc.isWaterTrigger = water;
        // Button 4 is switched on first, so that finding it off proves the meal hid it.
        rig.Gm.Player_Buttons[4].SetActive(true);
        rig.Pb.getcharacter = 2;
        rig.Pb.Eating();
        rig.Seconds(1.1f);
        Assert.Equal(shown, rig.Gm.Player_Buttons.Select(b => b.activeSelf));
    }

    [Fact]
    public void TheHoldButtonsFollowPressAndRelease()
    {
        using var rig = LevelFixture.PlayerSide(1);
        var pb = rig.Pb;
        (Action press, Action release, Func<bool> held)[] buttons =
        [
            (pb.Start_Attack, pb.Stop_Attack, () => pb.isAttack),
            (pb.Start_SwimWalk, pb.Stop_SwimWalk, () => pb.isSwimWalk),
            (pb.Start_Creeping, pb.Stop_Creeping, () => pb.isCreeping),
            (pb.Start_Walk, pb.Stop_Walk, () => pb.isWalk),
        ];
        foreach (var (press, release, held) in buttons)
        {
            press();
            Assert.True(held());
            release();
            Assert.False(held());
        }
        Assert.Same(rig.Pc, pb.Player);
        Assert.Same(rig.Gm, pb.Game);
    }
}
