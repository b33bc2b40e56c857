/*
 * Builds the real HUD at many window sizes and measures the screen rectangles of its parts.
 * LaidOut does the building and switches on the parts that are normally hidden, Rect reads a
 * part's place, and AssertApart, Overlap and Inside compare the places in pixels. The screen size,
 * input feed and text metrics are static, so Dispose puts them back and the class runs in the game
 * state collection.
 */
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

/// <summary>The HUD laid out on windows of every shape, with every part that can show shown at once.</summary>
[Collection(GameStateCollection.Name)]
public sealed class HudLayoutTests : IDisposable
{
    public void Dispose()
    {
        Screen.width = 540;
        Screen.height = 960;
        InputFeed.Reset();
        TextMetrics.UseDefaults();
    }

    /// <summary>Windows of every shape: phones both ways up, desktops, a square and a small one, and 4K.</summary>
    public static readonly TheoryData<int, int> Windows = new()
    {
        { 540, 960 }, { 1080, 1920 }, { 1280, 720 }, { 1920, 1080 }, { 900, 1000 }, { 480, 480 }, { 3840, 2160 }, { 1200, 700 }, { 2160, 3840 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void NoTwoPartsOfTheHudOverlapAndAllAreOnScreen(int width, int height)
    {
        var hud = LaidOut(width, height);
        // Two groups, because the parts in the second lie on the top card and would count as
        // overlapping it. Each group is checked within itself, and the second also against the
        // card's edges. Some entries use a parent rectangle so that the whole bar is measured, not
        // just its fill or text.
        var parts = new Dictionary<string, Rect>(StringComparer.Ordinal)
        {
            ["topBar"] = Rect(hud.topBar),
            ["popBar"] = Rect(hud.lvlBarFill.parentRect!.parentRect!),
            ["levelButton"] = Rect(hud.levelButton),
            ["keyButton"] = Rect(hud.keyButton),
            ["boostTime"] = Rect(hud.boostTimeText.rectTransform.parentRect!),
            ["upgradesButton"] = Rect(hud.upgradesButton),
            ["boostsButton"] = Rect(hud.boostsButton),
            ["missionButton"] = Rect(hud.missionButton),
            ["menuButton"] = Rect(hud.menuButton),
            ["buildButton"] = Rect(hud.buildButton),
            ["tutorialButton"] = Rect(hud.tutorialButton),
            ["autoBar"] = Rect(hud.autoBarBGGO.GetComponent<RectTransform>()!),
        };
        var onCard = new Dictionary<string, Rect>(StringComparer.Ordinal)
        {
            ["cnameText"] = Rect(hud.cnameText),
            ["coinText"] = Rect(hud.coinText),
            ["earnText"] = Rect(hud.earnText),
            ["buxButton"] = Rect(hud.buxButton),
            ["pigButton"] = Rect(hud.pigButton),
            ["fpsText"] = Rect(hud.fpsText),
        };

        AssertApart(parts, width, height);
        AssertApart(onCard, width, height);
        foreach (var (name, rect) in onCard)
        {
            Assert.True(Inside(rect, parts["topBar"]), $"{name} {rect} leaves the top card {parts["topBar"]}");
        }
    }

    /// <summary>An achievement note, which stays six seconds, leaves the coin total and the rest of the top card in sight.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(480, 480)]
    [InlineData(2160, 3840)]
    public void ANoteLeavesTheTopCardInSight(int width, int height)
    {
        var hud = LaidOut(width, height);
        var toast = Toast.Show("Achievement unlocked: Town Planner");
        // Lays the note out at once, as no frame is stepped between showing and measuring it.
        Canvas.ForceUpdateCanvases();

        var note = Rect(toast.text.rectTransform.parentRect!);
        Assert.False(Overlap(note, Rect(hud.topBar)), $"the note {note} covers the top card {Rect(hud.topBar)} at {width}x{height}");
        Assert.True(Inside(note, new Rect(0, 0, width, height)), $"the note {note} leaves the {width}x{height} screen");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(480, 480)]
    [InlineData(3840, 2160)]
    public void TheBottomBandKeepsToAFifthOfTheWindow(int width, int height)
    {
        LaidOut(width, height);
        // BotHudHeight is in pixels: at a height of 960 it has to lie between 48 and 192.
        Assert.InRange(Hud.BotHudHeight / height, 0.05f, 0.2f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 1000)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void APanelTakesTheStatusBlocksPlaceAndLeavesTheBalancesInSight(int width, int height)
    {
        var hud = LaidOut(width, height);

        // Hiding the buttons is what makes room for a panel, so no panel has to be opened for
        // this. The status block goes, while the coin and bux balances stay.
        hud.HideButtons(true);
        Assert.False(hud.status.gameObject.activeSelf);
        Assert.True(hud.buxButton.gameObject.activeInHierarchy);
        Assert.True(hud.coinText.gameObject.activeInHierarchy);

        hud.HideButtons(false);
        Assert.True(hud.status.gameObject.activeSelf);
    }

    /// <summary>
    /// Returns a HUD with its optional parts on. The window size is set before anything is built,
    /// so the first layout already uses it.
    /// </summary>
    internal static Hud LaidOut(int width, int height)
    {
        TextMetrics.UseDefaults();
        Screen.width = width;
        Screen.height = height;
        var scene = TestScene.Create();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var hud = new SceneObject("HUD").AddComponent<Hud>();
        scene.Step();
        // Switched on by hand after the step and measured without another, because a HUD frame
        // hides the boost clock again when no boost is running.
        foreach (var button in new[] { hud.levelButton, hud.keyButton, hud.upgradesButton, hud.boostsButton, hud.missionButton, hud.menuButton,
            hud.buildButton, hud.tutorialButton })
        {
            button.gameObject.SetActive(true);
        }
        hud.boostTimeBG.SetActive(true);
        hud.boostTimeText.gameObject.SetActive(true);
        hud.UpdateAutoBar(0.5f);
        // Applies the parts just switched on to the layout; without it their rectangles could be
        // out of date.
        Canvas.ForceUpdateCanvases();
        return hud;
    }

    static Rect Rect(Component part) => part.GetComponent<RectTransform>()!.ScreenRect();

    /// <summary>
    /// Compares each pair once by starting the inner loop at i + 1, and names both parts and the
    /// window in the message, since one theory covers many sizes.
    /// </summary>
    static void AssertApart(Dictionary<string, Rect> parts, int width, int height)
    {
        var screen = new Rect(0, 0, width, height);
        var list = parts.ToList();
        for (var i = 0; i < list.Count; i++)
        {
            Assert.True(Inside(list[i].Value, screen), $"{list[i].Key} {list[i].Value} leaves the {width}x{height} screen");
            for (var j = i + 1; j < list.Count; j++)
            {
                Assert.False(Overlap(list[i].Value, list[j].Value), $"{list[i].Key} {list[i].Value} overlaps {list[j].Key} {list[j].Value} at {width}x{height}");
            }
        }
    }

    // Half a pixel of slack: neighbours that only touch do not overlap.
    internal static bool Overlap(Rect a, Rect b) =>
        a.xMin < b.xMax - 0.5f && b.xMin < a.xMax - 0.5f && a.yMin < b.yMax - 0.5f && b.yMin < a.yMax - 0.5f;

    /// <summary>
    /// Allows half a pixel outwards on each side for rounding: a left edge at -0.4 still counts as
    /// inside a screen that starts at 0, one at -0.6 does not.
    /// </summary>
    static bool Inside(Rect a, Rect outer) =>
        a.xMin >= outer.xMin - 0.5f && a.xMax <= outer.xMax + 0.5f && a.yMin >= outer.yMin - 0.5f && a.yMax <= outer.yMax + 0.5f;
}
