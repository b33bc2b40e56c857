using Voxbury.Game.State;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    /// <summary>Cars per unlocked type: the city's place in its world, 1 to 8.</summary>
    static int Slots => (Player.cityLvl - 1) % 8 + 1;

    // Road cars, planes and boats join the city with the traffic work; the checks stand where the
    // frame runs them so the order of the frame stays as it will be.
    public void CheckCarSpawn()
    {
        if (roadCars.Count < carsUnlocked * Slots && YbRandom.Int() % 10 == 0)
        {
            TrySpawnCar();
        }
    }

    public void CheckPlaneSpawn()
    {
        if (airPlanes.Count < planesUnlocked && YbRandom.Int() % 10 == 0)
        {
            TrySpawnPlane();
        }
    }

    public void CheckBoatSpawn()
    {
        if (boats.Count < boatsUnlocked && YbRandom.Int() % 10 == 0)
        {
            TrySpawnBoat();
        }
    }

    public void TrySpawnCar() { }

    public void TrySpawnPlane() { }

    public void TrySpawnBoat() { }
}
