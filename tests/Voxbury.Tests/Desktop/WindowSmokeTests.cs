using System.Numerics;
using Voxbury.Desktop.Rendering;
using Voxbury.Game.World;
using Voxbury.Game.World.Models;
using Voxbury.Tests.World;

namespace Voxbury.Tests.Desktop;

[Collection(GameWindowCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// A fresh folder for each test, so no run sees a save from elsewhere; Dispose removes it with
    /// the save and screenshot inside.
    /// </summary>
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("voxbury-window-");

    public void Dispose() => data.Delete(true);

    [WindowFact]
    public void TheWindowShowsTheSavedCity()
    {
        Assert.True(WindowFactAttribute.HasDisplay, "CI is set but there is no display: run the tests under xvfb-run");
        // A stand-in player buys and builds for a while, then the game saves as it closes.
        var seed = GameProcess.Run(["--headless", "--frames", "900", "--data-dir", data.FullName]);
        Assert.True(seed.exitCode == 0, seed.ToString());
        Assert.True(File.Exists(Path.Combine(data.FullName, "prefs.json")), "the headless run left no save\n" + seed);

        var shot = Path.Combine(data.FullName, "window.png");
        var run = GameProcess.Run(["--data-dir", data.FullName, "--screenshot", shot, "--frames", "20"]);
        Assert.True(run.exitCode == 0, run.ToString());
        var png = PngImage.Read(shot);
        Assert.Equal((540, 960), (png.width, png.height));

        var middle = Pixels(png, png.width / 4, png.height / 4, png.width * 3 / 4, png.height * 3 / 4).ToList();
        Assert.True(middle.Distinct().Count() > 50, "the middle of the picture is nearly flat: " + middle.Distinct().Count() + " colours");
        AssertShows(middle, MeshColours.Top(LotGround.ModelId(32, CityLayout.Load(1)!.ground)), "the lots' ground");
        AssertShows(middle, MeshColours.Top("tile_road_straight"), "the road");
        // The start view looks along the city's long street past the map's edge, where the ground carries on.
        var sky = (Sky.earth.R, Sky.earth.G, Sky.earth.B);
        Assert.True(png[2, 2] != sky && png[png.width - 3, 2] != sky, $"bare sky at a top corner: {png[2, 2]} and {png[png.width - 3, 2]}");
    }

    /// <summary>
    /// A plain Fact, because this case needs no display and so runs on every machine.
    /// </summary>
    [Fact]
    public void WithoutADisplayTheWindowSaysSoAndStops()
    {
        var run = GameProcess.Run(["--data-dir", data.FullName, "--frames", "1"], "DISPLAY", "WAYLAND_DISPLAY");
        Assert.Equal(2, run.exitCode);
        Assert.Contains("no display found (DISPLAY is not set); use --headless", run.stderr);
    }

    [Fact]
    public void ADisplayThatRefusesTheWindowIsNamedAndTheGameStops()
    {
        // A display number nothing listens on: the connection is refused, as when a virtual screen goes away.
        var run = GameProcess.Run(["--data-dir", data.FullName, "--frames", "1"], new Dictionary<string, string> { ["DISPLAY"] = ":4093" }, "WAYLAND_DISPLAY");
        Assert.True(run.exitCode == 2, $"exit {run.exitCode}: {run.stderr}");
        Assert.Contains("the display :4093 refused the window; use --headless", run.stderr);
    }

    static IEnumerable<(byte r, byte g, byte b)> Pixels(PngImage png, int x0, int y0, int x1, int y1)
    {
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                yield return png[x, y];
            }
        }
    }

    // Lighting scales a colour; it keeps its hue. At least a few hundred pixels must have the hue and a plausible brightness.
    static void AssertShows(List<(byte r, byte g, byte b)> pixels, Vector3 palette, string what)
    {
        var paletteSum = palette.X + palette.Y + palette.Z;
        // Each channel's share of the sum, which stays the same when light scales all three alike.
        var hue = palette / paletteSum;
        var matches = pixels.Count(p =>
        {
            var v = new Vector3(p.r, p.g, p.b);
            var sum = v.X + v.Y + v.Z;
            // With a palette colour of (100, 80, 60), a pixel of (70, 56, 42) has the same shares
            // and 0.7 of the brightness, so it counts. Black is ruled out first, as its sum of 0
            // cannot be divided by.
            return sum > 0 && Vector3.Distance(v / sum, hue) < 0.02f && sum / paletteSum is > 0.55f and < 1.4f;
        });
        Assert.True(matches > 300, $"{what} (palette {palette}) shows in only {matches} pixels of the middle");
    }
}
