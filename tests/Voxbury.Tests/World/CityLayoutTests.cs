/*
 * Checks how a city layout is read from its text form and how the content checks judge the result.
 * Small maps are wrapped by Fixture in a fixed header and legend, turned into a CityLayout by
 * Parse, and then inspected directly or passed to CityContentCheck or FootprintCheck, which report
 * problems as text. The sixteen real cities are loaded by number and held against the same content
 * check and a table of names and cameras. Lot names and cell coordinates count columns and rows
 * from 0, whereas parser errors count lines and columns from 1.
 */
using System.Numerics;
using Voxbury.Game.Cities;
using Voxbury.Game.World;
using Voxbury.Game.World.Models;

namespace Voxbury.Tests.World;

public class CityLayoutTests
{
    /// <summary>
    /// A cell is 32 units wide, so a lot of 64 covers 2 by 2 cells and one of 128 covers 4 by 4.
    /// The capital marks the upper left cell and the small letter at the end of the entry fills the
    /// rest. The digits are the points of the boat route in order. Adding or removing an entry
    /// shifts the line numbers that the malformed map tests expect.
    /// </summary>
    const string Legend = """
        legend:
        . ground grass
        ~ water
        # road
        = bridge
        o lot None 32
        L lot None 64 l
        $ lot Bank 32
        H lot Cityhall 32
        K lot Parking 32
        W lot Port 128 w
        t scenery tree_round grass
        012 boat water
        """;

    // Header lines 1-9; the legend follows, then the map.
    internal static string Fixture(string map, string sun = "50 -30 0") => $"""
        name: Fixture
        theme: test
        world: earth
        ground: grass
        sun: {sun}
        sunColor: 255 240 220
        camera: 0 100 0 100
        origin: 0 0
        margin: 32
        {Legend}
        map:
        {map.Replace('/', '\n')}
        """;

    // Roads: an end at the top, a cross, an end to the west, T junctions, corners; a large lot and a small one.
    // A port on the water, and a route whose last leg cuts across the land.
    const string BoatMap = "~~~~~~~~~~~~/~0~~~~1~~~~~/~~~~~~~~~~~~/...Wwww....~/#..wwww..~~~/#..wwww...2~/#..wwww...~~/##########.~";

    /// <summary>
    /// Nine columns by five rows. The cross is at column 4, row 2, the dead end at column 3, row 2,
    /// and the column of road above the cross leaves the map at row 0.
    /// </summary>
    const string RoadMap = "....#..../.Ll.#.o../.ll######/....#.#.#/....#####";

    /// <summary>
    /// For maps that must be readable: a failure shows the parser's own error. Tests of malformed
    /// text call CityLayout.Parse themselves, because they expect null.
    /// </summary>
    internal static CityLayout Parse(string text)
    {
        var layout = CityLayout.Parse(text, 1, "fixture", out var error);
        Assert.True(layout != null, error);
        return layout;
    }

    public static TheoryData<int> Cities() => [.. Enumerable.Range(1, 16)];

