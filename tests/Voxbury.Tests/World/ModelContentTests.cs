/*
 * Checks the whole model catalogue against the tables and layouts that name its models: existence,
 * footprint, opacity, uniqueness, vertex budgets and the shape of tiles, power plants and the
 * progress bar. The tests share no mutable state; they read ModelCatalog, as voxels through Get or
 * as a built mesh through GetMesh. Several collect every offending id before asserting, so one
 * failure lists them together. KindOf sorts ids into the budget classes, and CountComponents
 * flood-fills voxels, with Is as its test for a single cell.
 */
using Voxbury.Game.Content;
using Voxbury.Game.World.Models;

namespace Voxbury.Tests.World;

/// <summary>One pass over every model: each id the game asks for exists, fits its lot, is unique and stays in budget.</summary>
public sealed class ModelContentTests
{
    // The ground pieces and scenery the city layouts place.
    static readonly string[] CityPieces =
    [
        "tile_grass", "tile_sand", "tile_dirt", "tile_water", "tile_regolith",
        "tile_road_straight", "tile_road_corner", "tile_road_t", "tile_road_cross", "tile_road_end", "tile_bridge",
        "tile_moonroad_straight", "tile_moonroad_corner", "tile_moonroad_t", "tile_moonroad_cross", "tile_moonroad_end",
        "lot32", "lot64", "lot128",
        "tree_round", "tree_pine", "tree_palm", "cactus", "bush", "rock", "flowers", "lamp",
        "moon_rock", "crater", "dome_small", "dome_large", "antenna", "habitat",
        "coin", "bux", "key", "progress", "progress_fill",
    ];

    [Fact]
    public void EveryCatalogueModelResolvesAndFitsItsLot()
    {
        var problems = new List<string>();
        foreach (var row in BuildingDefs.infos)
        {
            var fab = row.Fab;
            if (!ModelCatalog.TryGet(fab, out _))
            {
                problems.Add(fab + " missing");
                // The bounds check below needs a mesh, so a missing id is reported once and
                // skipped.
                continue;
            }
            // Models are centred on their lot, so a size of 32 allows -16 to 16 in X and Z.
            // Touching the edge passes, and nothing may reach below Y 0.
            var half = row.Size / 2f;
            var mesh = ModelCatalog.GetMesh(fab);
            if (mesh.boundsMin.X < -half || mesh.boundsMin.Z < -half || mesh.boundsMax.X > half || mesh.boundsMax.Z > half || mesh.boundsMin.Y < 0)
            {
                problems.Add($"{fab} spans {mesh.boundsMin}..{mesh.boundsMax} on a {row.Size} lot");
            }
        }
        // A car has one model, while planes and boats name one for Earth and one for the Moon, so
        // both are flattened into the list.
        var vehicles = CarDefs.infos.Select(r => r.Fab)
            .Concat(PlaneDefs.infos.Concat(BoatDefs.infos).SelectMany(r => new[] { r.Earth.Fab, r.Moon.Fab }));
        // Vehicles and city pieces are checked for existence only, not for size.
        problems.AddRange(vehicles.Concat(CityPieces).Where(id => !ModelCatalog.TryGet(id, out _)).Select(id => id + " missing"));

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    // The world is drawn without blending: a see-through colour would show as solid.
    [Fact]
    public void EveryModelIsOpaque()
    {
        // Colours are stored as four bytes per vertex, so indices 3, 7, 11 and so on are the
        // alphas, and one below 255 is enough to list the model.
        var seeThrough = ModelCatalog.Ids.Where(id => ModelCatalog.GetMesh(id).colors.Where((_, i) => i % 4 == 3).Any(a => a < 255)).ToList();

        Assert.True(seeThrough.Count == 0, "see-through colours in " + string.Join(", ", seeThrough));
    }

    [Fact]
    public void NoTwoIdsShareAModel()
    {
        // Models are compared by the hash of their voxel form, and ids with the same hash are
        // reported together, as "a = b".
        var duplicates = ModelCatalog.Ids.GroupBy(id => ModelHash.Of(ModelCatalog.Get(id)))
            .Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g))
            .ToList();

