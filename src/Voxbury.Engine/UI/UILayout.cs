using System.Numerics;

namespace Voxbury.Engine.UI;

/// <summary>
/// The layout pass over each active canvas: the canvas takes the screen's size, layout groups place their children,
/// scroll views keep their content in range, and every element's transform gets its pivot point. Inactive
/// subtrees are skipped until they are shown.
/// </summary>
internal static class UILayout
{
    /// <summary>A label's text changed since the last pass, so the boxes of its neighbours in a layout group may be out of date.</summary>
    static bool stale;

    /// <summary>Called when a label's text changes: a wrapped label's height, and so the place of what stacks below it, follows it.</summary>
    public static void MarkStale() => stale = true;

    /// <summary>With the scene emptied there is nothing left to lay out.</summary>
    public static void Reset() => stale = false;

    /// <summary>
    /// Runs the pass only when a text changed since the last one, so whoever asks where an element is (a test's tap,
    /// the scripted player) gets the box the next frame draws and hit-tests, not one from before the change.
    /// </summary>
    public static void RunIfStale()
    {
        if (stale)
        {
            RunAll();
        }
    }

    public static void RunAll()
    {
        stale = false;
        foreach (var canvas in Canvas.Ordered())
        {
            canvas.Refresh();
            var root = canvas.rectTransform;
            LayOut(root, root.rect.size);
        }
    }

    static void LayOut(RectTransform element, Vector2 size)
    {
        var obj = element.gameObject;
        if (obj.GetComponent<VerticalLayoutGroup>() is { enabled: true } group)
        {
            group.Apply();
            size = element.rect.size;
        }
        var children = element.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.activeInHierarchy && child.GetComponent<RectTransform>() is { } rt)
            {
                rt.ApplyLocalPosition(size, element.pivot);
                LayOut(rt, rt.SizeIn(size));
            }
        }
        if (obj.GetComponent<ScrollRect>() is { enabled: true } scroll && scroll.Clamp())
        {
            scroll.content!.ApplyLocalPosition(size, element.pivot);
        }
    }
}
