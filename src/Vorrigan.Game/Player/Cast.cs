namespace Vorrigan.Game.Player;

/// <summary>The creature controllers that appear as mission targets.</summary>
internal enum Cast
{
    Male, Female, Male1, Female1, Male2, Female2, Male3, Female3,
    Rhino, Rhino1, Hippo, Hippo1,
    Pig, Pig1, Pig2, Pig3, Cow, Cow1, Sheep, Goat,
}
