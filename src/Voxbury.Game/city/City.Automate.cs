using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.Traffic;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    /// <summary>Development balance simulation: the city plays itself, as fast as Double Time ×100 allows.</summary>
    public static bool AUTOMATE;
    public static DateTime AUTOSTARTTIME;
    /// <summary>
    /// Counts purchases of upgrades, lots and vehicles; separate builds, boost refills and coin
    /// taps do not add to it.
    /// </summary>
    public static long AUTOInteractions;
    public static double AUTOLotCosts;

    /// <summary>Raised once with the completion report when a simulated city reaches its goal.</summary>
    public static Action<string, string>? AUTOCompleted;

    void AUTOStep()
    {
        AUTOTryBuyUpgrade();
        AUTOTryBuyLot();
        AUTOTryBuildLot();
        AUTOTryBuyCar();
        AUTOTryBuyPlane();
        AUTOTryBuyBoat();
        // Refills only a boost that has run out, so a longer one still running is not cut to 300.
        if (Player.boostLeft <= 0)
        {
            Player.boostLeft = 300;
        }
        TapCoinVehicles();
        // City levels start at 1, so city 3 reads popLimits[2].
        if (GetPopulation() == popLimits[Player.cityLvl - 1])
        {
            AUTOFinish();
        }
    }

    void TapCoinVehicles()
    {
        foreach (var obj in roadCars)
        {
            if (obj.GetComponent<Car>() is { } car && car.HasCoin())
            {
                car.HandleTouch();
            }
        }
        foreach (var obj in airPlanes)
        {
            if (obj.GetComponent<Airplane>() is { } plane && plane.HasCoin())
            {
                plane.HandleTouch();
            }
        }
        foreach (var obj in boats)
        {
            if (obj.GetComponent<Boat>() is { } boat && boat.HasCoin())
            {
                boat.HandleTouch();
            }
        }
    }

    /// <summary>The first city upgrade in catalogue order that can be bought, at the player's price; at most one a frame.</summary>
    public static void AUTOTryBuyUpgrade()
    {
        foreach (var row in UpgradeDefs.items)
        {
            if (UpgradeDefs.IsUpgrade(row) && row.Tier != 0 && UpgradeDefs.CanBuy(row) && Upgrades.Buy(row).Done)
            {
                AUTOInteractions++;
                return;
            }
        }
    }

    /// <summary>The first lot for sale in city order that the coins cover, bought in the zone its template gives it.</summary>
    public static void AUTOTryBuyLot()
    {
        if (instance == null)
        {
            return;
        }
        var (small, large) = LotPurchasePrices();
        var lot = instance.lots.FirstOrDefault(l => LotSales.IsForSale(l) && Purse.CanPay(Currency.Coins, l.AreaUnits == 1 ? small : large));
        if (lot == null)
        {
            return;
        }
        var price = lot.AreaUnits == 1 ? small : large;
        if (LotSales.BuyAndZone(lot, lot.type).Done)
        {
            AUTOLotCosts += price;
            AUTOInteractions++;
        }
    }

    /// <summary>Keeps one owned lot free of construction, so the next purchase can start its own at once.</summary>
    public static void AUTOTryBuildLot()
    {
        var city = instance;
        if (city != null && Constructions.CanBuild() && city.constructionCount() < city.smallLotsOwned + city.largeLotsOwned - 1)
        {
            Constructions.Build();
        }
    }

    public static void AUTOTryBuyCar() => AUTOTryBuy(VehicleKind.Car);

    public static void AUTOTryBuyPlane() => AUTOTryBuy(VehicleKind.Plane);

    public static void AUTOTryBuyBoat() => AUTOTryBuy(VehicleKind.Boat);

    static void AUTOTryBuy(VehicleKind kind)
    {
        if (Vehicles.CanBuy(kind) && Vehicles.Buy(kind).Done)
        {
            AUTOInteractions++;
        }
    }

    void AUTOFinish()
    {
        AUTOMATE = false;
        var maxLevel = lots.Length == 0 ? 0 : lots.Max(l => l.lotLvl);
        var s = (long)(GameClock.Now - AUTOSTARTTIME).TotalSeconds;
        QMSoundManager.PlaySound("cheer");
        var title = "City " + Player.cityLvl + " Completed";
        var body = "Sim Time: " + s.ToString("N0") + " (" + QMUtils.secondsToString(s) + ")"
            + "\nSim Time: " + (s * 10).ToString("N0") + " (" + QMUtils.secondsToString(s * 10) + ")"
            + "\nLot Costs: " + Amounts.Amount(AUTOLotCosts)
            + "\nMax Lot Lvl: " + maxLevel;
        Dialogs.Show(title, body, "", "Continue");
        AUTOCompleted?.Invoke(title, body);
    }
}
