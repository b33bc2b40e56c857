/*
 * Draws the picture for each upgrade icon as flat raylib shapes. Paint passes PaintUpgrade any
 * icon it has no case for, and PaintUpgrade hands the Pen to the one method that draws it.
 * Coordinates are fractions of the cell, with v growing downwards, and nothing in Pen clips a
 * shape at the cell's edge. Shapes are opaque and later ones cover earlier ones, so the order of
 * calls within a method is part of the picture: ink first, then faces, then details. For a moon
 * icon, Paint draws the earth picture first and MoonBadge over it.
 */
using Raylib_cs;
using Voxbury.Game.UI;

namespace Voxbury.Desktop.Interface;

/// <summary>
/// The upgrade list's pictures: bold flat shapes with a dark rim, one colour theme each, so that they still read at
/// 64 pixels (a house, a shop, a factory, a car, a plane, a boat, a clock, a crane, a bolt, a bank, a tag, a tower, and
/// the moon's satellite and rover).
/// </summary>
static partial class IconArt
{
    /// <summary>
    /// The rim colour behind the faces here. Banknote declares a green local of the same name,
    /// which hides this one there.
    /// </summary>
    static readonly Color ink = new(28, 34, 48, 255);
    static readonly Color white = new(250, 250, 250, 255);
    static readonly Color glass = new(170, 220, 255, 255);

    static void PaintUpgrade(int icon, Pen p)
    {
        switch (icon)
        {
            case Icons.House: House(p); break;
            case Icons.Shop: Shop(p); break;
            case Icons.Factory: Factory(p); break;
            case Icons.Car: Car(p); break;
            case Icons.Plane: Plane(p); break;
            case Icons.Boat: Boat(p); break;
            case Icons.Clock: Clock(p); break;
            case Icons.Crane: Crane(p); break;
            case Icons.Bolt: Bolt(p); break;
            case Icons.Bank: Bank(p); break;
            case Icons.PriceTag: PriceTag(p); break;
            case Icons.Tower: Tower(p); break;
            case Icons.Satellite: Satellite(p); break;
            case Icons.Rover: Rover(p); break;
            // An icon without a case leaves its cell as it was and raises no error, so a new
            // upgrade icon needs a case here as well as a method.
            default: break;
        }
    }

    // A small cratered moon in the top right corner marks the moon's version of a picture.
    static void MoonBadge(Pen p)
    {
        var crater = new Color(150, 152, 160, 255);
        // The rim disc spans u 0.65 to 0.99 and v 0.01 to 0.35 and hides whatever the earth
        // picture has there, so keep telling details out of that corner.
        p.Circle(0.82f, 0.18f, 0.17f, ink);
        p.Circle(0.82f, 0.18f, 0.13f, new Color(220, 222, 228, 255));
        p.Circle(0.77f, 0.14f, 0.035f, crater);
        p.Circle(0.87f, 0.22f, 0.045f, crater);
        p.Circle(0.78f, 0.25f, 0.025f, crater);
    }

    // A rimmed box: the rim first, the face inset by the rim's width.
    static void Block(Pen p, float u0, float v0, float u1, float v1, float roundness, Color face, float rim = 0.04f)
    {
        // The rim grows outwards from the given corners: a face from 0.18 to 0.82 with the default
        // rim inks 0.14 to 0.86. Callers must leave that much room in the cell. A rim of 0 leaves
        // the ink box wholly behind the face.
        p.Box(u0 - rim, v0 - rim, u1 + rim, v1 + rim, roundness, ink);
        p.Box(u0, v0, u1, v1, roundness, face);
    }

    static void House(Pen p)
    {
        var roof = new Color(220, 70, 60, 255);
        var wall = new Color(120, 200, 110, 255);
        p.Triangle(0.5f, 0.06f, 0.04f, 0.5f, 0.96f, 0.5f, ink);
        Block(p, 0.18f, 0.44f, 0.82f, 0.9f, 0.1f, wall);
        // The roof comes after the wall and reaches down to 0.46, so it hides the wall's top rim,
        // which lies between 0.40 and 0.44.
        p.Triangle(0.5f, 0.13f, 0.14f, 0.46f, 0.86f, 0.46f, roof);
        Block(p, 0.42f, 0.62f, 0.58f, 0.9f, 0.1f, new Color(120, 72, 40, 255), 0.02f);
        Block(p, 0.24f, 0.54f, 0.36f, 0.66f, 0.1f, glass, 0.02f);
        Block(p, 0.64f, 0.54f, 0.76f, 0.66f, 0.1f, glass, 0.02f);
    }

