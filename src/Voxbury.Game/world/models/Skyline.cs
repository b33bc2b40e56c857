/*
 * Builds four landmark buildings as voxel models from a lot size and, for two of them, a random
 * source. Each method lays out a lot, reads its cell count n and ground height f, then adds boxes,
 * glass and greenery. The order of steps matters, because a later fill or carve overrides an
 * earlier one in the same cells. Ranges leave out their high end, so f − 1 is the ground's top
 * layer and f the first layer above it.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Signature towers that a plain tower style cannot give.</summary>
internal static class Skyline
{
    /// <summary>Two slim towers bridged at the top, framing a window on the sky.</summary>
    public static VoxelModel SkyPortal(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 130, Paint.Paving);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var c = n / 2;
        var top = f + 55;
        // Legs span c − 10 to c − 4 and c + 4 to c + 10, which leaves an 8-cell gap and lets the
        // bridge end flush with their outer faces.
        foreach (var x0 in new[] { c - 10, c + 4 })
        {
            m.Fill(x0, f, c - 5, x0 + 6, top, c + 5, Paint.White);
            Facade.Windows(m, x0, c - 5, x0 + 6, c + 5, Paint.GlassTeal, new Openings(f + 1, top - f, 1, top - f - 2, 1, 1));
        }
        m.Fill(c - 10, top, c - 5, c + 10, top + 6, c + 5, Paint.White);
        Facade.Bands(m, c - 10, c - 5, c + 10, c + 5, Paint.GlassTeal, top + 1, 2, 2, 1);
        m.Fill(c - 4, top - 2, c - 4, c + 4, top, c + 4, Paint.Teal);
        m.Fill(c - 11, f, c - 6, c + 11, f + 3, c + 6, Paint.Gray);
        // The plinth was filled straight across, so the passage is opened again here; the carve
        // stops at the legs' inner faces.
        m.Carve(c - 4, f, c - 6, c + 4, f + 3, c + 6);
        m.Fill(c - 4, f - 1, 0, c + 4, f, n, Paint.Water);
        return m;
    }

    /// <summary>A tower with planted balconies the whole way up and trees on its roof.</summary>
    public static VoxelModel TreeTower(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 120, Paint.Grass);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var c = n / 2;
        var top = f + 48;
        m.Fill(c - 6, f, c - 6, c + 6, top, c + 6, Paint.Stone);
        Facade.Windows(m, c - 6, c - 6, c + 6, c + 6, Paint.GlassDark, new Openings(f + 1, 3, 16, 2, 2, 1));
        for (var y = f + 3; y < top; y += 6)
        {
            // y grows by 6 a step, so y / 6 grows by exactly 1 and the balconies climb round the
            // four sides in turn. With f = 4, y = 7, 13, 19, 25 gives sides 1, 2, 3, 0.
            var side = (y / 6) % 4;
            var (x0, z0, x1, z1) = side switch
            {
                0 => (c - 7, c - 7, c + 2, c - 6),
                1 => (c + 6, c - 7, c + 7, c + 2),
                2 => (c - 2, c + 6, c + 7, c + 7),
                _ => (c - 7, c - 2, c - 6, c + 7),
            };
            m.Fill(x0, y, z0, x1, y + 2, z1, rng.Vary(Paint.Leaf, 0.15f));
        }
        m.Fill(c - 6, top, c - 6, c + 6, top + 1, c + 6, Paint.Grass);
        Props.RoundTree(m, c - 3, c - 3, top + 1, 2, 2, Paint.LeafDark);
        Props.RoundTree(m, c + 3, c + 2, top + 1, 3, 2, Paint.Leaf);
        Props.RoundTree(m, 3, 3, f, 2, 1, Paint.Leaf);
        Props.RoundTree(m, n - 4, 3, f, 2, 1, Paint.Leaf);
        return m;
    }

    /// <summary>Apartments round a courtyard garden of blossom trees.</summary>
    public static VoxelModel BlossomCourt(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 40, Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var wall = Paint.Pink.Mix(Paint.White, 0.65f);
        var top = f + 12;
        m.Fill(2, f, 2, n - 2, top, n - 2, wall);
        m.Carve(8, f, 8, n - 8, top, n - 8);
        // Runs from z = 2 to 8, the full depth of the south wing, so the gate reaches the court.
        m.Carve(n / 2 - 2, f, 2, n / 2 + 2, f + 3, 8);
        Facade.Windows(m, 2, 2, n - 2, n - 2, Paint.Glass, new Openings(f + 1, 3, 4, 1, 1, 2));
        Facade.Windows(m, 8, 8, n - 8, n - 8, Paint.Glass, new Openings(f + 1, 3, 4, 1, 1, 2));
        m.Fill(2, top, 2, n - 2, top + 1, n - 2, Paint.RoofTile);
        // The roof slab covers the whole block, so the court must be carved a second time at this
        // layer.
        m.Carve(8, top, 8, n - 8, top + 1, n - 8);
        for (var k = 0; k < 4; k++)
        {
            // k % 2 picks the column and k / 2 the row, giving 10 or 21 on each axis. These cells
            // are fixed and do not follow n as the walls do.
            Props.RoundTree(m, 10 + k % 2 * 11, 10 + k / 2 * 11, f, 2, 1, Paint.Blossom);
        }
        Park.Fountain(m, n / 2, n / 2, f, 2);
        return m;
    }

    /// <summary>Colourful boxes stacked off-centre, with screens and signs on their faces.</summary>
    public static VoxelModel Harajuku(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 100, Paint.Paving);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        Rgba[] colors = [Paint.Pink, Paint.Yellow, Paint.Teal, Paint.Purple, Paint.Orange, Paint.White];
        var y = f;
        for (var k = 0; k < 6; k++)
        {
            var h = rng.Range(5, 9);
            var dx = rng.Range(-3, 4);
            var dz = rng.Range(-3, 4);
            int x0 = 7 + dx, x1 = n - 7 + dx, z0 = 7 + dz, z1 = n - 7 + dz;
            m.Fill(x0, y, z0, x1, y + h, z1, colors[k]);
            Facade.Bands(m, x0, z0, x1, z1, Paint.GlassDark, y + 1, 3, h / 3, 1);
            // The sign hangs one cell in front of the south face and takes the colour two places
            // on, so it never matches its own box; box 4 wraps round to colour 0.
            m.Fill(x0 + 2, y + 1, z0 - 1, x0 + 6, y + h - 1, z0, colors[(k + 2) % colors.Length]);
            y += h;
        }
        m.Fill(n / 2 - 4, y, n / 2 - 1, n / 2 + 4, y + 6, n / 2, Paint.Black);
        m.Fill(n / 2 - 3, y + 1, n / 2 - 2, n / 2 + 3, y + 5, n / 2 - 1, Paint.Pink);
        return m;
    }
}
