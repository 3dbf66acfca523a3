/*
 * Describes each creature as plain numbers and colours; the type makes no meshes itself.
 * ModelWarmUp reflects over the public static fields here and hands each Species, or each member
 * of a Species array, to CreatureModel.Prepare, so an entry kept in a property or a private field
 * would miss the warm-up. The fields are filled when the type initialises, using only the methods
 * C and Person and never another field, so their order is free; an exception in one entry, though,
 * would make the whole type unusable. A coat is requested from CoatTextures only when CoatTexture
 * is read, using the entry's name, pattern and three colours.
 */
using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Models;

/// <summary>
/// One kind of creature as the model builder draws it: body, legs, head and neck in metres, colours,
/// the build its shape follows, its coat's markings, horns and the features that make its silhouette.
/// </summary>
public sealed record Species(
    string Name,
    Vector3 Body,          // length along +Z, height, width
    float LegLength,
    float LegThickness,
    Vector3 Head,          // width, height, length
    float NeckLength,
    float NeckRise,        // degrees the neck points up from the body's front
    float TailLength,
    Color Coat,
    Color Belly,
    Color Accent,
    Feature Features = Feature.None,
    Build Build = Build.Cat,
    CoatPattern Pattern = CoatPattern.Plain,
    HornStyle Horns = HornStyle.None,
    TailStyle? Tail = null)
{
    /// <summary>
    /// Takes 0xRRGGBB literals, so the tables below can state colours in hex. Being a method, it is
    /// ready before any static field initialiser runs.
    /// </summary>
    static Color C(uint rgb) => Color.FromHex(rgb);

    /// <summary>
    /// The two size vectors order their axes differently: Body is length, height, width, while Head
    /// is width, height, length. This body is thus 1.9 m long and 0.75 m wide, and the head 0.55 m
    /// wide and 0.6 m long. With no build named, the entry falls back to Build.Cat, as the other
    /// big cats do.
    /// </summary>
    public static readonly Species Lion = new("Lion", new(1.9f, 0.85f, 0.75f), 0.8f, 0.2f, new(0.55f, 0.5f, 0.6f), 0.25f, 35, 0.9f, C(0xD9A441), C(0xEBCB8F), C(0x7A4A1C), Feature.Mane | Feature.TailTuft);
    public static readonly Species Lioness = new("Lioness", new(1.75f, 0.72f, 0.62f), 0.78f, 0.17f, new(0.45f, 0.42f, 0.55f), 0.28f, 30, 0.9f, C(0xD6A95A), C(0xEFD6A4), C(0x6E4A22), Feature.TailTuft);
    public static readonly Species Tiger = new("Tiger", new(2.0f, 0.82f, 0.7f), 0.75f, 0.2f, new(0.52f, 0.48f, 0.55f), 0.22f, 25, 1.0f, C(0xE8802A), C(0xF5E6D0), C(0x1E1A18), Pattern: CoatPattern.Stripes);
    public static readonly Species Cheetah = new("Cheetah", new(1.6f, 0.55f, 0.45f), 0.88f, 0.12f, new(0.34f, 0.32f, 0.4f), 0.28f, 30, 0.95f, C(0xE3B55B), C(0xF6EAD0), C(0x2A2118), Pattern: CoatPattern.Spots);
    /// <summary>
    /// Arguments after the accent are named whenever an earlier optional one is skipped: here
    /// Features stays None, so Build and Pattern need their names.
    /// </summary>
    public static readonly Species Hyena = new("Hyena", new(1.4f, 0.72f, 0.58f), 0.75f, 0.15f, new(0.42f, 0.42f, 0.6f), 0.3f, 30, 0.4f, C(0xA8895E), C(0xC9B38A), C(0x3E3124), Build: Build.Hyena, Pattern: CoatPattern.Spots);
    public static readonly Species Rhino = new("Rhino", new(3.0f, 1.4f, 1.4f), 0.75f, 0.36f, new(0.8f, 0.7f, 1.15f), 0.2f, 0, 0.4f, C(0x8F9090), C(0xA5A5A3), C(0xE3DDCF), Build: Build.Rhino, Horns: HornStyle.Rhino);
    public static readonly Species Hippo = new("Hippo", new(3.0f, 1.3f, 1.7f), 0.55f, 0.42f, new(1.0f, 0.8f, 1.25f), 0.1f, 5, 0.35f, C(0x7D6A78), C(0xC99AA2), C(0xF0E8D8), Feature.Tusks, Build.Hippo);
    public static readonly Species Elephant = new("Elephant", new(3.4f, 2.0f, 1.8f), 1.5f, 0.5f, new(1.1f, 1.15f, 1.0f), 0.15f, 10, 0.7f, C(0x8D8C8A), C(0x9A9896), C(0xF2EDE0), Feature.Trunk | Feature.Tusks, Build.Elephant);
    public static readonly Species Bear = new("Bear", new(2.0f, 1.15f, 1.1f), 0.8f, 0.32f, new(0.62f, 0.58f, 0.7f), 0.18f, 15, 0.15f, C(0x5C3A22), C(0x70503A), C(0x2A1A10), Feature.Hump, Build.Bear);
    /// <summary>
    /// A negative neck rise points the neck below the level of the body's front, here by 25
    /// degrees. The tail length of 0 goes with a build that has no tail to show.
    /// </summary>
    public static readonly Species Gorilla = new("Gorilla", new(1.1f, 1.0f, 1.0f), 0.55f, 0.3f, new(0.5f, 0.52f, 0.5f), 0.12f, -25, 0f, C(0x303038), C(0x4A4A54), C(0x6A6A72), Build: Build.Ape);
    public static readonly Species Crocodile = new("Crocodile", new(2.6f, 0.45f, 0.8f), 0.3f, 0.15f, new(0.6f, 0.3f, 1.1f), 0.05f, 0, 2.2f, C(0x4F6B2E), C(0x9FB06A), C(0xF0F0E0), Build: Build.Croc, Pattern: CoatPattern.Scales);
    /// <summary>
    /// A neck of 2.2 m at 65 degrees climbs about 2.0 m (2.2 × sin 65°) and reaches only 0.9 m
    /// forward, so changing the angle alters both the height and the reach of the head.
    /// </summary>
    public static readonly Species Giraffe = new("Giraffe", new(1.9f, 1.0f, 0.75f), 1.9f, 0.16f, new(0.32f, 0.34f, 0.62f), 2.2f, 65, 0.8f, C(0xE6B45F), C(0xF4E4C0), C(0x8A4E20), Feature.Ossicones | Feature.Crest | Feature.TailTuft, Build.Giraffe, CoatPattern.Patches);
    public static readonly Species Zebra = new("Zebra", new(1.8f, 0.85f, 0.6f), 0.95f, 0.15f, new(0.34f, 0.38f, 0.72f), 0.6f, 45, 0.6f, C(0xF4F4F0), C(0xFFFFFF), C(0x161616), Feature.Crest | Feature.TailTuft, Build.Horse, CoatPattern.Stripes);
    /// <summary>
    /// Tail is null unless an entry names a style; the gazelle, sheep and goat ask for a stub
    /// outright, besides giving a short length.
    /// </summary>
    public static readonly Species Gazelle = new("Gazelle", new(1.1f, 0.5f, 0.38f), 0.8f, 0.09f, new(0.24f, 0.26f, 0.42f), 0.42f, 50, 0.2f, C(0xC98A4E), C(0xF5EEE0), C(0x2A2018), Build: Build.Horse, Horns: HornStyle.Gazelle, Tail: TailStyle.Stub);
    public static readonly Species Buffalo = new("Buffalo", new(2.4f, 1.3f, 1.1f), 0.8f, 0.3f, new(0.62f, 0.65f, 0.8f), 0.15f, 10, 0.6f, C(0x2E2A28), C(0x3C3633), C(0xD8D0BE), Feature.Hump, Build.Cattle, Horns: HornStyle.Buffalo);
    public static readonly Species Bull = new("Bull", new(2.3f, 1.2f, 1.0f), 0.8f, 0.27f, new(0.58f, 0.6f, 0.75f), 0.15f, 10, 0.8f, C(0x5A2E1A), C(0x6B3A24), C(0xEFE7D6), Build: Build.Cattle, Horns: HornStyle.Cattle);
    public static readonly Species Cow = new("Cow", new(2.1f, 1.1f, 0.9f), 0.8f, 0.22f, new(0.5f, 0.55f, 0.7f), 0.2f, 15, 0.8f, C(0xF4F2EC), C(0xF9E6E6), C(0x1E1A18), Feature.Udder, Build.Cattle, CoatPattern.Blotches, HornStyle.Cattle);
    public static readonly Species Pig = new("Pig", new(1.3f, 0.7f, 0.72f), 0.38f, 0.14f, new(0.46f, 0.44f, 0.48f), 0.05f, 0, 0.2f, C(0xF2A7B4), C(0xF7C2CB), C(0xD77C8E), Build: Build.Pig);
    /// <summary>
    /// Wool is stated twice because the two settings are independent: the feature belongs to the
    /// silhouette, the pattern to the painted coat.
    /// </summary>
    public static readonly Species Sheep = new("Sheep", new(1.2f, 0.8f, 0.85f), 0.5f, 0.1f, new(0.3f, 0.34f, 0.45f), 0.18f, 25, 0.15f, C(0xF4F1E6), C(0xE9E4D4), C(0x2C2826), Feature.Wool, Build.Cattle, CoatPattern.Wool, Tail: TailStyle.Stub);
    public static readonly Species Goat = new("Goat", new(1.1f, 0.62f, 0.48f), 0.65f, 0.1f, new(0.28f, 0.32f, 0.48f), 0.32f, 45, 0.15f, C(0xD8CDB8), C(0xEDE6D6), C(0x5B4A36), Feature.Beard, Build.Horse, Horns: HornStyle.Goat, Tail: TailStyle.Stub);

    /// <summary>
    /// Build widens and height stretches: build scales the body's depth and width and the leg
    /// thickness, height scales the body's height and the leg length, and the head keeps one size
    /// for everybody. Man3, at 1.3 and 0.96, gets a body 0.52 m wide and legs about 0.79 m long.
    /// Long hair follows from the name alone, by a case-sensitive prefix test, so "Woman2" has it
    /// and "Man2" does not; renaming a person can change the figure.
    /// </summary>
    static Species Person(string name, uint shirt, uint trousers, uint skin, float build = 1, float height = 1) =>
        new(name, new(0.26f * build, 0.62f * height, 0.4f * build), 0.82f * height, 0.13f * build, new(0.22f, 0.25f, 0.24f), 0.08f, 0, 0f, C(shirt), C(trousers), C(skin),
            Feature.Upright | Feature.Human | (name.StartsWith("Woman", StringComparison.Ordinal) ? Feature.LongHair : Feature.None), Build.Person);

    /// <summary>The eight townspeople, one per civilian kind, in several builds.</summary>
    public static readonly Species[] People =
    [
        Person("Man", 0x2F6FB5, 0x2B2F3A, 0xE2B893),
        Person("Woman", 0xD2436B, 0x3B3B58, 0xF0CDB0, 0.9f, 0.95f),
        Person("Man1", 0x3E8E4A, 0x5A4632, 0x9C6B48, 1.2f, 1.02f),
        Person("Woman1", 0xF2B33D, 0x2F4F6F, 0xC99A78, 0.95f, 0.92f),
        Person("Man2", 0xE8E4DA, 0x1F2A44, 0xF3D2B5, 0.95f, 1.08f),
        Person("Woman2", 0x8B4FB0, 0x222222, 0x6E4A33, 1.05f, 0.97f),
        Person("Man3", 0xC8502E, 0x4A5560, 0xE5BE9C, 1.3f, 0.96f),
        Person("Woman3", 0x2AA6A0, 0x6A3D2B, 0xF6D8BE, 0.88f, 1.0f),
    ];

    /// <summary>
    /// This and the next two are the entries PlayerAnimals.All refers to; the speed, blurb and
    /// scale shown to a player are not kept here.
    /// </summary>
    public static readonly Species Wolf = new("Wolf", new(1.5f, 0.62f, 0.48f), 0.85f, 0.13f, new(0.38f, 0.38f, 0.62f), 0.35f, 30, 0.75f, C(0x7D7F86), C(0xDADAD6), C(0x3A3C42), Build: Build.Dog);
    public static readonly Species Panther = new("Panther", new(1.8f, 0.7f, 0.55f), 0.82f, 0.16f, new(0.42f, 0.4f, 0.5f), 0.28f, 30, 1.1f, C(0x25252B), C(0x34343C), C(0xE0C040));
    /// <summary>
    /// Name is an identifier without a space, passed on when the coat is requested; the text with
    /// the space, "White Tiger", is the DisplayName in PlayerAnimals.
    /// </summary>
    public static readonly Species WhiteTiger = new("WhiteTiger", new(2.1f, 0.88f, 0.75f), 0.8f, 0.21f, new(0.54f, 0.5f, 0.58f), 0.22f, 25, 1.0f, C(0xF0EEE8), C(0xFFFFFF), C(0x2A2A33), Pattern: CoatPattern.Stripes);

    /// <summary>The species' coat, painted once.</summary>
    public Texture2D CoatTexture => CoatTextures.For(Name, Pattern, Coat, Belly, Accent);
}
