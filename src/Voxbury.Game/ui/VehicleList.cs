using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// The cars, planes or boats of the catalogue in unlock order: those bought show no price, the next one can be bought
/// for coins once they suffice, the ones after it are dimmed. The header counts the active vehicles and what they earn.
/// </summary>
public abstract class VehicleList : Panel
{
    public PanelHeader header = null!;
    public ScrollList list = null!;

    readonly RowModels models = new();
    (int owned, double earning) shownTitle = (-1, -1);
    (int unlocked, bool affordable, double price) shownRows = (-1, false, -1);

    protected override bool fillsHeight => true;

    /// <summary>The kind of vehicle listed.</summary>
    protected abstract VehicleKind Kind { get; }

    int RowCount => Vehicles.Count(Kind);

    /// <summary>The vehicle at position <paramref name="index"/> as this city's world has it.</summary>
    protected abstract VehicleRow Row(int index);

    int Unlocked => Vehicles.Unlocked(Kind);

    /// <summary>The coin price of the vehicle at position <paramref name="index"/>.</summary>
    public double Price(int index) => Vehicles.Price(Kind, index);

    protected abstract ZoneType Place { get; }

    /// <summary>The kind's name in this city's world, as the header counts them ("Cars", "Spacecraft").</summary>
    protected abstract string Plural { get; }

    protected override void Build(PanelBuilder ui)
    {
        header = ui.Header("", Theme.Zone(Place), subtitle: "", onClose: Close);
        list = ui.List();
        list.SetSource(new ListSource(() => RowCount, Bind, HandleUpgradeButton));
        list.scroll.ScrollToTop();
    }

    protected override void OnBackKey() => Close();

    /// <summary>Closing; the car list also moves the tutorial on.</summary>
    protected virtual void Close() => CloseTapped();

    protected override void Refresh()
    {
        var title = (Unlocked, Vehicles.EarningPerSecond(Kind) * Time.timeScale);
        if (title != shownTitle)
        {
            shownTitle = title;
            header.title.text = Plural + " Owned: " + title.Item1;
            header.subtitle!.text = EarningText(title.Item1, title.Item2);
        }
        var u = Unlocked;
        // A cost upgrade bought while the list was closed changes every price still shown.
        var rows = (u, Vehicles.CanBuy(Kind), Price(u));
        if (rows != shownRows)
        {
            shownRows = rows;
            list.Refresh();
        }
    }

    void Bind(ListRow row, int i)
    {
        var def = Row(i);
        row.title.text = def.Name;
        row.text.text = def.Desc;
        models.Show(row, def.Icon);
        var u = Unlocked;
        row.ShowButton(i >= u);
        if (i >= u)
        {
            var price = Price(i);
            row.button.text = "<sprite=1>" + Hud.Amount(price);
            row.button.SetEnabled(i == u && Vehicles.CanBuy(Kind));
        }
        row.SetLocked(i > u);
    }

    /// <summary>Buys the next vehicle (only the next one's button is ever enabled, whatever <paramref name="index"/> says).</summary>
    public void HandleUpgradeButton(int index)
    {
        if (!Vehicles.Buy(Kind).Done)
        {
            return;
        }
        shownRows = (-1, false, -1);
        list.Refresh();
        Unlocking();
    }

    string EarningText(int owned, double earning)
    {
        var text = "earning  <sprite=1>" + Hud.Amount(earning) + "/sec";
        if (earning > 0)
        {
            return text;
        }
        var why = owned == 0 ? "unlock one below" : "buy \"" + Vehicles.EarningUpgrade(Kind).Title[City.WorldNum()] + "\" in Upgrades";
        return text + ": " + why;
    }

    /// <summary>What else a purchase does for this kind.</summary>
    protected virtual void Unlocking()
    {
    }
}
