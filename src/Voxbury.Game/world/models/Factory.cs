/*
 * Raises an industrial lot from a FactoryStyle as one voxel model. Build places the hall first,
 * and its bounds and roof level, top, then position the roof, docks, office and chimneys, so
 * moving the hall moves those with it. Lots over 16 cells across use a second layout that keeps a
 * strip free on the east. Truck needs only a corner and a floor level, and the farmstead calls it
 * too.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Works and warehouses: a hall, loading docks, chimneys, tanks and a yard.</summary>
internal static class Factory
{
    /// <summary>
    /// Draws from rng only for the goods piles, so a style with no stock leaves the generator
    /// untouched.
    /// </summary>
    public static VoxelModel Build(int lotSize, FactoryStyle s, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 70, s.ground);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var large = n > 16;
        // With n = 32 the hall covers x 1 to 21 and z 12 to 30, the upper bounds being exclusive.
        int x0 = 1, x1 = large ? n - 10 : n - 1, z0 = large ? n / 2 - 4 : 6, z1 = n - 1;
        var top = f + s.height;
        m.Fill(x0, f, z0, x1, top, z1, s.shed);
        Facade.Bands(m, x0, z0, x1, z1, Paint.GlassDark, top - 2, 3, 1, 1);
        m.Recolor(x0, f, z0, x1, f + 1, z1, s.shed.Shade(0.8f));
        if (s.sawtooth)
        {
            for (var x = x0; x < x1; x += 3)
            {
                // A tooth falls 3, 2, 1 layers over three columns; the x + k < x1 test cuts the
                // last one off at the wall.
                for (var k = 0; k < 3 && x + k < x1; k++)
                {
                    m.Fill(x + k, top, z0, x + k + 1, top + 3 - k, z1, s.roof);
                }
                m.Recolor(x, top + 1, z0, x + 1, top + 3, z1, Paint.Glass);
            }
        }
        else
        {
            Shapes.Gable(m, x0, z0, x1, z1, top, s.roof, s.shed, false);
            if (x1 - x0 > 14)
            {
                m.Fill(x0, top, z0, x1, top + 1, z1, s.roof);
            }
        }
        if (s.docks)
        {
            // Doors are three wide on a pitch of five, and x1 = 22 gives doors at 3, 8, 13 and 18.
            // Each canopy is five wide, so neighbours join into one strip.
            for (var x = x0 + 2; x + 3 < x1; x += 5)
            {
                m.Recolor(x, f, z0, x + 3, f + 3, z0 + 1, Paint.Metal);
                m.Fill(x - 1, f + 3, z0 - 1, x + 4, f + 4, z0, s.accent);
            }
            Truck(m, x0 + 2, z0 - 7, f, s.accent);
        }
        if (s.office && large)
        {
            m.Fill(x1, f, z0, n - 2, f + 6, z0 + 6, Paint.White);
            Facade.Bands(m, x1, z0, n - 2, z0 + 6, Paint.Glass, f + 1, 3, 2, 1);
        }
        for (var k = 0; k < s.chimneys; k++)
        {
            var cx = x0 + 2 + k * 4;
            var cz = z1 - 3;
            Shapes.Cylinder(m, cx + 0.5f, cz + 0.5f, 1.3f, f, top + s.chimneyHeight, Paint.Brick);
            // White bands start two layers below the chimney top and repeat every six; a height of
            // 16 gives top + 14, + 8 and + 2.
            for (var y = top + s.chimneyHeight - 2; y > top; y -= 6)
            {
                Shapes.Cylinder(m, cx + 0.5f, cz + 0.5f, 1.3f, y, y + 1, Paint.White);
            }
        }
        for (var k = 0; k < s.tanks; k++)
        {
            var tx = large ? n - 5.5f : n - 4.5f;
            var tz = (large ? z0 + 10 : z0 + 2) + k * 6;
            // Drops tanks that would cross the north edge: with n = 16 the second has tz = 14, and
            // 17 > 16 ends the loop.
            if (tz + 3 > n)
            {
                break;
            }
            Shapes.Cylinder(m, tx, tz + 0.5f, 2.6f, f, f + 7, s.tank);
            Shapes.Dome(m, tx, f + 7, tz + 0.5f, 2.6f, s.tank.Shade(0.9f));
            m.Recolor((int)tx - 3, f + 4, tz - 3, (int)tx + 3, f + 5, tz + 4, s.accent);
        }
        if (s.stock is { } goods)
        {
            var sz = large ? 2 : 1;
            for (var k = 0; k < (large ? 4 : 2); k++)
            {
                var gx = large ? x1 - 6 - k * 5 : 2 + k * 4;
                if (gx < 1)
                {
                    break;
                }
                m.Fill(gx, f, sz, gx + 3, f + 2 + rng.Range(0, 2), sz + 3, rng.Vary(goods, 0.1f));
            }
        }
        return m;
    }

    /// <summary>A box truck at building scale, cab to the west, facing along x.</summary>
    public static void Truck(VoxelModel m, int x, int z, int y0, Rgba body)
    {
        m.Fill(x, y0, z, x + 2, y0 + 2, z + 2, body);
        m.Recolor(x, y0 + 1, z, x + 1, y0 + 2, z + 2, Paint.GlassDark);
        m.Fill(x + 2, y0, z, x + 7, y0 + 3, z + 2, Paint.White);
    }
}
