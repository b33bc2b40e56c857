/*
 * Writes a chart of two rows with curves of different lengths to a uniquely named temporary file
 * and reads it back as a PNG.
 */
using Voxbury.Desktop;

namespace Voxbury.Tests.Desktop;

public sealed class PacingChartTests
{
    [Fact]
    public void TheChartIsAPngOfTheAskedSizeWithoutADisplay()
    {
        var rows = new List<PacingRow> { new(1, "Cactus Town"), new(2, "Peanut Park") };
        rows[0].curve.AddRange([(0, 10), (0.2, 60), (0.4, 100)]);
        rows[1].curve.AddRange([(0, 5), (1.5, 100)]);
        var path = Path.Combine(Path.GetTempPath(), "voxbury-pacing-" + Guid.NewGuid() + ".png");
        try
        {
            PacingChart.Write(rows, path);

            var png = PngImage.Read(path);
            Assert.Equal((1400, 800), (png.width, png.height));
        }
        finally
        {
            // Runs on a failed assertion too, so no chart is left behind.
            File.Delete(path);
        }
    }
}
