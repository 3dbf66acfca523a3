namespace Vorrigan.Engine.Core;

/// <summary>The engine's random numbers, seeded per engine so headless runs repeat.</summary>
public static class Rng
{
    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)EngineContext.Current.Random.NextDouble() * (max - min);

    /// <summary>An int in [min, max), as array indices want.</summary>
    public static int Range(int min, int max) => max <= min ? min : EngineContext.Current.Random.Next(min, max);

    public static float value => (float)EngineContext.Current.Random.NextDouble();
}
