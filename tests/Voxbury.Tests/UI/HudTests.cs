using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Ports;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

[Collection(GameStateCollection.Name)]
public sealed class HudTests : IDisposable
{
    // Stand-ins for the panels of later work, so the buttons that open them are shown and opening can be watched.
    static readonly string[] StandInPanels =
        ["Prefabs/Upgrade List", "Prefabs/BoostMenu", "Prefabs/MissionFocus", "Prefabs/MainMenu", "Prefabs/TutFocus", "Prefabs/Bank List", "Prefabs/Car List"];

    static readonly Color4 Green = new(0, 1, 0, 1);

    /// <summary>
    /// Both are set by Open and stay null in a test that does not call it, such as the one for
    /// rounding, which needs a static method alone.
    /// </summary>
    TestCity test = null!;
    Hud hud = null!;

    public void Dispose()
    {
        // The stand-ins must not open over a later test's city change: the game's own panels go back in their place.
        foreach (var path in StandInPanels)
            Resources.Remove(path);
        PanelTemplates.RegisterAll();
        Screen.width = 540;
        Screen.height = 960;
        InputFeed.Reset();
    }

    /// <summary>A test city with the event system and the HUD as the game host makes them, after one frame.</summary>
    void Open(int cityLvl = 1, int screenWidth = 540, int screenHeight = 960)
    {
        // The city comes first, the templates next and the HUD last, so that the HUD finds both
        // when it starts in the closing step.
        test = TestCity.Create(cityLvl: cityLvl);
        TextMetrics.UseDefaults();
        Screen.width = screenWidth;
        Screen.height = screenHeight;
        DialogTemplates.RegisterAll();
        PanelTemplates.RegisterAll();
        // Has to follow PanelTemplates.RegisterAll, otherwise the game's own panels would take
        // these paths back.
        foreach (var path in StandInPanels)
        {
            var name = path["Prefabs/".Length..];
            Resources.Register(path, () => new SceneObject(name).AddComponent<RectTransform>().gameObject);
        }
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        hud = new SceneObject("HUD").AddComponent<Hud>();
        test.Step();
    }

    /// <summary>
    /// Starts a new input frame, sets its touches and then steps the city. Without arguments no
    /// finger is down.
    /// </summary>
    void Frame(params Touch[] touches)
    {
        InputFeed.BeginFrame();
        InputFeed.SetTouches(touches);
        test.Step();
    }

    static Vector2 Centre(Component part) => part.GetComponent<RectTransform>()!.ScreenRect().center;

    /// <summary>Finger down on one frame, up on the next: the click lands on the second.</summary>
    void Click(Component part)
    {
        var at = Centre(part);
        Frame(new Touch(0, TouchPhase.Began, at));
        Frame(new Touch(0, TouchPhase.Ended, at));
    }

    /// <summary>
    /// Writes the lot counters directly instead of buying lots, so no construction is started. With
    /// false the city is one small lot short.
    /// </summary>
    static void ReachGoal(bool reached)
    {
        // The test city's goal: six small and two large lots, 14,000 people.
        TestCity.city.smallLotsOwned = reached ? 6 : 5;
        TestCity.city.largeLotsOwned = 2;
    }

    [Theory]
    [InlineData(999_999.0, "<sprite=1>999,999<size=-10><color=#4a6a8c>")]
    [InlineData(999_999.9, "<sprite=1>1.00<size=-10><color=#4a6a8c>Million")]
    [InlineData(1_234_567.0, "<sprite=1>1.23<size=-10><color=#4a6a8c>Million")]
    [InlineData(2.5e12, "<sprite=1>2.50<size=-10><color=#4a6a8c>trillion")]
    public void CoinLabelSpellsTheSuffixOut(double coins, string text)
    {
        // 999,999.9 rounds to 1,000,000 before the suffix is chosen, so it reads 1.00 Million and
        // not 1,000,000.
        Open();
        Player.coins = coins;
        test.Step();
        Assert.Equal(text, hud.coinText.text);
    }

