/*
 * Draws tall landmark structures, each as a fixed recipe of boxes, discs, tubes and cones on a
 * fresh lot. The builders take the lot's width in cells (n) and floor layer (f) from the new model
 * and place parts around a centre, so plans follow the lot while heights and most radii are
 * constants. RocketPad differs in painting onto a model it is given; LaunchPad calls it and then
 * adds the outbuildings. Parts overlap on purpose, and the one painted last shows.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Towers that the world knows by their outline: Eiffel, the Space Needle, Coit, a launch pad.</summary>
internal static class Landmarks
{
    public static VoxelModel Eiffel(int lotSize)
    {
        var iron = Rgba.Hex(0x7A6248);
        var m = Canvas.Lot(lotSize, 150, Paint.Grass);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var c = n / 2f - 0.5f;
        const int height = 70;
        // Four legs curve in from the corners and meet in one shaft; platforms ring them at two heights.
        for (var y = 0; y < height; y++)
        {
            var t = y / (float)height;
            // Distance of each leg from the centre: 14 at the ground, about 3.8 halfway up and
            // about 1 at the top. The legs are two cells thick while spread exceeds 6, which holds
            // up to y = 24, and one cell thick above.
            var spread = 13 * MathF.Pow(1 - t, 2.2f) + 1;
            foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            {
                var x = (int)MathF.Round(c + sx * spread);
                var z = (int)MathF.Round(c + sz * spread);
                m.Fill(x - (spread > 6 ? 1 : 0), f + y, z - (spread > 6 ? 1 : 0), x + 1, f + y + 1, z + 1, iron);
            }
        }
        // The ring sizes are matched to the leg curve by hand: spread is about 9.6 at layer 12 and
        // 4.8 at layer 30, so rings of 10 and 5 just enclose the legs. Changing height or the
        // curve means choosing them again.
        int p1 = 12, p2 = 30;
        foreach (var (py, ring) in new[] { (p1, 10), (p2, 5) })
        {
            Shapes.Frame(m, (int)c - ring, (int)c - ring, (int)c + ring + 2, (int)c + ring + 2, f + py, f + py + 2, iron.Shade(1.15f));
        }
        for (var x = -8; x <= 8; x++)
        {
            // The arch peaks at layer 7 and comes down to layer 0 at x = 8 either way; one step
            // further would give -1, below the floor.
            var ay = (int)(7 - x * x / 10f);
            m.Set((int)c + x + 1, f + ay, (int)c - 10, iron);
            m.Set((int)c - 10, f + ay, (int)c + x + 1, iron);
        }
        m.Fill((int)c, f + height, (int)c, (int)c + 2, f + height + 4, (int)c + 2, iron.Shade(1.2f));
        m.Fill(0, 0, 0, n, f, 3, Paint.Paving);
        return m;
    }

    public static VoxelModel SpaceNeedle(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 150, Paint.Lawn);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var c = n / 2f;
        // The waisted legs, in five-layer drums: slimmest two-thirds of the way up.
        for (var y = 0; y < 50; y += 5)
        {
            // Measured at the drum's middle layer, the waist is about 3.8 in the lowest drum, 1.24
            // in the one starting at 30, and 2.6 in the top one.
            var waist = 1.2f + 2.8f * MathF.Abs(y + 2.5f - 32) / 32f;
            Shapes.Tube(m, c, c, waist + 0.8f, waist - 0.4f, f + y, f + y + 5, Paint.White);
        }
        // The core runs up through the saucer, so it is painted first and the discs and cone cover
        // it where they meet.
        Shapes.Cylinder(m, c, c, 1.2f, f, f + 60, Paint.Gray);
        Shapes.Cylinder(m, c, c, 8, f + 50, f + 51, Paint.White);
        Shapes.Cylinder(m, c, c, 9, f + 51, f + 53, Paint.GlassDark);
        Shapes.Cylinder(m, c, c, 8, f + 53, f + 54, Paint.Orange);
        Shapes.Cone(m, c, c, f + 54, f + 57, 6, 2, Paint.White);
        m.Fill((int)c, f + 57, (int)c, (int)c + 1, f + 64, (int)c + 1, Paint.Metal);
        Shapes.Cylinder(m, c, c, 5, f, f + 2, Paint.White);
        return m;
    }

    /// <summary>A fluted concrete column on a wooded hill, with a loggia at its crown.</summary>
    public static VoxelModel Coit(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 80, Paint.GrassDark);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var c = n / 2f;
        var y = f;
        for (var k = 0; k < 3; k++)
        {
            Shapes.Cylinder(m, c, c, 15 - k * 3, y, y + 1, Paint.Grass.Shade(1 - k * 0.06f));
            y++;
        }
        // The hill's top disc has radius 9, and this 12 by 12 base reaches about 8.5 at its
        // corners, so it just fits.
        m.Fill((int)c - 6, y, (int)c - 6, (int)c + 6, y + 3, (int)c + 6, Paint.Stone);
        var shaftTop = y + 3 + 26;
        Shapes.Cylinder(m, c, c, 3.6f, y + 3, shaftTop, Paint.Cream);
        for (var x = (int)c - 3; x <= (int)c + 3; x += 3)
        {
            // Each stripe spans the full depth of the lot, so it marks front and back of the shaft
            // in one call. Starting at y + 4 keeps it clear of the base.
            m.Recolor(x, y + 4, 0, x + 1, shaftTop - 1, n, Paint.Cream.Shade(0.88f));
        }
        Shapes.Tube(m, c, c, 4.2f, 2.5f, shaftTop, shaftTop + 2, Paint.Cream);
        Shapes.Cylinder(m, c, c, 3.6f, shaftTop + 2, shaftTop + 3, Paint.Cream.Shade(0.9f));
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.Tau / 8;
            Props.RoundTree(m, (int)(c + MathF.Cos(a) * 11), (int)(c + MathF.Sin(a) * 11), f + 1, 2, 1, rng.Vary(Paint.LeafDark, 0.12f));
        }
        return m;
    }

    /// <summary>A rocket on its pad beside a red service gantry, with a flame trench.</summary>
    public static void RocketPad(VoxelModel m, int cx, int cz, int f, int height)
    {
        // Callers need room around (cx, cz): the parts reach 8 cells towards low z and 7 towards
        // high x.
        m.Fill(cx - 6, f, cz - 6, cx + 7, f + 1, cz + 7, Paint.Concrete);
        m.Fill(cx - 2, f, cz - 8, cx + 3, f + 1, cz - 6, Paint.DarkGray);
        Shapes.Cylinder(m, cx + 0.5f, cz + 0.5f, 2.2f, f + 1, f + 1 + height, Paint.White);
        m.Recolor(cx - 3, f + 1 + height / 3, cz - 3, cx + 4, f + 2 + height / 3, cz + 4, Paint.Black);
        m.Recolor(cx - 3, f + height - 4, cz - 3, cx + 4, f + height - 3, cz + 4, Paint.Black);
        Shapes.Cone(m, cx + 0.5f, cz + 0.5f, f + 1 + height, f + 5 + height, 2, 0.4f, Paint.Red);
        foreach (var (dx, dz) in new[] { (-3, 0), (3, 0), (0, -3), (0, 3) })
        {
            m.Fill(cx + dx, f + 1, cz + dz, cx + dx + 1, f + 5, cz + dz + 1, Paint.Red);
        }
        m.Fill(cx + 5, f + 1, cz - 2, cx + 8, f + height + 2, cz + 1, Paint.Red);
        // The arms join the rocket's side to the gantry and must follow the black bands. At height
        // 26 the lower band and the second arm share layer f + 9, and a later recolour would
        // blacken the arm.
        for (var y = f + 4; y < f + height; y += 5)
        {
            m.Fill(cx + 2, y, cz - 1, cx + 5, y + 1, cz, Paint.DarkMetal);
        }
        m.Fill(cx + 5, f + height + 2, cz - 2, cx + 8, f + height + 3, cz + 1, Paint.DarkMetal);
    }

    public static VoxelModel LaunchPad(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 80, Paint.Concrete.Shade(0.9f));
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        // The pad sits two cells left of centre because the gantry sticks out on its right.
        RocketPad(m, n / 2 - 2, n / 2, f, 26);
        m.Fill(1, f, n - 7, 9, f + 4, n - 1, Paint.White);
        Facade.Bands(m, 1, n - 7, 9, n - 1, Paint.GlassDark, f + 2, 3, 1, 1);
        Shapes.Cylinder(m, 5, n - 4, 0.5f, f + 4, f + 7, Paint.Metal);
        Shapes.Cone(m, 5, n - 4, f + 7, f + 8, 0.5f, 2.5f, Paint.White);
        m.Fill(n - 6, f, 2, n - 2, f + 6, 6, Paint.Gray);
        Shapes.Cylinder(m, 4, 4, 2.5f, f, f + 6, Paint.White);
        // The box is much wider than the tank but stops at 8 in x and z, where the pad area begins
        // on a 32-cell lot.
        m.Recolor(0, f + 3, 0, 8, f + 4, 8, Paint.Red);
        return m;
    }
}
