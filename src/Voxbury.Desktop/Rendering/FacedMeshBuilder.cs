using System.Numerics;
using System.Runtime.InteropServices;
using Voxbury.Game.World.Models;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// Collects triangles from model meshes (moved into place and tinted) into per-direction buckets and emits
/// <see cref="FacedMesh"/>es of at most 65,535 vertices each, starting a new one whenever the next would overflow.
/// </summary>
sealed class FacedMeshBuilder
{
    /// <summary>
    /// With 65,535 vertices the highest index is 65,534, which fits a ushort.
    /// </summary>
    const int MaxVertices = ushort.MaxValue;

    sealed class Bucket
    {
        public readonly List<Vector3> positions = [];
        public readonly List<Vector3> normals = [];
        public readonly List<byte> colors = [];
        public readonly List<int> indices = [];
    }

    readonly Bucket[] buckets = [.. Enumerable.Range(0, FaceDirection.BucketCount).Select(_ => new Bucket())];
    readonly List<FacedMesh> done = [];
    /// <summary>
    /// remap[b][v] is the position in bucket b of source vertex v of the current mesh, or -1 while
    /// it has not been copied there.
    /// </summary>
    readonly int[][] remap = [.. Enumerable.Range(0, FaceDirection.BucketCount).Select(_ => Array.Empty<int>())];
    int vertexCount;

    /// <summary>Adds every triangle of <paramref name="mesh"/> placed by <paramref name="world"/>, colours multiplied by <paramref name="tint"/>.</summary>
    public void Add(MeshData mesh, in Matrix4x4 world, Vector4 tint)
    {
        PrepareRemap(mesh.VertexCount);
        var idx = mesh.indices;
        // One or two leftover indices at the end form no triangle and are ignored.
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            AddTriangle(mesh, world, tint, idx[t], idx[t + 1], idx[t + 2]);
        }
    }

    /// <summary>Adds one triangle of <paramref name="mesh"/>; call <see cref="BeginMesh"/> before the first of a mesh.</summary>
    public void AddTriangle(MeshData mesh, in Matrix4x4 world, Vector4 tint, int i0, int i1, int i2)
    {
        var a = Vector3.Transform(mesh.positions[i0], world);
        var b = Vector3.Transform(mesh.positions[i1], world);
        var c = Vector3.Transform(mesh.positions[i2], world);
        // The direction comes from the winding of the placed corners, not the stored normals, so
        // the rotation in world is already accounted for.
        var bucketIndex = FaceDirection.Classify(Vector3.Cross(b - a, c - a));
        // Assumes three new vertices even if some would be shared, and checks before the first is
        // added: a flush between corners would leave earlier indices pointing into emptied
        // buckets. At 65,532 the triangle still fits; at 65,533 a new mesh starts.
        if (vertexCount + 3 > MaxVertices)
        {
            Flush();
        }
        var bucket = buckets[bucketIndex];
        var map = remap[bucketIndex];
        bucket.indices.Add(Vertex(bucket, map, mesh, world, tint, i0, a));
        bucket.indices.Add(Vertex(bucket, map, mesh, world, tint, i1, b));
        bucket.indices.Add(Vertex(bucket, map, mesh, world, tint, i2, c));
    }

    /// <summary>Readies the vertex sharing for a new source mesh of <paramref name="vertices"/> vertices.</summary>
    public void BeginMesh(int vertices) => PrepareRemap(vertices);

    /// <summary>Every mesh built so far, the open one included; the builder is empty afterwards.</summary>
    public List<FacedMesh> Finish()
    {
        Flush();
        // A copy, so clearing done does not empty the list handed out.
        var result = new List<FacedMesh>(done);
        done.Clear();
        return result;
    }

    int Vertex(Bucket bucket, int[] map, MeshData mesh, in Matrix4x4 world, Vector4 tint, int source, Vector3 position)
    {
        // Sharing works within one bucket only; a source vertex used by faces of two directions is
        // stored once in each.
        if (map[source] >= 0)
        {
            return map[source];
        }
        var local = bucket.positions.Count;
        map[source] = local;
        bucket.positions.Add(position);
        bucket.normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.normals[source], world)));
        for (var k = 0; k < 4; k++)
        {
            // A channel of 200 with tint 0.5 becomes 100; with tint 2 the 400 is capped at 255.
            bucket.colors.Add((byte)Math.Clamp(MathF.Round(mesh.colors[source * 4 + k] * tint[k]), 0, 255));
        }
        vertexCount++;
        return local;
    }

    /// <summary>
    /// Forgets the previous source mesh, whose vertex numbers would otherwise match unrelated
    /// vertices. Arrays only grow, and just the part this mesh can index is reset.
    /// </summary>
    void PrepareRemap(int vertices)
    {
        for (var b = 0; b < remap.Length; b++)
        {
            if (remap[b].Length < vertices)
            {
                remap[b] = new int[vertices];
            }
            Array.Fill(remap[b], -1, 0, vertices);
        }
    }

    void Flush()
    {
        if (vertexCount > 0)
        {
            done.Add(Concatenate());
        }
        foreach (var bucket in buckets)
        {
            bucket.positions.Clear();
            bucket.normals.Clear();
            bucket.colors.Clear();
            bucket.indices.Clear();
        }
        foreach (var map in remap)
        {
            // The buckets are empty now, so every remembered position is stale; the current mesh's
            // remaining triangles copy their vertices again.
            Array.Fill(map, -1);
        }
        vertexCount = 0;
    }

    // Straight into arrays of the final size: the city's chunks are hundreds of thousands of vertices, and lists
    // copied into arrays doubled the garbage their build leaves.
    FacedMesh Concatenate()
    {
        var indexCount = 0;
        foreach (var bucket in buckets)
        {
            indexCount += bucket.indices.Count;
        }
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colors = new byte[vertexCount * 4];
        var indices = new ushort[indexCount];
        var indexStarts = new int[FaceDirection.BucketCount + 1];
        var vertexStarts = new int[FaceDirection.BucketCount + 1];
        var vertex = 0;
        var index = 0;
        for (var b = 0; b < buckets.Length; b++)
        {
            var bucket = buckets[b];
            indexStarts[b] = index;
            vertexStarts[b] = vertex;
            CollectionsMarshal.AsSpan(bucket.positions).CopyTo(positions.AsSpan(vertex));
            CollectionsMarshal.AsSpan(bucket.normals).CopyTo(normals.AsSpan(vertex));
            CollectionsMarshal.AsSpan(bucket.colors).CopyTo(colors.AsSpan(vertex * 4));
            foreach (var i in CollectionsMarshal.AsSpan(bucket.indices))
            {
                indices[index++] = (ushort)(i + vertex);
            }
            vertex += bucket.positions.Count;
        }
        indexStarts[^1] = index;
        vertexStarts[^1] = vertex;
        return new FacedMesh(positions, normals, colors, indices, indexStarts, vertexStarts);
    }
}
