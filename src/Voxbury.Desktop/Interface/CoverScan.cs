using Raylib_cs;
using Voxbury.Engine.UI;

namespace Voxbury.Desktop.Interface;

/// <summary>
/// Finds, for a rectangle of the interface, the parts an opaque rectangle drawn soon after covers entirely (a card
/// over its shadow, a button's face over its lip): those pixels would be shaded twice, and the first time for nothing.
/// </summary>
static class CoverScan
{
    /// <summary>How many steps ahead a cover is looked for; the covers that matter come right after what they hide.</summary>
    const int LookAhead = 12;

    /// <summary>
    /// Writes into <paramref name="into"/> the whole-pixel rectangles (top-down) of step <paramref name="index"/>'s
    /// box that later opaque rectangles paint over, up to its length; returns how many. Looks no further than a change
    /// of clip or a model, whose drawing the covers might not share.
    /// </summary>
    public static int Covered(ReadOnlySpan<UIDrawCommand> steps, int index, int targetHeight, Span<Rectangle> into)
    {
        var box = Edges.Of(ScreenSpace.TopDown(steps[index].rect, targetHeight));
        var count = 0;
        var end = Math.Min(steps.Length, index + 1 + LookAhead);
        for (var j = index + 1; j < end && count < into.Length; j++)
        {
            ref readonly var step = ref steps[j];
            if (step.kind is UIDrawKind.ClipPush or UIDrawKind.ClipPop or UIDrawKind.Model)
            {
                break;
            }
            if (step.kind != UIDrawKind.Rectangle || ScreenSpace.ToColor(step.color).A != byte.MaxValue)
            {
                continue;
            }
            var cover = ScreenSpace.TopDown(step.rect, targetHeight);
            var radius = ShapePainter.DrawnRadius(cover, step.cornerRadius);
            // The straight bands of a rounded rectangle cover every pixel in them; its corners are left alone.
            count = Add(new Edges(cover.X, cover.Y + radius, cover.X + cover.Width, cover.Y + cover.Height - radius), box, into, count);
            if (radius > 0 && count < into.Length)
            {
                count = Add(new Edges(cover.X + radius, cover.Y, cover.X + cover.Width - radius, cover.Y + cover.Height), box, into, count);
            }
        }
        return count;
    }

    static int Add(Edges band, Edges box, Span<Rectangle> into, int count)
    {
        var inside = band.WholePixelsInside();
        var overlap = new Edges(Math.Max(inside.left, box.left), Math.Max(inside.top, box.top), Math.Min(inside.right, box.right), Math.Min(inside.bottom, box.bottom));
        if (overlap.isEmpty)
        {
            return count;
        }
        into[count] = inside.ToRectangle();
        return count + 1;
    }
}
