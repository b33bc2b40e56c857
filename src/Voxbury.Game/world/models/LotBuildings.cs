/*
 * Builds the voxel models of the special lots from boxes and shapes placed in cell coordinates. A
 * builder first gets a ground plate or a finished hall, reads back n, the cell count, and f, the
 * first layer above the ground, and measures from those two. Later steps paint over or cut into
 * earlier ones, so the order of calls is part of the shape. LotRecipes registers the builders, and
 * ModelCatalog runs them with a generator seeded by the model id; adding or moving a random draw
 * therefore changes everything drawn after it.
 */
namespace Voxbury.Game.World.Models;

/// <summary>The buildings of the special lots: bank, city hall, parking garage, airport, port and their moon versions.</summary>
internal static class LotBuildings
{
    public static VoxelModel Bank(ModelRng rng)
    {
        var m = Civic.Classical(32, Paint.White, Paint.RoofSlate, 6, null, rng);
        var f = Canvas.Floor(m);
        var n = Canvas.Cells(m);
        // The one-layer box spans the whole lot, so the band runs round every side of the hall
        // without knowing where its walls stand.
        m.Recolor(0, f + 7, 0, n, f + 8, n, Paint.Gold);
        // A gold coin set in the pediment and a vault door behind the columns.
        Shapes.CylinderZ(m, n / 2 - 4, n / 2 - 3, n / 2f, f + 10.5f, 1.6f, Paint.Gold);
        m.Fill(n / 2 - 1, f + 1, n / 2 - 2, n / 2 + 1, f + 4, n / 2 - 1, Paint.Metal);
        return m;
    }

    /// <summary>
    /// The same hall as Bank in other colours, with a colour where Bank passes null; nothing is
    /// added afterwards.
    /// </summary>
    public static VoxelModel CityHall(ModelRng rng) =>
        Civic.Classical(32, Paint.Cream, Paint.RoofGreen, 6, Rgba.Hex(0x6FB8A0), rng);

    /// <summary>A three-deck garage: open slabs on columns, cars on each deck, a ramp and a stair tower.</summary>
    public static VoxelModel ParkingGarage(ModelRng rng)
    {
        var m = Canvas.Lot(32, 40, Paint.Concrete);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 1, x1 = n - 1, z0 = 2, z1 = n - 1;
        for (var deck = 0; deck < 4; deck++)
        {
            // Each storey takes three layers, one of slab and two of open space, so the slabs lie
            // at f, f + 3, f + 6 and f + 9.
            var y = f + deck * 3;
            m.Fill(x0, y, z0, x1, y + 1, z1, Paint.Concrete.Shade(deck % 2 == 0 ? 1 : 0.95f));
            if (deck > 0)
            {
                m.Recolor(x0, y, z0, x1, y + 1, z0 + 1, Paint.Yellow);
            }
            // Columns fill the two layers above a slab at its front and back edges. The top slab
            // gets them too, so they end at f + 12.
            for (var x = x0; x < x1; x += 7)
            {
                m.Fill(x, y + 1, z0, x + 1, y + 3, z0 + 1, Paint.Concrete.Shade(0.85f));
                m.Fill(x, y + 1, z1 - 1, x + 1, y + 3, z1, Paint.Concrete.Shade(0.85f));
            }
            // Cars stand on the lower three slabs; the fourth stays empty.
            if (deck < 3)
            {
                // Cars are two cells long on a step of three, which leaves one cell between
                // neighbours. The front and back rows draw separately, and a colour is drawn only
                // when a car is placed.
                for (var x = x0 + 1; x < x1 - 3; x += 3)
                {
                    if (rng.Chance(0.5f))
                    {
                        m.Fill(x, y + 1, z0 + 2, x + 2, y + 2, z0 + 4, rng.Pick(Props.CarColors));
                    }
                    if (rng.Chance(0.5f))
                    {
                        m.Fill(x, y + 1, z1 - 4, x + 2, y + 2, z1 - 2, rng.Pick(Props.CarColors));
                    }
                }
            }
        }
        // Placed after the slabs so that it cuts through them; at f + 13 it ends one layer above
        // the highest columns.
        m.Fill(x1 - 3, f, z0 + 5, x1, f + 13, z0 + 9, Paint.Brick);
        m.Recolor(x1 - 3, f, z0 + 5, x1, f + 13, z0 + 6, Paint.GlassDark);
        m.Fill(2, f + 12, 0, 9, f + 15, 1, Paint.Blue);
        m.Fill(4, f + 13, 0, 7, f + 14, 1, Paint.White);
        // The drive replaces the plate from layer 0 up to f, so it lies flush with the ground and
        // stops at the first slab's edge.
        m.Fill(n / 2 - 2, 0, 0, n / 2 + 2, f, z0, Paint.Asphalt);
        return m;
    }

