using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;
using Voxbury.Game.Traffic;
using Voxbury.Game.World;
using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Traffic;

[Collection(GameStateCollection.Name)]
public sealed class CarDrivingTests
{
    // The road test steps frames of the longest time traffic takes in one (a fifteenth of a second): the widest
    // steps a car can make past its points, and ten minutes in half the frames of the usual thirty a second.
    const int FramesPerSecond = 15;
    const float FrameTime = 1f / FramesPerSecond;

    // The longest stretch a car may drive between two points (its look-ahead reach) at its cruising 12 units a second.
    const int MostFramesBetweenPoints = 1500 / 12 * FramesPerSecond;

    public static TheoryData<int> Cities() => new(Enumerable.Range(1, 16));

    [Theory]
    [MemberData(nameof(Cities))]
    public void EveryCarKeepsToTheRoadGraphForTenMinutes(int cityLvl)
    {
        var scene = RealCity.Create(cityLvl);
        var layout = CityLayout.Load(cityLvl)!;
        var graph = layout.carPoints.ToDictionary(p => p.name);
        City.carsUnlocked = CarDefs.infos.Count;
        var city = City.instance!;
        var lastArrival = new Dictionary<Car, (CarPoint point, int frame)>();
        var previous = new List<Vector3>();
        var cars = new List<Car>();
        for (var frame = 0; frame < 10 * 60 * FramesPerSecond; frame++)
        {
            scene.Step(1, FrameTime);
            for (var i = 0; i < city.roadCars.Count; i++)
            {
                if (i >= cars.Count)
                {
                    cars.Add(city.roadCars[i].GetComponent<Car>()!);
                }
                var car = cars[i];
                if (i >= previous.Count)
                {
                    var spawn = car.lastTurnPoint!.transform.position;
                    Assert.All(previous, p => Assert.True(Vector3.Distance(p, spawn) >= City.CarSpawnClearance,
                        $"car {i} appeared {Vector3.Distance(p, spawn):F1} units from another"));
                }
                AssertOnGraph(car, graph, frame);
                if (!lastArrival.TryGetValue(car, out var seen) || seen.point != car.lastTurnPoint)
                {
                    lastArrival[car] = (car.lastTurnPoint!, frame);
                }
                else if (frame - seen.frame > MostFramesBetweenPoints)
                {
                    Assert.Fail($"car {i} stalled after {seen.point.gameObject.name}");
                }
            }
            previous.Clear();
            previous.AddRange(city.roadCars.Select(c => c.transform.position));
        }
        Assert.Equal(City.MaxRoadCars, city.roadCars.Count);
    }

    // A car leaving a point at the origin in direction heading, put aside from its road by the given offset.
    static Car CarLeaving(CarPoint.Direction heading, Vector3 aside)
    {
        var car = new SceneObject("car");
        car.AddComponent<BoxCollider>();
        car.transform.position = aside;
        var driver = car.AddComponent<Car>();
        driver.lastTurnPoint = Point("carpoint0", Vector3.Zero, heading);
        driver.LeaveTowards(heading, 0);
        return driver;
    }

    static CarPoint Point(string name, Vector3 at, CarPoint.Direction exit)
    {
        var obj = new SceneObject(name) { tag = CarPoint.Tag };
        obj.transform.position = at;
        var point = obj.AddComponent<CarPoint>();
        point.dir1 = exit;
        return point;
    }

    [Theory]
    [InlineData(CarPoint.Direction.North, 0.5f, true)]
    [InlineData(CarPoint.Direction.North, 0.51f, false)]
    [InlineData(CarPoint.Direction.East, 0.5f, true)]
    [InlineData(CarPoint.Direction.West, -0.51f, false)]
    public void ACarReachesAPointItPassesWithinHalfAUnitOfOnBothAxes(CarPoint.Direction heading, float aside, bool reaches)
    {
        var test = TestCity.Create();
        var along = CarPoint.vectorFromDir(heading);
        var across = new Vector3(along.Z, 0, along.X);
        var car = CarLeaving(heading, across * aside);
        var ahead = Point("carpoint1", along * 100, heading);

        // Twelve seconds: long enough to drive the hundred units and well past.
        test.Step(12 * 30);

        Assert.Equal(reaches, car.lastTurnPoint == ahead);
        if (reaches)
        {
            Assert.Equal(ahead.transform.position, car.transform.position);
        }
    }

