namespace Vorrigan.Game.Player;

/// <summary>Stand-alone joystick mover that turns towards the stick and finds the ground with a ray.</summary>
public class CharacterMovement1 : Behaviour
{
    public float speed = 10f;
    public float rotation = 360f;
    public float gravity;
    public float jump = 7f;
    internal CharacterController? player;
    internal float groundDistance;
    internal float dr;
    internal Joystick? fixedjoystick;
}
