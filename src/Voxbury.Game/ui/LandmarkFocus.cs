using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// The panel of the power plant: its model, standing still, and what it earns. The plant grows with the population
/// by itself, so the panel offers nothing to buy.
/// </summary>
[PanelTemplate(LotPanelTemplates.SpecialBuildingFocusPath)]
public sealed class SpecialBuildingFocus : LotPanel
{
    public Transform modelPos = null!;

    public SceneObject? bmodel;

    double shownPerBuilding = double.NaN;
    double shownTotal = double.NaN;

    protected override void BuildBody(PanelBuilder ui)
    {
        modelPos = ui.ModelSlot().transform;
        buildingStatsText = ui.Text(size: Theme.BodySize - 2, align: TextAnchor.MiddleLeft, height: 220, name: "stats");
    }

    /// <summary>Shows the lot's building; a lot without one is ignored and the panel stays empty.</summary>
    public void SetLot(Lot lot)
    {
        if (lot.IsEmpty() || lot.buildingInfo is not { } row)
        {
            Log.Write("SpecialBuildingFocus: lot " + lot.gameObject.name + " has no building to show");
            return;
        }
        focusLot = lot;
        TintHeader(ZoneColors.TypeColor(lot.type));
        bmodel = BuildingFocus.ShowModel(modelPos, row, _ => 32f / lot.lotSize);
        buildingNameText.text = row.Name;
        buildingLevelText.text = "Level " + lot.lotLvl;
        QMSoundManager.PlaySound("Power");
        Follow(lot);
    }

    /// <summary>The power plant's figures at the current game speed: per owned lot, and in all with its own level's share.</summary>
    public static string PowerStatsText(double perBuilding, double total) =>
        Markup.Stat("Earnings per Building", Markup.PerSecond(perBuilding))
        + "\n" + Markup.Stat("Total Earnings", Markup.PerSecond(total))
        + "\n\n" + Markup.Ink(Markup.LabelInk) + "Power expands automatically with city population!";

    protected override void Follow(Lot lot)
    {
        if (lot.type != ZoneType.Power)
        {
            return;
        }
        var scale = Time.timeScale;
        var perBuilding = City.PowerEarningPerLot(0) * scale;
        var total = City.PowerEarntingForTime(1) * scale + UpgradeDefs.GetVar(UpgradeVar.PowerEarnAmt) * lot.lotLvl * scale;
        if (perBuilding == shownPerBuilding && total == shownTotal)
        {
            return;
        }
        shownPerBuilding = perBuilding;
        shownTotal = total;
        buildingStatsText.text = PowerStatsText(perBuilding, total);
    }
}
