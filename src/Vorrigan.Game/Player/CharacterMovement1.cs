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

    protected override void Start()
    {
        player = GetComponent<CharacterController>();
        if (player is not null) groundDistance = player.bounds.extents.Y;
        fixedjoystick = GameObject.Find("Fixed Joystick")?.GetComponent<Joystick>();
    }

    protected override void Update()
    {
        if (player is null || fixedjoystick is null) return;
        float dt = Time.deltaTime;
        float h = fixedjoystick.Horizontal * speed, v = fixedjoystick.Vertical * speed;
        // The heading is not normalised: a stick to the right asks for h × 90 degrees; up or down wins.
        if (h != 0f) dr = h * 90f;
        if (v < 0f) dr = 180f;
        if (v > 0f) dr = 0f;
        transform.rotation = Quaternion.RotateTowards(transform.rotation, Quaternion.Euler(0f, dr, 0f), rotation * dt);

        player.Move(new Vector3(h, gravity, v) * dt * 2f);

        bool grounded = Physics.Raycast(transform.position, -Vector3.UnitY, groundDistance + 0.1f);
        if (grounded && Input.GetButtonDown("Jump")) gravity += jump;
        else if (grounded) gravity = 0f;
        else gravity += dt * 3f * Physics.gravity.Y;
    }
}
