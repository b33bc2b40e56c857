/*
 * Checks the heights and positions that VerticalLayoutGroup gives its children, and that a button
 * is hit where its rectangle says it is. Each test builds a small tree in its own UIScene, forces
 * a canvas update to run the layout, and compares rectangles measured from the parent's lower left
 * corner. The last test changes a label after that first pass and relies on a single ordinary
 * frame instead.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Tests.Support;
using static Voxbury.Tests.UI.RectLayoutTests;

namespace Voxbury.Tests.UI;

/// <summary>
/// Shares a collection with the tests that use static game state, so xUnit does not run them at the
/// same time.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class VerticalLayoutTests
{
    [Fact]
    public void StacksChildrenByPreferredWrappedAndNestedHeightsAndFitsTheContent()
    {
        using var ui = new UIScene();
        // Anchor and pivot are at the top centre, so the list grows downwards. Its height of 0 is
        // replaced by the fitted one.
        var list = UIScene.Place(ui.root, "list", new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), Vector2.Zero, new(140, 0));
        var group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom: a width of 140 less 10 and 30 leaves 100 for the
        // children.
        group.padding = new Padding(10, 30, 20, 40);
        group.spacing = 5;
        group.fitContentHeight = true;

        var fixedRow = list.AddChild<LayoutElement>("fixed");
        fixedRow.preferredHeight = 50;
        // Inner width 100 at 11 units a character: "aaaa bbbb" fits, "cccc" wraps to a second line of 24.
        var text = list.AddChild<Label>("text");
        text.fontSize = 20;
        text.text = "aaaa bbbb cccc";
        // An inactive child must take neither height nor a gap; its 1000 would stand out in the
        // total.
        list.AddChild<LayoutElement>("hidden").preferredHeight = 1000;
        list.transform.Find("hidden")!.gameObject.SetActive(false);
        var loose = list.AddChild<LayoutElement>("loose");
        // This child stays out of the stack, so its place and size must come out just as they are
        // set here.
        loose.ignoreLayout = true;
        var looseRect = loose.GetComponent<RectTransform>()!;
        looseRect.anchoredPosition = new Vector2(3, 3);
        looseRect.sizeDelta = new Vector2(7, 7);
        var nested = list.AddChild<VerticalLayoutGroup>("nested");
        nested.spacing = 2;
        var nestedRect = nested.GetComponent<RectTransform>()!;
        nestedRect.AddChild<LayoutElement>("n0").preferredHeight = 10;
        nestedRect.AddChild<LayoutElement>("n1").preferredHeight = 10;
        // Without a layout element the child keeps its own height of 33, while its width is
        // stretched from 0 to 100.
        var plain = list.AddChild("plain");
        plain.sizeDelta = new Vector2(0, 33);

        Canvas.ForceUpdateCanvases();

        // Four children with three gaps of 5, between paddings of 20 and 40, give 228. The first
        // row therefore starts at 228 - 20 - 50 = 158, and the last rests on the bottom padding at
        // 40.
        Assert.Equal(20 + 50 + 5 + 48 + 5 + 22 + 5 + 33 + 40, list.rect.height, 3);
        AssertRect(new Rect(10, 158, 100, 50), fixedRow.GetComponent<RectTransform>()!.RectInParent());
        AssertRect(new Rect(10, 105, 100, 48), text.rectTransform.RectInParent());
        AssertRect(new Rect(10, 78, 100, 22), nestedRect.RectInParent());
        AssertRect(new Rect(10, 40, 100, 33), plain.RectInParent());
        AssertRect(new Rect(0, 12, 100, 10), nestedRect.transform.Find("n0")!.gameObject.GetComponent<RectTransform>()!.RectInParent());
        Assert.Equal((new Vector2(3, 3), new Vector2(7, 7)), (looseRect.anchoredPosition, looseRect.sizeDelta));
        // The list hangs from the canvas top: its screen box ends at the top edge.
        AssertRect(new Rect(330 * ui.s, (1422 - 228) * ui.s, 140 * ui.s, 228 * ui.s), list.ScreenRect());
    }

    /// <summary>
    /// A child of 40 by 20 in a box of 100 by 100 leaves 60 across and 80 up. The alignment puts
    /// none, half or all of that to its left and below it; upper means the full 80 below.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 80f)]
    [InlineData(TextAnchor.MiddleCenter, 30f, 40f)]
    [InlineData(TextAnchor.LowerRight, 60f, 0f)]
    public void AShortStackOfFixedSizeChildrenSitsWhereTheAlignmentSays(TextAnchor alignment, float x, float y)
    {
        using var ui = new UIScene();
        var box = UIScene.Centred(ui.root, "box", new(100, 100));
        var group = box.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childAlignment = alignment;
        // With both controls off the group only places the child and leaves its size alone.
        group.childControlWidth = false;
        group.childControlHeight = false;
        var child = box.AddChild("child");
        child.sizeDelta = new Vector2(40, 20);

        Canvas.ForceUpdateCanvases();

        AssertRect(new Rect(x, y, 40, 20), child.RectInParent());
    }

    /// <summary>A label capped at two lines gets two lines' height however long its text, and a short one keeps its own.</summary>
    [Theory]
    [InlineData("aaaa bbbb cccc dddd eeee", 48f)]
    [InlineData("aaaa", 24f)]
    public void AMaximumHeightCapsAWrappedLabel(string words, float height)
    {
        using var ui = new UIScene();
        var list = UIScene.Place(ui.root, "list", new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), Vector2.Zero, new(100, 200));
        list.gameObject.AddComponent<VerticalLayoutGroup>();
        var text = list.AddChild<Label>("text");
        text.fontSize = 20;
        text.text = words;
        // The cap sets no preferred height, so that still comes from the text. At 11 units a
        // character two words fit the width of 100, and five words make three lines, 72 high, cut
        // to 48.
        text.gameObject.AddComponent<LayoutElement>().maxHeight = 48;
        var below = list.AddChild<LayoutElement>("below");
        below.preferredHeight = 10;

        Canvas.ForceUpdateCanvases();

        Assert.Equal(height, text.rectTransform.rect.height, 3);
        // The next child must follow the capped height: 200 - 48 - 10 = 142, where three full
        // lines would put it at 118.
        Assert.Equal(200 - height - 10, below.GetComponent<RectTransform>()!.RectInParent().y, 3);
    }

    /// <summary>
    /// A label filled in after the first layout pass (as a panel does in its first update) pushes the button below it
    /// down; where the button is read to be before any drawing is where the tap lands, so it clicks.
    /// </summary>
    [Theory]
    [InlineData("one")]
    [InlineData("one\ntwo\nthree")]
    [InlineData("aaaa bbbb cccc dddd eeee ffff")]
    public void AButtonBelowALabelThatGrewIsWhereItIsRead(string words)
    {
        using var ui = new UIScene();
        var list = UIScene.Place(ui.root, "list", new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), Vector2.Zero, new(100, 0));
        list.gameObject.AddComponent<VerticalLayoutGroup>().fitContentHeight = true;
        var text = list.AddChild<Label>("text");
        text.fontSize = 20;
        var (button, counts) = UIScene.CountingButton(list, "button", new(0, 30));
        Canvas.ForceUpdateCanvases();
        var first = button.GetComponent<RectTransform>()!.ScreenRect();
        var emptyHeight = text.rectTransform.rect.height;

        text.text = words;
        // No canvas update is forced here, so reading the rectangle must itself give the place
        // after the growth.
        ui.Frame();
        var at = button.GetComponent<RectTransform>()!.ScreenRect();
        ui.Tap(at.center);

        // The list hangs from its top, so growth lowers the button's y. Taking off the height the
        // empty label already had leaves the growth alone, and ui.s turns layout units into screen
        // units.
        Assert.Equal(first.y - (text.GetPreferredHeight(100) - emptyHeight) * ui.s, at.y, 2);
        Assert.Equal(1, counts[0]);
    }
}
