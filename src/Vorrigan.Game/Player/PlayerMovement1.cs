/*
 * Sets the horizontal velocity of the "Player" object's rigid body from the stick at each physics
 * step, and picks an animation pose at each frame. Awake must find the parts first, since both
 * loops return early while the ones they use are null. Update packs the button and collision state
 * into PoseFlags and applies the first SwimPoses row that fits.
 */
using Vorrigan.Game.Creatures;

namespace Vorrigan.Game.Player;

/// <summary>Moves the player animal through its rigid body's velocity, with swimming and creeping animations.</summary>
public class PlayerMovement1 : PlayerLocomotion
{
    public Rigidbody? _rigid;
    internal Vector3 inputVector;

    const float Speed = 10f;

    protected override void Awake()
    {
        FindParts();
        _rigid = GameObject.FindWithTag("Player")?.GetComponent<Rigidbody>();
    }

    protected override void FixedUpdate()
    {
        if (_rigid is null || fixedjoystick is null) return;
        var stick = Stick();
        float h = stick.X, v = stick.Y;
        // The body's own vertical velocity is carried over, so falling goes on while the stick
        // sets X and Z; a zero here would cancel it at every step.
        v_movement = new Vector3(h * Speed, _rigid.velocity.Y, v * Speed);
        _rigid.velocity = v_movement;
        if ((h != 0f || v != 0f) && meshPlayer is not null)
            meshPlayer.LookAt(meshPlayer.position + new Vector3(v_movement.X, 0f, v_movement.Z));
    }

    protected override void Update()
    {
        if (m_animator is null || fixedjoystick is null || PlayButton is null || Player is null) return;
        var held = PoseFlags.None;
        if (Player.isWaterTrigger) held |= PoseFlags.Water;
        if (PlayButton.isAttack) held |= PoseFlags.Attack;
        if (PlayButton.isSwimWalk) held |= PoseFlags.SwimWalk;
        if (PlayButton.isCreeping) held |= PoseFlags.Creep;
        if (PlayButton.isWalk) held |= PoseFlags.Walk;
        if (PlayButton.isEating) held |= PoseFlags.Eat;
        if (Player.isDeath) held |= PoseFlags.Death;

        var rows = StickMoving ? SwimPoses.Moving : SwimPoses.Still;
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            // A row fits when its flags are a subset of those held: Water, Attack and Walk make
            // 19, and 19 & 3 = 3 fits the water attack row. None fits anything.
            if ((held & row.When) != row.When) continue;
            if (row.Trigger is not null) m_animator.SetTrigger(row.Trigger);
            for (int j = 0; j < row.On.Length; j++) Set(row.On[j], true);
            for (int j = 0; j < row.Off.Length; j++) Set(row.Off[j], false);
            return;
        }
    }
}
