using Raylib_cs;
using Voxbury.Engine;

namespace Voxbury.Desktop.Interface;

/// <summary>The interface's drawing steps in raylib's terms: top-down rectangles and byte colours.</summary>
static class ScreenSpace
{
    /// <summary>Raylib's top-down rectangle for a y-up one on a target <paramref name="targetHeight"/> pixels high.</summary>
    public static Rectangle TopDown(Rect r, int targetHeight) => new(r.xMin, targetHeight - r.yMax, r.xMax - r.xMin, r.yMax - r.yMin);

    public static Color ToColor(Color4 c) => new(Channel(c.r), Channel(c.g), Channel(c.b), Channel(c.a));

    /// <summary>The largest square centred in <paramref name="r"/>.</summary>
    public static Rectangle CentredSquare(Rectangle r)
    {
        var side = MathF.Min(r.Width, r.Height);
        return new Rectangle(r.X + (r.Width - side) / 2, r.Y + (r.Height - side) / 2, side, side);
    }

    static byte Channel(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
