/*
 * Follows a rewarded video from consent to payout. Switching offers on lets QMAdManager start its
 * service; PlayAd then holds the reward callback and mutes the sound until a result arrives, and
 * only a finished video runs the callback. Most tests install a fake service and deliver the
 * result by hand through End. The broadcast tests leave the game's own service in place and move
 * the scene's clock instead.
 */
using Voxbury.Engine;
using Voxbury.Game.Cameras;
using Voxbury.Game.Services;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Services;

/// <summary>Consent, starting the service, and paying only for a video watched to the end.</summary>
[Collection(GameStateCollection.Name)]
public sealed class RewardedVideoTests
{
    readonly FakeVideoService service = new();
    TestCity test = null!;
    int rewards;

    /// <summary>
    /// Consent has to be in place before Init, which acts on it. Without it nothing is stored
    /// beforehand, as on a fresh install, and Init itself writes the key as 1, meaning offers are
    /// off.
    /// </summary>
    void Open(bool agreed)
    {
        test = TestCity.Create();
        DialogTemplates.RegisterAll();
        QMAdManager.service = service;
        if (agreed)
        {
            QMAdManager.adsOffered = true;
            PlayerPrefs.SetInt("QMAdManager_AdsDisabled", 0);
        }
        QMAdManager.Init();
    }

    void Reward() => rewards++;

    [Fact]
    public void AFreshInstallStoresOffersOffAndNeverStartsTheService()
    {
        Open(agreed: false);

        Assert.Equal(1, PlayerPrefs.GetInt("QMAdManager_AdsDisabled"));
        Assert.True(QMAdManager.adsDisabled);
        Assert.Equal(0, service.starts);
    }

    [Fact]
    public void SwitchingOffersOnStartsTheServiceOnce()
    {
        Open(agreed: false);

        QMAdManager.adsDisabled = false;
        // Going off and on again must not start the service a second time, while the stored value
        // still follows the last switch.
        QMAdManager.adsDisabled = true;
        QMAdManager.adsDisabled = false;

        Assert.Equal(1, service.starts);
        Assert.Equal(0, PlayerPrefs.GetInt("QMAdManager_AdsDisabled"));
    }

    [Fact]
    public void PlayingWhileOffersAreOffSaysSoAndPaysNothing()
    {
        Open(agreed: false);

        QMAdManager.PlayAd(Reward);

        Assert.Equal(("Video Ads Disabled", "Video ads have been disabled in the game's settings."), (Dialogs.Showing().title, Dialogs.Showing().body));
        Assert.Equal((0, 0), (rewards, service.shows));
    }

    [Theory]
    [InlineData(VideoResult.Finished, 1)]
    [InlineData(VideoResult.Skipped, 0)]
    [InlineData(VideoResult.Failed, 0)]
    public void OnlyAVideoWatchedToTheEndPaysAndTheGameIsMutedMeanwhile(VideoResult result, int paid)
    {
        Open(agreed: true);

        QMAdManager.PlayAd(Reward);
        // The sound is muted between PlayAd and the result, and comes back to 1 for every result,
        // not only a finished video.
        Assert.Equal(0f, QMSoundManager.volume);
        service.End(result);

        Assert.Equal(paid, rewards);
        Assert.Equal(1f, QMSoundManager.volume);
        Assert.Null(NavController.CurrentDialog());
    }

    [Fact]
    public void ASecondPlayBeforeTheFirstEndsReplacesThePendingReward()
    {
        Open(agreed: true);
        var first = 0;

        // Only one reward is pending at a time, so a single End pays the second callback and the
        // first is lost.
        QMAdManager.PlayAd(() => first++);
        QMAdManager.PlayAd(Reward);
        service.End(VideoResult.Finished);

        Assert.Equal((0, 1), (first, rewards));
    }

    [Fact]
    public void NoVideoReadyShowsOneTechnicalDifficultyHoweverOftenAsked()
    {
        Open(agreed: true);
        service.ready = false;

        QMAdManager.PlayAd(Reward);
        // The second request must not queue another dialog. Nothing plays, so the volume stays at
        // 1.
        QMAdManager.PlayAd(Reward);

        Assert.Equal("Technical Difficulty", Dialogs.Showing().title);
        Assert.Single(NavController.dlgQueue);
        Assert.Equal((0, 0), (rewards, service.shows));
        Assert.Equal(1f, QMSoundManager.volume);
    }

    [Fact]
    public void AServiceErrorShowsTechnicalDifficulty()
    {
        Open(agreed: true);

        QMAdManager.OnNativeExceptionReceivedFromSDK("no network");

        Assert.Equal("There was a problem playing your video, please check back later!", Dialogs.Showing().body);
    }

    /// <summary>Setting the wall clock forward during the broadcast does not end it early: it runs its real fifteen seconds.</summary>
    [Fact]
    public void TheBroadcastRunsItsRealLengthWhateverTheWallClockDoes()
    {
        test = TestCity.Create();
        DialogTemplates.RegisterAll();
        QMAdManager.adsOffered = true;
        QMAdManager.adsDisabled = false;
        // 61 steps of 1/30 s are just over two seconds, enough for the broadcast to load and be
        // ready to play.
        test.Step(61, 1 / 30f);

        QMAdManager.PlayAd(Reward);
        test.scene.clock.StepWall(TimeSpan.FromHours(1));
        // 15 * 30 - 3 = 447 steps are 14.9 seconds, so the broadcast must still be running despite
        // the hour added to the wall clock.
        test.Step(15 * 30 - 3, 1 / 30f);
        Assert.Equal(0, rewards);
        Assert.NotNull(SceneObject.Find("Broadcast"));

        // Four more steps make 451, about 15.03 seconds, which is just past the end.
        test.Step(4, 1 / 30f);
        Assert.Equal(1, rewards);
    }

    /// <summary>The desktop's own service: the broadcast loads, plays over the live city and pays at its end.</summary>
    [Theory]
    [InlineData(BroadcastPanel.Seconds, 1)]
    [InlineData(BroadcastPanel.Seconds - 0.1f, 0)]
    public void TheBroadcastPaysOnlyWhenWatchedToItsEnd(float watchedSeconds, int paid)
    {
        test = TestCity.Create();
        DialogTemplates.RegisterAll();
        QMAdManager.adsOffered = true;
        QMAdManager.adsDisabled = false;
        Assert.False(QMAdManager.IsVideoReady());
        test.Step(61, 1 / 30f);
        Assert.True(QMAdManager.IsVideoReady());

        QMAdManager.PlayAd(Reward);
        var panel = SceneObject.Find("Broadcast")!.GetComponent<BroadcastPanel>()!;
        // Set while the broadcast is up, and it must be cleared on both ways out: watched to the
        // end or closed early.
        Assert.True(ChildCamera.keepLive);
        // Advance moves the time the broadcast measures, unlike StepWall, which changes only the
        // wall clock.
        test.scene.clock.Advance(TimeSpan.FromSeconds(watchedSeconds));
        test.Step();
        if (paid == 0)
        {
            // With about a tenth of a second left the countdown still shows 1, because it rounds
            // up. Closing now gives up the reward.
            Assert.StartsWith("Reward in <b>1</b>s", panel.countdownText.text);
            panel.closeButton.onClick.Invoke();
            test.Step();
        }

        Assert.Equal(paid, rewards);
        Assert.False(ChildCamera.keepLive);
        Assert.Null(SceneObject.Find("Broadcast"));
        Assert.Equal(1f, QMSoundManager.volume);
        // A played broadcast is used up, so another one has to load before the next can be
        // offered.
        Assert.False(QMAdManager.IsVideoReady());
    }
}
