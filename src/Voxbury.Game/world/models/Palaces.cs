/*
 * Builds the models of well-known halls, museums and campuses for a given lot size. Each method
 * takes a lot, or a finished classical hall, reads n (cells) and f (first layer above the ground),
 * and places its parts at fixed distances from the edges or the centre. Those distances do not
 * scale, so a much smaller lot would make parts collide. Later calls overwrite or carve earlier
 * ones, so their order matters. Methods with a ModelRng use it for variation; the others give the
 * same model each time.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Famous halls, museums and campuses.</summary>
internal static class Palaces
{
    public static VoxelModel WhiteHouse(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 40, Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 4, x1 = n - 4, z0 = n / 2 - 1, z1 = n - 6;
        var c = n / 2f;
        // The rounded south portico first; the main block then covers its northern half.
        Shapes.Tube(m, c, z0, 5, 3.6f, f, f + 7, Paint.White);
        // Cutting every second cell out of the ring leaves the rest standing as columns. The cuts
        // stop at f + 6, so the ring's top layer survives to carry the round roof.
        for (var x = (int)c - 5; x <= (int)c + 5; x += 2)
        {
            m.Carve(x, f, z0 - 6, x + 1, f + 6, z0);
        }
        Shapes.Cylinder(m, c, z0, 5.5f, f + 6, f + 8, Paint.White);
        m.Fill(x0, f, z0, x1, f + 7, z1, Paint.White);
        // Two rows of windows two layers high, at f + 1 and f + 4, which fit the seven-layer wall
        // with a layer of wall between them.
        Facade.Windows(m, x0, z0, x1, z1, Paint.GlassDark, new Openings(f + 1, 3, 2, 2, 1, 2));
        m.Fill(x0, f + 7, z0, x1, f + 8, z1, Paint.White.Shade(0.92f));
        Shapes.Stepped(m, x0 + 1, z0 + 1, x1 - 1, z1 - 1, f + 8, Paint.Gray, maxLayers: 2);
        Props.Flag(m, (int)c, z0 + 3, f + 8, 6, Paint.Red);
        Park.Fountain(m, c, 6, f, 3);
        m.Fill((int)c - 1, 0, 0, (int)c + 1, f, 3, Paint.Paving);
        Shapes.Frame(m, 0, 0, n, n, f, f + 1, Paint.Hedge);
        // Opens the hedge where the path enters, so it has to follow the frame.
        m.Carve((int)c - 1, f, 0, (int)c + 1, f + 1, 1);
        return m;
    }

    /// <summary>Long symmetric wings and a central tower stepping up to a pyramid, as at Japan's parliament.</summary>
    public static VoxelModel Diet(int lotSize)
    {
        var granite = Rgba.Hex(0xD9CBB0);
        var m = Canvas.Lot(lotSize, 80, Paint.Paving);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var c = n / 2;
        m.Fill(1, f, c - 3, n - 1, f + 8, c + 6, granite);
        Facade.Windows(m, 1, c - 3, n - 1, c + 6, Paint.GlassDark, new Openings(f + 1, 3, 2, 2, 1, 1));
        m.Fill(1, f + 8, c - 3, n - 1, f + 9, c + 6, granite.Shade(0.9f));
        // The tower starts at the ground and passes through the wings, with its front flush with
        // theirs.
        m.Fill(c - 4, f, c - 3, c + 4, f + 16, c + 5, granite);
        // Rows at f + 10 and f + 13 keep the tower's windows above the wings, whose roof ends at f
        // + 9.
        Facade.Windows(m, c - 4, c - 3, c + 4, c + 5, Paint.GlassDark, new Openings(f + 10, 3, 2, 2, 1, 1));
        // The returned layer is the base for the finial, so that it sits on the pyramid however
        // many steps this takes.
        var top = Shapes.Stepped(m, c - 3, c - 2, c + 3, c + 4, f + 16, granite.Shade(0.95f));
        m.Fill(c - 1, top, c, c + 1, top + 3, c + 2, granite);
        Blocks.Portico(m, c - 3, c + 4, c - 3, 2, f, f + 6, granite.Shade(1.05f), 2);
        for (var x = 2; x < n - 2; x += 4)
        {
            Props.RoundTree(m, x, 3, f, 2, 1, Paint.LeafDark);
        }
        return m;
    }

    /// <summary>A red-brick hall with copper-domed corner turrets by the water.</summary>
    public static VoxelModel EllisIsland(int lotSize)
    {
        var copper = Rgba.Hex(0x6FB8A0);
        var m = Canvas.Lot(lotSize, 60, Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        // Water fills the plate up to z 5; the wooden landing placed last bridges the five cells
        // from there to the hall.
        m.Fill(0, 0, 0, n, f, 5, Paint.Water);
        int x0 = 4, x1 = n - 4, z0 = 10, z1 = n - 5;
        m.Fill(x0, f, z0, x1, f + 9, z1, Paint.Brick);
        Facade.Windows(m, x0, z0, x1, z1, Paint.Stone, new Openings(f + 1, 4, 2, 2, 1, 2));
        m.Fill(x0, f + 9, z0, x1, f + 10, z1, Paint.Stone);
        Shapes.Gable(m, x0, z0, x1, z1, f + 10, copper.Shade(0.8f), Paint.Brick, true);
        // Turrets are three cells wide and stand three cells in from either end of the hall. They
        // come after the roof because they rise through it to f + 16.
        foreach (var (tx, tz) in new[] { (x0 + 3, z0), (x1 - 6, z0), (x0 + 3, z1 - 3), (x1 - 6, z1 - 3) })
        {
            m.Fill(tx, f, tz, tx + 3, f + 16, tz + 3, Paint.Stone);
            m.Recolor(tx, f + 12, tz, tx + 3, f + 14, tz + 3, Paint.Brick);
            // A radius of 2.2 on a half-width of 1.5 makes the dome overhang its turret.
            Shapes.Dome(m, tx + 1.5f, f + 16, tz + 1.5f, 2.2f, copper);
            m.Set(tx + 1, f + 18, tz + 1, Paint.Gold);
        }
        Gates.Arch(m, n / 2 - 3, n / 2 + 3, z0, z0 + 1, f, 7);
        m.Fill(n / 2 - 3, f, z0, n / 2 + 3, f + 5, z0 + 1, Paint.GlassDark);
        m.Fill(n / 2 - 5, f, 5, n / 2 + 5, f + 1, z0, Paint.Wood);
        return m;
    }

    /// <summary>A palace front with a triumphal centre, and before it a wide basin with rocks and statues.</summary>
    public static VoxelModel Trevi(int lotSize)
    {
        var travertine = Rgba.Hex(0xE8DFC8);
        var m = Canvas.Lot(lotSize, 50, Paint.Paving);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        m.Fill(1, f, n - 8, n - 1, f + 14, n - 1, travertine);
        Facade.Windows(m, 1, n - 8, n - 1, n - 1, Paint.GlassDark, new Openings(f + 4, 4, 2, 2, 1, 2), Sides.South);
        var c = n / 2;
        m.Fill(c - 5, f, n - 10, c + 5, f + 17, n - 8, travertine.Shade(1.03f));
        Blocks.Portico(m, c - 5, c + 5, n - 10, 1, f + 3, f + 13, Paint.White, 3);
        // A niche one cell deep in the centre block; the statue is then set inside it, so the
        // carve must come first.
        m.Carve(c - 2, f + 3, n - 10, c + 2, f + 11, n - 9);
        m.Fill(c - 1, f + 3, n - 10, c + 1, f + 9, n - 9, Paint.White);
        // Rocks cascade into the pool, where the water spreads to a curved rim.
        for (var k = 0; k < 4; k++)
        {
            // Each step is one cell further forward, one layer lower and two cells narrower: from
            // 12 cells wide at f + 3 to 6 cells wide at f.
            m.Fill(c - 6 + k, f + 3 - k, n - 11 - k, c + 6 - k, f + 4 - k, n - 10 - k, Paint.Stone.Shade(0.9f + k * 0.04f));
        }
        Shapes.Cylinder(m, c, n - 12, 11, f - 1, f, Paint.Pool);
        Shapes.Tube(m, c, n - 12, 12, 11, f, f + 1, travertine);
        // The pool and its rim are full circles that reach back under the palace. This clears that
        // part, and the next fill restores the bottom wall layer removed with it.
        m.Carve(0, f - 1, n - 8, n, f + 1, n);
        m.Fill(1, f, n - 8, n - 1, f + 1, n - 1, travertine);
        m.Fill(c - 4, f, n - 17, c - 3, f + 3, n - 16, Paint.White);
        m.Fill(c + 3, f, n - 17, c + 4, f + 3, n - 16, Paint.White);
        return m;
    }

    /// <summary>A white spiral drum that widens as it rises, beside a plain rectangular tower.</summary>
    public static VoxelModel Guggenheim(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 50, Paint.Paving);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var c = n / 2f - 2;
        for (var k = 0; k < 4; k++)
        {
            // The radii are 7, 8.4, 9.8 and 11.2. Each turn takes three layers, two white and one
            // of glass set back by 0.6, so the white bands stand out.
            var r = 7 + k * 1.4f;
            Shapes.Cylinder(m, c, c + 2, r, f + k * 3, f + k * 3 + 2, Paint.White);
            Shapes.Cylinder(m, c, c + 2, r - 0.6f, f + k * 3 + 2, f + k * 3 + 3, Paint.GlassDark);
        }
        Shapes.Cylinder(m, c, c + 2, 5, f + 12, f + 13, Paint.Glass);
        // Drawn after the drum, so the tower wins wherever the two overlap.
        m.Fill(n - 9, f, n - 10, n - 2, f + 18, n - 2, Paint.Cream);
        Facade.Bands(m, n - 9, n - 10, n - 2, n - 2, Paint.GlassDark, f + 2, 3, 5, 1);
        m.Fill(2, f, 2, n - 2, f + 2, 5, Paint.White);
        m.Recolor(4, f, 2, n - 4, f + 1, 3, Paint.GlassDark);
        return m;
    }

    /// <summary>A ring-shaped headquarters of glass round a wooded garden.</summary>
    public static VoxelModel RingCampus(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 30, Paint.Grass);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var c = n / 2f;
        Shapes.Tube(m, c, c, 15, 10, f, f + 6, Paint.White);
        // Glass replaces the outer and inner skin of the white ring up to f + 5. The white layer
        // left above it shows as a band beneath the metal roof.
        Shapes.Tube(m, c, c, 15, 14, f, f + 5, Paint.Glass);
        Shapes.Tube(m, c, c, 11, 10, f, f + 5, Paint.Glass);
        Shapes.Tube(m, c, c, 15, 10, f + 6, f + 7, Paint.Metal);
        for (var k = 0; k < 6; k++)
        {
            // Six trees stand 60 degrees apart at radius 5, well inside the ring's inner radius of
            // 10.
            var a = k * MathF.Tau / 6;
            Props.RoundTree(m, (int)(c + MathF.Cos(a) * 5), (int)(c + MathF.Sin(a) * 5), f, 2, 1, rng.Vary(Paint.Leaf, 0.15f));
        }
        m.Fill((int)c - 1, f - 1, (int)c - 1, (int)c + 1, f, (int)c + 1, Paint.Pool);
        return m;
    }

    /// <summary>The museum: a classical front, a dinosaur skeleton on the lawn.</summary>
    public static VoxelModel NaturalHistory(int lotSize, ModelRng rng)
    {
        var m = Civic.Classical(lotSize, Paint.Sand.Mix(Paint.Stone, 0.6f), Paint.RoofGreen, 9, null, rng);
        var f = Canvas.Floor(m);
        var bone = Paint.Cream;
        // Clears whatever the hall placed on this part of the lawn; done later, it would remove
        // the bones too.
        m.Carve(4, f, 3, 20, f + 12, 10);
        m.Fill(6, f, 5, 7, f + 4, 6, bone);
        m.Fill(11, f, 5, 12, f + 4, 6, bone);
        m.Fill(5, f + 4, 5, 14, f + 6, 6, bone);
        // The whole skeleton lies in the single plane z = 5, with the neck rising to the head at x
        // 18 and the tail dropping to x 1.
        Shapes.Line(m, 14, f + 5, 5, 19, f + 11, 5, bone);
        m.Fill(18, f + 10, 5, 21, f + 12, 6, bone);
        Shapes.Line(m, 5, f + 4, 5, 1, f + 1, 5, bone);
        return m;
    }

    /// <summary>A quad of halls with a clock tower, a domed library and lawns crossed by paths.</summary>
    public static VoxelModel University(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 70, Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var brick = Paint.Brick.Mix(Paint.Adobe, 0.3f);
        Blocks.Windowed(m, 2, n - 9, n - 2, n - 2, f, 3, brick, Paint.Glass, Paint.Stone, 1, 2);
        Blocks.Windowed(m, 2, 8, 8, n - 9, f, 2, brick, Paint.Glass, Paint.Stone, 1, 2);
        Blocks.Windowed(m, n - 8, 8, n - 2, n - 9, f, 2, brick, Paint.Glass, Paint.Stone, 1, 2);
        var c = n / 2;
        // The tower stands one cell in front of the rear hall, the clock face one cell further and
        // its black hand another, so each remains visible.
        m.Fill(c - 2, f, n - 10, c + 2, f + 24, n - 6, brick);
        m.Fill(c - 1, f + 19, n - 11, c + 1, f + 21, n - 10, Paint.White);
        m.Set(c, f + 20, n - 12, Paint.Black);
        Shapes.Stepped(m, c - 3, n - 11, c + 3, n - 5, f + 24, Paint.RoofGreen);
        // Both paths replace the top ground layer. They cross at the centre, where a low stone
        // disc carries a gold post.
        m.Fill(c - 1, f - 1, 0, c + 1, f, n - 9, Paint.Paving);
        m.Fill(8, f - 1, c - 1, n - 8, f, c + 1, Paint.Paving);
        Shapes.Cylinder(m, c, c, 3, f, f + 1, Paint.Stone);
        m.Fill(c, f + 1, c, c + 1, f + 4, c + 1, Paint.Gold);
        for (var k = 0; k < 4; k++)
        {
            // The two conditions run through the four corners of the quad: k = 0 and 1 at the
            // south, 2 and 3 at the north.
            Props.RoundTree(m, k % 2 == 0 ? 11 : n - 12, k < 2 ? 11 : n - 14, f, 2, 1, rng.Vary(Paint.Leaf, 0.12f));
        }
        return m;
    }

    /// <summary>A pond with a red arched bridge, a five-storey pagoda, stone lanterns and cherry trees.</summary>
    public static VoxelModel JapaneseGarden(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 60, Paint.GrassDark);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        Shapes.Cylinder(m, 10, 12, 7, f - 1, f, Paint.Water);
        for (var k = -4; k <= 4; k++)
        {
            // Integer division shapes the arch: from end to end the deck lies 0, 0, 1, 1, 2, 1, 1,
            // 0, 0 layers above f.
            m.Fill(10 + k, f + (4 - Math.Abs(k)) / 2, 11, 11 + k, f + (4 - Math.Abs(k)) / 2 + 1, 13, Paint.Red);
        }
        int px = n - 8, pz = n - 8;
        for (var k = 0; k < 5; k++)
        {
            var y = f + k * 4;
            // r goes 3, 3, 2, 2, 1, which makes the storeys 5, 5, 3, 3 and 1 cells wide around px.
            // Each roof reaches two cells past the walls.
            var r = 3 - k / 2;
            m.Fill(px - r + 1, y, pz - r + 1, px + r, y + 3, pz + r, k == 0 ? Paint.Red : Paint.Red.Shade(0.9f));
            Gates.Roof(m, px - r - 1, pz - r - 1, px + r + 2, pz + r + 2, y + 3, Paint.DarkGray);
        }
        // Five storeys of four layers end at f + 20, where the spire begins; a change to the
        // storey count must move it.
        m.Fill(px, f + 20, pz, px + 1, f + 25, pz + 1, Paint.Gold);
        foreach (var (lx, lz) in new[] { (20, 4), (4, 22), (22, 20) })
        {
            m.Fill(lx, f, lz, lx + 1, f + 2, lz + 1, Paint.Stone);
            m.Fill(lx - 1, f + 2, lz - 1, lx + 2, f + 3, lz + 2, Paint.Stone.Shade(0.9f));
        }
        for (var k = 0; k < 5; k++)
        {
            // Even trees blossom along the north edge, odd ones have reddish leaves and stand at z
            // 26.
            Props.RoundTree(m, 3 + k * 6, k % 2 == 0 ? n - 3 : 26, f, 2, 1, k % 2 == 0 ? Paint.Blossom : Paint.Red.Mix(Paint.Leaf, 0.3f));
        }
        m.Fill(18, f - 1, 8, 30, f, 10, Paint.Sand);
        m.Fill(18, f - 1, 4, 30, f, 6, Paint.Sand);
        return m;
    }
}
