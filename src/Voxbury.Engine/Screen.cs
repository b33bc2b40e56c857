namespace Voxbury.Engine;

/// <summary>The window's size in pixels; the front end sets it every frame, headless runs keep the portrait default.</summary>
public static class Screen
{
    public static int width = 540;
    public static int height = 960;
}
