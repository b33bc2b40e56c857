using Voxbury.Engine;
using Voxbury.Game.State;

namespace Voxbury.Bench;

/// <summary>
/// A save killed after each step of its write and swap in turn (the new file written, flushed, each backup shifted,
/// the current file linked as the backup, the new file renamed over it), in this process: the next start of the game
/// must load the save that was being written (its text was whole before the first step) and keep the one before it
/// as the backup.
/// </summary>
public static class SwapKills
{
    public sealed record Figures(int kills, int steps, int lostNewest, int noBackup, IReadOnlyList<string> failures)
    {
        public bool clean => lostNewest == 0 && noBackup == 0 && kills > 0;

        public override string ToString() =>
            $"{kills:N0} kills, at each of the {steps} steps of a save: {lostNewest} starts that did not load the save being written, {noBackup} without the one before as backup";
    }

    sealed class Killed : Exception;

    public static Figures Run(int rounds, string folderRoot)
    {
        var (_, newer) = SaveFuzz.PlayedSaves();
        int kills = 0, steps = 0, lostNewest = 0, noBackup = 0;
        var failures = new List<string>();
        for (var round = 0; round < rounds; round++)
        {
            for (var step = 0; ; step++)
            {
                var folder = Directory.CreateDirectory(Path.Combine(folderRoot, "swap")).FullName;
                var file = new PrefsFile(folder);
                file.Load();
                for (var taps = 1; taps <= PrefsFile.Backups + 1; taps++)
                {
                    file.Save(Save(newer, taps));
                }
                var done = 0;
                file.generations.afterStep = _ =>
                {
                    if (done++ == step)
                    {
                        throw new Killed();
                    }
                };
                var killed = false;
                try
                {
                    file.Save(Save(newer, 100));
                }
                catch (Killed)
                {
                    killed = true;
                }
                if (killed)
                {
                    kills++;
                    var clock = SaveFuzz.Reset(folder);
                    Player.LoadFromDisk();
                    SaveFuzz.Step(clock, 2);
                    var backup = PlayerPrefs.Generations().Skip(1).FirstOrDefault();
                    if (Player.taps != 100)
                    {
                        lostNewest++;
                        failures.Add("killed after step " + step + ": loaded " + Player.taps + " taps, not the 100 being written");
                    }
                    if (backup?.values[Player.SaveKey] is not string text || GameStateReader.Read(text, out _, quiet: true)?.pTaps != PrefsFile.Backups + 1)
                    {
                        noBackup++;
                        failures.Add("killed after step " + step + ": the save before is not the backup");
                    }
                    PlayerPrefs.ResetForTests();
                }
                Directory.Delete(folder, recursive: true);
                if (!killed)
                {
                    steps = step;
                    break;
                }
            }
        }
        return new Figures(kills, steps, lostNewest, noBackup, failures.Take(10).ToList());
    }

    static Dictionary<string, object> Save(string newer, long taps) =>
        new() { [Player.SaveKey] = newer.Replace("\"pTaps\":" + SaveFuzz.NewerTaps + ",", "\"pTaps\":" + taps + ",", StringComparison.Ordinal) };
}
