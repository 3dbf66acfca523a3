using Vorrigan.Game.Level;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>Everything of the level's heads-up display and panels that the level controller is wired with.</summary>
public sealed class Hud
{
    public GameObject Maincanvas = null!;
    public Text Score = null!, Clock = null!;
    public Image PlayerLife = null!;
    public GameObject[] Propicon = new GameObject[3];
    public Text DestroyNoProp = null!, DestroyNoHuman = null!, DestroyNoCar = null!;
    public GameObject Minimap = null!;
    /// <summary>What the minimap camera draws and the round map shows.</summary>
    public readonly RenderTexture MinimapView = new(256, 256);
    public MapCanvasController Map = null!;
    public GameObject CamButton = null!;
    public GameObject PlayerControl = null!;
    public GameObject[] PlayerButtons = new GameObject[ActionButton.Count];
    /// <summary>The closing panel that the last level's win shows in place of the success panel.</summary>
    public GameObject End = null!;
    public GameObject Instruction = null!, Success = null!, Fail = null!, Pause = null!, Skip = null!, Video = null!, VideoNot = null!, MrecPanel = null!;
    public Text MissionText = null!;
}
