using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Content.Levels;

/// <summary>What the eating animal eats: the level's eatable objects and their being-eaten counterparts.</summary>
public static class Eatables
{
    /// <summary>Makes a target the roster has put among the level's animals eatable, with its remains hidden in its place.</summary>
    public static void Add(LevelCast cast, Component target)
    {
        int index = Array.IndexOf(cast.Animals, target.gameObject);
        if (index < 0) throw new InvalidOperationException($"{target.name} is not among level {cast.Level + 1}'s animals.");
        Add(cast, index, target.gameObject);
    }

    /// <summary>Makes <paramref name="animal"/> eatable entry <paramref name="index"/> and puts its remains, hidden, in its place.</summary>
    static void Add(LevelCast cast, int index, GameObject animal)
    {
        cast.Animals[index] = animal;
        var remains = cast.Child("Remains" + index, animal.transform.position, animal.transform.eulerAngles.Y);
        Parts.Draw(remains, Remains);
        remains.SetActive(false);
        cast.EatAnimals[index] = remains;
    }

    /// <summary>A carcass lying in the level: the next eatable object of the level's eating row that no target already is.</summary>
    public static void Carcass(LevelCast cast, Species s, Vector3 at, float yaw = 0)
    {
        foreach (int index in EatingRows.Indices(cast.Level))
        {
            if (cast.Animals[index] is not null) continue;
            Add(cast, index, Spawn.Carcass(cast, s, at, yaw, "Carcass" + index));
            return;
        }
        throw new InvalidOperationException($"Level {cast.Level + 1}'s eat button reaches no more carcasses than it has.");
    }

    static Mesh Remains => MeshCache.Get("remains", b =>
    {
        var bone = Color.FromHex(0xEDE6D6);
        var meat = Color.FromHex(0xA3312B);
        b.Box(new Vector3(0, 0.12f, 0), new Vector3(0.9f, 0.24f, 1.6f), meat);
        for (int i = 0; i < 5; i++)
            b.Box(new Vector3(0, 0.32f, -0.6f + i * 0.3f), new Vector3(0.8f, 0.08f, 0.08f), bone);
        b.Box(new Vector3(0, 0.3f, 0), new Vector3(0.1f, 0.1f, 1.5f), bone);
        b.Ball(new Vector3(0, 0.25f, 0.95f), new Vector3(0.22f, 0.2f, 0.28f), bone);
    });
}
