/*
 * Checks the building catalogue and the lookups, random draws and lists built on it. Expected ids
 * come from the reference table by position, while draws are repeated under a fixed seed and
 * gathered into a set, so a test can compare the whole pool of candidates instead of one random
 * pick. Which special buildings are unlocked is held in the static Player.buildings, which many
 * tests fill before they draw or list. The constructor resets the game before each case, so no
 * unlock carries over to the next.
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
    public BuildingDefsTests() => GameReset.All();

    static string Fab(BuildingRow row) => row.Fab;

    /// <summary>
    /// A row with a Boost counts as special. The ids keep catalogue order, which the list tests
    /// rely on.
    /// </summary>
    static IEnumerable<string> SpecialFabs() => BuildingDefs.infos.Where(r => r.Boost != null).Select(Fab);

    /// <summary>Every model id seen over many seeded draws; with these few candidates each one turns up.</summary>
    static SortedSet<string> DrawnFabs(int size, ZoneType type, int lvl, IReadOnlyDictionary<string, bool>? avoid = null)
    {
        // The fixed seed makes each run draw the same rows, so a failure can be repeated. A draw
        // that finds nothing is passed over, and an empty result therefore means that all 3000
        // draws returned null.
        YbRandom.Seed(7);
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < 3000; i++)
        {
            var row = BuildingDefs.randInfo(size, type, lvl, avoid);
            if (row != null)
            {
                seen.Add(Fab(row));
            }
        }
        return seen;
    }

    /// <summary>Model ids of the reference rows at these 1-based positions, in order.</summary>
    static IEnumerable<string> ReferenceFabs(int first, int last) =>
        BuildingReference.Rows().Where(r => (int)r[0] >= first && (int)r[0] <= last).Select(r => (string)r[2]);

    /// <summary>
    /// Positions 3 to 136 are the 134 regular rows. Rows 1, 2 and 137 to 146 belong to neither this
    /// group nor the special one, so a row inserted in the table shifts these bounds.
    /// </summary>
    static IEnumerable<string> ReferenceRegularFabs() => ReferenceFabs(3, 136);

    static IEnumerable<string> ReferenceSpecialFabs() => ReferenceFabs(147, 208);

    [Fact]
    public void ModelIdsMatchTheirLotSize()
    {
        foreach (var row in BuildingDefs.infos)
        {
            // The size decides which ids are allowed: power_16 passes on a size 128 row and
            // power_17 does not. For any other size the pattern matches just an empty id, so a row
            // with a new size fails until it gets a pattern here.
            var pattern = row.Size switch
            {
                32 => @"^32x\d{3}$",
                64 => @"^64x\d{3}$",
                128 => @"^(airport|port|spaceport|roverbase|s?power_([1-9]|1[0-6]))$",
                _ => "^$",
            };
            Assert.True(Regex.IsMatch(Fab(row), pattern), $"{Fab(row)} on a size {row.Size} row");
        }
    }

    /// <summary>
    /// A lookup by id is ambiguous for these three models, which is why infoWithFab has to settle
    /// on the first row.
    /// </summary>
    [Fact]
    public void OnlyTheSpecialLotModelsAreShared()
    {
        var shared = BuildingDefs.infos.GroupBy(Fab).Where(g => g.Count() > 1).Select(g => g.Key).Order(StringComparer.Ordinal);
        Assert.Equal(["32x021", "32x022", "32x024"], shared);
    }

    [Fact]
    public void BuiltInBuildingsAreTheRegularRowsAndNoSpecialOne()
    {
        // Built-in ids are compared as sets, so their order is free, while the special ids further
        // down must also come in reference order.
        Assert.Equal(ReferenceRegularFabs().ToHashSet(), Player.builtInBuildings.Keys.ToHashSet());
        Assert.All(Player.builtInBuildings.Values, v => Assert.Equal(1, v));
        Assert.Equal(ReferenceSpecialFabs(), SpecialFabs());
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
        var row = BuildingDefs.infoWithFab(fab)!;
        Assert.Equal((name, dp), (row.Name, row.Dp));
    }

    /// <summary>
    /// The lookup respects case and does not trim, and an unknown id gives null instead of an
    /// exception. The id power_17 is one past the last wind turbine row.
    /// </summary>
    [Theory]
    [InlineData("32X022")]
    [InlineData("32x022 ")]
    [InlineData("")]
    [InlineData("power_17")]
    public void InfoWithFabIsExactAndMayFindNothing(string fab) => Assert.Null(BuildingDefs.infoWithFab(fab));

    /// <summary>
    /// Each string is the complete pool in ordinal order, so a row too many fails as surely as a
    /// missing one. For example, 64x012 is drawn at levels 1 and 2 but has left the pool by level
    /// 11, and at level 0 no row fits, which gives the empty string.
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
    /// The upper end of a range is inclusive: 32x012 is still drawn at level 8 and gone at 9. A top
    /// of 100 sets no limit for these zones, so 32x091 still turns up at level 150.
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
    /// Here a top of 100 is a real limit, unlike in the zones above: the bank has a row at 100 and
    /// none at 101. Adding 1000 to the level selects the other variant, so power level 16 gives
    /// wind turbines and 1016 gives solar panels.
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
        // With all special buildings unlocked, the test also shows that none of them gets into the
        // pool of these lots.
        Player.buildings = SpecialFabs().ToDictionary(f => f, _ => 1);
        Assert.Equal(name, BuildingDefs.randInfo(size, type, lvl, null)?.Name);
    }

    /// <summary>
    /// An unlocked special building has no level range to satisfy, so it is drawn at level 1 as
    /// well as at 100000. The avoid list still overrides the unlock.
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
        // A regular row must turn up in each case, which proves that the draws found something and
        // that a missing 64x034 is not the result of an empty pool.
        Assert.Contains("64x013", seen);
    }

    /// <summary>
    /// The building belongs to size 64 and the Service zone. Each draw changes one of the two, so
    /// both have to match.
    /// </summary>
    [Fact]
    public void UnlockingDoesNotLeakIntoAnotherZoneOrSize()
    {
        Player.buildings["64x034"] = 1;
        Assert.DoesNotContain("64x034", DrawnFabs(32, ZoneType.Service, 10));
        Assert.DoesNotContain("64x034", DrawnFabs(64, ZoneType.Business, 10));
    }

    [Fact]
    public void AvoidingEveryCandidateFindsNothingWhateverTheValues()
    {
        // At this size and level 64x012 is the sole candidate. Its value is false and it is
        // avoided all the same, so only the keys of the dictionary count.
        Assert.Null(BuildingDefs.randInfo(64, ZoneType.Residential, 1, new Dictionary<string, bool> { ["64x012"] = false }));

        Player.buildings = SpecialFabs().ToDictionary(f => f, _ => 1);
        // Distinct is needed because three ids occur in more than one row and ToDictionary throws
        // on a repeated key.
        var avoidAll = BuildingDefs.infos.Select(Fab).Distinct().ToDictionary(f => f, _ => false);
        Assert.Null(BuildingDefs.randInfo(32, ZoneType.Residential, 5, avoidAll));
    }

    /// <summary>
    /// When the second argument is true, the list holds the regular rows and the locked flag has no
    /// effect.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RegularListIsTheRegularRowsInOrderWhateverLocked(bool locked)
    {
        Player.buildings["64x034"] = 1;
        Assert.Equal(ReferenceRegularFabs(), BuildingDefs.BuildingInfoList(locked, true).Select(Fab));
    }

    [Fact]
    public void SpecialListsSplitByUnlockAndSkipEverythingElse()
    {
        // A save may still name regular or special-lot models; they never show among the specials.
        foreach (var fab in new[] { "64x034", "32x029", "32x002", "32x022", "power_3" })
        {
            Player.buildings[fab] = 1;
        }
        var unlocked = BuildingDefs.BuildingInfoList(false, false);
        var locked = BuildingDefs.BuildingInfoList(true, false);
        // Of the five ids written above, these two are special. They come back in catalogue order,
        // not in the order in which they were unlocked.
        Assert.Equal(["32x029", "64x034"], unlocked.Select(Fab));
        Assert.Equal(SpecialFabs().Except(["32x029", "64x034"]), locked.Select(Fab));
        // Each call returns a list object of its own, so a caller does not hold the one another
        // caller got.
        Assert.NotSame(locked, BuildingDefs.BuildingInfoList(true, false));
    }

    [Fact]
    public void WithEverySpecialUnlockedNothingIsLeftLocked()
    {
        Player.buildings = SpecialFabs().ToDictionary(f => f, _ => 1);
        Assert.Empty(BuildingDefs.BuildingInfoList(true, false));
        Assert.Equal(ReferenceSpecialFabs(), BuildingDefs.BuildingInfoList(false, false).Select(Fab));
    }

    [Fact]
    public void RandLockedInfoDrawsZoneRowsNotUnlocked()
    {
        // With the special buildings out of the way, what remains are the built-in ones, which
        // count as locked as long as Player.buildings lacks them.
        Player.buildings = SpecialFabs().ToDictionary(f => f, _ => 1);
        YbRandom.Seed(3);
        var seen = new HashSet<string>();
        for (var i = 0; i < 5000; i++)
        {
            seen.Add(Fab(BuildingDefs.randLockedInfo()!));
        }
        Assert.Equal(Player.builtInBuildings.Keys.ToHashSet(), seen);

        foreach (var fab in Player.builtInBuildings.Keys)
        {
            Player.buildings[fab] = 1;
        }
        // Once each built-in id is entered too, no candidate is left and the result is null, so
        // callers have to expect that.
        Assert.Null(BuildingDefs.randLockedInfo());
    }
}
