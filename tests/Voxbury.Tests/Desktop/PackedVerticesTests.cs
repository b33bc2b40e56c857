/*
 * Checks how mesh vertices are packed into bytes. PackedVertices.For picks half or full floats
 * from the positions, and the layout it returns then writes a mesh with that stride and those
 * offsets. The tests build small meshes through Mesh and decode the written bytes by hand, so that
 * writing is not checked against itself.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Voxbury.Desktop.Rendering;
using Voxbury.Tests.Engine;

namespace Voxbury.Tests.Desktop;

public sealed class PackedVerticesTests
{
    /// <summary>
    /// Running offsets: the first range holds all the elements and the later ones are empty.
    /// </summary>
    static int[] Starts(int count) => [0, count, count, count, count, count, count, count];

    static FacedMesh Mesh(Vector3[] positions, Vector3[] normals)
    {
        var colors = new byte[positions.Length * 4];
        for (var i = 0; i < colors.Length; i++)
        {
            // The three-vertex mesh gets the bytes 3, 20, 37 up to 190, all different, so a
            // swapped channel or vertex shows.
            colors[i] = (byte)(17 * i + 3);
        }
        return new FacedMesh(positions, normals, colors, [], Starts(0), Starts(positions.Length));
    }

    /// <summary>
    /// A half keeps 11 significant bits: 1023.5 fits, but from 1024 the spacing is 1 and from 2048
    /// it is 2, so 1024.5 and 2049 do not. 65504 is the largest finite half.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 12f, -63.5f, true)]
    [InlineData(1023.5f, 2048f, -2046f, true)]
    [InlineData(65504f, 0f, 0f, true)]
    [InlineData(1024.5f, 0f, 0f, false)]
    [InlineData(0f, 2049f, 0f, false)]
    [InlineData(0f, 0f, 0.1f, false)]
    [InlineData(70000f, 0f, 0f, false)]
    public void PositionsAreHalvedOnlyWhenEveryCoordinateStaysExact(float x, float y, float z, bool half)
    {
        Assert.Equal(half, PackedVertices.For([Vector3.Zero, new Vector3(x, y, z)]).halfPositions);
    }

    /// <summary>
    /// With 0.5 each coordinate is exact as a half; 0.1 is not, so the second case goes through
    /// full floats.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.1f)]
    public void EachVertexReadsBackAsItWasBuilt(float step)
    {
        var positions = new[] { new Vector3(1, 2, 3), new Vector3(-40, 7 + step, 100), new Vector3(step, 0, -step) };
        var tilted = Vector3.Normalize(new Vector3(1, 2, 0));
        var normals = new[] { Vector3.UnitY, -Vector3.UnitZ, tilted };
        var mesh = Mesh(positions, normals);
        var layout = PackedVertices.For(positions);
        var bytes = new byte[mesh.VertexCount * layout.Stride];
        // Filled with junk first, so that a byte Write leaves untouched, padding included, cannot
        // pass for a written zero.
        Array.Fill(bytes, (byte)0xAB);

        layout.Write(mesh, bytes);

        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var vertex = bytes.AsSpan(v * layout.Stride, layout.Stride);
            Assert.Equal(positions[v], layout.halfPositions ? ReadHalves(vertex) : MemoryMarshal.Read<Vector3>(vertex));
            var normal = vertex[layout.NormalOffset..];
            var read = new Vector3((sbyte)normal[0], (sbyte)normal[1], (sbyte)normal[2]) / 127f;
            if (FaceDirection.Classify(normals[v]) == FaceDirection.Other)
            {
                // Rounding to a signed byte moves a component by up to half a step: 0.894 * 127 is
                // 113.6, stored as 114. Axis normals come back exactly.
                VectorAssert.Near(normals[v], read, 0.5f / 127f);
            }
            else
            {
                Assert.Equal(normals[v], read);
            }
            Assert.Equal(0, normal[3]);
            Assert.Equal(mesh.colors.AsSpan(v * 4, 4), vertex.Slice(layout.ColorOffset, 4));
        }
    }

    static Vector3 ReadHalves(ReadOnlySpan<byte> vertex)
    {
        // Three halves take six bytes; the two after them must be zeroed padding.
        Assert.Equal(0, MemoryMarshal.Read<ushort>(vertex[6..]));
        return new((float)MemoryMarshal.Read<Half>(vertex), (float)MemoryMarshal.Read<Half>(vertex[2..]), (float)MemoryMarshal.Read<Half>(vertex[4..]));
    }
}
