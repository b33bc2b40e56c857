using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Cities;

/// <summary>Buying and zoning a lot for sale: the rule the purchase panel and the bots share.</summary>
public static class LotSales
{
    /// <summary>Buys the lot at today's price and zones it; false (nothing changed) when it is not for sale or not affordable.</summary>
    public static bool BuyAndZone(Lot lot, ZoneType zone)
    {
        var city = City.instance;
        if (city == null || lot.IsSpecial() || !lot.IsEmpty() || lot.isBuilding() || lot.rawLotLvl != 1)
        {
            return false;
        }
        var price = City.LotPurchasePrice(lot);
        if (Player.coins < price)
        {
            return false;
        }
        Player.coins -= price;
        BuildNewZone(lot, zone, true);
        City.CalculateZoneDemands();
        return true;
    }

    /// <summary>Zones an empty lot, makes it owned and starts its first construction at once.</summary>
    public static void BuildNewZone(Lot lot, ZoneType zone, bool sound)
    {
        var city = City.instance!;
        lot.type = zone;
        lot.lotLvl = 2;
        city.totalLotLvls += 1;
        city.DoBuildingUpgrade(sound, lot, false);
        // A first purchase is level 2 whatever bonus levels the construction added.
        lot.lotLvl = 2;
        if (MissionDefs.CurMissionType() == MissionType.BuyLand)
        {
            MissionDefs.SetProgress(1);
        }
        if (city.GetPopulation() >= City.popLimits[Player.cityLvl - 1])
        {
            QMSoundManager.PlaySound("cheer");
        }
    }

    /// <summary>The zone the bulk purchase gives next: whichever of the three holds least of the owned area.</summary>
    public static ZoneType BalancingZone(int business, int residential, int service) =>
        service < Math.Min(business, residential) ? ZoneType.Service
        : business < residential ? ZoneType.Business
        : ZoneType.Residential;
}
