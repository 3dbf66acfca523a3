/*
 * Reads the vehicle id, then the rim set saved for that vehicle, and switches the parts of the
 * four sets to match, once, in Awake.
 */
using Vorrigan.Game.Level;

namespace Vorrigan.Game.VehicleMode;

/// <summary>Shows the chosen rim set of the chosen vehicle and hides the other three.</summary>
public class CarRings : Behaviour
{
    public GameObject[] rings_0 = [];
    public GameObject[] rings_1 = [];
    public GameObject[] rings_2 = [];
    public GameObject[] rings_3 = [];
    public int carID;

    protected override void Awake()
    {
        carID = Prefs.GetInt(SaveKeys.VehicleId[0]);
        int r = Prefs.GetInt(SaveKeys.RingId(carID));
        // A saved number outside 0 to 3 leaves the rims as they were set up.
        if (r is < 0 or > 3) return;
        GameObject[][] sets = [rings_0, rings_1, rings_2, rings_3];
        var chosen = sets[r];
        for (int i = 0; i < chosen.Length; i++)
        {
            chosen[i].SetActive(true);
            // The sets may differ in length, so index i is checked against each.
            for (int s = 0; s < sets.Length; s++)
                if (s != r && i < sets[s].Length) sets[s][i].SetActive(false);
        }
    }
}
