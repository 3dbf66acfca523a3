using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Content.World;
using Vorrigan.Game.Creatures.Fighting;
using Vorrigan.Game.Creatures.Grazing;

namespace Vorrigan.Game.Content.Levels;

/// <summary>
/// Fills the saved level's child of "Levels" with that level's cast: street props and traffic, the
/// mission's targets where they stand (the roster says which creature each is), their zones, the eatable objects and the danger.
/// </summary>
public static class LevelCasts
{
    static readonly Action<LevelCast>[] levels = [Level0, Level1, Level2, Level3, Level4, Level5, Level6, Level7, Level8, Level9];

    public static void Build(LevelCast cast)
    {
        StreetFurniture.Build(cast);
        Traffic.Build(cast);
        Creatures(cast);
    }

    /// <summary>The level's creatures, targets, zones and eatables alone; the benchmark places them again to make crowds.</summary>
    internal static void Creatures(LevelCast cast) => levels[cast.Level](cast);

    static Vector3 P(float x, float z) => new(x, 0, z);
    static Place At(float x, float z, float yaw) => new(P(x, z), yaw);

    // Props in the centre; a hyena pack holds the park.
    static void Level0(LevelCast c)
    {
        Eatables.Carcass(c, Species.Gazelle, P(-26, 48), 30);
        Spawn.Fighting<HyenaCollision>(c, Species.Hyena, P(-30, 52), 200);
        Spawn.Fighting<HyenaCollision1>(c, Species.Hyena, P(-24, 56), 160);
        Spawn.Fighting<HyenaCollision2>(c, Species.Hyena, P(-34, 44), 240);
    }

    // Four pigs on the farm; a bull and a buffalo guard it.
    static void Level1(LevelCast c)
    {
        Targets.Add(c, At(-160, 14, 90), At(-163, 8, 120), At(-172, -50, 40), At(-168, -55, 10));
        Zones.Add(c, 0, P(-161, 11));
        Zones.Add(c, 1, P(-170, -52));
        Spawn.Fighting<BullCollision>(c, Species.Bull, P(-190, 48), 150);
        Spawn.Fighting<BuffaloCollision1>(c, Species.Buffalo, P(-150, -88), 20);
        Spawn.Grazing<BuffaloCollision>(c, Species.Buffalo, P(-190, -20), 60);
        Spawn.Grazing<GoatCollision1>(c, Species.Goat, P(-140, 50), 200);
    }

    // Wreck the traffic; two rhinos and an elephant roam the streets.
    static void Level2(LevelCast c)
    {
        Eatables.Carcass(c, Species.Zebra, P(72, 42), 80);
        Targets.Add(c, At(-78, 100, 90), At(78, 48, 270));
        Spawn.Fighting<ElephantCollision>(c, Species.Elephant, P(78, 100), 180);
    }

    // Four townspeople on the church square, between the animal and the church door.
    static void Level3(LevelCast c)
    {
        Targets.Add(c, At(-20, 136, 200), At(-16, 139, 150), At(18, 138, 210), At(22, 134, 160));
        Zones.Add(c, 0, P(-18, 137));
        Zones.Add(c, 1, P(20, 136));
        Eatables.Carcass(c, Species.Cow, P(-74, 44), 90);
        Eatables.Carcass(c, Species.Sheep, P(74, 96), 270);
        Spawn.Fighting<TigerCollision>(c, Species.Tiger, P(80, 100), 270);
        Spawn.Fighting<CheetahCollision>(c, Species.Cheetah, P(-80, 48), 90);
    }

    // Townspeople at the west edge of town, a goat and a cow by the farm fence.
    static void Level4(LevelCast c)
    {
        Targets.Add(c,
            At(-104, 54, 180), At(-100, 58, 200), At(-104, -8, 0), At(-100, -12, 30),
            At(-134, 36, 90), At(-136, 42, 120));
        Zones.Add(c, 0, P(-102, 56));
        Zones.Add(c, 1, P(-102, -10));
        Zones.Add(c, 2, P(-135, 39));
        Eatables.Carcass(c, Species.Sheep, P(-72, 94), 0);
        Spawn.Fighting<LionCollision>(c, Species.Lion, P(-78, 100), 180);
        Spawn.Fighting<LionessCollision>(c, Species.Lioness, P(-160, -60), 60);
    }

