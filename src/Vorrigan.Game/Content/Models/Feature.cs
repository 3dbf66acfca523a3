namespace Vorrigan.Game.Content.Models;

/// <summary>What sets a species' silhouette apart beyond its build, pattern and horns.</summary>
[Flags]
public enum Feature
{
    None = 0,
    Mane = 1 << 0,
    Trunk = 1 << 1,
    Tusks = 1 << 2,
    Hump = 1 << 3,
    Udder = 1 << 4,
    Beard = 1 << 5,
    Wool = 1 << 6,
    /// <summary>A short upright mane along the back of the neck.</summary>
    Crest = 1 << 7,
    /// <summary>The giraffe's two knobbed horns.</summary>
    Ossicones = 1 << 8,
    TailTuft = 1 << 9,
    /// <summary>Stands on two legs; the front pair are arms.</summary>
    Upright = 1 << 10,
    /// <summary>A person: coat is the shirt, belly the trousers, accent the skin.</summary>
    Human = 1 << 11,
    LongHair = 1 << 12,
}
