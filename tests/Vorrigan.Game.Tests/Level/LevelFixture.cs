using static Vorrigan.Game.Tests.Support.SceneBits;
using System.Numerics;
using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Audio;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Navigation;
using Vorrigan.Engine.Storage;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Player;
using Vorrigan.Game.Tests.Ads;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Content.UI;

namespace Vorrigan.Game.Tests.Level;

/// <summary>
/// A minimal level scene wired the way GameManager expects: three player animals, ten levels and
/// start points, the HUD groups with their slide states, the panels, the minimap, and the level's
/// creatures with animators and agents. Runs its first frame, so GameManager has started.
/// </summary>
public sealed class LevelFixture : IDisposable
{
    public static readonly AnimatorController HudController = Support.SceneBits.HudController;
    public static readonly AnimatorController CreatureController = new AnimatorController("Creature")
        .Bool("isEating", "isRun", "isIdle", "isIdle1", "isAngry").State("Still", null);

    public readonly HeadlessHost Host;
    public readonly ScriptedAdNetwork Ads;
    public GameManager Gm { get; private set; } = null!;
    public PlayerButton Pb { get; private set; } = null!;
    public readonly int Animal;

    public LevelFixture(int level, int animal = 0, int totalScore = 0, int savedLevel = 0, ScriptedAdNetwork? ads = null)
    {
        Ads = ads ?? new ScriptedAdNetwork();
        Host = new HeadlessHost(ads: Ads);
        Animal = animal;
        InAppurchase.count = animal;
        Prefs.SetInt("Level", level);
        Prefs.SetInt("SavedLevel", savedLevel);
        Prefs.SetInt("TotalScore", totalScore);
        foreach (var other in new[] { "LevelSelection", "Mainmenu", "Loading" })
            Host.Engine.Scenes.Register(other, _ => { });
        Host.Engine.Scenes.Register("MainScene", Build);
        Reload();
    }

    /// <summary>Enters the level scene afresh (a replay) and runs its first frame.</summary>
    public void Reload()
    {
        Host.Load("MainScene");
        Host.Frame();
    }

    public string SceneName => Host.Engine.Scenes.Active.name;
    public PlayerCollision Pc => Gm.playercol!;
    public bool IconShown(int i) => Gm.Propicon[i].activeSelf;
    public static string Playing(GameObject go) => go.GetComponent<Animator>()!.CurrentState?.Name ?? "none";
    public string[] HudStates()
    {
        var hud = Gm.Maincanvas.transform;
        return [Playing(hud.GetChild(0).gameObject), Playing(hud.GetChild(1).gameObject),
                Playing(hud.GetChild(2).gameObject), Playing(hud.GetChild(3).gameObject), Playing(Gm.camButton)];
    }

    /// <summary>Runs past the mission panel routine and presses its button with no ad ready.</summary>
    public void Play()
    {
        Host.Seconds(2.1f);
        Gm.StartOk();
        Host.Frame();
    }

    void Build(Scene scene)
    {
        var canvas = Ui("Canvas", null);
        canvas.AddComponent<Canvas>();

        var manager = new GameObject("GameManager");
        manager.AddComponent<AudioSource>();
        var gm = manager.AddComponent<GameManager>();
        Gm = gm;

        var cols = new GameObject[3];
        gm.Player = new GameObject[3];
        gm.RotateCamera = new GameObject[3];
        var animals = Creatures("Animal", 18);
        var characters = Creatures("Character", 16);
        for (int i = 0; i < 3; i++)
        {
            var a = new GameObject("PlayerAnimal" + i);
            var pc = a.AddComponent<PlayerCollision>();
            pc.Animals = animals;
            pc.Characters = characters;
            gm.Player[i] = a;
            gm.RotateCamera[i] = Inactive(new GameObject("RotateCamera" + i));
        }
        gm.PlayerCols = new GameObject[10];
        var levels = new GameObject("Levels");
        for (int i = 0; i < 10; i++)
        {
            gm.PlayerCols[i] = new GameObject("Start" + i);
            gm.PlayerCols[i].transform.position = new Vector3(10f * i, 0f, -5f * i);
            var content = Inactive(new GameObject("Level" + i));
            content.transform.SetParent(levels.transform);
        }
        gm.Levels = levels;
        gm.Player_Buttons = new GameObject[5];
        for (int i = 0; i < 5; i++) gm.Player_Buttons[i] = Ui("PlayerButton" + i, canvas);
        gm.Propicon = [Ui("PropIcon", canvas), Ui("HumanIcon", canvas), Ui("CarIcon", canvas)];

        var cam = new GameObject("PlayerCam");
        cam.AddComponent<PlayerCamera>();
        gm.PlayerCam = Inactive(cam);

        gm.Success = Inactive(Ui("Success", canvas));
        gm.Fail = Inactive(Ui("Fail", canvas));
        gm.Pause = Inactive(Ui("PausePanel", canvas));
        gm.Skip = Inactive(Ui("SkipPanel", canvas));
        gm.Video = Inactive(Ui("Video", canvas));
        gm.VideoNot = Inactive(Ui("VideoNot", canvas));
        gm.Instruction = Inactive(Ui("Instruction", canvas));
        gm.MrecPanel = Inactive(Ui("MrecPanel", canvas));
        gm.PlayerControl = Ui("PlayerControl", canvas);

        var hud = Ui("Maincanvas", canvas);
        foreach (var group in new[] { "Score", "Clock", "Health", "PauseButton" })
            Animated(Ui(group, hud));
        gm.Maincanvas = hud;
        gm.camButton = Animated(Ui("CamButton", canvas));

        var map = Ui("Minimap", canvas);
        map.AddComponent<MapCanvasController>();
        var inner = Ui("InnerMap", map);
        inner.AddComponent<InnerMap>();
        Ui("MarkerGroup", inner).AddComponent<MarkerGroup>();
        Ui("Arrow", map).AddComponent<MapArrow>();
        gm.Minimap = map;

        gm.Ins_text = Ui("MissionText", canvas).AddComponent<Text>();
        gm.score = Ui("ScoreText", canvas).AddComponent<Text>();
        gm.Timer_ = Ui("ClockText", canvas).AddComponent<Text>();
        gm.Timer_.text = "scene clock";
        gm.DestroyNo_Prop = Ui("PropCount", canvas).AddComponent<Text>();
        gm.DestroyNo_Human = Ui("HumanCount", canvas).AddComponent<Text>();
        gm.DestroyNo_Car = Ui("CarCount", canvas).AddComponent<Text>();
        gm.playerLife = Ui("Life", canvas).AddComponent<Image>();
        gm.Clicksound = new AudioClip("click", new float[100]);

        Pb = new GameObject("Buttons").AddComponent<PlayerButton>();
    }

    static GameObject[] Creatures(string prefix, int n)
    {
        var list = new GameObject[n];
        for (int i = 0; i < n; i++)
        {
            var go = new GameObject(prefix + i);
            go.AddComponent<Animator>().controller = CreatureController;
            go.AddComponent<NavMeshAgent>();
            list[i] = go;
        }
        return list;
    }

    public void Dispose() => Host.Dispose();
}
