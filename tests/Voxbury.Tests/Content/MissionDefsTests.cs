/*
 * Follows a mission from becoming current, through the events that feed it, to its reward, the
 * save and the next launch. MissionDefs keeps the completed set, the current mission and its
 * progress in static fields, which the constructor resets for each case. Most tests call
 * MakeCurrent to bring up a mission, cause progress through Happen or SetProgress, and then read
 * the progress, the player's bux or the HUD flag.
 */
using System.Text.Json;
using Voxbury.Game;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.State;
using Voxbury.Game.Traffic;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Content;

[Collection(GameStateCollection.Name)]
public sealed class MissionDefsTests
{
    public MissionDefsTests() => GameReset.All();

    /// <summary>Every mission before <paramref name="id"/> counts as collected, so that it is current.</summary>
    static void MakeCurrent(string id)
    {
        foreach (var row in MissionDefs.items.TakeWhile(r => r.Id != id))
        {
            MissionDefs.completed[row.Id] = 1;
        }
        // The search has to run after the set is filled, because it settles on the first row not
        // yet completed. An unknown id would complete all rows, and the assertion below would then
        // fail.
        MissionDefs.FindCurMission(null);
        Assert.Equal(id, MissionDefs.CurrentMissionId());
    }

    static void CompleteAll()
    {
        foreach (var row in MissionDefs.items)
        {
            MissionDefs.completed[row.Id] = 1;
        }
        MissionDefs.FindCurMission(null);
    }

    /// <summary>
    /// Each mission can be reached and collected: its id is its own (a repeated id would be skipped as already done),
    /// its building exists, and its type is one the game feeds.
    /// </summary>
    [Fact]
    public void EveryMissionCanBeReachedAndFinished()
    {
        Assert.Empty(MissionDefs.items.GroupBy(r => r.Id).Where(g => g.Count() > 1).Select(g => g.Key));
        // The comparison works both ways: a HaveNumFabs row must name a building the catalogue
        // has, and a row of another type must not name one.
        Assert.All(MissionDefs.items, r =>
            Assert.True((r.Type == MissionType.HaveNumFabs) == (r.Fab != null && BuildingDefs.infoWithFab(r.Fab) != null), r.Id + " and its building"));
        // No row has one of these three types, although the game still feeds the last two, as a
        // later test shows.
        Assert.DoesNotContain(MissionDefs.items, r => r.Type is MissionType.None or MissionType.UpgradesMade or MissionType.BuyLand);
    }

    [Fact]
    public void ANewGameStartsWithTheFirstMissionAndNoProgress()
    {
        TestCity.Create();
        // Progress is still 0 here because no frame has run yet to count the cars.
        Assert.Equal(("hc1", 0.0), (MissionDefs.CurrentMissionId(), MissionDefs.curMissionProg));
        Assert.Equal(MissionType.HaveNumCars, MissionDefs.CurMissionType());
    }

    /// <summary>
    /// Frame is a single step without any player action, so it shows what the game feeds by
    /// polling. The other members are actions of the player.
    /// </summary>
    public enum CityEvent
    {
        Frame, BuyBusinessLot, BuildTwoWaterTowers, PlaceWaterTowerAtOnce, BuyUpgrade, UpgradeBank,
        TapCarBonus, TapPlaneBonus, TapBoatBonus,
    }

