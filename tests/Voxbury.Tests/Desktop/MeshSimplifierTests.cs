using System.Numerics;
using Voxbury.Desktop.Rendering;

namespace Voxbury.Tests.Desktop;

public sealed class MeshSimplifierTests
{
    static FacedMesh Faced(Game.World.Models.MeshData mesh)
    {
        var builder = new FacedMeshBuilder();
        builder.Add(mesh, Matrix4x4.Identity, Vector4.One);
        return Assert.Single(builder.Finish());
    }

    static float Area(FacedMesh mesh)
    {
        var area = 0f;
        for (var t = 0; t < mesh.indices.Length; t += 3)
        {
            area += GeometryBuilders.Area(mesh.positions[mesh.indices[t]], mesh.positions[mesh.indices[t + 1]], mesh.positions[mesh.indices[t + 2]]);
        }
        return area;
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(4f)]
    [InlineData(8f)]
    public void CoarserGridsDropDetailButLeaveNoHoles(float cell)
    {
        // A 32-unit floor of half-unit speckles, as the ground tiles are made.
        var floor = Faced(GeometryBuilders.TiledFloor(64, 0.5f));
        var simple = MeshSimplifier.Simplify(floor, cell);
        Assert.Equal(32 * 32, Area(simple), 1);
        Assert.True(simple.VertexCount <= 4 * (32 / cell) * (32 / cell), simple.VertexCount + " vertices left");
        Assert.Equal(simple.indices.Length, simple.indexStarts[1] - simple.indexStarts[0]);
    }

    [Fact]
    public void AGridFinerThanTheFacesChangesNothing()
    {
        var floor = Faced(GeometryBuilders.TiledFloor(4, 2));
        var simple = MeshSimplifier.Simplify(floor, 1);
        Assert.Equal(floor.positions, simple.positions);
        Assert.Equal(floor.indices, simple.indices);
        Assert.Equal(floor.colors, simple.colors);
    }

    [Fact]
    public void SomethingSmallerThanACellVanishes()
    {
        var pole = Faced(new Game.World.Models.MeshData(
            BoxMesh.Create().positions.Select(p => p * new Vector3(1, 30, 1) + new Vector3(0.4f, 15, 0.4f)).ToArray(),
            BoxMesh.Create().normals, BoxMesh.Create().colors, BoxMesh.Create().indices, false));
        Assert.Equal(0, MeshSimplifier.Simplify(pole, 8).VertexCount);
    }

    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.74f, 0)]
    [InlineData(1f, 1)]
    [InlineData(3.1f, 3)]
    [InlineData(1000f, DetailLevel.Count - 1)]
    [InlineData(float.NaN, 0)]
    public void DetailFollowsTheZoom(float unitsPerPixel, int level) => Assert.Equal(level, DetailLevel.For(unitsPerPixel));
}
