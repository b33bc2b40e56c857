/*
 * Works out how much demand each zone has and what further lots cost. CalculateZoneDemands stores
 * shares and categories on the current city, and the category, text and colour lookups only read
 * them, so they stay stale until it runs again. Prices instead recount the built area from the
 * lots on each request, and AffordableLotsForSize simulates successive purchases on a local copy
 * of that count.
 */
using Voxbury.Game.Content;
using Voxbury.Game.State;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    public float percentBus;
    public float percentRes;
    public float percentServ;
    public int demandBus;
    public int demandRes;
    public int demandServ;

    /// <summary>
    /// Both tables are indexed by category + 2, so their order must match: index 0 is category -2,
    /// the scarcest zone.
    /// </summary>
    static readonly string[] DemandTexts = { "Very High", "High", "Normal", "Low", "Very Low" };
    static readonly string[] DemandColors = { "#32d400", "#81af14", "#666666", "#c67516", "#bf3915" };

    /// <summary>Recomputes each zone's share of owned area and its demand category.</summary>
    public static void CalculateZoneDemands()
    {
        var city = instance;
        if (city == null || city.lots.Length == 0)
        {
            return;
        }
        // Cleared first, so a city below 6 units ends with 0, shown as "Normal".
        city.demandBus = city.demandRes = city.demandServ = 0;
        float total = 0, bus = 0, res = 0, serv = 0;
        foreach (var lot in city.lots)
        {
            // Only ordinary lots above level 1 count here, unlike BuiltAreaUnits, which goes by
            // building or construction.
            if (lot.IsSpecial() || lot.rawLotLvl <= 1)
            {
                continue;
            }
            var units = lot.AreaUnits;
            // Added before the zone is checked, so a lot of another type still lowers the three
            // shares.
            total += units;
            switch (lot.type)
            {
                case ZoneType.Business: bus += units; break;
                case ZoneType.Residential: res += units; break;
                case ZoneType.Service: serv += units; break;
                default: break;
            }
        }
        // The zero test also avoids 0/0, which would give NaN when nothing counts.
        city.percentBus = bus == 0 ? 0 : bus / total;
        city.percentRes = res == 0 ? 0 : res / total;
        city.percentServ = serv == 0 ? 0 : serv / total;
        if (total >= 6)
        {
            city.demandBus = demandCatForPercentage(city.percentBus, total);
            city.demandRes = demandCatForPercentage(city.percentRes, total);
            city.demandServ = demandCatForPercentage(city.percentServ, total);
        }
    }

    /// <summary>A zone holding little of the city is in high demand (negative), one that dominates in low.</summary>
    public static int demandCatForPercentage(float p, float totalOwned)
    {
        if (totalOwned < 6)
        {
            return 0;
        }
        // Upper bounds are inclusive. One unit of 8 is 0.125 and gives -2; 4 of 8 is 0.5, passes
        // 0.38 and gives 1.
        if (p <= 0.14f)
        {
            return -2;
        }
        if (p <= 0.28f)
        {
            return -1;
        }
        if (p <= 0.38f)
        {
            return 0;
        }
        return p <= 0.62f ? 1 : 2;
    }

    /// <summary>
    /// Without a city, or for a zone not listed, the answer is 0, which reads as normal demand.
    /// </summary>
    public static int DemandCatForZone(ZoneType z) => instance == null ? 0 : z switch
    {
        ZoneType.Business => instance.demandBus,
        ZoneType.Residential => instance.demandRes,
        ZoneType.Service => instance.demandServ,
        _ => 0,
    };

    public static string DemandStringForZone(ZoneType z) => DemandEntry(DemandTexts, z, "UNAVAIL");

    public static string DemandColorForZone(ZoneType z) => DemandEntry(DemandColors, z, "#666666");

    static string DemandEntry(string[] table, ZoneType z, string outside)
    {
        var cat = DemandCatForZone(z);
        return cat is >= -2 and <= 2 ? table[cat + 2] : outside;
    }

    /// <summary>Price of buying this lot now: it grows steeply with the area already built.</summary>
    public static double LotPurchasePrice(Lot l) => PriceForUnits(BuiltAreaUnits(), l.AreaUnits);

    /// <summary>Today's prices of a small and a large lot, for a walk over many lots: the built area is counted once.</summary>
    public static (double small, double large) LotPurchasePrices()
    {
        var n = BuiltAreaUnits();
        return (PriceForUnits(n, 1), PriceForUnits(n, 4));
    }

    /// <summary>How many more lots of this size the coins would buy, walking the city in order, and what they would cost.</summary>
    public static DSO AffordableLotsForSize(Lot l)
    {
        var result = new DSO { ["count"] = 0, ["cost"] = 0.0 };
        // Stops early when even the first lot is too dear; count stays an int and cost a double.
        if (instance == null || Player.coins < LotPurchasePrice(l))
        {
            return result;
        }
        var n = BuiltAreaUnits();
        var k = l.lotSize <= 32 ? 1 : 4;
        var count = 0;
        var cost = 0.0;
        foreach (var lot in instance.lots)
        {
            // Lots under construction are skipped because BuiltAreaUnits has already counted them.
            if (lot.IsSpecial() || !lot.IsEmpty() || lot.isBuilding() || lot.lotSize != l.lotSize)
            {
                continue;
            }
            var price = PriceForUnits(n, k);
            // Price rises with n and the size is fixed, so once one lot is too dear all later ones
            // are too.
            if (Player.coins < cost + price)
            {
                break;
            }
            // Each simulated purchase raises the built area, making the next lot dearer.
            n += lot.AreaUnits;
            count++;
            cost += price;
        }
        result["count"] = count;
        result["cost"] = cost;
        return result;
    }

    static int BuiltAreaUnits()
    {
        var n = 0;
        // Without a city the count is 0, so prices start from the first unit.
        foreach (var lot in instance?.lots ?? Array.Empty<Lot>())
        {
            if (!lot.IsSpecial() && (!lot.IsEmpty() || lot.isBuilding()))
            {
                n += lot.AreaUnits;
            }
        }
        return n;
    }

    /// <summary>
    /// Prices k successive units on top of n built ones, so a large lot costs as much as units n+1
    /// to n+4 together, less one deduction. Before the multipliers, n = 0 and k = 1 gives 2000; n =
    /// 1 gives about 21,112 - 15,000 = 6,112.
    /// </summary>
    static double PriceForUnits(int n, int k)
    {
        var total = 0.0;
        for (var i = 0; i < k; i++)
        {
            total += 2000f * MathF.Pow(n + i + 1, 3.4f);
        }
        if (total > 15000)
        {
            total -= 15000;
        }
        return total * WorldCostMult() * (1 + UpgradeDefs.GetVar(UpgradeVar.EpicLotCostMult));
    }
}