    // Two hippos in the river and the traffic on the riverside road and the bridge.
    static void Level5(LevelCast c)
    {
        float z = CityPlan.RiverZ;
        Targets.Add(c, At(-45, z, 90), At(50, z, 270));
        Eatables.Carcass(c, Species.Gazelle, P(100, z + 3), 0);
        Spawn.Fighting<CrocodileCollision1>(c, Species.Crocodile, P(-110, z), 90);
        Spawn.Fighting<CrocodileCollision2>(c, Species.Crocodile, P(110, z), 270);
        Spawn.Grazing<CrocodileCollision>(c, Species.Crocodile, P(150, z + 3), 250);
        Spawn.Grazing<GazelleCollision>(c, Species.Gazelle, P(-70, -150), 30);
    }

    // Six farm animals in three pairs; a bear and a gorilla.
    static void Level6(LevelCast c)
    {
        Targets.Add(c,
            At(-150, 10, 80), At(-154, 16, 100),
            At(-175, -58, 20), At(-170, -62, 50),
            At(-185, 40, 130), At(-180, 46, 160));
        Zones.Add(c, 0, P(-152, 13));
        Zones.Add(c, 1, P(-172, -60));
        Zones.Add(c, 2, P(-182, 43));
        Spawn.Fighting<BearCollision>(c, Species.Bear, P(-195, -90), 45);
        Spawn.Fighting<GorillaCollision>(c, Species.Gorilla, P(-140, 75), 200);
        Spawn.Grazing<GorillaCollision1>(c, Species.Gorilla, P(-200, 75), 120);
        Spawn.Grazing<GiraffeCollision>(c, Species.Giraffe, P(-140, -90), 90);
    }

    // Eight townspeople in four pairs about the centre.
    static void Level7(LevelCast c)
    {
        Vector3[] pairs = [P(-78, 10), P(78, 10), P(-26, -10), P(26, 44)];
        // Each pair a man and a woman four metres apart, turned an eighth further one after another.
        var people = new Place[8];
        for (int k = 0; k < 8; k++) people[k] = new(pairs[k / 2] + new Vector3(k % 2 == 0 ? -2 : 2, 0, 0), k * 45);
        Targets.Add(c, people);
        for (int z = 0; z < 4; z++) Zones.Add(c, z, pairs[z]);
        Eatables.Carcass(c, Species.Cow, P(-72, 94), 0);
        Eatables.Carcass(c, Species.Goat, P(72, 94), 180);
        Spawn.Fighting<LionessCollision1>(c, Species.Lioness, P(-78, 100), 120);
        Spawn.Fighting<CheetahCollision>(c, Species.Cheetah, P(78, 100), 240);
    }


    // Props over the whole city; four heavy animals and two giraffes roam.
    static void Level8(LevelCast c)
    {
        Targets.Add(c, At(-92, 112, 90), At(92, -18, 270), At(92, 112, 180), At(-92, -18, 0));
        Spawn.Fighting<GiraffeCollision1>(c, Species.Giraffe, P(150, 40), 200);
        Spawn.Fighting<GiraffeCollision2>(c, Species.Giraffe, P(160, -40), 300);
        Spawn.Grazing<ZebraCollision>(c, Species.Zebra, P(170, 10), 90);
        Eatables.Carcass(c, Species.Zebra, P(-86, 106), 0);
        Eatables.Carcass(c, Species.Gazelle, P(86, -12), 90);
    }

    // Thirty vehicles to wreck over the city and the ring road; an elephant, a bull and a lion.
    static void Level9(LevelCast c)
    {
        Spawn.Fighting<ElephantCollision>(c, Species.Elephant, P(-78, 100), 90);
        Spawn.Fighting<BullCollision>(c, Species.Bull, P(78, -8), 270);
        Spawn.Fighting<LionCollision>(c, Species.Lion, P(150, 60), 200);
        Spawn.Grazing<GazelleCollision>(c, Species.Gazelle, P(160, -20), 90);
        Spawn.Grazing<ZebraCollision>(c, Species.Zebra, P(165, 90), 180);
        Eatables.Carcass(c, Species.Cow, P(-72, 94), 0);
        Eatables.Carcass(c, Species.Pig, P(72, -2), 90);
        Eatables.Carcass(c, Species.Goat, P(144, 54), 180);
    }
}
