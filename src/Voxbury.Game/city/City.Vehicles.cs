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
        var obj = Resources.Instantiate("Prefabs/" + CarDefs.infos[row].Str("fab"));
        if (obj == null)
        {
            return;
        }
        obj.transform.position = at;
        var car = obj.AddComponent<Car>();
        car.lastTurnPoint = point;
        car.LeaveTowards(point.GetTurn(), 0);
        obj.transform.SetParent(carContainer?.transform ?? transform, true);
        obj.SetLayerRecursively(Layers.MoneyShot);
        roadCars.Add(obj);
    }

    public void TrySpawnPlane()
    {
        var row = airPlanes.Count;
        if (row >= PlaneDefs.infos.Count)
        {
            return;
        }
        var w = WorldNum();
        var obj = Resources.Instantiate("Prefabs/" + PlaneDefs.infos[row].Str("fab" + w));
        if (obj == null)
        {
            return;
        }
        var plane = obj.AddComponent<Airplane>();
        plane.SetSpeed((float)PlaneDefs.infos[row].Num("speed" + w));
        plane.Respawn();
        obj.transform.SetParent(transform, true);
        obj.SetLayerRecursively(Layers.MoneyShot);
        airPlanes.Add(obj);
    }

    public void TrySpawnBoat()
    {
        Boat.CheckPoints();
        var row = boats.Count;
        if (Boat.turnPoints.Count < 3 || row >= BoatDefs.infos.Count)
        {
            return;
        }
        var point = Boat.turnPoints[YbRandom.Range(0, Boat.turnPoints.Count - 2)];
        if (AnyWithin(boats, point.position, BoatSpawnClearance))
        {
            return;
        }
        var w = WorldNum();
        var obj = Resources.Instantiate("Prefabs/" + BoatDefs.infos[row].Str("fab" + w));
        if (obj == null)
        {
            return;
        }
        var boat = obj.AddComponent<Boat>();
        boat.SetSpeed((float)BoatDefs.infos[row].Num("speed" + w));
        boat.Respawn(point);
        obj.transform.SetParent(transform, true);
        obj.SetLayerRecursively(Layers.MoneyShot);
        boats.Add(obj);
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
