using System.Numerics;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Traffic;
using Voxbury.Game.World;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Traffic;

[Collection(GameStateCollection.Name)]
public sealed class CarDrivingTests
{
    const int FramesPerSecond = 30;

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
        for (var frame = 0; frame < 10 * 60 * FramesPerSecond; frame++)
        {
            scene.Step();
            for (var i = 0; i < city.roadCars.Count; i++)
            {
                var car = city.roadCars[i].GetComponent<Car>()!;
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
                else
                {
                    Assert.True(frame - seen.frame <= MostFramesBetweenPoints, $"car {i} stalled after {seen.point.gameObject.name}");
                }
            }
            previous.Clear();
            previous.AddRange(city.roadCars.Select(c => c.transform.position));
        }
        Assert.Equal(City.MaxRoadCars, city.roadCars.Count);
    }

    // Either standing on the point it last reached, or on the straight road from it to the point the layout puts ahead.
    static void AssertOnGraph(Car car, Dictionary<string, CityCarPoint> graph, int frame)
    {
        var from = car.lastTurnPoint!;
        var p = car.transform.position;
        var a = from.transform.position;
        if (car.nextTurnPoint == null)
        {
            Assert.True(Vector3.Distance(p, a) < 0.01f, $"frame {frame}: a car without a way on stands off {from.gameObject.name}");
            return;
        }
        var node = graph[from.gameObject.name];
        var expected = car.heading == (CarPoint.Direction)node.dir1 ? node.next1 : node.next2;
        Assert.Equal(expected, car.nextTurnPoint.gameObject.name);
        var b = car.nextTurnPoint.transform.position;
        var along = Vector3.Dot(p - a, Vector3.Normalize(b - a));
        var off = Vector3.Distance(p, a + Vector3.Normalize(b - a) * along);
        Assert.True(off < 0.01f && along >= -0.01f && along <= Vector3.Distance(a, b) + 0.5f,
            $"frame {frame}: car at {p} is off the road from {from.gameObject.name} to {car.nextTurnPoint.gameObject.name}");
    }
}
