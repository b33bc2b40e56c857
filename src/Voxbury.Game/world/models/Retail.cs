/*
 * Paints commercial lots as voxel models. The public methods share a pattern: Canvas.Lot makes a
 * fresh model, n is its width in cells, f the first layer above the ground, and solid blocks are
 * then filled in before their faces are recoloured or covered. Ranges are half-open, so a fill
 * from z0 to z0 + 1 touches just the front row of a building. Buildings sit towards high z and
 * leave low z for cars, which Lots lays out for the big box, strip mall and mall. No state is kept
 * between calls; variation comes from the generator passed in.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Shopping on large lots: big boxes, strip malls, a mall, a car lot, and the car parks they need.</summary>
internal static class Retail
{
    /// <summary>
    /// Works on half the lot: with n = 32 the store covers x 2 to 29 and z 16 to 29, and the front
    /// half is left for parking.
    /// </summary>
    public static VoxelModel BigBox(int lotSize, Rgba wall, Rgba sign, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 30, Paint.Asphalt);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 2, x1 = n - 2, z0 = n / 2, z1 = n - 2;
        m.Fill(x0, f, z0, x1, f + 5, z1, wall);
        // Darkens the lowest wall layer to 80% of each channel, so a channel of 200 becomes 160.
        // It has to follow the wall fill, which would otherwise paint over it.
        m.Recolor(x0, f, z0, x1, f + 1, z1, wall.Shade(0.8f));
        m.Fill(x0, f + 5, z0, x1, f + 6, z1, Paint.Concrete);
        m.Fill(n / 2 - 4, f, z0, n / 2 + 4, f + 3, z0 + 1, Paint.Glass);
        // The sign block starts two cells in front of the wall and runs one cell into it, and the
        // white panel goes one cell further out, at z0 - 3. Parking has to end before that row.
        m.Fill(n / 2 - 6, f + 3, z0 - 2, n / 2 + 6, f + 7, z0 + 1, sign);
        m.Fill(n / 2 - 4, f + 4, z0 - 3, n / 2 + 4, f + 6, z0 - 2, Paint.White);
        for (var k = 0; k < 3; k++)
        {
            // Positions are fixed rather than scaled: the three roof units start at x = 5, 13 and
            // 21 and the last ends at 24, so the lot must be wide enough to hold them. They stand
            // on layer f + 6, just above the concrete slab.
            m.Fill(5 + k * 8, f + 6, z0 + 4, 8 + k * 8, f + 7, z0 + 7, Paint.Metal);
        }
        Lots(m, rng, n, f, 2, z0 - 4);
        return m;
    }

    /// <summary>A row of shop units, each with its own awning colour, under one roof, with parking in front.</summary>
    public static VoxelModel StripMall(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 24, Paint.Asphalt);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 1, x1 = n - 1, z0 = n - 12, z1 = n - 2;
        m.Fill(x0, f, z0, x1, f + 4, z1, Paint.Stucco);
        Rgba[] colors = [Paint.Red, Paint.Blue, Paint.Green, Paint.Orange, Paint.Purple, Paint.Teal];
        // Integer division: n = 32 gives 30 / 5 = 6 cells a shop. Any remainder stays as plain
        // stucco at the high-x end, still under the shared roof.
        var unit = (x1 - x0) / 5;
        for (var k = 0; k < 5; k++)
        {
            var ux = x0 + k * unit;
            // Draws afresh for each shop, so neighbours can share a colour. The modulo keeps the
            // sum of k and the draw inside the array.
            var c = colors[(k + rng.Range(0, colors.Length)) % colors.Length];
            // Glass is inset a cell on both sides of the unit, which leaves stucco piers between
            // shops: a six-cell unit gets four cells of glass.
            m.Recolor(ux + 1, f, z0, ux + unit - 1, f + 2, z0 + 1, Paint.Glass);
            Facade.Awning(m, ux, ux + unit, f + 2, z0, 1, c, c.Shade(1.3f), 1);
            m.Fill(ux + 1, f + 3, z0 - 1, ux + unit - 1, f + 4, z0, c);
        }
        m.Fill(x0, f + 4, z0, x1, f + 5, z1, Paint.RoofTar);
        Facade.Parapet(m, x0, z0, x1, z1, f + 4, Paint.Cream);
        m.Fill(n - 4, f, 2, n - 3, f + 8, 3, Paint.Metal);
        m.Fill(n - 6, f + 8, 2, n - 1, f + 12, 3, Paint.Navy);
        // Rows start at z = 4 to stay clear of the sign pole at z = 2. With n = 32, z0 is 20 and
        // the limit 17, giving rows at 4, 8 and 12.
        Lots(m, rng, n, f, 4, z0 - 3);
        return m;
    }

    /// <summary>A two-storey mall with a glass atrium and entrance canopy amid parking.</summary>
    public static VoxelModel Mall(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 40, Paint.Asphalt);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 2, x1 = n - 2, z0 = n / 2 - 3, z1 = n - 2;
        m.Fill(x0, f, z0, x1, f + 7, z1, Paint.Cream);
        Facade.Bands(m, x0, z0, x1, z1, Paint.Orange, f + 5, 3, 1, 1);
        m.Fill(x0, f + 7, z0, x1, f + 8, z1, Paint.Concrete);
        var c = n / 2;
        // Each layer shrinks by a cell on every side and four are allowed, so the widths run 12,
        // 10, 8, 6. It starts at f + 8, on top of the concrete roof.
        Shapes.Stepped(m, c - 6, z0 + 2, c + 6, z1 - 2, f + 8, Paint.Glass, maxLayers: 4);
        m.Fill(c - 4, f, z0, c + 4, f + 4, z0 + 1, Paint.Glass);
        m.Fill(c - 5, f + 4, z0 - 3, c + 5, f + 5, z0 + 1, Paint.Orange);
        // The two roof units avoid the atrium only if the lot is wide enough: with n = 32 they
        // cover x 3 to 8 and 23 to 28, while the atrium covers 10 to 21. Below n = 30 they would
        // cut into it.
        m.Fill(x0 + 1, f + 8, z0 + 2, x0 + 7, f + 10, z0 + 6, Paint.Metal);
        m.Fill(x1 - 7, f + 8, z1 - 6, x1 - 1, f + 10, z1 - 2, Paint.Metal);
        Lots(m, rng, n, f, 2, z0 - 4);
        return m;
    }

    /// <summary>A glass showroom, cars in rows on the lot, and bunting flags.</summary>
    public static VoxelModel Dealership(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 30, Paint.Concrete);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 4, x1 = n - 4, z0 = n - 12, z1 = n - 2;
        m.Fill(x0, f, z0, x1, f + 5, z1, Paint.White);
        // Stops four cells short of the back and one layer short of the top, leaving a white rear
        // section and a white band under the roof.
        m.Recolor(x0, f, z0, x1, f + 4, z1 - 4, Paint.Glass);
        m.Fill(x0 - 1, f + 5, z0 - 1, x1 + 1, f + 6, z1, Paint.Red);
        m.Fill(n / 2 - 5, f + 6, z0, n / 2 + 5, f + 8, z0 + 1, Paint.Red);
        // The bound keeps cars, three cells long, clear of the roof overhang at z0 - 1. With n =
        // 32, z0 is 20, rows start at 3, 7, 11 and 15, and the last car ends at 18.
        for (var z = 3; z < z0 - 2; z += 4)
        {
            for (var x = 3; x < n - 3; x += 3)
            {
                m.Fill(x, f, z, x + 2, f + 1, z + 3, rng.Pick(Props.CarColors));
                // The cabin covers just the middle cell of the car's length, leaving bonnet and
                // boot a layer lower.
                m.Fill(x, f + 1, z + 1, x + 2, f + 2, z + 2, Paint.GlassDark);
            }
        }
        for (var x = 1; x < n - 1; x += 2)
        {
            // Flags fill every second cell at f + 4, level with the top layer of the two end
            // poles.
            m.Set(x, f + 4, 1, rng.Pick(Props.FlowerColors));
        }
        m.Fill(0, f, 1, 1, f + 5, 2, Paint.Metal);
        m.Fill(n - 1, f, 1, n, f + 5, 2, Paint.Metal);
        return m;
    }

    /// <summary>A low laboratory of glass wings with a rooftop dish and a clean lawn.</summary>
    public static VoxelModel Lab(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 30, Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        m.Fill(3, f, n / 2, n - 3, f + 6, n - 3, Paint.White);
        Facade.Bands(m, 3, n / 2, n - 3, n - 3, Paint.GlassTeal, f + 1, 3, 2, 2);
        // The front wing uses fixed x and z starts but runs back to n / 2, where it meets the main
        // block. It is two layers lower than that block.
        m.Fill(8, f, 6, 18, f + 4, n / 2, Paint.White);
        m.Recolor(8, f, 6, 18, f + 4, 7, Paint.GlassTeal);
        m.Fill(8, f + 4, 6, 18, f + 5, n / 2, Paint.Metal);
        Shapes.Dome(m, n - 9, f + 6, n - 9, 4, Paint.White);
        Shapes.Cylinder(m, n / 2 - 6, n - 8, 0.6f, f + 6, f + 9, Paint.Metal);
        // The radius grows from 1 to 3 going up, so the cone opens skyward like a dish.
        Shapes.Cone(m, n / 2 - 6, n - 8, f + 9, f + 11, 1, 3, Paint.White);
        Props.RoundTree(m, 3, 3, f, 2, 1, Paint.Leaf);
        Props.RoundTree(m, n - 4, 3, f, 2, 1, Paint.LeafDark);
        Props.ParkingRow(m, 20, n - 2, 4, f, true, rng);
        return m;
    }

    /// <summary>Open-air parking: bays in rows, a pay booth; flat enough to cast no shadow.</summary>
    public static VoxelModel ParkingLot(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, Fields.LowHeight, Paint.Asphalt);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        // A step of six leaves wider aisles than the four used by Lots. The first row starts at 3,
        // beyond the booth and barrier, which end at z = 2.
        for (var z = 3; z + 2 <= n - 1; z += 6)
        {
            Props.ParkingRow(m, 2, n - 2, z, f, true, rng);
        }
        m.Fill(0, f, 0, 2, f + 2, 2, Paint.White);
        m.Fill(2, f, 1, 6, f + 1, 2, Paint.Yellow);
        return m;
    }

    // Parking bays at building scale (two-unit cells) in rows from z0 up to z1.
    static void Lots(VoxelModel m, ModelRng rng, int n, int f, int z0, int z1)
    {
        // A row is counted as two cells deep and must fit wholly below z1: from 2 to 12 gives rows
        // at 2, 6 and 10, with two cells of aisle between them. A span under two cells gives no
        // rows.
        for (var z = z0; z + 2 <= z1; z += 4)
        {
            Props.ParkingRow(m, 2, n - 2, z, f, true, rng);
        }
    }
}
