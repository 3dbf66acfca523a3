namespace Vorrigan.Game.Level;

/// <summary>
/// The few values that outlive a scene without being saved: the selected animal, the level grid's
/// unlocked count, the level scene's failure count and camera step, and each screen's ad continuation
/// code. They start at 0 with the engine, and each engine (so each test) has its own; the screens keep
/// their own names for them.
/// </summary>
public sealed class RunState
{
    public int SelectedAnimal, LevelCount, Skip, Cam;
    public int SplashCode, MainmenuCode, ShopCode, LevelSelectionCode, LevelCode;

    public static RunState Current => EngineContext.Current.State<RunState>();
}
