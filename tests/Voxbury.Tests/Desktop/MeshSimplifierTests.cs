/*
 * Checks that MeshSimplifier.Simplify, given a mesh and a grid cell size, drops detail without
 * losing surface, outline or colour. Source meshes come from GeometryBuilders, BoxMesh or
 * ModelCatalog and pass through a FacedMeshBuilder, and the result is compared with them by area,
 * bounds, counts and colours. A FacedMesh groups its triangles into buckets by face direction:
 * bucket b holds the indices from indexStarts[b] up to indexStarts[b + 1]. The last test covers
 * DetailLevel, which picks the cell size from the zoom.
 */
using System.Numerics;
using Voxbury.Desktop.Rendering;

namespace Voxbury.Tests.Desktop;

public sealed class MeshSimplifierTests
{
    /// <summary>
    /// The identity matrix leaves positions as built. Assert.Single fails the test if the builder
    /// returns no mesh or several, since the callers compare one mesh with one.
    /// </summary>
    static FacedMesh Faced(Game.World.Models.MeshData mesh)
    {
        var builder = new FacedMeshBuilder();
        builder.Add(mesh, Matrix4x4.Identity, Vector4.One);
        return Assert.Single(builder.Finish());
    }

    /// <summary>
    /// Sums the triangles, so a hole lowers the total and overlapping faces raise it; that makes it
    /// the measure of lost or doubled surface in the tests below.
    /// </summary>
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
        // 64 squares of 0.5 make a side of 32, so the area must stay 1024.
        Assert.Equal(32 * 32, Area(simple), 1);
        // At most four vertices may remain per cell: with cell 8 that is 4 × 4 × 4 = 64, against
        // 16384 in the source.
        Assert.True(simple.VertexCount <= 4 * (32 / cell) * (32 / cell), simple.VertexCount + " vertices left");
        // All indices lie in bucket 0, so simplifying a flat floor has added no faces in other
        // directions.
        Assert.Equal(simple.indices.Length, simple.indexStarts[1] - simple.indexStarts[0]);
    }

    [Fact]
    public void AGridFinerThanTheFacesKeepsEveryFace()
    {
        // A checkerboard has no two neighbours of one colour, so nothing may merge or vanish.
        var floor = Faced(GeometryBuilders.TiledFloor(4, 2));
        var simple = MeshSimplifier.Simplify(floor, 1);
        Assert.Equal(floor.indices.Length, simple.indices.Length);
        Assert.Equal(Area(floor), Area(simple), 3);
        Assert.Equal(floor.colors.Distinct().Order(), simple.colors.Distinct().Order());
    }

    [Fact]
    public void FacesOfOneColourMergeIntoOne()
    {
        var floor = GeometryBuilders.TiledFloor(64, 0.5f);
        // Every colour byte becomes 90, so nothing but the grid of squares separates the faces and
        // the whole floor can end as one rectangle with four corners.
        var plain = Faced(new Game.World.Models.MeshData(floor.positions, floor.normals,
            Enumerable.Repeat((byte)90, floor.colors.Length).ToArray(), floor.indices, false));
        Assert.Equal(4, MeshSimplifier.Simplify(plain, 2).VertexCount);
    }

    // A wall with a row of windows covers in fewer rectangles one way than the other; turned a quarter, it must take
    // as few triangles, and every triangle shows the colour it had.
    [Theory]
    [InlineData("#####/#o#o#/#o#o#/#####")]
    [InlineData("##o##o/##o##o/######/o#####")]
    [InlineData("#.#.#.#/#######/..#..#.")]
    public void APatternAndItsQuarterTurnMergeIntoAsFewFaces(string pattern)
    {
        var map = pattern.Split('/');
        // Row x of the turned map is column x of the original read downwards: for the first
        // pattern, column 1 gives "#oo#". The rows of a pattern must be equally long.
        var turned = Enumerable.Range(0, map[0].Length).Select(x => new string([.. map.Select(row => row[x])])).ToArray();
        var simple = MeshSimplifier.Simplify(Faced(GeometryBuilders.Floor(map)), 1);
        var simpleTurned = MeshSimplifier.Simplify(Faced(GeometryBuilders.Floor(turned)), 1);
        Assert.Equal(simple.indices.Length, simpleTurned.indices.Length);
        // Each letter is one unit square, so the area equals the number of letters, 20 for the
        // first pattern.
        Assert.Equal(map.Sum(row => row.Length), Area(simple), 3);
        foreach (var (mesh, rows) in new[] { (simple, map), (simpleTurned, turned) })
        {
            for (var t = 0; t < mesh.indices.Length; t += 3)
            {
                // With unit squares, truncating the middle's z and x gives the row and column of
                // the letter it lies on. The letter's code was stored as the shade, so the first
                // colour byte can be compared with it directly.
                var middle = (mesh.positions[mesh.indices[t]] + mesh.positions[mesh.indices[t + 1]] + mesh.positions[mesh.indices[t + 2]]) / 3;
                // The shader colours a triangle by its last corner.
                Assert.Equal((byte)rows[(int)middle.Z][(int)middle.X], mesh.colors[mesh.indices[t + 2] * 4]);
            }
        }
    }

    [Fact]
    public void ShadowShapesMergeWhateverTheColourAndKeepTheirOutline()
    {
        var floor = Faced(GeometryBuilders.TiledFloor(64, 0.5f));
        var caster = MeshSimplifier.Simplify(floor, 0.5f, keepColors: false);
        // With colours ignored the speckles no longer keep faces apart, so 4096 squares become
        // one.
        Assert.Equal(4, caster.VertexCount);
        Assert.Equal(floor.bounds.min, caster.bounds.min);
        Assert.Equal(floor.bounds.max, caster.bounds.max);
        var a = caster.positions[caster.indices[0]];
        var b = caster.positions[caster.indices[1]];
        var c = caster.positions[caster.indices[2]];
        // Bounds and vertex count would look the same with the corners in reverse order; the sign
        // of the cross product reveals it.
        Assert.True(Vector3.Cross(b - a, c - a).Y > 0, "the merged face must still face up");
    }

    static FacedMesh Box(Vector3 size, Vector3 centre)
    {
        // Scaling comes before the shift, so the centre itself is not scaled. The normals can be
        // reused because stretching along the axes leaves the box's faces pointing the same way.
        var box = BoxMesh.Create();
        return Faced(new Game.World.Models.MeshData(box.positions.Select(p => p * size + centre).ToArray(), box.normals, box.colors, box.indices, false));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void SomethingSmallerThanACellVanishes(float size)
    {
        // The box stands on y = 0 around x = z = 1.5. Even the largest, from 0.5 to 2.5, fills a
        // quarter of the cell's width.
        var speck = Box(new Vector3(size), new Vector3(1.5f, size / 2, 1.5f));
        Assert.Equal(0, MeshSimplifier.Simplify(speck, 8).VertexCount);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(8f)]
    [InlineData(32f)]
    public void AFreeStandingPoleKeepsItsShape(float cell)
    {
        // The pole spans 0.4 to 1.4 in x and z, off the grid lines of every cell size tried. At 32
        // even its height is less than a cell, yet unlike the speck above it must survive with its
        // exact bounds.
        var pole = Box(new Vector3(1, 30, 1), new Vector3(0.9f, 15, 0.9f));
        var simple = MeshSimplifier.Simplify(pole, cell);
        Assert.Equal(pole.bounds.min, simple.bounds.min);
        Assert.Equal(pole.bounds.max, simple.bounds.max);
        Assert.Equal(Area(pole), Area(simple), 3);
    }

    // A truss span at every far level and wherever it stands on the far levels' grids: its steel keeps most of its
    // area and stands as high over the deck as built, rather than vanishing or snapping into loose blocks.
    [Theory]
    [InlineData(16f, 16f)]
    [InlineData(48f, 80f)]
    [InlineData(-112f, 208f)]
    public void TrussBridgesKeepTheirSteelAtEveryLevel(float x, float z)
    {
        var builder = new FacedMeshBuilder();
        builder.Add(Game.World.Models.ModelCatalog.GetMesh("tile_bridge"), Matrix4x4.CreateTranslation(x, 0, z), Vector4.One);
        var bridge = Assert.Single(builder.Finish());
        var (area, top) = Steel(bridge);
        // Guards the comparison below: if no face matched the steel colour, the area would be 0
        // before and after, and the range check would pass on nothing.
        Assert.True(area > 100, "the model has no steel to test");
        for (var level = 1; level < DetailLevel.Count; level++)
        {
            var (keptArea, keptTop) = Steel(MeshSimplifier.Simplify(bridge, DetailLevel.Cell(level)));
            // A steel area of 400 may end anywhere from 320 to 500, while the top may move by no
            // more than one unit.
            Assert.InRange(keptArea, 0.8f * area, 1.25f * area);
            Assert.Equal(top, keptTop, 1f);
        }
    }

    /// <summary>
    /// Picks triangles by the exact red, green and blue of their first corner, ignoring alpha. When
    /// none match, it returns an area of 0 and a top of float.MinValue.
    /// </summary>
    static (float area, float top) Steel(FacedMesh mesh)
    {
        var area = 0f;
        var top = float.MinValue;
        for (var t = 0; t < mesh.indices.Length; t += 3)
        {
            var i = mesh.indices[t];
            if (mesh.colors[4 * i] != 0xC8 || mesh.colors[4 * i + 1] != 0x50 || mesh.colors[4 * i + 2] != 0x3C)
            {
                continue;
            }
            var (a, b, c) = (mesh.positions[i], mesh.positions[mesh.indices[t + 1]], mesh.positions[mesh.indices[t + 2]]);
            area += GeometryBuilders.Area(a, b, c);
            top = MathF.Max(top, MathF.Max(a.Y, MathF.Max(b.Y, c.Y)));
        }
        return (area, top);
    }

    [Fact]
    public void ACheckerboardsCornersAreSharedWhateverTheColours()
    {
        // 4 × 4 squares of two colours: 25 grid points, each square's far corner carrying its colour.
        var floor = Faced(GeometryBuilders.TiledFloor(4, 2));
        var simple = MeshSimplifier.Simplify(floor, 1);
        // The source has 64 vertices, four to a square. Neighbours of different colours can share
        // corners because a triangle takes its colour from its last corner alone.
        Assert.Equal(25, simple.VertexCount);
        ShowsTheColoursOf(floor, simple);
    }

    // Models keep their look on the grid they are built on (the moon's whole units, else half units): every face drawn shows, through the
    // colour of its triangles' last corners, the colour the model has there.
    [Theory]
    [InlineData("32x011@moon", 1f)]
    [InlineData("64x017@moon", 1f)]
    [InlineData("64x051@moon", 1f)]
    [InlineData("32x002", 0.5f)]
    [InlineData("tile_bridge", 0.5f)]
    public void FacesShowTheirModelsColoursThroughTheirLastCorner(string id, float cell)
    {
        var model = Faced(Game.World.Models.ModelCatalog.GetMesh(id));
        var simple = MeshSimplifier.Simplify(model, cell);
        // At least a fifth of the vertices must go, otherwise returning the model unchanged would
        // pass.
        Assert.True(simple.VertexCount < model.VertexCount * 0.8f, simple.VertexCount + " of " + model.VertexCount + " vertices left");
        ShowsTheColoursOf(model, simple);
    }

    // Each triangle of the simplified mesh, by its middle, lies on a face of the source in the same bucket whose
    // colour its last (provoking) corner has.
    static void ShowsTheColoursOf(FacedMesh source, FacedMesh simple)
    {
        for (var b = 0; b < FaceDirection.Count; b++)
        {
            for (var t = simple.indexStarts[b]; t < simple.indexStarts[b + 1]; t += 3)
            {
                var middle = (simple.positions[simple.indices[t]] + simple.positions[simple.indices[t + 1]] + simple.positions[simple.indices[t + 2]]) / 3;
                var shown = BitConverter.ToUInt32(simple.colors, simple.indices[t + 2] * 4);
                var under = ColourUnder(source, b, middle);
                // ColourUnder gives null where the source has no face, and null equals no colour,
                // so a triangle over empty space fails as well.
                Assert.True(under == shown, $"bucket {b}, triangle at {middle} shows {shown:X8} over {under:X8}");
            }
        }
    }

    static uint? ColourUnder(FacedMesh mesh, int bucket, Vector3 point)
    {
        for (var t = mesh.indexStarts[bucket]; t < mesh.indexStarts[bucket + 1]; t += 3)
        {
            var (a, b, c) = (mesh.positions[mesh.indices[t]], mesh.positions[mesh.indices[t + 1]], mesh.positions[mesh.indices[t + 2]]);
            var n = Vector3.Cross(b - a, c - a);
            // The normal is not of unit length, so the dot product is the distance times that
            // length. Scaling the tolerance by it accepts points within 0.001 units of the
            // triangle's plane.
            if (MathF.Abs(Vector3.Dot(point - a, n)) > 1e-3f * n.Length())
            {
                continue;
            }
            // The point is inside when it lies on the inner side of all three edges. Zero is
            // accepted, so a point on an edge shared by two triangles is found in the first of
            // them.
            if (Vector3.Dot(Vector3.Cross(b - a, point - a), n) >= 0 && Vector3.Dot(Vector3.Cross(c - b, point - b), n) >= 0
                && Vector3.Dot(Vector3.Cross(a - c, point - c), n) >= 0)
            {
                // Reading the first corner gives the face's colour as long as all its corners
                // share one.
                return BitConverter.ToUInt32(mesh.colors, mesh.indices[t] * 4);
            }
        }
        return null;
    }

    // Scenery stands turned at any angle: its sides are kept as triangles, and each side's corners are one vertex apiece.
    [Theory]
    [InlineData(30f, 0.5f)]
    [InlineData(163f, 1f)]
    [InlineData(251f, 2f)]
    public void TurnedSidesShareTheirCornersOnceSnapped(float turn, float cell)
    {
        var builder = new FacedMeshBuilder();
        var place = Matrix4x4.CreateScale(12) * Matrix4x4.CreateFromQuaternion(Voxbury.Engine.EMath.Euler(0, turn, 0));
        builder.Add(BoxMesh.Create(), place, Vector4.One);
        var simple = MeshSimplifier.Simplify(Assert.Single(builder.Finish()), cell);
        var first = simple.vertexStarts[FaceDirection.Other];
        var sides = simple.VertexCount - first;
        // A turn about y leaves the top and bottom facing along their axis, so just the four sides
        // fall in the Other bucket: 4 sides × 4 corners = 16 vertices, and 4 sides × 2 triangles ×
        // 3 = 24 indices.
        Assert.Equal(16, sides);
        Assert.Equal(24, simple.indices.Length - simple.indexStarts[FaceDirection.Other]);
        // Two sides meet at each upright edge with different normals, so position and normal are
        // compared as a pair; a repeated pair would mean an unshared corner.
        Assert.Equal(sides, Enumerable.Range(first, sides).Select(v => (simple.positions[v], simple.normals[v])).Distinct().Count());
    }

    /// <summary>
    /// Neighbouring rows pin the switches and their ends: 0.5 already takes cell 1, while 0.8 still
    /// takes 2 and 1.6 still takes 4. A huge value stays at 32, and NaN falls to the 0.5 cell.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.49f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.625f, 1f)]
    [InlineData(0.66f, 2f)]
    [InlineData(0.8f, 2f)]
    [InlineData(0.81f, 4f)]
    [InlineData(1.6f, 4f)]
    [InlineData(1.61f, 8f)]
    [InlineData(3.2f, 8f)]
    [InlineData(3.7f, 8f)]
    [InlineData(5.2f, 16f)]
    [InlineData(1000f, 32f)]
    [InlineData(float.NaN, 0.5f)]
    public void DetailFollowsTheZoom(float unitsPerPixel, float cell) => Assert.Equal(cell, DetailLevel.Cell(DetailLevel.For(unitsPerPixel)));
}