    public static VoxelModel Airport(ModelRng rng)
    {
        var m = Canvas.Lot(128, 70, Paint.Grass);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        Runway(m, n, f, Paint.Asphalt);
        // Taxiway and apron join without a gap: z 20 to 22, then 22 to 38, where the terminal's
        // front wall begins.
        m.Fill(6, 0, 20, n - 6, f, 22, Paint.Asphalt);
        m.Fill(4, 0, 22, n - 4, f, 38, Paint.Concrete);
        // Terminal with a glass front along the apron, a tower at its east end and a hangar to the west.
        m.Fill(14, f, 38, n - 12, f + 6, n - 8, Paint.White);
        Facade.Bands(m, 14, 38, n - 12, n - 8, Paint.Glass, f + 1, 3, 2, 2);
        // The roof's box is one cell larger than the terminal to the south and north, which gives
        // it eaves.
        Shapes.Gable(m, 14, 37, n - 12, n - 7, f + 6, Paint.Metal, Paint.White, true);
        m.Fill(n - 9, f, 40, n - 5, f + 20, 44, Paint.White);
        // The cab is one cell wider than the shaft on all four sides.
        m.Fill(n - 10, f + 20, 39, n - 4, f + 23, 45, Paint.GlassDark);
        m.Fill(n - 10, f + 23, 39, n - 4, f + 24, 45, Paint.White);
        m.Fill(n - 7, f + 24, 42, n - 6, f + 27, 43, Paint.Red);
        // The hangar's curved roof is made of layers that lose a cell at both z ends on every
        // second step: 24, 24, 25, 25, 26, 26 on the south side. Each layer is also slightly
        // darker than the one below.
        for (var k = 0; k < 6; k++)
        {
            m.Fill(2, f + k, 24 + k / 2, 12, f + k + 1, n - 4 - k / 2, Paint.Gray.Shade(1 - k * 0.02f));
        }
        // The door is painted into the front face, so it has to follow the loop.
        m.Fill(3, f, 24, 11, f + 4, 25, Paint.DarkGray);
        // With z = 28 the wings span z 22 to 36 and stay on the apron.
        ParkedPlane(m, 30, 28, f);
        Props.ParkingRow(m, 16, n - 14, n - 6, f, false, rng);
        return m;
    }

    public static VoxelModel Spaceport()
    {
        var m = Canvas.Lot(128, 80, Paint.Regolith);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        Runway(m, n, f, Paint.MoonRoad);
        Landmarks.RocketPad(m, 16, 38, f, 30);
        // A landing pad one layer high. The yellow ring and the three bars forming an H lie in
        // that same layer, so they repaint the pad and must come after it.
        Shapes.Cylinder(m, 44, 36, 8, f, f + 1, Paint.Concrete);
        Shapes.Tube(m, 44, 36, 6, 5, f, f + 1, Paint.Yellow);
        m.Fill(42, f, 33, 43, f + 1, 39, Paint.Yellow);
        m.Fill(45, f, 33, 46, f + 1, 39, Paint.Yellow);
        m.Fill(43, f, 35, 45, f + 1, 37, Paint.Yellow);
        m.Fill(26, f, n - 14, n - 4, f + 6, n - 4, MoonParts.Hull);
        Facade.Bands(m, 26, n - 14, n - 4, n - 4, Paint.GlassDark, f + 2, 3, 1, 2);
        MoonParts.Dome(m, 34, n - 9, f + 6, 5, MoonParts.DomeGlass);
        MoonParts.Antenna(m, n - 6, 30, f, 18);
        MoonParts.Habitat(m, 4, 20, n - 6, f, 2.5f);
        MoonParts.Crater(m, n - 12, 8, f, 4);
        return m;
    }

