using System.Numerics;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    public static readonly string[] cityNames =
    {
        "Cactus Town", "Peanut Park", "Greenville", "Dusty Plains", "Palm Island", "Empire City", "River Ridge", "Voxbury",
        "Moon Base Alpha", "Outpost Eden", "Angel Dome", "Twin City", "Boulder Basin", "Megadome", "Tranquility Place", "Apollo City",
    };

    /// <summary>Population goal per city; each entry is overwritten by the city's own lots when it starts.</summary>
    public static double[] popLimits = InitialPopLimits();

    /// <summary>The first nine cities' listed start cameras: the first is where the game boots; their zooms are the closest arrival views (ArrivalFraming).</summary>
    public static readonly Vector3[] startCameraPos =
    {
        new(-262, 277, -264), new(-283, 244, -276), new(-287, 227, -286), new(-315, 285, -211), new(-261, 165, -362),
        new(-295, 118, -365), new(-464, 131, -186), new(-24, 332, -423), new(-262, 277, -264),
    };

    public static readonly float[] startCameraZoom = { 130, 192, 267, 267, 284, 333, 277, 327, 130 };

    static double[] InitialPopLimits()
    {
        var limits = new double[16];
        for (var k = 0; k < limits.Length; k++)
        {
            limits[k] = k + 1;
        }
        return limits;
    }
}
