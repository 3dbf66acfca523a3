using Vorrigan.Engine.Animation;

namespace Vorrigan.Game.Content.UI;

/// <summary>The two states of a sliding HUD group: "shown" slides it to its place, "hidden" slides it off the screen.</summary>
public static class HudSlides
{
    public const float Duration = 0.35f;

    public static AnimatorController Controller(string shown, string hidden, Vector2 home, Vector2 away) =>
        new AnimatorController($"Slide {shown}") { CrossFade = 0f, DefaultState = shown }
            .State(shown, UiSlide.In(home, home + away, Duration))
            .State(hidden, UiSlide.Out(home, home + away, Duration));
}
