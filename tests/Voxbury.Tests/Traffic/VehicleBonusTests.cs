/*
 * Checks the bonuses that cars, planes and boats carry: how often they appear, what they pay, what
 * a tap on them counts towards and how they look. Vehicle gives a kind's bonus, tap and spawn as
 * one tuple, so a single theory can cover all three kinds, while CarAt makes bare cars and enters
 * them in the city's roadCars. Tests set the earn rate, upgrades and mission first, then show a
 * bonus and tap. Sound and games-service recorders go in just before the tap, so they hold only
 * what it caused.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.Traffic;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Traffic;

[Collection(GameStateCollection.Name)]
public sealed class VehicleBonusTests
{
    readonly TestCity test = TestCity.Create();

    /// <summary>
    /// The property has the name of its type: City.roadCars goes to this test's city, while
    /// City.instance and City.ReviewTimeKey still reach the static members of the class.
    /// </summary>
    static City City => TestCity.city;

    static Car CarAt(Vector3 at, bool withCoin)
    {
        var obj = Resources.Instantiate("Prefabs/car001")!;
        obj.transform.position = at;
        var car = obj.AddComponent<Car>();
        // A new car may come with a coin of its own.
        car.Bonus.Remove();
        // A coin also widens the tap box, so a car that came with one is put back to its bare size
        // here.
        car.box.size = car.normBoxSize;
        if (withCoin)
        {
            car.ShowBonus(bux: false, large: false);
        }
        // Makes the car one of the city's own, as if it had been put on the road there.
        City.roadCars.Add(obj);
        return car;
    }

    [Theory]
    [InlineData(1, 0, 900)]
    [InlineData(3, 0, 2700)]
    [InlineData(8, 0, 7200)]
    [InlineData(9, 0, 900)]
    [InlineData(1, 2, 780)]
    [InlineData(1, 14, 60)]
    [InlineData(1, 15, 1)]
    [InlineData(1, 16, 60)]
    [InlineData(1, 30, 900)]
    public void CoinTimerFallsWithTheUpgradeAndNeverReachesZero(int cityLvl, double coinRate, int oneIn)
    {
        Player.cityLvl = cityLvl;
        UpgradeDefs.IncVar(UpgradeVar.EpicCarCoinRate, coinRate);

        // At level 1 the rows follow the distance between 900 and 60 times the rate: rate 2 gives
        // 900 - 120 = 780, rate 16 gives 60 and rate 30 gives 900 again. At rate 15 the distance
        // is zero and the answer is 1. Without the upgrade the base is multiplied by the level, 8
        // × 900 = 7200, and at level 9 it is back at 900.
        Assert.Equal(oneIn, Car.CoinChance(900));
    }

    [Theory]
    [InlineData("car", false, false, 50, 1, "CoinSmall")]
    [InlineData("car", false, true, 500, 1, "CoinLarge")]
    [InlineData("car", true, false, 1, 1, "Bux")]
    [InlineData("car", true, true, 10, 10, "bux")]
    [InlineData("plane", false, false, 500, 5, "CoinSmall")]
    [InlineData("plane", false, true, 5000, 5, "CoinLarge")]
    [InlineData("plane", true, false, 5, 5, "Bux")]
    [InlineData("plane", true, true, 50, 50, "bux")]
    [InlineData("boat", false, false, 1500, 10, "CoinSmall")]
    [InlineData("boat", false, true, 15000, 10, "CoinLarge")]
    [InlineData("boat", true, false, 10, 10, "Bux")]
    [InlineData("boat", true, true, 100, 100, "bux")]
    public void BonusPaysItsKindsWorthWithItsSoundMissionAndEvent(string kind, bool bux, bool large, double paid, double pig, string sound)
    {
        // With this rate a small coin pays 50, 500 or 1500 by kind, and a large bonus pays ten
        // times a small one. The pig gets 1, 5 or 10 for a coin of either size, but the full
        // amount for bux.
        Player.earnRate = 100;
        var vehicle = Vehicle(kind);
        var counts = CountsFor(kind);
        // The tap can only move curMissionProg if the current mission asks for this kind, so it is
        // chosen before the tap.
        MissionDefs.FindCurMission(counts.mission);
        vehicle.bonus.Remove();
        vehicle.bonus.Show(bux, large, Vector3.Zero);
        // Coins are compared with the balance before the tap; bux and the pig are compared as they
        // stand, so both must start at zero.
        var coins = Player.coins;
        var audio = FakeAudio.Install();
        var games = RecordingGamesService.Install();

        vehicle.tap();

        Assert.Equal(paid, bux ? Player.bux : Player.coins - coins);
        Assert.Equal(pig, Player.pig);
        // Only coins enter the city's total earnings; a bux bonus leaves them at zero.
        Assert.Equal(bux ? 0 : paid, City.totalEarn - 0, 6);
        Assert.Null(vehicle.bonus.shown);
        Assert.Equal("<sprite=" + (bux ? 2 : 1) + ">" + Hud.PreSufStr(paid), Hud.lastFloatText);
        Assert.Equal([sound], audio.played);
        Assert.Equal(1, MissionDefs.curMissionProg);
        Assert.Equal([(counts.socialEvent, 1L)], games.events);
        // Only a large bux, the best a tap can give, starts the review schedule.
        Assert.Equal(bux && large, PlayerPrefs.HasKey(City.ReviewTimeKey));
    }

    [Theory]
    [InlineData("car", "plane")]
    [InlineData("plane", "boat")]
    [InlineData("boat", "car")]
    public void ABonusCountsOnlyTowardsAMissionForItsOwnKind(string kind, string otherKind)
    {
        var vehicle = Vehicle(kind);
        // The current mission belongs to another kind, so the bonus is collected but the progress
        // must stay at zero. The three rows form a ring, in which each kind is once the tapped one
        // and once the one asked for.
        MissionDefs.FindCurMission(CountsFor(otherKind).mission);
        vehicle.bonus.Remove();
        vehicle.bonus.Show(bux: false, large: false, Vector3.Zero);

        vehicle.tap();

        Assert.Equal(0, MissionDefs.curMissionProg);
    }

    // A vehicle of the kind: its bonus, its tap and its own way of growing a bonus.
    (VehicleBonus bonus, Action tap, Action spawn) Vehicle(string kind)
    {
        switch (kind)
        {
            case "car":
                var car = CarAt(Vector3.Zero, false);
                return (car.Bonus, car.HandleTouch, car.SpawnCoin);
            case "plane":
                var plane = Resources.Instantiate("Prefabs/plane004")!.AddComponent<Airplane>();
                return (plane.Bonus, plane.HandleTouch, plane.SpawnCoin);
            // A name other than car or plane ends up here as a boat, and CountsFor falls back in
            // the same way, so the two agree on a kind.
            default:
                var boat = Resources.Instantiate("Prefabs/boat005")!.AddComponent<Boat>();
                return (boat.Bonus, boat.HandleTouch, boat.SpawnCoin);
        }
    }

    // The first mission that asks for a kind's bonuses, and the games-service event its bonuses count.
    static (string mission, string socialEvent) CountsFor(string kind) => kind switch
    {
        "car" => ("cb1", QMSocial.Evt_CarBonusesCollected),
        "plane" => ("pb1", QMSocial.Evt_PlaneBonusesCollected),
        _ => ("cs1", QMSocial.Evt_BoatBonusesCollected),
    };

    [Theory]
    [InlineData("car", UpgradeVar.CarGiftMult, 100, 1)]
    [InlineData("plane", UpgradeVar.PlaneGiftMult, 1000, 5)]
    [InlineData("boat", UpgradeVar.BoatGiftMult, 3000, 10)]
    public void GiftUpgradesRaiseTheCoinAndLeaveTheBux(string kind, UpgradeVar gift, double coin, double bux)
    {
        Player.earnRate = 100;
        // One step of the upgrade doubles the coin, for a car from 50 to 100, while the bux stay
        // at 1, 5 and 10.
        UpgradeDefs.IncVar(gift, 1);
        var (bonus, tap, _) = Vehicle(kind);
        var coins = Player.coins;

        bonus.Remove();
        bonus.Show(bux: false, large: false, Vector3.Zero);
        tap();
        // The first tap took the coin away, so the same vehicle can show a second bonus, now in
        // bux.
        bonus.Show(bux: true, large: false, Vector3.Zero);
        tap();

        Assert.Equal(coin, Player.coins - coins, 6);
        Assert.Equal(bux, Player.bux);
    }

    [Fact]
    public void TappingACarWithoutACoinOnlyHonks()
    {
        var car = CarAt(Vector3.Zero, false);
        // With a car mission current, a tap wrongly counted as a bonus would show up as progress.
        MissionDefs.FindCurMission(CountsFor("car").mission);
        var coins = Player.coins;
        var audio = FakeAudio.Install();
        var games = RecordingGamesService.Install();

        car.HandleTouch();

        Assert.Equal(["Horn"], audio.played);
        Assert.Equal((coins, 0.0, 0.0), (Player.coins, Player.pig, MissionDefs.curMissionProg));
        Assert.Empty(games.events);
    }

    // Drawn on a seeded stream: 26,000 bonuses give 2000 bux and 2600 (or 5200) large ones, each within a few percent.
    [Theory]
    [InlineData("car", UpgradeVar.EpicLCC, 0, 10)]
    [InlineData("car", UpgradeVar.EpicLCC, 5, 5)]
    [InlineData("plane", UpgradeVar.EpicLPC, 0, 10)]
    [InlineData("plane", UpgradeVar.EpicLPC, 5, 5)]
    [InlineData("boat", UpgradeVar.EpicLBC, 0, 10)]
    [InlineData("boat", UpgradeVar.EpicLBC, 5, 5)]
    public void OneBonusInThirteenIsABuxAndOneInTenLargeOrOneInFiveWithTheKindsUpgrade(string kind, UpgradeVar largeUpgrade, double bought, int largeOneIn)
    {
        UpgradeDefs.IncVar(largeUpgrade, bought);
        var (bonus, _, spawn) = Vehicle(kind);
        // Seeded after the vehicle is made, so draws used in making it don't shift the stream that
        // is measured.
        YbRandom.Seed(13);
        const int draws = 26_000;
        var bux = 0;
        var large = 0;
        for (var i = 0; i < draws; i++)
        {
            // A vehicle that still has its bonus is given no second one, so without this the loop
            // would count the first draw 26,000 times.
            bonus.Remove();
            spawn();
            bux += bonus.isBux ? 1 : 0;
            // Counted apart from the bux, as one bonus can be both.
            large += bonus.isLarge ? 1 : 0;
        }

        Assert.InRange(bux, draws / 13 * 0.9, draws / 13 * 1.1);
        // One in ten expects 2600 and accepts 2340 to 2860; one in five expects 5200 and accepts
        // 4680 to 5720. The bands don't meet, so an upgrade without effect fails.
        Assert.InRange(large, draws / largeOneIn * 0.9, draws / largeOneIn * 1.1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShownBonusIsAModelOverTheVehicleThatALargeOneDoublesAndCollectingTakesAway(bool bux)
    {
        // Placed away from the origin, so a bonus left there instead of over its car would fail
        // the distance check.
        var car = CarAt(new Vector3(300, 0, 500), false);
        car.ShowBonus(bux, large: false);
        var bonus = car.coin!;
        // Read before the tap takes the small bonus away; the large one shown later is measured
        // against it.
        var small = bonus.transform.localScale;

        Assert.Equal(bux, car.Bonus.isBux);
        Assert.True(bonus.activeInHierarchy);
        Assert.Same(car.transform, bonus.transform.parent);
        var over = bonus.transform.position - car.transform.position;
        Assert.True(over.Y > 0 && MathF.Abs(over.X) < 1 && MathF.Abs(over.Z) < 1, "the bonus stands at " + over + " from its car");
        Assert.NotEmpty(bonus.GetComponentsInChildren<MeshRenderer>());
        // Photo mode shows the money shot's layer.
        Assert.All(bonus.GetComponentsInChildren<Transform>(), t => Assert.Equal(GameLayers.MoneyShot, t.gameObject.layer));

        car.HandleTouch();
        Assert.False(bonus.activeInHierarchy);
        car.ShowBonus(bux, large: true);
        Assert.Equal(2 * small, car.coin!.transform.localScale);
    }

    [Fact]
    public void ATapOnTheScreenWhereACoinCarIsCollectsItsCoin()
    {
        var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.orthographicSize = 200;
        camera.transform.position = new Vector3(0, 400, -400);
        camera.transform.rotation = EMath.Euler(45, 0, 0);
        // The camera stands 400 up and 400 back and looks down at 45 degrees, so its middle ray
        // meets the ground 400 × √2 away. The car stands at that point, in the centre of the
        // screen.
        var car = CarAt(camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 400 * MathF.Sqrt(2))), true);
        var screen = camera.WorldToScreenPoint(car.transform.position);
        var at = new Vector2(screen.X, screen.Y);

        // A tap takes two frames: the touch begins in one and ends at the same place in the next,
        // with DetectTaps run after each.
        InputFeed.BeginFrame();
        InputFeed.SetTouches([new Touch(0, TouchPhase.Began, at)]);
        City.DetectTaps();
        InputFeed.BeginFrame();
        InputFeed.SetTouches([new Touch(0, TouchPhase.Ended, at)]);
        City.DetectTaps();

        Assert.False(car.HasCoin());
        Assert.Equal(1, Player.pig);
    }

    [Fact]
    public void ABonusTurnsAThirdOfACircleASecond()
    {
        var car = CarAt(Vector3.Zero, true);
        var start = car.coin!.transform.localRotation;

        // Thirty frames at thirty a second make one second.
        test.Step(30);

        // The dot product of two rotations is the cosine of half the angle between them: 120
        // degrees gives 0.5, whose arc cosine of 60 degrees is doubled. The absolute value is
        // there because a quaternion and its negative are the same rotation, and the clamp keeps
        // rounding above 1 from giving NaN.
        var turned = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(start, car.coin!.transform.localRotation)), 0, 1)) * 180 / MathF.PI;
        Assert.Equal(120, turned, 1);
    }

    // Cars standing in city 1, each without a bonus, for 27,000 car-frames on a seeded stream: thirty bonuses expected.
    [Fact]
    public void ACarGrowsABonusOnceInNineHundredFrames()
    {
        YbRandom.Seed(900);
        var cars = Enumerable.Range(0, 30).Select(i => CarAt(new Vector3(100 * i, 0, 500), false)).ToList();

        // The count spreads by about 5.5 around thirty, which the band leaves room for, while a
        // rate of one in 450 would expect sixty and land above it.
        Assert.InRange(GrownBonuses.Over(test, cars, 900), 15, 50);
    }

    [Fact]
    public void OneNewCarInNineComesWithACoin()
    {
        YbRandom.Seed(9);
        // Cars are made on a road: with a route point in the scene, each new car finds the road already known.
        new SceneObject("carpoint0") { tag = CarPoint.Tag }.AddComponent<CarPoint>();
        const int cars = 18_000;
        var withCoin = 0;
        for (var i = 0; i < cars; i++)
        {
            var car = new SceneObject("car");
            car.AddComponent<BoxCollider>();
            // Asked as soon as the component is added, with no frame stepped, so only a coin that
            // comes with the car counts and none grown later.
            withCoin += car.AddComponent<Car>().HasCoin() ? 1 : 0;
            // Removed at once, so the scene doesn't fill up with 18,000 cars.
            SceneObject.DestroyImmediate(car);
        }

        // 2000 expected, with a standard deviation of 42: one in eight would give 2250, one in ten 1800.
        Assert.InRange(withCoin, 1900, 2100);
    }

    [Fact]
    public void ASecondCoinIsNotGivenAndTheTapTargetGrowsOnlyWithACoin()
    {
        var car = CarAt(Vector3.Zero, false);
        // A bare car has an empty tap box.
        Assert.Equal(Vector3.Zero, car.box.size);

        car.SpawnCoin();
        var first = car.coin;
        car.SpawnCoin();

        Assert.Same(first, car.coin);
        // Thrice the model's box, twice as wide and six times as high.
        var model = Resources.Instantiate("Prefabs/car001")!.AddComponent<BoxCollider>().size;
        // A model box of 1 by 1 by 1 would become 6 by 18 by 6.
        Assert.Equal(3 * new Vector3(2 * model.X, 6 * model.Y, 2 * model.Z), car.box.size);
        car.HandleTouch();
        Assert.Equal(Vector3.Zero, car.box.size);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(31.9f, 0, true)]
    [InlineData(0, -31.9f, true)]
    [InlineData(32, 0, false)]
    [InlineData(0, 32, false)]
    [InlineData(20, 40, false)]
    public void OneTapSweepsTheCoinsOfCarsWithin32UnitsOnBothAxes(float dx, float dz, bool swept)
    {
        var tapped = CarAt(new Vector3(500, 0, 500), true);
        var other = CarAt(new Vector3(500 + dx, 0, 500 + dz), true);
        // The hit is made by hand and names only the tapped car, so the other one can lose its
        // coin only through the sweep.
        var hit = new RaycastHit { collider = tapped.box, distance = 10 };

        City.HandleRayHits([hit]);

        Assert.False(tapped.HasCoin());
        // Both axes must be under 32: at (20, 40) the car is near enough in x but keeps its coin
        // because of z, and exactly 32 is already too far.
        Assert.Equal(!swept, other.HasCoin());
    }

    [Fact]
    public void TapOnAMovingCarHitsItWhereItIsNowAndPaysOnce()
    {
        var scene = RealCity.Create(1);
        City.carsUnlocked = 1;
        // The city that RealCity has just made, not the one behind the City property.
        var city = City.instance!;
        // Ten seconds, in which the single unlocked car comes onto the road.
        scene.Step(300);
        var car = Assert.Single(city.roadCars).GetComponent<Car>()!;
        car.Bonus.Remove();
        car.ShowBonus(bux: false, large: false);
        // A second of driving: the tap must find the car where it is now.
        scene.Step(30);
        Player.earnRate = 100;
        // No frame passes between this reading and the last tap, so the difference is the bonus
        // alone, without other income.
        var before = Player.coins;
        var ray = new Ray(car.transform.position + new Vector3(0, 300, 0), -Vector3.UnitY);

        city.HandleRayHits(Physics.RaycastAll(ray));
        var paid = Player.coins - before;
        // The same ray again, with the car unmoved but its coin gone: the balance must stay at 50
        // above the start.
        city.HandleRayHits(Physics.RaycastAll(ray));

        Assert.Equal(50, paid, 6);
        Assert.Equal(before + 50, Player.coins, 6);
        Assert.False(car.HasCoin());
    }
}
