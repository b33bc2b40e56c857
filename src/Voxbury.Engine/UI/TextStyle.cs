namespace Voxbury.Engine.UI;

/// <summary>
/// What a text layout is asked for: the base font size, weight and spacing, the box (wrap width and alignment
/// height) and the scale applied to every size, which is how shrink-to-fit makes text smaller.
/// A <see cref="boxWidth"/> of 0 or less, or <see cref="wrap"/> false, breaks lines only at line breaks.
/// </summary>
public readonly record struct TextStyle(
    float fontSize, bool bold, bool wrap, TextAnchor alignment, float lineSpacing, float characterSpacing, float boxWidth, float boxHeight, float scale = 1f);
