using System.Diagnostics;
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Cameras;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;

namespace Voxbury.Desktop;

/// <summary>
/// How fast the two biggest cities (8 and 16) draw with every normal lot built at a high level, as the player sees
/// them: first with the city's welcome open, then with everything the start opened closed, zoomed out to show all of
/// it, zoomed in with shadows (each view optionally saved as PNG), and, off screen, swept from the closest zoom to the
/// whole city for the worst frame rate on the way. Every figure is the median of several runs after a warm-up, with
/// the processor time a frame and the machine's load beside it. Frames go into an off-screen target of the asked size,
/// so the figure does not depend on the size of the (virtual) screen, or straight into a window of that size with its
/// swap, as the game draws. Runs on a scratch data folder; the player's save is never touched.
/// </summary>
static class DrawBench
{
    const int BuildLevel = 30;
    // Long enough for the first uploads, the JIT's second tier and the driver's caches to settle.
    const int WarmupFrames = 600;
    const int MeasuredFrames = 300;
    // A new zoom uploads the detail level it needs in its first frames; those are not what a player keeps seeing.
    const int SettleFrames = 30;
    // The dialog's own warm-up: behind it the world is a still picture.
    const int DialogWarmupFrames = 120;
    const int DialogFrames = 150;
    const int SweepFrames = 60;
    const int SweepSteps = 8;
    const int Runs = 3;

    static readonly int[] cities = [8, 16];
    const float CloseZoom = 300;

    /// <summary>Measures both cities; 2 when there is no display or the screen cannot hold the window.</summary>
    public static int Run(int width, int height, bool inWindow = false, bool withHud = true, string? screenshot = null)
    {
        if (!Display.Available())
        {
            Console.Error.WriteLine(Display.NoDisplayMessage);
            return 2;
        }
        var label = $"draw {width}x{height}" + (inWindow ? " window" : "") + (withHud ? "" : " no HUD");
        foreach (var city in cities)
        {
            var pictures = screenshot == null ? null : Path.ChangeExtension(screenshot, null) + "-city" + city;
            if (!BenchWindow.Run(GameClock.UtcNow, GameClock.current.UtcOffset, width, height, inWindow, stage => Run(stage, city, label, withHud, pictures)))
            {
                return 2;
            }
        }
        return 0;
    }

    static void Run(BenchStage stage, int city, string label, bool withHud, string? pictures)
    {
        var peakOfThisCity = ProcessMemory.ResetPeak();
        var lots = PrepareCity(stage, city);
        var camera = Camera.main!;
        var wholeZoom = FitWholeCity(camera);
        stage.drawHud = withHud;
        if (withHud)
        {
            Draw(stage, DialogWarmupFrames);
            var dialog = Median(stage, DialogFrames, Picture(pictures, "-dialog"));
            Report($"{label} dialog", dialog, $"city {city}, whole city in view behind the city's welcome");
        }
        stage.CloseEverything();
        Draw(stage, WarmupFrames);
        var far = Median(stage, MeasuredFrames, Picture(pictures, ""));
        var vehicles = $"{City.instance!.roadCars.Count} cars, {City.instance.airPlanes.Count} planes, {City.instance.boats.Count} boats";
        Report(label, far, $"city {city}, {lots} lots built at level {BuildLevel}, {vehicles}, whole city in view");
        camera.orthographicSize = CloseZoom;
        TouchCamera.CenterOn(CityCentre());
        Draw(stage, SettleFrames);
        var close = Median(stage, MeasuredFrames, Picture(pictures, "-close"));
        Report($"{label} close", close, $"zoom {CloseZoom}, shadows {(close.stats.shadowVertices > 0 || close.stats.shadowsKept ? "on" : "off")}");
        // The sweep's many views are the off-screen bench's; the window gives the two a player keeps seeing.
        if (!stage.inWindow)
        {
            Sweep(stage, camera, wholeZoom, city, label, pictures);
        }
        Console.WriteLine($"{label} memory: {ProcessMemory.Describe()} after the {(stage.inWindow ? "close view" : "zoom sweep")}"
            + $" [city {city}, peak {(peakOfThisCity ? "since this city was built" : "of the whole bench")}]");
    }

    static string? Picture(string? pictures, string view) => pictures == null ? null : pictures + view + ".png";

