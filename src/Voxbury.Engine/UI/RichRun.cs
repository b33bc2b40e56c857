namespace Voxbury.Engine.UI;

/// <summary>
/// A stretch of rich text in one style: text, a line break (<see cref="lineBreak"/>) or one icon of the icon sheet
/// (<see cref="sprite"/> 0 or more, no text). <see cref="color"/> null means the label's colour; <see cref="cspace"/>
/// is extra canvas units after every character.
/// </summary>
public readonly record struct RichRun(string text, bool bold, bool underline, RichSize size, Color4? color, float cspace, int sprite, bool lineBreak)
{
    public bool isSprite => sprite >= 0;

    /// <summary>Whether the two differ at most in their text, so they can be one run.</summary>
    public bool SameStyle(in RichRun other) =>
        bold == other.bold && underline == other.underline && size == other.size && color == other.color
        && cspace == other.cspace && sprite == other.sprite && lineBreak == other.lineBreak;
}
