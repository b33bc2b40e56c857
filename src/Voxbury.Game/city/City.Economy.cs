/*
 * Computes what the city earns, what bank upgrades and vehicles cost, and how many keys a prestige
 * pays. GetEarnings sums the coin sources for a span of seconds, drawing on the power and branch
 * methods; amounts are only returned, and nothing is credited here. Bank level, power level and
 * owned lots come from small helpers that give 0 without a city, and V supplies the upgrade values
 * that scale the formulas.
 */
using Voxbury.Game.Content;
using Voxbury.Game.State;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    static double V(UpgradeVar v) => UpgradeDefs.GetVar(v);

    static int BankLevel => instance?.bankLot?.lotLvl ?? 0;

    static int PowerLevel => instance?.powerLot?.lotLvl ?? 0;

    static int OwnedLots => instance == null ? 0 : instance.smallLotsOwned + instance.largeLotsOwned;

    public double GetPopulation() => popPerSmallLot * smallLotsOwned + popPerLargeLot * largeLotsOwned;

    /// <summary>Coins for the given game seconds: lots, vehicles, population and power, raised by keys, plus the bank branches.</summary>
    public double GetEarnings(float seconds)
    {
        double s = seconds;
        var g = 0.0;
        var factors = LotEarningFactors.Current();
        foreach (var lot in lots)
        {
            g += lot.EarningsForSeconds(seconds, factors);
        }
        var vehicles = 1 + V(UpgradeVar.VehicleEarnMult);
        g += V(UpgradeVar.CarEarnAmt) * carsUnlocked * s * (1 + V(UpgradeVar.CarEarnMult)) * vehicles;
        g += V(UpgradeVar.PlaneEarnAmt) * planesUnlocked * s * (1 + V(UpgradeVar.PlaneEarnMult)) * vehicles;
        g += V(UpgradeVar.BoatEarnAmt) * boatsUnlocked * s * (1 + V(UpgradeVar.BoatEarnMult)) * vehicles;
        g += GetPopulation() * V(UpgradeVar.PopEarnAmt) * s;
        if (powerLot != null)
        {
            g += V(UpgradeVar.PowerEarnAmt) * powerLot.lotLvl * s;
            g += PowerEarntingForTime(s);
        }
        // Each key, spent or held, adds 1%: 10 spent and 40 held multiply the sum by 1.5. The bank
        // amounts join after this step, so it does not raise them.
        g += g * (Player.keysSpent + Player.keys) / 100;
        return _regionBankEarn * s * 0.01 + g + CurrentBranchProfit(s);
    }

    public static double InvestRate => _investRate * (1 + V(UpgradeVar.EpicIEMult));

    /// <summary>Population above which the power plant grows; at the last stage always just above the population.</summary>
    public static double RawPowerPopLimit()
    {
        if (instance?.powerLot == null)
        {
            return 0;
        }
        var p = PowerLevel;
        // Level 3 gives 1000 * (5 * 9 + 5) = 50000. From level 16 the limit moves with the
        // population, so the population cannot pass it.
        return p >= 16 ? instance.GetPopulation() + 1 : popPerSmallLot * (5 * p * p + 5);
    }

    public static double PowerPopLimit() => RawPowerPopLimit();

    /// <summary>The power plant is never bought: it grows by itself.</summary>
    public static double PowerUpgradePrice(int lvlAdj) => double.PositiveInfinity;

    public static double PowerEarningPerLot(int lvlAdjust)
    {
        if (instance?.powerLot == null)
        {
            return 0;
        }
        var level = lvlAdjust + PowerLevel;
        var perLot = level * OwnedLots * 50;
        return perLot * (1 + V(UpgradeVar.PowerLotMult)) * (1 + V(UpgradeVar.EpicPowerLotMult));
    }

    /// <summary>
    /// The per-lot amount already contains the lot count, so the total grows with its square: level
    /// 2 with 10 lots gives 1000 per lot and 10000 a second before upgrades.
    /// </summary>
    public static double PowerEarntingForTime(double seconds) => PowerEarningPerLot(0) * seconds * OwnedLots;

    /// <summary>Percentage of earnings the bank keeps while the player is away.</summary>
    public static double BankPercentage() => 10 + V(UpgradeVar.EpicIEMult);

    /// <summary>Minutes of absence the bank pays for: 15 per bank level.</summary>
    public static int RawBankMinCap() => instance?.bankLot == null ? 0 : 15 * BankLevel;

    /// <summary>
    /// The cast drops the fraction: bank level 3 gives 45 minutes, and a bonus of 0.5 makes 67.5,
    /// so 67.
    /// </summary>
    public static int BankMinCap() => (int)((1 + V(UpgradeVar.EpicBankCapMult)) * RawBankMinCap());

    /// <summary>
    /// Two levels multiply the price by ten: 10000 at level 0 and 100000 at level 2, before the
    /// world multiplier.
    /// </summary>
    public static double BankUpgradePrice(int lvlAdj) => WorldCostMult() * MathF.Pow(10f, 0.5f * BankLevel + 4);

    public static double RegionalBranchProfitRate() => 0.01;

    public static double CurrentBranchProfit(double seconds) => Player.earnRate * seconds * 0.01 * (BankLevel * 0.002 + 1);

    public static double CarCost(int carIndex) =>
        (1 + V(UpgradeVar.EpicCarCostMult)) * 0.62 * (MathF.Pow(1500f, 0.17f * carIndex + 1) + 20000f) * WorldCostMult();

    public static double PlaneCost(int planeIndex) =>
        WorldCostMult() * MathF.Pow(755f, 0.5f * (planeIndex + 2) + 1) * (1 + V(UpgradeVar.EpicPlaneCostMult));

    public static double BoatCost(int boatIndex) =>
        MathF.Pow(740f, 0.5f * boatIndex + 3) * 0.8 * WorldCostMult() * (1 + V(UpgradeVar.EpicBoatCostMult));

    /// <summary>Keys a prestige pays now: every earlier city's worth plus up to 2^city for this one's progress.</summary>
    public int KeysEarned()
    {
        var city = Player.cityLvl;
        if (city == 1)
        {
            return 0;
        }
        // The loop adds 2^p for each earlier city from the second on. In city 4 that makes 1 + 4 +
        // 8 = 13, and half the population goal adds 8 of 16, so 21 keys before the bonus.
        var a = 1L;
        for (var p = 2; p <= city - 1; p++)
        {
            a += (long)MathF.Round(MathF.Pow(2f, p));
        }
        var goal = popLimits[city - 1];
        // Capped at 1, so a population beyond the goal pays nothing extra.
        var f = MathF.Min(1f, (float)GetPopulation() / (float)goal);
        var b = (long)Math.Round(f * MathF.Pow(2f, city), MidpointRounding.ToEven);
        return (int)((1 + V(UpgradeVar.EpicKeyBonus)) * (a + b));
    }
}
