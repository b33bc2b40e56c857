using System.Numerics;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// Far-view detail levels by vertex clustering: every corner snaps to a grid of the given cell size and the
/// faces that collapse are dropped. Voxel faces tile their planes and snapping never reorders corners, so the
/// faces that survive still tile them: no gaps open, small details (windows, speckles) vanish, and a face keeps
/// its colour and direction. Then the faces of each plane, now all on the cell grid, are merged greedily into the
/// fewest rectangles of one colour, so a plain roof or a stretch of grass becomes one quad. Corners that one colour
/// shares in a direction are one vertex.
/// A thin member standing free (a truss, a mast, a pole) would vanish or snap into a loose block a cell wide,
/// leaving a hole or a blot where it stood: its faces are kept as built instead.
/// </summary>
static partial class MeshSimplifier
{
    // A plane's grid bigger than this is left unmerged rather than allocated.
    const int MaxGridCells = 1 << 22;

    readonly record struct Rect(int u0, int v0, int u1, int v1, uint color);

    /// <summary>A face as built, in plane units: u and v extent, the plane's position along d.</summary>
    readonly record struct Face(float plane, float u0, float v0, float u1, float v1, uint color)
    {
        public float Thickness => MathF.Min(u1 - u0, v1 - v0);

        public bool Overlaps(in Face other) => other.u0 < u1 && other.u1 > u0 && other.v0 < v1 && other.v1 > v0;
    }

    /// <summary>
    /// The mesh snapped to <paramref name="cell"/> and merged; with <paramref name="keepColors"/> false faces merge
    /// whatever their colour, which suits a mesh that only casts shadows.
    /// </summary>
    public static FacedMesh Simplify(FacedMesh mesh, float cell, bool keepColors = true)
    {
        var output = new Output();
        var colorOf = keepColors ? mesh.colors : new byte[mesh.colors.Length];
        var members = FindMembers(mesh, colorOf);
        var offAxis = SnapOffAxis(mesh, colorOf, cell);
        for (var b = 0; b < FaceDirection.BucketCount; b++)
        {
            output.BeginBucket(b);
            if (b < FaceDirection.Count)
            {
                MergeBucket(mesh, colorOf, members, b, cell, output);
            }
            foreach (var (p0, p1, p2, normal, color) in offAxis[b])
            {
                output.Triangle(p0, p1, p2, normal, color);
            }
        }
        return output.Finish() ?? mesh;
    }

