using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Tests.Menus;

/// <summary>Tests that set the screens' process-wide codes and the selected animal run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MenuStatics
{
    public const string Name = "Menu statics";

    /// <summary>Every screen code and the selected animal back to their process-start values.</summary>
    public static void Clear()
    {
        Vorrigan.Game.Menus.SplashScreen.a = 0;
        Vorrigan.Game.Menus.Mainmenu.a = 0;
        Vorrigan.Game.Menus.InAppurchase.b = 0;
        Vorrigan.Game.Menus.InAppurchase.count = 0;
        Vorrigan.Game.Menus.LevelSelection.c = 0;
        Vorrigan.Game.Menus.LevelSelection.levelcount = 0;
        Vorrigan.Game.Level.GameManager.skip = 0;
    }
}
