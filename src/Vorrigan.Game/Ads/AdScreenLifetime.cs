namespace Vorrigan.Game.Ads;

/// <summary>
/// Ties a screen's ad placements to its object: failed loads are asked again when their delay is up,
/// and when the screen is left they let go of the SDK.
/// </summary>
public sealed class AdScreenLifetime : Behaviour
{
    internal AdPlacements? placements;

    protected override void Update() => placements?.RetryDue(Time.timeAsDouble);

    protected override void OnDestroy() => placements?.Leave();
}
