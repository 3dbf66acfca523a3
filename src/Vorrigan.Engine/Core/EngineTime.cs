/*
 * Holds the engine's clocks and the facade through which game code reads them. EngineContext.Tick
 * calls BeginFrame once per frame, then runs fixed steps that move fixedTime towards time. While
 * inFixedStep is set, the delta and time getters answer for the step instead of the frame, so the
 * same reading code works in both stages.
 */
namespace Vorrigan.Engine.Core;

/// <summary>The clock of one engine: scaled and unscaled time, the fixed step and the frame count.</summary>
public sealed class EngineTime
{
    public const float FixedStep = 0.02f;
    public const float MaxFrameDelta = 1f / 3f;
    /// <summary>
    /// A full 1/3 s frame at scale 1 owes 16 steps of 0.02 s; after 8, RunFixedSteps sets fixedTime
    /// to time and drops the rest.
    /// </summary>
    public const int MaxFixedStepsPerFrame = 8;

    float scale = 1f;
    internal bool inFixedStep;
    internal double time, unscaledTime, realtime, fixedTime;
    internal float frameDelta, unscaledFrameDelta;

    public float deltaTime => inFixedStep ? FixedStep : frameDelta;
    public float unscaledDeltaTime => unscaledFrameDelta;
    public float fixedDeltaTime => FixedStep;
    public float time_ => (float)(inFixedStep ? fixedTime : time);
    public double timeAsDouble => inFixedStep ? fixedTime : time;
    public double realtimeAsDouble => realtime;
    public float unscaledTime_ => (float)unscaledTime;
    public float realtimeSinceStartup => (float)realtime;
    public int frameCount { get; internal set; }

    public float timeScale
    {
        get => scale;
        set => scale = value < 0f ? 0f : value;
    }

    /// <summary>
    /// Only realtime takes the whole delta. With realDelta 0.5 and scale 0.5, realtime gains 0.5,
    /// unscaledTime 0.333 and time 0.167.
    /// </summary>
    internal void BeginFrame(float realDelta)
    {
        realtime += realDelta;
        unscaledFrameDelta = MathF.Min(realDelta, MaxFrameDelta);
        frameDelta = unscaledFrameDelta * scale;
        unscaledTime += unscaledFrameDelta;
        time += frameDelta;
        frameCount++;
    }
}

/// <summary>Game-facing clock of the current engine.</summary>
public static class Time
{
    static EngineTime T => EngineContext.Current.Time;
    public static float deltaTime => T.deltaTime;
    public static float unscaledDeltaTime => T.unscaledDeltaTime;
    public static float fixedDeltaTime => T.fixedDeltaTime;
    public static float time => T.time_;
    public static double timeAsDouble => T.timeAsDouble;
    public static float unscaledTime => T.unscaledTime_;
    public static float realtimeSinceStartup => T.realtimeSinceStartup;
    public static int frameCount => T.frameCount;

    public static float timeScale
    {
        get => T.timeScale;
        set => T.timeScale = value;
    }
}
