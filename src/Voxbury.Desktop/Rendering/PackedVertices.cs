using System.Numerics;
using System.Runtime.InteropServices;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// A mesh's vertices as the GPU keeps them, interleaved: position, normal as three normalized signed bytes, colour as
/// four bytes. Positions are half floats when every coordinate is one exactly (a model's half-unit grid, a snapped
/// level), else floats. A software rasteriser keeps every buffer in the process, so 28 bytes a vertex in three
/// buffers become 16 (or 20) in one. Each attribute starts on four bytes and the padding is zero.
/// </summary>
readonly record struct PackedVertices(bool halfPositions)
{
    public int Stride => PositionBytes + 4 + 4;

    public int PositionBytes => halfPositions ? 8 : 12;

    public int NormalOffset => PositionBytes;

    public int ColorOffset => PositionBytes + 4;

    /// <summary>The narrowest layout that keeps every position exactly.</summary>
    public static PackedVertices For(ReadOnlySpan<Vector3> positions)
    {
        foreach (var p in positions)
        {
            if (!FitsHalf(p.X) || !FitsHalf(p.Y) || !FitsHalf(p.Z))
            {
                return new PackedVertices(halfPositions: false);
            }
        }
        return new PackedVertices(halfPositions: true);
    }

    static bool FitsHalf(float x) => (float)(Half)x == x;

    /// <summary>Writes the mesh's vertices into <paramref name="into"/>, <see cref="Stride"/> bytes each.</summary>
    public void Write(FacedMesh mesh, Span<byte> into)
    {
        into[..(mesh.VertexCount * Stride)].Clear();
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var vertex = into.Slice(v * Stride, Stride);
            WritePosition(mesh.positions[v], vertex);
            var n = mesh.normals[v];
            vertex[NormalOffset] = Snorm(n.X);
            vertex[NormalOffset + 1] = Snorm(n.Y);
            vertex[NormalOffset + 2] = Snorm(n.Z);
            mesh.colors.AsSpan(v * 4, 4).CopyTo(vertex[ColorOffset..]);
        }
    }

    void WritePosition(Vector3 p, Span<byte> vertex)
    {
        if (halfPositions)
        {
            MemoryMarshal.Write(vertex, (Half)p.X);
            MemoryMarshal.Write(vertex[2..], (Half)p.Y);
            MemoryMarshal.Write(vertex[4..], (Half)p.Z);
        }
        else
        {
            MemoryMarshal.Write(vertex, p);
        }
    }

    // The GL's rule for normalized signed bytes reads b as max(b / 127, −1), so ±1 and 0 (every axis face) are exact.
    static byte Snorm(float x) => (byte)(sbyte)MathF.Round(Math.Clamp(x, -1f, 1f) * 127f);
}