    /// <summary>
    /// The problems are joined into the failure message, so one run names everything wrong with a
    /// city.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cities))]
    public void EveryCityPassesTheContentCheck(int city)
    {
        var layout = CityLayout.Load(city);
        Assert.NotNull(layout);
        var problems = CityContentCheck.Check(layout);
        Assert.True(problems.Count == 0, $"city {city}:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// City 1 and cities 9 to 16 expect the same camera. The values are whole numbers, which a
    /// float holds exactly, so they are compared without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(1, "Cactus Town", -262, 277, -264, 130)]
    [InlineData(2, "Peanut Park", -283, 244, -276, 192)]
    [InlineData(3, "Greenville", -287, 227, -286, 267)]
    [InlineData(4, "Dusty Plains", -315, 285, -211, 267)]
    [InlineData(5, "Palm Island", -261, 165, -362, 284)]
    [InlineData(6, "Empire City", -295, 118, -365, 333)]
    [InlineData(7, "River Ridge", -464, 131, -186, 277)]
    [InlineData(8, "Voxbury", -24, 332, -423, 327)]
    [InlineData(9, "Moon Base Alpha", -262, 277, -264, 130)]
    [InlineData(10, "Outpost Eden", -262, 277, -264, 130)]
    [InlineData(11, "Angel Dome", -262, 277, -264, 130)]
    [InlineData(12, "Twin City", -262, 277, -264, 130)]
    [InlineData(13, "Boulder Basin", -262, 277, -264, 130)]
    [InlineData(14, "Megadome", -262, 277, -264, 130)]
    [InlineData(15, "Tranquility Place", -262, 277, -264, 130)]
    [InlineData(16, "Apollo City", -262, 277, -264, 130)]
    public void CityFilesMatchTheCityTable(int city, string name, float x, float y, float z, float zoom)
    {
        var layout = CityLayout.Load(city)!;
        Assert.Equal(name, layout.name);
        Assert.Equal(City.WorldNumForCity(city), layout.world);
        Assert.Equal(new Vector3(x, y, z), layout.cameraPos);
        Assert.Equal(zoom, layout.cameraZoom);
    }

    /// <summary>
    /// The camera stands at (-262, 277, -264), so the point lies 339.25 further along both X and Z.
    /// That is about 479.8 over the ground for a drop of 277, a view 30 degrees downwards.
    /// </summary>
    [Fact]
    public void CameraOfTheFirstCityLooksAtItsKnownGroundPoint()
    {
        var look = CityLayout.Load(1)!.CameraGroundPoint();
        Assert.Equal(77.25f, look.X, 0.1f);
        Assert.Equal(0, look.Y, 0.001f);
        Assert.Equal(75.25f, look.Z, 0.1f);
    }

    /// <summary>
    /// A straight runs north to south at 0 and east to west at 90. Corners join north and east at
    /// 0, south and west at 180, north and west at 270. The T at 90 has no arm to the north, the
    /// one at 270 none to the south.
    /// </summary>
    [Theory]
    [InlineData(4, 0, "tile_road_straight", 0)] // runs off the map, on to the horizon
    [InlineData(4, 1, "tile_road_straight", 0)]
    [InlineData(4, 2, "tile_road_cross", 0)]
    [InlineData(3, 2, "tile_road_end", 90)]
    [InlineData(5, 2, "tile_road_straight", 90)]
    [InlineData(6, 2, "tile_road_t", 90)]
    [InlineData(8, 2, "tile_road_corner", 180)]
    [InlineData(6, 4, "tile_road_t", 270)]
    [InlineData(4, 4, "tile_road_corner", 0)]
    [InlineData(8, 4, "tile_road_corner", 270)]
    [InlineData(8, 3, "tile_road_straight", 0)]
    [InlineData(1, 1, "tile_grass", 0)]
    public void RoadTilesTakeTheirShapeFromTheirNeighbours(int col, int row, string model, float rotY)
    {
        var layout = Parse(Fixture(RoadMap));
        var tile = layout.tiles[row * layout.cols + col];
        Assert.Equal(layout.CellCentre(col, row), tile.position);
        Assert.Equal((model, rotY), (tile.modelId, tile.rotY));
    }

    /// <summary>
    /// Rows run towards negative Z. The large lot covers columns and rows 1 and 2, whose shared
    /// corner is at 2 * 32 = 64, while the small lot is centred half a cell, 16, into its own cell.
    /// </summary>
    [Fact]
    public void LargeLotIsReadAsOneLotCentredOnItsSquare()
    {
        var lots = Parse(Fixture(RoadMap)).lots;
        Assert.Equal(["lot_1_1", "lot_6_1"], lots.Select(l => l.name));
        var large = lots[0];
        Assert.Equal(new Vector3(64, 0, -64), large.position);
        Assert.Equal((64, ZoneType.None, 1, "lot64"), (large.lotSize, large.type, large.lotLvl, large.groundModel));
        Assert.Equal(new Vector3(6 * 32 + 16, 0, -48), lots[1].position);
    }

    [Fact]
    public void DeadEndSendsCarsRoundToTheOtherLane()
    {
        var layout = Parse(Fixture(RoadMap));
        // The top cell of column 4 is drawn as a straight running off the map, yet for cars it is
        // a dead end with a point for each lane.
        var inEnd = layout.carPoints.Where(p => layout.CellAt(p.position, out var c, out var r) && (c, r) == (4, 0)).ToList();
        var west = Assert.Single(inEnd, p => p.dir1 == RoadDirection.West);
        var south = Assert.Single(inEnd, p => p.dir1 == RoadDirection.South);
        Assert.Equal(south.name, west.next1);
        // Northbound on the east lane in, southbound on the west lane out.
        Assert.True(west.position.X > south.position.X);
        // There is no second way to choose: a car here can only turn back.
        Assert.Equal(RoadDirection.None, west.dir2);
    }

    /// <summary>
    /// The map has no Bank, for one, so the check does report problems; only those about roads and
    /// car points matter here.
    /// </summary>
    [Fact]
    public void FixtureRoadsLetEveryCarReachEveryPoint()
    {
        var problems = CityContentCheck.Check(Parse(Fixture(RoadMap)));
        Assert.DoesNotContain(problems, p => p.Contains("carpoint", StringComparison.Ordinal) || p.Contains("road", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("....#..../.Ll.#.o./.ll######", 25, "map row is 8 cells wide, the first row is 9")]
    [InlineData("....#..../.Ll.#.oQ./.ll######", 25, "'Q' in column 8 is not in the legend")]
    [InlineData("....#..../.L..#.o../.ll######", 25, "the 'L' lot in column 2 needs a 2x2 square")]
    [InlineData("....#..../..l.#.o../.ll######", 25, "'l' in column 3 is not inside the square")]
    public void MalformedMapNamesTheLine(string map, int line, string message)
    {
        Assert.Null(CityLayout.Parse(Fixture(map), 1, "fixture", out var error));
        Assert.Contains($"fixture line {line}: {message}", error, StringComparison.Ordinal);
    }

    [Fact]
    public void MalformedHeaderNamesTheLine()
    {
        Assert.Null(CityLayout.Parse(Fixture(RoadMap, sun: "50 high 0"), 1, "fixture", out var error));
        Assert.Equal("fixture line 5: 'high' in 'sun' is not a number", error);
    }

    /// <summary>
    /// On the closed ring the two lanes never meet, so neither can be reached from the other. Three
    /// small lots give 3,000 people, and a fourth reaches the goal, which lets the next map get by
    /// that check. In BoatMap the straight way from point 1 at cell (6, 1) to point 2 at (10, 5)
    /// crosses the grass at (8, 3).
    /// </summary>
    [Theory]
    [InlineData("......./.#####./.#ooo#./.#####./.......", "cannot be reached both ways")]
    [InlineData("........./.o......./........./#########", "lot_1_1 at (48, -48) does not border a road")]
    [InlineData("...../.o#.o/.....", "the road at cell (2, 1) joins no other road")]
    [InlineData("..~~~../###=~../..~=#../..~#~..", "the bridge at cell (3, 1) does not run straight")]
    [InlineData("..o.o.o../#########", "normal lots give a population of 3,000, the goal is 4,000")]
    [InlineData("..o.o.o.o/#########", "the city has 0 Bank lots, it should have 1")]
    [InlineData(".H$.K./######", "the Cityhall and the Bank (lot_1_0, lot_2_0) stand next to each other")]
    [InlineData(".H..K./.$..../######", "the Cityhall and the Bank (lot_1_0, lot_1_1) stand next to each other")]
    [InlineData("..o.o.o.o/#########", "the camera looks at")]
    [InlineData(BoatMap, "a boat sailing to boat point 2 runs off the water")]
    [InlineData("~~~~~~~~~~~~/~0~~~~~~~~~~/~~~~~~~~~~~~/...Wwww....~/#..wwww..~~~/#..wwww....~/#..wwww...~~/##########.~", "boats need at least 3")]
    public void CheckFindsTheFault(string map, string problem)
    {
        // A map may have several faults, and one of them is used for two different cases, so the
        // expected text only has to be among the problems.
        var problems = CityContentCheck.Check(Parse(Fixture(map)));
        Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    /// <summary>
    /// At width 1.5 a house reaches 24 from its centre on a lot that ends at 16, and two centres 32
    /// apart then overlap. A shift of 0.5 moves it 8 over the northern edge. The tree's centre is
    /// 48 from the lot's edge, so a reach of 80 enters the lot. The first case has houses that just
    /// touch, which must not be reported.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 0, "")]
    [InlineData(1.5f, 0, 1, 0, "32x002 reaches out of lot_1_0 (None, 32)")]
    [InlineData(1.5f, 0, 1, 0, "lot_1_0 (None) and lot_2_0 (None) stand inside one another")]
    [InlineData(1, 0.5f, 1, 0, "32x002 reaches out of lot_2_0 (None, 32)")]
    [InlineData(1, 0, 5, 0, "the tree_round in cell (1, 2) reaches out of its cell")]
    [InlineData(1, 0, 1, 80, "lot_2_0 (None) and the tree_round in cell (2, 2) stand inside one another")]
    public void FootprintsStayOnTheirLots(float houseWidth, float houseShift, float treeScale, float treeReach, string problem)
    {
        // Two small lots on a road, trees on the open cells two rows south of them; the house model is stretched
        // or shifted north, or the tree grown, to see each fault reported.
        var layout = Parse(Fixture(".oo../#####/.tt.."));
        (Vector3, Vector3) Bounds(string id)
        {
            // Only the two models under test get altered bounds; the others keep those of their
            // mesh, so they add no fault of the test's making.
            var mesh = ModelCatalog.GetMesh(id);
            return id switch
            {
                "32x002" => (new Vector3(-16 * houseWidth, 0, -16 + 16 * houseShift), new Vector3(16 * houseWidth, 10, 16 + 16 * houseShift)),
                "tree_round" => (mesh.boundsMin * treeScale - new Vector3(treeReach, 0, treeReach), mesh.boundsMax * treeScale + new Vector3(treeReach, 0, treeReach)),
                _ => (mesh.boundsMin, mesh.boundsMax),
            };
        }
        var problems = new List<string>();
        FootprintCheck.Check(layout, problems, Bounds);
        if (problem.Length == 0)
        {
            Assert.Empty(problems);
        }
        else
        {
            Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
        }
    }
}
