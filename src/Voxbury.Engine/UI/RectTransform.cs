using System.Numerics;

namespace Voxbury.Engine.UI;

/// <summary>
/// A UI element's placement inside its parent element: anchors as fractions of the parent's size, a pivot as a
/// fraction of its own size, and offsets in canvas units.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The element's own rectangle in its local units, with the pivot at (0, 0); a root element's size is its sizeDelta.</summary>
    public Rect rect
    {
        get
        {
            var size = sizeDelta + (anchorMax - anchorMin) * ParentSize();
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    Vector2 ParentSize() => transform.parent?.gameObject.GetComponent<RectTransform>()?.rect.size ?? Vector2.Zero;
}
