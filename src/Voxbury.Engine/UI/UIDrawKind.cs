namespace Voxbury.Engine.UI;

public enum UIDrawKind
{
    /// <summary>A filled rectangle: colour, corner radius, optional border.</summary>
    Rectangle,

    /// <summary>A picture by resource path ("Sprites/icon3"), tinted.</summary>
    Sprite,

    /// <summary>One icon of the icon sheet, tinted: from an image or a sprite glyph inside text.</summary>
    Icon,

    /// <summary>One piece of laid-out text: its glyph box, font size, weight, underline and character spacing.</summary>
    Text,

    /// <summary>From here on draw only inside the rectangle (already cut to any clip around it).</summary>
    ClipPush,

    /// <summary>Back to the clip before the matching push: the rectangle when <see cref="UIDrawCommand.clipped"/>, else none.</summary>
    ClipPop,

    /// <summary>The 3D models under a <see cref="UIModelHolder"/>, drawn into the rectangle.</summary>
    Model,
}
