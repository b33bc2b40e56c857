/*
 * Checks what the lot panels show and do by driving the real HUD with fed touches, frame by frame.
 * xUnit runs the constructor and Dispose around each test case, so a case starts from a fresh
 * city, HUD and screen size. A typical case sets Player's money, prepares a lot with Built or
 * TestCity.Buy, opens its panel with Open, taps with Tap, then reads the lot, the player and
 * Hud.instance. Time moves only when test.Step runs, mostly through Frame. Player, Screen,
 * InputFeed and the city are static, so values a panel reads must be set before it opens.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cameras;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Game.UI.Kit;
using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

/// <summary>
/// The lot panels opened through the HUD over the small test city (six small lots at x = 0 … 1000, two large at
/// 1200 and 1400, then the special lots), on a 540 × 960 screen, tapped through fed touches.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class LotPanelTests : IDisposable
{
    /// <summary>
    /// Index of the power plant among the test city's lots: small lots are 0 to 5, large ones 6 and
    /// 7, and special lots follow.
    /// </summary>
    const int PowerLot = 10;

    readonly TestCity test;

    public LotPanelTests()
    {
        // Text metrics and screen size are set before the HUD is built, so its first layout
        // already works with them.
        TextMetrics.UseDefaults();
        Screen.width = 540;
        Screen.height = 960;
        // Resets every static of the game first.
        test = TestCity.Create();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        new SceneObject("HUD").AddComponent<Hud>();
        // The templates must be registered before a test opens a panel or dialog; the single frame
        // after them runs with no touches.
        PanelTemplates.RegisterAll();
        DialogTemplates.RegisterAll();
        Frame();
    }

    /// <summary>
    /// Read anew on each use, so it follows whichever city the current test case created.
    /// </summary>
    static City city => TestCity.city;

    public void Dispose()
    {
        // Some tests resize the screen or redirect the data folder. Both are static and would
        // carry over into the next test if they were not put back here.
        Screen.width = 540;
        Screen.height = 960;
        InputFeed.Reset();
        TextMetrics.UseDefaults();
        DataFolder.Reset();
    }

    [Fact]
    public void EmptyFocusShowsTheLotForSaleWithItsPrice()
    {
        Player.coins = 10_000;

        var panel = Open<EmptyFocus>(TestCity.Lot(0));

        Assert.Equal("Empty Small Lot", panel.buildingNameText.text);
        Assert.Equal("FOR SALE", panel.buildingLevelText.text);
        Assert.Equal("Buy this lot to allow construction and grow your city!", panel.buildingStatsText.text);
        // The first lot of a city costs 2,000.
        Assert.Equal("Buy & Zone\n<sprite=1><color=#000000>2,000", panel.businessBtnTitle.text);
    }

    /// <summary>
    /// A large lot weighs four units and a small one a single unit. The shares are therefore 4/6 =
    /// 66.67% and 2/6 = 33.33%, and the expected 66 and 33 show that the fraction is dropped, not
    /// rounded, so the three need not add up to 100.
    /// </summary>
    [Fact]
    public void EmptyFocusShowsEachZonesDemandAndShare()
    {
        // Six owned units: Residential 4 (very low demand), Business 2 (normal), Service none (very high).
        TestCity.Buy(6, ZoneType.Residential);
        TestCity.Buy(0, ZoneType.Business);
        TestCity.Buy(1, ZoneType.Business);

        var panel = Open<EmptyFocus>(TestCity.Lot(2));

        Assert.Equal("<b><color=#bf3915>Very Low Demand", panel.residentialBtnText.text);
        Assert.Equal("<b><color=#666666>Normal Demand", panel.businessBtnText.text);
        Assert.Equal("<b><color=#32d400>Very High Demand", panel.serviceBtnText.text);
        Assert.Equal("<b>Residential</b>\n66% of city", panel.resPercentText.text);
        Assert.Equal("<b>Business</b>\n33% of city", panel.busPercentText.text);
        Assert.Equal("<b>Service</b>\n0% of city", panel.servPercentText.text);
    }

    [Theory]
    [InlineData(ZoneType.Residential)]
    [InlineData(ZoneType.Business)]
    [InlineData(ZoneType.Service)]
    public void TappingAZoneBuysTheLotAndCloses(ZoneType zone)
    {
        Player.coins = 10_000;
        var lot = TestCity.Lot(0);
        var panel = Open<EmptyFocus>(lot);

        // Tap runs several frames in which the city may earn, so the price is measured through
        // Spent rather than by comparing coins directly.
        var spent = Spent(() => Tap(ZoneButton(panel, zone)));

        Assert.Equal(2000, spent, 6);
        Assert.Equal(zone, lot.type);
        // An unowned lot is at raw level 1; buying it moves it to 2 and starts construction.
        Assert.Equal(2, lot.rawLotLvl);
        Assert.True(lot.isBuilding());
        AssertClosed(panel);
    }

    /// <summary>
    /// The two cases sit on either side of the 2,000 coins that the first lot costs; having exactly
    /// the price is enough.
    /// </summary>
    [Theory]
    [InlineData(1999, false)]
    [InlineData(2000, true)]
    public void ZoneButtonsTakeTapsOnlyWhenTheLotIsAffordable(double coins, bool affordable)
    {
        Player.coins = coins;
        var lot = TestCity.Lot(0);
        var panel = Open<EmptyFocus>(lot);

        foreach (var zone in new[] { ZoneType.Residential, ZoneType.Business, ZoneType.Service })
        {
            Assert.Equal(affordable, ZoneButton(panel, zone).interactable);
        }
        // A tile the coins do not reach turns grey, and its words stay readable on it.
        Assert.Equal(affordable ? Theme.Residential : Theme.DisabledFace, panel.residentialButton.GetComponent<Image>()!.color);
        Assert.True(Contrast.Ratio(panel.resPercentText.color, panel.residentialButton.GetComponent<Image>()!.color) >= Contrast.BodyText);
        // The tap is fed in both cases. When the button is disabled it must change nothing: the
        // lot stays at raw level 1 and the panel stays open.
        Tap(panel.residentialButton);

        Assert.Equal(affordable ? 2 : 1, lot.rawLotLvl);
        Assert.Equal(!affordable, Hud.instance!.showingMenu == panel.gameObject);
    }

    /// <summary>
    /// Steps 0 and 7 count as being in the tutorial, and -1 means it is not running. The huge sum
    /// of coins rules out lack of money as the reason for a hidden button.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(7, true)]
    [InlineData(-1, false)]
    public void TheTutorialHidesBulkBuying(int tutStep, bool hidden)
    {
        Player.tutStep = tutStep;
        Player.coins = 1e12;

        var panel = Open<EmptyFocus>(TestCity.Lot(0));

        Assert.Equal(!hidden, panel.bulkButton.gameObject.activeInHierarchy);
        Assert.Equal(!hidden, panel.bulkBtnTitle.gameObject.activeInHierarchy);
    }

    /// <summary>Owned lots as "index zone" pairs (B, R, S); the lots the bulk purchase zones, in the order it takes them.</summary>
    [Theory]
    [InlineData("", 2, 5_000, "2R")]
    [InlineData("6B 0R 1R 2S", 4, 3e6, "4S")]
    [InlineData("6B 0R 1R 2S", 4, 2e7, "4S 3R 5S")]
    [InlineData("6R 0B 1B", 3, 1e8, "3S 2S 4B 5S")]
    [InlineData("0B 1R 2S", 6, 1e12, "6R 7B")]
    public void BulkBuyTakesTheNearestLotsAndBalancesTheZones(string owned, int tapped, double coins, string expected)
    {
        // The tapped lot comes first, then free lots of the same size by distance; at equal
        // distance the lower index wins, so from lot 4 lot 3 precedes lot 5. Expected zones go to
        // whichever has the fewest units, ties falling to Residential, then Business, then
        // Service. With "6R 0B 1B" the units are R4 B2 S0, so lot 3 gets S, lot 2 S, lot 4 B (tied
        // at 2 with S) and lot 5 S.
        foreach (var (index, zone) in Lots(owned))
        {
            TestCity.Buy(index, zone);
        }
        Player.tutStep = -1;
        Player.coins = coins;
        var lot = TestCity.Lot(tapped);
        var panel = Open<EmptyFocus>(lot);
        var bought = Lots(expected);
        // Read before the tap, because the purchase closes the panel and destroys its object.
        var offer = panel.bulkLotCost;
        Assert.Equal("Buy & Auto-Zone " + bought.Count + " " + (lot.IsLarge ? "Large" : "Small") + " Lots", panel.bulkBtnText.text);

        var spent = Spent(() => Tap(panel.bulkButton));

        Assert.Equal(offer, spent, 6);
        foreach (var (index, zone) in bought)
        {
            Assert.Equal(zone, TestCity.Lot(index).type);
            Assert.Equal(2, TestCity.Lot(index).rawLotLvl);
        }
        // Ordinary lots of the tapped size that were neither owned before nor expected to be
        // bought. They must still be at raw level 1, which catches a purchase that takes too many.
        var untouched = city.lots.Where(l => !l.IsSpecial() && l.lotSize == lot.lotSize)
            .Where(l => Lots(owned).All(o => TestCity.Lot(o.index) != l) && bought.All(b => TestCity.Lot(b.index) != l));
        Assert.All(untouched, l => Assert.Equal(1, l.rawLotLvl));
        AssertClosed(panel);
    }

    [Fact]
    public void BulkBuyWithNothingAffordableDoesNothing()
    {
        Player.tutStep = -1;
        // Less than the 2,000 of the first lot, so not even one purchase can be offered.
        Player.coins = 1_000;
        var panel = Open<EmptyFocus>(TestCity.Lot(0));

        Tap(panel.bulkButton);

        Assert.False(panel.bulkButton.interactable);
        Assert.Equal(Theme.DisabledInk, panel.bulkBtnText.color);
        Assert.All(city.lots.Where(l => !l.IsSpecial()), l => Assert.Equal(1, l.rawLotLvl));
        Assert.Equal(panel.gameObject, Hud.instance!.showingMenu);
    }

    /// <summary>
    /// The price is level / 10 in whole numbers plus 1, times four for a large lot. Level 19 on
    /// large lot 6 gives (1 + 1) × 4 = 8, and level 20 gives (2 + 1) × 4 = 12.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 1)]
    [InlineData(6, 9, 4)]
    [InlineData(0, 10, 2)]
    [InlineData(6, 10, 8)]
    [InlineData(6, 19, 8)]
    [InlineData(6, 20, 12)]
    public void BuxUpgradeCostsOneBuxPerStartedTenLevelsFourOnALargeLot(int lotIndex, int level, int price)
    {
        var panel = Open<BuildingFocus>(Built(lotIndex, ZoneType.Business, level));

        Assert.Equal(price, panel.buxUpgradeCost);
        Assert.Equal("<sprite=2>" + price, panel.buxUpgradePrice.text);
    }

    /// <summary>
    /// The price is 1 at level 9 and 3 at level 20. The halves do not reach it: 0.5 counts as 0 and
    /// 2.5 as 2, as rounding halves to even gives, while 0.6 counts as 1 and 2.51 as 3.
    /// </summary>
    [Theory]
    [InlineData(0.5, 9, false)]
    [InlineData(0.6, 9, true)]
    [InlineData(2.5, 20, false)]
    [InlineData(2.51, 20, true)]
    public void BuxUpgradeIsEnabledWhenTheRoundedBuxCoverThePrice(double bux, int level, bool enabled)
    {
        Player.bux = bux;

        var panel = Open<BuildingFocus>(Built(0, ZoneType.Residential, level));

        Assert.Equal(enabled, panel.buxUpgradeButton.interactable);
    }

    [Fact]
    public void BuxUpgradeRaisesTheLevelAtOnceAndKeepsThePanelOpen()
    {
        Player.bux = 10;
        var lot = Built(0, ZoneType.Service, 9);
        var panel = Open<BuildingFocus>(lot);

        Tap(panel.buxUpgradeButton);

        // Level 9 costs 1 bux. Reaching level 10 starts the next ten levels, so the open panel
        // must refresh its price to 2.
        Assert.Equal(9, Player.bux);
        Assert.Equal(10, lot.lotLvl);
        Assert.False(lot.isBuilding());
        Assert.False(lot.IsEmpty());
        Assert.Equal("Level 10", panel.buildingLevelText.text);
        Assert.Equal("<sprite=2>2", panel.buxUpgradePrice.text);
        // The upgrade may swap the model shown, but must not leave a second one beside it in the
        // slot.
        Assert.Equal(1, panel.modelPos.childCount);
        Assert.Equal(panel.gameObject, Hud.instance!.showingMenu);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BulldozeAsksFirstAndOnlyABulldozeAnswerEmptiesTheLot(bool confirm)
    {
        var lot = Built(0, ZoneType.Residential, 5);
        // Marked historical so that both outcomes are visible: bulldozing clears the mark and
        // cancelling keeps it.
        lot.historical = true;
        // Building and owned count are captured before the dialog opens. After a cancel the lot
        // must hold this very object, not an equal new one.
        var building = lot.building;
        var ownedBefore = city.smallLotsOwned;
        var panel = Open<BuildingFocus>(lot);

        Tap(panel.bulldozeButton);
        var dialog = NavController.activeDlgCont;
        Assert.NotNull(dialog);
        Assert.Equal("Bulldoze Lot?", dialog.stub!.title);
        Assert.Equal("Bulldozing this lot will make it empty, level 1 and require re-purchasing!", dialog.stub.body);
        Assert.Equal(("Cancel", "Bulldoze"), (dialog.stub.leftOption, dialog.stub.rightOption));
        // Opening the dialog alone must leave the lot as it was; only the answer may empty it.
        Assert.False(lot.IsEmpty());
        // Tap aims at where the button is at that moment, so the dialog gets ten frames before it
        // is answered, and ten more pass before the result is checked.
        Step(10);
        Tap((confirm ? dialog.rightButtonObj : dialog.leftButtonObj).GetComponent<Button>()!);
        Step(10);

        if (confirm)
        {
            Assert.True(lot.IsEmpty());
            Assert.Equal(1, lot.rawLotLvl);
            Assert.False(lot.historical);
            Assert.Equal(ownedBefore - 1, city.smallLotsOwned);
            AssertClosed(panel);
        }
        else
        {
            Assert.Same(building, lot.building);
            Assert.Equal(5, lot.rawLotLvl);
            Assert.True(lot.historical);
            Assert.Equal(ownedBefore, city.smallLotsOwned);
            Assert.Equal(panel.gameObject, Hud.instance!.showingMenu);
        }
    }

    [Fact]
    public void HistoricalToggleFlipsTheLotAndTicksTheBox()
    {
        var lot = Built(0, ZoneType.Business, 3);
        var panel = Open<BuildingFocus>(lot);
        // Sprite 3 is the box while the lot is not historical and sprite 4 while it is; the rest
        // of the label does not change.
        Assert.Equal("  <sprite=3><b>Historical</b>\n<size=-10><color=#666666>Locks lot to current building", panel.histBtnTxt.text);

        Tap(panel.historicalButton);
        Assert.True(lot.historical);
        Assert.Equal("  <sprite=4><b>Historical</b>\n<size=-10><color=#666666>Locks lot to current building", panel.histBtnTxt.text);

        Tap(panel.historicalButton);
        Assert.False(lot.historical);
        Assert.StartsWith("  <sprite=3>", panel.histBtnTxt.text);
    }

    [Fact]
    public void TheModelTurnsSlowlyUntilTheFingerTurnsIt()
    {
        var panel = Open<BuildingFocus>(Built(0, ZoneType.Residential, 2));
        var model = panel.bmodel!.transform;
        var slot = panel.modelPos.gameObject.GetComponent<RectTransform>()!.ScreenRect().center;

        var start = Turning.Yaw(model);
        // Thirty frames make up one second of game time here, the span over which the model turns
        // three degrees by itself.
        Step(30);
        var slowTurn = Turning.Yaw(model) - start;
        // The heading is read again once the finger is down, so the slow turning before the touch
        // does not count towards the drag.
        Frame(new Touch(0, TouchPhase.Began, slot));
        var grabbed = Turning.Yaw(model);
        Frame(new Touch(0, TouchPhase.Moved, slot + new Vector2(30, 0)));
        Frame(new Touch(0, TouchPhase.Ended, slot + new Vector2(30, 0)));
        var dragged = Turning.Yaw(model) - grabbed;
        // Another second without touches. The heading must stay where the drag left it, because
        // the first drag switches the automatic turning off for good in this panel.
        Step(30);

        // Three degrees in a second of game time; a drag of 30 pixels turns it 30 degrees the other way.
        Assert.Equal(3, slowTurn, 0.2);
        Assert.Equal(-10 * slowTurn, dragged, 0.5);
        Assert.False(panel.rotateModel);
        Assert.Equal(grabbed + dragged, Turning.Yaw(model), 0.01);
    }

    /// <summary>
    /// The sign is reversed: a negative value means high demand. Each step is worth 10% of
    /// earnings, so -2 gives +20% and 2 gives -20%.
    /// </summary>
    [Theory]
    [InlineData(-2, "Very High (+20% earnings)")]
    [InlineData(-1, "High (+10% earnings)")]
    [InlineData(0, "Normal")]
    [InlineData(1, "Low (-10% earnings)")]
    [InlineData(2, "Very Low (-20% earnings)")]
    public void StatsShowTheZonesDemandAndItsEffect(int demand, string shown)
    {
        var lot = Built(0, ZoneType.Residential, 4);
        city.demandRes = demand;

        var panel = Open<BuildingFocus>(lot);

        var lines = panel.buildingStatsText.text.Split('\n');
        Assert.StartsWith("<color=#555555>Earning:</color> ", lines[0]);
        Assert.EndsWith("/sec</color>", lines[0]);
        Assert.Equal("<color=#555555>Demand:</color> " + shown, lines[1]);
    }

    [Fact]
    public void SpecialBuildingShowsItsBoostAndProductionCounter()
    {
        var lot = Built(0, ZoneType.Business, 12);
        Player.buildings["32x056"] = 1;
        // Emptying the lot this way removes the building but leaves the level at 12, on which the
        // counter below depends. The Bulldoze button, by contrast, also resets the level to 1.
        lot.MakeEmpty();
        lot.SetBuilding(BuildingDefs.infoWithFab("32x056"));
        // 250 seconds at level 12: a hundredth of the level per second.
        lot.constructTime = GameClock.Now.AddSeconds(-250);

        var panel = Open<BuildingFocus>(lot);

        Assert.Equal("Hilltop Grill (Special)", panel.buildingNameText.text);
        var lines = panel.buildingStatsText.text.Split('\n');
        Assert.Equal("<color=#555555>Special Boost:</color><color=#008331FF> +100%</color>", lines[2]);
        // 250 seconds × 12 / 100 = 30. The counter would need more than 258 seconds to reach 31,
        // so the few frames that Open runs do not disturb it.
        Assert.Equal("<color=#555555>Burgers sold:</color> 30", lines[3]);
    }

    [Fact]
    public void ShareWritesTheCapturedPictureAsSharePng()
    {
        using var folder = new TempFolder();
        // The shared picture is written below the data folder, so that is pointed at a temporary
        // one; Dispose points it back.
        DataFolder.Use(folder.path);
        var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.AddComponent<TouchCamera>();
        var panel = Open<BuildingFocus>(Built(0, ZoneType.Residential, 2));
        var name = panel.focusLot!.buildingInfo!.Name;
        var lines = new List<string>();
        // Listening starts before the tap so that the line logged when sharing completes is
        // caught.
        using var listening = Log.Listen(lines.Add);

        Tap(panel.shareButton);
        // The tap only queues a capture request. The test takes it from the queue and plays the
        // screen's part by calling onCaptured itself.
        var requests = ScreenCapture.TakePending();
        var request = Assert.Single(requests);
        Assert.False(request.square);
        var captured = folder.File("capture.png");
        // Three arbitrary bytes rather than a picture. Finding the same bytes in the shared file
        // shows that the captured file's content is passed on unchanged.
        File.WriteAllBytes(captured, new byte[] { 1, 2, 3 });
        var image = new CapturedImage(1, 1, new byte[4], captured);
        request.onCaptured(image);

        var share = Path.Combine(folder.path, QMShareManager.ShareFileName);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(share));
        Assert.Same(image, panel.pendingScreenshot);
        Assert.Contains(lines, l => l.Contains(share, StringComparison.Ordinal) && l.Contains("Check out my " + name + " in Voxbury!", StringComparison.Ordinal));
    }

    /// <summary>
    /// Either the infinite flag or remaining boost time doubles the speed, and with it both
    /// earnings figures.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(false, 100, 2)]
    [InlineData(true, 0, 2)]
    public void PowerPlantShowsItsEarningsAtTheGameSpeed(bool infinite, double boostLeft, int speed)
    {
        // The large lot counts as one lot for the plant's earnings, unlike in the zone shares,
        // where it weighs four units.
        TestCity.Buy(0, ZoneType.Business);
        TestCity.Buy(6, ZoneType.Residential);
        Player.infinite = infinite;
        Player.boostLeft = boostLeft;

        var panel = Open<SpecialBuildingFocus>(TestCity.Lot(PowerLot));

        // Level 1 with two owned lots: 1 × 2 × 50 per lot, twice that in all.
        Assert.Equal("Level 1", panel.buildingLevelText.text);
        Assert.Equal(SpecialBuildingFocus.PowerStatsText(100 * speed, 200 * speed), panel.buildingStatsText.text);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("building")]
    [InlineData("power")]
    public void BackKeyClosesThePanelWithoutQuitting(string kind)
    {
        // Declared as Component because the three arms open different panel types.
        Component panel = kind switch
        {
            "empty" => Open<EmptyFocus>(TestCity.Lot(0)),
            "building" => Open<BuildingFocus>(Built(0, ZoneType.Residential, 2)),
            _ => Open<SpecialBuildingFocus>(TestCity.Lot(PowerLot)),
        };

        // Frame feeds only touches, so the frame is put together by hand here: begin it, press the
        // key, then step.
        InputFeed.BeginFrame();
        InputFeed.PressBack();
        test.Step();

        AssertClosed(panel);
        // The back key is used up by the open panel and must not reach the application as a wish
        // to quit; the build button is then visible again.
        Assert.False(Application.quitRequested);
        Assert.True(Hud.instance!.buildButton.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1080, 1920, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(900, 1000, true)]
    public void TheCardShrinksOnlyToStayOnScreenClearOfTheTopCard(int width, int height, bool shrunk)
    {
        // The HUD was built at 540 × 960, so it has to adapt to the new size in the frames that
        // Built and Open run.
        Screen.width = width;
        Screen.height = height;
        var panel = Open<BuildingFocus>(Built(0, ZoneType.Residential, 2));

        var card = panel.card.ScreenRect();

        Assert.InRange(card.yMin, 0, height);
        Assert.InRange(card.xMin, 0, width);
        Assert.InRange(card.xMax, 0, width);
        Assert.False(HudLayoutTests.Overlap(card, Hud.instance!.topBar.ScreenRect()), $"card {card} over the top card");
        // The height the card would have on screen at the canvas scale alone. A smaller measured
        // height means the card was scaled down further; 0.01 pixel absorbs float error.
        var fullHeight = panel.card.rect.height * Hud.instance.canvasRT.transform.lossyScale.Y;
        Assert.Equal(shrunk, card.height < fullHeight - 0.01f);
    }

    /// <summary>
    /// On a window too short for the card at a readable size, the card stops shrinking, takes the room's width under
    /// the top card and scrolls: dragged up, its foot comes into view.
    /// </summary>
    [Theory]
    [InlineData(480, 480)]
    [InlineData(960, 400)]
    public void OnAShortWindowTheCardScrollsRatherThanShrinkPastReading(int width, int height)
    {
        Screen.width = width;
        Screen.height = height;
        var panel = Open<BuildingFocus>(Built(0, ZoneType.Residential, 2));
        // The card sits directly inside the scrolling area, which is enabled only when shrinking
        // is not enough.
        var scroll = panel.card.parentRect!.GetComponent<ScrollRect>()!;
        var top = Hud.instance!.topBar.ScreenRect();

        var card = panel.card.ScreenRect();
        Assert.True(scroll.enabled, $"card {card} does not scroll at {width}x{height}");
        Assert.False(HudLayoutTests.Overlap(scroll.GetComponent<RectTransform>()!.ScreenRect(), top), "the scrolling room reaches over the top card");
        Assert.True(card.width > Theme.CardWidth * Hud.instance.canvasRT.transform.lossyScale.X, $"card {card} keeps its narrow width");
        // Screen y grows upwards, so a negative yMin puts the card's foot below the bottom edge
        // and scrolling is really needed.
        Assert.True(card.yMin < 0, $"card {card} fits after all");

        // A distance far beyond the card's length, so this also checks that scrolling stops at the
        // end: the foot must rest in the lower half of the screen instead of leaving over the top.
        scroll.ScrollBy(10_000);
        // Brings the layout up to date at once, without a frame, before the card's position is
        // read.
        Canvas.ForceUpdateCanvases();
        Assert.InRange(panel.card.ScreenRect().yMin, 0, height / 2f);
    }

    static Button ZoneButton(EmptyFocus panel, ZoneType zone) => zone switch
    {
        ZoneType.Residential => panel.residentialButton,
        ZoneType.Business => panel.businessButton,
        _ => panel.serviceButton,
    };

    /// <summary>
    /// The last character is the zone and all before it the index, so "6B 0R" gives (6, Business)
    /// and (0, Residential). A letter other than B or R means Service, and an empty string gives an
    /// empty list.
    /// </summary>
    static List<(int index, ZoneType zone)> Lots(string list) =>
        list.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => (int.Parse(p[..^1]), p[^1] switch { 'B' => ZoneType.Business, 'R' => ZoneType.Residential, _ => ZoneType.Service }))
            .ToList();

    /// <summary>The model's heading about the vertical axis, in degrees.</summary>
    static void AssertClosed(Component panel)
    {
        // Closed means both that the HUD no longer shows a menu and that the panel's object is
        // gone, not just hidden.
        Assert.Null(Hud.instance!.showingMenu);
        Assert.True(panel.gameObject.destroyed);
    }

    /// <summary>Coins the action took, leaving out what the city earned meanwhile.</summary>
    static double Spent(Action action)
    {
        // Earnings raise coins and totalEarn alike, so their difference moves only with spending.
        // With 10,000 coins, a purchase of 2,000 and 5 earned meanwhile, it goes from 10,000 to
        // 8,005 - 5 = 8,000, giving 2,000.
        var before = Player.coins - City.totalEarn;
        action();
        return before - (Player.coins - City.totalEarn);
    }

    /// <summary>A lot bought, its first construction finished, then set to the level.</summary>
    Lot Built(int index, ZoneType zone, int level)
    {
        // Construction is finished before the level is set, so the panel meets a completed
        // building at exactly the level asked for.
        var lot = TestCity.Buy(index, zone);
        test.FinishConstructions();
        lot.lotLvl = level;
        return lot;
    }

    T Open<T>(Lot lot) where T : Component
    {
        Hud.ShowBuildingFocus(lot);
        // Fails the test when no menu is showing or when the HUD chose another kind of panel for
        // this lot.
        var panel = Hud.instance!.showingMenu?.GetComponent<T>();
        Assert.NotNull(panel);
        // Past the opening animation, so taps land where the buttons rest.
        Step(10);
        return panel;
    }

    void Tap(Component target)
    {
        // The touch goes through the game's input handling instead of calling the button's
        // handler, so a disabled button ignores it as it would for a player. Press and release
        // take a frame each, and a last one runs with the finger gone.
        var at = target.GetComponent<RectTransform>()!.ScreenRect().center;
        Frame(new Touch(0, TouchPhase.Began, at));
        Frame(new Touch(0, TouchPhase.Ended, at));
        Frame();
    }

    void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    void Frame(params Touch[] touches)
    {
        // The order matters: the feed begins a new frame, receives its touches, and only then does
        // the game step and read them. Without arguments the list is empty, so no touch carries
        // over from the frame before.
        InputFeed.BeginFrame();
        InputFeed.SetTouches(touches);
        test.Step();
    }
}
