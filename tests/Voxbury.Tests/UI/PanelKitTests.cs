/*
 * Exercises the panel kit through a sample panel that uses a header, buttons, a row, a section, a
 * toggle, a progress bar, tabs and a list. Open builds a scene at a given window size, registers
 * the sample, shows it through the HUD and runs frames until the card has settled. Frame and Tap
 * feed touches and step the scene, so taps travel through the input path, while the sample records
 * what its callbacks receive. Positions are compared either in screen pixels or in canvas units,
 * and the canvas scale converts between the two.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.UI;
using Voxbury.Game.UI.Kit;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

/// <summary>A panel stated with the kit, opened through the HUD and tapped through fed touches.</summary>
[Collection(GameStateCollection.Name)]
public sealed class PanelKitTests : IDisposable
{
    const string SamplePath = "Prefabs/KitSample";

    /// <summary>
    /// Set by Open, because the window size has to be chosen before the scene is created; Frame and
    /// Tap cannot be used earlier.
    /// </summary>
    TestScene scene = null!;

    /// <summary>
    /// The screen size and text metrics are static, so the size a test picked is put back to
    /// 540x960 for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        Screen.width = 540;
        Screen.height = 960;
        InputFeed.Reset();
        TextMetrics.UseDefaults();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(900, 1000)]
    [InlineData(480, 480)]
    public void TheCardStaysClearOfTheHudsTopCardAndOnScreen(int width, int height)
    {
        var panel = Open(width, height);

        var card = panel.card.ScreenRect();
        var top = Hud.instance!.topBar.ScreenRect();
        Assert.False(HudLayoutTests.Overlap(card, top), $"card {card} over the top card {top}");
        // Half a pixel of slack absorbs rounding. The upper edge is left to the overlap check,
        // since the top bar lies there.
        Assert.True(card.yMin >= -0.5f && card.xMin >= -0.5f && card.xMax <= width + 0.5f, $"card {card} off a {width}x{height} screen");
    }

    [Fact]
    public void ButtonsTapAndTheBackKeyClosesByThePanelContract()
    {
        var panel = Open(540, 960);
        Tap(panel.go.button.GetComponent<RectTransform>()!.ScreenRect().center);
        Assert.Equal(1, panel.taps);

        // Fed by hand because Frame begins a new input frame itself; the key press has to fall
        // between BeginFrame and the step.
        InputFeed.BeginFrame();
        InputFeed.PressBack();
        scene.Step();
        // Two further frames let the closing finish before the panel is expected to be destroyed.
        Frame();
        Frame();

        Assert.True(panel.destroyed);
        Assert.Null(Hud.instance!.showingMenu);
        Assert.True(Hud.instance.buildButton.gameObject.activeSelf);
        Assert.False(Application.quitRequested);
    }

    [Fact]
    public void ACachedPanelIsOnlyHiddenAndComesBackAsItWas()
    {
        // A cache key makes the HUD keep the panel when it closes; the test above opens without
        // one and sees its panel destroyed.
        var panel = Open(540, 960, cacheKey: "Sample");
        panel.CloseTapped();
        Frame();
        Assert.False(panel.destroyed);
        Assert.False(panel.gameObject.activeSelf);

        Hud.ShowPanel(SamplePath, "Sample");
        Frame();

        Assert.Same(panel.gameObject, Hud.instance!.showingMenu);
        Assert.True(panel.gameObject.activeSelf);
        // Showing it again runs OnShown a second time on the same instance, so per-showing work
        // belongs there and not in Build.
        Assert.Equal(2, panel.shown);
    }

    [Fact]
    public void RowCellsAreEquallyWideAndEvenlySpaced()
    {
        var panel = Open(540, 960);
        // Theme sizes are canvas units and ScreenRect is in pixels, so the gap is multiplied by
        // the canvas scale.
        var s = Hud.instance!.canvasRT.transform.lossyScale.X;
        var cells = panel.cells.Select(c => c.button.GetComponent<RectTransform>()!.ScreenRect()).ToArray();

        Assert.Equal(cells[0].width, cells[1].width, 0.01f);
        Assert.Equal(cells[1].width, cells[2].width, 0.01f);
        Assert.Equal(Theme.Gap * s, cells[1].xMin - cells[0].xMax, 0.01f);
        Assert.Equal(Theme.Gap * s, cells[2].xMin - cells[1].xMax, 0.01f);
    }

    [Fact]
    public void HidingASectionClosesTheCardUpAroundIt()
    {
        var panel = Open(540, 960);
        var tabs = panel.tabs.GetComponent<RectTransform>()!;
        var before = tabs.CanvasRect().yMax;
        panel.extra.SetActive(false);
        Frame();
        // Canvas y grows upwards, so closing the gap raises the tabs' top edge, by the hidden
        // button's height plus the one gap that went with it.
        Assert.Equal(before + Theme.ButtonHeight + Theme.Gap, tabs.CanvasRect().yMax, 0.01f);
    }

    [Fact]
    public void AListReusesItsRowsWhenATabSwapsItsSource()
    {
        var panel = Open(540, 960);
        // Copied before the swap, so that the comparison below is against the old rows and not the
        // live list.
        var first = panel.list.Rows.ToArray();
        Assert.Equal(5, first.Count(r => r.gameObject.activeSelf));
        Assert.Equal("a0", first[0].title.text);

        Tap(panel.tabs.tabs[1].button.GetComponent<RectTransform>()!.ScreenRect().center);

        // The same row objects must remain after the swap: source B needs three of the five, so
        // two are switched off, not destroyed.
        Assert.Equal(first, panel.list.Rows);
        Assert.Equal(3, panel.list.Rows.Count(r => r.gameObject.activeSelf));
        Assert.Equal("b0", panel.list.Rows[0].title.text);
        // A tap on a reused row must report the new source's item, "b0", and not the "a0" it held
        // before.
        Tap(panel.list.Rows[0].button.GetComponent<RectTransform>()!.ScreenRect().center);
        Assert.Equal(["b0"], panel.tapped);
    }

    [Fact]
    public void AToggleFlipsItsTickAndReportsEachTap()
    {
        var panel = Open(540, 960);
        var at = panel.toggle.GetComponent<RectTransform>()!.ScreenRect().center;

        Tap(at);
        Assert.Equal((false, Icons.CheckBoxEmpty), (panel.toggle.isOn, panel.toggle.box.icon));
        Tap(at);

        // The toggle starts on, so two taps report false and then true: the callback gets the
        // state after the flip.
        Assert.Equal([false, true], panel.changes);
        Assert.Equal(Icons.CheckBoxTicked, panel.toggle.box.icon);
    }

    /// <summary>
    /// The value is clamped when set, so it reads back as 0 to 1: 1.5 becomes 1, and NaN counts as
    /// 0 so that it cannot reach the layout.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void AProgressBarFillsItsShareAndNeverPastItsEnds(float value, float shown)
    {
        var panel = Open(540, 960);
        panel.bar.value = value;
        Frame();
        var track = panel.bar.GetComponent<RectTransform>()!.ScreenRect();
        var fill = panel.bar.fill.ScreenRect();
        Assert.Equal(shown, panel.bar.value);
        Assert.Equal(track.width * shown, fill.width, 0.01f);
    }

    [Fact]
    public void TheListTakesTheHeightTheCardHasLeft()
    {
        var panel = Open(540, 960);
        var list = panel.list.GetComponent<RectTransform>()!.ScreenRect();
        var card = panel.card.ScreenRect();
        var s = Hud.instance!.canvasRT.transform.lossyScale.Y;
        // Measured at the bottom: the list ends one padding above the card's lower edge, so it has
        // taken up all the height left under the tabs.
        Assert.Equal(card.yMin + Theme.Pad * s, list.yMin, 0.5f);
    }

    SamplePanel Open(int width, int height, string? cacheKey = null)
    {
        TextMetrics.UseDefaults();
        Screen.width = width;
        Screen.height = height;
        scene = TestScene.Create();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        new SceneObject("HUD").AddComponent<Hud>();
        // The path must be known before ShowPanel asks for it.
        Panel.Register<SamplePanel>(SamplePath);
        Frame();
        Hud.ShowPanel(SamplePath, cacheKey);
        // Past the card's opening animation.
        for (var i = 0; i < 20; i++)
        {
            Frame();
        }
        return (SamplePanel)Hud.instance!.showingMenu!.GetComponent<Panel>()!;
    }

    /// <summary>
    /// Called without touches it is a frame with no finger down. Input is set before the step,
    /// which is where it is read.
    /// </summary>
    void Frame(params Touch[] touches)
    {
        InputFeed.BeginFrame();
        InputFeed.SetTouches(touches);
        scene.Step();
        // As drawing the frame would.
        Canvas.ForceUpdateCanvases();
    }

    /// <summary>
    /// Press and release share finger 0 and one position, which makes them a tap; the extra empty
    /// frame lets the result settle.
    /// </summary>
    void Tap(Vector2 position)
    {
        Frame(new Touch(0, TouchPhase.Began, position));
        Frame(new Touch(0, TouchPhase.Ended, position));
        Frame();
    }

    sealed class SamplePanel : Panel
    {
        public TextButton go = null!;
        public readonly List<TextButton> cells = [];
        public SceneObject extra = null!;
        public TabStrip tabs = null!;
        public ToggleButton toggle = null!;
        public ProgressBar bar = null!;
        public readonly List<bool> changes = [];
        public ScrollList list = null!;
        public readonly List<string> tapped = [];
        public int taps;
        public int shown;

        IListSource[] sources = [];

        /// <summary>
        /// Makes the card take the height available, which the list's height test depends on.
        /// </summary>
        protected override bool fillsHeight => true;

        protected override void Build(PanelBuilder ui)
        {
            ui.Header("Sample", onClose: CloseTapped);
            go = ui.WideButton("Go", onTap: () => taps++);
            ui.Row(row =>
            {
                cells.Add(row.Button("One"));
                cells.Add(row.Button("Two"));
                cells.Add(row.Button("Three"));
            });
            extra = ui.Section(section => section.WideButton("Extra"));
            toggle = ui.Toggle("Sound", isOn: true, onChange: on => changes.Add(on));
            bar = ui.ProgressBar();
            // The callback reads list and sources when a tab is tapped, not here, so it may name
            // them before they are assigned below. It would fail on the null list if it ran during
            // this call.
            tabs = ui.Tabs(["A", "B"], onSelect: i => list.SetSource(sources[i]));
            list = ui.List();
            sources = [Letters("a", 5), Letters("b", 3)];
            list.SetSource(sources[0]);
        }

        protected override void OnShown() => shown++;

        /// <summary>
        /// The three delegates give the row count, fill a row for an index and handle its tap:
        /// ("a", 5) yields "a0" to "a4".
        /// </summary>
        ListSource Letters(string letter, int count) =>
            new(() => count, (row, i) => { row.title.text = letter + i; row.button.text = "Tap"; }, i => tapped.Add(letter + i));
    }
}
