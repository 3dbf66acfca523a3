using Vorrigan.Game.Level;

namespace Vorrigan.Game.VehicleMode;

/// <summary>Spawns the chosen vehicle at this object's place.</summary>
public class CarLoader : Behaviour
{
    /// <summary>One template per vehicle id; each call builds a fresh vehicle.</summary>
    public Func<GameObject>[] Car = [];

    protected override void Awake()
    {
        var car = Car[Prefs.GetInt(SaveKeys.VehicleId[0])]();
        car.transform.SetPositionAndRotation(transform.position, transform.rotation);
    }
}
