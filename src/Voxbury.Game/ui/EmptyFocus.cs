using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Operations;
using Voxbury.Game.State;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// The purchase panel of a lot for sale: buy it and give it a zone, or buy as many lots of its size as the coins
/// allow and let the panel zone them. The lot's texts are written once when it opens; only the buttons' state and
/// the bulk offer follow the coins while it stays open.
/// </summary>
[PanelTemplate(LotPanelTemplates.EmptyFocusPath)]
public sealed partial class EmptyFocus : LotPanel
{
    const float ZoneTileHeight = 220;
    const float TitleHeight = 100;

    public Button residentialButton = null!;
    public Button serviceButton = null!;
    public Button businessButton = null!;
    public Button bulkButton = null!;
    TextButton bulk = null!;
    public Label residentialBtnText = null!;
    public Label businessBtnText = null!;
    public Label serviceBtnText = null!;

    /// <summary>The purchase title above the three zone buttons.</summary>
    public Label businessBtnTitle = null!;

    public Label bulkBtnTitle = null!;
    public Label bulkBtnText = null!;
    public Label resPercentText = null!;
    public Label busPercentText = null!;
    public Label servPercentText = null!;

    /// <summary>The bulk title and button, hidden together during the tutorial.</summary>
    public SceneObject bulkGroup = null!;

    /// <summary>The bulk offer as last computed: how many lots and their cost together.</summary>
    public int bulkLotCount;
    public double bulkLotCost;

    bool offerShown;

    public void SetLot(Lot lot)
    {
        focusLot = lot;
        TintHeader(Theme.ForSale);
        buildingNameText.text = (lot.IsLarge ? "Empty Large " : "Empty Small ") + "Lot";
        buildingLevelText.text = "FOR SALE";
        buildingStatsText.text = "Buy this lot to allow construction and grow your city!";
        residentialButton.gameObject.SetActive(true);
        businessButton.gameObject.SetActive(true);
        serviceButton.gameObject.SetActive(true);
        var price = City.LotPurchasePrice(lot);
        businessBtnTitle.text = "Buy & Zone\n<sprite=1>" + Markup.Ink(Markup.PriceInk) + Hud.Amount(price);
        residentialBtnText.text = DemandCaption(ZoneType.Residential);
        businessBtnText.text = DemandCaption(ZoneType.Business);
        serviceBtnText.text = DemandCaption(ZoneType.Service);
        var city = City.instance;
        resPercentText.text = ShareText("Residential", city?.percentRes ?? 0);
        busPercentText.text = ShareText("Business", city?.percentBus ?? 0);
        servPercentText.text = ShareText("Service", city?.percentServ ?? 0);
        offerShown = false;
        Follow(lot);
    }

    public void BuildResidentialTapped() => BuyAs(ZoneType.Residential);

    public void BuildBusinessTapped() => BuyAs(ZoneType.Business);

    public void BuildServiceTapped() => BuyAs(ZoneType.Service);

    protected override void BuildBody(PanelBuilder ui)
    {
        buildingStatsText = ui.Text(size: Theme.BodySize - 2, height: 80, name: "stats");
        businessBtnTitle = ui.Text(size: Theme.BodySize + 2, height: TitleHeight, name: "buyTitle");
        ui.Row(row =>
        {
            (residentialButton, resPercentText, residentialBtnText) = ZoneTile(row, "zone0", Theme.Residential, BuildResidentialTapped);
            (businessButton, busPercentText, businessBtnText) = ZoneTile(row, "zone1", Theme.Business, BuildBusinessTapped);
            (serviceButton, servPercentText, serviceBtnText) = ZoneTile(row, "zone2", Theme.Service, BuildServiceTapped);
        }, height: ZoneTileHeight, gap: Theme.Gap - 6);
        bulkGroup = ui.Section(section =>
        {
            bulkBtnTitle = section.Text(size: Theme.BodySize + 2, height: TitleHeight, name: "bulkTitle");
            bulk = section.WideButton("", onTap: BulkButtonTapped, name: "bulkButton");
            bulkButton = bulk.button;
            bulkBtnText = bulk.caption;
        });
    }

