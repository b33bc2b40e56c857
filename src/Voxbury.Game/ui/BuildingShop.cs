/*
 * Shows one catalogue building at a time with its turning model, stats and price, and lets the
 * player step through a category or unlock a special building. InitCategory has to run after
 * Build, as it fills the three lists, settles the category and passes the first building to
 * SetDSO. From then on Current picks the list that the arrows and the "x of y" subtitle work on,
 * and focusDSO holds the building on screen. Switching tabs doesn't refill the panel: Reopen
 * closes it and asks Hud for a shop on the other category.
 */
using System.Globalization;
using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// The building catalogue in three categories: special buildings still locked (unlocked here for bux), special
/// buildings already unlocked, and the regular ones. One building at a time, its model turning slowly or by drag.
/// </summary>
[PanelTemplate(Hud.BuildingShopPath)]
public sealed partial class BuildingShop : Panel
{
    /// <summary>
    /// The three values double as indexes into the tab strip, so they must keep the order of the
    /// captions in Build and of the names and counts in InitCategory.
    /// </summary>
    const int LockedTab = 0;
    const int UnlockedTab = 1;
    const int OrigTab = 2;

    /// <summary>Degrees a second the model turns by itself.</summary>
    const float TurnSpeed = 3;

    public PanelHeader header = null!;
    public TabStrip tabs = null!;
    public UIModelHolder modelPos = null!;
    public SceneObject? bmodel;
    public Label buildingStatsText = null!;
    public Label keyCountText = null!;
    public Label totalEarnBoostText = null!;
    public TextButton upgradeButton = null!;
    public TextButton LeftButton = null!;
    public TextButton RightButton = null!;

    public BuildingRow? focusDSO;
    public double focusCost;
    public bool lockedCat;
    public bool origCat;
    /// <summary>
    /// A drag clears this through onDragStarted, and the model then stays as the player left it
    /// until SetDSO shows a building and sets it again.
    /// </summary>
    public bool rotateModel = true;
    public List<BuildingRow> lockedInfos = new();
    public List<BuildingRow> unlockedInfos = new();
    public List<BuildingRow> origInfos = new();

    /// <summary>The list the arrows browse.</summary>
    public List<BuildingRow> Current => origCat ? origInfos : lockedCat ? lockedInfos : unlockedInfos;

    protected override void Build(PanelBuilder ui)
    {
        header = ui.Header("", subtitle: "", onClose: CloseTapped);
        tabs = ui.Tabs(["Locked", "Unlocked", "Regular"], Reopen, accent: Theme.Gold);
        modelPos = ui.ModelSlot(draggable: true);
        modelPos.onDragStarted.Add(() => rotateModel = false);
        ui.Row(row =>
        {
            LeftButton = row.Button("<", LeftTapped, Theme.Cancel, name: "LeftButton");
            row.Button("All", ListTapped, Theme.Cancel, name: "ListButton");
            RightButton = row.Button(">", RightTapped, Theme.Cancel, name: "RightButton");
        }, Theme.TabHeight);
        buildingStatsText = ui.Text(size: Theme.SmallSize, align: TextAnchor.MiddleLeft, height: 170);
        ui.Row(row =>
        {
            keyCountText = row.Text(size: Theme.SmallSize);
            totalEarnBoostText = row.Text(size: Theme.SmallSize);
        }, 90);
        upgradeButton = ui.WideButton("", UpgradeTapped, Theme.Gold, title: "Unlock", name: "upgradeButton");
    }

    protected override void Refresh()
    {
        if (rotateModel && !modelPos.dragging && bmodel != null)
        {
            bmodel.transform.Rotate(Vector3.UnitY, TurnSpeed * Time.deltaTime, Space.Self);
        }
    }

    /// <summary>Builds the three lists and shows the category asked for, on <paramref name="startInfo"/> when given.</summary>
    public void InitCategory(bool locked, bool orig, BuildingRow? startInfo)
    {
        // Lists are snapshots taken here. An unlock made while the shop is open doesn't move the
        // building to another list or change the tab counts.
        lockedInfos = SpecialList(true);
        unlockedInfos = SpecialList(false);
        origInfos = RegularList();
        // The request is only a wish: an empty locked list falls back to the unlocked one, and an
        // empty unlocked list to the locked one. With 5 locked and 0 unlocked, asking for unlocked
        // still gives locked. This can be true along with origCat, which is why origCat is tested
        // first wherever the two decide together.
        lockedCat = lockedInfos.Count > 0 && (locked || unlockedInfos.Count == 0);
        origCat = orig;
        upgradeButton.gameObject.SetActive(lockedCat && !origCat);
        var chosen = origCat ? OrigTab : lockedCat ? LockedTab : UnlockedTab;
        string[] names = ["Locked (", "Unlocked (", "Regular ("];
        int[] counts = [lockedInfos.Count, unlockedInfos.Count, origInfos.Count];
        for (var i = 0; i < tabs.tabs.Count; i++)
        {
            tabs.tabs[i].text = (i == chosen ? "<u>" : "") + names[i] + counts[i].ToString(CultureInfo.InvariantCulture) + ")";
        }
        // Detached while the tab is marked from code, so that this selection can't reach Reopen,
        // which would close the shop that is just being set up.
        tabs.onSelect = null;
        tabs.Select(chosen);
        tabs.onSelect = Reopen;
        // With no building given and an empty category this passes null, and SetDSO then leaves
        // the panel as it was.
        SetDSO(startInfo ?? Current.FirstOrDefault());
    }

