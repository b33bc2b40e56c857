using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Operations;

/// <summary>The special buildings' prices and their unlocking for bux.</summary>
public static class BuildingUnlocks
{
    /// <summary>Bux a special building is unlocked for: trunc(boost^1.25) (single precision), four times on a large lot, down to a multiple of 25.</summary>
    public static int UnlockCost(BuildingRow specialInfo)
    {
        if (specialInfo.Boost is not { } boost)
        {
            return 0;
        }
        var w = specialInfo.Size == 64 ? 4 : 1;
        var c = w * (int)MathF.Pow(boost, 1.25f);
        return c / 25 * 25;
    }

    /// <summary>The price asked: the unlock cost, or three quarters of it for today's sale building (charged with its fraction).</summary>
    public static double Price(BuildingRow row)
    {
        var c = UnlockCost(row);
        return IsOnSale(row) ? 0.75 * c : c;
    }

    public static bool IsOnSale(BuildingRow row) =>
        PlayerPrefs.HasKey(City.SaleFabKey) && row.Fab == PlayerPrefs.GetString(City.SaleFabKey);

    public static bool IsUnlocked(BuildingRow row) => Player.buildings.ContainsKey(row.Fab);

    public static bool CanUnlock(BuildingRow row) => row.Boost != null && !IsUnlocked(row) && Purse.CanPay(Currency.Bux, Price(row));

    /// <summary>Unlocks the building for its price, so constructions may put it up from now on; "Construction" plays and the game saves.</summary>
    public static OperationResult Unlock(BuildingRow row)
    {
        if (row.Boost == null)
        {
            return OperationResult.Refused("Not a special building");
        }
        if (IsUnlocked(row))
        {
            return OperationResult.Refused("Already unlocked");
        }
        var paid = Purse.Pay(Currency.Bux, Price(row));
        if (!paid.Done)
        {
            return paid;
        }
        Player.buildings[row.Fab] = 1;
        QMSoundManager.PlaySound("Construction");
        Player.Save();
        return OperationResult.Ok;
    }
}
