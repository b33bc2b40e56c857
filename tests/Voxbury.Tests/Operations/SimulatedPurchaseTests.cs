/*
 * Drives the City.AUTOTryBuy methods with coins set to a price or just short of it, then checks
 * what was bought and what is left. The car test also runs the player's Vehicles.Buy on the same
 * numbers, so both paths must agree at the boundary. Prices are asked from the game, not written
 * here.
 */
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.State;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Operations;

/// <summary>The balance simulation pays what the player pays: the same prices and the same comparisons.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SimulatedPurchaseTests
{
    [Theory]
    [InlineData(false, 0.0, true)]
    [InlineData(true, 0.0, true)]
    [InlineData(true, -0.01, false)]
    [InlineData(false, -0.01, false)]
    public void ACarIsBoughtWithExactlyItsPrice(bool simulated, double shortBy, bool bought)
    {
        TestCity.Create();
        // shortBy is zero or negative: -0.01 leaves the purse a hundredth below the price.
        Player.coins = City.CarCost(0) + shortBy;

        if (simulated)
        {
            City.AUTOTryBuyCar();
        }
        else
        {
            Vehicles.Buy(VehicleKind.Car);
        }

        Assert.Equal(bought ? 1 : 0, City.carsUnlocked);
        Assert.Equal(bought ? 0 : City.CarCost(0) + shortBy, Player.coins, 6);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void TheSimulationPaysTheWorldsUpgradePrice(int cityLvl)
    {
        TestCity.Create(cityLvl: cityLvl);
        var cheapest = UpgradeDefs.items.Where(r => UpgradeDefs.IsAvailable(r) && r.Tier != 0).MinBy(r => UpgradeDefs.NextCost(r))!;
        var price = UpgradeDefs.NextCost(cheapest);
        // Just under the cheapest price no tiered upgrade is affordable, so all counts must stay
        // 0. The second call, at the full price, shows that only the coins were missing.
        Player.coins = price * 0.999;

        City.AUTOTryBuyUpgrade();

        Assert.Equal(0, UpgradeDefs.uCounts.Values.Sum());
        Player.coins = price;
        City.AUTOTryBuyUpgrade();
        Assert.Equal(1, UpgradeDefs.Count(cheapest));
        Assert.Equal(0, Player.coins, 6);
    }

    // A large lot comes first in the city's order; coins short of its price still buy the small lot after it.
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TheSimulationBuysTheFirstLotItsCoinsCover(int bought)
    {
        TestCity.Create([(64, ZoneType.Residential), (32, ZoneType.Business), (64, ZoneType.Service)]);
        var large = City.LotPurchasePrice(TestCity.Lot(0));
        var price = City.LotPurchasePrice(TestCity.Lot(bought));
        Assert.True(City.LotPurchasePrice(TestCity.Lot(1)) < large);
        // With bought = 1 the coins match the small lot's price, so lot 0 must be passed over.
        // With bought = 0 they cover lot 0, which comes first.
        Player.coins = price;
        // The total is static and grows with purchases, so it is zeroed to make it equal this one
        // price afterwards.
        City.AUTOLotCosts = 0;

        City.AUTOTryBuyLot();

        Assert.False(LotSales.IsForSale(TestCity.Lot(bought)));
        Assert.Equal(price, City.AUTOLotCosts);
        Assert.Equal(0, Player.coins, 6);
        Assert.Equal(2, City.instance!.lots.Count(LotSales.IsForSale));
    }
}
