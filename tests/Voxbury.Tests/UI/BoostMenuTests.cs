/*
 * Checks the boost panel: its captions, when its buttons are enabled, what a fast forward takes
 * and pays, and how double time is granted through the agreement dialog or a video. Open shows the
 * panel through the HUD and steps one frame, so Player, UpgradeDefs and QMAdManager must be set up
 * before it for the first view to reflect them. Taps are made by calling the panel's handlers, and
 * the results are read from Player, the dialogs and Hud.showingMenu.
 */
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

[Collection(GameStateCollection.Name)]
public sealed class BoostMenuTests : IDisposable
{
    readonly TestCity test = PanelScene.Open();

    /// <summary>
    /// InputFeed is static, so the key pressed by the chord test would otherwise carry over into
    /// later tests.
    /// </summary>
    public void Dispose() => InputFeed.Reset();

    BoostMenu Open()
    {
        Hud.ShowBoostMenu();
        test.Step();
        return PanelScene.Showing<BoostMenu>();
    }

    [Fact]
    public void CaptionsNameTheDurationsThePayAndThePrice()
    {
        // Adds 5 minutes to the basic 10, which is why the caption below reads 15m.
        UpgradeDefs.IncVar(UpgradeVar.EpicDTAmt, 5);
        TestCity.Buy(0, ZoneType.Business);
        test.FinishConstructions();

        var panel = Open();

        Assert.Equal("Double Time\n<size=-8><color=#666666>15m playtime duration\n(video ad)", panel.doubleTimeButton.text);
        Assert.Equal("Fast Forward\n<size=-8><color=#666666>10m: + <sprite=1>1.20M</color>\n<sprite=2> 50", BoostMenu.FastForwardCaption(10, 50, 1.2e6));
        // A null payout drops the amount from the caption but keeps the minutes and the price.
        Assert.Equal("Fast Forward\n<size=-8><color=#666666>10m</color>\n<sprite=2> 50", BoostMenu.FastForwardCaption(10, 50, null));
        // Each frame the fast forwards tell what they would pay at the city's present rate.
        Assert.Equal(BoostMenu.FastForwardCaption(60, 250, Player.earnRate * 3600), panel.ff2Button.text);
        // Rules out a match on a zero rate, which would not show that the payout follows the
        // city's income.
        Assert.True(Player.earnRate > 0);
    }

    /// <summary>
    /// The balance is rounded to whole bux before it is compared with the prices of 50 and 250, so
    /// 49.4 becomes 49 and falls one short, while 249.5 is enough for the dearer one.
    /// </summary>
    [Theory]
    [InlineData(49.4, false, false)]
    [InlineData(49.5, true, false)]     // rounds to 50, half to even
    [InlineData(50.0, true, false)]
    [InlineData(249.5, true, true)]     // 249.5 rounds to 250
    [InlineData(250.5, true, true)]     // rounds down to 250
    public void FastForwardsAreEnabledFromTheirWholeBuxPrice(double bux, bool ff1, bool ff2)
    {
        Player.bux = bux;
        var panel = Open();
        Assert.Equal((ff1, ff2), (panel.ff1Button.button.interactable, panel.ff2Button.button.interactable));
    }

    [Fact]
    public void AFastForwardTakesItsPriceAndPaysItsMinutesWithThePanelLeftOpen()
    {
        TestCity.Buy(0, ZoneType.Business);
        Player.bux = 250;
        var panel = Open();
        // Taken before the tap, as the expected pay for 60 minutes of 60 seconds at the state the
        // city is in then.
        var earnings = TestCity.city.GetEarnings(60 * 60);
        var coins = Player.coins;

        panel.FF2Tapped();
        test.Step();

        Assert.Equal(0, Player.bux);
        // The lot was bought without finishing its construction first, so this checks that the
        // hour skipped leaves nothing being built.
        Assert.False(TestCity.Lot(0).isBuilding());
        // The extra 1% leaves room for what the city earns by itself in the frame stepped after
        // the tap.
        Assert.InRange(Player.coins - coins, earnings, earnings * 1.01);
        Assert.False(panel.ff1Button.button.interactable);
        Assert.Same(panel.gameObject, Hud.instance!.showingMenu);
    }

