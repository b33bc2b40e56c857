using System.Numerics;

namespace Voxbury.Engine.UI;

/// <summary>Rectangle and colour arithmetic shared by layout, hit-testing and drawing.</summary>
internal static class RectMath
{
    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        var xMin = MathF.Max(a.xMin, b.xMin);
        var yMin = MathF.Max(a.yMin, b.yMin);
        var xMax = MathF.Min(a.xMax, b.xMax);
        var yMax = MathF.Min(a.yMax, b.yMax);
        return new Rect(xMin, yMin, MathF.Max(0, xMax - xMin), MathF.Max(0, yMax - yMin));
    }

    public static bool Overlaps(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    /// <summary>The screen box around a local rectangle carried through a world matrix (z is dropped).</summary>
    public static Rect Bounds(in Matrix4x4 world, float x, float y, float width, float height)
    {
        var a = Vector3.Transform(new Vector3(x, y, 0), world);
        var b = Vector3.Transform(new Vector3(x + width, y, 0), world);
        var c = Vector3.Transform(new Vector3(x, y + height, 0), world);
        var d = Vector3.Transform(new Vector3(x + width, y + height, 0), world);
        var xMin = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var yMin = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var xMax = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var yMax = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    public static Color4 Multiply(Color4 a, Color4 b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    public static Color4 Fade(Color4 c, float alpha) => c with { a = c.a * alpha };
}
