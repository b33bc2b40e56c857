namespace Voxbury.Engine.UI;

/// <summary>
/// Walks every active canvas in drawing order: canvases by sorting order, inside each the tree depth-first, an
/// element before its children, children in order. Group alpha, raycast blocking and clipping accumulate on the way down.
/// Expects the layout pass to have run.
/// </summary>
internal static class UITraversal
{
    public static void Walk<T>(ref T visitor) where T : struct, IUIVisitor
    {
        foreach (var canvas in Canvas.Ordered())
        {
            Visit(canvas.rectTransform, new UIContext(1f, true, false, default), ref visitor);
        }
    }

    /// <summary>Whether the element cuts what is below it to its rectangle.</summary>
    public static bool Clips(RectTransform element) =>
        element.GetComponent<RectMask>() is { enabled: true } || element.GetComponent<ScrollRect>() is { enabled: true };

    /// <summary>What <paramref name="context"/> becomes on entering an element with this group.</summary>
    public static UIContext Enter(UIContext context, CanvasGroup? group)
    {
        if (group is not { enabled: true })
        {
            return context;
        }
        return group.ignoreParentGroups
            ? context with { alpha = group.alpha, blocksRaycasts = group.blocksRaycasts }
            : context with { alpha = context.alpha * group.alpha, blocksRaycasts = context.blocksRaycasts && group.blocksRaycasts };
    }

    static void Visit<T>(RectTransform element, UIContext context, ref T visitor) where T : struct, IUIVisitor
    {
        var obj = element.gameObject;
        if (!obj.activeInHierarchy)
        {
            return;
        }
        context = Enter(context, obj.GetComponent<CanvasGroup>());
        if (!visitor.Visit(element, context))
        {
            return;
        }
        var inner = context;
        var clips = Clips(element);
        if (clips)
        {
            var area = element.ScreenRectNow();
            inner = context with { clipped = true, clip = context.clipped ? RectMath.Intersect(context.clip, area) : area };
            visitor.BeginClip(inner);
        }
        var children = element.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.GetComponent<RectTransform>() is { } child)
            {
                Visit(child, inner, ref visitor);
            }
        }
        if (clips)
        {
            visitor.EndClip(context);
        }
    }
}
