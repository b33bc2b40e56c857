/*
 * Folds a model's grid size, cell size, origin and cell colours into one 64-bit number, so tests
 * can compare two builds with a single equality check. Mixing depends on order, so the same
 * colours in other cells give another sequence.
 */
using Voxbury.Game.World.Models;

namespace Voxbury.Tests.World;

/// <summary>A fingerprint of what a model looks like: its grid, cell size, placement and the colour of every cell.</summary>
static class ModelHash
{
    public static ulong Of(VoxelModel model)
    {
        var hash = 14695981039346656037UL;
        void Mix(long v) => hash = (hash ^ (ulong)v) * 1099511628211UL;
        Mix(model.SizeX);
        Mix(model.SizeY);
        Mix(model.SizeZ);
        Mix(BitConverter.SingleToInt32Bits(model.VoxelSize));
        Mix(BitConverter.SingleToInt32Bits(model.Origin.X));
        Mix(BitConverter.SingleToInt32Bits(model.Origin.Y));
        Mix(BitConverter.SingleToInt32Bits(model.Origin.Z));
        for (var z = 0; z < model.SizeZ; z++)
        {
            for (var y = 0; y < model.SizeY; y++)
            {
                for (var x = 0; x < model.SizeX; x++)
                {
                    var c = model.Palette[model[x, y, z]];
                    // Hashes the colour, not the palette index, so palette order has no effect.
                    Mix(model[x, y, z] == 0 ? -1 : (c.R << 24) | (c.G << 16) | (c.B << 8) | c.A);
                }
            }
        }
        return hash;
    }
}
