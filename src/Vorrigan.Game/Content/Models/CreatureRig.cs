using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Models;

/// <summary>
/// The proportions of a creature model the clips need: how high the body rides, how long it is, and
/// whether it stands upright (people, the gorilla). The parts themselves are found by name.
/// </summary>
public sealed class CreatureRig : Component
{
    public const string Body = "Body", Head = "Head", Tail = "Tail";
    public const string FrontLeft = "FrontLeft", FrontRight = "FrontRight", BackLeft = "BackLeft", BackRight = "BackRight";

    /// <summary>The parts every creature clip poses, in the order the clips index them.</summary>
    public static readonly string[] Parts = [Body, Head, Tail, FrontLeft, FrontRight, BackLeft, BackRight];

    public bool upright;
    /// <summary>Height of the body's pivot above the ground at rest.</summary>
    public float bodyHeight = 1f;
    public float length = 1f;
}
