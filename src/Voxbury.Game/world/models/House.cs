/*
 * Builds one house as a voxel model from a HouseStyle and a random source. Build works out the
 * plan rectangle and wall height, then paints walls, openings, extensions, roof and yard onto one
 * model, handing the same corner values to its helpers. Later paint replaces earlier paint where
 * they overlap, so the order of calls shapes the result. Ranges are half-open: x1, z1 and top are
 * the first cells past the walls. Low z is the front, where door and path lie.
 */
namespace Voxbury.Game.World.Models;

/// <summary>A detached house on its own lawn: walls, windows, a door facing south, a roof, and a yard.</summary>
internal static class House
{
    const int StoreyHeight = 3;

    public static VoxelModel Build(int lotSize, HouseStyle s, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 44, s.ground);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        // On a 32-cell lot a 10 by 8 house gets x0 = 11 and z0 = 13, leaving 13 cells in front and
        // 11 behind. A garage adds four columns east of x1, so moving the house two cells west
        // keeps the pair centred.
        var x0 = (n - s.width) / 2 - (s.garage ? 2 : 0);
        var z0 = (n - s.depth) / 2 + 1;
        int x1 = x0 + s.width, z1 = z0 + s.depth;
        var top = f + s.storeys * StoreyHeight;

        m.Fill(x0, f, z0, x1, top, z1, s.wall);
        Facade.Windows(m, x0, z0, x1, z1, s.glass, new Openings(f + 1, StoreyHeight, s.storeys, 1, 1, 2));
        if (s.timber is { } beam)
        {
            Timber(m, x0, z0, x1, z1, f, top, beam);
        }
        // Drawn before the duplex check, so a duplex uses up the same random values here even
        // though it then replaces doorX.
        var doorX = x0 + s.width / 2 - 1 + rng.Range(0, 2);
        if (s.duplex)
        {
            // The two doors mirror each other: in a 10-wide house they take columns 2 and 7. doorX
            // stays the left one, which the porch and the hedge gap follow.
            doorX = x0 + 2;
            m.Fill(x1 - 3, f, z0, x1 - 2, f + 2, z0 + 1, s.door);
            m.Fill(x1 - 3, 0, 0, x1 - 2, f, z0, Paint.Paving);
            m.Recolor(x0 + s.width / 2, f, z0, x0 + s.width / 2 + 1, top, z1, s.trim);
        }
        m.Fill(doorX, f, z0, doorX + 1, f + 2, z0 + 1, s.door);
        m.Fill(doorX, 0, 0, doorX + 1, f, z0, Paint.Paving);