        Assert.True(duplicates.Count == 0, string.Join("; ", duplicates));
    }

    /// <summary>
    /// Each row gives a kind, the limit for its largest model and the limit for its average. The
    /// kind must match a string KindOf returns, and a new kind there goes unchecked until it gets a
    /// row here.
    /// </summary>
    [Theory]
    [InlineData("small", 1200, 800)]
    [InlineData("large", 3000, 2000)]
    [InlineData("lot128", 5000, 3000)]
    [InlineData("car", 300, 300)]
    [InlineData("craft", 800, 600)]
    [InlineData("ground", 700, 300)]
    [InlineData("item", 600, 400)]
    [InlineData("advisor", 3000, 2000)]
    [InlineData("sky", 16000, 14000)]
    public void MeshesStayInTheirVertexBudget(string kind, int most, int mean)
    {
        var counts = ModelCatalog.Ids.Where(id => KindOf(id) == kind)
            .Select(id => (id, vertices: ModelCatalog.GetMesh(id).VertexCount))
            .OrderByDescending(c => c.vertices)
            .ToList();

        // A kind that matches no id fails here with a clear message, before counts[0] would throw.
        Assert.NotEmpty(counts);
        // The list is sorted by descending vertex count, so the first entry is the worst.
        var (worst, top) = counts[0];
        Assert.True(top <= most, $"{kind}: {worst} has {top} vertices, over {most}");
        var average = counts.Average(c => c.vertices);
        Assert.True(average <= mean, $"{kind}: {average:0} vertices on average, over {mean} (worst {worst}, {top})");
    }

    /// <summary>
    /// InRange includes both ends, so 7.99 keeps these models under 8, and the lower bound of 0.5
    /// catches one that has lost its height.
    /// </summary>
    [Theory]
    [InlineData("32x027")]
    [InlineData("32x042")]
    [InlineData("32x041")]
    [InlineData("32x054")]
    [InlineData("32x017")]
    [InlineData("32x023")]
    [InlineData("32x007")]
    [InlineData("64x011")]
    [InlineData("64x019")]
    [InlineData("64x044")]
    public void FlatLotsStayUnderTheShadowHeight(string id) =>
        Assert.InRange(ModelCatalog.GetMesh(id).Size.Y, 0.5f, 7.99f);

    [Fact]
    public void TilesCoverTheirCellWithRoadsFlushAndWaterBelow()
    {
        foreach (var id in CityPieces.Where(id => id.StartsWith("tile_", StringComparison.Ordinal)))
        {
            var mesh = ModelCatalog.GetMesh(id);
            // A cell is 32 units wide and centred on the tile's origin. The comparison is exact,
            // so even a small gap or overlap between neighbours fails.
            Assert.Equal(new(-16, 16), (mesh.boundsMin.X, mesh.boundsMax.X));
            Assert.Equal(new(-16, 16), (mesh.boundsMin.Z, mesh.boundsMax.Z));
            // A bridge's truss stands over its deck, high enough for the cars to pass under.
            var (low, high) = id switch { "tile_water" => (-1f, -1f), "tile_bridge" => (6f, 8f), _ => (0f, 0.5f) };
            // Water has equal bounds, so its top must be exactly -1; ground and road tops may lie
            // from 0 to 0.5.
            Assert.InRange(mesh.boundsMax.Y, low, high);
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(16, 16)]
    public void PowerStagesShowOneMoreTurbineOrArrayEach(int stage, int expected)
    {
        // Each turbine stands on its own concrete pad, each array on its own service track.
        Assert.Equal(expected, CountComponents(ModelCatalog.Get("power_" + stage), Paint.Concrete));
        // Pads or tracks that touched face to face would merge into one group, so stage 5 passes
        // only with five separate ones.
        Assert.Equal(expected, CountComponents(ModelCatalog.Get("spower_" + stage), Paint.MoonRoad));
    }

    [Fact]
    public void ProgressFillAtFullScaleFillsTheTrough()
    {
        var frame = ModelCatalog.GetMesh("progress");
        var fill = ModelCatalog.GetMesh("progress_fill");
        var full = ProgressBarLayout.FullScale;

        // Applies scale first and offset second; the fill must then sit one unit inside the frame
        // on the left, right, bottom and top.
        var min = fill.boundsMin * full + ProgressBarLayout.fillOffset;
        var max = fill.boundsMax * full + ProgressBarLayout.fillOffset;

        // With its left edge at X 0, scaling leaves that edge in place and the fill grows only to
        // the right.
        Assert.Equal(0, fill.boundsMin.X);
        Assert.Equal(frame.boundsMin.X + 1, min.X, 3);
        Assert.Equal(frame.boundsMax.X - 1, max.X, 3);
        Assert.Equal(frame.boundsMin.Y + 1, min.Y, 3);
        Assert.Equal(frame.boundsMax.Y - 1, max.Y, 3);
        Assert.Equal(frame.boundsMin.Z, min.Z, 3);
    }

    /// <summary>
    /// Arms are tried in order: "roverbase" has to be caught by name before the "rover" prefix
    /// would make it a craft. The id "lot128" is bare ground, not of the kind "lot128", and
    /// whatever matches nothing counts as an item.
    /// </summary>
    static string KindOf(string id) => id switch
    {
        _ when id.StartsWith("32x", StringComparison.Ordinal) => "small",
        _ when id.StartsWith("64x", StringComparison.Ordinal) => "large",
        "airport" or "port" or "spaceport" or "roverbase" => "lot128",
        _ when id.StartsWith("power_", StringComparison.Ordinal) || id.StartsWith("spower_", StringComparison.Ordinal) => "lot128",
        _ when id.StartsWith("car", StringComparison.Ordinal) => "car",
        _ when id.StartsWith("plane", StringComparison.Ordinal) || id.StartsWith("sat", StringComparison.Ordinal)
            || id.StartsWith("boat", StringComparison.Ordinal) || id.StartsWith("rover", StringComparison.Ordinal) => "craft",
        _ when id.StartsWith("tile_", StringComparison.Ordinal) || id.StartsWith("lot", StringComparison.Ordinal) => "ground",
        _ when id.StartsWith("advisor_", StringComparison.Ordinal) => "advisor",
        _ when id.StartsWith("dome_frame_", StringComparison.Ordinal) || id == "earth" => "sky",
        _ => "item",
    };

    // Groups of cells of one colour joined face to face.
    static int CountComponents(VoxelModel model, Rgba color)
    {
        var seen = new HashSet<(int, int, int)>();
        var groups = 0;
        for (var z = 0; z < model.SizeZ; z++)
        {
            for (var y = 0; y < model.SizeY; y++)
            {
                for (var x = 0; x < model.SizeX; x++)
                {
                    // The colour test runs first, so seen holds only matching cells; Add then
                    // returns false for a cell that an earlier group already took in.
                    if (!Is(model, x, y, z, color) || !seen.Add((x, y, z)))
                    {
                        continue;
                    }
                    groups++;
                    // Spreads from the first cell found through all cells joined to it, so the
                    // outer loops meet the group as new only once.
                    var stack = new Stack<(int, int, int)>([(x, y, z)]);
                    while (stack.TryPop(out var c))
                    {
                        foreach (var (dx, dy, dz) in new[] { (1, 0, 0), (-1, 0, 0), (0, 1, 0), (0, -1, 0), (0, 0, 1), (0, 0, -1) })
                        {
                            // At the model's border this steps outside the grid, for example to x
                            // = -1, so the search relies on IsSolid answering false there.
                            var next = (c.Item1 + dx, c.Item2 + dy, c.Item3 + dz);
                            // Cells are marked when pushed, not when popped, so none enters the
                            // stack twice and the loop ends. Cells that meet only at an edge or
                            // corner stay in separate groups.
                            if (Is(model, next.Item1, next.Item2, next.Item3, color) && seen.Add(next))
                            {
                                stack.Push(next);
                            }
                        }
                    }
                }
            }
        }
        return groups;
    }

    /// <summary>
    /// IsSolid comes first, so the palette is consulted only for filled cells.
    /// </summary>
    static bool Is(VoxelModel model, int x, int y, int z, Rgba color) =>
        model.IsSolid(x, y, z) && model.Palette[model[x, y, z]] == color;
}
