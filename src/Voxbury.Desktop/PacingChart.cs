using ScottPlot;

namespace Voxbury.Desktop;

/// <summary>Population against game time for every simulated city, one line each, in one PNG.</summary>
static class PacingChart
{
    public static void Write(IReadOnlyList<PacingRow> rows, string path)
    {
        var plot = new Plot();
        foreach (var row in rows)
        {
            var line = plot.Add.ScatterLine(row.curve.Select(p => p.hours).ToArray(), row.curve.Select(p => p.percent).ToArray());
            line.LegendText = row.city + " " + row.name;
            line.LineWidth = 2;
        }
        plot.Title("Pacing: population towards each city's goal");
        plot.XLabel("game hours since the city started (the simulation plays at 100 times the game speed)");
        plot.YLabel("population, % of the city's goal");
        plot.Axes.SetLimitsY(0, 105);
        plot.ShowLegend(Alignment.LowerRight);
        plot.SavePng(path, 1400, 800);
    }
}
