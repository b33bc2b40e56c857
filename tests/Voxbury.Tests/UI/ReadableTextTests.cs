/*
 * Guards the smallest text size across window shapes. One test opens each named panel in a fresh
 * city, the other lays out the HUD alone, and both hand over to AssertReadable, which inspects the
 * draw list and so judges sizes as they are drawn, after scaling.
 */
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cities;
using Voxbury.Game.UI;
using Voxbury.Game.UI.Kit;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

/// <summary>Every piece of text the open panel and the HUD draw, walked in the draw list, on windows of every shape.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ReadableTextTests : IDisposable
{
    public void Dispose()
    {
        Screen.width = 540;
        Screen.height = 960;
        InputFeed.Reset();
        TextMetrics.UseDefaults();
    }

    /// <summary>
    /// Pairs each panel with each window the layout tests use, so a window added there is tried
    /// here as well.
    /// </summary>
    public static TheoryData<string, int, int> Panels()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var panel in new[] { "shop", "lot", "building", "boosts", "upgrades", "cars", "bank", "menu" })
        {
            foreach (var window in HudLayoutTests.Windows)
            {
                data.Add(panel, (int)window[0], (int)window[1]);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void NoTextIsDrawnUnderTheReadableSize(string panel, int width, int height)
    {
        TextMetrics.UseDefaults();
        var test = TestCity.Create();
        // After the reset, which puts the screen back to its default.
        Screen.width = width;
        Screen.height = height;
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        new SceneObject("HUD").AddComponent<Hud>();
        PanelTemplates.RegisterAll();
        DialogTemplates.RegisterAll();
        test.Step();
        if (panel == "building")
        {
            // Lot 0 is bought and its construction finished, so opening the same lot shows the
            // building's panel instead of the one for an empty lot.
            TestCity.Buy(0, ZoneType.Residential);
            test.FinishConstructions();
        }
        Open(panel);
        // Past the opening animation.
        test.Step(frames: 20);
        Canvas.ForceUpdateCanvases();
        // Without this, a panel that failed to open would pass, as there would be no text of its
        // own to judge.
        Assert.NotNull(Hud.instance!.showingMenu);

        AssertReadable($"{panel} at {width}x{height}");
    }

    /// <summary>The HUD alone, with every part that can show shown, as the layout tests lay it out.</summary>
    [Theory]
    [MemberData(nameof(HudLayoutTests.Windows), MemberType = typeof(HudLayoutTests))]
    public void NoHudTextIsDrawnUnderTheReadableSize(int width, int height)
    {
        HudLayoutTests.LaidOut(width, height);
        AssertReadable($"the HUD at {width}x{height}");
    }

    /// <summary>
    /// Blank text is skipped because nobody reads it, and 0.01 px of slack absorbs float error. The
    /// failure message lists all the offenders with their sizes, not just the first.
    /// </summary>
    static void AssertReadable(string where)
    {
        var small = UIDrawList.Build().ToArray()
            .Where(c => c.kind == UIDrawKind.Text && !string.IsNullOrWhiteSpace(c.text) && c.fontSize < Theme.MinTextPixels - 0.01f)
            .Select(c => $"\"{c.text}\" {c.fontSize:0.000} px")
            .ToList();
        Assert.True(small.Count == 0, $"{where}: " + string.Join(", ", small));
    }

    /// <summary>
    /// "lot" and "building" share a call, since the state of lot 0 decides between them. A name not
    /// listed opens the main menu, so a new entry in Panels needs its own case here.
    /// </summary>
    static void Open(string panel)
    {
        switch (panel)
        {
            case "shop": Hud.ShowBuildingShop(false, false, null); break;
            case "lot" or "building": Hud.ShowBuildingFocus(TestCity.Lot(0)); break;
            case "boosts": Hud.ShowBoostMenu(); break;
            case "upgrades": Hud.ShowUpgradeList(true); break;
            case "cars": Hud.ShowCarList(); break;
            case "bank": Hud.ShowBankList(); break;
            default: Hud.ShowMainMenu(); break;
        }
    }
}
