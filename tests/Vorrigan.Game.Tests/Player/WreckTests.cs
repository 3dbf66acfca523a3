/*
 * Checks what happens when the player runs into tagged vehicles and props: the object sinks, a
 * level counter may go down, and the last counted wreck wins the level after a delay. Most tests
 * build a LevelFixture, make a Thing while the engine is current, hand it straight to
 * Impacts.Contact and then let time pass; the last one drives into a car through physics. A tagged
 * contact also closes the alreadyHit latch for half a second, so a test that makes a second
 * contact must allow for it.
 */
using System.Numerics;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Physics;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Level;
using Vorrigan.Game.Player;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Tests.Level;

namespace Vorrigan.Game.Tests.Player;

public class WreckTests
{
    /// <summary>
    /// Starts at height 1, so a sink of 0.2 shows as 0.8. It creates a GameObject, so the caller
    /// must have made the engine current.
    /// </summary>
    static GameObject Thing(string tag, bool marker = true)
    {
        var go = new GameObject(tag) { tag = tag };
        go.transform.position = new Vector3(0f, 1f, 0f);
        if (marker) go.AddComponent<MapMarker>();
        return go;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(5, true)]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void VehiclesSinkEverywhereAndCountOnlyInVehicleLevels(int level, bool counted)
    {
        using var rig = LevelFixture.PlayerSide(level);
        rig.Play();
        GameObject car;
        using (rig.Host.Engine.MakeCurrent()) car = Thing("CarEnemy");
        // Starting from 7, one wreck cannot reach zero, so no success may follow in a counting
        // level either.
        rig.Gm.destroy_no_car = 7;
        rig.Pc.Impacts.Contact(car);
        Assert.Equal(0.8f, car.transform.position.Y, 4);
        Assert.Equal(counted ? 6 : 7, rig.Gm.destroy_no_car);
        if (counted) Assert.Equal("6", rig.Gm.DestroyNo_Car.text);
        // A counted car loses its tag, and untagged objects are ignored on contact, so the same
        // car cannot count twice.
        Assert.Equal(counted ? "Untagged" : "CarEnemy", car.tag);
        Assert.Equal(counted, rig.Pc.hitprop);
        // A frame passes before the marker is looked for, so a removal put off to the end of the
        // frame is seen too.
        rig.Host.Frame();
        Assert.Equal(!counted, car.GetComponent<MapMarker>() is not null);
        rig.Seconds(0.5f);
        Assert.False(rig.Pc.hitprop);
        Assert.Equal(0, rig.Successes);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void PropsSinkEverywhereAndCountOnlyInPropLevels(int level, bool counted)
    {
        using var rig = LevelFixture.PlayerSide(level);
        rig.Play();
        GameObject light;
        using (rig.Host.Engine.MakeCurrent()) light = Thing("LightEnemy");
        rig.Gm.destroy_no_prop = 7;
        rig.Pc.Impacts.Contact(light);
        Assert.Equal(0.8f, light.transform.position.Y, 4);
        Assert.Equal(counted ? 6 : 7, rig.Gm.destroy_no_prop);
        Assert.Equal(counted ? "Untagged" : "LightEnemy", light.tag);
        Assert.Equal(counted, rig.Pc.hitprop);
        // The two waits bracket the prop flag's life: still up at 1.9 s, down by 2.1 s. For
        // vehicles it is gone after 0.5 s.
        rig.Seconds(1.9f);
        Assert.Equal(counted, rig.Pc.hitprop);
        rig.Seconds(0.2f);
        Assert.False(rig.Pc.hitprop);
        // A counted prop keeps its map marker, where a counted vehicle loses it.
        Assert.NotNull(light.GetComponent<MapMarker>());
        if (counted) Assert.Equal("6", rig.Gm.DestroyNo_Prop.text);
    }

    [Theory]
    [InlineData(2, "CarEnemy", 0.5f)]
    [InlineData(9, "CarEnemy", 0.5f)]
    [InlineData(5, "CarEnemy", 0.5f)]
    [InlineData(0, "LightEnemy", 2f)]
    [InlineData(8, "LightEnemy", 2f)]
    public void TheLastWreckWinsTheLevelAndLaterOnesCountNoMore(int level, string tag, float wait)
    {
        using var rig = LevelFixture.PlayerSide(level);
        rig.Play();
        // Both counters stand at 1, so the tag alone decides which one the contact brings to zero.
        rig.Gm.destroy_no_car = 1;
        rig.Gm.destroy_no_prop = 1;
        GameObject thing;
        using (rig.Host.Engine.MakeCurrent()) thing = Thing(tag);
        rig.Pc.Impacts.Contact(thing);
        Assert.Equal(0, tag == "CarEnemy" ? rig.Gm.destroy_no_car : rig.Gm.destroy_no_prop);
        // Success is due after the given wait: none may have come 0.05 s before it, and exactly
        // one must have come 0.05 s after it.
        rig.Seconds(wait - 0.05f);
        Assert.Equal(0, rig.Successes);
        rig.Seconds(0.1f);
        Assert.Equal(1, rig.Successes);

        // The level is over: another wreck neither sinks, counts nor wins again.
        using (rig.Host.Engine.MakeCurrent()) thing = Thing(tag);
        float height = thing.transform.position.Y;
        // At least 0.55 s have passed since the first contact, so the half-second latch is open
        // again and it is the finished level that rejects this one.
        rig.Pc.Impacts.Contact(thing);
        rig.Seconds(wait + 0.1f);
        Assert.Equal(height, thing.transform.position.Y);
        Assert.Equal(tag, thing.tag);
        Assert.Equal(1, rig.Successes);
        if (level == 5) Assert.Equal(1, rig.Pb.eat5);
    }

    [Fact]
    public void Level5VehiclesCountTowardsTheirOwnFlag()
    {
        // One of two vehicles is wrecked, which leaves one to go, so neither the level's own flag
        // nor a success may appear.
        using var rig = LevelFixture.PlayerSide(5);
        rig.Gm.destroy_no_car = 2;
        GameObject car;
        using (rig.Host.Engine.MakeCurrent()) car = Thing("CarEnemy");
        rig.Pc.Impacts.Contact(car);
        rig.Seconds(0.6f);
        Assert.Equal(0, rig.Pb.eat5);
        Assert.Equal(0, rig.Successes);
    }

    [Fact]
    public void ATaggedContactClosesTheLatchForHalfASecondAndOthersLeaveItOpen()
    {
        using var rig = LevelFixture.PlayerSide(2);
        rig.Play();
        rig.Gm.destroy_no_car = 10;
        using var _ = rig.Host.Engine.MakeCurrent();
        rig.Pc.Impacts.Contact(Thing("Untagged"));
        rig.Pc.Impacts.Contact(Thing("Building"));
        Assert.False(rig.Pc.alreadyHit);

        rig.Pc.Impacts.Contact(Thing("Enemy3"));   // no target in this slot: nothing but the latch
        Assert.True(rig.Pc.alreadyHit);
        var car = Thing("CarEnemy");
        // The latch closed by "Enemy3" blocks this contact completely: the car neither sinks nor
        // counts.
        rig.Pc.Impacts.Contact(car);
        Assert.Equal(1f, car.transform.position.Y);
        Assert.Equal(10, rig.Gm.destroy_no_car);

        rig.Host.Seconds(0.48f);
        rig.Pc.Impacts.Contact(car);
        Assert.Equal(10, rig.Gm.destroy_no_car);
        // The contact at 0.48 s is still refused and the one at 0.52 s is taken, which pins the
        // latch to half a second from the contact that closed it. A refused contact does not
        // restart the time, or this one would fail too.
        rig.Host.Seconds(0.04f);
        rig.Pc.Impacts.Contact(car);
        Assert.Equal(9, rig.Gm.destroy_no_car);
    }

    [Fact]
    public void DrivingIntoACarWrecksItOnce()
    {
        using var rig = LevelFixture.PlayerSide(2, r =>
        {
            r.Player.AddComponent<PlayerMovement>();
            new GameObject("Fixed Joystick").AddComponent<Joystick>();
            var ground = new GameObject("Ground");
            ground.transform.position = new Vector3(0f, -1.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(60f, 1f, 60f);
            var car = new GameObject("Car") { tag = "CarEnemy" };
            // The box is 2 deep and centred at z = 3, so its near face is at z = 2, the limit
            // checked at the end.
            car.transform.position = new Vector3(0f, 0f, 3f);
            car.AddComponent<BoxCollider>().size = new Vector3(3f, 2f, 2f);
        });
        rig.Play();
        rig.Host.Script.GamepadLeftStick = new Vector2(0f, 1f);
        rig.Seconds(1.5f);
        // The level starts with 10 vehicles to wreck. The stick keeps pushing for 1.5 s, longer
        // than the latch holds, yet the count drops once because the wrecked car has lost its tag.
        Assert.Equal(9, rig.Gm.destroy_no_car);
        Assert.Equal("9", rig.Gm.DestroyNo_Car.text);
        Assert.True(rig.Player.transform.position.Z < 2f, "the car stops the animal");
    }
}
