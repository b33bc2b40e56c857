/*
 * Checks the markup parser by flattening the runs it returns into one string and comparing that
 * with a data row. Describe writes a run as marks in a fixed order and the test joins the runs
 * with " | ", so a row pins down both where runs split and what style they carry. The icons are
 * defined before a case runs, because a sprite number without an icon stays plain text.
 */
using System.Globalization;
using Voxbury.Engine.UI;
using Voxbury.Game.UI;

namespace Voxbury.Tests.UI;

public sealed class RichTextTests
{
    // Sprite tags name the game's icons.
    public RichTextTests() => Icons.Define();

    /// <summary>
    /// Closing a tag ends only its own style: after "&lt;b&gt;a&lt;u&gt;b&lt;/b&gt;c" the "c" is
    /// still underlined. A tag with a bad value, such as &lt;size=0&gt;, stays as text, while a
    /// stray closing tag disappears.
    /// </summary>
    [Theory]
    [InlineData("plain", "\"plain\"")]
    [InlineData("<b>Bold</b> plain", "b \"Bold\" | \" plain\"")]
    [InlineData("<b>a<u>b</u></b>c", "b \"a\" | b u \"b\" | \"c\"")]
    [InlineData("<b>a<u>b</b>c", "b \"a\" | b u \"b\" | u \"c\"")]
    [InlineData("<b><color=#ff3a2b>Buy Land!", "b #FF3A2BFF \"Buy Land!\"")]
    [InlineData("1.23<size=-10><color=#6282a3>Million", "\"1.23\" | -10 #6282A3FF \"Million\"")]
    [InlineData("<size=40>Big</size>x<size=+8>y", "=40 \"Big\" | \"x\" | +8 \"y\"")]
    [InlineData("<color=#008331FF> <cspace=-1>(+15%)", "#008331FF \" \" | #008331FF cs-1 \"(+15%)\"")]
    [InlineData("<color=#11223380>half</color>", "#11223380 \"half\"")]
    [InlineData("<B>x</B>", "b \"x\"")]
    [InlineData("<i>x</i>", "\"<i>x</i>\"")]
    [InlineData("<color=#12>x", "\"<color=#12>x\"")]
    [InlineData("<color=#GG0000>x", "\"<color=#GG0000>x\"")]
    [InlineData("<size=big>x<size=0>", "\"<size=big>x<size=0>\"")]
    [InlineData("</b>x</color></size>", "\"x\"")]
    [InlineData("1 < 2 > 0 <b", "\"1 < 2 > 0 <b\"")]
    [InlineData("<sprite=1>1,000", "sprite1 | \"1,000\"")]
    [InlineData("<b><sprite=4></b>Historical", "b sprite4 | \"Historical\"")]
    [InlineData("<sprite=9>x", "\"<sprite=9>x\"")]
    [InlineData("Bulk Buy & Zone\n<sprite=1><color=#000000>5", "\"Bulk Buy & Zone\" | ⏎ | sprite1 | #000000FF \"5\"")]
    [InlineData("", "")]
    public void ParsesTheGamesMarkup(string text, string expected)
    {
        var runs = RichText.Parse(text);
        Assert.Equal(expected, string.Join(" | ", runs.Select(Describe)));
    }

    static string Describe(RichRun run)
    {
        var parts = new List<string>();
        if (run.bold)
        {
            parts.Add("b");
        }
        if (run.underline)
        {
            parts.Add("u");
        }
        if (run.size != RichSize.Inherit)
        {
            var value = run.size.value.ToString(CultureInfo.InvariantCulture);
            // A negative relative size brings its own minus sign, so only the others get a "+";
            // "=" marks an absolute size.
            parts.Add(run.size.absolute ? "=" + value : (run.size.value >= 0 ? "+" : "") + value);
        }
        if (run.color is { } c)
        {
            parts.Add("#" + Hex(c.r) + Hex(c.g) + Hex(c.b) + Hex(c.a));
        }
        if (run.cspace != 0)
        {
            parts.Add("cs" + run.cspace.ToString(CultureInfo.InvariantCulture));
        }
        // Quotes make leading spaces visible in the expected string.
        parts.Add(run.lineBreak ? "⏎" : run.isSprite ? "sprite" + run.sprite : "\"" + run.text + "\"");
        return string.Join(" ", parts);
    }

    /// <summary>
    /// Rounding brings back the parsed byte: 0x80 is held as 128/255 and must come out as 80, not
    /// 7F.
    /// </summary>
    static string Hex(float channel) => ((int)MathF.Round(channel * 255)).ToString("X2", CultureInfo.InvariantCulture);
}
