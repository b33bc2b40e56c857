using Raylib_cs;
using Voxbury.Desktop.Rendering;
using Voxbury.Engine;
using Voxbury.Game.Cities;

namespace Voxbury.Desktop;

/// <summary>The raylib window and what draws into it. Only one exists at a time.</summary>
sealed class GameWindow : IDisposable
{
    public readonly WorldRenderer renderer;

    /// <summary>Raylib's own messages that reach the console: warnings and worse.</summary>
    public const TraceLogLevel TraceLevel = TraceLogLevel.Warning;

    GameWindow() => renderer = new WorldRenderer();

    /// <summary>Opens the window; check <see cref="Display.Available"/> first. Throws <see cref="WindowUnavailableException"/> when the display refuses it.</summary>
    public static GameWindow Open(int width, int height, bool resizable)
    {
        Raylib.SetTraceLogLevel(TraceLevel);
        if (resizable)
        {
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        }
        // A display that refuses the connection (gone, full, or another's cookie) would take the process down.
        if (!X11Display.Answers())
        {
            throw new WindowUnavailableException(Display.RefusedMessage);
        }
        Raylib.InitWindow(width, height, "Voxbury");
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException(Display.RefusedMessage);
        }
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        StartupTimeline.Mark("window open");
        var window = new GameWindow();
        StartupTimeline.Mark("world renderer made");
        return window;
    }

    public static int width => Raylib.GetScreenWidth();

    public static int height => Raylib.GetScreenHeight();

    /// <summary>Tells the game the size it is drawn at: the screen and the main camera's view.</summary>
    public static void SyncScreen(int pixelWidth, int pixelHeight)
    {
        Screen.width = pixelWidth;
        Screen.height = pixelHeight;
        if (Camera.main is { } camera)
        {
            camera.pixelWidth = pixelWidth;
            camera.pixelHeight = pixelHeight;
        }
    }

    /// <summary>Draws the world as the main camera sees it (the sky alone when there is none) into the window or a render texture.</summary>
    public void DrawWorld(int pixelWidth, int pixelHeight, uint target = 0)
    {
        if (Camera.main is { } camera)
        {
            renderer.Draw(camera, pixelWidth, pixelHeight, target);
        }
        else
        {
            Sky.Paint(City.WorldNum(), pixelWidth, pixelHeight);
        }
    }

    public void Dispose()
    {
        renderer.Dispose();
        Raylib.CloseWindow();
    }
}
