/*
 * Drives the Android share steps through the bridge classes on a headless host. The bridge records
 * the started activity in Platform.Android, and the next frame shows an on-screen sheet with the
 * text, which the test then copies and closes by clicking. A second test makes calls outside what
 * the bridge knows and expects a Java-style exception with nothing started.
 */
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Platform;
using Vorrigan.Engine.UI;

namespace Vorrigan.Engine.Tests.Platform;

public class ShareTests
{
    const string Message = "Let me recommend you this application https://play.google.com/store/apps/details?id=x Vorrigan.";

    /// <summary>The share steps as a menu takes them through the bridge.</summary>
    static void Share(string text)
    {
        var intentClass = new AndroidJavaClass("android.content.Intent");
        var player = new AndroidJavaClass(AndroidBridge.PlayerClass);
        var intent = new AndroidJavaObject("android.content.Intent");
        intent.Call<AndroidJavaObject>("setAction", intentClass.GetStatic<string>("ACTION_SEND"));
        intent.Call<AndroidJavaObject>("putExtra", intentClass.GetStatic<string>("EXTRA_TEXT"), text);
        intent.Call<AndroidJavaObject>("setType", "text/plain");
        var activity = player.GetStatic<AndroidJavaObject>("currentActivity");
        var chooser = intentClass.CallStatic<AndroidJavaObject>("createChooser", intent, "Share");
        activity.Call("startActivity", chooser);
    }

    [Fact]
    public void TheShareIntentIsRecordedAndShownWithCopyAndClose()
    {
        using var host = new HeadlessHost();
        host.Load("Menu", _ => new GameObject("menu"));
        // The bridge objects take no engine argument, so the host's engine has to be current while
        // they are used.
        using (host.Engine.MakeCurrent()) Share(Message);

        var sent = Assert.Single(host.Engine.Platform.Android.StartedActivities);
        Assert.Equal("android.intent.action.SEND", sent.Action);
        Assert.Equal("text/plain", sent.Type);
        Assert.Equal("Share", sent.ChooserTitle);
        var extra = Assert.Single(sent.Extras);
        Assert.Equal(("android.intent.extra.TEXT", Message), (extra.Key, extra.Value));

        // The sheet is looked up only after a frame has run; closing it is likewise checked after
        // one.
        host.Frame();
        using (host.Engine.MakeCurrent())
        {
            Assert.Equal("Share", GameObject.Find("ShareTitle")!.GetComponent<Text>()!.text);
            Assert.Equal(Message, GameObject.Find("ShareText")!.GetComponent<Text>()!.text);
        }
        host.Click(ShareSheet.CopyButtonName);
        Assert.Equal(Message, host.Engine.Platform.ClipboardText);

        host.Click(ShareSheet.CloseButtonName);
        host.Frame();
        // Both the scene object and the platform's reference to the sheet must be gone, or a later
        // share could meet a stale one.
        using (host.Engine.MakeCurrent()) Assert.Null(GameObject.Find(ShareSheet.RootName));
        Assert.Null(host.Engine.Platform.ShareSheet);
    }

    public static TheoryData<string> Unknown => new() { "class", "field", "method", "arguments", "cast" };

    [Theory]
    [MemberData(nameof(Unknown))]
    public void AnythingTheBridgeDoesNotKnowThrowsAsJavaWould(string what)
    {
        using var host = new HeadlessHost();
        using var _ = host.Engine.MakeCurrent();
        var intentClass = new AndroidJavaClass("android.content.Intent");
        var intent = new AndroidJavaObject("android.content.Intent");
        // Each case departs from a working call in one respect: another class, another field,
        // another method, a missing argument, or a real string field asked for as an object. The
        // label "cast" reaches the default arm.
        Action step = what switch
        {
            "class" => () => new AndroidJavaClass("android.net.Uri"),
            "field" => () => intentClass.GetStatic<string>("ACTION_VIEW"),
            "method" => () => intent.Call("setData", "x"),
            "arguments" => () => intent.Call("putExtra", "only a name"),
            _ => () => intentClass.GetStatic<AndroidJavaObject>("ACTION_SEND"),
        };
        // Construction or the call itself must throw; a silent default would let a menu carry on
        // with a share that never happened.
        Assert.Throws<AndroidJavaException>(step);
        Assert.Empty(host.Engine.Platform.Android.StartedActivities);
    }
}
