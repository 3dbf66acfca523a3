using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Content.Behaviours;

/// <summary>
/// Runs after the follow camera: when a building stands between the animal and the camera, the
/// camera comes in front of it rather than showing the inside of a wall.
/// </summary>
[ExecutionOrder(100)]
public sealed class CameraClearance : Behaviour
{
    const float Margin = 0.6f, Closest = 2.5f;
    static readonly Vector3 Eye = new(0, 1.5f, 0);

    PlayerCamera follow;

    protected override void Awake() => follow = GetComponent<PlayerCamera>()!;

    protected override void LateUpdate()
    {
        if (follow.target is not { } target) return;
        var from = target.position + Eye;
        var to = transform.position - from;
        float length = to.Length();
        if (length < 1e-3f) return;
        var dir = to / length;
        if (Physics.Raycast(from, dir, out var hit, length + Margin, 1 << Layers.Walls))
            transform.position = from + dir * MathF.Max(Closest, hit.distance - Margin);
    }
}
