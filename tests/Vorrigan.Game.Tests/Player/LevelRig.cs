/*
 * Builds a complete level in a headless engine and steps it in fixed frames of 0.02 s. The
 * constructor stores the level number, loads a scene through Build and the caller's extra step,
 * and runs one frame so the components start with their references in place. Tests then reach the
 * scene through Gm, Pc and Pb and move time on with Seconds or Play. A probe inside the scene
 * counts success declarations, and Dispose fails the test if the engine caught an exception on the
 * way.
 */
using static Vorrigan.Game.Tests.Support.SceneBits;
using System.Numerics;
using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Audio;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Navigation;
using Vorrigan.Engine.Physics;
using Vorrigan.Engine.Storage;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Player;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Content.UI;

namespace Vorrigan.Game.Tests.Player;

/// <summary>
/// A level scene as the player side sees it: the controller with its HUD and panels, one player animal,
/// the buttons component, the level's creature objects, eatable objects, zone markers and the end camera.
/// Runs the first frame, so every component has started.
/// </summary>
sealed class LevelRig : IDisposable
{
    /// <summary>
    /// One controller is shared by the player's mesh and the creatures of every rig.
    /// </summary>
    static readonly AnimatorController Creature = PlayerRig.Controller();

    public readonly HeadlessHost Host = new();
    public GameManager Gm = null!;
    public PlayerCollision Pc = null!;
    public PlayerButton Pb = null!;
    public GameObject Animal = null!;
    /// <summary>
    /// Raised by the probe during frames, so it stays as it is until time is run.
    /// </summary>
    public int Successes;

    /// <param name="extra">Builds more of the scene (creature controllers and the like) before it starts.</param>
    public LevelRig(int level, Action<LevelRig>? extra = null)
    {
        Host.Backend.FrameTime = 0.02f;
        // The level is stored before the scene loads, so it is already in place when the
        // components start. Access to the preferences is wrapped in this host's engine.
        using (Host.Engine.MakeCurrent()) Prefs.SetInt("Level", level);
        // The extra step comes after Build because it may use Pc.Animals and the other objects
        // made there.
        Host.Load("MainScene", _ => { Build(); extra?.Invoke(this); });
        Host.Frame();
    }

    public GameObject Animals(int i) => Pc.Animals[i];
    public GameObject Characters(int i) => Pc.Characters[i];
    public bool Pose(GameObject creature, string parameter) => creature.GetComponent<Animator>()!.GetBool(parameter);

    /// <summary>True once the end camera has replaced the follow camera.</summary>
    public bool EndCameraShown => Pc.cameraRotate!.activeSelf;

    public void Seconds(float s) => Host.Seconds(s);

    /// <summary>Runs past the mission panel and presses its button: the HUD and the controls are back.</summary>
    public void Play()
    {
        // At 0.02 s a frame this is 105 frames, after which the mission panel can be answered.
        Host.Seconds(2.1f);
        Gm.StartOk();
        // One more frame lets the components react to the button before the test goes on.
        Host.Frame();
    }

