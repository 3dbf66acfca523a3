namespace Vorrigan.Game.Content.Art;

/// <summary>How a coat is marked: the pattern painted over its base and belly colours.</summary>
public enum CoatPattern { Plain, Stripes, Spots, Rosettes, Patches, Blotches, Wool, Scales }
