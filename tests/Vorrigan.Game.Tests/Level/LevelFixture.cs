using System.Numerics;
using Vorrigan.Engine.Animation;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Navigation;
using Vorrigan.Engine.Physics;
using Vorrigan.Engine.Storage;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Content.Scenes;
using Vorrigan.Game.Level;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Player;
using Vorrigan.Game.Tests.Ads;

namespace Vorrigan.Game.Tests.Level;

/// <summary>
/// The level scene as its builder frames it (the controller, the buttons component, the follow camera,
/// the real HUD and panels, the level slots and start points), with three plain player animals and
/// stand-ins for the level's creatures, eatable objects and zone markers in place of the city and the
/// cast, so a test decides what stands where. Runs the first frame, so every component has started.
/// </summary>
public sealed class LevelFixture : IDisposable
{
    public static readonly AnimatorController CreatureController = new AnimatorController("Creature")
        .Bool("isIdle", "isRun", "isWalk", "isAttack", "isAttackRun", "isDeath", "isCreeping", "isEating",
              "isSwimTail", "isSwimLeg", "isSwimAttack", "isIdle1", "isAngry")
        .Trigger("isSwimTrigger").State("Still", null);

    public readonly HeadlessHost Host;
    public readonly ScriptedAdNetwork Ads;
    public readonly int Animal;
    readonly bool bodies, eats, strict;
    readonly Action<LevelFixture>? extra;

    public GameManager Gm { get; private set; } = null!;
    public PlayerButton Pb { get; private set; } = null!;

    /// <summary>Success declarations seen so far, counted just before the controller consumes each.</summary>
    public int Successes;

    /// <param name="stepPerFrame">One physics step a frame, for the player side's contacts and zones.</param>
    /// <param name="bodies">The player animals get a character controller and a model, the creatures bodies and map markers.</param>
    /// <param name="eats">The player animals eat their prey.</param>
    /// <param name="strict">Disposing fails the test if the engine caught an exception on the way.</param>
    /// <param name="extra">Builds more of the scene (creature controllers and the like) before it starts.</param>
    public LevelFixture(int level, int animal = 0, int totalScore = 0, int savedLevel = 0, ScriptedAdNetwork? ads = null,
        bool stepPerFrame = false, bool bodies = false, bool eats = false, bool strict = false, Action<LevelFixture>? extra = null)
    {
        Ads = ads ?? new ScriptedAdNetwork();
        Host = new HeadlessHost(ads: Ads);
        if (stepPerFrame) Host.Backend.FrameTime = 0.02f;
        Animal = animal;
        this.bodies = bodies;
        this.eats = eats;
        this.strict = strict;
        this.extra = extra;
        InAppurchase.count = animal;
        Prefs.SetInt("Level", level);
        Prefs.SetInt("SavedLevel", savedLevel);
        Prefs.SetInt("TotalScore", totalScore);
        foreach (var other in new[] { SceneNames.LevelSelection, SceneNames.Mainmenu, SceneNames.Loading })
            Host.Engine.Scenes.Register(other, _ => { });
        Host.Engine.Scenes.Register(SceneNames.MainScene, Build);
        Reload();
    }

    /// <summary>The player side's level: one physics step a frame, bodies that touch, an eating animal, and no exception allowed.</summary>
    public static LevelFixture PlayerSide(int level, Action<LevelFixture>? extra = null) =>
        new(level, stepPerFrame: true, bodies: true, eats: true, strict: true, extra: extra);

    /// <summary>Enters the level scene afresh (a replay) and runs its first frame.</summary>
    public void Reload()
    {
        Host.Load(SceneNames.MainScene);
        Host.Frame();
    }

    public string SceneName => Host.Engine.Scenes.Active.name;
    /// <summary>The selected animal's collision component, the one the controller finds.</summary>
    public PlayerCollision Pc { get; private set; } = null!;
    /// <summary>The selected player animal.</summary>
    public GameObject Player => Gm.Player[Animal];
    public GameObject Animals(int i) => Pc.Animals[i];
    public GameObject Characters(int i) => Pc.Characters[i];
    public bool Pose(GameObject creature, string parameter) => creature.GetComponent<Animator>()!.GetBool(parameter);
    public bool IconShown(int i) => Gm.Propicon[i].activeSelf;