    static void Shop(Pen p)
    {
        var wall = new Color(70, 140, 230, 255);
        Block(p, 0.12f, 0.36f, 0.88f, 0.9f, 0.08f, wall);
        // A striped awning over the window.
        Block(p, 0.08f, 0.2f, 0.92f, 0.38f, 0.2f, white);
        // Red stripes start at 0.08, 0.29, 0.50 and 0.71, each 0.1 wide. The white awning shows
        // for 0.11 after each one, the last time from 0.81 to 0.92.
        for (var i = 0; i < 4; i++)
        {
            var u = 0.08f + i * 0.21f;
            p.Box(u, 0.2f, u + 0.1f, 0.38f, 0.1f, new Color(225, 60, 70, 255));
        }
        Block(p, 0.2f, 0.48f, 0.56f, 0.72f, 0.1f, glass, 0.02f);
        Block(p, 0.64f, 0.5f, 0.8f, 0.9f, 0.1f, new Color(30, 70, 140, 255), 0.02f);
    }

    static void Factory(Pen p)
    {
        var wall = new Color(245, 166, 35, 255);
        Block(p, 0.66f, 0.08f, 0.8f, 0.5f, 0.1f, new Color(150, 150, 160, 255));
        p.Triangle(0.08f, 0.44f, 0.36f, 0.28f, 0.36f, 0.44f, ink);
        p.Triangle(0.36f, 0.44f, 0.64f, 0.28f, 0.64f, 0.44f, ink);
        Block(p, 0.08f, 0.44f, 0.92f, 0.9f, 0.06f, wall);
        // These faces go down to 0.46, past the wall's top at 0.44, and so paint out the wall's
        // rim beneath them and join roof and wall into one shape.
        p.Triangle(0.12f, 0.46f, 0.34f, 0.33f, 0.34f, 0.46f, wall);
        p.Triangle(0.4f, 0.46f, 0.62f, 0.33f, 0.62f, 0.46f, wall);
        Block(p, 0.18f, 0.58f, 0.34f, 0.72f, 0.1f, glass, 0.02f);
        Block(p, 0.46f, 0.58f, 0.62f, 0.72f, 0.1f, glass, 0.02f);
        p.Circle(0.76f, 0.06f, 0.06f, new Color(200, 200, 205, 255));
    }

    static void Car(Pen p)
    {
        var body = new Color(230, 60, 60, 255);
        Block(p, 0.28f, 0.24f, 0.72f, 0.5f, 0.5f, body);
        Block(p, 0.34f, 0.3f, 0.66f, 0.46f, 0.4f, glass, 0.0f);
        // The lower body overlaps the cabin from 0.44 to 0.5 and hides its bottom edge.
        Block(p, 0.08f, 0.44f, 0.92f, 0.72f, 0.45f, body);
        p.Circle(0.28f, 0.74f, 0.13f, ink);
        p.Circle(0.72f, 0.74f, 0.13f, ink);
        p.Circle(0.28f, 0.74f, 0.06f, new Color(190, 190, 195, 255));
        p.Circle(0.72f, 0.74f, 0.06f, new Color(190, 190, 195, 255));
        p.Circle(0.86f, 0.54f, 0.04f, new Color(255, 230, 120, 255));
    }

    static void Plane(Pen p)
    {
        var body = new Color(235, 240, 248, 255);
        var wing = new Color(80, 150, 230, 255);
        p.Stroke(0.12f, 0.5f, 0.88f, 0.5f, 0.2f, ink);
        p.Triangle(0.42f, 0.47f, 0.62f, 0.47f, 0.36f, 0.1f, ink);
        // The lower wing mirrors the upper about v = 0.5, which reverses its winding; both show
        // only because the atlas is painted without face culling.
        p.Triangle(0.42f, 0.53f, 0.62f, 0.53f, 0.36f, 0.9f, ink);
        p.Triangle(0.45f, 0.48f, 0.58f, 0.48f, 0.39f, 0.16f, wing);
        p.Triangle(0.45f, 0.52f, 0.58f, 0.52f, 0.39f, 0.84f, wing);
        p.Triangle(0.14f, 0.5f, 0.24f, 0.5f, 0.1f, 0.3f, wing);
        // Drawn after the wings to cover their roots. At 0.13 thick over the 0.2 ink stroke, it
        // leaves a rim of 0.035 on each side.
        p.Stroke(0.14f, 0.5f, 0.86f, 0.5f, 0.13f, body);
        p.Circle(0.8f, 0.5f, 0.03f, glass);
    }

