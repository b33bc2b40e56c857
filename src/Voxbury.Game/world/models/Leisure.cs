/*
 * Builds lots for leisure, trade and a few other uses, such as a radio station and a military
 * base. Each public method stands alone: it creates a lot, reads its width in cells (n) and floor
 * layer (f), paints parts in order and returns the model. Later parts replace earlier ones, so
 * details follow the masses they sit on. Low z is the front; layers below f are ground, which is
 * where paths, pools and markings go. Many positions are fixed cell numbers, so those layouts only
 * suit lots large enough to hold them. Methods that take a ModelRng draw colours from it, and the
 * others give the same model for the same arguments.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Places to go: camping, markets, a drive-in, a motel, theatres, a resort and the like.</summary>
internal static class Leisure
{
    public static VoxelModel Campground(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 30, Paint.GrassDark);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        m.Fill(n / 2 - 1, 0, 0, n / 2 + 1, f, n, Paint.Dirt);
        // Tents and spots are read with the same index, so a new spot needs a tent colour too, or
        // the loop runs past the end of the array.
        Rgba[] tents = [Paint.Orange, Paint.Blue, Paint.Yellow, Paint.Red, Paint.Green];
        (int x, int z)[] spots = [(3, 4), (3, 13), (3, 22), (20, 5), (24, 14)];
        for (var k = 0; k < spots.Length; k++)
        {
            var (x, z) = spots[k];
            // A tent is a gable roof set straight on the floor with no walls below; the darker
            // shade marks its two ends.
            Shapes.Gable(m, x, z, x + 5, z + 4, f, tents[k], tents[k].Shade(0.7f), true);
        }
        m.Fill(19, f, 22, 29, f + 3, 26, Paint.White);
        // The stripe runs right round the caravan's middle layer, so the window has to be painted
        // after it.
        m.Recolor(19, f + 1, 22, 29, f + 2, 26, Paint.Wood);
        m.Fill(20, f + 1, 22, 22, f + 2, 23, Paint.GlassDark);
        Shapes.Cylinder(m, 11.5f, 9, 1.5f, f, f + 1, Paint.Stone);
        m.Set(11, f + 1, 8, Paint.Orange);
        m.Set(11, f + 2, 8, Paint.Yellow);
        m.Fill(10, f, 16, 13, f + 1, 19, Paint.Wood);
        for (var k = 0; k < 6; k++)
        {
            // Even k gives x = 10, 14, 18 and odd k gives 27, 25, 23. The first three trees stand
            // in rows 1 to 3 at the front, the others along row n - 2 at the back.
            Props.PineTree(m, k % 2 == 0 ? 10 + k * 2 : 28 - k, k < 3 ? 1 + k : n - 2, f, 1, 6 + k % 3, rng.Vary(Paint.Pine, 0.1f));
        }
        return m;
    }

    public static VoxelModel Market(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 20, Paint.Paving);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        Rgba[] canopies = [Paint.Red, Paint.Green, Paint.Blue, Paint.Orange, Paint.Yellow, Paint.Purple];
        Rgba[] produce = [Paint.Red, Paint.Green, Paint.Orange, Paint.Yellow, Paint.Purple, Paint.LeafLight];
        for (var row = 0; row < 3; row++)
        {
            for (var k = 0; k < 4; k++)
            {
                // Stalls are five cells wide on a step of seven, leaving two-cell aisles. The last
                // one ends at column 27 and the last row starts at z = 21, whatever the lot size.
                int x = 2 + k * 7, z = 3 + row * 9;
                // The stall number runs from 0 to 11 and the random step blurs the order; the
                // remainder keeps the index inside the palette of six.
                var canopy = canopies[(row * 4 + k + rng.Range(0, 3)) % canopies.Length];
                m.Fill(x, f, z, x + 5, f + 1, z + 2, Paint.Wood);
                m.Fill(x + 1, f + 1, z, x + 4, f + 2, z + 2, rng.Pick(produce));
                m.Fill(x, f, z + 3, x + 1, f + 3, z + 4, Paint.White);
                m.Fill(x + 4, f, z + 3, x + 5, f + 3, z + 4, Paint.White);
                Facade.Awning(m, x, x + 5, f + 3, z + 4, 4, canopy, Paint.White, 1);
            }
        }
        m.Fill(n - 4, f, n - 5, n - 1, f + 2, n - 1, Paint.Wood.Shade(1.2f));
        return m;
    }

    public static VoxelModel DriveIn(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 34, Paint.Dirt.Mix(Paint.Asphalt, 0.5f));
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        m.Fill(3, f, n - 3, n - 3, f + 12, n - 2, Paint.White);
        // The dark backing is one cell wider on each side and one layer taller than the white
        // screen in front of it, so it shows as a border.
        m.Fill(2, f, n - 2, n - 2, f + 13, n - 1, Paint.DarkGray);
        m.Fill(6, f, n - 2, 7, f + 2, n - 1, Paint.DarkGray);
        m.Fill(6, f + 4, n - 4, n - 6, f + 10, n - 3, Paint.Blue.Mix(Paint.White, 0.5f));
        for (var row = 0; row < 4; row++)
        {
            var z = 4 + row * 5;
            // Odd rows start two cells further along. Cars are two wide on a step of four, so
            // columns 5 and 6 of one row face the gap between 3-4 and 7-8 in the row before.
            // Stopping short of n - 3 keeps the second column of each car on the lot.
            for (var x = 3 + row % 2 * 2; x < n - 3; x += 4)
            {
                var c = rng.Pick(Props.CarColors);
                m.Fill(x, f, z, x + 2, f + 1, z + 3, c);
                // The cabin covers just the middle of the car's three rows, which leaves a bonnet
                // and a boot.
                m.Fill(x, f + 1, z + 1, x + 2, f + 2, z + 2, Paint.GlassDark);
            }
        }
        m.Fill(n / 2 - 3, f, 0, n / 2 + 3, f + 3, 3, Paint.Red);
        m.Fill(n / 2 - 4, f + 3, 0, n / 2 + 4, f + 4, 3, Paint.White);
        m.Set(n / 2, f + 2, 3, Paint.Lamp);
        return m;
    }

    /// <summary>A grassy knoll with a grill shack on top and picnic tables on its slopes.</summary>
    public static VoxelModel HilltopGrill(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 30, Paint.Grass);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        // The returned height is the floor for the shack, its roof and its chimney, so a change to
        // maxLayers moves them together. The tables stay at f + 1 and would need adjusting by
        // hand.
        var top = Shapes.Stepped(m, 1, 1, n - 1, n - 1, f, Paint.Grass, maxLayers: 3);
        m.Fill(n / 2 - 1, 0, 0, n / 2 + 1, top, 4, Paint.Stone);
        for (var k = 0; k < 3; k++)
        {
            m.Fill(n / 2 - 1, f + k, 1 + k, n / 2 + 1, f + k + 1, 2 + k, Paint.Stone);
        }
        m.Fill(4, top, 6, 12, top + 3, 11, Paint.Wood);
        m.Recolor(5, top + 1, 6, 11, top + 2, 7, Paint.GlassDark);
        Shapes.Gable(m, 3, 6, 13, 11, top + 3, Paint.RoofTile, Paint.Wood, true);
        // The flue comes after the gable because it starts at the roof's lowest layer and has to
        // replace roof cells on its way up.
        m.Fill(10, top + 3, 8, 11, top + 7, 9, Paint.DarkMetal);
        m.Fill(2, f + 1, 3, 4, f + 2, 4, Paint.Wood);
        m.Fill(n - 4, f + 1, 3, n - 2, f + 2, 4, Paint.Wood);
        Props.RoundTree(m, n - 4, n - 4, top - 1, 2, 1, rng.Vary(Paint.Leaf, 0.1f));
        return m;
    }

    /// <summary>An L of motel rooms on two floors with a walkway, a pool and a tall roadside sign.</summary>
    public static VoxelModel Motel(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 32, Paint.Asphalt);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        m.Fill(1, f, n - 5, n - 1, f + 6, n - 1, Paint.Stucco);
        // The side wing ends at n - 5, exactly where the back wing begins, so the two form an L
        // without overlapping.
        m.Fill(1, f, 5, 5, f + 6, n - 5, Paint.Stucco);
        // Doors start at column 6 because the side wing hides columns 1 to 4 of this wall. Storeys
        // are three layers high, so the upper doors stand at f + 3, level with the walkway.
        for (var x = 6; x < n - 1; x += 2)
        {
            m.Recolor(x, f, n - 5, x + 1, f + 2, n - 4, Paint.Teal);
            m.Recolor(x, f + 3, n - 5, x + 1, f + 5, n - 4, Paint.Teal);
        }
        m.Fill(5, f + 3, n - 6, n - 1, f + 4, n - 5, Paint.White);
        m.Fill(1, f + 6, n - 5, n - 1, f + 7, n - 1, Paint.RoofTile);
        m.Fill(1, f + 6, 5, 5, f + 7, n - 5, Paint.RoofTile);
        m.Fill(7, f - 1, 5, 13, f, 8, Paint.Pool);
        // The pole is painted before the gold board, which covers its upper part from f + 8; the
        // red panel then sits one cell in front, leaving a gold edge.
        m.Fill(n - 2, f, 1, n - 1, f + 10, 2, Paint.Metal);
        m.Fill(n - 5, f + 8, 1, n - 1, f + 13, 2, Paint.Gold);
        m.Fill(n - 4, f + 9, 0, n - 2, f + 12, 1, Paint.Red);
        return m;
    }

    public static VoxelModel RadioStation(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 60, Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        Blocks.Windowed(m, 1, 6, 9, n - 2, f, 2, Paint.White, Paint.GlassDark, Paint.Red, 1, 1);
        m.Fill(3, f, 5, 6, f + 2, 6, Paint.Red);
        for (var y = f; y < f + 26; y++)
        {
            // Stripes are three layers deep: layers 0 to 2 above the floor are red, 3 to 5 white,
            // and so on. Layer 25 comes out red, matching the red tip that follows.
            var c = (y - f) / 3 % 2 == 0 ? Paint.Red : Paint.White;
            m.Set(11, y, 9, c);
            m.Set(12, y, 9, c);
            m.Set(11, y, 10, c);
            m.Set(12, y, 10, c);
        }
        m.Fill(11, f + 26, 9, 12, f + 29, 10, Paint.Red);
        // Both stays leave the mast at f + 20 and reach the floor at column 14, one towards the
        // front and one towards the back.
        Shapes.Line(m, 11, f + 20, 9, 14, f, 3, Paint.DarkMetal);
        Shapes.Line(m, 12, f + 20, 10, 14, f, n - 2, Paint.DarkMetal);
        m.Fill(11, f + 18, 7, 13, f + 20, 8, Paint.White);
        return m;
    }

    public static VoxelModel MilitaryBase(int lotSize)
    {
        var olive = Rgba.Hex(0x6B7A45);
        var m = Canvas.Lot(lotSize, 40, Paint.Dirt.Mix(Paint.Grass, 0.4f));
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        for (var k = 0; k < 3; k++)
        {
            // Huts are four cells deep on a step of six, and each roof overhangs by one cell front
            // and back. Neighbouring roofs therefore meet exactly, with no gap and no overlap.
            var z = n - 6 - k * 6;
            m.Fill(2, f, z, 14, f + 3, z + 4, olive);
            Facade.Windows(m, 2, z, 14, z + 4, Paint.GlassDark, new Openings(f + 1, 3, 1, 1, 1, 2), Sides.South);
            Shapes.Gable(m, 2, z - 1, 14, z + 5, f + 3, olive.Shade(0.8f), olive, true);
        }
        // A round-roofed hangar and a helipad.
        for (var k = 0; k < 5; k++)
        {
            // Whole-number division makes the first term 1 for k = 0 and 4 and 0 otherwise, so w
            // is 4, 6, 6, 6, 4. The bottom and top layers are thus 8 cells wide and the three
            // between them 12, which rounds the outline.
            var w = 6 - Math.Abs(2 - k) / 2 - (k is 0 or 4 ? 1 : 0);
            m.Fill(n - 13 + (6 - w), f + k, n - 14, n - 1 - (6 - w), f + k + 1, n - 2, Paint.Gray);
        }
        m.Fill(n - 10, f, n - 15, n - 4, f + 3, n - 14, Paint.DarkGray);
        Shapes.Cylinder(m, n - 7, 7, 5, f - 1, f, Paint.Concrete);
        // The letter H lies in the same ground layer as the disc, so it has to be painted after
        // it.
        m.Fill(n - 9, f - 1, 5, n - 8, f, 10, Paint.Yellow);
        m.Fill(n - 6, f - 1, 5, n - 5, f, 10, Paint.Yellow);
        m.Fill(n - 8, f - 1, 7, n - 6, f, 8, Paint.Yellow);
        for (var k = 0; k < 2; k++)
        {
            var tx = 4 + k * 6;
            m.Fill(tx, f, 3, tx + 4, f + 1, 6, Paint.DarkGray);
            m.Fill(tx, f + 1, 3, tx + 4, f + 2, 6, olive);
            m.Fill(tx + 1, f + 2, 4, tx + 3, f + 3, 5, olive);
            // The barrel ends at tx + 5, and the next tank begins at tx + 6, so the two come close
            // without touching.
            m.Fill(tx + 3, f + 2, 4, tx + 6, f + 3, 5, olive.Shade(0.8f));
        }
        Shapes.Frame(m, 0, 0, n, n, f, f + 2, Paint.Metal);
        m.Fill(n - 3, f, 1, n - 1, f + 8, 3, Paint.Wood);
        m.Fill(n - 4, f + 8, 0, n, f + 10, 4, Paint.Wood.Shade(0.8f));
        Props.Flag(m, 1, 10, f, 10, Paint.Red);
        return m;
    }

    /// <summary>Glass houses with plants inside and rows of pots: a nursery, or a hydroponic farm when tech.</summary>
    public static VoxelModel Greenhouses(int lotSize, bool tech)
    {
        var m = Canvas.Lot(lotSize, 24, tech ? Paint.Concrete : Paint.Dirt.Mix(Paint.Grass, 0.5f));
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var count = tech ? 4 : 2;
        // The division drops any remainder, and one column of each share is left as a gap. With n
        // = 32 and four houses the share is 7, so they cover columns 1-6, 8-13, 15-20 and 22-27,
        // with the spare cells on the right.
        var width = (n - 2) / count;
        for (var k = 0; k < count; k++)
        {
            var x0 = 1 + k * width;
            var x1 = x0 + width - 1;
            var glass = tech ? Paint.Glass.Mix(Paint.Purple, 0.25f) : Paint.Glass.Mix(Paint.White, 0.3f);
            m.Fill(x0, f, n / 2 - 2, x1, f + 3, n - 2, glass);
            m.Fill(x0 + 1, f, n / 2 - 1, x1 - 1, f + 1, n - 3, tech ? Paint.LeafLight : Paint.Leaf);
            Shapes.Gable(m, x0, n / 2 - 2, x1, n - 2, f + 3, glass.Shade(0.9f), glass, false);
            m.Recolor(x0, f, n / 2 - 2, x1, f + 1, n - 2, Paint.White);
        }
        if (tech)
        {
            for (var k = 0; k < 3; k++)
            {
                Shapes.Cylinder(m, 5 + k * 7, 5, 2.5f, f, f + 6, Paint.White);
                // The box covers the whole front strip, not one tank. The building at column 24 is
                // painted after the loop, as its layer f + 3 would otherwise turn green too.
                m.Recolor(0, f + 3, 0, n, f + 4, 9, Paint.Green);
            }
            m.Fill(24, f, 2, 31, f + 4, 9, Paint.White);
            Facade.Bands(m, 24, 2, 31, 9, Paint.GlassTeal, f + 1, 3, 1, 2);
        }
        else
        {
            Rgba[] pots = [Paint.Red, Paint.Pink, Paint.Yellow, Paint.Leaf, Paint.Purple];
            for (var z = 3; z < n / 2 - 4; z += 3)
            {
                for (var x = 2; x < n - 2; x += 2)
                {
                    m.Set(x, f, z, Paint.Adobe);
                    // Along a row x grows by 2, so the index steps by two through the five colours
                    // and uses each before repeating: at z = 3 it runs 0, 2, 4, 1, 3. No random
                    // source is needed.
                    m.Set(x, f + 1, z, pots[(x + z) % pots.Length]);
                }
            }
        }
        return m;
    }

    /// <summary>A glass conservatory under a dome, ringed by specimen trees.</summary>
    public static VoxelModel Conservatory(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 40, Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var c = n / 2f;
        m.Fill(6, f, (int)c - 4, n - 6, f + 4, (int)c + 4, Paint.Glass.Mix(Paint.White, 0.3f));
        Shapes.Dome(m, c, f + 4, c, 7, Paint.Glass);
        Shapes.Cylinder(m, c, c, 5.5f, f + 4, f + 6, Paint.White);
        Shapes.Dome(m, c, f + 6, c, 5, Paint.Glass.Mix(Paint.White, 0.3f));
        // The upper dome starts at f + 6 with radius 5, so a finial from f + 10 is rooted in its
        // crown and does not float above it.
        m.Fill((int)c - 1, f + 10, (int)c - 1, (int)c + 1, f + 13, (int)c + 1, Paint.White);
        m.Fill((int)c - 1, 0, 0, (int)c + 1, f, (int)c - 4, Paint.Paving);
        Rgba[] leaves = [Paint.Leaf, Paint.LeafDark, Paint.Blossom, Paint.Orange.Mix(Paint.Leaf, 0.4f), Paint.LeafLight];
        for (var k = 0; k < 8; k++)
        {
            // The extra 0.3 turns the ring so that no tree blocks the path. Without it, k = 6
            // would point straight to the front and stand in the middle of the paving.
            var a = k * MathF.Tau / 8 + 0.3f;
            var tx = (int)(c + MathF.Cos(a) * (c - 3));
            var tz = (int)(c + MathF.Sin(a) * (c - 3));
            Props.RoundTree(m, tx, tz, f, 2, 1, leaves[k % leaves.Length]);
        }
        return m;
    }

    /// <summary>A half-bowl of stepped seats facing a stage shell.</summary>
    public static VoxelModel Amphitheatre(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 30, Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var c = n / 2f;
        // The shell first, cut to its northern half, so the seats drawn after it stay whole.
        Shapes.Tube(m, c, c + 4, 7, 5.5f, f, f + 8, Paint.White);
        m.Carve(0, f, 0, n, f + 8, (int)c + 4);
        for (var k = 0; k < 6; k++)
        {
            // Each tier is a ring two cells deep whose inner edge is the next tier's outer edge,
            // so a cell falls in one tier at most. With n = 32 the outer radii run 15, 13, 11, 9,
            // 7, 5, while the height falls from six layers to one.
            var r = n / 2f - 1 - k * 2;
            for (var z = 0; z <= (int)c; z++)
            {
                for (var x = 0; x < n; x++)
                {
                    // The half cell measures from the middle of each cell, which keeps the rings
                    // symmetrical about c.
                    var d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (z + 0.5f - c) * (z + 0.5f - c));
                    if (d <= r && d > r - 2)
                    {
                        m.Fill(x, f, z, x + 1, f + 6 - k, z + 1, k % 2 == 0 ? Paint.Stone : Paint.Red);
                    }
                }
            }
        }
        m.Fill((int)c - 6, f, (int)c + 1, (int)c + 6, f + 1, (int)c + 6, Paint.Wood);
        for (var k = 0; k < 4; k++)
        {
            // The four trees stand in pairs at columns 2 and n - 3, behind the seats on either
            // side of the stage.
            Props.RoundTree(m, k < 2 ? 2 : n - 3, k % 2 == 0 ? n - 3 : n - 9, f, 2, 1, rng.Vary(Paint.Leaf, 0.1f));
        }
        return m;
    }

    /// <summary>White angular galleries, a glass cube entrance and a red sculpture out front.</summary>
    public static VoxelModel ArtMuseum(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 40, Paint.Paving);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        m.Fill(2, f, n / 2, 18, f + 8, n - 2, Paint.White);
        // This gallery starts at f + 4 and reaches further forward than the block it rests on, so
        // its front hangs in the air. The grey block added next is four layers high and meets its
        // underside at the back.
        m.Fill(12, f + 4, n / 2 - 6, n - 2, f + 12, n - 6, Paint.White);
        m.Fill(20, f, n - 8, n - 2, f + 4, n - 2, Paint.Gray);
        Facade.Bands(m, 12, n / 2 - 6, n - 2, n - 6, Paint.GlassDark, f + 9, 3, 1, 1);
        m.Fill(6, f, n / 2 - 5, 12, f + 5, n / 2, Paint.Glass);
        for (var k = 0; k < 6; k++)
        {
            // Each layer sets two cells and moves on by one, so neighbouring layers share a column
            // and the slanting bar stays in one piece.
            m.Set(6 + k, f + k, 5, Paint.Red);
            m.Set(7 + k, f + k, 5, Paint.Red);
        }
        // The plinth replaces the bar's lowest two cells, so the sculpture appears to rise from
        // its top at f + 1.
        m.Fill(5, f, 4, 8, f + 1, 7, Paint.DarkGray);
        Props.RoundTree(m, n - 3, 3, f, 2, 1, Paint.Leaf);
        return m;
    }

    /// <summary>An art deco picture palace: stepped tower sign, marquee, poster frames.</summary>
    public static VoxelModel DecoTheatre(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 50, Paint.Paving);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 3, x1 = n - 3, z0 = 8, z1 = n - 2;
        m.Fill(x0, f, z0, x1, f + 10, z1, Paint.Cream);
        m.Recolor(x0, f + 9, z0, x1, f + 10, z1, Paint.Teal);
        Shapes.Stepped(m, x0 + 2, z0 + 2, x1 - 2, z1 - 2, f + 10, Paint.Cream.Shade(0.9f), maxLayers: 3);
        var c = n / 2;
        m.Fill(c - 1, f + 4, z0 - 2, c + 1, f + 20, z0, Paint.Red);
        // The gold face is one layer shorter than the red tower at both ends, leaving a red edge
        // above and below.
        m.Fill(c - 1, f + 5, z0 - 3, c + 1, f + 19, z0 - 2, Paint.Gold);
        m.Fill(c - 1, f + 20, z0 - 2, c + 1, f + 22, z0, Paint.Gold);
        // The marquee follows the sign and takes over the tower's lowest layer, f + 4, so the sign
        // seems to grow out of it. The gold face starts at f + 5, just above.
        m.Fill(x0 + 1, f + 3, z0 - 3, x1 - 1, f + 5, z0, Paint.Black);
        m.Recolor(x0 + 1, f + 4, z0 - 3, x1 - 1, f + 5, z0 - 2, Paint.Lamp);
        m.Fill(c - 4, f, z0, c + 4, f + 3, z0 + 1, Paint.GlassDark);
        m.Recolor(x0 + 1, f, z0, x0 + 3, f + 3, z0 + 1, Paint.Red);
        m.Recolor(x1 - 3, f, z0, x1 - 1, f + 3, z0 + 1, Paint.Red);
        return m;
    }

    /// <summary>A terraced hotel stepping down to a lagoon pool and a beach with palms.</summary>
    public static VoxelModel Resort(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 40, Paint.Sand);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        for (var k = 0; k < 5; k++)
        {
            var z0 = n - 6 - k * 2;
            m.Fill(2, f, z0, n - 2, f + 3 * (k + 1), z0 + 2, Paint.White);
            m.Recolor(2, f + 3 * k + 1, z0, n - 2, f + 3 * k + 2, z0 + 1, Paint.GlassTeal);
            m.Fill(2, f + 3 * k, z0 - 1, n - 2, f + 3 * k + 1, z0, Paint.Teal);
        }
        Shapes.Cylinder(m, 10, 9, 5, f - 1, f, Paint.Pool);
        // The two discs have centres about 7 cells apart and radii of 5 and 4, so they merge into
        // one irregular pool.
        Shapes.Cylinder(m, 17, 8, 4, f - 1, f, Paint.Pool);
        for (var k = 0; k < 4; k++)
        {
            // Palms stand at columns 3, 10, 17 and 24 in rows 2 and 3, just in front of the water,
            // which begins around row 4.
            Homes.Palm(m, 3 + k * 7, 2 + k % 2, f);
        }
        for (var x = 22; x < n - 2; x += 3)
        {
            m.Fill(x, f, 3, x + 2, f + 1, 4, Paint.White);
            m.Fill(x, f + 2, 2, x + 2, f + 3, 4, Umbrella(x));
        }
        return m;
    }

    /// <summary>
    /// Colour depends on whether the column is even. The caller moves by three, so 22, 25 and 28
    /// give red, yellow, red; an even step would make every umbrella the same.
    /// </summary>
    static Rgba Umbrella(int x) => x % 2 == 0 ? Paint.Red : Paint.Yellow;
}
