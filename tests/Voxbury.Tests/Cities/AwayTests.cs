/*
 * Checks what City.HandleAbsence does when it is given the moment the player was last seen: the
 * bank's payout, the weekly gift, the daily sale and the offer to double the payout by video. Each
 * test first calls Open, which builds the static city and empties the dialog queue, then calls
 * HandleAbsence with a time from Ago, reads the stubs with Queued and answers them with
 * InvokeSelection, where 0 is the left option and 1 the right. Player, City, QMAdManager and
 * PlayerPrefs hold static state, so the class joins the shared collection, whose tests xUnit does
 * not run in parallel.
 */
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Cities;

/// <summary>
/// Coming back after time away. Without dialog templates every request stays in the queue, so what the player would
/// be shown, in order, can be read off it and answered through its stub.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class AwayTests
{
    /// <summary>
    /// Has a city hall and a power plant but no bank, with two plain lots so that Open can still
    /// buy lot 0 and the city has something that earns.
    /// </summary>
    static readonly (int size, ZoneType zone)[] NoBank =
        [(32, ZoneType.None), (32, ZoneType.None), (32, ZoneType.Cityhall), (128, ZoneType.Power)];

    /// <summary>
    /// Set by Open, not by a constructor, because the layout differs between tests; it is null
    /// until Open has run.
    /// </summary>
    TestCity test = null!;

    static City city => TestCity.city;

    /// <summary>Coins in hand; no frame runs between the readings, so nothing else pays.</summary>
    static double Paid() => Player.coins;

    /// <summary>
    /// Turns a length of absence into the UTC tick count of the moment it began, the form
    /// HandleAbsence takes.
    /// </summary>
    static long Ago(double seconds) => GameClock.UtcTicks - (long)(seconds * TimeSpan.TicksPerSecond);

    /// <summary>
    /// Buys and finishes one residential lot so that earnings are above zero. The reset comes last,
    /// so dialogs raised while setting up cannot be mistaken for those of the absence.
    /// </summary>
    void Open((int, ZoneType)[]? layout = null)
    {
        test = TestCity.Create(layout);
        TestCity.Buy(0, ZoneType.Residential);
        test.FinishConstructions();
        NavController.ResetState();
    }

    /// <summary>
    /// Matches the start of the body, since the rest varies with amounts and names, and keeps queue
    /// order. The array is a snapshot, so answering a stub cannot disturb the result.
    /// </summary>
    static DlgStub[] Queued(string bodyStart) => NavController.dlgQueue.Where(d => d.body.StartsWith(bodyStart, StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// BuildingInfoList(true, false) lists the special buildings still locked, so after this loop
    /// it is empty and neither the gift nor the sale has anything to pick.
    /// </summary>
    static void UnlockEverySpecialBuilding()
    {
        foreach (var row in BuildingDefs.BuildingInfoList(true, false))
        {
            Player.buildings[row.Fab] = 1;
        }
    }

    /// <summary>
    /// From 60 seconds on, the share waits in a welcome dialog; at 59 it is paid at once without
    /// one. Three hours with a level 2 bank are cut to its cap of 2 × 15 = 30 minutes.
    /// </summary>
    [Theory]
    [InlineData(59, 1, 59, false)]
    [InlineData(60, 1, 60, true)]
    [InlineData(3 * 3600, 2, 30 * 60, true)]
    public void AbsencePaysTheBanksShareOfTheCappedTime(int secondsAway, int bankLevel, int paidSeconds, bool welcome)
    {
        Open();
        city.bankLot!.lotLvl = bankLevel;
        // The bank pays 10 percent of what the city would earn in the capped time. It is worked
        // out before the call so that the expectation rests on the same city state.
        var share = city.GetEarnings(paidSeconds) * 10 / 100;
        var before = Paid();

        city.HandleAbsence(Ago(secondsAway));

        var shown = Queued("While away");
        Assert.Equal(welcome, shown.Length == 1);
        if (welcome)
        {
            // While the welcome is open nothing has been paid yet; the coins arrive only when
            // Collect is chosen below.
            Assert.Equal(before, Paid(), 6);
            Assert.Equal("Welcome Back!", shown[0].title);
            Assert.Equal(("Collect 2x! <size=-8>(video)", "Collect"), (shown[0].leftOption, shown[0].rightOption));
            Assert.Contains("<b>" + Hud.PreSufStr(share) + Hud.NumSuffix(share, false) + "\n<size=-8>", shown[0].body, StringComparison.Ordinal);
            shown[0].InvokeSelection(1);
        }
        Assert.Equal(before + share, Paid(), 6);
        // Without this, a city earning nothing would satisfy the sums above with a share of zero.
        Assert.True(share > 0);
    }

    [Fact]
    public void WithoutABankNothingIsPaidAndNoWelcomeShows()
    {
        Open(NoBank);
        var before = Paid();

        city.HandleAbsence(Ago(3 * 3600));

        Assert.Equal(before, Paid());
        Assert.Empty(Queued("While away"));
    }

    /// <summary>
    /// The limit is inclusive: 604,800 seconds bring the gift and 604,799 do not. With no special
    /// building left to unlock, even a full week brings none.
    /// </summary>
    [Theory]
    [InlineData(false, 7 * 24 * 3600, true)]
    [InlineData(false, 7 * 24 * 3600 - 1, false)]
    [InlineData(true, 7 * 24 * 3600, false)]
    public void AWeekAwayUnlocksOneLockedSpecialBuilding(bool allUnlocked, int secondsAway, bool gift)
    {
        Open();
        if (allUnlocked)
        {
            UnlockEverySpecialBuilding();
        }
        // Counted before the call, because the gift takes its building off this list.
        var locked = BuildingDefs.BuildingInfoList(true, false).Count;

        city.HandleAbsence(Ago(secondsAway));

        var shown = Queued("Special Building Gift!");
        Assert.Equal(gift, shown.Length == 1);
        Assert.Equal(gift ? locked - 1 : locked, BuildingDefs.BuildingInfoList(true, false).Count);
        if (gift)
        {
            // The gift stub carries the unlocked building's fab as its model path, which leads
            // back to the entry in Player.buildings.
            var fab = shown[0].modelPath!;
            Assert.Equal(1, Player.buildings[fab]);
            Assert.Equal("Special Building Gift!\n<b>" + BuildingDefs.infoWithFab(fab)!.Name + "</b> has been unlocked!", shown[0].body);
            // The gift comes first, the welcome after it.
            Assert.Same(shown[0], NavController.dlgQueue.First());
            Assert.Single(Queued("While away"));
        }
    }

    /// <summary>
    /// Refusing leaves one share paid, agreeing pays two.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(0, 1)]
    public void CollectTwiceBeforeConsentAsksFirstAndYesPaysTheSecondHalf(int consent, int shares)
    {
        Open();
        city.HandleAbsence(Ago(600));
        var welcome = Queued("While away").Single();
        // The stub carries the amount of one share as a boxed double, so the test need not work it
        // out again.
        var x = (double)welcome.data!;
        var before = Paid();

        welcome.InvokeSelection(0);
        // The first share is paid as soon as 2x is chosen, before the consent question is
        // answered, so a refusal cannot cost the player it.
        Assert.Equal(before + x, Paid(), 6);
        var ask = Queued(City.AD_AGREEMENT).Single();
        Assert.Equal(("No", "Yes"), (ask.leftOption, ask.rightOption));
        ask.InvokeSelection(consent);

        Assert.Equal(before + shares * x, Paid(), 6);
        Assert.True(QMAdManager.adsOffered);
        Assert.Equal(consent == 0, QMAdManager.adsDisabled);
        // The second share is held in awayVidCoins: agreeing pays it and clears the field, while
        // refusing leaves the amount there.
        Assert.Equal(consent == 1 ? 0 : x, City.awayVidCoins);
    }

    [Fact]
    public void AfterConsentTheVideoDoublesWithoutAsking()
    {
        Open();
        var video = new FakeVideoService();
        QMAdManager.service = video;
        // These two flags are the state that answering Yes to the consent question leaves behind.
        QMAdManager.adsOffered = true;
        QMAdManager.adsDisabled = false;
        city.HandleAbsence(Ago(600));
        var welcome = Queued("While away").Single();
        var before = Paid();

        welcome.InvokeSelection(0);
        // Plays the video to its end by hand; the doubled amount is checked only after this.
        video.End(VideoResult.Finished);

        Assert.Equal(before + 2 * (double)welcome.data!, Paid(), 6);
        Assert.Empty(Queued(City.AD_AGREEMENT));
    }

    /// <summary>
    /// A player who has not been asked yet still gets a live button, since tapping it leads to the
    /// consent question. Once asked, the button is dead while the video loads or when videos are
    /// turned off.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, "Collect 2x! <size=-8>(Video)", true)]
    [InlineData(true, false, true, "Collect 2x! <size=-8>(Video)", true)]
    [InlineData(true, false, false, "Collect 2x! <size=-8>(Loading)", false)]
    [InlineData(true, true, true, "Collect 2x! <size=-8>(Videos off in Settings)", false)]
    public void TheVideoButtonFollowsTheVideoServiceEachFrame(bool offered, bool disabled, bool ready, string caption, bool enabled)
    {
        Open();
        TextMetrics.UseDefaults();
        // With templates registered the next frame turns the queued stub into a real dialog box,
        // which this test needs in order to read its button.
        DialogTemplates.RegisterAll();
        QMAdManager.service = new FakeVideoService { ready = ready };
        QMAdManager.adsOffered = offered;
        QMAdManager.adsDisabled = disabled;
        city.HandleAbsence(Ago(600));

        test.Step();

        var box = NavController.CurrentDialog()!;
        // The stub's own option is spelled "(video)", so the capital V shows that the label was
        // rewritten after the dialog was built.
        Assert.Equal(caption, box.leftButtonLabel.text);
        Assert.Equal(enabled, box.leftButtonObj.GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void TheSaleShowsAtMostOnceADayHoweverOftenThePlayerReturns()
    {
        Open();
        var shownPerDay = new List<int>();
        for (var day = 0; day < 3; day++)
        {
            var sales = 0;
            for (var visit = 0; visit < 4; visit++)
            {
                city.HandleAbsence(Ago(600));
                // Takes the newest welcome, as stubs from earlier visits of the same day may still
                // be queued.
                Queued("While away").Last().InvokeSelection(1);
                // Overwritten on each visit: the queue is not cleared within a day, so the last
                // reading is that day's total.
                sales = Queued("Special Building Sale!").Length;
            }
            shownPerDay.Add(sales);
            NavController.ResetState();
            test.clock.Advance(TimeSpan.FromDays(1));
        }

        Assert.Equal([1, 1, 1], shownPerDay);
        var fab = PlayerPrefs.GetString(City.SaleFabKey);
        // The stored sale must name a building that is still locked.
        Assert.Contains(BuildingDefs.BuildingInfoList(true, false), row => row.Fab == fab);
    }

    [Fact]
    public void TheSaleIsDrawnOnlyOnTheFirstReturnOfADay()
    {
        Open();
        // Thirty seconds is too short for a welcome, yet the day's sale is still drawn.
        city.HandleAbsence(Ago(30));
        var fab = PlayerPrefs.GetString(City.SaleFabKey);
        // Many returns, because a single redraw could land on the same building by chance.
        for (var i = 0; i < 20; i++)
        {
            city.HandleAbsence(Ago(30));
            Assert.Equal(fab, PlayerPrefs.GetString(City.SaleFabKey));
        }
        // With nothing left to sell, the first return of the next day must remove the stored sale
        // and not leave yesterday's in place.
        UnlockEverySpecialBuilding();
        test.clock.Advance(TimeSpan.FromDays(1));

        city.HandleAbsence(Ago(30));

        Assert.False(PlayerPrefs.HasKey(City.SaleFabKey));
    }
}
