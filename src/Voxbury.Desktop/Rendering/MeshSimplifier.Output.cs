using System.Numerics;

namespace Voxbury.Desktop.Rendering;

static partial class MeshSimplifier
{
    /// <summary>
    /// Collects one simplified mesh bucket by bucket. The shader takes a face's colour from the last corner of each
    /// triangle (the provoking vertex) rather than blending its corners, so only that corner must carry the face's
    /// colour: a rectangle's two triangles both end on its far corner (u1, v1), which no other rectangle of the plane
    /// has as its own far corner, and every other corner is shared whatever colour the faces around it have.
    /// </summary>
    sealed class Output
    {
        readonly List<Vector3> positions = [];
        readonly List<Vector3> normals = [];
        readonly List<byte> colors = [];
        readonly List<bool> carriesColor = [];
        readonly List<ushort> indices = [];
        readonly int[] indexStarts = new int[FaceDirection.BucketCount + 1];
        readonly int[] vertexStarts = new int[FaceDirection.BucketCount + 1];
        // Faces off the axes share a bucket with other normals, so a corner is known by its place and normal.
        readonly Dictionary<(Vector3, Vector3), ushort> corners = [];
        readonly Dictionary<(Vector3, Vector3, uint), ushort> colored = [];

        public void BeginBucket(int bucket)
        {
            corners.Clear();
            colored.Clear();
            indexStarts[bucket] = indices.Count;
            vertexStarts[bucket] = positions.Count;
        }

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, uint color) =>
            indices.AddRange([Corner(a, normal, color), Corner(b, normal, color), Colored(c, normal, color)]);

        /// <summary>The rectangle [u0, u1] × [v0, v1] in plane d at <paramref name="plane"/>, wound so that cross(b − a, c − a) points along the normal.</summary>
        public void Quad(int d, int u, int v, float plane, float u0, float v0, float u1, float v1, uint color, Vector3 normal)
        {
            Vector3 At(float i, float j)
            {
                var p = Vector3.Zero;
                p[d] = plane;
                p[u] = i;
                p[v] = j;
                return p;
            }
            var a = Corner(At(u0, v0), normal, color);
            var b = Corner(At(u1, v0), normal, color);
            var e = Corner(At(u0, v1), normal, color);
            var c = Colored(At(u1, v1), normal, color);
            // cross(u, v) is +d for the cyclic axis order, so the +d face runs a, b, c, e and the −d face the reverse;
            // each triangle is rotated to end on c.
            if (normal[d] > 0)
            {
                indices.AddRange([a, b, c, e, a, c]);
            }
            else
            {
                indices.AddRange([a, e, c, b, a, c]);
            }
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

        // A corner whose colour no triangle shows: any vertex at the place will do.
        ushort Corner(Vector3 p, Vector3 normal, uint color)
        {
            if (!corners.TryGetValue((p, normal), out var index))
            {
                index = Add(p, normal, color);
                corners[(p, normal)] = index;
            }
            return index;
        }

        // The corner that gives a face its colour: the vertex at the place when it shows no colour yet or this one.
        ushort Colored(Vector3 p, Vector3 normal, uint color)
        {
            if (colored.TryGetValue((p, normal, color), out var index))
            {
                return index;
            }
            if (corners.TryGetValue((p, normal), out index) && !carriesColor[index])
            {
                BitConverter.TryWriteBytes(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(colors).Slice(index * 4, 4), color);
            }
            else
            {
                index = Add(p, normal, color);
                corners.TryAdd((p, normal), index);
            }
            carriesColor[index] = true;
            colored[(p, normal, color)] = index;
            return index;
        }

        ushort Add(Vector3 p, Vector3 normal, uint color)
        {
            var index = (ushort)positions.Count;
            positions.Add(p);
            normals.Add(normal);
            colors.AddRange(BitConverter.GetBytes(color));
            carriesColor.Add(false);
            return index;
        }
    }
}
