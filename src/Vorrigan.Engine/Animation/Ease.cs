namespace Vorrigan.Engine.Animation;

/// <summary>How a tween moves between its ends.</summary>
public enum Ease { Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, OutBack }
