/*
 * Checks the building shop: unlock prices and the daily sale, which category opens, browsing,
 * buying, and how the model turns. Most tests create the panel directly with Open on the city made
 * in the constructor. Those that need the HUD, dialogs or touches start PanelScene instead and
 * step frames. What is locked follows from Player.buildings and the sale from a PlayerPrefs key,
 * so both are set before the shop is opened.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Game.UI.Kit;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

[Collection(GameStateCollection.Name)]
public sealed class BuildingShopTests
{
    public BuildingShopTests()
    {
        TestCity.Create();
        TextMetrics.UseDefaults();
    }

    static BuildingRow Special(int boost, int size) => new(size, "x", ZoneType.Service, "1-100", "x", Boost: boost);

    /// <summary>
    /// Makes the panel without the HUD; InitCategory then picks the list and the focused building,
    /// so the shop can be read without stepping a frame.
    /// </summary>
    static BuildingShop Open(bool locked, bool orig, BuildingRow? start = null)
    {
        var shop = Panel.Create<BuildingShop>("shop");
        shop.InitCategory(locked, orig, start);
        return shop;
    }

    /// <summary>
    /// Leaves no special building locked, which empties the shop's locked category.
    /// </summary>
    static void UnlockAll()
    {
        foreach (var row in BuildingDefs.BuildingInfoList(true, false))
        {
            Player.buildings[row.Fab] = 1;
        }
    }

    /// <summary>
    /// The price is not proportional to either value: at boost 100, twice the size costs over four
    /// times as much, and at size 32, half the boost costs less than half. A boost of 1 ends up at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(100, 32, 300)]
    [InlineData(100, 64, 1250)]
    [InlineData(50, 32, 125)]
    [InlineData(1, 32, 0)]
    public void UnlockCostRoundsDownToAMultipleOf25(int boost, int size, int cost) =>
        Assert.Equal(cost, BuildingShop.UnlockCost(Special(boost, size)));

    [Fact]
    public void ARegularBuildingCostsNothing() => Assert.Equal(0, BuildingShop.UnlockCost(new BuildingRow(32, "x", ZoneType.Residential, "1-100", "x")));

    [Theory]
    [InlineData(false, 1.0)]
    [InlineData(true, 0.75)]
    public void TodaysSaleBuildingCostsThreeQuartersWithItsFraction(bool onSale, double share)
    {
        // Prices are multiples of 25, and three quarters of one that is not a multiple of 100 has
        // a fraction, such as 93.75 for 125. A sale price rounded to whole bux would therefore
        // fail here.
        var row = BuildingShop.SpecialList(true).First(r => BuildingShop.UnlockCost(r) % 100 != 0);
        if (onSale)
        {
            PlayerPrefs.SetString(City.SaleFabKey, row.Fab);
        }

        var shop = Open(true, false, row);

        Assert.Equal(share * BuildingShop.UnlockCost(row), shop.focusCost);
        Assert.Equal(onSale, shop.header.title.text.EndsWith(" (25% OFF!)", StringComparison.Ordinal));
    }

    /// <summary>
    /// An empty category gives way to the other: asking for locked buildings with everything
    /// unlocked shows the unlocked ones, and asking for unlocked ones with none there shows the
    /// locked. In the last row the original list is shown although lockedCat is true.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(false, false, true, true)]
    public void TheCategoryShownFollowsWhatIsThere(bool askLocked, bool unlockEverything, bool lockedShown, bool origAsked)
    {
        if (unlockEverything)
        {
            UnlockAll();
        }

        var shop = Open(askLocked, origAsked);

        Assert.Equal(lockedShown, shop.lockedCat);
        Assert.Equal(origAsked ? shop.origInfos : lockedShown ? shop.lockedInfos : shop.unlockedInfos, shop.Current);
        // lockedCat alone does not bring up the unlock button; it stays hidden while the original
        // list is shown.
        Assert.Equal(lockedShown && !origAsked, shop.upgradeButton.gameObject.activeSelf);
        Assert.Same(shop.Current[0], shop.focusDSO);
    }

    [Fact]
    public void BrowsingWrapsAroundBothEnds()
    {
        var shop = Open(true, false);
        var list = shop.Current;

        // The shop opens on the first building, so one step left must land on the last and one
        // step right must return.
        shop.LeftTapped();
        Assert.Same(list[^1], shop.focusDSO);
        shop.RightTapped();
        Assert.Same(list[0], shop.focusDSO);
        Assert.Equal("1 of " + list.Count, shop.header.subtitle!.text);
    }

    [Fact]
    public void SpecialBuildingsAreCheapestFirstThenServiceResidentialBusiness()
    {
        var list = BuildingShop.SpecialList(true);

        for (var i = 1; i < list.Count; i++)
        {
            var (a, b) = (list[i - 1], list[i]);
            var cost = BuildingShop.UnlockCost(a).CompareTo(BuildingShop.UnlockCost(b));
            // At equal cost the types must not rise in enum value, which puts service before
            // residential before business.
            Assert.True(cost < 0 || (cost == 0 && a.Type >= b.Type), a.Fab + " before " + b.Fab);
        }
    }

    [Theory]
    [InlineData(10_000.0, true)]
    [InlineData(0.0, false)]
    public void UnlockingChargesOnceAndOnlyWhenTheBuxCover(double bux, bool enabled)
    {
        Player.bux = bux;
        var shop = Open(true, false);
        var fab = shop.focusDSO!.Fab;
        Assert.Equal(enabled, shop.upgradeButton.button.interactable);
        if (!enabled)
        {
            return;
        }

        shop.UpgradeTapped();
        // The second tap comes with the building already unlocked and must neither charge again
        // nor raise its count.
        shop.UpgradeTapped();

        Assert.Equal(bux - shop.focusCost, Player.bux);
        Assert.Equal(1, Player.buildings[fab]);
        Assert.Equal("Unlocked!", shop.upgradeButton.title!.text);
        Assert.False(shop.upgradeButton.button.interactable);
    }

    [Fact]
    public void TheSalesViewButtonOpensTheShopOnTheBuildingOnSale()
    {
        var scene = PanelScene.Open();
        var locked = BuildingShop.SpecialList(true);
        // Taken from the middle of the list, so a shop that just opened on its first building
        // would not pass.
        var row = locked[locked.Count / 2];
        PlayerPrefs.SetString(City.SaleFabKey, row.Fab);
        City.TrySpecialBldSale();
        scene.Step();

        // Selection 1 is the dialog's view button; the frame after it lets the HUD bring up the
        // shop.
        NavController.CurrentDialog()!.stub!.InvokeSelection(1);
        scene.Step();

        var shop = PanelScene.Showing<BuildingShop>();
        Assert.Same(row, shop.focusDSO);
        Assert.True(shop.lockedCat);
        Assert.Equal(0.75 * BuildingShop.UnlockCost(row), shop.focusCost);
        Assert.Equal(locked.Count / 2 + 1 + " of " + locked.Count, shop.header.subtitle!.text);
    }

    [Fact]
    public void TheModelTurnsSlowlyUntilDraggedAndTheNextBuildingTurnsAgain()
    {
        var scene = PanelScene.Open();
        Hud.ShowBuildingShop(true, false, null);
        scene.Step();
        var shop = PanelScene.Showing<BuildingShop>();
        // The centre of the model's slot on screen, so that the touch starts on the model.
        var slot = shop.modelPos.GetComponent<RectTransform>()!.ScreenRect().center;
        // Feeds one touch phase and runs one frame with it, since the drag is worked out from
        // touches in successive frames.
        void Frame(TouchPhase phase, Vector2 at)
        {
            InputFeed.BeginFrame();
            InputFeed.SetTouches([new Touch(0, phase, at)]);
            scene.Step();
        }

        var start = Turning.Yaw(shop.bmodel!.transform);
        scene.Step(30);
        var slowTurn = Turning.Yaw(shop.bmodel.transform) - start;
        Frame(TouchPhase.Began, slot);
        var grabbed = Turning.Yaw(shop.bmodel.transform);
        Frame(TouchPhase.Moved, slot + new Vector2(20, 0));
        Frame(TouchPhase.Ended, slot + new Vector2(20, 0));
        scene.Step(30);
        // Includes 30 frames after the release: had the slow turn resumed, its 3 degrees would
        // show up and break the tolerance of 0.5.
        var afterDrag = Turning.Yaw(shop.bmodel.transform) - grabbed;
        shop.RightTapped();
        // Read through shop.bmodel again, because moving to the next building shows another model
        // with its own yaw.
        var next = Turning.Yaw(shop.bmodel!.transform);
        scene.Step(30);

        // Undragged, the model turns 3 degrees in 30 frames, or 0.1 a frame; dragging 20 to the
        // right turns it 20 degrees the negative way.
        Assert.Equal(3, slowTurn, 0.2);
        Assert.Equal(-20, afterDrag, 0.5);
        Assert.Equal(3, Turning.Yaw(shop.bmodel.transform) - next, 0.2);
    }
}
