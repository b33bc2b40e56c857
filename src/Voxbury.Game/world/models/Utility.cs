/*
 * Builds voxel models of water, power and storage structures by painting boxes and round shapes
 * into a lot. The methods that return a model follow one pattern: create the lot, read its cell
 * count n and floor layer f, then paint from f upwards. Paint order matters, because a later Fill
 * overwrites earlier cells and a Carve empties them. Boxes are half-open, so 2 to 8 covers cells 2
 * to 7, and whatever falls outside the grid is clipped. Substation calls Pylon, which draws into
 * the model its caller passes in.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Tanks, towers, silos and plant: the shapes of water, power and storage.</summary>
internal static class Utility
{
    /// <summary>
    /// The rng varies the leaf colour of the tree and nothing else, so the tower itself depends on
    /// lotSize and tank alone.
    /// </summary>
    public static VoxelModel WaterTower(int lotSize, Rgba tank, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 40, Paint.Grass);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var c = n / 2f;
        int legTop = f + 9;
        // The offsets -3 and 2 look uneven but are symmetric: the one-cell legs cover c-3 to c-2
        // and c+2 to c+3, equally far from the centre line.
        foreach (var (lx, lz) in new[] { (-3, -3), (2, -3), (-3, 2), (2, 2) })
        {
            m.Fill((int)c + lx, f, (int)c + lz, (int)c + lx + 1, legTop, (int)c + lz + 1, Paint.DarkMetal);
        }
        m.Fill((int)c - 3, f + 4, (int)c - 3, (int)c + 3, f + 5, (int)c + 3, Paint.DarkMetal);
        // Hollows the 6 by 6 slab to a brace one cell wide. It must come before the central pipe
        // is filled, since the carved box would otherwise cut the pipe at this layer.
        m.Carve((int)c - 2, f + 4, (int)c - 2, (int)c + 2, f + 5, (int)c + 2);
        m.Fill((int)c - 1, f, (int)c - 1, (int)c + 1, legTop, (int)c + 1, Paint.Metal);
        Shapes.Cylinder(m, c, c, 4.6f, legTop, legTop + 5, tank);
        Shapes.Cone(m, c, c, legTop + 5, legTop + 8, 4.2f, 1, tank.Shade(0.85f));
        // The inner radius equals the tank's 4.6, so the ring sits round the tank's foot.
        Shapes.Tube(m, c, c, 5.2f, 4.6f, legTop, legTop + 1, Paint.DarkMetal);
        m.Fill(1, f, 1, 3, f + 1, n - 1, Paint.Hedge);
        Props.RoundTree(m, n - 3, 2, f, 2, 1, rng.Vary(Paint.Leaf, 0.1f));
        return m;
    }

    /// <summary>Round tanks on a gravel pad; a low pump house beside them when asked.</summary>
    public static VoxelModel Tanks(int lotSize, int count, float radius, int height, Rgba tank, Rgba band, bool pumpHouse, bool domed)
    {
        var m = Canvas.Lot(lotSize, 40, Paint.Concrete);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        // Lays the tanks on the smallest square grid that holds them: 5 tanks give per = 3, and k
        // = 4 lands in column 1, row 1. With count 0 the loop is skipped and step goes unused.
        var per = (int)MathF.Ceiling(MathF.Sqrt(count));
        var step = (n - 2f) / per;
        for (var k = 0; k < count; k++)
        {
            var cx = 1 + step * (k % per + 0.5f);
            // k / per is an integer division and gives the row. The shift by 2 moves the tanks
            // away from the pump house along the low z edge.
            var cz = 1 + step * (k / per + 0.5f) + (pumpHouse ? 2 : 0);
            Shapes.Cylinder(m, cx, cz, radius, f, f + height, tank);
            m.Recolor(0, f + height - 1, 0, n, f + height, n, band);
            if (domed)
            {
                Shapes.Cone(m, cx, cz, f + height, f + height + 2, radius - 1, radius - 3, tank.Shade(0.9f));
            }
            else
            {
                Shapes.Cylinder(m, cx, cz, radius - 1, f + height - 1, f + height, Paint.Water);
            }
        }
        if (pumpHouse)
        {
            m.Fill(2, f, 1, 8, f + 3, 4, Paint.Brick);
            // The door replaces wall cells already painted, so it has to follow the brick box.
            m.Fill(4, f, 1, 6, f + 2, 2, Paint.DarkMetal);
            m.Fill(1, f + 3, 1, 9, f + 4, 4, Paint.RoofSlate);
            m.Fill(8, f + 1, 2, n - 2, f + 2, 3, Paint.Blue);
        }
        Shapes.Frame(m, 0, 0, n, n, f, f + 1, Paint.Metal);
        // Opens a gate two cells wide in the fence, so it must run after Frame.
        m.Carve(n / 2 - 1, f, 0, n / 2 + 1, f + 1, 1);
        return m;
    }

    /// <summary>Farm silos: tall cylinders with domed caps and a small shed.</summary>
    public static VoxelModel Silos(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 50, Paint.Dirt);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        // With radius 2.8 the silos span x 1.7 to 7.3 and 7.7 to 13.3, leaving a gap of 0.4. In z
        // they start at 7.7, clear of the shed that ends at 6.
        float[] xs = [4.5f, 10.5f];
        for (var k = 0; k < xs.Length; k++)
        {
            var h = 14 + k * 3;
            Shapes.Cylinder(m, xs[k], 10.5f, 2.8f, f, f + h, k == 0 ? Paint.Metal : Paint.Stone);
            Shapes.Cone(m, xs[k], 10.5f, f + h, f + h + 2, 2.2f, 1, Paint.Metal.Shade(1.1f));
        }
        m.Fill(2, f, 2, 8, f + 3, 6, Paint.Red);
        m.Fill(1, f + 3, 2, 9, f + 4, 6, Paint.White);
        m.Fill(n - 5, f, 2, n - 2, f + 2, 5, Paint.Yellow.Mix(Paint.Sand, 0.5f));
        Shapes.Line(m, 7.5f, f + 12, 10, 11, f + 4, 4, Paint.DarkMetal);
        return m;
    }

    /// <summary>Transformers in a fenced yard with a lattice pylon.</summary>
    public static VoxelModel Substation(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 50, Paint.Concrete.Shade(0.9f));
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        Shapes.Frame(m, 1, 1, n - 1, n - 1, f, f + 2, Paint.Metal);
        for (var k = 0; k < 4; k++)
        {
            // The bodies start at x = 4, 10, 16 and 22 and are 4 wide, so 2 cells stay free
            // between neighbours.
            int x = 4 + k * 6, z = 5;
            m.Fill(x, f, z, x + 4, f + 4, z + 4, Paint.Gray);
            m.Fill(x + 1, f + 4, z + 1, x + 2, f + 6, z + 2, Paint.White);
            m.Fill(x + 2, f + 4, z + 2, x + 3, f + 6, z + 3, Paint.White);
        }
        m.Fill(3, f, n - 10, 13, f + 4, n - 3, Paint.Brick);
        m.Fill(2, f + 4, n - 11, 14, f + 5, n - 2, Paint.RoofSlate);
        Pylon(m, n - 8, n - 8, f, 22);
        for (var k = 0; k < 4; k++)
        {
            // Each wire starts at x = 6 + 6k, z = 7, right on top of the second white post of
            // transformer k, and all four end at the pylon's column. Changing the transformer
            // spacing means changing this too.
            Shapes.Line(m, 6 + k * 6, f + 6, 7, n - 8, f + 16, n - 8, Paint.Black);
        }
        return m;
    }

    /// <summary>A tapering lattice tower with cross-arms, centred on the column (cx, cz).</summary>
    public static void Pylon(VoxelModel m, int cx, int cz, int y0, int height)
    {
        for (var y = y0; y < y0 + height; y++)
        {
            // Integer division makes the taper stepwise: for height 22, r is 3 up to offset 7, 2
            // from 8 to 14 and 1 from 15 on.
            var r = Math.Max(1, 3 - (y - y0) * 3 / height);
            foreach (var (dx, dz) in new[] { (-r, -r), (r, -r), (-r, r), (r, r) })
            {
                m.Set(cx + dx, y, cz + dz, Paint.DarkMetal);
            }
            if ((y - y0) % 5 == 4)
            {
                Shapes.Frame(m, cx - r, cz - r, cx + r + 1, cz + r + 1, y, y + 1, Paint.DarkMetal);
            }
        }
        // The exclusive end cx + 6 makes the arm 11 cells wide and centred on cell cx. Both arms
        // hang from the top, so a height below 8 would put the lower one under y0.
        m.Fill(cx - 5, y0 + height - 4, cz, cx + 6, y0 + height - 3, cz + 1, Paint.DarkMetal);
        m.Fill(cx - 4, y0 + height - 8, cz, cx + 5, y0 + height - 7, cz + 1, Paint.DarkMetal);
    }
}