    /// <summary>A tile in the zone colour: the zone's share of the city on it, its demand on a white strip at its foot.</summary>
    static (Button button, Label share, Label demand) ZoneTile(RowBuilder row, string name, Color4 color, Action onTap)
    {
        var tile = row.Cell(name);
        var face = tile.gameObject.AddComponent<Image>();
        face.color = color;
        face.cornerRadius = Theme.ButtonRadius;
        var button = tile.gameObject.AddComponent<Button>();
        button.onClick.Add(onTap);
        var share = Parts.Text(tile, "percentText", Theme.BodySize - 2, Theme.InkOn(color), TextAnchor.MiddleCenter);
        share.rectTransform.offsetMin = new(8, 96);
        share.rectTransform.offsetMax = new(-8, -8);
        share.overflow = LabelOverflow.Shrink;
        var strip = Parts.Fill(tile, "demandStrip", Theme.White, Theme.ButtonRadius - 8);
        Parts.Stretch(strip.rectTransform, 0, 76);
        strip.rectTransform.anchoredPosition = new(0, 12);
        strip.rectTransform.sizeDelta = new(-24, 76);
        var demand = Parts.Text(strip.rectTransform, "btnText", Theme.SmallSize, Theme.Body, TextAnchor.MiddleCenter);
        demand.overflow = LabelOverflow.Shrink;
        demand.rectTransform.offsetMin = new(6, 4);
        demand.rectTransform.offsetMax = new(-6, -4);
        return (button, share, demand);
    }

    /// <summary>The buttons' state and the bulk offer follow the coins.</summary>
    protected override void Follow(Lot lot)
    {
        var affordable = Player.coins >= City.LotPurchasePrice(lot);
        SetEnabled(residentialButton, resPercentText, Theme.Residential, affordable);
        SetEnabled(businessButton, busPercentText, Theme.Business, affordable);
        SetEnabled(serviceButton, servPercentText, Theme.Service, affordable);
        RefreshBulkOffer(lot);
    }

    void BuyAs(ZoneType zone)
    {
        if (closing || focusLot == null)
        {
            return;
        }
        var bought = LotSales.BuyAndZone(focusLot, zone);
        if (!bought.Done)
        {
            Log.Write("EmptyFocus: lot " + focusLot.gameObject.name + " could not be bought as " + zone + ": " + bought.Why);
        }
        CloseTapped();
    }

    void RefreshBulkOffer(Lot lot)
    {
        var show = Player.tutStep < 0;
        if (bulkGroup.activeSelf != show)
        {
            bulkGroup.SetActive(show);
        }
        if (!show)
        {
            return;
        }
        var offer = City.AffordableLotsForSize(lot);
        var count = offer.Int("count");
        var cost = offer.Num("cost");
        if (!offerShown || count != bulkLotCount || cost != bulkLotCost)
        {
            offerShown = true;
            bulkLotCount = count;
            bulkLotCost = cost;
            bulkBtnTitle.text = "Bulk Buy & Zone\n<sprite=1>" + Markup.Ink(Markup.PriceInk) + Hud.Amount(cost);
            bulkBtnText.text = "Buy & Auto-Zone " + count + " " + (lot.IsLarge ? "Large" : "Small") + " Lots";
        }
        bulk.SetEnabled(count > 0);
    }

    /// <summary>A tile the coins do not reach turns the disabled grey; its words keep the ink that reads on it.</summary>
    static void SetEnabled(Button tile, Label share, Color4 zoneColor, bool on)
    {
        tile.interactable = on;
        var face = tile.GetComponent<Image>()!;
        face.color = on ? zoneColor : Theme.DisabledFace;
        share.color = on ? Theme.InkOn(zoneColor) : Theme.DisabledInk;
    }

    // The tags stay open on purpose: the caption is nothing but the demand.
    static string DemandCaption(ZoneType zone) =>
        "<b><color=" + City.DemandColorForZone(zone) + ">" + City.DemandStringForZone(zone) + " Demand";

    static string ShareText(string zone, float share) =>
        "<b>" + zone + "</b>\n" + (int)MathF.Floor(share * 100f) + "% of city";
}
