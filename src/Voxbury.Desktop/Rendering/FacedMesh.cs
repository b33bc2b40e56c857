using System.Numerics;
using Voxbury.Engine;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// A mesh on the CPU whose triangles are grouped by <see cref="FaceDirection"/> bucket: bucket b owns the
/// indices [indexStarts[b], indexStarts[b + 1]) and the vertices [vertexStarts[b], vertexStarts[b + 1]).
/// </summary>
sealed class FacedMesh
{
    public FacedMesh(Vector3[] positions, Vector3[] normals, byte[] colors, ushort[] indices, int[] indexStarts, int[] vertexStarts)
    {
        this.positions = positions;
        this.normals = normals;
        this.colors = colors;
        this.indices = indices;
        this.indexStarts = indexStarts;
        this.vertexStarts = vertexStarts;
        if (positions.Length > 0)
        {
            var lo = new Vector3(float.MaxValue);
            var hi = new Vector3(float.MinValue);
            foreach (var p in positions)
            {
                lo = Vector3.Min(lo, p);
                hi = Vector3.Max(hi, p);
            }
            bounds.SetMinMax(lo, hi);
        }
    }

    public readonly Vector3[] positions;
    public readonly Vector3[] normals;
    public readonly byte[] colors;
    public readonly ushort[] indices;
    public readonly int[] indexStarts;
    public readonly int[] vertexStarts;
    public readonly Bounds bounds;

    public int VertexCount => positions.Length;
}
