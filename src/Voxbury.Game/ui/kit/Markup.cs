using System.Globalization;

namespace Voxbury.Game.UI.Kit;

/// <summary>
/// The rich-text pieces the labels share and the ink colours they are written in, so that a panel says what a
/// line shows ("Earning: 1.2M/sec") and the markup of it lives in one place.
/// </summary>
public static class Markup
{
    /// <summary>The grey of the name half of a "Name: value" line, and of units after a figure.</summary>
    public const string LabelInk = "#555555";

    /// <summary>Small print under a caption.</summary>
    public const string NoteInk = "#666666";

    /// <summary>A boost or bonus the player has earned.</summary>
    public const string GainInk = "#008331FF";

    /// <summary>The HUD's number suffixes ("K", "Million").</summary>
    public const string SuffixInk = "#4a6a8c";

    /// <summary>The HUD's "+" before the bux.</summary>
    public const string PlusInk = "#6b6b6b";

    /// <summary>A price on a coloured button.</summary>
    public const string PriceInk = "#000000";

    /// <summary>What the player must do before anything else works.</summary>
    public const string AlarmInk = "#ff3a2b";

    /// <summary>The opening tag alone: the colour holds to a closing tag or to the end of the text.</summary>
    public static string Ink(string ink) => "<color=" + ink + ">";

    public static string Inked(string text, string ink) => Ink(ink) + text + "</color>";

    /// <summary>One line of figures: the name and its colon in the label grey, a blank, then the value.</summary>
    public static string Stat(string name, string value) => Inked(name + ":", LabelInk) + " " + value;

    /// <summary>A rate: the figure, then its suffix and "/sec" in the label grey.</summary>
    public static string PerSecond(double amount) => Hud.PreSufStr(amount) + Inked(Hud.NumSuffix(amount, false) + "/sec", LabelInk);

    /// <summary>A boost line: the name in the label grey, the percentage (" +300%") in the gain green.</summary>
    public static string Boost(string name, double percent) => Inked(name + ":", LabelInk) + Inked(" +" + Whole(percent) + "%", GainInk);

    /// <summary>A whole number with thousands separators: 1,234,567.</summary>
    public static string Whole(double n) => n.ToString("N0", CultureInfo.InvariantCulture);

    public static string Whole(long n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
