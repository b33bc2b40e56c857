using System.Globalization;
using Voxbury.Engine.UI;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// The upgrade list, on its city tab (tiers 1 to 8, a header between tiers telling what opens the next) or its game
/// tab (the game upgrades, paid in bux). The HUD keeps one panel per tab in its cache; the tabs switch between them.
/// </summary>
[PanelTemplate(Hud.UpgradeListPath)]
public sealed class UpgradeList : Panel
{
    /// <summary>An upgrade was bought since the city tab was last opened (the tutorial waits for one).</summary>
    public static bool upgradeMade;

    const string EdtAmt = "edtamt";

    public readonly List<UListItem> items = [];

    /// <summary>Per shown row: its upgrade, or null for a tier header with its text.</summary>
    public readonly List<(UListItem? item, string header)> entries = [];

    public bool isEpic;
    public int fcount;

    public PanelHeader header = null!;
    public TabStrip tabs = null!;
    public Label specialLbl = null!;
    public TextButton specialImage = null!;
    public ScrollList ContentGO = null!;

    readonly HashSet<ListRow> wired = [];

    protected override bool fillsHeight => true;

    public Label gameTabLbl => tabs.tabs[1].caption;

    protected override void Build(PanelBuilder ui)
    {
        header = ui.Header("Upgrades", accent: Theme.Accent, onClose: CloseList);
        tabs = ui.Tabs(["City", "Game"], TabTapped);
        ui.Row(row =>
        {
            specialLbl = row.Text(bold: true, align: TextAnchor.MiddleLeft);
            specialImage = row.Button("Special Buildings", HandleSpecialBldButton, Theme.Gold);
        }, Theme.PillHeight);
        specialImage.gameObject.name = "specialImage";
        tabs.tabs[0].gameObject.name = "cityTab";
        tabs.tabs[1].gameObject.name = "gameTab";
        ContentGO = ui.List();
    }

    /// <summary>Fills the panel with the city tab's tiers, or with the game upgrades when <paramref name="epic"/>.</summary>
    public void Populate(bool epic)
    {
        isEpic = epic;
        items.Clear();
        entries.Clear();
        var lastTier = 0;
        var inGame = false;
        foreach (var row in UpgradeDefs.items)
        {
            if (row.Id == EdtAmt && Player.infinite)
            {
                continue;
            }
            if (!row.IsSpacer && row.Tier == 0)
            {
                inGame = true;
            }
            if (inGame != epic)
            {
                if (epic)
                {
                    continue;
                }
                break;
            }
            if (UpgradeDefs.IsUpgrade(row))
            {
                var item = new UListItem(row);
                items.Add(item);
                entries.Add((item, ""));
                lastTier = item.tier;
            }
            else
            {
                entries.Add((null, TierHeader(lastTier + 1)));
            }
        }
        header.title.text = epic ? "Game Upgrades" : "City Upgrades";
        header.Tint(Theme.Accent);
        tabs.Select(epic ? 1 : 0);
        ContentGO.SetSource(new ListSource(() => entries.Count, Bind));
        WireRows();
    }

    /// <summary>What opens tier <paramref name="next"/>: a later city, or finishing the tier before it.</summary>
    public static string TierHeader(int next) => UpgradeDefs.CityPlaceInWorld() < next
        ? " <b>Req. City " + (next + 8 * City.WorldNum()).ToString(CultureInfo.InvariantCulture) + "</b>"
        : " <b>Tier " + next.ToString(CultureInfo.InvariantCulture) + "</b> Complete 2/4 of prev. tier";

    protected override void OnShown() => tabs.Select(isEpic ? 1 : 0);

    protected override void OnBackKey() => CloseList();

    protected override void Refresh()
    {
        specialLbl.text = "Special: " + Player.buildings.Count.ToString(CultureInfo.InvariantCulture);
        if (fcount % 30 == 0)
        {
            gameTabLbl.text = "<sprite=2>Game (" + UpgradeDefs.RemainEpicCount().ToString(CultureInfo.InvariantCulture) + ")";
        }
        QMUtils.Attract(specialImage.gameObject, false, 1);
        foreach (var item in items)
        {
            item.Tick();
        }
        ContentGO.Refresh();
        fcount++;
    }

    void Bind(ListRow row, int index)
    {
        var (item, text) = entries[index];
        if (item == null)
        {
            row.SetIcon(-1);
            row.ShowBar(false);
            row.ShowButton(false);
            row.background.color = Theme.Light;
            row.title.text = text;
            row.text.text = "";
            row.SetLocked(false);
            return;
        }
        // Named after the upgrade, for the scripts that drive the window.
        var name = "buy_" + item.id;
        if (row.button.gameObject.name != name)
        {
            row.button.gameObject.name = name;
        }
        row.SetIcon(UpgradeIcons.For(item.def));
        row.background.color = item.IsEpic() ? UListItem.EpicBGColor : UListItem.CityBGColor;
        row.title.text = item.Title();
        row.text.text = item.Description();
        row.ShowBar(true);
        row.bar.value = item.count / (float)item.max;
        row.ShowButton(!item.IsComplete());
        row.button.text = item.ButtonLabel() + "\n<size=-6>" + item.CostLabel();
        row.button.SetEnabled(item.IsAvail());
        row.button.SetColor(item.ButtonColor());
        row.SetLocked(!item.IsAvailable());
    }

    // Rows are made as the list grows; each gets its press and release once, for whichever item it shows.
    void WireRows()
    {
        foreach (var row in ContentGO.Rows)
        {
            if (!wired.Add(row))
            {
                continue;
            }
            var button = row.button.button;
            button.onPointerDown.Add(() => ItemAt(row)?.OnButtonDown());
            button.onPointerUp.Add(() => ItemAt(row)?.OnButtonUp());
        }
    }

    UListItem? ItemAt(ListRow row) => row.index < entries.Count ? entries[row.index].item : null;

    void TabTapped(int index)
    {
        if (index == 0)
        {
            HandleCityTab();
        }
        else
        {
            HandleEpicTab();
        }
    }

    public void HandleCityTab()
    {
        if (isEpic)
        {
            Hud.ShowUpgradeList(true);
        }
    }

    public void HandleEpicTab()
    {
        if (!isEpic)
        {
            Hud.ShowEpicUpgradeList();
        }
    }

    public void HandleSpecialBldButton()
    {
        CloseList();
        Hud.ShowBuildingShop(true, false, null);
    }

    /// <summary>The panel contract; in the tutorial's upgrade step, an upgrade bought moves the tutorial on.</summary>
    public void CloseList()
    {
        foreach (var item in items)
        {
            item.OnButtonUp();
        }
        CloseTapped();
        if (Player.tutStep == 3 && upgradeMade)
        {
            Player.tutStep = 4;
            Hud.ShowCurrentTutStep();
        }
    }
}
