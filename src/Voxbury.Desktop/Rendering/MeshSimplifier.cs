using System.Numerics;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// Far-view detail levels by vertex clustering: every corner snaps to a grid of the given cell size and the
/// faces that collapse are dropped. Voxel faces tile their planes and snapping never reorders corners, so the
/// faces that survive still tile them: no gaps open, small details (windows, speckles, thin poles) vanish, and
/// a face keeps its colour and direction. Then the faces of each plane, now all on the cell grid, are merged
/// greedily into the fewest rectangles of one colour, so a plain roof or a stretch of grass becomes one quad.
/// </summary>
static class MeshSimplifier
{
    // A plane's grid bigger than this is left unmerged rather than allocated.
    const int MaxGridCells = 1 << 22;

    readonly record struct Rect(int u0, int v0, int u1, int v1, uint color);

    /// <summary>
    /// The mesh snapped to <paramref name="cell"/> and merged; with <paramref name="keepColors"/> false faces merge
    /// whatever their colour, which suits a mesh that only casts shadows.
    /// </summary>
    public static FacedMesh Simplify(FacedMesh mesh, float cell, bool keepColors = true)
    {
        var output = new Output();
        var colorOf = keepColors ? mesh.colors : new byte[mesh.colors.Length];
        for (var b = 0; b < FaceDirection.BucketCount; b++)
        {
            output.BeginBucket(b);
            if (b == FaceDirection.Other)
            {
                CopySnapped(mesh, colorOf, b, cell, output);
            }
            else
            {
                MergeBucket(mesh, colorOf, b, cell, output);
            }
        }
        return output.Finish() ?? mesh;
    }

    // Tilted faces cannot merge on a grid; they are snapped and kept as triangles.
    static void CopySnapped(FacedMesh mesh, byte[] colors, int bucket, float cell, Output output)
    {
        for (var t = mesh.indexStarts[bucket]; t + 2 < mesh.indexStarts[bucket + 1]; t += 3)
        {
            var a = Snap(mesh.positions[mesh.indices[t]], cell);
            var b = Snap(mesh.positions[mesh.indices[t + 1]], cell);
            var c = Snap(mesh.positions[mesh.indices[t + 2]], cell);
            if (Vector3.Cross(b - a, c - a).LengthSquared() > 1e-6f)
            {
                var i = mesh.indices[t];
                output.Triangle(a, b, c, mesh.normals[i], Color(colors, i));
            }
        }
    }

    static void MergeBucket(FacedMesh mesh, byte[] colors, int bucket, float cell, Output output)
    {
        var normal = FaceDirection.normals[bucket];
        var d = MathF.Abs(normal.X) > 0.5f ? 0 : MathF.Abs(normal.Y) > 0.5f ? 1 : 2;
        var u = (d + 1) % 3;
        var v = (d + 2) % 3;
        var planes = new Dictionary<int, List<Rect>>();
        var first = mesh.indexStarts[bucket];
        var end = mesh.indexStarts[bucket + 1];
        for (var t = first; t < end; t += 6)
        {
            // The mesher writes each face as two triangles in a row; anything else is kept as it comes.
            if (t + 5 >= end || !AsRect(mesh, colors, t, cell, d, u, v, out var plane, out var rect))
            {
                var last = Math.Min(t + 6, end);
                for (var k = t; k + 2 < last; k += 3)
                {
                    var a = Snap(mesh.positions[mesh.indices[k]], cell);
                    var b = Snap(mesh.positions[mesh.indices[k + 1]], cell);
                    var c = Snap(mesh.positions[mesh.indices[k + 2]], cell);
                    if (Vector3.Cross(b - a, c - a).LengthSquared() > 1e-6f)
                    {
                        output.Triangle(a, b, c, normal, Color(colors, mesh.indices[k]));
                    }
                }
                continue;
            }
            if (rect.u1 > rect.u0 && rect.v1 > rect.v0)
            {
                if (!planes.TryGetValue(plane, out var list))
                {
                    list = [];
                    planes[plane] = list;
                }
                list.Add(rect);
            }
        }
        foreach (var (plane, rects) in planes)
        {
            foreach (var merged in Merge(rects))
            {
                output.Quad(d, u, v, plane * cell, merged, cell, normal);
            }
        }
    }

    // The two triangles at t as one axis-aligned rectangle in grid cells, when that is what they are.
    static bool AsRect(FacedMesh mesh, byte[] colors, int t, float cell, int d, int u, int v, out int plane, out Rect rect)
    {
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        var area = 0f;
        for (var k = 0; k < 6; k += 3)
        {
            var a = mesh.positions[mesh.indices[t + k]];
            var b = mesh.positions[mesh.indices[t + k + 1]];
            var c = mesh.positions[mesh.indices[t + k + 2]];
            area += Vector3.Cross(b - a, c - a).Length() / 2;
            lo = Vector3.Min(lo, Vector3.Min(a, Vector3.Min(b, c)));
            hi = Vector3.Max(hi, Vector3.Max(a, Vector3.Max(b, c)));
        }
        plane = (int)MathF.Round(lo[d] / cell);
        rect = new Rect((int)MathF.Round(lo[u] / cell), (int)MathF.Round(lo[v] / cell),
            (int)MathF.Round(hi[u] / cell), (int)MathF.Round(hi[v] / cell), Color(colors, mesh.indices[t]));
        var boxArea = (hi[u] - lo[u]) * (hi[v] - lo[v]);
        return hi[d] - lo[d] < 1e-4f && MathF.Abs(boxArea - area) <= 1e-3f * MathF.Max(1, boxArea)
            && SameColor(mesh, colors, t);
    }

