/*
 * Tests the voxel model, the mesher that turns it into quads, and the catalogue that hands out
 * models and meshes by id. Small grids written as text check exact quad counts, while seeded
 * random grids check general rules. For those, ExposedFaces works out the expected unit faces from
 * the cells and FacesOfQuad recovers the unit faces from the finished mesh, and the two sets must
 * match. Both name a direction by its index in Directions, so they depend on the order of that
 * table.
 */
using System.Numerics;
using Voxbury.Game.World.Models;

namespace Voxbury.Tests.World;

public sealed class ModelTests
{
    static readonly Rgba[] Colors = [Rgba.Hex(0xFF0000), Rgba.Hex(0x00FF00), Rgba.Hex(0x0000FF)];

    [Fact]
    public void SingleVoxelIsSixQuadsFacingAwayFromIt()
    {
        var mesh = VoxelMesher.Build(Fixture("1,1,1,0"));

        Assert.Equal(24, mesh.VertexCount);
        Assert.Equal(12, mesh.TriangleCount);
        // The 4-cell grid is centred on x and z and stands on y = 0, so cell 1 spans -1 to 0
        // across and 1 to 2 upwards.
        var centre = new Vector3(-0.5f, 1.5f, -0.5f);
        for (var q = 0; q < 6; q++)
        {
            // Corners 0 and 2 are diagonal, so their average is the middle of the face. It lies
            // half a cell from the centre, and a positive result means the normal points outwards.
            var faceCentre = (mesh.positions[q * 4] + mesh.positions[q * 4 + 2]) / 2;
            Assert.Equal(0.5f, Vector3.Dot(mesh.normals[q * 4], faceCentre - centre), 4);
        }
        Assert.Equal(new Vector3(-1, 1, -1), mesh.boundsMin);
        Assert.Equal(new Vector3(0, 2, 0), mesh.boundsMax);
    }

    /// <summary>
    /// Two cells of one colour merge into a box of 6 quads; in two colours the four long sides
    /// split, giving 4 * 2 + 2 = 10. The L shape needs 2 quads on top, 2 below and 6 around. In the
    /// last case the odd cell sits mid-edge, so top and bottom take 4 each and the sides 3 + 3.
    /// </summary>
    [Theory]
    [InlineData("1,1,1,0;2,1,1,0", 6)]
    [InlineData("1,1,1,0;2,1,1,1", 10)]
    [InlineData("0,0,0,0;1,0,0,0;0,0,1,0", 10)]
    [InlineData("0,0,0,0;1,1,0,0", 12)]
    [InlineData("0,0,0,0;1,0,0,0;2,0,0,0;0,0,1,0;1,0,1,0;2,0,1,0;0,0,2,0;1,0,2,1;2,0,2,0", 14)]
    public void FacesMergeOnlyWhenCoplanarAndSameColour(string cells, int quads) =>
        Assert.Equal(quads * 4, VoxelMesher.Build(Fixture(cells)).VertexCount);

    [Fact]
    public void EnclosedVoxelAddsNoFaces()
    {
        var solid = new VoxelModel(3, 3, 3, 1);
        solid.Fill(0, 0, 0, 3, 3, 3, Colors[0]);
        var cored = new VoxelModel(3, 3, 3, 1);
        cored.Fill(0, 0, 0, 3, 3, 3, Colors[0]);
        cored.Set(1, 1, 1, Colors[1]);

        // Six merged 3 by 3 sides make 6 * 4 = 24 vertices. The core's different colour must not
        // change that, as none of its faces is exposed.
        Assert.Equal(24, VoxelMesher.Build(solid).VertexCount);
        Assert.Equal(24, VoxelMesher.Build(cored).VertexCount);
    }

    [Theory]
    [InlineData("scatter", 0.45f)]
    [InlineData("dense", 0.85f)]
    [InlineData("sparse", 0.15f)]
    public void QuadsCoverEveryExposedFaceExactlyOnceInItsColour(string seed, float density)
    {
        var model = RandomModel(seed, density);
        var mesh = VoxelMesher.Build(model);

        var covered = new HashSet<(int, int, int, int)>();
        for (var q = 0; q < mesh.VertexCount / 4; q++)
        {
            foreach (var face in FacesOfQuad(model, mesh, q))
            {
                // Add returns false for a face already in the set, which catches overlapping
                // quads.
                Assert.True(covered.Add(face), $"face {face} covered twice");
                var (x, y, z, _) = face;
                var expected = model.Palette[model[x, y, z]];
                // Colours are four bytes per vertex and a quad has four vertices, hence the step
                // of 16. The first vertex's colour is checked against each cell the quad covers.
                Assert.Equal(expected, new Rgba(mesh.colors[q * 16], mesh.colors[q * 16 + 1], mesh.colors[q * 16 + 2], mesh.colors[q * 16 + 3]));
            }
        }
        // Catches both gaps and faces drawn between two solid cells.
        Assert.Equal(ExposedFaces(model), covered);
    }

