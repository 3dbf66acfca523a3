using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Ads;

/// <summary>A banner or MREC created by a screen: where it sits, whether it is wanted on screen, and its ad.</summary>
internal sealed class PlacedAd(string unit, AdPosition position)
{
    public readonly string Unit = unit;
    public AdPosition Position = position;
    public Color Background = Color.clear;
    public bool Visible;
    public bool RevenuePaid;
    public readonly AdSlot Slot = new();
}
