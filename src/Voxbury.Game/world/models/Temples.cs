/*
 * Builds four ancient or holy places as voxel models, working upwards from the ground height f.
 * Each method lays a stepped or boxed base first and uses the height it ends at, or f itself, to
 * place what stands on it. Details such as doors, stairs and causeways come after the mass they
 * cut into, because the later fill wins. Bud and Onion stack thin cylinders of changing radius to
 * make the curved towers and domes.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Ancient and holy places: pyramids, Angkor Wat, St. Basil's.</summary>
internal static class Temples
{
    public static VoxelModel GreatPyramid(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 70, Paint.Sand);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var stone = Paint.Sand.Mix(Paint.Adobe, 0.3f);
        var top = Shapes.Stepped(m, 2, 2, n - 2, n - 2, f, stone);
        // Stepped returns the height it reached, so the gold covers the top three layers.
        // Recolouring keeps the stepped outline, where a fill would leave a square block.
        m.Recolor(n / 2 - 2, top - 3, n / 2 - 2, n / 2 + 2, top, n / 2 + 2, Paint.Gold);
        m.Fill(n / 2 - 1, f, 2, n / 2 + 1, f + 3, 4, stone.Shade(0.7f));
        for (var k = 0; k < 3; k++)
        {
            var px = 3 + k * 3;
            m.Fill(px, f, n - 4, px + 1, f + 1, n - 3, Paint.Adobe);
        }
        Homes.Palm(m, 1, n - 2, f);
        return m;
    }

    public static VoxelModel MayanRuins(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 60, Paint.GrassDark);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var stone = Paint.Stone.Mix(Paint.Sage, 0.3f);
        var y = f;
        for (var k = 0; k < 7; k++)
        {
            // Each terrace is 2 high and 2 cells further in on every side. The seventh is only n −
            // 32 wide, so n must be at least 38 for the 6-cell temple to fit on it.
            m.Fill(4 + k * 2, y, 4 + k * 2, n - 4 - k * 2, y + 2, n - 4 - k * 2, k % 2 == 0 ? stone : stone.Shade(0.9f));
            y += 2;
        }
        m.Fill(n / 2 - 3, y, n / 2 - 3, n / 2 + 3, y + 4, n / 2 + 3, stone);
        m.Fill(n / 2 - 1, y, n / 2 - 3, n / 2 + 1, y + 3, n / 2 - 2, Paint.Black);
        m.Fill(n / 2 - 3, y + 4, n / 2 - 3, n / 2 + 3, y + 5, n / 2 + 3, stone.Shade(0.85f));
        for (var k = 0; k < 7; k++)
        {
            // Each step stands one cell in front of its terrace and rises to that terrace's top:
            // for k = 2 both reach f + 6, the terrace starting at z = 8 and the step at 7.
            m.Fill(n / 2 - 2, f, 4 + k * 2 - 1, n / 2 + 2, f + 2 * k + 2, 4 + k * 2 + 1, stone.Shade(1.1f));
        }
        for (var k = 0; k < 6; k++)
        {
            // Even k counts in from the west edge and odd k from the east; the first three trees
            // stand along the north side, the rest along the south.
            Props.RoundTree(m, k % 2 == 0 ? 1 + k : n - 2 - k, k < 3 ? n - 2 : 1, f, 3, 1, rng.Vary(Paint.LeafDark, 0.15f));
        }
        return m;
    }

    public static VoxelModel AngkorWat(int lotSize)
    {
        var stone = Rgba.Hex(0x9C8F76);
        var m = Canvas.Lot(lotSize, 70, Paint.Grass);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        Shapes.Frame(m, 0, 0, n, n, 0, f, Paint.Water);
        Shapes.Frame(m, 1, 1, n - 1, n - 1, 0, f, Paint.Water);
        // Laid after both moat rings, so that it replaces the water with a causeway across their
        // two cells.
        m.Fill(n / 2 - 2, 0, 0, n / 2 + 2, f, 2, Paint.Stone);
        var y = Shapes.Stepped(m, 4, 4, n - 4, n - 4, f, stone, maxLayers: 3);
        Shapes.Frame(m, 7, 7, n - 7, n - 7, y, y + 2, stone.Shade(0.9f));
        foreach (var (tx, tz) in new[] { (8, 8), (n - 9, 8), (8, n - 9), (n - 9, n - 9) })
        {
            Bud(m, tx, tz, y, 12, 2.2f, stone);
        }
        Bud(m, n / 2, n / 2, y, 20, 3.4f, stone.Shade(1.05f));
        return m;
    }

    // A lotus-bud tower: a round, stepped cone whose rings swell and narrow.
    static void Bud(VoxelModel m, float cx, float cz, int y0, int height, float r, Rgba c)
    {
        for (var k = 0; k < height; k++)
        {
            var t = k / (float)height;
            // The radius shrinks slowly at first and then fast. With r = 2.2 and height 12 it is
            // 2.7 at k = 0, 2.15 at k = 6 and about 0.85 at k = 11; the 0.5 keeps the tip from
            // vanishing.
            var radius = r * (1 - t * t) + 0.5f;
            Shapes.Cylinder(m, cx, cz, radius, y0 + k, y0 + k + 1, k % 4 == 0 ? c.Shade(0.88f) : c);
        }
    }

    public static VoxelModel StBasils(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 70, Paint.Paving);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var c = n / 2f;
        m.Fill(6, f, 6, n - 6, f + 6, n - 6, Paint.Brick);
        m.Recolor(6, f + 5, 6, n - 6, f + 6, n - 6, Paint.White);
        (float x, float z, float r, int h, Rgba a, Rgba b)[] towers =
        [
            (c, c, 3.5f, 20, Paint.Brick, Paint.Gold),
            (9, 9, 2.6f, 10, Paint.Red, Paint.Green),
            (n - 9, 9, 2.6f, 11, Paint.Blue, Paint.Yellow),
            (9, n - 9, 2.6f, 9, Paint.Green, Paint.Red),
            (n - 9, n - 9, 2.6f, 12, Paint.Yellow, Paint.Blue),
        ];
        foreach (var (x, z, r, h, a, b) in towers)
        {
            // Shafts start at f, inside the 6-high base, so a tower with h = 10 shows only 4 cells
            // above it.
            Shapes.Cylinder(m, x, z, r, f, f + h, Paint.Brick.Shade(1.1f));
            Onion(m, x, z, f + h, r + 0.8f, a, b);
        }
        return m;
    }

    // An onion dome in two alternating colours, with a gold tip.
    static void Onion(VoxelModel m, float cx, float cz, int y0, float r, Rgba a, Rgba b)
    {
        float[] profile = [0.8f, 1.05f, 0.85f, 0.5f, 0.2f];
        for (var k = 0; k < profile.Length; k++)
        {
            // The second ring is the widest, at 1.05 r, which gives the bulge. The lower three
            // rings take a, the upper two b.
            Shapes.Cylinder(m, cx, cz, r * profile[k], y0 + k, y0 + k + 1, k < 3 ? a : b);
        }
        m.Fill((int)cx, y0 + profile.Length, (int)cz, (int)cx + 1, y0 + profile.Length + 2, (int)cz + 1, Paint.Gold);
    }
}
