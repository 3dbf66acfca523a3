/*
 * Drives an animator in a headless host and checks which state it is in after parameters,
 * triggers, forced plays and the passing of time. Creature builds the shared controller; Make puts
 * a controller on a game object and runs one frame, so a test begins in the default state.
 * Parameters are set first, the host is stepped, and only then is the state read, whereas Play is
 * seen to switch at once.
 */
using System.Numerics;
using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;

namespace Vorrigan.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>A clip that only says how long it is.</summary>
    sealed class Still(float length, bool loop) : IAnimationClip
    {
        public float Length => length;
        public bool Loop => loop;
        public void Sample(Animator animator, float time, float weight) { }
    }

    /// <summary>
    /// Rules are tried in the order added, so Death goes before Run and Run before Walk. isIdle is
    /// declared but needs no rule, because Idle is the state used when no rule holds. Hit names the
    /// state that follows it; Jump and Death do not.
    /// </summary>
    static AnimatorController Creature() => new AnimatorController("Creature")
        .Bool("isIdle", "isWalk", "isRun", "isDeath")
        .State("Idle", new Still(1, true))
        .State("Walk", new Still(1, true))
        .State("Run", new Still(1, true))
        .State("Jump", new Still(0.5f, false))
        .State("Hit", new Still(0.3f, false), next: "Idle")
        .State("Death", new Still(1, false))
        .State("Eat", new Still(2, true))
        .OnTrigger("isJump", "Jump")
        .Rule("Death", "isDeath")
        .Rule("Run", "isRun")
        .Rule("Walk", "isWalk");

    static (HeadlessHost host, Animator animator) Make(AnimatorController controller)
    {
        // The host is returned undisposed: the caller owns it and puts it in a using variable.
        var host = new HeadlessHost();
        Animator? a = null;
        host.Load("S", _ =>
        {
            a = new GameObject("Lion").AddComponent<Animator>();
            a.controller = controller;
        });
        host.Frame();
        return (host, a!);
    }

    [Fact]
    public void TheFirstRuleThatHoldsChoosesTheState()
    {
        var (host, a) = Make(Creature());
        using var _ = host;
        Assert.Equal("Idle", a.CurrentState?.Name);

        // Both rules hold after these calls. Run wins because its rule was added before Walk's,
        // not because its parameter was set last.
        a.SetBool("isWalk", true);
        a.SetBool("isRun", true);
        host.Frame();
        Assert.Equal("Run", a.CurrentState?.Name);

        a.SetBool("isRun", false);
        host.Frame();
        Assert.Equal("Walk", a.CurrentState?.Name);

        a.SetBool("isWalk", false); // no rule holds: the default state
        host.Frame();
        Assert.Equal("Idle", a.CurrentState?.Name);

        a.SetBool("isDeath", true);
        a.SetBool("isRun", true);
        host.Frame();
        Assert.Equal("Death", a.CurrentState?.Name);
    }

    [Fact]
    public void ATriggerPlaysItsStateThroughOnceAndIsUsedUp()
    {
        var (host, a) = Make(Creature());
        using var _ = host;
        a.SetBool("isRun", true);
        host.Frame();

        a.SetTrigger("isJump");
        host.Frame();
        Assert.Equal("Jump", a.CurrentState?.Name);
        Assert.False(a.IsTriggerSet("isJump"));

        // The jump lasts 0.5 seconds. After this wait about 0.42 have passed, counting the frame
        // that started it, and the 0.2 below goes past the end.
        host.Seconds(0.4f);
        Assert.Equal("Jump", a.CurrentState?.Name); // the rule for Run still holds, but the jump finishes first
        host.Seconds(0.2f);
        Assert.Equal("Run", a.CurrentState?.Name);
        host.Seconds(1f);
        Assert.Equal("Run", a.CurrentState?.Name);
    }

    [Fact]
    public void ATriggerCanBeSetAndReadThroughTheBoolCallsWithoutAWarning()
    {
        var (host, a) = Make(Creature());
        using var _ = host;
        a.SetBool("isJump", true);
        Assert.True(a.GetBool("isJump"));
        host.Frame();
        Assert.Equal("Jump", a.CurrentState?.Name);
        Assert.False(a.GetBool("isJump"));
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.Contains("isJump"));
    }

    [Fact]
    public void PlayForcesAStateUntilTheParametersChooseAnother()
    {
        var (host, a) = Make(Creature());
        using var _ = host;
        a.SetBool("isRun", true);
        host.Frame();

        a.Play("Eat");
        Assert.Equal("Eat", a.CurrentState?.Name);
        // isRun holds throughout and Eat loops every 2 seconds, so neither a rule that already
        // held nor the clip's end takes the animator out of the forced state.
        host.Seconds(3f);
        Assert.Equal("Eat", a.CurrentState?.Name);

        a.SetBool("isRun", false);
        a.SetBool("isWalk", true);
        host.Frame();
        Assert.Equal("Walk", a.CurrentState?.Name);
    }

    [Fact]
    public void AOneShotStateHoldsItsEndOrGoesOnToItsNext()
    {
        var (host, a) = Make(new AnimatorController("Panel").State("Idle", new Still(1, true)).State("Hit", new Still(0.3f, false), next: "Idle").State("Death", new Still(1, false)));
        using var _ = host;
        // Hit lasts 0.3 seconds and goes on to Idle. Death lasts 1 second, does not loop and names
        // no next state, so it still stands after 3.
        a.Play("Hit");
        host.Seconds(0.5f);
        Assert.Equal("Idle", a.CurrentState?.Name);

        a.Play("Death");
        host.Seconds(3f);
        Assert.Equal("Death", a.CurrentState?.Name);
    }

    [Fact]
    public void AnUnknownParameterIsWarnedOncePerNameAndChangesNothing()
    {
        var controller = Creature();
        using var host = new HeadlessHost();
        Animator? a = null, b = null;
        host.Load("S", _ =>
        {
            a = new GameObject("Lion").AddComponent<Animator>();
            b = new GameObject("Tiger").AddComponent<Animator>();
            // Both animators share one controller, so the single warning expected per name covers
            // calls from two objects, 40 in all for isFly.
            a.controller = b.controller = controller;
        });
        for (int i = 0; i < 20; i++)
        {
            a!.SetBool("isFly", true);
            b!.SetBool("isFly", true);
            a.SetTrigger("isRoar");
            host.Frame();
        }
        a!.SetBool("isRun", true); // a known name next to the unknown ones still works
        host.Frame();

        Assert.Single(host.Log.Entries, e => e.Message.Contains("'isFly'"));
        Assert.Single(host.Log.Entries, e => e.Message.Contains("'isRoar'"));
        Assert.False(a.GetBool("isFly"));
        Assert.False(a.IsTriggerSet("isRoar"));
        Assert.Equal("Run", a.CurrentState?.Name);
        // isRun was set on the Lion alone: parameter values belong to the animator, not to the
        // shared controller.
        Assert.Equal("Idle", b!.CurrentState?.Name);
        Assert.Equal(0, host.Engine.ExceptionCount);
    }

    [Fact]
    public void AnUnknownStateToPlayIsWarnedAndTheStateStays()
    {
        var (host, a) = Make(Creature());
        using var _ = host;
        a.Play("Fly");
        a.Play("Fly");
        host.Frame();
        Assert.Equal("Idle", a.CurrentState?.Name);
        Assert.Single(host.Log.Entries, e => e.Message.Contains("'Fly'"));
    }

    [Fact]
    public void ARuleSwitchCrossFadesThePoses()
    {
        var controller = new AnimatorController("Marker") { CrossFade = 0.1f }
            .Bool("isOn")
            .State("Off", UiSlide.Hold(new Vector2(0, 0)))
            .State("On", UiSlide.Hold(new Vector2(100, 0)))
            .Rule("On", "isOn");
        using var host = new HeadlessHost();
        Animator? a = null;
        host.Load("S", _ =>
        {
            var go = new GameObject("Marker", isUi: true);
            a = go.AddComponent<Animator>();
            a.controller = controller;
        });
        host.Frame();
        var rt = (Vorrigan.Engine.UI.RectTransform)a!.transform;
        Assert.Equal(0f, rt.anchoredPosition.X);

        a.SetBool("isOn", true);
        host.Frame();
        Assert.InRange(a.FadeWeight, 0.1f, 0.2f); // one 1/60 s frame of a 0.1 s fade
        // Three frames of 1/60 s make 0.05 s, half of the fade, so the marker stands midway
        // between 0 and 100.
        host.Frames(2);
        Assert.Equal(50f, rt.anchoredPosition.X, 1);
        Assert.Equal("Off", a.PreviousState?.Name);
        // Seven frames make about 0.117 s, past the end of the fade: the weight stops at 1 and the
        // old state is let go.
        host.Frames(4);
        Assert.Equal(1f, a.FadeWeight);
        Assert.Equal(100f, rt.anchoredPosition.X, 3);
        Assert.Null(a.PreviousState);
    }

    [Fact]
    public void ADisabledAnimatorHoldsItsState()
    {
        var (host, a) = Make(Creature());
        using var _ = host;
        a.enabled = false;
        a.SetBool("isRun", true);
        host.Seconds(1f);
        Assert.Equal("Idle", a.CurrentState?.Name);
        // Only the frame run by Make counts towards the state's time; the second spent disabled
        // adds nothing.
        Assert.Equal(1 / 60f, a.StateTime, 4);
        a.enabled = true;
        // The parameter set while the animator was disabled is kept, so the first enabled frame
        // acts on it.
        host.Frame();
        Assert.Equal("Run", a.CurrentState?.Name);
    }
}
