namespace Vorrigan.Engine.Animation;

/// <summary>A pose source for one state: given the state's time and weight, poses the animator's object.</summary>
/// <remarks>
/// While a state fades in, the state fading out is sampled first at full weight and this one after it
/// with the fade weight, so a clip moves what is there towards its own pose by <c>weight</c>.
/// </remarks>
public interface IAnimationClip
{
    /// <summary>Length of one loop in seconds; 0 for a still pose.</summary>
    float Length { get; }
    bool Loop { get; }
    void Sample(Animator animator, float time, float weight);
}

/// <summary>A named state, the clip it plays, and where a one-shot clip goes when it ends (null: it holds its last pose).</summary>
public sealed class AnimatorState(string name, IAnimationClip? clip, float speed = 1f, string? next = null)
{
    public string Name { get; } = name;
    public IAnimationClip? Clip { get; } = clip;
    public float Speed { get; } = speed;
    public string? Next { get; } = next;
    internal AnimatorState? nextState;

    public override string ToString() => Name;
}

/// <summary>Chooses <see cref="State"/> while <see cref="When"/> holds; rules are tried in order.</summary>
public sealed class AnimatorRule(string state, Func<Animator, bool> when)
{
    public string State { get; } = state;
    public Func<Animator, bool> When { get; } = when;
    internal AnimatorState? resolved;
}

/// <summary>Setting <see cref="Trigger"/> plays <see cref="State"/> through once; the trigger is used up.</summary>
public sealed class AnimatorTriggerRule(string trigger, string state)
{
    public string Trigger { get; } = trigger;
    public string State { get; } = state;
    internal AnimatorState? resolved;
}

/// <summary>
/// The parameters and states a kind of model understands, declared in code, and the ordered rules
/// that pick the current state from the parameters. With no rule matching, the default state (the first
/// declared unless set) plays.
/// </summary>
public sealed class AnimatorController(string name)
{
    int resolvedStates = -1, resolvedRules = -1, resolvedTriggers = -1;
    string? resolvedDefault;
    internal AnimatorState? defaultResolved;

    public string Name { get; } = name;
    public readonly HashSet<string> Bools = new(StringComparer.Ordinal);
    public readonly HashSet<string> Triggers = new(StringComparer.Ordinal);
    public readonly List<AnimatorState> States = new();
    public readonly List<AnimatorRule> Rules = new();
    public readonly List<AnimatorTriggerRule> TriggerRules = new();
    public string DefaultState = "";
    /// <summary>Seconds over which a state chosen by the rules blends in.</summary>
    public float CrossFade = 0.15f;

    /// <summary>Parameter names already warned about, so each unknown name is reported once.</summary>
    internal readonly HashSet<string> warned = new(StringComparer.Ordinal);

    public AnimatorController Bool(params string[] names) { foreach (var n in names) Bools.Add(n); return this; }
    public AnimatorController Trigger(params string[] names) { foreach (var n in names) Triggers.Add(n); return this; }

    public AnimatorController State(string stateName, IAnimationClip? clip, float speed = 1f, string? next = null)
    {
        States.Add(new AnimatorState(stateName, clip, speed, next));
        if (DefaultState.Length == 0) DefaultState = stateName;
        return this;
    }

    public AnimatorController Rule(string stateName, Func<Animator, bool> when)
    {
        Rules.Add(new AnimatorRule(stateName, when));
        return this;
    }

    /// <summary>Chooses the state while a bool parameter has the given value.</summary>
    public AnimatorController Rule(string stateName, string boolParameter, bool value = true) =>
        Rule(stateName, a => a.GetBool(boolParameter) == value);

    /// <summary>A trigger that plays a state through once, ahead of the rules.</summary>
    public AnimatorController OnTrigger(string trigger, string stateName)
    {
        Triggers.Add(trigger);
        TriggerRules.Add(new AnimatorTriggerRule(trigger, stateName));
        return this;
    }

    public AnimatorState? FindState(string stateName)
    {
        foreach (var s in States) if (s.Name == stateName) return s;
        return null;
    }

    /// <summary>Looks state names up once, again only when states or rules were added.</summary>
    internal void Resolve(Core.EngineLog log)
    {
        if (resolvedStates == States.Count && resolvedRules == Rules.Count && resolvedTriggers == TriggerRules.Count &&
            ReferenceEquals(resolvedDefault, DefaultState)) return;
        defaultResolved = DefaultState.Length == 0 ? null : Lookup(DefaultState, log);
        resolvedDefault = DefaultState;
        foreach (var s in States) s.nextState = s.Next is null ? null : Lookup(s.Next, log);
        foreach (var r in Rules) r.resolved = Lookup(r.State, log);
        foreach (var t in TriggerRules) t.resolved = Lookup(t.State, log);
        resolvedStates = States.Count;
        resolvedRules = Rules.Count;
        resolvedTriggers = TriggerRules.Count;
    }

    AnimatorState? Lookup(string stateName, Core.EngineLog log)
    {
        var s = FindState(stateName);
        if (s is null) log.WarningOnce($"anim-state:{Name}:{stateName}", $"Animator controller '{Name}' names a state '{stateName}' it does not have.");
        return s;
    }
}
