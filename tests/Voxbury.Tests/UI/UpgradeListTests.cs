using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Game.UI.Kit;
using Voxbury.Tests.Content;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

[Collection(GameStateCollection.Name)]
public sealed class UpgradeListTests : IDisposable
{
    TestCity test = null!;

    public void Dispose() => InputFeed.Reset();

    /// <summary>The scene first (it starts a new game), then <paramref name="setUp"/>, then the list opened on its tab.</summary>
    UpgradeList Open(int cityLvl = 1, bool epic = false, Action? setUp = null)
    {
        test = PanelScene.Open(cityLvl);
        setUp?.Invoke();
        if (epic)
        {
            Hud.ShowEpicUpgradeList();
        }
        else
        {
            Hud.instance!.UpgradesButtonTapped();
        }
        test.Step();
        return PanelScene.Showing<UpgradeList>();
    }

    static string[] Headers(UpgradeList list) => list.entries.Where(e => e.item == null).Select(e => e.header).ToArray();

    static ListRow RowOf(UpgradeList list, string id) =>
        list.ContentGO.Rows[list.entries.FindIndex(e => e.item?.id == id)];

    /// <summary>The reference table's upgrade ids in order: the city tiers' or the game upgrades'.</summary>
    static IEnumerable<string> ReferenceIds(bool city) =>
        UpgradeReference.Numbers.Where(r => ((string)r[1]).Length > 0 && ((int)r[2] > 0) == city).Select(r => (string)r[1]);

    static void Complete(int tier) => UpgradeDefs.LoadCounts(UpgradeDefs.items
        .Where(r => UpgradeDefs.IsUpgrade(r) && r.Tier >= 1 && r.Tier <= tier)
        .ToDictionary(r => r.Id, r => r.Max));

    [Theory]
    [InlineData(3, 3, " <b>Tier 3</b> Complete 2/4 of prev. tier")]
    [InlineData(3, 4, " <b>Req. City 4</b>")]
    [InlineData(11, 4, " <b>Req. City 12</b>")]
    [InlineData(5, 5, " <b>Tier 5</b> Complete 2/4 of prev. tier")]
    public void TierHeadersSayWhatOpensTheNextTier(int cityLvl, int tier, string header)
    {
        var list = Open(cityLvl);
        var headers = Headers(list);
        Assert.Equal(7, headers.Length);
        Assert.Equal(header, headers[tier - 2]);
        Assert.Equal(ReferenceIds(city: true), list.items.Select(i => i.id));
        Assert.DoesNotContain(list.items, i => i.IsEpic());
    }

    [Theory]
    [InlineData(5, 3, "ltax2", 1f)]       // tier 4 opens once tier 3 is done
    [InlineData(5, 3, "pgift0", 0.25f)]   // tier 5 waits for tier 4
    [InlineData(5, 4, "pgift0", 1f)]
    [InlineData(3, 8, "pgift0", 0.25f)]   // and for its city, however much is done
    public void ItemsOfTiersNotOpenYetAreDimmedAndCannotBeBought(int cityLvl, int completeTiers, string id, float alpha)
    {
        var list = Open(cityLvl, setUp: () =>
        {
            Complete(completeTiers);
            Player.coins = 1e30;
        });

        var row = RowOf(list, id);
        Assert.Equal(alpha != 1f, row.locked);
        Assert.Equal(alpha == 1f, row.button.button.interactable);
    }

    [Fact]
    public void TheGameTabListsTheGameUpgradesAndCountsThoseLeft()
    {
        var list = Open(epic: true, setUp: () => UpgradeDefs.uCounts["eLCC"] = 5);

        Assert.Equal(ReferenceIds(city: false), list.items.Select(i => i.id));
        Assert.All(list.items, i => Assert.True(i.IsEpic()));
        Assert.Empty(Headers(list));
        Assert.Equal("<sprite=2>Game (13)", list.gameTabLbl.text);
        Assert.Equal("Special: 0", list.specialLbl.text);
    }

    [Fact]
    public void WithPermanentDoubleTimeTheGameTabLeavesOutItsDuration()
    {
        var list = Open(epic: true, setUp: () => Player.infinite = true);
        Assert.DoesNotContain(list.items, i => i.Title() == "Atomic Timekeeping");
        Assert.Equal(13, list.items.Count);
    }

