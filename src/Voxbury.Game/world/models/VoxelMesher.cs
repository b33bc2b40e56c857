/*
 * Converts the cells of a VoxelModel into a MeshData of coloured quads. For each axis and each
 * facing, Build walks the slices; FillMask records which faces of a slice are visible, and
 * MergeMask joins equal neighbours into rectangles and hands them to a QuadSink. The sink collects
 * vertices and indices and turns Full when the next quad would pass the vertex limit, which stops
 * the loops early. The mask is scratch memory shared by the slices of one axis: it must be filled
 * before it is merged, and merging uses it up.
 */
using System.Numerics;

namespace Voxbury.Game.World.Models;

/// <summary>
/// Turns a voxel model into quads: faces between two solid cells are dropped, and coplanar faces of one
/// colour are merged greedily, slice by slice along each axis. Every triangle (a, b, c) has
/// cross(b − a, c − a) along the outward normal.
/// </summary>
public static class VoxelMesher
{
    /// <summary>The most vertices 16-bit indices can address.</summary>
    public const int MaxVertices = ushort.MaxValue;

    public static MeshData Build(VoxelModel model)
    {
        var sink = new QuadSink(model);
        int[] size = [model.SizeX, model.SizeY, model.SizeZ];
        for (var d = 0; d < 3 && !sink.Full; d++)
        {
            // u and v follow d cyclically, so d = 1 (y) gives u = 2 (z) and v = 0 (x). The winding
            // chosen in AddQuad relies on this order.
            var u = (d + 1) % 3;
            var v = (d + 2) % 3;
            // One mask serves both facings and all slices of the axis without being cleared,
            // because FillMask writes every cell of it.
            var mask = new byte[size[u] * size[v]];
            foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            {
                for (var slice = 0; slice < size[d] && !sink.Full; slice++)
                {
                    FillMask(model, mask, d, u, v, size, slice, side);
                    MergeMask(sink, mask, d, u, v, size, slice, side);
                }
            }
        }
        return sink.ToMesh();
    }

    // A mask cell holds the colour of a face of this slice that looks into an empty cell, else 0.
    static void FillMask(VoxelModel model, byte[] mask, int d, int u, int v, int[] size, int slice, int side)
    {
        var cells = model.Cells;
        // Distance in the flat array between neighbours along x, y and z; a 4 × 3 × 2 model gives
        // 1, 4 and 12.
        int[] stride = [1, model.SizeX, model.SizeX * model.SizeY];
        var next = slice + side;
        // At the edge of the grid there is no neighbour, so the face counts as visible. The test
        // also guards the lookup below, which would otherwise leave the array or wrap into another
        // row.
        var hasNext = next >= 0 && next < size[d];
        var step = side * stride[d];
        for (var j = 0; j < size[v]; j++)
        {
            var at = slice * stride[d] + j * stride[v];
            for (var i = 0; i < size[u]; i++, at += stride[u])
            {
                var here = cells[at];
                mask[i + j * size[u]] = here != 0 && (!hasNext || cells[at + step] == 0) ? here : (byte)0;
            }
        }
    }

    static void MergeMask(QuadSink sink, byte[] mask, int d, int u, int v, int[] size, int slice, int side)
    {
        var width = size[u];
        for (var j = 0; j < size[v]; j++)
        {
            for (var i = 0; i < width;)
            {
                var color = mask[i + j * width];
                if (color == 0)
                {
                    i++;
                    continue;
                }
                var w = 1;
                // Grows along u first, then adds whole rows along v. A block 3 wide and 2 high in
                // one colour becomes a single quad instead of six.
                while (i + w < width && mask[i + w + j * width] == color)
                {
                    w++;
                }
                var h = 1;
                while (j + h < size[v] && RowMatches(mask, width, i, w, j + h, color))
                {
                    h++;
                }
                for (var jj = j; jj < j + h; jj++)
                {
                    // Cleared cells read as empty, so later rows do not emit the same faces again.
                    Array.Clear(mask, i + jj * width, w);
                }
                // A face towards +d lies on the far side of its cell: slice 2 gives plane 3 for
                // side 1 and plane 2 for side -1.
                if (!sink.AddQuad(d, u, v, side > 0 ? slice + 1 : slice, i, j, w, h, side, color))
                {
                    return;
                }
                i += w;
            }
        }
    }

    static bool RowMatches(byte[] mask, int width, int i, int w, int row, byte color)
    {
        for (var k = i; k < i + w; k++)
        {
            if (mask[k + row * width] != color)
            {
                return false;
            }
        }
        return true;
    }

    sealed class QuadSink(VoxelModel model)
    {
        readonly List<Vector3> positions = [];
        readonly List<Vector3> normals = [];
        readonly List<byte> colors = [];
        readonly List<ushort> indices = [];

        public bool Full { get; private set; }

        public bool AddQuad(int d, int u, int v, int plane, int i, int j, int w, int h, int side, byte color)
        {
            // Checked before anything is added, so the lists stay consistent. 16383 quads use
            // 65532 vertices; one more would need 65536, over the limit of 65535.
            if (positions.Count + 4 > MaxVertices)
            {
                Full = true;
                return false;
            }
            var a = Corner(d, u, v, plane, i, j);
            var b = Corner(d, u, v, plane, i + w, j);
            var c = Corner(d, u, v, plane, i + w, j + h);
            var e = Corner(d, u, v, plane, i, j + h);
            var normal = Vector3.Zero;
            normal[d] = side;
            // cross(u, v) is +d for the cyclic axis order, so the +d face runs a, b, c, e and the −d face the reverse.
            var first = (ushort)positions.Count;
            if (side > 0)
            {
                positions.AddRange([a, b, c, e]);
            }
            else
            {
                positions.AddRange([a, e, c, b]);
            }
            // The four vertices repeat colour and normal, as quads share no vertices with each
            // other.
            var rgba = model.Palette[color];
            for (var k = 0; k < 4; k++)
            {
                normals.Add(normal);
                colors.AddRange([rgba.R, rgba.G, rgba.B, rgba.A]);
            }
            indices.AddRange([first, (ushort)(first + 1), (ushort)(first + 2), first, (ushort)(first + 2), (ushort)(first + 3)]);
            return true;
        }

        /// <summary>
        /// Full becomes true when a quad has been refused, so the flag tells the caller that the
        /// mesh is incomplete.
        /// </summary>
        public MeshData ToMesh() => new([.. positions], [.. normals], [.. colors], [.. indices], Full);

        Vector3 Corner(int d, int u, int v, int plane, int i, int j)
        {
            var p = Vector3.Zero;
            p[d] = plane;
            p[u] = i;
            p[v] = j;
            return model.Origin + p * model.VoxelSize;
        }
    }
}
