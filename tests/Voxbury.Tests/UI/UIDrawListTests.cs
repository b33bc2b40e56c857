/*
 * Checks the flat list of draw commands built from the live canvases: their order, pixel
 * rectangles, colours and clips. A test sets up elements in a UIScene, steps once so that layout
 * has run, and then builds the list and reads it by index. Sizes are given in canvas units while
 * commands are in pixels, so expected values are multiplied by the scene's scale s. The last test
 * leaves the content aside and checks that repeated builds and touch routing allocate no memory.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Tests.Support;
using static Voxbury.Tests.UI.RectLayoutTests;

namespace Voxbury.Tests.UI;

[Collection(GameStateCollection.Name)]
public sealed class UIDrawListTests
{
    [Fact]
    public void DrawsCanvasesInSortingOrderTreesInOrderWithGroupAlphaClipsAndModelSlots()
    {
        using var ui = new UIScene();
        var overlay = new SceneObject("Overlay").AddComponent<Canvas>();
        // The higher order puts this canvas on top, so its one button must be the last command.
        overlay.sortingOrder = 1;
        var disabled = UIScene.CountingButton(overlay.rectTransform, "disabled", new(100, 100)).button;
        disabled.interactable = false;

        var bg = ui.root.AddChild<Image>("bg");
        bg.rectTransform.FillParent();
        bg.color = new Color4(0.9f, 0.9f, 0.9f, 1);
        bg.cornerRadius = 10;
        var panel = UIScene.Centred(ui.root, "panel", new(600, 800));
        // Group alpha multiplies into what lies inside: the card's 0.8 becomes 0.4.
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var card = panel.gameObject.AddComponent<Image>();
        card.color = new Color4(1, 0, 0, 0.8f);
        var (list, content) = EventSystemTests.ScrollList(ui);
        list.transform.SetParent(panel.transform, worldPositionStays: false);
        // Groups nest by multiplying as well: 0.5 of the panel times 0.5 here gives the opaque
        // item an alpha of 0.25.
        list.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var shown = UIScene.Place(content, "shown", new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 100)).gameObject.AddComponent<Image>();
        // Placed 900 units down the content, outside the viewport, so it must yield no command.
        UIScene.Place(content, "below", new(0, 1), new(1, 1), new(0.5f, 1), new(0, -900), new(0, 100)).gameObject.AddComponent<Image>();
        var slot = UIScene.Centred(panel, "slot", new(200, 200), new(0, 300)).gameObject.AddComponent<UIModelHolder>();
        ui.scene.Step();

        var commands = UIDrawList.Build().ToArray();

        // In order: background, card, start of the list's clip, visible item, end of the clip,
        // model slot, and the button of the overlay.
        Assert.Equal(
            [UIDrawKind.Rectangle, UIDrawKind.Rectangle, UIDrawKind.ClipPush, UIDrawKind.Rectangle, UIDrawKind.ClipPop, UIDrawKind.Model, UIDrawKind.Rectangle],
            commands.Select(c => c.kind));
        var s = ui.s;
        // The 540 pixel wide screen holds 800 canvas units, so s is 0.675 and 1422 units come to
        // about 960 pixels.
        AssertRect(new Rect(0, 0, 800 * s, 1422 * s), commands[0].rect);
        Assert.Equal(10 * s, commands[0].cornerRadius, 3);
        Assert.Equal(new Color4(1, 0, 0, 0.4f), commands[1].color);
        // The list's transparent viewport image draws nothing; the clip is the viewport, the item below it is culled.
        AssertRect(list.GetComponent<RectTransform>()!.ScreenRect(), commands[2].rect);
        AssertRect(shown.rectTransform.ScreenRect(), commands[3].rect);
        Assert.Equal(0.25f, commands[3].color.a);
        // The list's clip is the outermost one, so after its pop no clip is left in force.
        Assert.False(commands[4].clipped);
        Assert.Same(slot, commands[5].model);
        AssertRect(slot.rectTransform.ScreenRect(), commands[5].rect);
        Assert.Equal(disabled.disabledColor, commands[6].color);
    }

    [Fact]
    public void ALabelDrawsItsRunsAsPiecesInPixelsWithInlineIcons()
    {
        using var ui = new UIScene();
        var label = UIScene.Place(ui.root, "coins", new(0, 1), new(0, 1), new(0, 1), new(20, -20), new(400, 60)).gameObject.AddComponent<Label>();
        label.fontSize = 28;
        label.color = new Color4(0, 0, 0, 0.5f);
        label.text = "<sprite=1>1.23<size=-10><color=#6282a3>Million";
        ui.scene.Step();

        // Copied to an array so that the commands can be indexed and compared below.
        var commands = UIDrawList.Build().ToArray();

        Assert.Equal([UIDrawKind.Icon, UIDrawKind.Text, UIDrawKind.Text], commands.Select(c => c.kind));
        var s = ui.s;
        var (icon, number, suffix) = (commands[0], commands[1], commands[2]);
        // The icon takes only the alpha of the label's colour into account here: 0.5.
        Assert.Equal((1, 0.5f), (icon.icon, icon.color.a));
        Assert.Equal(20 * s, icon.rect.x, 2);
        Assert.Equal(28 * s, icon.rect.width, 2);
        Assert.Equal("1.23", number.text);
        Assert.Equal(28 * s, number.fontSize, 2);
        // The icon moves the text on by 1.1 times the font size: 20 + 30.8 = 50.8 units from the
        // left.
        Assert.Equal((20 + 1.1f * 28) * s, number.rect.x, 2);
        Assert.Equal("Million", suffix.text);
        // The relative size tag takes 10 off the label's 28.
        Assert.Equal(18 * s, suffix.fontSize, 2);
        // Four characters at 0.55 of 28 are 61.6 units wide, so the suffix starts at 50.8 + 61.6 =
        // 112.4 units.
        Assert.Equal((20 + 1.1f * 28 + 4 * 0.55f * 28) * s, suffix.rect.x, 2);
        // A colour tag replaces the label's red, green and blue, but the label's alpha still
        // applies and fades the opaque tag colour to 0.5.
        Assert.Equal(new Color4(0x62 / 255f, 0x82 / 255f, 0xa3 / 255f, 0.5f), suffix.color);
        // One baseline: each glyph box reaches 0.2 of its size below it.
        Assert.Equal(number.rect.y + 0.2f * number.fontSize, suffix.rect.y + 0.2f * suffix.fontSize, 2);
        // The first line's top is the label's top edge, 20 units below the canvas top (line height 1.2 × 28).
        Assert.Equal((1422 - 20 - (1.2f * 28 - 28) / 2) * s, number.rect.y + number.rect.height, 2);
    }

    [Fact]
    public void AnOutlinedLabelDrawsItsRimUnderEachWordAndFadesItWithTheText()
    {
        using var ui = new UIScene();
        var label = UIScene.Centred(ui.root, "float", new(400, 60)).gameObject.AddComponent<Label>();
        label.fontSize = 40;
        label.color = new Color4(1, 0.9f, 0.3f, 0.5f);
        label.outlineWidth = 3;
        label.outlineColor = new Color4(0, 0, 0, 0.8f);
        label.text = "<sprite=1>lvl 3";
        ui.scene.Step();

        var commands = UIDrawList.Build().ToArray();

        // The icon keeps no rim; each text piece comes after eight dark copies set off around it by the rim's width.
        Assert.Equal(UIDrawKind.Icon, commands[0].kind);
        var texts = commands.Skip(1).ToArray();
        // The word itself comes last so that it is drawn over its rim.
        var word = texts[^1];
        Assert.Equal(new Color4(1, 0.9f, 0.3f, 0.5f), word.color);
        var rim = texts[..^1];
        Assert.Equal(8, rim.Length);
        // The rim's own alpha is multiplied by that of the text: 0.8 × 0.5 = 0.4. A label that
        // fades out therefore takes its rim along.
        Assert.All(rim, c => Assert.Equal((UIDrawKind.Text, word.text, new Color4(0, 0, 0, 0.4f)), (c.kind, c.text, c.color)));
        var reach = 3 * ui.s;
        // The outline width is in canvas units too: 3 × 0.675 is about 2 pixels, checked to the
        // right and downwards.
        Assert.Equal(reach, rim.Max(c => c.rect.x) - word.rect.x, 3);
        Assert.Equal(reach, word.rect.y - rim.Min(c => c.rect.y), 3);
    }

    [Fact]
    public void AClippedLabelIsCutAtItsEdgesAndAHiddenGroupDrawsNothing()
    {
        using var ui = new UIScene();
        var label = UIScene.Centred(ui.root, "name", new(100, 40)).gameObject.AddComponent<Label>();
        label.overflow = LabelOverflow.Clip;
        label.wordWrap = false;
        label.text = "A rather long city name";
        var hidden = UIScene.Centred(ui.root, "hidden", new(100, 100));
        // An alpha of 0 drops the whole subtree: the image below it adds no command, not even a
        // transparent one.
        hidden.gameObject.AddComponent<CanvasGroup>().alpha = 0;
        hidden.AddChild<Image>("under");
        ui.scene.Step();

        var commands = UIDrawList.Build().ToArray();

        Assert.Equal([UIDrawKind.ClipPush, UIDrawKind.Text, UIDrawKind.ClipPop], commands.Select(c => c.kind));
        AssertRect(label.rectTransform.ScreenRect(), commands[0].rect);
        // The text is not shortened: its command keeps the full width, and the clip around it does
        // the cutting.
        Assert.True(commands[1].rect.width > commands[0].rect.width);
    }

    [Fact]
    public void BuildingTheListAndRoutingAHeldFingerAllocateNothingOnceWarm()
    {
        using var ui = new UIScene();
        var (button, _) = UIScene.CountingButton(ui.root, "b", new(200, 100));
        var label = button.GetComponent<RectTransform>()!.AddChild<Label>("caption");
        label.text = "<b>Build</b> <sprite=1>12";
        var (_, content) = EventSystemTests.ScrollList(ui);
        content.gameObject.AddComponent<VerticalLayoutGroup>().fitContentHeight = true;
        for (var i = 0; i < 5; i++)
        {
            // The colour tag is left open on purpose of the row's text: it runs to the end of the
            // label, so each row holds two runs.
            content.AddChild<Label>("row" + i).text = "Row <color=#ff0000>" + i;
        }
        ui.scene.Step();
        var centre = button.GetComponent<RectTransform>()!.ScreenRect().center;
        InputFeed.SetTouches([new Touch(0, TouchPhase.Began, centre)]);
        // Process is called directly, without a scene step, so that the measurement covers only
        // touch routing and list building.
        ui.events.Process();
        // A stationary touch with the same finger id continues the press, so the loops measure a
        // held finger and not a new one.
        InputFeed.SetTouches([new Touch(0, TouchPhase.Stationary, centre)]);
        // Warm-up: buffers and caches may still grow in these rounds, and that must not be
        // counted.
        for (var i = 0; i < 3; i++)
        {
            UIDrawList.Build();
            ui.events.Process();
        }

        // The counter covers only this thread, so other threads cannot disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            UIDrawList.Build();
            ui.events.Process();
        }
        // Ten rounds must add exactly 0 bytes; a single small object in either call fails the
        // test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
