namespace Vorrigan.Game.Level;

/// <summary>The animator booleans each pose style sets, in order, for pause and resume in each situation.</summary>
public static class PausePoses
{
    /// <summary>Which of a level's target pairs decides the pose: the first running pair, else the first alerted, else calm.</summary>
    public enum Situation { Run, Alert, Calm }

    public readonly record struct Flag(string Name, bool Value);

    // [style][pause run, pause alert, pause calm, resume run, resume alert, resume calm]
    static readonly Flag[][][] Table =
    [
        [ // G
            [new("isEating", true), new("isRun", false)],
            [new("isEating", true), new("isIdle", false)],
            [new("isEating", false), new("isIdle", true)],
            [new("isEating", false), new("isRun", true)],
            [new("isEating", false), new("isIdle", true)],
            [new("isEating", true), new("isIdle", false)],
        ],
        [ // I
            [new("isIdle", false), new("isIdle1", true), new("isRun", false)],
            [new("isIdle", true), new("isIdle1", false)],
            [new("isIdle", true), new("isIdle1", false)],
            [new("isIdle", false), new("isIdle1", false), new("isRun", true)],
            [new("isIdle", false), new("isIdle1", true)],
            [new("isIdle", true), new("isIdle1", false)],
        ],
        [ // E
            [new("isIdle", false), new("isEating", true), new("isRun", false)],
            [new("isIdle", true), new("isEating", false)],
            [new("isIdle", true), new("isEating", false)],
            [new("isIdle", false), new("isEating", false), new("isRun", true)],
            [new("isIdle", false), new("isEating", true)],
            [new("isIdle", true), new("isEating", false)],
        ],
        [ // A
            [new("isIdle", false), new("isAngry", false), new("isEating", true), new("isRun", false)],
            [new("isIdle", false), new("isEating", true), new("isAngry", false)],
            [new("isIdle", false), new("isEating", true), new("isAngry", false)],
            [new("isIdle", false), new("isAngry", false), new("isEating", false), new("isRun", true)],
            [new("isIdle", false), new("isEating", false), new("isAngry", true)],
            [new("isIdle", false), new("isEating", true), new("isAngry", false)],
        ],
    ];

    public static Flag[] Of(PoseStyle style, Situation situation, bool resume) =>
        Table[(int)style][(resume ? 3 : 0) + (int)situation];

    public static void Apply(Animator animator, PoseStyle style, Situation situation, bool resume)
    {
        var flags = Of(style, situation, resume);
        for (int i = 0; i < flags.Length; i++) animator.SetBool(flags[i].Name, flags[i].Value);
    }
}
