using System.Numerics;
using Voxbury.Desktop.Rendering;

namespace Voxbury.Tests.Desktop;

public sealed class StaticBatcherTests
{
    /// <summary>
    /// A box 10 wide and centred on x, so one at x = 5 spans 0 to 10 and meets its neighbour at 15
    /// along x = 10.
    /// </summary>
    static StaticPart Box(Vector3 at, bool cast = true, bool receive = true) =>
        new(BoxMesh.Create(), Matrix4x4.CreateScale(10) * Matrix4x4.CreateTranslation(at), Vector4.One, cast, receive);

    [Fact]
    public void SidesPressedTogetherAreLeftOut()
    {
        var chunk = Assert.Single(StaticBatcher.Build([Box(new(5, 0, 5)), Box(new(15, 0, 5))]));
        // Two boxes of six faces, less the two that touch.
        Assert.Equal(10 * 4, chunk.mesh.VertexCount);
        // Only the right box's outer east face is left facing +x.
        Assert.Equal(4, chunk.mesh.vertexStarts[5] - chunk.mesh.vertexStarts[4]);
    }

    [Fact]
    public void FacesThatOnlyPartlyTouchStay()
    {
        // Spans x 10 to 14, so its west face covers just part of the big box's east face and
        // neither may go.
        var small = new StaticPart(BoxMesh.Create(), Matrix4x4.CreateScale(4) * Matrix4x4.CreateTranslation(12, 0, 5), Vector4.One, true, true);
        var chunk = Assert.Single(StaticBatcher.Build([Box(new(5, 0, 5)), small]));
        Assert.Equal(12 * 4, chunk.mesh.VertexCount);
    }

    [Fact]
    public void PartsAreGroupedByGroundChunkAndShadowFlags()
    {
        var far = StaticBatcher.ChunkSize * 3;
        // The boxes at 5 and 25 share a chunk without touching, so they keep all 48 vertices; the
        // other three each get their own.
        var chunks = StaticBatcher.Build([
            Box(new(5, 0, 5)), Box(new(25, 0, 5)), Box(new(far, 0, 5)), Box(new(45, 0, 5), cast: false), Box(new(65, 0, 5), receive: false)]);
        Assert.Equal(4, chunks.Count);
        Assert.Single(chunks, c => !c.castShadows);
        Assert.Single(chunks, c => !c.receiveShadows);
        Assert.Single(chunks, c => c.mesh.bounds.min.X > far - 10);
        Assert.Single(chunks, c => c.mesh.VertexCount == 2 * 24);
    }

    [Fact]
    public void ManyChunksBuiltTogetherAreEachWhatTheyAreBuiltAlone()
    {
        // More chunks than cores, of different sizes, so the workers' builders are used again for chunks unlike their last.
        var parts = Enumerable.Range(0, 64)
            .SelectMany(c => Enumerable.Range(0, 1 + c % 5).Select(i => Box(new(c * StaticBatcher.ChunkSize + 5 + 10 * i, 0, 5))))
            .ToList();
        var together = StaticBatcher.Build(parts);
        Assert.Equal(64, together.Count);
        for (var c = 0; c < 64; c++)
        {
            var alone = Assert.Single(StaticBatcher.Build([.. parts.Where(p => (int)(p.world.Translation.X / StaticBatcher.ChunkSize) == c)]));
            Assert.Equal(alone.mesh.positions, together[c].mesh.positions);
            Assert.Equal(alone.mesh.colors, together[c].mesh.colors);
            Assert.Equal(alone.mesh.indices, together[c].mesh.indices);
        }
    }
}
