namespace Voxbury.Engine;

/// <summary>The window's size in pixels; the front end sets it every frame, headless runs keep the portrait default.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int width = DefaultWidth;
    public static int height = DefaultHeight;

    /// <summary>Back to the portrait default.</summary>
    public static void Reset() => (width, height) = (DefaultWidth, DefaultHeight);
}
