using System.Numerics;
using Voxbury.Game.World.Models;

namespace Voxbury.Tests.Desktop;

/// <summary>Small meshes for the renderer's tests, wound as the voxel mesher winds them.</summary>
static class GeometryBuilders
{
    /// <summary>An upward-facing grid of n × n square quads of <paramref name="cell"/> units at height y, colours alternating.</summary>
    public static MeshData TiledFloor(int n, float cell, float y = 0)
    {
        var positions = new List<Vector3>();
        var indices = new List<ushort>();
        var colors = new List<byte>();
        for (var i = 0; i < n; i++)
        {
            for (var j = 0; j < n; j++)
            {
                var first = (ushort)positions.Count;
                // Corners in (z, x) order as the mesher emits +y faces: (x0,z0), (x0,z1), (x1,z1), (x1,z0).
                positions.AddRange([
                    new(i * cell, y, j * cell), new(i * cell, y, (j + 1) * cell),
                    new((i + 1) * cell, y, (j + 1) * cell), new((i + 1) * cell, y, j * cell)]);
                indices.AddRange([first, (ushort)(first + 1), (ushort)(first + 2), first, (ushort)(first + 2), (ushort)(first + 3)]);
                var shade = (byte)((i + j) % 2 == 0 ? 200 : 100);
                for (var k = 0; k < 4; k++)
                {
                    colors.AddRange([shade, shade, shade, 255]);
                }
            }
        }
        var normals = Enumerable.Repeat(Vector3.UnitY, positions.Count).ToArray();
        return new MeshData([.. positions], normals, [.. colors], [.. indices], false);
    }

    /// <summary>An upward-facing floor of unit squares, one per letter of the map (row r at z = r, column c at x = c), one colour per letter.</summary>
    public static MeshData Floor(string[] map)
    {
        var positions = new List<Vector3>();
        var indices = new List<ushort>();
        var colors = new List<byte>();
        for (var z = 0; z < map.Length; z++)
        {
            for (var x = 0; x < map[z].Length; x++)
            {
                var first = (ushort)positions.Count;
                positions.AddRange([new(x, 0, z), new(x, 0, z + 1), new(x + 1, 0, z + 1), new(x + 1, 0, z)]);
                indices.AddRange([first, (ushort)(first + 1), (ushort)(first + 2), first, (ushort)(first + 2), (ushort)(first + 3)]);
                var shade = (byte)map[z][x];
                for (var k = 0; k < 4; k++)
                {
                    colors.AddRange([shade, shade, shade, 255]);
                }
            }
        }
        var normals = Enumerable.Repeat(Vector3.UnitY, positions.Count).ToArray();
        return new MeshData([.. positions], normals, [.. colors], [.. indices], false);
    }

    public static float Area(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Length() / 2;
}
