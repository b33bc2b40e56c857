using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Operations;

/// <summary>The special buildings' prices and their unlocking for bux.</summary>
public static class SpecialBuildings
{
    /// <summary>Bux a special building is unlocked for: trunc(boost^1.25) (single precision), four times on a large lot, down to a multiple of 25.</summary>
    public static int UnlockCost(DSO specialInfo)
    {
        if (!specialInfo.ContainsKey("boost"))
        {
            return 0;
        }
        var w = specialInfo.Int("size") == 64 ? 4 : 1;
        var c = w * (int)MathF.Pow(specialInfo.Int("boost"), 1.25f);
        return c / 25 * 25;
    }

    /// <summary>The price asked: the unlock cost, or three quarters of it for today's sale building (charged with its fraction).</summary>
    public static double Price(DSO row)
    {
        var c = UnlockCost(row);
        return IsOnSale(row) ? 0.75 * c : c;
    }

    public static bool IsOnSale(DSO row) =>
        PlayerPrefs.HasKey(City.SaleFabKey) && row.Str("fab") == PlayerPrefs.GetString(City.SaleFabKey);

    public static bool IsUnlocked(DSO row) => Player.buildings.ContainsKey(row.Str("fab"));

    public static bool CanUnlock(DSO row) => row.ContainsKey("boost") && !IsUnlocked(row) && Purse.CanPay(Currency.Bux, Price(row));

    /// <summary>Unlocks the building for its price, so constructions may put it up from now on; "Construction" plays and the game saves.</summary>
    public static OperationResult Unlock(DSO row)
    {
        if (!row.ContainsKey("boost"))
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
        Player.buildings[row.Str("fab")] = 1;
        QMSoundManager.PlaySound("Construction");
        Player.Save();
        return OperationResult.Ok;
    }
}
