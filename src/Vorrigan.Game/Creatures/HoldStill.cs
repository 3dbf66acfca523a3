using Vorrigan.Game.Level;

namespace Vorrigan.Game.Creatures;

/// <summary>A creature out of play stands where it is with its pose held, and goes on where it left off.</summary>
public static class HoldStill
{
    /// <summary>Stops or releases the agent and the animator for the level's state; true while the creature is held.</summary>
    public static bool Apply(GameManager? game, NavMeshAgent? agent, Animator? animator)
    {
        bool held = !LevelPlay.InPlay(game);
        if (agent is not null) agent.isStopped = held;
        if (animator is not null) animator.speed = held ? 0f : 1f;
        return held;
    }
}
