namespace Voxbury.Engine.UI;

/// <summary>
/// A laid-out piece of one line in one style. Coordinates are the layout box's units from its lower-left corner,
/// y up: (x, y) is the lower-left of the glyph box, whose height is the font size. <see cref="sprite"/> 0 or more is an icon.
/// </summary>
public readonly record struct TextPiece(
    string text, float x, float y, float width, float size, bool bold, bool underline, Color4? color, float cspace, int sprite)
{
    /// <summary>Whether anything shows: an icon, or text that is not only blanks.</summary>
    public bool visible => sprite >= 0 || !string.IsNullOrWhiteSpace(text);
}
