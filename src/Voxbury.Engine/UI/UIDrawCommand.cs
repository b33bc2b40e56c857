namespace Voxbury.Engine.UI;

/// <summary>
/// One drawing step for the front end. Rectangles are screen pixels with y up from the bottom edge; sizes and radii
/// are pixels; colours carry every alpha above them (groups, tints) already multiplied in.
/// </summary>
public readonly struct UIDrawCommand
{
    public UIDrawKind kind { get; init; }

    /// <summary>Where to draw; for text the glyph box of the piece (its height is the font size, its top the line's ascent).</summary>
    public Rect rect { get; init; }

    public Color4 color { get; init; }

    public float cornerRadius { get; init; }

    public float borderWidth { get; init; }

    public Color4 borderColor { get; init; }

    public string? sprite { get; init; }

    public int icon { get; init; }

    /// <summary>Fit the sprite inside the rectangle keeping its proportions rather than stretching it.</summary>
    public bool preserveAspect { get; init; }

    public string? text { get; init; }

    public float fontSize { get; init; }

    public bool bold { get; init; }

    public bool underline { get; init; }

    /// <summary>Extra pixels after every character.</summary>
    public float characterSpacing { get; init; }

    public UIModelHolder? model { get; init; }

    /// <summary>For <see cref="UIDrawKind.ClipPop"/>: whether an outer clip (<see cref="rect"/>) is still in force.</summary>
    public bool clipped { get; init; }

    public override string ToString() => kind + " " + rect + (text != null ? " \"" + text + "\"" : "");
}
