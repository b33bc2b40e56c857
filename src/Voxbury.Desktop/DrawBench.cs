using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Cameras;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;

namespace Voxbury.Desktop;

/// <summary>
/// How fast the two biggest cities (8 and 16) draw with every normal lot built at a high level: zoomed out to show
/// all of it, then zoomed in with shadows (each view optionally saved as PNG). Frames go into an off-screen target of the asked size, so the figure does not
/// depend on the size of the (virtual) screen. Runs on a scratch data folder; the player's save is never touched.
/// </summary>
static class DrawBench
{
    const int BuildLevel = 30;
    // Long enough for the first uploads, the JIT's second tier and the driver's caches to settle.
    const int WarmupFrames = 300;
    const int MeasuredFrames = 300;

    static readonly int[] cities = [8, 16];
    const float CloseZoom = 300;

    public static int Run(int width, int height, string? screenshot = null)
    {
        if (!Display.Available())
        {
            Console.Error.WriteLine(Display.NoDisplayMessage);
            return 2;
        }
        foreach (var city in cities)
        {
            Run(city, width, height, screenshot == null ? null : Path.ChangeExtension(screenshot, null) + "-city" + city + ".png");
        }
        return 0;
    }

    static void Run(int city, int width, int height, string? screenshot)
    {
        var scratch = Directory.CreateTempSubdirectory("voxbury-bench-");
        try
        {
            GameReset.All();
            DataFolder.Use(scratch.FullName);
            var clock = new ManualClock(GameClock.UtcNow, GameClock.current.UtcOffset);
            GameClock.Use(clock);
            Application.isHeadless = false;
            using var window = GameWindow.Open(Math.Min(width, 360), Math.Min(height, 640), resizable: false);
            Raylib.SetTargetFPS(0);
            var target = Raylib.LoadRenderTexture(width, height);
            try
            {
                var lots = PrepareCity(clock, city, width, height);
                var camera = Camera.main!;
                FitWholeCity(camera);
                var far = Measure(window, target, clock, width, height);
                if (screenshot != null)
                {
                    Save(target, screenshot);
                }
                var vehicles = $"{City.instance!.roadCars.Count} cars, {City.instance.airPlanes.Count} planes, {City.instance.boats.Count} boats";
                Report($"draw {width}x{height}", far, $"city {city}, {lots} lots built at level {BuildLevel}, {vehicles}, whole city in view");
                camera.orthographicSize = CloseZoom;
                TouchCamera.CenterOn(CityCentre());
                var close = Measure(window, target, clock, width, height);
                if (screenshot != null)
                {
                    Save(target, Path.ChangeExtension(screenshot, null) + "-close.png");
                }
                Report($"draw {width}x{height} close", close, $"zoom {CloseZoom}, shadows {(close.stats.shadowVertices > 0 || close.stats.shadowsKept ? "on" : "off")}");
            }
            finally
            {
                Raylib.UnloadRenderTexture(target);
            }
        }
        finally
        {
            GameReset.All();
            DataFolder.Reset();
            GameClock.UseSystem();
            // A save still being written would put the folder back.
            PlayerPrefs.Flush();
            scratch.Delete(true);
        }
    }

    // cpuSeconds: every thread of the process (the software rasteriser's included), which a busy machine does not inflate as it does the wall clock.
    readonly record struct Result(double seconds, double cpuSeconds, int frames, Rendering.FrameStats stats, int shadowDraws);

    static void Report(string label, Result r, string detail)
    {
        var ms = r.seconds * 1000 / r.frames;
        Console.WriteLine($"{label}: {r.frames / r.seconds:F1} fps ({ms:F1} ms/frame, {r.cpuSeconds * 1000 / r.frames:F1} ms of processor time/frame, {r.stats.vertices} vertices drawn"
            + $" in {r.stats.draws} draws, shadow map drawn in {r.shadowDraws} of {r.frames} frames, {r.stats.moverVertices} vertices of moving casters,"
            + $" detail level {r.stats.level}) [{detail}]");
    }