    /// <summary>
    /// Unlike .NET's default rounding to even, 2.5 gives 3 and -2.5 gives -3. 1,125,000 is 1.125
    /// million and prints as 1.13, without its suffix. -0.4 prints as 0 and keeps no minus sign.
    /// </summary>
    [Theory]
    [InlineData(0.5, "1")]
    [InlineData(2.5, "3")]
    [InlineData(1_234.5, "1,235")]
    [InlineData(-0.4, "0")]
    [InlineData(-2.5, "-3")]
    [InlineData(1_125_000.0, "1.13")]
    [InlineData(999_999.0, "999,999")]
    public void AmountsRoundHalvesAwayFromZero(double amount, string text) => Assert.Equal(text, Hud.PreSufStr(amount));

    /// <summary>
    /// The rows sit on both sides of a change in print: 1,234,000 and 1,234,900 both read 1.23,
    /// while 1,235,100 reads 1.24. 1.23e9 and 1.23e6 share their digits but differ in suffix, so
    /// comparing the digits alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(1_234.4, 1_234.49, true)]
    [InlineData(1_234.4, 1_234.6, false)]
    [InlineData(1_234_000.0, 1_234_900.0, true)]
    [InlineData(1_234_000.0, 1_235_100.0, false)]
    [InlineData(999_999.9, 1_000_000.0, true)]
    [InlineData(1.23e9, 1.23e6, false)]
    [InlineData(2.5e12, 2.504e12, true)]
    public void CoinLabelIsRebuiltExactlyWhenItsPrintedTextChanges(double first, double second, bool sameText)
    {
        Open();
        Player.coins = first;
        test.Step();
        var shown = hud.coinText.text;
        Player.coins = second;
        test.Step();
        // The same string object proves that the label was not built again; equal text in a new
        // object would fail here.
        Assert.Equal(sameText, ReferenceEquals(shown, hud.coinText.text));
        Assert.Equal(sameText, shown == hud.coinText.text);
    }

    [Theory]
    [InlineData(0.0, 1_500.0, "<b><color=#6b6b6b>+</color></b>  <sprite=2>0", "1,500")]
    [InlineData(2.5e12, 3e9, "<b><color=#6b6b6b>+</color></b>  <sprite=2>2.50t", "3.00B")]
    public void BuxAndPigLabelsUseLetterSuffixes(double bux, double pig, string buxText, string pigText)
    {
        Open();
        Player.bux = bux;
        Player.pig = pig;
        test.Step();
        // These labels shorten the suffix to a letter, t or B, where the coin label writes the
        // word.
        Assert.Equal((buxText, pigText), (hud.buxText.text, hud.pigCountText.text));
    }

    /// <summary>
    /// The rate is multiplied by the time scale: 1,500 at 2 gives 3,000. The bonus adds held and
    /// spent keys, so 12 and 3 give +15%. A total of 0.4 rounds to 0 and leaves the bonus out.
    /// </summary>
    [Theory]
    [InlineData(1_500.0, 1f, 0.0, 0.0, "1,500<color=#4a6a8c><size=-6>/sec")]
    [InlineData(1_500.0, 2f, 12.0, 3.0, "3,000<color=#4a6a8c><size=-6>/sec<color=#008331FF> <cspace=-1>(+15%)")]
    [InlineData(2e6, 1f, 0.4, 0.0, "2.00<color=#4a6a8c>M<size=-6>/sec")]
    [InlineData(0.0, 1f, 1_234.0, 0.0, "0<color=#4a6a8c><size=-6>/sec<color=#008331FF> <cspace=-1>(+1,234%)")]
    public void RateLabelFollowsTheTimeScaleAndShowsTheKeyBonus(double rate, float timeScale, double keys, double spent, string text)
    {
        Open();
        Player.earnRate = rate;
        Player.keys = keys;
        Player.keysSpent = spent;
        Time.timeScale = timeScale;
        // Calls RateStr directly after setting the time scale, with no step in between that could
        // change it.
        Assert.Equal(text, hud.RateStr());
    }

