using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Operations;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// The panel of an owned lot with a finished building: its turning model, what it earns, and the instant bux
/// upgrade, bulldozing, the historical lock and sharing a picture.
/// </summary>
[PanelTemplate(LotPanelTemplates.BuildingFocusPath)]
public sealed partial class BuildingFocus : LotPanel
{
    /// <summary>The model's parent: the interface slot it is drawn in.</summary>
    public Transform modelPos = null!;

    public Button buxUpgradeButton = null!;
    public Label buxUpgradePrice = null!;
    public Button bulldozeButton = null!;

    /// <summary>Caption of the historical toggle; <see cref="historicalButton"/> is its parent.</summary>
    public Label histBtnTxt = null!;

    public Button historicalButton = null!;
    public SceneObject shareButtonGO = null!;
    public Button shareButton = null!;

    public SceneObject? bmodel;
    public bool draggingModel;

    /// <summary>The slow turn; it stops for good once the player grabs the model.</summary>
    public bool rotateModel = true;

    public CapturedImage? pendingScreenshot;
    public int buxUpgradeCost = 1;

    /// <summary>Degrees per second of game time.</summary>
    const float TurnSpeed = 3;

    UIModelHolder slot = null!;

    public void SetLot(Lot lot)
    {
        focusLot = lot;
        buxUpgradeCost = Constructions.UpgradeCost(lot);
        TintHeader(ZoneColors.TypeColor(lot.type));
        var row = lot.buildingInfo;
        if (row == null)
        {
            Log.Write("BuildingFocus: lot " + lot.gameObject.name + " has no building row");
        }
        else
        {
            bmodel = ShowModel(modelPos, row, h => 32 / MathF.Max(h, lot.lotSize));
            buildingNameText.text = row.Name + (Player.buildings.ContainsKey(row.Fab) ? " (Special)" : "");
        }
        buildingLevelText.text = "Level " + Markup.Whole(lot.lotLvl);
        if (ZoneSound(lot.type) is { } sound)
        {
            QMSoundManager.PlaySound(sound);
        }
        ForgetShownTexts();
        Follow(lot);
    }

    public void BuxUpgradeTapped()
    {
        if (closing || focusLot == null || !Constructions.UpgradeLot(focusLot).Done)
        {
            return;
        }
        // At once, so the new model is the slot's only child when the panel opens again on the same lot.
        SceneObject.DestroyImmediate(bmodel);
        bmodel = null;
        SetLot(focusLot);
    }

    public void BulldozeTapped()
    {
        if (closing || focusLot == null)
        {
            return;
        }
        NavController.ShowDialog("Bulldoze Lot?", "Bulldozing this lot will make it empty, level 1 and require re-purchasing!",
            "Cancel", "Bulldoze", HandleBulldozeDlg, destructive: true);
    }

    /// <summary>The answer to the bulldoze question: 1 empties the lot and puts it up for sale again, 0 leaves everything as it is.</summary>
    public void HandleBulldozeDlg(int btnIndex, DlgStub dlg)
    {
        if (btnIndex != 1 || focusLot is not { } lot || !Constructions.Bulldoze(lot).Done)
        {
            return;
        }
        Hud.instance?.SetLvlAttract(false);
        Hud.instance?.UpdatePop();
        CloseTapped();
    }

    public void HistoricalTapped()
    {
        if (closing || focusLot == null)
        {
            return;
        }
        focusLot.historical = !focusLot.historical;
        RefreshHistorical(focusLot);
    }

    protected override void BuildBody(PanelBuilder ui)
    {
        slot = ui.ModelSlot(draggable: true);
        slot.onDragStarted.Add(() => rotateModel = false);
        modelPos = slot.transform;
        buildingStatsText = ui.Text(size: Theme.BodySize - 2, align: TextAnchor.MiddleLeft, height: 180, name: "stats");
        var historical = ui.WideButton("", onTap: HistoricalTapped, color: Theme.Light, name: "historicalButton");
        historical.caption.color = Theme.Body;
        historical.caption.bold = false;
        historical.caption.alignment = TextAnchor.MiddleLeft;
        historicalButton = historical.button;
        histBtnTxt = historical.caption;
        ui.Row(row =>
        {
            bulldozeButton = row.Button("Bulldoze", onTap: BulldozeTapped, color: Theme.Danger, name: "bulldozeButton").button;
            shareButton = row.Button("Share", onTap: ShareTapped, color: Theme.Business, name: "shareButton").button;
            var upgrade = row.Button("", onTap: BuxUpgradeTapped, color: Theme.Confirm, title: "Upgrade", name: "buxUpgradeButton");
            buxUpgradeButton = upgrade.button;
            buxUpgradePrice = upgrade.caption;
        });
        shareButtonGO = shareButton.gameObject;
    }

    protected override void Update()
    {
        TurnModel();
        base.Update();
    }

    void TurnModel()
    {
        draggingModel = slot.dragging;
        if (rotateModel && bmodel != null)
        {
            bmodel.transform.Rotate(Vector3.UnitY, TurnSpeed * Time.deltaTime, Space.Self);
        }
    }

    protected override void Follow(Lot lot)
    {
        RefreshStats(lot);
        RefreshHistorical(lot);
        RefreshPrice();
        buxUpgradeButton.interactable = Purse.CanPay(Currency.Bux, buxUpgradeCost);
    }

    static string? ZoneSound(ZoneType zone) => zone switch
    {
        ZoneType.Business => "Business",
        ZoneType.Residential => "Residential",
        ZoneType.Service => "Service",
        _ => null,
    };
}
