using Vorrigan.Game.Level;

namespace Vorrigan.Game.VehicleMode;

/// <summary>Saves the chosen paint of the current vehicle and paints the player's vehicle at once.</summary>
public class ColorPicker : Behaviour
{
    public Color[] Colors = [];
    public int vehicleType;

    public void SetColor(int id)
    {
        int n = Prefs.GetInt(SaveKeys.VehicleId[vehicleType]);
        Prefs.SetInt(SaveKeys.VehicleColor(vehicleType, n), id);
        var loader = GameObject.FindWithTag("Player")!.GetComponentInChildren<ColorLoader>()!;
        loader.mat.color = Colors[id];
    }
}
