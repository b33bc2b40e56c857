namespace Voxbury.Engine.UI;

/// <summary>
/// The one sheet of small icons that images and the rich-text sprite tag index into. What the icons are is the
/// game's and the front end's business; the sheet only knows how many there are, so an index past them is an error
/// (a sprite tag stays text, an image draws nothing). None are valid until <see cref="Define"/> is called.
/// </summary>
public static class IconSheet
{
    public static int count { get; private set; }

    /// <summary>Says how many icons the sheet holds; the game calls it as it registers its interface.</summary>
    public static void Define(int iconCount) => count = Math.Max(0, iconCount);

    public static bool IsValid(int index) => index >= 0 && index < count;
}
