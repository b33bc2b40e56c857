/*
 * Defines the bux-priced upgrades that UpgradeDefs appends after the city tiers. Tier 0 drives
 * their handling there: they are open from the start, priced without the world multiplier, and
 * skipped when ClearCounts resets the city rows. Their variables must also have names starting
 * with "Epic", because the reset of city variables spares only that prefix; any other name would
 * drop to 0 while its purchase count stayed.
 */
using Voxbury.Game.State;
using static Voxbury.Game.Content.UpgradeRow;
using static Voxbury.Game.Content.UpgradeVar;

namespace Voxbury.Game.Content;

/// <summary>Game upgrades (tier 0), paid in bux and kept for the rest of the game.</summary>
internal static class UpgradeRowsGame
{
    /// <summary>
    /// "id" is the key of the saved purchase count, so renaming one makes its count read as 0.
    /// "varDelta" is what a purchase adds to the variable, while "dispDelta" matches the number in
    /// the button text: "eLCC" adds 1 but says 10%. Ten steps of -0.05 bring a cost variable to
    /// -0.5. For "ebmult" the first price is 10 to the power 1.1474, doubled: about 28.08, charged
    /// as 28 bux.
    /// </summary>
    public static IEnumerable<DSO> Rows() =>
    [
        Up("ebmult", 0, EpicBankCapMult, 10, 0.25, 25, 0.00001, 0.1474,
            "Day Trading", Same, "icon34", Same, "Bank savings time increased [amt]%", "Increase by 25%"),
        Up("eccrate", 0, EpicCarCoinRate, 10, 2, 2, 0.0001903, 0.03,
            "Road to Riches", Same, "icon35", Same, "Car bonus spawn times reduced by [amt] sec", "Reduce by 2"),
        Up("epmult", 0, EpicPowerLotMult, 10, 0.2, 20, 0.0000971, 0.075,
            "Smart Grid", Same, "icon36", Same, "Power earning per building increased by [amt]%", "Increase by 20%"),
        Up("ecarcost", 0, EpicCarCostMult, 10, -0.05, 5, 0.000004, 0.1305,
            "Auto Sale", Same, "icon33", Same, "Car cost reduced by [amt]%", "Reduce by 5%"),
        Up("eacost", 0, EpicPlaneCostMult, 10, -0.05, 5, 0.000008, 0.1305,
            "Aerospace Research", Same, "icon37", "icon65", "Plane cost reduced by [amt]%", "Reduce by 5%",
            desc1: "Satellite cost reduced by [amt]%"),
        Up("ebcost", 0, EpicBoatCostMult, 10, -0.05, 5, 0.00003, 0.1305,
            "Dry Dock", "Rover Garage", "icon44", "icon66", "Boat cost reduced by [amt]%", "Reduce by 5%",
            desc1: "Rover cost reduced by [amt]%"),
        Up("edtamt", 0, EpicDTAmt, 5, 5, 5, 0.0005, 0.05,
            "Atomic Timekeeping", Same, "icon38", Same, "Double Time duration increased by [amt]m", "Increase by 5m"),
        Up("eirate", 0, EpicIEMult, 10, 1, 1, 0.00031, 0.03,
            "Market Gains", Same, "icon39", Same, "Bank saving rate increased [amt]%", "Increase by 1%"),
        Up("eLCC", 0, EpicLCC, 5, 1, 10, 0.00007, 0.08,
            "Meter Maids", Same, "icon40", Same, "Large Car Bonus chance increased by [amt]%", "Increase by 10%"),
        Up("eLPC", 0, EpicLPC, 5, 1, 10, 0.0002, 0.08,
            "Auto Pilot", "Sat Boost", "icon41", "icon67", "Large Plane Bonus chance increased by [amt]%", "Increase by 10%",
            desc1: "Large Satellite Bonus chance increased by [amt]%"),
        Up("eLBC", 0, EpicLBC, 5, 1, 10, 0.0004, 0.08,
            "Sunken Treasure", "Mineral Deposit", "icon42", "icon68", "Large Boat Bonus chance increased by [amt]%", "Increase by 10%",
            desc1: "Large Rover Bonus chance increased by [amt]%"),
        Up("eKB", 0, EpicKeyBonus, 5, 0.1, 10, 0.0008, 0.08,
            "Keeper of Keys", Same, "icon43", Same, "Earning additional +[amt]%  <sprite=5>", "Increase by 10%"),
        Up("eLCM", 0, EpicLotCostMult, 10, -0.05, 5, 0.00042, 0.06,
            "Real Estate License", Same, "icon45", Same, "Lot purchase cost reduced [amt]%", "Reduce by 5%"),
        Up("eBTM", 0, EpicBuildTimeMult, 10, -0.05, 5, 0.00042, 0.06,
            "Construction Overtime", Same, "icon46", Same, "Build times reduced [amt]%", "Reduce by 5%"),
    ];
}
