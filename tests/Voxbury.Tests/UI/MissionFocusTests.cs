/*
 * Checks the mission panel and the HUD button that leads to it: the wording and reward of a
 * mission, when it can be collected, and what follows collecting. Open makes a chosen mission
 * current by marking the ones before it as completed, then taps the HUD's missions button. The
 * tests set progress on the static MissionDefs and step the scene so that panel and HUD pick it
 * up.
 */
using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

[Collection(GameStateCollection.Name)]
public sealed class MissionFocusTests : IDisposable
{
    readonly TestCity test = PanelScene.Open();

    public void Dispose() => InputFeed.Reset();

    MissionFocus Open(string id)
    {
        // Table order decides which mission is current, so all rows before the wanted one are
        // completed. An id that is not in the table would complete the whole table and leave no
        // mission to show.
        foreach (var row in MissionDefs.items.TakeWhile(r => r.Id != id))
        {
            MissionDefs.completed[row.Id] = 1;
        }
        // The current mission is worked out here from the completed table, so this has to come
        // after the loop and before the tap.
        MissionDefs.FindCurMission(null);
        Hud.instance!.MissionsButtonTapped();
        test.Step();
        return PanelScene.Showing<MissionFocus>();
    }

    [Theory]
    [InlineData("hf1", "Drought Relief", "Have 2 (small Service) Water Towers in your city.", "<sprite=2> 80", true)]
    [InlineData("hf13", "Public Education", "Have 1 (large Service) Elementary School in your city.", "<sprite=2> 110", true)]
    [InlineData("pr6", "City State", "Reach a population of 1.00M.", "<sprite=2> 490", false)]
    [InlineData("bc1", "Hard Hats", "Construct 50 buildings.", "<sprite=2> 50", false)]
    public void ThePanelSaysWhatTheMissionAsksAndPays(string id, string title, string desc, string reward, bool model)
    {
        var panel = Open(id);

        Assert.Equal((title, desc, reward), (panel.missionTitleText.text, panel.missionDescText.text, panel.collectBtnRew.text));
        Assert.Equal(model, panel.modelBG.activeSelf);
        // Missions about a particular building show one model of it; those about population or a
        // number of buildings leave the holder empty.
        Assert.Equal(model ? 1 : 0, panel.modelPos.transform.childCount);
    }

    /// <summary>
    /// The button compares the raw progress, while the caption rounds it: 4999.999 already reads
    /// "5,000/5,000" but cannot be collected yet. The bar shows the plain share, so 1200 of 5000
    /// gives 0.24.
    /// </summary>
    [Theory]
    [InlineData(4999.999, false, "5,000/5,000")]
    [InlineData(5000.0, true, "Complete")]
    [InlineData(1200.0, false, "1,200/5,000")]
    public void CollectIsEnabledOnceTheNeedIsReached(double progress, bool enabled, string caption)
    {
        var panel = Open("pr1");

        MissionDefs.curMissionProg = progress;
        test.Step();

        Assert.Equal((enabled, caption), (panel.collectButton.button.interactable, panel.collectBtnTitle.text));
        Assert.Equal((float)Math.Min(1, progress / 5000), panel.progFill.value, 4);
    }

    [Fact]
    public void CollectingPaysAndShowsTheNextMissionInPlace()
    {
        var panel = Open("pr2");
        MissionDefs.SetProgress(20_000);
        // Emptied so that the balance afterwards is exactly the reward.
        Player.bux = 0;

        panel.CollectTapped();
        test.Step();

        Assert.Equal(100, Player.bux);
        Assert.False(Hud.instance!.attractMission);
        // The panel is refilled for the next mission, not closed and opened again, and the new
        // mission starts out uncollectable.
        Assert.Same(panel, PanelScene.Showing<MissionFocus>());
        Assert.Equal("Public Education", panel.missionTitleText.text);
        Assert.False(panel.collectButton.button.interactable);
    }

    [Fact]
    public void CollectingTheLastMissionClosesThePanel()
    {
        // Last mission in the table: collecting it leaves no current mission, so the panel has
        // nothing more to show.
        var panel = Open("pl2");
        MissionDefs.SetProgress(15);

        panel.CollectTapped();
        test.Step();

        Assert.Null(Hud.instance!.showingMenu);
        Assert.Null(MissionDefs.CurrentMission());
    }

    /// <summary>Ready to collect, the mission button wobbles, turns gold and ticks its box; opening the panel calms it again.</summary>
    [Fact]
    public void AMissionReadyToCollectMakesTheButtonAskForAttention()
    {
        // Opened and closed only to make "hc1" current with no panel in the way; the calm look is
        // then taken down for comparison.
        Open("hc1").CloseTapped();
        test.Step();
        var hud = Hud.instance!;
        var face = (Voxbury.Engine.UI.Image)hud.missionButton.targetGraphic!;
        var calm = (face.color, hud.missionGlyph.icon);

        MissionDefs.SetProgress(2);
        // The wobble turns the button in the first half of every second that is neither even nor a multiple of three.
        while (GameClock.Now.Second % 6 != 1 || GameClock.Now.Millisecond is < 100 or > 400)
        {
            // Stops in a second such as 1, 7 or 13, which is neither even nor a multiple of three,
            // and between 100 and 400 ms, well inside the half in which the button is turned.
            test.Step();
        }

        Assert.True(hud.attractMission);
        Assert.Equal((hud.completedMissionButtonImage.color, Icons.CheckBoxTicked), (face.color, hud.missionGlyph.icon));
        Assert.NotEqual(calm, (face.color, hud.missionGlyph.icon));
        Assert.NotEqual(System.Numerics.Quaternion.Identity, hud.missionButton.transform.localRotation);

        hud.MissionsButtonTapped();
        // No step lies between the tap and these checks, so the tap itself must restore colour,
        // box and rotation.
        Assert.False(hud.attractMission);
        Assert.Equal((calm.color, Icons.CheckBoxEmpty), (face.color, hud.missionGlyph.icon));
        Assert.Equal(System.Numerics.Quaternion.Identity, hud.missionButton.transform.localRotation);
    }

    [Fact]
    public void WithEveryMissionCollectedTheButtonSaysSo()
    {
        foreach (var row in MissionDefs.items)
        {
            MissionDefs.completed[row.Id] = 1;
        }
        MissionDefs.FindCurMission(null);

        Hud.instance!.MissionsButtonTapped();

        // With no mission left, the tap raises a dialog in place of the panel; its empty left
        // option leaves "Continue" as the only choice.
        var shown = Dialogs.Showing();
        Assert.Equal(("Missions Completed", "Congratulations, you've completed every mission!", "", "Continue"),
            (shown.title, shown.body, shown.leftOption, shown.rightOption));
        Assert.Null(Hud.instance.showingMenu);
    }
}