    readonly record struct SnappedTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, uint color);

    // Faces off the axes cannot merge on a grid; they are snapped and kept as triangles, each in the bucket of the
    // way it looks once snapped, since that is what decides whether it is seen. Their normals stay, as their light does.
    static List<SnappedTriangle>[] SnapOffAxis(FacedMesh mesh, byte[] colors, float cell)
    {
        var buckets = new List<SnappedTriangle>[FaceDirection.BucketCount];
        for (var b = 0; b < buckets.Length; b++)
        {
            buckets[b] = [];
        }
        for (var t = mesh.indexStarts[FaceDirection.Count]; t + 2 < mesh.indices.Length; t += 3)
        {
            var a = Snap(mesh.positions[mesh.indices[t]], cell);
            var b = Snap(mesh.positions[mesh.indices[t + 1]], cell);
            var c = Snap(mesh.positions[mesh.indices[t + 2]], cell);
            var facing = Vector3.Cross(b - a, c - a);
            if (facing.LengthSquared() > 1e-6f)
            {
                var i = mesh.indices[t];
                buckets[FaceDirection.Classify(facing)].Add(new SnappedTriangle(a, b, c, mesh.normals[i], Color(colors, i)));
            }
        }
        return buckets;
    }

    static void MergeBucket(FacedMesh mesh, byte[] colors, HashSet<int> memberFaces, int bucket, float cell, Output output)
    {
        var normal = FaceDirection.normals[bucket];
        var (d, u, v) = Axes(bucket);
        var planes = new Dictionary<int, List<Rect>>();
        // The snapped faces by the plane they were built in: what could cover a member where it stood.
        var surfaces = new Dictionary<float, List<Rect>>();
        var members = new List<(int plane, Face face)>();
        var first = mesh.indexStarts[bucket];
        var end = mesh.indexStarts[bucket + 1];
        for (var t = first; t < end; t += 6)
        {
            // The mesher writes each face as two triangles in a row; anything else is kept as it comes.
            if (t + 5 >= end || !AsFace(mesh, colors, t, d, u, v, out var face))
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
            var plane = (int)MathF.Round(face.plane / cell);
            if (face.Thickness < cell && memberFaces.Contains(t))
            {
                members.Add((plane, face));
                continue;
            }
            AddToPlane(planes, plane, Snapped(face, cell));
            AddToPlane(surfaces, face.plane, Snapped(face, cell));
        }
        // A member on a surface of its plane (a stripe along a wall) goes the surface's way; only a free one is kept.
        var free = new List<Face>();
        foreach (var (plane, face) in members)
        {
            if (surfaces.TryGetValue(face.plane, out var rects) && Covers(rects, face, cell))
            {
                AddToPlane(planes, plane, Snapped(face, cell));
            }
            else
            {
                free.Add(face);
            }
        }
        foreach (var (plane, rects) in planes)
        {
            foreach (var merged in Merge(rects))
            {
                output.Quad(d, u, v, plane * cell, merged.u0 * cell, merged.v0 * cell, merged.u1 * cell, merged.v1 * cell, merged.color, normal);
            }
        }
        foreach (var face in free)
        {
            output.Quad(d, u, v, face.plane, face.u0, face.v0, face.u1, face.v1, face.color, normal);
        }
    }

    static void AddToPlane<TPlane>(Dictionary<TPlane, List<Rect>> planes, TPlane plane, Rect rect) where TPlane : notnull
    {
        if (rect.u1 <= rect.u0 || rect.v1 <= rect.v0)
        {
            return;
        }
        if (!planes.TryGetValue(plane, out var list))
        {
            list = [];
            planes[plane] = list;
        }
        list.Add(rect);
    }

    static Rect Snapped(in Face face, float cell) => new((int)MathF.Round(face.u0 / cell), (int)MathF.Round(face.v0 / cell),
        (int)MathF.Round(face.u1 / cell), (int)MathF.Round(face.v1 / cell), face.color);

    // Whether the cell under the face's middle is taken by a snapped face of its plane.
    static bool Covers(List<Rect> rects, in Face face, float cell)
    {
        var i = (int)MathF.Floor((face.u0 + face.u1) / 2 / cell);
        var j = (int)MathF.Floor((face.v0 + face.v1) / 2 / cell);
        foreach (var r in rects)
        {
            if (i >= r.u0 && i < r.u1 && j >= r.v0 && j < r.v1)
            {
                return true;
            }
        }
        return false;
    }

    // The two triangles at t as one axis-aligned rectangle, when that is what they are.
    static bool AsFace(FacedMesh mesh, byte[] colors, int t, int d, int u, int v, out Face face)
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
        face = new Face(lo[d], lo[u], lo[v], hi[u], hi[v], Color(colors, mesh.indices[t]));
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

    // Paints the plane's rectangles on a grid (a later one wins where snapping made two overlap), then covers it.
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
        // Runs along u then v, or along v then u: a wall of tall windows covers in fewer rectangles one way than the
        // other, and every rectangle saved is two triangles fewer.
        var alongU = Cover((int[])grid.Clone(), width, height);
        var alongV = Cover(Transposed(grid, width, height), height, width);
        var merged = new List<Rect>();
        if (alongV.Count < alongU.Count)
        {
            foreach (var r in alongV)
            {
                merged.Add(new Rect(u0 + r.v0, v0 + r.u0, u0 + r.v1, v0 + r.u1, colors[(int)r.color]));
            }
        }
        else
        {
            foreach (var r in alongU)
            {
                merged.Add(new Rect(u0 + r.u0, v0 + r.v0, u0 + r.u1, v0 + r.v1, colors[(int)r.color]));
            }
        }
        return merged;
    }

    static int[] Transposed(int[] grid, int width, int height)
    {
        var turned = new int[grid.Length];
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
            {
                turned[i * height + j] = grid[j * width + i];
            }
        }
        return turned;
    }

    // Covers the painted grid (emptied on the way) with rectangles in grid cells, each the widest run of one colour
    // index and then as tall as it stays that; the colour field holds the index.
    static List<Rect> Cover(int[] grid, int width, int height)
    {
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
                merged.Add(new Rect(i, j, i + w, j + h, (uint)c));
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
}
