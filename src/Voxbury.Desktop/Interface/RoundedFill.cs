using Raylib_cs;

namespace Voxbury.Desktop.Interface;

/// <summary>
/// A filled rectangle with rounded corners, made of the same pieces and the same vertices as raylib's own
/// (a quarter fan in each corner, four side bands and the middle), so it covers exactly the pixels raylib's would;
/// but the parts lying inside the <c>hidden</c> rectangles, which something opaque drawn later covers anyway, are
/// left out. The software rasteriser then shades each of those pixels once instead of twice.
/// </summary>
static class RoundedFill
{
    // Raylib's figures for choosing the number of segments per corner.
    const float SmoothCircleErrorRate = 0.5f;
    const float Pi = 3.14159265358979323846f;
    const float DegToRad = Pi / 180.0f;

    /// <summary>Most pieces a straight part breaks into around the hidden rectangles; any more are drawn whole.</summary>
    const int MaxPieces = 32;

    /// <summary>Raylib's rounded rectangle of <paramref name="roundness"/> (1: the shorter side a half circle), less the hidden parts.</summary>
    public static void Draw(Rectangle rec, float roundness, Color color, ReadOnlySpan<Rectangle> hidden)
    {
        var radius = rec.Width > rec.Height ? rec.Height * roundness / 2 : rec.Width * roundness / 2;
        if (radius <= 0)
        {
            return;
        }
        var th = MathF.Acos(2 * MathF.Pow(1 - SmoothCircleErrorRate / radius, 2) - 1);
        var segments = (int)(MathF.Ceiling(2 * Pi / th) / 4.0f);
        if (segments <= 0)
        {
            segments = 4;
        }
        var stepLength = 90.0f / segments;
        var left = rec.X;
        var top = rec.Y;
        var right = rec.X + rec.Width;
        var bottom = rec.Y + rec.Height;
        var innerLeft = rec.X + radius;
        var innerTop = rec.Y + radius;
        var innerRight = rec.X + rec.Width - radius;
        var innerBottom = rec.Y + rec.Height - radius;
        var quads = new Quads(color);
        Corner(ref quads, innerLeft, innerTop, radius, 180, segments, stepLength, hidden);
        Corner(ref quads, innerRight, innerTop, radius, 270, segments, stepLength, hidden);
        Corner(ref quads, innerRight, innerBottom, radius, 0, segments, stepLength, hidden);
        Corner(ref quads, innerLeft, innerBottom, radius, 90, segments, stepLength, hidden);
        Straight(ref quads, new Edges(innerLeft, top, innerRight, innerTop), hidden);
        Straight(ref quads, new Edges(innerRight, innerTop, right, innerBottom), hidden);
        Straight(ref quads, new Edges(innerLeft, innerBottom, innerRight, bottom), hidden);
        Straight(ref quads, new Edges(left, innerTop, innerLeft, innerBottom), hidden);
        Straight(ref quads, new Edges(innerLeft, innerTop, innerRight, innerBottom), hidden);
        quads.End();
    }

    /// <summary>A plain rectangle, as raylib's DrawRectangleRec covers it, less the hidden parts.</summary>
    public static void DrawSquare(Rectangle rec, Color color, ReadOnlySpan<Rectangle> hidden)
    {
        var quads = new Quads(color);
        Straight(ref quads, new Edges(rec.X, rec.Y, rec.X + rec.Width, rec.Y + rec.Height), hidden);
        quads.End();
    }

    // A quarter fan, two segments to a quad as raylib draws it; left out whole when its square lies in a hidden rectangle.
    static void Corner(ref Quads quads, float cx, float cy, float radius, float angle, int segments, float stepLength, ReadOnlySpan<Rectangle> hidden)
    {
        var dx = MathF.Round(MathF.Cos(DegToRad * (angle + 45)));
        var dy = MathF.Round(MathF.Sin(DegToRad * (angle + 45)));
        var square = new Edges(MathF.Min(cx, cx + dx * radius), MathF.Min(cy, cy + dy * radius), MathF.Max(cx, cx + dx * radius), MathF.Max(cy, cy + dy * radius));
        foreach (var h in hidden)
        {
            if (Edges.Of(h).Holds(square))
            {
                return;
            }
        }
        for (var i = 0; i < segments / 2; i++)
        {
            quads.Vertex(cx, cy, 0, 0);
            quads.Vertex(cx + MathF.Cos(DegToRad * (angle + stepLength * 2)) * radius, cy + MathF.Sin(DegToRad * (angle + stepLength * 2)) * radius, 1, 0);
            quads.Vertex(cx + MathF.Cos(DegToRad * (angle + stepLength)) * radius, cy + MathF.Sin(DegToRad * (angle + stepLength)) * radius, 1, 1);
            quads.Vertex(cx + MathF.Cos(DegToRad * angle) * radius, cy + MathF.Sin(DegToRad * angle) * radius, 0, 1);
            angle += stepLength * 2;
        }
        if (segments % 2 == 1)
        {
            quads.Vertex(cx, cy, 0, 0);
            quads.Vertex(cx + MathF.Cos(DegToRad * (angle + stepLength)) * radius, cy + MathF.Sin(DegToRad * (angle + stepLength)) * radius, 1, 1);
            quads.Vertex(cx + MathF.Cos(DegToRad * angle) * radius, cy + MathF.Sin(DegToRad * angle) * radius, 0, 1);
            quads.Vertex(cx, cy, 1, 0);
        }
    }

    // A straight part cut around every hidden rectangle into the pieces that still show.
    static void Straight(ref Quads quads, Edges part, ReadOnlySpan<Rectangle> hidden)
    {
        if (part.isEmpty)
        {
            return;
        }
        Span<Edges> pieces = stackalloc Edges[MaxPieces];
        Span<Edges> next = stackalloc Edges[MaxPieces];
        pieces[0] = part;
        var count = 1;
        foreach (var h in hidden)
        {
            var cut = Edges.Of(h);
            var made = 0;
            for (var p = 0; p < count && made >= 0; p++)
            {
                made = pieces[p].Minus(cut, next, made);
            }
            if (made < 0)
            {
                // Too many pieces: what is left is drawn as it stands.
                break;
            }
            next[..made].CopyTo(pieces);
            count = made;
        }
        foreach (var piece in pieces[..count])
        {
            quads.Rectangle(piece);
        }
    }

    /// <summary>Raylib's quads with the shapes texture's white texel, corners given top-left, bottom-left, bottom-right, top-right.</summary>
    ref struct Quads
    {
        readonly Color color;
        readonly float u0, v0, u1, v1;

        public Quads(Color color)
        {
            this.color = color;
            var texture = Raylib.GetShapesTexture();
            var texel = Raylib.GetShapesTextureRectangle();
            u0 = texel.X / texture.Width;
            v0 = texel.Y / texture.Height;
            u1 = (texel.X + texel.Width) / texture.Width;
            v1 = (texel.Y + texel.Height) / texture.Height;
            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
        }

        /// <summary>A vertex with the texel's corner <paramref name="u"/>, <paramref name="v"/> (0 or 1 each).</summary>
        public readonly void Vertex(float x, float y, int u, int v)
        {
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.TexCoord2f(u == 0 ? u0 : u1, v == 0 ? v0 : v1);
            Rlgl.Vertex2f(x, y);
        }

        public readonly void Rectangle(Edges e)
        {
            Vertex(e.left, e.top, 0, 0);
            Vertex(e.left, e.bottom, 0, 1);
            Vertex(e.right, e.bottom, 1, 1);
            Vertex(e.right, e.top, 1, 0);
        }

        public readonly void End()
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }
}
