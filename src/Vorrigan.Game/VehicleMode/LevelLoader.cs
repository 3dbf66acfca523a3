using Vorrigan.Game.Level;

namespace Vorrigan.Game.VehicleMode;

/// <summary>Activates the vehicle level chosen in the level menu.</summary>
public class LevelLoader : Behaviour
{
    public int vehicleType;
    public GameObject[] Levels = [];

    protected override void Start() => Levels[Prefs.GetInt(SaveKeys.VehicleLevelId[vehicleType])].SetActive(true);
}
