namespace Voxbury.Engine.UI;

/// <summary>Lines and pieces of one layout; refilled in place by <see cref="TextLayout.Layout"/>.</summary>
public sealed class TextLayoutResult
{
    public readonly List<TextPiece> pieces = [];
    public readonly List<TextLine> lines = [];

    /// <summary>Widest line, in layout units.</summary>
    public float width;

    /// <summary>All lines together, in layout units.</summary>
    public float height;

    /// <summary>The scale the sizes were laid out at (below 1 after shrink-to-fit).</summary>
    public float scale = 1f;

    public void Clear()
    {
        pieces.Clear();
        lines.Clear();
        width = 0;
        height = 0;
        scale = 1f;
    }
}
