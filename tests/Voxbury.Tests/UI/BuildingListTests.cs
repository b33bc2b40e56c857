/*
 * Checks the list of zone buildings: its order, which rows are locked, the count in its header,
 * and how it closes. The tests reach it through the building shop, with a frame stepped after each
 * panel change so the HUD can show the next one. Unlocks are made by writing to Player.buildings,
 * and the expected rows come from filtering BuildingDefs.infos.
 */
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Game.UI.Kit;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

[Collection(GameStateCollection.Name)]
public sealed class BuildingListTests
{
    readonly TestCity test = PanelScene.Open();

    static List<BuildingRow> ZoneRows() =>
        BuildingDefs.infos.Where(r => r.Type is ZoneType.Business or ZoneType.Residential or ZoneType.Service).ToList();

    static bool Locked(ListRow row) => row.locked;

    /// <summary>The list as the player reaches it: from the building shop's "All" button.</summary>
    BuildingList OpenList()
    {
        Hud.ShowBuildingShop(true, false, null);
        test.Step();
        PanelScene.Showing<BuildingShop>().ListTapped();
        test.Step();
        return PanelScene.Showing<BuildingList>();
    }

    [Fact]
    public void EveryZoneBuildingIsListedInCatalogueOrderWithTheBuildableOnesStandingOut()
    {
        var zoneRows = ZoneRows();
        var special = BuildingDefs.BuildingInfoList(true, false)[0];
        // One special building is unlocked by hand, so the rows include a buildable one that is
        // not built in.
        Player.buildings[special.Fab] = 1;
        var regular = BuildingDefs.BuildingInfoList(false, true).Count;

        var list = OpenList();

        // Hidden rows are left out, so that the names and count match only what the player sees.
        var shown = list.ContentGO.Rows.Where(r => r.gameObject.activeSelf).ToList();
        Assert.Equal(zoneRows.Select(r => r.Name), shown.Select(r => r.title.text));
        for (var i = 0; i < zoneRows.Count; i++)
        {
            var fab = zoneRows[i].Fab;
            // A row is buildable if its prefab is built in or is the one unlocked above; the
            // remaining rows must be locked.
            var buildable = Player.builtInBuildings.ContainsKey(fab) || fab == special.Fab;
            Assert.Equal(!buildable, Locked(shown[i]));
        }
        Assert.Equal("Unlocked Buildings", list.header.title.text);
        Assert.Equal(regular + 1 + " of " + zoneRows.Count, list.header.subtitle!.text);
    }

    [Fact]
    public void AnUnlockWhileTheListIsOpenShowsOnTheNextFrame()
    {
        var list = OpenList();
        var special = BuildingDefs.BuildingInfoList(true, false)[0];
        var before = list.header.subtitle!.text;

        // Written while the list is open, with no call to the panel, so the new count can only
        // come from its own refresh in the next frame.
        Player.buildings[special.Fab] = 1;
        test.Step();

        Assert.NotEqual(before, list.header.subtitle.text);
        Assert.Equal(BuildingDefs.BuildingInfoList(false, true).Count + 1 + " of " + ZoneRows().Count, list.header.subtitle.text);
        // The catalogue position is used as the row index, which relies on the rows keeping
        // catalogue order.
        Assert.False(Locked(list.ContentGO.Rows[ZoneRows().IndexOf(special)]));
    }

    [Fact]
    public void OnlyTheCloseButtonClosesTheList()
    {
        var list = OpenList();

        InputFeed.BeginFrame();
        InputFeed.PressBack();
        // Waits 30 frames, as the close button's check does, so a delayed close would be noticed
        // too.
        test.Step(30);
        Assert.Same(list.gameObject, Hud.instance!.showingMenu);

        list.CloseTapped();
        test.Step(30);
        Assert.Null(Hud.instance.showingMenu);
    }
}
