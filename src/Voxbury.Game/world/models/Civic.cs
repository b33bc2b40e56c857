/*
 * Builds public buildings, one method per kind, each returning a finished model. They share a
 * pattern: Canvas.Lot lays the ground, n is the lot's width in cells and f the first free layer (1
 * at the default cell size), and boxes are painted from there, with later ones covering earlier
 * ones. Box ends are exclusive, and low z is the street side. Paint on layers below f replaces the
 * ground plate, which keeps roads and yards flush. Many offsets are fixed numbers, so a lot has to
 * be large enough for them.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Public buildings, each drawn from the parts that make it recognisable.</summary>
internal static class Civic
{
    public static VoxelModel FireStation(int lotSize, Rgba wall)
    {
        var m = Canvas.Lot(lotSize, 40, Paint.Concrete);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        // x1 stops 8 cells short of the edge to leave room for the tower, which takes 4 cells, and
        // its roof, which reaches one more.
        int x0 = 3, x1 = n - 8, z0 = n / 2 - 4, z1 = n - 3;
        m.Fill(x0, f, z0, x1, f + 6, z1, wall);
        Facade.Windows(m, x0, z0, x1, z1, Paint.Glass, new Openings(f + 4, 3, 1, 1, 1, 2), Sides.All);
        Blocks.Doors(m, x0 + 1, z0, f, 4, 4, 3, Paint.Red);
        m.Fill(x0, f + 6, z0, x1, f + 7, z1, Paint.RoofTar);
        Facade.Parapet(m, x0, z0, x1, z1, f + 6, Paint.White);
        m.Fill(x0 + 2, f + 5, z0 - 1, x1 - 2, f + 6, z0, Paint.White);
        // The hose-drying tower.
        m.Fill(x1, f, z1 - 6, x1 + 4, f + 14, z1 - 2, wall);
        Facade.Windows(m, x1, z1 - 6, x1 + 4, z1 - 2, Paint.Glass, new Openings(f + 9, 3, 2, 1, 2, 1), Sides.All);
        Shapes.Stepped(m, x1 - 1, z1 - 7, x1 + 5, z1 - 1, f + 14, Paint.RoofTile);
        Props.Flag(m, x1 + 2, z0 - 2, f, 10, Paint.Red);
        for (var k = 0; k < 4; k++)
        {
            // Four strips, 4 cells wide with a 1-cell gap, run from the street to the doors. They
            // end at x = 23, which stays within the hall's width (x1 = n - 8) only when n is at
            // least 31.
            m.Fill(x0 + 1 + k * 5, 0, 0, x0 + 5 + k * 5, f, z0, Paint.Asphalt);
        }
        m.Fill(x0 + 6, f, z0 - 6, x0 + 8, f + 2, z0 - 1, Paint.Red);
        m.Fill(x0 + 6, f + 2, z0 - 4, x0 + 8, f + 3, z0 - 1, Paint.Metal);
        return m;
    }

    public static VoxelModel Hospital(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 70, Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var c = n / 2;
        Blocks.Windowed(m, 2, c - 2, n - 2, n - 3, f, 3, Paint.White, Paint.GlassTeal, Paint.White, 2, 1);
        // The tower is painted after the low block because the two overlap in the middle; its
        // returned top then places the cross and the helipad.
        var top = Blocks.Windowed(m, c - 6, c, c + 6, n - 5, f, 9, Paint.White, Paint.GlassTeal, Paint.Teal, 2, 1);
        // The red cross faces the street high on the tower, and a helipad tops it.
        m.Recolor(c - 1, top - 9, c, c + 1, top - 3, c + 1, Paint.Red);
        // The bar is 6 wide and 2 tall, with 2 layers of the upright left above and below it; both
        // touch only the tower's front row, z = c.
        m.Recolor(c - 3, top - 7, c, c + 3, top - 5, c + 1, Paint.Red);
        m.Fill(c - 4, top, c + 2, c + 4, top + 1, n - 7, Paint.DarkGray);
        // The mark shares the pad's layer, so it must follow it; with n = 32 it lands on z = 21,
        // the middle of a pad covering z 18 to 24.
        m.Fill(c - 1, top, c + 5, c + 1, top + 1, c + 6, Paint.LineWhite);
        Blocks.Portico(m, c - 4, c + 4, c - 2, 3, f, f + 3, Paint.Teal, 7);
        m.Fill(c - 4, f + 3, c - 5, c + 4, f + 4, c - 2, Paint.White);
        m.Fill(c - 2, 0, 0, c + 2, f, c - 5, Paint.Asphalt);
        Props.ParkingRow(m, 2, c - 3, 1, f, true, rng);
        // The rows leave the drive free: the left range ends at c - 3, this one starts at c + 3,
        // and the drive covers c - 2 to c + 1.
        Props.ParkingRow(m, c + 3, n - 2, 1, f, true, rng);
        m.Fill(c - 8, f, c - 5, c - 6, f + 2, c - 3, Paint.White);
        m.Recolor(c - 8, f + 1, c - 5, c - 6, f + 2, c - 4, Paint.Red);
        return m;
    }

    /// <summary>A small practice: one storey, a cross or a tooth on the sign, a canopy over the door.</summary>
    public static VoxelModel Clinic(int lotSize, Rgba wall, Rgba sign, Emblem emblem, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 30, Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 2, x1 = n - 2, z0 = 6, z1 = n - 2;
        // Two storeys are built here, counted by the argument after f; the returned top is the
        // layer the emblem stands on.
        var top = Blocks.Windowed(m, x0, z0, x1, z1, f, 2, wall, Paint.Glass, Paint.White, 2, 1);
        m.Fill(n / 2 - 2, f, z0, n / 2 + 1, f + 2, z0 + 1, Paint.GlassDark);
        m.Fill(n / 2 - 3, f + 2, z0 - 2, n / 2 + 2, f + 3, z0, sign);
        Emblems.Draw(m, emblem, n / 2, top, z0 + 2, sign);
        m.Fill(n / 2 - 2, 0, 0, n / 2 + 1, f, z0 - 2, Paint.Paving);
        Props.Bush(m, 1, 2, f, 4, 1, Paint.Hedge);
        Props.Bush(m, n - 5, 2, f, 4, 1, Paint.Hedge);
        Props.RoundTree(m, 2, 4, f, 1, 1, rng.Vary(Paint.Leaf, 0.1f));
        return m;
    }

    /// <summary>A brick school: a main block, a wing, a bell or clock tower and a yard with a court.</summary>
    public static VoxelModel School(int lotSize, Rgba wall, int storeys, bool tower, Rgba court, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 50, Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var x1 = n - 2;
        var top = Blocks.Windowed(m, 2, n - 12, x1, n - 2, f, storeys, wall, Paint.Glass, Paint.White, 2, 1);
        // The wing is one storey lower than the main block but has at least one: storeys 3 gives
        // 2, and 1 stays 1. It ends at n - 12, where the main block begins, so n must exceed 20.
        Blocks.Windowed(m, 2, 8, 10, n - 12, f, storeys - 1 > 0 ? storeys - 1 : 1, wall, Paint.Glass, Paint.White, 2, 1);
        var cx = n / 2 + 2;
        m.Fill(cx - 2, f, n - 13, cx + 2, f + 3, n - 12, Paint.GlassDark);
        Blocks.Portico(m, cx - 3, cx + 4, n - 12, 2, f, f + 3, Paint.White, 3);
        if (tower)
        {
            // Starting at top - 1 sinks the tower one layer into the main block, so no gap can
            // show between them.
            m.Fill(cx - 2, top - 1, n - 9, cx + 2, top + 6, n - 5, wall);
            m.Fill(cx - 1, top + 3, n - 10, cx + 1, top + 5, n - 9, Paint.White);
            Shapes.Stepped(m, cx - 3, n - 10, cx + 3, n - 4, top + 6, Paint.RoofGreen);
        }
        // The yard: a court in the school's colours and a bus at the kerb.
        m.Fill(13, f - 1, 3, n - 3, f, n - 16, court);
        Shapes.Frame(m, 13, 3, n - 3, n - 16, f - 1, f, Paint.LineWhite);
        m.Fill(12, f - 1, (n - 13) / 2 + 1, n - 3, f, (n - 13) / 2 + 2, Paint.LineWhite);
        m.Fill(2, f, 2, 9, f + 2, 4, Paint.Yellow);
        m.Fill(2, f + 1, 2, 9, f + 2, 3, Paint.GlassDark);
        Props.RoundTree(m, 4, 6, f, 2, 1, rng.Vary(Paint.Leaf, 0.1f));
        return m;
    }

    /// <summary>A classical front: steps, columns, a pediment, with a flat-roofed hall behind.</summary>
    public static VoxelModel Classical(int lotSize, Rgba stone, Rgba roof, int columnsHeight, Rgba? dome, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 60, Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 2, x1 = n - 2, z0 = n / 2 - 2, z1 = n - 2;
        var top = f + 1 + columnsHeight;
        m.Fill(x0 - 1, f, z0 - 4, x1 + 1, f + 1, z1, stone.Shade(0.9f));
        m.Fill(x0, f + 1, z0, x1, top, z1, stone);
        // One row of windows per 3 layers of column, rounded down: 8 gives 2 rows, and less than 3
        // gives a count of 0. The south side is left out because the door and the columns go
        // there.
        Facade.Windows(m, x0, z0, x1, z1, Paint.GlassDark, new Openings(f + 2, 3, columnsHeight / 3, 2, 1, 2), Sides.West | Sides.East | Sides.North);
        m.Fill(n / 2 - 1, f + 1, z0, n / 2 + 1, f + 4, z0 + 1, Paint.DarkWood);
        Blocks.Portico(m, x0 + 1, x1 - 1, z0, 3, f + 1, top, Paint.White, 2);
        m.Fill(x0, top, z0 - 3, x1, top + 1, z1, stone);
        Blocks.Pediment(m, x0, x1, z0 - 3, z0, top + 1, Paint.White);
        // The roof starts at z0 because the pediment takes the same layer in front of it.
        m.Fill(x0, top + 1, z0, x1, top + 2, z1, roof);
        Blocks.Steps(m, x0 + 2, x1 - 2, z0 - 4, f, 1, stone.Shade(0.9f));
        if (dome is { } d)
        {
            // Drum, dome and finial reach top + 13, so with the 30 layers of this canvas a domed
            // building can have a columnsHeight of 15 at most.
            var cz = (z0 + z1) / 2 + 1;
            Shapes.Cylinder(m, n / 2, cz, 4, top + 2, top + 6, stone);
            Shapes.Cone(m, n / 2, cz, top + 6, top + 10, 4.5f, 1.5f, d);
            m.Fill(n / 2, top + 10, cz, n / 2 + 1, top + 13, cz + 1, Paint.Gold);
        }
        Props.Flag(m, x0 - 1, 2, f, 9, rng.Chance(0.5f) ? Paint.Blue : Paint.Red);
        Props.RoundTree(m, x1 - 1, 2, f, 2, 1, Paint.Leaf);
        return m;
    }

    /// <summary>A plain public office with a flag, a sign band and parking in front.</summary>
    public static VoxelModel Office(int lotSize, Rgba wall, Rgba band, int storeys, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 40, Paint.Paving);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 2, x1 = n - 2, z0 = 7, z1 = n - 2;
        Blocks.Windowed(m, x0, z0, x1, z1, f, storeys, wall, Paint.Glass, band, 2, 1);
        // Relies on Blocks.Windowed making storeys 3 layers tall: 4 storeys with f = 1 put the
        // band on layer 12, the topmost of the wall.
        m.Recolor(x0, f + storeys * 3 - 1, z0, x1, f + storeys * 3, z1, band);
        m.Fill(n / 2 - 2, f, z0, n / 2 + 1, f + 2, z0 + 1, Paint.GlassDark);
        m.Fill(n / 2 - 3, f + 2, z0 - 2, n / 2 + 2, f + 3, z0, band);
        Props.Flag(m, 1, 5, f, 8, band);
        Props.ParkingRow(m, 3, n - 1, 1, f, true, rng);
        return m;
    }

    /// <summary>A walled lock-up: a grey cell block with barred windows, a yard and a watch tower per corner.</summary>
    public static VoxelModel Prison(int lotSize, bool towers)
    {
        var m = Canvas.Lot(lotSize, 40, Paint.Dirt.Mix(Paint.Concrete, 0.5f));
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        Shapes.Frame(m, 1, 1, n - 1, n - 1, f, f + 3, Paint.Concrete);
        m.Fill(n / 2 - 2, f, 1, n / 2 + 1, f + 2, 2, Paint.DarkMetal);
        int x0 = 4, x1 = n - 4, z0 = n / 2 - 1, z1 = n - 4;
        // A 48-unit lot has 24 cells and gets 3 storeys; a 32-unit lot has 16 and gets 2. The
        // block, its windows and its roof all follow this count.
        var storeys = n > 20 ? 3 : 2;
        m.Fill(x0, f, z0, x1, f + storeys * 3, z1, Paint.Gray);
        Facade.Windows(m, x0, z0, x1, z1, Paint.Black, new Openings(f + 1, 3, storeys, 1, 1, 1));
        m.Fill(x0, f + storeys * 3, z0, x1, f + storeys * 3 + 1, z1, Paint.DarkGray);
        if (towers)
        {
            foreach (var (tx, tz) in new[] { (1, 1), (n - 3, 1), (1, n - 3), (n - 3, n - 3) })
            {
                m.Fill(tx, f, tz, tx + 2, f + 7, tz + 2, Paint.Concrete);
                // The cabin is 4 by 4 over a 2 by 2 shaft. From corners 1 and n - 3 it reaches
                // cells 0 and n - 1, so the towers can't move further out.
                m.Fill(tx - 1, f + 7, tz - 1, tx + 3, f + 9, tz + 3, Paint.Gray);
                m.Recolor(tx - 1, f + 7, tz - 1, tx + 3, f + 8, tz + 3, Paint.GlassDark);
                m.Fill(tx - 1, f + 9, tz - 1, tx + 3, f + 10, tz + 3, Paint.RoofSlate);
            }
        }
        m.Fill(4, f - 1, 4, n / 2 + 2, f, z0 - 1, Paint.Concrete);
        m.Fill(n / 2 - 4, f, 5, n / 2 - 3, f + 3, 6, Paint.Metal);
        m.Fill(n / 2 - 5, f + 2, 5, n / 2 - 2, f + 3, 6, Paint.Orange);
        return m;
    }

    /// <summary>A one-storey nursery in bright blocks with a fenced play yard.</summary>
    public static VoxelModel Preschool(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 24, Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        Rgba[] blocks = [Paint.Yellow, Paint.Red, Paint.Blue];
        for (var k = 0; k < 3; k++)
        {
            // Blocks are 5 wide and 3, 4 and 3 layers tall through k % 2, and the white roof uses
            // the same sum. The third ends at x = 16, the full width of a 32-unit lot.
            var x = 1 + k * 5;
            m.Fill(x, f, n - 7, x + 5, f + 3 + k % 2, n - 1, blocks[k]);
            m.Recolor(x + 1, f + 1, n - 7, x + 4, f + 2, n - 6, Paint.Glass);
            m.Fill(x, f + 3 + k % 2, n - 7, x + 5, f + 4 + k % 2, n - 1, Paint.White);
        }
        m.Fill(n / 2 - 1, f, n - 8, n / 2 + 1, f + 2, n - 7, Paint.Green);
        Shapes.Frame(m, 1, 1, n - 1, n - 8, f, f + 1, Paint.White);
        m.Fill(2, f - 1, 2, 8, f, 6, Paint.Sand);
        m.Fill(3, f, 3, 4, f + 3, 4, Paint.Red);
        m.Fill(6, f, 3, 7, f + 3, 4, Paint.Red);
        m.Fill(3, f + 3, 3, 7, f + 4, 4, Paint.Red);
        m.Fill(10, f, 3, 13, f + 2, 5, Paint.Blue);
        m.Fill(10, f + 2, 3, 13, f + 3, 5, Paint.Yellow);
        Props.RoundTree(m, n - 3, 4, f, 2, 1, rng.Vary(Paint.Leaf, 0.1f));
        return m;
    }

    /// <summary>A long bus garage with open bays, buses lined up and a fuel island.</summary>
    public static VoxelModel BusDepot(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 24, Paint.Asphalt);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 2, x1 = n - 2, z0 = n - 12, z1 = n - 1;
        m.Fill(x0, f, z0, x1, f + 5, z1, Paint.Concrete);
        Blocks.Doors(m, x0 + 1, z0, f, 5, 4, 4, Paint.DarkGray);
        Shapes.Gable(m, x0, z0, x1, z1, f + 5, Paint.RoofSlate, Paint.Concrete, true);
        for (var k = 0; k < 4; k++)
        {
            // Buses take 2 rows out of 4, at z = 3, 7, 11 and 15. The last ends before z = 17, so
            // the garage front at n - 12 clears them from n = 29 on.
            var bz = 3 + k * 4;
            var bus = k % 2 == 0 ? Paint.Orange : Paint.Blue;
            m.Fill(4, f, bz, 16, f + 2, bz + 2, bus);
            m.Recolor(4, f + 1, bz, 16, f + 2, bz + 2, Paint.GlassDark);
            m.Fill(4, f + 2, bz, 16, f + 3, bz + 2, Paint.White);
        }
        m.Fill(20, f, 4, 28, f + 1, 7, Paint.Concrete);
        m.Fill(21, f + 1, 5, 22, f + 3, 6, Paint.Red);
        m.Fill(26, f + 1, 5, 27, f + 3, 6, Paint.Red);
        // Rests on two posts at opposite corners, which stop at f + 4 where this slab begins.
        m.Fill(20, f + 4, 3, 28, f + 5, 8, Paint.White);
        m.Fill(20, f, 3, 21, f + 4, 4, Paint.Metal);
        m.Fill(27, f, 7, 28, f + 4, 8, Paint.Metal);
        return m;
    }
}
