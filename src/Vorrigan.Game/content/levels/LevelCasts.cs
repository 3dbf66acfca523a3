namespace Vorrigan.Game.Content.Levels;

/// <summary>Fills the saved level's child of "Levels" with that level's props, vehicles and creatures.</summary>
public static class LevelCasts
{
    public static void Build(LevelCast cast)
    {
        StreetFurniture.Build(cast);
        Traffic.Build(cast);
    }
}
