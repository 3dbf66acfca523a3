using Vorrigan.Game.Level;

namespace Vorrigan.Game.VehicleMode;

/// <summary>Paints a vehicle's material with its saved colour when the scene starts.</summary>
public class ColorLoader : Behaviour
{
    public Color[] Colors = [];
    public Material mat;
    public string CarID = "";
    public int vehicleType;

    protected override void Start()
    {
        int v = Prefs.GetInt(SaveKeys.VehicleTypes[vehicleType] + "Color" + CarID);
        if (v is >= 0 and <= 7) mat.color = Colors[v];
    }
}
