using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cities;
using Voxbury.Game.State;

namespace Voxbury.Game.UI;

/// <summary>
/// The purchase panel of a lot for sale: buy it and give it a zone, or buy as many lots of its size as the coins
/// allow and let the panel zone them. The lot's texts are written once when it opens; only the buttons' state and
/// the bulk offer follow the coins while it stays open.
/// </summary>
public sealed partial class EmptyFocus : LotPanel
{
    internal const float ZoneTileHeight = 220;
    const float DisabledAlpha = 0.5f;
    static readonly Color4 ForSaleHeader = new(0x33 / 255f, 0x33 / 255f, 0x33 / 255f, 1);

    public Button residentialButton = null!;
    public Button serviceButton = null!;
    public Button businessButton = null!;
    public Button bulkButton = null!;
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

    /// <summary>Card heights in canvas units with and without the bulk offer.</summary>
    public float withBulkHeight;
    public float withoutBulkHeight;

    /// <summary>The bulk offer as last computed: how many lots and their cost together.</summary>
    public int bulkLotCount;
    public double bulkLotCost;

    bool offerShown;

    public void SetLot(Lot lot)
    {
        focusLot = lot;
        TintHeader(ForSaleHeader);
        buildingNameText.text = (lot.IsLarge ? "Empty Large " : "Empty Small ") + "Lot";
        buildingLevelText.text = "FOR SALE";
        buildingStatsText.text = "Buy this lot to allow construction and grow your city!";
        residentialButton.gameObject.SetActive(true);
        businessButton.gameObject.SetActive(true);
        serviceButton.gameObject.SetActive(true);
        var price = City.LotPurchasePrice(lot);
        businessBtnTitle.text = "Buy & Zone\n<sprite=1><color=#000000>" + Hud.PreSufStr(price) + Hud.NumSuffix(price, false);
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

    protected override void Awake()
    {
        base.Awake();
        residentialButton.onClick.Add(BuildResidentialTapped);
        businessButton.onClick.Add(BuildBusinessTapped);
        serviceButton.onClick.Add(BuildServiceTapped);
        bulkButton.onClick.Add(BulkButtonTapped);
    }

    /// <summary>The buttons' state and the bulk offer follow the coins.</summary>
    protected override void Follow(Lot lot)
    {
        var affordable = Player.coins >= City.LotPurchasePrice(lot);
        SetEnabled(residentialButton, residentialBtnText, affordable);
        SetEnabled(businessButton, businessBtnText, affordable);
        SetEnabled(serviceButton, serviceBtnText, affordable);
        RefreshBulkOffer(lot);
    }

    void BuyAs(ZoneType zone)
    {
        if (closing || focusLot == null)
        {
            return;
        }
        if (!LotSales.BuyAndZone(focusLot, zone))
        {
            Log.Write("EmptyFocus: lot " + focusLot.gameObject.name + " could not be bought as " + zone);
        }
        CloseTapped();
    }

    void RefreshBulkOffer(Lot lot)
    {
        var show = Player.tutStep < 0;
        if (bulkGroup.activeSelf != show)
        {
            bulkGroup.SetActive(show);
            card.sizeDelta = card.sizeDelta with { Y = show ? withBulkHeight : withoutBulkHeight };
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
            bulkBtnTitle.text = "Bulk Buy & Zone\n<sprite=1><color=#000000>" + Hud.PreSufStr(cost) + Hud.NumSuffix(cost, false);
            bulkBtnText.text = "Buy & Auto-Zone " + count + " " + (lot.IsLarge ? "Large" : "Small") + " Lots";
        }
        SetEnabled(bulkButton, bulkBtnText, count > 0);
    }

    static void SetEnabled(Button button, Label caption, bool on)
    {
        button.interactable = on;
        var alpha = on ? 1f : DisabledAlpha;
        if (caption.color.a != alpha)
        {
            caption.color = caption.color with { a = alpha };
        }
    }

    // The tags stay open on purpose: the caption is nothing but the demand.
    static string DemandCaption(ZoneType zone) =>
        "<b><color=" + City.DemandColorForZone(zone) + ">" + City.DemandStringForZone(zone) + " Demand";

    static string ShareText(string zone, float share) =>
        "<b>" + zone + "</b>\n" + (int)MathF.Floor(share * 100f) + "% of city";
}
