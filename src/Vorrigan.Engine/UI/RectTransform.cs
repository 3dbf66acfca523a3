using System.Numerics;
using Vorrigan.Engine.Core;

namespace Vorrigan.Engine.UI;

/// <summary>A rectangle in its parent's rectangle: anchors, pivot, size and position in canvas units.</summary>
/// <remarks>
/// <see cref="anchoredPosition"/> is the pivot's offset from the anchor reference point and is the same
/// value as the x and y of <c>localPosition</c>; z rotation and scale turn and grow the rectangle about its pivot.
/// </remarks>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100, 100);

    public Vector2 anchoredPosition
    {
        get { var p = localPosition; return new Vector2(p.X, p.Y); }
        set => localPosition = new Vector3(value.X, value.Y, localPosition.Z);
    }

    /// <summary>Stretches to fill the parent with the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
    }

    /// <summary>Size in canvas units, from the parent's size, the anchors and <see cref="sizeDelta"/>; a canvas root is the canvas's size.</summary>
    public Vector2 size
    {
        get
        {
            if (parent is RectTransform p) return p.size * (anchorMax - anchorMin) + sizeDelta;
            return GetComponent<Canvas>()?.size ?? sizeDelta;
        }
    }

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public Rect rect
    {
        get
        {
            var s = size;
            return new Rect(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Corners bottom-left, top-left, top-right, bottom-right in the rectangle's own space.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>Where the pivot sits in the parent's own space (whose origin is the parent's pivot).</summary>
    public Vector2 PivotInParent()
    {
        if (parent is not RectTransform p) return anchoredPosition;
        var pr = p.rect;
        var amin = new Vector2(pr.xMin, pr.yMin) + pr.size * anchorMin;
        var amax = new Vector2(pr.xMin, pr.yMin) + pr.size * anchorMax;
        var reference = Vector2.Lerp(amin, amax, pivot);
        return reference + anchoredPosition;
    }

    /// <summary>From this rectangle's own space to canvas space (origin at the canvas's bottom-left, canvas units).</summary>
    public Matrix3x2 LocalToCanvas()
    {
        var local = Matrix3x2.CreateScale(localScale.X, localScale.Y) *
                    Matrix3x2.CreateRotation(localRotation.ToEuler().Z * Mathf.Deg2Rad) *
                    Matrix3x2.CreateTranslation(PivotInParent());
        if (parent is RectTransform p) return local * p.LocalToCanvas();
        // The canvas root: its own space has its origin at the centre of the canvas.
        var s = size;
        return Matrix3x2.CreateTranslation(s.X * pivot.X, s.Y * pivot.Y);
    }

    /// <summary>Corners of the rectangle in canvas space.</summary>
    public void GetCanvasCorners(Vector2[] corners)
    {
        var m = LocalToCanvas();
        var r = rect;
        corners[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
    }

    public Canvas? canvas => GetComponentInParent<Canvas>();
}

/// <summary>An axis-aligned rectangle.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width / 2, y + height / 2);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;
}
