/*
 * Steps a real city frame by frame and checks which cars, planes and boats have gathered, in what
 * order, and that saved unlock counts bring them back; one test follows a single boat along its
 * turn points instead. The unlock counts are static on City, so they are set once the city exists
 * and before the frames that spawn from them. The results are then read from the lists on
 * City.instance.
 */
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;
using Voxbury.Game.Traffic;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Traffic;

[Collection(GameStateCollection.Name)]
public sealed class VehicleSpawnTests
{
    // Long enough for the one-in-ten spawn draw and the clearance to fill the roads of the biggest city.
    const int FillFrames = 6000;

    /// <summary>
    /// The place runs from 1 to 8 and then starts over: level 12 gives (12 - 1) % 8 + 1 = 4, so 5
    /// types make 20 cars, while level 9 is back at place 1 and holds just 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 3, 6)]
    [InlineData(5, 4, 20)]
    [InlineData(8, 24, 192)]
    [InlineData(9, 2, 2)]
    [InlineData(12, 5, 20)]
    public void RoadsHoldTheUnlockedTypesTimesThePlaceInTheWorld(int cityLvl, int unlocked, int cars)
    {
        var scene = RealCity.Create(cityLvl);
        City.carsUnlocked = unlocked;

        scene.Step(FillFrames);

        var city = City.instance!;
        Assert.Equal(cars, city.roadCars.Count);
        // Each type is on the road once per place, in unlock order.
        var p = (cityLvl - 1) % 8 + 1;
        // Integer division repeats a type p times in a row: at level 2 with 3 types, p is 2 and
        // indices 0 to 5 pick types 0, 0, 1, 1, 2, 2.
        Assert.Equal(Enumerable.Range(0, cars).Select(i => CarDefs.infos[i / p].Fab), city.roadCars.Select(c => c.name));
    }

    [Theory]
    [InlineData(8, 6, 5, 6, 5)]
    [InlineData(12, 6, 5, 6, 0)]
    [InlineData(13, 3, 5, 3, 5)]
    [InlineData(1, 6, 5, 0, 0)]
    public void PlanesAndBoatsComeOneOfEachUnlockedTypeWhereTheCityHasAnAirportAndAPort(int cityLvl, int planes, int boats, int flying, int sailing)
    {
        var scene = RealCity.Create(cityLvl);
        City.planesUnlocked = planes;
        City.boatsUnlocked = boats;

        scene.Step(FillFrames);

        var city = City.instance!;
        var w = City.WorldNum();
        Assert.Equal(PlaneDefs.infos.Take(flying).Select(r => r[w].Fab), city.airPlanes.Select(o => o.name));
        Assert.Equal(BoatDefs.infos.Take(sailing).Select(r => r[w].Fab), city.boats.Select(o => o.name));
        // The position in airPlanes serves as the type index, which holds because the names were
        // just matched in catalogue order.
        Assert.All(city.airPlanes, o => Assert.Equal((float)PlaneDefs.infos[city.airPlanes.IndexOf(o)][w].Speed, o.GetComponent<Airplane>()!.speed));
    }

    [Fact]
    public void BoatSailsOnFromItsStartPointToTheExitThenStartsAgainAtTheEntry()
    {
        var scene = RealCity.Create(8);
        var city = City.instance!;
        Boat.CheckPoints();
        Assert.Equal(10, Boat.turnPoints.Count);
        var obj = Voxbury.Engine.Resources.Instantiate("Prefabs/boat005")!;
        var boat = obj.AddComponent<Boat>();
        boat.Respawn(Boat.turnPoints[3]);
        city.boats.Add(obj);

        var passed = new List<int> { boat.lastTurnPoint };
        // Gives up after 36,000 frames, so a boat that stops moving fails the comparison below
        // instead of hanging the test.
        for (var frame = 0; frame < 20 * 60 * 30 && passed.Count < 8; frame++)
        {
            scene.Step();
            if (boat.lastTurnPoint != passed[^1])
            {
                passed.Add(boat.lastTurnPoint);
            }
        }

        // The ten points have indices 0 to 9, but 9 is not expected as a last point passed: after
        // 8 the boat is back at 0.
        Assert.Equal([3, 4, 5, 6, 7, 8, 0, 1], passed);
    }

    [Fact]
    public void SavedVehicleCountsComeBackAndFillTheCityAgain()
    {
        var scene = RealCity.Create(8);
        City.carsUnlocked = 4;
        City.planesUnlocked = 2;
        City.boatsUnlocked = 1;
        scene.Step(FillFrames);
        Player.taps = 1;
        var saved = new GameState().ToJson();

        scene = RealCity.Prepare();
        Voxbury.Engine.PlayerPrefs.SetString(Player.SaveKey, saved);
        Player.LoadFromDisk();
        scene.Step(FillFrames);

        Assert.Equal((4, 2, 1), (City.carsUnlocked, City.planesUnlocked, City.boatsUnlocked));
        var city = City.instance!;
        // Level 8 is place 8, so 4 car types give 32 cars; planes and boats come once per type.
        Assert.Equal((32, 2, 1), (city.roadCars.Count, city.airPlanes.Count, city.boats.Count));
    }
}
