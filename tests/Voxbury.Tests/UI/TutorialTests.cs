/*
 * Plays the tutorial through the real HUD, panels and input feed, and checks the step number and
 * the page on show after each kind of action. NewGame must run first in a test, because it creates
 * the city that the stepping helpers advance. PlayTo then reaches a step through Do, which turns
 * an Act into taps, purchases or constructions, and these go down to Frame, which feeds input and
 * steps the scene. The step lives in the static Player.tutStep, where -1 means that the script has
 * ended.
 */
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game;
using Voxbury.Game.Cameras;
using Voxbury.Game.Cities;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

/// <summary>
/// The tutorial over a new game in the small test city on a 540 × 960 screen: the game is played to a step by the
/// actions the pages ask for, then one more action, and the script must be where the table says, showing that page.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// The lot whose hit opens the car list in the car acts.
    /// </summary>
    const int ParkingLot = 11;

    /// <summary>
    /// Set by NewGame; Frame, Built and the back key act use it, so none of them can run earlier.
    /// </summary>
    TestCity test = null!;

    /// <summary>
    /// The test framework makes a new instance for each case, so this runs after every row and
    /// clears the static input and text metrics for the next one.
    /// </summary>
    public void Dispose()
    {
        InputFeed.Reset();
        TextMetrics.UseDefaults();
    }

    /// <summary>
    /// The "WithoutBuying" acts open and close the same list as their buying partners, which shows
    /// that the visit alone does not finish a step.
    /// </summary>
    public enum Act
    {
        ClosePage,
        BackKey,
        FirstBuilding,
        BuildingBelowLevel5,
        BuildingAtLevel5,
        UpgradeListWithoutBuying,
        UpgradeBought,
        CarListWithoutBuying,
        CarBought,
    }

    /// <summary>
    /// A null page means that no tutorial page is open afterwards. Closing the page of step 0
    /// finishes that step and opens the next page, but closing those of steps 1 and 2 only clears
    /// the screen: the step then waits for its building.
    /// </summary>
    [Theory]
    [InlineData(0, Act.ClosePage, 1, "Buying Lots")]
    [InlineData(0, Act.BackKey, 1, "Buying Lots")]
    [InlineData(1, Act.ClosePage, 1, null)]
    [InlineData(1, Act.FirstBuilding, 2, "Build Baby Build!")]
    [InlineData(1, Act.UpgradeBought, 1, null)]
    [InlineData(2, Act.ClosePage, 2, null)]
    [InlineData(2, Act.BuildingBelowLevel5, 2, null)]
    [InlineData(2, Act.BuildingAtLevel5, 3, "City Upgrades")]
    [InlineData(3, Act.UpgradeListWithoutBuying, 3, null)]
    [InlineData(3, Act.CarBought, 3, null)]
    [InlineData(3, Act.UpgradeBought, 4, "Unlock Cars")]
    [InlineData(4, Act.CarListWithoutBuying, 4, null)]
    [InlineData(4, Act.UpgradeBought, 4, null)]
    [InlineData(4, Act.CarBought, 5, "Tutorial Complete!")]
    [InlineData(5, Act.ClosePage, -1, null)]
    public void EachStepIsFinishedByWhatItsPageAsks(int from, Act act, int next, string? page)
    {
        NewGame();
        PlayTo(from);
        Assert.Equal(from, Player.tutStep);

        Do(act);

        Assert.Equal(next, Player.tutStep);
        // The chain gives null both when no menu is open and when the open menu is not a tutorial
        // page.
        Assert.Equal(page, Hud.instance!.showingMenu?.GetComponent<TutorialFocus>()?.tutTitleText.text);
        // With no page open the "?" button is there exactly while the tutorial still runs: gone after its last page.
        var onScreen = Hud.instance.showingMenu == null;
        Assert.Equal(onScreen && next is >= 0 and <= TutorialFocus.LastTutStep, Hud.instance.tutorialButton.gameObject.activeSelf);
    }

    [Fact]
    public void ANewGameOpensOnTheWelcomeWithTheFirstAdvisorAndBulkBuyingComesAfterTheTutorial()
    {
        NewGame();

        var page = PanelScene.Showing<TutorialFocus>();
        Assert.Equal("Voxbury Basics", page.tutTitleText.text);
        Assert.StartsWith("<b>Our job is to build cities", page.tutDescText.text, StringComparison.Ordinal);
        Assert.Equal("advisor_city1", page.AdvisorModel);
        Assert.Equal(1, page.voxizen.transform.childCount);
        Assert.False(Hud.instance!.buildButton.gameObject.activeSelf);

        // Stops with the page of step 4 open; it has to be closed before the panel of the empty
        // lot can be checked for its bulk group.
        PlayTo(4);
        Do(Act.ClosePage);
        Hud.ShowBuildingFocus(TestCity.Lot(1));
        Frame();
        Assert.False(PanelScene.Showing<EmptyFocus>().bulkGroup.activeSelf);
        PanelScene.Showing<EmptyFocus>().CloseTapped();
        // Gives the lot's panel time to go away before the car list is opened.
        Frame(20);

        // Moves the script from step 4 to 5, and closing that last page sets it to -1. Only then
        // does the same empty lot offer bulk buying.
        Do(Act.CarBought);
        Do(Act.ClosePage);
        Hud.ShowBuildingFocus(TestCity.Lot(1));
        Frame();
        Assert.True(PanelScene.Showing<EmptyFocus>().bulkGroup.activeSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    [InlineData(-1, false)]
    [InlineData(9, false)]
    public void TheQuestionMarkButtonShowsOnlyDuringTheTutorialAndReopensTheCurrentPage(int step, bool shown)
    {
        NewGame();
        // Two closes are needed to clear the screen: the first ends the welcome and opens "Buying
        // Lots", the second closes that page and leaves the step at 1.
        Do(Act.ClosePage);
        Do(Act.ClosePage);
        // The step is written directly, without playing to it, so HideButtons(false) is called to
        // bring the buttons in line before the check.
        Player.tutStep = step;
        Hud.instance!.HideButtons(false);

        Assert.Equal(shown, Hud.instance.tutorialButton.gameObject.activeSelf);
        if (shown)
        {
            Tap(Hud.instance.tutorialButton);
            Assert.Equal(TutorialFocus.steps[step].Title, PanelScene.Showing<TutorialFocus>().tutTitleText.text);
            Assert.False(Hud.instance.tutorialButton.gameObject.activeSelf);
        }
    }

    [Theory]
    [InlineData(1, "Welcome to Cactus Town!")]
    [InlineData(8, "Welcome to Voxbury!")]
    [InlineData(9, "Welcome to Moon Base Alpha!")]
    [InlineData(16, "Welcome to Apollo City!")]
    public void ArrivingInACityShowsItsWelcomeWithItsAdvisorAndClosingItEndsTheScript(int city, string title)
    {
        NewGame();
        Hud.instance!.UpgradesButtonTapped();
        Frame();
        // The level is set before Advance, and the expected page is the one for this same level.
        // The upgrade list is showing at that moment, and a frame later the welcome page must have
        // taken its place.
        Player.cityLvl = city;

        City.Advance();
        Frame();

        // City welcomes follow the tutorial pages in the same step list, one per city: city 1 is
        // the entry right after LastTutStep, and city 16 lies 16 after it.
        Assert.Equal(TutorialFocus.LastTutStep + city, Player.tutStep);
        var page = PanelScene.Showing<TutorialFocus>();
        Assert.Equal(title, page.tutTitleText.text);
        Assert.Equal("advisor_city" + city, page.AdvisorModel);
        Assert.Equal("city" + city, TutorialFocus.steps[Player.tutStep].Sprite);

        Do(Act.ClosePage);
        Assert.Equal(-1, Player.tutStep);
        Assert.Null(Hud.instance.showingMenu);
        Assert.False(Hud.instance.tutorialButton.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(22)]
    [InlineData(40)]
    public void AStepPastTheScriptShowsNotFoundAndClosingItEndsTheScript(int step)
    {
        NewGame();
        Do(Act.ClosePage);
        Do(Act.ClosePage);
        // No script entry exists for these steps, so showing the current one must fall back to a
        // page that names the number, and closing that page must still end the script.
        Player.tutStep = step;

        Hud.ShowCurrentTutStep();
        Frame();

        var page = PanelScene.Showing<TutorialFocus>();
        Assert.Equal(("Not Found", "Ooops! Tutorial step " + step + " doesn't exist!"), (page.tutTitleText.text, page.tutDescText.text));
        Do(Act.ClosePage);
        Assert.Equal(-1, Player.tutStep);
    }

    [Fact]
    public void TheCityKeepsMovingBehindTheTutorialButNotBehindOtherPanels()
    {
        NewGame();
        // The child camera sits on an object with the main camera tag, and a frame has to pass
        // before its freeze request reflects the open menu.
        var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var child = camera.AddComponent<ChildCamera>();
        Frame();
        Assert.False(child.freezeRequested);

        // Closes the welcome and then "Buying Lots", so that the car list is the menu on show when
        // the freeze is checked.
        Do(Act.ClosePage);
        Do(Act.ClosePage);
        Hud.ShowCarList();
        Frame();
        Assert.True(child.freezeRequested);
    }

    [Fact]
    public void TheStepIsKeptInTheSave()
    {
        NewGame();
        PlayTo(3);
        // A game is saved once the player has tapped.
        Player.taps = 40;
        Player.Save();
        // Reads the stored text back instead of the live player, so the first check covers what
        // was written and the second what a load makes of it.
        var saved = GameState.FromJson(PlayerPrefs.GetString(Player.SaveKey))!;

        Assert.Equal(3, saved.pTutStep);
        Player.LoadState(saved);
        Assert.Equal(3, Player.tutStep);
    }

    /// <summary>A fresh game as the program starts one: nothing stored, the HUD up, then the load.</summary>
    void NewGame()
    {
        TextMetrics.UseDefaults();
        Screen.width = 540;
        Screen.height = 960;
        test = TestCity.Prepare();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        new SceneObject("HUD").AddComponent<Hud>();
        GameTemplates.RegisterAll();
        Frame();
        // The load comes after the HUD has had a frame. The tests count on the welcome page being
        // open once the ten following frames have passed.
        Player.LoadFromDisk();
        Frame(10);
    }

    /// <summary>Plays the new game to tutorial step <paramref name="step"/>, whose page has just opened, by doing what each page asks.</summary>
    void PlayTo(int step)
    {
        // The acts stand in step order: the one at index n finishes step n. This holds only from
        // step 0, so the method belongs right after NewGame.
        foreach (var act in new[] { Act.ClosePage, Act.FirstBuilding, Act.BuildingAtLevel5, Act.UpgradeBought, Act.CarBought })
        {
            // Checked before each act, so PlayTo(3) does the first three acts and returns with the
            // page of step 3 still open. PlayTo(5) does all five and leaves by the end of the
            // loop.
            if (Player.tutStep == step)
            {
                return;
            }
            Do(act);
        }
    }

    /// <summary>Does <paramref name="act"/> as the player would: a page still open is read and closed first, unless closing it is the act.</summary>
    void Do(Act act)
    {
        if (act is not (Act.ClosePage or Act.BackKey) && Hud.instance!.showingMenu?.GetComponent<TutorialFocus>() is { } page)
        {
            Tap(page.header.close!);
        }
        switch (act)
        {
            case Act.ClosePage:
                Tap(PanelScene.Showing<TutorialFocus>().header.close!);
                break;
            case Act.BackKey:
                // Frame takes only touches, so the frame with the back key is put together here:
                // begin, press, step. The 20 frames after it let the page change finish.
                InputFeed.BeginFrame();
                InputFeed.PressBack();
                test.Step();
                Frame(20);
                break;
            case Act.FirstBuilding:
                TestCity.Buy(0, ZoneType.Residential);
                Built();
                break;
            case Act.BuildingBelowLevel5:
                // One level short of what step 2 asks for, so the script must stay where it is.
                BuildTo(4);
                break;
            case Act.BuildingAtLevel5:
                BuildTo(5);
                break;
            case Act.UpgradeListWithoutBuying:
            case Act.UpgradeBought:
                // Plenty of money, so that a price does not decide the outcome.
                Player.coins = 1e9;
                Hud.instance!.UpgradesButtonTapped();
                Frame(10);
                var list = PanelScene.Showing<UpgradeList>();
                if (act == Act.UpgradeBought)
                {
                    var item = list.items.First(i => i.IsAvail());
                    // Pressing buys one step at once and holding would repeat it; releasing with
                    // no frame in between keeps it to a single purchase.
                    item.OnButtonDown();
                    item.OnButtonUp();
                }
                // The purchase alone does not move the script: the step advances when the list
                // closes after an upgrade was bought in that visit.
                Tap(list.header.close!);
                break;
            case Act.CarListWithoutBuying:
            case Act.CarBought:
                Player.coins = 1e9;
                Hud.instance!.lastToggleTicks = 0;
                // The hit is handed straight to the city instead of tapping the screen, so no
                // camera has to be aimed at the lot.
                TestCity.city.HandleRayHits([new RaycastHit { collider = TestCity.Lot(ParkingLot).GetComponent<BoxCollider>()!, distance = 1 }]);
                Frame(10);
                var cars = PanelScene.Showing<CarList>();
                if (act == Act.CarBought)
                {
                    // Rows count from 0, so the number of unlocked cars is the index of the row
                    // after them: with 2 unlocked, Rows[2] is the third.
                    Tap(cars.list.Rows[City.carsUnlocked].button);
                }
                Tap(cars.header.close!);
                break;
        }
    }

    /// <summary>Builds on the first lot, a construction at a time, until it stands at <paramref name="level"/>.</summary>
    void BuildTo(int level)
    {
        var lot = TestCity.Lot(0);
        // Does nothing if the lot already stands at the level. Each construction must be finished
        // inside the loop, because the loop ends only through a rising lotLvl.
        while (lot.lotLvl < level)
        {
            TestCity.city.DoBuildingUpgrade(false, null, false);
            Built();
        }
    }

    /// <summary>The running constructions end and their buildings rise into place.</summary>
    void Built()
    {
        test.FinishConstructions();
        Frame(60);
    }

    void Tap(Component target)
    {
        // The touch goes through the real input path at the target's centre, so the target has to
        // be laid out, on screen and uncovered. The 20 frames without a touch let panels close or
        // open before the caller looks.
        var at = target.GetComponent<RectTransform>()!.ScreenRect().center;
        Frame(1, new Touch(0, TouchPhase.Began, at));
        Frame(1, new Touch(0, TouchPhase.Ended, at));
        Frame(20);
    }

    void Frame(int frames = 1, params Touch[] touches)
    {
        for (var i = 0; i < frames; i++)
        {
            InputFeed.BeginFrame();
            // Touches belong to the first frame only; later frames get an empty set, so a touch is
            // not repeated. They must be set after BeginFrame and before the step that reads them.
            InputFeed.SetTouches(i == 0 ? touches : []);
            test.Step();
        }
    }
}
