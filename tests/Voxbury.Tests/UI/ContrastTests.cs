/*
 * Holds the interface's colours to the WCAG contrast ratios without drawing anything. A few known
 * ratios first pin down Contrast.Ratio, which the remaining tests then rely on. Two tables feed
 * the theories: Pairs lists fixed ink and background combinations, while Faces lists faces whose
 * ink Theme.InkOn chooses. Hex turns ink strings into the colours the theme uses, and the tests
 * keep no shared state of their own.
 */
using Voxbury.Engine;
using Voxbury.Game.UI;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Tests.UI;

/// <summary>Every ink the interface writes in, on every face it writes on, reads at the WCAG ratios: 4.5:1, or 3:1 for large bold titles.</summary>
public sealed class ContrastTests
{
    [Theory]
    [InlineData("FFFFFF", "000000", 21)]
    [InlineData("FFFFFF", "FFFFFF", 1)]
    [InlineData("FFFFFF", "777777", 4.48)]
    [InlineData("FFB300", "FFFFFF", 1.79)]
    public void TheRatioIsWcags(string ink, string background, float expected) =>
        Assert.Equal(expected, Contrast.Ratio(Hex(ink), Hex(background)), 2);

    /// <summary>
    /// Black at alpha 0.498 over white leaves 0.502 of the white, which is 128 of 255, or 808080.
    /// Ratio has to blend the ink before measuring, since opaque black would give 21.
    /// </summary>
    [Fact]
    public void ATranslucentInkIsLaidOverItsBackground() =>
        Assert.Equal(Contrast.Ratio(Hex("808080"), Theme.White), Contrast.Ratio(new Color4(0, 0, 0, 0.498f), Theme.White), 2);

    public static TheoryData<string, Color4, Color4> Pairs() => new()
    {
        { "body on the card", Theme.Body, Theme.White },
        { "ink on a row", Theme.Ink, Theme.Light },
        { "a row's text", Theme.Slate, Theme.Light },
        { "the city name", Theme.Slate, Theme.White },
        { "a label on the card", Hex(Markup.LabelInk), Theme.White },
        { "a label on a row", Hex(Markup.LabelInk), Theme.Light },
        { "small print", Hex(Markup.NoteInk), Theme.White },
        { "a gain", Hex(Markup.GainInk), Theme.White },
        { "a number's suffix", Hex(Markup.SuffixInk), Theme.White },
        { "the bux plus", Hex(Markup.PlusInk), Theme.PillGrey },
        { "the pig count", Theme.PigInk, Theme.PigPink },
        { "the key count", Theme.KeyInk, Theme.White },
        { "a disabled button", Theme.DisabledInk, Theme.DisabledFace },
        { "a light button", Theme.InkOn(Theme.Light), Theme.Light },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void TextReadsOnItsBackground(string what, Color4 ink, Color4 background) =>
        Assert.True(Contrast.Ratio(ink, background) >= Contrast.BodyText, $"{what}: {Contrast.Ratio(ink, background):0.00}:1");

    /// <summary>
    /// The rows carry no ink because both theories that use them ask Theme.InkOn for it. Nothing
    /// collects faces from Theme, so a new face is checked once it has a row here.
    /// </summary>
    public static TheoryData<string, Color4> Faces() => new()
    {
        { "Accent", Theme.Accent }, { "Boost", Theme.Boost }, { "Mission", Theme.Mission }, { "Menu", Theme.Menu },
        { "Gold", Theme.Gold }, { "Tutorial", Theme.Tutorial }, { "Confirm", Theme.Confirm }, { "ConfirmPressed", Theme.ConfirmPressed },
        { "Cancel", Theme.Cancel }, { "Danger", Theme.Danger }, { "ForSale", Theme.ForSale }, { "Residential", Theme.Residential },
        { "Business", Theme.Business }, { "Service", Theme.Service }, { "Light", Theme.Light },
        { "upgrade row", UListItem.CityBGColor }, { "game upgrade row", UListItem.EpicBGColor }, { "upgrade button", UListItem.btnUpColor },
    };

    /// <summary>Headers, buttons and tiles write in the ink the theme picks for their face.</summary>
    [Theory]
    [MemberData(nameof(Faces))]
    public void TheInkOnEveryFaceReads(string face, Color4 color) =>
        Assert.True(Contrast.Ratio(Theme.InkOn(color), color) >= Contrast.BodyText, $"{face}: {Contrast.Ratio(Theme.InkOn(color), color):0.00}:1");

    [Theory]
    [MemberData(nameof(Faces))]
    public void TheCloseCrossReadsOnEveryBand(string face, Color4 color)
    {
        // The cross stands on the veil laid over the band, so its ink is picked for the blended
        // colour and not for the bare face.
        var veiled = Contrast.Over(Theme.Veil, color);
        Assert.True(Contrast.Ratio(Theme.InkOn(veiled), veiled) >= Contrast.LargeBoldText, face);
    }

    static Color4 Hex(string hex)
    {
        // Takes six digits, or eight with the alpha last, with or without a leading #. An ending
        // of 80 gives 128 / 255, about 0.5; six digits mean opaque.
        var digits = hex.TrimStart('#');
        var alpha = digits.Length == 8 ? Convert.ToInt32(digits[6..], 16) / 255f : 1;
        return Theme.Rgb(Convert.ToInt32(digits[..6], 16)) with { a = alpha };
    }
}
