namespace Vorrigan.Game.Menus;

/// <summary>Saves the chosen paint of the current vehicle and paints the player's vehicle at once.</summary>
public class ColorPicker : Behaviour
{
    public Color[] Colors = [];
    public int vehicleType;

    public void SetColor(int id)
    {
        int n = Prefs.GetInt(VehicleKeys.VehicleId(vehicleType));
        Prefs.SetInt(VehicleKeys.Color(vehicleType, VehicleKeys.Decimal(n)), id);
        var loader = GameObject.FindWithTag("Player")!.GetComponentInChildren<ColorLoader>()!;
        loader.mat.color = Colors[id];
    }
}
