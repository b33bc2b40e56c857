using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.Traffic;
using Voxbury.Game.UI;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    /// <summary>Development balance simulation: the city plays itself, as fast as Double Time ×100 allows.</summary>
    public static bool AUTOMATE;
    public static DateTime AUTOSTARTTIME;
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
        if (Player.boostLeft <= 0)
        {
            Player.boostLeft = 300;
        }
        TapCoinVehicles();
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

    public static void AUTOTryBuyUpgrade()
    {
        foreach (var row in UpgradeDefs.items)
        {
            var t = row.Tier;
            if (t == 0 || !UpgradeDefs.IsUpgrade(row))
            {
                continue;
            }
            var count = UpgradeDefs.Count(row);
            if (count >= row.Max || Player.cityLvl < t)
            {
                continue;
            }
            var price = (double)MathF.Pow((float)(row.Bcp * UpgradeDefs.RefAmt), (float)(row.ED * (count + 1) + 1));
            if (Player.coins <= price)
            {
                continue;
            }
            Player.coins -= price;
            UpgradeDefs.uCounts[row.Id] = count + 1;
            UpgradeDefs.IncVar(row.Var, row.VarDelta);
            Player.pig += t;
            QMSoundManager.PlaySound("upgrade");
            AUTOInteractions++;
            return;
        }
    }

    public static void AUTOTryBuyLot()
    {
        var city = instance;
        var lot = city?.lots.FirstOrDefault(l => !l.IsSpecial() && l.rawLotLvl == 1 && Player.coins >= LotPurchasePrice(l));
        if (city == null || lot == null)
        {
            return;
        }
        var price = LotPurchasePrice(lot);
        AUTOLotCosts += price;
        Player.coins -= price;
        lot.lotLvl = lot.rawLotLvl + 1;
        city.totalLotLvls += 1;
        city.DoBuildingUpgrade(true, null, false);
        AUTOInteractions++;
    }

    public static void AUTOTryBuildLot()
    {
        var city = instance;
        if (city != null && Hud.IsBuildEnabled()
            && city.constructionCount() < city.smallLotsOwned + city.largeLotsOwned - 1)
        {
            city.DoBuildingUpgrade(true, null, false);
        }
    }

    public static void AUTOTryBuyCar()
    {
        if (Player.coins > CarCost(carsUnlocked) && carsUnlocked < CarDefs.infos.Count)
        {
            Player.coins -= CarCost(carsUnlocked);
            carsUnlocked++;
            AUTOInteractions++;
        }
    }

    public static void AUTOTryBuyPlane()
    {
        if (instance?.airLot != null && Player.coins > PlaneCost(planesUnlocked) && planesUnlocked < PlaneDefs.infos.Count)
        {
            Player.coins -= PlaneCost(planesUnlocked);
            planesUnlocked++;
            AUTOInteractions++;
        }
    }

    public static void AUTOTryBuyBoat()
    {
        if (instance?.boatLot != null && Player.coins > BoatCost(boatsUnlocked) && boatsUnlocked < BoatDefs.infos.Count)
        {
            Player.coins -= BoatCost(boatsUnlocked);
            boatsUnlocked++;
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
            + "\nLot Costs: " + Hud.PreSufStr(AUTOLotCosts) + Hud.NumSuffix(AUTOLotCosts, false)
            + "\nMax Lot Lvl: " + maxLevel;
        NavController.ShowDialog(title, body, "", "Continue");
        AUTOCompleted?.Invoke(title, body);
    }
}
