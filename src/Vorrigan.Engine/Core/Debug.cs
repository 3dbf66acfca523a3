/*
 * Passes messages to the log of the calling thread's engine, writing null as "Null"; with no
 * engine on that thread the call throws.
 */
namespace Vorrigan.Engine.Core;

/// <summary>Game-facing logging into the current engine's log.</summary>
public static class Debug
{
    public static void Log(object? message) => EngineContext.Current.Log.Info(message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => EngineContext.Current.Log.Warning(message?.ToString() ?? "Null");
    public static void LogError(object? message) => EngineContext.Current.Log.Error(message?.ToString() ?? "Null");
}
