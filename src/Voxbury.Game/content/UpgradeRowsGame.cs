/*
 * Holds the data for the permanent upgrades, which follow the city rows in the UpgradeDefs items
 * list. Tier 0 is what sets them apart: it makes CurrencyOf choose bux, lets IsTierAvailable pass
 * in any city, and keeps ClearCounts from zeroing their purchases. Their variables are protected
 * separately, by the "Epic" prefix of the name, so a row here needs both the tier and such a
 * variable.
 */
using static Voxbury.Game.Content.UpgradeVar;

namespace Voxbury.Game.Content;

/// <summary>Game upgrades (tier 0), paid in bux and kept for the rest of the game.</summary>
internal static class UpgradeRowsGame
{
    /// <summary>
    /// A row with Tier 0 but a variable lacking the "Epic" prefix would keep its count on a change
    /// of city while ResetNonEpicVars zeroed its effect, until the next load rebuilt it. Ids are
    /// compared with case, so "eLCC" must keep its exact spelling to find its saved count. The
    /// cost-cutting rows use a negative VarDelta with a positive DispDelta: ten purchases of
    /// ecarcost bring its variable to -0.5, while the steps shown add up to 50%.
    /// </summary>
    public static IEnumerable<UpgradeRow> Rows() =>
    [
        new()
        {
            // Worked price: the base is 0.00001 × 1,000,000 = 10 and the first exponent 1.1474, so
            // the power is about 14.04; tier 0 doubles it to 28.08, and AmountToPay takes 28 bux.
            // The tenth purchase uses 2.474 and comes to about 595.7, so 596. No world multiplier
            // applies, which keeps these prices the same on earth and Moon. Fully bought, the row
            // adds 10 × 0.25 = 2.5 to its variable.
            Id = "ebmult", Tier = 0, Var = EpicBankCapMult, Max = 10, VarDelta = 0.25, DispDelta = 25, Bcp = 0.00001, ED = 0.1474,
            Title = new("Day Trading"), Icon = new("icon34"),
            Desc = new("Bank savings time increased [amt]%"), Btn = "Increase by 25%",
        },
        new()
        {
            Id = "eccrate", Tier = 0, Var = EpicCarCoinRate, Max = 10, VarDelta = 2, DispDelta = 2, Bcp = 0.0001903, ED = 0.03,
            Title = new("Road to Riches"), Icon = new("icon35"),
            Desc = new("Car bonus spawn times reduced by [amt] sec"), Btn = "Reduce by 2",
        },
        new()
        {
            Id = "epmult", Tier = 0, Var = EpicPowerLotMult, Max = 10, VarDelta = 0.2, DispDelta = 20, Bcp = 0.0000971, ED = 0.075,
            Title = new("Smart Grid"), Icon = new("icon36"),
            Desc = new("Power earning per building increased by [amt]%"), Btn = "Increase by 20%",
        },
        new()
        {
            Id = "ecarcost", Tier = 0, Var = EpicCarCostMult, Max = 10, VarDelta = -0.05, DispDelta = 5, Bcp = 0.000004, ED = 0.1305,
            Title = new("Auto Sale"), Icon = new("icon33"),
            Desc = new("Car cost reduced by [amt]%"), Btn = "Reduce by 5%",
        },
        new()
        {
            Id = "eacost", Tier = 0, Var = EpicPlaneCostMult, Max = 10, VarDelta = -0.05, DispDelta = 5, Bcp = 0.000008, ED = 0.1305,
            Title = new("Aerospace Research"), Icon = new("icon37", "icon65"),
            Desc = new("Plane cost reduced by [amt]%", "Satellite cost reduced by [amt]%"), Btn = "Reduce by 5%",
        },
        new()
        {
            Id = "ebcost", Tier = 0, Var = EpicBoatCostMult, Max = 10, VarDelta = -0.05, DispDelta = 5, Bcp = 0.00003, ED = 0.1305,
            Title = new("Dry Dock", "Rover Garage"), Icon = new("icon44", "icon66"),
            Desc = new("Boat cost reduced by [amt]%", "Rover cost reduced by [amt]%"), Btn = "Reduce by 5%",
        },
        new()
        {
            Id = "edtamt", Tier = 0, Var = EpicDTAmt, Max = 5, VarDelta = 5, DispDelta = 5, Bcp = 0.0005, ED = 0.05,
            Title = new("Atomic Timekeeping"), Icon = new("icon38"),
            Desc = new("Double Time duration increased by [amt]m"), Btn = "Increase by 5m",
        },
        new()
        {
            Id = "eirate", Tier = 0, Var = EpicIEMult, Max = 10, VarDelta = 1, DispDelta = 1, Bcp = 0.00031, ED = 0.03,
            Title = new("Market Gains"), Icon = new("icon39"),
            Desc = new("Bank saving rate increased [amt]%"), Btn = "Increase by 1%",
        },
        new()
        {
            Id = "eLCC", Tier = 0, Var = EpicLCC, Max = 5, VarDelta = 1, DispDelta = 10, Bcp = 0.00007, ED = 0.08,
            Title = new("Meter Maids"), Icon = new("icon40"),
            Desc = new("Large Car Bonus chance increased by [amt]%"), Btn = "Increase by 10%",
        },
        new()
        {
            Id = "eLPC", Tier = 0, Var = EpicLPC, Max = 5, VarDelta = 1, DispDelta = 10, Bcp = 0.0002, ED = 0.08,
            Title = new("Auto Pilot", "Sat Boost"), Icon = new("icon41", "icon67"),
            Desc = new("Large Plane Bonus chance increased by [amt]%", "Large Satellite Bonus chance increased by [amt]%"), Btn = "Increase by 10%",
        },
        new()
        {
            Id = "eLBC", Tier = 0, Var = EpicLBC, Max = 5, VarDelta = 1, DispDelta = 10, Bcp = 0.0004, ED = 0.08,
            Title = new("Sunken Treasure", "Mineral Deposit"), Icon = new("icon42", "icon68"),
            Desc = new("Large Boat Bonus chance increased by [amt]%", "Large Rover Bonus chance increased by [amt]%"), Btn = "Increase by 10%",
        },
        new()
        {
            Id = "eKB", Tier = 0, Var = EpicKeyBonus, Max = 5, VarDelta = 0.1, DispDelta = 10, Bcp = 0.0008, ED = 0.08,
            Title = new("Keeper of Keys"), Icon = new("icon43"),
            Desc = new("Earning additional +[amt]%  <sprite=5>"), Btn = "Increase by 10%",
        },
        new()
        {
            Id = "eLCM", Tier = 0, Var = EpicLotCostMult, Max = 10, VarDelta = -0.05, DispDelta = 5, Bcp = 0.00042, ED = 0.06,
            Title = new("Real Estate License"), Icon = new("icon45"),
            Desc = new("Lot purchase cost reduced [amt]%"), Btn = "Reduce by 5%",
        },
        new()
        {
            Id = "eBTM", Tier = 0, Var = EpicBuildTimeMult, Max = 10, VarDelta = -0.05, DispDelta = 5, Bcp = 0.00042, ED = 0.06,
            Title = new("Construction Overtime"), Icon = new("icon46"),
            Desc = new("Build times reduced [amt]%"), Btn = "Reduce by 5%",
        },
    ];
}
