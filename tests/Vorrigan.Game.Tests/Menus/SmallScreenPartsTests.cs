/*
 * Checks two small pieces in scenes built by hand: a minimal menu that shows an overlay while it
 * loads a named scene, and the components that save an eating choice when their scene starts. The
 * host is created with the test class, and xUnit makes a new instance for each case, so no case
 * sees another's state.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Menus.Overlay;

namespace Vorrigan.Game.Tests.Menus;

public sealed class SmallScreenPartsTests : IDisposable
{
    readonly HeadlessHost host = new(ads: TestAds.NeverFilling());

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheMinimalMenuShowsItsOverlayWhileTheNamedSceneLoadsAndCanQuit()
    {
        host.Engine.Scenes.Register("Garage", _ => { });
        MainMenu menu = null!;
        host.Load("Front", _ =>
        {
            menu = new GameObject("Menu").AddComponent<MainMenu>();
            menu.Loading_ = new GameObject("Overlay");
            menu.Loading_.SetActive(false);
        });
        menu.LoadLevel("Garage");
        // The overlay has to be visible before the next frame runs, because that frame already
        // replaces the scene.
        Assert.True(menu.Loading_.activeSelf);
        host.Frame();
        Assert.Equal("Garage", host.Engine.Scenes.Active.name);

        menu.Exit();
        Assert.True(host.Engine.Platform.QuitRequested);
    }

    public static TheoryData<Type> Writers => new() { typeof(GetCharacter), typeof(GetCharacter1), typeof(GetCharacter2) };

    [Theory]
    [MemberData(nameof(Writers))]
    public void EachEatingChoiceIsSavedWhenItsSceneStarts(Type writer)
    {
        host.Load("Level", _ =>
        {
            var c = new GameObject("Choice").AddComponent(writer);
            // The three types are handled only as Type values here, so the field is set by
            // reflection, during loading and before the component starts.
            writer.GetField("getcharacter")!.SetValue(c, 3);
        });
        // Loading alone must save nothing; the value is written in the first frame.
        Assert.Equal(0, Prefs.GetInt("Eating"));
        host.Frame();
        Assert.Equal(3, Prefs.GetInt("Eating"));
    }
}
