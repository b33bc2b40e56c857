using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

public sealed partial class BuildingFocus
{
    // What the labels show now; a label is rewritten only when its value moves.
    double shownEarning;
    int shownDemand;
    double shownProduced;
    bool shownHistorical;
    int shownCost;
    bool statsShown;
    bool historicalShown;

    /// <summary>
    /// The building's figures: earning per second at the current game speed, the zone's demand and its effect,
    /// the special boost and the production counter of the rows that have them.
    /// </summary>
    public static string StatsText(BuildingRow? row, double earning, ZoneType zone, int demandCat, double produced)
    {
        var text = Markup.Stat("Earning", Markup.PerSecond(earning)) + "\n" + Markup.Stat("Demand", City.DemandStringForZone(zone));
        if (demandCat != 0)
        {
            // High demand is a negative category and raises earnings: -2 gives +20%.
            var percent = -10 * demandCat;
            text += " (" + (percent > 0 ? "+" : "") + percent + "% earnings)";
        }
        if (row?.Boost is { } boost)
        {
            text += "\n" + Markup.Boost("Special Boost", boost);
        }
        if (row?.Dp is { } dp)
        {
            text += "\n" + Markup.Stat(dp, Hud.Amount(produced, true));
        }
        return text;
    }

    /// <summary>What the building has produced since it was finished: one hundredth of its level per second.</summary>
    public static double Produced(Lot lot)
    {
        var tenths = (GameClock.SteadyNow - lot.constructTime).Ticks / 1_000_000;
        return (double)tenths * lot.lotLvl / 1000;
    }

    public static string HistoricalText(bool historical) =>
        "  <sprite=" + (historical ? "4" : "3") + "><b>Historical</b>\n<size=-10>" + Markup.Ink(Markup.NoteInk) + "Locks lot to current building";

    void ForgetShownTexts()
    {
        statsShown = false;
        historicalShown = false;
        shownCost = -1;
    }

    void RefreshStats(Lot lot)
    {
        var row = lot.buildingInfo;
        var earning = lot.EarningsForSeconds(1) * Time.timeScale;
        var demand = City.DemandCatForZone(lot.type);
        var produced = row?.Dp != null ? Produced(lot) : 0;
        if (statsShown && earning == shownEarning && demand == shownDemand && produced == shownProduced)
        {
            return;
        }
        statsShown = true;
        shownEarning = earning;
        shownDemand = demand;
        shownProduced = produced;
        buildingStatsText.text = StatsText(row, earning, lot.type, demand, produced);
    }

    void RefreshHistorical(Lot lot)
    {
        if (historicalShown && lot.historical == shownHistorical)
        {
            return;
        }
        historicalShown = true;
        shownHistorical = lot.historical;
        histBtnTxt.text = HistoricalText(lot.historical);
    }

    void RefreshPrice()
    {
        if (buxUpgradeCost == shownCost)
        {
            return;
        }
        shownCost = buxUpgradeCost;
        buxUpgradePrice.text = "<sprite=2>" + Markup.Whole(buxUpgradeCost);
    }
}
