using System.Numerics;
using Raylib_cs;
using Voxbury.Game.UI;

namespace Voxbury.Desktop.Interface;

/// <summary>
/// The icon sheet's pictures, drawn with raylib shapes into one square cell each (top-down pixels). Every icon
/// has a dark outline: the atlas is cleared to transparent black, so its mipmaps darken the edges, and a dark
/// rim hides that.
/// </summary>
static partial class IconArt
{
    static readonly Color gold = new(255, 204, 64, 255);
    static readonly Color goldDeep = new(222, 150, 30, 255);
    static readonly Color goldLine = new(110, 66, 10, 255);
    static readonly Color goldShine = new(255, 244, 190, 255);

    /// <summary>Draws icon <paramref name="icon"/> into the cell at <paramref name="origin"/> of <paramref name="cell"/> pixels.</summary>
    public static void Paint(int icon, Vector2 origin, float cell)
    {
        var pen = new Pen(origin, cell);
        switch (icon)
        {
            case Icons.Population:
                Person(pen);
                break;
            case Icons.Coin:
                Coin(pen);
                break;
            case Icons.Bux:
                Banknote(pen);
                break;
            case Icons.CheckBoxEmpty:
                CheckBox(pen, ticked: false);
                break;
            case Icons.CheckBoxTicked:
                CheckBox(pen, ticked: true);
                break;
            case Icons.Key:
                Key(pen);
                break;
            case var moon when UpgradeIcons.EarthVersion(moon) is { } earth:
                Paint(earth, origin, cell);
                MoonBadge(pen);
                break;
            default:
                PaintUpgrade(icon, pen);
                break;
        }
    }

    // A head over rounded shoulders, the usual sign for people.
    static void Person(Pen p)
    {
        var line = new Color(22, 52, 96, 255);
        var body = new Color(72, 146, 232, 255);
        var light = new Color(150, 200, 255, 255);
        p.Box(0.12f, 0.5f, 0.88f, 0.94f, 0.9f, line);
        p.Circle(0.5f, 0.3f, 0.21f, line);
        p.Box(0.18f, 0.56f, 0.82f, 0.88f, 0.9f, body);
        p.Circle(0.5f, 0.3f, 0.15f, body);
        p.Circle(0.45f, 0.25f, 0.05f, light);
    }

    static void Coin(Pen p)
    {
        p.Circle(0.5f, 0.5f, 0.46f, goldLine);
        p.Circle(0.5f, 0.5f, 0.41f, goldDeep);
        p.Circle(0.5f, 0.5f, 0.33f, gold);
        p.Ring(0.5f, 0.5f, 0.25f, 0.28f, goldDeep);
        p.Star(0.5f, 0.51f, 0.19f, 0.08f, goldDeep);
        p.Circle(0.36f, 0.34f, 0.06f, goldShine);
    }

    // A green banknote: a bordered note with a round medallion in the middle.
    static void Banknote(Pen p)
    {
        var line = new Color(22, 78, 30, 255);
        var paper = new Color(82, 190, 92, 255);
        var ink = new Color(40, 128, 52, 255);
        var pale = new Color(168, 232, 170, 255);
        p.Box(0.03f, 0.2f, 0.97f, 0.8f, 0.25f, line);
        p.Box(0.08f, 0.25f, 0.92f, 0.75f, 0.2f, paper);
        p.Frame(0.14f, 0.31f, 0.86f, 0.69f, 0.15f, 0.025f, ink);
        p.Circle(0.5f, 0.5f, 0.14f, ink);
        p.Circle(0.5f, 0.5f, 0.09f, pale);
        p.Circle(0.24f, 0.5f, 0.04f, ink);
        p.Circle(0.76f, 0.5f, 0.04f, ink);
    }

    static void CheckBox(Pen p, bool ticked)
    {
        p.Box(0.1f, 0.1f, 0.9f, 0.9f, 0.3f, new Color(80, 84, 92, 255));
        p.Box(0.17f, 0.17f, 0.83f, 0.83f, 0.25f, Color.White);
        if (ticked)
        {
            var green = new Color(40, 160, 64, 255);
            p.Stroke(0.27f, 0.52f, 0.45f, 0.7f, 0.12f, green);
            p.Stroke(0.45f, 0.7f, 0.77f, 0.3f, 0.12f, green);
        }
    }

