using Voxbury.Engine;
using Voxbury.Game.Ports;

namespace Voxbury.Game.State;

/// <summary>
/// What a start found on the disk, kept until the city has applied the saved lots: only then is it known whether the
/// save read in full. The newest generation that read in full, and holds the progress of the clean copy and of every
/// older generation that read in full, then becomes the clean copy. A partly read save marks the store
/// (<see cref="Player.PartlyReadKey"/>), and so every save made from it, until one of them holds the clean copy's
/// progress in its own city and prestige: a save made from a partly read one thus never replaces the last clean copy. The player
/// is told once where it is.
/// </summary>
internal sealed class LoadCheck
{
    readonly record struct Generation(PrefsGeneration files, string text, GameState? state, bool whole);

    readonly List<Generation> generations;
    readonly GameState? clean;
    readonly string? cleanText;
    readonly string? cleanPath;
    readonly string loadedText;
    readonly int mended;

    LoadCheck(List<Generation> generations, PrefsGeneration? cleanCopy, string loadedText, int mended)
    {
        this.generations = generations;
        cleanText = cleanCopy is { } copy ? SaveText(copy) : null;
        cleanPath = cleanText == null ? null : cleanCopy!.path;
        clean = cleanText is { } text ? GameStateReader.Read(text, out _, quiet: true) : null;
        this.loadedText = loadedText;
        this.mended = mended;
    }

    /// <summary>Looks at every generation on disk and the clean copy, for a start that loaded <paramref name="loadedText"/> with <paramref name="mended"/> values mended.</summary>
    public static LoadCheck Begin(IReadOnlyList<PrefsGeneration> onDisk, string loadedText, int mended)
    {
        var generations = new List<Generation>();
        foreach (var files in onDisk)
        {
            if (SaveText(files) is { } text)
            {
                var state = GameStateReader.Read(text, out var fixes, quiet: true);
                generations.Add(new Generation(files, text, state, state != null && fixes == 0));
            }
        }
        return new LoadCheck(generations, PlayerPrefs.CleanCopy(), loadedText, mended);
    }

    /// <summary>
    /// The city has applied the lots, <paramref name="droppedLots"/> of whose entries it could not: keeps the clean copy
    /// and tells the player. <paramref name="unsavedLots"/> lots of the city had no record: not damage the player need
    /// hear of (a new layout adds lots), but the save may belong to another city, so it cannot be the clean copy yet.
    /// </summary>
    public void Settle(int droppedLots, int unsavedLots)
    {
        var told = mended > 0 || droppedLots > 0;
        var whole = !told && unsavedLots == 0;
        // The loaded text read in the city is judged by what the city made of it, not by the document alone.
        var judged = generations.Select(g => g.text == loadedText ? g with { whole = whole } : g).ToList();
        var keptAt = cleanPath;
        for (var n = 0; n < judged.Count; n++)
        {
            var candidate = judged[n];
            var fromPartRead = candidate.files.values.ContainsKey(Player.PartlyReadKey);
            if (!candidate.whole || (clean != null && !SaveProgress.Covers(candidate.state!, clean, fromPartRead))
                || judged.Skip(n + 1).Any(older => older.whole && !SaveProgress.Covers(candidate.state!, older.state!, fromPartRead)))
            {
                continue;
            }
            if (candidate.text != cleanText)
            {
                var values = candidate.files.values.Where(v => v.Key != Player.PartlyReadKey).ToDictionary();
                keptAt = PlayerPrefs.KeepCleanCopy(values) ?? keptAt;
                Log.Write("kept the save of " + Path.GetFileName(candidate.files.path) + " apart as the last one that read in full");
            }
            if (n == 0 && candidate.text == loadedText)
            {
                // The game on hand holds all the clean copy had: its saves may become clean copies again.
                PlayerPrefs.DeleteKey(Player.PartlyReadKey);
            }
            break;
        }
        if (!whole)
        {
            PlayerPrefs.SetInt(Player.PartlyReadKey, 1);
            Log.Write("The save was read only in part: " + mended + " values mended, " + droppedLots + " lot entries dropped, "
                + unsavedLots + " lots without a record");
        }
        if (told)
        {
            Dialogs.Show("Save Partly Read", "Part of your save could not be read, so something may be missing from this city. "
                + (keptAt == null ? "There is no earlier copy that reads in full." : "The last save that read in full is kept in " + keptAt + "."),
                "", "Continue");
        }
    }

    static string? SaveText(PrefsGeneration files) =>
        files.values.TryGetValue(Player.SaveKey, out var value) && value is string { Length: > 0 } text ? text : null;
}
