/*
 * Hands City a made-up pair of ray hits, a vehicle in front of a lot, and checks which of the two
 * responds. A bonus on the vehicle is collected into Player.pig, otherwise the lot's panel opens,
 * unless photo mode is on. The constructor opens the HUD scene before each case, since the outcome
 * is read from Player and Hud.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.State;
using Voxbury.Game.Traffic;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Traffic;

/// <summary>A tap whose ray meets a vehicle above a lot for sale, with the HUD there to open the lot's panel.</summary>
[Collection(GameStateCollection.Name)]
public sealed class VehicleTapTests
{
    readonly TestCity test = PanelScene.Open();

    public VehicleTapTests() =>
        // Past the half second in which a tap after the HUD changed is ignored.
        test.Step(30);

    static City City => TestCity.city;

    (BonusVehicle vehicle, double pigPerCoin) Vehicle(string kind)
    {
        switch (kind)
        {
            case "car":
                var car = Resources.Instantiate("Prefabs/car001")!.AddComponent<Car>();
                City.roadCars.Add(car.gameObject);
                return (car, 1);
            case "plane":
                return (Resources.Instantiate("Prefabs/plane004")!.AddComponent<Airplane>(), 5);
            default:
                return (Resources.Instantiate("Prefabs/boat005")!.AddComponent<Boat>(), 10);
        }
    }

    /// <summary>
    /// Photo mode holds back only the lot: a plane with a bonus still pays there, while a boat
    /// without one leaves both flags false.
    /// </summary>
    [Theory]
    [InlineData("car", true, false, true, false)]
    [InlineData("plane", true, false, true, false)]
    [InlineData("boat", true, false, true, false)]
    [InlineData("plane", false, false, false, true)]
    [InlineData("boat", false, false, false, true)]
    [InlineData("plane", true, true, true, false)]
    [InlineData("boat", false, true, false, false)]
    public void AVehicleWithABonusTakesTheTapOtherwiseTheLotBelowDoesOutsidePhotoMode(
        string kind, bool withBonus, bool photoMode, bool collected, bool lotPanel)
    {
        var (vehicle, pigPerCoin) = Vehicle(kind);
        // Starts from no bonus, so that withBonus alone decides whether there is a coin.
        vehicle.Bonus.Remove();
        if (withBonus)
        {
            vehicle.Bonus.Show(bux: false, large: false, Vector3.Zero);
            if (vehicle is Car car)
            {
                car.box.size = car.coinBoxSize;
            }
        }
        City.bokeh = photoMode;
        var lot = TestCity.Lot(0).GetComponent<BoxCollider>()!;

        // The vehicle comes first and nearer, 5 against 10, so the lot can respond only if the
        // vehicle lets the tap through.
        City.HandleRayHits([new RaycastHit { collider = vehicle.box, distance = 5 }, new RaycastHit { collider = lot, distance = 10 }]);

        Assert.Equal(collected ? pigPerCoin : 0, Player.pig);
        // The rows with a bonus also expect it collected, so this checks that no coin is left
        // after the tap.
        Assert.Equal(withBonus && !collected, vehicle.HasCoin());
        Assert.Equal(lotPanel, Hud.instance!.showingMenu != null);
    }
}
