namespace Voxbury.Game.World.Models;

/// <summary>Building parts the public and industrial models share: windowed blocks, porticos, doors.</summary>
internal static class Blocks
{
    public const int Storey = 3;

    /// <summary>A flat-roofed block of storeys with punched windows on every side; returns the layer above its roof.</summary>
    public static int Windowed(VoxelModel m, int x0, int z0, int x1, int z1, int y0, int storeys, Rgba wall, Rgba glass, Rgba trim, int windowWidth = 1, int gap = 2)
    {
        var top = y0 + storeys * Storey;
        m.Fill(x0, y0, z0, x1, top, z1, wall);
        Facade.Windows(m, x0, z0, x1, z1, glass, new Openings(y0 + 1, Storey, storeys, 1, windowWidth, gap));
        m.Fill(x0, top, z0, x1, top + 1, z1, Paint.RoofTar);
        Facade.Parapet(m, x0, z0, x1, z1, top, trim);
        return top + 1;
    }

    /// <summary>A row of square columns standing south of the wall at z, under a beam on layer y1.</summary>
    public static void Portico(VoxelModel m, int x0, int x1, int z, int depth, int y0, int y1, Rgba c, int step = 2)
    {
        for (var x = x0; x < x1; x += step)
        {
            m.Fill(x, y0, z - depth, x + 1, y1, z - depth + 1, c);
        }
        m.Fill(x0, y1, z - depth, x1, y1 + 1, z, c);
    }

    /// <summary>A triangular gable over [x0, x1) facing south, depth cells deep, from layer y.</summary>
    public static int Pediment(VoxelModel m, int x0, int x1, int z0, int z1, int y, Rgba c) =>
        Shapes.Gable(m, x0, z0, x1, z1, y, c, c, false);

    /// <summary>Front steps down to the ground south of z, one layer less per cell.</summary>
    public static void Steps(VoxelModel m, int x0, int x1, int z, int y0, int count, Rgba c)
    {
        for (var k = 0; k < count; k++)
        {
            m.Fill(x0, y0, z - k - 1, x1, y0 + count - k, z - k, c);
        }
    }

    /// <summary>Garage doors on the south wall at z: count doors of width w, gap 1 apart, starting at x.</summary>
    public static void Doors(VoxelModel m, int x, int z, int y0, int count, int w, int h, Rgba c)
    {
        for (var k = 0; k < count; k++)
        {
            m.Recolor(x + k * (w + 1), y0, z, x + k * (w + 1) + w, y0 + h, z + 1, c);
        }
    }
}