    public static VoxelModel Port(ModelRng rng)
    {
        var m = Canvas.Lot(128, 70, Paint.Water);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        // The basin is the ground plate itself; quay, piers and yard stand one layer above it.
        m.Fill(0, 0, 34, n, f + 1, n, Paint.Concrete);
        m.Fill(6, 0, 12, 14, f + 1, 34, Paint.Concrete);
        m.Fill(n - 14, 0, 8, n - 6, f + 1, 34, Paint.Concrete);
        m.Recolor(0, f, 34, n, f + 1, 35, Paint.Yellow);
        // Everything on the quay and piers stands on q, one layer above f, because their decks
        // fill layer f.
        var q = f + 1;
        // With z = 36 the boom starts at z 22, twelve cells out over the water from the quay edge
        // at 34.
        Crane(m, 22, 36, q, Paint.Orange);
        Crane(m, 40, 36, q, Paint.Blue);
        Rgba[] boxes = [Paint.Red, Paint.Blue, Paint.Green, Paint.Orange, Paint.Yellow, Paint.Teal, Paint.White];
        for (var row = 0; row < 3; row++)
        {
            for (var k = 0; k < 6; k++)
            {
                // Range excludes its upper bound, so a stack is one to three containers high.
                var h = 1 + rng.Range(0, 3);
                for (var level = 0; level < h; level++)
                {
                    // Containers are 5 by 2 cells, with one cell between stacks and two between
                    // rows. The last stack ends at x 43, short of the warehouse at 46.
                    m.Fill(8 + k * 6, q + level, 42 + row * 4, 13 + k * 6, q + level + 1, 44 + row * 4, rng.Pick(boxes));
                }
            }
        }
        m.Fill(46, q, 42, n - 2, q + 6, n - 4, Paint.Brick);
        Shapes.Gable(m, 46, 42, n - 2, n - 4, q + 6, Paint.RoofSlate, Paint.Brick, true);
        Blocks.Doors(m, 47, 42, q, 3, 4, 4, Paint.Metal);
        // A lighthouse at the end of the east pier.
        Shapes.Cylinder(m, n - 10, 10.5f, 2.2f, q, q + 14, Paint.White);
        // Both red boxes are wider than the shaft, so the stripes go right round it.
        m.Recolor(n - 13, q + 4, 7, n - 7, q + 6, 14, Paint.Red);
        m.Recolor(n - 13, q + 9, 7, n - 7, q + 11, 14, Paint.Red);
        Shapes.Cylinder(m, n - 10, 10.5f, 1.6f, q + 14, q + 16, Paint.Lamp);
        Shapes.Cone(m, n - 10, 10.5f, q + 16, q + 18, 2.4f, 0.6f, Paint.Red);
        return m;
    }

