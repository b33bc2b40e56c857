/*
 * Checks the vehicle catalogues: cars have one model per row, while planes and boats have one per
 * world, chosen by the city's world number.
 */
using Voxbury.Game.Cities;
using Voxbury.Game.Content;

namespace Voxbury.Tests.Content;

public class VehicleDefsTests
{
    static List<PerWorld<VehicleRow>> Catalogue(string kind) => kind switch
    {
        "plane" => PlaneDefs.infos,
        "boat" => BoatDefs.infos,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Fact]
    public void EveryModelIdIsUsedOnce()
    {
        // Both worlds' models join one list with the cars, so an id shared between Earth and Moon,
        // or between kinds, counts as a duplicate.
        var fabs = CarDefs.infos.Select(r => r.Fab)
            .Concat(PlaneDefs.infos.Concat(BoatDefs.infos).SelectMany(r => new[] { r.Earth.Fab, r.Moon.Fab }))
            .ToList();
        Assert.All(fabs, fab => Assert.False(string.IsNullOrEmpty(fab)));
        Assert.Equal(fabs.Count, fabs.Distinct().Count());
    }

    /// <summary>
    /// The same row must change with the world: boat row 4 is rover5 in city 12 but boat004 in city
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(12, "plane", 2, "sat2", "Com Satellite", 1.0)]
    [InlineData(8, "plane", 2, "plane003", "Bearclaw", 1.3)]
    [InlineData(9, "plane", 0, "sat4", "Sputnik", 1.7)]
    [InlineData(12, "boat", 4, "rover5", "Cargo Drone", 0.4)]
    [InlineData(3, "boat", 4, "boat004", "Cargo Ship", 0.4)]
    public void TheCitysWorldPicksThatWorldsVehicle(int city, string kind, int row, string fab, string name, double speed)
    {
        var info = Catalogue(kind)[row][City.WorldNumForCity(city)];
        Assert.Equal((fab, name, speed), (info.Fab, info.Name, info.Speed));
    }
}
