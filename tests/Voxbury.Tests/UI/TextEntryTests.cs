/*
 * Checks the text box through fed keys: typing, the length limit, submitting, cancelling and the
 * caret. A frame is BeginFrame, then input, then a scene step, and the open box is the one in
 * TextEntry.active.
 */
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

[Collection(GameStateCollection.Name)]
public sealed class TextEntryTests
{
    [Fact]
    public void TypedTextFillsTheBoxUpToItsLimitAndEnterSubmitsOnce()
    {
        using var ui = new UIScene();
        var entry = new SceneObject("email").AddComponent<TextEntry>();
        var submitted = new List<string>();
        var cancels = 0;
        entry.Open("ab", 5, submitted.Add, () => cancels++);
        Assert.Same(entry, TextEntry.active);

        // The control character is dropped, and "ab" plus "cdefgh" is cut at five characters.
        Frame(() => InputFeed.Type("c\u0001d" + "efgh"));
        Assert.Equal(("abcde", 5), (entry.text, entry.caret));
        Frame(() => InputFeed.PressKey(Key.Backspace));
        Assert.Equal("abcd", entry.text);
        Frame(() => InputFeed.PressKey(Key.Enter));
        // Enter has closed the box, so this typing and second Enter must reach nobody.
        Frame(() =>
        {
            InputFeed.Type("x");
            InputFeed.PressKey(Key.Enter);
        });

        Assert.Equal(["abcd"], submitted);
        Assert.False(entry.isOpen);
        Assert.Null(TextEntry.active);

        entry.Open("", 5, submitted.Add, () => cancels++);
        Frame(InputFeed.PressBack);
        Assert.Equal((1, 1), (cancels, submitted.Count));

        void Frame(Action feed)
        {
            InputFeed.BeginFrame();
            feed();
            ui.scene.Step();
        }
    }

    [Fact]
    public void TheBoxShowsItsTextWithABlinkingCaretInItsLabel()
    {
        using var ui = new UIScene();
        var label = ui.root.AddChild<Label>("field");
        var entry = label.gameObject.AddComponent<TextEntry>();
        entry.label = label;
        entry.Open("me@", 40, null, null);
        InputFeed.Type("x");
        ui.scene.Step(dt: 0.1f);
        Assert.Equal("me@x|", label.text);
        // Starts a new frame's input, so the x is not typed again. The caret, visible at 0.1
        // seconds, is hidden by 0.6.
        InputFeed.BeginFrame();
        ui.scene.Step(dt: 0.5f);
        Assert.Equal("me@x", label.text);
        entry.Close();
        Assert.Equal("me@x", label.text);
    }
}
