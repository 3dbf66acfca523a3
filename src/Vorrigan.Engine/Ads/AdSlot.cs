namespace Vorrigan.Engine.Ads;

internal enum AdSlotState { Empty, Loading, Ready }

/// <summary>One ad unit's current ad: nothing, a load under way (whose outcome is already drawn), or a ready ad.</summary>
internal sealed class AdSlot
{
    public AdSlotState State;
    public double DueAt;
    public bool WillFill;
    public int Creative;
}
