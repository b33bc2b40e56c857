using ScottPlot;
using ScottPlot.TickGenerators;

namespace Voxbury.Desktop;

/// <summary>
/// Population against game time for every simulated city, one line each, in one PNG. Time runs on a logarithmic
/// axis, so a city of minutes and one of weeks both stay readable; the same place in each world shares a colour,
/// earth cities drawn solid and moon cities dashed.
/// </summary>
static class PacingChart
{
    const int CitiesPerWorld = 8;

    /// <summary>The shortest time drawn, in hours: a city's first sample, taken at its start, sits here.</summary>
    const double FirstHour = 1 / 60.0;

    public static void Write(IReadOnlyList<PacingRow> rows, string path)
    {
        var plot = new Plot();
        var palette = new ScottPlot.Palettes.Category10();
        foreach (var row in rows)
        {
            var line = plot.Add.ScatterLine(row.curve.Select(p => LogHours(p.hours)).ToArray(), row.curve.Select(p => p.percent).ToArray());
            line.LegendText = row.city + " " + row.name;
            line.LineWidth = 2;
            line.Color = palette.GetColor((row.city - 1) % CitiesPerWorld);
            line.LinePattern = (row.city - 1) / CitiesPerWorld == 0 ? LinePattern.Solid : LinePattern.Dashed;
        }
        plot.Axes.Bottom.TickGenerator = new NumericAutomatic
        {
            IntegerTicksOnly = true,
            MinorTickGenerator = new LogMinorTickGenerator(),
            LabelFormatter = HoursLabel,
        };
        plot.Title("Pacing: population towards each city's goal");
        plot.XLabel("game hours since the city started, logarithmic (the simulation plays at 100 times the game speed)");
        plot.YLabel("population, % of the city's goal");
        plot.Axes.SetLimitsY(0, 105);
        plot.ShowLegend(Edge.Right);
        plot.SavePng(path, 1400, 800);
    }

    static double LogHours(double hours) => Math.Log10(Math.Max(hours, FirstHour));

    static string HoursLabel(double logHours)
    {
        var hours = Math.Pow(10, logHours);
        return hours < 1 ? Math.Round(hours * 60) + " min" : hours.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " h";
    }
}