    [Theory]
    [InlineData(1, "+0")]
    [InlineData(12, "+4093")]
    public void KeyLabelIsAPlainCount(int cityLvl, string text)
    {
        Open(cityLvl);
        // The key count has no thousands separator, unlike the coins: 4093 and not 4,093.
        Assert.Equal(text, hud.keyText.text);
        // City levels start at 1 and the name table at 0.
        Assert.Equal(City.cityNames[cityLvl - 1], hud.cnameText.text);
    }

    /// <summary>
    /// In these rows the limit equals the city level from 1 to 8 and is 1 again at level 9. The
    /// number in the label matches the free slots, for example 8 - 7 = 1. With no lot bought yet
    /// the label asks for land instead, though the button is enabled.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, "<color=#ff3a2b>Buy Land!")]
    [InlineData(1, 1, false, "Build: 0")]
    [InlineData(2, 1, true, "Build: 1")]
    [InlineData(2, 2, false, "Build: 0")]
    [InlineData(8, 7, true, "Build: 1")]
    [InlineData(8, 8, false, "Build: 0")]
    [InlineData(9, 1, false, "Build: 0")]
    public void BuildButtonIsEnabledWhileTheCityAllowsAnotherConstruction(int cityLvl, int running, bool enabled, string label)
    {
        Open(cityLvl);
        for (var i = 0; i < running; i++)
        {
            // Buying starts a construction that is still running when the label is read, which the
            // count below confirms.
            TestCity.Buy(i, ZoneType.Residential);
        }
        test.Step();
        Assert.Equal(running, TestCity.city.constructionCount());
        Assert.Equal((enabled, enabled, label), (Hud.IsBuildEnabled(), hud.buildButton.interactable, hud.buildText.text));
    }

    [Fact]
    public void TappingBuildStartsAConstructionAndHoldsCityTapsOff()
    {
        Open();
        var lot = TestCity.Buy(0, ZoneType.Residential);
        // The purchase's own construction has to be over, or the single slot of city 1 would be
        // taken and the button disabled.
        test.FinishConstructions();
        var at = Centre(hud.buildButton);

        Frame(new Touch(0, TouchPhase.Began, at));
        // Read between the two frames, because the HUD must take its time stamp when the finger
        // goes down and not when it lifts.
        var pressed = GameClock.NowTicks;
        Frame(new Touch(0, TouchPhase.Ended, at));

        Assert.True(lot.isBuilding());
        Assert.Equal(3, lot.lotLvl);
        Assert.Equal(pressed, hud.lastToggleTicks);
        Assert.Equal(1, TestCity.city.constructionCount());
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(960, 540)]
    public void BottomStripIsTheBuildButtonsHeightFromTheScreensEdge(int width, int height)
    {
        Open(screenWidth: width, screenHeight: height);
        var build = hud.buildButton.GetComponent<RectTransform>()!.ScreenRect();
        Assert.Equal(0, build.yMin, 2);
        // BotHudHeight is compared with the button's height in screen pixels, so it has to follow
        // the canvas scale at each window size.
        Assert.Equal(build.height, Hud.BotHudHeight, 0.1);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void BackKeySavesAndQuitsOnlyWithNothingOpen(bool panel, bool dialog, bool quits)
    {
        Open();
        // Loaded data, a tap and a city that has been awake for a while are set up here, so that a
        // save can be expected on the way out.
        Player._didLoad = true;
        Player.taps = 1;
        TestCity.city._awakeTime = GameClock.MonotonicTicks - 40_000_000;
        if (panel)
        {
            Hud.ShowBankList();
        }
        if (dialog)
        {
            NavController.ShowDialog("Title", "Body", "", "Continue");
        }
        // Gives the panel or dialog a frame to be up before the key arrives.
        test.Step();

        InputFeed.BeginFrame();
        InputFeed.PressBack();
        test.Step();

        // Saving and quitting go together: with something open, neither may happen.
        Assert.Equal((quits, quits), (Application.quitRequested, PlayerPrefs.HasKey(Player.SaveKey)));
    }

    /// <summary>
    /// The tutorial button belongs to steps 0 to 5; -1 and 6 lie just outside. The mission button
    /// depends on there being a current mission.
    /// </summary>
    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(0, true, true)]
    [InlineData(5, true, true)]
    [InlineData(6, false, true)]
    public void ShowingTheButtonsLeavesOutTheTutorialAndMissionButtonsWhenTheyHaveNothingToShow(int tutStep, bool tutorial, bool mission)
    {
        Open();
        Player.tutStep = tutStep;
        MissionDefs.curMission = mission ? new MissionRow("m1", MissionType.None, 0, "", "") : null;
        string[] always = ["levelButton", "keyButton", "upgradesButton", "boostsButton", "menuButton", "buildButton", "pigButton"];

        hud.HideButtons(true);
        Assert.Equal(GameClock.NowTicks, hud.lastToggleTicks);
        Assert.DoesNotContain(RowButtons(), b => b.gameObject.activeSelf);
        // Panels price in bux: the balance stays beside them.
        Assert.True(hud.buxButton.gameObject.activeInHierarchy);

        // Separates the two toggles by a frame, so that the second stamp is checked at a different
        // step from the first.
        test.Step();
        // Installed after the hiding, so the last sound can only come from showing the buttons
        // again.
        var audio = FakeAudio.Install();
        hud.HideButtons(false);
        Assert.Equal(GameClock.NowTicks, hud.lastToggleTicks);
        Assert.Equal("Close", audio.lastPlayed);
        // Works by object name, so the names given to the HUD's objects have to match the strings
        // in this test.
        var shown = RowButtons().Where(b => b.gameObject.activeSelf).Select(b => b.gameObject.name).ToHashSet();
        // The first argument is the superset: each button in the list must be among those shown,
        // and extra ones are allowed.
        Assert.Subset(shown, always.ToHashSet());
        Assert.Equal((tutorial, mission), (shown.Contains("tutorialButton"), shown.Contains("missionButton")));
    }

