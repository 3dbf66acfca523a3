/*
 * Exercises what civilians do on the player's run flags and on entering the church. Members ties
 * each class to the index of the one flag it should obey, and the first test raises the flags one
 * at a time to prove that pairing. The church tests call Entered directly with tagged volumes,
 * then let time pass, because the level fails at once while the camera and button changes follow
 * about half a second later.
 */
using System.Numerics;
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Creatures.Civilians;

namespace Vorrigan.Game.Tests.Creatures;

public class CivilianTests
{
    static readonly (Func<CreatureLevel, Vector3, Civilian> spawn, int slot)[] Members =
    [
        ((l, at) => l.Person<Civilian_Male>(at), 0),
        ((l, at) => l.Person<Civilian_Female>(at), 1),
        ((l, at) => l.Person<Civilian_Male1>(at), 2),
        ((l, at) => l.Person<Civilian_Female1>(at), 3),
        ((l, at) => l.Person<Civilian_Male2>(at), 4),
        ((l, at) => l.Person<Civilian_Female2>(at), 5),
        ((l, at) => l.Person<Civilian_Male3>(at), 6),
        ((l, at) => l.Person<Civilian_Female3>(at), 7),
    ];

    [Fact]
    public void EachCivilianFleesStraightAwayOnItsOwnFlagOnly()
    {
        using var level = new CreatureLevel(level: 7);
        level.Player.transform.position = Vector3.Zero;
        // Starts at x = 5, 10, 15 and so on with z = 2, so nobody shares the player's spot and
        // each flight target is distinct.
        var people = Members.Select((m, i) => m.spawn(level, new Vector3(5f * (i + 1), 0f, 2f))).ToArray();
        level.Frame();
        var flags = new Action<bool>[]
        {
            v => level.Pc.isRunFast = v, v => level.Pc.isRunFast1 = v, v => level.Pc.isRunFast2 = v, v => level.Pc.isRunFast3 = v,
            v => level.Pc.isRunFast4 = v, v => level.Pc.isRunFast5 = v, v => level.Pc.isRunFast6 = v, v => level.Pc.isRunFast7 = v,
        };
        for (int slot = 0; slot < 8; slot++)
        {
            // Taken afresh for each flag, because civilians who fled on an earlier flag keep that
            // destination and must not be compared with their first one.
            var before = people.Select(CreatureLevel.Destination).ToArray();
            flags[slot](true);
            level.Frame();
            flags[slot](false);
            for (int i = 0; i < people.Length; i++)
            {
                var p = people[i].transform.position;
                // Fleeing goes to the civilian's position plus its offset from the player. With
                // the player at the origin that doubles the position: someone at (15, 0, 2) heads
                // for (30, 0, 4).
                var expected = Members[i].slot == slot ? p + p : before[i];   // the player stands at the origin
                Assert.True(expected == CreatureLevel.Destination(people[i]), $"{people[i].name} on flag {slot}");
            }
        }
    }

    [Fact]
    public void ACivilianInTheChurchFailsTheLevelAndHidesTheLandButtonsWhateverThePlayerDoes()
    {
        using var level = new CreatureLevel(level: 3);
        var man = level.Person<Civilian_Male>(new Vector3(0f, 0f, 50f));
        level.Frame();
        // Eating would change the hidden buttons for some fighting animals; here the result below
        // must still be buttons 0, 1 and 2.
        level.Pc.isEating = true;
        level.Gm.Minimap.SetActive(true);

        man.Entered(CreatureLevel.Volume("Player"));
        Assert.False(level.Gm.fail);
        man.Entered(CreatureLevel.Volume("Church"));   // not even fleeing
        Assert.True(level.Gm.fail && level.Gm.fail_canvas && !level.Gm.timecheck);
        // Nothing is presented yet after 0.4 s, while the further 0.2 s takes it past the delay;
        // the two waits bracket it.
        level.Seconds(0.4f);
        Assert.False(level.Pc.cameraRotate!.activeSelf);
        level.Seconds(0.2f);
        Assert.Equal("012", level.HiddenButtons());
        Assert.Equal(new string?[] { "Score1", "Timer1", "PlayerLife1", "Pause1", "Cam1" }, level.Level.HudStates());
        Assert.False(level.Gm.PlayerControl.activeSelf || level.Gm.Minimap.activeSelf || level.Gm.PlayerCam.activeSelf);
        Assert.True(level.Pc.cameraRotate.activeSelf);
        Assert.Equal(0, level.Level.Host.Engine.ExceptionCount);
    }

    [Fact]
    public void TwoCiviliansInTheChurchFailTheLevelTwice()
    {
        using var level = new CreatureLevel(level: 3);
        var man = level.Person<Civilian_Male>(new Vector3(0f, 0f, 50f));
        var woman = level.Person<Civilian_Female>(new Vector3(2f, 0f, 50f));
        level.Frame();
        var church = CreatureLevel.Volume("Church");

        man.Entered(church);
        level.Seconds(0.6f);
        Assert.True(level.Pc.cameraRotate!.activeSelf);

        // Puts back what the first failure changed, so that the assertions below can only pass if
        // the second civilian fails the level itself.
        level.Gm.fail = level.Gm.fail_canvas = false;
        level.Gm.timecheck = true;
        level.Pc.cameraRotate.SetActive(false);
        level.Gm.PlayerControl.SetActive(true);
        woman.Entered(church);
        Assert.True(level.Gm.fail && level.Gm.fail_canvas && !level.Gm.timecheck);
        level.Seconds(0.6f);
        Assert.True(level.Pc.cameraRotate.activeSelf);
        Assert.False(level.Gm.PlayerControl.activeSelf);
    }
}
