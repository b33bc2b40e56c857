using System.Runtime.InteropServices;
using Raylib_cs;

namespace Voxbury.Desktop.Rendering;

/// <summary>A <see cref="FacedMesh"/> uploaded to the GPU: one vertex array whose draws skip the face directions the viewer cannot see.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    // Attribute slots raylib binds its standard shader inputs to (vertexPosition, vertexNormal, vertexColor).
    const uint PositionSlot = 0;
    const uint NormalSlot = 2;
    const uint ColorSlot = 3;
    const int GlByte = 0x1400;
    const int GlUnsignedByte = 0x1401;
    const int GlFloat = 0x1406;
    const int GlHalfFloat = 0x140B;

    readonly uint vao;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;
    readonly int[] indexStarts;
    readonly int[] vertexStarts;
    readonly long bytes;

    GpuMesh(uint vao, uint vertexBuffer, uint indexBuffer, FacedMesh mesh, long bytes)
    {
        this.vao = vao;
        this.vertexBuffer = vertexBuffer;
        this.indexBuffer = indexBuffer;
        indexStarts = mesh.indexStarts;
        vertexStarts = mesh.vertexStarts;
        this.bytes = bytes;
        UploadedBytes += bytes;
    }

    /// <summary>What the meshes uploaded and not yet given back hold, in bytes (in a software rasteriser, process memory).</summary>
    public static long UploadedBytes { get; private set; }

    public static GpuMesh Upload(FacedMesh mesh)
    {
        var layout = PackedVertices.For(mesh.positions);
        var vertexBytes = mesh.VertexCount * layout.Stride;
        var vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        // Staged outside the managed heap: it is freed the moment the driver has its copy, and leaves no garbage.
        var staging = NativeMemory.Alloc((nuint)Math.Max(vertexBytes, 1));
        uint vertexBuffer;
        try
        {
            layout.Write(mesh, new Span<byte>(staging, vertexBytes));
            vertexBuffer = Rlgl.LoadVertexBuffer(staging, vertexBytes, false);
        }
        finally
        {
            NativeMemory.Free(staging);
        }
        Rlgl.SetVertexAttribute(PositionSlot, 3, layout.halfPositions ? GlHalfFloat : GlFloat, false, layout.Stride, 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        Rlgl.SetVertexAttribute(NormalSlot, 3, GlByte, true, layout.Stride, layout.NormalOffset);
        Rlgl.EnableVertexAttribute(NormalSlot);
        Rlgl.SetVertexAttribute(ColorSlot, 4, GlUnsignedByte, true, layout.Stride, layout.ColorOffset);
        Rlgl.EnableVertexAttribute(ColorSlot);
        uint indexBuffer;
        fixed (ushort* i = mesh.indices)
        {
            indexBuffer = Rlgl.LoadVertexBufferElement(i, mesh.indices.Length * sizeof(ushort), false);
        }
        Rlgl.DisableVertexArray();
        return new GpuMesh(vao, vertexBuffer, indexBuffer, mesh, vertexBytes + mesh.indices.Length * sizeof(ushort));
    }

    /// <summary>Draws the buckets in <paramref name="mask"/> (runs of neighbouring buckets in one call); returns the vertices they hold.</summary>
    public int Draw(int mask)
    {
        // Left bound on return; UIModelPainter unbinds it after its last draw.
        Rlgl.EnableVertexArray(vao);
        var vertices = 0;
        var b = 0;
        while (b < FaceDirection.BucketCount)
        {
            if ((mask & (1 << b)) == 0)
            {
                b++;
                continue;
            }
            var first = b;
            // Mask 0b1000111 gives two runs, buckets 0 to 2 and bucket 6, hence at most two draw
            // calls.
            while (b < FaceDirection.BucketCount && (mask & (1 << b)) != 0)
            {
                b++;
            }
            // Here b is one past the run, at most BucketCount, which the extra entry in the starts
            // arrays covers.
            var count = indexStarts[b] - indexStarts[first];
            if (count > 0)
            {
                // The offset is counted in indices, not bytes.
                Rlgl.DrawVertexArrayElements(indexStarts[first], count, null);
                vertices += vertexStarts[b] - vertexStarts[first];
            }
        }
        return vertices;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        UploadedBytes -= bytes;
    }
}