    /// <summary>
    /// Leaves out the bux button, which stays visible when the rest are hidden.
    /// </summary>
    Button[] RowButtons() =>
    [
        hud.levelButton, hud.keyButton, hud.upgradesButton, hud.boostsButton, hud.missionButton, hud.menuButton,
        hud.buildButton, hud.pigButton, hud.tutorialButton,
    ];

    /// <summary>
    /// Level 16 is the last city, so reaching its goal offers no next one. An empty left caption
    /// means a box with a single button.
    /// </summary>
    public static TheoryData<int, bool, string, string, string, string> LevelDialogs() => new()
    {
        { 1, false, "Insufficient Population", "You must reach a population of 14,000 to advance to the next city!", "", "Continue" },
        { 1, true, "Congratulations!", "You've reached the population needed to advance to the next city!", "Cancel", "Next City" },
        { 16, true, "Congratulations!", "You've made it through all 16 cities! Prestige to return to City 1!", "", "Continue" },
    };

    [Theory]
    [MemberData(nameof(LevelDialogs))]
    public void LevelButtonExplainsWhatItTakesToMoveOn(int cityLvl, bool reached, string title, string body, string left, string right)
    {
        Open(cityLvl);
        ReachGoal(reached);

        Click(hud.levelButton);

        var stub = NavController.CurrentDialog()?.stub;
        Assert.NotNull(stub);
        Assert.Equal((title, body, left, right), (stub.title, stub.body, stub.leftOption, stub.rightOption));
    }

    [Fact]
    public void NextCityFromTheLevelDialogLoadsTheNextCity()
    {
        Open();
        ReachGoal(true);
        var first = TestCity.city;
        Click(hud.levelButton);
        // Gives the dialog a frame to be laid out before the centre of its button is measured.
        Frame();

        Click(NavController.CurrentDialog()!.rightButtonObj.GetComponent<Button>()!);

        Assert.Equal(2, Player.cityLvl);
        Assert.NotSame(first, City.instance);
        Assert.Equal(100_000, Player.coins);
        // No frames are stepped for a leaving animation: the old city's box has to be gone as soon
        // as the next city is loaded.
        Assert.Null(NavController.CurrentDialog());
    }

