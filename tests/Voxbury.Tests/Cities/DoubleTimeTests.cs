/*
 * Checks double time: while Player.boostLeft lasts, Time.timeScale is 2, and when it runs out the
 * speed returns to 1 and a dialog may offer a restart. The tests set boostLeft, step frames of a
 * fixed length past the end and read the speed and the dialogs. Those that depend on what is on
 * screen use PanelScene, where panels and dialogs really open; the others read stubs from the
 * queue.
 */
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Cities;

[Collection(GameStateCollection.Name)]
public sealed class DoubleTimeTests
{
    /// <summary>
    /// At 30 frames a second, 30 steps are one real second and 60 are two, well past a boost of
    /// 0.5.
    /// </summary>
    const float Dt = 1 / 30f;

    readonly TestCity test = TestCity.Create();

    [Fact]
    public void InfiniteDoubleTimeNeverRunsOut()
    {
        Player.infinite = true;

        test.Step(90);

        Assert.Equal(2, Time.timeScale);
        // The balance is held at the largest double, so no number of frames can use it up.
        Assert.Equal(double.MaxValue, Player.boostLeft);
        Assert.Empty(NavController.dlgQueue);
    }

    [Fact]
    public void BoostLeftFallsByRealSeconds()
    {
        Player.boostLeft = 10;
        // Lets double speed take hold before measuring. The 30 frames that follow cost 1 second of
        // boost although game time runs twice as fast.
        test.Step(5, Dt);
        var before = Player.boostLeft;

        test.Step(30, Dt);

        Assert.Equal(2, Time.timeScale);
        Assert.Equal(before - 30 * Dt, Player.boostLeft, 4);
    }

    [Fact]
    public void ExpiryShowsItsDialogOnceAndReturnsToNormalSpeed()
    {
        Player.boostLeft = 0.5;

        test.Step(60, Dt);

        Assert.Equal(1, Time.timeScale);
        var dialog = Assert.Single(NavController.dlgQueue);
        Assert.Equal("Double Time Expired!", dialog.title);
        Assert.Equal("Visit the Boost Menu at any time to start again!", dialog.body);
        Assert.Equal(("Restart", "Continue"), (dialog.leftOption, dialog.rightOption));
    }

    /// <summary>
    /// With a free screen the dialog offers Restart. With a panel open it still shows, but only
    /// with Continue, and with another dialog open it does not appear at all.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Restart")]
    [InlineData(false, true, "")]
    [InlineData(true, false, null)]
    public void ExpiryOffersARestartOnlyWhenNothingElseIsOnScreen(bool dialogOpen, bool panelOpen, string? restart)
    {
        var scene = PanelScene.Open();
        if (panelOpen)
        {
            Hud.ShowBuildingShop(true, false, null);
        }
        if (dialogOpen)
        {
            NavController.ShowDialog("Busy", "Another question", "", "Continue");
        }
        Player.boostLeft = 0.5;

        scene.Step(60, Dt);

        Assert.Equal(1, Time.timeScale);
        // The stub may be waiting in the queue or already be shown in a box, so both places are
        // searched and Distinct counts it once. With no dialog open the added entry is null, hence
        // the null-safe title check.
        var expiry = NavController.dlgQueue.Concat([NavController.CurrentDialog()?.stub]).Distinct().Where(d => d?.title == "Double Time Expired!").ToArray();
        Assert.Equal(restart == null ? 0 : 1, expiry.Length);
        if (restart != null)
        {
            Assert.Equal(restart, expiry[0]!.leftOption);
        }
    }

    [Fact]
    public void RestartOpensTheBoostMenuAndAsksForTheVideoAtOnce()
    {
        var scene = PanelScene.Open();
        Player.boostLeft = 0.5;
        scene.Step(60, Dt);

        // Option 0 is Restart. It needs the dialog on screen, which is why this test runs in a
        // panel scene.
        NavController.CurrentDialog()!.stub!.InvokeSelection(0);

        Assert.NotNull(PanelScene.Showing<BoostMenu>());
        // The video request first meets the consent question, so that question in the queue proves
        // the video was asked for without another tap.
        Assert.Contains(NavController.dlgQueue, d => d.body == City.AD_AGREEMENT);
    }
}
