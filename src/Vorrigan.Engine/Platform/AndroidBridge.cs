/*
 * Answers the Java-style calls made through AndroidJavaObject and AndroidJavaClass by matching
 * class, member name and argument shapes against a small fixed set, throwing a Java-like error for
 * the rest. An intent's action, type and extras live on its AndroidJavaObject and are filled in by
 * Call. Starting an activity takes a snapshot of them into StartedActivities and, for a text
 * share, opens the share sheet through the platform services.
 */
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Platform;

/// <summary>
/// The desktop side of the Android bridge for one engine: the classes and members the share flow uses,
/// a record of the activities started, and the in-window share sheet in place of the system's.
/// </summary>
public sealed class AndroidBridge
{
    public const string IntentClass = "android.content.Intent";
    /// <summary>The engine's player class, whose static "currentActivity" is the running activity.</summary>
    public const string PlayerClass = "com.vorrigan.engine.player.EnginePlayer";
    public const string ActivityClass = "android.app.Activity";
    public const string ActionSend = "android.intent.action.SEND";
    public const string ActionChooser = "android.intent.action.CHOOSER";
    public const string ExtraText = "android.intent.extra.TEXT";

    readonly PlatformServices platform;
    /// <summary>
    /// Made on the first read of "currentActivity" and then reused, so repeated reads give the same
    /// object.
    /// </summary>
    AndroidJavaObject? activity;

    internal AndroidBridge(PlatformServices platform) => this.platform = platform;

    /// <summary>Every activity started, oldest first.</summary>
    public List<SharedIntent> StartedActivities { get; } = new();

    internal object? GetStatic(string className, string field) => (className, field) switch
    {
        (IntentClass, "ACTION_SEND") => ActionSend,
        (IntentClass, "EXTRA_TEXT") => ExtraText,
        (PlayerClass, "currentActivity") => activity ??= new AndroidJavaObject(this, ActivityClass),
        _ => throw new AndroidJavaException($"java.lang.NoSuchFieldError: no static field '{field}' in class {className}"),
    };

    internal object? CallStatic(string className, string method, object?[] args)
    {
        // The match needs exactly two arguments, the first an intent; the title may be null.
        if (className == IntentClass && method == "createChooser" && args is [AndroidJavaObject { ClassName: IntentClass } target, var title])
        {
            return new AndroidJavaObject(this, IntentClass) { action = ActionChooser, chooserTarget = target, chooserTitle = title?.ToString() };
        }
        throw NoSuchMethod(className, method, args);
    }

    internal object? Call(AndroidJavaObject self, string method, object?[] args)
    {
        // Setters return the intent itself so that calls can be chained. A null action or type
        // fails the string pattern and ends in NoSuchMethod, while a null extra is stored as empty
        // text.
        switch (self.ClassName, method, args)
        {
            case (IntentClass, "setAction", [string a]):
                self.action = a;
                return self;
            case (IntentClass, "setType", [string t]):
                self.type = t;
                return self;
            case (IntentClass, "putExtra", [string name, var value]):
                self.extras[name] = value?.ToString() ?? "";
                return self;
            case (ActivityClass, "startActivity", [AndroidJavaObject { ClassName: IntentClass } intent]):
                StartActivity(intent);
                return null;
        }
        throw NoSuchMethod(self.ClassName, method, args);
    }

    void StartActivity(AndroidJavaObject intent)
    {
        // A chooser is unwrapped to the intent inside it and gives only its title. A SEND intent
        // with text "Hi" in a chooser titled "Invite" is recorded with action SEND and shown as
        // "Invite" over "Hi".
        var target = intent.chooserTarget ?? intent;
        // The extras are copied, so a later putExtra on the same intent leaves the record as it
        // was.
        var started = new SharedIntent(target.action, target.type, new Dictionary<string, string>(target.extras), intent.chooserTitle);
        StartedActivities.Add(started);
        // Other actions, or a send without text, are recorded but show nothing. A missing title
        // becomes "Share" on the sheet and stays null in the record.
        if (target.action == ActionSend && target.extras.TryGetValue(ExtraText, out var text))
            platform.ShowShareSheet(started.ChooserTitle ?? "Share", text);
    }

    internal static T As<T>(object? value, string className, string member)
    {
        // The value is cast, not converted: the text "5" asked for as an int throws. Null passes
        // where T can hold null and throws for a plain value type.
        if (value is T t) return t;
        if (value is null && default(T) is null) return default!;
        throw new AndroidJavaException($"java.lang.ClassCastException: {className}.{member} is not a {typeof(T).Name}");
    }

    internal static AndroidJavaException ClassNotFound(string name) =>
        new($"java.lang.ClassNotFoundException: {name}");

    internal static AndroidJavaException NoSuchMethod(string className, string method, object?[] args) =>
        new($"java.lang.NoSuchMethodError: no method '{method}' taking {args.Length} argument(s) in class {className}");
}
