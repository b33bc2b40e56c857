/*
 * Runs the game once as a separate process, with its data, settings and pictures folders all under
 * one temporary root. The script closes two tutorial pages, photographs the screen before the
 * shutter is pressed, then shares a picture and quits. The test afterwards compares the files left
 * behind: the shared picture, its copy, and the screenshot that serves as the unmarked reference.
 */
namespace Voxbury.Tests.Desktop;

/// <summary>
/// Photo mode in the real window: the camera button, the shutter, and the square picture that comes out in the data
/// folder as "share.png" and in the pictures folder (a temporary one, through XDG_CONFIG_HOME), with the watermark.
/// </summary>
[Collection(GameWindowCollection.Name)]
public sealed class PhotoPlayThroughTests : IDisposable
{
    /// <summary>
    /// The picture's side equals the window's width, so the checks below use Width for both of its
    /// dimensions.
    /// </summary>
    const int Width = 540;
    const int Height = 960;

    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("voxbury-photo-");
    /// <summary>
    /// Outside the temporary root, so these images outlive Dispose.
    /// </summary>
    readonly string artefacts = Path.Combine(AppContext.BaseDirectory, "play-through");

    public PhotoPlayThroughTests() => Directory.CreateDirectory(artefacts);

    public void Dispose() => root.Delete(true);

    [WindowFact]
    public void TheShutterSharesASquareTiltShiftPictureWithTheWatermarkIntoThePicturesFolder()
    {
        var data = Directory.CreateDirectory(Path.Combine(root.FullName, "data")).FullName;
        var config = Directory.CreateDirectory(Path.Combine(root.FullName, "config")).FullName;
        var pictures = Path.Combine(root.FullName, "pictures");
        // The game finds the pictures folder through this file, which keeps the test out of the
        // user's real one.
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), "XDG_PICTURES_DIR=\"" + pictures + "\"\n");
        var overlay = Path.Combine(artefacts, "photo-1-overlay.png");
        var script = Path.Combine(root.FullName, "photo.script");
        // Waits are counted in frames. The overlay screenshot has to come before the shutter, and
        // the last wait leaves time for the picture to be written before quitting.
        File.WriteAllText(script, $"""
            wait 45
            tap-button tutOkButton
            wait 20
            tap-button tutOkButton
            wait 20
            tap-button bokehButton
            wait 10
            screenshot {overlay}
            tap-button shutterButton
            wait 45
            quit
            """);

        var outcome = GameProcess.Run(["--data-dir", data, "--fixed-step", "--size", $"{Width}x{Height}", "--script", script],
            new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = config });

        Assert.True(outcome.exitCode == 0, outcome.ToString());
        var share = Path.Combine(data, "share.png");
        Assert.True(File.Exists(share), outcome.ToString());
        File.Copy(share, Path.Combine(artefacts, "photo-2-share.png"), overwrite: true);
        var picture = PngImage.Read(share);
        Assert.Equal((Width, Width), (picture.width, picture.height));
        // Exactly one copy may exist; a second share or a missing one fails here.
        var copy = Assert.Single(Directory.GetFiles(Path.Combine(pictures, "Voxbury"), "Voxbury *.png"));
        Assert.Equal(File.ReadAllBytes(share), File.ReadAllBytes(copy));

        // The watermark's dark plate sits in the picture's lower right corner; the overlay on screen had none there.
        var before = PngImage.Read(overlay);
        // The square is matched to the middle of the screen: (960 - 540) / 2 = 210 rows are
        // skipped above it.
        var top = (Height - Width) / 2;
        // Average channel value of a 48 by 48 patch that ends 12 pixels from the right and lower
        // edges. In the picture it covers rows 480 to 527; with dy = 210 it covers rows 690 to 737
        // of the screenshot.
        double Mean(PngImage image, int dy)
        {
            var sum = 0.0;
            for (var y = Width - 60; y < Width - 12; y++)
            {
                for (var x = Width - 60; x < Width - 12; x++)
                {
                    var (r, g, b) = image[x, y + dy];
                    sum += r + g + b;
                }
            }
            return sum / (48 * 48 * 3);
        }
        var plain = Mean(before, top);
        var marked = Mean(picture, 0);
        // The comparison is relative, since the scene's own brightness is not fixed: the corner
        // must be over a fifth darker than on screen.
        Assert.True(marked < plain * 0.8, $"no watermark in the corner: {marked:F0} against {plain:F0} on screen");
    }
}
