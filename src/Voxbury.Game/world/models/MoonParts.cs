namespace Voxbury.Game.World.Models;

/// <summary>The pieces of a moon base: domes, habitat tubes, antennas, solar arrays, craters.</summary>
internal static class MoonParts
{
    public static readonly Rgba Hull = Rgba.Hex(0xE8E8EC);
    public static readonly Rgba DomeGlass = Rgba.Hex(0x9ED8F0);
    public static readonly Rgba Panel = Rgba.Hex(0x27407A);
    public static readonly Rgba PanelFrame = Rgba.Hex(0xC0C4CC);

    /// <summary>A glass dome on a white ring, with a door to the south.</summary>
    public static void Dome(VoxelModel m, float cx, float cz, int f, float r, Rgba glass)
    {
        Shapes.Cylinder(m, cx, cz, r, f, f + 1, Hull);
        Shapes.Dome(m, cx, f + 1, cz, r, glass);
        m.Fill((int)cx - 1, f, (int)(cz - r) - 1, (int)cx + 1, f + 2, (int)(cz - r) + 1, Hull);
    }

    /// <summary>A habitat module: a white tube on legs lying along x, with a window band.</summary>
    public static void Habitat(VoxelModel m, int x0, int x1, int z, int f, float r)
    {
        Shapes.CylinderX(m, x0, x1, f + r + 0.5f, z + 0.5f, r, Hull);
        m.Recolor(x0, (int)(f + r), z - (int)r - 1, x1, (int)(f + r) + 1, z, Paint.GlassDark);
        m.Fill(x0, f, z, x0 + 1, f + 1, z + 1, Paint.DarkMetal);
        m.Fill(x1 - 1, f, z, x1, f + 1, z + 1, Paint.DarkMetal);
    }

    /// <summary>A mast with a dish facing south and a red light on top.</summary>
    public static void Antenna(VoxelModel m, int x, int z, int f, int height)
    {
        m.Fill(x, f, z, x + 1, f + height, z + 1, PanelFrame);
        m.Set(x, f + height, z, Paint.Red);
        Shapes.Cylinder(m, x + 0.5f, z - 0.5f, 2, f + height - 4, f + height - 3, Hull);
        m.Fill(x - 1, f + height - 5, z - 1, x + 2, f + height - 2, z, Hull);
    }

    /// <summary>A solar array: a dark panel on legs, tilted by a one-cell step, with a light frame.</summary>
    public static void SolarArray(VoxelModel m, int x0, int z0, int f, int width, int depth)
    {
        m.Fill(x0 + 1, f, z0 + 1, x0 + 2, f + 1, z0 + 2, PanelFrame);
        m.Fill(x0 + width - 2, f, z0 + 1, x0 + width - 1, f + 1, z0 + 2, PanelFrame);
        var half = depth / 2;
        m.Fill(x0, f + 1, z0, x0 + width, f + 2, z0 + half, Panel);
        m.Fill(x0, f + 2, z0 + half, x0 + width, f + 3, z0 + depth, Panel);
        m.Recolor(x0, f + 1, z0, x0 + width, f + 2, z0 + 1, PanelFrame);
        m.Recolor(x0, f + 2, z0 + depth - 1, x0 + width, f + 3, z0 + depth, PanelFrame);
    }

    /// <summary>A shallow crater: a raised rim round a dark floor, one layer below the top of the ground.</summary>
    public static void Crater(VoxelModel m, float cx, float cz, int f, float r)
    {
        Shapes.Tube(m, cx, cz, r + 1, r - 0.5f, f, f + 1, Paint.Regolith.Shade(1.08f));
        Shapes.Cylinder(m, cx, cz, r - 0.5f, f - 1, f, Paint.RegolithDark);
    }
}
