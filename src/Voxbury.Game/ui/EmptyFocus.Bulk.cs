using System.Numerics;
using Voxbury.Game.Cities;
using Voxbury.Game.State;

namespace Voxbury.Game.UI;

public sealed partial class EmptyFocus
{
    /// <summary>
    /// Buys the offered number of lots of the tapped lot's size, nearest first (the tapped lot itself always first),
    /// giving each the zone that holds least of the owned area so the city stays balanced; one charge for the lot.
    /// </summary>
    public void BulkButtonTapped()
    {
        var n = bulkLotCount;
        if (closing || focusLot == null || City.instance is not { } city || n <= 0)
        {
            return;
        }
        var origin = focusLot.transform.position;
        int business = 0, residential = 0, service = 0;
        var candidates = new List<(Lot lot, float distance)>();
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
            else if (lot == focusLot || (lot.IsEmpty() && !lot.isBuilding() && lot.lotSize == focusLot.lotSize))
            {
                candidates.Add((lot, lot == focusLot ? 0 : Vector3.Distance(lot.transform.position, origin)));
            }
        }
        // OrderBy is stable: lots at the same distance stay in the city's order.
        var ordered = candidates.OrderBy(c => c.distance).Take(n).ToList();
        var weight = focusLot.AreaUnits;
        for (var i = 0; i < ordered.Count; i++)
        {
            var zone = LotSales.BalancingZone(business, residential, service);
            // One construction sound for the whole purchase, with the last lot of the offer.
            LotSales.BuildNewZone(ordered[i].lot, zone, i == n - 1);
            switch (zone)
            {
                case ZoneType.Business: business += weight; break;
                case ZoneType.Residential: residential += weight; break;
                default: service += weight; break;
            }
        }
        Player.coins -= bulkLotCost;
        City.CalculateZoneDemands();
        CloseTapped();
    }
}
