/*
 * Opens the car, plane, boat and bank lists through the HUD and checks what they show and what a
 * tap does to the static game state. Each test calls Start to build the city, the event system and
 * the HUD, sets City and Player values, and then opens a list with Open or OpenKind. Time moves
 * through Frame, which hands the touches to InputFeed and steps the city once; Open, Settle and
 * Tap are built on it. Tests that change coins while a list is open run a frame before they tap.
 */
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Game.UI.Kit;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

/// <summary>The vehicle and bank lists opened through the HUD over the small test city on a 540 × 960 screen.</summary>
[Collection(GameStateCollection.Name)]
public sealed class VehicleListTests : IDisposable
{
    /// <summary>
    /// These are the numbers TestCity.Lot takes, so they must match the lots TestCity builds as
    /// bank and parking garage.
    /// </summary>
    const int BankLot = 8;
    const int ParkingLot = 11;

    /// <summary>
    /// Null until Start runs, so a test that calls Frame first fails with a null reference.
    /// </summary>
    TestCity test = null!;

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards. Touches and text
    /// metrics are static and would otherwise carry over into the next test.
    /// </summary>
    public void Dispose()
    {
        InputFeed.Reset();
        TextMetrics.UseDefaults();
    }

    /// <summary>
    /// The screen size is set before the HUD exists, and the templates are registered before the
    /// first frame, so that this frame already has both. Tests of spacecraft and rovers pass level
    /// 10, a city on the moon.
    /// </summary>
    void Start(int cityLvl = 1)
    {
        TextMetrics.UseDefaults();
        Screen.width = 540;
        Screen.height = 960;
        test = TestCity.Create(cityLvl: cityLvl);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        new SceneObject("HUD").AddComponent<Hud>();
        GameTemplates.RegisterAll();
        Frame();
    }

