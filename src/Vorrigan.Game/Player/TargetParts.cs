using Vorrigan.Game.Creatures.Civilians;
using Vorrigan.Game.Creatures.Fighting;
using Vorrigan.Game.Creatures.Grazing;

namespace Vorrigan.Game.Player;

/// <summary>The parts of a target's controller that the player's blows read and write, by creature family.</summary>
internal static class TargetParts
{
    internal static Image? Life(Behaviour controller) => controller switch
    {
        GrazingAnimal g => g.LifeImage,
        Civilian c => c.LifeImage,
        FightingAnimal f => f.LifeImage,
        _ => null,
    };

    internal static GameObject? HealthBar(Behaviour controller) => controller switch
    {
        GrazingAnimal g => g.HealthBar,
        Civilian c => c.HealthBar,
        FightingAnimal f => f.HealthBar,
        _ => null,
    };

    /// <summary>The body a civilian leaves behind.</summary>
    internal static GameObject? Corpse(Behaviour controller) => (controller as Civilian)?.EatingObject;

    internal static void SetDead(Behaviour controller) => ((FightingAnimal)controller).enemyDeath = true;

    internal static void SetHit(Behaviour controller, bool value) => ((FightingAnimal)controller).playerHit = value;
}
