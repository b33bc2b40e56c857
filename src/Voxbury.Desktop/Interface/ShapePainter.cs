using Raylib_cs;

namespace Voxbury.Desktop.Interface;

/// <summary>Filled and outlined rectangles with rounded corners, in raylib's top-down pixels; radii in pixels.</summary>
static class ShapePainter
{
    // Raylib picks the number of segments per corner from the radius when given fewer than four.
    const int AutoSegments = 0;

    // Below this radius a corner is drawn square: the rounding would not show.
    const float SquareBelow = 0.5f;

    /// <summary>
    /// A filled box, less the <paramref name="hidden"/> rectangles (whole pixels that something opaque drawn later
    /// covers): what shows is the same, but those pixels are not shaded twice.
    /// </summary>
    public static void Rounded(Rectangle box, float radius, Color color, ReadOnlySpan<Rectangle> hidden = default)
    {
        if (color.A == 0 || box.Width <= 0 || box.Height <= 0)
        {
            return;
        }
        var r = Clamp(box, radius);
        if (r < SquareBelow)
        {
            if (hidden.IsEmpty)
            {
                Raylib.DrawRectangleRec(box, color);
            }
            else
            {
                RoundedFill.DrawSquare(box, color, hidden);
            }
        }
        else if (hidden.IsEmpty)
        {
            Raylib.DrawRectangleRounded(box, Roundness(box, r), AutoSegments, color);
        }
        else
        {
            RoundedFill.Draw(box, Roundness(box, r), color, hidden);
        }
    }

    /// <summary>The corner radius a filled box is drawn with: 0 for a square one.</summary>
    public static float DrawnRadius(Rectangle box, float radius)
    {
        var r = Clamp(box, radius);
        if (r < SquareBelow)
        {
            return 0;
        }
        // Raylib works the radius out again from the roundness.
        return MathF.Min(box.Width, box.Height) * Roundness(box, r) / 2;
    }

    /// <summary>A border of <paramref name="thickness"/> pixels just inside the box's edge, following its rounded corners.</summary>
    public static void Border(Rectangle box, float radius, float thickness, Color color)
    {
        if (color.A == 0 || thickness <= 0 || box.Width <= 0 || box.Height <= 0)
        {
            return;
        }
        var t = MathF.Min(thickness, MathF.Min(box.Width, box.Height) / 2);
        var r = Clamp(box, radius);
        var inner = new Rectangle(box.X + t, box.Y + t, box.Width - 2 * t, box.Height - 2 * t);
        // Raylib strokes outside the rectangle it is given, so the inner one with the inner radius puts the
        // stroke's outer edge on the box's own edge and radius.
        var innerRadius = r - t;
        if (innerRadius < SquareBelow || inner.Width <= 0 || inner.Height <= 0)
        {
            Raylib.DrawRectangleLinesEx(box, t, color);
        }
        else
        {
            Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(inner, innerRadius), AutoSegments, t, color);
        }
    }

    static float Clamp(Rectangle box, float radius) => Math.Clamp(radius, 0, MathF.Min(box.Width, box.Height) / 2);

    // Raylib's roundness: 1 makes the shorter side a half circle.
    static float Roundness(Rectangle box, float radius) => Math.Clamp(2 * radius / MathF.Min(box.Width, box.Height), 0, 1);
}
