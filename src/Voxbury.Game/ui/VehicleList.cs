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
    (int active, double earning) shownTitle = (-1, -1);
    (int unlocked, bool affordable) shownRows = (-1, false);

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

    /// <summary>The header's first line for <paramref name="active"/> vehicles.</summary>
    protected abstract string ActiveText(int active);

    /// <summary>How many of the kind count as active in the header.</summary>
    protected abstract int Active { get; }

    /// <summary>Coins a second the unlocked vehicles earn, before Double Time.</summary>
    protected abstract double Earning { get; }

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
        var title = (Active, Earning * Time.timeScale);
        if (title != shownTitle)
        {
            shownTitle = title;
            header.title.text = ActiveText(title.Item1);
            header.subtitle!.text = "earning  <sprite=1>" + Hud.Amount(title.Item2) + "/sec";
        }
        var u = Unlocked;
        var rows = (u, Vehicles.CanBuy(Kind));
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
        shownRows = (-1, false);
        list.Refresh();
        Unlocking();
    }

    /// <summary>What else a purchase does for this kind.</summary>
    protected virtual void Unlocking()
    {
    }

    protected static double VehicleEarnings(UpgradeVar amount, int unlocked, UpgradeVar mult) =>
        UpgradeDefs.GetVar(amount) * unlocked * (UpgradeDefs.GetVar(mult) + 1) * (UpgradeDefs.GetVar(UpgradeVar.VehicleEarnMult) + 1);
}
