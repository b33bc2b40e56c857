/*
 * Builds two landmark castles as voxel models on a grass lot. Both raise a stepped stone mound
 * first and use the layer it returns as the base for the walls, so the mound must come before the
 * building. Pine trees stand near the four corners on the lot's own floor.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Castles: Himeji's white keep of stacked roofs, Neuschwanstein's towers.</summary>
internal static class Castles
{
    public static VoxelModel Himeji(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 80, Paint.Grass);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var y = Shapes.Stepped(m, 3, 3, n - 3, n - 3, f, Paint.Stone, maxLayers: 5);
        var c = n / 2;
        for (var k = 0; k < 5; k++)
        {
            // Tiers shrink as r goes 8, 6.5, 5, 3.5, 2, which the casts cut to 8, 6, 5, 3, 2; the
            // first tier is 16 cells by 14, the last 4 by 2.
            var r = 8 - k * 1.5f;
            int x0 = c - (int)r, x1 = c + (int)r, z0 = c - (int)r + 1, z1 = c + (int)r - 1;
            m.Fill(x0, y, z0, x1, y + 3, z1, Paint.White);
            Facade.Windows(m, x0, z0, x1, z1, Paint.DarkGray, new Openings(y + 1, 3, 1, 1, 1, 2));
            Gates.Roof(m, x0 - 1, z0 - 1, x1 + 1, z1 + 1, y + 3, Paint.Gray);
            if (k % 2 == 0)
            {
                Shapes.Gable(m, c - 2, z0 - 2, c + 2, z0, y + 3, Paint.Gray, Paint.White, false);
            }
            y += 4;
        }
        m.Fill(c - 1, y, c - 1, c + 1, y + 2, c + 1, Paint.Gold);
        for (var k = 0; k < 4; k++)
        {
            Props.PineTree(m, k % 2 == 0 ? 1 : n - 2, k < 2 ? 1 : n - 2, f, 1, 6, Paint.Pine);
        }
        return m;
    }

    public static VoxelModel Neuschwanstein(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 90, Paint.GrassDark);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var rock = Paint.Stone.Shade(0.8f);
        var y = Shapes.Stepped(m, 1, 1, n - 1, n - 1, f, rock, maxLayers: 4);
        var wall = Paint.White.Mix(Paint.Stone, 0.25f);
        var slate = Paint.RoofBlue;
        m.Fill(6, y, 12, n - 6, y + 12, n - 8, wall);
        Facade.Windows(m, 6, 12, n - 6, n - 8, Paint.GlassDark, new Openings(y + 2, 4, 3, 2, 1, 3));
        Shapes.Gable(m, 6, 12, n - 6, n - 8, y + 12, slate, wall, true);
        (float x, float z, float r, int h)[] towers = [(8, 10, 2.5f, 22), (n - 8, 10, 2.5f, 18), (n / 2f, 9, 3.2f, 28), (9, n - 7, 2, 16), (n - 10, n - 7, 2.6f, 24)];
        foreach (var (x, z, r, h) in towers)
        {
            Shapes.Cylinder(m, x, z, r, y, y + h, wall);
            // The roof is three radii tall, rounded down, and starts 0.6 wider than the shaft to
            // form eaves: r = 3.2 gives 9 layers. That centre tower ends at y + 37 and has to fit
            // the 45 layers of the canvas (90 / 2).
            Shapes.Cone(m, x, z, y + h, y + h + (int)(r * 3), r + 0.6f, 0.3f, slate);
        }
        m.Fill(n / 2 - 2, f, 1, n / 2 + 2, y, 6, rock.Shade(1.1f));
        for (var k = 0; k < 4; k++)
        {
            Props.PineTree(m, k % 2 * (n - 4) + 2, k < 2 ? 1 : n - 2, f, 1, 8, rng.Vary(Paint.Pine, 0.1f));
        }
        return m;
    }
}
