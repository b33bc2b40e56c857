/*
 * Pins the car, plane and boat catalogues: how many rows each has, which keys they carry and in
 * what order, and a sample of their values. Cars have one set of keys, while planes and boats hold
 * a set for each of two worlds, told apart by a 0 or 1 at the end of the key. The last test
 * follows the lookup from a city number through its world to the vehicle.
 */
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;

namespace Voxbury.Tests.Content;

public class VehicleDefsTests
{
    /// <summary>
    /// The order matters here, because the tests compare these names with row.Keys as a sequence.
    /// </summary>
    static readonly string[] CarKeys = ["fab", "icon", "name", "desc"];
    static readonly string[] WorldKeys = ["fab", "icon", "name", "speed", "desc"];

    /// <summary>
    /// InlineData takes constants, so the theories name a catalogue by string and look it up here.
    /// An unknown name throws.
    /// </summary>
    static List<DSO> Catalogue(string kind) => kind switch
    {
        "car" => CarDefs.infos,
        "plane" => PlaneDefs.infos,
        "boat" => BoatDefs.infos,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [InlineData("car", 24)]
    [InlineData("plane", 6)]
    [InlineData("boat", 5)]
    public void CatalogueHasEveryVehicle(string kind, int count) =>
        Assert.Equal(count, Catalogue(kind).Count);

    /// <summary>
    /// Speeds are written as doubles, even 1.0 and 2.0, to match the type the rows store.
    /// </summary>
    [Theory]
    [InlineData("car", 0, "fab", "car001")]
    [InlineData("car", 0, "name", "Purple Sedan")]
    [InlineData("car", 4, "desc", "Whoop Whoop! It's the fuzz!")]
    [InlineData("car", 12, "desc", "Jumps up to 5 school busses!")]
    [InlineData("car", 23, "fab", "car024")]
    [InlineData("car", 23, "desc", "Coming up on the right...")]
    [InlineData("plane", 0, "fab0", "plane004")]
    [InlineData("plane", 0, "speed1", 1.7)]
    [InlineData("plane", 2, "name1", "Com Satellite")]
    [InlineData("plane", 2, "speed1", 1.0)]
    [InlineData("plane", 3, "speed0", 2.0)]
    [InlineData("plane", 4, "desc1", "Zero G Bees: DO NOT OPEN.")]
    [InlineData("plane", 5, "fab1", "sat6")]
    [InlineData("boat", 0, "fab0", "boat005")]
    [InlineData("boat", 2, "speed0", 0.75)]
    [InlineData("boat", 2, "desc0", "Money can't buy happiness. But it can buy a yacht.")]
    [InlineData("boat", 4, "fab1", "rover5")]
    [InlineData("boat", 4, "name1", "Cargo Drone")]
    [InlineData("boat", 4, "speed1", 0.4)]
    public void RowsHoldTheirValues(string kind, int row, string key, object value) =>
        Assert.Equal(value, Catalogue(kind)[row][key]);

    [Fact]
    public void CarRowsHaveExactlyTheirKeysWithTheIconNamedAfterTheModel()
    {
        Assert.All(CarDefs.infos, row =>
        {
            Assert.Equal(CarKeys, row.Keys);
            Assert.Equal(row["fab"], row["icon"]);
        });
    }

    [Theory]
    [InlineData("plane")]
    [InlineData("boat")]
    public void WorldRowsCarryEveryKeyForBothWorlds(string kind)
    {
        // Builds all five keys for world 0 and then all five for world 1: fab0, icon0, and so on
        // to desc1.
        var expected = new[] { 0, 1 }.SelectMany(world => WorldKeys.Select(key => key + world));
        Assert.All(Catalogue(kind), row =>
        {
            Assert.Equal(expected, row.Keys);
            for (var world = 0; world < 2; world++)
            {
                Assert.Equal(row["fab" + world], row["icon" + world]);
                // IsType wants the exact type, so a speed entered as a whole number without a
                // decimal part would fail.
                Assert.IsType<double>(row["speed" + world]);
            }
        });
    }

    [Fact]
    public void RoversKeepTheSpeedOfTheBoatTheyReplace() =>
        Assert.All(BoatDefs.infos, row => Assert.Equal(row["speed0"], row["speed1"]));

    [Fact]
    public void EveryModelIdIsUsedOnce()
    {
        // Collects one id per car and two per plane or boat, 24 + 12 + 10 = 46, so a clash between
        // catalogues is caught as well as one inside a catalogue.
        var fabs = CarDefs.infos.Select(r => r.Str("fab"))
            .Concat(PlaneDefs.infos.Concat(BoatDefs.infos).SelectMany(r => new[] { r.Str("fab0"), r.Str("fab1") }))
            .ToList();
        Assert.All(fabs, fab => Assert.False(string.IsNullOrEmpty(fab)));
        Assert.Equal(fabs.Count, fabs.Distinct().Count());
    }

    /// <summary>
    /// Cities 3 and 8 lead to world 0 and city 12 to world 1, so the same plane row 2 is Bearclaw
    /// in city 8 and Com Satellite in city 12.
    /// </summary>
    [Theory]
    [InlineData(12, "plane", 2, "sat2", "Com Satellite", 1.0)]
    [InlineData(8, "plane", 2, "plane003", "Bearclaw", 1.3)]
    [InlineData(12, "boat", 4, "rover5", "Cargo Drone", 0.4)]
    [InlineData(3, "boat", 4, "boat004", "Cargo Ship", 0.4)]
    public void KeysBuiltFromTheCitysWorldPickThatWorldsVehicle(int city, string kind, int row, string fab, string name, double speed)
    {
        // The world number is appended to the key as it is, so it has to be 0 or 1 for the key to
        // exist.
        var world = City.WorldNumForCity(city);
        var info = Catalogue(kind)[row];
        Assert.Equal(fab, info.Str("fab" + world));
        Assert.Equal(name, info.Str("name" + world));
        Assert.Equal(speed, info.Num("speed" + world));
    }
}
