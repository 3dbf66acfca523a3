using Vorrigan.Engine.Animation;

namespace Vorrigan.Game.Content.UI;

/// <summary>
/// The two states of a sliding HUD group: "shown" slides it to its place, "hidden" slides it away off
/// the screen. Each clip holds its end pose, so a group stays where the last played state put it.
/// </summary>
public static class HudSlides
{
    public const float Duration = 0.35f;

    public static AnimatorController Controller(string shown, string hidden, Vector2 home, Vector2 away) =>
        new AnimatorController($"Slide {shown}") { CrossFade = 0f, DefaultState = shown }
            .State(shown, new Slide(home + away, home))
            .State(hidden, new Slide(home, home + away));

    sealed class Slide(Vector2 from, Vector2 to) : IAnimationClip
    {
        public float Length => Duration;
        public bool Loop => true;

        public void Sample(Animator animator, float time, float weight)
        {
            float k = Math.Clamp(time / Duration, 0, 1);
            k = 1 - (1 - k) * (1 - k) * (1 - k);
            if (animator.transform is RectTransform rt) rt.anchoredPosition = Vector2.Lerp(from, to, k);
        }
    }
}
