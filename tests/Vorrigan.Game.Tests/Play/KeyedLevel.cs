using System.Numerics;
using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Input;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Content;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Player;
using Vorrigan.Game.Settings;

namespace Vorrigan.Game.Tests.Play;

/// <summary>
/// The game's own level scene with the first animal and no bot, driven by keys held in the host's
/// script as a player would hold them. No ad ever fills, so no interstitial comes between.
/// </summary>
sealed class KeyedLevel : IDisposable
{
    public readonly HeadlessHost Host;

    public KeyedLevel(int level, Action<GameSettings>? settings = null)
    {
        Host = new HeadlessHost(ads: new NoFillAdNetwork());
        GameScenes.Register(Host.Engine);
        using (Host.Engine.MakeCurrent())
        {
            Prefs.SetInt("Level", level);
            settings?.Invoke(GameSettings.Current);
        }
        Host.Load("MainScene");
        using var _ = Host.Engine.MakeCurrent();
        Game = EngineObject.FindObjectOfType<GameManager>()!;
        Animal = Game.Player[InAppurchase.count];
        Collision = Animal.GetComponent<PlayerCollision>()!;
    }

    public GameManager Game { get; }
    public GameObject Animal { get; }
    public PlayerCollision Collision { get; }
    public Transform Model => Animal.transform.GetChild(0);

    /// <summary>The model's heading in degrees, 0 along +z and 90 along +x, in −180..180.</summary>
    public float Heading => Mathf.DeltaAngle(0f, Model.rotation.Yaw());

    /// <summary>Waits for the mission panel and confirms it: the clock runs.</summary>
    public void Begin()
    {
        WaitForMission();
        using (Host.Engine.MakeCurrent()) Game.StartOk();
        Host.Frame();
        Assert.True(Game.timecheck, "the clock runs");
    }

    public void WaitForMission() =>
        Assert.True(Host.RunUntil(() => Game.Instruction.activeSelf, 5f), "the mission panel came up");

    public void Hold(params KeyCode[] keys)
    {
        foreach (var k in keys) Host.HoldKey(k);
    }

    public void ReleaseAll() => Host.Script.KeysHeld.Clear();

    public Vector3 Position => Animal.transform.position;

    public void Dispose()
    {
        Host.Dispose();
    }
}
