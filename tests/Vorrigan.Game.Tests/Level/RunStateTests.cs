/*
 * Checks that static-looking values such as InAppurchase.count and GameManager.skip are kept per
 * engine. Creating a host makes its engine current, and these members then read and write that
 * engine's state.
 */
using Vorrigan.Engine.Hosting;
using Vorrigan.Game.Content;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Tests.Level;

/// <summary>The values that outlive a scene belong to their engine: a second engine starts from zero and leaves the first's alone.</summary>
public class RunStateTests
{
    [Fact]
    public void EachEngineHasItsOwnSelectedAnimalCountsCodesAndSwitches()
    {
        using var first = new HeadlessHost();
        InAppurchase.count = 2;
        GameManager.skip = 1;
        GameManager.cam = 3;
        GameManager.d = GameManager.HomeCode;
        Mainmenu.a = Mainmenu.QuitCode;
        LevelSelection.levelcount = 7;
        GameLaunch.Autoplay = true;

        using (var second = new HeadlessHost())
        {
            Assert.Equal(0, InAppurchase.count);
            Assert.Equal(0, GameManager.skip + GameManager.cam + GameManager.d + Mainmenu.a + LevelSelection.levelcount);
            Assert.False(GameLaunch.Autoplay);
            // A different number is written in the second engine, so a shared value would show as
            // 1 instead of 2 below.
            InAppurchase.count = 1;
        }

        // Once the second host is gone, the first engine has to be made current again before its
        // values can be read.
        using var _ = first.Engine.MakeCurrent();
        Assert.Equal(2, InAppurchase.count);
        Assert.Equal(2, RunState.Current.SelectedAnimal);
        Assert.Equal((1, 3, GameManager.HomeCode, Mainmenu.QuitCode, 7), (GameManager.skip, GameManager.cam, GameManager.d, Mainmenu.a, LevelSelection.levelcount));
        Assert.True(GameLaunch.Autoplay);
    }
}
