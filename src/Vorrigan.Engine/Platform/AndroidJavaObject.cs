using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Platform;

/// <summary>
/// A Java object reached through the Android bridge. The desktop knows the classes that sharing uses:
/// an "android.content.Intent" (setAction, putExtra, setType) and the running activity (startActivity).
/// Anything else throws as Java would, which ends the calling step.
/// </summary>
public class AndroidJavaObject
{
    internal readonly AndroidBridge bridge;
    internal string? action, type, chooserTitle;
    internal readonly Dictionary<string, string> extras = new(StringComparer.Ordinal);
    internal AndroidJavaObject? chooserTarget;

    public AndroidJavaObject(string className, params object?[] args)
    {
        bridge = EngineContext.Current.Platform.Android;
        ClassName = className;
        if (className != AndroidBridge.IntentClass) throw AndroidBridge.ClassNotFound(className);
        if (args.Length != 0) throw AndroidBridge.NoSuchMethod(className, "<init>", args);
    }

    internal AndroidJavaObject(AndroidBridge bridge, string className)
    {
        this.bridge = bridge;
        ClassName = className;
    }

    public string ClassName { get; }

    public void Call(string methodName, params object?[] args) => bridge.Call(this, methodName, args);

    public T Call<T>(string methodName, params object?[] args) => AndroidBridge.As<T>(bridge.Call(this, methodName, args), ClassName, methodName);

    public T GetStatic<T>(string fieldName) => AndroidBridge.As<T>(bridge.GetStatic(ClassName, fieldName), ClassName, fieldName);

    public T CallStatic<T>(string methodName, params object?[] args) => AndroidBridge.As<T>(bridge.CallStatic(ClassName, methodName, args), ClassName, methodName);

    public void CallStatic(string methodName, params object?[] args) => bridge.CallStatic(ClassName, methodName, args);

    public override string ToString() => ClassName;
}