    static void Boat(Pen p)
    {
        var hull = new Color(40, 90, 170, 255);
        var sail = white;
        p.Triangle(0.5f, 0.08f, 0.5f, 0.62f, 0.14f, 0.62f, ink);
        p.Triangle(0.53f, 0.16f, 0.53f, 0.62f, 0.84f, 0.62f, ink);
        p.Triangle(0.47f, 0.16f, 0.47f, 0.58f, 0.21f, 0.58f, sail);
        p.Triangle(0.55f, 0.24f, 0.55f, 0.58f, 0.77f, 0.58f, new Color(230, 80, 70, 255));
        // The hull is a trapezoid made of two triangles, which must share the diagonal from (0.04,
        // 0.62) to (0.8, 0.86) or a gap opens. The face below is split the same way.
        p.Triangle(0.04f, 0.62f, 0.96f, 0.62f, 0.8f, 0.86f, ink);
        p.Triangle(0.04f, 0.62f, 0.8f, 0.86f, 0.2f, 0.86f, ink);
        p.Triangle(0.11f, 0.66f, 0.89f, 0.66f, 0.77f, 0.82f, hull);
        p.Triangle(0.11f, 0.66f, 0.77f, 0.82f, 0.23f, 0.82f, hull);
    }

    static void Clock(Pen p)
    {
        p.Circle(0.5f, 0.5f, 0.44f, ink);
        p.Circle(0.5f, 0.5f, 0.37f, white);
        // Marks only the quarter hours. Sine for u and minus cosine for v turn clockwise from the
        // top: k = 3 gives 90 degrees and a mark from (0.8, 0.5) to (0.83, 0.5).
        for (var k = 0; k < 12; k += 3)
        {
            var a = k * MathF.PI / 6;
            p.Stroke(0.5f + MathF.Sin(a) * 0.3f, 0.5f - MathF.Cos(a) * 0.3f, 0.5f + MathF.Sin(a) * 0.33f, 0.5f - MathF.Cos(a) * 0.33f, 0.04f, ink);
        }
        p.Stroke(0.5f, 0.5f, 0.5f, 0.24f, 0.07f, ink);
        p.Stroke(0.5f, 0.5f, 0.7f, 0.58f, 0.07f, new Color(220, 60, 60, 255));
        p.Circle(0.5f, 0.5f, 0.05f, ink);
    }

    static void Crane(Pen p)
    {
        var steel = new Color(255, 196, 40, 255);
        Block(p, 0.22f, 0.14f, 0.32f, 0.88f, 0.1f, steel);
        Block(p, 0.1f, 0.14f, 0.9f, 0.24f, 0.1f, steel);
        p.Stroke(0.78f, 0.24f, 0.78f, 0.52f, 0.03f, ink);
        // Drawn after the cable, so that it hides the cable's round lower end.
        Block(p, 0.7f, 0.52f, 0.86f, 0.64f, 0.1f, new Color(120, 120, 130, 255));
        Block(p, 0.08f, 0.86f, 0.5f, 0.94f, 0.2f, new Color(120, 120, 130, 255));
    }

    static void Bolt(Pen p)
    {
        var yellow = new Color(255, 214, 0, 255);
        p.Triangle(0.62f, 0.02f, 0.16f, 0.58f, 0.54f, 0.58f, ink);
        p.Triangle(0.46f, 0.42f, 0.84f, 0.42f, 0.36f, 0.98f, ink);
        // Both ink triangles must come before either yellow one: the halves overlap between 0.42
        // and 0.58, and the second ink would cut across the first face.
        p.Triangle(0.58f, 0.1f, 0.24f, 0.54f, 0.52f, 0.54f, yellow);
        p.Triangle(0.48f, 0.46f, 0.76f, 0.46f, 0.4f, 0.88f, yellow);
    }

    static void Bank(Pen p)
    {
        var stone = new Color(225, 228, 235, 255);
        p.Triangle(0.5f, 0.04f, 0.02f, 0.34f, 0.98f, 0.34f, ink);
        p.Triangle(0.5f, 0.11f, 0.12f, 0.31f, 0.88f, 0.31f, stone);
        // Columns start at 0.16, 0.35, 0.54 and 0.73. They stand 0.09 apart, and rims of 0.03
        // leave 0.03 clear between them; rims of 0.045 would close the gap.
        for (var i = 0; i < 4; i++)
        {
            var u = 0.16f + i * 0.19f;
            Block(p, u, 0.38f, u + 0.1f, 0.8f, 0.2f, stone, 0.03f);
        }
        Block(p, 0.08f, 0.82f, 0.92f, 0.92f, 0.2f, stone, 0.03f);
        p.Circle(0.5f, 0.23f, 0.05f, gold);
    }

