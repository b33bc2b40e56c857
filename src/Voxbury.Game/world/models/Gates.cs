/*
 * Models four monumental gates, each from a solid block or rows of columns measured in from the
 * lot edges. The two stone arches fill a block and then call Arch to cut passages through it along
 * both axes, so the cutting has to follow the fill. Yomeimon instead stacks storeys and calls Roof
 * twice, relying on the height that Roof adds. Cells are addressed from the floor level f upwards,
 * and half-open bounds let one piece start where the last ended.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Monumental gates and arches.</summary>
internal static class Gates
{
    /// <summary>
    /// Fills the block, cuts it, then paints it. Both passages stay below f + 15, so the dark band
    /// at f + 18 runs unbroken, and the two reliefs sit on the piers beside the main passage, which
    /// starts at x0 + 6.
    /// </summary>
    public static VoxelModel ArcDeTriomphe(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 60, Paint.Paving);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        Shapes.Cylinder(m, n / 2f, n / 2f, 15, f - 1, f, Paint.Stone.Shade(0.9f));
        int x0 = 6, x1 = n - 6, z0 = 11, z1 = n - 11;
        var stone = Paint.Stone.Shade(1.05f);
        m.Fill(x0, f, z0, x1, f + 22, z1, stone);
        Arch(m, x0 + 6, x1 - 6, z0, z1, f, 15);
        // For the crossing passage the first pair of bounds is measured along z and the second
        // along x, the reverse of the call above.
        Arch(m, z0 + 3, z1 - 3, x0, x1, f, 8, throughX: true);
        m.Recolor(x0, f + 18, z0, x1, f + 19, z1, Paint.Stone.Shade(0.85f));
        m.Fill(x0, f + 22, z0, x1, f + 24, z1, Paint.Stone.Shade(0.9f));
        m.Recolor(x0 + 2, f + 8, z0, x0 + 5, f + 14, z0 + 1, Paint.Stone.Shade(0.8f));
        m.Recolor(x1 - 5, f + 8, z0, x1 - 2, f + 14, z0 + 1, Paint.Stone.Shade(0.8f));
        return m;
    }

    /// <summary>
    /// Stacks from the ground up: a base, columns twelve layers high, a beam across them, a
    /// narrower attic, then the bronze group. Each part starts on the layer where the one below
    /// ends.
    /// </summary>
    public static VoxelModel Brandenburg(int lotSize)
    {
        var sand = Paint.Sand.Mix(Paint.Stone, 0.5f);
        var m = Canvas.Lot(lotSize, 50, Paint.Paving);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 2, x1 = n - 2, z0 = n / 2 - 3, z1 = n / 2 + 3;
        m.Fill(x0, f, z0, x1, f + 1, z1, sand.Shade(0.9f));
        for (var x = x0 + 1; x < x1; x += 5)
        {
            m.Fill(x, f + 1, z0, x + 2, f + 13, z0 + 2, sand);
            m.Fill(x, f + 1, z1 - 2, x + 2, f + 13, z1, sand);
            // Joins the front and back columns with a wall, except at the two ends. With n = 32
            // the columns start at 3, 8, 13, 18, 23 and 28; the middle four get walls and 3 and 28
            // stay open.
            if (x > x0 + 1 && x < x1 - 3)
            {
                m.Fill(x, f + 1, z0 + 2, x + 2, f + 13, z1 - 2, sand.Shade(0.95f));
            }
        }
        m.Fill(x0, f + 13, z0, x1, f + 16, z1, sand);
        m.Fill(x0 + 6, f + 16, z0 + 1, x1 - 6, f + 19, z1 - 1, sand);
        // The quadriga: four horses and a chariot in green bronze.
        var bronze = Rgba.Hex(0x4F8A6E);
        var c = n / 2;
        m.Fill(c - 4, f + 19, c - 1, c + 4, f + 21, c + 1, bronze);
        m.Fill(c - 1, f + 21, c - 1, c + 1, f + 24, c + 1, bronze);
        m.Fill(c - 3, f + 24, c, c + 3, f + 25, c + 1, bronze);
        m.Fill(0, f - 1, z0 - 5, n, f, z0 - 3, Paint.Concrete);
        return m;
    }

    /// <summary>
    /// Lays water over the southern six rows, replacing the full depth of ground, and starts the
    /// gate at z = 10, behind a strip of paving.
    /// </summary>
    public static VoxelModel GatewayOfIndia(int lotSize)
    {
        var basalt = Rgba.Hex(0xD8B070);
        var m = Canvas.Lot(lotSize, 60, Paint.Paving);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        m.Fill(0, 0, 0, n, f, 6, Paint.Water);
        int x0 = 5, x1 = n - 5, z0 = 10, z1 = n - 10;
        m.Fill(x0, f, z0, x1, f + 18, z1, basalt);
        Arch(m, x0 + 8, x1 - 8, z0, z1, f, 13);
        Arch(m, z0 + 3, z1 - 3, x0, x1, f, 8, throughX: true);
        // The main passage tops out below f + 13, so these niches from f + 14 fall on solid wall
        // even above the opening.
        Facade.Windows(m, x0, z0, x1, z1, basalt.Shade(0.8f), new Openings(f + 14, 4, 1, 2, 1, 1), Sides.South | Sides.North);
        foreach (var (tx, tz) in new[] { (x0, z0), (x1 - 3, z0), (x0, z1 - 3), (x1 - 3, z1 - 3) })
        {
            m.Fill(tx, f + 18, tz, tx + 3, f + 24, tz + 3, basalt);
            Shapes.Dome(m, tx + 1.5f, f + 24, tz + 1.5f, 1.8f, basalt.Shade(1.1f));
        }
        Shapes.Dome(m, n / 2f, f + 18, n / 2f, 4, basalt.Shade(1.1f));
        return m;
    }

    /// <summary>A richly coloured gate with curved stacked roofs, as at a Japanese shrine.</summary>
    public static VoxelModel Yomeimon(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 50, Paint.Paving.Mix(Paint.Sand, 0.4f));
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 6, x1 = n - 6, z0 = n / 2 - 4, z1 = n / 2 + 4;
        m.Fill(x0 - 2, f, z0 - 2, x1 + 2, f + 1, z1 + 2, Paint.Stone);
        for (var x = x0; x < x1; x += 4)
        {
            m.Fill(x, f + 1, z0, x + 1, f + 11, z0 + 1, Paint.White);
            m.Fill(x, f + 1, z1 - 1, x + 1, f + 11, z1, Paint.White);
        }
        // The posts step by four from x0 and need not land on the east end: with n = 32 they stand
        // at 6 to 22, while the wall is at 25. This full-depth wall closes that end.
        m.Fill(x1 - 1, f + 1, z0, x1, f + 11, z1, Paint.White);
        m.Fill(x0, f + 1, z0 + 1, x0 + 1, f + 11, z1 - 1, Paint.Gold);
        m.Fill(x0, f + 11, z0, x1, f + 14, z1, Paint.Gold);
        m.Recolor(x0, f + 12, z0, x1, f + 13, z1, Paint.Red);
        // Roof takes three layers, one for the eaves and up to two for the hip, which is why the
        // upper storey starts at f + 17 and the finial at f + 23.
        Roof(m, x0 - 3, z0 - 3, x1 + 3, z1 + 3, f + 14, Paint.Black);
        m.Fill(x0 + 2, f + 17, z0 + 1, x1 - 2, f + 20, z1 - 1, Paint.Gold);
        Roof(m, x0 - 1, z0 - 2, x1 + 1, z1 + 2, f + 20, Paint.Black);
        m.Fill(n / 2 - 1, f + 23, n / 2 - 1, n / 2 + 1, f + 25, n / 2 + 1, Paint.Gold);
        Props.PineTree(m, 3, 3, f, 2, 10, Paint.Pine);
        Props.PineTree(m, n - 4, n - 4, f, 2, 12, Paint.Pine);
        return m;
    }

    /// <summary>A roof whose eaves turn up at the corners: a wide thin layer, the corners raised, then a hip.</summary>
    public static void Roof(VoxelModel m, int x0, int z0, int x1, int z1, int y, Rgba c)
    {
        m.Fill(x0, y, z0, x1, y + 1, z1, c);
        foreach (var (cx, cz) in new[] { (x0, z0), (x1 - 1, z0), (x0, z1 - 1), (x1 - 1, z1 - 1) })
        {
            m.Set(cx, y + 1, cz, c);
        }
        // The hip shares layer y + 1 with the raised corners; its inset of two cells keeps them
        // apart so that they read as upturned tips.
        Shapes.Stepped(m, x0 + 2, z0 + 2, x1 - 2, z1 - 2, y + 1, c, maxLayers: 2);
    }

    /// <summary>Cuts a round-topped passage [a0, a1) wide through a block from b0 to b1: north-south, or east-west when throughX.</summary>
    public static void Arch(VoxelModel m, int a0, int a1, int b0, int b1, int f, int height, bool throughX = false)
    {
        // Half the width is the radius of the round top, and springing is the height of the
        // straight sides under it. Keep height at least half the width, rounded up, or springing
        // turns negative.
        var half = (a1 - a0) / 2f;
        var springing = height - (int)MathF.Ceiling(half);
        for (var a = a0; a < a1; a++)
        {
            var dx = a + 0.5f - (a0 + half);
            // Takes the circle's height at the column's centre, rounded down, with Max keeping the
            // root's argument from going negative. For a0 = 13, a1 = 19 and height 8, half is 3
            // and springing 5: column 13 has dx = -2.5 and opens 6 layers, column 15 has dx = -0.5
            // and opens 7. The crown thus ends one layer below height.
            var top = f + springing + (int)MathF.Sqrt(MathF.Max(0, half * half - dx * dx));
            if (throughX)
            {
                m.Carve(b0, f, a, b1, top, a + 1);
            }
            else
            {
                m.Carve(a, f, b0, a + 1, top, b1);
            }
        }
    }
}
