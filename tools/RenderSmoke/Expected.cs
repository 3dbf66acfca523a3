using System.Numerics;
using Vorrigan.Engine.UI;

namespace Vorrigan.RenderSmoke;

/// <summary>Where the test scene's parts should be in the picture, in pixels from the top-left.</summary>
public sealed record Expected(
    int Width, int Height,
    Vector2 RightBall, Vector2 LeftBox, Vector2 TexturedBox,
    Vector2 ShadowedGround, Vector2 OpenGround,
    Rect Panel, Rect Title, Rect Bar, Rect Minimap);