    static void PriceTag(Pen p)
    {
        var tag = new Color(250, 120, 150, 255);
        p.Triangle(0.06f, 0.5f, 0.3f, 0.2f, 0.3f, 0.8f, ink);
        Block(p, 0.3f, 0.24f, 0.92f, 0.76f, 0.2f, tag);
        // Reaches 0.01 into the block, past its left rim, so that point and body read as one
        // piece.
        p.Triangle(0.12f, 0.5f, 0.31f, 0.26f, 0.31f, 0.74f, tag);
        p.Circle(0.26f, 0.5f, 0.05f, ink);
        // The stroke and the two dots form a percent sign.
        p.Stroke(0.5f, 0.62f, 0.78f, 0.38f, 0.06f, white);
        p.Circle(0.52f, 0.4f, 0.05f, white);
        p.Circle(0.76f, 0.6f, 0.05f, white);
    }

    static void Tower(Pen p)
    {
        var wall = new Color(120, 170, 225, 255);
        Block(p, 0.3f, 0.1f, 0.7f, 0.92f, 0.06f, wall);
        // Window rows start at 0.18, 0.32, 0.46, 0.60 and 0.74. The side blocks drawn later ink
        // the tower up to 0.34 and from 0.66, just clear of the windows at 0.37 to 0.63.
        for (var row = 0; row < 5; row++)
        {
            var v = 0.18f + row * 0.14f;
            p.Box(0.37f, v, 0.47f, v + 0.08f, 0.1f, glass);
            p.Box(0.53f, v, 0.63f, v + 0.08f, 0.1f, glass);
        }
        Block(p, 0.12f, 0.5f, 0.3f, 0.92f, 0.06f, new Color(90, 140, 200, 255));
        Block(p, 0.7f, 0.4f, 0.88f, 0.92f, 0.06f, new Color(90, 140, 200, 255));
    }

    // A gold body between two blue solar wings, a dish on top.
    static void Satellite(Pen p)
    {
        var panel = new Color(60, 110, 200, 255);
        var cellLine = new Color(150, 195, 250, 255);
        p.Stroke(0.06f, 0.56f, 0.94f, 0.56f, 0.05f, ink);
        foreach (var (u0, u1) in new[] { (0.04f, 0.34f), (0.66f, 0.96f) })
        {
            // With the default rim the outer edges land exactly on 0 and 1, so a wider rim or wing
            // would leave the cell.
            Block(p, u0, 0.42f, u1, 0.7f, 0.06f, panel);
            p.Stroke((u0 + u1) / 2, 0.42f, (u0 + u1) / 2, 0.7f, 0.02f, cellLine);
            p.Stroke(u0, 0.56f, u1, 0.56f, 0.02f, cellLine);
        }
        // Comes after the wings, so the body's rim covers their inner rims.
        Block(p, 0.38f, 0.36f, 0.62f, 0.78f, 0.12f, gold);
        p.Stroke(0.5f, 0.36f, 0.5f, 0.22f, 0.04f, ink);
        p.Circle(0.5f, 0.2f, 0.1f, ink);
        p.Circle(0.5f, 0.2f, 0.065f, white);
        p.Box(0.44f, 0.5f, 0.56f, 0.62f, 0.3f, goldDeep);
    }

    // A low white body on six wheels with a camera mast and a solar deck.
    static void Rover(Pen p)
    {
        var body = new Color(240, 240, 235, 255);
        var deck = new Color(60, 110, 200, 255);
        Block(p, 0.1f, 0.4f, 0.9f, 0.46f, 0.2f, deck, 0.03f);
        Block(p, 0.16f, 0.46f, 0.84f, 0.66f, 0.15f, body);
        p.Stroke(0.74f, 0.4f, 0.74f, 0.18f, 0.05f, ink);
        Block(p, 0.66f, 0.1f, 0.86f, 0.2f, 0.3f, body, 0.03f);
        p.Circle(0.72f, 0.15f, 0.025f, ink);
        // The side view shows three wheels, centred at 0.22, 0.50 and 0.78. Their tops at 0.65
        // overlap the body's lower edge, so they are drawn after it.
        for (var i = 0; i < 3; i++)
        {
            var u = 0.22f + i * 0.28f;
            p.Circle(u, 0.76f, 0.11f, ink);
            p.Circle(u, 0.76f, 0.05f, new Color(160, 160, 165, 255));
        }
    }
}
