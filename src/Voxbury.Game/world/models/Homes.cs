/*
 * Assembles houses whose outline is more than one box with a roof. Each method lays out its lot,
 * fills wall blocks, recolours their faces for glass and trim, and then adds roofs and garden. The
 * order matters because Fill overwrites whatever is there, while Recolor changes only cells
 * already filled. Rooms, wings and storeys share bounds or heights, so a size changed in one call
 * usually has to be followed through the calls after it. Palm is a helper for the villas.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Homes that are not a box under a roof: adobe, trailers, modern cubes, cabins, villas, mansions.</summary>
internal static class Homes
{
    /// <summary>Stacked adobe rooms stepping back, with roof beams poking out and a ladder.</summary>
    public static VoxelModel Pueblo(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 24, Paint.Sand);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        (int x0, int z0, int x1, int z1, int h)[] rooms = [(2, 4, 14, 13, 3), (4, 7, 13, 13, 6), (6, 9, 11, 13, 9)];
        foreach (var (x0, z0, x1, z1, h) in rooms)
        {
            // Every room is filled from the floor, so the higher storeys are taller boxes standing
            // inside the footprint of the one before. All three share the back wall at z = 13 and
            // step back only at the front.
            m.Fill(x0, f, z0, x1, f + h, z1, Paint.Adobe);
            for (var x = x0 + 1; x < x1 - 1; x += 2)
            {
                m.Set(x, f + h - 1, z0 - 1, Paint.DarkWood);
            }
            // Each height is three more than the last, so h - 3 is the level of the terrace in
            // front. The door therefore opens at f for the first room, f + 3 for the second and f
            // + 6 for the third.
            m.Fill(x0 + 2, f + h - 3, z0, x0 + 3, f + h - 1, z0 + 1, Paint.DarkWood);
            m.Fill(x1 - 3, f + h - 2, z0, x1 - 2, f + h - 1, z0 + 1, Paint.Glass);
        }
        // Two ladder rails stand just before the front wall and rise two layers above the first
        // roof at f + 3.
        m.Fill(11, f, 3, 12, f + 5, 4, Paint.Wood);
        m.Fill(13, f, 3, 14, f + 5, 4, Paint.Wood);
        Shapes.Cylinder(m, 3.5f, 2, 1.2f, f, f + 2, Paint.Adobe.Shade(0.85f));
        m.Fill(n - 2, f, 1, n - 1, f + 3, 2, Paint.Green);
        m.Fill(n - 3, f + 1, 1, n - 2, f + 2, 2, Paint.Green);
        return m;
    }

    /// <summary>Mobile homes in rows, each a long box with a stripe, skirting and a carport.</summary>
    public static VoxelModel Trailers(int lotSize, int count, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 12, Paint.Dirt.Mix(Paint.Grass, 0.6f));
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var perRow = n > 16 ? 2 : 1;
        // Rounds up, so an odd home still gets a row. Five homes on n = 32 make 3 rows with a
        // pitch of 10, at z 2, 12 and 22. count must be at least 1, or pitch would divide by zero.
        var rows = (count + perRow - 1) / perRow;
        var pitch = (n - 2) / rows;
        for (var k = 0; k < count; k++)
        {
            var x0 = 1 + k % perRow * (n / 2);
            var z0 = 2 + k / perRow * pitch;
            // Leaves room beside each home and caps its length: n = 32 allows 13 cells in a
            // half-width plot, cut to 12.
            var len = Math.Min(n / perRow - 3, 12);
            var body = rng.Pick(new[] { Paint.White, Paint.Cream, Paint.Sage, Paint.Blue.Mix(Paint.White, 0.5f), Paint.Yellow.Mix(Paint.White, 0.5f) });
            m.Fill(x0, f, z0, x0 + len, f + 2, z0 + 3, body);
            // Paints the whole upper wall layer as a stripe; the windows come after it because
            // they lie in the same layer.
            m.Recolor(x0, f + 1, z0, x0 + len, f + 2, z0 + 3, rng.Pick(new[] { Paint.Teal, Paint.Red }));
            Facade.Windows(m, x0, z0, x0 + len, z0 + 3, Paint.Glass, new Openings(f + 1, 2, 1, 1, 1, 2), Sides.South | Sides.North);
            m.Fill(x0, f + 2, z0, x0 + len, f + 3, z0 + 3, Paint.Metal);
            m.Fill(x0 + 2, f, z0 - 1, x0 + 3, f + 1, z0, Paint.Wood);
            if (z0 + 4 < n)
            {
                Props.ParkedCar(m, x0 + len - 2, z0 + 3 < n - 1 ? z0 - 1 : z0, f, true, rng.Pick(Props.CarColors));
            }
        }
        return m;
    }

    /// <summary>Offset white and coloured cubes with glass walls, flat roofs and a pool.</summary>
    public static VoxelModel Modern(int lotSize, Rgba accent, bool tall, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 30, Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        m.Fill(2, f, 6, 11, f + 3, n - 2, Paint.White);
        // Glazes the whole front, then turns one column back to white as a pier.
        m.Recolor(2, f, 6, 11, f + 3, 7, Paint.GlassTeal);
        m.Recolor(3, f, 6, 4, f + 3, 7, Paint.White);
        // The upper block starts two cells further south than the lower one and runs further east,
        // so it overhangs on both sides. The white post at n - 5 stands beneath that eastern part.
        m.Fill(5, f + 3, 4, n - 2, f + 6, n - 5, accent);
        Facade.Bands(m, 5, 4, n - 2, n - 5, Paint.GlassDark, f + 4, 3, 1, 1);
        m.Fill(5, f + 6, 4, n - 2, f + 7, n - 5, Paint.White);
        if (tall)
        {
            m.Fill(8, f + 7, 8, n - 4, f + 9, n - 7, Paint.White);
            m.Recolor(8, f + 7, 8, n - 4, f + 8, 9, Paint.GlassTeal);
        }
        m.Fill(n - 5, f, 7, n - 4, f + 3, 8, Paint.White);
        // The pool is set into the surface layer, level with the lawn rather than on top of it.
        m.Fill(11, f - 1, 2, n - 2, f, 5, Paint.Pool);
        m.Fill(2, f - 1, 1, 8, f, 5, Paint.Paving);
        Props.RoundTree(m, n - 2, n - 2, f, 2, 1, rng.Vary(Paint.Leaf, 0.1f));
        return m;
    }

    /// <summary>A cabin of horizontal logs under a steep roof with a stone chimney, or a tiny house on a trailer.</summary>
    public static VoxelModel Cabin(int lotSize, bool logs, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 26, logs ? Paint.GrassDark : Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int w = logs ? 9 : 6, d = logs ? 7 : 4;
        // Centres the house on the lot. With n = 16 the log cabin spans x 3 to 11 and z 4 to 10,
        // and the tiny house x 5 to 10 and z 6 to 9.
        int x0 = (n - w) / 2, z0 = (n - d) / 2, x1 = x0 + w, z1 = z0 + d;
        var wall = logs ? Paint.Wood : Paint.Teal;
        // The tiny house stands one layer up, on the dark trailer bed filled below.
        var y0 = logs ? f : f + 1;
        if (!logs)
        {
            m.Fill(x0, f, z0, x1, f + 1, z1, Paint.DarkMetal);
        }
        m.Fill(x0, y0, z0, x1, y0 + 3, z1, wall);
        if (logs)
        {
            m.Recolor(x0, y0 + 1, z0, x1, y0 + 2, z1, Paint.DarkWood);
        }
        Facade.Windows(m, x0, z0, x1, z1, Paint.Glass, new Openings(y0 + 1, 3, 1, 1, 1, 2));
        m.Fill(x0 + 1, y0, z0, x0 + 2, y0 + 2, z0 + 1, Paint.DarkWood);
        // The roof reaches one cell past the walls in x. Its returned level is kept as the upper
        // bound of the chimney, so a steeper roof raises the chimney too.
        var peak = Shapes.Gable(m, x0 - 1, z0, x1 + 1, z1, y0 + 3, logs ? Paint.RoofGreen : Paint.Metal, wall, false);
        if (logs)
        {
            // Comes after the gable because the stone takes over the eaves cell at x1.
            m.Fill(x1, f, z0 + 2, x1 + 2, peak, z0 + 4, Paint.Stone);
            m.Fill(x0, f, z0 - 2, x1, f + 1, z0, Paint.Wood.Shade(1.1f));
            for (var k = 0; k < 4; k++)
            {
                Props.PineTree(m, k % 2 == 0 ? 2 : n - 3, k < 2 ? 3 : n - 3, f, 1, 6, rng.Vary(Paint.Pine, 0.1f));
            }
        }
        else
        {
            m.Fill(x1 - 1, y0, z0 - 1, x1, y0 + 1, z0, Paint.Wood);
            m.Fill(2, f, 2, 4, f + 1, 4, Paint.Orange);
            Props.RoundTree(m, n - 3, n - 3, f, 2, 1, Paint.Leaf);
        }
        return m;
    }

    /// <summary>Whitewashed villas with tiled roofs round a shared pool and palms.</summary>
    public static VoxelModel Villas(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 30, Paint.Sand.Mix(Paint.Paving, 0.5f));
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        (int x, int z)[] spots = [(2, 2), (n - 12, 2), (2, n - 10), (n - 12, n - 10)];
        foreach (var (x, z) in spots)
        {
            // One draw sets wall height, window rows and roof level together, at three layers a
            // storey, which matches the row step of the openings.
            var storeys = rng.Range(1, 3);
            m.Fill(x, f, z, x + 10, f + storeys * 3, z + 8, Paint.White);
            Facade.Windows(m, x, z, x + 10, z + 8, Paint.GlassDark, new Openings(f + 1, 3, storeys, 1, 1, 2));
            m.Fill(x + 4, f, z, x + 5, f + 2, z + 1, Paint.Wood);
            Shapes.Stepped(m, x - 1, z - 1, x + 11, z + 9, f + storeys * 3, Paint.RoofTile, maxLayers: 3);
        }
        m.Fill(n / 2 - 5, f - 1, n / 2 - 3, n / 2 + 5, f, n / 2 + 3, Paint.Pool);
        // Edges the pool in the same surface layer, one cell outside it, so the rim lies flush
        // with the paving.
        Shapes.Frame(m, n / 2 - 6, n / 2 - 4, n / 2 + 6, n / 2 + 4, f - 1, f, Paint.White);
        Palm(m, n / 2 - 8, n / 2, f);
        Palm(m, n / 2 + 8, n / 2 + 1, f);
        return m;
    }

    /// <summary>A mansion: a wide symmetric house with wings, columns, a hip roof, lawns and a drive.</summary>
    public static VoxelModel Mansion(int lotSize, Rgba wall, Rgba roof, bool hillside, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 40, Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var y0 = f;
        if (hillside)
        {
            Shapes.Stepped(m, 0, 8, n, n, f, Paint.GrassDark, maxLayers: 3);
            // The terrace may rise three layers from f, so the house is founded at f + 3. The
            // building calls below measure from y0 instead of f for this reason.
            y0 = f + 3;
        }
        var c = n / 2;
        m.Fill(c - 8, y0, n - 14, c + 8, y0 + 6, n - 5, wall);
        m.Fill(c - 13, y0, n - 12, c - 8, y0 + 3, n - 6, wall);
        m.Fill(c + 8, y0, n - 12, c + 13, y0 + 3, n - 6, wall);
        // One call glazes both wings. Its rectangle also runs through the main block, but that
        // block reaches further north and south, so the panes between the wings are buried inside
        // it.
        Facade.Windows(m, c - 13, n - 12, c + 13, n - 6, Paint.GlassDark, new Openings(y0 + 1, 3, 1, 1, 1, 2));
        Facade.Windows(m, c - 8, n - 14, c + 8, n - 5, Paint.GlassDark, new Openings(y0 + 1, 3, 2, 1, 1, 2));
        // The main roof overhangs by one cell all round. The wing roofs overhang on their outer,
        // front and back sides only, and stop flush against the main walls.
        Shapes.Stepped(m, c - 9, n - 15, c + 9, n - 4, y0 + 6, roof);
        Shapes.Stepped(m, c - 14, n - 13, c - 8, n - 5, y0 + 3, roof, maxLayers: 2);
        Shapes.Stepped(m, c + 8, n - 13, c + 14, n - 5, y0 + 3, roof, maxLayers: 2);
        Blocks.Portico(m, c - 3, c + 4, n - 14, 2, y0, y0 + 5, Paint.White, 2);
        m.Fill(c - 4, y0 + 5, n - 17, c + 4, y0 + 6, n - 14, Paint.White);
        m.Fill(c - 1, y0, n - 14, c + 1, y0 + 3, n - 13, Paint.DarkWood);
        // Fills from the bottom layer to y0, so on a hillside the drive is a solid ramp-less
        // causeway level with the house floor; on flat ground it only repaints the lawn.
        m.Fill(m.SizeX / 2 - 1, 0, 0, m.SizeX / 2 + 1, y0, n - 16, Paint.Paving);
        if (!hillside)
        {
            Park.Fountain(m, c + 0.5f, 8, f, 3);
            m.Fill(c - 6, f - 1, 3, c + 7, f, 4, Paint.Paving);
        }
        for (var k = 0; k < 6; k++)
        {
            // Trees stand in pairs at z 3, 8 and 13. On a hillside their bases are f, f + 2 and f
            // + 3, from k / 2 + 1 capped at 3; on flat ground all use f.
            Props.RoundTree(m, k % 2 == 0 ? 3 : n - 4, 3 + k / 2 * 5, hillside && k >= 2 ? f + Math.Min(3, k / 2 + 1) : f, 2, 1, rng.Vary(Paint.LeafDark, 0.1f));
        }
        Shapes.Frame(m, 0, 0, n, n, f, f + 1, Paint.Hedge);
        // Cuts the hedge where the drive enters from the south, so it has to follow Frame.
        m.Carve(c - 1, f, 0, c + 1, f + 1, 1);
        return m;
    }

    /// <summary>A palm: a leaning trunk and a crown of fronds.</summary>
    public static void Palm(VoxelModel m, int x, int z, int f)
    {
        for (var k = 0; k < 6; k++)
        {
            // Integer division leans the trunk: k 0 to 2 stay at x and 3 to 5 move to x + 1, which
            // leads to the crown centred on x + 2.
            m.Set(x + k / 3, f + k, z, Paint.Trunk);
        }
        var tx = x + 2;
        var ty = f + 6;
        m.Fill(tx - 2, ty, z, tx + 3, ty + 1, z + 1, Paint.Leaf);
        m.Fill(tx, ty, z - 2, tx + 1, ty + 1, z + 3, Paint.Leaf);
        // The tips hang one layer below the fronds, three cells from the centre. The crown thus
        // covers x - 1 to x + 5 and z - 3 to z + 3, space that the caller has to leave.
        m.Set(tx - 3, ty - 1, z, Paint.Leaf);
        m.Set(tx + 3, ty - 1, z, Paint.Leaf);
        m.Set(tx, ty - 1, z - 3, Paint.Leaf);
        m.Set(tx, ty - 1, z + 3, Paint.Leaf);
        m.Set(tx, ty + 1, z, Paint.LeafDark);
    }
}
