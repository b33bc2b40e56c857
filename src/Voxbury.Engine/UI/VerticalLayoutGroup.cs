namespace Voxbury.Engine.UI;

/// <summary>
/// Stacks its active children from the top down with <see cref="spacing"/> between them inside <see cref="padding"/>.
/// Children keep their anchors; the group sets their offsets. With <see cref="childControlHeight"/> a child's height
/// is its <see cref="LayoutElement.preferredHeight"/>, else its label's height wrapped at the child's width, else its
/// nested group's height, else the height it has. With <see cref="fitContentHeight"/> the group's own height becomes
/// the stack's, as a scroll list's content needs; otherwise spare height goes to the children with a
/// <see cref="LayoutElement.flexibleHeight"/>, and when none wants it the stack sits where <see cref="childAlignment"/> says.
/// </summary>
public sealed class VerticalLayoutGroup : Component
{
    public Padding padding;
    public float spacing;
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    /// <summary>Children span the width inside the padding; otherwise they keep their width and line up by the alignment.</summary>
    public bool childControlWidth = true;

    public bool childControlHeight = true;

    public bool fitContentHeight;

    readonly List<float> heights = [];

    /// <summary>The height the stack needs when the group is <paramref name="width"/> wide.</summary>
    public float PreferredHeight(float width)
    {
        var inner = width - padding.left - padding.right;
        var total = padding.top + padding.bottom;
        var count = 0;
        foreach (var child in Children())
        {
            total += ChildHeight(child, ChildWidth(child, inner));
            count++;
        }
        return total + spacing * Math.Max(0, count - 1);
    }

    /// <summary>Places the children now; the layout pass calls this every frame before laying out the children themselves.</summary>
    internal void Apply()
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null)
        {
            return;
        }
        var box = rt.rect;
        var inner = box.width - padding.left - padding.right;
        heights.Clear();
        var stack = 0f;
        var flexible = 0f;
        foreach (var child in Children())
        {
            var h = ChildHeight(child, ChildWidth(child, inner));
            heights.Add(h);
            stack += h;
            flexible += Flexible(child);
        }
        stack += spacing * Math.Max(0, heights.Count - 1);
        if (fitContentHeight)
        {
            rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, stack + padding.top + padding.bottom);
            box = rt.rect;
        }
        var free = MathF.Max(0, box.height - padding.top - padding.bottom - stack);
        if (flexible > 0 && free > 0)
        {
            var grown = 0;
            foreach (var child in Children())
            {
                heights[grown++] += free * Flexible(child) / flexible;
            }
            free = 0;
        }
        var y = box.height - padding.top - free * TextAnchors.Vertical(childAlignment);
        var across = TextAnchors.Horizontal(childAlignment);
        var index = 0;
        foreach (var child in Children())
        {
            var w = ChildWidth(child, inner);
            var h = heights[index++];
            y -= h;
            child.SetRectInParent(new Rect(padding.left + (inner - w) * across, y, w, h));
            y -= spacing;
        }
    }

    static float Flexible(RectTransform child) => child.GetComponent<LayoutElement>() is { flexibleHeight: > 0 } e ? e.flexibleHeight : 0;

    float ChildWidth(RectTransform child, float inner) => childControlWidth ? inner : child.rect.width;

    float ChildHeight(RectTransform child, float width)
    {
        var element = child.GetComponent<LayoutElement>();
        var min = element?.minHeight ?? -1f;
        float h;
        if (!childControlHeight)
        {
            h = child.rect.height;
        }
        else if (element is { preferredHeight: >= 0 })
        {
            h = element.preferredHeight;
        }
        else if (child.GetComponent<VerticalLayoutGroup>() is { enabled: true } nested)
        {
            h = nested.PreferredHeight(width);
        }
        else if (child.GetComponent<Label>() is { enabled: true } label)
        {
            h = label.GetPreferredHeight(width);
        }
        else
        {
            h = child.rect.height;
        }
        if (element is { maxHeight: >= 0 })
        {
            h = MathF.Min(h, element.maxHeight);
        }
        return MathF.Max(h, min);
    }

    ChildEnumerable Children() => new(transform.children);

    /// <summary>The active children that take part in the layout, walked without allocating.</summary>
    readonly struct ChildEnumerable(IReadOnlyList<Transform> children)
    {
        public ChildEnumerator GetEnumerator() => new(children);
    }

    struct ChildEnumerator(IReadOnlyList<Transform> children)
    {
        int index = -1;

        public RectTransform Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (++index < children.Count)
            {
                var obj = children[index].gameObject;
                if (obj.activeSelf && obj.GetComponent<RectTransform>() is { } rt && obj.GetComponent<LayoutElement>() is not { ignoreLayout: true })
                {
                    Current = rt;
                    return true;
                }
            }
            return false;
        }
    }
}
