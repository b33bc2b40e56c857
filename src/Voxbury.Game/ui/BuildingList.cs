using System.Globalization;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// Every zone building of the catalogue in catalogue order; those the player can build stand out. The regular ones
/// belong to every player from the start, so they count as unlocked along with the special ones bought or given.
/// </summary>
[PanelTemplate(Hud.BuildingListPath)]
public sealed class BuildingList : Panel
{
    public PanelHeader header = null!;
    public ScrollList ContentGO = null!;

    readonly RowModels models = new();
    List<BuildingRow> rows = new();
    int shownUnlocked = -1;

    protected override bool fillsHeight => true;

    protected override void Build(PanelBuilder ui)
    {
        header = ui.Header("Unlocked Buildings", subtitle: "", onClose: CloseTapped);
        rows = BuildingDefs.infos.Where(r => r.Type is ZoneType.Business or ZoneType.Residential or ZoneType.Service).ToList();
        ContentGO = ui.List();
        ContentGO.SetSource(new ListSource(() => rows.Count, Bind));
        ContentGO.scroll.ScrollToTop();
    }

    /// <summary>The list closes only by its close button.</summary>
    protected override void OnBackKey() { }

    protected override void Refresh()
    {
        var unlocked = rows.Count(r => BuildingDefs.IsAvailable(r.Fab));
        if (unlocked == shownUnlocked)
        {
            return;
        }
        shownUnlocked = unlocked;
        header.subtitle!.text = unlocked.ToString(CultureInfo.InvariantCulture) + " of " + rows.Count.ToString(CultureInfo.InvariantCulture);
        ContentGO.Refresh();
    }

    void Bind(ListRow row, int i)
    {
        var def = rows[i];
        row.title.text = def.Name;
        row.text.text = def.Type.ToString();
        row.background.color = ZoneColors.TypeColor(def.Type) with { a = 0.18f };
        models.Show(row, def.Fab);
        row.ShowButton(false);
        row.ShowBar(false);
        row.SetLocked(!BuildingDefs.IsAvailable(def.Fab));
    }
}
