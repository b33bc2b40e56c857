namespace Voxbury.Game.World.Models;

/// <summary>Small things that many models scatter about: trees, bushes, parked cars, benches.</summary>
internal static class Props
{
    /// <summary>A trunk of trunkHeight layers from y0 under a rounded crown (radius 1 or more cells).</summary>
    public static void RoundTree(VoxelModel m, int x, int z, int y0, int trunkHeight, int radius, Rgba leaf)
    {
        m.Fill(x, y0, z, x + 1, y0 + trunkHeight, z + 1, Paint.Trunk);
        var y = y0 + trunkHeight;
        int r = radius, r2 = Math.Max(0, radius - 1);
        m.Fill(x - r, y, z - r2, x + r + 1, y + 1 + r2, z + r2 + 1, leaf);
        m.Fill(x - r2, y, z - r, x + r2 + 1, y + 1 + r2, z + r + 1, leaf);
        m.Fill(x - r2, y + 1 + r2, z - r2, x + r2 + 1, y + 2 + r2, z + r2 + 1, leaf);
    }

    /// <summary>A cone of shrinking squares, two layers a step; height layers of crown above a one-layer trunk.</summary>
    public static void PineTree(VoxelModel m, int x, int z, int y0, int radius, int height, Rgba leaf)
    {
        m.Fill(x, y0, z, x + 1, y0 + 1, z + 1, Paint.Trunk);
        var steps = Math.Max(1, height / 2);
        for (var k = 0; k < steps; k++)
        {
            var r = Math.Max(0, radius - k * (radius + 1) / steps);
            var top = k == steps - 1 ? y0 + 1 + height : y0 + 3 + 2 * k;
            m.Fill(x - r, y0 + 1 + 2 * k, z - r, x + r + 1, top, z + r + 1, leaf);
        }
    }

    /// <summary>A clipped tree: a square crown (2 × radius + 1 across, two layers) with a smaller cap.</summary>
    public static void BoxTree(VoxelModel m, int x, int z, int y0, int trunkHeight, int radius, Rgba leaf)
    {
        m.Fill(x, y0, z, x + 1, y0 + trunkHeight, z + 1, Paint.Trunk);
        var y = y0 + trunkHeight;
        m.Fill(x - radius, y, z - radius, x + radius + 1, y + 2, z + radius + 1, leaf);
        m.Fill(x - radius + 1, y + 2, z - radius + 1, x + radius, y + 3, z + radius, leaf);
    }

    public static void Bush(VoxelModel m, int x, int z, int y0, int w, int d, Rgba leaf) =>
        m.Fill(x, y0, z, x + w, y0 + 1, z + d, leaf);

    /// <summary>A parked car seen from above at building scale: a body two cells long and a lighter roof.</summary>
    public static void ParkedCar(VoxelModel m, int x, int z, int y0, bool alongX, Rgba body)
    {
        var (w, d) = alongX ? (2, 1) : (1, 2);
        m.Fill(x, y0, z, x + w, y0 + 1, z + d, body);
    }

    /// <summary>Parking bays along x: painted lines on the layer below y0 and a car in some bays.</summary>
    public static void ParkingRow(VoxelModel m, int x0, int x1, int z, int y0, bool facingNorth, ModelRng rng)
    {
        for (var x = x0; x < x1; x++)
        {
            if ((x - x0) % 2 == 0)
            {
                m.Fill(x, y0 - 1, z, x + 1, y0, z + 2, Paint.LineWhite);
            }
            else if (rng.Chance(0.6f))
            {
                m.Fill(x, y0, facingNorth ? z : z + 1, x + 1, y0 + 1, facingNorth ? z + 1 : z + 2, rng.Pick(CarColors));
            }
        }
    }

    /// <summary>A flag on a pole: the pole from y0, the cloth on its top two layers, out to +x.</summary>
    public static void Flag(VoxelModel m, int x, int z, int y0, int height, Rgba cloth)
    {
        m.Fill(x, y0, z, x + 1, y0 + height, z + 1, Paint.Metal);
        m.Fill(x + 1, y0 + height - 2, z, x + 3, y0 + height, z + 1, cloth);
    }

    public static readonly Rgba[] CarColors =
    [
        Paint.Red, Paint.Blue, Paint.White, Paint.Yellow, Paint.Black, Paint.Green, Paint.Gray, Paint.Orange,
    ];

    public static readonly Rgba[] FlowerColors = [Paint.Red, Paint.Yellow, Paint.Pink, Paint.Purple, Paint.White, Paint.Orange];
}
