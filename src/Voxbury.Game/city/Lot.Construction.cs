/*
 * Carries a lot from the order to the finished building. StartConstruction fixes the end time,
 * wakes the component and puts up a crane and a progress bar; the lot's Update moves the bar and,
 * once the time is reached, calls CompleteConstruction, which swaps the crane for the sunken
 * building. Rise then lifts it over the following frames and advances the tutorial.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.Ports;
using Voxbury.Game.State;

namespace Voxbury.Game.Cities;

public sealed partial class Lot
{
    /// <summary>Game seconds of a construction at the lot's level, never under one; Double Time halves the real time.</summary>
    public float ConstructionSeconds()
    {
        // Without upgrades a large lot at level 10 takes 4 * 10 = 40 game seconds, returned as 20
        // under Double Time. The one-second floor applies before that division.
        var k = lotSize > 32 ? 4f : 1f;
        var seconds = (1f + (float)UpgradeDefs.GetVar(UpgradeVar.EpicBuildTimeMult))
            * (k * lotLvl - (float)UpgradeDefs.GetVar(UpgradeVar.BuildTimeOff) - (float)UpgradeDefs.GetVar(UpgradeVar.EpicBuildTimeOff));
        return MathF.Max(1f, seconds) / Time.timeScale;
    }

    public void StartConstruction(BuildingRow bInfo)
    {
        toBuild = bInfo;
        buildingInfo = bInfo;
        enabled = true;
        var now = GameClock.SteadyNow;
        constructStartTime = now;
        // The deadline is fixed here, so a later change of the time scale does not move it.
        constructTime = now.AddTicks((long)(ConstructionSeconds() * TimeSpan.TicksPerSecond));
        SetBuilding(lotSize <= 32 ? crane32Info : crane64Info);
        if (progress != null)
        {
            SceneObject.DestroyImmediate(progress.gameObject);
            progress = null;
        }
        var bar = Resources.Instantiate("Prefabs/progress", transform);
        if (bar == null)
        {
            return;
        }
        if (lotSize > 32)
        {
            var p = bar.transform.position;
            bar.transform.position = new Vector3(p.X, 47, p.Z);
        }
        progress = bar.GetComponent<IConstructionBar>();
        progress?.SetProgress(0);
    }

    void CompleteConstruction()
    {
        var row = toBuild!;
        // The crane must go first, since SetBuilding refuses a lot that is not empty; this also
        // removes the progress bar.
        MakeEmpty();
        SetBuilding(row);
        if (building != null)
        {
            // Sunk to its top so that it rises out of the ground.
            building.transform.localPosition = new Vector3(0, -BuildingHeight(), 0);
        }
        type = row.Type;
        toBuild = null;
        GameView.port.PopulationChanged();
        var text = "lvl " + lotLvl;
        var bonus = UpgradeDefs.GetVar(UpgradeVar.BuildEarnAmt);
        if (bonus > 0)
        {
            text += "\n<sprite=1>" + Amounts.Amount(bonus);
            Purse.Receive(Currency.Coins, bonus);
        }
        GameView.port.FloatText(text, transform.position);
        City.instance?.RecountFabMission(null);
    }

    void Rise()
    {
        var y = building!.transform.localPosition.Y + Time.deltaTime * 60;
        if (y < -1)
        {
            building.transform.localPosition = new Vector3(0, y, 0);
            return;
        }
        // Resting at exactly -1 ends the frame work, as Update calls Rise only below that.
        building.transform.localPosition = new Vector3(0, -1, 0);
        AdvanceTutorial();
    }

    void AdvanceTutorial()
    {
        if (Player.tutStep == 1 || (Player.tutStep == 2 && lotLvl >= 5))
        {
            Player.tutStep++;
            GameView.port.ShowTutorialStep();
        }
    }
}