    /// <summary>Each event feeds the current mission only when it has the event's type.</summary>
    [Theory]
    [InlineData("hc1", CityEvent.Frame, 3.0)]                  // three car types unlocked
    [InlineData("hc1", CityEvent.BuyBusinessLot, 0.0)]
    [InlineData("pr1", CityEvent.Frame, 0.0)]                  // an empty city has no population
    [InlineData("bc1", CityEvent.BuyBusinessLot, 1.0)]
    [InlineData("bc1", CityEvent.Frame, 0.0)]
    [InlineData("bl1", CityEvent.BuyBusinessLot, 3.0)]         // the new lot's level
    [InlineData("hf1", CityEvent.BuildTwoWaterTowers, 2.0)]
    [InlineData("hf1", CityEvent.BuyBusinessLot, 0.0)]
    [InlineData("pl1", CityEvent.Frame, 4.0)]                  // the power lot's level
    [InlineData("hc1", CityEvent.BuyUpgrade, 0.0)]
    [InlineData("hp1", CityEvent.Frame, 2.0)]                  // two planes unlocked
    [InlineData("hb1", CityEvent.Frame, 5.0)]                  // five boats unlocked
    [InlineData("hf1", CityEvent.PlaceWaterTowerAtOnce, 1.0)]
    [InlineData("tut3", CityEvent.UpgradeBank, 2.0)]           // the bank's new level
    [InlineData("tut3", CityEvent.Frame, 0.0)]
    [InlineData("cb1", CityEvent.TapCarBonus, 1.0)]
    [InlineData("cb1", CityEvent.TapPlaneBonus, 0.0)]
    [InlineData("pb1", CityEvent.TapPlaneBonus, 1.0)]
    [InlineData("pb1", CityEvent.TapBoatBonus, 0.0)]
    [InlineData("cs1", CityEvent.TapBoatBonus, 1.0)]
    [InlineData("cs1", CityEvent.TapCarBonus, 0.0)]
    public void EventsFeedTheMissionOfTheirType(string current, CityEvent happening, double progress)
    {
        var test = PanelScene.Open(cityLvl: 2);
        MakeCurrent(current);
        // The values 3, 2, 5 and 4 all differ, so the expected progress tells which count was
        // read. They are picked up by a frame step: hc1 stays at 0 after a lot is bought although
        // three car types are unlocked.
        City.carsUnlocked = 3;
        City.planesUnlocked = 2;
        City.boatsUnlocked = 5;
        TestCity.city.powerLot!.lotLvl = 4;

        Happen(test, happening);

        Assert.Equal(progress, MissionDefs.curMissionProg);
    }

    static void Happen(TestCity test, CityEvent happening)
    {
        switch (happening)
        {
            case CityEvent.Frame:
                test.Step();
                break;
            case CityEvent.BuyBusinessLot:
                TestCity.Buy(0, ZoneType.Business);
                break;
            case CityEvent.BuildTwoWaterTowers:
                TestCity.Lot(0).StartConstruction(BuildingDefs.infoWithFab("32x011")!);
                TestCity.Lot(1).StartConstruction(BuildingDefs.infoWithFab("32x011")!);
                // Both builds are started first, so one call finishes the two and the mission sees
                // a count of 2.
                test.FinishConstructions();
                break;
            case CityEvent.PlaceWaterTowerAtOnce:
                // A lot that keeps its building is rebuilt with the same one, here placed at once.
                var lot = TestCity.Buy(0, ZoneType.Service);
                test.FinishConstructions();
                // The tower's row is set by hand without building anything, so the progress of 1
                // can only come from the upgrade below.
                lot.buildingInfo = BuildingDefs.infoWithFab("32x011");
                lot.historical = true;
                TestCity.city.DoBuildingUpgrade(false, lot, true);
                // The tower must already stand here, with no call to FinishConstructions in
                // between.
                Assert.Equal("32x011", lot.building!.name);
                break;
            case CityEvent.BuyUpgrade:
                // Ample coins rule out the price as a reason for the purchase to fail.
                Player.coins = 1e9;
                Assert.True(Upgrades.Buy(UpgradeDefs.items[0]).Done);
                break;
            case CityEvent.UpgradeBank:
                Player.coins = 1e12;
                Hud.ShowBankList();
                // The list gets a frame to open before it is looked up and tapped.
                test.Step();
                PanelScene.Showing<BankList>().BankUpgradeTapped();
                break;
            case CityEvent.TapCarBonus:
                TapBonusOf<Car>("car001");
                break;
            case CityEvent.TapPlaneBonus:
                TapBonusOf<Airplane>("plane004");
                break;
            case CityEvent.TapBoatBonus:
                TapBonusOf<Boat>("boat005");
                break;
        }
    }

