/*
 * Checks the building table, BuildingDefs.infos, and the lookups and random draws made from it.
 * The first tests pin the order, keys and model ids of the rows, and later ones cover infoWithFab,
 * randInfo, BuildingInfoList and randLockedInfo. Results depend on the static Player.buildings,
 * which names unlocked models, so the constructor resets the game state before each test. Draw
 * tests collect the models seen over thousands of seeded draws and compare that set with the
 * expected one.
 */
using System.Text.RegularExpressions;
using Voxbury.Game;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Content;

[Collection(GameStateCollection.Name)]
public sealed class BuildingDefsTests
{
    /// <summary>
    /// Rows must list their keys in this order; dp and boost may be missing.
    /// </summary>
    static readonly string[] keyOrder = ["size", "fab", "type", "lvl", "name", "dp", "boost"];

    public BuildingDefsTests() => GameReset.All();

    static string Fab(DSO row) => row.Str("fab");

    /// <summary>
    /// A row is special when it carries a boost key, whatever the key's value.
    /// </summary>
    static IEnumerable<string> SpecialFabs() => BuildingDefs.infos.Where(r => r.ContainsKey("boost")).Select(Fab);

    /// <summary>Every model id seen over many seeded draws; with these few candidates each one turns up.</summary>
    static SortedSet<string> DrawnFabs(int size, ZoneType type, int lvl, IReadOnlyDictionary<string, bool>? avoid = null)
    {
        // The fixed seed makes the result the same on every run, so a passing case can't fail by
        // chance later.
        YbRandom.Seed(7);
        // Ordinal order lets a theory compare the whole set with one comma-joined string.
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < 3000; i++)
        {
            var row = BuildingDefs.randInfo(size, type, lvl, avoid);
            // Null means that no row fits. If every draw is null the set stays empty, which a
            // theory writes as an empty string.
            if (row != null)
            {
                seen.Add(Fab(row));
            }
        }
        return seen;
    }

    /// <summary>
    /// Maps a row to a letter for its block in the table. The boost arm must come before the zones,
    /// because special buildings carry ordinary zone types and would otherwise count as regular. E
    /// takes what is left: bank, city hall, parking and the other special lots.
    /// </summary>
    static char Group(DSO row) => BuildingDefs.TypeOf(row) switch
    {
        ZoneType.Construction => 'A',
        _ when row.ContainsKey("boost") => 'F',
        ZoneType.Residential => 'B',
        ZoneType.Business => 'C',
        ZoneType.Service => 'D',
        ZoneType.Power => 'G',
        _ => 'E',
    };

    [Fact]
    public void RowsComeInTableOrderWithTheirCounts()
    {
        // The letters spell the table in order, so one comparison checks both block sizes and
        // sequence. The counts add up to 240 rows, with regular buildings at indices 2 to 135.
        var expected = new string('A', 2) + new string('B', 38) + new string('C', 58) + new string('D', 38)
            + new string('E', 10) + new string('F', 62) + new string('G', 32);
        Assert.Equal(expected, string.Concat(BuildingDefs.infos.Select(Group)));
    }

    /// <summary>
    /// Most indices are the first or last row of a block, such as 2 and 39 for Residential or 146
    /// and 207 for specials, so a row added or dropped shows up here.
    /// </summary>
    [Theory]
    [InlineData(0, "32x000", "New Construction")]
    [InlineData(2, "32x002", "Bella Norte House")]
    [InlineData(39, "64x042", "Villas Armas")]
    [InlineData(40, "32x001", "Catsup Clinic")]
    [InlineData(97, "64x068", "Bottling Plant")]
    [InlineData(98, "32x010", "Mini Playground")]
    [InlineData(135, "64x089", "Large Green Space")]
    [InlineData(136, "32x022", "Bank")]
    [InlineData(141, "32x022", "Moon Bank")]
    [InlineData(145, "roverbase", "Rover Base")]
    [InlineData(146, "64x092", "Large Wildlife Preserve")]
    [InlineData(207, "64x095", "Great Pyramid")]
    [InlineData(208, "power_1", "1 Wind Turbine")]
    [InlineData(209, "power_2", "2 Wind Turbines")]
    [InlineData(223, "power_16", "16 Wind Turbines")]
    [InlineData(224, "spower_1", "1 Solar Panel")]
    [InlineData(239, "spower_16", "16 Solar Panels")]
    public void TableBoundariesHoldTheirRows(int index, string fab, string name)
    {
        var row = BuildingDefs.infos[index];
        Assert.Equal((fab, name), (Fab(row), row.Str("name")));
    }

    /// <summary>
    /// Wind stages use levels 1 to 16 and solar stages 1001 to 1016. Each range holds a single
    /// level, so a level picks exactly one stage.
    /// </summary>
    [Theory]
    [InlineData(208, "1-1")]
    [InlineData(223, "16-16")]
    [InlineData(224, "1001-1001")]
    [InlineData(239, "1016-1016")]
    public void PowerStagesFitOneLevelEach(int index, string lvl)
    {
        var row = BuildingDefs.infos[index];
        Assert.Equal((128, ZoneType.Power, lvl), (row.Int("size"), BuildingDefs.TypeOf(row), row.Str("lvl")));
    }

    [Fact]
    public void EveryRowHasItsKeysInOrderAndOnlyTheRightOnes()
    {
        foreach (var row in BuildingDefs.infos)
        {
            var type = BuildingDefs.TypeOf(row);
            var special = Group(row) == 'F';
            // Filtering keyOrder keeps its order, so the sequence comparison catches missing,
            // extra and misplaced keys alike. Whether dp is wanted depends on the zone alone, so
            // special Business and Service rows need it too.
            var wanted = keyOrder.Where(k => k switch
            {
                "dp" => type is ZoneType.Business or ZoneType.Service,
                "boost" => special,
                _ => true,
            });
            Assert.True(wanted.SequenceEqual(row.Keys), $"{Fab(row)} has keys {string.Join(",", row.Keys)}");
            // The type is stored as the enum itself, not as text or a number.
            Assert.IsType<ZoneType>(row["type"]);
            Assert.Matches(@"^\d+-\d+$", row.Str("lvl"));
            if (special)
            {
                Assert.Contains(row.Int("boost"), new[] { 100, 200, 300, 400, 500, 600 });
            }
        }
    }

    [Fact]
    public void ModelIdsMatchTheirLotSize()
    {
        foreach (var row in BuildingDefs.infos)
        {
            // An unlisted size gets a pattern that only an empty id matches, so a row with a new
            // size fails until it is given a case here.
            var pattern = row.Int("size") switch
            {
                32 => @"^32x\d{3}$",
                64 => @"^64x\d{3}$",
                128 => @"^(airport|port|spaceport|roverbase|s?power_([1-9]|1[0-6]))$",
                _ => "^$",
            };
            Assert.True(Regex.IsMatch(Fab(row), pattern), $"{Fab(row)} on a size {row.Int("size")} row");
        }
    }

    [Fact]
    public void OnlyTheSpecialLotModelsAreShared()
    {
        // A model used by two rows, such as Bank and Moon Bank on 32x022, can't identify a row by
        // its id alone.
        var shared = BuildingDefs.infos.GroupBy(Fab).Where(g => g.Count() > 1).Select(g => g.Key).Order(StringComparer.Ordinal);
        Assert.Equal(["32x021", "32x022", "32x024"], shared);
    }

    [Fact]
    public void BuiltInBuildingsAreTheRegularRowsAndNoSpecialOne()
    {
        var regular = BuildingDefs.infos.Where(r => Group(r) is 'B' or 'C' or 'D').Select(Fab).ToHashSet();
        // 38 Residential + 58 Business + 38 Service = 134.
        Assert.Equal(134, regular.Count);
        Assert.Equal(regular, Player.builtInBuildings.Keys.ToHashSet());
        Assert.All(Player.builtInBuildings.Values, v => Assert.Equal(1, v));
        // Counting distinct ids shows that the 62 special rows share no model among themselves.
        Assert.Equal(62, SpecialFabs().Distinct().Count());
        Assert.DoesNotContain(SpecialFabs(), Player.builtInBuildings.ContainsKey);
    }

    [Theory]
    [InlineData("32x022", "Bank", null)]
    [InlineData("32x021", "City Hall", null)]
    [InlineData("32x024", "Parking Garage", null)]
    [InlineData("64x000", "New Construction", null)]
    [InlineData("32x005", "Pepper's Petshop", "Hamsters escaped")]
    [InlineData("32x006", "Pump 'n Go Gas", "Tanks filled")]
    [InlineData("32x057", "Gray & Grey Offices", "Memos sent")]
    [InlineData("32x008", "Quillmont, LLC", "Games released")]
    [InlineData("64x088", "St. Basil's Cathedral", "Field trips")]
    [InlineData("64x084", "Himeji Castle", null)]
    [InlineData("spower_7", "7 Solar Panels", null)]
    public void InfoWithFabFindsTheFirstRow(string fab, string name, string? dp)
    {
        // For a shared model the earlier row wins: 32x022 gives Bank at index 136, not Moon Bank
        // at 141.
        var row = BuildingDefs.infoWithFab(fab)!;
        Assert.Equal((name, dp), (row.Str("name"), row.TryGetValue("dp", out var v) ? (string)v : null));
    }

    /// <summary>
    /// Letter case and trailing spaces matter, and an unknown id gives null instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("32X022")]
    [InlineData("32x022 ")]
    [InlineData("")]
    [InlineData("power_17")]
    public void InfoWithFabIsExactAndMayFindNothing(string fab) => Assert.Null(BuildingDefs.infoWithFab(fab));

    /// <summary>
    /// 64x012 is drawn at levels 1 and 2 but is gone by 11, and level 0 lies below every large
    /// Residential range. Draws still succeed at levels 150 and 100000, beyond the highest written
    /// range.
    /// </summary>
    [Theory]
    [InlineData(32, ZoneType.Residential, 5, "32x009,32x012,32x016,32x031,32x036,32x043,32x064,32x075,32x077,32x078,32x080,32x081")]
    [InlineData(64, ZoneType.Residential, 1, "64x012")]
    [InlineData(64, ZoneType.Residential, 2, "64x012,64x015,64x018")]
    [InlineData(64, ZoneType.Residential, 11, "64x015,64x017,64x018")]
    [InlineData(64, ZoneType.Residential, 150, "64x009,64x015,64x017,64x018,64x026,64x042")]
    [InlineData(32, ZoneType.Construction, 100000, "32x000")]
    [InlineData(64, ZoneType.Residential, 0, "")]
    public void ZoneDrawsCoverExactlyTheRowsWhoseRangeHoldsTheLevel(int size, ZoneType type, int lvl, string fabs) =>
        Assert.Equal(fabs, string.Join(",", DrawnFabs(size, type, lvl)));

    /// <summary>
    /// Range ends are inclusive: 32x012 is drawn at 8 but not at 9. For these zones a top of 100
    /// means no upper end, so 64x046 still appears at 150. The last two rows ask for a model of the
    /// wrong size and one of the wrong zone.
    /// </summary>
    [Theory]
    [InlineData(32, ZoneType.Residential, 8, "32x012", true)]
    [InlineData(32, ZoneType.Residential, 9, "32x012", false)]
    [InlineData(32, ZoneType.Business, 4, "32x027", true)]
    [InlineData(32, ZoneType.Business, 5, "32x027", false)]
    [InlineData(32, ZoneType.Business, 12, "32x054", true)]
    [InlineData(32, ZoneType.Business, 13, "32x054", false)]
    [InlineData(32, ZoneType.Business, 150, "32x042", false)]
    [InlineData(32, ZoneType.Business, 150, "32x091", true)]
    [InlineData(32, ZoneType.Business, 150, "32x027", false)]
    [InlineData(64, ZoneType.Service, 150, "64x046", true)]
    [InlineData(64, ZoneType.Service, 9, "64x046", false)]
    [InlineData(64, ZoneType.Service, 5, "32x007", false)]
    [InlineData(32, ZoneType.Service, 5, "32x001", false)]
    public void LevelRangesEndWhereTheySayUnlessTheTopIs100(int size, ZoneType type, int lvl, string fab, bool drawn) =>
        Assert.Equal(drawn, DrawnFabs(size, type, lvl).Contains(fab));

    /// <summary>
    /// Here a top of 100 is a real end, unlike in the ordinary zones: Bank is found at 100 and
    /// nothing at 101. Moon versions start at 1001, and 1101 is again past the end.
    /// </summary>
    [Theory]
    [InlineData(128, ZoneType.Power, 1, "1 Wind Turbine")]
    [InlineData(128, ZoneType.Power, 16, "16 Wind Turbines")]
    [InlineData(128, ZoneType.Power, 17, null)]
    [InlineData(128, ZoneType.Power, 1001, "1 Solar Panel")]
    [InlineData(128, ZoneType.Power, 1016, "16 Solar Panels")]
    [InlineData(128, ZoneType.Power, 1017, null)]
    [InlineData(32, ZoneType.Bank, 3, "Bank")]
    [InlineData(32, ZoneType.Bank, 100, "Bank")]
    [InlineData(32, ZoneType.Bank, 101, null)]
    [InlineData(32, ZoneType.Bank, 1003, "Moon Bank")]
    [InlineData(64, ZoneType.Bank, 3, null)]
    [InlineData(32, ZoneType.Cityhall, 1100, "Moon City Hall")]
    [InlineData(32, ZoneType.Cityhall, 1101, null)]
    [InlineData(32, ZoneType.Parking, 1050, "Moon Parking Garage")]
    [InlineData(128, ZoneType.Airport, 1001, "Space Center")]
    [InlineData(128, ZoneType.Port, 50, "Port")]
    [InlineData(128, ZoneType.Port, 500, null)]
    public void SpecialLotsGetTheirOneRowOrNothing(int size, ZoneType type, int lvl, string? name)
    {
        // With every special building unlocked, the single expected name also shows that none of
        // them strays onto a special lot.
        Player.buildings = SpecialFabs().ToDictionary(f => f, _ => 1);
        Assert.Equal(name, BuildingDefs.randInfo(size, type, lvl, null)?.Str("name"));
    }

    /// <summary>
    /// An unlocked special building ignores level, so it is drawn at 1 and at 100000. Being in the
    /// avoid list overrides being unlocked.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, false)]
    [InlineData(true, false, 1, true)]
    [InlineData(true, false, 100000, true)]
    [InlineData(true, true, 1, false)]
    public void UnlockedSpecialBuildingJoinsItsZoneAtEveryLevelUnlessAvoided(bool unlocked, bool avoided, int lvl, bool drawn)
    {
        if (unlocked)
        {
            Player.buildings["64x034"] = 1;
        }
        var avoid = avoided ? new Dictionary<string, bool> { ["64x034"] = true } : null;
        var seen = DrawnFabs(64, ZoneType.Service, lvl, avoid);
        Assert.Equal(drawn, seen.Contains("64x034"));
        // Avoiding one model must leave the zone's regular buildings in the draw.
        Assert.Contains("64x013", seen);
    }

    [Fact]
    public void UnlockingDoesNotLeakIntoAnotherZoneOrSize()
    {
        Player.buildings["64x034"] = 1;
        // Changing first the size and then the zone shows that both must match.
        Assert.DoesNotContain("64x034", DrawnFabs(32, ZoneType.Service, 10));
        Assert.DoesNotContain("64x034", DrawnFabs(64, ZoneType.Business, 10));
    }

    [Fact]
    public void AvoidingEveryCandidateFindsNothingWhateverTheValues()
    {
        // 64x012 is the only candidate at level 1. The value false still excludes it, because only
        // the presence of the key counts.
        Assert.Null(BuildingDefs.randInfo(64, ZoneType.Residential, 1, new Dictionary<string, bool> { ["64x012"] = false }));

        Player.buildings = SpecialFabs().ToDictionary(f => f, _ => 1);
        // Distinct is needed because the shared special-lot models would make ToDictionary throw
        // on a repeated key.
        var avoidAll = BuildingDefs.infos.Select(Fab).Distinct().ToDictionary(f => f, _ => false);
        Assert.Null(BuildingDefs.randInfo(32, ZoneType.Residential, 5, avoidAll));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RegularListIsTheRegularRowsInOrderWhateverLocked(bool locked)
    {
        Player.buildings["64x034"] = 1;
        // Two construction rows come first, then the 134 regular rows at indices 2 to 135. The
        // locked flag makes no difference to this list.
        var expected = BuildingDefs.infos.Skip(2).Take(134);
        Assert.Equal(expected, BuildingDefs.BuildingInfoList(locked, true));
    }

    [Fact]
    public void SpecialListsSplitByUnlockAndSkipEverythingElse()
    {
        // A save may still name regular or special-lot models; they never show among the specials.
        foreach (var fab in new[] { "64x034", "32x029", "32x002", "32x022", "power_3" })
        {
            Player.buildings[fab] = 1;
        }
        // The first argument asks for locked buildings and the second for regular ones, so these
        // two calls split the specials.
        var unlocked = BuildingDefs.BuildingInfoList(false, false);
        var locked = BuildingDefs.BuildingInfoList(true, false);
        // Unlocked specials come in table order, not in the order they were added to
        // Player.buildings.
        Assert.Equal(["32x029", "64x034"], unlocked.Select(Fab));
        // Except keeps the order of its first sequence, so this checks table order as well as
        // content.
        Assert.Equal(SpecialFabs().Except(["32x029", "64x034"]), locked.Select(Fab));
        // Every call builds its own list, so a caller that changes one does not alter the next.
        Assert.NotSame(locked, BuildingDefs.BuildingInfoList(true, false));
    }

    [Fact]
    public void WithEverySpecialUnlockedNothingIsLeftLocked()
    {
        Player.buildings = SpecialFabs().ToDictionary(f => f, _ => 1);
        Assert.Empty(BuildingDefs.BuildingInfoList(true, false));
        Assert.Equal(62, BuildingDefs.BuildingInfoList(false, false).Count);
    }

    [Fact]
    public void RandLockedInfoDrawsZoneRowsNotUnlocked()
    {
        // With the specials unlocked, the regular rows remain: they count as locked until
        // Player.buildings itself names them, even though they are in builtInBuildings.
        Player.buildings = SpecialFabs().ToDictionary(f => f, _ => 1);
        YbRandom.Seed(3);
        var seen = new HashSet<string>();
        // 5,000 draws over 134 candidates give about 37 for each, enough for the whole set to turn
        // up with this fixed seed.
        for (var i = 0; i < 5000; i++)
        {
            seen.Add(Fab(BuildingDefs.randLockedInfo()!));
        }
        Assert.Equal(Player.builtInBuildings.Keys.ToHashSet(), seen);

        foreach (var fab in Player.builtInBuildings.Keys)
        {
            Player.buildings[fab] = 1;
        }
        // Once every zone building is named in Player.buildings there is nothing left to draw, and
        // the result is null.
        Assert.Null(BuildingDefs.randLockedInfo());
    }
}
