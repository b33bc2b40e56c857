/*
 * Runs each shop operation by name through one table of delegates, which both theories share. Each
 * test builds a city that may be saved, sets the purse, deletes the stored save and runs a single
 * operation, so a save key found afterwards comes from that operation. The refusal theory turns
 * this round: no key may appear, and the state must serialise exactly as it did before.
 */
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.State;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Operations;

/// <summary>
/// Every purchase is stored at once: a crash right after paying must not cost the player what they paid for. Each
/// row runs one operation in a city that may be saved and compares the stored save with the state it left.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class PurchaseSaveTests
{
    /// <summary>
    /// The lambdas look up lots and rows only when invoked, so this static table works on the city
    /// built for the running test.
    /// </summary>
    static readonly Dictionary<string, Func<OperationResult>> Purchases = new()
    {
        ["lot"] = () => LotSales.BuyAndZone(TestCity.Lot(0), ZoneType.Residential),
        ["bulk"] = () => LotSales.BuyBulk(TestCity.Lot(1)),
        ["lot upgrade"] = () => Constructions.UpgradeLot(TestCity.Lot(5)),
        ["bulldoze"] = () => Constructions.Bulldoze(TestCity.Lot(5)),
        ["car"] = () => Vehicles.Buy(VehicleKind.Car),
        ["city upgrade"] = () => Upgrades.Buy(FirstUpgrade(cityTier: true)),
        ["game upgrade"] = () => Upgrades.Buy(FirstUpgrade(cityTier: false)),
        ["bank level"] = Bank.BuyLevel,
        ["special building"] = () => BuildingUnlocks.Unlock(BuildingDefs.BuildingInfoList(true, false)[0]),
        ["fast forward"] = () => Boosts.BuyFastForward(Boosts.ShortFastForwardMinutes),
        ["mission"] = CollectReadyMission,
    };

    readonly TestCity test = TestCity.Create();

    public static TheoryData<string> Names() => [.. Purchases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryPurchaseIsSavedAtOnce(string purchase)
    {
        ReadyToSave();
        Player.coins = 1e12;
        Player.bux = 1e6;
        PlayerPrefs.DeleteKey(Player.SaveKey);

        var result = Purchases[purchase]();

        Assert.True(result.Done, purchase + ": " + result.Why);
        Assert.True(PlayerPrefs.HasKey(Player.SaveKey), purchase + " was not saved");
        // Comparing with a state captured now shows that the save holds the operation's full
        // effect, not a moment between paying and receiving.
        Assert.Equal(new GameState().ToJson(), PlayerPrefs.GetString(Player.SaveKey));
    }

    /// <summary>
    /// Each name must be a key of Purchases; an unknown one throws KeyNotFoundException instead of
    /// failing an assertion.
    /// </summary>
    [Theory]
    [InlineData("lot", "Not enough coins")]
    [InlineData("bulk", "Not enough coins")]
    [InlineData("lot upgrade", "Not enough bux")]
    [InlineData("car", "Not enough coins")]
    [InlineData("city upgrade", "Not enough coins")]
    [InlineData("game upgrade", "Not enough bux")]
    [InlineData("bank level", "Not enough coins")]
    [InlineData("special building", "Not enough bux")]
    [InlineData("fast forward", "Not enough bux")]
    public void APurchaseThePurseCannotCoverChangesNothingAndSaysWhy(string purchase, string why)
    {
        ReadyToSave();
        Player.coins = 1;
        Player.bux = 0;
        var before = new GameState().ToJson();
        PlayerPrefs.DeleteKey(Player.SaveKey);

        var result = Purchases[purchase]();

        Assert.Equal(OperationResult.Refused(why), result);
        Assert.False(PlayerPrefs.HasKey(Player.SaveKey));
        Assert.Equal(before, new GameState().ToJson());
    }

    /// <summary>A game that may be saved: loaded, awake for more than three seconds, tapped once, lot 5 built.</summary>
    void ReadyToSave()
    {
        Player._didLoad = true;
        Player.taps = 1;
        // The lot upgrade and bulldoze rows act on lot 5, so it must be bought and finished first.
        // Callers set the purse after this method, so its price does not disturb their balances.
        TestCity.Buy(5, ZoneType.Business);
        test.FinishConstructions();
        test.Step(120);
    }

    /// <summary>
    /// A tier above 0 selects a city upgrade, any other tier a game upgrade. First throws if no row
    /// matches.
    /// </summary>
    static UpgradeRow FirstUpgrade(bool cityTier) => UpgradeDefs.items.First(r => UpgradeDefs.IsUpgrade(r) && (r.Tier > 0) == cityTier);

    static OperationResult CollectReadyMission()
    {
        // Sets progress to exactly what the current mission needs, so it can be collected without
        // being played.
        MissionDefs.curMissionProg = MissionDefs.CurrentMission()!.Need;
        return Missions.Collect();
    }
}