        if (s.wing)
        {
            Wing(m, s, x0, z0, z1, f);
        }
        if (s.garage)
        {
            Garage(m, s, x1, z0, f);
        }
        if (s.porch)
        {
            m.Fill(doorX - 2, f, z0 - 3, doorX - 1, f + 2, z0 - 2, s.trim);
            m.Fill(doorX + 2, f, z0 - 3, doorX + 3, f + 2, z0 - 2, s.trim);
            m.Fill(doorX - 2, f + 2, z0 - 3, doorX + 3, f + 3, z0, s.roof);
        }
        // The roof must come before the chimney, whose bricks replace roof cells from top upward
        // and end on layer peak, one above the roof's highest cell.
        var peak = Roof(m, s, x0, z0, x1, z1, top);
        if (s.chimney)
        {
            var cx = rng.Chance(0.5f) ? x0 + 1 : x1 - 2;
            var cz = z0 + s.depth / 2 - 1;
            m.Fill(cx, top, cz, cx + 1, peak + 1, cz + 1, Paint.Brick);
        }
        Yard(m, s, rng, n, f, doorX, x0, z0, x1, z1);
        return m;
    }

    /// <summary>Paints the roof on the walls' top and returns the layer above its highest cell.</summary>
    public static int Roof(VoxelModel m, HouseStyle s, int x0, int z0, int x1, int z1, int top)
    {
        switch (s.roofKind)
        {
            case RoofKind.Hip:
                return Shapes.Stepped(m, x0 - 1, z0 - 1, x1 + 1, z1 + 1, top, s.roof);
            case RoofKind.Flat:
                m.Fill(x0, top, z0, x1, top + 1, z1, s.roof);
                Facade.Parapet(m, x0, z0, x1, z1, top, s.trim);
                return top + 1;
            case RoofKind.Gambrel:
                // A barn's roof: two steep layers of roof on the long sides, then a shallow gable.
                var alongX = x1 - x0 >= z1 - z0;
                // Wall colour goes in first and remains on the gable ends; the roof strips then
                // cover its outermost row on the long sides and stick out one cell further.
                m.Fill(x0, top, z0, x1, top + 2, z1, s.wall);
                if (alongX)
                {
                    m.Fill(x0, top, z0 - 1, x1, top + 2, z0 + 1, s.roof);
                    m.Fill(x0, top, z1 - 1, x1, top + 2, z1 + 1, s.roof);
                }
                else
                {
                    m.Fill(x0 - 1, top, z0, x0 + 1, top + 2, z1, s.roof);
                    m.Fill(x1 - 1, top, z0, x1 + 1, top + 2, z1, s.roof);
                }
                return Shapes.Gable(m, x0, z0, x1, z1, top + 2, s.roof, s.wall, alongX);
            default:
                // The ridge follows the longer side, or x when both are equal. The eaves overhang
                // by one cell while the gable ends stay flush with the walls.
                var ridgeAlongX = x1 - x0 >= z1 - z0;
                return ridgeAlongX
                    ? Shapes.Gable(m, x0, z0 - 1, x1, z1 + 1, top, s.roof, s.wall, true)
                    : Shapes.Gable(m, x0 - 1, z0, x1 + 1, z1, top, s.roof, s.wall, false);
        }
    }

    /// <summary>
    /// Beams cover the topmost storey, which starts at from. With a single storey from equals f, so
    /// the band is skipped because no storeys meet.
    /// </summary>
    static void Timber(VoxelModel m, int x0, int z0, int x1, int z1, int f, int top, Rgba beam)
    {
        // Beams at every other cell of the upper storeys, with a band where the storeys meet.
        var from = top - StoreyHeight;
        for (var x = x0; x < x1; x += 2)
        {
            m.Recolor(x, from, z0, x + 1, top, z0 + 1, beam);
            m.Recolor(x, from, z1 - 1, x + 1, top, z1, beam);
        }
        for (var z = z0; z < z1; z += 2)
        {
            m.Recolor(x0, from, z, x0 + 1, top, z + 1, beam);
            m.Recolor(x1 - 1, from, z, x1, top, z + 1, beam);
        }
        if (from > f)
        {
            Shapes.Frame(m, x0, z0, x1, z1, from, from + 1, beam);
        }
    }

    static void Wing(VoxelModel m, HouseStyle s, int x0, int z0, int z1, int f)
    {
        // The wing is four cells wide, or less when the house stands near the edge, because column
        // 0 is left for the overhang of its roof.
        var w0 = Math.Max(1, x0 - 4);
        var wz0 = z0 + 2;
        m.Fill(w0, f, wz0, x0, f + StoreyHeight, z1, s.wall);
        Facade.Windows(m, w0, wz0, x0 + 1, z1, s.glass, new Openings(f + 1, StoreyHeight, 1, 1, 1, 1), Sides.South | Sides.West);
        Shapes.Gable(m, w0 - 1, wz0, x0 + 1, z1, f + StoreyHeight, s.roof, s.wall, false);
    }

    static void Garage(VoxelModel m, HouseStyle s, int x1, int z0, int f)
    {
        m.Fill(x1, f, z0, x1 + 4, f + 2, z0 + 5, s.wall);
        m.Fill(x1, f + 2, z0, x1 + 4, f + 3, z0 + 5, s.trim);
        m.Fill(x1 + 1, f, z0, x1 + 3, f + 2, z0 + 1, Paint.Concrete.Shade(1.1f));
        m.Fill(x1 + 1, 0, 0, x1 + 3, f, z0, Paint.Concrete);
    }

    static void Yard(VoxelModel m, HouseStyle s, ModelRng rng, int n, int f, int doorX, int x0, int z0, int x1, int z1)
    {
        if (s.hedge)
        {
            // The hedge leaves column doorX open for the path and, with a garage, stops at x1 + 1,
            // where the drive begins.
            m.Fill(0, f, 0, doorX, f + 1, 1, Paint.Hedge);
            m.Fill(doorX + 1, f, 0, s.garage ? x1 + 1 : n, f + 1, 1, Paint.Hedge);
        }
        if (s.fence)
        {
            m.Fill(0, f, n - 1, n, f + 1, n, s.trim);
            m.Fill(0, f, z1, 1, f + 1, n, s.trim);
            m.Fill(n - 1, f, z1, n, f + 1, n, s.trim);
        }
        if (s.pool)
        {
            // The pool takes rows pz - 1 and pz. Capping pz at n - 2 keeps the last row free for
            // the fence.
            var pz = Math.Min(n - 2, z1 + 1);
            m.Fill(x1 - 5, f - 1, pz - 1, x1 - 1, f, pz + 1, Paint.Pool);
        }
        // Trees go in the free front corners, away from the path.
        int[] spots = [2, n - 3];
        for (var t = 0; t < s.trees && t < spots.Length; t++)
        {
            var tx = spots[(t + rng.Range(0, 2)) % 2];
            // A tree that would crowd a house standing close to the front is dropped, not moved to
            // another spot.
            if (tx >= x0 - 1 && tx <= x1 && z0 < 5)
            {
                continue;
            }
            Props.RoundTree(m, tx, 2 + rng.Range(0, 2), f, 2, 1, rng.Vary(Paint.Leaf, 0.1f));
        }
    }
}