    [Fact]
    public void TheTabsSwitchBetweenTheTwoCachedLists()
    {
        var city = Open();
        city.HandleEpicTab();
        test.Step();
        var game = PanelScene.Showing<UpgradeList>();
        Assert.True(game.isEpic);
        Assert.False(city.gameObject.activeSelf);

        game.HandleCityTab();
        test.Step();
        Assert.Same(city, PanelScene.Showing<UpgradeList>());
    }

    /// <summary>
    /// Held from 0 s: one step at once, then at 0.5, 0.75, 0.875, 0.975 and every 0.1 s after, so 25 by 3 s, on
    /// frames of 25 ms of the manual clock.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.475, 1)]
    [InlineData(0.5, 2)]
    [InlineData(0.875, 4)]
    [InlineData(0.975, 5)]
    [InlineData(1.075, 6)]
    [InlineData(3.0, 25)]
    public void HoldingTheBuyButtonRepeatsFasterAndFaster(double heldSeconds, int bought)
    {
        var item = Open(setUp: () => Player.coins = 1e30).items.Single(i => i.id == "ltax0");

        item.OnButtonDown();
        for (var t = 0; t < (int)Math.Round(heldSeconds / 0.025); t++)
        {
            test.clock.Advance(TimeSpan.FromTicks(250_000));
            Scene.Step(0.025f);
        }

        Assert.Equal(bought, item.count);
        Assert.True(UpgradeList.upgradeMade);
    }

    /// <summary>A wall clock corrected while the button is held neither stalls the repeat nor rushes it.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void HoldingKeepsItsPaceWhenTheWallClockIsSet(int hours)
    {
        var item = Open(setUp: () => Player.coins = 1e30).items.Single(i => i.id == "ltax0");

        item.OnButtonDown();
        test.clock.StepWall(TimeSpan.FromHours(hours));
        for (var t = 0; t < 43; t++)
        {
            test.clock.Advance(TimeSpan.FromTicks(250_000));
            Scene.Step(0.025f);
        }

        Assert.Equal(6, item.count);
    }

    [Fact]
    public void HoldingStopsByItselfAtTheLastStep()
    {
        var item = Open(setUp: () => Player.coins = 1e30).items.Single(i => i.id == "boff0");

        item.OnButtonDown();
        test.Step(120);

        Assert.Equal(item.max, item.count);
        Assert.False(item.isPressing);
    }

    [Theory]
    [InlineData("ltax0", 24.0, 0)]     // costs about 24.82 coins
    [InlineData("ltax0", 25.0, 1)]
    [InlineData("ebmult", 27.4, 0)]    // costs about 28.08 bux: 27 is not enough
    [InlineData("ebmult", 28.0, 1)]    // 28 bux meet 28.08, both whole
    public void APurchaseThatCannotBeAffordedDoesNothing(string id, double money, int count)
    {
        var list = Open(epic: id == "ebmult", setUp: () => (Player.coins, Player.bux) = (money, money));
        var item = list.items.Single(i => i.id == id);

        item.OnButtonDown();
        item.OnButtonUp();

        Assert.Equal(count, item.count);
        Assert.Equal(count == 0, UpgradeList.upgradeMade == false);
    }

    [Fact]
    public void ABoughtStepShowsInItsRow()
    {
        var list = Open(setUp: () => Player.coins = 1e9);
        var item = list.items.Single(i => i.id == "ltax0");

        item.OnButtonDown();
        item.OnButtonUp();
        test.Step();

        var row = RowOf(list, "ltax0");
        Assert.Equal("Building earning increased by 10%", row.text.text);
        Assert.Equal(1 / 50f, row.bar.value);
        Assert.EndsWith(item.CostLabel(), row.button.text, StringComparison.Ordinal);
        Assert.Equal(Icons.Tower, row.icon.icon);
    }

    /// <summary>Opening plays the city hall's sound and hides the HUD's buttons; closing brings them back.</summary>
    [Fact]
    public void OpeningSoundsTheCityHallAndTheButtonsStepAside()
    {
        var audio = new FakeAudio();
        var list = Open(setUp: () => QMSoundManager.backend = audio);
        Assert.Equal("CityHall", audio.lastPlayed);
        Assert.False(Hud.instance!.upgradesButton.gameObject.activeSelf);

        list.CloseTapped();
        test.Step();

        Assert.Null(Hud.instance.showingMenu);
        Assert.True(Hud.instance.upgradesButton.gameObject.activeSelf);
        Assert.False(list.gameObject.activeSelf);
    }

