namespace Voxbury.Engine.UI;

/// <summary>
/// Everything the canvases show this frame as an ordered list of drawing steps for the front end, in screen pixels
/// with y up. Build runs the layout pass first. The list is reused from frame to frame: read it before the next Build.
/// </summary>
public static class UIDrawList
{
    static readonly List<UIDrawCommand> commands = [];

    /// <summary>Lays out every active canvas and returns its drawing, back to front.</summary>
    public static ReadOnlySpan<UIDrawCommand> Build()
    {
        commands.Clear();
        UILayout.RunAll();
        var visitor = new DrawVisitor(commands);
        UITraversal.Walk(ref visitor);
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(commands);
    }

    /// <summary>Adds a step unless the clip hides it entirely.</summary>
    internal static void Add(List<UIDrawCommand> into, in UIContext context, in UIDrawCommand command)
    {
        if (context.clipped && !RectMath.Overlaps(context.clip, command.rect))
        {
            return;
        }
        into.Add(command);
    }

    internal static void PushClip(List<UIDrawCommand> into, in UIContext inner) =>
        into.Add(new UIDrawCommand { kind = UIDrawKind.ClipPush, rect = inner.clip, clipped = true, icon = -1 });

    internal static void PopClip(List<UIDrawCommand> into, in UIContext outer) =>
        into.Add(new UIDrawCommand { kind = UIDrawKind.ClipPop, rect = outer.clip, clipped = outer.clipped, icon = -1 });

    struct DrawVisitor(List<UIDrawCommand> into) : IUIVisitor
    {
        public readonly bool Visit(RectTransform element, in UIContext context)
        {
            // Nothing below a fully transparent group can show.
            if (context.alpha <= 0)
            {
                return false;
            }
            var components = element.gameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { enabled: true, destroyed: false } graphic)
                {
                    graphic.Emit(into, context);
                }
            }
            return true;
        }

        public readonly void BeginClip(in UIContext inner) => PushClip(into, inner);

        public readonly void EndClip(in UIContext outer) => PopClip(into, outer);
    }
}