    [Fact]
    public void NotAgreedYetAsksFirstAndYesGrantsDoubleTimeAtOnce()
    {
        QMAdManager.Init();
        var panel = Open();

        panel.DoubleTimeTapped();
        var asked = Dialogs.Showing();
        Assert.Equal(("", City.AD_AGREEMENT, "No", "Yes"), (asked.title, asked.body, asked.leftOption, asked.rightOption));
        // Answers count from the left: 0 is "No" and 1 is "Yes".
        Dialogs.Answer(test, 1);

        // dtDuration is in minutes and boostLeft in seconds; the second of slack covers the time
        // that runs off while the answer is handled.
        Assert.InRange(Player.boostLeft, BoostMenu.dtDuration * 60 - 1, BoostMenu.dtDuration * 60);
        Assert.True(QMAdManager.adsOffered);
        Assert.False(QMAdManager.adsDisabled);
        Assert.Null(Hud.instance!.showingMenu);
    }

    [Fact]
    public void NoLeavesVideosOffAndTheNextTapSaysSo()
    {
        QMAdManager.Init();
        var panel = Open();

        panel.DoubleTimeTapped();
        Dialogs.Answer(test, 0);
        // The refusal is remembered, so this tap brings a notice in place of the question, and no
        // double time is granted.
        panel.DoubleTimeTapped();

        Assert.Equal(("Videos Disabled", "Video Offers have been disabled in the game's settings."), (Dialogs.Showing().title, Dialogs.Showing().body));
        Assert.Equal(0, Player.boostLeft);
    }

    /// <summary>
    /// The expected boost is in seconds: 10 minutes give 600, and 5 more from upgrades give 900. A
    /// skipped or failed video gives nothing, whatever the upgrades.
    /// </summary>
    [Theory]
    [InlineData(VideoResult.Finished, 0, 600)]
    [InlineData(VideoResult.Finished, 5, 900)]     // game upgrades lengthen it
    [InlineData(VideoResult.Skipped, 5, 0)]
    [InlineData(VideoResult.Failed, 0, 0)]
    public void AfterAgreeingTheVideoDecidesTheDoubleTime(VideoResult result, double epicMinutes, float boost)
    {
        UpgradeDefs.IncVar(UpgradeVar.EpicDTAmt, epicMinutes);
        var video = new FakeVideoService();
        QMAdManager.service = video;
        // With the agreement already given, the tap goes straight to the video and asks nothing.
        QMAdManager.adsOffered = true;
        QMAdManager.adsDisabled = false;
        var panel = Open();

        panel.DoubleTimeTapped();
        video.End(result);
        test.Step();

        Assert.InRange(Player.boostLeft, boost - 1, boost);
        // The panel closes only when double time was granted; after a skipped or failed video it
        // stays open.
        Assert.Equal(boost == 0, Hud.instance!.showingMenu == panel.gameObject);
    }

    /// <summary>
    /// Time left is rounded up to whole minutes: 30 seconds show as 1 m, and 481, just over 8
    /// minutes, as 9 m.
    /// </summary>
    [Theory]
    [InlineData(0f, false, true, "10m playtime duration\n(video ad)")]
    [InlineData(30f, false, false, "running, 1 m left")]
    [InlineData(481f, false, false, "running, 9 m left")]
    [InlineData(0f, true, false, "running for good")]
    public void DoubleTimeCannotStartWhileItRunsAndSaysHowLongItRuns(float boostLeft, bool infinite, bool enabled, string state)
    {
        Player.boostLeft = boostLeft;
        Player.infinite = infinite;
        var panel = Open();
        Assert.Equal(enabled, panel.doubleTimeButton.button.interactable);
        Assert.EndsWith(state, panel.doubleTimeButton.text, StringComparison.Ordinal);
    }

    [Fact]
    public void TheFourFingerChordEndsARunningDoubleTime()
    {
        Player.boostLeft = 300;
        Open();

        // The frame is begun before the key is pressed, so that the press belongs to the frame
        // that Step then runs.
        InputFeed.BeginFrame();
        InputFeed.PressKey(Key.FourFingers);
        test.Step();

        Assert.Equal(0, Player.boostLeft);
    }
}
