namespace Vorrigan.Game.Content.Behaviours;

/// <summary>On the player animal: whatever wreckable thing its moves touch shows the blow.</summary>
public sealed class ImpactFeedback : Behaviour
{
    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        var w = hit.gameObject.GetComponent<Wreckable>() ?? hit.gameObject.GetComponentInParent<Wreckable>();
        w?.Strike(transform.position);
    }
}
