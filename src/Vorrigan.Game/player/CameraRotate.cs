namespace Vorrigan.Game.Player;

/// <summary>Circles the end-of-level camera about the vertical axis through its target.</summary>
public class CameraRotate : Behaviour
{
    public Transform? target;
    internal float speed = 1.25f;
}
