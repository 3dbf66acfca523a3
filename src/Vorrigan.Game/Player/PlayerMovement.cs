using Vorrigan.Game.Level;

namespace Vorrigan.Game.Player;

/// <summary>Moves the player animal with its character controller from the joystick, and drives its animator.</summary>
public class PlayerMovement : PlayerLocomotion
{
    // Displacement per physics step at full deflection, by selected animal.
    static readonly float[] SpeedByAnimal = [0.25f, 0.4f, 0.55f];

    /// <summary>How fast an animal runs at full deflection, in metres per second (the shop shows it).</summary>
    public static float TopSpeed(int animal) => SpeedByAnimal[Math.Clamp(animal, 0, SpeedByAnimal.Length - 1)] / Time.fixedDeltaTime;

    static readonly string[] Motions = ["isIdle", "isRun", "isWalk", "isAttack", "isAttackRun", "isCreeping"];

    /// <summary>Creeping goes at this share of the animal's speed.</summary>
    public const float CreepSpeed = 0.4f;

    protected override void Start()
    {
        int animal = RunState.Current.SelectedAnimal;
        if (animal >= 0 && animal < SpeedByAnimal.Length) moveSpeed = SpeedByAnimal[animal];
        FindParts();
    }

    protected override void FixedUpdate()
    {
        if (m_Controller is null || fixedjoystick is null) return;
        if (m_Controller.isGrounded) v_movement.Y = 0f;
        else v_movement.Y -= gravity * Time.deltaTime;
        var stick = Stick();
        float h = stick.X, v = stick.Y;
        float speed = Player is { IsCreeping: true } ? moveSpeed * CreepSpeed : moveSpeed;
        v_movement = new Vector3(h * speed, v_movement.Y, v * speed);
        m_Controller.Move(v_movement);
        // Any deflection turns the model, so a single key or a d-pad direction faces where it goes.
        if ((h != 0f || v != 0f) && meshPlayer is not null)
            meshPlayer.rotation = Quaternion.LookRotation(new Vector3(v_movement.X, 0f, v_movement.Z));
    }

    protected override void Update()
    {
        if (m_animator is null || fixedjoystick is null || PlayButton is null || Player is null) return;
        bool moving = StickMoving;
        if (PlayButton.isAttack) Only(moving ? "isAttackRun" : "isAttack");
        else if (Player.IsCreeping) Only("isCreeping");
        else if (Player.isWaterTrigger ? PlayButton.isSwimWalk : PlayButton.isWalk) Only("isWalk");
        else if (Player.isDeath)
        {
            Set("isDeath", true);
            Only(null);
        }
        else Only(moving ? "isRun" : "isIdle");
    }

    void Only(string? chosen)
    {
        for (int i = 0; i < Motions.Length; i++) Set(Motions[i], ReferenceEquals(Motions[i], chosen));
    }
}
