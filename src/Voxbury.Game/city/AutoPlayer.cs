using Voxbury.Engine;
using Voxbury.Game.Operations;
using Voxbury.Game.State;

namespace Voxbury.Game.Cities;

/// <summary>
/// A stand-in player for headless runs and scripts: every second of play it presses Build when
/// it can and buys the cheapest lot for sale, zoning it where demand is highest. Each press counts
/// as the tap a player would have made.
/// </summary>
public sealed class AutoPlayer : Component
{
    float untilNextMove;

    protected override void Update()
    {
        untilNextMove -= Time.unscaledDeltaTime;
        if (untilNextMove > 0 || City.instance is not { } city || city.lots.Length == 0)
        {
            return;
        }
        untilNextMove = 1;
        if (Constructions.CanBuild() && city.lots.Any(l => l.rawLotLvl > 1 && !l.IsSpecial() && !l.isBuilding()))
        {
            Player.taps++;
            Constructions.Build();
        }
        var forSale = city.lots.Where(LotSales.IsForSale).OrderBy(City.LotPurchasePrice).FirstOrDefault();
        if (forSale != null && Purse.CanPay(Currency.Coins, City.LotPurchasePrice(forSale)))
        {
            Player.taps++;
            LotSales.BuyAndZone(forSale, ZoneWithMostDemand(city));
        }
    }

    static ZoneType ZoneWithMostDemand(City city)
    {
        int Units(ZoneType z) => city.lots.Where(l => !l.IsSpecial() && l.rawLotLvl > 1 && l.type == z).Sum(l => l.AreaUnits);
        return LotSales.BalancingZone(Units(ZoneType.Business), Units(ZoneType.Residential), Units(ZoneType.Service));
    }
}
