namespace Vorrigan.Engine.Platform;

/// <summary>What the bridge throws for a class or member it does not know, as Java would.</summary>
public sealed class AndroidJavaException(string message) : Exception(message);
