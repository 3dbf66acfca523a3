using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Platform;

/// <summary>A Java class looked up by name through the Android bridge, for its static fields and methods.</summary>
public sealed class AndroidJavaClass : AndroidJavaObject
{
    public AndroidJavaClass(string className) : base(EngineContext.Current.Platform.Android, className)
    {
        if (className != AndroidBridge.IntentClass && className != AndroidBridge.PlayerClass) throw AndroidBridge.ClassNotFound(className);
    }
}