    public static VoxelModel RoverBase()
    {
        var m = Canvas.Lot(128, 50, Paint.Regolith);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        // Only the top ground layer becomes road, from z 14 to 24; the rovers stand directly north
        // of it and the garage starts at 28.
        m.Fill(0, f - 1, 14, n, f, 24, Paint.MoonRoad);
        MoonParts.Dome(m, 14, 40, f, 9, MoonParts.DomeGlass);
        MoonParts.Dome(m, 34, 44, f, 6, MoonParts.DomeGlass);
        MoonParts.Habitat(m, 20, 30, 44, f, 2);
        // The garage: a long white shed with bay doors and rovers parked before it.
        m.Fill(40, f, 28, n - 3, f + 6, 40, MoonParts.Hull);
        Blocks.Doors(m, 41, 28, f, 4, 4, 4, Paint.DarkGray);
        Shapes.Gable(m, 40, 28, n - 3, 40, f + 6, Paint.Gray, MoonParts.Hull, true);
        for (var k = 0; k < 3; k++)
        {
            // Rovers start at x 42, 48 and 54, four cells wide with two between them.
            var rx = 42 + k * 6;
            m.Fill(rx, f, 24, rx + 4, f + 1, 27, Paint.DarkGray);
            m.Fill(rx, f + 1, 24, rx + 4, f + 2, 27, k % 2 == 0 ? Paint.Orange : Paint.White);
            m.Fill(rx + 1, f + 2, 25, rx + 3, f + 3, 27, Paint.GlassDark);
        }
        for (var k = 0; k < 3; k++)
        {
            MoonParts.SolarArray(m, 4 + k * 12, n - 10, f, 10, 4);
        }
        MoonParts.Antenna(m, n - 6, n - 8, f, 16);
        // The rims of the two craters end at z 11 and 12, short of the road at 14.
        MoonParts.Crater(m, 10, 6, f, 4);
        MoonParts.Crater(m, n - 12, 8, f, 3);
        return m;
    }

    // A long runway along x on the south side: threshold bars, dashed centre line and edge lines.
    static void Runway(VoxelModel m, int n, int f, Rgba surface)
    {
        // Markings replace just the top layer of the surface, so they lie flush with it. They have
        // to be painted after the surface fill.
        var line = f - 1;
        m.Fill(2, 0, 6, n - 2, f, 18, surface);
        m.Fill(2, line, 6, n - 2, f, 7, Paint.LineWhite);
        m.Fill(2, line, 17, n - 2, f, 18, Paint.LineWhite);
        // Dashes are three cells long with gaps of three. They start at 8 and end by n - 6, so
        // they never run into the threshold bars at either end.
        for (var x = 8; x < n - 8; x += 6)
        {
            m.Fill(x, line, 11, x + 3, f, 13, Paint.LineWhite);
        }
        foreach (var x in new[] { 3, n - 6 })
        {
            for (var z = 8; z < 17; z += 2)
            {
                m.Fill(x, line, z, x + 3, f, z + 1, Paint.LineWhite);
            }
        }
    }

    // A parked airliner at building scale, nose to the east.
    static void ParkedPlane(VoxelModel m, int x, int z, int f)
    {
        Shapes.CylinderX(m, x, x + 16, f + 2.5f, z + 1, 1.6f, Paint.White);
        m.Fill(x + 16, f + 1, z, x + 17, f + 3, z + 2, Paint.White);
        m.Fill(x + 5, f + 2, z - 6, x + 9, f + 3, z + 8, Paint.Metal);
        m.Fill(x, f + 4, z, x + 2, f + 8, z + 2, Paint.Blue);
        m.Fill(x, f + 3, z - 2, x + 2, f + 4, z + 4, Paint.Metal);
        m.Recolor(x + 1, f + 3, z - 1, x + 16, f + 4, z + 3, Paint.Blue);
    }

    // A ship-to-shore crane: four legs, a portal beam and a boom reaching out over the water.
    static void Crane(VoxelModel m, int x, int z, int f, Rgba c)
    {
        const int height = 18;
        foreach (var (dx, dz) in new[] { (0, 0), (8, 0), (0, 6), (8, 6) })
        {
            m.Fill(x + dx, f, z + dz, x + dx + 1, f + height, z + dz + 1, c);
        }
        m.Fill(x, f + height, z - 14, x + 9, f + height + 2, z + 12, c);
        // Hollowing the solid beam along its full length leaves two rails, at x and x + 8,
        // directly above the legs. The cab below hangs between them.
        m.Carve(x + 1, f + height, z - 14, x + 8, f + height + 2, z + 12);
        m.Fill(x + 3, f + height - 2, z - 10, x + 6, f + height, z - 7, Paint.White);
        m.Fill(x + 4, f + 6, z - 9, x + 5, f + height - 2, z - 8, Paint.DarkMetal);
    }
}
