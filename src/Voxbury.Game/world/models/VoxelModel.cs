using System.Numerics;

namespace Voxbury.Game.World.Models;

/// <summary>
/// A dense grid of palette indices (0 = empty), y up, +z north, +x east. By default the model's local
/// origin is the centre of the grid's footprint at the bottom of layer 0, so a building stands on y = 0.
/// Only the model recipes paint; everyone else reads, so a cached model can be shared.
/// </summary>
public sealed class VoxelModel
{
    // Index 0 is the empty cell, so the palette starts with a placeholder entry.
    readonly List<Rgba> palette = [default];
    readonly byte[] cells;

    public VoxelModel(int sizeX, int sizeY, int sizeZ, float voxelSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sizeX);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sizeY);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sizeZ);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(voxelSize);
        SizeX = sizeX;
        SizeY = sizeY;
        SizeZ = sizeZ;
        VoxelSize = voxelSize;
        cells = new byte[sizeX * sizeY * sizeZ];
        Origin = new Vector3(-sizeX * voxelSize / 2, 0, -sizeZ * voxelSize / 2);
    }

    public int SizeX { get; }

    public int SizeY { get; }

    public int SizeZ { get; }

    /// <summary>Edge of one voxel in world units.</summary>
    public float VoxelSize { get; }

    /// <summary>Local position of the low corner of cell (0, 0, 0).</summary>
    public Vector3 Origin { get; internal set; }

    /// <summary>The colours; entry 0 stands for "empty" and is never drawn.</summary>
    public IReadOnlyList<Rgba> Palette => palette;

    /// <summary>Palette index at a cell; 0 for empty cells and for anything outside the grid.</summary>
    public byte this[int x, int y, int z] => Contains(x, y, z) ? cells[Index(x, y, z)] : (byte)0;

    public bool Contains(int x, int y, int z) =>
        (uint)x < (uint)SizeX && (uint)y < (uint)SizeY && (uint)z < (uint)SizeZ;

    /// <summary>Paints one cell; cells outside the grid are skipped, so shapes may overhang the edge.</summary>
    internal void Set(int x, int y, int z, Rgba color)
    {
        if (Contains(x, y, z))
        {
            cells[Index(x, y, z)] = ColorIndex(color);
        }
    }

    /// <summary>Paints the box [x0, x1) × [y0, y1) × [z0, z1), clipped to the grid.</summary>
    internal void Fill(int x0, int y0, int z0, int x1, int y1, int z1, Rgba color) =>
        Apply(x0, y0, z0, x1, y1, z1, ColorIndex(color));

    /// <summary>Empties the box [x0, x1) × [y0, y1) × [z0, z1), clipped to the grid.</summary>
    internal void Carve(int x0, int y0, int z0, int x1, int y1, int z1) => Apply(x0, y0, z0, x1, y1, z1, 0);

    /// <summary>Repaints only the cells of the box that are already solid.</summary>
    internal void Recolor(int x0, int y0, int z0, int x1, int y1, int z1, Rgba color) =>
        Apply(x0, y0, z0, x1, y1, z1, ColorIndex(color), onlySolid: true);

    public bool IsSolid(int x, int y, int z) => this[x, y, z] != 0;

    /// <summary>The raw cells, x fastest, then y, then z.</summary>
    internal ReadOnlySpan<byte> Cells => cells;

    /// <summary>The palette index of a colour, adding it on first use.</summary>
    internal byte ColorIndex(Rgba color)
    {
        var found = palette.IndexOf(color, 1);
        if (found > 0)
        {
            return (byte)found;
        }
        if (palette.Count > byte.MaxValue)
        {
            throw new InvalidOperationException("A voxel model holds at most 255 colours.");
        }
        palette.Add(color);
        return (byte)(palette.Count - 1);
    }

    void Apply(int x0, int y0, int z0, int x1, int y1, int z1, byte index, bool onlySolid = false)
    {
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        z0 = Math.Max(z0, 0);
        x1 = Math.Min(x1, SizeX);
        y1 = Math.Min(y1, SizeY);
        z1 = Math.Min(z1, SizeZ);
        for (var z = z0; z < z1; z++)
        {
            for (var y = y0; y < y1; y++)
            {
                var row = Index(0, y, z);
                for (var x = x0; x < x1; x++)
                {
                    if (!onlySolid || cells[row + x] != 0)
                    {
                        cells[row + x] = index;
                    }
                }
            }
        }
    }

    int Index(int x, int y, int z) => x + SizeX * (y + SizeY * z);
}
