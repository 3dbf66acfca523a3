namespace Vorrigan.Game.Level;

/// <summary>The slots of the level controller's action buttons (<c>Player_Buttons</c>).</summary>
public static class ActionButton
{
    public const int Attack = 0, Walk = 1, Creep = 2, Swim = 3, Eat = 4, Count = 5;
}
