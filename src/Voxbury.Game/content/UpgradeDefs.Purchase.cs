using Voxbury.Game.Cities;
using Voxbury.Game.State;

namespace Voxbury.Game.Content;

public static partial class UpgradeDefs
{
    /// <summary>Raised after every successful <see cref="Buy"/> with the row bought (missions, sound and the list listen).</summary>
    public static event Action<UpgradeRow>? Purchased;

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
        IsAvailable(item) && Count(item) < item.Max && CanAfford(item.Tier, NextCost(item));

    /// <summary>Buys one step: pays, counts, fills the piggy bank, raises the variable. False (and no change) when it cannot.</summary>
    public static bool Buy(UpgradeRow item)
    {
        if (!CanBuy(item))
        {
            return false;
        }
        var t = item.Tier;
        var cost = NextCost(item);
        if (t == 0)
        {
            Player.bux -= WholeBux(cost);
        }
        else
        {
            Player.coins -= cost;
        }
        uCounts[item.Id] = Count(item) + 1;
        Player.pig += t == 0 ? 10 : t;
        IncVar(item.Var, item.VarDelta);
        if (MissionDefs.CurMissionType() == MissionType.UpgradesMade)
        {
            MissionDefs.AddProgress(1);
        }
        Purchased?.Invoke(item);
        return true;
    }

    // Bux are shown and spent as whole numbers, so a 28.08 price is met by 28 bux and takes 28.
    static bool CanAfford(int t, double cost) => t == 0 ? WholeBux(Player.bux) >= WholeBux(cost) : Player.coins >= cost;

    static double WholeBux(double amount) => Math.Round(amount, MidpointRounding.ToEven);
}
