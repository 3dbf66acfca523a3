using System.Numerics;
using Vorrigan.Engine.UI;

namespace Vorrigan.Engine.Animation;

/// <summary>
/// A one-shot tween of the animator's <see cref="RectTransform"/> anchored position, for states that
/// slide a HUD group or panel in or out; when it ends it holds the end position.
/// </summary>
public sealed class UiSlide(Vector2 from, Vector2 to, float duration, Ease ease = Ease.OutCubic) : IAnimationClip
{
    public Vector2 From { get; } = from;
    public Vector2 To { get; } = to;
    public Ease Ease { get; } = ease;
    public float Length { get; } = MathF.Max(0f, duration);
    public bool Loop => false;

    /// <summary>Slides from the hidden position to the shown one.</summary>
    public static UiSlide In(Vector2 shown, Vector2 hidden, float duration = 0.5f, Ease ease = Ease.OutCubic) => new(hidden, shown, duration, ease);

    /// <summary>Slides from the shown position to the hidden one.</summary>
    public static UiSlide Out(Vector2 shown, Vector2 hidden, float duration = 0.5f, Ease ease = Ease.InCubic) => new(shown, hidden, duration, ease);

    /// <summary>Stays at one position.</summary>
    public static UiSlide Hold(Vector2 position) => new(position, position, 0f, Ease.Linear);

    public Vector2 PositionAt(float time) =>
        Vector2.Lerp(From, To, Easing.Apply(Ease, Length <= 0f ? 1f : time / Length));

    public void Sample(Animator animator, float time, float weight)
    {
        if (animator.transform is not RectTransform rt) return;
        var p = PositionAt(time);
        rt.anchoredPosition = weight >= 1f ? p : Vector2.Lerp(rt.anchoredPosition, p, weight);
    }
}
