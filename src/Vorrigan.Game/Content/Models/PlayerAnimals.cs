namespace Vorrigan.Game.Content.Models;

/// <summary>The three animals a player can drive, by selected animal index: free, 1800 and 3000 coins.</summary>
public static class PlayerAnimals
{
    public sealed record Animal(string DisplayName, Species Species, string Blurb, float Scale, bool Eats);

    public static readonly Animal[] All =
    [
        new("Grey Wolf", Species.Wolf, "Quick and hungry.", 1.1f, false),
        new("Black Panther", Species.Panther, "Faster, and silent in the dark.", 1.05f, false),
        new("White Tiger", Species.WhiteTiger, "The fastest hunter of all, and it eats its prey.", 1.0f, true),
    ];

    public static Animal At(int index) => All[Math.Clamp(index, 0, All.Length - 1)];
}
