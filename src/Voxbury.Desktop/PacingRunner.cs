using System.Globalization;
using System.Text;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Cities;
using Voxbury.Game.Operations;
using Voxbury.Game.State;
using Voxbury.Game.UI;

namespace Voxbury.Desktop;

/// <summary>
/// The pacing report: one game plays every city in turn, moving on at each goal, then prestiges once; the table goes
/// to standard output and the population curves into one chart. Runs in a scratch folder on a fixed clock.
/// </summary>
static class PacingRunner
{
    /// <summary>Game time runs this many times as fast as the simulation's clock.</summary>
    const double GameSpeed = 100;

    /// <summary>A city that has not reached its goal after this long on the simulation's clock is reported as stuck.</summary>
    static readonly TimeSpan GiveUpAfter = TimeSpan.FromHours(6);

    const int FramesPerSample = 300;

    public static int Run(string chartPath)
    {
        Application.isHeadless = true;
        var report = Console.Out;
        var scratch = Directory.CreateTempSubdirectory("voxbury-pacing-");
        try
        {
            DataFolder.Use(scratch.FullName);
            // The game's log lines go to a file beside the chart; standard output keeps the table.
            Log.OpenFile(Path.ChangeExtension(Path.GetFullPath(chartPath), ".log"));
            Console.SetOut(TextWriter.Null);
            var rows = PlayAll(chartPath, report);
            return rows.All(r => r.reachedGoal) ? 0 : 1;
        }
        finally
        {
            Console.SetOut(report);
            Log.CloseFile();
            scratch.Delete(true);
        }
    }

    static List<PacingRow> PlayAll(string chartPath, TextWriter report)
    {
        var clock = new ManualClock(GameClock.UtcNow, GameClock.current.UtcOffset);
        GameClock.Use(clock);
        GameHost.Boot(autoplay: false);
        SimulationRunner.StepUntilCityStarted(clock);
        var rows = new List<PacingRow>();
        report.WriteLine(Header);
        for (var city = 1; city <= City.popLimits.Length; city++)
        {
            var row = PlayCity(clock, report);
            rows.Add(row);
            report.WriteLine(TableLine(row));
            report.Flush();
            PacingChart.Write(rows, chartPath);
            if (city < City.popLimits.Length)
            {
                // A city the simulation could not finish is left all the same, so the report shows every city's pacing.
                Progression.NextCity();
                SimulationRunner.StepUntilCityStarted(clock);
            }
        }
        Progression.Prestige();
        report.WriteLine("Prestige: back to city " + Player.cityLvl + " with " + Player.keys.ToString("N0", CultureInfo.InvariantCulture)
            + " keys (+" + (Player.keys + Player.keysSpent).ToString("N0", CultureInfo.InvariantCulture) + "% on all earnings)");
        report.WriteLine();
        report.WriteLine(Table(rows));
        report.WriteLine("chart: " + Path.GetFullPath(chartPath));
        return rows;
    }

    static PacingRow PlayCity(ManualClock clock, TextWriter report)
    {
        // Nobody reads the welcome pages or the completion dialogs here.
        Player.tutStep = -1;
        if (Hud.instance?.showingMenu is { } panel)
        {
            PanelContract.Close(panel);
        }
        NavController.EmptyStubQueue();
        NavController.ClearCurrentDialog(true);
        var city = City.instance!;
        SimulationRunner.ZoneForSale(city);
        var row = new PacingRow(Player.cityLvl, City.cityNames[Player.cityLvl - 1]);
        var goal = City.popLimits[Player.cityLvl - 1];
        City.AUTOLotCosts = 0;
        City.AUTOInteractions = 0;
        City.AUTOSTARTTIME = GameClock.Now;
        City.AUTOMATE = true;
        for (long frame = 0; City.AUTOMATE; frame++)
        {
            SimulationRunner.Step(clock);
            var elapsed = GameClock.Now - City.AUTOSTARTTIME;
            if (frame % FramesPerSample == 0 || !City.AUTOMATE)
            {
                row.curve.Add((elapsed.TotalHours * GameSpeed, 100 * city.GetPopulation() / goal));
            }
            if (elapsed > GiveUpAfter)
            {
                City.AUTOMATE = false;
                report.WriteLine("city " + row.city + " stuck: " + SimulationRunner.ProgressLine(city));
            }
        }
        row.reachedGoal = city.GetPopulation() >= goal;
        row.simSeconds = (long)(GameClock.Now - City.AUTOSTARTTIME).TotalSeconds;
        row.lotCosts = City.AUTOLotCosts;
        row.maxLotLevel = city.lots.Length == 0 ? 0 : city.lots.Max(l => l.lotLvl);
        row.keysAtEnd = city.KeysEarned();
        return row;
    }

    const string Header = "city  name                 sim time   game time      lot costs  max lot lvl  keys at end";

    static string Table(List<PacingRow> rows)
    {
        var text = new StringBuilder(Header).AppendLine();
        foreach (var row in rows)
        {
            text.AppendLine(TableLine(row));
        }
        return text.ToString();
    }

    static string TableLine(PacingRow row)
    {
        var game = (long)(row.simSeconds * GameSpeed);
        return string.Format(CultureInfo.InvariantCulture, "{0,4}  {1,-19}  {2,9}  {3,10}  {4,13}  {5,11}  {6,11}{7}",
            row.city, row.name, QMUtils.secondsToString(row.simSeconds), QMUtils.secondsToString(game),
            Hud.Amount(row.lotCosts), row.maxLotLevel,
            row.keysAtEnd.ToString("N0", CultureInfo.InvariantCulture), row.reachedGoal ? "" : "  (goal not reached)");
    }
}
