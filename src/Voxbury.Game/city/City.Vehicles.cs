using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.State;
using Voxbury.Game.Traffic;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    /// <summary>No car appears closer than this to another.</summary>
    public const float CarSpawnClearance = 15;

    /// <summary>No boat appears closer than this to another.</summary>
    public const float BoatSpawnClearance = 300;

    /// <summary>Cars per unlocked type: the city's place in its world, 1 to 8.</summary>
    public static int Slots => (Player.cityLvl - 1) % 8 + 1;

    /// <summary>Most cars the roads hold now.</summary>
    public static int MaxRoadCars => carsUnlocked * Slots;

    public void CheckCarSpawn()
    {
        if (roadCars.Count < MaxRoadCars && YbRandom.Int() % 10 == 0)
        {
            TrySpawnCar();
        }
    }

    // Planes and boats come only to a city with an airport or a port: without one it has no sky lane or water route.
    public void CheckPlaneSpawn()
    {
        if (airLot != null && airPlanes.Count < planesUnlocked && YbRandom.Int() % 10 == 0)
        {
            TrySpawnPlane();
        }
    }

    public void CheckBoatSpawn()
    {
        if (boatLot != null && boats.Count < boatsUnlocked && YbRandom.Int() % 10 == 0)
        {
            TrySpawnBoat();
        }
    }

    /// <summary>A car of the next type due on a random route point, unless another car stands too near it.</summary>
    public void TrySpawnCar()
    {
        Car.CheckPoints();
        var row = roadCars.Count / Slots;
        if (Car.turnPoints.Count == 0 || row >= CarDefs.infos.Count)
        {
            return;
        }
        var point = Car.turnPoints[YbRandom.Range(0, Car.turnPoints.Count)];
        var at = point.transform.position;
        if (AnyWithin(roadCars, at, CarSpawnClearance))
        {
            return;
        }
        var obj = Resources.Instantiate("Prefabs/" + CarDefs.infos[row].Fab);
        if (obj == null)
        {
            return;
        }
        obj.transform.position = at;
        var car = obj.AddComponent<Car>();
        car.lastTurnPoint = point;
        car.LeaveTowards(point.GetTurn(), 0);
        Join(obj, roadCars, carContainer?.transform ?? transform);
    }

    public void TrySpawnPlane()
    {
        if (airPlanes.Count >= PlaneDefs.infos.Count
            || CreateWorldVehicle(PlaneDefs.infos[airPlanes.Count], out var speed) is not { } obj)
        {
            return;
        }
        var plane = obj.AddComponent<Airplane>();
        plane.SetSpeed(speed);
        plane.Respawn();
        Join(obj, airPlanes, transform);
    }

    public void TrySpawnBoat()
    {
        Boat.CheckPoints();
        if (Boat.turnPoints.Count < 3 || boats.Count >= BoatDefs.infos.Count)
        {
            return;
        }
        var point = Boat.turnPoints[YbRandom.Range(0, Boat.turnPoints.Count - 2)];
        if (AnyWithin(boats, point.position, BoatSpawnClearance)
            || CreateWorldVehicle(BoatDefs.infos[boats.Count], out var speed) is not { } obj)
        {
            return;
        }
        var boat = obj.AddComponent<Boat>();
        boat.SetSpeed(speed);
        boat.Respawn(point);
        Join(obj, boats, transform);
    }

    // The model and speed of a plane or boat row in this city's world: spacecraft and rovers on the moon.
    static SceneObject? CreateWorldVehicle(PerWorld<VehicleRow> row, out float speed)
    {
        var vehicle = row[WorldNum()];
        speed = (float)vehicle.Speed;
        return Resources.Instantiate("Prefabs/" + vehicle.Fab);
    }

    static void Join(SceneObject vehicle, List<SceneObject> list, Transform parent)
    {
        vehicle.transform.SetParent(parent, true);
        vehicle.SetLayerRecursively(GameLayers.MoneyShot);
        list.Add(vehicle);
    }

    static bool AnyWithin(List<SceneObject> vehicles, Vector3 at, float distance)
    {
        foreach (var v in vehicles)
        {
            if (Vector3.Distance(v.transform.position, at) < distance)
            {
                return true;
            }
        }
        return false;
    }
}
