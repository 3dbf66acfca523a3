using Vorrigan.Engine.Ads;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Storage;
using Vorrigan.Game.Content;
using Vorrigan.Game.Content.Bot;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Player;
using Vorrigan.Game.Settings;
using Vorrigan.Game.Content.Models;

namespace Vorrigan.Game.Tests.Play;

/// <summary>
/// The game's own scenes in a headless host with the bot in the level, as a headless autoplay run starts
/// them, but with the result line written to a string and the process left running at the end.
/// </summary>
sealed class BotLevel : IDisposable
{
    /// <summary>The mission panel comes up two seconds in and the end panel a second after the end.</summary>
    public const float PanelSlack = 6f;

    public readonly HeadlessHost Host;
    readonly StringWriter results = new();
    AutoPlayer? bot;

    public BotLevel(IAdNetwork? ads = null)
    {
        Host = new HeadlessHost(ads: ads ?? new NoFillAdNetwork());
        GameScenes.Register(Host.Engine);
        GameLaunch.Autoplay = true;
        GameLaunch.ResultWriter = results;
    }

    /// <summary>Starts straight in a level with animal 0, as --level N --animal 0 does.</summary>
    public static BotLevel Start(int level, Action<GameSettings>? settings = null)
    {
        var run = new BotLevel();
        using (run.Host.Engine.MakeCurrent())
        {
            Prefs.SetInt("Level", level);
            settings?.Invoke(GameSettings.Current);
        }
        run.Host.Load("MainScene");
        return run;
    }

    public string Results => results.ToString();

    public GameManager Game
    {
        get { using (Host.Engine.MakeCurrent()) return EngineObject.FindObjectOfType<GameManager>()!; }
    }

    public GameObject Animal
    {
        get { using (Host.Engine.MakeCurrent()) return EngineObject.FindObjectOfType<PlayerCollision>()!.gameObject; }
    }

    /// <summary>Plays until the bot writes its line or the time runs out; returns the line or "".</summary>
    public string PlayToTheEnd(float maxSeconds)
    {
        Host.RunUntil(() => results.ToString().Contains('\n'), maxSeconds);
        return Results.Trim();
    }

    /// <summary>Lets the bot confirm the mission, then takes its hands off the controls.</summary>
    /// <remarks>The bot is switched back on at the end only to write its result line (see <see cref="ResultWhenOver"/>).</remarks>
    public void StandStill()
    {
        Assert.True(Host.RunUntil(() => Game.timecheck, PanelSlack), "the mission never started");
        using (Host.Engine.MakeCurrent()) bot = EngineObject.FindObjectOfType<AutoPlayer>()!;
        bot.enabled = false;
    }

    /// <summary>Runs until an end panel is up, then lets the bot report the outcome.</summary>
    public string ResultWhenOver(float maxSeconds)
    {
        Assert.True(Host.RunUntil(() => Game.Fail.activeSelf || Game.Success.activeSelf || Game.Skip.activeSelf || Game.End!.activeSelf, maxSeconds), "the level never ended");
        if (bot is not null) bot.enabled = true;
        return PlayToTheEnd(1f);
    }

    /// <summary>Every exception the engine logged, for the failure message.</summary>
    public string Exceptions()
    {
        var text = new System.Text.StringBuilder();
        foreach (var e in Host.Log.Entries)
            if (e.Level == LogLevel.Exception) text.AppendLine(e.Message);
        return text.ToString();
    }

    public void AssertNoException() => Assert.True(Host.Engine.ExceptionCount == 0, Exceptions());

    public void Dispose()
    {
        Host.Dispose();
    }
}
