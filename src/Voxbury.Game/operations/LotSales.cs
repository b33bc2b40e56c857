using System.Numerics;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Operations;

/// <summary>Buying and zoning lots for sale, one at a time or in bulk: the rule the purchase panel and the bots share.</summary>
public static class LotSales
{
    /// <summary>Buys the lot at today's price, zones it and saves; refused (nothing changed) when it is not for sale or not affordable.</summary>
    public static OperationResult BuyAndZone(Lot lot, ZoneType zone)
    {
        if (City.instance == null || !IsForSale(lot))
        {
            return OperationResult.Refused("This lot is not for sale");
        }
        var paid = Purse.Pay(Currency.Coins, City.LotPurchasePrice(lot));
        if (!paid.Done)
        {
            return paid;
        }
        BuildNewZone(lot, zone, true);
        City.CalculateZoneDemands();
        Player.Save();
        return OperationResult.Ok;
    }

    /// <summary>
    /// Buys as many lots of the tapped lot's size as the coins cover, nearest first (the tapped lot itself always first),
    /// giving each the zone that holds least of the owned area so the city stays balanced; one charge for the offer.
    /// </summary>
    public static OperationResult BuyBulk(Lot tapped)
    {
        if (City.instance is not { } city || !IsForSale(tapped))
        {
            return OperationResult.Refused("This lot is not for sale");
        }
        var offer = City.AffordableLotsForSize(tapped);
        var n = offer.Int("count");
        if (n <= 0)
        {
            return OperationResult.Refused("Not enough coins");
        }
        var paid = Purse.Pay(Currency.Coins, offer.Num("cost"));
        if (!paid.Done)
        {
            return paid;
        }
        int business = 0, residential = 0, service = 0;
        var candidates = new List<(Lot lot, float distance)>();
        var origin = tapped.transform.position;
        foreach (var lot in city.lots)
        {
            if (lot.IsSpecial())
            {
                continue;
            }
            if (lot.rawLotLvl >= 2)
            {
                switch (lot.type)
                {
                    case ZoneType.Business: business += lot.AreaUnits; break;
                    case ZoneType.Residential: residential += lot.AreaUnits; break;
                    case ZoneType.Service: service += lot.AreaUnits; break;
                    default: break;
                }
            }
            else if (lot == tapped || (lot.IsEmpty() && !lot.isBuilding() && lot.lotSize == tapped.lotSize))
            {
                candidates.Add((lot, lot == tapped ? 0 : Vector3.Distance(lot.transform.position, origin)));
            }
        }
        // OrderBy is stable: lots at the same distance stay in the city's order.
        var ordered = candidates.OrderBy(c => c.distance).Take(n).ToList();
        var weight = tapped.AreaUnits;
        for (var i = 0; i < ordered.Count; i++)
        {
            var zone = BalancingZone(business, residential, service);
            // One construction sound for the whole purchase, with the last lot of the offer.
            BuildNewZone(ordered[i].lot, zone, i == n - 1);
            switch (zone)
            {
                case ZoneType.Business: business += weight; break;
                case ZoneType.Residential: residential += weight; break;
                default: service += weight; break;
            }
        }
        City.CalculateZoneDemands();
        Player.Save();
        return OperationResult.Ok;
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

    public static bool IsForSale(Lot lot) => !lot.IsSpecial() && lot.IsEmpty() && !lot.isBuilding() && lot.rawLotLvl == 1;
}
