/*
 * Holds the city state that lives outside any instance, and puts it back to its starting values.
 * ResetStatics also covers statics declared beside other City code, so a new static that must not
 * carry over needs a line there.
 */
using Voxbury.Game.State;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    public static City? instance;
    public static double totalEarn;

    /// <summary>Investment accumulator; any value at or below 0 means no investment.</summary>
    public static double bankEarn = -double.MaxValue;
    public static int carsUnlocked;
    public static int planesUnlocked;
    public static int boatsUnlocked;
    public static Dictionary<string, DSO>? loadLots;
    public static long loadAbsenceFromTicks;
    public static double awayVidCoins;

    public const double popPerSmallLot = 1000;
    public const double popPerLargeLot = 4000;
    public const double _investRate = 0.25;

    internal static void ResetStatics()
    {
        instance = null;
        AUTOSTARTTIME = default;
        totalEarn = 0;
        // Must match the field's initializer.
        bankEarn = -double.MaxValue;
        carsUnlocked = 0;
        planesUnlocked = 0;
        boatsUnlocked = 0;
        loadLots = null;
        loadAbsenceFromTicks = 0;
        awayVidCoins = 0;
        // A fresh array is needed because cities overwrite entries of the old one.
        popLimits = InitialPopLimits();
        _shadowsDisabled = false;
        AUTOMATE = false;
        AUTOInteractions = 0;
        AUTOLotCosts = 0;
        AUTOCompleted = null;
    }
}