    // A gold key lying left to right: a round bow, the shaft and two teeth. Outlines first, so the parts merge.
    static void Key(Pen p)
    {
        const float o = 0.04f;
        p.Ring(0.28f, 0.5f, 0.09f - o, 0.21f + o, goldLine);
        p.Box(0.44f - o, 0.44f - o, 0.94f + o, 0.56f + o, 0.3f, goldLine);
        p.Box(0.7f - o, 0.5f, 0.79f + o, 0.74f + o, 0.2f, goldLine);
        p.Box(0.84f - o, 0.5f, 0.93f + o, 0.68f + o, 0.2f, goldLine);
        p.Ring(0.28f, 0.5f, 0.09f, 0.21f, gold);
        p.Box(0.44f, 0.44f, 0.94f, 0.56f, 0.3f, gold);
        p.Box(0.7f, 0.5f, 0.79f, 0.74f, 0.2f, gold);
        p.Box(0.84f, 0.5f, 0.93f, 0.68f, 0.2f, gold);
        p.Box(0.48f, 0.46f, 0.9f, 0.49f, 1f, goldShine);
        p.Circle(0.2f, 0.42f, 0.03f, goldShine);
    }

    /// <summary>Shapes placed in fractions of the cell.</summary>
    readonly struct Pen(Vector2 origin, float cell)
    {
        Vector2 At(float u, float v) => origin + new Vector2(u, v) * cell;

        public void Circle(float u, float v, float radius, Color color) => Raylib.DrawCircleV(At(u, v), radius * cell, color);

        public void Ring(float u, float v, float inner, float outer, Color color) =>
            Raylib.DrawRing(At(u, v), inner * cell, outer * cell, 0, 360, 64, color);

        /// <summary>A rounded box from (u0, v0) to (u1, v1); roundness as raylib takes it (1: the short side is a half circle).</summary>
        public void Box(float u0, float v0, float u1, float v1, float roundness, Color color)
        {
            var a = At(u0, v0);
            var b = At(u1, v1);
            Raylib.DrawRectangleRounded(new Rectangle(a, b - a), roundness, 16, color);
        }

        public void Frame(float u0, float v0, float u1, float v1, float roundness, float thickness, Color color)
        {
            var a = At(u0, v0);
            var b = At(u1, v1);
            Raylib.DrawRectangleRoundedLinesEx(new Rectangle(a, b - a), roundness, 16, thickness * cell, color);
        }

        /// <summary>A five-pointed star, point up; triangles of either winding show (the atlas is painted without face culling).</summary>
        public void Star(float u, float v, float outer, float inner, Color color)
        {
            var centre = At(u, v);
            for (var k = 0; k < 5; k++)
            {
                var tip = Corner(centre, outer, -90 + 72 * k);
                Raylib.DrawTriangle(Corner(centre, inner, -126 + 72 * k), tip, Corner(centre, inner, -54 + 72 * k), color);
                Raylib.DrawTriangle(centre, Corner(centre, inner, -54 + 72 * k), Corner(centre, inner, -126 + 72 * k), color);
            }
        }

        Vector2 Corner(Vector2 centre, float radius, float degrees)
        {
            var a = degrees * MathF.PI / 180;
            return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * cell;
        }

        /// <summary>A filled triangle through three points of the cell, in either winding.</summary>
        public void Triangle(float u0, float v0, float u1, float v1, float u2, float v2, Color color) =>
            Raylib.DrawTriangle(At(u0, v0), At(u1, v1), At(u2, v2), color);

        /// <summary>A thick line with round ends.</summary>
        public void Stroke(float u0, float v0, float u1, float v1, float thickness, Color color)
        {
            Raylib.DrawLineEx(At(u0, v0), At(u1, v1), thickness * cell, color);
            Raylib.DrawCircleV(At(u0, v0), thickness * cell / 2, color);
            Raylib.DrawCircleV(At(u1, v1), thickness * cell / 2, color);
        }
    }
}