    static void TapBonusOf<T>(string model) where T : BonusVehicle, new()
    {
        var vehicle = Voxbury.Engine.Resources.Instantiate("Prefabs/" + model)!.AddComponent<T>();
        // Any bonus the vehicle already has is removed first, so that the touch collects the known
        // small one shown next and the result does not depend on chance.
        vehicle.Bonus.Remove();
        vehicle.Bonus.Show(bux: false, large: false, System.Numerics.Vector3.Zero);
        vehicle.HandleTouch();
    }

    [Theory]
    [InlineData(MissionType.UpgradesMade, CityEvent.BuyUpgrade, 1.0)]
    [InlineData(MissionType.BuyLand, CityEvent.BuyBusinessLot, 1.0)]
    [InlineData(MissionType.BuyLand, CityEvent.BuyUpgrade, 0.0)]
    public void TypesNoRowUsesAreStillFed(MissionType type, CityEvent happening, double progress)
    {
        var test = TestCity.Create();
        // No row has these types, so a made-up mission is put in place directly. Its need of 5 is
        // above the progress of 1, so it stays unfinished.
        MissionDefs.curMission = new MissionRow("x", type, 5.0, "", "");

        Happen(test, happening);

        Assert.Equal(progress, MissionDefs.curMissionProg);
    }

    /// <summary>
    /// A lower value does not replace a higher one, so 3 followed by 2 stays 3. AddProgress adds to
    /// what is there and gives 4.
    /// </summary>
    [Fact]
    public void SetProgressKeepsTheLargerValueAndAddProgressCounts()
    {
        MakeCurrent("hc1");
        MissionDefs.SetProgress(3);
        MissionDefs.SetProgress(2);
        Assert.Equal(3, MissionDefs.curMissionProg);
        MissionDefs.AddProgress(1);
        Assert.Equal(4, MissionDefs.curMissionProg);
    }

    [Fact]
    public void AFallingBuildingCountKeepsAFabMissionCollectable()
    {
        var test = TestCity.Create();
        MakeCurrent("hf1");
        Happen(test, CityEvent.BuildTwoWaterTowers);

        // This replaces the second tower, so one is left where the mission needs 2. The progress
        // stays at 2 because a lower count does not reduce it, and the player keeps the right to
        // collect.
        TestCity.Lot(1).StartConstruction(BuildingDefs.infoWithFab("32x002")!);
        test.FinishConstructions();

        Assert.Equal(2, MissionDefs.curMissionProg);
        Assert.True(MissionDefs.IsCurrentComplete());
    }

    [Theory]
    [InlineData(1.999, false)]
    [InlineData(2.0, true)]
    public void ReachingTheNeedTurnsOnTheMissionButtonsAttention(double progress, bool attract)
    {
        TestCity.Create();
        // The HUD has to exist before the progress is set, because the flag is raised at that
        // moment. The mission hc1 needs 2, so 1.999 falls short and exactly 2 is enough.
        var hud = new Voxbury.Engine.SceneObject("HUD").AddComponent<Hud>();
        MakeCurrent("hc1");

        MissionDefs.SetProgress(progress);

        Assert.Equal(attract, hud.attractMission);
    }

    [Fact]
    public void CollectingPaysTenTimesThePlaceMovesOnAndSaves()
    {
        // A save needs a loaded game that has been awake a few seconds and was played.
        var test = TestCity.Prepare();
        Player.LoadFromDisk();
        test.Step(120);
        Player.taps = 1;
        MakeCurrent("pr2");
        // This is exactly what pr2 needs. It is the tenth mission and pays 100, which with the 5
        // bux already held makes 105.
        MissionDefs.SetProgress(20000);
        Player.bux = 5;

        MissionDefs.CompleteCurrentMission();

        Assert.Equal(105, Player.bux);
        Assert.Equal(("hf13", 0.0), (MissionDefs.CurrentMissionId(), MissionDefs.curMissionProg));
        // The test never asks for a save itself, so the stored JSON shows that collecting wrote
        // it, with the reward and the next mission already in it.
        var saved = JsonDocument.Parse(Voxbury.Engine.PlayerPrefs.GetString(Player.SaveKey)).RootElement;
        Assert.Equal(1, saved.GetProperty("cComplMiss").GetProperty("pr2").GetInt32());
        Assert.Equal("hf13", saved.GetProperty("cMissId").GetString());
        Assert.Equal(105, saved.GetProperty("pBux").GetDouble());
    }