    /// <summary>
    /// Moving on replaces the 50,000 coins with the next city's starting sum; answer 0 leaves coins
    /// and city alone. Going from 8 to 9 enters another world and drops the stored branches, while
    /// the other moves keep them.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 100_000.0, true)]
    [InlineData(8, 1, 50_000_000.0, false)]
    [InlineData(9, 1, 100_000_000.0, true)]
    [InlineData(3, 0, 50_000.0, true)]
    [InlineData(3, 1, 200_000.0, true)]
    [InlineData(4, 1, 250_000.0, true)]
    public void NextCityKeepsTheRateAsABranchWithinItsWorld(int cityLvl, int answer, double coins, bool branchesKept)
    {
        Open(cityLvl);
        Player.coins = 50_000;
        Player.pastEarnRates["older"] = 7;
        Player.earnRate = 500;
        // Read beforehand, because the answer replaces the city and its bank lot.
        var bankLevel = TestCity.city.bankLot!.lotLvl;

        // Calls the handler directly with an empty request, so neither the goal nor a dialog on
        // screen plays a part.
        hud.HandleNextCityDlg(answer, new DlgStub("", "", "", "", null, null, null));

        Assert.Equal(answer == 1 ? cityLvl + 1 : cityLvl, Player.cityLvl);
        Assert.Equal(coins, Player.coins);
        Assert.Equal(branchesKept, Player.pastEarnRates.ContainsKey("older"));
        if (answer == 1 && branchesKept)
        {
            // The left city's rate is stored under its level, raised by 0.2% per bank level: at
            // bank level 10, 500 would become 510.
            Assert.Equal(500 * (bankLevel * 0.002 + 1), Player.pastEarnRates[cityLvl.ToString()], 9);
        }
    }

    /// <summary>
    /// Three small lots and one large are half of the goal, so the fill reaches 0.5. The hint shows
    /// at the full goal without keys; a single key turns it off.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.0, 0.0, false)]
    [InlineData(3, 1, 0.0, 0.5, false)]
    [InlineData(6, 2, 0.0, 1.0, true)]
    [InlineData(6, 2, 1.0, 1.0, false)]
    public void PopulationBarFillsTowardsTheGoalAndTurnsGreenThere(int small, int large, double keys, float share, bool hint)
    {
        Open();
        var laidOut = hud.origLvlFillColor;
        Player.keys = keys;
        TestCity.city.smallLotsOwned = small;
        TestCity.city.largeLotsOwned = large;

        test.Step();

        var fill = hud.lvlBarFill.GetComponent<Image>()!;
        // The fill grows by its right anchor, so its share of the bar is anchorMax.X.
        Assert.Equal(new Vector2(share, 1), hud.lvlBarFill.anchorMax);
        Assert.Equal(share >= 1 ? Green : laidOut, fill.color);
        Assert.Equal(hint, hud.attractLvl);
    }

    [Fact]
    public void FloatingTextSitsOverItsPointAndFadesInOneRealSecondRising()
    {
        Open();
        // FloatText turns a world point into a place on the canvas, and for that it needs a camera
        // with the main camera tag.
        var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.orthographicSize = 200;
        cam.transform.position = new Vector3(0, 100, -300);
        // Double Time: the text must keep to real time.
        Player.boostLeft = 600;
        test.Step();
        var point = cam.ViewportToWorldPoint(new Vector3(0.25f, 0.75f, 200));

        Hud.FloatText("+5", point);
        // In canvas units, which can differ from pixels. The viewport point 0.25, 0.75 has to land
        // at the same shares of this size.
        var size = hud.canvasRT.rect.size;
        Assert.Equal(0.25f * size.X, hud.floatRT.anchoredPosition.X, 2);
        Assert.Equal(0.75f * size.Y, hud.floatRT.anchoredPosition.Y, 2);
        Assert.True(hud.floatText.gameObject.activeSelf);

        // Two frames of 0.25 s are half the life of the text: alpha is down to 0.5 and it has
        // risen 15 units, so 30 over the full second.
        test.Step(frames: 2, dt: 0.25f);
        Assert.Equal(0.5f, hud.floatText.color.a, 3);
        Assert.Equal(0.75f * size.Y + 15, hud.floatRT.anchoredPosition.Y, 2);
        test.Step(frames: 2, dt: 0.25f);
        Assert.False(hud.floatText.gameObject.activeSelf);
    }

