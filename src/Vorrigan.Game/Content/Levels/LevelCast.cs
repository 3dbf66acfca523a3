using Vorrigan.Game.Player;

namespace Vorrigan.Game.Content.Levels;

/// <summary>
/// One level's cast while it is being built: the level's root object and the player's arrays. A mission
/// target goes where the level's roster puts its slot, so the roster is the one place that says so.
/// </summary>
public sealed class LevelCast(int level, Transform root, GameObject[] players)
{
    public const int AnimalSlots = 18, CharacterSlots = 16, MarkerSlots = 14;

    public int Level { get; } = level;
    public Transform Root { get; } = root;
    /// <summary>The player animals, as every creature's Player array holds them.</summary>
    public GameObject[] Players { get; } = players;
    public readonly GameObject[] Animals = new GameObject[AnimalSlots];
    public readonly GameObject[] Characters = new GameObject[CharacterSlots];
    public readonly GameObject[] EatAnimals = new GameObject[AnimalSlots];
    public readonly GameObject[] PrefabAlert = new GameObject[MarkerSlots];
    public readonly GameObject[] PrefabRunfast = new GameObject[MarkerSlots];
    public readonly Random Random = new(1000 + level);

    public void WireInto(PlayerCollision col)
    {
        col.Animals = Animals;
        col.Characters = Characters;
        col.EatAnimals = EatAnimals;
        col.prefabAlert = PrefabAlert;
        col.prefabRunfast = PrefabRunfast;
    }

    /// <summary>Puts the creature of target slot k where the level's roster wants it.</summary>
    public void Place(int slot, GameObject creature)
    {
        var row = Roster.Of(Level, slot)
            ?? throw new InvalidOperationException($"Level {Level + 1} has no target slot {slot}.");
        var list = row.IsCivilian ? Characters : Animals;
        if (list[row.Index] is { } taken)
            throw new InvalidOperationException($"Level {Level + 1}: the place of target slot {slot} is taken by {taken.name}.");
        list[row.Index] = creature;
    }

    public GameObject Child(string name, Vector3 position, float yaw = 0)
    {
        var go = new GameObject(name);
        go.transform.SetParent(Root, false);
        go.transform.position = position;
        go.transform.rotation = Rotations.Euler(0, yaw, 0);
        return go;
    }
}
