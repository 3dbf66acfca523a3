/*
 * Drives the real level scene through KeyedLevel: a test calls Begin or WaitForMission, holds keys
 * or opens a panel, lets the headless host run for some seconds and compares positions, counters
 * and life with values taken beforehand. Engine objects are searched for and created inside a
 * MakeCurrent scope. Each check that nothing changes is backed by proof that the same setup does
 * cause change in play: the "none" case for movement and counting, and bites before and after the
 * pause for life.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.Navigation;
using Vorrigan.Engine.Physics;
using Vorrigan.Game.Content.Behaviours;
using Vorrigan.Game.Creatures.Fighting;
using Vorrigan.Game.Level;
using Vorrigan.Game.Tests.Support;

namespace Vorrigan.Game.Tests.Play;

/// <summary>The real level scene played from the keyboard: where the animal faces, and what stands still under the panels.</summary>
public class HeldLevelTests
{
    [Theory]
    [InlineData("W", 0f)]
    [InlineData("WD", 45f)]
    [InlineData("D", 90f)]
    [InlineData("SD", 135f)]
    [InlineData("S", 180f)]
    [InlineData("SA", -135f)]
    [InlineData("A", -90f)]
    [InlineData("WA", -45f)]
    public void TheAnimalFacesWhereItRunsAndTheMapArrowShowsIt(string keys, float heading)
    {
        using var level = new KeyedLevel(0);
        level.Begin();
        var before = level.Position;
        // Each letter is parsed as its own KeyCode, so "WD" holds W and D together and gives the
        // diagonal of 45 degrees.
        level.Hold(keys.Select(k => Enum.Parse<KeyCode>(k.ToString())).ToArray());
        level.Host.Seconds(0.4f);

        var moved = (level.Position - before) with { Y = 0f };
        Assert.True(moved.Length() > 2f, $"moved {moved.Length()} m");
        float rad = heading * MathF.PI / 180f;
        // Heading 0 is +z and 90 is +x, so the expected direction is (sin, 0, cos); 90 gives (1,
        // 0, 0). A dot product above 0.99 allows about 8 degrees of drift.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad))) > 0.99f, $"moved along {moved}");
        // DeltaAngle takes the shorter way round, so a model at -180 still matches the expected
        // 180 of "S".
        Assert.Equal(0f, Mathf.DeltaAngle(heading, level.Heading), 1);

        MapArrow arrow;
        using (level.Host.Engine.MakeCurrent()) arrow = EngineObject.FindObjectOfType<MapArrow>()!;
        // The arrow turns about z, where positive is counter-clockwise, hence the minus sign.
        // Heading 90 expects -90, and an angle read back as 270 still gives a difference of 0.
        Assert.Equal(0f, Mathf.DeltaAngle(-heading, arrow.rectTransform.eulerAngles.Z), 1);

        // Let go: the animal stops and keeps facing that way.
        level.ReleaseAll();
        level.Host.Seconds(0.2f);
        Assert.Equal(0f, Mathf.DeltaAngle(heading, level.Heading), 1);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("mission")]
    [InlineData("pause")]
    [InlineData("success")]
    [InlineData("fail")]
    [InlineData("skip")]
    [InlineData("video")]
    [InlineData("end")]
    public void UnderEveryPanelNothingMovesAndNothingCounts(string panel)
    {
        // Level 1 counts street props; the closing panel comes after level 10, which counts vehicles.
        bool last = panel == "end";
        using var level = new KeyedLevel(last ? 9 : 0);
        var game = level.Game;
        string counted = last ? "CarEnemy" : "LightEnemy";
        // Reads the counter afresh at each call, so the count before the attack can be compared
        // with the count after it.
        int Left() => last ? game.destroy_no_car : game.destroy_no_prop;
        bool Up(GameObject p) => level.Host.RunUntil(() => p.activeSelf, 5f);
        switch (panel)
        {
            case "none": level.Begin(); break;
            case "mission": level.WaitForMission(); break;
            case "pause":
                level.Begin();
                game.PauseManu();
                break;
            case "success" or "end":
                level.Begin();
                level.Collision.SuccessSequence();
                Assert.True(Up(last ? game.End! : game.Success));
                break;
            // Covers "fail", "skip" and "video". All let the clock run out from half a second; a
            // skip count of 2 brings up the skip panel instead of the fail panel, and "video" then
            // goes on from there through Skiplevel.
            default:
                level.Begin();
                if (panel != "fail") GameManager.skip = 2;
                game.timer = 0.5f;
                Assert.True(Up(panel == "fail" ? game.Fail : game.Skip));
                if (panel == "video")
                {
                    game.Skiplevel();
                    Assert.True(game.Video.activeSelf);
                }
                break;
        }
        level.Host.Seconds(0.5f);   // what was moving comes to a halt

        GameObject post;
        Transform[] movers;
        using (level.Host.Engine.MakeCurrent())
        {
            // Something right in front of the animal, which a step forward knocks down and counts.
            post = new GameObject("Post") { tag = counted };
            // W runs along +z, so an offset of 2.5 on z puts the post straight in the animal's
            // path.
            post.transform.position = level.Position + new Vector3(0f, 1f, 2.5f);
            post.AddComponent<BoxCollider>().size = new Vector3(1f, 2f, 1f);
            movers = EngineObject.FindObjectsOfType<NavMeshAgent>().Select(a => a.transform)
                .Concat(EngineObject.FindObjectsOfType<TrafficDriver>().Select(t => t.transform)).ToArray();
        }
        // The starting values are read only after the half second of settling; taken earlier,
        // leftover motion would count as movement under the panel.
        var before = level.Position;
        var placed = movers.Select(m => m.position).ToArray();
        int left = Left();
        // Attack and forward are given together in every case, so the panel is all that differs
        // from normal play.
        level.Collision.PlayButton!.Start_Attack();
        level.Hold(KeyCode.W);
        level.Host.Seconds(1.5f);

        float moved = Vector3.GroundDistance(level.Position, before);
        // The control case: with no panel the same input must move the animal and take exactly one
        // off the counter. It returns before the standstill checks, which would fail here.
        if (panel == "none")
        {
            Assert.True(moved > 1f, "the fixture lets a playing animal move");
            Assert.Equal(left - 1, Left());
            return;
        }
        Assert.True(moved < 0.01f, $"the animal moved {moved} m");
        Assert.Equal(left, Left());
        Assert.Equal(counted, post.tag);
        // Without this, a level with no movers would pass the loop below having checked nothing.
        Assert.NotEmpty(movers);
        for (int i = 0; i < movers.Length; i++)
            Assert.True(Vector3.GroundDistance(movers[i].position, placed[i]) < 0.01f, $"{movers[i].name} moved");
        Assert.Equal(0, level.Host.Engine.ExceptionCount);
    }

    [Theory]
    [MemberData(nameof(EveryLevel.Indices), MemberType = typeof(EveryLevel))]
    public void APauseOfHalfAMinuteBesideAFightingAnimalCostsNoLife(int index)
    {
        using var level = new KeyedLevel(index);
        level.Begin();
        var game = level.Game;
        FightingAnimal fighter;
        using (level.Host.Engine.MakeCurrent())
        {
            // First throws if the level has no fighting animal that is not idle, so such a level
            // fails here rather than passing untested.
            fighter = EngineObject.FindObjectsOfType<FightingAnimal>().First(f => !f.enemyIdle);
            var spot = level.Position + new Vector3(0f, 0f, 3f);
            fighter.GetComponent<NavMeshAgent>()!.Warp(spot);
        }
        // Life must already have dropped, which shows that the fighter reaches the player from
        // this spot; otherwise unchanged life in the pause would prove nothing.
        Assert.True(level.Host.RunUntil(() => game.playerLife.fillAmount < 1f, 6f), $"{fighter.name} bites before the pause");

        game.PauseManu();
        float life = game.playerLife.fillAmount;
        level.Host.Seconds(0.5f);
        // The position is taken half a second into the pause, once the fighter has come to a halt,
        // while life is compared from the moment of pausing.
        var held = fighter.transform.position;
        level.Host.Seconds(30f);
        Assert.Equal(life, game.playerLife.fillAmount);
        Assert.Equal(1f, level.Host.Engine.Time.timeScale);   // time runs on: routines under way end on time
        Assert.True(Vector3.GroundDistance(fighter.transform.position, held) < 0.01f, $"{fighter.name} moved in the pause");
        Assert.False(level.Collision.isDeath);

        game.Resume();
        // Life has to fall below the paused value, not just below full, so the bite from before
        // the pause cannot satisfy this.
        Assert.True(level.Host.RunUntil(() => game.playerLife.fillAmount < life, 6f), "the fight goes on after the pause");
        Assert.Equal(0, level.Host.Engine.ExceptionCount);
    }
}
