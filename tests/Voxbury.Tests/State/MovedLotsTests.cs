using Voxbury.Game.Cities;
using Voxbury.Game.State;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.State;

/// <summary>A save made before a layout moved its special lots loads with every building where the layout now has it.</summary>
[Collection(GameStateCollection.Name)]
public sealed class MovedLotsTests
{
    static readonly (int size, ZoneType zone)[] before =
    [
        (32, ZoneType.None), (32, ZoneType.Bank), (32, ZoneType.Cityhall), (32, ZoneType.None), (32, ZoneType.Parking), (32, ZoneType.None),
    ];

    // The bank moved to lot0, the parking garage to lot5; the lots they left are for sale in the template.
    static readonly (int size, ZoneType zone)[] after =
    [
        (32, ZoneType.Bank), (32, ZoneType.None), (32, ZoneType.Cityhall), (32, ZoneType.None), (32, ZoneType.None), (32, ZoneType.Parking),
    ];

    [Fact]
    public void SpecialLotsAndThePlayersLotsFollowTheLayout()
    {
        var old = TestCity.Create(before);
        TestCity.Buy(0, ZoneType.Residential);
        old.FinishConstructions();
        var built = TestCity.Lot(0).buildingInfo!.Fab;
        var saved = TestCity.city.SaveLots();

        TestCity.Create(after);
        TestCity.city.LoadLots(saved);

        Assert.Equal((ZoneType.Bank, "32x022"), (TestCity.Lot(0).type, TestCity.Lot(0).building!.name));
        Assert.Equal((ZoneType.Parking, "32x024"), (TestCity.Lot(5).type, TestCity.Lot(5).building!.name));
        Assert.Equal((ZoneType.Cityhall, "32x021"), (TestCity.Lot(2).type, TestCity.Lot(2).building!.name));
        // The player's house now stands where the bank was; the garage's old lot is for sale.
        Assert.Equal((ZoneType.Residential, built, 2), (TestCity.Lot(1).type, TestCity.Lot(1).building!.name, TestCity.Lot(1).rawLotLvl));
        Assert.Equal((ZoneType.None, true, 1), (TestCity.Lot(4).type, TestCity.Lot(4).IsEmpty(), TestCity.Lot(4).rawLotLvl));
        Assert.Equal(1, TestCity.city.lots.Count(l => l.type == ZoneType.Bank));
    }

    [Fact]
    public void ASaveOfTheCurrentLayoutLoadsAsItWas()
    {
        var city = TestCity.Create(after);
        TestCity.Buy(1, ZoneType.Business);
        city.FinishConstructions();
        var saved = TestCity.city.SaveLots();

        TestCity.Create(after);
        TestCity.city.LoadLots(saved);

        // Everything but the construction times, which a load moves to the new clock's present.
        static IEnumerable<string> Kept(Dictionary<string, DSO> lots) =>
            lots.Select(kv => $"{kv.Key} {kv.Value["l"]} {kv.Value["z"]} {kv.Value["f"]} {kv.Value["r"]}");
        Assert.Equal(Kept(saved), Kept(TestCity.city.SaveLots()));
    }
}
