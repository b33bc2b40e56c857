using Raylib_cs;
using Voxbury.Desktop.Audio;
using Voxbury.Desktop.Automation;
using Voxbury.Desktop.Controls;
using Voxbury.Desktop.Interface;
using Voxbury.Desktop.Reminders;
using Voxbury.Desktop.Rendering;
using Voxbury.Desktop.Sharing;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Cities;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Desktop;

/// <summary>The game in a window: input in, one scene step, the world drawn, captures answered, on the real clock or a fixed step.</summary>
static class WindowRunner
{
    /// <summary>A longer frame (a stall, a dragged window) is stepped as this much, so the game never leaps.</summary>
    const float MaxFrameSeconds = 0.25f;

    /// <summary>Frames drawn before --screenshot writes its file when no --frames is given.</summary>
    const int DefaultScreenshotFrames = 30;

    static GameWindow? OpenWindow(GameOptions options)
    {
        try
        {
            return GameWindow.Open(options.width, options.height, resizable: true);
        }
        catch (WindowUnavailableException refused)
        {
            Console.Error.WriteLine(refused.Message);
            return null;
        }
    }

    public static int Run(GameOptions options)
    {
        if (!Display.Available())
        {
            Console.Error.WriteLine(Display.NoDisplayMessage);
            return 2;
        }
        StartupTimeline.Mark("folder locked, log and sync settings open");
        Application.isHeadless = false;
        // The faces need no window to be rasterised: they are ready by the time it has opened.
        InterfaceFonts.Prefetch();
        var frameLimit = options.frames > 0 ? options.frames : options.screenshot != null ? DefaultScreenshotFrames : 0;
        using var window = OpenWindow(options);
        if (window == null)
        {
            return 2;
        }
        using var ui = new InterfaceRenderer(window.renderer);
        // What baking the faces and painting the icons freed goes back before a city is built on top of it.
        NativeHeap.Trim();
        StartupTimeline.Mark("heap trimmed");
        using var post = new WorldPost(window.DrawWorld);
        using var freeze = new FreezeFrame(post.Draw);
        var reminders = new DesktopNotifications(FreedesktopNotifications.Session(), SystemdUserTimers.ForThisLogin(DataFolder.path));
        QMNotificationManager.service = reminders;
        var xdgOpen = new XdgOpen();
        WebPages.Load(xdgOpen);
        ImageShare.sheet = new PicturesShareSheet(PicturesFolder.Resolve, xdgOpen);
        var games = new LocalGamesService(DataFolder.path);
        QMSocial.service = games;
        DisplaySettings.display = new WindowDisplay();
        Clipboard.port = new RaylibClipboard();
        using var audio = RaylibAudio.Open();
        QMSoundManager.backend = audio ?? (IAudioBackend)new SilentAudio();
        StartupTimeline.Mark("services and audio ready");
        GameHost.Boot(autoplay: false);
        StartupTimeline.Mark("scene booted");
        var script = LoadScript(options.script);
        if (options.script != null && script == null)
        {
            return 2;
        }
        var fixedStep = options.fixedStep ? FixedStep.Start() : null;
        var pointer = new PointerInput();
        var pointerFrame = new PointerFrame();
        var focus = new FocusWatch();
        var targetFps = -1;
        var frame = 0;
        var result = 0;
        while (!Raylib.WindowShouldClose() && !Application.quitRequested)
        {
            // A fixed step draws as fast as it can: the game's time does not depend on it.
            var wantedFps = fixedStep == null ? Time.targetFrameRate : 0;
            if (wantedFps != targetFps)
            {
                targetFps = wantedFps;
                Raylib.SetTargetFPS(targetFps);
            }
            var width = GameWindow.width;
            var height = GameWindow.height;
            GameWindow.SyncScreen(width, height);
            FeedInput(pointer, pointerFrame, width, script);
            if (focus.Observe(!Raylib.IsWindowMinimized() && Raylib.IsWindowFocused()) is { } pause)
            {
                pointer.CancelAll();
                Scene.SendApplicationPause(pause);
            }
            Scene.Step(fixedStep?.Next() ?? Math.Clamp(Raylib.GetFrameTime(), 0, MaxFrameSeconds));
            StartupTimeline.Mark("scene stepped");
            reminders.Tick(GameClock.UtcNow);
            audio?.Update();
            frame++;
            if (frame == 1 && options.city > 0 && options.city != Player.cityLvl)
            {
                City.JumpTo(options.city);
            }
            Raylib.BeginDrawing();
            freeze.Draw(width, height);
            StartupTimeline.Mark("world drawn");
            ui.Draw(width, height);
            StartupTimeline.Mark("interface drawn");
            ScreenGrab.AnswerPending();
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                DisplaySettings.SetImmersive(!DisplaySettings.immersive);
            }
            if (Input.GetKeyDown(Key.Screenshot))
            {
                ScreenGrab.SaveScreenshot();
            }
            var last = frameLimit > 0 && frame >= frameLimit;
            if (last && options.screenshot != null)
            {
                result = ScreenGrab.Capture(false, options.screenshot).pngPath != null ? 0 : 1;
            }
            var scriptGoesOn = script?.AfterDraw() ?? true;
            Raylib.EndDrawing();
            if (frame == 1)
            {
                // The start-up bench times the process up to this line.
                Log.Write("first frame shown");
                StartupTimeline.End();
            }
            if (last || !scriptGoesOn || script?.finished == true)
            {
                break;
            }
        }
        // Closing the window is the game going to the background for good: it saves.
        Scene.SendApplicationPause(true);
        // The reminders the pause just left must outlive the window, and the timers look their ids up in the store.
        PlayerPrefs.Save();
        games.Flush();
        reminders.HandOff();
        reminders.Flush(TimeSpan.FromSeconds(2));
        Log.Write("window closed after " + frame + " frames: city " + Player.cityLvl + ", " + ProcessMemory.Describe());
        return result;
    }

    static ScriptedPlayer? LoadScript(string? path)
    {
        if (path == null)
        {
            return null;
        }
        if (!File.Exists(path))
        {
            Console.Error.WriteLine("voxbury: no script at " + path);
            return null;
        }
        var steps = PlayScript.Parse(File.ReadAllText(path), out var error);
        if (error.Length > 0)
        {
            Console.Error.WriteLine("voxbury: " + error);
            return null;
        }
        return new ScriptedPlayer(steps);
    }

    static void FeedInput(PointerInput pointer, PointerFrame pointerFrame, int width, ScriptedPlayer? script)
    {
        InputFeed.BeginFrame();
        RaylibInput.ReadPointer(pointerFrame);
        script?.Steer(pointerFrame);
        InputFeed.SetTouches(pointer.Map(pointerFrame, width));
        InputFeed.MovePointer(PointerInput.YUp(pointerFrame.mouse, pointerFrame.screenHeight));
        if (pointerFrame.wheel != 0)
        {
            InputFeed.Scroll(new System.Numerics.Vector2(0, pointerFrame.wheel));
        }
        RaylibInput.FeedKeys();
    }
}
