/*
 * Checks moving between cities: a prestige, which pays keys and returns the player to city 1, and
 * the step up to the next city. The tests call the dialog handlers directly with the chosen
 * option, 1 to confirm and 0 to cancel, or go through KeyCollectMenu and answer the stub it
 * queues. Progress lives partly in static fields and partly in the City object, which a prestige
 * replaces, so the new city must be read through City.instance.
 */
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Ports;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Cities;

[Collection(GameStateCollection.Name)]
public sealed class PrestigeTests
{
    /// <summary>
    /// The handlers expect the stub that was answered; a blank one is enough here because the tests
    /// pass the choice separately.
    /// </summary>
    static readonly DlgStub Confirm = new("", "", "", "", null, null, null);

    readonly TestCity test = TestCity.Create(cityLvl: 2);

    /// <summary>
    /// Picks the first upgrade of either kind: those with a tier above zero belong to the city and
    /// are lost in a prestige, the others are kept.
    /// </summary>
    static UpgradeRow FirstUpgrade(bool cityTier) => UpgradeDefs.items.First(r => UpgradeDefs.IsUpgrade(r) && (r.Tier > 0) == cityTier);

    static void ReachGoal()
    {
        // The test city's goal: six small and two large lots.
        TestCity.city.smallLotsOwned = 6;
        TestCity.city.largeLotsOwned = 2;
    }

    [Fact]
    public void PrestigeFromCity2AtItsGoalPaysFiveKeysAndKeepsWhatIsForGood()
    {
        // Gives every kind of progress a value unlike its starting one, so that both a forgotten
        // reset and an unwanted one will show.
        ReachGoal();
        Player.keys = 3;
        Player.keysSpent = 2;
        Player.bux = 77;
        Player.pig = 12;
        Player.boostLeft = 100;
        Player.completions = 1;
        Player.coins = 9e6;
        Player.earnRate = 1234;
        Player.buildings["64x201"] = 1;
        Player.pastEarnRates["1"] = 50;
        City.totalEarn = 1e7;
        Player.taps = 40;
        Player.playerID = "p-17";
        MissionDefs.completed["m1"] = 1;
        MissionDefs.curMissionProg = 3;
        var mission = MissionDefs.CurrentMissionId();
        City.carsUnlocked = 3;
        City.bankEarn = 10;
        var cityUpgrade = FirstUpgrade(cityTier: true).Id;
        var gameUpgrade = FirstUpgrade(cityTier: false).Id;
        UpgradeDefs.uCounts[cityUpgrade] = 2;
        UpgradeDefs.uCounts[gameUpgrade] = 1;
        // Kept to show below that the prestige builds a new City object and does not just clear
        // the old one.
        var before = TestCity.city;

        KeyCollectMenu.HandleCollectDialog(1, Confirm);
        test.Step();

        // The 3 keys held plus the 5 paid for city 2 at its full goal; the 2 spent keys stay
        // spent.
        Assert.Equal(8, Player.keys);
        Assert.Equal(2, Player.keysSpent);
        Assert.Equal(1, Player.cityLvl);
        Assert.Equal(50_000, Player.coins);
        Assert.Equal(0, Player.earnRate);
        Assert.Equal(2, Player.completions);
        Assert.Equal((77.0, 12.0), (Player.bux, Player.pig));
        // A range, because the frame stepped after the prestige uses up a little of the boost.
        Assert.InRange(Player.boostLeft, 99, 100);
        Assert.Equal((40L, "p-17"), (Player.taps, Player.playerID));
        Assert.Equal((mission, 3.0, 1), (MissionDefs.CurrentMissionId(), MissionDefs.curMissionProg, MissionDefs.completed["m1"]));
        Assert.Equal(0, City.totalEarn);
        Assert.Equal(1, Player.buildings["64x201"]);
        Assert.Empty(Player.pastEarnRates);
        Assert.Equal(0, City.carsUnlocked);
        Assert.True(City.bankEarn < 0);
        Assert.Equal((0, 1), (UpgradeDefs.uCounts[cityUpgrade], UpgradeDefs.uCounts[gameUpgrade]));
        Assert.NotSame(before, City.instance);
        // Level 1 is the level of a lot not yet bought. Special lots are left out, as they belong
        // to the city from the start.
        Assert.All(City.instance!.lots.Where(l => !l.IsSpecial()), l => Assert.Equal(1, l.rawLotLvl));
        // The tutorial goes on at the welcome step of city 1; each city's step is the last
        // tutorial step plus its level.
        Assert.Equal(TutorialFocus.LastTutStep + 1, Player.tutStep);
    }

    [Fact]
    public void CancelChangesNothing()
    {
        ReachGoal();
        var before = TestCity.city;

        KeyCollectMenu.HandleCollectDialog(0, Confirm);

        Assert.Equal((2, 0.0), (Player.cityLvl, Player.keys));
        Assert.Same(before, City.instance);
    }

    /// <summary>
    /// Each row starts in one city and confirms the move to the next, so the coins belong to city
    /// from + 1.
    /// </summary>
    [Theory]
    [InlineData(1, 100_000.0)]
    [InlineData(4, 250_000.0)]
    [InlineData(8, 50_000_000.0)]
    public void EachCityOpensWithItsWelcomeStepAndItsStartCoins(int from, double coins)
    {
        Player.cityLvl = from;
        // HandleNextCityDlg is an instance method of a component, so a Hud on a scene object is
        // needed even though nothing is drawn.
        var hud = new Voxbury.Engine.SceneObject("HUD").AddComponent<Hud>();

        hud.HandleNextCityDlg(1, Confirm);

        Assert.Equal(coins, Player.coins);
        Assert.Equal(TutorialFocus.LastTutStep + from + 1, Player.tutStep);
    }

    [Fact]
    public void TheMenuShowsKeysHeldPlusSpentAndWhatAPrestigePaysNow()
    {
        ReachGoal();
        // Held and spent keys are added for display, 1200 + 34 = 1,234, and each adds one percent
        // to earnings, hence +1,234%.
        Player.keys = 1200;
        Player.keysSpent = 34;
        var menu = Voxbury.Game.UI.Kit.Panel.Create<KeyCollectMenu>("menu");

        menu.Shown();
        test.Step();

        Assert.Contains("<sprite=5>1,234</b>", menu.description.text, StringComparison.Ordinal);
        Assert.Contains("+1,234%", menu.description.text, StringComparison.Ordinal);
        Assert.DoesNotContain("[", menu.description.text, StringComparison.Ordinal);
        Assert.Equal("<sprite=5>+5", menu.collectBtnLbl.text);

        menu.CollectTapped();
        var ask = NavController.dlgQueue.Single();
        Assert.Equal(("Prestige", "Are you sure you want to \n<b>return to City 1</b>\nand collect 5 keys?", "Cancel", "Confirm"),
            (ask.title, ask.body, ask.leftOption, ask.rightOption));
        // Confirming adds the 5 keys, so the total becomes 1,234 + 5 = 1,239. The frame that
        // follows lets the open menu refresh.
        ask.InvokeSelection(1);
        test.Step();

        // The menu stays open on the new city 1 and names the keys just collected.
        Assert.Equal(1, Player.cityLvl);
        Assert.Contains("<sprite=5>1,239</b>", menu.description.text, StringComparison.Ordinal);
        // A prestige from city 1 pays no keys, whatever has been built there.
        Assert.Equal("<sprite=5>+0", menu.collectBtnLbl.text);
    }
}