    /// <summary>True once the end camera has replaced the follow camera.</summary>
    public bool EndCameraShown => Pc.cameraRotate!.activeSelf;

    public void Seconds(float s) => Host.Seconds(s);

    public static string Playing(GameObject go) => go.GetComponent<Animator>()!.CurrentState?.Name ?? "none";

    /// <summary>The states the four HUD groups and the camera button play.</summary>
    public string[] HudStates()
    {
        var hud = Gm.Maincanvas.transform;
        return [Playing(hud.GetChild(HudGroups.Score).gameObject), Playing(hud.GetChild(HudGroups.Timer).gameObject),
                Playing(hud.GetChild(HudGroups.PlayerLife).gameObject), Playing(hud.GetChild(HudGroups.Pause).gameObject), Playing(Gm.camButton)];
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
        Gm = LevelSceneBuilder.Controller(out _, out var buttons);
        Pb = buttons;
        // Values no start-up writes, so a test sees what the controller leaves alone.
        Gm.Timer_.text = "scene clock";
        Gm.DestroyNo_Prop.text = Gm.DestroyNo_Human.text = Gm.DestroyNo_Car.text = "";
        // The player side's tests stage their ground, water and targets about the origin.
        if (bodies) foreach (var start in Gm.PlayerCols) start.transform.position = Vector3.Zero;

        var animals = Many("Animal", 18, agent: true, bodies);
        var characters = Many("Character", 16, agent: true, bodies);
        var eaten = Many("Eaten", 17, agent: false, false);
        foreach (var e in eaten) e.SetActive(false);
        var alert = Many("AlertMarker", 14, agent: false, false);
        var runFast = Many("RunMarker", 14, agent: false, false);

        Gm.Player = new GameObject[3];
        Gm.RotateCamera = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            var a = new GameObject("PlayerAnimal" + i);
            if (bodies)
            {
                a.tag = "Player";
                a.AddComponent<CharacterController>();
                var mesh = new GameObject("Mesh");
                mesh.transform.SetParent(a.transform, false);
                mesh.AddComponent<Animator>().controller = CreatureController;
            }
            var pc = a.AddComponent<PlayerCollision>();
            pc.isEating = eats;
            pc.Animals = animals;
            pc.Characters = characters;
            pc.EatAnimals = eaten;
            pc.prefabAlert = alert;
            pc.prefabRunfast = runFast;
            var end = new GameObject("EndCamera" + i);
            end.AddComponent<CameraRotate>().target = a.transform;
            end.SetActive(false);
            pc.cameraRotate = end;
            Gm.RotateCamera[i] = end;
            Gm.Player[i] = a;
        }
        Pc = Gm.Player[Animal].GetComponent<PlayerCollision>()!;
        new GameObject("SuccessProbe").AddComponent<SuccessProbe>().Fixture = this;
        extra?.Invoke(this);
    }

    [ExecutionOrder(-1000)]
    sealed class SuccessProbe : Behaviour
    {
        public LevelFixture Fixture = null!;
        protected override void Update()
        {
            if (Fixture.Gm.success) Fixture.Successes++;
        }
    }

    static GameObject[] Many(string prefix, int n, bool agent, bool bodies)
    {
        var list = new GameObject[n];
        for (int i = 0; i < n; i++)
        {
            var go = list[i] = new GameObject(prefix + i);
            if (!agent) continue;
            go.AddComponent<Animator>().controller = CreatureController;
            go.AddComponent<NavMeshAgent>();
            if (!bodies) continue;
            go.AddComponent<Rigidbody>().isKinematic = true;
            go.AddComponent<CapsuleCollider>();
            go.AddComponent<MapMarker>();
        }
        return list;
    }

    public void Dispose()
    {
        int exceptions = Host.Engine.ExceptionCount;
        var log = string.Join("\n", Host.Log.Entries.Select(e => e.Message));
        Host.Dispose();
        if (strict) Assert.True(exceptions == 0, log);
    }
}
