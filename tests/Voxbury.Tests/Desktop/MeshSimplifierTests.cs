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
    public void AGridFinerThanTheFacesKeepsEveryFace()
    {
        // A checkerboard has no two neighbours of one colour, so nothing may merge or vanish.
        var floor = Faced(GeometryBuilders.TiledFloor(4, 2));
        var simple = MeshSimplifier.Simplify(floor, 1);
        Assert.Equal(floor.VertexCount, simple.VertexCount);
        Assert.Equal(Area(floor), Area(simple), 3);
        Assert.Equal(floor.colors.Order(), simple.colors.Order());
    }

    [Fact]
    public void FacesOfOneColourMergeIntoOne()
    {
        var floor = GeometryBuilders.TiledFloor(64, 0.5f);
        var plain = Faced(new Game.World.Models.MeshData(floor.positions, floor.normals,
            Enumerable.Repeat((byte)90, floor.colors.Length).ToArray(), floor.indices, false));
        Assert.Equal(4, MeshSimplifier.Simplify(plain, 2).VertexCount);
    }

    [Fact]
    public void ShadowShapesMergeWhateverTheColourAndKeepTheirOutline()
    {
        var floor = Faced(GeometryBuilders.TiledFloor(64, 0.5f));
        var caster = MeshSimplifier.Simplify(floor, 0.5f, keepColors: false);
        Assert.Equal(4, caster.VertexCount);
        Assert.Equal(floor.bounds.min, caster.bounds.min);
        Assert.Equal(floor.bounds.max, caster.bounds.max);
        var a = caster.positions[caster.indices[0]];
        var b = caster.positions[caster.indices[1]];
        var c = caster.positions[caster.indices[2]];
        Assert.True(Vector3.Cross(b - a, c - a).Y > 0, "the merged face must still face up");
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
    [InlineData(0.49f, 0)]
    [InlineData(0.5f, DetailLevel.WholeUnits)]
    [InlineData(1.49f, DetailLevel.WholeUnits)]
    [InlineData(1.5f, 2)]
    [InlineData(3.1f, 3)]
    [InlineData(5.2f, 4)]
    [InlineData(1000f, DetailLevel.Count - 1)]
    [InlineData(float.NaN, 0)]
    public void DetailFollowsTheZoom(float unitsPerPixel, int level) => Assert.Equal(level, DetailLevel.For(unitsPerPixel));
}
