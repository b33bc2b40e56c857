/*
 * Holds each catalogue to its reference table by position, so the order of the rows is checked
 * along with their content. The theories go from the reference to the catalogue and cannot notice
 * a surplus catalogue row, so the last test compares the counts. The mission test also writes to
 * the static completed set, and the constructor's reset keeps one row's progress out of the next.
 */
using Voxbury.Game;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Content;

/// <summary>
/// Every row of every catalogue (and every page of the tutorial script) against the hand-written reference tables: a changed price curve, a swapped
/// level range, a mistyped name or a mission that pays from the wrong place fails the row it is in.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class CatalogueTableTests
{
    public CatalogueTableTests() => GameReset.All();

    /// <summary>
    /// Positions start at 1 and the list at 0, hence the subtraction. The whole row is compared by
    /// value, so any differing field fails it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BuildingReference.Rows), MemberType = typeof(BuildingReference))]
    public void BuildingRow(int position, int size, string fab, ZoneType type, string lvl, string name, string? dp, int? boost) =>
        Assert.Equal(new BuildingRow(size, fab, type, lvl, name, dp, boost), BuildingDefs.infos[position - 1]);

    [Theory]
    [MemberData(nameof(UpgradeReference.Numbers), MemberType = typeof(UpgradeReference))]
    public void UpgradeRowNumbers(int position, string id, int t, UpgradeVar var, int max, double varDelta, int dispDelta, double bcp, double eD)
    {
        var row = UpgradeDefs.items[position - 1];
        // An empty id in the reference marks a spacer. For a spacer only its place is checked and
        // the numbers beside it are ignored.
        Assert.Equal(id.Length == 0, row.IsSpacer);
        if (!row.IsSpacer)
        {
            Assert.Equal((id, t, var, max, varDelta, dispDelta, bcp, eD),
                (row.Id, row.Tier, row.Var, row.Max, row.VarDelta, row.DispDelta, row.Bcp, row.ED));
        }
    }

    [Theory]
    [MemberData(nameof(UpgradeReference.Texts), MemberType = typeof(UpgradeReference))]
    public void UpgradeRowTexts(string id, string title0, string title1, string icon0, string icon1, string desc0, string desc1, string btn)
    {
        // Texts are found by id instead of position, and Single throws if the id is missing or
        // used twice.
        var row = UpgradeDefs.items.Single(r => r.Id == id);
        Assert.Equal((new PerWorld<string>(title0, title1), new PerWorld<string>(icon0, icon1), new PerWorld<string>(desc0, desc1), btn),
            (row.Title, row.Icon, row.Desc, row.Btn));
    }

    [Theory]
    [MemberData(nameof(VehicleReference.Rows), MemberType = typeof(VehicleReference))]
    public void VehicleRow(string kind, int position, int world, string fab, string name, double speed, string desc)
    {
        // Cars have one row for both worlds and ignore the world column, while a plane or boat
        // position holds one row per world. Any kind other than car or plane is read as a boat.
        var row = kind switch
        {
            "car" => CarDefs.infos[position - 1],
            "plane" => PlaneDefs.infos[position - 1][world],
            _ => BoatDefs.infos[position - 1][world],
        };
        Assert.Equal(new VehicleRow(fab, name, desc, speed), row);
        Assert.Equal(fab, row.Icon);
    }

    [Theory]
    [MemberData(nameof(MissionReference.Rows), MemberType = typeof(MissionReference))]
    public void MissionRowAndItsReward(int position, string id, MissionType type, double need, string? fab, string title, string desc, int reward)
    {
        Assert.Equal(new MissionRow(id, type, need, title, desc, fab), MissionDefs.items[position - 1]);

        // The reward depends on the mission that is current, so all earlier ones are marked as
        // done first. The first row then pays 10 and the fiftieth 500.
        foreach (var earlier in MissionDefs.items.Take(position - 1))
        {
            MissionDefs.completed[earlier.Id] = 1;
        }
        MissionDefs.FindCurMission(null);
        Assert.Equal(reward, MissionDefs.RewardForCurrentMission());
    }

    /// <summary>
    /// Steps count from 0, unlike the positions in the other tables.
    /// </summary>
    [Theory]
    [MemberData(nameof(TutorialReference.Pages), MemberType = typeof(TutorialReference))]
    public void TutorialPage(int step, string title, string desc, string? sprite) =>
        Assert.Equal(new TutorialPage(title, desc, sprite), TutorialFocus.steps[step]);

    [Fact]
    public void NoCatalogueHoldsARowTheTablesLack()
    {
        Assert.Equal(BuildingReference.Rows().Count, BuildingDefs.infos.Count);
        Assert.Equal(UpgradeReference.Numbers.Count, UpgradeDefs.items.Count);
        Assert.Equal(MissionReference.Rows.Count, MissionDefs.items.Count);
        Assert.Equal(TutorialReference.Pages.Count, TutorialFocus.steps.Count);
        var vehicles = VehicleReference.Rows.Select(r => (string)r[0]).ToLookup(kind => kind);
        // The reference lists planes and boats once per world, so their catalogue counts are
        // doubled.
        Assert.Equal((vehicles["car"].Count(), vehicles["plane"].Count(), vehicles["boat"].Count()),
            (CarDefs.infos.Count, 2 * PlaneDefs.infos.Count, 2 * BoatDefs.infos.Count));
    }
}
