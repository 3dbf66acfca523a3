using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Animation;

/// <summary>Holds named bool parameters and triggers and plays the state its controller picks from them.</summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    readonly HashSet<string> warnedWithoutController = new(StringComparer.Ordinal);
    Dictionary<RigClip, PartPose>? rigPoses;
    internal RigParts? rig;
    AnimatorController? controllerValue;

    public float speed = 1f;

    public AnimatorController? controller
    {
        get => controllerValue;
        set
        {
            if (controllerValue == value) return;
            controllerValue = value;
            CurrentState = value?.FindState(value.DefaultState);
            PreviousState = null;
            StateTime = PreviousTime = 0f;
            FadeWeight = 1f;
            held = heldChoice = null;
            bools.Clear();
            triggers.Clear();
            // Declared parameters start false and are stored up front, so setting them never allocates.
            if (value is not null) foreach (var b in value.Bools) bools[b] = false;
            rigPoses?.Clear();
            rig = null;
        }
    }

    /// <summary>The state playing now and how long it has played.</summary>
    public AnimatorState? CurrentState { get; internal set; }
    public float StateTime { get; internal set; }
    /// <summary>The state being faded out while <see cref="FadeWeight"/> rises from 0 to 1.</summary>
    public AnimatorState? PreviousState { get; internal set; }
    public float PreviousTime { get; internal set; }
    public float FadeWeight { get; internal set; } = 1f;
    internal float fadeDuration;

    /// <summary>A state entered by <see cref="Play"/> or a trigger, kept until its clip ends or the rules choose differently.</summary>
    internal AnimatorState? held;
    internal AnimatorState? heldChoice;

    public bool IsInState(string stateName) => CurrentState?.Name == stateName;

    /// <summary>Sets a bool parameter; on a trigger's name, true sets the trigger and false resets it.</summary>
    public void SetBool(string name, bool value)
    {
        if (bools.ContainsKey(name)) { bools[name] = value; return; }
        if (controllerValue?.Triggers.Contains(name) == true)
        {
            if (value) triggers.Add(name);
            else triggers.Remove(name);
            return;
        }
        if (Knows(name, isTrigger: false)) bools[name] = value;
    }

    public bool GetBool(string name)
    {
        if (bools.TryGetValue(name, out var v)) return v;
        if (controllerValue?.Triggers.Contains(name) == true) return triggers.Contains(name);
        Knows(name, isTrigger: false);
        return false;
    }

    public void SetTrigger(string name)
    {
        if (!Knows(name, isTrigger: true)) return;
        triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>True once for a set trigger: rules call this to use it up.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>
    /// Jumps to a named state now (a state already playing goes on). The rules take over again when a
    /// parameter changes what they choose, or when its one-shot clip ends and it has a next state or the
    /// rules choose one; otherwise it keeps its last pose.
    /// </summary>
    public void Play(string stateName) => Enter(stateName, 0f);

    /// <summary>Like <see cref="Play"/>, blending the new state in over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds) => Enter(stateName, seconds);

    void Enter(string stateName, float fade)
    {
        var c = controllerValue;
        var state = c?.FindState(stateName);
        if (state is null)
        {
            gameObject.context.Log.WarningOnce($"anim-state:{c?.Name}:{stateName}", $"Animator on '{name}': state '{stateName}' could not be found.");
            return;
        }
        var system = gameObject.context.Animation;
        c!.Resolve(gameObject.context.Log);
        held = state;
        heldChoice = system.Choose(this, c);
        system.Switch(this, state, fade);
    }

    bool Knows(string name, bool isTrigger)
    {
        var c = controllerValue;
        if (c is not null && (isTrigger ? c.Triggers.Contains(name) : c.Bools.Contains(name))) return true;
        var warned = c?.warned ?? warnedWithoutController;
        if (warned.Add(name))
            gameObject.context.Log.Warning(c is null
                ? $"Animator on '{this.name}' has no controller; parameter '{name}' is ignored."
                : $"Parameter '{name}' does not exist on animator controller '{c.Name}' (object '{this.name}').");
        return false;
    }

    /// <summary>The parts of this animator's rig that a clip poses, looked up by name the first time it plays.</summary>
    internal PartPose PoseFor(RigClip clip)
    {
        rigPoses ??= new Dictionary<RigClip, PartPose>();
        if (!rigPoses.TryGetValue(clip, out var pose))
        {
            rig ??= new RigParts();
            rigPoses[clip] = pose = new PartPose(this, rig, clip);
        }
        return pose;
    }

    protected override void OnEnable()
    {
        PrepareClips();
        gameObject.context.Animation.Add(this);
    }

    /// <summary>
    /// Finds the rig parts of every clip of the controller now (an inactive body waiting to be shown
    /// can be readied at build), rather than the first time each clip plays in the middle of a game.
    /// </summary>
    public void PrepareClips()
    {
        if (controllerValue is not { } c) return;
        foreach (var state in c.States)
            if (state.Clip is RigClip clip) PoseFor(clip);
    }
    protected override void OnDisable() => gameObject.context.Animation.Remove(this);
}
