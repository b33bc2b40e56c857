using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Operations;

/// <summary>Unlocking vehicles one after the other for coins: the lists and the balance simulation buy here.</summary>
public static class Vehicles
{
    /// <summary>How many vehicles of the kind the catalogue lists.</summary>
    public static int Count(VehicleKind kind) => kind switch
    {
        VehicleKind.Car => CarDefs.infos.Count,
        VehicleKind.Plane => PlaneDefs.infos.Count,
        _ => BoatDefs.infos.Count,
    };

    /// <summary>The kind's unlock counter: vehicles before it are unlocked, the one at it is the next for sale.</summary>
    public static int Unlocked(VehicleKind kind) => kind switch
    {
        VehicleKind.Car => City.carsUnlocked,
        VehicleKind.Plane => City.planesUnlocked,
        _ => City.boatsUnlocked,
    };

    /// <summary>The coin price of the vehicle at position <paramref name="index"/>.</summary>
    public static double Price(VehicleKind kind, int index) => kind switch
    {
        VehicleKind.Car => City.CarCost(index),
        VehicleKind.Plane => City.PlaneCost(index),
        _ => City.BoatCost(index),
    };

    /// <summary>Coins a second the kind's unlocked vehicles earn, before Double Time: nothing until its fee upgrade is bought.</summary>
    public static double EarningPerSecond(VehicleKind kind)
    {
        var (amount, mult) = EarningVars(kind);
        return UpgradeDefs.GetVar(amount) * Unlocked(kind) * (UpgradeDefs.GetVar(mult) + 1) * (UpgradeDefs.GetVar(UpgradeVar.VehicleEarnMult) + 1);
    }

    /// <summary>The first upgrade that gives each vehicle of the kind an earning, the one a list names while it earns nothing.</summary>
    public static UpgradeRow EarningUpgrade(VehicleKind kind)
    {
        var amount = EarningVars(kind).amount;
        return UpgradeDefs.items.First(row => row.Var == amount);
    }

    static (UpgradeVar amount, UpgradeVar mult) EarningVars(VehicleKind kind) => kind switch
    {
        VehicleKind.Car => (UpgradeVar.CarEarnAmt, UpgradeVar.CarEarnMult),
        VehicleKind.Plane => (UpgradeVar.PlaneEarnAmt, UpgradeVar.PlaneEarnMult),
        _ => (UpgradeVar.BoatEarnAmt, UpgradeVar.BoatEarnMult),
    };

    /// <summary>The next vehicle can be bought: one is left and the coins cover its price (exactly the price will do).</summary>
    public static bool CanBuy(VehicleKind kind) =>
        Unlocked(kind) < Count(kind) && HasPlace(kind) && Purse.CanPay(Currency.Coins, Price(kind, Unlocked(kind)));

    /// <summary>Unlocks the next vehicle of the kind for its price, plays its sound and saves.</summary>
    public static OperationResult Buy(VehicleKind kind)
    {
        var next = Unlocked(kind);
        if (next >= Count(kind))
        {
            return OperationResult.Refused("Every one is unlocked");
        }
        if (!HasPlace(kind))
        {
            return OperationResult.Refused(kind == VehicleKind.Plane ? "This city has no airport" : "This city has no port");
        }
        var paid = Purse.Pay(Currency.Coins, Price(kind, next));
        if (!paid.Done)
        {
            return paid;
        }
        switch (kind)
        {
            case VehicleKind.Car: City.carsUnlocked++; break;
            case VehicleKind.Plane: City.planesUnlocked++; break;
            default: City.boatsUnlocked++; break;
        }
        QMSoundManager.PlaySound(UnlockSound(kind));
        Player.Save();
        return OperationResult.Ok;
    }

    static string UnlockSound(VehicleKind kind) => kind switch
    {
        VehicleKind.Car => "Horn",
        VehicleKind.Plane => "Close",
        _ => City.WorldNum() == 0 ? "ship" : "rover",
    };

    // Planes and boats come and go from the city's airport and port; cars need nothing but roads.
    static bool HasPlace(VehicleKind kind) => kind switch
    {
        VehicleKind.Plane => City.instance?.airLot != null,
        VehicleKind.Boat => City.instance?.boatLot != null,
        _ => true,
    };
}
