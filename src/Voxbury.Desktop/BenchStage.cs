using System.Numerics;
using Raylib_cs;
using Voxbury.Desktop.Interface;
using Voxbury.Desktop.Rendering;
using Voxbury.Engine;
using Voxbury.Game.UI;

namespace Voxbury.Desktop;

/// <summary>
/// Where a drawing bench draws its frames: the game's own frame (the world through the freeze frame and the render
/// scale, then the HUD) either into an off-screen target of the measured size, shown shrunk in a small window, or
/// straight into a window of that size with its swap, as the game itself draws. Stepped on the bench's own clock.
/// </summary>
sealed class BenchStage : IDisposable
{
    public readonly GameWindow window;
    public readonly InterfaceRenderer ui;
    public readonly ManualClock clock;
    public readonly int width;
    public readonly int height;
    public readonly bool inWindow;

    /// <summary>Left out, the frames show what the world alone costs.</summary>
    public bool drawHud = true;

    readonly RenderTexture2D target;
    readonly WorldPost post;
    readonly FreezeFrame freeze;

    public BenchStage(GameWindow window, ManualClock clock, int width, int height, bool inWindow)
    {
        this.window = window;
        this.clock = clock;
        this.width = width;
        this.height = height;
        this.inWindow = inWindow;
        ui = new InterfaceRenderer(window.renderer);
        post = new WorldPost(window.DrawWorld);
        if (inWindow)
        {
            freeze = new FreezeFrame(post.Draw);
        }
        else
        {
            target = Raylib.LoadRenderTexture(width, height);
            // The freeze frame's live picture goes into the target, where the window's would.
            freeze = new FreezeFrame((w, h, into) => post.Draw(w, h, into == 0 ? target.Id : into));
        }
    }

    /// <summary>One frame of game time on the bench's clock, at the measured size.</summary>
    public void Step(bool back = false)
    {
        clock.Advance(TimeSpan.FromSeconds(1 / 30.0));
        InputFeed.BeginFrame();
        if (back)
        {
            InputFeed.PressBack();
        }
        GameWindow.SyncScreen(width, height);
        Scene.Step(1 / 30f);
    }

    /// <summary>A frame as the player sees it: stepped, drawn and shown.</summary>
    public void Frame(string? screenshot = null) => Frame(() =>
    {
        freeze.Draw(width, height);
        if (drawHud)
        {
            ui.Draw(width, height);
        }
    }, screenshot);

    /// <summary>A frame with only what <paramref name="draw"/> paints over a plain <paramref name="background"/>.</summary>
    public void FrameOver(Color background, Action<int, int> draw, string? screenshot = null) => Frame(() =>
    {
        Raylib.ClearBackground(background);
        draw(width, height);
    }, screenshot);

    void Frame(Action draw, string? screenshot)
    {
        Step();
        Raylib.BeginDrawing();
        if (inWindow)
        {
            draw();
            if (screenshot != null)
            {
                ScreenGrab.Capture(false, screenshot);
            }
            Raylib.EndDrawing();
            return;
        }
        Raylib.BeginTextureMode(target);
        draw();
        Raylib.EndTextureMode();
        var shown = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTexturePro(target.Texture, shown, new Rectangle(0, 0, GameWindow.width, GameWindow.height), Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
        if (screenshot != null)
        {
            SaveTarget(screenshot);
        }
    }

    // Render textures read back upside down.
    void SaveTarget(string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// Closes whatever the start opened (the welcome pages, dialogs) the way a player does: the back key for a panel,
    /// the box's own dismissal for a dialog, stepping on until the last one has animated away.
    /// </summary>
    public void CloseEverything()
    {
        DialogController? dismissed = null;
        for (var guard = 0; guard < 1000; guard++)
        {
            var panel = Hud.instance?.showingMenu;
            var dialog = NavController.CurrentDialog();
            if (panel == null && dialog == null)
            {
                return;
            }
            if (dialog != null && dialog != dismissed)
            {
                dialog.dismiss();
                dismissed = dialog;
            }
            // A panel takes the back key only with no dialog over it.
            Step(back: dialog == null);
            if (Application.quitRequested)
            {
                throw new InvalidOperationException("the back key closed the game instead of its last panel");
            }
        }
        throw new InvalidOperationException("the start's panels and dialogs did not close");
    }

    public void Dispose()
    {
        freeze.Dispose();
        post.Dispose();
        ui.Dispose();
        if (!inWindow)
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
