using System.Numerics;

namespace Voxbury.Engine.UI;

/// <summary>
/// A UI element's placement inside its parent element: anchors as fractions of the parent's size, a pivot as a
/// fraction of its own size, and offsets in canvas units.
/// The layout pass (every frame, or <see cref="ForceUpdateRectTransforms"/>) writes the element's pivot point into
/// its Transform's local x and y, so under a <see cref="Canvas"/> — whose object is scaled by the canvas scale
/// factor — <c>transform.position</c> is the pivot in screen pixels (y up) and <c>lossyScale</c> turns canvas
/// units into pixels. Local rotation and scale stay the game's own (tweens, attention spins) and apply about the pivot.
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
            var size = SizeIn(ParentSize());
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The parent element, or null for a root element (a canvas, or an element outside any canvas).</summary>
    public RectTransform? parentRect => transform.parent?.gameObject.GetComponent<RectTransform>();

    /// <summary>Lower-left corner relative to the lower-left anchor, in canvas units.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var shift = value - offsetMin;
            sizeDelta -= shift;
            anchoredPosition += shift * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor, in canvas units.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var shift = value - offsetMax;
            sizeDelta += shift;
            anchoredPosition += shift * pivot;
        }
    }

    /// <summary>The canvas this element is drawn on, or null outside any canvas.</summary>
    public Canvas? canvas
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Canvas>() is { } found)
                {
                    return found;
                }
            }
            return null;
        }
    }

    /// <summary>Gives the element this width or height, keeping its anchors and its pivot where it is.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentSize();
        if (axis == RectAxis.Horizontal)
        {
            sizeDelta.X = size - (anchorMax.X - anchorMin.X) * parent.X;
        }
        else
        {
            sizeDelta.Y = size - (anchorMax.Y - anchorMin.Y) * parent.Y;
        }
    }

    /// <summary>Stretches the element over its whole parent: anchors at the corners, no offsets.</summary>
    public void FillParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
    }

    /// <summary>The element's rectangle in its parent's units, measured from the parent's lower-left corner.</summary>
    public Rect RectInParent()
    {
        var parent = ParentSize();
        var min = anchorMin * parent + offsetMin;
        var size = SizeIn(parent);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Places the element over <paramref name="area"/> (parent units from its lower-left corner) keeping its anchors and pivot.</summary>
    public void SetRectInParent(Rect area)
    {
        var parent = ParentSize();
        var min = area.position - anchorMin * parent;
        var max = area.position + area.size - anchorMax * parent;
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>
    /// Brings this element's transform and those of its ancestors up to date with their anchors now, rather than at
    /// the next layout pass; layout groups are not re-run.
    /// </summary>
    public void ForceUpdateRectTransforms()
    {
        if (GetComponent<Canvas>() is { } own)
        {
            own.Refresh();
            return;
        }
        var parent = parentRect;
        if (parent == null)
        {
            return;
        }
        parent.ForceUpdateRectTransforms();
        ApplyLocalPosition(parent.rect.size, parent.pivot);
    }

    /// <summary>
    /// The element's box on screen in pixels (y up), after its own and its ancestors' scale and rotation; laid out
    /// afresh first when a label's text changed since the last layout pass, as a longer text moves what stacks below it.
    /// </summary>
    public Rect ScreenRect()
    {
        UILayout.RunIfStale();
        ForceUpdateRectTransforms();
        return ScreenRectNow();
    }

    /// <summary>The element's box in canvas units from the canvas's lower-left corner (pixels over the scale factor).</summary>
    public Rect CanvasRect()
    {
        var screen = ScreenRect();
        var scale = canvas?.scaleFactor ?? 1f;
        return new Rect(screen.x / scale, screen.y / scale, screen.width / scale, screen.height / scale);
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect().Contains(screenPoint);

    /// <summary>Creates a child element (same layer) under this one, keeping the child's local layout.</summary>
    public RectTransform AddChild(string name)
    {
        var obj = new SceneObject(name) { layer = gameObject.layer };
        obj.transform.SetParent(transform, worldPositionStays: false);
        return obj.AddComponent<RectTransform>();
    }

    /// <summary>Creates a child element carrying a <typeparamref name="T"/> and returns that component.</summary>
    public T AddChild<T>(string name) where T : Component, new()
    {
        var child = AddChild(name);
        return child as T ?? child.gameObject.AddComponent<T>();
    }

    internal Vector2 SizeIn(Vector2 parentSize) => sizeDelta + (anchorMax - anchorMin) * parentSize;

    /// <summary>Screen box from the transform as it stands, for passes that already brought the tree up to date.</summary>
    internal Rect ScreenRectNow()
    {
        var local = rect;
        return RectMath.Bounds(transform.localToWorldMatrix, local.x, local.y, local.width, local.height);
    }

    /// <summary>Writes the pivot point, in the parent's pivot-centred units, into the transform's local x and y.</summary>
    internal void ApplyLocalPosition(Vector2 parentSize, Vector2 parentPivot)
    {
        var anchorPoint = (anchorMin + (anchorMax - anchorMin) * pivot) * parentSize;
        var local = anchorPoint + anchoredPosition - parentPivot * parentSize;
        var current = transform.localPosition;
        // Only a real change touches the transform, so a still UI leaves every cached world matrix valid.
        if (current.X != local.X || current.Y != local.Y)
        {
            transform.localPosition = new Vector3(local.X, local.Y, current.Z);
        }
    }

    Vector2 ParentSize() => parentRect?.rect.size ?? Vector2.Zero;
}