    /// <summary>
    /// The points lie outside the screen or right at its corner, so the text has to be moved
    /// inwards by half its size. At the top it also needs room for the rise still to come.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 0.5f)]
    [InlineData(1.1f, 0.5f)]
    [InlineData(0.5f, 1.05f)]
    [InlineData(0.5f, -0.1f)]
    [InlineData(0.999f, 0.999f)]
    public void FloatingTextStaysWholeOnTheScreenForAllItsRise(float vx, float vy)
    {
        Open();
        var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.orthographicSize = 200;
        cam.transform.position = new Vector3(0, 100, -300);
        test.Step();

        Hud.FloatText("+1.25 Million", cam.ViewportToWorldPoint(new Vector3(vx, vy, 200)));
        var size = hud.canvasRT.rect.size;
        // Half the printed width and half the rectangle's height, as the position is the middle of
        // the text.
        var half = new Vector2(hud.floatText.GetPreferredWidth(), hud.floatRT.sizeDelta.Y) / 2;
        for (var frame = 0; frame < 4; frame++)
        {
            var at = hud.floatRT.anchoredPosition;
            Assert.InRange(at.X - half.X, -0.01f, size.X);
            Assert.InRange(at.X + half.X, 0, size.X + 0.01f);
            Assert.InRange(at.Y - half.Y, -0.01f, size.Y);
            Assert.InRange(at.Y + half.Y, 0, size.Y + 0.01f);
            // Checks fall at 0, 0.24, 0.48 and 0.72 s, all within the one second the text lives.
            test.Step(dt: 0.24f);
        }
    }

    public enum Kind
    {
        ForSale,
        Built,
        Power,
    }

    [Theory]
    [InlineData(Kind.ForSale, nameof(EmptyFocus))]
    [InlineData(Kind.Built, nameof(BuildingFocus))]
    [InlineData(Kind.Power, nameof(SpecialBuildingFocus))]
    public void LotPanelMatchesTheLotAndReleasesAHeldBuildButton(Kind kind, string panel)
    {
        Open();
        var lot = kind switch
        {
            Kind.ForSale => TestCity.Lot(1),
            Kind.Built => TestCity.Buy(1, ZoneType.Business),
            _ => TestCity.city.powerLot!,
        };
        // Ends the construction that a purchase starts, so the lot counts as built and not as
        // being built.
        test.FinishConstructions();
        // The finger goes down and does not lift. Opening the panel hides the button, so no
        // release would reach it, and the HUD has to end the press itself.
        Frame(new Touch(0, TouchPhase.Began, Centre(hud.buildButton)));
        var press = hud.buildButton.GetComponent<BuildButton>()!;
        Assert.True(press.isPressing);

        Hud.ShowBuildingFocus(lot);

        Assert.False(press.isPressing);
        Assert.Equal(panel, FocusOn(hud.showingMenu));
        Assert.False(hud.buildButton.gameObject.activeSelf);
    }

    /// <summary>
    /// Names the first match, with SpecialBuildingFocus asked for ahead of BuildingFocus. No panel,
    /// or one without these components, gives none.
    /// </summary>
    static string FocusOn(SceneObject? panel) =>
        panel?.GetComponent<EmptyFocus>() != null ? nameof(EmptyFocus)
        : panel?.GetComponent<SpecialBuildingFocus>() != null ? nameof(SpecialBuildingFocus)
        : panel?.GetComponent<BuildingFocus>() != null ? nameof(BuildingFocus)
        : "none";

    public enum Second
    {
        CarList,
        UpgradeList,
        UpgradeListRepop,
        EpicUpgradeList,
        Tutorial,
    }

