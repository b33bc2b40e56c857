/*
 * Checks how planes cross the city, how boats take their route, and what both do with a bonus or
 * without one. Most tests build a vehicle from a prefab, add Airplane or Boat, put it in place by
 * hand, then step the city one frame or call the vehicle's method directly. A vehicle may already
 * carry a bonus, so tests that need it bare, or need to see a new one arrive, call Bonus.Remove
 * first. Player and the random stream are shared static state, so city level and seed are set
 * before the vehicle is made.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.State;
using Voxbury.Game.Traffic;
using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Traffic;

[Collection(GameStateCollection.Name)]
public sealed class PlaneAndBoatTests
{
    readonly TestCity test = TestCity.Create();

    static Airplane Plane()
    {
        var plane = Resources.Instantiate("Prefabs/plane004")!.AddComponent<Airplane>();
        plane.SetSpeed(1);
        return plane;
    }

    [Fact]
    public void APlaneFlyingOutOfTheSquareStartsANewCrossingWithTheBonusItStillCarries()
    {
        var plane = Plane();
        plane.transform.position = new Vector3(0, 200, 100);
        plane.transform.rotation = Quaternion.Identity;
        // A plane flies towards its local minus Z, so this puts it one world size behind its
        // start: 100 + 1600 = 1700, outside the square.
        plane.transform.position += plane.transform.TransformDirection(Vector3.UnitZ) * plane.worldSize;
        Assert.Equal(1700, plane.transform.position.Z, 3);
        plane.Bonus.Remove();
        plane.Bonus.Show(bux: true, large: false, Vector3.Zero);
        // Kept to compare by reference after the step: the new crossing must carry this very
        // object and not a fresh bonus.
        var carried = plane.coin;

        test.Step();

        var p = plane.transform.position;
        Assert.Equal(200, p.Y);
        // Back on a crossing line: a world size behind a point of the city, heading across it.
        var ahead = p + plane.transform.TransformDirection(-Vector3.UnitZ) * plane.worldSize;
        Assert.InRange(ahead.X, -320.5f, 320.5f);
        Assert.InRange(ahead.Z, -320.5f, 320.5f);
        Assert.Same(carried, plane.coin);
    }

    [Fact]
    public void PlanesFlyAtTheirCatalogueSpeedWithTheFrameCapped()
    {
        var plane = Plane();
        plane.SetSpeed(2);
        plane.transform.position = new Vector3(0, 200, 0);
        plane.transform.rotation = Quaternion.Identity;

        // Half a second in one frame still moves only a fifteenth of a second's flight.
        test.Step(1, 0.5f);

        // Speed 2 is 2 × 30 = 60 units a second, and a fifteenth of that is 4 units south. The
        // whole half second would have given 30.
        Assert.Equal(-2 * 30 / 15f, plane.transform.position.Z, 3);
    }

    [Theory]
    [InlineData(1, "ship")]
    [InlineData(8, "ship")]
    [InlineData(9, "rover")]
    [InlineData(16, "rover")]
    public void TappingABareVehicleDoesNothingButTheBoatsSound(int cityLvl, string sound)
    {
        Player.cityLvl = cityLvl;
        var plane = Plane();
        plane.Bonus.Remove();
        // A rover model in all four rows, so the sound can follow only the city level: ship up to
        // level 8, rover from level 9.
        var boat = Resources.Instantiate("Prefabs/rover1")!.AddComponent<Boat>();
        boat.Bonus.Remove();
        var audio = FakeAudio.Install();
        var games = RecordingGamesService.Install();

        plane.HandleTouch();
        // Checked before the boat is touched, so a sound made by the plane can't be taken for the
        // boat's.
        Assert.Empty(audio.played);
        boat.HandleTouch();

        Assert.Equal([sound], audio.played);
        Assert.Equal((0.0, 0.0), (Player.pig, Player.bux));
        Assert.Empty(games.events);
    }

    /// <summary>
    /// Built from the catalogue with both the Earth and the Moon model of each entry, so a boat
    /// added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> BoatModels() => new(BoatDefs.infos.SelectMany(r => new[] { r.Earth.Fab, r.Moon.Fab }));

    // A boat whose model and bonus come to five parts is retired on its first bonus: every model must stay below that.
    [Theory]
    [MemberData(nameof(BoatModels))]
    public void EveryBoatAndRoverKeepsSailingWithABonus(string model)
    {
        var boat = Resources.Instantiate("Prefabs/" + model)!.AddComponent<Boat>();
        // Clears any bonus the boat came with, so the one that SpawnCoin grows is its first.
        boat.Bonus.Remove();

        boat.SpawnCoin();

        Assert.True(boat.HasCoin());
        Assert.True(boat.gameObject.activeSelf, model + " was retired by its first bonus");
    }

    // Four hundred crossings on a seeded stream reach out to every side of the city and take every heading.
    [Theory]
    [InlineData(1, 200)]
    [InlineData(9, 250)]
    public void ACrossingStartsAWorldSizeBehindAPointOverTheCityOnOneOfEightHeadingsWithABonus(int cityLvl, float height)
    {
        Player.cityLvl = cityLvl;
        YbRandom.Seed(8);
        var plane = Plane();
        var over = new List<Vector3>();
        var headings = new SortedSet<int>();
        for (var i = 0; i < 400; i++)
        {
            // Without this the bonus of the previous round would satisfy HasCoin, whether or not
            // Respawn gave one.
            plane.Bonus.Remove();
            plane.Respawn();
            Assert.True(plane.HasCoin());
            var p = plane.transform.position;
            Assert.Equal(height, p.Y);
            // Goes back along the offset: one world size ahead of the start lies the point over
            // the city that the crossing was aimed at.
            over.Add(p + plane.transform.TransformDirection(-Vector3.UnitZ) * plane.worldSize);
            var f = plane.transform.forward;
            // Whole degrees from 0 to 359, so that each direction has one number: a forward of
            // (-1, 0) gives -90, which becomes 270, and -180 and 180 both become 180.
            headings.Add(((int)MathF.Round(MathF.Atan2(f.X, f.Z) * 180 / MathF.PI) + 360) % 360);
        }

        Assert.Equal([0, 45, 90, 135, 180, 225, 270, 315], headings);
        Assert.All(over, o => Assert.True(MathF.Abs(o.X) <= 320.5f && MathF.Abs(o.Z) <= 320.5f, "crosses outside the city at " + o));
        // The check above keeps the points within the city; these four make sure they also come
        // within about forty units of each edge.
        Assert.InRange(over.Min(o => o.X), -320.5f, -280);
        Assert.InRange(over.Max(o => o.X), 280, 320.5f);
        Assert.InRange(over.Min(o => o.Z), -320.5f, -280);
        Assert.InRange(over.Max(o => o.Z), 280, 320.5f);
    }

    // The plane flies two units south in the frame before it looks where it is.
    [Theory]
    [InlineData(1601, 0, true)]
    [InlineData(-1601, 0, true)]
    [InlineData(0, 1605, true)]
    [InlineData(0, -1601, true)]
    [InlineData(1599, -1500, false)]
    public void APlaneOutsideTheSquareOnAnySideStartsANewCrossing(float x, float z, bool respawned)
    {
        // The square reaches 1600 units each way. The north row starts at 1605 because the flight
        // south comes first and must leave the plane still outside, while 1599 east stays inside.
        YbRandom.Seed(4);
        var plane = Plane();
        plane.transform.position = new Vector3(x, 200, z);
        plane.transform.rotation = Quaternion.Identity;

        test.Step();

        var p = plane.transform.position;
        // Ten units is more than the plane flies in the frame, so a greater shift can only be a
        // new crossing.
        Assert.Equal(respawned, MathF.Abs(p.X - x) > 10 || MathF.Abs(p.Z - z) > 10);
    }

    [Fact]
    public void TheBoatRouteFollowsTheOrderOfItsPointsAmongTheirSiblings()
    {
        var route = new SceneObject("route");
        var points = Enumerable.Range(0, 4).Select(i => new SceneObject("boatpoint" + i) { tag = BoatPoint.Tag }).ToArray();
        // The points are made as 0 to 3 but join the route as 2, 0, 3, 1, so sorting by name or by
        // position would give another route. The entry is then at x 200 and the second point at x
        // 0, hence the heading due west.
        foreach (var i in new[] { 2, 0, 3, 1 })
        {
            points[i].AddComponent<BoatPoint>();
            points[i].transform.SetParent(route.transform, false);
            points[i].transform.localPosition = new Vector3(100 * i, 0, 0);
        }
        var boat = Resources.Instantiate("Prefabs/boat005")!.AddComponent<Boat>();

        boat.Respawn(null);

        Assert.Equal(["boatpoint2", "boatpoint0", "boatpoint3", "boatpoint1"], Boat.turnPoints.Select(t => t.gameObject.name));
        Assert.Equal(points[2].transform.position, boat.transform.position);
        // From the entry towards the second point of the route, due west.
        VectorAssert.Near(-Vector3.UnitX, boat.transform.forward);
    }

    // The boat itself, its parts and the bonus it grows: five together retire it.
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void ABoatWhoseModelAndBonusComeToFivePartsIsRetired(int modelParts, bool sails)
    {
        var obj = new SceneObject("boat");
        obj.AddComponent<BoxCollider>();
        for (var i = 0; i < modelParts; i++)
        {
            new SceneObject("part" + i).transform.SetParent(obj.transform, false);
        }
        var boat = obj.AddComponent<Boat>();

        // With two parts the count is 1 + 2 + 1 = 4 and the boat sails on; with three it is 5 and
        // its object is switched off, though it still has its bonus.
        boat.SpawnCoin();

        Assert.True(boat.HasCoin());
        Assert.Equal(sails, obj.activeSelf);
    }

    [Theory]
    [InlineData("plane004")]
    [InlineData("boat005")]
    public void PlanesAndBoatsAreDrawnHalfAsBigAgainWithATapTargetThriceTheirModels(string model)
    {
        // Measured on a separate instance without a vehicle component, because adding one changes
        // the box.
        var modelBox = Resources.Instantiate("Prefabs/" + model)!.AddComponent<BoxCollider>().size;
        var obj = Resources.Instantiate("Prefabs/" + model)!;

        BonusVehicle vehicle = model.StartsWith("plane", StringComparison.Ordinal) ? obj.AddComponent<Airplane>() : obj.AddComponent<Boat>();

        Assert.Equal(new Vector3(1.5f), obj.transform.localScale);
        Assert.Equal(3 * modelBox, vehicle.box.size);
    }
}