    /// <summary>
    /// With no mission current, collecting does nothing and the queries give null, None and 0. A
    /// save then holds an empty mission id, not null.
    /// </summary>
    [Fact]
    public void WithEveryMissionCollectedThereIsNothingLeftToPayOrSave()
    {
        TestCity.Create();
        CompleteAll();
        Player.bux = 7;

        MissionDefs.CompleteCurrentMission();

        Assert.Null(MissionDefs.CurrentMission());
        Assert.Equal(MissionType.None, MissionDefs.CurMissionType());
        Assert.Equal(0, MissionDefs.RewardForCurrentMission());
        Assert.Equal(7, Player.bux);
        Assert.Equal("", new GameState().cMissId);
    }

    [Fact]
    public void CollectingTheFiftiethLeavesNoMissionCurrent()
    {
        TestCity.Create();
        MakeCurrent("pl2");
        // The mission pl2 needs 15 and stands at place 50, so it pays 500. MakeCurrent completed
        // the 49 before it, which makes 50 with this one.
        MissionDefs.SetProgress(15);
        Player.bux = 0;

        MissionDefs.CompleteCurrentMission();

        Assert.Equal(500, Player.bux);
        Assert.Null(MissionDefs.CurrentMission());
        Assert.Equal(50, MissionDefs.completed.Count);
    }

    /// <summary>
    /// The saved mission, progress and completed set come back on the next launch, and a mission finished but not
    /// collected before the game closed asks for attention again once the city starts.
    /// </summary>
    [Theory]
    [InlineData(6.0, false)]
    [InlineData(10.0, true)]
    public void ALoadRestoresTheCurrentMissionAndItsProgress(double progress, bool attract)
    {
        TestCity.Create();
        MakeCurrent("cb1");
        MissionDefs.AddProgress(progress);
        Player.taps = 1;
        // The state is turned into JSON before the second game is prepared, and it comes back
        // through PlayerPrefs and LoadFromDisk as on a real launch.
        var json = new GameState().ToJson();

        var test = TestCity.Prepare();
        // The HUD is added before the step, since the first step starts the city and that is when
        // a finished mission raises the flag.
        var hud = new Voxbury.Engine.SceneObject("HUD").AddComponent<Hud>();
        Voxbury.Engine.PlayerPrefs.SetString(Player.SaveKey, json);
        Player.LoadFromDisk();
        test.Step();

        Assert.Equal(("cb1", progress), (MissionDefs.CurrentMissionId(), MissionDefs.curMissionProg));
        // The mission cb1 is the fourth, so three completed ones must return. It needs 10, which
        // is why a progress of 6 leaves the flag off and 10 raises it.
        Assert.Equal(3, MissionDefs.completed.Count);
        Assert.Equal(attract, hud.attractMission);
    }

    [Fact]
    public void ASavedIdAlreadyCompletedLeavesNoMissionUntilTheCityStarts()
    {
        TestCity.Create();
        MakeCurrent("cb1");
        // A new GameState takes a snapshot of the running game, here with hc1 among the completed
        // missions. Overwriting the id with hc1 makes the save point to a mission already
        // collected.
        var gs = new GameState { cMissId = "hc1", cMissProg = 4 };

        var test = TestCity.Prepare();
        Player.LoadState(gs);
        Assert.Null(MissionDefs.CurrentMission());
        Assert.Equal("", new GameState().cMissId);

        // The first step finds the first mission not completed, which is cb1 again. The saved
        // progress of 4 is kept and now counts for that mission.
        test.Step();
        Assert.Equal(("cb1", 4.0), (MissionDefs.CurrentMissionId(), MissionDefs.curMissionProg));
    }
}
