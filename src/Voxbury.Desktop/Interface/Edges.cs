using Raylib_cs;

namespace Voxbury.Desktop.Interface;

/// <summary>An axis-aligned rectangle by its four edges, in raylib's top-down pixels.</summary>
readonly record struct Edges(float left, float top, float right, float bottom)
{
    public static Edges Of(Rectangle r) => new(r.X, r.Y, r.X + r.Width, r.Y + r.Height);

    public bool isEmpty => right <= left || bottom <= top;

    public bool Holds(Edges inner) => inner.left >= left && inner.right <= right && inner.top >= top && inner.bottom <= bottom;

    /// <summary>The largest rectangle of whole pixels inside this one.</summary>
    public Edges WholePixelsInside() => new(MathF.Ceiling(left), MathF.Ceiling(top), MathF.Floor(right), MathF.Floor(bottom));

    public Rectangle ToRectangle() => new(left, top, right - left, bottom - top);

    /// <summary>
    /// Writes what is left of this rectangle outside <paramref name="cut"/> (at most four pieces: the bands above and
    /// below it across the whole width, and the two beside it) into <paramref name="into"/> from <paramref name="at"/>;
    /// returns where the next piece goes, or -1 when they do not fit.
    /// </summary>
    public int Minus(Edges cut, Span<Edges> into, int at)
    {
        var top = Math.Max(this.top, cut.top);
        var bottom = Math.Min(this.bottom, cut.bottom);
        var left = Math.Max(this.left, cut.left);
        var right = Math.Min(this.right, cut.right);
        if (right <= left || bottom <= top)
        {
            return Put(this, into, at);
        }
        at = Put(this with { bottom = top }, into, at);
        at = Put(this with { top = bottom }, into, at);
        at = Put(new Edges(this.left, top, left, bottom), into, at);
        return Put(new Edges(right, top, this.right, bottom), into, at);
    }

    static int Put(Edges piece, Span<Edges> into, int at)
    {
        if (at < 0 || piece.isEmpty)
        {
            return at;
        }
        if (at >= into.Length)
        {
            return -1;
        }
        into[at] = piece;
        return at + 1;
    }
}
