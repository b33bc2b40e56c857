/*
 * Checks City.DoBuildingUpgrade and the constructions it starts: how long they last, which
 * building is drawn, which lot is picked when the lot argument is null, and when the power plant
 * grows. Built puts a finished building on a lot directly, while TestCity.Buy starts a
 * construction that the test must carry through with FinishConstructions or StepTo. Time moves
 * only when a test steps it, and draws come from YbRandom, so tests that need a certain building
 * seed it first.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Cities;

[Collection(GameStateCollection.Name)]
public sealed class ConstructionTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each begins with a fresh
    /// city.
    /// </summary>
    readonly TestCity test = TestCity.Create();

    /// <summary>
    /// Looked up on each use and not cached, so a test that calls TestCity.Create again works on
    /// the new city.
    /// </summary>
    static City City => TestCity.city;

    static Lot Built(int index, ZoneType zone, int level) => EconomyTests.Built(index, zone, level);

    /// <summary>A seed whose first draw for the lot's next construction would be <paramref name="fab"/>; the test redraws with it.</summary>
    static int SeedDrawing(Lot lot, string fab)
    {
        for (var seed = 0; seed < 100_000; seed++)
        {
            // Seeds anew on each try so that only the first draw counts. The search leaves the
            // generator used up, so the caller must seed again with the result.
            YbRandom.Seed(seed);
            // The draw gives null when no building fits, and the search then simply moves on.
            if (BuildingDefs.randInfo(lot.lotSize, lot.type, lot.lotLvl, null)?.Fab == fab)
            {
                return seed;
            }
        }
        throw new InvalidOperationException("no seed draws " + fab);
    }

    /// <summary>
    /// A small lot takes 3 seconds to reach level 3 and a large one, with four times the area, 12.
    /// Double speed halves the real time to 1.5. BuildTimeOff is taken off in seconds, 12 - 3 = 9,
    /// but never below 1 second: both 3 - 3 and 3 - 5 end at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0, 3.0)]
    [InlineData(6, 1f, 0, 12.0)]
    [InlineData(0, 2f, 0, 1.5)]
    [InlineData(0, 1f, 3, 1.0)]
    [InlineData(0, 1f, 5, 1.0)]
    [InlineData(6, 1f, 3, 9.0)]
    public void ConstructionToLevelThreeLasts(int index, float timeScale, double buildTimeOff, double realSeconds)
    {
        var lot = Built(index, ZoneType.Residential, 2);
        UpgradeDefs.IncVar(UpgradeVar.BuildTimeOff, buildTimeOff);
        Time.timeScale = timeScale;

        City.DoBuildingUpgrade(false, lot, false);

        // The level goes up when the construction starts, not when it ends; until then a building
        // site named after the lot's size stands there.
        Assert.Equal(3, lot.rawLotLvl);
        Assert.True(lot.isBuilding());
        Assert.Equal(lot.lotSize > 32 ? "64x000" : "32x000", lot.building!.name);
        Assert.Equal(TimeSpan.FromSeconds(realSeconds), lot.constructTime - lot.constructStartTime);
    }

    [Fact]
    public void ConstructionCompletesOnTheFirstFrameAtItsEnd()
    {
        var lot = Built(0, ZoneType.Business, 2);
        City.DoBuildingUpgrade(false, lot, false);
        // Has to be read while the construction runs, as this is the building that will replace
        // the site.
        var target = lot.toBuildInfo()!;

        // One tick before the end the site must still stand; the frame that falls exactly on the
        // end completes it.
        test.StepTo(lot.constructTime.AddTicks(-1));
        Assert.True(lot.isBuilding());
        Assert.Equal("32x000", lot.building!.name);

        test.StepTo(lot.constructTime);
        Assert.False(lot.isBuilding());
        Assert.Equal(target.Fab, lot.building!.name);
        Assert.Same(target, lot.buildingInfo);
        Assert.Null(lot.progress);
        Assert.Equal("lvl 3", Hud.lastFloatText);
    }

    [Fact]
    public void FinishedBuildingRisesOutOfTheGround()
    {
        var lot = TestCity.Buy(0, ZoneType.Residential);
        test.FinishConstructions();
        var height = lot.BuildingHeight();
        // The building rises by 2 in the first frame and rests at -1. From a height of 3 it would
        // already arrive, -3 + 2 = -1, and the check after one frame would prove nothing.
        Assert.True(height > 3, "the model is too low to watch it rise");
        Assert.Equal(-height, lot.building!.transform.localPosition.Y);

        test.Step();
        Assert.Equal(-height + 2, lot.building.transform.localPosition.Y, 3);

        // At 2 a frame, as many frames as the height are more than enough. A height of 11 goes
        // from -11 to -9 in the first frame and needs only 4 more to reach -1.
        test.Step(frames: (int)height);
        Assert.Equal(-1, lot.building.transform.localPosition.Y);
    }

    [Fact]
    public void LotIdleSinceItsLastBuildingRoseBuildsAndRisesAgain()
    {
        var lot = TestCity.Buy(0, ZoneType.Residential);
        test.FinishConstructions();
        // Runs well past the end of the first rise, so the second one has to start from a lot that
        // has long been at rest.
        test.Step(frames: 300);
        Assert.Equal(-1, lot.building!.transform.localPosition.Y);

        City.DoBuildingUpgrade(false, null, false);
        Assert.True(lot.isBuilding());
        test.FinishConstructions();
        Assert.False(lot.isBuilding());
        Assert.Equal(3, lot.rawLotLvl);
        // The new building must start below its resting place again and not appear there at once.
        Assert.True(lot.building!.transform.localPosition.Y < -1);
        test.Step(frames: 300);
        Assert.Equal(-1, lot.building!.transform.localPosition.Y);
    }

    [Fact]
    public void BuildUpgradesTheLotWhoseConstructionEndedFirst()
    {
        // The older lot has the higher index, so picking the first lot in the list would choose
        // the wrong one.
        var older = TestCity.Buy(3, ZoneType.Residential);
        test.FinishConstructions();
        // Puts time between the two completions; otherwise neither construction would have ended
        // first.
        test.Step(30);
        var newer = TestCity.Buy(1, ZoneType.Service);
        test.FinishConstructions();

        City.DoBuildingUpgrade(false, null, false);

        Assert.True(older.isBuilding());
        Assert.Equal(3, older.rawLotLvl);
        Assert.False(newer.isBuilding());
        Assert.Equal(2, newer.rawLotLvl);
    }

    [Fact]
    public void HistoricalLotRebuildsItsBuildingOneLevelUp()
    {
        var lot = Built(0, ZoneType.Residential, 3);
        var fab = lot.building!.name;
        // A historical lot keeps its building for good: the level rises, but no new building is
        // drawn.
        lot.historical = true;

        City.DoBuildingUpgrade(false, lot, false);
        test.FinishConstructions();

        Assert.Equal(4, lot.rawLotLvl);
        Assert.Equal(fab, lot.building!.name);
    }

    [Fact]
    public void UpgradeDrawsAgainRatherThanKeepTheSameBuilding()
    {
        var lot = Built(0, ZoneType.Residential, 3);
        var standing = lot.building!.name;
        // The search used up the generator, so it is seeded again. The first draw at this level is
        // then the standing building, and the upgrade passes only by drawing another.
        YbRandom.Seed(SeedDrawing(lot, standing));

        City.DoBuildingUpgrade(false, lot, false);

        Assert.NotEqual(standing, lot.toBuildInfo()!.Fab);
    }

    [Fact]
    public void UnlockedSpecialBuildingMakesItsLotHistorical()
    {
        // Must come before the seed search, so that the search and the purchase draw from the same
        // set of buildings.
        Player.buildings["32x029"] = 1;
        var lot = TestCity.Lot(0);
        lot.type = ZoneType.Residential;
        // The purchase brings the lot to level 2, so the seed is searched at that level. The lot
        // then goes back to 1, the level of a lot not yet bought, before it is really purchased.
        lot.lotLvl = 2;
        var seed = SeedDrawing(lot, "32x029");
        lot.lotLvl = 1;
        YbRandom.Seed(seed);

        TestCity.Buy(0, ZoneType.Residential);

        Assert.Equal("32x029", lot.toBuildInfo()!.Fab);
        Assert.True(lot.historical);
    }

    [Fact]
    public void BuildUpgradeMultRaisesTheLotThreeLevels()
    {
        var lot = Built(0, ZoneType.Service, 3);
        // Adds 2 to the one level an upgrade gives, so the lot goes from 3 to 6 and the city's
        // total grows by 3.
        UpgradeDefs.IncVar(UpgradeVar.BuildUpgradeMult, 2);
        var levels = City.totalLotLvls;

        City.DoBuildingUpgrade(false, lot, false);

        Assert.Equal(6, lot.rawLotLvl);
        Assert.Equal(levels + 3, City.totalLotLvls);
        // The construction was started for the first level up, before the extra ones.
        Assert.Equal(TimeSpan.FromSeconds(4), lot.constructTime - lot.constructStartTime);
    }

    /// <summary>
    /// Only the first city explains how to buy land; in the second the same call passes without a
    /// dialog.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void BuildWithNoLotBoughtChangesNothing(int cityLvl, bool buyLandDialog)
    {
        TestCity.Create(cityLvl: cityLvl);

        City.DoBuildingUpgrade(true, null, false);

        Assert.All(City.lots, l => Assert.False(l.isBuilding()));
        Assert.Equal(0, City.totalLotLvls);
        if (buyLandDialog)
        {
            var dialog = Assert.Single(NavController.dlgQueue);
            Assert.Equal("Buy Land", dialog.title);
            Assert.Equal("You must purchase an empty lot by tapping on it to enable construction.", dialog.body);
            Assert.Equal(("", "Continue"), (dialog.leftOption, dialog.rightOption));
        }
        else
        {
            Assert.Empty(NavController.dlgQueue);
        }
    }

    /// <summary>A power plant at stage 1 and 28,000 people: above the limits of stages 1 (10,000) and 2 (25,000), below stage 3's 50,000.</summary>
    static Lot PowerPlantOutgrown()
    {
        // Seven large lots at 4,000 people each make the 28,000. The plant has index 0, so the
        // homes begin at 1.
        TestCity.Create([(128, ZoneType.Power), .. Enumerable.Repeat((64, ZoneType.None), 7)]);
        for (var i = 1; i <= 7; i++)
        {
            Built(i, ZoneType.Residential, 2);
        }
        return City.powerLot!;
    }

    [Fact]
    public void PowerPlantGrowsOneStagePerConstruction()
    {
        var power = PowerPlantOutgrown();

        // The first call leaves stage 1 and the second stage 2, whose limit of 25,000 is still
        // below 28,000. The third finds room for 50,000 and changes nothing.
        int[] stages = [2, 3, 3];
        foreach (var stage in stages)
        {
            // No frame runs between the calls, so the plant must change within the call itself,
            // without a construction period.
            City.DoBuildingUpgrade(false, null, false);
            Assert.Equal(stage, power.lotLvl);
            Assert.Equal("power_" + stage, power.building!.name);
        }
    }

    [Fact]
    public void GrownPowerPlantIsStillTappedOnItsLot()
    {
        var power = PowerPlantOutgrown();
        City.DoBuildingUpgrade(false, null, false);
        City.DoBuildingUpgrade(false, null, false);

        var down = new Ray(power.transform.position + new Vector3(0, 500, 0), -Vector3.UnitY);
        // Single also fails if the lot is hit twice, as it would be if an old stage left its tap
        // box behind.
        var hit = Assert.Single(Physics.RaycastAll(down), h => h.gameObject == power.gameObject);

        // The tap box reaches 20 above the ground, whatever stage stands.
        Assert.Equal(20, hit.point.Y, 3);
    }

    [Fact]
    public void BuildWithEveryOwnedLotUnderConstructionLeavesThePowerPlant()
    {
        TestCity.Create(cityLvl: 2);
        for (var i = 0; i < 8; i++)
        {
            var lot = TestCity.Lot(i);
            lot.type = ZoneType.Residential;
            lot.lotLvl = 3;
            // Started directly and not through DoBuildingUpgrade, which could have grown the plant
            // during the setup.
            lot.StartConstruction(BuildingDefs.randInfo(lot.lotSize, ZoneType.Residential, 3, null)!);
        }

        City.DoBuildingUpgrade(false, null, false);

        // Six small lots with 1,000 people and two large ones with 4,000 make 14,000, above the
        // 10,000 of stage 1. The plant is therefore outgrown and stays only because no lot was
        // free to build.
        Assert.Equal(14_000, City.GetPopulation());
        Assert.Equal(1, City.powerLot!.lotLvl);
    }

    /// <summary>
    /// No building exists for a lot without a zone, nor for one 48 wide, so the draw comes back
    /// empty in both cases.
    /// </summary>
    [Theory]
    [InlineData(32, ZoneType.None)]
    [InlineData(48, ZoneType.Residential)]
    public void LotNoBuildingFitsIsLeftAsItWas(int size, ZoneType zone)
    {
        TestCity.Create([(size, zone)]);
        var lot = TestCity.Lot(0);
        lot.lotLvl = 2;
        // Read after the level is set by hand, so any difference later comes from the upgrade
        // alone.
        var levels = City.totalLotLvls;

        City.DoBuildingUpgrade(false, lot, false);

        Assert.Equal(2, lot.rawLotLvl);
        Assert.True(lot.IsEmpty());
        Assert.False(lot.isBuilding());
        // A default time shows that no construction was begun, not even one that was dropped
        // again.
        Assert.Equal(default(DateTime), lot.constructTime);
        Assert.Equal(levels, City.totalLotLvls);
    }
}