    static bool SameColor(FacedMesh mesh, byte[] colors, int t)
    {
        var color = Color(colors, mesh.indices[t]);
        for (var k = 1; k < 6; k++)
        {
            if (Color(colors, mesh.indices[t + k]) != color)
            {
                return false;
            }
        }
        return true;
    }

    // Paints the plane's rectangles on a grid (a later one wins where snapping made two overlap), then covers
    // each run of one colour with the widest, then tallest, rectangles.
    static List<Rect> Merge(List<Rect> rects)
    {
        int u0 = int.MaxValue, v0 = int.MaxValue, u1 = int.MinValue, v1 = int.MinValue;
        foreach (var r in rects)
        {
            u0 = Math.Min(u0, r.u0);
            v0 = Math.Min(v0, r.v0);
            u1 = Math.Max(u1, r.u1);
            v1 = Math.Max(v1, r.v1);
        }
        var width = u1 - u0;
        var height = v1 - v0;
        if ((long)width * height > MaxGridCells)
        {
            return rects;
        }
        var colors = new List<uint> { 0 };
        var grid = new int[width * height];
        foreach (var r in rects)
        {
            var index = colors.IndexOf(r.color, 1);
            if (index < 0)
            {
                index = colors.Count;
                colors.Add(r.color);
            }
            for (var j = r.v0 - v0; j < r.v1 - v0; j++)
            {
                Array.Fill(grid, index, j * width + r.u0 - u0, r.u1 - r.u0);
            }
        }
        var merged = new List<Rect>();
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width;)
            {
                var c = grid[j * width + i];
                if (c == 0)
                {
                    i++;
                    continue;
                }
                var w = 1;
                while (i + w < width && grid[j * width + i + w] == c)
                {
                    w++;
                }
                var h = 1;
                while (j + h < height && RowIs(grid, width, i, w, j + h, c))
                {
                    h++;
                }
                for (var jj = j; jj < j + h; jj++)
                {
                    Array.Clear(grid, jj * width + i, w);
                }
                merged.Add(new Rect(u0 + i, v0 + j, u0 + i + w, v0 + j + h, colors[c]));
                i += w;
            }
        }
        return merged;
    }

    static bool RowIs(int[] grid, int width, int i, int w, int row, int c)
    {
        for (var k = i; k < i + w; k++)
        {
            if (grid[row * width + k] != c)
            {
                return false;
            }
        }
        return true;
    }

    static uint Color(byte[] colors, int vertex) => BitConverter.ToUInt32(colors, vertex * 4);

    static Vector3 Snap(Vector3 p, float cell) =>
        new(MathF.Round(p.X / cell) * cell, MathF.Round(p.Y / cell) * cell, MathF.Round(p.Z / cell) * cell);

    sealed class Output
    {
        readonly List<Vector3> positions = [];
        readonly List<Vector3> normals = [];
        readonly List<byte> colors = [];
        readonly List<ushort> indices = [];
        readonly int[] indexStarts = new int[FaceDirection.BucketCount + 1];
        readonly int[] vertexStarts = new int[FaceDirection.BucketCount + 1];

        public void BeginBucket(int bucket)
        {
            indexStarts[bucket] = indices.Count;
            vertexStarts[bucket] = positions.Count;
        }

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, uint color)
        {
            var first = Add(a, normal, color);
            Add(b, normal, color);
            Add(c, normal, color);
            indices.AddRange([first, (ushort)(first + 1), (ushort)(first + 2)]);
        }

        /// <summary>A rectangle in plane d, wound so that cross(b − a, c − a) points along the normal.</summary>
        public void Quad(int d, int u, int v, float plane, Rect r, float cell, Vector3 normal)
        {
            Vector3 Corner(int i, int j)
            {
                var p = Vector3.Zero;
                p[d] = plane;
                p[u] = i * cell;
                p[v] = j * cell;
                return p;
            }
            var a = Corner(r.u0, r.v0);
            var b = Corner(r.u1, r.v0);
            var c = Corner(r.u1, r.v1);
            var e = Corner(r.u0, r.v1);
            // cross(u, v) is +d for the cyclic axis order, so the +d face runs a, b, c, e and the −d face the reverse.
            var first = Add(a, normal, r.color);
            if (normal[d] > 0)
            {
                Add(b, normal, r.color);
                Add(c, normal, r.color);
                Add(e, normal, r.color);
            }
            else
            {
                Add(e, normal, r.color);
                Add(c, normal, r.color);
                Add(b, normal, r.color);
            }
            indices.AddRange([first, (ushort)(first + 1), (ushort)(first + 2), first, (ushort)(first + 2), (ushort)(first + 3)]);
        }

        /// <summary>The mesh, or null when it no longer fits 16-bit indices (snapped overlaps can split faces).</summary>
        public FacedMesh? Finish()
        {
            if (positions.Count > ushort.MaxValue)
            {
                return null;
            }
            indexStarts[^1] = indices.Count;
            vertexStarts[^1] = positions.Count;
            return new FacedMesh([.. positions], [.. normals], [.. colors], [.. indices], indexStarts, vertexStarts);
        }

        ushort Add(Vector3 p, Vector3 normal, uint color)
        {
            var index = (ushort)positions.Count;
            positions.Add(p);
            normals.Add(normal);
            colors.AddRange(BitConverter.GetBytes(color));
            return index;
        }
    }
}
