using Vorrigan.Game.Content.Art;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>
/// Work done while the level is built rather than in its first minutes of play: every sound made and
/// handed to the sound device, every animator's clips bound to its rig, hidden bodies included.
/// </summary>
public static class LevelWarmUp
{
    public static void Run(params GameObject[] roots)
    {
        Sounds.Prepare(EngineContext.Current.Audio);
        foreach (var root in roots)
            foreach (var animator in root.GetComponentsInChildren<Animator>(includeInactive: true)) animator.PrepareClips();
    }
}
