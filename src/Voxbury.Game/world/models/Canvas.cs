namespace Voxbury.Game.World.Models;

/// <summary>Empty models laid out the way the lots and vehicles expect them.</summary>
internal static class Canvas
{
    /// <summary>Thickness of a building's own ground plate, in world units.</summary>
    public const float BaseHeight = 2;

    /// <summary>
    /// A model covering a whole lot, with its ground plate painted. Lots set their building one unit into the
    /// ground, so the plate shows one unit above the street, as the lot's own kerb does.
    /// </summary>
    public static VoxelModel Lot(int lotSize, float heightUnits, Rgba ground, float voxelSize = 2)
    {
        var cells = (int)(lotSize / voxelSize);
        var m = new VoxelModel(cells, (int)MathF.Ceiling(heightUnits / voxelSize), cells, voxelSize);
        m.Fill(0, 0, 0, cells, Floor(m), cells, ground);
        return m;
    }

    /// <summary>The first layer above the ground plate.</summary>
    public static int Floor(VoxelModel m) => (int)(BaseHeight / m.VoxelSize);

    /// <summary>Cells across the lot.</summary>
    public static int Cells(VoxelModel m) => m.SizeX;
}
