using System.Numerics;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// Far-view detail levels by vertex clustering: every corner snaps to a grid of the given cell size and the
/// triangles that collapse are dropped. Voxel faces tile their planes, and snapping never reorders corners,
/// so the faces that survive still tile them: no gaps open, small details (windows, speckles, thin poles)
/// simply vanish, and a face keeps its colour and direction.
/// </summary>
static class MeshSimplifier
{
    public static FacedMesh Simplify(FacedMesh mesh, float cell)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<byte>();
        var indices = new List<ushort>();
        var indexStarts = new int[FaceDirection.BucketCount + 1];
        var vertexStarts = new int[FaceDirection.BucketCount + 1];
        var remap = new int[mesh.VertexCount];
        Array.Fill(remap, -1);
        for (var b = 0; b < FaceDirection.BucketCount; b++)
        {
            indexStarts[b] = indices.Count;
            vertexStarts[b] = positions.Count;
            for (var t = mesh.indexStarts[b]; t + 2 < mesh.indexStarts[b + 1]; t += 3)
            {
                var i0 = mesh.indices[t];
                var i1 = mesh.indices[t + 1];
                var i2 = mesh.indices[t + 2];
                var a = Snap(mesh.positions[i0], cell);
                var c = Snap(mesh.positions[i2], cell);
                var bb = Snap(mesh.positions[i1], cell);
                if (Vector3.Cross(bb - a, c - a).LengthSquared() < 1e-6f)
                {
                    continue;
                }
                indices.Add(Vertex(i0, a));
                indices.Add(Vertex(i1, bb));
                indices.Add(Vertex(i2, c));
            }
        }
        indexStarts[^1] = indices.Count;
        vertexStarts[^1] = positions.Count;
        return new FacedMesh([.. positions], [.. normals], [.. colors], [.. indices], indexStarts, vertexStarts);

        ushort Vertex(int source, Vector3 snapped)
        {
            if (remap[source] < 0)
            {
                remap[source] = positions.Count;
                positions.Add(snapped);
                normals.Add(mesh.normals[source]);
                for (var k = 0; k < 4; k++)
                {
                    colors.Add(mesh.colors[source * 4 + k]);
                }
            }
            return (ushort)remap[source];
        }
    }

    static Vector3 Snap(Vector3 p, float cell) =>
        new(MathF.Round(p.X / cell) * cell, MathF.Round(p.Y / cell) * cell, MathF.Round(p.Z / cell) * cell);
}
