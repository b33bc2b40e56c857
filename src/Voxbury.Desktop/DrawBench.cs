using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Voxbury.Desktop.Interface;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Cameras;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;

namespace Voxbury.Desktop;

/// <summary>
/// How fast the two biggest cities (8 and 16) draw with every normal lot built at a high level, as the player sees
/// them (the HUD included): zoomed out to show all of it, zoomed in with shadows (each view optionally saved as PNG),
/// and swept from the closest zoom to the whole city for the worst frame rate on the way. Every figure is the median
/// of several runs after a warm-up, with the processor time a frame and the machine's load beside it. Frames go into
/// an off-screen target of the asked size, so the figure does not depend on the size of the (virtual) screen. Runs on
/// a scratch data folder; the player's save is never touched.
/// </summary>
static class DrawBench
{
    const int BuildLevel = 30;
    // Long enough for the first uploads, the JIT's second tier and the driver's caches to settle.
    const int WarmupFrames = 600;
    const int MeasuredFrames = 300;
    // A new zoom uploads the detail level it needs in its first frames; those are not what a player keeps seeing.
    const int SettleFrames = 30;
    const int SweepFrames = 60;
    const int SweepSteps = 8;
    const int Runs = 3;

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
        BenchWindow.Run(GameClock.UtcNow, GameClock.current.UtcOffset, width, height, (clock, ui, target, window) =>
        {
            var frame = new Frame(window, ui, target, clock, width, height);
            var lots = PrepareCity(clock, city, width, height);
            var camera = Camera.main!;
            var wholeZoom = FitWholeCity(camera);
            frame.Draw(WarmupFrames);
            var far = Median(frame, MeasuredFrames);
            if (screenshot != null)
            {
                Save(target, screenshot);
            }
            var vehicles = $"{City.instance!.roadCars.Count} cars, {City.instance.airPlanes.Count} planes, {City.instance.boats.Count} boats";
            Report($"draw {width}x{height}", far, $"city {city}, {lots} lots built at level {BuildLevel}, {vehicles}, whole city in view");
            camera.orthographicSize = CloseZoom;
            TouchCamera.CenterOn(CityCentre());
            frame.Draw(SettleFrames);
            var close = Median(frame, MeasuredFrames);
            if (screenshot != null)
            {
                Save(target, Path.ChangeExtension(screenshot, null) + "-close.png");
            }
            Report($"draw {width}x{height} close", close, $"zoom {CloseZoom}, shadows {(close.stats.shadowVertices > 0 || close.stats.shadowsKept ? "on" : "off")}");
            Sweep(frame, camera, wholeZoom, city, width, height, screenshot);
        });
    }

    // Zooms in even steps of scale from the closest the player can pinch to the whole city, centred on the city.
    static void Sweep(Frame frame, Camera camera, float wholeZoom, int city, int width, int height, string? screenshot)
    {
        Result? worst = null;
        var worstZoom = 0f;
        for (var step = 0; step < SweepSteps; step++)
        {
            var zoom = TouchCamera.ORTHO_MIN * MathF.Pow(wholeZoom / TouchCamera.ORTHO_MIN, step / (SweepSteps - 1f));
            camera.orthographicSize = zoom;
            TouchCamera.CenterOn(CityCentre());
            frame.Draw(SettleFrames);
            var result = Median(frame, SweepFrames);
            if (screenshot != null)
            {
                Save(frame.target, $"{Path.ChangeExtension(screenshot, null)}-zoom{zoom:F0}.png");
            }
            Report($"draw {width}x{height} zoom {zoom:F0}", result, $"city {city}");
            if (worst == null || result.Fps < worst.Value.Fps)
            {
                worst = result;
                worstZoom = zoom;
            }
        }
        var w = worst!.Value;
        Console.WriteLine($"draw {width}x{height} worst: {w.Fps:F1} fps at zoom {worstZoom:F0} [city {city}] ({Figures(w)})");
    }

    // cpuSeconds: every thread of the process (the software rasteriser's included), which a busy machine does not inflate as it does the wall clock.
    readonly record struct Result(double seconds, double cpuSeconds, int frames, Rendering.FrameStats stats, int shadowDraws, string load)
    {
        public double Fps => frames / seconds;
    }

    static Result Median(Frame frame, int frames)
    {
        var runs = new Result[Runs];
        for (var r = 0; r < Runs; r++)
        {
            runs[r] = frame.Measure(frames);
        }
        Array.Sort(runs, static (a, b) => a.Fps.CompareTo(b.Fps));
        return runs[Runs / 2];
    }

    static string Figures(Result r) =>
        $"{r.seconds * 1000 / r.frames:F1} ms/frame, {r.cpuSeconds * 1000 / r.frames:F1} ms of processor time/frame, {r.stats.vertices} vertices drawn"
        + $" in {r.stats.draws} draws, detail level {r.stats.level}, median of {Runs}, {r.load}";

    static void Report(string label, Result r, string detail) =>
        Console.WriteLine($"{label}: {r.Fps:F1} fps ({Figures(r)}, shadow map drawn in {r.shadowDraws} of {r.frames} frames,"
            + $" {r.stats.moverVertices} vertices of moving casters) [{detail}]");

    static int PrepareCity(ManualClock clock, int city, int width, int height)
    {
        GameHost.Boot(autoplay: false);
        // The same buildings on the same lots every run, so that two builds can be compared.
        YbRandom.Seed(city);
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
    static float FitWholeCity(Camera camera)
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
        return camera.orthographicSize;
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

    /// <summary>The frame a player sees, stepped on the bench's clock and drawn into the off-screen target.</summary>
    sealed class Frame(GameWindow window, InterfaceRenderer ui, RenderTexture2D target, ManualClock clock, int width, int height)
    {
        public readonly RenderTexture2D target = target;

        public void Draw(int frames)
        {
            for (var f = 0; f < frames; f++)
            {
                DrawOne();
            }
        }

        public Result Measure(int frames)
        {
            var load = MachineLoad.Describe();
            using var self = Process.GetCurrentProcess();
            var cpu = self.TotalProcessorTime;
            var watch = Stopwatch.StartNew();
            var shadowDraws = 0;
            for (var f = 0; f < frames; f++)
            {
                DrawOne();
                shadowDraws += window.renderer.stats.shadowVertices > 0 ? 1 : 0;
            }
            watch.Stop();
            self.Refresh();
            return new Result(watch.Elapsed.TotalSeconds, (self.TotalProcessorTime - cpu).TotalSeconds, frames, window.renderer.stats, shadowDraws, load);
        }

        void DrawOne()
        {
            Step(clock, width, height);
            Raylib.BeginDrawing();
            Raylib.BeginTextureMode(target);
            window.DrawWorld(width, height, target.Id);
            ui.Draw(width, height);
            Raylib.EndTextureMode();
            var shown = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
            Raylib.DrawTexturePro(target.Texture, shown, new Rectangle(0, 0, GameWindow.width, GameWindow.height), Vector2.Zero, 0, Color.White);
            Raylib.EndDrawing();
        }
    }
}
