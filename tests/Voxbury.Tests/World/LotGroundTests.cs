using System.Numerics;
using Voxbury.Game.World;
using Voxbury.Game.World.Models;

namespace Voxbury.Tests.World;

/// <summary>A lot for sale must stand out at a glance from whatever lies around it, in every city.</summary>
public sealed class LotGroundTests
{
    // Brightness contrast a lot's earth and its kerb must keep from the ground and roads next to it.
    const float LeastContrast = 1.4f;

    public static TheoryData<int> Cities() => [.. Enumerable.Range(1, 16)];

    [Theory]
    [MemberData(nameof(Cities))]
    public void EveryLotForSaleStandsOutFromWhatSurroundsIt(int city)
    {
        var layout = CityLayout.Load(city)!;
        var problems = new List<string>();
        foreach (var lot in layout.lots.Where(l => !l.IsSpecial))
        {
            Assert.True(ModelCatalog.TryGet(lot.groundModel, out _), lot.groundModel + " is not a model");
            var earth = MeshColours.Top(lot.groundModel);
            var kerb = MeshColours.Of(LotGround.KerbOf(layout.ground));
            foreach (var (what, colour) in Surroundings(layout, lot))
            {
                if (MeshColours.Contrast(earth, colour) < LeastContrast)
                {
                    problems.Add($"{lot.name}'s earth {earth} against {what} {colour}: {MeshColours.Contrast(earth, colour):0.00}");
                }
                if (MeshColours.Contrast(kerb, colour) < LeastContrast && what != "road")
                {
                    problems.Add($"{lot.name}'s kerb against {what} {colour}: {MeshColours.Contrast(kerb, colour):0.00}");
                }
            }
        }
        Assert.True(problems.Count == 0, $"city {city} ({layout.name}):\n" + string.Join("\n", problems.Distinct().Take(20)));
    }

    [Fact]
    public void TheOldLookOnSandWouldNotPass()
    {
        // Light earth on sand, as every lot looked before: the measure must catch it.
        var sand = MeshColours.Top("tile_sand");
        Assert.True(MeshColours.Contrast(MeshColours.Of(Paint.LotEarth), sand) < LeastContrast);
    }

    [Fact]
    public void EveryEmptyLotCarriesItsSign()
    {
        foreach (var ground in LotGround.cityGrounds)
        {
            var model = ModelCatalog.Get(LotGround.ModelId(32, ground));
            // The red board stands above the lot, clear of anything a car or the kerb hides.
            var board = Enumerable.Range(0, model.SizeY).Count(y => Enumerable.Range(0, model.SizeX).Any(x =>
                Enumerable.Range(0, model.SizeZ).Any(z => model.IsSolid(x, y, z) && model.Palette[model[x, y, z]] == Paint.Red && y * model.VoxelSize > 3)));
            Assert.True(board * model.VoxelSize >= 3, $"{ground}: the sign's board is {board * model.VoxelSize} units tall");
        }
    }

    // The colours of the cells touching a lot's square: open ground by its kind, roads by their asphalt.
    static IEnumerable<(string what, Vector3 colour)> Surroundings(CityLayout layout, CityLot lot)
    {
        for (var r = lot.row - 1; r <= lot.row + lot.Span; r++)
        {
            for (var c = lot.col - 1; c <= lot.col + lot.Span; c++)
            {
                if (!layout.InGrid(c, r))
                {
                    continue;
                }
                var cell = layout.Cell(c, r);
                if (cell.kind == CellKind.Open)
                {
                    yield return (cell.ground.ToString().ToLowerInvariant(), MeshColours.Top("tile_" + cell.ground.ToString().ToLowerInvariant()));
                }
                else if (cell.kind == CellKind.Road)
                {
                    yield return ("road", MeshColours.Top(CityRoads.RoadPrefix(layout.world, layout.ground) + "straight"));
                }
            }
        }
    }
}
