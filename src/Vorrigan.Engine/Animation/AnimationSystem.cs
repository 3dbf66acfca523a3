using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Animation;

/// <summary>Evaluates every live animator once a frame: picks its state by the rules and samples the clips.</summary>
public sealed class AnimationSystem
{
    readonly EngineContext engine;
    readonly List<Animator> animators = new(256);

    internal AnimationSystem(EngineContext engine) => this.engine = engine;

    internal void Add(Animator a) { if (!animators.Contains(a)) animators.Add(a); }
    internal void Remove(Animator a) => animators.Remove(a);
    internal void Clear() => animators.Clear();

    internal void Switch(Animator a, AnimatorState state, float fade)
    {
        if (a.CurrentState == state) return;
        a.PreviousState = a.CurrentState;
        a.PreviousTime = a.StateTime;
        a.CurrentState = state;
        a.StateTime = 0f;
        a.fadeDuration = fade;
        a.FadeWeight = fade <= 0f || a.PreviousState is null ? 1f : 0f;
    }

    /// <summary>The state of the first rule that holds, or null.</summary>
    internal AnimatorState? Choose(Animator a, AnimatorController c)
    {
        var rules = c.Rules;
        for (int i = 0; i < rules.Count; i++)
        {
            var rule = rules[i];
            bool holds;
            try { holds = rule.When(a); }
            catch (Exception ex) { engine.Guard.Report(a, "animator rule " + rule.State, ex); continue; }
            if (holds && rule.resolved is not null) return rule.resolved;
        }
        return null;
    }

    static bool Ended(Animator a) =>
        a.CurrentState?.Clip is { Loop: false } clip && a.StateTime >= clip.Length;

    internal void Evaluate(float dt)
    {
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            var c = a.controller;
            if (c is null || !a.isActiveAndEnabled) continue;
            c.Resolve(engine.Log);
            Pick(a, c);
            Advance(a, dt);
            Sample(a);
        }
    }

    void Pick(Animator a, AnimatorController c)
    {
        var choice = Choose(a, c);
        AnimatorState? target = null;
        var triggers = c.TriggerRules;
        for (int i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            if (t.resolved is null || !a.ConsumeTrigger(t.Trigger)) continue;
            a.held = target = t.resolved;
            a.heldChoice = choice;
            // A trigger for the state already playing plays it again from the start.
            if (a.CurrentState == target) { a.StateTime = 0f; return; }
            Switch(a, target, c.CrossFade);
            return;
        }
        if (a.held is not null)
        {
            if (choice == a.heldChoice)
            {
                // A held one-shot that has ended goes on to its next state, or back to what the rules
                // choose; with neither it keeps its last pose (a panel slid out stays out).
                if (!Ended(a)) return;
                target = a.CurrentState?.nextState ?? choice;
                if (target is null) return;
            }
            else target = choice;
            a.held = a.heldChoice = null;
        }
        else target = choice;
        target ??= c.defaultResolved;
        if (target is not null) Switch(a, target, c.CrossFade);
    }

    static void Advance(Animator a, float dt)
    {
        float step = dt * a.speed;
        a.StateTime += step * (a.CurrentState?.Speed ?? 1f);
        if (a.FadeWeight >= 1f) return;
        a.PreviousTime += step * (a.PreviousState?.Speed ?? 1f);
        a.FadeWeight = a.fadeDuration <= 0f ? 1f : MathF.Min(1f, a.FadeWeight + step / a.fadeDuration);
    }

    void Sample(Animator a)
    {
        // The state fading out is sampled up to and including the frame its weight reaches 0.
        var rig = a.rig;
        try
        {
            rig?.BeginPass();
            if (a.PreviousState?.Clip is { } prev)
            {
                if (rig is not null) rig.Phase = 0;
                prev.Sample(a, a.PreviousTime, 1f);
                if (rig is not null) rig.Phase = 1;
            }
            a.CurrentState?.Clip?.Sample(a, a.StateTime, a.FadeWeight);
            a.rig?.EndPass(a.FadeWeight);
        }
        catch (Exception ex) { engine.Guard.Report(a, "animation clip", ex); }
        if (a.FadeWeight >= 1f) a.PreviousState = null;
    }
}
