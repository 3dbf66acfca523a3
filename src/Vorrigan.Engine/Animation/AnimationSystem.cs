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
        a.FadeWeight = fade <= 0f ? 1f : 0f;
    }

    internal void Evaluate(float dt)
    {
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            var c = a.controller;
            if (c is null || !a.isActiveAndEnabled) continue;
            AnimatorState? chosen = null;
            if (a.forcedState is null)
            {
                foreach (var rule in c.Rules)
                    if (rule.When(a)) { chosen = c.FindState(rule.State); break; }
                chosen ??= c.FindState(c.DefaultState);
            }
            if (chosen is not null) Switch(a, chosen, c.CrossFade);
            float step = dt * a.speed;
            a.StateTime += step * (a.CurrentState?.Speed ?? 1f);
            a.PreviousTime += step;
            a.FadeWeight = c.CrossFade <= 0f ? 1f : MathF.Min(1f, a.FadeWeight + step / c.CrossFade);
            var clip = a.CurrentState?.Clip;
            if (a.forcedState is not null && clip is { Loop: false } && a.StateTime >= clip.Length) a.forcedState = null;
            if (a.FadeWeight < 1f && a.PreviousState?.Clip is { } prev)
                prev.Sample(a, a.PreviousTime, 1f - a.FadeWeight);
            if (clip is not null) clip.Sample(a, a.StateTime, a.FadeWeight);
        }
    }
}
