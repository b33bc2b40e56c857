/*
 * Checks how rich text is measured, wrapped, aligned and shrunk. Most tests go through Lay, which
 * parses the markup and hands it to TextLayout directly, while the last two build a Label in a
 * UIScene and ask it for its own layout and preferred sizes. All the expected numbers are worked
 * out from the default text metrics, which are static state and so are set again before each case.
 */
using Voxbury.Engine.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

// The default metrics are in force: a character is 0.55 × the size wide, a line 1.2 × the size high.
[Collection(GameStateCollection.Name)]
public sealed class TextLayoutTests
{
    public TextLayoutTests() => TextMetrics.UseDefaults();

    /// <summary>
    /// A width of 0 means no limit, so text then breaks only at newlines. The height matters only
    /// to the alignment test, which needs a box to place the line in.
    /// </summary>
    static TextLayoutResult Lay(string text, float size, float width, TextAnchor alignment = TextAnchor.UpperLeft, float height = 0)
    {
        var result = new TextLayoutResult();
        TextLayout.Layout(RichText.Parse(text), new TextStyle(size, false, true, alignment, 1f, 0f, width, height), result);
        return result;
    }

    /// <summary>
    /// Pieces sit in one flat list and each line names its share by firstPiece and pieceCount. A
    /// sprite shows as its number in brackets, and a line without text leaves nothing between two
    /// bars, as in "ab||cd".
    /// </summary>
    static string Lines(TextLayoutResult result) => string.Join("|", result.lines.Select(line =>
        string.Concat(result.pieces.Skip(line.firstPiece).Take(line.pieceCount).Select(p => p.sprite >= 0 ? "[" + p.sprite + "]" : p.text))));

    // Size 10: 5.5 units a character.
    [Theory]
    [InlineData("aaaa bbbb cccc", 49.5f, "aaaa bbbb|cccc")]
    [InlineData("aaaa bbbb cccc", 49.4f, "aaaa|bbbb|cccc")]
    [InlineData("aaaa bbbb cccc", 0f, "aaaa bbbb cccc")]
    [InlineData("abcdefghij", 22f, "abcd|efgh|ij")]
    [InlineData("aa    bb", 22f, "aa|bb")]
    [InlineData("  aa", 100f, "  aa")]
    [InlineData("ab\n\ncd", 100f, "ab||cd")]
    [InlineData("<b>Buy</b> more<sprite=1>5 now", 62f, "Buy more[1]5|now")]
    [InlineData("<b>Buy</b> more<sprite=1>5 now", 61.9f, "Buy|more[1]5 now")]
    [InlineData("x <sprite=1>1.23<color=#6282a3>Million", 40f, "x|[1]1.23M|illion")]
    public void WrapsAtBlanksWithinTheWidth(string text, float width, string lines) =>
        Assert.Equal(lines, Lines(Lay(text, 10, width)));

    [Fact]
    public void PiecesOfDifferentSizesShareABaselineAndTheLargestSetsTheLineHeight()
    {
        var result = Lay("<size=+10>Big</size>small\n<size=-10>tiny", 20, 0);
        // The first line takes 1.2 × 30 from "Big", not 24 from "small". The second holds only
        // "tiny" at 20 - 10 = 10, which gives 12.
        Assert.Equal([36f, 12f], result.lines.Select(l => l.height));
        Assert.Equal(48f, result.height, 3);
        var big = result.pieces[0];
        var small = result.pieces[1];
        Assert.Equal((30f, 20f), (big.size, small.size));
        // Baseline = glyph box bottom + the part of the box below it (0.2 of the size).
        Assert.Equal(big.y + 0.2f * big.size, small.y + 0.2f * small.size, 3);
        Assert.Equal(3 * 0.55f * 30, small.x, 3);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 50f)]
    [InlineData(TextAnchor.MiddleCenter, 44.5f, 31f)]
    [InlineData(TextAnchor.LowerRight, 89f, 12f)]
    public void AlignsLinesInTheBox(TextAnchor alignment, float x, float top)
    {
        // "ab" is 11 wide and 12 high in a 100 × 50 box, with y counted upwards from the bottom.
        // Centred, x is (100 - 11) / 2 = 44.5 and the top is 25 + 6 = 31.
        var result = Lay("ab", 10, 100, alignment, 50);
        Assert.Equal(x, result.pieces[0].x, 3);
        Assert.Equal(top, result.lines[0].top, 3);
    }

    // Ten characters at size 40 are 220 wide; the box is 110 × 30, so half size is the largest that fits.
    [Theory]
    [InlineData(10f, 0.49f, 0.5f, true)]
    [InlineData(30f, 0.75f, 0.75f, false)]
    public void ShrinkToFitStopsAtTheMinimumSize(float minFontSize, float lowest, float highest, bool fits)
    {
        using var ui = new UIScene();
        var label = UIScene.Centred(ui.root, "label", new(110, 30)).gameObject.AddComponent<Label>();
        label.fontSize = 40;
        label.minFontSize = minFontSize;
        // With wrapping off, the ten characters stay on one line and only a smaller scale can make
        // them fit.
        label.wordWrap = false;
        label.overflow = LabelOverflow.Shrink;
        label.text = "abcdefghij";

        var layout = label.GetLayout();
        // With a minimum of 30 the scale stops at 30 / 40 = 0.75, where the text is still 165 wide
        // and overflows.
        Assert.InRange(layout.scale, lowest, highest + 1e-4f);
        Assert.Equal(fits, layout.width <= 110.001f && layout.height <= 30.001f);
    }

    [Fact]
    public void PreferredHeightFollowsTheWrapWidth()
    {
        using var ui = new UIScene();
        var label = UIScene.Centred(ui.root, "label", new(100, 10)).gameObject.AddComponent<Label>();
        label.fontSize = 20;
        label.text = "aaaa bbbb cccc";
        // At 11 units a character, 60 holds one word a line, so three lines of 24. 100 holds the
        // 99 units of "aaaa bbbb" and leaves two lines.
        Assert.Equal(72f, label.GetPreferredHeight(60), 3);
        Assert.Equal(48f, label.GetPreferredHeight(100), 3);
        Assert.Equal(14 * 11f, label.GetPreferredWidth(), 3);
        // The same width was asked for just before, so the answer must follow the new text and not
        // an earlier measurement.
        label.text = "aaaa bbbb";
        Assert.Equal(24f, label.GetPreferredHeight(100), 3);
    }
}