    [Fact]
    public void EveryTriangleWindsTowardsItsNormal()
    {
        var mesh = VoxelMesher.Build(RandomModel("winding", 0.5f));

        for (var t = 0; t < mesh.indices.Length; t += 3)
        {
            int a = mesh.indices[t], b = mesh.indices[t + 1], c = mesh.indices[t + 2];
            var n = mesh.normals[a];
            Assert.Equal(n, mesh.normals[b]);
            Assert.Equal(n, mesh.normals[c]);
            // Normalised because merged quads differ in size, and only the direction of the cross
            // product matters.
            var cross = Vector3.Normalize(Vector3.Cross(mesh.positions[b] - mesh.positions[a], mesh.positions[c] - mesh.positions[a]));
            Assert.True(Vector3.Distance(cross, n) < 1e-4f, $"triangle {t / 3} winds to {cross}, normal {n}");
        }
    }

    [Fact]
    public void TooManyFacesAreCutAtTheIndexLimit()
    {
        // A 3D checkerboard has no shared faces: 32³ / 2 cubes of 24 vertices each, far past 16-bit indices.
        var model = new VoxelModel(32, 32, 32, 1);
        for (var z = 0; z < 32; z++)
        {
            for (var y = 0; y < 32; y++)
            {
                for (var x = 0; x < 32; x++)
                {
                    // A step to any face neighbour flips the parity of x + y + z, so each filled
                    // cell has only empty neighbours.
                    if (((x + y + z) & 1) == 0)
                    {
                        model.Set(x, y, z, Colors[0]);
                    }
                }
            }
        }

        var mesh = VoxelMesher.Build(model);

        Assert.True(mesh.truncated);
        // Vertices come in fours, so a full mesh may stop up to 3 short of the limit.
        Assert.InRange(mesh.VertexCount, VoxelMesher.MaxVertices - 3, VoxelMesher.MaxVertices);
        Assert.All(mesh.indices, i => Assert.True(i < mesh.VertexCount));
        Assert.False(VoxelMesher.Build(Fixture("1,1,1,0")).truncated);
    }

    [Fact]
    public void VoxelSizeAndOriginPlaceTheGrid()
    {
        // Sixteen two-unit cells across: the grid spans the 32-unit lot from −16 to 16, standing on y = 0.
        var model = new VoxelModel(16, 2, 16, 2);
        // Filling two opposite corner cells is enough to stretch the bounds over the whole grid;
        // two layers of two units give the height of 4.
        model.Set(0, 0, 0, Colors[0]);
        model.Set(15, 1, 15, Colors[1]);

        var mesh = VoxelMesher.Build(model);

        Assert.Equal(new Vector3(-16, 0, -16), mesh.boundsMin);
        Assert.Equal(new Vector3(16, 4, 16), mesh.boundsMax);
    }

    [Fact]
    public void PaintingOutsideTheGridIsClipped()
    {
        var model = new VoxelModel(2, 2, 2, 1);
        // The last three arguments are exclusive upper bounds, so clipping leaves a 2 by 1 by 2
        // slab: 6 quads, 24 vertices.
        model.Fill(-5, -5, -5, 10, 1, 10, Colors[0]);
        model.Set(9, 9, 9, Colors[1]);

        Assert.Equal(24, VoxelMesher.Build(model).VertexCount);
        Assert.Equal(0, model[9, 9, 9]);
        // A clipped Set must not leave its colour behind in the palette.
        Assert.DoesNotContain(Colors[1], model.Palette);
    }

    [Fact]
    public void SameIdBuildsTheSameModelEveryTime()
    {
        foreach (var id in ModelCatalog.Ids)
        {
            var first = ModelCatalog.Create(id)!;
            var second = ModelCatalog.Create(id)!;
            Assert.True(ModelHash.Of(first) == ModelHash.Of(second), $"{id} differs between two builds");
            // Positions are compared in sequence, so the mesher must also emit its quads in the
            // same order.
            Assert.Equal(VoxelMesher.Build(first).positions, VoxelMesher.Build(second).positions);
        }
    }

    [Fact]
    public void UnknownIdGivesAVisiblePlaceholder()
    {
        Assert.False(ModelCatalog.TryGet("no_such_model", out var model));
        // TryGet reports failure yet still hands out the placeholder, the same instance Get
        // returns. Create gives null instead.
        Assert.Same(model, ModelCatalog.Get("no_such_model"));
        Assert.True(ModelCatalog.GetMesh("no_such_model").VertexCount > 0);
        Assert.Null(ModelCatalog.Create("no_such_model"));
    }

