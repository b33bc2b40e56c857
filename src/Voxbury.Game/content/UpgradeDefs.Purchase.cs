using Voxbury.Game.Cities;
using Voxbury.Game.State;

namespace Voxbury.Game.Content;

public static partial class UpgradeDefs
{
    /// <summary>
    /// Price of the purchase that takes the row from <paramref name="count"/> to count + 1: coins for
    /// city upgrades (t ≥ 1), bux for game upgrades (t = 0). The power is taken in single precision
    /// on purpose: the rows' "bcp" and "eD" were tuned against exactly those prices.
    /// </summary>
    public static double CostAt(UpgradeRow item, int count)
    {
        var baseAmt = (float)(item.Bcp * RefAmt);
        var exponent = (float)(item.ED * (count + 1) + 1);
        double p = MathF.Pow(baseAmt, exponent);
        var t = item.Tier;
        return t switch
        {
            0 => p * 2,
            1 => p * City.WorldCostMult(),
            _ => p * (2 * t) * City.WorldCostMult(),
        };
    }

    /// <summary>Price of the next purchase, or 0 when the row is complete (or is a spacer).</summary>
    public static double NextCost(UpgradeRow item)
    {
        var count = Count(item);
        return IsUpgrade(item) && count < item.Max ? CostAt(item, count) : 0;
    }

    /// <summary>The city's place within its world, 1 to 8: tier t opens in the t-th city of each world.</summary>
    public static int CityPlaceInWorld() => (Player.cityLvl - 1) % 8 + 1;

    /// <summary>Game upgrades and tier 1 always; tier t once the city is far enough and tier t − 1 is complete.</summary>
    public static bool IsTierAvailable(int t) => t <= 1 || (CityPlaceInWorld() >= t && IsTierComplete(t - 1));

    public static bool IsAvailable(UpgradeRow item) => IsUpgrade(item) && IsTierAvailable(item.Tier);

    /// <summary>Available, not yet at "max" and affordable: what the buy button's interactable state shows.</summary>
    public static bool CanBuy(UpgradeRow item) =>
        IsAvailable(item) && Count(item) < item.Max && Purse.CanPay(CurrencyOf(item), AmountToPay(item));

    /// <summary>What one step of the row is paid in: coins for city upgrades, bux for game upgrades.</summary>
    public static Currency CurrencyOf(UpgradeRow item) => item.Tier == 0 ? Currency.Bux : Currency.Coins;

    /// <summary>The amount one step takes from the purse: the price, in whole bux for a game upgrade (28.08 takes 28).</summary>
    public static double AmountToPay(UpgradeRow item) => item.Tier == 0 ? WholeBux(NextCost(item)) : NextCost(item);

    static double WholeBux(double amount) => Math.Round(amount, MidpointRounding.ToEven);
}
