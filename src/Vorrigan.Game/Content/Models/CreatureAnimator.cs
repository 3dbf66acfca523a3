/*
 * Builds the state machine that turns the game's bool flags into one of the clips in
 * CreatureClips. The first read of Controller runs Build, which declares the parameters, then the
 * states, then the rules that pick among them. CreatureModel.Build hands that same instance to
 * each Animator it adds, so a change to it reaches all those creatures.
 */
using Vorrigan.Engine.Animation;

namespace Vorrigan.Game.Content.Models;

/// <summary>The one controller all creature models use: every parameter the game sets, in priority order.</summary>
public static class CreatureAnimator
{
    /// <summary>
    /// Rules look flags up by these exact strings, so a flag read in a new rule must be listed here
    /// too.
    /// </summary>
    public static readonly string[] Parameters =
    [
        "isIdle", "isIdle1", "isWalk", "isRun", "isGallop", "isRunFast", "isRunWithJump", "isJump",
        "isAttack", "isAttackRun", "isAttackBox", "isSwimAttack", "isSwimTail", "isSwimLeg",
        "isEating", "isEat", "isMastticate", "isDrinking", "isAngry", "isRoaring", "isCreeping", "isDeath",
        "isAlert",
    ];

    static AnimatorController? shared;

    public static AnimatorController Controller => shared ??= Build();

    static AnimatorController Build()
    {
        var c = new AnimatorController("Creature") { CrossFade = 0.18f };
        c.Bool(Parameters).Trigger("isSwimTrigger");
        c.State("Idle", CreatureClips.Idle)
         .State("Walk", CreatureClips.Walk)
         .State("Run", CreatureClips.Run)
         .State("Alert", CreatureClips.Alert)
         .State("Creep", CreatureClips.Creep)
         .State("Attack", CreatureClips.Attack)
         .State("Jump", CreatureClips.Jump)
         .State("Eat", CreatureClips.Eat)
         .State("Roar", CreatureClips.Roar)
         .State("Swim", CreatureClips.Swim)
         .State("Death", CreatureClips.Death);
        // No rule reads isIdle, so a creature with only that flag set rests here.
        c.DefaultState = "Idle";
        // Order decides when several flags are set: isAttack with isWalk gives Attack, and isDeath
        // comes before them all.
        c.Rule("Death", a => a.GetBool("isDeath"))
         .Rule("Attack", a => a.GetBool("isAttack") || a.GetBool("isAttackRun") || a.GetBool("isAttackBox") || a.GetBool("isSwimAttack"))
         .Rule("Jump", a => a.GetBool("isJump") || a.GetBool("isRunWithJump"))
         .Rule("Swim", a => a.GetBool("isSwimLeg") || a.GetBool("isSwimTail"))
         // A fleeing creature runs whatever it was doing before; a startled one looks up from its grazing.
         .Rule("Run", a => a.GetBool("isRun") || a.GetBool("isGallop") || a.GetBool("isRunFast"))
         .Rule("Alert", a => a.GetBool("isAlert") || a.GetBool("isIdle1"))
         .Rule("Eat", a => a.GetBool("isEating") || a.GetBool("isEat") || a.GetBool("isMastticate") || a.GetBool("isDrinking"))
         .Rule("Roar", a => a.GetBool("isAngry") || a.GetBool("isRoaring"))
         .Rule("Creep", a => a.GetBool("isCreeping"))
         .Rule("Walk", a => a.GetBool("isWalk"));
        return c;
    }
}