    [Fact]
    public void CatalogueSharesOneModelAndMeshPerId()
    {
        Assert.True(ModelCatalog.TryGet("coin", out var coin));
        Assert.Same(coin, ModelCatalog.Get("coin"));
        Assert.Same(ModelCatalog.GetMesh("coin"), ModelCatalog.GetMesh("coin"));
    }

    // Cells as "x,y,z,colour;…" in a 4-cell cube of one-unit voxels.
    static VoxelModel Fixture(string cells)
    {
        var model = new VoxelModel(4, 4, 4, 1);
        foreach (var cell in cells.Split(';'))
        {
            var v = cell.Split(',').Select(int.Parse).ToArray();
            // The fourth number indexes Colors, not the model's palette, so it must be 0 to 2.
            model.Set(v[0], v[1], v[2], Colors[v[3]]);
        }
        return model;
    }

    /// <summary>
    /// The three sizes differ so that swapped axes show up, and the half-unit cells exercise
    /// scaling. The loop order decides which draw goes to which cell, so changing it changes the
    /// model a seed gives.
    /// </summary>
    static VoxelModel RandomModel(string seed, float density)
    {
        var rng = new ModelRng(seed);
        var model = new VoxelModel(6, 5, 7, 0.5f);
        for (var z = 0; z < 7; z++)
        {
            for (var y = 0; y < 5; y++)
            {
                for (var x = 0; x < 6; x++)
                {
                    if (rng.Chance(density))
                    {
                        model.Set(x, y, z, rng.Pick(Colors));
                    }
                }
            }
        }
        return model;
    }

    /// <summary>
    /// Each axis takes two entries, negative then positive, so index / 2 is the axis and an odd
    /// index faces the positive way. FacesOfQuad relies on this.
    /// </summary>
    static readonly (int dx, int dy, int dz)[] Directions = [(-1, 0, 0), (1, 0, 0), (0, -1, 0), (0, 1, 0), (0, 0, -1), (0, 0, 1)];

    // Every face of a solid cell that looks into an empty one, as (cell, direction index).
    static HashSet<(int, int, int, int)> ExposedFaces(VoxelModel model)
    {
        var faces = new HashSet<(int, int, int, int)>();
        for (var z = 0; z < model.SizeZ; z++)
        {
            for (var y = 0; y < model.SizeY; y++)
            {
                for (var x = 0; x < model.SizeX; x++)
                {
                    for (var d = 0; d < 6; d++)
                    {
                        var (dx, dy, dz) = Directions[d];
                        // Border cells look up neighbours at -1 or at the grid size, which must
                        // read as not solid for the outer faces to count.
                        if (model.IsSolid(x, y, z) && !model.IsSolid(x + dx, y + dy, z + dz))
                        {
                            faces.Add((x, y, z, d));
                        }
                    }
                }
            }
        }
        return faces;
    }

    // The unit faces one quad covers, found from its corners in cell units.
    static IEnumerable<(int, int, int, int)> FacesOfQuad(VoxelModel model, MeshData mesh, int q)
    {
        var corners = Enumerable.Range(q * 4, 4).Select(i => (mesh.positions[i] - model.Origin) / model.VoxelSize).ToArray();
        var n = mesh.normals[q * 4];
        // The casts truncate, so normals must be exactly axis-aligned: 0.999 would become 0 and
        // match no direction.
        var d = Array.IndexOf(Directions, ((int)n.X, (int)n.Y, (int)n.Z));
        var min = corners.Aggregate(Vector3.Min);
        var max = corners.Aggregate(Vector3.Max);
        // Rounding removes float error left by undoing the origin and cell size.
        var lo = new[] { (int)MathF.Round(min.X), (int)MathF.Round(min.Y), (int)MathF.Round(min.Z) };
        var hi = new[] { (int)MathF.Round(max.X), (int)MathF.Round(max.Y), (int)MathF.Round(max.Z) };
        var axis = d / 2;
        // A face on the far side of a cell lies on that cell's upper plane.
        var layer = d % 2 == 1 ? lo[axis] - 1 : lo[axis];
        lo[axis] = layer;
        // A quad is flat, so lo and hi are equal along its axis; without one cell of depth the
        // loops would yield nothing.
        hi[axis] = layer + 1;
        for (var z = lo[2]; z < hi[2]; z++)
        {
            for (var y = lo[1]; y < hi[1]; y++)
            {
                for (var x = lo[0]; x < hi[0]; x++)
                {
                    yield return (x, y, z, d);
                }
            }
        }
    }
}
