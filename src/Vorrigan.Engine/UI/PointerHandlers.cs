using System.Numerics;

namespace Vorrigan.Engine.UI;

/// <summary>A press on a canvas: which finger and where, in window pixels from the bottom-left.</summary>
public readonly record struct PointerEvent(int fingerId, Vector2 screenPosition, Vector2 delta);

/// <summary>Components on a pressed object, or its parents, that want the press.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
public interface IDragHandler { void OnDrag(PointerEvent e); }
