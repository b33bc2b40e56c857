using System.Numerics;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// Merges unmoving models into a few big meshes: grouped into square chunks of the ground (so that the camera
/// can still skip what it does not see) and by shadow flags. Faces pressed against an opposite face of the same
/// size (the sides between two neighbouring ground tiles) can never be seen and are left out. Only a face on its
/// model's own bounding box can meet another model's (models do not stand in one another), so only those are
/// placed and compared: the walk over every triangle places each just once, as it is added.
/// </summary>
static class StaticBatcher
{
    public const float ChunkSize = 256;

    // Face rectangles are compared on a 1/64-unit grid, well below a voxel.
    const float Quantum = 64;

    readonly record struct FaceKey(int axis, long plane, long u0, long v0, long u1, long v1);

    public static List<StaticChunk> Build(IReadOnlyList<StaticPart> parts)
    {
        var sides = CountFaceSides(parts);
        var builders = new Dictionary<(int, int, bool, bool), FacedMeshBuilder>();
        foreach (var part in parts)
        {
            var centre = Vector3.Transform((part.mesh.boundsMin + part.mesh.boundsMax) / 2, part.world);
            var key = ((int)MathF.Floor(centre.X / ChunkSize), (int)MathF.Floor(centre.Z / ChunkSize), part.castShadows, part.receiveShadows);
            if (!builders.TryGetValue(key, out var builder))
            {
                builder = new FacedMeshBuilder();
                builders[key] = builder;
            }
            builder.BeginMesh(part.mesh.VertexCount);
            ForEachTriangle(part, (i0, i1, i2, face, side) =>
            {
                if (face is { } k && sides.TryGetValue(k, out var both) && both == 3)
                {
                    return;
                }
                builder.AddTriangle(part.mesh, part.world, part.tint, i0, i1, i2);
            });
        }
        var chunks = new List<StaticChunk>();
        foreach (var ((_, _, cast, receive), builder) in builders)
        {
            foreach (var mesh in builder.Finish())
            {
                chunks.Add(new StaticChunk(mesh, cast, receive));
            }
        }
        return chunks;
    }

    // For each axis-aligned face rectangle: bit 1 when some triangle faces its positive side, bit 2 the negative.
    static Dictionary<FaceKey, int> CountFaceSides(IReadOnlyList<StaticPart> parts)
    {
        var sides = new Dictionary<FaceKey, int>();
        foreach (var part in parts)
        {
            ForEachTriangle(part, (_, _, _, face, side) =>
            {
                if (face is { } k)
                {
                    sides[k] = sides.GetValueOrDefault(k) | side;
                }
            });
        }
        return sides;
    }

    static void ForEachTriangle(StaticPart part, Action<int, int, int, FaceKey?, int> visit)
    {
        var mesh = part.mesh;
        var idx = mesh.indices;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            if (!OnBoundingBox(mesh, idx[t], idx[t + 1], idx[t + 2]))
            {
                visit(idx[t], idx[t + 1], idx[t + 2], null, 0);
                continue;
            }
            var a = Vector3.Transform(mesh.positions[idx[t]], part.world);
            var b = Vector3.Transform(mesh.positions[idx[t + 1]], part.world);
            var c = Vector3.Transform(mesh.positions[idx[t + 2]], part.world);
            var bucket = FaceDirection.Classify(Vector3.Cross(b - a, c - a));
            FaceKey? key = null;
            var side = 0;
            if (bucket != FaceDirection.Other)
            {
                var n = FaceDirection.normals[bucket];
                var axis = MathF.Abs(n.X) > 0.5f ? 0 : MathF.Abs(n.Y) > 0.5f ? 1 : 2;
                side = n[axis] > 0 ? 1 : 2;
                var lo = Vector3.Min(a, Vector3.Min(b, c));
                var hi = Vector3.Max(a, Vector3.Max(b, c));
                var u = (axis + 1) % 3;
                var v = (axis + 2) % 3;
                key = new FaceKey(axis, Q(a[axis]), Q(lo[u]), Q(lo[v]), Q(hi[u]), Q(hi[v]));
            }
            visit(idx[t], idx[t + 1], idx[t + 2], key, side);
        }
    }

    static long Q(float value) => (long)MathF.Round(value * Quantum);

    // In the model's own space: an axis-aligned triangle lying in one of the six sides of the model's box.
    static bool OnBoundingBox(Game.World.Models.MeshData mesh, int i0, int i1, int i2)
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
