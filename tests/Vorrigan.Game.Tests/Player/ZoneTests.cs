/*
 * Checks how the player's zones act on creatures and on swimming: alert zones make a pair look up,
 * run-fast zones send it running and hide its map markers, and water volumes switch the swimming
 * flag. Most tests pass a tagged object to Zones.Enter and Zones.Exit by hand, and the creeping
 * test also calls Zones.Tick; the river walk lets physics do it. The helpers gather
 * PlayerCollision's numbered flags into arrays by zone, and the tag arrays follow the same order,
 * so one zone index serves them all.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Physics;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Player;
using Vorrigan.Game.Content.Levels;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Tests.Level;

namespace Vorrigan.Game.Tests.Player;

public class ZoneTests
{
    static GameObject Volume(string tag) => new("Volume") { tag = tag };

    /// <summary>
    /// Each zone owns two neighbouring flags, one for each creature of its pair: zone z has 2z and
    /// 2z + 1, so zone 1 has isRunFast2 and isRunFast3.
    /// </summary>
    static bool[] RunFast(PlayerCollision pc) =>
        [pc.isRunFast, pc.isRunFast1, pc.isRunFast2, pc.isRunFast3, pc.isRunFast4, pc.isRunFast5, pc.isRunFast6, pc.isRunFast7];

    /// <summary>
    /// The field names count from 1 and zones from 0, so zone 0 is isPause1.
    /// </summary>
    static bool[] Entered(PlayerCollision pc) => [pc.isPause1, pc.isPause2, pc.isPause3, pc.isPause4];
    static bool[] Alerted(PlayerCollision pc) => [pc.isAnimalAlert, pc.isAnimalAlert1, pc.isAnimalAlert2, pc.isAnimalAlert3];

    static readonly string[] RunTags = ["AnimalRunFast", "AnimalRunFast1", "AnimalRunFast2", "AnimalRunFast3"];
    static readonly string[] AlertTags = ["AnimalAlert", "AnimalAlert1", "AnimalAlert2", "AnimalAlert3"];

    // level, zone, marker, the two targets' objects (C = civilian index, A = animal index), their look-up flags
    [Theory]
    [InlineData(1, 0, 0, "A0", "A1", "isEating", "isEating")]
    [InlineData(1, 1, 1, "A2", "A3", "isEating", "isEating")]
    [InlineData(3, 0, 2, "C0", "C1", "isIdle1", "isIdle1")]
    [InlineData(3, 1, 3, "C2", "C3", "isIdle1", "isIdle1")]
    [InlineData(4, 0, 4, "C4", "C5", "isIdle1", "isIdle1")]
    [InlineData(4, 1, 5, "C6", "C7", "isIdle1", "isIdle1")]
    [InlineData(4, 2, 6, "A4", "A5", "isAngry", "isIdle1")]
    [InlineData(6, 0, 7, "A6", "A7", "isEating", "isIdle1")]
    [InlineData(6, 1, 8, "A8", "A9", "isIdle1", "isEating")]
    [InlineData(6, 2, 9, "A10", "A11", "isAngry", "isIdle1")]
    [InlineData(7, 0, 10, "C8", "C9", "isIdle1", "isIdle1")]
    [InlineData(7, 1, 11, "C10", "C11", "isIdle1", "isIdle1")]
    [InlineData(7, 2, 12, "C12", "C13", "isIdle1", "isIdle1")]
    [InlineData(7, 3, 13, "C14", "C15", "isIdle1", "isIdle1")]
    public void ARunFastZoneStartlesItsPairAndHidesItsMarkers(int level, int zone, int marker, string a, string b, string lookA, string lookB)
    {
        using var rig = LevelFixture.PlayerSide(level);
        using var _ = rig.Host.Engine.MakeCurrent();
        var pair = new[] { Target(rig, a), Target(rig, b) };
        var looks = new[] { lookA, lookB };
        for (int i = 0; i < 2; i++)
        {
            // The poses that a startled creature may have to drop are switched on first, so a
            // false afterwards proves that the zone cleared it.
            Pose(pair[i], "isIdle", true);
            Pose(pair[i], looks[i], true);
            Pose(pair[i], "isEating", true);
        }

        rig.Pc.Zones.Enter(Volume(AlertTags[zone]));
        Assert.True(Alerted(rig.Pc)[zone]);
        rig.Pc.Zones.Exit(Volume(AlertTags[zone]));
        Assert.False(Alerted(rig.Pc)[zone]);

        rig.Pc.Zones.Enter(Volume(RunTags[zone]));
        // The whole array is compared, so a zone that raised a neighbour's flag would fail. For
        // zone 1 the result must be false, true, false, false.
        Assert.Equal(Enumerable.Range(0, 4).Select(z => z == zone), Entered(rig.Pc));
        Assert.Equal(Enumerable.Range(0, 8).Select(k => k / 2 == zone), RunFast(rig.Pc));
        // Markers are numbered across levels, not within one: level 4's zone 1 hides entry 5 in
        // both arrays, and the other thirteen must stay visible.
        for (int j = 0; j < 14; j++)
        {
            Assert.Equal(j != marker, rig.Pc.prefabAlert[j].activeSelf);
            Assert.Equal(j != marker, rig.Pc.prefabRunfast[j].activeSelf);
        }
        for (int i = 0; i < 2; i++)
        {
            Assert.True(rig.Pose(pair[i], "isRun"));
            Assert.False(rig.Pose(pair[i], "isIdle"));
            Assert.False(rig.Pose(pair[i], looks[i]));
            // Grazing poses end; the goat stops grazing too; those who look up by "isIdle1" keep "isEating" as it was.
            Assert.Equal(looks[i] == "isIdle1", rig.Pose(pair[i], "isEating"));
        }

        rig.Pc.Zones.Exit(Volume(RunTags[zone]));
        // Leaving a run-fast zone does not call the pair back, whereas an alert flag drops on
        // exit.
        Assert.Equal(Enumerable.Range(0, 8).Select(k => k / 2 == zone), RunFast(rig.Pc));
    }

    // Level 4's first pair of townspeople; its zones as the level builds them.
    [Theory]
    [InlineData("AnimalAlert", Zones.AlertRadius, "walks")]
    [InlineData("AnimalAlert", Zones.AlertRadius, "creeps closer")]
    [InlineData("AnimalAlert", Zones.AlertRadius, "stands up")]
    [InlineData("AnimalAlert", Zones.AlertRadius, "creeps away")]
    [InlineData("AnimalRunFast", Zones.RunFastRadius, "walks")]
    [InlineData("AnimalRunFast", Zones.RunFastRadius, "creeps closer")]
    [InlineData("AnimalRunFast", Zones.RunFastRadius, "stands up")]
    [InlineData("AnimalRunFast", Zones.RunFastRadius, "creeps away")]
    public void ACreepingAnimalIsNoticedAtHalfTheZonesDistance(string tag, float radius, string how)
    {
        using var rig = LevelFixture.PlayerSide(3);
        using var _ = rig.Host.Engine.MakeCurrent();
        var centre = new Vector3(-18f, 0f, 137f);
        var volume = new GameObject(tag) { tag = tag };
        volume.transform.position = centre;
        var sphere = volume.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = true;
        // A function and not a stored value, because the flag has to be read again after each
        // Tick.
        bool Noticed() => tag == "AnimalAlert" ? rig.Pc.isAnimalAlert : rig.Pc.isRunFast;

        rig.Pb.isCreeping = how != "walks";
        // Three quarters of the radius is inside the zone but outside its halved reach, so a
        // walker is noticed here and a creeper is not yet.
        rig.Pc.transform.position = centre + new Vector3(radius * 0.75f, 0f, 0f);
        rig.Pc.Zones.Enter(volume);
        rig.Pc.Zones.Tick();
        Assert.Equal(how == "walks", Noticed());
        if (how == "walks") return;

        // A creeper already inside is checked again on Tick: coming to 0.45 of the radius, or
        // standing up at 0.75, gets it noticed. In the last case the volume is left first, so even
        // a position of 0.45 has no effect, which shows that Tick looks at entered volumes only.
        switch (how)
        {
            case "creeps closer": rig.Pc.transform.position = centre + new Vector3(radius * 0.45f, 0f, 0f); break;
            case "stands up": rig.Pb.isCreeping = false; break;
            case "creeps away":
                rig.Pc.Zones.Exit(volume);
                rig.Pc.transform.position = centre + new Vector3(radius * 0.45f, 0f, 0f);
                break;
        }
        rig.Pc.Zones.Tick();
        Assert.Equal(how != "creeps away", Noticed());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(5, 1)]
    [InlineData(8, 3)]
    [InlineData(1, 2)]   // level 1 has zones 0 and 1 only
    [InlineData(3, 3)]
    public void ZonesALevelDoesNotListOnlyRaiseTheirOwnFlags(int level, int zone)
    {
        using var rig = LevelFixture.PlayerSide(level);
        using var _ = rig.Host.Engine.MakeCurrent();
        rig.Pc.Zones.Enter(Volume(AlertTags[zone]));
        rig.Pc.Zones.Enter(Volume(RunTags[zone]));
        // The alert and entry flags go up for any of the four tags, but without a listed pair
        // there is nobody to startle: no run flag, no hidden marker and no changed pose.
        Assert.True(Alerted(rig.Pc)[zone]);
        Assert.True(Entered(rig.Pc)[zone]);
        Assert.All(RunFast(rig.Pc), Assert.False);
        Assert.All(rig.Pc.prefabRunfast, m => Assert.True(m.activeSelf));
        foreach (var creature in rig.Pc.Animals.Concat(rig.Pc.Characters))
            Assert.All(PlayerRig.Bools, p => Assert.False(rig.Pose(creature, p)));
    }

    [Theory]
    [InlineData(6, 2, 10, 11)]
    [InlineData(4, 2, 4, 5)]
    public void TheGoatLooksUpAngryAndGoesBackToGrazing(int level, int zone, int goat, int cow)
    {
        using var rig = LevelFixture.PlayerSide(level);
        using var _ = rig.Host.Engine.MakeCurrent();
        var g = rig.Animals(goat);
        var c = rig.Animals(cow);
        Pose(g, "isEating", true);
        Pose(g, "isIdle", true);
        Pose(c, "isIdle", true);

        rig.Pc.Zones.Enter(Volume(AlertTags[zone]));
        // Looking up takes away both the idle and the grazing pose, leaving the look-up pose
        // alone.
        Assert.Equal(["isAngry"], True(rig, g));
        Assert.Equal(["isIdle1"], True(rig, c));

        rig.Pc.Zones.Exit(Volume(AlertTags[zone]));
        // The goat returns to grazing and not to idling, although both were on before the alert;
        // the cow returns to idle.
        Assert.Equal(["isEating"], True(rig, g));
        Assert.Equal(["isIdle"], True(rig, c));
    }

    [Fact]
    public void OnlyThePlayersWaterVolumesSwitchSwimmingAndAnyExitEndsIt()
    {
        using var rig = LevelFixture.PlayerSide(5);
        using var _ = rig.Host.Engine.MakeCurrent();
        // This tag marks the creatures' water, which must not make the player swim.
        rig.Pc.Zones.Enter(Volume("WaterTrigger"));
        Assert.False(rig.Pc.isWaterTrigger);

        var river = Volume("isWaterTrigger");
        var pond = Volume("isWaterTrigger");
        rig.Pc.Zones.Enter(river);
        rig.Pc.Zones.Enter(pond);
        Assert.True(rig.Pc.isWaterTrigger);
        rig.Pc.Zones.Exit(pond);
        Assert.False(rig.Pc.isWaterTrigger);   // still inside the river, but the flag is one for all volumes
    }

    [Fact]
    public void WalkingThroughARiverSwimsOnlyWhileInside()
    {
        using var rig = LevelFixture.PlayerSide(5, r =>
        {
            r.Player.AddComponent<PlayerMovement>();
            new GameObject("Fixed Joystick").AddComponent<Joystick>();
            var ground = new GameObject("Ground");
            ground.transform.position = new Vector3(0f, -1.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(80f, 1f, 80f);
            // The boxes are 4 deep, so the creatures' water spans z 1 to 5 and the player's z 6 to
            // 10. They do not overlap, which lets the test tell them apart.
            Volume("WaterTrigger", 3f);
            Volume("isWaterTrigger", 8f);
        });
        rig.Play();
        rig.Host.Script.GamepadLeftStick = new Vector2(0f, 1f);
        rig.Seconds(0.2f);
        Assert.False(rig.Pc.isWaterTrigger, "the creatures' water is not the player's");
        Assert.True(rig.Host.RunUntil(() => rig.Pc.isWaterTrigger, 2f));
        // The near edge is at z = 6 and the far edge at z = 10. The ranges leave room for the
        // animal's own size and for the distance covered between two checks.
        Assert.InRange(rig.Player.transform.position.Z, 5f, 8f);
        Assert.True(rig.Host.RunUntil(() => !rig.Pc.isWaterTrigger, 2f));
        Assert.InRange(rig.Player.transform.position.Z, 8f, 11.5f);
    }

    static void Volume(string tag, float z)
    {
        var water = new GameObject(tag) { tag = tag };
        water.transform.position = new Vector3(0f, 0f, z);
        var box = water.AddComponent<BoxCollider>();
        box.size = new Vector3(20f, 3f, 4f);
        // As a trigger the box reports the animal without stopping it.
        box.isTrigger = true;
    }

    /// <summary>
    /// The first letter picks the list and the rest is the index: "C12" is Characters(12), "A4" is
    /// Animals(4).
    /// </summary>
    static GameObject Target(LevelFixture rig, string code) =>
        code[0] == 'C' ? rig.Characters(int.Parse(code[1..])) : rig.Animals(int.Parse(code[1..]));

    static void Pose(GameObject creature, string parameter, bool value) =>
        creature.GetComponent<Vorrigan.Engine.Animation.Animator>()!.SetBool(parameter, value);

    /// <summary>
    /// Names come back in the order of PlayerRig.Bools, which an expected array with more than one
    /// entry must follow.
    /// </summary>
    static string[] True(LevelFixture rig, GameObject creature) => PlayerRig.Bools.Where(p => rig.Pose(creature, p)).ToArray();
}
