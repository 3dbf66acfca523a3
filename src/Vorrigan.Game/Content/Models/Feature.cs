namespace Vorrigan.Game.Content.Models;

/// <summary>What sets a species' silhouette apart.</summary>
[Flags]
public enum Feature
{
    None = 0,
    Mane = 1 << 0,
    Horn = 1 << 1,
    Horns = 1 << 2,
    Trunk = 1 << 3,
    BigEars = 1 << 4,
    Stripes = 1 << 5,
    Spots = 1 << 6,
    Snout = 1 << 7,
    Upright = 1 << 8,
    Wool = 1 << 9,
    Patches = 1 << 10,
    PointyEars = 1 << 11,
    Hump = 1 << 12,
    Udder = 1 << 13,
    Beard = 1 << 14,
    /// <summary>A person: coat is the shirt, belly the trousers, accent the skin.</summary>
    Human = 1 << 15,
}