    static int PrepareCity(ManualClock clock, int city, int width, int height)
    {
        GameHost.Boot(autoplay: false);
        StepUntilCityStarted(clock, width, height);
        if (Game.State.Player.cityLvl != city)
        {
            City.JumpTo(city);
            StepUntilCityStarted(clock, width, height);
        }
        var built = 0;
        foreach (var lot in City.instance!.lots)
        {
            if (lot.IsSpecial() || !lot.IsEmpty())
            {
                continue;
            }
            lot._lotLvl = BuildLevel;
            if (lot.type == ZoneType.None)
            {
                lot.type = Lot.RandomType();
            }
            lot.SetBuilding(BuildingDefs.randInfo(lot.lotSize, lot.type, BuildLevel, null));
            built += lot.IsEmpty() ? 0 : 1;
        }
        City.carsUnlocked = CarDefs.infos.Count;
        City.planesUnlocked = PlaneDefs.infos.Count;
        City.boatsUnlocked = BoatDefs.infos.Count;
        var traffic = City.instance;
        for (var guard = 0; guard < 20_000 && traffic.roadCars.Count < City.MaxRoadCars; guard++)
        {
            Step(clock, width, height);
        }
        return built;
    }

    static void StepUntilCityStarted(ManualClock clock, int width, int height)
    {
        for (var guard = 0; guard < 100 && (City.instance == null || City.instance.lots.Length == 0); guard++)
        {
            Step(clock, width, height);
        }
    }

    internal static void Step(ManualClock clock, int width, int height)
    {
        clock.Advance(TimeSpan.FromSeconds(1 / 30.0));
        InputFeed.BeginFrame();
        GameWindow.SyncScreen(width, height);
        Scene.Step(1 / 30f);
    }

    // Centres on the lots' extent and zooms out until all of it, buildings included, fits the view (or the zoom limit).
    static void FitWholeCity(Camera camera)
    {
        var lo = City.instance!.minScroll;
        var hi = City.instance.maxScroll;
        TouchCamera.CenterOn(CityCentre());
        var view = camera.viewMatrix;
        var halfHeight = 0f;
        foreach (var x in (ReadOnlySpan<float>)[lo.X, hi.X])
        {
            foreach (var z in (ReadOnlySpan<float>)[lo.Z, hi.Z])
            {
                foreach (var y in (ReadOnlySpan<float>)[0, 100])
                {
                    var p = Vector3.Transform(new Vector3(x, y, z), view);
                    halfHeight = MathF.Max(halfHeight, MathF.Max(MathF.Abs(p.Y), MathF.Abs(p.X) / camera.aspect));
                }
            }
        }
        // No further than the player can pinch out.
        camera.orthographicSize = MathF.Min(halfHeight * 1.02f, TouchCamera.ORTHO_MAX);
    }

    // Render textures read back upside down.
    internal static void Save(RenderTexture2D target, string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    static Vector3 CityCentre()
    {
        var middle = (City.instance!.minScroll + City.instance.maxScroll) / 2;
        return middle with { Y = 0 };
    }

    static Result Measure(GameWindow window, RenderTexture2D target, ManualClock clock, int width, int height)
    {
        var watch = new Stopwatch();
        using var self = Process.GetCurrentProcess();
        var cpu = TimeSpan.Zero;
        var shadowDraws = 0;
        for (var f = 0; f < WarmupFrames + MeasuredFrames; f++)
        {
            if (f == WarmupFrames)
            {
                watch.Start();
                self.Refresh();
                cpu = self.TotalProcessorTime;
            }
            Step(clock, width, height);
            Raylib.BeginDrawing();
            Raylib.BeginTextureMode(target);
            window.DrawWorld(width, height, target.Id);
            Raylib.EndTextureMode();
            var shown = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
            Raylib.DrawTexturePro(target.Texture, shown, new Rectangle(0, 0, GameWindow.width, GameWindow.height), Vector2.Zero, 0, Color.White);
            Raylib.EndDrawing();
            shadowDraws += f >= WarmupFrames && window.renderer.stats.shadowVertices > 0 ? 1 : 0;
        }
        watch.Stop();
        self.Refresh();
        return new Result(watch.Elapsed.TotalSeconds, (self.TotalProcessorTime - cpu).TotalSeconds, MeasuredFrames, window.renderer.stats, shadowDraws);
    }
}