    /// <summary>
    /// With the bank list open, the car list and a plain upgrade list are turned away. The
    /// repopulating and epic upgrade lists hide the first panel, which stays alive for reuse, and
    /// the tutorial destroys it.
    /// </summary>
    [Theory]
    [InlineData(Second.CarList, false, "active")]
    [InlineData(Second.UpgradeList, false, "active")]
    [InlineData(Second.UpgradeListRepop, true, "inactive")]
    [InlineData(Second.EpicUpgradeList, true, "inactive")]
    [InlineData(Second.Tutorial, true, "destroyed")]
    public void OnlyTheTutorialAndTheUpgradeListsTakeOverAnOpenPanel(Second second, bool opens, string firstAfter)
    {
        Open();
        Hud.ShowBankList();
        var first = hud.showingMenu!;

        switch (second)
        {
            case Second.CarList: Hud.ShowCarList(); break;
            case Second.UpgradeList: Hud.ShowUpgradeList(false); break;
            case Second.UpgradeListRepop: Hud.ShowUpgradeList(true); break;
            case Second.EpicUpgradeList: Hud.ShowEpicUpgradeList(); break;
            default: Hud.ShowCurrentTutStep(); break;
        }

        Assert.Equal(opens, hud.showingMenu != first);
        Assert.NotNull(hud.showingMenu);
        // Destroyed is asked first, since the active flag of a destroyed object says nothing of
        // use.
        Assert.Equal(firstAfter, first.destroyed ? "destroyed" : first.activeSelf ? "active" : "inactive");
    }

    [Fact]
    public void AClosedListComesBackAsItWasUntilTheCacheIsCleared()
    {
        Open();
        Hud.ShowBankList();
        var list = hud.showingMenu!;
        Assert.Same(hud.transform, list.transform.parent);
        Close(list);

        Hud.ShowBankList();
        Assert.Same(list, hud.showingMenu);
        Assert.True(list.activeSelf);
        // The list has to be closed again before the last opening, because an open panel keeps
        // another list from showing.
        Close(list);

        hud.ClearMenuCache();
        // Gives the cleared panel a frame to be destroyed before the next one is made.
        test.Step();
        Hud.ShowBankList();
        Assert.True(list.destroyed);
        Assert.NotSame(list, hud.showingMenu);
    }

    /// <summary>
    /// Does by hand what closing a panel takes: the HUD forgets it, the buttons return and the
    /// object is switched off but not destroyed, so that it can be shown again.
    /// </summary>
    void Close(SceneObject panel)
    {
        hud.showingMenu = null;
        hud.HideButtons(false);
        panel.SetActive(false);
        test.Step();
    }

    [Fact]
    public void APanelNotInTheGameIsLoggedOnceAndOpensNothing()
    {
        Open();
        var lines = new List<string>();
        using (Log.Listen(lines.Add))
        {
            Hud.ShowPanel("Prefabs/No Such Panel");
        }
        Assert.Single(lines);
        Assert.Contains("Prefabs/No Such Panel", lines[0]);
        Assert.Null(hud.showingMenu);
        // The buttons stay, so a failed opening must not hide them and leave the player without a
        // way on.
        Assert.True(hud.buildButton.gameObject.activeSelf);
    }

    /// <summary>
    /// 125.9 seconds show as 2m, whole minutes rounded down. Infinite Double Time shows 2x even
    /// with no seconds left. The text is not checked while the clock is hidden.
    /// </summary>
    [Theory]
    [InlineData(0.0, false, false, "")]
    [InlineData(125.9, false, true, "2m")]
    [InlineData(0.0, true, true, "2x")]
    public void DoubleTimeClockShowsWhileItRuns(double boostLeft, bool infinite, bool shown, string text)
    {
        Open();
        Player.boostLeft = boostLeft;
        Player.infinite = infinite;
        test.Step();
        Assert.Equal((shown, shown), (hud.boostTimeText.gameObject.activeSelf, hud.boostTimeBG.activeSelf));
        if (shown)
        {
            Assert.Equal(text, hud.boostTimeText.text);
        }
    }
}
