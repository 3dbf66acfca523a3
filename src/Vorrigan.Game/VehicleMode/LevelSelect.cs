/*
 * Start fills the menu from the saved progress, times and night mode. Picking a level stores its
 * id, which LevelLoader reads to activate that level, and moves on to the vehicle menu.
 */
using System.Collections;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.VehicleMode;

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

    protected override void Start()
    {
        // The count of unlocked levels, also used by LoadLevel: with 3, locks 0 to 2 are hidden,
        // id 2 is accepted and id 3 refused.
        temp = Prefs.GetInt(SaveKeys.VehicleLevelNum[vehicleType]);
        for (int i = 0; i < temp && i < Locks.Length; i++) Locks[i].SetActive(false);
        // Shows the saved state without raising the toggle's change event.
        nightMode.SetIsOnWithoutNotify(Prefs.GetInt(SaveKeys.NightMode) == SaveKeys.On);
        for (int k = 0; k < bestTime.Length; k++)
        {
            float m = Prefs.GetFloat(SaveKeys.Minutes(vehicleType, k));
            float s = Prefs.GetFloat(SaveKeys.Seconds(vehicleType, k));
            bestTime[k].text = FormatTime(m, s);
        }
    }

    /// <summary>Two-digit minutes, a colon, two-digit whole seconds: 5 min 7.9 s reads "05:07".</summary>
    public static string FormatTime(float minutes, float seconds)
    {
        string mm = minutes.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Floored, not rounded, so 59.9 s reads "59" and never "60". Minutes are printed as given
        // and need to be whole.
        string ss = ((int)MathF.Floor(seconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (minutes < 10) mm = "0" + mm;
        if (seconds < 10) ss = "0" + ss;
        return mm + ":" + ss;
    }

    public void LoadLevel(int id)
    {
        if (id >= temp) return;
        Prefs.SetInt(SaveKeys.VehicleLevelId[vehicleType], id);
        CarSelectMenu.SetActive(true);
        LevelSelectMenu.SetActive(false);
    }

    public void SetNightMode() => StartCoroutine(SaveNightMode());

    IEnumerator SaveNightMode()
    {
        // The toggle is read after the wait, so two quick presses both save the state it ends in.
        yield return new WaitForSeconds(0.3f);
        Prefs.SetInt(SaveKeys.NightMode, nightMode.isOn ? SaveKeys.On : 0);
    }
}
