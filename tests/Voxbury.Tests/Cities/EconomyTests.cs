/*
 * Checks the city's money and limits against worked numbers: lot earnings and what multiplies
 * them, prices of lots and cars, keys paid for a prestige, the bank's cap and the power plant's
 * limit. Most tests set levels, counters and upgrade variables directly on a fresh TestCity and
 * call one formula, without running frames. In that city lots 0 to 5 are small, 6 and 7 large, 8
 * is the bank and 10 the power plant. Built is also used by ConstructionTests.
 */
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Cities;

[Collection(GameStateCollection.Name)]
public sealed class EconomyTests
{
    readonly TestCity test = TestCity.Create();

    static City City => TestCity.city;

    /// <summary>Puts a regular building of the zone on the lot at <paramref name="level"/>, as a finished construction leaves it.</summary>
    internal static Lot Built(int index, ZoneType zone, int level)
    {
        var lot = TestCity.Lot(index);
        lot.type = zone;
        lot.lotLvl = level;
        // The building is drawn at random, so tests may rely on its zone and level but not on its
        // model. The draw is null when nothing fits, and the assertion below then stops the test
        // early.
        lot.SetBuilding(BuildingDefs.randInfo(lot.lotSize, zone, level, null));
        Assert.False(lot.IsEmpty());
        return lot;
    }

    /// <summary>
    /// Lot 6 is twice as wide and twice as deep as lot 0, so it earns four times as much: 4 ×
    /// 13.605 = 54.42.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(6, 4)]
    public void BuiltLevelTwoLotEarnsItsBaseRate(int index, int areaFactor)
    {
        var lot = Built(index, ZoneType.Residential, 2);

        // 2^1.85 + 5 × 2 ≈ 13.6 coins a second on a small lot.
        Assert.Equal(13.605 * areaFactor, lot.EarningsForSeconds(1), tolerance: 0.001 * areaFactor);
        // Earnings grow in a straight line with time, so a long absence can be worked out in one
        // call.
        Assert.Equal(10 * lot.EarningsForSeconds(1), lot.EarningsForSeconds(10), 9);
    }

    [Fact]
    public void NothingEarnsWithoutABuildingOrOnASpecialLot()
    {
        // Owned and at a good level, but without a building, which alone keeps it from earning.
        var owned = TestCity.Lot(1);
        owned.type = ZoneType.Business;
        owned.lotLvl = 5;
        var bank = TestCity.Lot(8);

        Assert.Equal(0, TestCity.Lot(0).EarningsForSeconds(1));
        Assert.Equal(0, owned.EarningsForSeconds(1));
        Assert.False(bank.IsEmpty());
        Assert.Equal(0, bank.EarningsForSeconds(1));
        // No lot is counted as owned either, so the power plant's share is also zero.
        Assert.Equal(0, City.GetEarnings(1));
    }

    /// <summary>
    /// Each step of demand moves earnings by a tenth the other way: -2 gives 1 + 0.2 and 2 gives 1
    /// - 0.2.
    /// </summary>
    [Theory]
    [InlineData(-2, 1.2)]
    [InlineData(-1, 1.1)]
    [InlineData(1, 0.9)]
    [InlineData(2, 0.8)]
    public void DemandMovesZoneEarnings(int category, double factor)
    {
        var lot = Built(0, ZoneType.Business, 2);
        var normal = lot.EarningsForSeconds(1);

        City.demandBus = category;

        Assert.Equal(normal * factor, lot.EarningsForSeconds(1), 4);
    }

    [Fact]
    public void BoostThreeHundredEarnsFourTimesTheSameLot()
    {
        var lot = Built(6, ZoneType.Service, 2);
        var plain = lot.EarningsForSeconds(1);
        // Clears the lot for the next building but keeps zone and level, so only the boost differs
        // between the two readings.
        lot.MakeEmpty();

        lot.SetBuilding(BuildingDefs.infoWithFab("64x034"));

        Assert.Equal(300, lot.buildingInfo!.Boost);
        // The boost is a percentage on top of the plain rate: 1 + 300 / 100 = 4.
        Assert.Equal(4 * plain, lot.EarningsForSeconds(1), 9);
    }

    [Fact]
    public void EveryKeyHeldOrSpentAddsOnePercent()
    {
        Built(0, ZoneType.Residential, 4);
        Built(6, ZoneType.Business, 3);
        // Owned lots bring in the power plant's share too.
        City.smallLotsOwned = 1;
        City.largeLotsOwned = 1;
        var plain = City.GetEarnings(1);

        // Keys held and keys spent count alike: 10 + 5 = 15 percent, so spending a key does not
        // lower earnings.
        Player.keys = 10;
        Player.keysSpent = 5;

        Assert.True(plain > 0);
        Assert.Equal(1.15 * plain, City.GetEarnings(1), 9);
    }

