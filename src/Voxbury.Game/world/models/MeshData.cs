using System.Numerics;

namespace Voxbury.Game.World.Models;

/// <summary>
/// A triangle mesh ready to upload: per-vertex position, normal and RGBA colour (4 bytes a vertex),
/// 16-bit indices, and the local bounds of the positions. Colours are the palette's own; lighting is the shader's.
/// </summary>
public sealed class MeshData
{
    public MeshData(Vector3[] positions, Vector3[] normals, byte[] colors, ushort[] indices, bool truncated)
    {
        this.positions = positions;
        this.normals = normals;
        this.colors = colors;
        this.indices = indices;
        this.truncated = truncated;
        if (positions.Length > 0)
        {
            boundsMin = new Vector3(float.MaxValue);
            boundsMax = new Vector3(float.MinValue);
            foreach (var p in positions)
            {
                boundsMin = Vector3.Min(boundsMin, p);
                boundsMax = Vector3.Max(boundsMax, p);
            }
        }
    }

    public readonly Vector3[] positions;
    public readonly Vector3[] normals;
    public readonly byte[] colors;
    public readonly ushort[] indices;
    public readonly Vector3 boundsMin;
    public readonly Vector3 boundsMax;

    /// <summary>True when the model had more faces than 16-bit indices can reach and the rest were left out.</summary>
    public readonly bool truncated;

    public int VertexCount => positions.Length;

    public int TriangleCount => indices.Length / 3;

    public Vector3 Size => boundsMax - boundsMin;
}
