/*
 * Checks how meshes are split into buckets by the way their faces look, so that a view can skip
 * the buckets turned away from it. FacedMeshBuilder bakes placed meshes into FacedMesh objects,
 * FaceDirection.Classify picks the bucket for a normal, and VisibleMask gives one bit per bucket
 * to draw. Axis directions come first, then Other, then the compass sectors for upright faces off
 * the axes. The central rule is that no triangle facing the viewer may lie in a bucket left out.
 */
using System.Numerics;
using Voxbury.Desktop.Rendering;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Tests.Engine;

namespace Voxbury.Tests.Desktop;

public sealed class FacedMeshTests
{
    /// <summary>
    /// Identity placement and a white tint leave the box as it was made, so the tests see only the
    /// builder's sorting into buckets.
    /// </summary>
    static FacedMesh Box()
    {
        var builder = new FacedMeshBuilder();
        builder.Add(BoxMesh.Create(), Matrix4x4.Identity, Vector4.One);
        return Assert.Single(builder.Finish());
    }

    [Fact]
    public void BoxFacesWindOutward()
    {
        var box = BoxMesh.Create();
        for (var t = 0; t < box.indices.Length; t += 3)
        {
            var a = box.positions[box.indices[t]];
            var b = box.positions[box.indices[t + 1]];
            var c = box.positions[box.indices[t + 2]];
            // The box is centred on the origin, so a triangle's centroid points outward and its
            // winding normal must agree. For a face of the unit box the product is 1 × 0.5 = 0.5.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3) > 0, "triangle " + t / 3 + " faces inward");
        }
    }

    [Fact]
    public void EachBucketHoldsOnlyFacesOfItsDirection()
    {
        var mesh = Box();
        for (var b = 0; b < FaceDirection.Count; b++)
        {
            // The starts are running offsets: bucket b ends where b + 1 begins. One square face
            // makes two triangles, so 6 indices over 4 vertices.
            Assert.Equal(6, mesh.indexStarts[b + 1] - mesh.indexStarts[b]);
            Assert.Equal(4, mesh.vertexStarts[b + 1] - mesh.vertexStarts[b]);
            for (var i = mesh.indexStarts[b]; i < mesh.indexStarts[b + 1]; i++)
            {
                var v = mesh.indices[i];
                // A bucket's indices stay within its own vertices, so no vertex is shared across
                // buckets.
                Assert.InRange(v, mesh.vertexStarts[b], mesh.vertexStarts[b + 1] - 1);
                VectorAssert.Near(FaceDirection.normals[b], mesh.normals[v]);
            }
        }
        // Other and the compass sectors after it must be empty, since each box face lies on an
        // axis.
        Assert.Equal(0, mesh.indexStarts[FaceDirection.BucketCount] - mesh.indexStarts[FaceDirection.Other]);
    }

