using System.Numerics;
using Voxbury.Game.World.Models;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// Merges unmoving models into a few big meshes: grouped into square chunks of the ground (so that the camera
/// can still skip what it does not see) and by shadow flags. Faces pressed against an opposite face of the same
/// size (the sides between two neighbouring ground tiles) can never be seen and are left out. Only a face on its
/// model's own bounding box can meet another model's (models do not stand in one another): which triangles those
/// are is found once per model, and only they are placed in the world before the one walk that adds every
/// triangle. Placing and adding run on all cores, one part or one chunk at a time; the result does not depend on it.
/// </summary>
static class StaticBatcher
{
    public const float ChunkSize = 128;

    // Face rectangles are compared on a 1/64-unit grid, well below a voxel.
    const float Quantum = 64;

    // Whole 1/64 units fit an int for any city (a million units across), and half the size of longs keeps the
    // table of every box face of a big city in tens rather than hundreds of megabytes while it is built.
    readonly record struct FaceKey(int axis, int plane, int u0, int v0, int u1, int v1);

    /// <summary>A triangle (by its first index) on its model's box, placed in the world; side 0 when it faces no axis there.</summary>
    readonly record struct BoxFace(int triangle, FaceKey key, int side);

    readonly record struct ChunkKey(int x, int z, bool castShadows, bool receiveShadows);

    public static List<StaticChunk> Build(IReadOnlyList<StaticPart> parts)
    {
        var boxTriangles = new Dictionary<MeshData, int[]>(ReferenceEqualityComparer.Instance);
        foreach (var part in parts)
        {
            if (!boxTriangles.ContainsKey(part.mesh))
            {
                boxTriangles[part.mesh] = BoxTriangles(part.mesh);
            }
        }
        var faces = new BoxFace[parts.Count][];
        Parallel.For(0, parts.Count, i => faces[i] = PlaceBoxFaces(parts[i], boxTriangles[parts[i].mesh]));
        var sides = CountFaceSides(faces);
        var (keys, members) = GroupIntoChunks(parts);
        var meshes = new List<FacedMesh>[keys.Count];
        // One builder per worker, kept from chunk to chunk: its buffers grow once instead of once per chunk.
        Parallel.For(0, keys.Count, static () => new FacedMeshBuilder(), (g, _, builder) =>
        {
            foreach (var i in members[g])
            {
                AddVisibleTriangles(builder, parts[i], faces[i], sides);
            }
            meshes[g] = builder.Finish();
            return builder;
        }, static _ => { });
        var chunks = new List<StaticChunk>();
        for (var g = 0; g < keys.Count; g++)
        {
            foreach (var mesh in meshes[g])
            {
                chunks.Add(new StaticChunk(mesh, keys[g].castShadows, keys[g].receiveShadows));
            }
        }
        return chunks;
    }

    // The chunks in the order their first part came, and the parts of each.
    static (List<ChunkKey> keys, List<List<int>> members) GroupIntoChunks(IReadOnlyList<StaticPart> parts)
    {
        var keys = new List<ChunkKey>();
        var members = new List<List<int>>();
        var index = new Dictionary<ChunkKey, int>();
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var centre = Vector3.Transform((part.mesh.boundsMin + part.mesh.boundsMax) / 2, part.world);
            var key = new ChunkKey((int)MathF.Floor(centre.X / ChunkSize), (int)MathF.Floor(centre.Z / ChunkSize), part.castShadows, part.receiveShadows);
            if (!index.TryGetValue(key, out var g))
            {
                g = keys.Count;
                index[key] = g;
                keys.Add(key);
                members.Add([]);
            }
            members[g].Add(i);
        }
        return (keys, members);
    }

    static void AddVisibleTriangles(FacedMeshBuilder builder, in StaticPart part, BoxFace[] faces, Dictionary<FaceKey, int> sides)
    {
        builder.BeginMesh(part.mesh.VertexCount);
        var idx = part.mesh.indices;
        var next = 0;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            if (next < faces.Length && faces[next].triangle == t)
            {
                var face = faces[next++];
                if (face.side != 0 && sides[face.key] == 3)
                {
                    continue;
                }
            }
            builder.AddTriangle(part.mesh, part.world, part.tint, idx[t], idx[t + 1], idx[t + 2]);
        }
    }

    // For each axis-aligned face rectangle: bit 1 when some triangle faces its positive side, bit 2 the negative.
    static Dictionary<FaceKey, int> CountFaceSides(BoxFace[][] faces)
    {
        var count = 0;
        foreach (var list in faces)
        {
            count += list.Length;
        }
        // Sized once: most faces have a rectangle of their own, and growing by doubling left each smaller table behind.
        var sides = new Dictionary<FaceKey, int>(count);
        foreach (var list in faces)
        {
            foreach (var face in list)
            {
                if (face.side != 0)
                {
                    sides[face.key] = sides.GetValueOrDefault(face.key) | face.side;
                }
            }
        }
        return sides;
    }

    // In the model's own space: the triangles (by first index, ascending) that are axis-aligned and lie in one of the six sides of its box.
    static int[] BoxTriangles(MeshData mesh)
    {
        var found = new List<int>();
        var idx = mesh.indices;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            if (OnBoundingBox(mesh, idx[t], idx[t + 1], idx[t + 2]))
            {
                found.Add(t);
            }
        }
        return [.. found];
    }

    static BoxFace[] PlaceBoxFaces(in StaticPart part, int[] triangles)
    {
        var mesh = part.mesh;
        var idx = mesh.indices;
        var faces = new BoxFace[triangles.Length];
        for (var f = 0; f < triangles.Length; f++)
        {
            var t = triangles[f];
            var a = Vector3.Transform(mesh.positions[idx[t]], part.world);
            var b = Vector3.Transform(mesh.positions[idx[t + 1]], part.world);
            var c = Vector3.Transform(mesh.positions[idx[t + 2]], part.world);
            var bucket = FaceDirection.Classify(Vector3.Cross(b - a, c - a));
            if (bucket >= FaceDirection.Count)
            {
                faces[f] = new BoxFace(t, default, 0);
                continue;
            }
            var n = FaceDirection.normals[bucket];
            var axis = MathF.Abs(n.X) > 0.5f ? 0 : MathF.Abs(n.Y) > 0.5f ? 1 : 2;
            var lo = Vector3.Min(a, Vector3.Min(b, c));
            var hi = Vector3.Max(a, Vector3.Max(b, c));
            var u = (axis + 1) % 3;
            var v = (axis + 2) % 3;
            faces[f] = new BoxFace(t, new FaceKey(axis, Q(a[axis]), Q(lo[u]), Q(lo[v]), Q(hi[u]), Q(hi[v])), n[axis] > 0 ? 1 : 2);
        }
        return faces;
    }

    static int Q(float value) => (int)MathF.Round(value * Quantum);

    static bool OnBoundingBox(MeshData mesh, int i0, int i1, int i2)
    {
        var (a, b, c) = (mesh.positions[i0], mesh.positions[i1], mesh.positions[i2]);
        for (var axis = 0; axis < 3; axis++)
        {
            if (a[axis] == b[axis] && b[axis] == c[axis])
            {
                return a[axis] == mesh.boundsMin[axis] || a[axis] == mesh.boundsMax[axis];
            }
        }
        return false;
    }
}
