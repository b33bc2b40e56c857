/*
 * Builds sports grounds as voxel models, one public method for each kind of ground. Each lays out
 * a lot, reads its cell count n and ground height f, and paints the playing surface into layer f −
 * 1, so that it lies flush with the ground, while nets, goals, huts and fences start at f.
 * Surfaces go down before their lines, because both use the same cells and the later fill wins.
 * Court, Fence, Stands and WaterSlide are the shared pieces, and they change the model they are
 * given.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Courts, pitches and pools on one-unit cells; only bleachers and fences stand up from the surface.</summary>
internal static class Sports
{
    /// <summary>
    /// Lines at the far end mirror those at the near end: cell a pairs with cell n − a − 1, so the
    /// line at z = 8 has its twin at n − 9. The net runs one cell past the court on both sides.
    /// </summary>
    public static VoxelModel Tennis(int lotSize)
    {
        var m = Canvas.Lot(lotSize, Fields.LowHeight, Paint.Green.Shade(0.8f), 1);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        Court(m, 4, 2, n - 4, n - 2, f, Rgba.Hex(0x3A7FB8), Paint.LineWhite);
        m.Fill(4, f - 1, 2, 5, f, n - 2, Paint.LineWhite);
        m.Fill(n - 5, f - 1, 2, n - 4, f, n - 2, Paint.LineWhite);
        m.Fill(7, f - 1, 8, n - 7, f, 9, Paint.LineWhite);
        m.Fill(7, f - 1, n - 9, n - 7, f, n - 8, Paint.LineWhite);
        m.Fill(3, f, n / 2, n - 3, f + 2, n / 2 + 1, Paint.White);
        Fence(m, n, f, 4);
        return m;
    }

    public static VoxelModel Basketball(int lotSize)
    {
        var m = Canvas.Lot(lotSize, Fields.LowHeight, Paint.Concrete, 1);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        Court(m, 3, 2, n - 3, n - 2, f, Paint.Orange.Shade(0.85f), Paint.LineWhite);
        m.Fill(3, f - 1, n / 2, n - 3, f, n / 2 + 1, Paint.LineWhite);
        foreach (var z in new[] { 3, n - 4 })
        {
            // Points from this end to the middle, so one body builds both hoops: post at z,
            // backboard one cell inward, ring two cells inward.
            var toward = z < n / 2 ? 1 : -1;
            // At the far end z + toward * 6 is the smaller value, so Min and Max put the corners
            // in order. The + 1 takes in the last cell: z = 3 gives 3 to 10, seven cells.
            m.Fill(n / 2 - 3, f - 1, Math.Min(z, z + toward * 6), n / 2 + 3, f, Math.Max(z, z + toward * 6) + 1, Paint.Red);
            m.Fill(n / 2, f, z, n / 2 + 1, f + 5, z + 1, Paint.DarkMetal);
            m.Fill(n / 2 - 1, f + 4, z + toward, n / 2 + 2, f + 6, z + toward + 1, Paint.White);
            m.Fill(n / 2, f + 4, z + 2 * toward, n / 2 + 1, f + 5, z + 2 * toward + 1, Paint.Orange);
        }
        Fence(m, n, f, 3);
        return m;
    }

    /// <summary>A pitch in mown stripes with goals at both ends and low stands on the long sides.</summary>
    public static VoxelModel Soccer(int lotSize)
    {
        var m = Canvas.Lot(lotSize, Fields.LowHeight, Paint.Concrete, 1);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 8, x1 = n - 8, z0 = 4, z1 = n - 4;
        for (var z = z0; z < z1; z += 4)
        {
            // Each step lays two light rows and two dark ones; Min cuts the last pair off at z1
            // when the pitch length is not a multiple of 4.
            m.Fill(x0, f - 1, z, x1, f, Math.Min(z1, z + 2), Paint.Grass);
            m.Fill(x0, f - 1, z + 2, x1, f, Math.Min(z1, z + 4), Paint.GrassDark);
        }
        Shapes.Frame(m, x0, z0, x1, z1, f - 1, f, Paint.LineWhite);
        m.Fill(x0, f - 1, n / 2, x1, f, n / 2 + 1, Paint.LineWhite);
        // The halfway line fills cell n / 2, whose middle is at n / 2 + 0.5, so the circle is
        // centred there along z.
        Shapes.Tube(m, n / 2, n / 2 + 0.5f, 5, 4, f - 1, f, Paint.LineWhite);
        foreach (var z in new[] { z0, z1 - 1 })
        {
            m.Fill(n / 2 - 4, f, z, n / 2 + 4, f + 3, z + 1, Paint.White);
            // Hollows the 8 by 3 block by 6 by 2, which leaves posts and a crossbar one cell
            // thick.
            m.Carve(n / 2 - 3, f, z, n / 2 + 3, f + 2, z + 1);
        }
        // Both stands are 6 cells deep, keep one cell clear of the pitch and rise outwards, so
        // their low rows are nearest the play.
        Stands(m, 1, z0 + 2, x0 - 1, z1 - 2, f, Paint.Blue, true);
        Stands(m, x1 + 1, z0 + 2, n - 1, z1 - 2, f, Paint.Red, false);
        return m;
    }

    public static VoxelModel Baseball(int lotSize)
    {
        var m = Canvas.Lot(lotSize, Fields.LowHeight, Paint.GrassDark, 1);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        for (var z = 0; z < n; z += 6)
        {
            m.Fill(2, f - 1, z, n - 2, f, z + 3, Paint.Grass);
        }
        // The infield square has home plate in its south-west corner, which the city's view turns into a diamond.
        const int home = 4, side = 13;
        m.Fill(home, f - 1, home, home + side, f, home + side, Paint.Dirt.Shade(1.15f));
        // Insetting the grass by 2 leaves a dirt path two cells wide round the infield: dirt
        // covers 4 to 17, grass 6 to 15.
        m.Fill(home + 2, f - 1, home + 2, home + side - 2, f, home + side - 2, Paint.Grass);
        // The 2f keeps the half cell: 4 + 6.5 = 10.5 is the true middle of the 13-cell square,
        // where whole-number division would give 10.
        Shapes.Cylinder(m, home + side / 2f, home + side / 2f, 1.5f, f - 1, f, Paint.Dirt);
        foreach (var (bx, bz) in new[] { (home, home), (home + side - 1, home), (home, home + side - 1), (home + side - 1, home + side - 1) })
        {
            m.Fill(bx, f - 1, bz, bx + 1, f, bz + 1, Paint.White);
        }
        m.Fill(2, f, 2, 3, f + 5, 10, Paint.DarkMetal);
        m.Fill(2, f, 2, 10, f + 5, 3, Paint.DarkMetal);
        Stands(m, 12, 1, n - 6, 4, f, Paint.Blue, false);
        Shapes.Frame(m, 0, 0, n, n, f, f + 2, Paint.Green.Shade(0.7f));
        m.Fill(n - 8, f, n - 3, n - 1, f + 5, n - 2, Paint.Black);
        m.Fill(n - 7, f + 2, n - 4, n - 2, f + 4, n - 3, Paint.Yellow);
        return m;
    }

    /// <summary>A public pool: deck, water in lanes, a diving board and a changing hut.</summary>
    public static VoxelModel Pool(int lotSize, bool slides)
    {
        // The taller slide stands 18 cells above f with a platform on top, so a pool with slides
        // asks for more height than the low fields do.
        var m = Canvas.Lot(lotSize, slides ? 30 : Fields.LowHeight, Paint.Paving, 1);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 6, x1 = n - 6, z0 = 12, z1 = n - 8;
        m.Fill(x0, f - 1, z0, x1, f, z1, Paint.Pool);
        for (var x = x0 + 4; x < x1; x += 5)
        {
            m.Fill(x, f - 1, z0, x + 1, f, z1, Paint.White);
        }
        m.Fill(x0 + 2, f, z1, x0 + 3, f + 1, z1 + 3, Paint.White);
        m.Fill(4, f, 2, n / 2, f + 5, 8, Paint.White);
        m.Fill(4, f + 5, 2, n / 2, f + 6, 8, Paint.Blue);
        m.Fill(8, f, 2, 10, f + 4, 3, Paint.Blue);
        for (var k = 0; k < 4; k++)
        {
            var ux = n / 2 + 4 + k * 5;
            m.Fill(ux, f, 5, ux + 1, f + 3, 6, Paint.Metal);
            m.Fill(ux - 1, f + 3, 4, ux + 2, f + 4, 7, k % 2 == 0 ? Paint.Red : Paint.Yellow);
        }
        if (slides)
        {
            // The two x positions are 5 apart and each platform is 4 wide, so one clear cell stays
            // between them. Both chutes head south from the deck and end over the water.
            WaterSlide(m, x1 - 3, z1 + 2, f, 18, Paint.Orange);
            WaterSlide(m, x1 - 8, z1 + 2, f, 13, Paint.Purple);
        }
        Shapes.Frame(m, 0, 0, n, n, f, f + 2, Paint.Metal);
        // The fence was drawn as a closed ring, so the entrance has to be cut afterwards.
        m.Carve(n / 2 - 2, f, 0, n / 2 + 2, f + 2, 1);
        return m;
    }

    public static VoxelModel IceRink(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 24, Paint.Paving, 2);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 2, x1 = n - 2, z0 = 8, z1 = n - 2;
        m.Fill(x0, f, z0, x1, f + 5, z1, Rgba.Hex(0xDCE8F2));
        Facade.Bands(m, x0, z0, x1, z1, Paint.Glass, f + 1, 3, 1, 2);
        for (var k = 0; k < 4; k++)
        {
            // Each layer is one cell higher and one cell shorter at both z ends, which makes a
            // stepped roof with a flat top along x.
            m.Fill(x0, f + 5 + k, z0 + k, x1, f + 6 + k, z1 - k, k % 2 == 0 ? Paint.Blue : Paint.White);
        }
        // The outdoor rink in front: ice inside low boards.
        m.Fill(3, f - 1, 1, n - 3, f, 7, Rgba.Hex(0xE8F4FF));
        Shapes.Frame(m, 3, 1, n - 3, 7, f, f + 1, Paint.Red);
        m.Fill(n / 2, f - 1, 1, n / 2 + 1, f, 7, Paint.Red);
        return m;
    }

    public static VoxelModel MiniGolf(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 20, Paint.Sand, 1);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        for (var k = 0; k < 6; k++)
        {
            // Three columns at x = 3, 23, 43 and two rows at z = 5, 33. The steps are fixed, and
            // the last frame ends at x = 60, so the lot needs at least that many cells across.
            var gx = 3 + k % 3 * 20;
            var gz = 5 + k / 3 * 28;
            m.Fill(gx, f, gz, gx + 16, f + 1, gz + 6, Paint.Green.Shade(1.1f));
            m.Fill(gx + 12, f, gz + 6, gx + 16, f + 1, gz + 18, Paint.Green.Shade(1.1f));
            Shapes.Frame(m, gx - 1, gz - 1, gx + 17, gz + 7, f, f + 1, Paint.Wood);
            // The cup replaces one cell of the green, and the pole starts a layer higher so that
            // the cup keeps its cell.
            m.Set(gx + 14, f, gz + 16, Paint.Black);
            m.Fill(gx + 14, f + 1, gz + 16, gx + 15, f + 5, gz + 17, Paint.White);
            m.Set(gx + 15, f + 4, gz + 16, Paint.Red);
        }
        // The windmill on the middle hole.
        m.Fill(26, f, 14, 32, f + 8, 20, Paint.Red);
        Shapes.Stepped(m, 25, 13, 33, 21, f + 8, Paint.Wood);
        // The two sails cross at x = 29, the middle of the mill, and z = 12 keeps them one cell in
        // front of the roof's edge at 13.
        Shapes.Line(m, 24, f + 4, 12, 34, f + 14, 12, Paint.White);
        Shapes.Line(m, 24, f + 14, 12, 34, f + 4, 12, Paint.White);
        Props.RoundTree(m, n - 5, n - 5, f, 3, 2, Paint.Leaf);
        Props.RoundTree(m, 5, n - 5, f, 3, 2, Paint.LeafDark);
        return m;
    }

    /// <summary>
    /// The chute drops one cell a step and moves south one cell every second step. With height 18
    /// the last step has k = 17, so it lies at f + 1 and z − 9; the caller must leave that much
    /// room south of z.
    /// </summary>
    public static void WaterSlide(VoxelModel m, int x, int z, int f, int height, Rgba c)
    {
        m.Fill(x, f, z, x + 2, f + height, z + 2, Paint.Metal);
        m.Fill(x - 1, f + height, z - 1, x + 3, f + height + 1, z + 3, Paint.White);
        for (var k = 0; k < height; k++)
        {
            m.Fill(x + 2, f + height - k, z - k / 2 - 1, x + 3, f + height - k + 1, z - k / 2, c);
        }
    }

    /// <summary>
    /// Paints the surface and then its border into the ground layer, so nothing stands up; callers
    /// add their inner lines afterwards.
    /// </summary>
    static void Court(VoxelModel m, int x0, int z0, int x1, int z1, int f, Rgba surface, Rgba line)
    {
        m.Fill(x0, f - 1, z0, x1, f, z1, surface);
        Shapes.Frame(m, x0, z0, x1, z1, f - 1, f, line);
    }

    /// <summary>
    /// The ring is closed first and then opened by a gate 4 cells wide in the middle of the south
    /// side.
    /// </summary>
    static void Fence(VoxelModel m, int n, int f, int height)
    {
        Shapes.Frame(m, 0, 0, n, n, f, f + height, Paint.DarkMetal);
        m.Carve(n / 2 - 2, f, 0, n / 2 + 2, f + height, 1);
    }

    /// <summary>Stepped seats rising away from the pitch (towards −x when risingWest).</summary>
    public static void Stands(VoxelModel m, int x0, int z0, int x1, int z1, int f, Rgba seats, bool risingWest)
    {
        // There is one row for each cell of depth, capped so the seats stay below
        // Fields.LowHeight; m must be at least that tall. Where the cap bites, the cells behind
        // the last row stay level with it.
        var rows = Math.Min(x1 - x0, Fields.LowHeight - f);
        for (var k = 0; k < rows; k++)
        {
            var xa = risingWest ? x1 - k - 1 : x0 + k;
            // Each row fills from its front edge to the back, over the rows before it, so a column
            // keeps the height and colour of the last row to reach it. Rising west from 1 to 7,
            // row 0 fills 1 to 7 one high and row 1 fills 1 to 6 two high.
            m.Fill(risingWest ? x0 : xa, f, z0, risingWest ? xa + 1 : x1, f + k + 1, z1, k % 2 == 0 ? seats : Paint.Concrete);
        }
    }
}
