/*
 * Builds a level grid for the menu tests and reads back the state of its buttons. Build wires a
 * LevelSelection to one button per level, and the helpers below look a button up by its place in
 * the container, so child i has to stay level i.
 */
using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Audio;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Rendering;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Content.UI;

namespace Vorrigan.Game.Tests.Menus;

/// <summary>A level grid as the scene makes it: every button shows a scene picture, takes presses, and its pulse is off.</summary>
static class LevelGridScene
{
    /// <summary>
    /// The pictures are shared static objects because the tests tell them apart by reference, with
    /// Assert.Same.
    /// </summary>
    public static readonly Sprite Padlock = Picture("padlock");
    public static readonly Sprite ScenePicture = Picture("scene");
    public static readonly Sprite[] Icons = Enumerable.Range(0, 10).Select(i => Picture("icon" + i)).ToArray();

    static Sprite Picture(string name) => new(new Texture2D(1, 1), name: name);

    public static LevelSelection Build(MenuUi ui, int total = 10)
    {
        var go = new GameObject("LevelSelection");
        go.AddComponent<AudioSource>();
        var grid = go.AddComponent<LevelSelection>();
        grid.Clicksound = new AudioClip("click", new float[441]);
        grid.LevelIcon = Icons;
        grid.levellock = Padlock;
        grid.totallevel = total;
        grid.Container = ui.Panel("Container");
        for (int i = 0; i < total; i++)
        {
            // Each handler needs its own copy: a for loop has one variable, so capturing i would
            // make every button play level 10 in a grid of ten.
            int level = i;
            var b = ui.Button("Level" + i, () => grid.PlayLevel(level), grid.Container, animator: true);
            b.GetComponent<Image>()!.sprite = ScenePicture;
        }
        return grid;
    }

    public static Transform Child(LevelSelection grid, int i) => grid.Container.transform.GetChild(i);
    public static Sprite? SpriteOf(LevelSelection grid, int i) => Child(grid, i).GetComponent<Image>()!.sprite;
    public static bool Playable(LevelSelection grid, int i) => Child(grid, i).GetComponent<Button>()!.enabled;
    public static bool Pulsing(LevelSelection grid, int i) => Child(grid, i).GetComponent<Animator>()!.enabled;
}
