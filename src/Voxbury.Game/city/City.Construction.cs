using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    /// <summary>
    /// Starts the next construction (or places it at once when <paramref name="instant"/>): on the
    /// given lot, or else on the owned lot whose last construction ended longest ago. Also grows
    /// the power plant by one stage when the population has outgrown it.
    /// </summary>
    public void DoBuildingUpgrade(bool playSound, Lot? forceLot, bool instant)
    {
        if (Player.coins >= nextUpgradeCost && !BuildNext(playSound, forceLot, instant))
        {
            return;
        }
        GrowPowerPlant();
    }

    /// <summary>False when there was no owned lot to build on or nothing fits the lot: the whole operation stops there.</summary>
    bool BuildNext(bool playSound, Lot? forceLot, bool instant)
    {
        var oldest = RecountOwnedLots();
        if (oldest == null)
        {
            if (Player.cityLvl == 1)
            {
                Log.Write("TotalLotLvls: " + totalLotLvls);
                Dialogs.Show("Buy Land", "You must purchase an empty lot by tapping on it to enable construction.", "", "Continue");
            }
            return false;
        }
        var lot = forceLot ?? oldest;
        var row = ChooseBuilding(lot);
        if (row == null)
        {
            // Nothing in the catalogue fits this lot: leave it exactly as it is.
            Log.Write("No building fits lot " + lot.gameObject.name + " at level " + lot.lotLvl);
            return false;
        }
        lot.lotLvl = lot.rawLotLvl + 1;
        lot.MakeEmpty();
        var fab = row.Fab;
        if (instant)
        {
            lot.SetBuilding(row);
            lot.constructTime = GameClock.SteadyNow;
            RecountFabMission(fab);
        }
        else
        {
            lot.StartConstruction(row);
        }
        if (Player.buildings.ContainsKey(fab))
        {
            lot.historical = true;
        }
        QMSocial.IncrementEvent(QMSocial.Evt_BuildingsConstructed, 1);
        totalLotLvls += 1;
        var extra = (int)UpgradeDefs.GetVar(UpgradeVar.BuildUpgradeMult);
        if (extra > 0)
        {
            lot.lotLvl = lot.rawLotLvl + extra;
            totalLotLvls += extra;
        }
        Purse.Pay(Currency.Coins, nextUpgradeCost);
        nextUpgradeCost = 0;
        if (playSound)
        {
            QMSoundManager.PlaySound("Construction");
        }
        FeedConstructionMission(lot);
        if (playSound && Player.TicksSinceSave() > 100_000_000)
        {
            Player.Save();
        }
        OfferDoubleTimeDemo();
        return true;
    }

    /// <summary>Recounts owned lots and the special buildings standing; returns the oldest finished owned lot.</summary>
    internal Lot? RecountOwnedLots()
    {
        smallLotsOwned = largeLotsOwned = 0;
        builtUnlockedBuildings.Clear();
        Lot? oldest = null;
        foreach (var lot in lots)
        {
            if (lot.IsSpecial())
            {
                continue;
            }
            if (lot.rawLotLvl > 1 || !lot.IsEmpty())
            {
                if (lot.IsLarge)
                {
                    largeLotsOwned++;
                }
                else
                {
                    smallLotsOwned++;
                }
            }
            if (lot.rawLotLvl <= 1)
            {
                continue;
            }
            var fab = (lot.toBuild ?? lot.buildingInfo)?.Fab;
            if (fab != null && Player.buildings.ContainsKey(fab))
            {
                builtUnlockedBuildings[fab] = true;
            }
            if (!lot.isBuilding() && (oldest == null || lot.constructTime.Ticks < oldest.constructTime.Ticks))
            {
                oldest = lot;
            }
        }
        return oldest;
    }

    BuildingRow? ChooseBuilding(Lot lot)
    {
        if (lot.historical && lot.buildingInfo != null)
        {
            return lot.buildingInfo;
        }
        var row = BuildingDefs.randInfo(lot.lotSize, lot.type, lot.lotLvl, builtUnlockedBuildings);
        // An upgrade should change the building whenever the catalogue offers another one.
        for (var again = 0; again < 10 && row != null && !lot.IsEmpty() && row.Fab == lot.building!.name; again++)
        {
            row = BuildingDefs.randInfo(lot.lotSize, lot.type, lot.lotLvl, builtUnlockedBuildings);
        }
        return row;
    }

    static void FeedConstructionMission(Lot lot)
    {
        switch (MissionDefs.CurMissionType())
        {
            case MissionType.BuildingsConstructed:
                MissionDefs.AddProgress(1);
                break;
            case MissionType.BuildLvlLot when MissionDefs.curMissionProg < lot.lotLvl:
                MissionDefs.SetProgress(lot.lotLvl);
                break;
            default:
                break;
        }
    }

    void OfferDoubleTimeDemo()
    {
        if (Player.boostLeft != 0 || Player.keys != 0 || Player.cityLvl != 1 || Player.tutStep != -1)
        {
            return;
        }
        if (lots.Count(l => !l.IsSpecial() && l.IsEmpty()) == 2)
        {
            Dialogs.Show("Double Time Demo",
                "Double Time is a boost that can be started from the green <b>Boosts</b> menu. Here is a free demo!",
                "", "Double Time", HandleDoubleTimeDemoDlg);
        }
    }

    /// <summary>Whatever the answer, the demo starts a full Double Time.</summary>
    public void HandleDoubleTimeDemoDlg(int btnIndex, DlgStub dlg) => Boosts.StartDemo();

    void GrowPowerPlant()
    {
        if (powerLot == null || GetPopulation() <= PowerPopLimit())
        {
            return;
        }
        var row = BuildingDefs.randInfo(powerLot.lotSize, powerLot.type, 1000 * WorldNum() + powerLot.lotLvl + 1, null);
        Log.Write("newInfo: " + row?.Fab);
        if (row == null)
        {
            return;
        }
        powerLot.lotLvl = powerLot.rawLotLvl + 1;
        powerLot.MakeEmpty();
        powerLot.SetBuilding(row);
    }

    /// <summary>At city start: the level the cheapest lot would reach; constructions cost nothing.</summary>
    public void RefreshBuildCost()
    {
        Lot? cheapest = null;
        foreach (var lot in lots)
        {
            if (cheapest == null || lot.CostToBuild() < cheapest.CostToBuild())
            {
                cheapest = lot;
            }
        }
        nextLotUpgradeLvl = (cheapest?.lotLvl ?? 0) + 1;
        nextUpgradeCost = 0;
    }

    public double NextUpgradeCost() => nextUpgradeCost;

    public int NextLotUpgradeLvl() => nextLotUpgradeLvl;

    /// <summary>Lots whose construction end lies in the future.</summary>
    public int constructionCount()
    {
        var now = GameClock.SteadyNow;
        var count = 0;
        foreach (var lot in lots)
        {
            if (lot.constructTime > now)
            {
                count++;
            }
        }
        return count;
    }

    public void subtractLotFromOwnedCount(bool isLarge)
    {
        if (isLarge)
        {
            largeLotsOwned--;
        }
        else
        {
            smallLotsOwned--;
        }
    }
}
