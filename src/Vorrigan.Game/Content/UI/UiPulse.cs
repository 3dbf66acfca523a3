using Vorrigan.Engine.Animation;

namespace Vorrigan.Game.Content.UI;

/// <summary>A gentle grow-and-shrink of a UI rectangle: unlocked level buttons and the play button breathe.</summary>
public sealed class UiPulse(float amount = 0.06f, float hz = 1.2f) : IAnimationClip
{
    public float Length => 1f / hz;
    public bool Loop => true;

    public void Sample(Animator animator, float time, float weight)
    {
        float s = 1 + amount * MathF.Sin(time * hz * MathF.Tau);
        var t = animator.transform;
        t.localScale = Vector3.Lerp(t.localScale, new Vector3(s, s, 1), weight);
    }

    static AnimatorController? shared;

    /// <summary>One state, "Pulse", that always plays.</summary>
    public static AnimatorController Controller => shared ??= new AnimatorController("Pulse").State("Pulse", new UiPulse());
}
