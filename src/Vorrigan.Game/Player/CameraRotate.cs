namespace Vorrigan.Game.Player;

/// <summary>Circles the end-of-level camera about the vertical axis through its target.</summary>
public class CameraRotate : Behaviour
{
    public Transform? target;

    /// <summary>Degrees per physics step.</summary>
    internal float speed = 1.25f;

    protected override void FixedUpdate()
    {
        if (target is null) return;
        transform.RotateAround(target.position, Vector3.UnitY, speed);
    }
}
