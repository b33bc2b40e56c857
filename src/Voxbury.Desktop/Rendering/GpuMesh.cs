/*
 * Copies a mesh's positions, normals, colours and indices into four GPU buffers tied together by
 * one vertex array. The bucket boundaries stay on the CPU, and Draw uses them to turn a mask from
 * FaceDirection.VisibleMask into as few index ranges as possible. Upload and Dispose bracket the
 * GPU objects' life, and all of it needs the graphics context to be current.
 */
using System.Numerics;
using Raylib_cs;

namespace Voxbury.Desktop.Rendering;

/// <summary>A <see cref="FacedMesh"/> uploaded to the GPU: one vertex array whose draws skip the face directions the viewer cannot see.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    // Attribute slots raylib binds its standard shader inputs to (vertexPosition, vertexNormal, vertexColor).
    const uint PositionSlot = 0;
    const uint NormalSlot = 2;
    const uint ColorSlot = 3;
    const int GlFloat = 0x1406;
    const int GlUnsignedByte = 0x1401;

    readonly uint vao;
    readonly uint[] buffers;
    readonly int[] indexStarts;
    readonly int[] vertexStarts;

    GpuMesh(uint vao, uint[] buffers, FacedMesh mesh)
    {
        this.vao = vao;
        this.buffers = buffers;
        // Shared with the source mesh, not copied, so these arrays must not change after the
        // upload.
        indexStarts = mesh.indexStarts;
        vertexStarts = mesh.vertexStarts;
    }

    public static GpuMesh Upload(FacedMesh mesh)
    {
        var vao = Rlgl.LoadVertexArray();
        // Stays bound throughout the upload, because the attribute layouts and the index buffer
        // are recorded in the bound vertex array.
        Rlgl.EnableVertexArray(vao);
        var buffers = new uint[4];
        fixed (Vector3* p = mesh.positions)
        {
            buffers[0] = Rlgl.LoadVertexBuffer(p, mesh.positions.Length * sizeof(Vector3), false);
        }
        // Refers to the vertex buffer bound at that moment, so each buffer's load must directly
        // precede its attribute setup.
        Rlgl.SetVertexAttribute(PositionSlot, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        fixed (Vector3* n = mesh.normals)
        {
            buffers[1] = Rlgl.LoadVertexBuffer(n, mesh.normals.Length * sizeof(Vector3), false);
        }
        Rlgl.SetVertexAttribute(NormalSlot, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(NormalSlot);
        fixed (byte* c = mesh.colors)
        {
            buffers[2] = Rlgl.LoadVertexBuffer(c, mesh.colors.Length, false);
        }
        // Normalised: a byte of 255 reaches the shader as 1.0.
        Rlgl.SetVertexAttribute(ColorSlot, 4, GlUnsignedByte, true, 0, 0);
        Rlgl.EnableVertexAttribute(ColorSlot);
        fixed (ushort* i = mesh.indices)
        {
            buffers[3] = Rlgl.LoadVertexBufferElement(i, mesh.indices.Length * sizeof(ushort), false);
        }
        Rlgl.DisableVertexArray();
        return new GpuMesh(vao, buffers, mesh);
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
        foreach (var buffer in buffers)
        {
            Rlgl.UnloadVertexBuffer(buffer);
        }
    }
}
