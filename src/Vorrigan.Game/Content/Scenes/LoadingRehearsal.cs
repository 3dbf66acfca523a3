namespace Vorrigan.Game.Content.Scenes;

/// <summary>
/// On the loading screen: rehearses the level about to be played once the screen is up, so that the
/// level's own build, which the player meets on pressing GO or Next, has no rehearsal left to do.
/// </summary>
public sealed class LoadingRehearsal : Behaviour
{
    public int level;
    int frames;

    protected override void Update()
    {
        // The first frame puts the loading screen on show; the second may take its time.
        if (++frames < 2) return;
        enabled = false;
        LevelWarmUp.RehearseOnce(level);
    }
}
