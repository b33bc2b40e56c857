namespace Voxbury.Engine.UI;

/// <summary>
/// How wide text is and how tall its lines are, in the units of the font size passed in. The defaults are a plain
/// approximation for headless runs and tests; the desktop installs its real font's measurements at start.
/// </summary>
public static class TextMetrics
{
    const float DefaultAdvance = 0.55f;
    const float DefaultBoldAdvance = 0.6f;
    const float DefaultLineHeight = 1.2f;
    const float DefaultAscent = 0.8f;
    const float DefaultSpriteAdvance = 1.1f;

    /// <summary>Width of (text, font size, bold) without character spacing.</summary>
    public static Func<string, float, bool, float> MeasureWidth = DefaultWidth;

    /// <summary>Line height as a multiple of the font size.</summary>
    public static float lineHeightFactor = DefaultLineHeight;

    /// <summary>How far a glyph box's top lies above the baseline, as a multiple of the font size.</summary>
    public static float ascentFactor = DefaultAscent;

    /// <summary>Advance of an inline icon as a multiple of the font size (the icon itself is one font size square).</summary>
    public static float spriteAdvanceFactor = DefaultSpriteAdvance;

    public static float LineHeight(float size) => size * lineHeightFactor;

    public static float SpriteWidth(float size) => size * spriteAdvanceFactor;

    public static float DefaultWidth(string text, float size, bool bold) => text.Length * size * (bold ? DefaultBoldAdvance : DefaultAdvance);

    /// <summary>Back to the headless approximation.</summary>
    public static void UseDefaults()
    {
        MeasureWidth = DefaultWidth;
        lineHeightFactor = DefaultLineHeight;
        ascentFactor = DefaultAscent;
        spriteAdvanceFactor = DefaultSpriteAdvance;
    }
}