    /// <summary>In the tutorial's upgrade step, closing the list moves the tutorial on only once an upgrade was bought in this visit.</summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 3)]
    public void ClosingAfterAnUpgradeMovesTheTutorialOn(bool buy, int tutStep)
    {
        var list = Open(setUp: () =>
        {
            Player.tutStep = 3;
            Player.coins = 1e9;
            // Bought on an earlier visit: opening the list starts the visit afresh.
            UpgradeList.upgradeMade = true;
        });
        if (buy)
        {
            list.items[0].OnButtonDown();
            list.items[0].OnButtonUp();
        }

        list.CloseList();

        Assert.Equal(tutStep, Player.tutStep);
        // The tutorial's step is shown, where the tutorial's panel is in the game.
        Assert.Equal(buy && Resources.Exists(Hud.TutFocusPath), Hud.instance!.showingMenu != null);
    }

    [Fact]
    public void TheSpecialBuildingsButtonOpensTheShopOnItsLockedBuildings()
    {
        var list = Open();

        list.HandleSpecialBldButton();
        test.Step();

        var shop = PanelScene.Showing<BuildingShop>();
        Assert.True(shop.lockedCat);
        Assert.False(list.gameObject.activeSelf);
    }

    [Fact]
    public void TheGameTabsCountIsRefreshedEveryThirtyFrames()
    {
        var list = Open(epic: true, setUp: () =>
        {
            Player.bux = 1e9;
            UpgradeDefs.uCounts["eLCC"] = 4;
        });
        Assert.Equal("<sprite=2>Game (14)", list.gameTabLbl.text);
        var lastStep = list.items.Single(i => i.id == "eLCC");

        lastStep.OnButtonDown();
        lastStep.OnButtonUp();
        Assert.True(lastStep.IsComplete());
        while (list.fcount % 30 != 0)
        {
            Assert.Equal("<sprite=2>Game (14)", list.gameTabLbl.text);
            test.Step();
        }
        test.Step();

        Assert.Equal("<sprite=2>Game (13)", list.gameTabLbl.text);
    }

    /// <summary>On the moon the plane and boat upgrades show a satellite and a rover, and every row that names a moon icon of its own shows the moon's version of its picture.</summary>
    [Theory]
    [InlineData(1, "pgift0", Icons.Plane)]
    [InlineData(9, "pgift0", Icons.Satellite)]
    [InlineData(9, "ntax0", Icons.Rover)]
    [InlineData(1, "ltax0", Icons.Tower)]
    [InlineData(9, "ltax0", Icons.MoonTower)]
    [InlineData(9, "rtax0", Icons.MoonHouse)]
    [InlineData(9, "cgift0", Icons.MoonCar)]
    public void PlanesAndBoatsTurnIntoSatellitesAndRoversOnTheMoon(int cityLvl, string id, int icon)
    {
        var list = Open(cityLvl);
        Assert.Equal(icon, RowOf(list, id).icon.icon);
    }

    /// <summary>Every row that names a moon icon of its own looks different on the moon; a row that names none looks the same.</summary>
    [Fact]
    public void RowsNamingAMoonIconChangeTheirPictureOnTheMoon()
    {
        var rows = UpgradeDefs.items.Where(r => !r.IsSpacer).ToList();
        Player.cityLvl = 1;
        var earth = rows.Select(UpgradeIcons.For).ToList();
        Player.cityLvl = 9;
        var moon = rows.Select(UpgradeIcons.For).ToList();

        var changed = rows.Where((r, i) => earth[i] != moon[i]).Select(r => r.Id);
        var naming = rows.Where(r => r.Icon.Moon != r.Icon.Earth).Select(r => r.Id);
        Assert.Equal(naming, changed.Where(id => naming.Contains(id)));
        Assert.Equal(22, naming.Count());
    }

    /// <summary>The builder bots' description tells the interval they build at now, the same one their button counts down.</summary>
    [Theory]
    [InlineData(0, "No auto construction yet", "Every 10s")]
    [InlineData(1, "Auto construction every 10 sec during play", "Reduce by 1")]
    [InlineData(3, "Auto construction every 8 sec during play", "Reduce by 1")]
    public void BuilderBotsSayHowOftenTheyBuild(int count, string description, string button)
    {
        UpgradeDefs.LoadCounts(new Dictionary<string, int> { ["ab11"] = count });
        var item = new UListItem(UpgradeDefs.items.Single(r => r.Id == "ab11"));

        Assert.Equal(description, item.Description());
        Assert.Equal(button, item.ButtonLabel());
    }
}
