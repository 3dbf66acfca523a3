namespace Vorrigan.Game.VehicleMode;

/// <summary>A turntable: turns its object about its up axis.</summary>
public class CarRotate : Behaviour
{
    public float speed = 5f;

    protected override void Update() => transform.Rotate(0f, speed * Time.deltaTime, 0f);
}