    static void Draw(BenchStage stage, int frames)
    {
        for (var f = 0; f < frames; f++)
        {
            stage.Frame();
        }
    }

    // Zooms in even steps of scale from the closest the player can pinch to the whole city, centred on the city.
    static void Sweep(BenchStage stage, Camera camera, float wholeZoom, int city, string label, string? pictures)
    {
        Result? worst = null;
        var worstZoom = 0f;
        for (var step = 0; step < SweepSteps; step++)
        {
            var zoom = TouchCamera.ORTHO_MIN * MathF.Pow(wholeZoom / TouchCamera.ORTHO_MIN, step / (SweepSteps - 1f));
            camera.orthographicSize = zoom;
            TouchCamera.CenterOn(CityCentre());
            Draw(stage, SettleFrames);
            var result = Median(stage, SweepFrames, Picture(pictures, $"-zoom{zoom:F0}"));
            Report($"{label} zoom {zoom:F0}", result, $"city {city}");
            if (worst == null || result.Fps < worst.Value.Fps)
            {
                worst = result;
                worstZoom = zoom;
            }
        }
        var w = worst!.Value;
        Console.WriteLine($"{label} worst: {w.Fps:F1} fps at zoom {worstZoom:F0} [city {city}] ({Figures(w)})");
    }

    // cpuSeconds: every thread of the process (the software rasteriser's included), which a busy machine does not inflate as it does the wall clock.
    readonly record struct Result(double seconds, double cpuSeconds, int frames, Rendering.FrameStats stats, int shadowDraws, string load)
    {
        public double Fps => frames / seconds;
    }

    /// <summary>The median of several runs; the picture, when asked, is the frame after them.</summary>
    static Result Median(BenchStage stage, int frames, string? picture)
    {
        var runs = new Result[Runs];
        for (var r = 0; r < Runs; r++)
        {
            runs[r] = Measure(stage, frames);
        }
        if (picture != null)
        {
            stage.Frame(picture);
        }
        Array.Sort(runs, static (a, b) => a.Fps.CompareTo(b.Fps));
        return runs[Runs / 2];
    }

    static Result Measure(BenchStage stage, int frames)
    {
        var load = MachineLoad.Describe();
        using var self = Process.GetCurrentProcess();
        var cpu = self.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        var shadowDraws = 0;
        for (var f = 0; f < frames; f++)
        {
            stage.Frame();
            shadowDraws += stage.window.renderer.stats.shadowVertices > 0 ? 1 : 0;
        }
        watch.Stop();
        self.Refresh();
        return new Result(watch.Elapsed.TotalSeconds, (self.TotalProcessorTime - cpu).TotalSeconds, frames, stage.window.renderer.stats, shadowDraws, load);
    }

    static string Figures(Result r) =>
        $"{r.seconds * 1000 / r.frames:F1} ms/frame, {r.cpuSeconds * 1000 / r.frames:F1} ms of processor time/frame, {r.stats.vertices} vertices drawn"
        + $" in {r.stats.draws} draws, detail level {r.stats.level}, median of {Runs}, {r.load}";

    static void Report(string label, Result r, string detail) =>
        Console.WriteLine($"{label}: {r.Fps:F1} fps ({Figures(r)}, shadow map drawn in {r.shadowDraws} of {r.frames} frames,"
            + $" {r.stats.moverVertices} vertices of moving casters) [{detail}]");

    static int PrepareCity(BenchStage stage, int city)
    {
        GameHost.Boot(autoplay: false);
        // The same buildings on the same lots every run, so that two builds can be compared.
        YbRandom.Seed(city);
        StepUntilCityStarted(stage);
        if (Game.State.Player.cityLvl != city)
        {
            City.JumpTo(city);
            StepUntilCityStarted(stage);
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
            stage.Step();
        }
        return built;
    }

    internal static void StepUntilCityStarted(BenchStage stage)
    {
        for (var guard = 0; guard < 100 && (City.instance == null || City.instance.lots.Length == 0); guard++)
        {
            stage.Step();
        }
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

    static Vector3 CityCentre()
    {
        // Halfway between the scroll limits, put on the ground (Y = 0) whatever height the limits
        // have.
        var middle = (City.instance!.minScroll + City.instance.maxScroll) / 2;
        return middle with { Y = 0 };
    }
}
