using Raylib_cs;
using Voxbury.Engine;

namespace Voxbury.Desktop.Interface;

/// <summary>A rectangle of whole pixels with y up from the bottom edge, as OpenGL's scissor and viewport take it.</summary>
readonly record struct PixelRect(int x, int y, int width, int height)
{
    /// <summary>The smallest pixel rectangle covering <paramref name="r"/> (screen pixels, y up).</summary>
    public static PixelRect Covering(Rect r)
    {
        var x0 = (int)MathF.Floor(r.xMin);
        var y0 = (int)MathF.Floor(r.yMin);
        var x1 = (int)MathF.Ceiling(r.xMax);
        var y1 = (int)MathF.Ceiling(r.yMax);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public PixelRect Intersect(PixelRect other)
    {
        var x0 = Math.Max(x, other.x);
        var y0 = Math.Max(y, other.y);
        var x1 = Math.Min(x + width, other.x + other.width);
        var y1 = Math.Min(y + height, other.y + other.height);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public bool isEmpty => width <= 0 || height <= 0;

    /// <summary>From now on only this rectangle is drawn to; whatever was batched before goes out under the old clip.</summary>
    public void Scissor()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
    }
}
