/*
 * Drives the main menu as a player would and checks three things for its buttons: the state they
 * change, the caption they show and the value left in PlayerPrefs. A field opens a city scene for
 * the running test, Open brings up the menu through the HUD, and the tests then call the menu's
 * handlers, stepping the scene where a change needs a frame to appear. The switch test joins two
 * tables by name: Toggles supplies the captions, Switch the delegates and preference keys.
 * Display, clipboard and browser are reached through static fields, which the tests fill with
 * fakes that record each call.
 */
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cities;
using Voxbury.Game.Services;
using Voxbury.Game.Sync;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. That matters here because
/// the HUD instance, the settings and the service fields are static, so two tests at once would
/// overwrite each other's state.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class MainMenuTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this initializer opens a
    /// scene again for each one, theory rows included.
    /// </summary>
    readonly TestCity test = PanelScene.Open();

    /// <summary>
    /// Input is static too: without the reset, the back key fed by one test could still be there
    /// for the next.
    /// </summary>
    public void Dispose() => InputFeed.Reset();

    /// <summary>
    /// Goes through the HUD's own tap handler, so the HUD knows the menu is showing, then steps
    /// once before looking the panel up by its type.
    /// </summary>
    MainMenu Open()
    {
        Hud.instance!.MenuButtonTapped();
        test.Step();
        return PanelScene.Showing<MainMenu>();
    }

    /// <summary>
    /// Keeps the values in call order, repeats included, so a test can compare the whole sequence
    /// and not just the last state.
    /// </summary>
    sealed class FakeDisplay : IDisplayControl
    {
        public readonly List<bool> calls = new();

        public void SetFullScreen(bool on) => calls.Add(on);
    }

    /// <summary>Each switch with its caption while on (the ticked box, sprite 4) and while off (the empty one, sprite 3).</summary>
    public static TheoryData<string, string, string> Toggles => new()
    {
        { "SFX", " <sprite=4>SFX", " <sprite=3>SFX" },
        { "Music", " <sprite=4>Music", " <sprite=3>Music" },
        { "Reminders", " <sprite=4>Reminders", " <sprite=3>Reminders" },
        { "Immersive", " <sprite=4>Immersive", " <sprite=3>Immersive" },
        { "Shadows", " <sprite=4>Shadows", " <sprite=3>Shadows" },
        { "FPS Counter", " <sprite=4>FPS Counter", " <sprite=3>FPS Counter" },
    };

    /// <summary>Each switch: its handler, its caption, what it switches and the preference it is stored under.</summary>
    static (Action<MainMenu> tap, Func<MainMenu, Label> caption, Func<bool> on, string key, int storedWhenOff) Switch(string name) => name switch
    {
        "SFX" => (m => m.HandleSFXBtn(), m => m.sfxLbl, () => !QMSoundManager.isSFXMuted, QMSoundManager.SfxMutedKey, 1),
        "Music" => (m => m.HandleMusicBtn(), m => m.musicLbl, () => !QMSoundManager.isMusicMuted, QMSoundManager.MusicMutedKey, 1),
        "Reminders" => (m => m.HandleNoteBtn(), m => m.noteLbl, () => !QMNotificationManager.notesDisabled, QMNotificationManager.DisabledKey, 1),
        "Immersive" => (m => m.HandleImmersiveBtn(), m => m.immersiveLbl, () => DisplaySettings.immersive, DisplaySettings.ImmersiveKey, 1),
        "Shadows" => (m => m.HandleShadowsBtn(), m => m.shadowLbl, () => !City.shadowsDisabled, "shadowsDisabled", 1),
        "FPS Counter" => (m => m.HandleFpsBtn(), m => m.fpsLbl, () => Hud.showFps, "showFps", 0),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void EachSwitchChangesWhatItNamesAndIsStored(string name, string captionOn, string captionOff)
    {
        // Tuple of delegates, so one test body serves all the switches; state and caption are read
        // afresh at each call.
        var s = Switch(name);
        var menu = Open();
        // The starting state is read, not assumed, because some switches start on and the FPS
        // counter starts off; the expectations below follow from it.
        var before = s.on();
        Assert.Equal(before ? captionOn : captionOff, s.caption(menu).text);

        s.tap(menu);
        Assert.Equal(!before, s.on());
        Assert.Equal(before ? captionOff : captionOn, s.caption(menu).text);
        // The default of -1 tells a missing key from a stored 0. Most keys store the "off" state:
        // SFX going from on to off must store 1. The FPS key stores "on": starting off, the first
        // tap must store 1 - 0 = 1.
        Assert.Equal(before ? s.storedWhenOff : 1 - s.storedWhenOff, PlayerPrefs.GetInt(s.key, -1));

        // The second tap must write the opposite value, not merely remove the key, which would
        // read back as -1.
        s.tap(menu);
        Assert.Equal(before, s.on());
        Assert.Equal(before ? 1 - s.storedWhenOff : s.storedWhenOff, PlayerPrefs.GetInt(s.key, -1));
    }

    [Fact]
    public void TheFpsCounterStartsOff()
    {
        Open();
        Assert.False(Hud.showFps);
        Assert.Equal("", Hud.instance!.fpsText.text);
    }

    /// <summary>
    /// The preference is the inverse of the tick: unticking the box stores 1 in "shadowsDisabled",
    /// and ticking it again stores 0.
    /// </summary>
    [Fact]
    public void ShadowsStartTickedThenStoreOneThenZero()
    {
        var menu = Open();
        Assert.Equal(" <sprite=4>Shadows", menu.shadowLbl.text);
        menu.HandleShadowsBtn();
        Assert.Equal((" <sprite=3>Shadows", 1, true), (menu.shadowLbl.text, PlayerPrefs.GetInt("shadowsDisabled"), City.shadowsDisabled));
        menu.HandleShadowsBtn();
        Assert.Equal((" <sprite=4>Shadows", 0, false), (menu.shadowLbl.text, PlayerPrefs.GetInt("shadowsDisabled"), City.shadowsDisabled));
    }

    [Fact]
    public void FullScreenGoesToTheWindowAndTheStoredChoiceComesBackAtTheNextCityStart()
    {
        // Installed before the menu opens, so that it sees all the calls counted at the end.
        var display = new FakeDisplay();
        DisplaySettings.display = display;
        var menu = Open();
        Assert.Equal(" <sprite=3>Immersive", menu.immersiveLbl.text);

        menu.HandleImmersiveBtn();
        Assert.Equal(" <sprite=4>Immersive", menu.immersiveLbl.text);
        // The full-screen key changes it behind the open menu's back: the caption follows.
        DisplaySettings.SetImmersive(false);
        test.Step();
        Assert.Equal(" <sprite=3>Immersive", menu.immersiveLbl.text);

        // Leaves full screen on as the stored choice, for the city start below to pick up.
        DisplaySettings.SetImmersive(true);
        menu.CloseTapped();
        City.JumpTo(2);
        test.Step();

        // One entry per cause: the button tap (true), the change behind the menu (false), the
        // second direct change (true), and a last true that comes from starting city 2, with
        // nobody asking for it.
        Assert.Equal([true, false, true, true], display.calls);
    }

    [Fact]
    public void VideoOffersGoOffWithoutAQuestionAndComeBackOnlyOnYes()
    {
        // Both flags are set by hand so the test starts with offers available and switched on,
        // whatever the defaults are.
        QMAdManager.adsOffered = true;
        QMAdManager.adsDisabled = false;
        var menu = Open();

        menu.HandleVideoBtn();
        Assert.True(QMAdManager.adsDisabled);
        Assert.False(NavController.IsShowingDialog());
        Assert.Equal(" <sprite=3>Video Offers", menu.videoLbl.text);

        // Switching back on only raises the agreement dialog; the flag stays as it was until an
        // answer arrives.
        menu.HandleVideoBtn();
        test.Step();
        Assert.Equal(City.AD_AGREEMENT, NavController.CurrentDialog()?.stub?.body);
        // The answer is given by calling the handler with an option index: 0 leaves the offers
        // off, 1 turns them on and stores the choice.
        menu.HandleVideoDlg(0, null!);
        Assert.True(QMAdManager.adsDisabled);
        menu.HandleVideoDlg(1, null!);
        Assert.False(QMAdManager.adsDisabled);
        Assert.Equal(1, PlayerPrefs.GetInt("QMAdManager_AdsOffered"));
        Assert.Equal(" <sprite=4>Video Offers", menu.videoLbl.text);
    }

    [Fact]
    public void TheResolutionButtonStepsTheRenderScaleDownAndRoundAndKeepsIt()
    {
        var menu = Open();
        var seen = new List<string>();
        // Three taps walk the full cycle, wrapping from 50% to 100%.
        for (var i = 0; i < 3; i++)
        {
            menu.HandleResBtn();
            seen.Add(menu.resButton.text);
        }
        Assert.Equal(["75%", "50%", "100%"], seen);
        // A fourth tap moves on from 100% to 75%, a value other than full scale, so the check
        // after the city change can tell a kept setting from a reset one.
        menu.HandleResBtn();
        City.JumpTo(2);
        test.Step();
        Assert.Equal(0.75f, DisplaySettings.renderScale);
    }

    [Fact]
    public void TheVersionLabelAndTheThanksDialog()
    {
        var menu = Open();
        Assert.Equal("ver. " + AppUtil.VersionString(), menu.verLbl.text);
        menu.HandleThanksBtn();
        test.Step();
        Assert.Equal(MainMenu.ThanksTitle, NavController.CurrentDialog()?.stub?.title);
    }

    [Fact]
    public void TheBackKeyClosesTheMenuAndDoesNotQuit()
    {
        Open();
        InputFeed.PressBack();
        test.Step();
        // Closing must both clear the HUD's record of the menu and bring its menu button back,
        // while the same key press must not reach the quit path.
        Assert.Null(Hud.instance!.showingMenu);
        Assert.False(Application.quitRequested);
        Assert.True(Hud.instance.menuButton.gameObject.activeSelf);
    }

    [Fact]
    public void TheCloudButtonWaitsForASyncIdThenOpensTheCloudMenu()
    {
        var menu = Open();
        menu.CloudTapped();
        test.Step();
        // With no sync id the tap is ignored, and the very same menu instance is still showing.
        Assert.Same(menu, PanelScene.Showing<MainMenu>());

        QMSync.playerID = "P1";
        menu.CloudTapped();
        test.Step();
        PanelScene.Showing<CloudMenu>();
    }

    sealed class FakeClipboard : IClipboard
    {
        public readonly List<string> copied = new();

        public void SetText(string text) => copied.Add(text);
    }

    /// <summary>The sync id button copies the id it shows and says so; with no clipboard it says nothing was copied.</summary>
    [Theory]
    [InlineData(true, "Sync ID copied: P1-42")]
    [InlineData(false, "Could not copy: there is no clipboard here.")]
    public void TheSyncIdButtonCopiesTheIdAndSaysSo(bool clipboard, string toast)
    {
        // Created in both cases, so the case without a clipboard can also assert that nothing was
        // recorded.
        var board = new FakeClipboard();
        Clipboard.port = clipboard ? board : null;
        QMSync.playerID = "P1-42";
        var menu = Open();
        menu.CloudTapped();
        test.Step();
        var cloud = PanelScene.Showing<CloudMenu>();

        cloud.pCodeBtn.button.onClick.Invoke();

        Assert.Equal(clipboard ? ["P1-42"] : [], board.copied);
        Assert.Equal(toast, Toast.current?.text.text);
    }

    /// <summary>
    /// Records the address and reports success, so no real browser is started.
    /// </summary>
    sealed class FakeBrowser : IUrlOpener
    {
        public readonly List<Uri> opened = new();

        public bool Open(Uri url)
        {
            opened.Add(url);
            return true;
        }
    }

    /// <summary>
    /// The platform is added as a query parameter: with "?" when the address has no query, with
    /// "&amp;" when it already has one, as after "lang=en". A file address or an empty setting must
    /// open nothing, which the null stands for.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/games", "https://example.org/games?platform=")]
    [InlineData("https://example.org/games?lang=en", "https://example.org/games?lang=en&platform=")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("", null)]
    public void MoreGamesOpensOnlyAWebPageAndSaysWhichPlatformAsks(string setting, string? opened)
    {
        var browser = new FakeBrowser();
        WebPages.opener = browser;
        WebPages.moreGamesUrl = setting;
        Open().GamesTapped();
        Assert.Equal(opened == null ? [] : [opened + WebPages.PlatformName()], browser.opened.Select(u => u.AbsoluteUri));
    }
}
