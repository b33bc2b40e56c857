using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.State;
using Voxbury.Game.Traffic;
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
        plane.transform.position += plane.transform.TransformDirection(Vector3.UnitZ) * plane.worldSize;
        Assert.Equal(1700, plane.transform.position.Z, 3);
        plane.Bonus.Remove();
        plane.Bonus.Show(bux: true, large: false, Vector3.Zero);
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
        var boat = Resources.Instantiate("Prefabs/rover1")!.AddComponent<Boat>();
        boat.Bonus.Remove();
        var audio = FakeAudio.Install();
        var games = RecordingGamesService.Install();

        plane.HandleTouch();
        Assert.Empty(audio.played);
        boat.HandleTouch();

        Assert.Equal([sound], audio.played);
        Assert.Equal((0.0, 0.0), (Player.pig, Player.bux));
        Assert.Empty(games.events);
    }

    public static TheoryData<string> BoatModels() => new(BoatDefs.infos.SelectMany(r => new[] { r.Str("fab0"), r.Str("fab1") }));

    // A boat whose model and bonus come to five parts is retired on its first bonus: every model must stay below that.
    [Theory]
    [MemberData(nameof(BoatModels))]
    public void EveryBoatAndRoverKeepsSailingWithABonus(string model)
    {
        var boat = Resources.Instantiate("Prefabs/" + model)!.AddComponent<Boat>();
        boat.Bonus.Remove();

        boat.SpawnCoin();

        Assert.True(boat.HasCoin());
        Assert.True(boat.gameObject.activeSelf, model + " was retired by its first bonus");
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(5, 5)]
    public void AutoPilotMakesOnePlaneBonusInFiveLarge(double autoPilot, int largeOneIn)
    {
        UpgradeDefs.IncVar(UpgradeVar.EpicLPC, autoPilot);
        var plane = Plane();
        const int draws = 20_000;
        var large = 0;
        for (var i = 0; i < draws; i++)
        {
            plane.Bonus.Remove();
            plane.SpawnCoin();
            large += plane.Bonus.isLarge ? 1 : 0;
        }

        Assert.InRange(large, draws / largeOneIn * 0.85, draws / largeOneIn * 1.15);
    }
}
