using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.Levels;
using Vorrigan.Game.Content.World;
using Vorrigan.Game.Content;
using Vorrigan.Game.Content.Behaviours;
using Vorrigan.Game.Content.Bot;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Level;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>
/// The level scene: the shared city, the level controller with its HUD and panels, the three player
/// animals with their end-of-level cameras, the follow camera, a start point per level and, under
/// "Levels", one child per level of which the saved level's holds its cast.
/// </summary>
public static class LevelSceneBuilder
{
    public static int LevelCount => LevelTable.Rows.Length;

    public static void Build(Scene scene)
    {
        int level = SaveKeys.ReadLevel();
        var sunGo = new GameObject("Sun");
        var sun = sunGo.AddComponent<Light>();

        CityBuilder.Build(null);

        var game = Controller(out var hud, out _);
        var gmGo = game.gameObject;
        gmGo.AddComponent<Behaviours.PlayControls>();
        gmGo.AddComponent<Behaviours.LevelSounds>();
        gmGo.AddComponent<Effects.FeelDriver>();
        gmGo.AddComponent<Behaviours.StoryLog>();
        gmGo.AddComponent<FocusPause>();
        LevelMood.For(level).Apply(game.PlayerCam.GetComponent<Camera>()!, sun);
        var levels = game.Levels;

        var animals = new GameObject("PlayerAnimals");
        game.Player = new GameObject[Models.PlayerAnimals.All.Length];
        game.RotateCamera = new GameObject[game.Player.Length];
        for (int i = 0; i < game.Player.Length; i++)
        {
            var animal = PlayerAnimalBuilder.Build(i, animals.transform);
            animal.transform.position = StartPoints.Position(level);
            // Movement is in world axes and the camera follows the unturned root: only the model turns.
            animal.transform.GetChild(0).localRotation = Rotations.Euler(0, StartPoints.Yaw(level), 0);
            PlayerAnimalBuilder.MinimapCamera(animal, hud.MinimapView, hud.Map.radarDistance * hud.Map.scale);
            var orbit = EndCamera.Add(animal);
            animal.GetComponent<PlayerCollision>()!.cameraRotate = orbit;
            game.RotateCamera[i] = orbit;
            game.Player[i] = animal;
        }

        var cast = new LevelCast(level, levels.transform.GetChild(level), game.Player);
        LevelCasts.Build(cast);
        foreach (var animal in game.Player) cast.WireInto(animal.GetComponent<PlayerCollision>()!);
        if (GameLaunch.Autoplay) gmGo.AddComponent<Bot.AutoPlayer>();
        LevelWarmUp.Run(level, levels, animals);
    }

    /// <summary>
    /// The frame of the level scene that the player animals and the cast go into: the level controller
    /// with the buttons component, the follow camera, the HUD and panels wired to it, an empty slot under
    /// "Levels" and a start point for each level.
    /// </summary>
    public static GameManager Controller(out Hud hud, out PlayerButton buttons)
    {
        var gmGo = new GameObject("GameManager");
        var game = gmGo.AddComponent<GameManager>();
        gmGo.AddComponent<AudioSource>();
        game.Clicksound = Sounds.Click;
        buttons = new GameObject("PlayerButton").AddComponent<PlayerButton>();

        var cam = FollowCamera();
        game.PlayerCam = cam;
        hud = HudBuilder.Build(game, buttons);
        Wire(game, hud);
        cam.GetComponent<CameraFraming>()!.missionBox = hud.Instruction.transform.FindDescendant("Box") as RectTransform;

        var levels = new GameObject("Levels");
        for (int i = 0; i < LevelCount; i++)
        {
            var child = new GameObject("Level" + i);
            child.transform.SetParent(levels.transform, false);
            child.SetActive(false);
        }
        game.Levels = levels;

        var starts = new GameObject("PlayerCols");
        game.PlayerCols = new GameObject[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            var p = new GameObject("Start" + i);
            p.transform.SetParent(starts.transform, false);
            p.transform.position = StartPoints.Position(i);
            game.PlayerCols[i] = p;
        }
        return game;
    }

    static GameObject FollowCamera()
    {
        var cam = new GameObject("PlayerCam") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 60;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 400;
        cam.AddComponent<AudioListener>();
        var follow = cam.AddComponent<PlayerCamera>();
        follow.distance = 8.5f;
        follow.height = 4.5f;
        cam.AddComponent<ChaseCamera>();
        var framing = cam.AddComponent<CameraFraming>();
        framing.wallMask = 1 << Layers.Walls;
        framing.creatureMask = 1 << Layers.Creatures;
        cam.AddComponent<Effects.CameraShake>();
        return cam;
    }

    static void Wire(GameManager g, Hud hud)
    {
        g.Maincanvas = hud.Maincanvas;
        g.score = hud.Score;
        g.Timer_ = hud.Clock;
        g.playerLife = hud.PlayerLife;
        g.Propicon = hud.Propicon;
        g.DestroyNo_Prop = hud.DestroyNoProp;
        g.DestroyNo_Human = hud.DestroyNoHuman;
        g.DestroyNo_Car = hud.DestroyNoCar;
        g.Minimap = hud.Minimap;
        g.camButton = hud.CamButton;
        g.PlayerControl = hud.PlayerControl;
        g.Player_Buttons = hud.PlayerButtons;
        g.Instruction = hud.Instruction;
        g.Ins_text = hud.MissionText;
        g.Success = hud.Success;
        g.End = hud.End;
        g.Fail = hud.Fail;
        g.Pause = hud.Pause;
        g.Skip = hud.Skip;
        g.Video = hud.Video;
        g.VideoNot = hud.VideoNot;
        g.MrecPanel = hud.MrecPanel;
    }
}