    [Fact]
    public void TheGamesNormalViewSeesTopWestSouthAndItsTurnedFacesInTwoRuns()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, EMath.Euler(GameHost.ViewAngles));
        var mask = FaceDirection.VisibleMask(Matrix4x4.Identity, forward);
        // The low six bits are the axis buckets; top, west and south must be the first three so
        // that they form one unbroken run.
        Assert.Equal(0b111, mask & 0b111111);
        var turnedRun = mask >> FaceDirection.Other;
        // x & (x + 1) is zero only when the set bits run unbroken from bit 0, which is Other here:
        // 0111 & 1000 gives 0, but 0101 & 0110 gives 0100.
        Assert.True((turnedRun & (turnedRun + 1)) == 0, "the turned sectors the view sees must follow Other in one run: " + Convert.ToString(mask, 2));
        // One is taken off for Other itself; at least one turned sector must be seen and at least
        // one skipped.
        Assert.InRange(System.Numerics.BitOperations.PopCount((uint)turnedRun) - 1, 1, FaceDirection.Turned - 1);
    }

    [Fact]
    public void TurningAModelTurnsWhichBucketsFaceTheViewer()
    {
        // Seen from straight east (looking west), only the +x faces show; a quarter turn brings the −z ones round.
        var lookingWest = -Vector3.UnitX;
        var axes = (1 << FaceDirection.Count) - 1;
        var straight = FaceDirection.VisibleMask(Matrix4x4.Identity, lookingWest);
        // Bucket 4 is +x. Faces seen exactly edge-on, such as the top, do not count as visible.
        Assert.Equal(1 << 4, straight & axes);
        Assert.NotEqual(0, straight & 1 << FaceDirection.Other);
        var turned = Matrix4x4.CreateFromQuaternion(EMath.Euler(0, 90, 0));
        var mask = FaceDirection.VisibleMask(turned, lookingWest);
        // Single also demands that just one axis bucket shows after the turn. Its normal, in the
        // mesh's own space, is then turned into the world and must point at the viewer along +x.
        var seen = Enumerable.Range(0, FaceDirection.Count).Where(b => (mask & (1 << b)) != 0).Single();
        VectorAssert.Near(Vector3.UnitX, Vector3.TransformNormal(FaceDirection.normals[seen], turned));
    }

    /// <summary>
    /// Length does not matter, as (3, 0, 0) still goes to +x. A zero normal, or an upright one
    /// tilted by as little as 0.01, falls back to Other.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, FaceDirection.Other)]
    [InlineData(0, 0, 0, FaceDirection.Other)]
    [InlineData(3, 0, 0, 4)]
    [InlineData(0, 0, -2, 2)]
    [InlineData(1, 0.01f, 1, FaceDirection.Other)]
    public void FacesThatAreNeitherOnAnAxisNorUprightGoToTheBucketThatIsAlwaysDrawn(float x, float y, float z, int bucket) =>
        Assert.Equal(bucket, FaceDirection.Classify(new Vector3(x, y, z)));

    /// <summary>
    /// A tiny slope of 0.00001 still counts as upright, so rounding noise does not push a wall into
    /// Other.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(-1, 0, 0.3f)]
    [InlineData(0.2f, -0.00001f, -1)]
    public void UprightFacesOffTheAxesGoToACompassSector(float x, float y, float z) =>
        Assert.InRange(FaceDirection.Classify(new Vector3(x, y, z)), FaceDirection.Other + 1, FaceDirection.BucketCount - 1);

    // Pitch, yaw of the view; the turn of the scenery about y.
    [Theory]
    [InlineData(30, 45, 17)]
    [InlineData(30, 45, 200)]
    [InlineData(15, 45, 333)]
    [InlineData(30, 170, 62)]
    [InlineData(60, -100, 129)]
    [InlineData(0, 22.5f, 45)]
    [InlineData(89, 0, 301)]
    public void EveryTurnedFaceThatLooksAtTheViewerIsInABucketDrawnAndSomeTurnedAwayAreNot(float pitch, float yaw, float turn)
    {
        var builder = new FacedMeshBuilder();
        // Applied left to right: scale, then turn, then move. The turn takes the four side faces
        // off the axes while top and bottom stay on them.
        var place = Matrix4x4.CreateScale(3) * Matrix4x4.CreateFromQuaternion(EMath.Euler(0, turn, 0)) * Matrix4x4.CreateTranslation(5, 0, -7);
        builder.Add(BoxMesh.Create(), place, Vector4.One);
        var mesh = Assert.Single(builder.Finish());
        var forward = Vector3.Transform(Vector3.UnitZ, EMath.Euler(pitch, yaw, 0));
        var turnedAwaySkipped = DrawnFacesAllLookAway(mesh, forward);
        // Snapped to a coarser grid, each face goes with the way it then looks.
        DrawnFacesAllLookAway(MeshSimplifier.Simplify(mesh, 1), forward);
        Assert.True(turnedAwaySkipped > 0, "some turned face looking away should be left out");
    }

    // Fails on a triangle facing the viewer in a bucket the view does not draw; returns how many turned ones it leaves out.
    static int DrawnFacesAllLookAway(FacedMesh mesh, Vector3 forward)
    {
        // Identity, because the builder has already baked the placement into the positions.
        var mask = FaceDirection.VisibleMask(Matrix4x4.Identity, forward);
        var turnedAwaySkipped = 0;
        for (var b = 0; b < FaceDirection.BucketCount; b++)
        {
            for (var t = mesh.indexStarts[b]; t < mesh.indexStarts[b + 1]; t += 3)
            {
                var (p0, p1, p2) = (mesh.positions[mesh.indices[t]], mesh.positions[mesh.indices[t + 1]], mesh.positions[mesh.indices[t + 2]]);
                // Forward points away from the viewer, so a triangle faces the viewer when its
                // winding normal runs against it; edge-on gives 0 and does not count.
                var facing = Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), forward) < 0;
                var drawn = (mask & (1 << b)) != 0;
                // The rule runs one way only: a drawn bucket may hold faces that look away, since
                // a sector spans a range of directions.
                Assert.True(drawn || !facing, $"triangle {t / 3} in bucket {b} faces the viewer but is not drawn");
                turnedAwaySkipped += !drawn && b > FaceDirection.Other ? 1 : 0;
            }
        }
        return turnedAwaySkipped;
    }

    [Fact]
    public void BuilderStartsANewMeshBeforeSixteenBitIndicesRunOut()
    {
        var builder = new FacedMeshBuilder();
        var floor = GeometryBuilders.TiledFloor(100, 1);
        for (var i = 0; i < 3; i++)
        {
            builder.Add(floor, Matrix4x4.CreateTranslation(0, i, 0), Vector4.One);
        }
        var meshes = builder.Finish();
        // Three floors together exceed what 16-bit indices can address, so the builder has to
        // split them; the checks below make sure no triangle is lost and no index points outside
        // its own mesh.
        Assert.True(meshes.Count >= 2);
        Assert.All(meshes, m => Assert.InRange(m.VertexCount, 1, ushort.MaxValue));
        Assert.Equal(3 * floor.indices.Length, meshes.Sum(m => m.indices.Length));
        Assert.All(meshes, m => Assert.All(m.indices, i => Assert.True(i < m.VertexCount)));
    }

    [Fact]
    public void PlacementAndTintAreBakedIn()
    {
        var builder = new FacedMeshBuilder();
        builder.Add(BoxMesh.Create(), Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(10, 0, 0), new Vector4(0.5f, 1, 0, 1));
        var mesh = Assert.Single(builder.Finish());
        // Half extents of 0.5 double to 1 before the move by 10, so x runs from 9 to 11; moving
        // first would have doubled the offset too.
        VectorAssert.Near(new Vector3(9, -1, -1), mesh.bounds.min);
        VectorAssert.Near(new Vector3(11, 1, 1), mesh.bounds.max);
        // White times a tint of 0.5 is 127.5, stored as 128.
        Assert.Equal([128, 255, 0, 255], mesh.colors.Take(4).Select(c => (int)c));
    }

    [Fact]
    public void ABuilderUsedAgainAfterFinishingMakesWhatAFreshOneMakes()
    {
        var floor = GeometryBuilders.TiledFloor(20, 1);
        var place = Matrix4x4.CreateTranslation(3, 1, 0);
        var reused = new FacedMeshBuilder();
        reused.Add(floor, Matrix4x4.CreateScale(2), new Vector4(0.5f, 0.5f, 0.5f, 1));
        reused.Add(BoxMesh.Create(), Matrix4x4.Identity, Vector4.One);
        // Finish must leave nothing behind: the floor, its grey tint and its offsets would
        // otherwise show up in the next mesh.
        reused.Finish();
        reused.Add(BoxMesh.Create(), place, Vector4.One);
        var fresh = new FacedMeshBuilder();
        fresh.Add(BoxMesh.Create(), place, Vector4.One);
        var again = Assert.Single(reused.Finish());
        var first = Assert.Single(fresh.Finish());
        Assert.Equal(first.positions, again.positions);
        Assert.Equal(first.normals, again.normals);
        Assert.Equal(first.colors, again.colors);
        Assert.Equal(first.indices, again.indices);
        Assert.Equal(first.indexStarts, again.indexStarts);
        Assert.Equal(first.vertexStarts, again.vertexStarts);
    }
}
