/*
 * Holds the data for the upgrades a player buys anew in each city: what each one raises, by how
 * much, how often and at what cost. Rows() is read once, when UpgradeDefs builds its items list,
 * and these rows come ahead of the game upgrades there. From then on UpgradeDefs does the work: it
 * finds a row's purchases by Id, opens and completes tiers by Tier, prices a step from Bcp and ED,
 * and adds VarDelta to the variable named by Var. The static using lets the rows write those
 * variable names bare.
 */
using static Voxbury.Game.Content.UpgradeVar;

namespace Voxbury.Game.Content;

/// <summary>City upgrades, tiers 1 to 8 with an empty row between consecutive tiers; paid in coins.</summary>
internal static class UpgradeRowsCity
{
    /// <summary>
    /// Ids must be unique across this list and the game upgrades, since both share one dictionary
    /// of counts. That dictionary is also what gets saved, so a renamed Id reads as never bought
    /// after a load. Each tier has four rows, and IsTierComplete fails at the third unfinished one,
    /// so two maxed rows open the next tier; a fifth row would raise that to three. Several rows
    /// may feed one variable, and their shares add up: BuildTimeOff reaches 5 × 2 + 5 × 4 + 10 × 2
    /// = 50 from boff0, boff1 and boff2.
    /// </summary>
    public static IEnumerable<UpgradeRow> Rows() =>
    [
        new()
        {
            // Worked price: the base is 0.0000213 × 1,000,000 = 21.3, and the first exponent is
            // 0.05 × 1 + 1 = 1.05, giving about 24.8 coins before the world's multiplier. The
            // fiftieth purchase uses 3.5 and costs about 44,599. Higher tiers also multiply by
            // twice their number, so tier 4 pays 8 times the power. VarDelta and DispDelta state
            // one step in two scales, here 0.1 and 10%, so change them together with Btn, which
            // repeats the figure as text. In ab11 only the sign differs: five purchases bring its
            // variable to -5 while DispDelta stays positive.
            Id = "ltax0", Tier = 1, Var = AllLotMult, Max = 50, VarDelta = 0.1, DispDelta = 10, Bcp = 0.0000213, ED = 0.05,
            Title = new("Property Tax", "Lunar Property Tax"), Icon = new("icon1", "icon47"),
            Desc = new("Building earning increased by [amt]%"), Btn = "Increase 10%",
        },
        new()
        {
            Id = "ctax0", Tier = 1, Var = CarEarnAmt, Max = 20, VarDelta = 15, DispDelta = 15, Bcp = 0.000157, ED = 0.07,
            Title = new("DMV Fees", "Low-G License Fee"), Icon = new("icon2"),
            Desc = new("Each car type earning  <sprite=1>[amt]/sec"), Btn = "Increase by 15",
        },
        new()
        {
            Id = "cgift0", Tier = 1, Var = CarGiftMult, Max = 10, VarDelta = 0.1, DispDelta = 10, Bcp = 0.00062, ED = 0.10735,
            Title = new("Ticket Quotas", "Tire Air Fee"), Icon = new("icon3", "icon48"),
            Desc = new("Car coin bonus increased by [amt]%"), Btn = "Increase by 10%",
        },
        new()
        {
            Id = "boff0", Tier = 1, Var = BuildTimeOff, Max = 5, VarDelta = 2, DispDelta = 2, Bcp = 0.0487, ED = 0.06,
            Title = new("Equipment Upgrades", "Low-G Equipment"), Icon = new("icon4"),
            Desc = new("Construction time reduced by [amt] sec"), Btn = "Decrease by 2",
        },
        UpgradeRow.Spacer,
        new()
        {
            Id = "rtax0", Tier = 2, Var = ResEarnMult, Max = 50, VarDelta = 0.15, DispDelta = 15, Bcp = 0.089, ED = 0.0025,
            Title = new("Housing Tax", "Lunar Moving Fees"), Icon = new("icon10", "icon49"),
            Desc = new("Residential earning increased by [amt]%"), Btn = "Increase by 15%",
        },
        new()
        {
            Id = "stax0", Tier = 2, Var = ServEarnMult, Max = 5, VarDelta = 1.5, DispDelta = 150, Bcp = 0.1155, ED = 0.08,
            Title = new("Services Grant", "Lunar Services Grant"), Icon = new("icon6"),
            Desc = new("Services earning increased by [amt]%"), Btn = "Increase by 150%",
        },
        new()
        {
            Id = "ctax1", Tier = 2, Var = CarEarnMult, Max = 3, VarDelta = 2, DispDelta = 2, Bcp = 0.1548, ED = 0.15,
            Title = new("Toll Roads", "Earth Gas Tax"), Icon = new("icon7", "icon50"),
            Desc = new("Car earning multiplied by [amt]x"), Btn = "Increase 2x",
        },
        new()
        {
            Id = "cgift1", Tier = 2, Var = CarGiftMult, Max = 10, VarDelta = 0.3, DispDelta = 30, Bcp = 0.3323, ED = 0.0352,
            Title = new("Ride Sharing Service", "Moonpool Service"), Icon = new("icon8"),
            Desc = new("Car coin bonus increased by [amt]%"), Btn = "Increase by 30%",
        },
        UpgradeRow.Spacer,
        new()
        {
            Id = "ctax2", Tier = 3, Var = CarEarnAmt, Max = 25, VarDelta = 75, DispDelta = 75, Bcp = 0.19, ED = 0.02,
            Title = new("Autonomous Driving", "Smart Road Fee"), Icon = new("icon9"),
            Desc = new("Each car type earning extra  <sprite=1>[amt]/sec"), Btn = "Increase by 75",
        },
        new()
        {
            Id = "btax0", Tier = 3, Var = BusEarnMult, Max = 50, VarDelta = 0.15, DispDelta = 15, Bcp = 0.0836, ED = 0.01,
            Title = new("Business Tax", "Earth Trade Tax"), Icon = new("icon5", "icon51"),
            Desc = new("Business earning increased by [amt]%"), Btn = "Increase by 15%",
        },
        new()
        {
            Id = "ab11", Tier = 3, Var = ABuild11S, Max = 5, VarDelta = -1, DispDelta = 1, Bcp = 0.608, ED = 0.0942,
            Title = new("Builder Bots", "Lunar Builder Bots"), Icon = new("icon11"),
            Desc = new("Auto construction every [amt] sec during play"), Btn = "Reduce by 1",
        },
        new()
        {
            Id = "ltax1", Tier = 3, Var = LargeLotMult, Max = 10, VarDelta = 0.5, DispDelta = 50, Bcp = 0.5757, ED = 0.05,
            Title = new("Land Use Tax", "Moon Rock Tax"), Icon = new("icon12", "icon52"),
            Desc = new("Large lot earning increased by [amt]%"), Btn = "Increase by 50%",
        },
        UpgradeRow.Spacer,
        new()
        {
            Id = "cgift2", Tier = 4, Var = CarGiftMult, Max = 20, VarDelta = 0.15, DispDelta = 15, Bcp = 4.82, ED = 0.01,
            Title = new("Emissions Tax"), Icon = new("icon13"),
            Desc = new("Car coin bonus increased by [amt]%"), Btn = "Increase by 15%",
        },
        new()
        {
            Id = "ltax2", Tier = 4, Var = AllLotMult, Max = 5, VarDelta = 1, DispDelta = 100, Bcp = 2.63, ED = 0.08,
            Title = new("Rooftop Solar"), Icon = new("icon14"),
            Desc = new("Building earning increased by [amt]%"), Btn = "Increase by 100%",
        },
        new()
        {
            Id = "bumult", Tier = 4, Var = BuildUpgradeMult, Max = 1, VarDelta = 1, DispDelta = 1, Bcp = 0.0529, ED = 1,
            Title = new("Building Codes", "Nanotube Materials"), Icon = new("icon15"),
            Desc = new("+[amt] lvl increase each construction"), Btn = "Increase by 1",
        },
        new()
        {
            Id = "atax0", Tier = 4, Var = PlaneEarnAmt, Max = 10, VarDelta = 15000, DispDelta = 15, Bcp = 0.06115, ED = 0.1,
            Title = new("Airline Fees", "Orbit Fees"), Icon = new("icon16", "icon53"),
            Desc = new("Each plane earning extra  <sprite=1>[amt]k/sec", "Each satellite earning extra  <sprite=1>[amt]k/sec"), Btn = "Increase by 15k",
        },
        UpgradeRow.Spacer,
        new()
        {
            Id = "pgift0", Tier = 5, Var = PlaneGiftMult, Max = 10, VarDelta = 0.5, DispDelta = 50, Bcp = 112, ED = 0.009,
            Title = new("Baggage Fees", "Sat-Comm Fees"), Icon = new("icon17", "icon54"),
            Desc = new("Plane coin bonus increased by [amt]%", "Satellite coin bonus increased by [amt]%"), Btn = "Increase by 50%",
        },
        new()
        {
            Id = "stax1", Tier = 5, Var = ServEarnMult, Max = 10, VarDelta = 1, DispDelta = 100, Bcp = 54.65, ED = 0.02,
            Title = new("Services Overhaul"), Icon = new("icon18"),
            Desc = new("Services earning increased by [amt]%"), Btn = "Increase by 100%",
        },
        new()
        {
            Id = "ntax0", Tier = 5, Var = BoatEarnAmt, Max = 10, VarDelta = 200000, DispDelta = 200, Bcp = 128, ED = 0.018,
            Title = new("Dock Tax", "Mining Profits"), Icon = new("icon19", "icon55"),
            Desc = new("Each boat earning   <sprite=1>[amt]k/sec", "Each rover earning   <sprite=1>[amt]k/sec"), Btn = "Increase by 200k",
        },
        new()
        {
            Id = "botsp", Tier = 5, Var = BotSpeedMult, Max = 20, VarDelta = 0.1, DispDelta = 10, Bcp = 16.4, ED = 0.018,
            Title = new("Bot Improvements", "Lunar Bot Improvements"), Icon = new("icon20"),
            Desc = new("Increase auto build speed by [amt]%"), Btn = "Increase by 10%",
        },
        UpgradeRow.Spacer,
        new()
        {
            Id = "ngift0", Tier = 6, Var = BoatGiftMult, Max = 20, VarDelta = 0.15, DispDelta = 15, Bcp = 80, ED = 0.009,
            Title = new("Cargo Fees", "Rover Improvements"), Icon = new("icon21", "icon56"),
            Desc = new("Boat coin bonus increased by [amt]%", "Rover coin bonus increased by [amt]%"), Btn = "Increase by 15%",
        },
        new()
        {
            Id = "btax1", Tier = 6, Var = BusEarnMult, Max = 10, VarDelta = 1, DispDelta = 100, Bcp = 1645, ED = 0.004,
            Title = new("Shop Local Campaign", "Shop Lunar Campaign"), Icon = new("icon22"),
            Desc = new("Business earning increased by [amt]%"), Btn = "Increase by 100%",
        },
        new()
        {
            Id = "boff1", Tier = 6, Var = BuildTimeOff, Max = 5, VarDelta = 4, DispDelta = 4, Bcp = 16.86, ED = 0.0942,
            Title = new("Sub-Contracting", "Laser Welding"), Icon = new("icon23", "icon57"),
            Desc = new("Construction time reduced by [amt] sec"), Btn = "Decrease by 4",
        },
        new()
        {
            Id = "rtax1", Tier = 6, Var = ResEarnMult, Max = 50, VarDelta = 0.2, DispDelta = 20, Bcp = 6.25, ED = 0.01,
            Title = new("Rental Tax", "Vacation Rental Tax"), Icon = new("icon24", "icon58"),
            Desc = new("Residential earning increased by [amt]%"), Btn = "Increase by 20%",
        },
        UpgradeRow.Spacer,
        new()
        {
            Id = "ple1", Tier = 7, Var = PowerEarnAmt, Max = 1, VarDelta = 1000000, DispDelta = 1, Bcp = 14.48, ED = 0.5,
            Title = new("Clean Energy Credits", "Lunar Energy Credits"), Icon = new("icon25", "icon59"),
            Desc = new("Earning [amt]M per windmill", "Earning [amt]M per solar panel"), Btn = "Increase by 1M",
        },
        new()
        {
            Id = "vtax0", Tier = 7, Var = VehicleEarnMult, Max = 20, VarDelta = 0.15, DispDelta = 15, Bcp = 1994, ED = 0.004,
            Title = new("Transportation Study", "Lunar Transport Study"), Icon = new("icon26"),
            Desc = new("Increase transportation earning by [amt]%"), Btn = "Increase by 15%",
        },
        new()
        {
            Id = "boff2", Tier = 7, Var = BuildTimeOff, Max = 10, VarDelta = 2, DispDelta = 2, Bcp = 5280, ED = 0.01,
            Title = new("Red Tape Reduction", "Regolith Bricks"), Icon = new("icon27", "icon60"),
            Desc = new("Construction time reduced by [amt] sec"), Btn = "Decrease by 2",
        },
        new()
        {
            Id = "al0", Tier = 7, Var = AddLotLvl, Max = 10, VarDelta = 1, DispDelta = 1, Bcp = 13740, ED = 0.008,
            Title = new("Building Codes", "Smart Buildings"), Icon = new("icon28"),
            Desc = new("All building lvls increased by [amt]"), Btn = "Increase by 1",
        },
        UpgradeRow.Spacer,
        new()
        {
            Id = "pcst0", Tier = 8, Var = PowerLotMult, Max = 15, VarDelta = 0.2, DispDelta = 20, Bcp = 1.174, ED = 0.06,
            Title = new("Line Upgrades", "Wireless Power"), Icon = new("icon29", "icon61"),
            Desc = new("Power earning per lot increased by [amt]%"), Btn = "Increase by 20%",
        },
        new()
        {
            Id = "ltax4", Tier = 8, Var = AllLotMult, Max = 50, VarDelta = 0.1, DispDelta = 10, Bcp = 714, ED = 0.005,
            Title = new("Land Tax", "Dome Tax"), Icon = new("icon30", "icon62"),
            Desc = new("Building earning increased by [amt]%"), Btn = "Increase by 10%",
        },
        new()
        {
            Id = "atax1", Tier = 8, Var = PlaneEarnAmt, Max = 10, VarDelta = 500000, DispDelta = 500, Bcp = 95000, ED = 0.006,
            Title = new("International Airport", "Space Debris Fee"), Icon = new("icon31", "icon63"),
            Desc = new("Each plane earning extra  <sprite=1>[amt]k/sec", "Each satellite earning extra  <sprite=1>[amt]k/sec"), Btn = "Increase by 0.5M",
        },
        new()
        {
            Id = "ptax0", Tier = 8, Var = PopEarnAmt, Max = 3, VarDelta = 1000, DispDelta = 1, Bcp = 1203000, ED = 0.005,
            Title = new("Income Tax", "Lunar Citizen Tax"), Icon = new("icon32", "icon64"),
            Desc = new("Each voxizen earning  <sprite=1>[amt]k/sec"), Btn = "Increase by 1000",
        },
    ];
}
