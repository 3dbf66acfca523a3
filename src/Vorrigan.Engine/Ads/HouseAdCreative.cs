using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.Ads;

/// <summary>What a house ad says and its colours; the game supplies its own through <see cref="HouseAdSettings.Creatives"/>.</summary>
public readonly record struct HouseAdCreative(string Headline, string Line, Color Panel, Color Accent);
