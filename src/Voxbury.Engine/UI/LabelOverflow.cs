namespace Voxbury.Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum LabelOverflow
{
    /// <summary>Draws past the edges.</summary>
    Overflow,

    /// <summary>Cuts the text at the rectangle's edges.</summary>
    Clip,

    /// <summary>Scales every size in the text down until it fits, but not below the label's minimum font size.</summary>
    Shrink,
}