    [Fact]
    public void AFrameOfNoGameTimeLeavesTheCoinsANumber()
    {
        Built(0, ZoneType.Residential, 2);

        // A rate divided by a frame time of zero would be 0 / 0, which is not a number, and it
        // would spread to each later sum. The ordinary frames that follow show that earning goes
        // on.
        test.Step(dt: 0);
        test.Step(3);

        Assert.True(double.IsFinite(Player.earnRate));
        Assert.True(double.IsFinite(Player.coins));
        Assert.True(Player.coins > Player.StartCoins[0]);
    }

    // Units already built before the lot priced: 2000 × (n + 1)^3.4, less 15000 once above it.
    [Theory]
    [InlineData(0, 0, 1, 2000)]
    [InlineData(1, 0, 1, 6112)]
    [InlineData(2, 0, 1, 68800)]
    [InlineData(3, 0, 1, 207861)]
    [InlineData(0, 6, 1, 314773)]
    [InlineData(0, 0, 9, 2_000_000)]
    public void LotPricesGrowWithTheAreaBuilt(int built, int priced, int cityLvl, double price)
    {
        // One unit built gives 2000 × 2^3.4 - 15000 = 6112. A large lot is priced as four units in
        // a row: 2000 × (1 + 10.556 + 41.9 + 111.43) - 15000 = 314,773. City 9 multiplies prices
        // by 1,000.
        TestCity.Create(cityLvl: cityLvl);
        for (var i = 0; i < built; i++)
        {
            // Starts at lot 1 so that lot 0, the one being priced, stays empty.
            Built(1 + i, ZoneType.Residential, 2);
        }
        // An owned lot with nothing on it yet does not raise the price.
        TestCity.Lot(5).lotLvl = 2;

        Assert.Equal(price, City.LotPurchasePrice(TestCity.Lot(priced)), tolerance: 1);
    }

    [Theory]
    [InlineData(1, 13330)]
    [InlineData(9, 13_330_000)]
    public void FirstCarCost(int cityLvl, double cost)
    {
        Player.cityLvl = cityLvl;

        Assert.Equal(cost, City.CarCost(0), 6);
    }

    [Theory]
    [InlineData(1, 10, 0, 0)]
    [InlineData(2, 10, 0, 5)]
    [InlineData(2, 10, 1, 10)]
    [InlineData(5, 5, 0, 45)]
    [InlineData(16, 10, 0, 131069)]
    public void KeysForAPrestige(int cityLvl, int ownedOfTen, double epicBonus, int keys)
    {
        Player.cityLvl = cityLvl;
        // The goal of a city is stored at its level minus one. With 10,000 as the goal and 1,000
        // people per small lot, the owned lots are the tenths of the goal reached.
        City.popLimits[cityLvl - 1] = 10_000;
        City.smallLotsOwned = ownedOfTen;
        UpgradeDefs.IncVar(UpgradeVar.EpicKeyBonus, epicBonus);

        // At a full goal the figures from city 2 on fit 2^(level + 1) - 3: 8 - 3 = 5 for city 2
        // and 131,072 - 3 = 131,069 for city 16. A bonus of 1 doubles the keys.
        Assert.Equal(keys, City.KeysEarned());
    }

    [Theory]
    [InlineData(1, 0, 15)]
    [InlineData(2, 0, 30)]
    [InlineData(2, 1, 60)]
    public void BankPaysFifteenMinutesPerLevel(int bankLvl, double epicCap, int minutes)
    {
        TestCity.Lot(8).lotLvl = bankLvl;
        UpgradeDefs.IncVar(UpgradeVar.EpicBankCapMult, epicCap);

        // The cap is 15 minutes × level × (1 + bonus), so 15 × 2 × 2 = 60. The percentage checked
        // next stays at 10 whatever the level.
        Assert.Equal(minutes, City.BankMinCap());
        Assert.Equal(10, City.BankPercentage());
    }

    [Theory]
    [InlineData(1, 10_000)]
    [InlineData(2, 25_000)]
    [InlineData(3, 50_000)]
    [InlineData(15, 1_130_000)]
    [InlineData(16, 14_001)]
    [InlineData(20, 14_001)]
    public void PowerPlantLimit(int powerLvl, double limit)
    {
        // These lots house 6 × 1,000 + 2 × 4,000 = 14,000 people. From stage 16 on, the limit is
        // that number plus one, so the population stays below it.
        City.smallLotsOwned = 6;
        City.largeLotsOwned = 2;
        TestCity.Lot(10).lotLvl = powerLvl;

        Assert.Equal(limit, City.PowerPopLimit());
    }
}
