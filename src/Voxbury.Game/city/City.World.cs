using Voxbury.Game.State;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    /// <summary>0 for the earth cities 1-8, 1 for the moon cities 9-16.</summary>
    public static int WorldNum() => WorldNumForCity(Player.cityLvl);

    public static int WorldNumForCity(int city) => (city - 1) / 8;

    /// <summary>Prices in a later world are a thousand times those of the one before.</summary>
    public static double WorldCostMult() => WorldNum() switch
    {
        0 => 1,
        1 => 1000,
        2 => 1000000,
        _ => 1,
    };
}
