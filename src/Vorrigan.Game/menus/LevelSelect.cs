using System.Collections;

namespace Vorrigan.Game.Menus;

/// <summary>Vehicle level menu: unlocked levels, best times and the night-mode switch.</summary>
public class LevelSelect : Behaviour
{
    public GameObject[] Locks = [];
    public int temp;
    public GameObject LevelSelectMenu;
    public GameObject CarSelectMenu;
    public Toggle nightMode;
    public Text[] bestTime = [];
    public int vehicleType;

    public void LoadLevel(int id) { }
    public void SetNightMode() { }
}