    // A car cruises at 0.4 × 30 units a second, gathers speed at half a unit of speed a second, and is held to its cruise.
    [Theory]
    [InlineData(CarPoint.Direction.North, 0.4f, 1 / 30f, 30, 0, 12)]
    [InlineData(CarPoint.Direction.East, 0.4f, 1 / 30f, 30, 12, 0)]
    [InlineData(CarPoint.Direction.South, 0.4f, 1 / 30f, 30, 0, -12)]
    [InlineData(CarPoint.Direction.West, 0.4f, 1 / 30f, 30, -12, 0)]
    [InlineData(CarPoint.Direction.North, 0.4f, 0.5f, 1, 0, 0.8f)]
    [InlineData(CarPoint.Direction.North, 0, 1 / 30f, 1, 0, 0.5f / 30)]
    [InlineData(CarPoint.Direction.North, 1, 1 / 30f, 1, 0, 0.4f)]
    public void ACarDrivesTwelveUnitsASecondWithTheFrameCapped(CarPoint.Direction heading, float speed, float dt, int frames, float x, float z)
    {
        var test = TestCity.Create();
        var car = CarLeaving(heading, Vector3.Zero);
        car.speed = speed;
        var travel = new Vector3(x, 0, z);
        Point("carpoint1", Vector3.Normalize(travel) * 1000, heading);

        test.Step(frames, dt);

        VectorAssert.Near(travel, car.transform.position);
    }

    // Two thousand cars on a seeded stream leave each point.
    [Theory]
    [InlineData(CarPoint.Direction.North, CarPoint.Direction.None, 2000)]
    [InlineData(CarPoint.Direction.North, CarPoint.Direction.East, 1000)]
    public void APointSendsCarsEitherWayItAllowsAsOftenAsTheOther(CarPoint.Direction dir1, CarPoint.Direction dir2, int firstWay)
    {
        TestCity.Create();
        YbRandom.Seed(2);
        var point = Point("carpoint0", Vector3.Zero, dir1);
        point.dir2 = dir2;

        var turns = Enumerable.Range(0, 2000).Select(_ => point.GetTurn()).ToList();

        Assert.InRange(turns.Count(t => t == dir1), firstWay * 0.94, Math.Min(2000, firstWay * 1.06));
        Assert.All(turns, t => Assert.True(t == dir1 || t == dir2, t + " is no way out of the point"));
    }

    // Either standing on the point it last reached, or on the straight road from it to the point the layout puts ahead.
    static void AssertOnGraph(Car car, Dictionary<string, CityCarPoint> graph, int frame)
    {
        var from = car.lastTurnPoint!;
        var p = car.transform.position;
        var a = from.transform.position;
        // Every car is checked every frame: the messages are written only for a failure.
        if (car.nextTurnPoint == null)
        {
            if (Vector3.Distance(p, a) >= 0.01f)
            {
                Assert.Fail($"frame {frame}: a car without a way on stands off {from.gameObject.name}");
            }
            return;
        }
        var node = graph[from.gameObject.name];
        var expected = car.heading == (CarPoint.Direction)node.dir1 ? node.next1 : node.next2;
        if (expected != car.nextTurnPoint.gameObject.name)
        {
            Assert.Equal(expected, car.nextTurnPoint.gameObject.name);
        }
        var b = car.nextTurnPoint.transform.position;
        var along = Vector3.Dot(p - a, Vector3.Normalize(b - a));
        var off = Vector3.Distance(p, a + Vector3.Normalize(b - a) * along);
        if (!(off < 0.01f && along >= -0.01f && along <= Vector3.Distance(a, b) + 0.5f))
        {
            Assert.Fail($"frame {frame}: car at {p} is off the road from {from.gameObject.name} to {car.nextTurnPoint.gameObject.name}");
        }
    }
}
