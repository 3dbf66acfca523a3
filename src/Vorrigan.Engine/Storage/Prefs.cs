using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Storage;

/// <summary>Game-facing preferences of the current engine: absent keys and keys of the other type read 0.</summary>
public static class Prefs
{
    static PrefsStore S => EngineContext.Current.Prefs;
    public static int GetInt(string key) => S.GetInt(key);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static float GetFloat(string key) => S.GetFloat(key);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteAll() => S.DeleteAll();
}
