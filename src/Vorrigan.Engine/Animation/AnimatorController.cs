namespace Vorrigan.Engine.Animation;

/// <summary>A pose source for one state: given the state's time and weight, poses the animator's object.</summary>
public interface IAnimationClip
{
    /// <summary>Length of one loop in seconds; 0 for a still pose.</summary>
    float Length { get; }
    bool Loop { get; }
    void Sample(Animator animator, float time, float weight);
}

/// <summary>A named state and the clip it plays.</summary>
public sealed record AnimatorState(string Name, IAnimationClip? Clip, float Speed = 1f);

/// <summary>Chooses <see cref="State"/> while <see cref="When"/> holds; rules are tried in order.</summary>
public sealed record AnimatorRule(string State, Func<Animator, bool> When);

/// <summary>
/// The parameters and states a kind of model understands, declared in code, and the ordered rules
/// that pick the current state from the parameters. With no rule matching, the default state plays.
/// </summary>
public sealed class AnimatorController(string name)
{
    public string Name { get; } = name;
    public readonly HashSet<string> Bools = new(StringComparer.Ordinal);
    public readonly HashSet<string> Triggers = new(StringComparer.Ordinal);
    public readonly List<AnimatorState> States = new();
    public readonly List<AnimatorRule> Rules = new();
    public string DefaultState = "";
    public float CrossFade = 0.15f;

    public AnimatorController Bool(params string[] names) { foreach (var n in names) Bools.Add(n); return this; }
    public AnimatorController Trigger(params string[] names) { foreach (var n in names) Triggers.Add(n); return this; }

    public AnimatorController State(string stateName, IAnimationClip? clip, float speed = 1f)
    {
        States.Add(new AnimatorState(stateName, clip, speed));
        if (DefaultState.Length == 0) DefaultState = stateName;
        return this;
    }

    public AnimatorController Rule(string stateName, Func<Animator, bool> when)
    {
        Rules.Add(new AnimatorRule(stateName, when));
        return this;
    }

    public AnimatorState? FindState(string stateName)
    {
        foreach (var s in States) if (s.Name == stateName) return s;
        return null;
    }
}