    /// <summary>
    /// The menu is read as soon as show returns, so the HUD must set showingMenu at once and not on
    /// a later frame.
    /// </summary>
    T Open<T>(Action show) where T : Panel
    {
        show();
        var panel = Hud.instance!.showingMenu?.GetComponent<T>();
        Assert.NotNull(panel);
        // Past the opening animation, so taps land where the buttons rest.
        for (var i = 0; i < 10; i++)
        {
            Frame();
        }
        return panel;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(24)]
    public void BoughtCarsShowNoPriceTheNextIsForSaleAndTheRestAreDimmed(int unlocked)
    {
        Start();
        City.carsUnlocked = unlocked;
        // The coins match the next car's price exactly, so its button must work with nothing to
        // spare. With 2 cars owned, rows 0 and 1 have no button, row 2 can be tapped, and the rows
        // from 3 on show a price but are locked.
        Player.coins = unlocked < 24 ? City.CarCost(unlocked) : 0;

        var list = Open<CarList>(Hud.ShowCarList);

        var rows = list.list.Rows.Take(CarDefs.infos.Count).ToList();
        Assert.Equal(CarDefs.infos.Select(r => r.Name), rows.Select(r => r.title.text));
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            Assert.Equal(i >= unlocked, row.button.gameObject.activeSelf);
            Assert.Equal(i > unlocked, row.locked);
            if (i >= unlocked)
            {
                var price = City.CarCost(i);
                Assert.Equal("<sprite=1>" + Hud.PreSufStr(price) + Hud.NumSuffix(price, false), row.button.text);
                Assert.Equal(i == unlocked, row.button.button.interactable);
            }
        }
    }

    /// <summary>Once the last plane or boat is bought, every one is listed as owned and, however rich the player, none is for sale.</summary>
    [Theory]
    [InlineData("plane", 6)]
    [InlineData("boat", 5)]
    public void WithEveryPlaneOrBoatOwnedNothingIsLeftToBuy(string kind, int all)
    {
        Start(cityLvl: 10);
        City.planesUnlocked = kind == "plane" ? all : 0;
        City.boatsUnlocked = kind == "boat" ? all : 0;
        Player.coins = 1e300;

        VehicleList list = kind == "plane" ? Open<PlaneList>(Hud.ShowPlaneList) : Open<BoatList>(Hud.ShowBoatList);

        // Rows that are switched off are left out, so a spare row would not count as a vehicle.
        var shown = list.list.Rows.Where(r => r.gameObject.activeSelf).ToList();
        Assert.Equal(all, shown.Count);
        Assert.All(shown, r => Assert.False(r.button.gameObject.activeSelf));
    }

    [Fact]
    public void NextCarWaitsForTheCoinsAndBuyingItMovesTheSaleOn()
    {
        Start();
        City.carsUnlocked = 2;
        // Rows count from 0, so with two cars owned row 2 is the next one. One coin short keeps
        // its button dead; later the 10 coins above the price must be left over, which shows the
        // price is taken exactly once.
        Player.coins = City.CarCost(2) - 1;
        var list = Open<CarList>(Hud.ShowCarList);
        Assert.False(list.list.Rows[2].button.button.interactable);

        Player.coins = City.CarCost(2) + 10;
        // The list is already open and needs a frame to notice the new coins before the tap.
        Frame();
        Tap(list.list.Rows[2].button);

        Assert.Equal(3, City.carsUnlocked);
        Assert.Equal(10, Player.coins, 6);
        Assert.False(list.list.Rows[2].button.gameObject.activeSelf);
        Assert.True(CarList.carUnlocked);
    }

    /// <summary>A cost upgrade bought while a cached list is closed: reopened, every price still for sale is the new one.</summary>
    [Theory]
    [InlineData("car", "ecarcost")]
    [InlineData("plane", "eacost")]
    [InlineData("boat", "ebcost")]
    public void PricesFollowACostUpgradeBoughtWhileTheListWasClosed(string kind, string upgrade)
    {
        Start(cityLvl: 10);
        // With one of each owned, row 0 is sold and rows 1 to 3 still carry a price to compare.
        City.carsUnlocked = City.planesUnlocked = City.boatsUnlocked = 1;
        var list = OpenKind(kind);
        // The text is kept rather than the row, since reopening a cached list can rewrite the same
        // row.
        var before = list.list.Rows[1].button.text;
        list.CloseTapped();
        Settle();

        Player.bux = 1e9;
        Assert.True(Upgrades.Buy(UpgradeDefs.items.Single(r => r.Id == upgrade)).Done);
        list = OpenKind(kind);

        // The loop below would also pass if the upgrade had changed no price, so the text must
        // first differ from the old one.
        Assert.NotEqual(before, list.list.Rows[1].button.text);
        for (var i = 1; i < 4; i++)
        {
            Assert.Equal("<sprite=1>" + Hud.Amount(list.Price(i)), list.list.Rows[i].button.text);
        }
    }

    /// <summary>Every list counts the vehicles owned, and a list that earns nothing says what would change that.</summary>
    [Theory]
    [InlineData("car", 0, 0, "Cars Owned: 0", "earning  <sprite=1>0/sec: unlock one below")]
    [InlineData("car", 3, 0, "Cars Owned: 3", "earning  <sprite=1>0/sec: buy \"Low-G License Fee\" in Upgrades")]
    [InlineData("car", 3, 15, "Cars Owned: 3", "earning  <sprite=1>45/sec")]
    [InlineData("plane", 2, 0, "Spacecraft Owned: 2", "earning  <sprite=1>0/sec: buy \"Orbit Fees\" in Upgrades")]
    [InlineData("boat", 1, 0, "Rovers Owned: 1", "earning  <sprite=1>0/sec: buy \"Mining Profits\" in Upgrades")]
    public void HeaderCountsOwnedVehiclesAndExplainsAZeroEarning(string kind, int owned, double fee, string title, string subtitle)
    {
        Start(cityLvl: 10);
        City.carsUnlocked = City.planesUnlocked = City.boatsUnlocked = owned;
        // The fee goes straight into the upgrade variable, without a purchase. Three cars at 15
        // each give the expected 45/sec. At a fee of 0 the hint depends on the count: unlock one
        // when none is owned, otherwise buy the named upgrade.
        UpgradeDefs.IncVar(UpgradeVar.CarEarnAmt, fee);

        var list = OpenKind(kind);

        Assert.Equal(title, list.header.title.text);
        Assert.Equal(subtitle, list.header.subtitle!.text);
    }

    /// <summary>
    /// A kind other than car or plane opens the boat list, so a misspelt test value is not reported
    /// here.
    /// </summary>
    VehicleList OpenKind(string kind) => kind switch
    {
        "car" => Open<CarList>(Hud.ShowCarList),
        "plane" => Open<PlaneList>(Hud.ShowPlaneList),
        _ => Open<BoatList>(Hud.ShowBoatList),
    };

    /// <summary>
    /// Lets a closed list finish closing before the next one is opened.
    /// </summary>
    void Settle()
    {
        for (var i = 0; i < 20; i++)
        {
            Frame();
        }
    }

    [Fact]
    public void TappingTheParkingGarageOpensTheCarList()
    {
        Start();
        Hud.instance!.lastToggleTicks = 0;

        // The hit goes straight to the city, past camera and touch input, so this covers the way
        // from the lot's collider to the menu. No frame runs in between.
        TestCity.city.HandleRayHits([new RaycastHit { collider = TestCity.Lot(ParkingLot).GetComponent<BoxCollider>()!, distance = 1 }]);

        Assert.NotNull(Hud.instance.showingMenu?.GetComponent<CarList>());
    }

    [Fact]
    public void MoonListsNameSpacecraftAndRoversFromTheirWorldColumns()
    {
        Start(cityLvl: 10);
        City.planesUnlocked = 3;
        City.boatsUnlocked = 1;

        var planes = Open<PlaneList>(Hud.ShowPlaneList);

        Assert.Equal("Spacecraft Owned: 3", planes.header.title.text);
        Assert.Equal(PlaneDefs.infos.Select(r => r.Moon.Name), planes.list.Rows.Take(6).Select(r => r.title.text));
        Assert.Equal(PlaneDefs.infos[0].Moon.Desc, planes.list.Rows[0].text.text);
        // Three are owned, so index 3 is the next for sale.
        Assert.Equal("<sprite=1>" + Hud.PreSufStr(City.PlaneCost(3)) + Hud.NumSuffix(City.PlaneCost(3), false), planes.list.Rows[3].button.text);
        planes.CloseTapped();
        Settle();

        var boats = Open<BoatList>(Hud.ShowBoatList);
        Assert.Equal("Rovers Owned: 1", boats.header.title.text);
        Assert.Equal(BoatDefs.infos.Select(r => r.Moon.Name), boats.list.Rows.Take(5).Select(r => r.title.text));
    }

    /// <summary>
    /// City 9 is the first of its world and lists no branch, although eight cities came before it.
    /// </summary>
    [Theory]
    [InlineData(9, "First Lunar Bank", new int[0])]
    [InlineData(11, "First Lunar Bank", new[] { 10, 9 })]
    [InlineData(3, "First Voxizens Bank", new[] { 2, 1 })]
    public void BankListsTheBranchesOfEarlierCitiesOfThisWorldMostRecentFirst(int cityLvl, string title, int[] branches)
    {
        Start(cityLvl);
        // Rates are keyed by the city number as text. This one is set in all three cases but shows
        // only in the list of city 11.
        Player.pastEarnRates["10"] = 1000;

        var bank = Open<BankList>(Hud.ShowBankList);

        Assert.Equal(title, bank.BankTitleText.text);
        var rows = bank.ContentGO.Rows.Where(r => r.gameObject.activeSelf).ToList();
        Assert.Equal(branches.Select(c => City.cityNames[c - 1] + " Branch"), rows.Select(r => r.title.text));
        // A city without a recorded earning rate pays nothing; city 10's pays 1 % of its rate.
        Assert.Equal(branches.Select(c => "<b>Branch Profits:   <sprite=1>" + (c == 10 ? "10" : "0") + "</b>/sec"), rows.Select(r => r.text.text));
        // Each branch shows the advisor of the city it names.
        Assert.Equal(branches.Select(c => "advisor_city" + c), rows.Select(r => r.model.transform.GetChild(0).gameObject.name));
    }

    [Fact]
    public void BankUpgradeWaitsForItsPriceAndRaisesTheBankOneLevel()
    {
        Start();
        var bank = TestCity.Lot(BankLot);
        // Level, price and cap are read before the purchase, because it changes what they return.
        var level = bank.lotLvl;
        var price = City.BankUpgradePrice(0);
        var cap = City.BankMinCap();
        Player.coins = price - 1;
        var list = Open<BankList>(Hud.ShowBankList);
        Assert.False(list.UpgradeButton.button.interactable);
        Assert.Equal("<sprite=1>" + Hud.PreSufStr(price) + Hud.NumSuffix(price, false), list.UpgradeButton.text);

        Player.coins = price;
        Frame();
        // Installed once the list is open, so lastPlayed holds the sound of the purchase and not
        // one from the opening.
        var audio = FakeAudio.Install();
        Tap(list.UpgradeButton);

        Assert.Equal(level + 1, bank.lotLvl);
        Assert.Equal(0, Player.coins, 6);
        Assert.Equal("Bank", audio.lastPlayed);
        Assert.Contains("Level " + (level + 1) + ":", list.TitleText.text, StringComparison.Ordinal);
        // Each level keeps another quarter hour of away earnings.
        Assert.Equal(cap + 15, City.BankMinCap());
        Assert.Contains("up to " + QMUtils.secondsToString(City.BankMinCap() * 60L), list.TitleText.text, StringComparison.Ordinal);
    }

    /// <summary>
    /// A click needs a press and a release, sent in separate frames with the same finger and place.
    /// The last frame has no touch and lets the list show the result.
    /// </summary>
    void Tap(Component target)
    {
        var at = target.GetComponent<RectTransform>()!.ScreenRect().center;
        Frame(new Touch(0, TouchPhase.Began, at));
        Frame(new Touch(0, TouchPhase.Ended, at));
        Frame();
    }

    /// <summary>
    /// The touches must be in place before the step that reads them. Without arguments the array is
    /// empty, which also clears the touches of the frame before.
    /// </summary>
    void Frame(params Touch[] touches)
    {
        InputFeed.BeginFrame();
        InputFeed.SetTouches(touches);
        test.Step();
    }
}