    /// <summary>
    /// Creates objects and fills in references only; the first frame, run by the constructor,
    /// starts them. The canvas has to come first because the interface parts are attached to it.
    /// </summary>
    void Build()
    {
        var canvas = Ui("Canvas", null);
        canvas.AddComponent<Canvas>();
        var manager = new GameObject("GameManager");
        manager.AddComponent<AudioSource>();
        Gm = manager.AddComponent<GameManager>();

        Animal = new GameObject("PlayerAnimal") { tag = "Player" };
        Animal.AddComponent<CharacterController>();
        var mesh = new GameObject("Mesh");
        // The animator sits on a child of the player animal, not on the object that holds the
        // controller.
        mesh.transform.SetParent(Animal.transform, false);
        mesh.AddComponent<Animator>().controller = Creature;
        Pc = Animal.AddComponent<PlayerCollision>();
        // Lets this animal eat; a test can clear it for one that ignores the eat button.
        Pc.isEating = true;
        Pc.Animals = Many("Animal", 18, agent: true);
        Pc.Characters = Many("Character", 16, agent: true);
        Pc.EatAnimals = Many("Eaten", 17, agent: false);
        // Eaten versions start hidden, since eating is what reveals them.
        foreach (var e in Pc.EatAnimals) e.SetActive(false);
        Pc.prefabAlert = Many("AlertMarker", 14, agent: false);
        Pc.prefabRunfast = Many("RunMarker", 14, agent: false);
        var orbit = new GameObject("EndCamera");
        orbit.AddComponent<CameraRotate>();
        // Hidden until the level ends, which is what EndCameraShown relies on.
        orbit.SetActive(false);
        Pc.cameraRotate = orbit;

        Gm.Player = [Animal];
        Gm.RotateCamera = [Inactive(new GameObject("RotateCamera"))];
        Gm.PlayerCols = new GameObject[10];
        var levels = new GameObject("Levels");
        for (int i = 0; i < 10; i++)
        {
            Gm.PlayerCols[i] = new GameObject("Start" + i);
            // Child i of the levels object belongs to level i, and all ten start inactive, so an
            // active one was switched on by the game.
            Inactive(new GameObject("Level" + i)).transform.SetParent(levels.transform);
        }
        Gm.Levels = levels;
        Gm.Player_Buttons = new GameObject[5];
        for (int i = 0; i < 5; i++) Gm.Player_Buttons[i] = Ui("PlayerButton" + i, canvas);
        Gm.Propicon = [Ui("PropIcon", canvas), Ui("HumanIcon", canvas), Ui("CarIcon", canvas)];
        var cam = new GameObject("PlayerCam");
        cam.AddComponent<PlayerCamera>();
        Gm.PlayerCam = cam;
        Gm.Success = Inactive(Ui("Success", canvas));
        Gm.Fail = Inactive(Ui("Fail", canvas));
        Gm.Pause = Inactive(Ui("PausePanel", canvas));
        Gm.Skip = Inactive(Ui("SkipPanel", canvas));
        Gm.Video = Inactive(Ui("Video", canvas));
        Gm.VideoNot = Inactive(Ui("VideoNot", canvas));
        Gm.Instruction = Inactive(Ui("Instruction", canvas));
        Gm.MrecPanel = Inactive(Ui("MrecPanel", canvas));
        Gm.PlayerControl = Ui("PlayerControl", canvas);
        var hud = Ui("Maincanvas", canvas);
        // The order fixes the child indexes of the HUD: Score is 0, Clock 1, Health 2 and
        // PauseButton 3.
        foreach (var group in new[] { "Score", "Clock", "Health", "PauseButton" }) Animated(Ui(group, hud));
        Gm.Maincanvas = hud;
        Gm.camButton = Animated(Ui("CamButton", canvas));
        var map = Ui("Minimap", canvas);
        map.AddComponent<MapCanvasController>();
        // The markers hang below the inner map, while the arrow is attached to the outer one
        // beside it.
        var inner = Ui("InnerMap", map);
        inner.AddComponent<InnerMap>();
        Ui("MarkerGroup", inner).AddComponent<MarkerGroup>();
        Ui("Arrow", map).AddComponent<MapArrow>();
        Gm.Minimap = map;
        Gm.Ins_text = Ui("MissionText", canvas).AddComponent<Text>();
        Gm.score = Ui("ScoreText", canvas).AddComponent<Text>();
        Gm.Timer_ = Ui("ClockText", canvas).AddComponent<Text>();
        Gm.DestroyNo_Prop = Ui("PropCount", canvas).AddComponent<Text>();
        Gm.DestroyNo_Human = Ui("HumanCount", canvas).AddComponent<Text>();
        Gm.DestroyNo_Car = Ui("CarCount", canvas).AddComponent<Text>();
        Gm.playerLife = Ui("Life", canvas).AddComponent<Image>();
        Gm.Clicksound = new AudioClip("click", new float[100]);

        // No reference to the manager or the player is set here.
        Pb = new GameObject("Buttons").AddComponent<PlayerButton>();
        new GameObject("SuccessProbe").AddComponent<SuccessProbe>().Rig = this;
    }

    /// <summary>Counts success declarations: it looks just before the controller consumes each one.</summary>
    [ExecutionOrder(-1000)]
    sealed class SuccessProbe : Behaviour
    {
        public LevelRig Rig = null!;
        protected override void Update()
        {
            // Adds one for each frame in which the flag is up. A count of 1 therefore also means
            // that the flag was lowered within that same frame; left up for two frames it would
            // count 2.
            if (Rig.Gm.success) Rig.Successes++;
        }
    }

    /// <summary>
    /// Names each object by prefix and index, such as Animal6. With agent set it also gets the
    /// animation, navigation, physics and map parts of a creature; without it the object is bare.
    /// </summary>
    static GameObject[] Many(string prefix, int n, bool agent)
    {
        var list = new GameObject[n];
        for (int i = 0; i < n; i++)
        {
            var go = new GameObject(prefix + i);
            if (agent)
            {
                go.AddComponent<Animator>().controller = Creature;
                go.AddComponent<NavMeshAgent>();
                // Kinematic, so forces and gravity do not move the creature.
                go.AddComponent<Rigidbody>().isKinematic = true;
                go.AddComponent<CapsuleCollider>();
                go.AddComponent<MapMarker>();
            }
            list[i] = go;
        }
        return list;
    }

    /// <summary>A play-through of the player side raises nothing the engine has to catch.</summary>
    public void Dispose()
    {
        // The count and the log are read while the host still exists, and the check waits until it
        // is disposed, so a failing test releases it too.
        int exceptions = Host.Engine.ExceptionCount;
        var log = string.Join("\n", Host.Log.Entries.Select(e => e.Message));
        Host.Dispose();
        // The joined log becomes the failure message and shows what was caught.
        Assert.True(exceptions == 0, log);
    }
}