    /// <summary>Shows one building: its model, name, place in the list, stats and unlock price.</summary>
    public void SetDSO(BuildingRow? dso)
    {
        if (dso == null)
        {
            return;
        }
        focusDSO = dso;
        rotateModel = true;
        header.Tint(ZoneColors.TypeColor(dso.Type));
        if (bmodel != null)
        {
            // Destroyed at once rather than later, so the old model has left the slot before
            // ShowModel puts the next one in.
            SceneObject.DestroyImmediate(bmodel);
        }
        // The floor of 1 keeps a size of zero from dividing by zero below. The scale is 32 / size
        // whatever the model's height, so size 32 gives 1 and size 64 gives 0.5.
        var size = Math.Max(1, dso.Size);
        bmodel = BuildingFocus.ShowModel(modelPos.transform, dso, _ => 32f / size);
        header.title.text = "<b>" + dso.Name + (IsOnSale(dso) ? " (25% OFF!)" : "");
        var list = Current;
        header.subtitle!.text = (list.IndexOf(dso) + 1).ToString(CultureInfo.InvariantCulture) + " of "
            + list.Count.ToString(CultureInfo.InvariantCulture);
        UpdateLotInfo();
    }

    void UpdateLotInfo()
    {
        // Needs a building in focus: SetDSO sets it just before the call, and UpgradeTapped checks
        // it first.
        var row = focusDSO!;
        focusCost = Price(row);
        var stats = Markup.Stat("Zone", row.Type.ToString());
        // Only a row with a boost gets the boost line and the note on special buildings; the
        // others show just their zone.
        if (row.Boost is { } boost)
        {
            stats += "\n" + Markup.Boost("Lot Earning Boost", boost)
                + "\n" + Markup.Ink(Markup.LabelInk) + "Special Buildings are unique and earn more than regular ones. Automatically flagged as historical.";
        }
        buildingStatsText.text = stats;
        keyCountText.text = "<sprite=5>" + Markup.Whole(Player.keys);
        totalEarnBoostText.text = "Game Earning\nBoost: <b>" + Markup.Ink(Markup.GainInk) + "+" + Math.Round(Player.keysSpent).ToString(CultureInfo.InvariantCulture) + "%";
        upgradeButton.title!.text = BuildingUnlocks.IsUnlocked(row) ? "Unlocked!" : "Unlock";
        upgradeButton.text = "<sprite=2>" + Markup.Whole(focusCost);
        upgradeButton.SetEnabled(BuildingUnlocks.CanUnlock(row));
    }

    /// <summary>Unlocks the building shown (see <see cref="BuildingUnlocks.Unlock"/>).</summary>
    public void UpgradeTapped()
    {
        if (focusDSO != null && BuildingUnlocks.Unlock(focusDSO).Done)
        {
            // Stats, key count, price and button are redrawn in place; the model and the position
            // in the list needn't change.
            UpdateLotInfo();
        }
    }

    public void LeftTapped() => Browse(-1);

    public void RightTapped() => Browse(1);

    void Browse(int step)
    {
        QMSoundManager.PlaySound("woosh");
        var list = Current;
        if (list.Count == 0 || focusDSO == null)
        {
            return;
        }
        // Adding the count before the remainder keeps a step back from going negative, so browsing
        // wraps at both ends. In a list of 5, left from index 0 gives (0 - 1 + 5) % 5 = 4, and
        // right from index 4 gives (4 + 1 + 5) % 5 = 0.
        var i = (list.IndexOf(focusDSO) + step + list.Count) % list.Count;
        SetDSO(list[i]);
    }

    /// <summary>Every zone building at a glance, unlocked or not, in place of the shop.</summary>
    public void ListTapped()
    {
        CloseTapped();
        Hud.ShowBuildingList();
    }

    public void LockedTabTapped() => Reopen(LockedTab);

    public void UnlockedTabTapped() => Reopen(UnlockedTab);

    public void OrigTabTapped() => Reopen(OrigTab);

    /// <summary>A tab closes the shop and opens it again on its category.</summary>
    void Reopen(int tab)
    {
        CloseTapped();
        Hud.ShowBuildingShop(tab == LockedTab, tab == OrigTab, null);
    }
}
