using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Animation;

/// <summary>Holds named bool parameters and triggers and plays the state its controller picks from them.</summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    AnimatorController? controllerValue;

    public float speed = 1f;

    public AnimatorController? controller
    {
        get => controllerValue;
        set
        {
            controllerValue = value;
            if (value is not null && CurrentState is null) CurrentState = value.FindState(value.DefaultState);
        }
    }

    /// <summary>The state playing now and how long it has played.</summary>
    public AnimatorState? CurrentState { get; internal set; }
    public float StateTime { get; internal set; }
    /// <summary>The state being faded out, with its weight falling from 1 to 0.</summary>
    public AnimatorState? PreviousState { get; internal set; }
    public float PreviousTime { get; internal set; }
    public float FadeWeight { get; internal set; } = 1f;
    internal string? forcedState;

    public void SetBool(string name, bool value)
    {
        if (!Knows(name, isTrigger: false)) return;
        bools[name] = value;
    }

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    public void SetTrigger(string name)
    {
        if (!Knows(name, isTrigger: true)) return;
        triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>True once for a set trigger: rules call this to consume it.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Jumps to a named state now; its rules take over again when the state's clip ends or a parameter changes the choice.</summary>
    public void Play(string stateName)
    {
        var state = controllerValue?.FindState(stateName);
        if (state is null)
        {
            gameObject.context.Log.WarningOnce($"anim-state:{controllerValue?.Name}:{stateName}", $"Animator on '{name}': state '{stateName}' could not be found.");
            return;
        }
        forcedState = stateName;
        gameObject.context.Animation.Switch(this, state, fade: 0f);
    }

    bool Knows(string name, bool isTrigger)
    {
        var c = controllerValue;
        if (c is not null && (isTrigger ? c.Triggers.Contains(name) : c.Bools.Contains(name))) return true;
        gameObject.context.Log.WarningOnce($"anim-param:{c?.Name}:{name}", $"Parameter '{name}' does not exist on the animator of '{this.name}'.");
        return false;
    }

    protected override void OnEnable() => gameObject.context.Animation.Add(this);
    protected override void OnDisable() => gameObject.context.Animation.Remove(this);
}
