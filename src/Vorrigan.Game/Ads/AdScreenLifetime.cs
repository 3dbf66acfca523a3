namespace Vorrigan.Game.Ads;

/// <summary>Ties a screen's ad placements to its object: when the screen is left they let go of the SDK.</summary>
public sealed class AdScreenLifetime : Behaviour
{
    internal AdPlacements? placements;

    protected override void OnDestroy() => placements?.Leave();
}
