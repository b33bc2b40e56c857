using System.Globalization;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Operations;
using Voxbury.Game.State;
using Voxbury.Game.UI.Kit;
using Voxbury.Game.World.Models;

namespace Voxbury.Game.UI;

/// <summary>
/// The city's bank branch: its level, away savings and branch profits, the upgrade, and the branches left behind in the
/// earlier cities of this world, most recent first, with what each still pays.
/// </summary>
[PanelTemplate(Hud.BankListPath)]
public sealed class BankList : Panel
{
    public static readonly string[] bankTitles = ["First Voxizens Bank", "First Lunar Bank", "First Martian Bank"];

    public PanelHeader header = null!;

    /// <summary>The branch here: its level, away savings and profits.</summary>
    public Label TitleText = null!;
    public TextButton UpgradeButton = null!;
    public ScrollList ContentGO = null!;

    /// <summary>The city the branches were listed for.</summary>
    public int curCityLvl;

    /// <summary>The earlier cities listed, most recent first.</summary>
    readonly List<int> branches = [];
    readonly RowModels models = new();
    string shownTitle = "";
    double shownPrice = -1;

    /// <summary>The bank's name in this world.</summary>
    public Label BankTitleText => header.title;

    protected override bool fillsHeight => true;

    protected override void Build(PanelBuilder ui)
    {
        header = ui.Header(bankTitles[Math.Min(City.WorldNum(), bankTitles.Length - 1)], Theme.Zone(ZoneType.Bank), onClose: CloseTapped);
        TitleText = ui.Text("", Theme.BodySize, TextAnchor.MiddleLeft, name: "bankTitle");
        UpgradeButton = ui.WideButton("", BankUpgradeTapped, title: "Upgrade Bank");
        ContentGO = ui.List();
        ContentGO.SetSource(new ListSource(() => branches.Count, BindBranch));
        ListBranches();
    }

    protected override void Refresh()
    {
        if (Player.cityLvl != curCityLvl)
        {
            ListBranches();
        }
        var title = BranchText();
        if (title != shownTitle)
        {
            shownTitle = title;
            TitleText.text = title;
        }
        var price = Bank.NextLevelPrice();
        if (price != shownPrice)
        {
            shownPrice = price;
            UpgradeButton.text = "<sprite=1>" + Hud.Amount(price);
        }
        UpgradeButton.SetEnabled(Bank.CanBuyLevel());
        ContentGO.Refresh();
    }

    /// <summary>The branch's level, savings and profits; built each frame, as the profits move with the earnings.</summary>
    static string BranchText()
    {
        var p = City.CurrentBranchProfit(Time.timeScale);
        return "<b>" + City.cityNames[Player.cityLvl - 1] + " Branch\n<size=-8>Level " + (City.instance?.bankLot?.lotLvl ?? 0)
            + ": " + Markup.Ink(Markup.LabelInk) + "Away Savings, " + City.BankPercentage().ToString(CultureInfo.InvariantCulture) + "% up to "
            + QMUtils.secondsToString((long)City.BankMinCap() * 60) + "\n<b></color>Branch Profits:   " + Markup.Ink(Markup.LabelInk) + "<sprite=1>"
            + Hud.Amount(p, true) + "</b>/sec";
    }

    void ListBranches()
    {
        curCityLvl = Player.cityLvl;
        branches.Clear();
        for (var c = Player.cityLvl - 1; c >= 1; c--)
        {
            if (City.WorldNumForCity(c) == City.WorldNum())
            {
                branches.Add(c);
            }
        }
        ContentGO.SetSource(ContentGO.source!);
    }

    void BindBranch(ListRow row, int index)
    {
        var c = branches[index];
        row.title.text = City.cityNames[c - 1] + " Branch";
        var rate = Player.pastEarnRates.TryGetValue(c.ToString(CultureInfo.InvariantCulture), out var r) ? r : 0;
        var b = City.RegionalBranchProfitRate() * rate * Time.timeScale;
        row.text.text = "<b>Branch Profits:   <sprite=1>" + Hud.Amount(b, true) + "</b>/sec";
        row.ShowButton(false);
        // The branch is the city the row names: its own advisor stands for it.
        models.Show(row, AdvisorRecipes.Prefix + "city" + c.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Raises the bank one level for its price (see <see cref="Bank.BuyLevel"/>).</summary>
    public void BankUpgradeTapped() => Bank.BuyLevel();
}
